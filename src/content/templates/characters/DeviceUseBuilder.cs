/*
 * Puts the component that finds usable devices on a character and wires it to the rig's motor,
 * input and camera. For a player it goes on to bind the use control and build the "Devices" page
 * of the HUD. The three private helpers share one pattern: each builds its widgets under that page
 * and stores references to them in the component's fields, which is how the component reaches them
 * at run time. The component therefore has to exist before the bindings and the page.
 */
using Tavrin.Characters;

namespace Tavrin.Content;

public static class DeviceUseBuilder
{
    /// <summary>The device detector. A player also gets the use button, the prompt, markers and the message panel.</summary>
    public static void AddDeviceUse(this CharacterRig rig)
    {
        // The references are read from the rig at this call, so the motor, input, camera and view
        // have to be on it by now; one replaced later would not reach the detector.
        var devices = rig.Body.Add(
            new usingDevicesSystem
            {
                canUseDevices = true,
                usedByAI = !rig.IsPlayer,
                tagsForDevices = [Usables.Tag, "inventory", "vehicle"],
                playerControllerManager = rig.Motor,
                playerInput = rig.Input,
                playerCameraManager = rig.Camera,
                mainCamera = rig.View,
                layer = GameLayers.World,
                raycastDistance = 8,
                useDeviceFoundShader = true,
                deviceFoundShader = Shader.Outline,
                shaderOutlineWidth = 0.02f,
                shaderOutlineColor = Theme.Accent,
                showInteractionPanelIfObjectNotOnScreen = true,
                holdButtonToTakePickupsAround = true,
            }
        );
        // A character run by AI stops here with a working detector but without bindings, HUD
        // widgets or the examining equipment.
        if (!rig.IsPlayer)
            return;

        // What the trigger conditions of a scene ask of the player who stands in them.
        rig.Body.Add(new SceneTools.TVRConditionSystem());
        // One control does two jobs: a press activates the device and also begins the hold that
        // gathers pickups, and the release below ends that hold, so the last two bindings belong
        // together.
        rig.Input.OnPress(Controls.Use, devices, static d => d.inputActivateDevice());
        rig.Input.OnPress(Controls.Use, devices, static d => d.inputHoldToPickObjectsAround());
        rig.Input.OnRelease(Controls.Use, devices, static d => d.inputReleaseToPickObjectsAround());

        // An action in the scene hides the prompt while it plays.
        rig.Motor.mainPlayerActionSystem.eventOnEndAction.Add(
            devices,
            static d =>
            {
                // An action can end with the player at a device; the prompt is looked up again
                // only if that is not so.
                if (!d.playerControllerManager.usingDevice)
                    d.checkDeviceName();
            }
        );

        var page = rig.Hud.Group("Devices");
        AddMarkers(page, devices);
        AddPrompt(page, devices);
        AddMessage(page, devices);
        // So that whatever a level offers to be examined can be.
        Examinables.Equip(rig);
    }

    static void AddPrompt(RectTransform page, usingDevicesSystem devices)
    {
        // The holder has no size of its own, so its children are placed around a single point:
        // with the holder at -150, the description at -38 stands at -188. Hiding or moving the
        // holder takes the chip and the description along.
        var holder = page.Node("Use Prompt", 0, 0).At(Anchor.Center, 0, -150).Hidden();
        (devices.iconButton, devices.iconButtonRectTransform) = (holder.Object, holder);
        // At the foot of the screen while in use, below the screen or panel that the view closes in on.
        (devices.moveIconWhileUsingDevice, devices.iconPositionWhileUsingDevice) = (true, new(0, -318));

        var chip = holder.Chip("Prompt", 46);
        devices.keyText = chip.Label("[E]", bold: true).Tinted(Theme.Accent).Snug();
        devices.touchButtonIcon = chip.Icon(Icons.Hand).Tinted(Theme.Accent).Hidden().Object;
        devices.actionText = chip.Label("Use", bold: true).Snug();
        devices.objectImage = chip.Icon(null, 30).Hidden();
        devices.objectNameText = chip.Label("Device").Tinted(Theme.Ink.WithAlpha(0.75f)).Snug();
        devices.currentDeviceAmountText = chip.Label("x 2", bold: true).Snug().Hidden();
        // The label's own object serves as the panel, so showing or hiding the amount needs no box
        // around it.
        devices.currentDeviceAmountTextPanel = devices.currentDeviceAmountText.Object;
        devices.objectDescriptionText = holder
            .HudLabel("Description", Theme.CaptionSize)
            .Aligned(Anchor.Center)
            .At(Anchor.Center, 0, -38)
            .Hidden();
    }

    static void AddMarkers(RectTransform page, usingDevicesSystem devices)
    {
        var markers = page.Group("Markers");
        // A hidden pattern for the marks: the detector gets it as the prefab, and the group around
        // it as the parent for the icons.
        var marker = markers.Disc("Marker", Theme.Glass, 20).Hidden();
        marker.Disc("Dot", Theme.Ink, 9);
        devices.showDetectedDevicesIconOnScreen = true;
        (devices.detectedDevicesIconPrefab, devices.detectedDevicesIconParent) = (marker.Object, markers.Transform);
    }

    static void AddMessage(RectTransform page, usingDevicesSystem devices)
    {
        var message = page.Chip("Device Message", 46).At(Anchor.Center, 0, -205).Hidden();
        devices.interactionMessageGameObject = message.Object;
        devices.interactionMessageText = message.Label("Message").Snug();
    }
}
