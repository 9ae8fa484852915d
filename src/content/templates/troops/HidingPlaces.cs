/*
 * Builds places to hide in, and what characters need to use them. Tall grass works through a
 * trigger sphere, while a locker is worked by the use key: its device toggles the hiding place,
 * whose events make LockerDoor move the player and the camera. The view controls inside a locker
 * come from the component that AddHiding puts on the player's body. Allies get no hiding place of
 * their own, just a list of positions to go to.
 */
using Tavrin.AI;
using Tavrin.Devices;

namespace Tavrin.Content;

/// <summary>Where characters can get out of the enemies' sight.</summary>
public static class HidingPlaces
{
    /// <summary>A round patch that hides whoever crouches in it, unless an enemy is already after them.</summary>
    public static hideFromEnemiesSystem TallGrass(Vec3 position, float radius = 2.5f)
    {
        // The radius is part of the cache key because the blades depend on it; by name alone,
        // patches of different sizes would share one mesh.
        var grass = Scenery.Piece(
            "Tall Grass",
            position,
            0,
            Meshes.Cached(("Tall Grass", radius), shape => Blades(shape, radius))
        );
        grass.Layer = Layers.IgnoreRaycast;
        // A trigger, so that characters can walk in. Its centre is 0.4 m up, so at ground level it
        // reaches slightly less than the radius: about 2.47 m for 2.5.
        grass.Add(
            new SphereCollider
            {
                Center = Vec3.Up * 0.4f,
                Radius = radius,
                IsTrigger = true,
            }
        );
        return grass.Add(
            new hideFromEnemiesSystem
            {
                layerToCharacters = LayerMask.Of(GameLayers.Characters),
                characterNeedToCrouch = true,
                useCharacterStateIcon = true,
                visibleCharacterStateName = StateIconsBuilder.Visible,
                notVisibleCharacterStateName = StateIconsBuilder.NotVisible,
            }
        );
    }

    /// <summary>A cabinet to get into with the use key, if no enemy is after the player. Its door faces along the yaw.</summary>
    public static hideCharacterFixedPlaceSystem Locker(Vec3 position, float yaw = 0)
    {
        var locker = Scenery.Piece("Locker", position, yaw, Meshes.Cached("Locker", Cabinet)).Solid(new(1.1f, 2.2f, 1));
        var prompt = locker.AddPrompt("Hide");
        prompt.secondaryDeviceAction = "Leave";
        // The device must report refused uses as well, or the message for a player who cannot hide
        // would not be shown.
        var device = prompt.Object.Add(
            new electronicDevice { useOnlyForTrigger = true, activateEventIfUnableToUseDevice = true }
        );
        // Level with the middle of the door's slats, which run from 1.53 to 1.77 m, and in front
        // of the door and its handle, which end at about 0.57 m, so that the cabinet does not
        // block the view.
        var pivot = locker.AddChild("Peephole", new(0, 1.65f, 0.62f));
        var place = prompt.Object.Add(
            new hideCharacterFixedPlaceSystem
            {
                pivotTransform = pivot.Transform,
                cameraTransform = pivot.AddChild("View").Transform,
                rotationSpeed = 3.6f,
                smoothCameraRotationSpeed = 15,
                rangeAngleX = new(-25, 25),
                rangeAngleY = new(-50, 50),
                moveCameraSpeed = 0.01f,
                moveCameraLimitsX = new(-0.25f, 0.25f),
                moveCameraLimitsY = new(-0.2f, 0.2f),
                zoomEnabled = true,
                zoomSpeed = 40,
                maxZoom = 25,
                minZoom = CameraStates.FieldOfView,
                useMessageWhenUnableToHide = true,
                unableToHideMessage = "Not while they can see you",
                showMessageTime = 2,
            }
        );

        device.functionToUseDevice.Add(place, static p => p.enableOrDisableHideState());
        // Flips the prompt between "Hide" and "Leave" in step with the toggle above.
        device.functionToUseDevice.Add(prompt, static p => p.changeActionName(!p.showingSecondaryAction));
        device.unableToUseDeviceEvent.Add(place, static p => p.showUnableToHideMessage());
        // Sits on the prompt's object beside the device, where the message naming the current user
        // reaches it.
        prompt.Object.Add(new LockerDoor { Place = place });
        return place;
    }

    /// <summary>Lets a player use lockers, and peer about from inside one.</summary>
    public static void AddHiding(this CharacterRig rig)
    {
        var (input, hiding) = (rig.Input, rig.Body.Add<hideCharacterFixedPlaceSystemPlayerManagement>());
        input.OnPress(Controls.ResetCamera, hiding, static h => h.hideInputResetCameraTransform());
        input.OnPressAndRelease(
            Controls.ZoomIn,
            hiding,
            static (h, held) => h.hideInputSetIncreaseZoomStateByButton(held)
        );
        input.OnPressAndRelease(
            Controls.ZoomOut,
            hiding,
            static (h, held) => h.hideInputSetDecreaseZoomStateByButton(held)
        );
        input.OnWheel(Controls.ScrollZoom, hiding, static (h, up) => h.hideInputSetZoomValueByMouseWheel(up));
    }

    /// <summary>The places that allies go to when they are ordered to hide.</summary>
    public static AIHidePositionsManager ForAllies(params Vec3[] places)
    {
        var manager = new SceneObject("Hide Positions").Add<AIHidePositionsManager>();
        foreach (var place in places)
            manager.addNewWayPoint().Position = place;
        return manager;
    }

    /// <summary>
    /// The paint stays in force until the next Paint call, so the slats come out in the dark colour
    /// of the handle.
    /// </summary>
    static void Cabinet(MeshBuilder shape)
    {
        shape.Paint(Color.Hex(0x4C6A78)).Box(Vec3.Up * 1.1f, new(1.1f, 2.2f, 1), 0.04f);
        shape.Paint(Color.Hex(0x62879A)).Box(new(0, 1.12f, 0.5f), new(0.92f, 1.96f, 0.05f), 0.015f);
        shape.Paint(Color.Hex(0x1C242A)).Box(new(0.34f, 1.05f, 0.54f), new(0.05f, 0.22f, 0.05f));
        for (int slat = 0; slat < 4; slat++)
            shape.Box(new(0, 1.53f + slat * 0.08f, 0.525f), new(0.56f, 0.035f, 0.02f));
    }

    /// <summary>Spread evenly, as the seeds of a sunflower are.</summary>
    static void Blades(MeshBuilder shape, float radius)
    {
        // Grows with the square of the radius, which keeps the density the same for any size: 2.5
        // m gives 187 blades.
        int count = (int)(radius * radius * 30);
        for (int i = 0; i < count; i++)
        {
            // The square root makes up for outer rings having more ground: a quarter of the blades
            // fall within half the radius. Without it they would crowd the middle.
            float outward = MathF.Sqrt((i + 0.5f) / count);
            var root = Quat.Euler(0, i * 137.5f, 0) * Vec3.Forward * outward * radius;
            var lean = Quat.Euler(0, i * 53, 0) * Vec3.Forward * 0.25f;
            // Tallest in the middle, at 1.25 m, and lower towards the rim, with four steps of 0.08
            // m to break up the outline; the shortest are about 0.66 m.
            float height = 1.25f - 0.35f * outward * outward - 0.08f * (i % 4);
            shape
                .Gradient(Color.Hex(0x3F6B2E), 0, Color.Hex(0xB9C45A), 1.2f)
                .Cone(root, root + lean + Vec3.Up * height, 0.07f, sides: 3);
        }
    }
}
