/*
 * Counts the presses passed to checkClickInput and raises eventOnActivateInput when
 * numberOfClicksToActivateInput is reached in time. CountByGap limits the time between
 * neighbouring presses, CountInSeries the time since the first. Both share one counter and one
 * time stamp, which holds the last press in the former and the first press in the latter.
 */
namespace Tavrin.Core;

/// <summary>Raises an event when an action is pressed several times in quick succession.</summary>
public class inputDoubleClickEventSystem : Component
{
    public bool checkDoubleClickEnabled = true;
    public int numberOfClicksToActivateInput;
    public float maxTimeBetweenClicks = 0.4f;

    /// <summary>Limits the length of the whole series instead of its gaps.</summary>
    public bool useMaxTimeDuringAllClicks;
    public float maxTimeForAllClicks;
    public EventList eventOnActivateInput = new();

    int currentNumberOfClicks;
    float lastTimeClickUsed;

    /// <summary>Bind this to the action's press.</summary>
    public void checkClickInput()
    {
        if (checkDoubleClickEnabled && useMaxTimeDuringAllClicks)
            CountInSeries();
        else if (checkDoubleClickEnabled)
            CountByGap();
    }

    void CountByGap()
    {
        bool pressedInTime = Time.Now < lastTimeClickUsed + maxTimeBetweenClicks;
        // A late press counts as the first of a new series: with three needed and a gap of 0.4,
        // presses at 0, 0.3 and 0.8 count 1, 2, 1.
        currentNumberOfClicks = pressedInTime ? currentNumberOfClicks + 1 : 1;
        lastTimeClickUsed = Time.Now;
        if (currentNumberOfClicks < numberOfClicksToActivateInput)
            return;

        eventOnActivateInput.Raise();
        currentNumberOfClicks = 0;
    }

    void CountInSeries()
    {
        if (currentNumberOfClicks++ == 0)
            lastTimeClickUsed = Time.Now;

        bool pressedInTime = Time.Now - lastTimeClickUsed < maxTimeForAllClicks;
        bool complete = currentNumberOfClicks >= numberOfClicksToActivateInput;
        if (pressedInTime && !complete)
            return;

        // A late press ends the series and is itself dropped, so the next press starts a new one.
        currentNumberOfClicks = 0;
        if (pressedInTime)
            eventOnActivateInput.Raise();
        Log.Info(
            pressedInTime ? "pressed in time"
            : complete ? "amount pressed, but too much wait"
            : "too much wait"
        );
    }
}
