namespace Tavrin.Content;

public sealed class Docks : Level
{
    public override string Title => "Docks";
    public override string Offer => "Shotgun, grenades, and barrels that burst.";
    public override string Briefing => "Red barrels explode. Wait until somebody stands beside one.";
    public override Texture Emblem => Icons.Shotgun;
    public override Palette Palette => Palette.Docks;

    public override void Build(LevelSite site)
    {
        Scenery.Backdrop(Palette);
        site.PlaceHero(Vec3.Zero);
        site.PlaceCoins(new Vec3(0, 0, 6));
    }
}
