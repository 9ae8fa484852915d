namespace Tavrin.Vehicles;

// The physics step: steering and the bank into turns, then, unless a jump or a rail has the board, the damping, the
// hover engines, the upright torque and the brake or the push; last whether any engine sees the ground.
public partial class hoverBoardController
{
    protected override void OnStep()
    {
        float dt = Time.StepLength;
        // A rail carries the board along itself, not by its body's velocity: the gauge reads the rail's pace then.
        currentSpeed =
            usingHoverBoardWaypoint && wayPointsManager != null
                ? wayPointsManager.currentMovementSpeed
                : mainRigidbody.Velocity.Length;
        if (usingHoverBoardWaypoint)
            return;

        Steer();
        transformForward = Transform.Forward;
        transformUp = Transform.Up;
        if (!usingGravityControl && !jumpInputPressed)
        {
            var body = mainRigidbody;
            var local = Transform.DirectionToLocal(body.Velocity);
            body.AddLocalForce(-(local * settings.extraRigidbodyForce) * body.Mass);
            gravityForce = currentNormal.Normalized;
            foreach (var engine in hoverEngineList)
                if (!engine.mainEngine)
                    engine.Hover(body, gravityForce, settings.layer, hits);

            var rigUp = mainVehicleCameraController != null ? mainVehicleCameraController.Transform.Up : gravityForce;
            body.AddTorque(Vec3.Cross(transformUp, rigUp) * (stabilityForce * stabilitySpeed));
            foreach (var engine in hoverEngineList)
            {
                if (!engine.mainEngine)
                    continue;
                if (braking)
                    body.Velocity = Vec3.Lerp(body.Velocity, Vec3.Zero, Maths.Clamp01(dt));
                else
                    Push(engine);
            }
        }

        anyOnGround = false;
        foreach (var engine in hoverEngineList)
        {
            var at = engine.engineTransform;
            anyOnGround |= Physics.Raycast(at.Position, -at.Up, out hits[0], engine.maxHeight, settings.layer);
        }
    }

    /// <summary>Yaws by the steering and banks into the turn; without steering, the yaw is damped away.</summary>
    void Steer()
    {
        var body = mainRigidbody;
        if (MathF.Abs(horizontalAxis) < 1e-5f)
        {
            float spin = Vec3.Dot(body.AngularVelocity, Transform.Up);
            body.AddLocalTorque(Vec3.Up * (-spin * settings.brakingTorque));
            return;
        }

        float bank = MathF.Asin(Math.Clamp(Transform.Right.Y, -1, 1)) * Maths.RadToDeg;
        float target = settings.rollOnTurns * horizontalAxis;
        float roll =
            MathF.Abs(bank) > MathF.Abs(target) ? 0 : Maths.DeltaAngle(bank, -target) * settings.rollOnTurnsTorque;
        body.AddLocalTorque(new(0, horizontalAxis * settings.steeringTorque, roll));
    }

    /// <summary>The main engine's push along the nose: braking by itself when let go, easing off on steep slopes.</summary>
    void Push(hoverEngineSettings engine)
    {
        var body = mainRigidbody;
        var at = engine.engineTransform;
        bool grounded = Physics.Raycast(at.Position, -transformUp, out hits[0], engine.maxHeight, settings.layer);
        float speed = Vec3.Dot(body.Velocity, transformForward);
        float throttle = motorInput;
        bool autoBraking = MathF.Abs(throttle) < 1e-5f && settings.autoBrakingDeceleration > 0;
        float command = autoBraking
            ? (speed >= 0 ? -1 : 1) * settings.autoBrakingDeceleration / settings.maxBrakingDeceleration
            : throttle;
        if (!(speed * throttle < 0 || MathF.Abs(speed) < settings.maxSpeed))
            return;

        float share = settings.accelerationCurve.Evaluate(speed * (throttle >= 0 ? 1 : -1) / settings.maxSpeed);
        float rate =
            speed * throttle < 0 ? settings.maxBrakingDeceleration
            : command > 0 ? settings.maxForwardAcceleration
            : settings.maxReverseAcceleration;
        float push = command * share * rate + speed * settings.extraRigidbodyForce.Z + speed * body.Drag;
        float alongNose = Vec3.Dot(transformForward, gravityForce);
        if (settings.maxSurfaceAngle < 90 && !autoBraking && command * alongNose > 0)
        {
            float slope = MathF.Asin(Math.Clamp(MathF.Abs(alongNose), 0, 1)) * Maths.RadToDeg;
            if (slope > settings.maxSurfaceAngle)
                push /=
                    (slope - settings.maxSurfaceAngle)
                        / (90 - settings.maxSurfaceAngle)
                        * settings.maxSurfaceVerticalReduction
                    + 1;
        }
        float scale = boostInput * (grounded ? 1 : settings.inAirMovementMultiplier);
        body.AddForce(transformForward * (push * scale), ForceMode.Acceleration);
    }
}
