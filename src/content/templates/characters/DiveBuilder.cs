using Tavrin.Cameras;
using Tavrin.Characters;
using Tavrin.Movement;
using Tavrin.Weapons;

namespace Tavrin.Content;

public static class DiveBuilder
{
    /// <summary>
    /// The hero's leap from the ground in slow motion, forward or aside as steered, gun still firing at the middle of
    /// the view; a second press on the ground gets up, one in the air ends the leap at once.
    /// </summary>
    public static void AddDive(this CharacterRig rig)
    {
        if (!rig.IsPlayer)
            return;

        float mass = rig.Rigidbody.Mass;
        var dive = rig.Body.Add(
            new bulletTimeFiringSystem
            {
                jumpForce = 4.5f * mass,
                pushForce = 7 * mass,
                minWaitToCheckOnGroundState = 0.3f,
                getUpAfterDelayOnGround = true,
                delayToGetUpOnGround = 1.4f,
                actionID = DiveClips.DiveId,
                actionIDWithRoll = DiveClips.DiveWithRollId,
                useTimeBullet = true,
                timeBulletScale = 0.5f,
                mainPlayerController = rig.Motor,
                mainPlayerCamera = rig.Camera,
                playerInput = rig.Input,
                mainAnimator = rig.Animator,
                mainCamera = rig.View,
                mainPlayerWeaponsManager = rig.Part<playerWeaponsManager>(),
                mainHeadTrack = rig.Part<headTrack>(),
                playerTransform = rig.Body.Transform,

                // The look along the camera is only for the leap, which switches it on.
                updateIKEnabled = false,
            }
        );
        rig.Motor.IKSystemManager.bulletTimeIKComponent = dive;
        rig.Input.OnPress(Controls.Dive, dive, static d => d.inputSetTimeBullettFiring());
    }
}
