namespace Tavrin.Vehicles;

// Swinging a chase view round behind the vehicle once the driver stops turning it by hand.
public partial class vehicleCameraController
{
    /// <summary>
    /// Seconds without camera input after which a third-person view swings round behind the vehicle's heading, at
    /// <see cref="rotationDamping"/>. The view turns only by input otherwise, and it does not ride on the vehicle, so a
    /// car that turned a corner would leave it looking the old way for good.
    /// </summary>
    public float followHeadingAfter = 1;

    /// <summary>
    /// The vehicle goes the way its keys point from the view, as a ridden animal does: while they point back it turns
    /// and comes toward the view, which holds still then, as a view that swung round behind it would set it turning
    /// round again and again on the spot.
    /// </summary>
    public bool goesWhereKeysPointFromView;

    float secondsWithoutLookInput;
    Vec3 lastHeading;

    /// <summary>Counts the time since the last horizontal camera input and, past the wait, turns the rig toward the heading.</summary>
    void FollowHeading()
    {
        var up = Transform.Up;
        var heading = Vec3.ProjectOnPlane(vehicle.Transform.Forward, up);
        float turned = Yaw(lastHeading, heading, up);
        lastHeading = heading;
        if (currentState.firstPersonCamera || !currentState.useRotationInput)
            return;

        float step = Time.StepLength;
        secondsWithoutLookInput = MathF.Abs(mouseAxis.X) > 0.001f ? 0 : secondsWithoutLookInput + step;
        if (goesWhereKeysPointFromView && actionManager != null && actionManager.getPlayerMovementAxis().Y < 0)
            return;
        if (secondsWithoutLookInput < followHeadingAfter)
            return;
        float offset = Yaw(Vec3.ProjectOnPlane(Transform.Forward, up), heading, up);
        // The view turns with the vehicle and eases out only what it lags besides, so a steady turn leaves it behind
        // the vehicle rather than trailing by the turn rate over the follow rate. A mount that runs where the keys
        // point from the view only eases after it: turned with it, the view would turn it on and on in a tight spin.
        float riding = goesWhereKeysPointFromView ? 0 : turned;
        if (!currentState.useCameraSteer)
            Transform.Rotate(0, riding + (offset - riding) * Maths.Clamp01(rotationDamping * step), 0);
        // A vehicle that steers toward the view goes where the camera looks, except while its keys turn it: then the
        // view turns with it, or it would turn back toward the old view as soon as the keys were let go.
        else if (actionManager != null && actionManager.getPlayerMovementAxis().X != 0)
            Transform.Rotate(0, turned + offset * Maths.Clamp01(rotationDamping * step), 0);
    }

    /// <summary>
    /// Degrees about <paramref name="up"/> from one direction to another, in -180..180; 0 when either lies along that
    /// axis, as the heading of a climbing aircraft may.
    /// </summary>
    static float Yaw(Vec3 from, Vec3 to, Vec3 up) =>
        from.LengthSquared < 0.01f || to.LengthSquared < 0.01f ? 0 : Vec3.SignedAngle(from, to, up);
}
