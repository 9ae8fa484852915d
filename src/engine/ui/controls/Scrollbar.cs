namespace Tavrin.Engine;

/// <summary>A handle that covers part of its track. Upright, its value is 1 at the top. With two steps it is a switch.</summary>
public class Scrollbar : TrackControl
{
    float grip;
    bool slid;

    /// <summary>The fraction of the track that the handle covers.</summary>
    public float HandleSize
    {
        get;
        set => field = Maths.Clamp01(value);
    } = 0.2f;

    /// <summary>From two up, the number of values that it can take.</summary>
    public int Steps { get; set; }

    /// <summary>When set, it is stretched from the start of its parent to the handle's far end, and hidden at zero.</summary>
    public Graphic? Fill { get; set; }

    public float Value
    {
        get;
        set
        {
            value = Maths.Clamp01(Steps > 1 ? MathF.Round(value * (Steps - 1)) / (Steps - 1) : value);
            if (field == value || float.IsNaN(value))
                return;

            field = value;
            Changed.Raise(value);
        }
    }

    float HandleStart => Value * (1 - HandleSize);

    public override void OnPointerDown(Pointer pointer)
    {
        base.OnPointerDown(pointer);
        grip = FractionAt(pointer) - HandleStart;
        slid = false;
        if (Steps == 2 || grip >= 0 && grip <= HandleSize)
            return;

        grip = HandleSize / 2;
        OnDrag(pointer);
    }

    protected override void OnSubmit()
    {
        if (Steps == 2 && !slid)
            Value = 1 - Value;
        slid = false;
    }

    private protected override void DragTo(float fraction)
    {
        float before = Value;
        if (HandleSize < 1)
            Value = (fraction - grip) / (1 - HandleSize);
        slid |= Value != before;
    }

    private protected override void Nudge(float sign) => Value += sign * (Steps > 1 ? 1f / (Steps - 1) : 0.1f);

    internal override bool Arrange()
    {
        Span(Handle, HandleStart, HandleStart + HandleSize);
        if (Fill != null)
        {
            Span(Fill.Rect, 0, HandleStart + HandleSize);
            Fill.Enabled = Value > 0;
        }
        return base.Arrange();
    }
}
