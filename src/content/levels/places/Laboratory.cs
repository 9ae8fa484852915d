namespace Tavrin.Content;

public sealed class Laboratory : Level
{
    public override string Title => "Laboratory";
    public override string Offer => "Gravity gun and beam weapons.";
    public override string Briefing => "Anything loose is ammunition.";
    public override Texture Emblem => Icons.Beam;
    public override Palette Palette => Palette.Laboratory;

    public override void Build(LevelSite site)
    {
        Scenery.Backdrop(Palette);
        site.PlaceHero(Vec3.Zero);
        site.PlaceCoins(new Vec3(0, 0, 6));
    }
}
