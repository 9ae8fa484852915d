namespace Tavrin.Engine;

/// <summary>Moves the selection with the arrows, directional pad or left stick, and confirms it. It runs on real time.</summary>
sealed class Navigator
{
    const float FirstRepeat = 0.4f;
    const float LaterRepeats = 0.11f;
    const float StickThreshold = 0.6f;

    // Added to a candidate's distance in pixels.
    const float LeavingListCost = 1000;
    const float OutOfLineCost = 2000;

    Vec2 held;
    float untilRepeat;

    /// <summary>A control held down by the confirm button, as a pointer would press it, until that button is let go.</summary>
    PointerEvents? pressed;

    public bool Enabled { get; set; } = true;

    public SceneObject? Selected
    {
        get => field != null ? field : null;
        set;
    }

    public static bool CancelPressed => Input.WentDown(Key.Escape) || Input.WentDown(Gamepad.East);

    // Not the space bar: a page may open under a player who is still jumping.
    static bool ConfirmPressed =>
        Input.WentDown(Key.Return) || Input.WentDown(Key.KeypadEnter) || Input.WentDown(Gamepad.South);

    static bool ConfirmHeld => Input.IsHeld(Key.Return) || Input.IsHeld(Key.KeypadEnter) || Input.IsHeld(Gamepad.South);

    /// <returns>Whether this frame's confirm press went to a control.</returns>
    public bool Update()
    {
        if (pressed != null && (!ConfirmHeld || !pressed.Object.ActiveInHierarchy))
        {
            pressed.Up.Raise();
            pressed = null;
        }

        var direction = ReadRepeatingDirection();
        if (!Enabled || direction == Vec2.Zero && !ConfirmPressed)
            return false;

        var current = Selected?.Get<Control>();
        if (current != null && !IsWithinReach(current))
            current = null;

        if (direction == Vec2.Zero)
        {
            if (current == null)
                return false;
            current.Guard(static c => ((Control)c).Submit());
            Press(current);
            return true;
        }
        if (current == null && !Cursor.Locked)
            Focus(Best(null, direction));
        else if (current != null && !current.OnMove(direction))
            Focus(Best(current, direction));
        return false;
    }

    /// <summary>
    /// A control that acts while a pointer holds it down, such as a button that steps a number for as long as it is held,
    /// is held the same way by the confirm button.
    /// </summary>
    void Press(Control? control)
    {
        if (control == null || control.Get<PointerEvents>() is not { } events || !events.Down.IsHeard)
            return;
        pressed = events;
        events.Down.Raise();
    }

    Vec2 ReadRepeatingDirection()
    {
        var direction = ReadDirection();
        bool fresh = direction != held;
        held = direction;
        if (!fresh && (untilRepeat -= Time.UnscaledDelta) > 0)
            return Vec2.Zero;

        untilRepeat = fresh ? FirstRepeat : LaterRepeats;
        return direction;
    }

    static Vec2 ReadDirection()
    {
        static float Push(Key key) => Input.IsHeld(key) || Input.WentDown(key) ? 1 : 0;

        var push = new Vec2(Push(Key.RightArrow) - Push(Key.LeftArrow), Push(Key.UpArrow) - Push(Key.DownArrow));
        for (int pad = 1; pad <= Keys.MaxGamepads; pad++)
        {
            push.X += Input.Axis(GamepadAxis.LeftX, pad) + Input.Axis(GamepadAxis.DPadX, pad);
            push.Y += Input.Axis(GamepadAxis.LeftY, pad) + Input.Axis(GamepadAxis.DPadY, pad);
        }
        if (push.Length < StickThreshold)
            return Vec2.Zero;
        return MathF.Abs(push.X) > MathF.Abs(push.Y) ? new(MathF.Sign(push.X), 0) : new(0, MathF.Sign(push.Y));
    }

    static void Focus(Control? control)
    {
        if (control == null)
            return;

        control.Select();
        Scroller(control)?.Reveal(control.Rect);
    }

    /// <summary>The nearest control in a direction or, starting from none, the page's default or top left one.</summary>
    static Control? Best(Control? from, Vec2 direction)
    {
        Control? best = null;
        float lowest = float.MaxValue;
        foreach (var control in Ui.State.Controls)
        {
            if (control == from || !control.Navigable)
                continue;

            float cost = from != null ? Cost(from, control, direction) : StartingCost(control);
            if (cost < lowest && IsWithinReach(control))
                (best, lowest) = (control, cost);
        }
        return best;
    }

    static float StartingCost(Control control)
    {
        if (control.Canvas is not { Mode: not CanvasMode.World })
            return float.MaxValue;

        var corner = control.Rect.ScreenPoint(Anchor.TopLeft.Fraction());
        return control.SelectOnEnable ? float.MinValue : corner.X - 2 * corner.Y;
    }

    // Measured between edges rather than centres, so that a wide control is in line with everything above and below it.
    static float Cost(Control from, Control to, Vec2 direction)
    {
        var (a, b) = (ScreenArea(from), ScreenArea(to));
        var offset = b.Center - a.Center;
        var gap = new Vec2(MathF.Abs(offset.X), MathF.Abs(offset.Y)) - (a.Size + b.Size) / 2;
        var (ahead, aside) = direction.X != 0 ? (gap.X, gap.Y) : (gap.Y, gap.X);
        if (Vec2.Dot(offset, direction) <= 0 || ahead < -4)
            return float.MaxValue;

        // A list is entered at a row that shows, and its remaining rows come before whatever lies beyond it.
        var (fromList, toList) = (Scroller(from), Scroller(to));
        if (toList != null && toList != fromList && !toList.Viewport.ContainsScreenPoint(b.Center))
            return float.MaxValue;

        float leaving = fromList != null && fromList != toList ? LeavingListCost : 0;
        return ahead + (aside >= 0 ? OutOfLineCost + 3 * aside : leaving) + 0.05f * offset.Length;
    }

    static Rect ScreenArea(Control control)
    {
        var (a, b) = (control.Rect.ScreenPoint(Vec2.Zero), control.Rect.ScreenPoint(Vec2.One));
        var (min, size) = (Vec2.Min(a, b), Vec2.Max(a, b) - Vec2.Min(a, b));
        return new(min.X, min.Y, size.X, size.Y);
    }

    /// <summary>Usable, and not under another panel. A control that is scrolled out of view counts if its list does.</summary>
    static bool IsWithinReach(Control control)
    {
        if (!control.IsUsable)
            return false;

        var scroller = Scroller(control);
        Element shown = scroller != null ? scroller : control;
        var front = Ui.ObjectAt(shown.Rect.ScreenPoint(Anchor.Center.Fraction()));
        return front != null && front.Transform.IsWithin(shown.Transform);
    }

    static ScrollView? Scroller(Control control) =>
        control.GetInParents<ScrollView>() is { Content: { } content } view
        && control.Transform.IsWithin(content.Transform)
            ? view
            : null;
}
