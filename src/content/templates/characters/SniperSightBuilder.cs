using Tavrin.Weapons;

namespace Tavrin.Content;

static class SniperSightBuilder
{
    /// <summary>The scope that a sniper weapon shows while aimed: a dark ring round a crosshair, and a narrow view.</summary>
    public static void AddSniperSight(this CharacterRig rig, playerWeaponsManager weapons)
    {
        // Beneath the level's clock and kills as well as the hero's own HUD, which are all read through the scope: drawn
        // first on the hero's HUD, its black still lay over the clock and the kills.
        var scope = Theme.Canvas("Scope View", rig.Managers, order: -2).Group("Sniper Scope").Hidden();
        const float Lens = 640,
            LensEdge = 14;
        scope.Ring("Rim", Color.Black, 1560, 470).At(Anchor.Center);
        scope.Ring("Lens Edge", Theme.Well, Lens, LensEdge).At(Anchor.Center);
        // The clear middle within the edge, the whole of what is seen while the scope is up.
        var lens = scope.Node("Lens", Lens - 2 * LensEdge, Lens - 2 * LensEdge).At(Anchor.Center);
        foreach (int way in (int[])[-1, 1])
        {
            scope.Plate("Horizontal Hair", Color.Black, 0).Sized(300, 2).At(Anchor.Center, way * 160, 0);
            scope.Plate("Vertical Hair", Color.Black, 0).Sized(2, 300).At(Anchor.Center, 0, way * 160);
        }
        scope.Disc("Centre", Theme.Danger, 4).At(Anchor.Center);

        weapons.mainSimpleSniperSightSystem = rig.Body.Add(
            new simpleSniperSightSystem
            {
                sniperSightPanelGameObject = scope.Object,
                sniperSightLens = lens,
                mainPlayerCamera = rig.Camera,
                mainPlayerController = rig.Motor,
                weaponsCamera = weapons.weaponsCamera,
            }
        );
    }
}
