namespace Tavrin.Content;

public sealed partial class OrbitalStation : Level
{
    public override string Title => "Orbital Station";
    public override string Offer => "Cutter, mines and dissolving shots.";
    public override string Briefing => "Lay a mine, make some noise, and wait.";
    public override Texture Emblem => Icons.Mine;
    public override Palette Palette => Palette.Station;
}
