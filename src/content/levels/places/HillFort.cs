namespace Tavrin.Content;

public sealed class HillFort : Level
{
    public override string Title => "Hill Fort";
    public override string Offer => "A sniper rifle, two allies, and turrets.";
    public override string Briefing => "Pick off the lookouts from afar, and stay out of the turrets' sight.";
    public override Texture Emblem => Icons.Sniper;
    public override Palette Palette => Palette.Highland;

    public override void Build(LevelSite site)
    {
        Scenery.Backdrop(Palette);
        site.PlaceHero(Vec3.Zero);
        site.PlaceCoins(new Vec3(0, 0, 6));
    }
}
