using Tavrin.Characters;

namespace Tavrin.Content;

/// <summary>
/// Enemies and allies: the hero's builders, driven by move orders in place of input. They stand idle until
/// <see cref="Troops"/> gives them a mind.
/// </summary>
public static class NpcTemplate
{
    /// <inheritdoc cref="HeroTemplate.Build"/>
    public static CharacterRig Enemy(Vec3 position, float yaw = 0, string name = "Enemy", Figure? figure = null) =>
        new CharacterRig(name, Persona.Enemy).AddFeatures(figure).Finish(position, yaw);

    /// <inheritdoc cref="HeroTemplate.Build"/>
    /// <param name="motor">Makes a motor of another kind than the usual.</param>
    public static CharacterRig Ally(
        Vec3 position,
        float yaw = 0,
        string name = "Ally",
        Func<playerController>? motor = null
    ) =>
        new CharacterRig(name, Persona.Ally) { NewMotor = motor ?? (static () => new playerController()) }
            .AddFeatures()
            .Finish(position, yaw);
}
