namespace Tavrin.Content;

/// <summary>One swing of a melee weapon: the character action that plays it, and the stretch of it in which the edge cuts.</summary>
/// <param name="Kind">"Light" or "Heavy": which attack button asks for it.</param>
/// <param name="Cut">Seconds into the swing at which the edge is armed and disarmed.</param>
/// <param name="Combo">Seconds after this swing starts before the next one of the combo may.</param>
public sealed record MeleeAttack(
    string Clip,
    string Kind,
    float Seconds,
    (float From, float To) Cut,
    float Damage,
    float Stamina,
    float Combo
)
{
    /// <summary>The weapon fires one shot of its ranged attack as the edge is armed.</summary>
    public bool Shot { get; init; }

    /// <summary>The weapon keeps firing its ranged attack while the edge is armed.</summary>
    public bool HeldFire { get; init; }

    /// <summary>May be swung in the air, where it drives the wielder down to land.</summary>
    public bool InAir { get; init; }

    /// <summary>
    /// Seconds into the swing at which it swings again, as the clip shows, with the edge armed and disarmed once more at
    /// the same times after it; 0 for a single swing.
    /// </summary>
    public float Again { get; init; }
}
