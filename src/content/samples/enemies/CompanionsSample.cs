/*
 * Sets up two heroes who can trade places, and a small post for them to attack. Build lays the
 * ground and navigation, makes both heroes through Companion, adds the guards and their cover, and
 * finishes with the managers. The managers come last because they are told which hero starts.
 */
namespace Tavrin.Content;

/// <summary>Two heroes: the player has one, and the other follows, fights and takes orders until N hands it over.</summary>
public sealed class CompanionsSample : Sample
{
    public override string Name => "sample-companions";

    public override void Build()
    {
        Scenery.Backdrop(Palette.Morning, reach: 36).MadeOf(SoundSurface.Grass);
        Troops.BakeNavigation();
        TitleSign(
            $"Companions\n"
                + ControlWords.Where(
                    $"{Controls.NextCharacter.Said} hands you the other hero, who was following you.\n{Controls.Friends.Said} gives the follower orders.",
                    "The other hero follows you.\nChanging heroes and giving orders take the keys."
                )
        );

        // Only this rig is kept, since StartsWith needs it below; the second hero is left to
        // follow.
        var ranger = Companion(Vec3.Zero, Persona.Ranger, Firearms.Rifle, Firearms.Pistol);
        Companion(new(2, 0, -2.5f), Persona.Brawler, Firearms.Shotgun, Firearms.Pistol);

        // A post ahead, for the two of them to take together.
        Troops.Guard(new(-5, 0, 27), 180, Firearms.Rifle, name: "Lookout");
        Troops.Guard(new(6, 0, 29), 200, Firearms.Pistol, Skill.Recruit);
        Scenery.Sandbags(new(-5, 0, 24.5f));
        Scenery.Sandbags(new(6, 0, 26.5f));
        Scenery.Flag(new(0, 0, 33));

        Managers.Build().StartsWith(ranger);
    }

    /// <summary>
    /// Both heroes go through here, so either can be played or follow, and either returns three
    /// seconds after falling.
    /// </summary>
    static CharacterRig Companion(Vec3 position, Persona persona, params Firearm[] guns)
    {
        var hero = HeroTemplate.Build(position, hero: persona);
        hero.Arm(guns);
        (hero.Health.resurrectAfterDelayEnabled, hero.Health.resurrectDelay) = (true, 3);
        return hero.CanBeCompanion();
    }
}
