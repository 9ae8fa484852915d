namespace Tavrin.SceneTools;

/// <summary>Raises one event as the pointer comes over an element and another as it leaves.</summary>
public class UIMouseHoverEvent : Component, IPointerHandler
{
    public EventList eventOnTriggerEnter = new();
    public EventList eventOnTriggerExit = new();

    Gestures IPointerHandler.Wanted => Gestures.Hover;

    void IPointerHandler.OnPointerEnter(Pointer pointer) => eventOnTriggerEnter.Raise();

    void IPointerHandler.OnPointerExit(Pointer pointer) => eventOnTriggerExit.Raise();
}
