/*
 * Keeps a carried turret upright and plants it on the ground once it is let go. OnFrame calls
 * KeepUprightWhileLoose, which watches the tag and the body; losing the tag, or a call to
 * dropCharacter, sets kinematicActive, and the next ground found close below starts Settle.
 */
using Tavrin.Core;
using Tavrin.Movement;

namespace Tavrin.AI;

// Being carried about, and settling where it is dropped.
public partial class AITurret
{
    public Body mainRigidbody;
    public LayerMask layerForGravity;

    /// <summary>The tag that a turret has while it is carried.</summary>
    public string untaggedName = "Untagged";

    /// <summary>Dropped, and looking for ground to settle on.</summary>
    bool kinematicActive;

    public void dropCharacter(bool state) => kinematicActive = state;

    void KeepUprightWhileLoose()
    {
        if (mainRigidbody == null)
            return;

        // FreezeRotation remembers that the carrying has been noticed, so TurnUpright starts once
        // for each pick-up, and the loss of the tag is acted on once too.
        bool loose = HasTag(untaggedName);
        if (loose && !mainRigidbody.Kinematic && !mainRigidbody.FreezeRotation)
        {
            mainRigidbody.FreezeRotation = true;
            Run(TurnUpright(Transform, Transform.AlignedTo(Vec3.Up)));
        }
        else if (!loose && mainRigidbody.FreezeRotation)
            (mainRigidbody.FreezeRotation, kinematicActive) = (false, true);

        if (
            kinematicActive
            && !mainRigidbody.Kinematic
            && Get<artificialObjectGravity>() == null
            && Physics.Raycast(Transform.Position, Vec3.Down, out var ground, 1.2f, layerForGravity, triggers: false)
        )
            Run(Settle(ground));
    }

    IEnumerator<Wait> Settle(RayHit ground)
    {
        // Cleared at the start, so that later frames do not begin a second Settle.
        kinematicActive = false;
        mainRigidbody.UseGravity = mainRigidbody.Kinematic = true;
        var (start, standing) = (Transform.Rotation, Transform.AlignedTo(ground.Normal));
        var place = ground.Point + ground.Normal * 0.5f;
        for (float t = 0; t < 1; )
        {
            t += Time.Delta * 3;
            // Here t is a fraction for the turn but a distance for the move. The last step allows
            // at least one whole unit, enough on level ground, where the ray's 1.2 less the 0.5 of
            // clearance leaves 0.7 at most.
            Transform.SetPose(Vec3.MoveTowards(Transform.Position, place, t), Quat.Slerp(start, standing, t));
            yield return Wait.Frame;
        }
        Object.Layer = Layers.Default;
    }
}
