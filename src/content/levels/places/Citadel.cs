namespace Tavrin.Content;

public sealed class Citadel : Level
{
    public override string Title => "Citadel";
    public override string Offer => "The whole arsenal against their best.";
    public override string Briefing => "Everything you have learnt, against everything they have.";
    public override Texture Emblem => Icons.Skull;
    public override Palette Palette => Palette.Citadel;

    public override void Build(LevelSite site)
    {
        Scenery.Backdrop(Palette);
        site.PlaceHero(Vec3.Zero);
        site.PlaceCoins(new Vec3(0, 0, 6));
    }
}
