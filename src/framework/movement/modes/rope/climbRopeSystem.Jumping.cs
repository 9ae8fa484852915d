/*
 * Ends the climb with a jump and then turns the character, or the camera in first person, over the
 * following frames. setJumpActive leaves the rope first, then settles two separate directions: the
 * one to face, kept in currentDirectionToRotatePlayer for the TurnAfterJump routine, and the one
 * that scales the impulse. A rope found by NearestRopeBehind overrides both.
 */
using Tavrin.Core;

namespace Tavrin.Movement;

// Jumping off the rope, onto another one behind when it lies close enough to straight behind.
public partial class climbRopeSystem
{
    public override void setJumpActive(Vec3 newImpulseOnJumpAmount)
    {
        if (!movementSystemActive)
            return;

        // Must be set before the switch, because LeavesByJump reports it; FinishSwitch clears it
        // again.
        jumpActivated = true;
        SwitchMode(false);

        var (forward, up) = (playerTransform.Forward, playerTransform.Up);
        currentDirectionToRotatePlayer = -forward;
        var launch = forward;

        if (isFirstPersonActive)
        {
            var view = mainPlayerCamera.mainCameraTransform.Forward;
            if (MathF.Abs(Vec3.SignedAngle(forward, view, up)) > 45)
                currentDirectionToRotatePlayer = view;
        }

        if (checkClimbRopeTriggerMatchSystemListOnJump && NearestRopeBehind(-forward) is { } target)
        {
            var towards = Horizontal(target.Transform.Position - playerTransform.Position);
            currentDirectionToRotatePlayer = towards;
            // Points away from the chosen rope, just as the default launch is opposite to the
            // default facing, so the sign of Z means the same in both cases: a negative Z gives a
            // push toward the rope.
            launch = -towards;
        }

        mainPlayerController.useJumpPlatform(
            launch * newImpulseOnJumpAmount.Z + up * newImpulseOnJumpAmount.Y,
            ForceMode.Impulse
        );
        rotateCharacterOnJump();
    }

    /// <summary>
    /// Returns the volume least off straight behind, or null when none is under the limit. With a
    /// limit of 30 and angles of 40, 20 and 10, the first is refused, the second is taken and the
    /// third replaces it. On a tie the earlier entry stays.
    /// </summary>
    climbRopeTriggerMatchSystem NearestRopeBehind(Vec3 backward)
    {
        climbRopeTriggerMatchSystem chosen = null;
        float least = float.PositiveInfinity;
        for (int i = 0; i < climbRopeTriggerMatchSystemList.Count; i++)
        {
            var volume = climbRopeTriggerMatchSystemList[i];
            if (volume.mainClimbRopeTriggerSystem == currentClimbRopeTriggerSystem)
                continue;

            float angle = Vec3.Angle(Horizontal(volume.Transform.Position - playerTransform.Position), backward);
            if (angle < least && angle < minAngleWithClimbRopeTriggerMatchSystem)
            {
                (chosen, least) = (volume, angle);
                if (showDebugPrint)
                    Log.Info($"jumping to trigger match with index {i}", this);
            }
        }
        return chosen;
    }

    static Vec3 Horizontal(Vec3 direction) => new Vec3(direction.X, 0, direction.Z).Normalized;

    public void rotateCharacterOnJump() => Restart(ref jumpCoroutine, TurnAfterJump());

    public void stopRotateCharacterOnJumpCoroutine() => Stop(jumpCoroutine);

    IEnumerator<Wait> TurnAfterJump()
    {
        bool firstPerson = isFirstPersonActive;
        float duration = 0.5f / (firstPerson ? jumpRotationSpeedFirstPerson : jumpRotationSpeedThirdPerson);
        var turned = firstPerson ? mainPlayerCamera.Transform : playerTransform;
        var target = Quat.LookRotation(currentDirectionToRotatePlayer, turned.Up);

        // Each frame blends from the rotation already reached, with a growing t, so the turn runs
        // ahead of an even one: t of 0.2, 0.4 and 0.6 leaves 80, 48 and then about 19 percent of
        // the angle. The time limit ends the routine even if something else keeps turning the
        // target away.
        for (float t = 0, elapsed = 0; ; )
        {
            t += Time.Delta / duration;
            turned.Rotation = Quat.Slerp(turned.Rotation, target, t);
            elapsed += Time.Delta;
            if (Quat.Angle(turned.Rotation, target) < 0.2f || elapsed > duration + 1)
                break;
            yield return Wait.Frame;
        }

        if (playerTransform.Up != mainPlayerController.getCurrentNormal())
            resetPlayerRotation();
    }
}
