namespace Tavrin.Content;

public sealed partial class CanyonTrack : Level
{
    public override string Title => "Canyon Track";
    public override string Offer => "A launcher and homing missiles.";
    public override string Briefing => "Cover is no help against a blast. That goes for you too.";
    public override Texture Emblem => Icons.Launcher;
    public override Palette Palette => Palette.Canyon;
}
