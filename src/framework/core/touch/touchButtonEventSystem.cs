namespace Tavrin.Core;

/// <summary>An on-screen button that raises events of its own instead of feeding an action.</summary>
public class touchButtonEventSystem : Component, IPointerHandler
{
    public bool eventEnabled;
    public bool buttonPressed;
    public EventList eventOnPressDown = new();
    public EventList eventOnPressUp = new();

    protected override void OnDisable()
    {
        if (eventEnabled && buttonPressed)
            Release();
    }

    public void OnPointerDown(Pointer pointer)
    {
        if (!eventEnabled)
            return;

        eventOnPressDown.Raise();
        buttonPressed = true;
    }

    public void OnPointerUp(Pointer pointer)
    {
        if (eventEnabled)
            Release();
    }

    /// <summary>Either way, a held button is let go.</summary>
    public void setEventEnabledState(bool state)
    {
        eventEnabled = state;
        if (buttonPressed)
            Release();
    }

    void Release()
    {
        eventOnPressUp.Raise();
        buttonPressed = false;
    }
}
