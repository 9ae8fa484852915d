namespace Tavrin.Engine;

/// <summary>
/// Draws its rectangle smaller, never larger, as far as it must be to lie whole within its parent's, less a margin on
/// each side: a page's window laid out for the whole screen, shown in one player's part of a divided one.
/// </summary>
public sealed class ShrinkToFit : Component
{
    /// <summary>The room kept free between the rectangle and each side of its parent's, in the parent's units.</summary>
    public float Margin { get; set; }

    // Last before drawing, once the layout has given the rectangle its size this frame.
    protected internal override void OnImmediateUi()
    {
        if (Get<RectTransform>() is not { } rect || Transform.Parent?.Get<RectTransform>() is not { } parent)
            return;
        var (size, room) = (rect.Size, parent.Size - Vec2.One * (2 * Margin));
        float scale = MathF.Min(1, MathF.Min(Fraction(room.X, size.X), Fraction(room.Y, size.Y)));
        Transform.LocalScale = new(scale, scale, 1);
    }

    static float Fraction(float room, float size) => size > 0 && room > 0 ? room / size : 1;
}
