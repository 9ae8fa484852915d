/*
 * Moves the aircraft once per physics step and refreshes what depends on its motion. OnStep
 * measures the speed, looks for ground, reports to the panel, and then hands the copied axes to
 * FlyRealistically or FlySimply. The realistic model adds forces and torques and bends the
 * velocity toward the nose; the simple one overwrites the velocity outright. The canLand and hit
 * found here are what the landing code relies on between steps, and EnginePower feeds the engine
 * sound.
 */
namespace Tavrin.Vehicles;

// The physics step: the ground below for landing, the cockpit panel, one of the two flight models while the engines
// run, and the exhausts' speed.
public partial class airCraftController
{
    protected override void OnStep()
    {
        float dt = Time.StepLength;
        // Measured even with nobody driving, so the exhausts keep following a coasting aircraft.
        currentSpeed = mainRigidbody.Velocity.Length;
        if (driving)
        {
            // Runs before the panel is told, so that canLand is this step's answer.
            CheckGroundBelow(dt);
            if (interfaceInfo != null)
            {
                interfaceInfo.shipCanLand(canLand);
                interfaceInfo.shipEnginesState(enginesOn);
            }
            // The axes are copied rather than used directly because the realistic model may
            // replace a zero pitchInput with its own correction.
            if (enginesOn)
            {
                (pitchInput, yawInput) = (verticalAxis, horizontalAxis);
                if (realisticMovements)
                    FlyRealistically(dt);
                else
                    FlySimply(dt);
            }
        }
        if (currentSpeed > 0)
            SpeedUpExhausts(dt);
    }

    void CheckGroundBelow(float dt)
    {
        var origin = vehicleParts.landMarkRaycasPosition != null ? vehicleParts.landMarkRaycasPosition : Transform;
        var mark = vehicleParts.landMark;
        // The ray follows the aircraft's own down, not the world's, so a steep bank points it away
        // from the ground beneath.
        canLand = Physics.Raycast(origin.Position, -Transform.Up, out hits[0], settings.distanceToLand, settings.layer);
        if (!canLand)
        {
            if (mark != null)
                mark.Active = false;
            return;
        }

        // Kept only on a find: after a miss, hit still holds the last ground seen, so canLand must
        // be checked before using it.
        hit = hits[0];
        if (!settings.useLandMark || mark == null)
            return;

        mark.Active = true;
        var markTransform = mark.Transform;
        markTransform.Position = hit.Point + hit.Normal * 0.2f;
        // The mark's up becomes the ground normal and its forward is rebuilt from its present
        // right: with right (1, 0, 0) on flat ground the cross product is (0, 0, 1).
        markTransform.Rotation = Quat.LookRotation(Vec3.Cross(markTransform.Right, hit.Normal), hit.Normal);
        if (markTransform.Children.Count > 0)
            markTransform.Children[0].Rotate(0, 100 * dt, 0);
    }

    /// <summary>Throttle and lift, drag that grows with speed, the nose and the velocity pulled into line, banked turns.</summary>
    void FlyRealistically(float dt)
    {
        var body = mainRigidbody;
        if (settings.canRoll)
            rollInput = Maths.Lerp(rollInput, rollDirection, dt * rollForce);
        if (vehicleControllerSettings.canUseBoost)
            currentBoost = Maths.Lerp(currentBoost, usingBoost ? boostMultiplier : 0, boostAccelerationSpeed * dt);
        // There is no throttle key: it opens whenever the brake is off. At throttleChangeSpeed
        // 0.3, going from 0 to 1 takes about 3.3 seconds.
        ThrottleInput = braking ? -1 : 1;

        var forward = Transform.Forward;
        var flatForward = new Vec3(forward.X, 0, forward.Z);
        // With the nose straight up or down there is no flat heading to measure from, so both
        // angles keep their last values.
        if (flatForward != Vec3.Zero)
        {
            var local = Transform.DirectionToLocal(flatForward);
            // Radians, negative with the nose up: a 30 degree climb gives about -0.52.
            PitchAngle = MathF.Atan2(local.Y, local.Z);
            var flatRight = Transform.DirectionToLocal(Vec3.Cross(Vec3.Up, flatForward.Normalized));
            RollAngle = MathF.Atan2(flatRight.Y, flatRight.X);
        }

        // Let go, the controls level the wings and bring the nose round into the turn.
        m_BankedTurnAmount = MathF.Sin(RollAngle);
        if (rollInput == 0)
            rollInput = -RollAngle * bankedRollForce;
        if (pitchInput == 0)
        {
            // The squared sine makes the pull the same for either bank: at 30 degrees it is 0.25 *
            // 0.5 = 0.125, taken off pitchInput.
            float sin = MathF.Sin(RollAngle);
            pitchInput = -PitchAngle * bankedPitchForce - MathF.Abs(sin * sin * bankedTurnPitch);
        }

        // Sliding backward counts as no forward speed, which removes lift and control torque as
        // well.
        ForwardSpeed = MathF.Max(0, Transform.DirectionToLocal(body.Velocity).Z);
        Throttle = Maths.Clamp01(Throttle + ThrottleInput * dt * throttleChangeSpeed);
        EnginePower = currentBoost + maxEnginePower * Throttle;
        // Rebuilt from originalDrag each step, so neither speed nor braking accumulates. At speed
        // 100 the added drag is 100 * 0.001 = 0.1, before the brake's factor.
        float drag = body.Velocity.Length * dragIncreaseFactor + originalDrag;
        body.Drag = braking ? drag * brakesForce : drag;
        body.AngularDrag = originalAngularDrag + ForwardSpeed / (body.Mass / 10);

        if (moving)
        {
            float alignment = Vec3.Dot(forward, body.Velocity.Normalized);
            // Squaring gives 1 when the velocity lies along the nose and 0.25 at 60 degrees off
            // it. The factor weakens lift, steering and the pull on the velocity during a slip.
            m_AeroFactor = alignment * alignment;
            body.Velocity = Vec3.Lerp(
                body.Velocity,
                forward * ForwardSpeed,
                Maths.Clamp01(ForwardSpeed * m_AeroFactor * aeroDynamicForce * dt)
            );
            // A zero velocity has no direction to look along.
            if (body.Velocity != Vec3.Zero)
                Transform.Rotation = Quat.Slerp(
                    Transform.Rotation,
                    Quat.LookRotation(body.Velocity, Transform.Up),
                    aeroDynamicForce * dt
                );
        }

        // Perpendicular to both the path and the wings, so lift turns the path without pushing
        // along it.
        var liftDirection = Vec3.Cross(body.Velocity, Transform.Right).Normalized;
        // Equals 1 - speed / stopLiftAtSpeed: at 75 of 300 it is 0.75, giving a lift of 75 * 75 *
        // 0.002 * 0.75, about 8.4. The zero case avoids a division by zero and means no lift.
        float fade = stopLiftAtSpeed == 0 ? 0 : Maths.Clamp01((ForwardSpeed - stopLiftAtSpeed) / -stopLiftAtSpeed);
        float lift = ForwardSpeed * ForwardSpeed * liftAmount * fade * m_AeroFactor;
        body.AddForce((forward * EnginePower + liftDirection * lift) * body.Mass);

        var torque =
            Transform.Right * (pitchInput * pitchForce)
            + Transform.Up * (yawInput * yawForce)
            + forward * (rollInput * rollForce)
            + Transform.Up * (m_BankedTurnAmount * bankedTurnForce);
        // Scaled by forward speed, so the controls do nothing at a standstill.
        body.AddTorque(torque * (m_AeroFactor * ForwardSpeed * body.Mass));
    }

    /// <summary>The velocity follows the nose at a set speed, and the inputs turn the nose.</summary>
    void FlySimply(float dt)
    {
        var body = mainRigidbody;
        var simple = nonRealisticSettings;
        if (settings.canRoll)
            rollInput = Maths.Lerp(rollInput, rollDirection, dt * simple.rollForce);

        // Restarted from the body's real speed each step, so a collision that slows it is felt
        // here.
        currentVelocity = body.Velocity.Length;
        if (vehicleControllerSettings.canUseBoost)
        {
            // Boost wins over the brake when both are held.
            float wanted =
                usingBoost ? simple.maxBoostSpeed
                : braking ? simple.brakeSpeed
                : simple.maxForwardSpeed;
            currentVelocity = Maths.Lerp(currentVelocity, wanted, simple.boostAccelerationSpeed * dt);
        }

        // Mass twice over, as the simple model has always turned.
        var torque = new Vec3(pitchInput * simple.pitchForce, yawInput * simple.yawForce, rollInput * simple.rollForce);
        body.AddLocalTorque(torque * (dt * body.Mass * body.Mass));

        // airCraftVelocity carries over between steps and replaces the body's own velocity below.
        // Its change is capped at accelerationSpeed * dt, so an accelerationSpeed of 0 would hold
        // it where it is.
        airCraftVelocity = Vec3.MoveTowards(
            airCraftVelocity,
            Transform.Forward * currentVelocity,
            accelerationSpeed * dt
        );
        body.Velocity = airCraftVelocity;
        EnginePower = Maths.Lerp(EnginePower, body.Velocity.Length / 10, 5 * dt);
    }

    void SpeedUpExhausts(float dt)
    {
        foreach (var exhaust in exhaustParticles)
        {
            float top = exhaust.startSpeed;
            // Both flight models scale by the simple model's top speed: 25 of 50 with a top of 8
            // gives 4.
            float target = Math.Clamp(currentSpeed / nonRealisticSettings.maxForwardSpeed * top, 0, top);
            if (usingBoost)
            {
                // The ceiling rises with the target, or an exhaust already at its top would show
                // no boost: with boostInput 1, 8 becomes 8.5.
                float extra = boostInput * 0.5f;
                target = Math.Clamp(target + extra, 0, top + extra);
            }
            exhaust.currentSpeed = Maths.Lerp(exhaust.currentSpeed, target, 5 * dt);
            exhaust.particles.StartSpeed = exhaust.currentSpeed;
        }
    }
}
