using Tavrin.Weapons;

namespace Tavrin.Content;

/// <summary>
/// Draws the string of the bow in hand back to the string hand while an arrow is nocked, and lays that arrow from the hand
/// across the grip, whatever the clip and the aim do to the two hands.
/// </summary>
public sealed class BowString : Component
{
    public bowSystem Bow = null!;

    bowHolderSystem? strung;
    LineRenderer? line;

    protected override void OnLateFrame()
    {
        var holder = Bow.currentBowHolderSystem;
        if (holder != strung)
        {
            if (line != null)
                line.SetPosition(1, BowModels.Tip(0));
            strung = holder;
            line = holder != null ? LongBow.StringOf(holder) : null;
        }
        if (line == null)
            return;

        var hand = Bow.positionToPlaceArrow;
        if (!hand.Object.Active)
        {
            line.SetPosition(1, BowModels.Tip(0));
            return;
        }

        var grip = line.Transform;
        line.SetPosition(1, grip.PointToLocal(hand.Position));
        // Toward a point just beyond the bow: along the bow while the hand is at the grip, and across it at full draw.
        hand.Rotation = Quat.LookRotation(grip.Position + grip.Forward * 0.5f - hand.Position, grip.Up);
    }
}
