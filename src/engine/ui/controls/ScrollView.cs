namespace Tavrin.Engine;

/// <summary>Moves content that is larger than its parent, the viewport, by dragging, the wheel or scrollbars.</summary>
public class ScrollView : Element, IPointerHandler
{
    const float UnitsPerNotch = 60;

    /// <summary>The fraction of a flick's speed that is left after a second.</summary>
    const float Glide = 0.02f;

    Vec2 shownOnBars = new(float.NaN, float.NaN);
    Vec2 velocity;
    bool dragging;

    public RectTransform? Content { get; set; }
    public bool Vertical { get; set; } = true;
    public bool Horizontal { get; set; }

    /// <summary>A bar follows the content, moves it when its own value changes, and is invisible while everything fits.</summary>
    public Scrollbar? VerticalBar { get; set; }
    public Scrollbar? HorizontalBar { get; set; }

    /// <summary>From (0, 0), with the content's bottom left in view, to (1, 1).</summary>
    public Vec2 Position
    {
        get
        {
            var (hidden, excess) = (Hidden, Excess);
            return new(
                excess.X > 0 ? Maths.Clamp01(hidden.X / excess.X) : 0,
                excess.Y > 0 ? Maths.Clamp01(hidden.Y / excess.Y) : 1
            );
        }
        set
        {
            velocity = Vec2.Zero;
            MoveBy(Hidden - value * Excess);
        }
    }

    /// <summary>1 is the top.</summary>
    public float VerticalPosition
    {
        get => Position.Y;
        set => Position = new(Position.X, value);
    }

    public float HorizontalPosition
    {
        get => Position.X;
        set => Position = new(value, Position.Y);
    }

    public Gestures Wanted => Gestures.Drag | Gestures.Scroll;

    internal RectTransform Viewport => Content != null ? RectTransform.Of(Content.Transform.Parent!) : Rect;

    Vec2 Excess => Content != null ? Content.Size - Viewport.Size : Vec2.Zero;

    /// <summary>How much of the content lies left of and below the viewport.</summary>
    Vec2 Hidden =>
        Content != null ? Viewport.Area.Min - Content.Area.Min - Content.Transform.LocalPosition.XY : Vec2.Zero;

    public virtual void OnBeginDrag(Pointer pointer) => dragging = true;

    public virtual void OnDrag(Pointer pointer)
    {
        var moved = Viewport.ScreenToLocal(pointer.Position) - Viewport.ScreenToLocal(pointer.Position - pointer.Delta);
        velocity = moved / MathF.Max(Time.UnscaledDelta, 1e-3f);
        MoveBy(moved);
    }

    public virtual void OnEndDrag(Pointer pointer) => dragging = false;

    public void OnScroll(Pointer pointer) =>
        MoveBy((Vertical ? Vec2.Down : Vec2.Right) * (pointer.Scroll * UnitsPerNotch));

    /// <summary>Scrolls just far enough to bring an element of the content into view.</summary>
    public void Reveal(RectTransform element)
    {
        var view = ((Insets)8).Shrink(Viewport.Area);
        var min = Viewport.Transform.PointToLocal(element.WorldPoint(Vec2.Zero)).XY;
        var max = Viewport.Transform.PointToLocal(element.WorldPoint(Vec2.One)).XY;
        MoveBy(Vec2.Max(view.Min - min, Vec2.Zero) + Vec2.Min(view.Max - max, Vec2.Zero));
    }

    protected internal override void OnFrame()
    {
        if (velocity == Vec2.Zero)
            return;

        if (!dragging)
            MoveBy(velocity * Time.UnscaledDelta);
        velocity *=
            velocity.Length < 5 ? 0
            : dragging ? 0.5f
            : MathF.Pow(Glide, Time.UnscaledDelta);
    }

    internal override void Detach() => (velocity, dragging) = (Vec2.Zero, false);

    internal override bool Arrange()
    {
        if (Content == null)
            return false;

        if (HasMoved(VerticalBar, shownOnBars.Y))
            VerticalPosition = VerticalBar!.Value;
        if (HasMoved(HorizontalBar, shownOnBars.X))
            HorizontalPosition = HorizontalBar!.Value;
        MoveBy(Vec2.Zero);

        var (position, view, content) = (Position, Viewport.Size, Content.Size);
        bool changed =
            Show(VerticalBar, position.Y, view.Y / content.Y) | Show(HorizontalBar, position.X, view.X / content.X);
        shownOnBars = position;
        return changed;
    }

    static bool HasMoved(Scrollbar? bar, float shown) => bar != null && MathF.Abs(bar.Value - shown) > 0;

    static bool Show(Scrollbar? bar, float position, float visiblePart)
    {
        if (bar == null)
            return false;

        var before = (bar.Value, bar.HandleSize);
        (bar.Value, bar.HandleSize) = (position, visiblePart < 1 ? MathF.Max(visiblePart, 0.08f) : 1);
        if (bar.Get<CanvasGroup>() is { } group)
            group.Alpha = visiblePart < 0.999f ? 1 : 0;
        return before != (bar.Value, bar.HandleSize);
    }

    /// <summary>Moves the content as far as it can go. Content that fits rests at the top left.</summary>
    void MoveBy(Vec2 offset)
    {
        if (Content == null)
            return;

        var (hidden, excess) = (Hidden, Excess);
        float x = MathF.Max(0, MathF.Min(excess.X, hidden.X - offset.X));
        float y = MathF.Min(excess.Y, MathF.Max(0, hidden.Y - offset.Y));
        var step = new Vec2(Horizontal ? hidden.X - x : 0, Vertical ? hidden.Y - y : 0);
        if (step.Length > 1e-3f)
            Content.AnchoredPosition += step;
    }
}
