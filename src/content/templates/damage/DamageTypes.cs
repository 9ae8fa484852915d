namespace Tavrin.Content;

/// <summary>The game's damage type IDs.</summary>
public static class DamageTypes
{
    public const int Fire = 1;

    /// <summary>Heroes take half, so that a blast which kills a guard teaches a careless player instead.</summary>
    public const int Explosion = 2;
}
