namespace Tavrin.Engine;

/// <summary>The way in which a slider's or scrollbar's value grows.</summary>
public enum TrackDirection
{
    LeftToRight,
    RightToLeft,
    BottomToTop,
    TopToBottom,
}

/// <summary>A control whose handle moves along a track. The handle's parent is the track.</summary>
public abstract class TrackControl : Control, IPointerHandler
{
    public EventList<float> Changed = new();

    public RectTransform? Handle { get; set; }
    public TrackDirection Direction { get; set; }

    public override Gestures Wanted => DisplayOnly ? Gestures.None : base.Wanted | Gestures.Drag;

    bool IsVertical => Direction >= TrackDirection.BottomToTop;
    bool IsReversed => Direction is TrackDirection.RightToLeft or TrackDirection.TopToBottom;

    public void OnDrag(Pointer pointer)
    {
        if (IsUsable)
            DragTo(FractionAt(pointer));
    }

    private protected abstract void DragTo(float fraction);

    /// <summary>Moves the value one step up (1) or down (-1).</summary>
    private protected abstract void Nudge(float sign);

    protected internal override bool OnMove(Vec2 direction)
    {
        float along = IsVertical ? direction.Y : direction.X;
        if (along != 0)
            Nudge(IsReversed ? -along : along);
        return along != 0;
    }

    /// <summary>How far along the track the pointer is; below 0 or above 1 past its ends.</summary>
    private protected float FractionAt(Pointer pointer)
    {
        var track = Handle != null ? RectTransform.Of(Handle.Transform.Parent!.Object) : Rect;
        var point = track.ScreenToLocal(pointer.Position) - track.Area.Min;
        float fraction = IsVertical ? point.Y / track.Height : point.X / track.Width;
        return IsReversed ? 1 - fraction : fraction;
    }

    /// <summary>Anchors a part between two fractions of the track.</summary>
    private protected void Span(RectTransform? part, float from, float to)
    {
        if (part == null)
            return;

        if (IsReversed)
            (from, to) = (1 - to, 1 - from);
        part.AnchorMin = IsVertical ? new(part.AnchorMin.X, from) : new(from, part.AnchorMin.Y);
        part.AnchorMax = IsVertical ? new(part.AnchorMax.X, to) : new(to, part.AnchorMax.Y);
    }
}
