using System.Numerics;
using Tavrin.Core;

namespace Tavrin.Maps;

public partial class mapSystem
{
    protected override void OnStart()
    {
        if (!mapEnabled)
        {
            if (useEventIfMapDisabled)
                eventIfMapDisabled.Raise();
            mapContent.Show(false);
            setCompassInitialState();
            return;
        }

        SceneManagers.Find(ref mapCreatorManager);
        if (
            mapCreatorManager == null
            || floors == null
            || floors.Count == 0
            || floors.Exists(static f => f.floor == null)
        )
        {
            if (showWarningMessages)
                Log.Info(
                    "WARNING: Map Creator hasn't been found, The map manager is disabled, along with the map window. Drag and drop the Map System (in the Map Prefabs folder) to create the level map"
                );
            mapEnabled = false;
            if (mapCamera != null && mapCamera.Active)
                mapCamera.Active = false;
            if (mapContent != null && mapContent.Active)
                mapContent.Active = false;
            setCompassInitialState();
            if (useEventIfMapDisabled)
                eventIfMapDisabled.Raise();
            return;
        }

        if (useEventIfMapEnabled)
            eventIfMapEnabled.Raise();
        originalMapPosition = mapWindow.AnchoredPosition.WithZ();
        originalMapScale = mapWindow.SizeDelta;
        cameraOffset = Rig.LocalPosition;
        enableOrDisableMapWindow(miniMapWindowEnabledInGame);
        touchPlatform = touchJoystick.checkTouchPlatform();
        if (playerMapIcon != null)
            originalPlayerMapIconSize = (playerIconChild != null ? playerIconChild : playerMapIcon).SizeDelta;
        TakeButtonColours();
        removeMapObjectInfo();
        setCompassInitialState();
        mapMenu.Show(false);
        if (useMapIndexWindow)
            BuildLegend();
        if (mainMapCamera != null)
        {
            mainMapCameraTransform = mainMapCamera.Transform;
            mainMapCamera.OrthographicSize = zoomWhenClose;
            aspect = mainMapCamera.Aspect;
            currentFieldOfView = mainMapCamera.FieldOfView;
            currentOrthographicSize = mainMapCamera.OrthographicSize;
        }
        assignMapWindowBorder();
        if (zoomScrollbar != null && maxZoom != 0)
            zoomScrollbar.Value = zoomWhenOpen / maxZoom;
        mapCursor.Show(false);
        if (playerUseMapObjectInformation)
            playerMapIcon.Show(false);
    }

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

        if (rotateMap && mapViewIn2dActive && !resetingCameraPosition)
            Rig.EulerAngles = Vec3.Zero;
        ReadPointers();
        ReadMoveKeys();
        if (!mapViewIn2dActive)
            Turn3dView(delta);
        ReadZoomRequests();
        if (!changingCameraSize)
            Zoom(delta);
        if (currentFloorNumberText != null)
            currentFloorNumberText.Value = currentFloorNumber.ToString(
                System.Globalization.CultureInfo.InvariantCulture
            );
    }

    void FollowPlayer(float delta)
    {
        if (player == null)
            return;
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
        int pointers = Input.Touches.Length + (touchPlatform ? 0 : 1);
        for (int i = 0; i < pointers; i++)
        {
            currentTouch =
                !touchPlatform && i == Input.Touches.Length ? touchJoystick.convertMouseIntoFinger() : Input.Touches[i];
            if (!movingMap && currentTouch.Phase == TouchPhase.Began)
                PressAt(currentTouch.Position);
            if (movingMap && currentTouch.Phase is TouchPhase.Moved or TouchPhase.Stationary)
                DragTo(currentTouch.Position);
            if (currentTouch.Phase == TouchPhase.Ended)
                movingMap = false;
        }
    }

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
        d = d.Length > 1 ? d.Normalized : d;
        beginTouchPosition = position.WithZ();
        if (!mapViewIn2dActive)
            return;
        zoomAmountMultiplier = zoomWhenOpen != 0 ? currentCameraSize / zoomWhenOpen : 1;
        var view = mainMapCameraTransform;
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
        if (pendingBefore && !currentMouseWheelPositiveValue && !currentMouseWheelNegativeValue)
            zoomingIn = zoomingOut = usingMouseWheelZoomPreviouosly = false;
        currentMouseWheelPositiveValue = currentMouseWheelNegativeValue = false;
    }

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

    public void inputOpenOrCloseMapMenu()
    {
        if (mapEnabled && (pauseManager == null || !pauseManager.openOrClosePlayerOpenMenuByNamePaused))
            openOrCloseMap(!mapOpened);
    }

    public void openOrCLoseMapFromTouch() => openOrCloseMap(!mapOpened);

    public void openOrCloseMap(bool state)
    {
        if (!mapEnabled)
            return;
        if (pauseManager != null && (pauseManager.playerMenuActive && !mapOpened || pauseManager.isGamePaused()))
            return;
        // A vehicle counts as a device in use, but its driver may still open the map and travel with it to a beacon.
        if (
            playerControllerManager != null
            && playerControllerManager.isUsingDevice()
            && !playerControllerManager.isPlayerDriving()
        )
            return;

        mapOpened = state;
        assignMapWindowBorder();
        if (pauseManager != null)
            pauseManager.openOrClosePlayerMenu(state, mapMenu.Transform, useBlurUIPanel);
        mapMenu.Show(state);
        if (pauseManager != null)
            pauseManager.setIngameMenuOpenedState(ingameMenuName, state, true);
        if (state)
        {
            currentIconSizeMultiplier = openMapIconSizeMultiplier;
            targetMapPosition = mapWindowTargetPosition.AnchoredPosition.WithZ();
            targetScale = mapWindowTargetPosition.SizeDelta;
            removeMapObjectInfo();
        }
        else
        {
            currentIconSizeMultiplier = 1;
            targetMapPosition = originalMapPosition;
            targetScale = originalMapScale;
        }
        if (pauseManager != null)
            pauseManager.enableOrDisablePlayerMenu(state, true, false);
        if (!mapViewIn2dActive)
            setQuick2dMap();
        Restart(ref moveMapCoroutine, MoveWindow());

        if (state)
        {
            setCameraSize(zoomWhenOpen);
            previousBuildingIndex = currentBuildingIndex;
        }
        else
        {
            setCameraSize(zoomWhenClose);
            if (mapIndexEnabled)
                showOrHideMapIndexWindow(false);
            currentBuildingIndex = previousBuildingIndex;
            RestoreBuildingOfPlayer();
            checkCurrentMapIconPressedParent();
        }
        if (useMapCursor && mapCursor != null)
        {
            mapCursor.Active = state;
            mapCursor.Transform.SiblingIndex = int.MaxValue;
        }
    }

    void RestoreBuildingOfPlayer()
    {
        if (currentBuildingIndex < 0 || currentBuildingIndex >= buildingList.Count)
            return;
        updateCurrentBuilding(currentBuildingIndex);
        updateCurrentFloorEnabledState();
        updateCurrentBuildingEnabledState();
    }

    IEnumerator<Wait> MoveWindow()
    {
        // The picture leaves the round frame as the window starts to open, so that the map shows as it grows.
        if (mapOpened)
            PlaceRenderImage();
        if (miniMapWindowEnabledInGame && miniMapWindowSmoothOpening)
        {
            for (float t = 0; t < 1; )
            {
                t += getDeltaTime();
                float f = Maths.Clamp01(t);
                var at = mapWindow.AnchoredPosition;
                mapWindow.AnchoredPosition = new Vec2(
                    at.X + (targetMapPosition.X - at.X) * f,
                    at.Y + (targetMapPosition.Y - at.Y) * f
                );
                mapWindow.SizeDelta = Vec2.Lerp(mapWindow.SizeDelta, targetScale, f);
                if (mapRender != null)
                    mapRender.SizeDelta = Vec2.Lerp(mapRender.SizeDelta, targetScale, f);
                yield return Wait.Frame;
            }
        }
        else
        {
            if (!miniMapWindowEnabledInGame)
                mapWindow.Object.Active = mapOpened;
            PlaceWindowAtOnce();
            if (!miniMapWindowEnabledInGame || miniMapWindowWithMask)
                mapWindow.Transform.SetParent(
                    mapOpened ? mapWindowTargetPosition.Transform.Parent : mapMenu.Transform.Parent
                );
        }
        if (!mapOpened)
            PlaceRenderImage();
    }

    void PlaceRenderImage()
    {
        if (!usingCircleMap || mapRender == null)
            return;
        mapRender.Transform.SetParent(mapOpened ? mapWindow.Transform : mapCircleTransform, false);
        mapRender.Transform.SiblingIndex = 0;
    }

    void PlaceWindowAtOnce()
    {
        mapWindow.AnchoredPosition = targetMapPosition.XY;
        mapWindow.SizeDelta = targetScale;
        if (mapRender != null)
            mapRender.SizeDelta = targetScale;
    }

    public void enableOrDisableMapWindow(bool state) => setMapGameObjectState(mapWindow?.Object, state);

    public void setMapGameObjectState(SceneObject item, bool state)
    {
        if (item != null && item.Active != state)
            item.Active = state;
    }

    public void enableOrDisableMiniMap(bool state)
    {
        if (state && !miniMapWindowEnabledInGame)
            return;
        enableOrDisableMapWindow(state);
        if (compassEnabled)
            enableOrDisableCompass(state);
    }

    public void enableOrDisableHUD(bool state)
    {
        if (mapEnabled)
            enableOrDisableMiniMap(state);
        if (compassEnabled)
            enableOrDisableCompass(state);
    }

    public void enableOrDisableMapRotation(Slider slider)
    {
        rotateMap = slider.Value != 0;
        if (!rotateMap)
            Rig.LocalRotation = Quat.Identity;
    }

    public void inputZoomIn()
    {
        if (mapEnabled && mapOpened)
            currentMouseWheelPositiveValue = true;
    }

    public void inputZoomOut()
    {
        if (mapEnabled && mapOpened)
            currentMouseWheelNegativeValue = true;
    }

    public void zoomInEnabled() => zoomingIn = true;

    public void zoomOutEnabled() => zoomingOut = true;

    public void zoomInDisabled() => zoomingIn = false;

    public void zoomOutDisabled() => zoomingOut = false;

    public void setUsingScrollbarZoomState(bool state) => usingScrollbarZoom = state;

    public void setZoomByScrollBar(Scrollbar bar)
    {
        float min = mapViewIn2dActive ? minZoom : minZoom3d;
        float max = mapViewIn2dActive ? maxZoom : maxZoom3d;
        currentCameraSize = Math.Clamp(bar.Value * maxZoom, min, max);
    }

    /// <summary>Eases the camera to a new size; without the mini map in play the size is taken at once.</summary>
    public void setCameraSize(float value) => Restart(ref cameraSizeCoroutine, ChangeCameraSize(value));

    IEnumerator<Wait> ChangeCameraSize(float value)
    {
        changingCameraSize = true;
        if (!miniMapWindowEnabledInGame)
        {
            ApplySize(value);
            // Cleared here too: otherwise the zoom of an open map would wait for a change that has ended.
            changingCameraSize = false;
            yield break;
        }
        for (float t = 0; t < 1; )
        {
            t += getDeltaTime();
            float size = mapViewIn2dActive ? currentOrthographicSize : currentFieldOfView;
            if (size != value)
                ApplySize(size + (value - size) * Maths.Clamp01(t));
            yield return Wait.Frame;
        }
        changingCameraSize = false;
    }

    void ApplySize(float value)
    {
        if (mapViewIn2dActive)
            assignMapCameraOrthographicValue(value);
        else
            assignMapCameraFovValue(value);
    }

    public void assignMapCameraOrthographicValue(float value)
    {
        if (!viewTo3dHasBeenActive)
            mainMapCamera.OrthographicSize = value;
        else if (mapViewIn2dActive && value != currentOrthographicSize)
            mainMapCamera.CustomProjection = OrthographicProjection(value);
        currentOrthographicSize = value;
    }

    public void assignMapCameraFovValue(float value)
    {
        if (!viewTo3dHasBeenActive)
            mainMapCamera.FieldOfView = value;
        else if (!mapViewIn2dActive && value != currentFieldOfView)
            mainMapCamera.CustomProjection = Camera.PerspectiveMatrix(value, aspect, near, far);
        currentFieldOfView = value;
    }

    Matrix4x4 OrthographicProjection(float halfHeight) => Camera.OrthographicMatrix(halfHeight, aspect, near, far);

    /// <summary>Moves the view back over the player.</summary>
    public void recenterCameraPosition() => Restart(ref resetCameraPositionCoroutine, Recenter());

    IEnumerator<Wait> Recenter()
    {
        var target = player.Transform.Position + (mapViewIn2dActive ? Vec3.Up * cameraOffset.Y : Vec3.Zero);
        var moved = mapViewIn2dActive ? Rig : mapSystemPivotTransform;
        for (float t = 0; Vec3.Distance(moved.Position, target) > 0.1f && t < 1; )
        {
            t += getDeltaTime();
            moved.Position = Vec3.Lerp(moved.Position, target, Maths.Clamp01(t * recenterCameraSpeed));
            yield return Wait.Frame;
        }
    }

    public Vec3 getCameraPosition()
    {
        var p = player.Transform.Position;
        return mapCameraMovementType switch
        {
            mapCameraMovement.XY => new Vec3(p.X, p.Y, cameraOffset.Z),
            mapCameraMovement.XZ => new Vec3(p.X, p.Y + cameraOffset.Y, p.Z),
            _ => new Vec3(cameraOffset.X, p.Y, p.Z),
        };
    }

    public void setMapOrientation(int mapCameraMovementTypeIndex, Transform mapOrientationTransform)
    {
        if ((mapCameraMovement)mapCameraMovementTypeIndex == mapCameraMovementType)
            return;
        mapCameraMovementType = (mapCameraMovement)mapCameraMovementTypeIndex;
        cameraOffset = mapOrientationTransform.Position;
        Rig.Position = getCameraPosition();
        mainMapCameraTransform.EulerAngles = mapOrientationTransform.EulerAngles;
    }

    public void updateMapIconTypes(List<mapIconType> newList) => mapIconTypes = newList;

    /// <summary>Builds the map creator of a level that has none, and registers this map with it.</summary>
    public void addNewMapCreator()
    {
        var made = mapCreatorPrefab.Copy(Vec3.Zero, Quat.Identity);
        made.Name = "Map Creator";
        mapCreatorManager = made.Get<mapCreator>();
        addPlayerMapSystemToMapCreator();
    }

    public void addPlayerMapSystemToMapCreator()
    {
        if (SceneManagers.Find(ref mapCreatorManager) != null)
            mapCreatorManager.addNewPlayer(this, player, true);
    }

    public void selectMapCreatorObject() => SceneManagers.Find(ref mapCreatorManager);
}
