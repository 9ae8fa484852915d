/*
 * Runs the hands-on side of the puzzle while it is in use. Once a frame, pointers go through Drag,
 * which grabs, pulls or drops a piece by touch phase, and after that the movement axis may orbit
 * the view. Grab fills the held-piece fields, Pull steers by them until dropObject clears them,
 * and the input methods only set flags that Pull reads on a later pass. The trigger exit puts
 * runaway pieces back, and a routine eases a held piece to its starting rotation.
 */
namespace Tavrin.Devices;

// Grabbing, dragging and turning pieces, orbiting the view, and the inputs the character passes on.
public partial class puzzleSystem
{
    /// <summary>Game seconds for which one notch of the mouse wheel moves a held piece.</summary>
    const float WheelNotchTime = 0.1f;

    /// <summary>The least time the rotation reset runs, in seconds.</summary>
    const float RotationResetTime = 3;

    protected override void OnFrame()
    {
        // The camera comes from setCurrentPlayer, so nothing can be dragged until a player has
        // been set.
        if (!usingPuzzle || mainCamera == null)
            return;

        for (int i = 0, count = DevicePointers.Count(touchPlatform); i < count; i++)
            Drag(DevicePointers.At(i));

        // Turning a piece and orbiting read the same movement axis, so the view stays still while
        // a piece is being turned.
        if (rotateAroundPointEnabled && !rotatingObject && playerInput != null)
            Orbit();
    }

    void Drag(Touch touch)
    {
        // The `or` belongs to the pattern, so both Moved and Stationary also need touching. A
        // pointer held still keeps pulling, which lets the piece catch up with it.
        if (touch.Phase == TouchPhase.Began && !touching)
            Grab(touch.Position);
        else if (touch.Phase is TouchPhase.Moved or TouchPhase.Stationary && touching)
            Pull(touch.Position);
        else if (touch.IsLifted && touching)
            dropObject();
    }

    void Grab(Vec2 screenPoint)
    {
        // The ray may hit a child collider, which canBeDragged maps to its piece. The checks come
        // before any field is set, so a failed grab changes nothing.
        if (
            !Physics.Raycast(mainCamera.ScreenToRay(screenPoint), out var hit, maxRaycastDistance, layer)
            || canBeDragged(hit.Object) is not { } piece
            || !piece.TryGet<Body>(out var body)
        )
            return;

        touching = true;
        currentGrabbedObject = piece;
        currentGrabbedObjectRigidbody = body;
        body.Velocity = Vec3.Zero;
        // This is depth along the camera's forward axis, not straight-line distance, because
        // ScreenToWorld needs a depth. A piece 3 units aside and 4 ahead gives 4, not 5.
        currentDistanceGrabbedObject = mainCameraTransform
            .DirectionToLocal(piece.Transform.Position - mainCameraTransform.Position)
            .Z;
        grabbedObjectCollider = piece.GetInChildren<Collider>();
        if (freezeRotationWhenGrabbed)
            body.FreezeRotation = true;
        if (useColliderMaterialWhileGrabbed && grabbedObjectCollider != null)
        {
            // Keep the old material before replacing it; dropObject puts it back.
            originalGrabbedColliderMaterial = grabbedObjectCollider.Material;
            grabbedObjectCollider.Material = grabbedColliderMaterial;
        }
    }

    void Pull(Vec2 screenPoint)
    {
        movingObject = true;
        touchPosition = screenPoint.WithZ(currentDistanceGrabbedObject);
        nextPosition = mainCamera.ScreenToWorld(touchPosition);
        currentPosition = currentGrabbedObject.Transform.Position;
        // Speed grows with the gap: at a dragVelocity of 8, half a unit away gives 4 units a
        // second, and the piece slows as it arrives. Moving it by velocity leaves collisions to
        // physics.
        currentGrabbedObjectRigidbody.Velocity = (nextPosition - currentPosition) * dragVelocity;

        var piece = currentGrabbedObject.Transform;
        // The player's turning takes precedence over facing the camera, so the two don't pull
        // against each other.
        if (rotatingObject && playerInput != null)
        {
            axisValues = playerInput.getPlayerMovementAxis();
            if (horizontalRotationEnabled)
                piece.Rotation *= Quat.AngleAxis(-rotateSpeed * axisValues.X, Vec3.Up);
            if (verticalRotationEnabled)
                piece.Rotation *= Quat.AngleAxis(rotateSpeed * axisValues.Y, Vec3.Right);
        }
        else if (rotateToCameraInFixedPosition)
            piece.Rotation = Quat.Slerp(
                piece.Rotation,
                Quat.LookRotation(mainCameraTransform.Forward),
                Time.Delta * rotationSpeed
            );

        // A wheel notch has no release, so its flags expire here. At a changeHoldDistanceSpeed of
        // 2, one notch shifts the piece by about 0.2 units.
        if (mouseWheelUsedPreviously && Time.Now > lastTimeMouseWheelUsed + WheelNotchTime)
            increaseHoldObjectDistance = decreaseHoldObjectDistance = mouseWheelUsedPreviously = false;
        else
        {
            // With both flags set the changes cancel out. The new distance is used at the next
            // Pull, as this one's target is already computed.
            if (increaseHoldObjectDistance)
                currentDistanceGrabbedObject += Time.Delta * changeHoldDistanceSpeed;
            if (decreaseHoldObjectDistance)
                currentDistanceGrabbedObject -= Time.Delta * changeHoldDistanceSpeed;
        }
    }

    void Orbit()
    {
        axisValues = playerInput.getPlayerMovementAxis();
        // The angles add up over frames and are written as absolute rotations, so lookAngle has to
        // be zeroed whenever the pivots are restored.
        lookAngle.X -= axisValues.X * rotateAroundPointSpeed;
        lookAngle.Y += axisValues.Y * rotateAroundPointSpeed;
        lookAngle.X = Limit(lookAngle.X, useHorizontalRotationLimit, horizontalRotationLimit);
        lookAngle.Y = Limit(lookAngle.Y, useVerticalRotationLimit, verticalRotationLimit);
        // The pivot takes only the horizontal angle and the camera point only the vertical one.
        if (rotationPointPivot != null)
            rotationPointPivot.LocalRotation = Quat.Euler(0, lookAngle.X, 0);
        if (rotationPointCamera != null)
            rotationPointCamera.LocalRotation = Quat.Euler(lookAngle.Y, 0, 0);
    }

    /// <summary>
    /// With limits of -90 and 90, an angle of 95 becomes 90. Without limits, 360 stays and 361
    /// becomes 0, which keeps the sum from growing for ever.
    /// </summary>
    static float Limit(float angle, bool limited, Vec2 limits) =>
        limited ? Maths.Clamp(angle, limits.X, limits.Y)
        : angle > 360 || angle < -360 ? 0
        : angle;

    // A piece thrown out of the puzzle's area comes back, even from the player's hand.
    protected override void OnTriggerExit(Collider other)
    {
        // A respawnPosition is required even when pieces go back to their original position.
        if (!respawnDragableElements || respawnPosition == null || canBeDragged(other.Object) is not { } piece)
            return;

        currentDragableElement = piece;
        // Drop the piece before moving it, or the next Pull would drag it back towards the
        // pointer.
        if (touching && currentGrabbedObject == piece)
            dropObject();
        var body = piece.Get<Body>();
        if (body != null)
            body.Kinematic = true;
        if (respawnDragableElementsInOriginalPosition)
        {
            // Start poses are recorded only with resetObjectsWhenStopUse on; a piece with no
            // record is not moved here.
            var start = grabableObjectsInfoList.Find(info => info.grabableGameObject == piece);
            if (start != null)
                piece.Transform.SetPose(start.originalPosition, start.originalRotation);
        }
        else
            piece.Transform.SetPose(respawnPosition);
        if (body != null)
        {
            // Physics takes over again only after the move, and the zero velocity keeps the piece
            // from flying on with its old speed.
            body.Kinematic = false;
            body.Velocity = Vec3.Zero;
        }
    }

    public void inputSetRotateObjectState(bool state)
    {
        // A release that arrives after the drop is ignored; dropObject has already cleared the
        // state.
        if (!usingPuzzle || !objectCanBeRotated || !touching)
            return;
        rotatingObject = state;
        if (currentGrabbedObjectRigidbody != null)
            currentGrabbedObjectRigidbody.FreezeRotation = state;
    }

    public void inputIncreaseObjectHolDistanceByButton(bool state)
    {
        // movingObject is set by the first Pull, so a piece that has only just been grabbed
        // doesn't respond yet.
        if (usingPuzzle && movingObject)
            increaseHoldObjectDistance = state;
    }

    public void inputDecreaseObjectHolDistanceByButton(bool state)
    {
        if (usingPuzzle && movingObject)
            decreaseHoldObjectDistance = state;
    }

    /// <summary>Each notch moves the held piece for a tenth of a second: true away, false nearer.</summary>
    public void inputSetObjectHolDistanceByMouseWheel(bool state)
    {
        if (!usingPuzzle || !movingObject)
            return;
        // A further notch restarts the time window instead of adding to it.
        lastTimeMouseWheelUsed = Time.Now;
        if (state)
            increaseHoldObjectDistance = true;
        else
            decreaseHoldObjectDistance = true;
        mouseWheelUsedPreviously = true;
    }

    public void inputResetPuzzle()
    {
        if (!usingPuzzle || !canResetObjectsWhileUsing || puzzleSolved)
            return;
        // One input has two uses: with a piece in hand it resets only that piece's rotation,
        // otherwise the whole puzzle.
        if (touching)
            resetCurrentObjectRotation();
        else
            resetObjects();
    }

    public void resetCurrentObjectRotation()
    {
        if (currentGrabbedObject == null)
            return;
        // The routine is kept in a field so that dropObject can stop it.
        Restart(ref resetObjectRotationCoroutine, TurnBack(currentGrabbedObject));
    }

    IEnumerator<Wait> TurnBack(SceneObject piece)
    {
        var start = grabableObjectsInfoList.Find(info => info.grabableGameObject == piece);
        // A piece with no recorded start turns to the identity rotation.
        var target = start != null ? start.originalRotation : Quat.Identity;
        // Both conditions must be met to finish: three seconds gone and a dot product above
        // 0.999999, which is within about 0.16 degrees of the target.
        for (
            float elapsed = 0;
            elapsed < RotationResetTime || Quat.Dot(piece.Transform.Rotation, target) <= 0.999999f;

        )
        {
            piece.Transform.Rotation = Quat.Slerp(piece.Transform.Rotation, target, Time.Delta * rotateSpeed);
            elapsed += Time.Delta;
            yield return Wait.Frame;
        }
    }
}
