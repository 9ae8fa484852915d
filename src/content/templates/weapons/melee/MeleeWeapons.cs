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
        DeflectSeconds = 1,
        Swishes = () => Sounds.BladeSwishes,
        Attacks =
        [
            new(BladeClips.SwordSlash, Light, BladeClips.SlashSeconds, BladeClips.SlashCut, 18, 8, 0.3f),
            new(BladeClips.SwordBackhand, Light, BladeClips.SlashSeconds, BladeClips.SlashCut, 18, 8, 0.3f),
            new(BladeClips.SwordOverhead, Heavy, BladeClips.OverheadSeconds, BladeClips.OverheadCut, 34, 16, 0.5f),
        ],
    };

    /// <summary>Slow and heavy: fewer swings, each hitting harder and costing more. The heavy one sweeps there and back.</summary>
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
            new(BladeClips.AxeSweep, Heavy, BladeClips.SweepSeconds, BladeClips.SweepCut, 30, 20, 0.55f)
            {
                Again = BladeClips.SweepReturn,
            },
        ],
    };

    /// <summary>The kind of a pair of short blades, one in each hand.</summary>
    public const string Twin = "Twin Blades";

    /// <summary>
    /// Ids of the steps of a pair's swings that call on the wielder: a spark off each point, sparks for as long as the edges
    /// are armed, and a dive from the air to the ground.
    /// </summary>
    public const int SparkStep = 1;
    public const int StormStep = 2;
    public const int DiveStep = 3;

    /// <summary>The range ID of the wielder's firing unit that throws sparks off a pair's points.</summary>
    public const int SparkUnit = 1;

    /// <summary>Light and fast, a blade in each hand: both cut in every swing, and their points throw sparks.</summary>
    public static readonly MeleeWeapon TwinBlades = new()
    {
        Name = "Twin Blades",
        Kind = Twin,
        Shape = BladeModels.TwinBlade,
        EdgeCentre = new(0, 0.4f, 0.01f),
        EdgeSize = new(0.1f, 0.62f, 0.14f),
        StrikePoint = new(0, 0.55f, 0.01f),
        Weight = 1.4f,
        Guard = 0.6f,
        Swishes = () => Sounds.TwinSwishes,
        Paired = true,
        Shoots = true,
        Attacks =
        [
            new(TwinBladeClips.Cross, Light, TwinBladeClips.CrossSeconds, TwinBladeClips.CrossCut, 12, 6, 0.3f)
            {
                InAir = true,
            },
            new(TwinBladeClips.Open, Light, TwinBladeClips.CrossSeconds, TwinBladeClips.CrossCut, 12, 6, 0.3f)
            {
                InAir = true,
                Shot = true,
            },
            new(TwinBladeClips.Storm, Heavy, TwinBladeClips.StormSeconds, TwinBladeClips.StormCut, 8, 18, 0.6f)
            {
                HeldFire = true,
            },
        ],
    };

    public static IReadOnlyList<MeleeWeapon> All { get; } = [Sword, Axe, TwinBlades];
}
