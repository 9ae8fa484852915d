namespace Tavrin.Core;

/// <summary>Stands between an action and its handler, and passes it on only after a long hold, or after a long or short press.</summary>
public class actionInputDelaySystem : Component
{
    public enum pressType
    {
        hold,
        up,
    }

    public bool checkInputEnabled = true;
    public float actionDelay;
    public pressType pressTypeCheck;

    /// <summary>On release, fires for a press shorter than the delay instead of longer.</summary>
    public bool useLowerDelay;
    public EventList actionEvent = new();

    bool pressedDown,
        eventTriggered;
    float lastTimePressedDown;

    float Deadline => lastTimePressedDown + actionDelay;

    /// <summary>Bind this to the action being held.</summary>
    public void inputSetPressedDownState()
    {
        if (!checkInputEnabled)
            return;

        if (!pressedDown)
            (pressedDown, lastTimePressedDown, eventTriggered) = (true, Time.Now, false);
        if (!eventTriggered && pressTypeCheck == pressType.hold && Time.Now > Deadline)
            Fire();
    }

    /// <summary>Bind this to its release.</summary>
    public void inpuSetPressedUpState()
    {
        if (!checkInputEnabled || !pressedDown && eventTriggered)
            return;

        pressedDown = eventTriggered = false;
        if (pressTypeCheck == pressType.up && (useLowerDelay ? Time.Now < Deadline : Time.Now > Deadline))
            Fire();
    }

    void Fire()
    {
        actionEvent.Raise();
        eventTriggered = true;
    }
}
