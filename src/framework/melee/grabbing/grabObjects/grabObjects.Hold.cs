/*
 * Moves a held object step by step. PlaceHoldPoint first fixes the reach and, for a fixed hold,
 * the point under the camera that the object follows. UpdateHold then settles the hold, drops a
 * regular object that has strayed, and steers by the flags that ChooseHold set. In a fixed hold
 * holdDistance is an offset from that point, otherwise it is the distance from the camera, and
 * zooming and centring change the same field.
 */
using Tavrin.Core;
using Tavrin.Devices;
using Tavrin.SceneTools;

namespace Tavrin.Melee;

// Holding an object from afar.
public partial class grabObjects
{
    const float HoldSettleTime = 0.5f;
    /// <summary>
    /// A full turn takes 2.4 seconds.
    /// </summary>
    const float GearDegreesPerSecond = 150;
    const float RailDeadAngle = 10;

    /// <summary>How far ahead of the camera, or of the fixed point, the object floats.</summary>
    public float holdDistance = 3;

    /// <summary>A settled hold breaks beyond this distance from the camera.</summary>
    public float maxDistanceHeld = 4;
    public float holdSpeed = 10;

    /// <summary>The object keeps the place before the camera that it was grabbed in.</summary>
    public bool grabInFixedPosition;
    public bool rotateToCameraInFixedPosition;
    public bool rotateToCameraInFreePosition;

    /// <summary>The rate of turning toward the camera's rotation.</summary>
    public float rotationSpeed;
    public bool objectCanBeRotated;

    /// <summary>Degrees of turning by hand for each unit of look input.</summary>
    public float rotateSpeed;

    public bool canUseZoomWhileGrabbed;
    public float zoomSpeed;
    public float maxZoomDistance;
    public float minZoomDistance;
    public float closestHoldDistanceInFixedPosition;

    /// <summary>The hold has settled. Set it to force a drop through before then.</summary>
    public bool grabbed;

    /// <summary>
    /// Seconds spent waiting for the hold to settle; a new grab and the settling itself set it back
    /// to zero.
    /// </summary>
    float timer;
    float orignalHoldDistance;
    float currentGrabExtraDistance;
    /// <summary>
    /// The reach of the present hold, set by PlaceHoldPoint: the plain limit, or a longer or
    /// shorter one worked out for a fixed hold.
    /// </summary>
    float currentMaxDistanceHeld;

    /// <summary>How the held object is steered: as a rotating gear, along a rail, or held by its velocity.</summary>
    public bool gear,
        rail,
        regularObject;
    bool usingDoor,
        rotatingObject;

    /// <summary>The angle in degrees between a rail object's forward and the camera's, which the camera turns against.</summary>
    public float railAngle;
    railMechanism currentRailMechanism;
    movableDoor currentMovableDoor;
    HingeJoint currentConfigurableJoint;
    /// <summary>
    /// Made at the first fixed grab and used again by later ones, so it is null until then.
    /// </summary>
    Transform fixedGrabedTransform;
    Routine setFixedGrabbedTransformCoroutine;

    float AngleToView => Vec3.Angle(objectHeld.Transform.Forward, mainCameraTransform.Forward);

    /// <param name="zoomType">Positive moves the object away.</param>
    public void changeGrabbedZoom(int zoomType)
    {
        // Centring also writes holdDistance and would pull against the zoom.
        stopResetFixedGrabedTransformPositionCoroutine();
        // Zero counts as inward, so call this only while there is zoom input. At speed 5, a step
        // of 0.02 seconds moves 0.1.
        holdDistance += Time.Delta * zoomSpeed * (zoomType > 0 ? 1 : -1);
        if (!grabInFixedPosition)
        {
            holdDistance = Maths.Clamp(holdDistance, minZoomDistance, maxZoomDistance);
            return;
        }

        // The offset may go negative, toward the camera. Grabbed 3 away with a usual distance of
        // 3, the reach is 6; with a closest distance of 1 this gives 3 - 6 + 1 = -2, which leaves
        // the object 1 ahead of the camera.
        float nearest = orignalHoldDistance - currentMaxDistanceHeld + closestHoldDistanceInFixedPosition;
        holdDistance = MathF.Min(holdDistance, currentMaxDistanceHeld);
        if (holdDistance < 0)
            holdDistance = MathF.Max(holdDistance, nearest);
    }

    /// <summary>Brings a fixed hold to the usual place straight ahead.</summary>
    public void resetFixedGrabedTransformPosition()
    {
        if (fixedGrabedTransform != null)
            Restart(ref setFixedGrabbedTransformCoroutine, CentreFixedPoint());
    }

    public void stopResetFixedGrabedTransformPositionCoroutine() => Stop(setFixedGrabbedTransformCoroutine);

    /// <summary>
    /// Works in two stages: the point glides to straight ahead, then the zoom offset shrinks to
    /// nothing.
    /// </summary>
    IEnumerator<Wait> CentreFixedPoint()
    {
        var goal = Vec3.Forward * (orignalHoldDistance + currentGrabExtraDistance);
        float seconds = Vec3.Distance(fixedGrabedTransform.Position, mainCameraTransform.Position + goal) / zoomSpeed;
        foreach (float t in Blend.Progress(seconds))
        {
            // Each step starts from where the last one ended, so the point closes in faster than t
            // alone suggests, and the loop can end early.
            fixedGrabedTransform.LocalPosition = Vec3.Lerp(fixedGrabedTransform.LocalPosition, goal, t);
            if (Vec3.Distance(fixedGrabedTransform.LocalPosition, goal) < 0.01f)
                break;
            yield return Wait.Frame;
        }

        foreach (float t in Blend.Progress(seconds))
        {
            holdDistance = Maths.Lerp(holdDistance, 0, t);
            if (holdDistance < 0.001f)
                break;
            yield return Wait.Frame;
        }
        // Removes the small rest that an early break leaves.
        holdDistance = 0;
    }

    void PlaceHoldPoint()
    {
        currentMaxDistanceHeld = maxDistanceHeld;
        if (!grabInFixedPosition)
            return;

        if (fixedGrabedTransform == null)
            fixedGrabedTransform = new SceneObject("Fixed Grabbed Transform", mainCameraTransform).Transform;
        fixedGrabedTransform.SetPose(objectHeld.Transform.Position, mainCameraTransform.Rotation);
        // Taken before the offset is cleared: an object 2 away with a hold distance of 3 may stray
        // to 5.
        currentMaxDistanceHeld =
            Vec3.Distance(objectHeld.Transform.Position, mainCameraTransform.Position) + holdDistance;
        // With no offset the goal is the object's own place, so it does not jump when grabbed.
        holdDistance = 0;
    }

    void UpdateHold()
    {
        var held = objectHeld.Transform;
        if (rotatingObject)
        {
            var turn = playerInput.getPlayerMouseAxis() * rotateSpeed;
            // Multiplying from the left turns the object about the camera's axes, so the input
            // feels the same however it already lies.
            held.Rotation =
                Quat.AngleAxis(turn.Y, mainCameraTransform.Right)
                * Quat.AngleAxis(-turn.X, mainCameraTransform.Up)
                * held.Rotation;
        }

        var origin = mainCameraTransform.Position;
        // In these views the object is drawn to the look point itself, not to a place ahead of the
        // camera.
        if (playerCameraManager.is2_5ViewActive() || playerCameraManager.isTopdownViewEnabled())
            (origin, holdDistance) = (playerCameraManager.lookCameraDirection.Position, 0);

        bool inReach = Vec3.Distance(held.Position, origin) <= currentMaxDistanceHeld;
        Settle(HoldSettleTime, inReach || rail || gear || usingDoor || grabInFixedPosition);
        // Only a settled hold breaks. The grab ray can reach farther than a hold, by default 10
        // against 4, and the object needs time to fly in.
        if (regularObject && grabbed && !inReach)
        {
            dropObject();
            // The drop has cleared objectHeld and the body, which the steps below use.
            return;
        }

        if (regularObject)
            Float(held, origin);
        if (rail)
            SlideAlongRail(held, origin);
        if (gear)
            held.Rotate(0, 0, GearDegreesPerSecond * Time.Delta);
        if (usingDoor && currentMovableDoor != null)
            SwingDoor(held);
        AimSmoke();
    }

    void Settle(float seconds, bool inPlace)
    {
        // Time runs on while the object is out of place, so a late one settles as soon as it
        // arrives. Once settled, the timer stands still.
        if (!grabbed && (timer += Time.Delta) > seconds && inPlace)
            (grabbed, timer) = (true, 0);
    }

    void Float(Transform held, Vec3 origin)
    {
        // The width pushes the goal out, so that a large object stays clear of the view: distance
        // 3 and scale 0.5 give 3.5.
        float girth = playerCameraManager.is2_5ViewActive() ? 0 : held.LocalScale.X;
        var goal = grabInFixedPosition
            ? fixedGrabedTransform.Position + fixedGrabedTransform.Forward * holdDistance
            : origin + mainCameraTransform.Forward * (holdDistance + girth);
        // Speed follows the gap, so the object slows as it nears: 0.5 away at a hold speed of 10
        // gives 5 units a second.
        objectHeldRigidbody.Velocity = (goal - held.Position) * holdSpeed;

        if (!rotatingObject && (grabInFixedPosition ? rotateToCameraInFixedPosition : rotateToCameraInFreePosition))
            held.Rotation = Quat.Slerp(held.Rotation, mainCameraTransform.Rotation, Time.Delta * rotationSpeed);
    }

    /// <summary>The object runs after the view once that has left it.</summary>
    void SlideAlongRail(Transform held, Vec3 origin)
    {
        // While the ray hits the object the angle is renewed and the lead is zero, so it rests.
        // Once the view leaves, the last angle stays as the reference.
        if (LookRayHits(origin, out var hit) && hit.Object == objectHeld)
            railAngle = AngleToView;

        // With a reference of 60, a view at 45 leads by 15 and moves the object forward, one at 75
        // moves it back, and one at 66 is within the dead angle.
        float lead = railAngle - AngleToView;
        if (MathF.Abs(lead) >= RailDeadAngle)
            held.Position += held.Forward * (MathF.Sign(lead) * Time.Delta * currentRailMechanism.displaceRailSpeed);
    }

    void SwingDoor(Transform leaf)
    {
        var angles =
            leaf.LocalEulerAngles + leaf.Up * (currentConfigurableJoint.Axis.Y * playerInput.getPlayerMouseAxis().Y);
        // Angles above 180 are the far side of zero, bounded below by Y; the others are bounded
        // above by X. With X 90 and Y 270, 100 becomes 90 and 260 becomes 270.
        var limits = currentMovableDoor.limitXAxis;
        if (angles.Y > 180)
            angles.Y = Maths.Clamp(angles.Y, limits.Y, 360);
        else if (angles.Y > 0)
            angles.Y = MathF.Min(angles.Y, limits.X);
        // Eases toward the limited angle, so a quick pull does not snap the door.
        leaf.LocalRotation = Quat.Slerp(
            leaf.LocalRotation,
            Quat.Euler(angles),
            Time.Delta * currentMovableDoor.rotationSpeed
        );
    }
}
