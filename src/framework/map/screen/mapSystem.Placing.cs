/*
 * Puts the icons in their places on the map window on each step while the mini map or the open map
 * is in use. OnStep calls PlaceIcons, which measures the window, places the player's own icon,
 * drops entries whose scene object is gone and hands the others to PlaceIcon. That method decides
 * whether an icon shows, turns its world position into a window position, and sizes and labels it.
 * With the map cursor in use it also records the nearest icon, which ShowIconUnderCursor reads
 * after the loop. Many intermediate values are fields, so they keep the result of the last entry
 * that set them.
 */
using Tavrin.Core;

namespace Tavrin.Maps;

public partial class mapSystem
{
    protected override void OnStep()
    {
        // The compass is updated before the map checks, so it keeps working while the map is
        // disabled or not shown.
        checkUpdateCompass();
        if (!mapEnabled || !(miniMapWindowEnabledInGame || mapOpened) || mainMapCamera == null)
            return;
        PlaceIcons(Time.Delta);
    }

    void PlaceIcons(float delta)
    {
        var border = mapWindowBorder != null ? mapWindowBorder : mapWindow;
        mapWindowBorderSizeDelta = border.SizeDelta;
        mapWindowSizeDelta = mapWindow.SizeDelta;
        var window = mapWindowSizeDelta;
        // Share of the remaining size difference covered in this step, held between 0 and 1. With
        // a delta of 0.02 and a speed of 5 it is 0.1, so sizes ease toward their target.
        float grow = Maths.Clamp01(delta * changeIconSizeSpeed);

        // Skipped when the player is shown through map object information; OnStart hides
        // playerMapIcon in that case.
        if (!playerUseMapObjectInformation && playerMapIcon != null && player != null)
        {
            playerIconPosition = mainMapCamera.WorldToCanvas(player.Transform.Position + playerIconOffset, window);
            (playerIconPositionX, playerIconPositionY) = (playerIconPosition.X, playerIconPosition.Y);
            playerMapIcon.AnchoredPosition = playerIconPosition;
            var sized = playerIconChild != null ? playerIconChild : playerMapIcon;
            sized.SizeDelta = Vec2.Lerp(sized.SizeDelta, originalPlayerMapIconSize * currentIconSizeMultiplier, grow);
        }

        bool cursorSearch = mapOpened && useMapCursor && mapCursor != null && showInfoIconInsideCursor;
        // The search starts afresh on each step: -1 means no icon yet, and 10000 is the distance
        // the first candidate has to beat.
        if (cursorSearch)
            (currentMapObjectIndexOnMapCursor, currentDistanceToMapCursor) = (-1, 10000);

        // Half the border size less a margin, measured from the centre. A width of 200 with a
        // margin of 10 gives 90. The margin must not exceed half the size, since Math.Clamp throws
        // when its lower bound is above its upper one.
        mapWindowBorderSizeDeltaX = mapWindowBorderSizeDelta.X * 0.5f - borderOffScreen;
        mapWindowBorderSizeDeltaY = mapWindowBorderSizeDelta.Y * 0.5f - borderOffScreen;
        for (int i = 0; i < mapObjects.Count; i++)
        {
            var entry = mapObjects[i];
            currentMapObjectInfo = entry;
            if (entry.mapObject == null)
            {
                checkCurrentMapIconPressedParent();
                if (entry.mapIcon != null)
                    entry.mapIcon.Object.Destroy();
                DropCompassIcon(entry);
                // Stepping i back keeps the next entry from being skipped: after removing entry 3,
                // the old entry 4 sits at 3 and is visited next. An index already recorded for the
                // cursor is lower than i, so the removal does not shift it.
                mapObjects.RemoveAt(i--);
                mapObjectsCount = mapObjects.Count;
                continue;
            }
            if (entry.mapIcon == null)
            {
                Log.Info(
                    "Map Icon for object "
                        + entry.name
                        + " wasn't found, make sure the map icon is configured correctly in the map creator."
                );
                // The entry stays in the list without an icon, so the message is logged again on
                // later steps until an icon is set.
                continue;
            }
            PlaceIcon(entry, window, grow, cursorSearch, i);
        }

        if (cursorSearch)
            ShowIconUnderCursor();
    }

    void PlaceIcon(mapObjectInfo entry, Vec2 window, float grow, bool cursorSearch, int index)
    {
        currentMapIcon = entry.mapIcon;
        currentMapGameObject = entry.mapObject;
        // Two conditions must both hold: the building matches or does not matter, and at least one
        // of the four floor reasons applies. As && binds tighter than ||, hasFloorAssigned guards
        // just the comparison of floor numbers.
        bool shownHere =
            (entry.buildingIndex == currentBuildingIndex || entry.visibleAllBuildings)
            && (
                entry.hasFloorAssigned && entry.floorNumber == currentFloorNumber
                || !showIconsByFloor
                || entry.visibleAllFloors
                || entry.canBeShowTemporaly
            );
        if (!shownHere)
        {
            SetShown(entry.mapIcon, false);
            SetShown(entry.textName, false);
            return;
        }

        zoomToActivateIconsValue = mapViewIn2dActive ? zoomToActivateIcons : zoomToActivateIcons3d;
        // Icons appear at or below a camera size, that is when zoomed in far enough; the view of
        // blocks has its own limit and its own switch.
        canEnableCurrentIcon =
            currentCameraSize <= zoomToActivateIconsValue && (mapViewIn2dActive || showIconsOn3dView);
        float targetSize = 0;
        if (entry.isActivated && canEnableCurrentIcon)
        {
            SetShown(entry.mapIcon, true);
            mapObjectPosition = entry.mapObject.Transform.Position + entry.offset;
            mapObjectViewPoint = mainMapCamera.WorldToViewport(mapObjectPosition);
            // Viewport coordinates run from 0 to 1, so taking off a half puts the origin at the
            // centre of the window. A viewport X of 0.75 in a window 400 wide gives 100.
            var position = (mapObjectViewPoint.XY - Vec2.One / 2) * window;
            var edge = new Vec2(mapWindowBorderSizeDeltaX, mapWindowBorderSizeDeltaY);
            if (showOffScreenIcons)
                position = new Vec2(Math.Clamp(position.X, -edge.X, edge.X), Math.Clamp(position.Y, -edge.Y, edge.Y));

            // The round mini map pulls an icon beyond the radius back onto the circle. With a
            // radius of 100 and an offset of (90, 120), the distance is 150, the factor two thirds
            // and the new offset (60, 80).
            if (usingCircleMap && !mapOpened)
            {
                var centre = mapRender != null ? mapRender.AnchoredPosition : Vec2.Zero;
                fromOriginToObject = position - centre;
                currentMapObjectDistance = fromOriginToObject.Length;
                currentIconOffscreen = currentMapObjectDistance > circleMapRadius;
                if (currentIconOffscreen)
                    position = centre + fromOriginToObject * (circleMapRadius / currentMapObjectDistance);
            }
            else
            {
                // Exact comparison works because Clamp returns the bound itself: with an edge of
                // 90, a position of 120 becomes 90 and counts as off screen.
                currentIconOffscreen = MathF.Abs(position.X) == edge.X || MathF.Abs(position.Y) == edge.Y;
            }
            currenIconSize = currentIconOffscreen ? offScreenIconSize : iconSize;
            targetSize = currentIconSizeMultiplier * currenIconSize + entry.extraIconSizeOnMap;
            mapObjectPosition2d = position;
            entry.mapIcon.AnchoredPosition = position;
            entry.mapIcon.SizeDelta = Vec2.Lerp(entry.mapIcon.SizeDelta, new Vec2(targetSize, targetSize), grow);
            // Following the camera takes precedence over following the object; with neither, the
            // icon stays upright.
            mapIconRotation =
                entry.followCameraRotation ? new Vec3(0, 0, mapCameraRotation.Y)
                : entry.followObjectRotation ? new Vec3(0, 0, -entry.mapObject.Transform.EulerAngles.Y)
                : Vec3.Zero;
            entry.mapIcon.Transform.EulerAngles = mapIconRotation;
            // Comes after the icon was shown above, so it overrides that for icons at the edge in
            // the view of blocks.
            if (!mapViewIn2dActive && currentIconOffscreen && hideOffscreenIconsOn3dView)
                SetShown(entry.mapIcon, false);
            if (cursorSearch && mapCursorRectTransform != null)
            {
                float distance = Vec3.Distance(
                    mapCursorRectTransform.Transform.Position,
                    entry.mapIcon.Transform.Position
                );
                // The strict comparison keeps the earlier entry when two icons are equally near.
                if (distance < currentDistanceToMapCursor)
                    (currentDistanceToMapCursor, currentMapObjectIndexOnMapCursor) = (distance, index);
            }
        }
        else
        {
            SetShown(entry.mapIcon, false);
        }

        if (entry.textName == null)
            return;
        if (useTextInIcons)
        {
            if (!mapOpened || changingCameraSize)
            {
                SetShown(entry.textName, false);
                return;
            }
            zoomToActivateTextIconsValue = mapViewIn2dActive ? zoomToActivateTextIcons : zoomToActivateTextIcons3d;
            // The test of the icon's Active state matters for entries not placed in this step,
            // because currentIconOffscreen then still holds the value of an earlier entry.
            bool labelled =
                currentCameraSize <= zoomToActivateTextIconsValue
                && !currentIconOffscreen
                && entry.mapIcon.Object.Active;
            SetShown(entry.textName, labelled);
            if (labelled)
            {
                // The label's offset shrinks with the icon: a target size of 30 against a maximum
                // of 60 halves it. A maximum of zero gives no offset instead of a division by
                // zero.
                float r = maxIconSize != 0 ? targetSize / maxIconSize : 0;
                entry.textName.Transform.Position =
                    entry.mapIcon.Transform.Position
                    + Vec3.Up * (textIconsOffset.Y * r)
                    + Vec3.Right * (textIconsOffset.X * r);
            }
        }
        else if (mapOpened)
        {
            SetShown(entry.textName, false);
        }
    }

    void ShowIconUnderCursor()
    {
        if (currentDistanceToMapCursor < maxDistanceToMapIcon)
        {
            if (currentMapObjectIndexOnMapCursor < 0)
                return;
            currentIconOnMapCursor = mapObjects[currentMapObjectIndexOnMapCursor].mapIcon;
            // Acts on a change of icon, so that the panel and highlight are not set again on each
            // step the cursor rests on the same one.
            if (currentIconOnMapCursor != previousIconOnMapCursor)
            {
                previousIconOnMapCursor = currentIconOnMapCursor;
                if (currentIconOnMapCursor != null)
                {
                    getMapObjectInfo(currentMapObjectIndexOnMapCursor);
                    checkCurrentIconPressed(true, currentIconOnMapCursor.Transform);
                }
            }
        }
        else if (currentIconOnMapCursor != null)
        {
            removeMapObjectInfo();
            // The previous icon is forgotten as well, so that coming back to the same icon counts
            // as a change and fills the panel again.
            currentIconOnMapCursor = previousIconOnMapCursor = null;
        }
    }

    static void SetShown(RectTransform item, bool shown)
    {
        if (item != null && item.Object.Active != shown)
            item.Object.Active = shown;
    }
}
