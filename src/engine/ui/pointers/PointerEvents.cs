/*
 * Raises the matching event list for each pointer call, without handing on the pointer. Which
 * lists are heard decides the gestures that the component asks for, and so whether a press or drag
 * stops here or goes on to a parent.
 */
namespace Tavrin.Engine;

/// <summary>Turns what the pointer does to an element or collider into event lists. Gestures with nothing bound pass on to its parents.</summary>
public sealed class PointerEvents : Component, IPointerHandler
{
    public EventList Enter = new();
    public EventList Exit = new();
    public EventList Down = new();
    public EventList Up = new();
    public EventList Click = new();
    public EventList BeginDrag = new();
    public EventList Drag = new();
    public EventList EndDrag = new();

    /// <summary>
    /// Worked out on each read, so a new binding counts from the next lookup. With only Click bound
    /// the result is Hover and Press, and a drag is left to a parent.
    /// </summary>
    public Gestures Wanted =>
        Gestures.Hover
        | (Down.IsHeard || Up.IsHeard || Click.IsHeard ? Gestures.Press : 0)
        | (BeginDrag.IsHeard || Drag.IsHeard || EndDrag.IsHeard ? Gestures.Drag : 0);

    public void OnPointerEnter(Pointer pointer) => Enter.Raise();

    public void OnPointerExit(Pointer pointer) => Exit.Raise();

    public void OnPointerDown(Pointer pointer) => Down.Raise();

    public void OnPointerUp(Pointer pointer) => Up.Raise();

    public void OnPointerClick(Pointer pointer) => Click.Raise();

    public void OnBeginDrag(Pointer pointer) => BeginDrag.Raise();

    public void OnDrag(Pointer pointer) => Drag.Raise();

    public void OnEndDrag(Pointer pointer) => EndDrag.Raise();
}
