/*
 * Builds the driving gauges and the vehicle controls page, and hands them to a playerHUDManager
 * through its fields. Build makes the canvas and both hidden screens. AddGauges fills the first
 * screen and records its rows, sliders, labels and cursor in hud.hudElements, which must exist by
 * then. No value is updated here: the bars start full, the speed reads 0 and the weapon texts are
 * empty.
 */
using Tavrin.Core;

namespace Tavrin.Content;

/// <summary>The gauges shown while driving, and the list of a vehicle's controls. Both begin hidden.</summary>
public static class VehicleHud
{
    /// <summary>
    /// Shared by the column and its plate, so that they change together: the plate is 260 + 32 =
    /// 292 wide, which leaves 16 at either side.
    /// </summary>
    const float GaugesWidth = 260;

    public static Canvas Build(playerHUDManager hud)
    {
        var canvas = Theme.Canvas("Vehicle Screens", hud);
        hud.vehicleHUD = canvas.Group("Vehicle HUD").Hidden().Object;
        AddGauges(hud, hud.vehicleHUD, hud.hudElements);

        // With an alpha of 0 the dimmer darkens nothing, yet it still fills the canvas and stops
        // the pointer.
        var page = canvas.Dimmer("Vehicle Controls", 0).Hidden();
        var card = page.Window("Vehicle controls", 480, Icons.Car);
        // This one row stays hidden with empty texts and is handed over below as
        // vehicleControlsMenuElement.
        var row = card.ScrollList("Controls List", 0, 360).Content!.Row("Control", height: 32).Hidden();
        row.Label("").Tall(24).Growing();
        row.KeyCap("");
        card.Button("Close", Icons.Close).Focused().OnClick(hud, static h => h.closeControlsMenu());
        (hud.vehicleControlsMenu, hud.vehicleControlsMenuElement) = (page.Object, row.Object);
        return canvas;
    }

    static void AddGauges(playerHUDManager hud, SceneObject screen, playerHUDManager.vehicleHUDElements parts)
    {
        // On a plate of the HUD's glass, as the hero's own gauges are, so that they read over bright ground.
        var plate = screen
            .Plate("Vehicle Gauges", Theme.Glass, 14)
            .Sized(GaugesWidth + 32, 3 * 24 + 2 * 4 + 24)
            .At(Anchor.BottomLeft, Theme.Margin, Theme.Margin);
        var gauges = plate.Column("Gauges", GaugesWidth, spacing: 4).At(Anchor.Center, 0, 0);
        (parts.healthContent, parts.vehicleHealth) = Gauge("Hull", Icons.Wrench, Theme.Good);
        (parts.energyContent, parts.vehicleBoost) = Gauge("Boost", Icons.Bolt, Theme.Cool);
        (parts.fuelContent, parts.vehicleFuel) = Gauge("Fuel", Icons.Fuel, Theme.Accent);

        // On a touch screen a finger swiped across the weapon's panel chooses the next or the previous weapon.
        var panel = screen
            .Plate("Vehicle Weapon Panel", Theme.Glass, 14)
            .Sized(250, 96)
            .At(Anchor.BottomRight, -Theme.Margin, Theme.Margin)
            .Pointable();
        // The hud is passed as an argument, so the static lambda captures nothing.
        panel.Object.Add<PointerEvents>().Down.Add(hud, static h => h.setTouchingMenuPanelState(true));
        // The lines take 24 + 34 + 8 and two gaps of 4, which is 74 of the panel's 96.
        var weapon = panel.Column("Vehicle Weapon", 220, spacing: 4).At(Anchor.Center, 0, 0);
        parts.weaponName = weapon.HudLabel("").Tall(24).Aligned(Anchor.Right);
        parts.ammoInfo = weapon.HudLabel("", 28).Tall(34).Aligned(Anchor.Right);
        (parts.ammoContent, parts.vehicleAmmo) = (panel.Object, weapon.Bar("Rounds", Theme.Ink, height: 8));

        var speed = screen.Chip("Speed", 48).At(Anchor.Bottom, 0, Theme.Margin);
        (parts.speedContent, parts.currentSpeed) = (speed.Object, speed.Label("0", 28, bold: true).Snug());

        // The default colour and size are read back from this icon below, so restyle it before
        // that point or they will differ from what is shown.
        var cursor = screen.Icon(Icons.Crosshair, 36).Called("Vehicle Cursor");
        (parts.vehicleCursor, parts.defaultVehicleCursor) = (cursor.Object, Icons.Crosshair);
        (parts.defaultVehicleCursorColor, parts.defaultVehicleCursorSize) = (cursor.Color, cursor.Rect.Size);

        (SceneObject, Slider) Gauge(string name, Texture icon, Color color)
        {
            var row = gauges.Row(name, height: 24);
            row.Icon(icon, 22).Tinted(color);
            // Returns the whole row beside its slider, so that the icon can be shown or hidden
            // along with the bar.
            return (row.Object, row.Bar($"{name} Bar", color));
        }
    }
}
