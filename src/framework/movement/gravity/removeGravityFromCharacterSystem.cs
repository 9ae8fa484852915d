/*
 * Runs one timed routine over a ragdoll: its gravity is switched off, a velocity along the
 * character's up and a torque at the hips set it drifting and turning, and gravity is switched on
 * again when the time is up. The drift can be slowed on the way.
 */
using Tavrin.Characters;

namespace Tavrin.Movement;

/// <summary>Makes a character go limp and float up for a while, tumbling, before its gravity returns.</summary>
public class removeGravityFromCharacterSystem : Component
{
    public float removeGravityDuration = 5;
    public float extraGravityForce = 5;
    public float extraTorqueForce = 8;
    public ForceMode torqueForceMode;

    /// <summary>After this delay the upward drift slows to a stop.</summary>
    public bool pauseExtraForceAfterDelay;
    public float pauseExtraForceDelay;
    public float pauseExtraForceSpeed = 3;

    public ragdollActivator mainRagdollActivator;
    public Transform characterTransform;

    Routine? floating;

    /// <summary>
    /// Hands Restart the held routine and a fresh Float, whose timer begins at zero.
    /// </summary>
    public void activateRemoveGravity() => Restart(ref floating, Float());

    IEnumerator<Wait> Float()
    {
        var ragdoll = mainRagdollActivator;
        ragdoll.pushCharacterWithoutForceXAmountOfTime(removeGravityDuration);
        ragdoll.enableOrDisableRagdollGravityState(false);

        var force = characterTransform.Up * extraGravityForce;
        ragdoll.setVelocityToRagdollInDirection(force);
        // Without a hips body only the torque is skipped; the upward drift and the timer go on.
        if (ragdoll.getHipsRigidbody() is { } hips)
        {
            var turn = hips.Transform.Rotation;
            hips.AddTorque(turn * (characterTransform.Forward * extraTorqueForce), torqueForceMode);
            hips.AddTorque(turn * (characterTransform.Right * extraTorqueForce), torqueForceMode);
        }

        float timer = 0;
        bool slowing = false;
        while (timer < removeGravityDuration)
        {
            yield return Wait.Frame;
            timer += Time.Delta;
            if (slowing && force.Length > 0.05f)
            {
                force = Vec3.MoveTowards(force, Vec3.Zero, timer * pauseExtraForceSpeed);
                ragdoll.setVelocityToRagdollInDirection(force);
            }
            // Set after the slowing step, so slowing begins one frame after the delay is reached.
            slowing |= pauseExtraForceAfterDelay && timer >= pauseExtraForceDelay;
        }

        yield return Wait.Frame;
        // Gravity was off since the start of the routine, so this line must be reached for the
        // ragdoll to fall again.
        ragdoll.enableOrDisableRagdollGravityState(true);
    }
}
