namespace Tavrin.Content;

/// <summary>The melee weapons of the game.</summary>
public static class MeleeWeapons
{
    public const string Light = "Light";
    public const string Heavy = "Heavy";

    /// <summary>The kind of weapon held in one hand and swung from the shoulder.</summary>
    public const string Blade = "Blade";

    /// <summary>Quick, with a three-swing combo and an overhead cut for the heavy button.</summary>
    public static readonly MeleeWeapon Sword = new()
    {
        Name = "Sword",
        Kind = Blade,
        Shape = BladeModels.Sword,
        EdgeCentre = new(0, 0.55f, 0),
        EdgeSize = new(0.1f, 0.9f, 0.16f),
        StrikePoint = new(0, 0.75f, 0),
        Weight = 1.6f,
        Guard = 0.8f,
        Swishes = () => Sounds.BladeSwishes,
        Attacks =
        [
            new(BladeClips.SwordSlash, Light, BladeClips.SlashSeconds, BladeClips.SlashCut, 18, 8, 0.3f),
            new(BladeClips.SwordBackhand, Light, BladeClips.SlashSeconds, BladeClips.SlashCut, 18, 8, 0.3f),
            new(BladeClips.SwordOverhead, Heavy, BladeClips.OverheadSeconds, BladeClips.OverheadCut, 34, 16, 0.5f),
        ],
    };

    /// <summary>Slow and heavy: fewer swings, each hitting harder and costing more.</summary>
    public static readonly MeleeWeapon Axe = new()
    {
        Name = "Axe",
        Kind = Blade,
        Shape = BladeModels.Axe,
        EdgeCentre = new(0, BladeModels.AxeHeadHeight, 0.1f),
        EdgeSize = new(0.12f, 0.3f, 0.26f),
        StrikePoint = new(0, BladeModels.AxeHeadHeight, 0.18f),
        Weight = 2.6f,
        Guard = 0.6f,
        Swishes = () => Sounds.AxeSwishes,
        Attacks =
        [
            new(BladeClips.AxeChop, Light, BladeClips.ChopSeconds, BladeClips.ChopCut, 26, 12, 0.45f),
            new(BladeClips.AxeSweep, Heavy, BladeClips.SweepSeconds, BladeClips.SweepCut, 40, 20, 0.55f),
        ],
    };

    public static IReadOnlyList<MeleeWeapon> All { get; } = [Sword, Axe];
}
