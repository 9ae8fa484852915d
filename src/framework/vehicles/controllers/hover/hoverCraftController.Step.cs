namespace Tavrin.Vehicles;

// The physics step: steering and roll into turns, then, unless a jump has the craft, the drag, the engines' lift and
// levelling, the brake or the thrust; last the exhausts and whether any engine sees the ground.
public partial class hoverCraftController
{
    protected override void OnStep()
    {
        float dt = Time.StepLength;
        currentSpeed = mainRigidbody.Velocity.Length;
        Steer();
        if (!usingGravityControl && !jumpInputPressed)
        {
            var local = Transform.DirectionToLocal(mainRigidbody.Velocity);
            mainRigidbody.AddLocalForce(-(local * extraRigidbodyForce) * mainRigidbody.Mass);
            var up = currentNormal.Normalized;
            foreach (var engine in hoverEngineList)
                if (engine.mainEngine)
                    Level(up);
                else
                    engine.Hover(mainRigidbody, up, settings.layer, hits);

            if (braking)
            {
                var spin = Vec3.Dot(mainRigidbody.AngularVelocity, Transform.Up);
                mainRigidbody.AddLocalTorque(Vec3.Up * (-spin * brakingTorque));
                foreach (var engine in hoverEngineList)
                    if (engine.mainEngine)
                        mainRigidbody.Velocity = Vec3.Lerp(mainRigidbody.Velocity, Vec3.Zero, Maths.Clamp01(dt));
            }
            else
                foreach (var engine in hoverEngineList)
                    if (engine.mainEngine)
                        Thrust(engine, up);
        }

        UpdateExhausts();
        anyOnGround = false;
        foreach (var engine in hoverEngineList)
        {
            var at = engine.engineTransform;
            if (Physics.Raycast(at.Position, -at.Up, out hits[0], engine.maxHeight, settings.layer))
            {
                engine.hit = hits[0];
                anyOnGround = true;
            }
        }
    }

    /// <summary>Yaws by the steering and rolls into the turn; without steering, the yaw is damped away.</summary>
    void Steer()
    {
        var body = mainRigidbody;
        if (MathF.Abs(horizontalAxis) < 1e-5f)
        {
            float spin = Vec3.Dot(body.AngularVelocity, Transform.Up);
            body.AddLocalTorque(Vec3.Up * (-spin * steerBrakingTorque));
            return;
        }

        float wanted = rollOnTurns * horizontalAxis;
        float roll = MathF.Asin(Math.Clamp(Transform.Right.Y, -1, 1)) * Maths.RadToDeg;
        float missing = Maths.WrapAngle(-wanted - roll);
        float rollTorque = MathF.Abs(roll) > MathF.Abs(wanted) ? 0 : missing * rollOnTurnsTorque;
        body.AddLocalTorque(new(0, maxSteeringTorque * horizontalAxis, rollTorque));
    }

    /// <summary>Pitches and rolls the craft toward lying flat to the gravity's up; in the air the roll pulls half as hard.</summary>
    void Level(Vec3 up)
    {
        float pitch = Maths.WrapAngle(-MathF.Asin(Math.Clamp(Vec3.Dot(up, Transform.Forward), -1, 1)) * Maths.RadToDeg);
        float roll = Maths.WrapAngle(-MathF.Asin(Math.Clamp(Vec3.Dot(up, Transform.Right), -1, 1)) * Maths.RadToDeg);
        float rollTorque = roll * rollCompensationTorque * (anyOnGround ? 1 : 0.5f);
        mainRigidbody.AddLocalTorque(new(pitch, 0, rollTorque));
    }

    /// <summary>
    /// Pushes along the nose by the throttle, harder against the motion than with it, gives up adding speed past the
    /// top speed, and eases off on steep slopes.
    /// </summary>
    void Thrust(hoverEngineSettings engine, Vec3 up)
    {
        var at = engine.engineTransform;
        bool grounded = Physics.Raycast(at.Position, -Transform.Up, out hits[0], engine.maxHeight, settings.layer);
        float velocity = Vec3.Dot(mainRigidbody.Velocity, Transform.Forward);
        float throttle = motorInput;
        bool autoBraking = MathF.Abs(throttle) < 1e-5f && autoBrakingDeceleration > 0;
        float command = autoBraking
            ? (velocity >= 0 ? -1 : 1) * autoBrakingDeceleration / maxBrakingDeceleration
            : throttle;
        if (!(velocity * throttle < 0 || MathF.Abs(velocity) < maxSpeed))
            return;

        float share =
            accelerationCurve != null ? accelerationCurve.Evaluate(velocity * (throttle >= 0 ? 1 : -1) / maxSpeed) : 1;
        float rate =
            velocity * throttle < 0 ? maxBrakingDeceleration
            : command > 0 ? maxForwardAcceleration
            : maxReverseAcceleration;
        float thrust = command * share * rate + velocity * extraRigidbodyForce.Z + velocity * mainRigidbody.Drag;
        float alongNose = Vec3.Dot(up, Transform.Forward);
        if (maxPitchAngle < 90 && !autoBraking && command * alongNose > 0)
        {
            float pitch = MathF.Asin(Math.Clamp(MathF.Abs(alongNose), 0, 1)) * Maths.RadToDeg;
            if (pitch > maxPitchAngle)
                thrust /= (pitch - maxPitchAngle) / (90 - maxPitchAngle) * verticalReduction + 1;
        }
        float scale = boostInput * (grounded ? 1 : settings.inAirMovementMultiplier);
        mainRigidbody.AddForce(Transform.Forward * (thrust * scale), ForceMode.Acceleration);
    }

    void UpdateExhausts()
    {
        foreach (var exhaust in otherCarParts.normalExhaust)
            SetPlaying(exhaust, isTurnedOn && currentSpeed < 20);
        foreach (var exhaust in otherCarParts.heavyExhaust)
            SetPlaying(exhaust, isTurnedOn && currentSpeed > 10 && motorInput > 0.1f);
    }
}
