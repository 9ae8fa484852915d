namespace Tavrin.SceneTools;

/// <summary>Every message of the log, newest first, in a text on screen.</summary>
public class consoleLogOnScreenSystem : Component
{
    public Text consoleLogText;
    public int maxTextLength = 3000;
    public int textLenghtToRemoveOnMaxAmount = 2500;

    /// <summary>The last message.</summary>
    public string output = "";

    /// <summary>Shared by every instance, for as long as the application runs.</summary>
    public static string myLog
    {
        get => Application.Shared<SharedLog>().Text;
        set => Application.Shared<SharedLog>().Text = value;
    }

    sealed class SharedLog
    {
        public string Text = "";
    }

    protected override void OnEnable() => Log.Written += Heard;

    protected override void OnDisable() => Log.Written -= Heard;

    void Heard(LogEntry entry) => addMessage(entry.ToString());

    public void addMessage(string message)
    {
        output = message;
        myLog = message + "\n" + myLog;
        if (myLog.Length > maxTextLength)
            myLog = myLog[..textLenghtToRemoveOnMaxAmount];
    }

    protected override void OnImmediateUi()
    {
        if (consoleLogText != null)
            consoleLogText.Value = myLog;
    }
}
