namespace Tavrin.Content;

public sealed class PineCamp : Level
{
    public override string Title => "Pine Camp";
    public override string Offer => "A bow, the dark, and places to hide.";
    public override string Briefing => "They hear running feet. Crouch, and let the patrols come to you.";
    public override Texture Emblem => Icons.Bow;
    public override Palette Palette => Palette.Pines;

    public override void Build(LevelSite site)
    {
        Scenery.Backdrop(Palette);
        site.PlaceHero(Vec3.Zero);
        site.PlaceCoins(new Vec3(0, 0, 6));
    }
}
