namespace Tavrin.Content;

public sealed class CanyonTrack : Level
{
    public override string Title => "Canyon Track";
    public override string Offer => "A launcher and homing missiles.";
    public override string Briefing => "Cover is no help against a blast. That goes for you too.";
    public override Texture Emblem => Icons.Launcher;
    public override Palette Palette => Palette.Canyon;

    public override void Build(LevelSite site)
    {
        Scenery.Backdrop(Palette);
        site.PlaceHero(Vec3.Zero);
        site.PlaceCoins(new Vec3(0, 0, 6));
    }
}
