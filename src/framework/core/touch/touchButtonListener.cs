namespace Tavrin.Core;

/// <summary>An on-screen button of an action: keeps the flags that the input manager reads, and fades its icon.</summary>
public class touchButtonListener : Component, IPointerHandler
{
    static Wait Pulse => Wait.Seconds(0.001f);

    public Graphic buttonIcon;
    public bool changeColorOnPress;
    public Color releaseColor;
    public Color pressColor;
    public float colorChangeSpeed;

    /// <summary>Fades back to the colour that the icon had at start.</summary>
    public bool useCurrentColorForRelease;

    public bool pressed;

    /// <summary>Set from the pointer event until after the next frame's calls.</summary>
    public bool pressedDown;
    public bool pressedUp;

    bool buttonColorVisible = true;
    int currentFingerId;
    Color currentColorForRelease;
    Routine colorTransition;

    protected override void OnStart()
    {
        if (buttonIcon != null)
            currentColorForRelease = buttonIcon.Color;
    }

    protected override void OnDisable() => pressed = pressedDown = pressedUp = false;

    public void OnPointerDown(Pointer pointer)
    {
        pressed = pressedDown = true;
        if (changeColorOnPress)
            changeColor(true);
        After(Pulse, () => pressedDown = false);
    }

    public void OnPointerUp(Pointer pointer)
    {
        (pressed, pressedUp) = (false, true);
        if (changeColorOnPress)
            changeColor(false);
        After(Pulse, () => pressedUp = false);
    }

    /// <summary>Fades to the pressed colour, or with false back.</summary>
    public void changeColor(bool state)
    {
        if (buttonColorVisible && buttonIcon != null)
            Restart(
                ref colorTransition,
                FadeTo(
                    state ? pressColor
                    : useCurrentColorForRelease ? currentColorForRelease
                    : releaseColor
                )
            );
    }

    public void setButtonColorVisibleState(bool state)
    {
        if (buttonIcon == null)
            return;

        Stop(colorTransition);
        buttonColorVisible = state;
        Get<CanvasGroup>()?.Alpha = state ? 1 : 0;
        buttonIcon.Alpha = state ? releaseColor.A : 0;
    }

    public void checkTouchID() => currentFingerId = Touches.Last(TouchPhase.Began)?.FingerId ?? currentFingerId;

    public int getCurrentFingerId() => currentFingerId;

    IEnumerator<Wait> FadeTo(Color target)
    {
        while (buttonIcon.Color != target)
        {
            buttonIcon.Color = Color.Lerp(buttonIcon.Color, target, Time.Delta * colorChangeSpeed);
            yield return Wait.Frame;
        }
    }
}
