namespace Tavrin.Content;

public sealed class TempleCourt : Level
{
    public override string Title => "Temple Court";
    public override string Offer => "No guns: fists, sword, axe and shield.";
    public override string Briefing => "Block their blows, then answer with your own.";
    public override Texture Emblem => Icons.Sword;
    public override Palette Palette => Palette.Temple;

    public override void Build(LevelSite site)
    {
        Scenery.Backdrop(Palette);
        site.PlaceHero(Vec3.Zero);
        site.PlaceCoins(new Vec3(0, 0, 6));
    }
}
