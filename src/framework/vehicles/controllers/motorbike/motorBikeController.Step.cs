namespace Tavrin.Vehicles;

// The physics step: speed, the air stabiliser, steering, the engine and its sound, the motor and the brakes, skids,
// exhausts, the jump, and the torque that keeps the bike upright.
public partial class motorBikeController
{
    protected override void OnStep()
    {
        float dt = Time.StepLength;
        currentSpeed = mainRigidbody.Velocity.Length * 3.6f;
        StabilizeInAir(dt);

        steerInput = Maths.Lerp(steerInput, horizontalAxis, Maths.Clamp01(dt * settings.steerInputSpeed));
        settings.steerAngleLimit =
            defSteerAngle
            + (settings.highSpeedSteerAngle - defSteerAngle)
                * Maths.Clamp01(currentSpeed / settings.highSpeedSteerAngleAtSpeed);
        frontWheel.wheelCollider.SteerAngle = steerInput * settings.steerAngleLimit;

        float rearRpm = rearWheel.wheelCollider.Rpm;
        currentRPM = Math.Clamp(
            (MathF.Abs(frontWheel.wheelCollider.Rpm + rearRpm) * settings.gearShiftRate + settings.minRPM)
                / (currentGear + 1),
            settings.minRPM,
            settings.maxRPM
        );
        reversing = motorInput < 0;
        UpdateEngineSound(dt);
        SetMotorTorque(rearRpm);
        SetBrakes();

        frontWheel.wheelCollider.GetGroundHit(out frontHit);
        rearWheel.wheelCollider.GetGroundHit(out rearHit);
        UpdateSkidSound(dt);
        AddSkidMarks(dt);
        UpdateExhausts();

        anyOnGround = totalWheelsOnAir < wheelsList.Count;
        if (anyOnGround && jumpInputPressed)
        {
            mainRigidbody.AddForce(Transform.Up * (mainRigidbody.Mass * vehicleControllerSettings.jumpPower));
            jumpInputPressed = false;
            lastTimeJump = Time.Now;
        }
        KeepUpright();
    }

    /// <summary>Off the ground and moving, the bike may keep its up where the ground's is.</summary>
    void StabilizeInAir(float dt)
    {
        if (anyOnGround || currentSpeed <= 5 || !settings.preserveDirectionWhileInAir)
            return;
        if (Vec3.Dot(mainRigidbody.Velocity, currentNormal) <= -20)
            return;

        var tilt = Transform.DirectionToLocal(Vec3.Cross(currentNormal.Normalized, Transform.Up));
        float angle = MathF.Asin(Math.Clamp(tilt.X, -1, 1)) * Maths.RadToDeg * dt;
        var euler = Transform.EulerAngles;
        Transform.EulerAngles = new(euler.X - angle, euler.Y, euler.Z);
    }

    void UpdateEngineSound(float dt)
    {
        var engine = otherCarParts.engineAudio;
        if (vehicleDestroyed)
            return;

        float g = Maths.Clamp01(5 * dt);
        if (engine != null)
        {
            engine.Volume = Maths.Lerp(engine.Volume, Math.Clamp(motorInput, 0.35f, 0.85f), g);
            engine.Pitch = Maths.Lerp(
                engine.Pitch,
                1 + Maths.Clamp01((currentRPM - settings.minRPM / 1.5f) / (settings.minRPM + settings.maxRPM)),
                g
            );
        }
        var start = otherCarParts.engineStartAudio;
        if (start != null && start.Volume > 0)
            start.Volume -= dt / 5;
    }

    void SetMotorTorque(float rearRpm)
    {
        var rear = rearWheel.wheelCollider;
        if (currentSpeed > vehicleControllerSettings.maxForwardSpeed || usingGravityControl)
            rear.MotorTorque = 0;
        else if (!reversing && !changingGear)
        {
            speedMultiplier = settings.useCurves ? gearsList[currentGear].engineTorqueCurve.Evaluate(currentSpeed) : 1;
            rear.MotorTorque = speedMultiplier * boostInput * Maths.Clamp01(motorInput) * settings.engineTorque;
        }
        if (reversing)
            rear.MotorTorque =
                currentSpeed < settings.maxBackwardSpeed && MathF.Abs(rearRpm * 0.5f) < 3000
                    ? motorInput * settings.engineTorque
                    : 0;
    }

    /// <summary>
    /// The brake holds the rear wheel five times harder than the front. Reverse pressed while rolling forward brakes
    /// as the car does, until the bike is slow enough to back up. Nobody riding it, it stands on its brakes, as a parked
    /// car does: held by the idle drag alone, the canyon's bike rolled away down the slope from where it was left and back
    /// again, metres each way.
    /// </summary>
    void SetBrakes()
    {
        float brake = settings.brake;
        bool rollingForward = Transform.DirectionToLocal(mainRigidbody.Velocity).Z > 0.5f;
        foreach (var wheel in wheelsList)
        {
            bool front = wheel.wheelSide == wheelType.front;
            var collider = wheel.wheelCollider;
            if (braking || !driving)
                collider.BrakeTorque = front ? brake * 5 : brake * 25;
            else if (MathF.Abs(motorInput) <= 0.05f && !changingGear)
                collider.BrakeTorque = brake / 25;
            else if (motorInput < 0 && rollingForward && currentSpeed >= settings.maxBackwardSpeed)
                collider.BrakeTorque = front ? MathF.Abs(motorInput) / 5 * brake : MathF.Abs(motorInput) * brake;
            else
                collider.BrakeTorque = 0;
        }
    }

    void UpdateSkidSound(float dt)
    {
        UpdateSkidVolume(otherCarParts.skidAudio, anyOnGround, frontHit, rearHit, dt);
        if (otherCarParts.skidAudio != null)
            currentSkidsVolume = otherCarParts.skidAudio.Volume;
    }

    void AddSkidMarks(float dt)
    {
        totalWheelsOnAir = 0;
        foreach (var wheel in wheelsList)
        {
            if (!wheel.wheelCollider.GetGroundHit(out var hit))
                totalWheelsOnAir++;
            wheel.wheelSlipAmountSideways = MathF.Abs(hit.SidewaysSlip);
            wheel.wheelSlipAmountForward = MathF.Abs(hit.ForwardSlip);
            bool slipping = wheel.wheelSlipAmountSideways > 0.25f || wheel.wheelSlipAmountForward > 0.5f;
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
            else if (!slipping && wheel.wheelParticleSystem.IsPlaying)
                wheel.wheelParticleSystem.Stop();
        }
    }

    void UpdateExhausts()
    {
        if (!isTurnedOn)
        {
            if (checkVehicleTurnedOn)
            {
                stopVehicleParticles();
                checkVehicleTurnedOn = false;
            }
            return;
        }

        checkVehicleTurnedOn = true;
        foreach (var exhaust in otherCarParts.normalExhaust)
            SetPlaying(exhaust, currentSpeed < 20);
        foreach (var exhaust in otherCarParts.heavyExhaust)
            SetPlaying(exhaust, currentSpeed > 20 && motorInput > 0.5f);
    }

    /// <summary>
    /// Rolls the bike back toward the camera rig's up, judged where the spin will have taken it a moment from now, so
    /// that it does not overshoot.
    /// </summary>
    void KeepUpright()
    {
        var spin = mainRigidbody.AngularVelocity;
        float degrees = spin.Length * Maths.RadToDeg * stabilityForce / stabilitySpeed;
        predictedUp = Quat.AngleAxis(degrees, spin) * Transform.Up;
        var up = mainVehicleCameraController != null ? mainVehicleCameraController.Transform.Up : currentNormal;
        torqueVector = Vec3.Cross(predictedUp, up);
        mainRigidbody.AddTorque(
            Transform.Forward * (Transform.DirectionToLocal(torqueVector).Z * stabilitySpeed * stabilitySpeed)
        );
    }
}
