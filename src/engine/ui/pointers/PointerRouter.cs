namespace Tavrin.Engine;

/// <summary>Follows the mouse and every finger, and tells the handlers under them what they do.</summary>
sealed class PointerRouter
{
    /// <summary>Pixels that a press must travel to become a drag.</summary>
    const float DragThreshold = 8;

    readonly Pointer mouse = new();
    readonly List<Pointer> fingers = [];

    public void Update()
    {
        var touches = Input.Touches;
        foreach (var touch in touches)
            UpdateFinger(touch);

        // A finger may be reported as the mouse as well, and must not press twice.
        if (touches.Length > 0 || Application.Platform == Platform.Touch || Cursor.Locked)
            Withdraw(mouse);
        else
            UpdateMouse();
    }

    void UpdateMouse()
    {
        Move(mouse, Input.MousePosition);
        if (Input.WentDown(Key.Mouse0))
            Press(mouse);
        if (mouse.IsDown && !Input.IsHeld(Key.Mouse0))
            Release(mouse);

        mouse.Scroll = Input.MouseWheel;
        if (mouse.Scroll != 0)
            Send(Taker(mouse, Gestures.Scroll), mouse, static (h, p) => h.OnScroll(p));
    }

    void UpdateFinger(Touch touch)
    {
        var finger = Finger(touch);
        Move(finger, touch.Position);
        if (touch.Phase == TouchPhase.Began)
            Press(finger);
        if (touch.Phase == TouchPhase.Ended)
            Release(finger);
        if (touch.IsLifted)
        {
            Withdraw(finger);
            fingers.Remove(finger);
        }
    }

    Pointer Finger(Touch touch)
    {
        foreach (var finger in fingers)
            if (finger.Id == touch.FingerId)
                return finger;

        fingers.Add(new() { Id = touch.FingerId, Position = touch.Position });
        return fingers[^1];
    }

    static void Move(Pointer pointer, Vec2 position)
    {
        (pointer.Delta, pointer.Position) = (position - pointer.Position, position);
        // What was held down and has since been destroyed hears nothing more, and a finger still held down when the
        // scene changed would otherwise keep the whole of the last scene alive until it was lifted.
        if (pointer.Pressed == null)
            pointer.Pressed = null;
        if (pointer.Dragged == null)
            pointer.Dragged = null;
        Hover(pointer, Ui.State.Picker.Front(position));
        if (pointer.Dragged == null || pointer.Delta == Vec2.Zero)
            return;

        if (!pointer.IsDragging && Vec2.Distance(position, pointer.PressPosition) >= DragThreshold)
        {
            pointer.IsDragging = true;
            Send(pointer.Dragged, pointer, static (h, p) => h.OnBeginDrag(p));
        }
        if (pointer.IsDragging)
            Send(pointer.Dragged, pointer, static (h, p) => h.OnDrag(p));
    }

    static void Hover(Pointer pointer, PointerHit? hit)
    {
        pointer.Hit = hit;
        var front = hit?.Target.Transform;
        for (int i = pointer.Hovered.Count - 1; i >= 0; i--)
        {
            var hovered = pointer.Hovered[i];
            if (hovered != null && front != null && front.IsWithin(hovered.Transform))
                continue;

            pointer.Hovered.RemoveAt(i);
            Send(hovered, pointer, static (h, p) => h.OnPointerExit(p));
        }
        for (var node = front; node != null; node = node.Parent)
        {
            if (pointer.Hovered.Contains(node.Object) || !Wants(node, Gestures.Hover))
                continue;

            pointer.Hovered.Add(node.Object);
            Send(node.Object, pointer, static (h, p) => h.OnPointerEnter(p));
        }
    }

    static void Press(Pointer pointer)
    {
        if (pointer.IsDown)
            Release(pointer, mayClick: false);

        (pointer.IsDown, pointer.PressPosition) = (true, pointer.Position);
        (pointer.Pressed, pointer.Dragged) = (Taker(pointer, Gestures.Press), Taker(pointer, Gestures.Drag));
        // A press on a control takes the selection from the keys; one beside the controls leaves the keys what they had,
        // so that confirm still works the page's button.
        if (pointer.Pressed?.Get<Control>() != null)
            Ui.Selected = null;
        Send(pointer.Pressed, pointer, static (h, p) => h.OnPointerDown(p));
    }

    static void Release(Pointer pointer, bool mayClick = true)
    {
        var (pressed, dragged) = (pointer.Pressed, pointer.IsDragging ? pointer.Dragged : null);
        mayClick &= pressed == Taker(pointer, Gestures.Press) && (dragged == null || dragged == pressed);

        pointer.IsDown = false;
        Send(pressed, pointer, static (h, p) => h.OnPointerUp(p));
        if (mayClick)
            Send(pressed, pointer, static (h, p) => h.OnPointerClick(p));
        Send(dragged, pointer, static (h, p) => h.OnEndDrag(p));
        (pointer.Pressed, pointer.Dragged, pointer.IsDragging) = (null, null, false);
    }

    /// <summary>The pointer is gone: it lets go without clicking, and hovers over nothing.</summary>
    static void Withdraw(Pointer pointer)
    {
        if (pointer.IsDown)
            Release(pointer, mayClick: false);
        Hover(pointer, null);
    }

    static SceneObject? Taker(Pointer pointer, Gestures gesture)
    {
        for (var node = pointer.Hit?.Target.Transform; node != null; node = node.Parent)
            if (Wants(node, gesture))
                return node.Object;
        return null;
    }

    static bool Wants(Transform node, Gestures gesture)
    {
        foreach (var component in node.Object.Components)
            if (component is IPointerHandler handler && component.Enabled && (handler.Wanted & gesture) != 0)
                return true;
        return false;
    }

    // Also to an object that has been hidden meanwhile: a held button must hear that it was let go.
    static void Send(SceneObject? target, Pointer pointer, Action<IPointerHandler, Pointer> call)
    {
        if (target == null)
            return;

        foreach (var component in target.Components)
            if (component is IPointerHandler && component.Enabled)
                component.Guard((call, pointer), static (c, e) => e.call((IPointerHandler)c, e.pointer));
    }
}
