/*
 * Starts the map up, opens and closes it, and moves its window between the mini map's place and
 * the full view. OnStart checks that the level has a usable map and stores the window's resting
 * place, which closing returns to. openOrCloseMap sets mapOpened first, then picks the target
 * place and size, starts MoveWindow to get there, and sets the zoom, building and cursor. The rest
 * shows or hides the mini map and compass and ties this map to a map creator. Clearing mapEnabled
 * turns off opening and icon placing, while the compass goes on.
 */
using Tavrin.Characters;
using Tavrin.Core;

namespace Tavrin.Maps;

// Starting up, opening and closing the map, and showing its window, mini map and HUD.
public partial class mapSystem
{
    protected override void OnStart()
    {
        // A map switched off in the settings still sets up the compass, which does not need the
        // map.
        if (!mapEnabled)
        {
            if (useEventIfMapDisabled)
                eventIfMapDisabled.Raise();
            mapContent.Show(false);
            setCompassInitialState();
            return;
        }

        SceneManagers.Find(ref mapCreatorManager);
        // The level needs a map creator and at least one floor, and a single floor entry without a
        // transform is enough to refuse. The map then disables itself through mapEnabled, which
        // the step and the opening methods test.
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
        // Read before the window is first moved, since closing the map uses these values as its
        // target.
        originalMapPosition = mapWindow.AnchoredPosition.WithZ();
        originalMapScale = mapWindow.SizeDelta;
        cameraOffset = Rig.LocalPosition;
        enableOrDisableMapWindow(miniMapWindowEnabledInGame);
        touchPlatform = touchJoystick.checkTouchPlatform();
        if (playerMapIcon != null)
            originalPlayerMapIconSize = (playerIconChild != null ? playerIconChild : playerMapIcon).SizeDelta;
        // Has to come before an icon can be chosen, because choosing one writes the stored colours
        // to the buttons.
        TakeButtonColours();
        removeMapObjectInfo();
        setCompassInitialState();
        mapMenu.Show(false);
        if (useMapIndexWindow)
            BuildLegend();
        if (mainMapCamera != null)
        {
            mainMapCameraTransform = mainMapCamera.Transform;
            // The closing zoom is written to the camera before currentOrthographicSize is read
            // back from it, so the two agree from the start.
            mainMapCamera.OrthographicSize = zoomWhenClose;
            aspect = mainMapCamera.Aspect;
            currentFieldOfView = mainMapCamera.FieldOfView;
            currentOrthographicSize = mainMapCamera.OrthographicSize;
        }
        assignMapWindowBorder();
        // The scrollbar takes a fraction of the largest zoom: 30 out of 60 gives 0.5. A maximum of
        // zero leaves it untouched.
        if (zoomScrollbar != null && maxZoom != 0)
            zoomScrollbar.Value = zoomWhenOpen / maxZoom;
        mapCursor.Show(false);
        if (playerUseMapObjectInformation)
            playerMapIcon.Show(false);
    }

    /// <summary>
    /// The key press has one check more than the touch button: it is ignored while the pause
    /// manager has opening of menus by name paused.
    /// </summary>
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
        // An active player menu blocks opening but not closing, since mapOpened is true while the
        // map itself is up. A paused game blocks both.
        if (pauseManager != null && (pauseManager.playerMenuActive && !mapOpened || pauseManager.isGamePaused()))
            return;
        // A vehicle counts as a device in use, but its driver may still open the map and travel with it to a beacon.
        if (
            playerControllerManager != null
            && playerControllerManager.isUsingDevice()
            && !playerControllerManager.isPlayerDriving()
        )
            return;

        // Set before the calls below, because the border, the window's movement and the place of
        // the picture are worked out from it.
        mapOpened = state;
        HoldBackTheUseKey(state);
        assignMapWindowBorder();
        if (pauseManager != null)
            pauseManager.openOrClosePlayerMenu(state, mapMenu.Transform, useBlurUIPanel);
        mapMenu.Show(state);
        if (pauseManager != null)
            pauseManager.setIngameMenuOpenedState(ingameMenuName, state, true);
        // The targets must be in place before MoveWindow starts, as it reads them while it runs.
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
        // Leaves the view of blocks before the camera size is set further down, since this call
        // sets the closing zoom itself.
        if (!mapViewIn2dActive)
            setQuick2dMap();
        Restart(ref moveMapCoroutine, MoveWindow());

        if (state)
        {
            setCameraSize(zoomWhenOpen);
            // The player may look through other buildings on the open map; this is the index that
            // closing puts back.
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
            // The largest index puts the cursor last among its siblings.
            mapCursor.Transform.SiblingIndex = int.MaxValue;
        }
    }

    /// <summary>The driver's use key, held back while the map is open over the vehicle.</summary>
    usingDevicesSystem heldUseKey;

    /// <summary>
    /// Driving, the use key would take the driver out of the vehicle behind the open map, and bring his HUD on foot up
    /// over it: the map holds the key while it is open, as the vehicle's own controls menu does, and lets it go as it
    /// shuts, even once he is out by other means.
    /// </summary>
    void HoldBackTheUseKey(bool open)
    {
        // Lets go of a key still held before deciding on a new hold, so a repeated call cannot
        // lose track of it. The stored reference is used, so the release does not depend on
        // whether the player is still driving.
        if (heldUseKey != null)
        {
            heldUseKey.setUseDeviceButtonEnabledState(true);
            heldUseKey = null;
        }
        if (!open || playerControllerManager == null || !playerControllerManager.isPlayerDriving())
            return;
        heldUseKey = playerControllerManager.Object.Get<playerComponentsManager>()?.getUsingDevicesSystem();
        heldUseKey?.setUseDeviceButtonEnabledState(false);
    }

    void RestoreBuildingOfPlayer()
    {
        // Leaves the map as it is when the index points at no building: with three buildings, 0 to
        // 2 pass and -1 or 3 return.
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
        // Only opening grows smoothly: the HUD is back as soon as the map closes, and a window still shrinking
        // into its corner would stand over the compass and the weapon panel.
        if (miniMapWindowEnabledInGame && miniMapWindowSmoothOpening && mapOpened)
        {
            for (float t = 0; t < 1; )
            {
                t += getDeltaTime();
                // Each frame moves from the present place by f, so the window runs ahead of an
                // even pace. From 100 toward 200, an f of 0.5 gives 150 and a following 0.6 gives
                // 180. The last pass has an f of 1 and lands exactly on the target.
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
        else if (miniMapWindowEnabledInGame && miniMapWindowSmoothOpening)
        {
            PlaceWindowAtOnce();
        }
        else
        {
            // Without a mini map the window is visible just while the map is open.
            if (!miniMapWindowEnabledInGame)
                mapWindow.Object.Active = mapOpened;
            PlaceWindowAtOnce();
            // The open window goes beside its target position, and the closed one beside mapMenu,
            // which has been hidden by then.
            if (!miniMapWindowEnabledInGame || miniMapWindowWithMask)
                mapWindow.Transform.SetParent(
                    mapOpened ? mapWindowTargetPosition.Transform.Parent : mapMenu.Transform.Parent
                );
        }
        // On closing, the picture goes back into the round frame after the window has its final
        // size and parent.
        if (!mapOpened)
            PlaceRenderImage();
    }

    void PlaceRenderImage()
    {
        if (!usingCircleMap || mapRender == null)
            return;
        mapRender.Transform.SetParent(mapOpened ? mapWindow.Transform : mapCircleTransform, false);
        // The first sibling index keeps the picture ahead of the other children of its new parent
        // in their order.
        mapRender.Transform.SiblingIndex = 0;
    }

    void PlaceWindowAtOnce()
    {
        mapWindow.AnchoredPosition = targetMapPosition.XY;
        mapWindow.SizeDelta = targetScale;
        if (mapRender != null)
            mapRender.SizeDelta = targetScale;
    }

    /// <summary>
    /// A missing window is passed on as null, which setMapGameObjectState ignores.
    /// </summary>
    public void enableOrDisableMapWindow(bool state) => setMapGameObjectState(mapWindow?.Object, state);

    public void setMapGameObjectState(SceneObject item, bool state)
    {
        if (item != null && item.Active != state)
            item.Active = state;
    }

    public void enableOrDisableMiniMap(bool state)
    {
        // Showing is refused when the mini map is turned off for the game, but hiding goes
        // through.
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
        // Called separately because the mini map's method is skipped when the map is disabled, and
        // returns early when the mini map is not in use.
        if (compassEnabled)
            enableOrDisableCompass(state);
    }

    public void enableOrDisableMapRotation(Slider slider)
    {
        rotateMap = slider.Value != 0;
        // Without this the rig would stay at the angle it had when rotation was turned off.
        if (!rotateMap)
            Rig.LocalRotation = Quat.Identity;
    }

    /// <summary>
    /// Replaces the list used for icon types but does not rebuild the legend, whose rows are made
    /// once in OnStart.
    /// </summary>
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
        // Find fills the field through the ref argument, and without a creator in the level
        // nothing is registered.
        if (SceneManagers.Find(ref mapCreatorManager) != null)
            mapCreatorManager.addNewPlayer(this, player, true);
    }

    public void selectMapCreatorObject() => SceneManagers.Find(ref mapCreatorManager);
}
