namespace Tavrin.Engine;

/// <summary>A number between two limits, to choose with a handle or to show as a bar.</summary>
public class Slider : TrackControl
{
    const float NudgesInRange = 20;

    /// <summary>Stretched from the start of its parent to the value or, if it is a filled image, filled that far.</summary>
    public RectTransform? Fill { get; set; }

    public bool WholeNumbers
    {
        get;
        set => SetLimit(ref field, value);
    }
    public float MinValue
    {
        get;
        set => SetLimit(ref field, value);
    }
    public float MaxValue
    {
        get;
        set => SetLimit(ref field, value);
    } = 1;

    public float Value
    {
        get;
        set
        {
            value = MathF.Max(MinValue, MathF.Min(MaxValue, WholeNumbers ? MathF.Round(value) : value));
            if (field == value || float.IsNaN(value))
                return;

            field = value;
            Changed.Raise(value);
        }
    }

    /// <summary>The value as a fraction of the range.</summary>
    public float Fraction
    {
        get => MaxValue > MinValue ? (Value - MinValue) / (MaxValue - MinValue) : 0;
        set => Value = Maths.Lerp(MinValue, MaxValue, value);
    }

    public override void OnPointerDown(Pointer pointer)
    {
        base.OnPointerDown(pointer);
        OnDrag(pointer);
    }

    private protected override void DragTo(float fraction) => Fraction = fraction;

    private protected override void Nudge(float sign)
    {
        float step = (MaxValue - MinValue) / NudgesInRange;
        Value += sign * (WholeNumbers ? MathF.Ceiling(step) : step);
    }

    internal override bool Arrange()
    {
        Span(Handle, Fraction, Fraction);
        if (Fill != null && Fill.Get<Image>() is { Fill: not FillMode.None } image)
            image.FillAmount = Fraction;
        else
            Span(Fill, 0, Fraction);
        return base.Arrange();
    }

    void SetLimit<T>(ref T limit, T value)
    {
        limit = value;
        Value = Value;
    }
}
