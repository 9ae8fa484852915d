/*
 * Builds a bare yard from the default backdrop, with the hero at the world's origin, so that the
 * coin's position is also its offset from his start: six along z.
 */
namespace Tavrin.Content;

public sealed class TrainingYard : Level
{
    public override string Title => "Training Yard";
    public override string Offer => "Pistol and rifle against three guards.";
    public override string Briefing =>
        "Defeat three guards in ninety seconds. Keep behind cover, and aim for the head.";
    public override Texture Emblem => Icons.Pistol;
    public override Palette Palette => Palette.Morning;

    public override void Build(LevelSite site)
    {
        Scenery.Backdrop(Palette);
        site.PlaceHero(Vec3.Zero);
        site.PlaceCoins(new Vec3(0, 0, 6));
    }
}
