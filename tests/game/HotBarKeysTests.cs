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
}
