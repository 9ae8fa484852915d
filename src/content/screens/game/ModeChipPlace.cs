namespace Tavrin.Content;

/// <summary>
/// Stands the chip of the player's mode in the lowest row of the gauges' stack that no shown gauge takes, so that a
/// gauge that shows only while it is used, as stamina does, never comes up under it.
/// </summary>
public sealed class ModeChipPlace : Component
{
    /// <summary>How far the chip stands above the foot of its row, in pixels.</summary>
    const float Lift = 10;

    public RectTransform Chip = null!;

    /// <summary>The part of the HUD that holds the gauges.</summary>
    public Transform Gauges = null!;

    protected override void OnLateFrame()
    {
        int row = 1;
        while (Taken(row))
            row++;
        float y = HealthHudBuilder.RowY(row) + Lift;
        if (Chip.AnchoredPosition.Y != y)
            Chip.AnchoredPosition = new(Chip.AnchoredPosition.X, y);
    }

    bool Taken(int row)
    {
        float y = HealthHudBuilder.RowY(row);
        foreach (var gauge in Gauges.ChildSpan)
            if (
                gauge.Object.Active
                && gauge.Get<RectTransform>() is { } rect
                && MathF.Abs(rect.AnchoredPosition.Y - y) < 1
            )
                return true;
        return false;
    }
}
