namespace Tavrin.Engine;

/// <summary>Hides whatever its children draw outside its rectangle, and keeps the pointer from it.</summary>
public sealed class Mask : Element
{
    /// <summary>Use the ellipse that fills the rectangle.</summary>
    public bool Round { get; set; }

    internal bool Contains(Vec2 localPoint)
    {
        var area = Rect.Area;
        var offset = localPoint - area.Center;
        return Round
            ? new Vec2(offset.X / area.Width, offset.Y / area.Height).Length <= 0.5f
            : area.Contains(localPoint);
    }
}
