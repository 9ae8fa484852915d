namespace Tavrin.Content;

public sealed class OrbitalStation : Level
{
    public override string Title => "Orbital Station";
    public override string Offer => "Cutter, mines and dissolving shots.";
    public override string Briefing => "Lay a mine, make some noise, and wait.";
    public override Texture Emblem => Icons.Mine;
    public override Palette Palette => Palette.Station;

    public override void Build(LevelSite site)
    {
        Scenery.Backdrop(Palette);
        site.PlaceHero(Vec3.Zero);
        site.PlaceCoins(new Vec3(0, 0, 6));
    }
}
