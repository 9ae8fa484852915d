namespace Tavrin.Content;

public sealed class Rooftops : Level
{
    public override string Title => "Rooftops";
    public override string Offer => "Long jumps with a pistol in each hand.";
    public override string Briefing => "Sprint before you leap.";
    public override Texture Emblem => Icons.Jump;
    public override Palette Palette => Palette.Rooftops;

    public override void Build(LevelSite site)
    {
        Scenery.Backdrop(Palette);
        site.PlaceHero(Vec3.Zero);
        site.PlaceCoins(new Vec3(0, 0, 6));
    }
}
