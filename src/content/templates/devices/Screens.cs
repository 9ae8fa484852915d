using Tavrin.Characters;
using Tavrin.Devices;

namespace Tavrin.Content;

/// <summary>Devices that take the player's view to them while they are used, with the cursor free to work them.</summary>
public static class Screens
{
    /// <summary>A desk with a screen. Using it takes the camera before the screen; using it again brings it back.</summary>
    /// <param name="oneUse">After one use it can no longer be chosen.</param>
    public static electronicDevice Terminal(string name, Vec3 position, float yaw, string text, bool oneUse = false)
    {
        var desk = Scenery.Block(position, new(1.4f, 0.95f, 0.7f), Scenery.Palette.Stone.Shade(0.7f), yaw);
        desk.Name = name;
        var monitor = desk.AddChild($"{name} Monitor", new(0, 0.95f, 0.1f));
        monitor.AddMesh(
            Meshes.Cached(
                "Terminal monitor",
                shape => shape.Paint(Theme.Night).Box(new(0, 0.42f, 0), new(1.1f, 0.75f, 0.08f), bevel: 0.02f)
            )
        );
        // Solid, so that a camera backed up against the desk stops in front of the screen rather than inside it.
        monitor.Add(new BoxCollider { Center = new(0, 0.42f, 0), Size = new(1.1f, 0.75f, 0.08f) });
        var screen = Theme.WorldCanvas($"{name} Screen", monitor, new(0, 0.42f, -0.045f), new(200, 130), 200);
        screen.Plate("Glow", Theme.Cool.WithAlpha(0.35f)).Stretched();
        screen.Label(text, size: 18, bold: true).Aligned(Anchor.Center).Stretched(new(8, 8));

        var view = monitor.AddChild($"{name} View", new(0, 0.42f, -0.75f));
        return Viewed(desk, "Use screen", view, oneUse);
    }

    /// <summary>Makes a thing a device whose use takes the camera to a view point and frees the cursor.</summary>
    public static electronicDevice Viewed(SceneObject thing, string action, SceneObject view, bool oneUse = false)
    {
        var prompt = thing.AddPrompt(action, reach: 1.6f, height: 1.5f);
        prompt.Object.Transform.LocalPosition = new(0, 0, -0.8f);
        prompt.Object.Add(
            new moveCameraToDevice
            {
                cameraPosition = view,
                keepWeaponsIfCarrying = true,
                drawWeaponsIfPreviouslyCarrying = true,
            }
        );
        // While in use the prompt stays at the screen's foot and says what the use key does then, which is to leave.
        prompt.secondaryDeviceAction = "Leave";
        var device = prompt.Object.Add(
            new electronicDevice { useMoveCameraToDevice = true, disableDeviceInteractionAfterUsingOnce = oneUse }
        );
        device.functionToUseDevice.Add(
            device,
            static d =>
            {
                var prompt = d.Require<deviceStringAction>();
                prompt.changeActionName(d.usingDevice);
                // Left by a solved puzzle rather than by the key, the prompt is read afresh all the same.
                if (usingDevicesSystem.TryFind(d.getCurrentPlayer(), out var user))
                    user.reloadDeviceStringActionOnPlayer(d.Object);
            }
        );
        return device;
    }
}
