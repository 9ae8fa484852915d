namespace Tavrin.Engine;

/// <summary>A component of the interface, which lives on an object with a rectangle.</summary>
public abstract class Element : Component
{
    public RectTransform Rect => field ??= RectTransform.Of(this);

    /// <summary>The canvas that shows this element, if any.</summary>
    public Canvas? Canvas => GetInParents<Canvas>(true);

    /// <summary>1 for each axis along which the element sizes its own rectangle, and a layout must not stretch it.</summary>
    internal virtual Vec2 SelfSized => Vec2.Zero;

    /// <summary>Brings rectangles up to date with this element's state. True if that moved or resized a child.</summary>
    internal virtual bool Arrange() => false;
}
