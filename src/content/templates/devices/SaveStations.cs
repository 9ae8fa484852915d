using Tavrin.Core;
using Tavrin.Saving;

namespace Tavrin.Content;

/// <summary>A save station: a desk that opens the save menu, with a stand where a loaded game puts the player.</summary>
public static class SaveStations
{
    /// <summary>Where the player stands to use the station, and is put back by a load, in the station's own frame.</summary>
    public static readonly Vec3 Stand = new(0, 0, -1.6f);

    /// <summary>
    /// Builds a station facing <paramref name="yaw"/>: the player stands before it facing away, and its camera takes
    /// the slot's picture over the player's head. The menu takes the cursor and holds the player still while open.
    /// </summary>
    public static saveGameSystem Build(Vec3 at, float yaw, menuPause pause)
    {
        var turn = Quat.Euler(0, yaw, 0);
        var station = Scenery.Block(at, new(1.4f, 1.6f, 0.6f), Color.Hex(0x3A4256), yaw);
        station.Name = "Save Station";
        Counters.Part(station, new(0, 1.1f, -0.31f), new(1f, 0.5f, 0.04f), Color.Hex(0x6FD08C));
        var stand = new SceneObject("Save Station Stand", localPosition: at + turn * Stand);
        stand.Transform.LocalEulerAngles = new(0, yaw + 180, 0);
        var photo = new SceneObject("Save Station Camera", localPosition: at + turn * new Vec3(0, 2.5f, 0.2f));
        photo.Transform.LocalEulerAngles = new(18, yaw + 180, 0);
        var camera = photo.Add(new Camera { FieldOfView = 60 });

        var saving = station.Add(
            new saveGameSystem
            {
                isPhysicalSaveStation = true,
                saveStationPosition = stand.Transform,
                usePlayerCameraOrientation = true,
                photoCapturer = camera,
                savePositionLayermask = GameLayers.World,
            }
        );
        var device = station.Usable("Use the save station", "Close the save station", reach: 2.4f);
        saving.stationDevice = device;
        device.OnUse(saving, static (s, _) => s.activateSaveStation());
        device.OnUse(
            pause,
            static (p, open) =>
            {
                p.usingDeviceState(open);
                p.openOrClosePlayerMenu(open, null!, false);
                p.enableOrDisablePlayerMenu(open, true, false);
            }
        );

        // The menu dims the world behind it, the HUD with it, as the game's other menus do.
        var backdrop = Theme.Canvas("Save Station Menu", order: 20).Dimmer("Save Station Page", 0.55f);
        var page = backdrop.Window("Save the game", 560, Icons.Save);
        SaveMenu.Build(saving, page);
        saving.saveMenu = backdrop.Object;
        page.Button("Close", Icons.Close).OnClick(device, static d => d.activateDevice());
        Scenery.Sign(
            at + turn * new Vec3(1.8f, 0, -1),
            $"The save station\n{Controls.Use.Said} opens it: pick a slot,\nthen Save, Load or Delete",
            yaw - 20
        );
        return saving;
    }
}
