using Tavrin.Cameras;
using Tavrin.Weapons;

namespace Tavrin.Content;

/// <summary>
/// Draws the string of the bow in hand back to the string hand while an arrow is nocked, and lays that arrow from the hand
/// across the grip, whatever the clip and the aim do to the two hands. In first person the body is not drawn, so the
/// string hand is the one in view: it draws from the string at rest back to the cheek as the pull goes on.
/// </summary>
public sealed class BowString : Component
{
    public bowSystem Bow = null!;
    public playerCamera View = null!;

    /// <summary>Where the string hand comes to at full draw in first person.</summary>
    public Transform Anchor = null!;

    /// <summary>The forearms that hold the bow in first person; the right one is on the string while an arrow is.</summary>
    public SceneObject Arms = null!;
    public Transform StringArm = null!;

    /// <summary>Where the arrows leave from, which in first person is the arrow in view.</summary>
    public Transform Nock = null!;

    bowHolderSystem? strung;
    LineRenderer? line;

    /// <summary>How far the pull has come, from 0 at the string to 1 at the cheek.</summary>
    float Drawn =>
        Bow.lastTimePullBow > 0
            ? Maths.Clamp01((Time.UnscaledNow - Bow.lastTimePullBow) / (BowClips.LoadSeconds - BowClips.Nock))
            : 0;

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

        bool inView = line != null && View.isFirstPersonActive();
        if (Arms.Active != inView)
        {
            Arms.Active = inView;
            if (inView)
                Arms.SetLayerOfTree(line!.Object.Layer);
        }
        if (line == null)
            return;

        var (hand, grip) = (Bow.positionToPlaceArrow, line.Transform);
        if (inView)
        {
            hand.Position = Vec3.Lerp(grip.PointToWorld(BowModels.Tip(0)), Anchor.Position, Drawn);
            Nock.Position = hand.Position;
        }
        else
            hand.LocalPosition = Nock.LocalPosition = Vec3.Zero;

        // Toward a point just beyond the bow: along the bow while the hand is at the grip, and across it at full draw.
        hand.Rotation = Quat.LookRotation(grip.Position + grip.Forward * 0.5f - hand.Position, grip.Up);
        StringArm.Object.Active = hand.Object.Active;
        if (inView)
            StringArm.SetPose(hand.Position, hand.Rotation);
        line.SetPosition(1, hand.Object.Active ? grip.PointToLocal(hand.Position) : BowModels.Tip(0));
    }
}
