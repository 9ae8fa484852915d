/*
 * Moves the craft by rewriting its rigid body's velocity, and uses torque only to keep it upright.
 * CheckSurfaceBelow and Hover run before the target velocity is built, because they may change
 * heightInput and Hover sets appliedHoverForce. The throttle, the axes and moving come from
 * vehicleUpdate, and currentSpeed goes back to it. With the engine off or gravity control in use,
 * only the exhausts are updated.
 */
namespace Tavrin.Vehicles;

// The physics step: the climb over what is close below, the cushion over the ground or the bob in the air, the
// velocity chased toward the input's, the turn, the upright torque, the engine arms and the exhausts.
public partial class flyingController
{
    protected override void OnStep()
    {
        float dt = Time.StepLength;
        if (!usingGravityControl && isTurnedOn)
        {
            surfaceDetected = false;
            if (increaseHeightIfSurfaceBelowFound)
                CheckSurfaceBelow();
            Hover();

            // The hover term is added as a velocity like the rest, so the boost multiplies it too.
            var target =
                (
                    Transform.Forward * (motorInput * forwardSpeed)
                    + Transform.Right * (horizontalAxis * rightSpeed)
                    + Transform.Up * (heightInput * upSpeed)
                    + appliedHoverForce
                ) * boostInput;
            // From rest at full throttle the default target is 15; with dt 0.02 the share is 0.2,
            // so the first step reaches 3. Without input the same chase brakes the craft.
            mainRigidbody.Velocity = Vec3.Lerp(mainRigidbody.Velocity, target, Maths.Clamp01(dt * velocityChangeSpeed));
            // Not scaled by dt, so another step length changes the turn rate. The minus makes a
            // positive rollDirection turn left.
            if (rollDirection != 0)
                Transform.Rotation =
                    Quat.AngleAxis(-rollRotationSpeed * rollDirection, Transform.Up) * Transform.Rotation;
            KeepUpright();
            currentSpeed = mainRigidbody.Velocity.Length;
            TiltEngineArms(dt);
            foreach (var engine in (Transform[])[leftEngineTransform, rightEngineTransform])
                if (engine != null)
                    engine.Rotate(0, engineRotationSpeed * dt, 0);
        }
        // Kept outside the check so that a step after switching off can still stop the particles.
        UpdateExhausts();
    }

    /// <summary>Climbs by itself while anything is nearer below than it should be, and stops once clear.</summary>
    void CheckSurfaceBelow()
    {
        var origin = surfaceBelowRaycastPosition != null ? surfaceBelowRaycastPosition : Transform;
        if (
            Physics.Raycast(
                origin.Position,
                -Transform.Up,
                out hits[0],
                raycastDistanceToCheckSurfaceBelow,
                settings.layer
            )
            && hits[0].Distance < minDistanceToIncreaseHeight
        )
        {
            // Marks the climb as this method's own, so that heightInput is zeroed once on clearing
            // and later input from the rider is left alone. With the defaults a hit at 3.5 climbs,
            // even against a held descent, and one at 4.5 does not.
            increasingHeightFromSurfaceDetected = true;
            if (driving)
                heightInput = 1;
        }
        else if (increasingHeightFromSurfaceDetected)
        {
            if (driving)
                heightInput = 0;
            increasingHeightFromSurfaceDetected = false;
        }
    }

    /// <summary>Over ground a spring holds the height and gravity acts; in the air gravity waits and the flyer bobs.</summary>
    void Hover()
    {
        var origin = groundRaycastPosition != null ? groundRaycastPosition : Transform;
        var rigUp = vehicleCameraTransform != null ? vehicleCameraTransform.Up : currentNormal;
        float bob = MathF.Cos(Time.Now * extraHoverSpeed);
        if (Physics.Raycast(origin.Position, -Transform.Up, out hits[0], groundRaycastDistance, settings.layer))
        {
            // Copied out because CheckSurfaceBelow casts into the same buffer.
            hit = hits[0];
            currentHitDistance = hit.Distance;
            surfaceDetected = true;
            // The push grows from 0 at full range to hoverForce at contact: with a range of 2, a
            // hit at 0.5 gives 0.75 * 5 = 3.75.
            appliedHoverForce =
                rigUp * ((groundRaycastDistance - hit.Distance) / groundRaycastDistance * hoverForce)
                + Transform.Up * (bob * 0.5f);
            SetDownForcePaused(false);
            groundFound = true;
            // The cushion ends a descent. The input is cleared, not just ignored, so it stays 0
            // until something sets it again.
            if (heightInput < 0)
                heightInput = 0;
            return;
        }

        // The pause outlasts this step: finding ground, setTurnOffState or changeVehicleState
        // lifts it.
        if (isTurnedOn)
            SetDownForcePaused(true);
        groundFound = false;
        appliedHoverForce = moving ? Vec3.Zero : Transform.Up * (hoverFoeceOnAir * bob * 0.5f);
    }

    /// <summary>Pulls the flyer's up toward the camera rig's, judged a moment ahead so that it does not overshoot.</summary>
    void KeepUpright()
    {
        var spin = mainRigidbody.AngularVelocity;
        // stabilityForce / stabilitySpeed is the look-ahead in seconds, 1 by default, so a spin of
        // 0.5 radians a second tips the up by about 29 degrees. stabilitySpeed must not be 0.
        var predictedUp =
            Quat.AngleAxis(spin.Length * Maths.RadToDeg * stabilityForce / stabilitySpeed, spin) * Transform.Up;
        var rigUp = vehicleCameraTransform != null ? vehicleCameraTransform.Up : currentNormal;
        // The cross product is the axis that turns one up to the other, and it shrinks to nothing
        // as they line up, so the torque fades too.
        mainRigidbody.AddTorque(Vec3.Cross(predictedUp, rigUp) * (stabilitySpeed * stabilitySpeed));
    }

    void TiltEngineArms(float dt)
    {
        float f = Maths.Clamp01(dt * engineArmRotationSpeed);
        var (forward, right, extra) = (
            engineArmRotationAmountForward,
            engineArmRotationAmountRight,
            engineArmExtraRotationAmount
        );
        // Throttle and turn can add up to twice the amount, which these limits cap: with right 30
        // and extra 10, full throttle in a full right turn asks 60 of the left arm and gets 40,
        // while the right arm gets 0. Neither sum may be negative, as Math.Clamp throws when its
        // minimum exceeds its maximum.
        float rightLimit = right + extra,
            forwardLimit = forward + extra;
        if (leftEngineArmTransform != null)
        {
            var goal = Quat.Euler(
                Math.Clamp(right * (motorInput - rollDirection), -rightLimit, rightLimit),
                0,
                Math.Clamp(forward * (heightInput - horizontalAxis), -forwardLimit, forwardLimit)
            );
            leftEngineArmTransform.LocalRotation = Quat.Slerp(leftEngineArmTransform.LocalRotation, goal, f);
        }
        if (rightEngineArmTransform != null)
        {
            // Against the left arm, the turn and the height tilt are mirrored, while sideways
            // input tilts both arms the same way.
            var goal = Quat.Euler(
                Math.Clamp(right * (motorInput + rollDirection), -rightLimit, rightLimit),
                0,
                Math.Clamp(-forward * (heightInput + horizontalAxis), -forwardLimit, forwardLimit)
            );
            rightEngineArmTransform.LocalRotation = Quat.Slerp(rightEngineArmTransform.LocalRotation, goal, f);
        }
    }

    void UpdateExhausts()
    {
        if (!isTurnedOn)
        {
            // The flag lets the particles be stopped once after a powered spell, not on every step
            // spent switched off.
            if (checkVehicleTurnedOn)
            {
                stopVehicleParticles();
                checkVehicleTurnedOn = false;
            }
            return;
        }

        checkVehicleTurnedOn = true;
        // Between speeds 10 and 20 with the throttle above 0.1 both sets play; in reverse the
        // heavy one stays off.
        foreach (var exhaust in otherCarParts.normalExhaust)
            SetPlaying(exhaust, currentSpeed < 20);
        foreach (var exhaust in otherCarParts.heavyExhaust)
            SetPlaying(exhaust, currentSpeed > 10 && motorInput > 0.1f);
    }
}
