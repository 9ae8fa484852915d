using Tavrin.SceneTools;

namespace Tavrin.Content;

/// <summary>
/// The hero in another body: as the yard is built, the hero's model is swapped for a new one and everything that held
/// the old bones is pointed at the new, the ragdoll built anew. Ahead: a guard who shoots back.
/// </summary>
public sealed class BuildersSample : Sample
{
    public override string Name => "sample-builders";

    public static readonly Vec3 GuardAt = new(0, 0, 14);

    /// <summary>The new body's figure.</summary>
    public static readonly Figure NewFigure = Figures.Brawler;

    // The managers come before the refit, which a player's build looks for.
    public override void Build()
    {
        Scenery.Backdrop(Palette.Morning, 25).MadeOf(SoundSurface.Grass);
        var hero = HeroTemplate.Build(hero: Persona.Ranger);
        Managers.Build();
        Refit(hero);
        hero.Arm(Firearms.Pistol);
        Scenery.Floor(new(0, 0.02f, 6), new(20, 20)).SoundsLike(SoundSurface.Concrete);

        Troops.BakeNavigation();
        Troops.Guard(GuardAt, yaw: 180, Firearms.Pistol, name: "Guard");
        TitleSign("A new body\nBuilt into the hero before the yard began\nWalk, aim at the guard ahead and fight");
    }

    /// <summary>Swaps the hero's model for a new one, with the ragdoll's mass and limits as the builder gives them.</summary>
    static void Refit(CharacterRig hero)
    {
        var model = new SceneObject("New Model");
        People.Dress(model, NewFigure);
        model.Transform.SetPose(hero.Model.Transform);

        var ragdoll = hero.Body.Require<ragdollBuilder>();
        ragdoll.totalMass = 80;
        var builder = hero.Body.Add(
            new buildPlayer
            {
                player = hero.Body,
                currentCharacterModel = hero.Model,
                newCharacterModel = model,
                buildPlayerType = true,
                hasWeaponsEnabled = true,
            }
        );
        builder.eventOnCreatePlayer.Add(ragdoll, static r => RagdollBuilder.SettleLimbs(r));
        builder.buildCharacterByButton();
    }
}
