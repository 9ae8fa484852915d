namespace Tavrin.Vehicles;

// The frame's work after the shared driving flow: the input as a direction along the camera's axes, and the
// visible ball rolled as far as the body went.
public partial class sphereController
{
    readonly List<Renderer> shell = [];

    public override void vehicleUpdate()
    {
        base.vehicleUpdate();
        moveInput = Vec3.ClampLength(new(horizontalAxis, 0, verticalAxis), 1);
        var axes = settings.vehicleCamera != null ? settings.vehicleCamera.Transform : vehicleCameraTransform;
        if (axes != null)
        {
            rightAxis = projectDirectionOnPlane(axes.Right, upAxis);
            forwardAxis = projectDirectionOnPlane(axes.Forward, upAxis);
        }
        if (isSwimmingActive())
            desiresClimbing = false;
        if (sphereTransform != null)
            RollBall(Time.Delta);
    }

    /// <summary>
    /// Drawn round an eye within it, as the rider's own view is, the shell would fill the picture with its inside: a
    /// camera there sees out past it, and only its shadow is drawn.
    /// </summary>
    protected override void OnLateFrame()
    {
        if (sphereTransform == null || Camera.Main is not { } view)
            return;
        if (shell.Count == 0)
            shell.AddRange(sphereTransform.Object.GetAllInChildren<Renderer>());
        bool within = Vec3.Distance(view.Transform.Position, sphereTransform.Position) < sphereRadius + view.Near;
        foreach (var part in shell)
            part.ShadowsOnly = within;
    }

    void RollBall(float dt)
    {
        var (factor, normal) =
            isClimbingActive() ? (1f, lastContactNormal)
            : isSwimmingActive() ? (sphereSwimRotation, lastContactNormal)
            : isOnGround() ? (1f, lastContactNormal)
            : !isOnSteep() ? (sphereAirRotation, lastContactNormal)
            : (1f, lastSteepNormal);

        var movement = (mainRigidbody.Velocity - lastConnectionVelocity) * dt;
        movement -= normal * Vec3.Dot(movement, normal);
        float distance = movement.Length;
        var rotation = sphereTransform.LocalRotation;
        // Riding on something that turns, the ball turns with it.
        if (connectedBody != null && connectedBody == previousConnectedBody)
        {
            rotation = Quat.Euler(connectedBody.AngularVelocity * (Maths.RadToDeg * dt)) * rotation;
            if (distance < 0.001f)
            {
                sphereTransform.LocalRotation = rotation;
                return;
            }
        }
        else if (distance < 0.001f)
            return;

        var axis = Vec3.Cross(normal, movement).Normalized;
        float angle = distance * factor * Maths.RadToDeg / sphereRadius;
        rotation = Quat.Euler(axis * angle) * rotation;
        if (sphereAlignSpeed > 0)
            rotation = AlignBallRotation(axis, rotation, distance);
        sphereTransform.LocalRotation = rotation;
    }

    /// <summary>Turns the ball's up toward its roll axis, so that its markings settle into stripes as it rolls on.</summary>
    Quat AlignBallRotation(Vec3 axis, Quat rotation, float distance)
    {
        var up = rotation * Vec3.Up;
        float dot = Math.Clamp(Vec3.Dot(up, axis), -1, 1);
        float angle = MathF.Acos(dot) * Maths.RadToDeg;
        float most = sphereAlignSpeed * distance;
        var alignment = Quat.FromTo(up, axis) * rotation;
        return angle <= most ? alignment : Quat.SlerpUnclamped(rotation, alignment, most / angle);
    }
}
