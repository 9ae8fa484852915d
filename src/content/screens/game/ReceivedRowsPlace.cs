using Tavrin.Inventory;

namespace Tavrin.Content;

/// <summary>
/// Stands the rows that tell what the hero has taken right of the sight, each new one over the last, and while the
/// on-screen controls are in use hangs them from under the level's bar at the top left, each new one under the last:
/// the buttons under the right thumb fill the place right of the sight, and left of it the camera frames the hero,
/// over whose chest and hips the rows stood, and over whose head they would grow as he aims.
/// </summary>
public sealed class ReceivedRowsPlace : TouchPlace
{
    public pickUpsScreenInfo Rows = null!;

    protected override void Placed(bool touching)
    {
        float down = touching ? -1 : 1;
        Rows.verticalDistance = down * MathF.Abs(Rows.verticalDistance);
        Rows.verticalIconOffset = down * MathF.Abs(Rows.verticalIconOffset);
        // The rows shown as the controls come or go turn the other way round the first, as those to come will.
        foreach (var row in Rows.textList)
        {
            if (row.verticalOffset * down >= 0)
                continue;
            var turn = Vec2.Up * -2 * row.verticalOffset;
            row.pickupText.AnchoredPosition += turn;
            if (row.pickupIcon != null)
                row.pickupIcon.AnchoredPosition += turn;
            row.verticalOffset = -row.verticalOffset;
            row.infoHeight = -row.infoHeight;
        }
    }
}
