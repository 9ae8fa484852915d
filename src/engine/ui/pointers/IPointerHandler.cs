namespace Tavrin.Engine;

[Flags]
public enum Gestures
{
    None = 0,
    Hover = 1,
    Press = 2,
    Drag = 4,
    Scroll = 8,
}

/// <summary>
/// A component that answers the mouse and fingers, on an element or a 3D collider. A press, drag or scroll goes to the
/// nearest object at or above the one hit that wants it; hovering goes to all of them. Implement only what is needed.
/// </summary>
public interface IPointerHandler
{
    Gestures Wanted => Gestures.Hover | Gestures.Press;

    void OnPointerEnter(Pointer pointer) { }
    void OnPointerExit(Pointer pointer) { }
    void OnPointerDown(Pointer pointer) { }

    /// <summary>Goes to the object that was pressed, wherever the pointer is now.</summary>
    void OnPointerUp(Pointer pointer) { }

    /// <summary>Follows the up call when the pointer is still over the object and has not dragged another.</summary>
    void OnPointerClick(Pointer pointer) { }
    void OnBeginDrag(Pointer pointer) { }
    void OnDrag(Pointer pointer) { }
    void OnEndDrag(Pointer pointer) { }
    void OnScroll(Pointer pointer) { }
}
