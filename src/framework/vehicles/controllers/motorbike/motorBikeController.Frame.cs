/*
 * Brings the drawn motorbike into line with its physics each frame: vehicleUpdate runs the shared
 * update, starts gear changes, poses the wheel meshes and leans the chassis by the body's spin. It
 * reads currentSpeed and anyOnGround, which the physics step sets. When a ridden bike slows down
 * on the ground, checkDriverFootPosition starts two routines, one tipping the chassis and one
 * moving a foot, and starts them again to undo both. The lean writes the chassis's rotation only
 * while adjustChassisLean is true, which leaves it to the tipping routine otherwise.
 */
namespace Tavrin.Vehicles;

// The frame's work after the shared driving flow: gears, the wheels shown where they touch, the chassis's lean, and
// the stop on one foot.
public partial class motorBikeController
{
    public override void vehicleUpdate()
    {
        base.vehicleUpdate();
        float dt = Time.Delta;
        ShiftGears();
        foreach (var wheel in wheelsList)
            PlaceWheel(wheel, dt);

        currentAngularVelocity = mainRigidbody.AngularVelocity;
        var localSpin = Transform.DirectionToLocal(currentAngularVelocity);
        var limit = settings.chassisLeanLimit;
        // The pitch spin sets the goal and the lean closes a share of 5 * dt of the gap, 10% in a
        // 0.02 s frame. Clamp01 keeps a long frame from overshooting, and the outer clamp holds
        // the result within chassisLeanLimit.
        verticalLean = Math.Clamp(
            Maths.Lerp(verticalLean, localSpin.X * settings.chassisLean.Y, Maths.Clamp01(5 * dt)),
            -limit.Y,
            limit.Y
        );
        // The sideways lean below comes from the yaw spin, and the same yaw means a turn to the
        // other side when rolling backward, so the sign flips. Standing still counts as backward.
        normalizedLeanAngle = Transform.DirectionToLocal(mainRigidbody.Velocity).Z > 0 ? -1 : 1;

        if (placeDriverFeetOnGroundOnLowSpeed)
        {
            // The tip onto one side is the rider's foot holding the bike up: a bike that nobody rides stands upright
            // on its wheels, as its colliders do, or a camera stopped by them stood inside its drawn body.
            lowSpeedDetected = driving && currentSpeed < minimumLowSpeed && anyOnGround;
            // Cleared before the lean below runs, which would otherwise overwrite the tip.
            // Speeding up does not set it again here: RotateChassis does, once the chassis is back
            // upright.
            if (lowSpeedDetected)
                adjustChassisLean = false;
            checkDriverFootPosition();
        }
        else
            adjustChassisLean = true;

        horizontalLean = Math.Clamp(
            Maths.Lerp(
                horizontalLean,
                localSpin.Y * normalizedLeanAngle * settings.chassisLean.X,
                Maths.Clamp01(3 * dt)
            ),
            -limit.X,
            limit.X
        );
        if (adjustChassisLean && otherCarParts.chassis != null)
        {
            var chassis = otherCarParts.chassis.Transform;
            chassis.LocalRotation = Quat.Euler(
                verticalLean,
                chassis.LocalRotation.Y + currentAngularVelocity.Z,
                horizontalLean
            );
        }

        if (otherCarParts.COM != null)
        {
            var scale = Transform.Scale;
            mainRigidbody.CenterOfMass =
                otherCarParts.COM.LocalPosition * new Vec3(scale.X, scale.Y, Transform.LocalScale.Z);
        }
    }

    void ShiftGears()
    {
        if (changingGear || usingGravityControl)
            return;

        // Each gearSpeed is the speed at which its gear is left upward. With 40 and 70 for the
        // first two, gear 0 shifts up at 40 and gear 1 shifts back below 40. The top gear has no
        // next one, and a rear wheel turning backward blocks the upshift.
        if (
            currentGear + 1 < gearsList.Count
            && currentSpeed >= gearsList[currentGear].gearSpeed
            && rearWheel.wheelCollider.Rpm >= 0
        )
            Run(ChangeGear(currentGear + 1));
        else if (currentGear > 0 && currentSpeed < gearsList[currentGear - 1].gearSpeed)
            Run(ChangeGear(currentGear - 1));
        if (currentSpeed < 5 && currentGear > 1)
            Run(ChangeGear(0));
    }

    /// <summary>Puts a wheel's mesh where it touches and turns it as it rolls; the front one turns the handlebar too.</summary>
    void PlaceWheel(Wheels wheel, float dt)
    {
        var collider = wheel.wheelCollider;
        var colliderTransform = collider.Transform;
        var mesh = wheel.wheelMesh.Transform;
        var centre = colliderTransform.PointToWorld(collider.Center);
        var up = colliderTransform.Up;
        float scaleY = Transform.LocalScale.Y;
        // The ray spans the full suspension plus the radius. With 0.2 and 0.3 at scale 1, ground
        // 0.4 below the centre puts the mesh 0.1 below it; with no ground in reach the wheel hangs
        // 0.2 below.
        if (
            Physics.Raycast(
                centre,
                -up,
                out hits[0],
                (collider.SuspensionDistance + collider.Radius) * scaleY,
                settings.layer
            )
        )
            mesh.Position = hits[0].Point + up * (collider.Radius * scaleY);
        else
            mesh.Position = centre - up * (collider.SuspensionDistance * scaleY);

        var rotation = colliderTransform.Rotation;
        // The collider's roll comes from its quaternion's z, read as degrees, as on the car.
        float roll = rotation.Z;
        if (wheel.wheelSide == wheelType.front && otherCarParts.steeringHandlebar != null)
            otherCarParts.steeringHandlebar.Rotation = rotation * Quat.Euler(0, collider.SteerAngle, roll);
        // The guard takes the position only, so it follows the suspension without spinning with
        // the wheel.
        if (wheel.hasMudGuard)
            wheel.mudGuard.Transform.Position = mesh.Position;
        if (wheel.hasSuspension)
        {
            var suspension = wheel.suspension.Transform;
            suspension.Rotation = Quat.LookRotation(suspension.Position - mesh.Position, suspension.Up);
        }
        // One rpm is 360 degrees in 60 seconds, or 6 a second, so 100 rpm adds 12 degrees in a
        // 0.02 s frame. The sum is kept on the wheel because the mesh's rotation is rebuilt from
        // the collider each frame.
        wheel.rotationValue += collider.Rpm * 6 * dt;
        mesh.Rotation = rotation * Quat.Euler(wheel.rotationValue, collider.SteerAngle, roll);
    }

    /// <summary>On slowing to a stop the bike tips toward the lower side and that foot goes down; pulling away undoes it.</summary>
    public void checkDriverFootPosition()
    {
        // Called each frame but acts only when the state changes, so the routines are not
        // restarted while the bike stands.
        if (lowSpeedDetected == previoslyLowSpeedDetected)
            return;

        previoslyLowSpeedDetected = lowSpeedDetected;
        if (!lowSpeedDetected)
        {
            setChassisRotation(Vec3.Zero);
            adjustFeetToGround(false);
            return;
        }

        var normal = CurrentUp();
        // A level bike gives an angle of 0 and goes onto the right foot. The choice must last
        // until the bike pulls away, as AdjustFeet reads it again to return the same foot.
        useRightFootForGround = Vec3.SignedAngle(Transform.Up, normal, Transform.Forward) <= 0;
        var origin = useRightFootForGround ? rightRaycastPositionToFeet : leftRaycastPositionToFeet;
        if (origin == null || !Physics.Raycast(origin.Position, -normal, out hits[0], 20, settings.layer))
            return;

        var hit = hits[0];
        var offset = footOnGroundPositionOffset;
        raycastPositionFoundForFeet =
            hit.Point + Transform.Right * offset.X + hit.Normal * offset.Y + Transform.Forward * offset.Z;
        if (footPositionOnGround != null)
        {
            footPositionOnGround.Position = raycastPositionFoundForFeet;
            footPositionOnGround.SetParent(footPositionOnGroundParent);
            footPositionOnGround.LocalRotation = Quat.Identity;
        }
        float tip = useRightFootForGround ? -lowSpeedChassisRotationAmount : lowSpeedChassisRotationAmount;
        setChassisRotation(new(0, 0, tip));
        // Comes after the ground mark is placed, since AdjustFeet takes its goal from that mark.
        adjustFeetToGround(true);
    }

    public void setChassisRotation(Vec3 rotation)
    {
        // Ends the turn under way first, or two routines would pull the chassis toward different
        // targets.
        stopSetChassisRotationCoroutine();
        chassisRotationCoroutine = Run(RotateChassis(rotation));
    }

    public void stopSetChassisRotationCoroutine() => Stop(chassisRotationCoroutine);

    public void adjustFeetToGround(bool adjustToGround)
    {
        stopAdjustHoldOnLedgeCoroutine();
        feetCoroutine = Run(AdjustFeet(adjustToGround));
    }

    public void stopAdjustHoldOnLedgeCoroutine() => Stop(feetCoroutine);

    IEnumerator<Wait> RotateChassis(Vec3 euler)
    {
        if (otherCarParts.chassis == null)
            yield break;

        var chassis = otherCarParts.chassis.Transform;
        var target = Quat.Euler(euler);
        for (float t = 0, timer = 0; ; )
        {
            float dt = Time.Delta;
            // The share grows while the start is the current rotation, so the turn speeds up:
            // shares of 0.1, 0.2 and 0.3 leave 90%, 72% and 50.4% of the angle.
            t += dt * chassisRotationSpeed;
            float angle = Quat.Angle(chassis.LocalRotation, target);
            chassis.LocalRotation = Quat.Slerp(chassis.LocalRotation, target, t);
            timer += dt;
            if (angle < 0.1f || timer > 2)
                break;
            yield return Wait.Frame;
        }
        // Only the turn back to upright returns the chassis to the lean; after a tip it must stay
        // as it is.
        if (euler == Vec3.Zero)
            adjustChassisLean = true;
    }

    /// <summary>Moves the foot goal to the ground beside the bike, or back onto the peg.</summary>
    IEnumerator<Wait> AdjustFeet(bool adjustToGround)
    {
        var foot = useRightFootForGround ? rightFootTransform : lefFootTransform;
        var resting = useRightFootForGround ? originalRightFootPosition : originalLeftFootPosition;
        if (foot == null || resting == null || footPositionOnGround == null)
            yield break;

        Vec3 position;
        Quat rotation;
        Transform reference;
        if (adjustToGround)
        {
            // The ground mark faces the way the camera does, upright.
            footPositionOnGround.SetParent(mainVehicleCameraController.Transform);
            footPositionOnGround.LocalEulerAngles = new(0, footPositionOnGround.LocalEulerAngles.Y, 0);
            // Unparented so that the mark stays put in the world when the camera moves.
            footPositionOnGround.SetParent(null);
            (position, rotation, reference) = (
                footPositionOnGround.Position,
                footPositionOnGround.Rotation,
                footPositionOnGround
            );
        }
        else
            (position, rotation, reference) = (resting.LocalPosition, resting.LocalRotation, resting);

        // The ground goal is measured in world space, the peg in the foot's local space, so the
        // return keeps up with a moving bike.
        float duration =
            Vec3.Distance(adjustToGround ? foot.Position : foot.LocalPosition, position) / adjustFeetToGroundSpeed;
        for (float move = 0, turn = 0, timer = 0; ; )
        {
            float dt = Time.Delta;
            // A foot already at its goal has a duration of 0 and takes the whole step at once,
            // avoiding a division by zero.
            move += duration > 0 ? dt / duration : 1;
            turn += dt * adjustFeetToGroundSpeed;
            timer += dt;
            if (adjustToGround)
            {
                foot.Position = Vec3.Lerp(foot.Position, position, move);
                foot.Rotation = Quat.Lerp(foot.Rotation, rotation, turn);
            }
            else
            {
                foot.LocalPosition = Vec3.Lerp(foot.LocalPosition, position, move);
                foot.LocalRotation = Quat.Lerp(foot.LocalRotation, rotation, turn);
            }
            var at = adjustToGround ? foot.Position : foot.LocalPosition;
            // Only the up directions are compared, so a difference in heading does not hold the
            // routine open; the timer ends it in any case.
            bool settled = Vec3.Angle(foot.Up, reference.Up) < 0.1f && Vec3.Distance(at, position) < 0.01f;
            if (settled || timer > duration + 2)
                break;
            yield return Wait.Frame;
        }
    }
}
