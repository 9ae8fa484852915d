namespace Tavrin.Content;

public sealed partial class Docks : Level
{
    public override string Title => "Docks";
    public override string Offer => "Shotgun, grenades, and barrels that burst.";
    public override string Briefing => "Red barrels explode. Wait until somebody stands beside one.";
    public override Texture Emblem => Icons.Shotgun;
    public override Palette Palette => Palette.Docks;
}
