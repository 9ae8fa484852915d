namespace Tavrin.Content;

/// <summary>What a foot lands on or a blow strikes, as far as the ear can tell.</summary>
public enum SoundSurface
{
    Concrete,
    Dirt,
    Grass,
    Gravel,
    Sand,
    Wood,
    Metal,
    Glass,
    Water,
    Flesh,
}
