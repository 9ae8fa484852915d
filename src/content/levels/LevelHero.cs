using Tavrin.Characters;
using Tavrin.Melee;

namespace Tavrin.Content;

/// <summary>How a level equips its hero, beyond the firearms of <see cref="WeaponsBuilder.Arm"/>.</summary>
public static class LevelHero
{
    /// <summary>
    /// Starts without a gun, ready to take up a blade or a bow from the ground; the mode key changes to fists and back.
    /// With no gun to be had, the firearms' mode is left out of the round, where a click would do nothing.
    /// </summary>
    public static CharacterRig FightsWithoutGuns(this CharacterRig hero, bool shield = false)
    {
        hero.Part<playerStatesManager>().setInitialPlayersModeOnStart(MeleeBuilder.Mode);
        hero.Mode(PlayerModesBuilder.Weapons).modeEnabled = false;
        var blades = hero.Part<meleeWeaponsGrabbedManager>();
        (blades.startGameWithShield, blades.shieldNameToStartGame) = (shield, MeleeBuilder.ShieldName);
        return hero;
    }
}
