namespace Tavrin.Game;

/// <summary>Counts a level's time down, and shows the time-up panel when it has run out; it stands still once the round is over.</summary>
public class Timer : Component
{
    /// <summary>Game seconds left.</summary>
    public float timeValue = 90;
    public Text timerText;
    public SceneObject TimeupPane;

    _WinOnKills3 kills;
    int shownSeconds = -1;

    /// <summary>Shows minutes and seconds, rounded up so that 00:00 means no time at all.</summary>
    public void DisplayTime(float t)
    {
        int seconds = t > 0 ? Maths.FloorToInt(t + 1) : 0;
        if (seconds == shownSeconds)
            return;

        shownSeconds = seconds;
        timerText.Value = $"{seconds / 60:00}:{seconds % 60:00}";
    }

    protected override void OnStart() => kills = Scene.Find<_WinOnKills3>(includeInactive: true);

    protected override void OnFrame()
    {
        if (timeValue > 0)
        {
            // A round that is over keeps the time it ended with; one whose time runs out is over from then on.
            if (kills == null || !kills.RoundOver)
            {
                timeValue -= Time.Delta;
                if (timeValue <= 0 && kills != null)
                    kills.RoundOver = true;
            }
        }
        else
        {
            timeValue = 0;
            if (kills == null || !kills.HasWon)
                TimeupPane.Active = true;
        }
        DisplayTime(timeValue);
    }
}
