namespace Tavrin.Content;

/// <summary>A sample in which the player has a hero: this supplies the backdrop, the hero at the origin and the managers.</summary>
public abstract class HeroSample : Sample
{
    protected virtual Palette Palette => Palette.Morning;
    protected virtual Persona Persona => Persona.Ranger;

    /// <summary>Metres from the origin to the fence.</summary>
    protected virtual float Reach => 40;

    public sealed override void Build()
    {
        Scenery.Backdrop(Palette, Reach).MadeOf(SoundSurface.Grass);
        Furnish(HeroTemplate.Build(hero: Persona));
        Managers.Build();

        // The hero walks by the mesh to where an action begins, and to where the pointer sends it.
        if (Scene.Find<NavSurface>() == null)
            new SceneObject("Navigation").Add(
                new NavSurface { Settings = new() { Limits = (-Vec2.One * Reach, Vec2.One * Reach) } }
            );
    }

    /// <summary>Builds the course, and changes the hero as it needs.</summary>
    protected abstract void Furnish(CharacterRig hero);
}
