namespace Tavrin.Content;

/// <summary>
/// Describes one melee weapon: its look, its reach and its swings. Points are in the weapon's space, whose origin is the
/// middle of the palm on the grip and whose y runs up the handle to the tip.
/// </summary>
public sealed record MeleeWeapon
{
    public required string Name { get; init; }

    /// <summary>The kind that says how it is held and walked with; weapons of one kind share it.</summary>
    public required string Kind { get; init; }
    public required Action<MeshBuilder> Shape { get; init; }

    /// <summary>The cutting part, as a box: its middle and size.</summary>
    public required Vec3 EdgeCentre { get; init; }
    public required Vec3 EdgeSize { get; init; }

    /// <summary>The point of a blow, where sparks fly from.</summary>
    public required Vec3 StrikePoint { get; init; }

    /// <summary>Kilograms, as a pickup.</summary>
    public float Weight { get; init; } = 2;
    public required IReadOnlyList<MeleeAttack> Attacks { get; init; }

    /// <summary>Share of a blockable blow that blocking with it takes away.</summary>
    public float Guard { get; init; } = 0.8f;
    public required Func<List<AudioClip>> Swishes { get; init; }

    /// <summary>A second, like blade rides in the left hand.</summary>
    public bool Paired { get; init; }

    /// <summary>Seconds from the start of a block during which the blade sends projectiles back; 0 for none.</summary>
    public float DeflectSeconds { get; init; }

    /// <summary>Whether its swings may shoot, from its tips.</summary>
    public bool Shoots { get; init; }
}
