using Tavrin.Cameras;
using Tavrin.Core;

namespace Tavrin.Content;

/// <summary>Builds a level's locked cameras: first a placement, then the <see cref="Area"/> in which it holds.</summary>
public sealed class CameraZones
{
    const float AimHeight = 1.45f;

    public lockedCameraSystem System { get; } = new SceneObject("Camera Zones").Add<lockedCameraSystem>();

    /// <summary>
    /// A camera on a post, which turns to watch the player. It watches from a point a little to the left of and
    /// below its own, so that the middle of the view passes over the player's right shoulder: the crosshair stays on
    /// what lies ahead of him rather than on his head.
    /// </summary>
    public cameraAxis Fixed(string name, Vec3 position, Vec3 lookAt)
    {
        var angles = Quat.LookRotation(lookAt - position).EulerAngles;
        var placement = Add(name, Vec3.Zero, position, angles.X, angles.Y);
        placement.lockedCameraPivot = null!;
        placement.lookAtPlayerPosition = placement.usePositionOffset = true;
        placement.positionOffset = new(-0.9f, -1, 0);
        placement.lookAtPlayerPositionSpeed = 4;
        placement.moveCameraCursorSpeed = 28;
        return placement;
    }

    /// <summary>A side view of the line along x through <paramref name="onLine"/>.</summary>
    public cameraAxis Side(string name, Vec3 onLine, float distance = 9)
    {
        var placement = Following(name, onLine, new(0, 2, -distance), pitch: 3);
        (placement.useDifferentCameraFov, placement.fovValue) = (true, 45);
        placement.use2_5dView = placement.moveInXAxisOn2_5d = placement.useDefaultZValue2_5d = true;
        (placement.pivot2_5d, placement.lookDirection2_5d) = AimRig(placement, "2.5d");
        placement.useHorizontalOffsetOnFaceSide = placement.useHorizontalOffsetOnFaceSideOnMoving = true;
        (placement.horizontalOffsetOnFaceSide, placement.horizontalOffsetOnFaceSideOnMoving) = (1.5f, 2.5f);
        placement.horizontalOffsetOnFaceSideSpeed = placement.horizontalOffsetOnFaceSideOnMovingSpeed = 0.6f;
        placement.inputToleranceOnFaceSide = placement.inputToleranceOnFaceSideOnMoving = 0.1f;
        placement.changeLockedCameraDirectionOnInputReleased = false;
        return placement;
    }

    /// <summary>A view from above, through whatever roofs are in the way.</summary>
    public cameraAxis TopDown(string name, Vec3 start, float height = 12)
    {
        var placement = Following(name, start, new(0, height, -height / 2), pitch: 62);
        placement.useTopDownView = placement.useCircleCameraLimitTopDown = placement.useTransparetSurfaceSystem = true;
        placement.circleCameraLimitTopDown = 3;
        (placement.topDownPivot, placement.topDownLookDirection) = AimRig(placement, "Top Down");
        placement.canUseManualLockOn = placement.canRotateCameraHorizontally = true;
        placement.horizontalCameraRotationSpeed = 90;
        placement.canUseZoom = placement.useZoomByMovingCamera = true;
        (placement.zoomCameraOffsets, placement.zoomByMovingCameraSpeed) = (new(-5, 6), 6);
        return placement;
    }

    /// <summary>The box in which a placement holds. Outside it the camera is free again.</summary>
    /// <param name="position">The middle of the base.</param>
    public void Area(cameraAxis placement, Vec3 position, Vec3 size)
    {
        var exit = Add($"{placement.name} Exit", Vec3.Zero, position, 0, placement.axis.EulerAngles.Y, free: true);
        var trigger = PlayerTrigger($"{placement.name} Area", position, size);
        trigger.triggerEventType = eventTriggerSystem.triggerType.both;
        // A vehicle takes its driver in and out as he would go on foot: rolled up as a ball in the zone, the hero kept
        // its view across the whole yard beyond, and kept it again once he got out there.
        (trigger.useTagList, trigger.tagList) = (true, ["Player", "vehicle"]);
        trigger.enterEventList = [SwitchTo(placement)];
        trigger.exitEventList = [SwitchTo(exit)];
        placement.triggerTransform.Add(trigger.Transform);
    }

    /// <summary>A box that fires at once, every time a player enters.</summary>
    public static eventTriggerSystem PlayerTrigger(string name, Vec3 position, Vec3 size)
    {
        var box = new SceneObject(name, null, position) { Layer = Layers.IgnoreRaycast };
        box.Add(
            new BoxCollider
            {
                IsTrigger = true,
                Size = size,
                Center = Vec3.Up * size.Y / 2,
            }
        );
        return box.Add(
            new eventTriggerSystem
            {
                useTagToTrigger = true,
                tagNeededToTrigger = "Player",
                callFunctionEveryTimeTriggered = true,
                dontUseDelay = true,
            }
        );
    }

    eventTriggerSystem.eventInfo SwitchTo(cameraAxis placement)
    {
        var entry = new eventTriggerSystem.eventInfo
        {
            sendObjectDetected = true,
            sendObjectDetectedByEvent = true,
            useEventFunction = true,
        };
        entry.eventToSendObjectDetected.Add(System, static (zones, entrant) => zones.getPlayerGameObject(entrant));
        entry.eventFunction.Add(
            System,
            placement.cameraPosition.Object,
            static (zones, point) => zones.setCameraTransform(point)
        );
        return entry;
    }

    cameraAxis Following(string name, Vec3 start, Vec3 offset, float pitch)
    {
        var placement = Add(name, start, offset, pitch, yaw: 0);
        placement.followPlayerPosition =
            placement.followPlayerPositionSmoothly =
            placement.useZeroCameraTransition =
                true;
        placement.followPlayerPositionSpeed = 0.12f;
        placement.moveCameraCursorSpeed = 0.3f;
        return placement;
    }

    cameraAxis Add(string name, Vec3 pivotPosition, Vec3 offset, float pitch, float yaw, bool free = false)
    {
        var root = System.Object.AddChild(name);
        var pivot = root.AddChild("Camera Pivot", pivotPosition);
        var axis = pivot.AddChild("Camera Axis", offset, new(0, yaw, 0));
        var placement = new cameraAxis
        {
            name = name,
            cameraParentTransform = root.Transform,
            lockedCameraPivot = pivot.Transform,
            axis = axis.Transform,
            cameraPosition = axis.AddChild("Camera Position", Vec3.Zero, new(pitch, 0, 0)).Transform,
            smoothCameraTransition = true,
            cameraTransitionSpeed = 1,
            canChangeCameraToFreeViewByInput = true,

            // Aim assist picks only what the player can see, or it would pull the cursor off the screen.
            lookOnlyIfTargetOnScreen = true,
            lookOnlyIfTargetVisible = true,
        };
        System.lockedCameraList.Add(
            new()
            {
                name = name,
                parentList = root.Transform,
                cameraTransformList = [placement],
                setCameraToFree = free,
            }
        );
        return placement;
    }

    static (Transform Pivot, Transform Direction) AimRig(cameraAxis placement, string kind)
    {
        var pivot = placement.lockedCameraPivot.Object.AddChild($"{kind} Pivot", Vec3.Up * AimHeight);
        return (pivot.Transform, pivot.AddChild($"{kind} Look Direction").Transform);
    }
}
