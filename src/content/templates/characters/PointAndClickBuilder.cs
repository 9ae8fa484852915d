/*
 * Gives the player's character walking by click or touch. AddPointAndClick makes a navigation
 * agent, a point to cast rays from, a ground marker and a device panel, and ties them all to one
 * playerNavMeshSystem on the body. AddPanel fills in that component's interface fields after it
 * exists, and the camera, the directory and the remote override then receive the same instance.
 * The rig needs its motor, camera, hub and usingDevicesSystem beforehand, because they are read
 * while the component is built.
 */
using Tavrin.Characters;
using Tavrin.Movement;

namespace Tavrin.Content;

public static class PointAndClickBuilder
{
    /// <summary>The layer of the things to press in point-and-click: devices, vehicles and people to walk up to.</summary>
    public const int ElementsLayer = GameLayers.Clickable;

    /// <summary>
    /// Walking the hero to a point clicked or touched, along the navigation mesh. Locked cameras that ask for it turn
    /// it on, and actions use it to walk the hero to where they begin.
    /// </summary>
    public static void AddPointAndClick(this CharacterRig rig)
    {
        if (!rig.IsPlayer)
            return;

        // The agent starts disabled, so adding the system does not by itself set the hero walking.
        var agent = rig.Root.AddChild("Point And Click Agent").Add(new NavAgent { Speed = 1, Enabled = false });
        var look = rig.Body.AddChild("Point And Click Look", Vec3.Up * 1.5f);
        var marker = rig.Managers.AddChild("Point And Click Marker");
        var glow = marker.AddChild("Marker Ring");
        glow.AddMesh(MarkerRing);
        // Marker and ring are switched off separately and handed over separately, so the ring
        // shows only once both are active.
        glow.Active = false;
        marker.Active = false;

        // Presses are taken on the world, vehicles and ElementsLayer, while the ground masks hold
        // the world alone. The stopping distance grows with the kind of target: 0.4 for a surface,
        // 1 for objects, 2 for a friend, 3 for an enemy.
        var navigation = rig.Body.Add(
            new playerNavMeshSystem
            {
                playerTransform = rig.Body.Transform,
                playerControllerManager = rig.Motor,
                playerCameraManager = rig.Camera,
                mainCamera = rig.View,
                agent = agent,
                rayCastPosition = look.Transform,
                pauseManager = rig.Hub,
                devicesManager = rig.Part<usingDevicesSystem>(),
                transformToFollow = marker,
                particlesInTransformToFollow = glow,
                layerToPress = GameLayers.World | LayerMask.Of(GameLayers.Vehicles, ElementsLayer),
                layerForGround = GameLayers.World,
                layerForElements = LayerMask.Of(ElementsLayer),
                layerToFindGround = GameLayers.World,
                dynamicObstacleLayer = GameLayers.World,
                minDistanceToSurface = 0.4f,
                minDistanceToObjects = 1,
                minDistanceToFriend = 2,
                minDistanceToEnemy = 3,
                useCheckHoverPointAndClickElements = true,
            }
        );
        AddPanel(rig, navigation);
        rig.Camera.playerNavMeshManager = navigation;
        rig.Directory.mainPlayerNavMeshSystem = navigation;
        rig.Directory.mainRemotePlayerNavmeshOverride = rig.Body.Add(
            new remotePlayerNavmeshOverride { mainPlayerNavMeshSystem = navigation }
        );
    }

    /// <summary>Tells what was pressed, and offers to use a device once the hero stands at it.</summary>
    static void AddPanel(CharacterRig rig, playerNavMeshSystem navigation)
    {
        var panel = rig.Hud.Group("Point And Click").Card("Point And Click Panel", 300).At(Anchor.BottomRight, -24, 24);
        navigation.elementNameText = panel.Heading("Device");
        navigation.elementInfoText = panel.Paragraph("", 268);
        var start = panel.Button("Use", width: 268).OnClick(navigation, static n => n.startToUseDevice());
        var stop = panel.Button("Cancel", width: 268).OnClick(navigation, static n => n.stopToUseDevice());
        (navigation.startUseDeviceButton, navigation.stopToUseDeviceButton) = (start.Object, stop.Object);
        navigation.startUseDeviceButtonText = start.Object.GetInChildren<Text>(includeInactive: true)!;
        navigation.stopToUseDeviceButtonText = stop.Object.GetInChildren<Text>(includeInactive: true)!;
        // The buttons are hidden on their own as well as with the panel, so the panel can show a
        // name and description without offering Use or Cancel.
        start.Object.Active = stop.Object.Active = false;
        panel.Object.Active = false;
        navigation.pointAndClickPanel = panel.Object;
        navigation.usePointAndClickPanel = navigation.useElementInfoText = navigation.useElementNameText = true;
        navigation.useDeviceButtons = navigation.disablePointAndClickPanelOnSurfacePressed = true;
        (navigation.useDoubleClickToMoveTowardDevices, navigation.timeBetweenClicks) = (true, 0.5f);
    }

    /// <summary>
    /// Keep this above MarkerRing: static fields are initialised in textual order, and a ring built
    /// at that moment would otherwise be painted with an unset colour.
    /// </summary>
    static readonly Color MarkerColor = new(1, 0.85f, 0.3f, 0.9f);

    static readonly Mesh MarkerRing = Meshes.Cached(
        "Point and click marker",
        shape => shape.Paint(MarkerColor, glow: 1).Torus(Vec3.Up * 0.06f, 0.45f, 0.06f, segments: 24)
    );
}
