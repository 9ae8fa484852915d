namespace Tavrin.Content;

/// <summary>The character that a player controls, with its camera and HUD.</summary>
public static class HeroTemplate
{
    /// <summary>Builds a hero in the scene or template that is being built.</summary>
    /// <param name="yaw">Degrees to the right of the world's forward.</param>
    public static CharacterRig Build(Vec3 position = default, float yaw = 0, Persona hero = Persona.Ranger) =>
        new CharacterRig(hero.ToString(), hero).AddFeatures().Finish(position, yaw);
}
