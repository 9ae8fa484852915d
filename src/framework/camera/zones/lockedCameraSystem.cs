/*
 * Holds the locked-camera placements of a level and moves a player's camera between them. On start
 * it records the pose that each placement was built with, and 0.01 seconds later it enters the
 * views marked as starting ones. From then on a zone entry takes two calls in order:
 * getPlayerGameObject stores the entrant's camera in playerCameraManager, and setCameraTransform
 * looks up the placement and hands it to that camera. The remaining methods rewrite settings on
 * the first placement or on all of them.
 */
using Tavrin.Characters;
using Tavrin.Core;
using Tavrin.Health;

namespace Tavrin.Cameras;

/// <summary>
/// A level's camera zones. A trigger hands it the entrant (<see cref="getPlayerGameObject"/>) and then names a
/// placement (<see cref="setCameraTransform"/>), which the entrant's camera takes up.
/// </summary>
public class lockedCameraSystem : Component
{
    public class cameraElement
    {
        public string name = "";
        public Transform parentList;
        public List<cameraAxis> cameraTransformList = [];

        /// <summary>Entering this zone gives the free camera back.</summary>
        public bool setCameraToFree;
    }

    public List<cameraElement> lockedCameraList = [];
    public playerCamera playerCameraManager;
    public SceneObject currentPlayer;

    IEnumerable<cameraAxis> Placements => lockedCameraList.SelectMany(zone => zone.cameraTransformList);
    /// <summary>
    /// Null when there are no zones or the first zone has no placements, even if a later zone has
    /// some.
    /// </summary>
    cameraAxis FirstPlacement => lockedCameraList is [{ cameraTransformList: [var first, ..] }, ..] ? first : null;

    protected override void OnStart()
    {
        foreach (var zone in lockedCameraList)
        foreach (var placement in zone.cameraTransformList)
            KeepStartingPose(placement, $"{zone.name} {placement.name}");

        // The delay leaves time for assignPlayerToStartOnLockedCamera to mark a view. Poses are
        // kept before it because a camera in use can change them: setNewCameraForwardPosition
        // overwrites the stored depth.
        After(Wait.Seconds(0.01f), EnterStartingViews);
    }

    public void getPlayerGameObject(SceneObject objectToCheck)
    {
        if (objectToCheck == null)
            return;

        // For a driven vehicle this is the driver, so the camera found next is the driver's and
        // not one looked up on the vehicle.
        currentPlayer = PlayerIn(objectToCheck);
        if (currentPlayer.TryGet(out playerComponentsManager directory))
            playerCameraManager = directory.mainPlayerCamera;
    }

    public void findPlayerOnScene() => getPlayerGameObject(TVR_Utils.findMainPlayerOnScene());

    /// <param name="cameraTransform">The object of a placement's camera point.</param>
    public void setCameraTransform(SceneObject cameraTransform)
    {
        // Entering the zone whose point the camera already holds changes nothing, so its
        // transition does not start again.
        if (playerCameraManager == null || playerCameraManager.lockedCameraPosition == cameraTransform.Transform)
            return;

        foreach (var zone in lockedCameraList)
        foreach (var placement in zone.cameraTransformList)
        {
            // Placements are matched by the Transform itself, not by name. The search runs on
            // after a match, so a point shared by two placements applies both in list order.
            if (placement.cameraPosition != cameraTransform.Transform)
                continue;

            playerCameraManager.setCameraToFreeOrLocked(
                zone.setCameraToFree ? typeOfCamera.free : typeOfCamera.locked,
                placement
            );
            // Limits go on only after the camera has taken a locked placement. One with
            // useCameraLimitSystem on must have its limit system assigned.
            if (!zone.setCameraToFree && placement.useCameraLimitSystem)
                placement.mainCamera2_5dZoneLimitSystem.setCameraLimitOnPlayer(
                    playerCameraManager.playerControllerGameObject
                );
        }
    }

    public void assignPlayerToStartOnLockedCamera(SceneObject newPlayer)
    {
        // Only marks the view; EnterStartingViews does the entering, so a call after that has run
        // moves no camera. The player given is read only while the placement's useMultiplePlayers
        // is off.
        if (FirstPlacement is { } first)
            (first.startGameWithThisView, first.playerForView) = (true, newPlayer);
    }

    public void addLookAtCustomMultipleTargetsList(Transform target) =>
        addOrRemoveLookAtCustomMultipleTargetsList(target, true);

    public void removeLookAtCustomMultipleTargetsList(Transform target) =>
        addOrRemoveLookAtCustomMultipleTargetsList(target, false);

    /// <summary>Changes what the very first placement watches.</summary>
    public void addOrRemoveLookAtCustomMultipleTargetsList(Transform target, bool state)
    {
        if (FirstPlacement?.lookAtCustomMultipleTargetsList is not { } watched)
            return;

        // A target is listed at most once, so a single removal is enough however often it was
        // added.
        if (!state)
            watched.Remove(target);
        else if (!watched.Contains(target))
            watched.Add(target);
    }

    public void setAllCamerasAsPointAndClickOrFree(bool state) => SetAll(p => p.usePointAndClickSystem = state);

    public void setCanChangeCameraToFreeViewByInputInAllCameras(bool state) =>
        SetAll(p => p.canChangeCameraToFreeViewByInput = state);

    public void setAllCamerasAsTankControlsOrRegular(bool state) => SetAll(p => p.useTankControls = state);

    public void setAllCamerasAsRelativeMovementsOrRegular(bool state) =>
        SetAll(p => p.useRelativeMovementToLockedCamera = state);

    public void setAllCamerasAsChangeRootMotionEnabledOrDisabled(bool state) =>
        SetAll(p => p.changeRootMotionActive = state);

    public void setAllCamerasAsUseRootMotionEnabledOrDisabled(bool state) => SetAll(p => p.useRootMotionActive = state);

    public void setAllCamerasAsUseClampAimDirectionEnabledOrDisabled(bool state) =>
        SetAll(p => p.clampAimDirections = state);

    /// <summary>The driver, when the object is a vehicle that is being driven; otherwise the object.</summary>
    internal static SceneObject PlayerIn(SceneObject entrant)
    {
        // A character with a controller is returned before any vehicle is looked for.
        if (entrant.TryGet(out playerComponentsManager directory) && directory.mainPlayerController != null)
            return entrant;

        var vehicle = applyDamage.getVehicleHUDManager(entrant);
        return vehicle != null && vehicle.isBeingDriven ? vehicle.getCurrentDriver().Or(entrant) : entrant;
    }

    void SetAll(Action<cameraAxis> change)
    {
        foreach (var placement in Placements)
            change(placement);
    }

    static void KeepStartingPose(cameraAxis placement, string name)
    {
        if (placement.lockedCameraPivot != null)
            placement.originalLockedCameraPivotPosition = placement.lockedCameraPivot.Position;

        var (axis, point) = (placement.axis, placement.cameraPosition);
        if (axis == null)
            Log.Warning($"WARNING: camera axis on {name} not found, check the locked camerasystem inspector");
        if (point == null)
            Log.Warning($"WARNING: camera position on {name} not found, check the locked camerasystem inspector");
        // The values below need both transforms. With either missing they keep their defaults,
        // though the pivot's position is already stored.
        if (axis == null || point == null)
            return;

        placement.originalPivotRotationY = axis.LocalEulerAngles.Y;
        placement.originalCameraAxisLocalPosition = axis.LocalPosition;
        placement.originalCameraRotationX = point.LocalEulerAngles.X;
        placement.originalCameraLocalPosition = point.LocalPosition;
        // Stored relative to the axis, so it holds however the axis is turned: a point facing the
        // same way as its axis gives the axis's own local forward.
        placement.originalCameraForward = axis.DirectionToLocal(point.Forward);
    }

    void EnterStartingViews()
    {
        foreach (var placement in Placements.Where(placement => placement.startGameWithThisView))
        {
            bool glides = placement.smoothCameraTransition;
            // Glides at the start only if both flags are set: with smoothCameraTransition true and
            // smoothTransitionAtStart false, the camera cuts to the view.
            placement.smoothCameraTransition &= placement.smoothTransitionAtStart;

            foreach (
                var player in placement.useMultiplePlayers ? placement.playerForViewList : [placement.playerForView]
            )
            {
                if (player == null)
                    continue;
                getPlayerGameObject(player);
                setCameraTransform(placement.cameraPosition.Object);
            }
            // Puts the placement's own setting back, so later entries glide as configured.
            placement.smoothCameraTransition = glides;
        }
    }
}
