using Tavrin.Core;

namespace Tavrin.Content;

public static class HudManagerBuilder
{
    public const string Bars = "Player Bars";

    /// <summary>The mini map and the compass, which tell where the hero is.</summary>
    public const string Surroundings = "Surroundings";

    /// <summary>Names the parts of the HUD for those who switch them, and adds the hints and the vehicle's gauges.</summary>
    public static void AddHudManager(this CharacterRig rig)
    {
        var hud = rig.Managers.Add(new playerHUDManager { playerHUD = rig.Hud });
        Name(hud.playerHUDName, Bars, hud.playerModeName, "Weapons");
        Name(hud.playerBarsName, Bars);
        Name(hud.playerModeName, hud.playerModeName);
        Name(Surroundings, "Map", "Compass");
        // The sum of money stands on the trade's canvas, beside the HUD, and gives way with it.
        if (rig.Managers.Transform.Find(EconomyBuilder.MoneyPlace) is { } money)
            hud.HUDElementInfoList.Add(new() { Name = hud.playerHUDName, HUDElementGameObject = money.Object });
        hud.freeInteractionDeviceCursor = rig.Hud.Icon(Icons.Hand, 28).Called("Device Cursor").Hidden().Object;
        rig.Hub.addNewCanvasToList(VehicleHud.Build(hud));
        rig.Hub.eventToEnableOrDisableSecondaryPlayerHUD.Add(hud, static (h, shown) => h.enableOrDisableHUD(shown));
        // A device's view, an examined object or a scene covers the screen: the mini map and compass give way too.
        rig.Hub.eventToEnableOrDisableSecondaryPlayerHUD.Add(
            hud,
            static (h, shown) => h.enableOrDisableHUDElement(Surroundings, shown)
        );
        rig.Hub.eventToEnableOrDisableAllVehicleHUD.Add(hud, static (h, shown) => h.enableOrDisableVehicleHUD(shown));
        rig.Managers.GetOrAdd<showGameInfoHud>();
        Notices.AddHints(rig);

        void Name(string name, params string[] parts)
        {
            foreach (string part in parts)
                hud.HUDElementInfoList.Add(new() { Name = name, HUDElementGameObject = rig.HudPart(part) });
        }
    }
}
