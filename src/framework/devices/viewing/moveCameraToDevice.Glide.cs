/*
 * Carries the camera to the origin of its parent, and takes the head's target along where head
 * tracking uses one. moveCamera calls in here after Begin or End has changed the camera's parent,
 * so the same goal of zero means the device on the way in and home on the way out. With
 * smoothCameraMovement each of the two has its own Glide routine; otherwise both are placed at
 * once.
 */
namespace Tavrin.Devices;

// The camera's glide to the view point and back, and the head's target that goes with it.
public partial class moveCameraToDevice
{
    void MoveCameraAndHeadTarget(bool state)
    {
        var tracker = headTrackManager != null && headTrackManager.useHeadTrackTarget ? headTrackManager : null;
        if (smoothCameraMovement)
        {
            Restart(ref cameraState, Glide(mainCamera.Transform, Vec3.Zero, moveCamera: true));
            if (tracker == null)
                return;

            headTrackTargeTransform = tracker.getHeadTrackTargetTransform();
            // The parent changes before the glide starts, because Glide works on the local pose,
            // which is measured from the parent.
            var goal = HandHeadTarget(tracker, state);
            Restart(ref headTrackTargetCoroutine, Glide(headTrackTargeTransform, goal, moveCamera: false));
            return;
        }

        mainCamera.Transform.LocalRotation = mainCameraTargetRotation;
        mainCamera.Transform.LocalPosition = mainCameraTargetPosition;
        if (tracker != null)
        {
            headTrackTargeTransform = tracker.getHeadTrackTargetTransform();
            headTrackTargeTransform.LocalPosition = HandHeadTarget(tracker, state);
        }
    }

    /// <summary>Puts the head's target under the view point or back under its own parent, and gives its goal there.</summary>
    Vec3 HandHeadTarget(Characters.headTrack tracker, bool state)
    {
        if (state)
        {
            headTrackTargeTransform.SetParent(cameraPosition.Transform);
            return Vec3.Zero;
        }
        headTrackTargeTransform.SetParent(tracker.getHeadTrackTargetParent());
        return tracker.getOriginalHeadTrackTargetPosition();
    }

    IEnumerator<Wait> Glide(Transform moved, Vec3 goal, bool moveCamera)
    {
        // The head's target glides without marking movingCamera, so isCameraMoving speaks for the
        // camera alone.
        if (moveCamera)
            movingCamera = true;
        var turnGoal = Quat.Identity;

        if (useFixedLerpMovement)
        {
            var (fromRotation, fromPosition) = (moved.LocalRotation, moved.LocalPosition);
            for (float progress = 0; progress < 1; )
            {
                progress += Time.Delta * fixedLerpMovementSpeed;
                moved.LocalRotation = Quat.Lerp(fromRotation, turnGoal, progress);
                moved.LocalPosition = Vec3.Lerp(fromPosition, goal, progress);
                yield return Wait.Frame;
            }
        }
        else
        {
            float speed = playerCameraManager.isFirstPersonActive()
                ? cameraMovementSpeedFirstPerson
                : cameraMovementSpeedThirdPerson;
            // At the default speeds 0.5 units take 0.5 seconds in third person and 2.5 in first
            // person.
            float duration = Vec3.Distance(moved.LocalPosition, goal) / speed;
            float t = 0,
                timer = 0;
            while (true)
            {
                t += Time.Delta / duration;
                // Each step starts from where the last one ended while t grows, which eases the
                // move out: at t of 0.25, 0.5 and 0.75 the distance left is 75%, 37.5% and about
                // 9%.
                moved.LocalPosition = Vec3.Lerp(moved.LocalPosition, goal, t);
                moved.LocalRotation = Quat.Lerp(moved.LocalRotation, turnGoal, t);
                float angleLeft = Quat.Angle(moved.LocalRotation, turnGoal);
                timer += Time.Delta;
                bool reached = angleLeft < 0.2f && Vec3.Distance(moved.LocalPosition, goal) < 0.01f;
                yield return Wait.Frame;
                // The timer ends the loop a second after the planned duration if the turn or the
                // distance has not come close enough by then.
                if (reached || timer > duration + 1)
                    break;
            }
        }

        if (moveCamera)
            movingCamera = false;
    }
}
