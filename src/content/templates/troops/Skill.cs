namespace Tavrin.Content;

/// <summary>How dangerous a gunman is, whatever its gun. Vary one with <c>Skill.Regular with { Range = 8 }</c>.</summary>
public sealed record Skill
{
    /// <summary>Kills a hero who stands in the open in about twenty seconds.</summary>
    public static Skill Regular { get; } = new();

    public static Skill Recruit { get; } =
        new()
        {
            Reaction = 1.3f,
            Scatter = 4.2f,
            DamagePerSecond = 11,
        };

    public static Skill Veteran { get; } =
        new()
        {
            Sight = 17,
            Range = 20,
            Reaction = 0.6f,
            Scatter = 2.4f,
            DamagePerSecond = 17,
        };

    /// <summary>Rushes in, as suits a shotgun.</summary>
    public static Skill Charger { get; } = new() { Range = 9, Hesitation = 0.5f };

    /// <summary>Stays on its perch, and hits hard but seldom.</summary>
    public static Skill Marksman { get; } =
        new()
        {
            Sight = 28,
            Range = 45,
            Reaction = 1.8f,
            Scatter = 1.1f,
            Hesitation = 1.2f,
            DamagePerSecond = 8,
            HoldsGround = true,
        };

    /// <summary>Metres within which an enemy in front is spotted at once. Half as far again, it takes a good look first.</summary>
    public float Sight { get; init; } = 14;

    /// <summary>Metres from which it opens fire. It closes in to a little over half of that.</summary>
    public float Range { get; init; } = 16;

    /// <summary>Seconds from spotting to the first shot, at least.</summary>
    public float Reaction { get; init; } = 0.9f;

    /// <summary>Degrees by which a shot may stray.</summary>
    public float Scatter { get; init; } = 3.4f;

    /// <summary>Seconds that it adds to its gun's own time between shots.</summary>
    public float Hesitation { get; init; } = 0.3f;

    /// <summary>If every shot were to hit.</summary>
    public float DamagePerSecond { get; init; } = 14;

    /// <summary>It shoots from where it stands while it can see its target.</summary>
    public bool HoldsGround { get; init; }
}
