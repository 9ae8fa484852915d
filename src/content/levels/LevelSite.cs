namespace Tavrin.Content;

/// <summary>What a level is built with: the chosen hero, and the places for coins.</summary>
public sealed class LevelSite(Persona persona)
{
    CharacterRig? hero;

    public CharacterRig Hero => hero ?? throw new InvalidOperationException("The level has not placed its hero.");
    public List<Transform> CoinPoints { get; } = [];

    /// <param name="yaw">Degrees to the right of the world's forward.</param>
    /// <summary>A level's hero keeps its firearms, rounds, arrows and grenades in its bag, with the quick-access bar on its HUD.</summary>
    public CharacterRig PlaceHero(Vec3 position, float yaw = 0) =>
        hero = HeroTemplate.Build(position, yaw, persona).KeepsEverythingInBag();

    /// <param name="points">On the ground; the coins float above them.</param>
    public void PlaceCoins(params ReadOnlySpan<Vec3> points)
    {
        foreach (var point in points)
            CoinPoints.Add(new SceneObject("Coin Point", null, point).Transform);
    }
}
