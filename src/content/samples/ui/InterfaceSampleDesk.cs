namespace Tavrin.Content;

/// <summary>Says what was last done in the interface sample, and keeps its gauges moving while time runs.</summary>
public sealed class InterfaceSampleDesk : Component
{
    const int HistoryLength = 400;

    public Text Status = null!;
    public Slider Bar = null!;
    public Image Ring = null!;
    public Transform Gem = null!;
    public SceneObject PausePage = null!;
    public bool ShowsHistory;

    string history = "Everything you do is listed here.";

    public void Report(string text)
    {
        Status.Value = text;
        history = $"{text}\n{history[..Math.Min(history.Length, HistoryLength)]}";
    }

    protected override void OnFrame()
    {
        Bar.Value = Ring.FillAmount = 1 - Maths.PingPong(Time.Now / 4, 0.9f);
        Gem.Rotate(0, 60 * Time.Delta, 0);
    }

    protected override void OnImmediateUi()
    {
        if (ShowsHistory)
            // Under the words at the top, between the two windows, where it covers neither of them.
            ImmediateUi.TextView(new((Screen.Width - 320) / 2f, Screen.Height * 0.89f - 120, 320, 120), history);
    }
}
