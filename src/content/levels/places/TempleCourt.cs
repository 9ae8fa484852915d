namespace Tavrin.Content;

public sealed partial class TempleCourt : Level
{
    public override string Title => "Temple Court";
    public override string Offer => "No guns: fists, sword, axe and shield.";
    public override string Briefing => "Block their blows, then answer with your own.";
    public override Texture Emblem => Icons.Sword;
    public override Palette Palette => Palette.Temple;
}
