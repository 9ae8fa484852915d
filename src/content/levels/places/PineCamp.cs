namespace Tavrin.Content;

public sealed partial class PineCamp : Level
{
    public override string Title => "Pine Camp";
    public override string Offer => "A bow, the dark, and places to hide.";
    public override string Briefing => "They hear running feet. Crouch, and let the patrols come to you.";
    public override Texture Emblem => Icons.Bow;
    public override Palette Palette => Palette.Pines;
}
