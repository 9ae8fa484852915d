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
    }

    /// <summary>Builds the course, and changes the hero as it needs.</summary>
    protected abstract void Furnish(CharacterRig hero);
}
