/*
 * Runs the map once a frame, along one of two paths. While the map is closed, the rig follows the
 * player's position and heading and may also follow the player's floor. While it is open, pointers
 * and keys move the rig or the 3D pivot, dragging turns the 3D view, and zoom requests change the
 * camera size. movingMap links these steps: a press on the map image sets it, and dragging and
 * turning work only while it is set.
 */
using Tavrin.Core;

namespace Tavrin.Maps;

// Each frame: following the player, and reading the pointers, the move keys, the turning of the 3D view and zoom.
public partial class mapSystem
{
    protected override void OnFrame()
    {
        if (!mapEnabled)
            return;
        if (!floorsSetUp)
            SetUpFloors();

        float delta = getDeltaTime();
        if (!mapOpened)
        {
            FollowPlayer(delta);
            if (getClosestFloorToPlayerByDistance)
                FollowPlayerFloor();
            return;
        }

        // Following may have turned the rig with the player, so the open flat map is set straight
        // again, except while the camera is still being reset.
        if (rotateMap && mapViewIn2dActive && !resetingCameraPosition)
            Rig.EulerAngles = Vec3.Zero;
        ReadPointers();
        ReadMoveKeys();
        if (!mapViewIn2dActive)
            Turn3dView(delta);
        // Requests are read before Zoom, so they act in the same frame. They are also used up
        // while changingCameraSize holds Zoom back, and so do not pile up.
        ReadZoomRequests();
        if (!changingCameraSize)
            Zoom(delta);
        if (currentFloorNumberText != null)
            currentFloorNumberText.Value = currentFloorNumber.ToString(
                System.Globalization.CultureInfo.InvariantCulture
            );
        // The open map stops the clock, and no step comes to place the icons: they follow the map as it moves and
        // zooms all the same.
        if (Time.Scale == 0 && mainMapCamera != null)
            PlaceIcons(delta);
    }

    void FollowPlayer(float delta)
    {
        if (player == null)
            return;
        // Moves a share of the remaining distance: a delta of 0.02 and a speed of 5 give 0.1, a
        // tenth of the way. The clamp keeps a long frame from overshooting the target.
        Rig.Position = Vec3.Lerp(Rig.Position, getCameraPosition(), Maths.Clamp01(delta * playerIconMovementSpeed));
        float yaw = player.Transform.EulerAngles.Y;
        if (rotateMap)
        {
            mapCameraRotation = new Vec3(Rig.EulerAngles.X, yaw, Rig.EulerAngles.Z);
            if (smoothRotationMap)
            {
                if (playerMapIcon != null)
                    playerMapIcon.Transform.Rotation = Quat.Identity;
                Rig.Rotation = Quat.Slerp(Rig.Rotation, Quat.Euler(mapCameraRotation), delta * rotationSpeed);
            }
            else
            {
                Rig.EulerAngles = mapCameraRotation;
            }
        }
        else
        {
            Rig.EulerAngles = Vec3.Zero;
            // The map stays still here, so the arrow turns instead. For a yaw of 90 the angle is 0
            // on a YZ map and -90 on the others.
            if (playerMapIcon != null)
                playerMapIcon.Transform.EulerAngles = new Vec3(
                    0,
                    0,
                    mapCameraMovementType == mapCameraMovement.YZ ? yaw - 90 : -yaw
                );
        }
    }

    void ReadPointers()
    {
        // Without a touch platform there is one extra turn for the mouse, after any touches. With
        // no touches the count is 1, and index 0 equals the length, so the mouse is read.
        int pointers = Input.Touches.Length + (touchPlatform ? 0 : 1);
        for (int i = 0; i < pointers; i++)
        {
            currentTouch =
                !touchPlatform && i == Input.Touches.Length ? touchJoystick.convertMouseIntoFinger() : Input.Touches[i];
            if (!movingMap && currentTouch.Phase == TouchPhase.Began)
                PressAt(currentTouch.Position);
            // The two phases form a single pattern, so movingMap is required for both.
            if (movingMap && currentTouch.Phase is TouchPhase.Moved or TouchPhase.Stationary)
                DragTo(currentTouch.Position);
            if (currentTouch.Phase == TouchPhase.Ended)
                movingMap = false;
        }
    }

    /// <summary>
    /// One press can hit several elements. The map image starts a drag and an icon selects its
    /// record, so pressing an icon that lies over the map can do both.
    /// </summary>
    void PressAt(Vec2 position)
    {
        Ui.Raycast(position, captureRaycastResults);
        bool iconHit = false;
        foreach (var hit in captureRaycastResults)
        {
            if (mapRender != null && hit.Target == mapRender.Object)
            {
                movingMap = true;
                beginTouchPosition = position.WithZ();
            }
            for (int k = 0; k < mapObjects.Count; k++)
                if (mapObjects[k].mapIcon != null && mapObjects[k].mapIcon.Object == hit.Target)
                {
                    getMapObjectInfo(k);
                    checkCurrentIconPressed(true, mapObjects[k].mapIcon.Transform);
                    iconHit = true;
                }
            if (!iconHit)
                checkCurrentIconPressed(false, null);
        }
    }

    void DragTo(Vec2 position)
    {
        var d = (position.WithZ() - beginTouchPosition);
        // The step is cut to a length of at most 1: a move of (30, 40) has length 50 and becomes
        // (0.6, 0.8). Speed then comes from mouseDragMapSpeed and the zoom.
        d = d.Length > 1 ? d.Normalized : d;
        // Updated before the 3D view returns, so the start point stays current there as well.
        beginTouchPosition = position.WithZ();
        if (!mapViewIn2dActive)
            return;
        // Scales the drag with the visible size: at size 20 with zoomWhenOpen 40, the map moves
        // half as far. A zoomWhenOpen of 0 would divide by zero, so 1 is used.
        zoomAmountMultiplier = zoomWhenOpen != 0 ? currentCameraSize / zoomWhenOpen : 1;
        var view = mainMapCameraTransform;
        // The rig moves against the pointer, which makes the map appear to follow it.
        Rig.Position -= (view.Up * d.Y + view.Right * d.X) * mouseDragMapSpeed * zoomAmountMultiplier;
    }

    void ReadMoveKeys()
    {
        if (playerInput == null)
            return;
        axisValues = playerInput.getRealMovementAxisInput();
        (horizontalInput, verticalInput) = (axisValues.X, axisValues.Y);
        if (playerInput.getRealMovementAxisInputAnyType() == Vec2.Zero)
            return;
        if (mapViewIn2dActive)
        {
            var view = mainMapCameraTransform;
            var move = (view.Up * verticalInput + view.Right * horizontalInput) * keysDragMapSpeed;
            Rig.Translate(move);
        }
        else if (mapSystemPivotTransform != null)
        {
            var move = (Vec3.Forward * verticalInput + Vec3.Right * horizontalInput) * map3dPositionSpeed;
            mapSystemPivotTransform.Translate(move);
        }
    }

    void Turn3dView(float delta)
    {
        if (playerInput == null)
            return;
        mouseValues = playerInput.getRealMouseAxisInput();
        (horizontalInput, verticalInput) = (mouseValues.X, mouseValues.Y);
        if (mouseValues != Vec2.Zero && movingMap)
        {
            // X is the turn about the vertical axis and Y the tilt, so each is limited by the
            // range named after its rotation axis. With a tilt range of 10 to 80, a tilt of 75 and
            // an input of -10 give 85, which is cut to 80. The pivot takes the turn and the camera
            // the tilt, which keeps the two apart.
            currentLookAngle.X = Math.Clamp(currentLookAngle.X + horizontalInput, rangeAngleY.X, rangeAngleY.Y);
            currentLookAngle.Y = Math.Clamp(currentLookAngle.Y - verticalInput, rangeAngleX.X, rangeAngleX.Y);
            currentPivotRotation = Quat.Euler(0, currentLookAngle.X, 0);
            currentCameraRotation = Quat.Euler(currentLookAngle.Y, 0, 0);
            float turn = delta * map3dRotationSpeed;
            mapSystemPivotTransform.LocalRotation = Quat.Slerp(
                mapSystemPivotTransform.LocalRotation,
                currentPivotRotation,
                turn
            );
            mapSystemCameraTransform.LocalRotation = Quat.Slerp(
                mapSystemCameraTransform.LocalRotation,
                currentCameraRotation,
                turn
            );
        }
        if (use3dMeshForPlayer && player3dMesh != null && player != null)
            player3dMesh.Transform.Position = player.Transform.Position;
    }

    /// <summary>A wheel or button request zooms for the one frame in which it came.</summary>
    void ReadZoomRequests()
    {
        bool pendingBefore = usingMouseWheelZoomPreviouosly;
        if (currentMouseWheelPositiveValue)
            zoomingIn = usingMouseWheelZoomPreviouosly = true;
        usingMouseWheelZoomIn = currentMouseWheelPositiveValue;
        if (currentMouseWheelNegativeValue)
            zoomingOut = usingMouseWheelZoomOut = usingMouseWheelZoomPreviouosly = true;
        else
            usingMouseWheelZoomOut = false;
        // Clears the zoom flags only after a wheel or button request. Without one pending,
        // zoomingIn and zoomingOut are left as other code set them.
        if (pendingBefore && !currentMouseWheelPositiveValue && !currentMouseWheelNegativeValue)
            zoomingIn = zoomingOut = usingMouseWheelZoomPreviouosly = false;
        currentMouseWheelPositiveValue = currentMouseWheelNegativeValue = false;
    }

    /// <summary>
    /// currentCameraSize is the target, and the real size eases towards it. Unless the scrollbar is
    /// in use, the target starts each frame from the real size. Zooming in from 30 with a delta of
    /// 0.02 and a speed of 20 sets the target to 29.6; the step is 0.4, so the new size is 29.84. A
    /// smaller size means closer, so zooming in stops at min and zooming out at max.
    /// </summary>
    void Zoom(float delta)
    {
        float min = mapViewIn2dActive ? minZoom : minZoom3d;
        float max = mapViewIn2dActive ? maxZoom : maxZoom3d;
        float speed = mapViewIn2dActive ? zoomSpeed : zoomSpeed3d;
        if (!usingScrollbarZoom)
        {
            currentCameraSize = mapViewIn2dActive ? currentOrthographicSize : currentFieldOfView;
            if (zoomScrollbar != null && max - min != 0)
                zoomScrollbar.Value = currentCameraSize / (max - min);
        }
        if (zoomingIn)
            currentCameraSize = MathF.Max(currentCameraSize - delta * speed, min);
        if (zoomingOut)
            currentCameraSize = MathF.Min(currentCameraSize + delta * speed, max);
        float step = Maths.Clamp01(delta * speed);
        if (mapViewIn2dActive)
            assignMapCameraOrthographicValue(
                currentOrthographicSize + (currentCameraSize - currentOrthographicSize) * step
            );
        else
            assignMapCameraFovValue(currentFieldOfView + (currentCameraSize - currentFieldOfView) * step);
    }
}
