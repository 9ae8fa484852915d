/*
 * Chooses the one device to use from deviceList, outlines it, and finds the part of it that the
 * camera points at. getclosestDevice takes the nearest entry from IndexOfNearest, tests it with
 * CanReach, and stores it in objectToUse and currentDeviceInfo, or clears both through ChooseNone.
 * currentDeviceToUseFound separately remembers which device is marked, so that its outline can be
 * taken off later. SearchForParts fills secondaryDeviceInfo, which is forgotten whenever the
 * choice changes.
 */
using Tavrin.Core;
using Tavrin.Devices;
using Tavrin.Melee;

namespace Tavrin.Characters;

// Which of the listed devices is the one to use, and which of its parts.
public partial class usingDevicesSystem
{
    /// <summary>
    /// Ranks devices by pixels from the screen's centre instead of by distance from the character,
    /// except while the camera is locked.
    /// </summary>
    public bool getClosestDeviceToCameraCenter;
    public bool useMaxDistanceToCameraCenter;

    /// <summary>In pixels.</summary>
    public float maxDistanceToCameraCenter = 20;
    public bool useMinDistanceToUseDevices;

    /// <summary>How far away a device may be at most.</summary>
    public float minDistanceToUseDevices = 4;
    public bool useOnlyDeviceIfVisibleOnCamera;
    /// <summary>
    /// While true, no obstacle ray is cast at all, whatever the device's own setting says.
    /// </summary>
    public bool ignoreCheckIfObstacleBetweenDeviceAndPlayer = true;

    /// <summary>What the rays for obstacles and for a device's parts hit.</summary>
    public LayerMask layer;
    /// <summary>
    /// Caps both the obstacle ray and the camera's ray for parts.
    /// </summary>
    public float raycastDistance;
    public bool searchingDevicesWithRaycast;

    public bool useDeviceFoundShader;
    public Shader deviceFoundShader;
    public float shaderOutlineWidth;
    public Color shaderOutlineColor;

    SceneObject currentDeviceToUseFound;
    /// <summary>
    /// The last object the camera's ray hit, whether or not it is a usable part.
    /// </summary>
    SceneObject currentRaycastFoundObject;
    deviceInfo secondaryDeviceInfo;

    /// <summary>The camera points at a part of the device, which is used in its place.</summary>
    public bool secondaryDeviceFound => secondaryDeviceInfo is not null && secondaryDeviceInfo.deviceGameObject != null;

    /// <summary>
    /// Without checkDistances the view test is skipped as well as the reach, but obstacles and
    /// facing still count.
    /// </summary>
    public void updateClosestDeviceList() => getclosestDevice(showIcons: false, checkDistances: false);

    /// <summary>Chooses the device to use, and gives its place in the list or -1.</summary>
    public int getclosestDevice(bool showIcons, bool checkDistances)
    {
        // Dead entries go first because the search reads each entry's transform, and so that the
        // index returned fits the list as it now stands.
        RemoveWhere(static entry => entry.deviceGameObject == null);
        int index = IndexOfNearest();
        // Only the nearest entry is tested. If it is 1 metre away behind a wall and another stands
        // clear at 2 metres, the result is -1, not the second device.
        var winner = index >= 0 && CanReach(deviceList[index], checkDistances) ? deviceList[index] : null;
        markersWanted |= showIcons;
        if (winner is null)
        {
            ChooseNone();
            return -1;
        }

        // The object is compared as well as the entry, since an entry may come to hold another
        // object. An unchanged choice keeps its name, outline and part.
        if (winner != currentDeviceInfo || winner.deviceGameObject != objectToUse)
        {
            ChooseNone();
            (currentDeviceInfo, objectToUse) = (winner, winner.deviceGameObject);
            checkDeviceName();
            Outline(objectToUse);
        }
        return index;
    }

    public bool hasDeviceToUse() => objectToUse != null;

    public bool isCurrentDeviceToUseFound(SceneObject device) => device != null && currentDeviceToUseFound == device;

    public void setUseMinDistanceToUseDevicesState(bool state) => useMinDistanceToUseDevices = state;

    /// <summary>Takes a device's outline off, unless it is also marked as the thing to grab.</summary>
    public void checkIfSetOriginalShaderToPreviousDeviceFound(SceneObject device)
    {
        // Null never counts as the marked device, so callers may pass it when nothing is outlined.
        if (!isCurrentDeviceToUseFound(device))
            return;

        currentDeviceToUseFound = null;
        if (
            grabObjectsManager == null
            || !grabObjectsManager.useObjectToGrabFoundShader
            || !grabObjectsManager.isCurrentObjectToGrabFound(device)
        )
            SetOutline(device, false);
    }

    void Outline(SceneObject device)
    {
        if (isCurrentDeviceToUseFound(device))
            return;

        checkIfSetOriginalShaderToPreviousDeviceFound(currentDeviceToUseFound);
        currentDeviceToUseFound = device;
        SetOutline(device, true);
    }

    void SetOutline(SceneObject device, bool state)
    {
        // The outline component is looked for below the device first, then above it. With the
        // shader option off nothing is drawn, though the marked device is still tracked.
        if (
            useDeviceFoundShader
            && device.GetInChildren<outlineObjectSystem>().Or(device.GetInParents<outlineObjectSystem>()) is { } outline
        )
            outline.setOutlineState(state, deviceFoundShader, shaderOutlineWidth, shaderOutlineColor, Motor);
    }

    void ChooseNone()
    {
        checkIfSetOriginalShaderToPreviousDeviceFound(currentDeviceToUseFound);
        (objectToUse, currentDeviceInfo, currentDeviceIsPickup) = (null, null, false);
        ForgetPart();
    }

    /// <summary>
    /// The last ray hit is cleared too. Otherwise SearchForParts would see the same object again,
    /// return early and never restore the part.
    /// </summary>
    void ForgetPart() => (secondaryDeviceInfo, currentRaycastFoundObject) = (null, null);

    int IndexOfNearest()
    {
        bool onScreen = getClosestDeviceToCameraCenter && !Motor.isLockedCameraStateActive();
        // The search starts from the limit, so with 20 pixels a device exactly 20 away is left out
        // and one at 19 is taken.
        var (nearest, least) = (
            -1,
            onScreen && useMaxDistanceToCameraCenter ? maxDistanceToCameraCenter : float.PositiveInfinity
        );
        for (int i = 0; i < deviceList.Count; i++)
        {
            var position = deviceList[i].deviceTransform.Position;
            float distance = onScreen
                ? Vec3.Distance(mainCamera.WorldToScreen(position), mainCamera.PixelRect.Center.WithZ())
                : Vec3.Distance(position, Transform.Position);
            // On a tie the earlier entry stays: distances of 5, 3 and 3 give index 1.
            if (distance < least)
                (nearest, least) = (i, distance);
        }
        return nearest;
    }

    bool CanReach(deviceInfo entry, bool checkDistances)
    {
        var (device, settings) = (entry.deviceTransform, entry.Settings);
        if (checkDistances && useMinDistanceToUseDevices)
        {
            // A device's own reach replaces the general one, and may be longer or shorter. A
            // device exactly at the limit passes: with 4, a distance of 4 is in reach and 4.1 is
            // not.
            float reach =
                settings != null && settings.useCustomMinDistanceToUseDevice
                    ? settings.customMinDistanceToUseDevice
                    : minDistanceToUseDevices;
            if (Vec3.Distance(device.Position, Transform.Position) > reach)
                return false;
        }

        // A device without settings has nothing more to satisfy.
        return settings == null
            || (!IsBehindObstacle(settings) && (!checkDistances || IsInView(settings)) && IsFaced(settings));
    }

    bool IsBehindObstacle(deviceStringAction device)
    {
        // The ray runs from the device to a point one unit above the character's position. Hitting
        // the character's main collider means the way is clear; any other hit blocks it. With a
        // raycastDistance of 3 and the chest 5 away, only the first 3 are examined.
        var from = device.Transform.Position;
        var toChest = Transform.Position + Transform.Up - from;
        return !ignoreCheckIfObstacleBetweenDeviceAndPlayer
            && device.checkIfObstacleBetweenDeviceAndPlayer
            && Physics.Raycast(
                from,
                toChest,
                out var hit,
                MathF.Min(raycastDistance, toChest.Length),
                layer,
                triggers: false
            )
            && hit.Collider != Motor.getMainCollider();
    }

    bool IsInView(deviceStringAction device) =>
        !useOnlyDeviceIfVisibleOnCamera
        || Motor.usingDevice
        || device.ignoreUseOnlyDeviceIfVisibleOnCamera
        || mainCamera.Sees(
            (device.useCustomDeviceTransformPosition ? device.customDeviceTransformPosition : null)
                .Or(device.Transform)
                .Position
        );

    bool IsFaced(deviceStringAction device)
    {
        // The character must face either toward the device or along the device's own forward
        // direction.
        var wanted = device.useRelativeDirectionBetweenPlayerAndObject
            ? device.Transform.Position - Transform.Position
            : device.Transform.Forward;
        // The sign is dropped so that left and right count alike: with a limit of 45, -45 passes
        // and 50 fails.
        return !device.useCustomMinAngleToUse
            || MathF.Abs(Vec3.SignedAngle(Transform.Forward, wanted, Transform.Up)) <= device.customMinAngleToUseDevice;
    }

    void SearchForParts()
    {
        var eye = mainCamera.Transform;
        var found = Physics.Raycast(eye.Position, eye.Forward, out var hit, raycastDistance, layer) ? hit.Object : null;
        // An unchanged hit, including nothing twice in a row, needs no new part or button name.
        if (found == currentRaycastFoundObject)
            return;

        currentRaycastFoundObject = found;
        // An object without a deviceStringAction is remembered as the last hit but gives no part,
        // so the device itself stays in use.
        secondaryDeviceInfo = found != null && found.Get<deviceStringAction>() != null ? new(found) : null;
        setInteractionButtonName();
    }
}
