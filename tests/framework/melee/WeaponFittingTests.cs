/*
 * Takes a held sword through one full edit of its pose: editing is switched on, the position
 * changed, the result stored, editing switched off and the stored data cleared. Each step starts
 * from the state the last one left.
 */
using Tavrin.Melee;

namespace Tavrin.Tests.Melee;

public class WeaponFittingTests
{
    [Fact]
    public void Fitting_takes_the_pose_of_the_blade_in_hand_then_moves_it_to_the_edited_one_and_stores_it()
    {
        using var play = MeleeYard.Open();
        var sword = play.PickUp("Sword");
        var melee = play.Melee();
        var fitting = melee.Object.Require<meleeWeaponTransformInfoSystem>();
        var start = sword.Transform.LocalPosition;

        fitting.setEditWeaponTransformValuesIngameState(true);
        play.Frames(2);
        Assert.Same(sword.Transform, fitting.currentWeaponObjectTransform);
        Assert.Equal(start, fitting.weaponPosition);

        fitting.weaponPosition = start + new Vec3(0, 0.05f, 0);
        play.Frames(2);
        Assert.Equal(start.Y + 0.05f, sword.Transform.LocalPosition.Y, 4);

        fitting.copyTransformValuesToBuffer();
        var stored = fitting.mainMeleeWeaponHandTransformData;
        Assert.Equal(MeleeWeapons.Blade, stored.meleeWeaponName);
        Assert.Equal(start.Y + 0.05f, stored.mainObjectTransformInfo.objectPosition.Y, 4);

        // Editing goes off before the position is written back. While it was on, such a write
        // moved the sword, so an unchanged height shows that the switch cuts the link.
        fitting.setEditWeaponTransformValuesIngameState(false);
        fitting.weaponPosition = start;
        play.Frames(2);
        Assert.Equal(start.Y + 0.05f, sword.Transform.LocalPosition.Y, 4);

        // The check reads the object fetched before the cleaning, so the name has to be emptied in
        // place.
        fitting.cleanPositionsOnScriptable();
        Assert.Equal("", stored.meleeWeaponName);
    }
}
