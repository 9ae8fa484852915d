using Tavrin.Characters;
using Tavrin.Core;

namespace Tavrin.Inventory;

// Timed panels through which the inventory tells the player what happened. They count real seconds, so that they
// also go away while time stands still in the menu.
public partial class inventoryManager
{
    public SceneObject fullInventoryMessage;
    public float fullInventoryMessageTime = 2;
    public usingDevicesSystem usingDevicesManager;

    SceneObject previousMessagePanel;
    Routine objectMessageCoroutine;
    Routine inventoryFullCoroutine;

    /// <summary>Shows a text on a panel for a while; an empty text shows nothing and leaves a shown one alone.</summary>
    public void showObjectMessage(string message, float seconds, SceneObject panel)
    {
        if (string.IsNullOrEmpty(message))
            return;
        Restart(ref objectMessageCoroutine, showMessage(message, seconds, panel));
    }

    public void showObjectMessage(string message, float seconds) =>
        showObjectMessage(message, seconds, usedObjectMessage);

    public void showInventoryFullMessage() => Restart(ref inventoryFullCoroutine, showFullInventoryMessage());

    IEnumerator<Wait> showMessage(string message, float seconds, SceneObject panel)
    {
        if (usingDevicesManager != null)
            usingDevicesManager.checkDeviceName();
        if (previousMessagePanel != null && previousMessagePanel.Active)
            previousMessagePanel.Active = false;
        if (panel == null)
            yield break;

        panel.Active = true;
        previousMessagePanel = panel;
        if (panel.GetInChildren<Text>(includeInactive: true) is { } text)
            text.Value = localized(message);
        yield return Wait.RealSeconds(seconds);
        panel.Active = false;
    }

    IEnumerator<Wait> showFullInventoryMessage()
    {
        fullInventoryMessage.Show(true);
        yield return Wait.RealSeconds(fullInventoryMessageTime);
        fullInventoryMessage.Show(false);
    }
}
