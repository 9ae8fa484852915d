using Tavrin.Weapons;

namespace Tavrin.Tests.GameLayer;

/// <summary>The number keys choose the citadel's weapons off the hot bar, however quickly one follows another.</summary>
public class HotBarKeysTests
{
    /// <summary>
    /// A key pressed a tenth of a second after another, while the weapon that the first chose is still being put away
    /// or drawn, is not lost: the hands end on the weapon of the last key. The same key twice over draws its weapon once
    /// and leaves it in hand.
    /// </summary>
    [Theory]
    [InlineData(Key.Alpha3, Key.Alpha4, "Launcher")]
    [InlineData(Key.Alpha4, Key.Alpha8, "Gravity Gun")]
    [InlineData(Key.Alpha8, Key.Alpha6, "Mine Layer")]
    [InlineData(Key.Alpha3, Key.Alpha1, "Pistol")]
    [InlineData(Key.Alpha3, Key.Alpha3, "Shotgun")]
    public void A_key_pressed_while_the_last_choice_is_still_under_way_chooses_its_weapon(
        Key first,
        Key then,
        string inHand
    )
    {
        using var play = Play.Level(10, 1);
        play.Seconds(1);
        var arms = play.Hero.Require<playerWeaponsManager>();
        play.Press(first);
        play.Seconds(0.1f);
        play.Press(then);
        play.Seconds(3);
        Assert.True(arms.isUsingWeapons(), $"No weapon is in hand after {first} and {then}.");
        Assert.Equal(inHand, arms.currentIKWeapon?.Object.Name);
    }

    /// <summary>
    /// On the docks a key pressed while the shotgun is being reloaded, whether the last shell fired began it or R did,
    /// chooses its weapon once the reload is done, rather than being lost to it.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_key_pressed_during_a_reload_chooses_its_weapon_once_the_reload_is_done(bool emptied)
    {
        using var play = Play.Level(2, 1);
        play.Seconds(1);
        var arms = play.Hero.Require<playerWeaponsManager>();
        var shotgun = arms.currentIKWeapon!;
        Assert.Equal("Shotgun", shotgun.Object.Name);
        var rounds = shotgun.weaponSystemManager.weaponSettings;
        play.Until(() => !arms.checkIfWeaponStateIsBusy());
        do
        {
            play.Press(Key.Mouse0, 0.12f);
            play.Seconds(0.9f);
        } while (emptied && rounds.clipSize > 0);
        if (!emptied)
            play.Press(Key.R);
        play.Until(shotgun.isReloadingWeapon, seconds: 2);

        play.Seconds(0.2f);
        play.Press(Key.Alpha1);
        play.Seconds(3);
        Assert.Equal("Pistol", arms.currentIKWeapon?.Object.Name);
        Assert.True(arms.isUsingWeapons(), "the pistol is not in hand");
    }

    /// <summary>
    /// On the rooftops, where key 1 is the pistol and key 3 the pair of pistols, key 1 pressed with the pair in hand
    /// takes the pistol, rather than putting the pair away as if the pistol were in hand; and key 3 takes the pair back.
    /// </summary>
    [Theory]
    [InlineData(new[] { 3, 1 }, 1, false)]
    [InlineData(new[] { 3, 1, 3 }, 3, true)]
    public void A_key_pressed_with_the_pair_of_pistols_in_hand_takes_its_own_weapon(int[] keys, int key, bool pair)
    {
        using var play = Play.Level(6, 1);
        var arms = play.Hero.Require<playerWeaponsManager>();
        play.Seconds(1);
        foreach (int pressed in keys)
        {
            play.Press(Key.Alpha0 + pressed);
            play.Seconds(2);
        }
        Assert.True(arms.isUsingWeapons(), $"No weapon is in hand after {string.Join(", ", keys)}.");
        Assert.Equal(pair, arms.usingDualWeapon);
        var inHand = arms.usingDualWeapon ? arms.currentRightIKWeapon : arms.currentIKWeapon;
        Assert.Equal(key, inHand!.getWeaponSystemKeyNumber());
    }
}
