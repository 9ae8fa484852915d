namespace Tavrin.Core;

/// <summary>An on-screen stick that follows one finger round its base and reports the offset as an axis.</summary>
public class touchJoystick : Component
{
    const int NoFinger = -1;

    /// <summary>The radius of the stick's circle, in pixels.</summary>
    public float dragDistance = 1;

    /// <summary>Base and stick jump to where the finger lands.</summary>
    public bool snapsToFinger = true;
    public bool hideOnRelease;
    public bool showJoystick;

    /// <summary>Reports the finger's movement in each frame instead of its offset from the base.</summary>
    public bool touchPad;
    public float touchPadHorizontalExtraValue = 1;
    public float touchPadVerticalExtraValue = 1;

    public bool useChaneColor;
    public float changeColorSpeed;
    public Color regularBaseColor;
    public Color regularStickColor;
    public Color pressedBaseColor;
    public Color pressedStickColor;

    public SceneObject stickBase;
    public SceneObject stick;
    public RectTransform baseRectTransform;
    public RectTransform stickRectTransform;
    public Graphic baseRenderer;
    public Graphic stickRenderer;

    Vec2 currentAxisValue,
        previousPosition,
        landed,
        originalStickPosition,
        originalBasePosition;
    int currentFingerId = NoFinger;
    bool buttonColorVisible = true;

    bool touching => currentFingerId != NoFinger;

    public static bool checkTouchPlatform() => Application.Platform == Platform.Touch;

    /// <summary>The mouse as a finger, which counts as moving whenever its button is not changing.</summary>
    public static Touch convertMouseIntoFinger() =>
        new(
            Touches.MouseFingerId,
            Input.MousePosition,
            Input.MouseDelta,
            Input.WentDown(Key.Mouse0) ? TouchPhase.Began
                : Input.WentUp(Key.Mouse0) ? TouchPhase.Ended
                : TouchPhase.Moved
        );

    protected override void OnStart()
    {
        if (!showJoystick)
            setSticksState(false, false);
        originalStickPosition = stickRectTransform.AnchoredPosition;
        originalBasePosition = baseRectTransform.AnchoredPosition;
    }

    protected override void OnFrame()
    {
        setJoystickColors();
        if (touching)
            moveJoystick();
    }

    // A hidden stick never sees its finger lift.
    protected override void OnDisable()
    {
        if (touching)
            resetJoystickPosition();
    }

    /// <summary>Bound to the pointer events of the stick's zone. Takes a finger that has just landed.</summary>
    public void setHoverState(bool state)
    {
        if (!state || touching || Touches.Last(TouchPhase.Began) is not { } finger)
            return;

        currentFingerId = finger.FingerId;
        previousPosition = finger.Position;
        ShowParts();
        if (snapsToFinger)
            stickRectTransform.Position = baseRectTransform.Position = WholeOnScreen(finger.Position).WithZ();
        landed = snapsToFinger ? finger.Position : baseRectTransform.Position.XY;
    }

    /// <summary>
    /// Where the base is drawn for a finger that lands at this point: there, or as near as keeps it whole on the screen.
    /// The stick's throw is still measured from where the finger landed.
    /// </summary>
    Vec2 WholeOnScreen(Vec2 point)
    {
        var across = baseRectTransform.ScreenPoint(Vec2.One) - baseRectTransform.ScreenPoint(Vec2.Zero);
        var half = new Vec2(MathF.Abs(across.X), MathF.Abs(across.Y)) / 2;
        return new(
            Maths.Clamp(point.X, half.X, MathF.Max(half.X, Screen.Width - half.X)),
            Maths.Clamp(point.Y, half.Y, MathF.Max(half.Y, Screen.Height - half.Y))
        );
    }

    public Vec2 GetAxis() => currentAxisValue;

    public Vec2 getRawAxis() => currentAxisValue.Signs();

    public bool touchJoystickIsPressed() => touching;

    public void setTouchPadState(bool state) => touchPad = state;

    public void setSnapsToFingerState(bool state) => snapsToFinger = state;

    public void setHideOnReleaseState(bool state) => hideOnRelease = state;

    public void setShowJoystickState(bool state)
    {
        showJoystick = state;
        setSticksState(state, state);
    }

    public void setJoystickColorVisibleState(bool state)
    {
        buttonColorVisible = state;
        baseRenderer.Alpha = state ? regularBaseColor.A : 0;
        stickRenderer.Alpha = state ? regularStickColor.A : 0;
    }

    public void setSticksState(bool baseState, bool stickState) =>
        (stickBase.Active, stick.Active) = (baseState, stickState);

    public void resetJoystickPosition()
    {
        baseRectTransform.AnchoredPosition = originalBasePosition;
        stickRectTransform.AnchoredPosition = originalStickPosition;
        (currentAxisValue, currentFingerId) = (Vec2.Zero, NoFinger);
        ShowParts();
    }

    void ShowParts()
    {
        bool shown = showJoystick && (touching || !hideOnRelease);
        setSticksState(shown, shown);
    }

    void moveJoystick()
    {
        if (Touches.WithId(currentFingerId) is not { Phase: not TouchPhase.Ended } finger)
        {
            resetJoystickPosition();
            return;
        }

        var offset = Vec2.ClampLength(finger.Position - landed, dragDistance);
        stickRectTransform.Position = (baseRectTransform.Position.XY + offset).WithZ();

        var swipe =
            (finger.Position - previousPosition) * new Vec2(touchPadHorizontalExtraValue, touchPadVerticalExtraValue);
        previousPosition = finger.Position;
        currentAxisValue = (touchPad ? swipe : offset) / dragDistance;
    }

    void setJoystickColors()
    {
        if (!useChaneColor || !buttonColorVisible)
            return;

        float step = Time.Delta * changeColorSpeed;
        baseRenderer.Color = Color.Lerp(baseRenderer.Color, touching ? pressedBaseColor : regularBaseColor, step);
        stickRenderer.Color = Color.Lerp(stickRenderer.Color, touching ? pressedStickColor : regularStickColor, step);
    }
}
