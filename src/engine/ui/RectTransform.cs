namespace Tavrin.Engine;

/// <summary>
/// An element's rectangle, placed by anchors in its parent's rectangle. The object's transform sits at the pivot:
/// moving the transform changes the anchored position, and the other way round.
/// </summary>
public sealed class RectTransform : Component
{
    [Copied]
    Vec2 anchored;

    // The local position and the parent at the last placement. A difference shows that somebody has moved the transform since.
    [Copied]
    Vec2 placedAt;

    [Copied]
    Transform? placedIn;

    [Copied]
    Vec2 anchorPoint;

    [Copied]
    Vec2 anchorSpan;
    Rect lastArea;

    /// <summary>The lower left anchor, as fractions of the parent's rectangle.</summary>
    public Vec2 AnchorMin
    {
        get;
        set => Change(ref field, value);
    } = new(0.5f, 0.5f);

    public Vec2 AnchorMax
    {
        get;
        set => Change(ref field, value);
    } = new(0.5f, 0.5f);

    /// <summary>The point that the rectangle turns and scales about, as fractions of itself.</summary>
    public Vec2 Pivot
    {
        get;
        set => Change(ref field, value);
    } = new(0.5f, 0.5f);

    /// <summary>How much larger the rectangle is than the span of its anchors: simply its size where they coincide.</summary>
    public Vec2 SizeDelta
    {
        get;
        set => Change(ref field, value);
    } = new(100, 100);

    /// <summary>The pivot's offset from the anchors.</summary>
    public Vec2 AnchoredPosition
    {
        get
        {
            Follow();
            return anchored;
        }
        set => Change(ref anchored, value);
    }

    public Vec2 Size
    {
        get
        {
            Follow();
            return anchorSpan + SizeDelta;
        }
        set => SizeDelta += value - Size;
    }

    public float Width
    {
        get => Size.X;
        set => Size = new(value, Height);
    }

    public float Height
    {
        get => Size.Y;
        set => Size = new(Width, value);
    }

    /// <summary>The rectangle in the object's own space, whose origin is the pivot.</summary>
    public Rect Area
    {
        get
        {
            var size = Size;
            return new(-Pivot.X * size.X, -Pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>The transform's world position: screen pixels, unless the canvas stands in the world.</summary>
    public Vec3 Position
    {
        get => Transform.Position;
        set => Transform.Position = value;
    }

    /// <summary>The object's rectangle, which is added if it has none.</summary>
    public static RectTransform Of(SceneItem item) => item.Object.GetOrAdd<RectTransform>();

    /// <summary>Pins the same place of this rectangle to that place of its parent.</summary>
    public void Place(Anchor anchor, Vec2 offset)
    {
        var size = Size;
        AnchorMin = AnchorMax = Pivot = anchor.Fraction();
        (SizeDelta, AnchoredPosition) = (size, offset);
    }

    /// <summary>
    /// Moves the rectangle of a flat canvas so that its pivot lies under a screen point, or as near it as the rectangle
    /// comes with all of it on the screen: a thing that the pointer carries to the screen's edge stops there whole.
    /// </summary>
    public void MoveWithinScreenTo(Vec2 screenPoint)
    {
        Position = screenPoint.WithZ();
        MoveWithinScreen();
    }

    /// <summary>
    /// Moves the rectangle of a flat canvas the least way that brings all that it draws onto the screen: its own
    /// rectangle, or the screen pixels given, such as a text's letters that run past it.
    /// </summary>
    public void MoveWithinScreen(Rect? drawn = null)
    {
        var (corner, opposite) = (ScreenPoint(Vec2.Zero), ScreenPoint(Vec2.One));
        var (low, high) = drawn is { } area
            ? (area.Min, area.Max)
            : (Vec2.Min(corner, opposite), Vec2.Max(corner, opposite));
        var shift = Vec2.Max(-low, Vec2.Zero) - Vec2.Max(high - Screen.Size, Vec2.Zero);
        if (shift == Vec2.Zero)
            return;
        var (world, screen) = (WorldPoint(Vec2.One) - WorldPoint(Vec2.Zero), opposite - corner);
        Position += new Vec3(
            screen.X != 0 ? shift.X * world.X / screen.X : 0,
            screen.Y != 0 ? shift.Y * world.Y / screen.Y : 0,
            0
        );
    }

    /// <summary>Makes the rectangle follow its parent's four sides.</summary>
    public void Stretch(Insets insets = default)
    {
        (AnchorMin, AnchorMax, SizeDelta) = (Vec2.Zero, Vec2.One, -insets.Total);
        AnchoredPosition = new(insets.Left - Pivot.X * insets.Total.X, insets.Bottom - Pivot.Y * insets.Total.Y);
    }

    /// <summary>The world position of a point given as fractions of the rectangle.</summary>
    public Vec3 WorldPoint(Vec2 fraction) => Transform.PointToWorld(((fraction - Pivot) * Size).WithZ());

    /// <summary>Where a point given as fractions of the rectangle shows, in screen pixels.</summary>
    public Vec2 ScreenPoint(Vec2 fraction) =>
        GetInParents<Canvas>(true) is { } canvas ? canvas.ToScreen(WorldPoint(fraction)) : WorldPoint(fraction).XY;

    /// <summary>The point of the rectangle's plane, in its own space, that lies under a screen point.</summary>
    public Vec2 ScreenToLocal(Vec2 screenPoint)
    {
        var ray = GetInParents<Canvas>(true)?.RayThrough(screenPoint) ?? Canvas.FlatRay(screenPoint);
        return Intersect(ray) ?? new(float.MaxValue, float.MaxValue);
    }

    public bool ContainsScreenPoint(Vec2 screenPoint) => Area.Contains(ScreenToLocal(screenPoint));

    internal Vec2? Intersect(Ray ray)
    {
        ref readonly var matrix = ref Transform.Matrix;
        Vec3 right = new(matrix.M11, matrix.M12, matrix.M13),
            up = new(matrix.M21, matrix.M22, matrix.M23);
        var (offset, acrossUp) = (ray.Origin - Position, Vec3.Cross(up, ray.Direction));
        float volume = Vec3.Dot(right, acrossUp);
        if (volume == 0)
            return null;
        return new Vec2(Vec3.Dot(offset, acrossUp), Vec3.Dot(offset, Vec3.Cross(ray.Direction, right))) / volume;
    }

    /// <summary>Takes over what was done to the transform directly. A new parent with the local position kept keeps the anchored position.</summary>
    internal void Follow()
    {
        var local = Transform.LocalPosition.XY;
        bool moved = !local.Equals(placedAt);
        bool adopted = !ReferenceEquals(Transform.Parent, placedIn);
        if (adopted)
            MeasureAnchors();
        if (moved)
            (anchored, placedAt) = (local - anchorPoint, local);
        if (adopted)
            Place();
    }

    void Change(ref Vec2 setting, Vec2 value)
    {
        Follow();
        if (setting.Equals(value) || !float.IsFinite(value.X + value.Y))
            return;

        setting = value;
        Place();
    }

    void MeasureAnchors()
    {
        placedIn = Transform.Parent;
        var parent = placedIn?.Get<RectTransform>()?.Area ?? default;
        anchorSpan = (AnchorMax - AnchorMin) * parent.Size;
        anchorPoint = parent.Min + AnchorMin * parent.Size + Pivot * anchorSpan;
    }

    void Place()
    {
        MeasureAnchors();
        placedAt = anchorPoint + anchored;
        Transform.LocalPosition = new(placedAt.X, placedAt.Y, Transform.LocalPosition.Z);
        if (Area == lastArea)
            return;

        lastArea = Area;
        foreach (var node in Transform.ChildSpan)
        {
            if (node.Get<RectTransform>() is not { } child)
                continue;

            child.Follow();
            child.Place();
        }
    }
}
