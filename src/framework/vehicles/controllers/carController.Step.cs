/*
 * Carries out one physics step of the car, in an order that matters. The wheels are placed first,
 * which also records the ground hits and the drift angle that later parts read; sound, lean, air
 * stabilizing, brakes and anti-roll follow. Only then are speed, steering lock, engine rpm and the
 * reversing flag worked out anew, and the motor torque set from them. Whatever runs earlier, such
 * as SetBrakes and StabilizeInAir, therefore works with the speed, reversing and anyOnGround of
 * the step before. The rpm sum and the eased steering come from the frame update.
 */
namespace Tavrin.Vehicles;

// The physics step: the wheels shown where they touch, the sounds and leans that follow the tyres, the brakes and the
// anti-roll, the steering torque and the jump, the motor, and the skid marks.
public partial class carController
{
    protected override void OnStep()
    {
        float dt = Time.StepLength;
        float scaleY = Transform.LocalScale.Y;
        foreach (var wheel in wheelsList)
            PlaceWheel(wheel, dt, scaleY);

        UpdateSkidSound(dt);
        LeanChassis(dt);
        StabilizeInAir(dt);
        SetBrakes();
        // The single & makes both calls run, as each one also pushes on the body; && could skip
        // the second set. The steered call returns true in each case, so the result rests on the
        // powered wheels.
        bool allPoweredOnGround = AntiRoll(steerable: true) & AntiRoll(steerable: false);
        if (allPoweredOnGround)
        {
            mainRigidbody.AddLocalTorque(Vec3.Up * (steerInput * 5000));
            if (jumpInputPressed)
            {
                // Multiplying by the mass gives heavy and light cars the same jump. Clearing the
                // press right after makes one press push for one step.
                mainRigidbody.AddForce(Transform.Up * (mainRigidbody.Mass * vehicleControllerSettings.jumpPower));
                jumpInputPressed = false;
                lastTimeJump = Time.Now;
            }
        }

        // Speed here is three times the body's velocity, so 10 units a second read as 30. Gear
        // speeds, speed limits and the steering speed are compared on this scale.
        currentSpeed = mainRigidbody.Velocity.Length * 3;
        float forwardVelocity = Transform.DirectionToLocal(mainRigidbody.Velocity).Z;
        acceleration = (forwardVelocity - lastVelocity) / dt;
        lastVelocity = forwardVelocity;
        // Drag grows with forward acceleration: 25 gives 0.5, and 50 or more gives 1. Slowing down
        // gives a negative value, which is clamped to no drag.
        mainRigidbody.Drag = Math.Clamp(acceleration / 50, 0, 1);

        // Blends from the lock saved at start, not from the current one, which would narrow
        // further with each step. With 30 at start and 10 at a speed of 100, a speed of 50 gives
        // 20, and from 100 on it stays 10.
        settings.steerAngleLimit =
            defSteerAngle
            + (settings.highSpeedSteerAngle - defSteerAngle)
                * Maths.Clamp01(currentSpeed / settings.highSpeedSteerAngleAtSpeed);
        // Dividing by the gear's number makes the rpm drop on an upshift: a wheel sum of 200 with
        // a rate of 10 and a minimum of 1000 gives 3000 in gear 0 and 1500 in gear 1.
        currentRPM = Math.Clamp(
            (MathF.Abs(currentRearRPM) * settings.gearShiftRate + settings.minRPM) / (currentGear + 1),
            settings.minRPM,
            settings.maxRPM
        );
        // Zero input counts too, so a standing car is already in reverse but gets no torque.
        // Negative input brakes while the wheels' sum is 20 or more, and drives backward below
        // that.
        reversing = motorInput <= 0 && currentRearRPM < 20;

        UpdateEngineSound();
        SetMotorTorque();
        // Has to come after SetBrakes and SetMotorTorque, because it overwrites both: a car
        // without a driver rolls out against a tenth of the brake, 400 of 4000.
        if (!driving && !externalBrakeActive && !autobrakeActive)
            foreach (var wheel in wheelsList)
            {
                wheel.wheelCollider.MotorTorque = 0;
                wheel.wheelCollider.BrakeTorque = settings.brake / 10;
            }

        AddSkidMarks(dt);
        UpdateExhausts();
        // Updated near the end of the step, so the skid sound and StabilizeInAir above see the
        // previous step's contact.
        anyOnGround = wheelsList.Exists(static wheel => wheel.wheelCollider.IsGrounded);
        // The interface is told only when the engine state differs from the last one sent, not in
        // each step.
        if (interfaceInfo != null && interfaceActive != isTurnedOn)
        {
            interfaceActive = isTurnedOn;
            interfaceInfo.shipEnginesState(isTurnedOn);
        }
    }

    /// <summary>Puts the wheel's mesh, mud guard and suspension where the wheel touches, and turns the mesh as it rolls.</summary>
    void PlaceWheel(Wheels wheel, float dt, float scaleY)
    {
        // These fields are scratch space that the next wheel overwrites, so they mean nothing
        // beyond this call.
        currentWheel = wheel;
        currentWheelCollider = wheel.wheelCollider;
        var colliderTransform = currentWheelCollider.Transform;
        currentWheelMesh = wheel.wheelMesh.Transform;
        currentMudGuard = wheel.hasMudGuard ? wheel.mudGuard.Transform : null;
        currentSuspension = wheel.hasSuspension ? wheel.suspension.Transform : null;
        currentWheelRadius = currentWheelCollider.Radius;
        currentSuspensionDistance = currentWheelCollider.SuspensionDistance;
        currentWheelCenter = colliderTransform.PointToWorld(currentWheelCollider.Center);
        currentWheelUp = colliderTransform.Up;
        currentWheelCollider.GetGroundHit(out var groundHit);

        // The ray reaches from the wheel's centre to the tyre's lowest point at full travel. At
        // scale 1, with radius 0.4 and travel 0.2, it is 0.6 long; a hit at 0.5 puts the mesh
        // centre 0.4 above the ground and the spring position at -0.1.
        if (
            Physics.Raycast(
                currentWheelCenter,
                -currentWheelUp,
                out hits[0],
                (currentWheelRadius + currentSuspensionDistance) * scaleY,
                settings.layer
            )
        )
        {
            currentWheelMesh.Position = hits[0].Point + currentWheelUp * (currentWheelRadius * scaleY);
            currentWheel.suspensionSpringPos = -(hits[0].Distance - currentWheelRadius);
        }
        else
        {
            // With nothing in reach, the wheel hangs at the full length of its suspension.
            currentWheelMesh.Position = currentWheelCenter - currentWheelUp * (currentSuspensionDistance * scaleY);
            currentWheel.suspensionSpringPos = -currentSuspensionDistance;
        }

        // One turn a minute is 6 degrees a second, so 100 rpm over 0.02 s adds 12 degrees.
        wheel.rotationValue += dt * currentWheelCollider.Rpm * 6;
        var colliderRotation = colliderTransform.Rotation;
        // The collider's roll comes from its quaternion's z, read as degrees: a slight tilt that follows the load.
        float roll = colliderRotation.Z;
        // The steered case is tested first, so a wheel that is both steered and powered still
        // shows its steering angle. A wheel that is neither keeps the mesh rotation it had.
        if (wheel.steerable)
            currentWheelMesh.Rotation =
                colliderRotation
                * Quat.Euler(
                    wheel.rotationValue,
                    currentWheelCollider.SteerAngle + driftAngle / settings.steeringAssistanceDivider,
                    roll
                );
        else if (wheel.powered)
            currentWheelMesh.Rotation = colliderRotation * Quat.Euler(wheel.rotationValue, 0, roll);

        if (currentMudGuard != null)
        {
            if (wheel.steerable)
            {
                var euler = wheel.mudGuardOriginalLocalEuler + new Vec3(0, settings.steerAngleLimit * steerInput, 0);
                if (euler != Vec3.Zero)
                    currentMudGuard.LocalEulerAngles = euler;
            }
            // Keeps the gap to the mesh that was measured at start, so the mesh must have been
            // placed first.
            currentMudGuard.LocalPosition = currentWheelMesh.LocalPosition + wheel.mudGuardOffset;
        }
        if (currentSuspension != null)
            currentSuspension.LocalPosition = currentWheelMesh.LocalPosition + wheel.suspensionOffset;

        // One side alone feeds the drift angle, so that left and right don't both pull on it. Each
        // step of 0.02 s moves it 4 percent of the way to the clamped slip.
        if (wheel.powered && wheel.rightSide)
            driftAngle = Maths.Lerp(
                driftAngle,
                Math.Clamp(groundHit.SidewaysSlip, settings.driftAngleLimit.X, settings.driftAngleLimit.Y),
                Maths.Clamp01(2 * dt)
            );

        // Maps the load to a tilt from -1 to 1 degrees: with 8000 as full load, 0 gives -1, 4000
        // gives 0 and 8000 or more gives 1. Left wheels mirror it, and the check below skips the
        // transform write for changes of 0.01 or less.
        float tilt = Maths.Clamp01(groundHit.Force / settings.steerWheelRotationPercentage) * 2 - 1;
        if (wheel.leftSide)
            tilt = -tilt;
        if (MathF.Abs(tilt - wheel.lastWheelColliderRotationValue) > 0.01f)
        {
            wheel.lastWheelColliderRotationValue = tilt;
            var euler = colliderTransform.LocalEulerAngles;
            colliderTransform.LocalEulerAngles = new(euler.X, euler.Y, tilt);
        }

        // If several right wheels qualify, the last one in the list is kept. UpdateSkidSound reads
        // both hits once the loop is done.
        if (wheel.powered && wheel.rightSide)
            rightPoweredHit = groundHit;
        if (wheel.steerable && wheel.rightSide)
            rightSteeredHit = groundHit;
    }

    void UpdateSkidSound(float dt) =>
        UpdateSkidVolume(otherCarParts.skidAudio, anyOnGround, rightPoweredHit, rightSteeredHit, dt);

    void LeanChassis(float dt)
    {
        float f = Maths.Clamp01(3 * dt);
        float limit = settings.chassisLeanLimit;
        var spin = mainRigidbody.AngularVelocity;
        verticalLean = Math.Clamp(Maths.Lerp(verticalLean, spin.X * settings.chassisLean.Y, f), -limit, limit);
        var powered = wheelsList.Find(static wheel => wheel.powered && wheel.rightSide);
        var hit = default(WheelHit);
        // Without a powered wheel on the right the hit stays at its default, so the slip is 0 and
        // the lean below takes the positive sign.
        powered?.wheelCollider.GetGroundHit(out hit);
        float slip = Math.Clamp(hit.SidewaysSlip, -1, 1);
        // BounceVehicle owns the chassis pose and horizontalLean while it runs; going on would
        // overwrite both. The pitch above has been eased by then, but isn't shown yet.
        if (bouncingVehicle)
            return;

        // The yaw rate sets how far the body leans and the slip's sign sets the side: a rate of 2,
        // a lean factor of 3 and a slip of 0.4 aim at -6 degrees, before the limit.
        float turning = MathF.Abs(Transform.DirectionToLocal(spin).Y);
        horizontalLean = Math.Clamp(
            Maths.Lerp(horizontalLean, (slip > 0 ? -1 : 1) * turning * settings.chassisLean.X, f),
            -limit,
            limit
        );
        if (otherCarParts.chassis != null)
        {
            var chassis = otherCarParts.chassis.Transform;
            var lean = Quat.Euler(verticalLean, chassis.LocalRotation.Y + spin.Z, horizontalLean).EulerAngles;
            // A NaN or infinite angle must not reach the transform.
            if (lean.Length > 0.01f && lean.IsFinite)
                chassis.LocalEulerAngles = lean;
        }
        // The marker's local position doesn't include the car's scale, so it is applied here.
        if (otherCarParts.COM != null)
            mainRigidbody.CenterOfMass = otherCarParts.COM.LocalPosition * Transform.LocalScale;
    }

    /// <summary>Off the ground, the car may keep its nose where it goes and its up where the ground's is.</summary>
    void StabilizeInAir(float dt)
    {
        // Contact gives rotation back to the physics and restarts the delay, so each flight waits
        // anew.
        if (anyOnGround)
        {
            mainRigidbody.FreezeRotation = false;
            timeToStabilize = 0;
            return;
        }
        if (!settings.preserveDirectionWhileInAir || colliding || rotating || currentSpeed <= 5)
            return;

        // Short hops stay with the physics: the correction starts after about 0.6 s off the
        // ground, counted in steps that pass the checks above.
        if (timeToStabilize < 0.6f)
        {
            timeToStabilize += dt;
            return;
        }

        mainRigidbody.FreezeRotation = true;
        // The cross product of two unit vectors is as long as the sine of the angle between them,
        // so the arcsine recovers the angle, up to 90 degrees. 57.29578 turns radians into
        // degrees, and dt spreads the turn: 30 degrees off on one axis gives 0.6 degrees in a step
        // of 0.02 s.
        var tilt = Transform.DirectionToLocal(Vec3.Cross(currentNormal.Normalized, Transform.Up));
        var heading = Transform.DirectionToLocal(Vec3.Cross(mainRigidbody.Velocity.Normalized, Transform.Forward));
        var turn = new Vec3(-Asin(tilt.X), -Asin(heading.Y), -Asin(tilt.Z)) * (57.29578f * dt);
        Transform.Rotate(turn);

        // Rounding can push a sine just past 1, for which MathF.Asin returns NaN.
        static float Asin(float value) => MathF.Asin(Math.Clamp(value, -1, 1));
    }

    /// <summary>
    /// Picks the first case that fits: the held brake, the idle brake at a twenty-fifth of the
    /// force, braking against the roll, or none. The idle brake waits out a gear change so that the
    /// shift doesn't slow the car.
    /// </summary>
    void SetBrakes()
    {
        float brake = settings.brake;
        foreach (var wheel in wheelsList)
        {
            var collider = wheel.wheelCollider;
            if (braking)
            {
                if (wheel.powered)
                    collider.BrakeTorque = brake * 15;
                // Comes second and so wins on a wheel that is both: with a brake of 4000, a merely
                // powered wheel gets 60000, a steered one 400.
                if (wheel.steerable)
                    collider.BrakeTorque = brake / 10;
            }
            else if (MathF.Abs(motorInput) <= 0.05f && !changingGear)
                collider.BrakeTorque = brake / 25;
            else if (motorInput < 0 && !reversing)
            {
                // Negative input while not yet reversing slows the car in proportion: at -1 and a
                // brake of 4000, powered wheels get 2000 and steered ones 4000, which again wins
                // where a wheel is both.
                if (wheel.powered)
                    collider.BrakeTorque = MathF.Abs(motorInput * 0.5f) * brake;
                if (wheel.steerable)
                    collider.BrakeTorque = brake * MathF.Abs(motorInput);
            }
            else
                collider.BrakeTorque = 0;
        }
    }

    /// <summary>
    /// Presses the side that rides higher down and the lower side up, over one set of wheels; not while the car stands
    /// parked and all but still, which its springs hold as it stands. On uneven ground the sides ride unevenly for good,
    /// and the push, queued every step, kept the body from ever coming to rest: the canyon's parked car turned on the
    /// spot as its tyres crept under it, some degrees in half a minute.
    /// </summary>
    /// <returns>Whether every powered wheel of the set touches the ground.</returns>
    bool AntiRoll(bool steerable)
    {
        // No push is applied here, but the caller still needs to know whether the powered wheels
        // touch the ground.
        if (StandsParked)
            return steerable || wheelsList.TrueForAll(static wheel => !wheel.powered || wheel.wheelCollider.IsGrounded);
        // Adds up left travel minus right travel. With 0.7 on the left, 0.3 on the right and a
        // strength of 10000, the left wheel is pushed down with 4000 and the right one up with
        // 4000. A wheel off the ground counts as fully extended, 1, but gets no push itself.
        float difference = 0;
        foreach (var wheel in wheelsList)
            if (steerable ? wheel.steerable : wheel.powered)
                difference +=
                    (
                        wheel.leftSide ? 1
                        : wheel.rightSide ? -1
                        : 0
                    ) * Travel(wheel.wheelCollider);

        bool grounded = true;
        foreach (var wheel in wheelsList)
        {
            if (!(steerable ? wheel.steerable : wheel.powered))
                continue;

            var collider = wheel.wheelCollider;
            if (collider.IsGrounded)
                mainRigidbody.AddForceAt(
                    collider.Transform.Up * (settings.antiRoll * difference * (wheel.leftSide ? -1 : 1)),
                    collider.Transform.Position
                );
            else if (!steerable)
                grounded = false;
        }
        return grounded;
    }

    /// <summary>Metres a second, and radians a second, below which a car that nobody drives stands still.</summary>
    const float StillSpeed = 0.05f;

    /// <summary>
    /// Both the velocity and the spin must be below the limit; a driver on board rules it out at
    /// once, so anti-roll works for a driven car even at rest.
    /// </summary>
    bool StandsParked =>
        !driving && mainRigidbody.Velocity.Length < StillSpeed && mainRigidbody.AngularVelocity.Length < StillSpeed;

    /// <summary>How far down its travel a wheel hangs: 0 pressed right in, 1 hanging free.</summary>
    static float Travel(WheelCollider collider) =>
        collider.GetGroundHit(out var hit)
            ? (-collider.Transform.PointToLocal(hit.Point).Y - collider.Radius) / collider.SuspensionDistance
            : 1;

    void UpdateEngineSound()
    {
        var engine = otherCarParts.engineAudio;
        if (engine == null || vehicleDestroyed)
            return;

        float g = Maths.Clamp01(5 * Time.Delta);
        // Reversing input is negative, so its size is used. The bounds keep the engine audible at
        // idle, at 0.35, and below full volume, at 0.85.
        engine.Volume = Maths.Lerp(
            engine.Volume,
            Math.Clamp(reversing ? MathF.Abs(motorInput) : motorInput, 0.35f, 0.85f),
            g
        );
        // With rpm limits of 1000 and 6000, the pitch aims at about 1.05 at idle and 1.76 at full
        // rpm.
        engine.Pitch = Maths.Lerp(
            engine.Pitch,
            1 + Maths.Clamp01((currentRPM - settings.minRPM / 1.5f) / (settings.minRPM + settings.maxRPM)),
            g
        );
    }

    void SetMotorTorque()
    {
        // Half of the wheels' rpm sum is tested, so forward drive ends above a sum of 6000. The
        // cut doesn't apply to reversing, which has limits of its own below.
        bool cut =
            currentSpeed > vehicleControllerSettings.maxForwardSpeed
            || MathF.Abs(currentRearRPM * 0.5f) > 3000
            || usingGravityControl;
        float torque = 0;
        if (!cut && !reversing)
        {
            // The gear is looked up only with curves on, so a car that uses them needs an entry at
            // currentGear.
            float share = settings.useCurves ? gearsList[currentGear].engineTorqueCurve.Evaluate(currentSpeed) : 1;
            torque = share * boostInput * settings.engineTorque * Maths.Clamp01(motorInput);
        }
        // The input is zero or negative here, which makes the torque point backward. With a rear
        // torque of 2500, the rpm limit is again a sum of 6000.
        if (reversing)
            torque =
                currentSpeed < settings.maxBackWardSpeed
                && MathF.Abs(currentRearRPM * 0.5f) < settings.rearEngineTorque + 500
                    ? motorInput * settings.rearEngineTorque
                    : 0;

        // Each powered wheel gets the full torque, not a share, so more powered wheels mean more
        // drive.
        foreach (var wheel in wheelsList)
            if (wheel.powered)
                wheel.wheelCollider.MotorTorque = torque;
    }

    void AddSkidMarks(float dt)
    {
        foreach (var wheel in wheelsList)
        {
            wheel.wheelCollider.GetGroundHit(out var hit);
            wheel.wheelSlipAmountSideways = MathF.Abs(hit.SidewaysSlip);
            wheel.wheelSlipAmountForward = MathF.Abs(hit.ForwardSlip);
            bool slipping = wheel.wheelSlipAmountSideways > 0.25f || wheel.wheelSlipAmountForward > 0.5f;
            // A mark is given the number of the wheel's previous one, and -1 ends the run once the
            // wheel grips, the car is slow or there is no manager. The point is moved ahead by two
            // steps of travel. A forward slip of 0.5 and a sideways slip of 0.4 give a strength of
            // 0.2 + 0.2 = 0.4.
            wheel.lastSkidmark =
                slipping && mainRigidbody.Velocity.Length > 1 && skidMarksManager != null
                    ? skidMarksManager.AddSkidMark(
                        hit.Point + mainRigidbody.Velocity * (2 * dt),
                        hit.Normal,
                        wheel.wheelSlipAmountForward / 2.5f + wheel.wheelSlipAmountSideways * 0.5f,
                        wheel.lastSkidmark
                    )
                    : -1;

            if (!wheel.hasParticles)
                continue;
            if (slipping && !wheel.wheelParticleSystem.IsPlaying)
                wheel.wheelParticleSystem.Play();
            else if (!slipping)
                wheel.wheelParticleSystem.Stop();
        }
    }

    /// <summary>
    /// The two sets take turns at a speed of 10, which is a velocity of about 3.3; the heavy set
    /// also needs throttle, so a fast car that coasts shows neither.
    /// </summary>
    void UpdateExhausts()
    {
        foreach (var exhaust in otherCarParts.normalExhaust)
            SetPlaying(exhaust, isTurnedOn && currentSpeed < 10);
        foreach (var exhaust in otherCarParts.heavyExhaust)
            SetPlaying(exhaust, isTurnedOn && currentSpeed > 10 && motorInput > 0.1f);
    }
}
