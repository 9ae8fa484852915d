namespace Tavrin.Content;

public sealed partial class Laboratory : Level
{
    public override string Title => "Laboratory";
    public override string Offer => "Gravity gun and beam weapons.";
    public override string Briefing => "Anything loose is ammunition.";
    public override Texture Emblem => Icons.Beam;
    public override Palette Palette => Palette.Laboratory;
}
