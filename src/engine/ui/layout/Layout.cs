namespace Tavrin.Engine;

/// <summary>Places its active children, in sibling order. It works again only when they, its size or its settings have changed.</summary>
public abstract class Layout : Element
{
    readonly List<Item> items = [];
    Vec2 arrangedSize;
    bool stale = true;

    private protected readonly record struct Item(RectTransform Rect, Vec2 Size, float Grow);

    public Insets Padding
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Where the children gather when there is room to spare.</summary>
    public Anchor Alignment
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>The rectangle takes the length that the children need: a row's width, a column's or grid's height.</summary>
    public bool FitContent
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>How many times the children have been placed.</summary>
    public int Rebuilds { get; private set; }

    private protected abstract void PlaceAll(List<Item> children);

    internal override bool Arrange()
    {
        if (!ReadChildren() && !stale && Rect.Size == arrangedSize)
            return false;

        PlaceAll(items);
        ReadChildren();
        (arrangedSize, stale) = (Rect.Size, false);
        Rebuilds++;
        return true;
    }

    private protected void Change<T>(ref T setting, T value)
    {
        stale |= !EqualityComparer<T>.Default.Equals(setting, value);
        setting = value;
    }

    /// <summary>Puts a child's top left corner at an offset, rightward and downward, from the padded top left corner.</summary>
    private protected void Put(RectTransform child, Vec2 offset, Vec2 size)
    {
        child.AnchorMin = child.AnchorMax = Anchor.TopLeft.Fraction();
        child.SizeDelta = size;
        child.AnchoredPosition = new(
            Padding.Left + offset.X + size.X * child.Pivot.X,
            -Padding.Top - offset.Y - size.Y * (1 - child.Pivot.Y)
        );
    }

    /// <summary>The offset, rightward and downward, that aligns something of this size in the padded rectangle.</summary>
    private protected Vec2 Align(Vec2 size) =>
        (Rect.Size - Padding.Total - size) * new Vec2(Alignment.Fraction().X, 1 - Alignment.Fraction().Y);

    bool ReadChildren()
    {
        var (count, changed) = (0, false);
        foreach (var child in Transform.ChildSpan)
        {
            var options = child.Get<LayoutItem>();
            if (!child.Object.Active || options is { Ignored: true } || child.Get<RectTransform>() is not { } rect)
                continue;

            var item = new Item(rect, rect.Size, options?.Grow ?? 0);
            if (count == items.Count)
                items.Add(default);
            changed |= items[count] != item;
            items[count++] = item;
        }
        changed |= count < items.Count;
        items.RemoveRange(count, items.Count - count);
        return changed;
    }
}
