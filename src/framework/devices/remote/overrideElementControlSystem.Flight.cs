/*
 * Moves the main camera between the player's rig and the controlled object's rig, then completes
 * the change of control. launchCameraToTarget starts Flight, which first re-parents the camera in
 * a Begin method, then brings it to a zero local pose at once or over several frames, and last
 * calls the matching Finish method. Vehicles skip all but that Finish step. playerCameraSlot links
 * the two directions: the way out stores the camera's parent there and the way back restores it.
 */
namespace Tavrin.Devices;

// The camera's flight from the player to the controlled object and back.
public partial class overrideElementControlSystem
{
    // Where the player's camera hangs in its own rig, and comes back to.
    Transform playerCameraSlot;

    /// <summary>Flies the camera to the object (true) or back to the player (false); without the smooth flight at once.</summary>
    public void launchCameraToTarget(bool launchingToCharacter)
    {
        // A flight still running is dropped together with its Finish step, and the new one sets
        // out from wherever the camera is.
        Stop(launchCameraCoroutine);
        launchCameraCoroutine = Run(Flight(launchingToCharacter));
    }

    IEnumerator<Wait> Flight(bool toObject)
    {
        if (controllingVehicle)
        {
            if (toObject)
                FinishTowardsObject();
            else
                FinishBackToPlayer();
            yield break;
        }

        var rig = currentOverrideCameraController;
        if (toObject)
            BeginTowardsObject(rig);
        else
            BeginBackToPlayer(rig);
        // Sent after the parents are changed and before the camera moves, so the input manager
        // learns of the switch ahead of startOverride or overrideControlState.
        if (currentOverrideInputManager != null)
            currentOverrideInputManager.setPreOverrideControlState(toObject);

        // The && binds tighter than ||: with useSmoothTransition off, useSmoothTransitionAtStart
        // still gives a smooth flight for as long as startFunctionCalled is false.
        bool smooth = useSmoothTransition || useSmoothTransitionAtStart && !startFunctionCalled;
        if (!smooth)
        {
            // The Begin method has already given the camera its new parent, so a zero local pose
            // puts it in place at once.
            if (mainCamera != null)
                mainCamera.ResetLocalPose();
            if (toObject)
            {
                if (rig != null)
                    rig.setCameraActiveState(true);
                FinishTowardsObject();
            }
            else
            {
                checkCharacterMesh(false);
                FinishBackToPlayer();
            }
            yield break;
        }

        // From here on mainCamera and the goal of the flight must be set, as the steps below use
        // them without a test.
        launchingCamera = true;
        if (!toObject && hidePlayerWhileControlling && reapearCloseToControllerObject)
        {
            // The player stands next to the object here, so the body is shown before the short
            // flight. On the long way it waits until the camera has nearly arrived.
            checkCharacterMesh(false);
            // The steps of the helper are passed on by this same coroutine, so stopping
            // launchCameraCoroutine ends them too.
            foreach (var wait in ShortReturn())
                yield return wait;
        }
        else
        {
            var goal = toObject ? targetTransformPosition : playerCameraSlot;
            foreach (var wait in WorldFlight(goal, toObject, rig))
                yield return wait;
            if (!toObject)
                checkCharacterMesh(false);
            // WorldFlight may end up to the controller radius away from its goal; Settle closes
            // that gap.
            foreach (var wait in Settle(toObject, rig))
                yield return wait;
        }

        launchingCamera = false;
        if (!toObject)
        {
            FinishBackToPlayer();
            yield break;
        }
        if (hidePlayerWhileControlling && reapearCloseToControllerObject)
            followingTargetPosition = true;
        // The rig begins to follow after the flight, so its camera point is not moved by rotation
        // or obstacles while the camera is closing in on it.
        if (rig != null)
            rig.setCameraActiveState(true);
        FinishTowardsObject();
    }

    void BeginTowardsObject(overrideCameraController rig)
    {
        if (rig != null)
        {
            rig.setParentState(true);
            // The rig takes over the player camera's yaw, so control begins facing the way the
            // player was looking.
            if (rig.Enabled && playerCameraTransform != null)
                rig.resetRotation(playerCameraTransform.Rotation);
            if (mainCamera != null)
            {
                // If the camera already hangs from this rig, the stored slot is kept. Otherwise
                // the rig's own camera point would be stored as the place to return to.
                if (mainCamera.Parent != rig.getCameraTransform())
                    playerCameraSlot = mainCamera.Parent;
                mainCamera.SetParent(rig.getCameraTransform());
            }
        }
        if (playerCameraManager == null)
            return;
        // The player's own camera is set back to a neutral pose, so the view is not tilted by the
        // old look angles on return.
        playerCameraManager.pivotCameraTransform.LocalRotation = Quat.Identity;
        playerCameraManager.setLookAngleValue(Vec2.Zero);
        playerCameraManager.resetMainCameraTransformLocalPosition();
        playerCameraManager.resetPivotCameraTransformLocalPosition();
        playerCameraManager.resetCurrentCameraStateAtOnce();
    }

    void BeginBackToPlayer(overrideCameraController rig)
    {
        // The rotation must be copied before setCameraActiveState(false), which can reset the rig
        // to the identity rotation.
        if (rig != null && playerCameraTransform != null)
            playerCameraTransform.Rotation = rig.Transform.Rotation;
        if (mainCamera != null && playerCameraSlot != null)
            mainCamera.SetParent(playerCameraSlot);
        if (rig == null)
            return;
        rig.setCameraActiveState(false);
        rig.setParentState(false);
    }

    // The short way back when the player reappears next to the object.
    IEnumerable<Wait> ShortReturn()
    {
        var camera = mainCamera;
        // Distance over speed: 3 units at a speed of 6 take 0.5 s.
        float duration = Vec3.Distance(camera.Position, camera.Parent.Position) / reapearCloseCameraSpeed;
        for (float t = 0, elapsed = 0; ; )
        {
            t += Time.Delta / duration;
            // Each step starts from the current pose with a growing t, so the pull strengthens.
            // With t rising by 0.1 a step, the distance left is 0.9, then 0.72, then about 0.5 of
            // the start.
            camera.LocalPosition = Vec3.Lerp(camera.LocalPosition, Vec3.Zero, t);
            camera.LocalRotation = Quat.Slerp(camera.LocalRotation, Quat.Identity, t);
            elapsed += Time.Delta;
            bool home = Quat.Angle(camera.LocalRotation, Quat.Identity) < 0.2f && camera.LocalPosition.Length < 0.01f;
            // Position and angle must both be close. The flight also gives up one second after its
            // planned duration, so control comes back even if the camera has not lined up.
            if (home || elapsed > duration + 1)
                yield break;
            yield return Wait.Frame;
        }
    }

    IEnumerable<Wait> WorldFlight(Transform goal, bool toObject, overrideCameraController rig)
    {
        var camera = mainCamera;
        float radius = rig != null ? rig.getControllerRadius() : 0;
        float duration = Vec3.Distance(camera.Position, goal.Position) / launchCameraSpeed;
        // The goal is read anew each frame, so a moving object is followed, but the duration stays
        // as measured at the start.
        for (float t = 0; t < 1 && (camera.Position - goal.Position).LengthSquared >= 1e-10f; )
        {
            t += Time.Delta / duration;
            camera.Position = Vec3.Lerp(camera.Position, goal.Position, t);
            if (toObject)
                camera.Rotation = Quat.Slerp(
                    camera.Rotation,
                    Quat.LookRotation(goal.Position - camera.Position),
                    Time.Delta * cameraRotationSpeed
                );
            // Without a rig the radius is 0 and this exit is not taken; the loop then ends on t or
            // on reaching the goal.
            if (Vec3.Distance(camera.Position, goal.Position) < radius)
                yield break;
            yield return Wait.Frame;
        }
    }

    // The last part: onto the camera point in position, then in rotation.
    IEnumerable<Wait> Settle(bool toObject, overrideCameraController rig)
    {
        var camera = mainCamera;
        var goal = toObject && rig != null ? rig.getCameraTransform() : camera.Parent;
        float duration = Vec3.Distance(camera.Position, goal.Position) / backCameraSpeed;
        for (float t = 0; camera.LocalPosition.LengthSquared >= 1e-10f && t < 1; )
        {
            t += Time.Delta / duration;
            camera.LocalPosition = Vec3.Lerp(camera.LocalPosition, Vec3.Zero, t);
            camera.LocalRotation = Quat.Slerp(camera.LocalRotation, Quat.Identity, t);
            yield return Wait.Frame;
        }
        // Finishes a rotation that the first loop left over, for example when the camera was
        // already in position. A dot product of 0.999999 is an angle of about 0.16 degrees.
        // backCameraSpeed is a rate here: 4 allows about 0.25 s.
        for (float t = 0; Quat.Dot(camera.LocalRotation, Quat.Identity) <= 0.999999f && t < 1; )
        {
            t += Time.Delta * backCameraSpeed;
            camera.LocalRotation = Quat.Slerp(camera.LocalRotation, Quat.Identity, t);
            yield return Wait.Frame;
        }
    }

    void FinishTowardsObject()
    {
        startOverride();
        launchingCamera = false;
        if (controllerFoundOnMesh && currentCharacter.TryGet<Body>(out var body))
            body.Kinematic = false;
        enableOrDisableStopOverridButton(true);
    }

    void FinishBackToPlayer()
    {
        pauseOrPlayPlayerComponents(false);
        if (isDefaultController && currentOverrideController != null)
        {
            var rolling = controllerFoundOnMesh ? currentCharacter : currentOverrideControllerGameObject;
            // The speed is read before overrideControlState below, because ending control can stop
            // the body through changeControllerState.
            var velocity =
                rolling != null && rolling.TryGet<Body>(out var rollingBody) ? rollingBody.Velocity : Vec3.Zero;
            var carried = currentOverrideController.getControllerMesh();
            if (carried != null)
            {
                // The carried object gets a body again if it has none, then its saved settings,
                // and last the speed, so it rolls on after release.
                var body = carried.GetOrAdd<Body>();
                carriedBodySettings.ApplyTo(body);
                body.Velocity = velocity;
            }
        }

        if (currentOverrideInputManager != null)
            currentOverrideInputManager.overrideControlState(false, null);

        if (isDefaultController && currentOverrideController != null)
        {
            // Detached before the controller is hung from controllerMesh; if that is the carried
            // object, the two would otherwise be each other's parent.
            currentOverrideController.removeControllerMesh();
            if (controllerFoundOnMesh)
            {
                var carried = controllerMesh;
                currentOverrideController.Transform.SetParent(carried != null ? carried.Transform : null);
                if (currentOverrideController.TryGet<Body>(out var body))
                    body.Kinematic = true;
            }
            else if (currentOverrideControllerGameObject != null)
                currentOverrideControllerGameObject.Active = false;
        }

        // BeginBackToPlayer has made the rig a child of its target again, so a zero local pose
        // puts it back on the object.
        if (currentOverrideCameraController != null)
            currentOverrideCameraController.resetLocalRotationPosition();
    }
}
