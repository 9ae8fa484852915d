namespace Tavrin.Content;

public sealed partial class Citadel : Level
{
    public override string Title => "Citadel";
    public override string Offer => "The whole arsenal against their best.";
    public override string Briefing => "Everything you have learnt, against everything they have.";
    public override Texture Emblem => Icons.Skull;
    public override Palette Palette => Palette.Citadel;
}
