namespace Tavrin.Content;

/// <summary>
/// Keeps a muzzle flash small and short while it is drawn with the first-person arms, a hand's breadth below the
/// sight line: at full size and length it would hide what is being aimed at for most of a burst.
/// </summary>
public sealed class CloseUpFlash : Component
{
    /// <summary>The flash's size in first person, as a share of its size seen from behind the hero.</summary>
    public float Scale = 0.3f;

    /// <summary>How many times faster its flames die away in first person.</summary>
    public float Quickening = 2.5f;

    List<ParticleSystem> flames = [];

    protected override void OnCreate() => flames = GetAllInChildren<ParticleSystem>(includeInactive: true);

    // The firing unit moves the flash to the weapons layer after spawning it, and a pooled one may come from either view.
    protected override void OnLateFrame()
    {
        bool closeUp = Object.Layer == GameLayers.Weapons;
        Transform.LocalScale = Vec3.One * (closeUp ? Scale : 1);
        foreach (var flame in flames)
            flame.PlaybackSpeed = closeUp && flame.LocalSpace ? Quickening : 1;
    }
}
