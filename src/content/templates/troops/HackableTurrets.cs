using Tavrin.AI;
using Tavrin.Devices;

namespace Tavrin.Content;

/// <summary>Turrets with a hack panel at their back: a player who wins its mini-game turns the turret to their side.</summary>
public static class HackableTurrets
{
    /// <summary>
    /// Gives a turret a panel on a post behind it. Using the panel takes the view to it for the hack; a success makes
    /// the turret a friend that fights for the player, a failure can be tried again. The post stands apart from the
    /// turret, so that nothing of the panel becomes part of the turret's body.
    /// </summary>
    public static enemyHackPanel MakeHackable(AITurret turret)
    {
        var root = turret.Object.Transform;
        var device = new SceneObject(
            $"{turret.Object.Name} Hack Post",
            localPosition: root.Position - root.Forward * 1.3f + Vec3.Down * 0.5f
        );
        device.Transform.Rotation = root.Rotation;
        device.AddMesh(
            Meshes.Cached("Hack post", shape => shape.Paint(Theme.Muted).Box(new(0, 0.4f, 0), new(0.08f, 0.8f, 0.08f)))
        );
        var box = device.AddChild("Hack Box", new(0, 0.9f, 0));
        box.AddMesh(
            Meshes.Cached(
                "Hack box",
                shape =>
                    shape
                        .Paint(Theme.Night)
                        .Box(Vec3.Zero, new(0.5f, 0.4f, 0.1f), bevel: 0.02f)
                        .Paint(Theme.Accent, 1)
                        .Box(new(0, 0.12f, -0.055f), new(0.3f, 0.04f, 0.01f))
            )
        );
        box.Transform.LocalEulerAngles = new(0, 180, 0);
        var prompt = box.AddPrompt("Hack", reach: 1.5f, height: 0.4f);
        var use = prompt.Object.Add(new electronicDevice { useOnlyForTrigger = true });
        var view = box.AddChild("Hack View", new(0, 0.15f, -0.9f));
        prompt.Object.Add(
            new moveCameraToDevice
            {
                cameraPosition = view,
                keepWeaponsIfCarrying = true,
                drawWeaponsIfPreviouslyCarrying = true,
            }
        );

        var hack = Terminals.HackDisplay(box, new(0, 0.15f, -0.12f), new(0, -0.8f, 0), Vec3.Zero, prompt.Object);
        hack.cameraMovementManager = prompt.Object.Require<moveCameraToDevice>();
        var panel = prompt.Object.Add(new enemyHackPanel { hackPanel = hack.Object });
        use.functionToUseDevice.Add(panel, static p => p.activateHackPanel(!p.hackTerinalManager.usingPanel));
        hack.correctHackedlyFunction.Add(panel, static p => p.setCorrectlyHackedState());
        hack.incorrectlyHackedFunction.Add(panel, static p => p.setIncorrectlyHackedState());

        // While an attempt is open the use key gives it up, and the prompt says so; once it is over, however it ended,
        // the prompt offers the hack again.
        prompt.secondaryDeviceAction = "Stop the hack";
        use.functionToUseDevice.Add(panel, static p => SayWhatTheKeyDoes(p, p.usingDevice));
        panel.correctHackedlyFunction.Add(panel, static p => SayWhatTheKeyDoes(p, hacking: false));
        panel.incorrectlyHackedFunction.Add(panel, static p => SayWhatTheKeyDoes(p, hacking: false));

        var eyes = turret.targetManager;
        eyes.hackDevice = device;
        panel.startHackFunction.Add(eyes, static e => e.activateHack());
        panel.correctHackedlyFunction.Add(eyes, static e => e.setCorrectlyHackedState());
        panel.incorrectlyHackedFunction.Add(eyes, static e => e.setIncorrectlyHackedState());

        // After a success the panel no longer offers itself.
        panel.correctHackedlyFunction.Add(use, static d => d.removeDeviceFromList());
        return panel;
    }

    static void SayWhatTheKeyDoes(enemyHackPanel panel, bool hacking)
    {
        panel.Require<deviceStringAction>().changeActionName(hacking);
        if (
            Tavrin.Characters.usingDevicesSystem.TryFind(
                panel.Require<electronicDevice>().getCurrentPlayer(),
                out var user
            )
        )
            user.reloadDeviceStringActionOnPlayer(panel.Object);
    }
}
