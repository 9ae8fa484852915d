/*
 * Shows a message's text in its own panel, found by name or by its index in messageInfoList. Both
 * ways meet in showObjectMessage, which fills in the text, raises the message's event, shows the
 * panel and, for a timed message, starts a timer that ends in Hide. Each message keeps its own
 * timer and showing flag, so several can be up at once.
 */
namespace Tavrin.Core;

/// <summary>Shows named messages on the HUD for a while.</summary>
public class showMessageOnHUDSystem : Component
{
    public class messageInfo
    {
        public string Name = "";
        public string messageContent = "";
        public SceneObject messagePanel;
        public Text messageText;

        /// <summary>When false, the message stays until it is hidden.</summary>
        public bool useMessageDuration = true;
        public float messageDuration;
        public EventList eventOnMessage = new();
        public bool showingMessage;
        public bool dontActivateMessageIfShowing;

        /// <summary>Puts the key of <see cref="includedActionNameOnText"/> in place of <see cref="ActionText.Placeholder"/>.</summary>
        public bool checkForInputActionOnText;
        public string includedActionNameOnText = "";

        internal Routine timeout;

        internal void Hide()
        {
            Stop(timeout);
            messagePanel.Show(showingMessage = false);
        }
    }

    public List<messageInfo> messageInfoList = [];
    public playerInputManager playerInput;

    /// <summary>
    /// A message that is up and has dontActivateMessageIfShowing set is passed over, so its timer
    /// runs on undisturbed. Calling showObjectMessage directly skips this check.
    /// </summary>
    public void showMessagePanel(string messageName)
    {
        int index = messageInfoList.FindIndex(message =>
            message.Name == messageName && !(message.showingMessage && message.dontActivateMessageIfShowing)
        );
        if (index >= 0)
            showObjectMessage(index);
    }

    public void showObjectMessage(int messageIndex)
    {
        var message = messageInfoList[messageIndex];
        // Without this, the timer of an earlier showing would cut the new one short: a 5-second
        // message shown again after 3 seconds would vanish 2 seconds later instead of 5.
        Stop(message.timeout);
        message.messageText.Value = message.checkForInputActionOnText
            ? message.messageContent.WithKeyOf(message.includedActionNameOnText, playerInput)
            : message.messageContent;
        message.showingMessage = true;
        message.eventOnMessage.Raise();
        message.messagePanel.Show(true);
        if (message.useMessageDuration)
            message.timeout = After(Wait.Seconds(message.messageDuration), message.Hide);
    }

    public void hideMessagePanel(string messageName) =>
        messageInfoList.Named(messageName, static message => message.Name)?.Hide();
}
