using Tavrin.Weapons;

namespace Tavrin.Tests.GameLayer;

/// <summary>
/// At the docks, a reload gives way to the player: another gun chosen during the shotgun's reload comes up at once, and
/// a click of Fire during a reload fires once the magazine is in.
/// </summary>
public class DocksReloadTests
{
    public enum Choice
    {
        NumberKey,
        PreviousKey,
        MouseWheel,
        WeaponWheel,
        GamepadShoulder,
    }

    /// <summary>
    /// The shotgun emptied and began its reload; the pistol chosen by its key, by [, by the mouse wheel or on the weapon
    /// wheel waited the whole reload out and only then came up, and clicks of Fire meanwhile went unanswered. Now the
    /// change breaks the reload off: a click right after the choice fires the pistol about as soon as after the same
    /// change at rest, no round is lost or gained, and the shotgun loads the rest when it is taken again.
    /// </summary>
    [Theory]
    [InlineData(Choice.NumberKey, 1)]
    [InlineData(Choice.NumberKey, 2)]
    [InlineData(Choice.NumberKey, 3)]
    [InlineData(Choice.PreviousKey, 1)]
    [InlineData(Choice.MouseWheel, 1)]
    [InlineData(Choice.WeaponWheel, 1)]
    [InlineData(Choice.GamepadShoulder, 1)]
    public void A_gun_chosen_during_the_shotguns_reload_comes_up_at_once_and_the_rounds_add_up(Choice choice, int hero)
    {
        using var play = Play.Level(2, hero);
        play.LeaveTheHeroAlone();
        var arms = play.Hero.weaponsManager;
        play.Seconds(1);
        var shotgun = arms.currentIKWeapon;
        Assert.Equal("Shotgun", shotgun.getWeaponName());
        UntilAtRest(play);

        float atRest = SecondsToFireThePistol(play, choice);
        var pistol = arms.currentIKWeapon.weaponSystemManager;
        Assert.Equal("Pistol", pistol.weaponSettings.Name);

        play.Press(Key.Alpha3);
        UntilAtRest(play);
        Assert.Same(shotgun, arms.currentIKWeapon);
        var shells = shotgun.weaponSystemManager.weaponSettings;
        while (shells.clipSize > 0)
        {
            play.Press(Key.Mouse0, 0.12f);
            play.Seconds(0.9f);
        }
        play.Until(() => shotgun.weaponSystemManager.reloading, seconds: 2);
        int total = shells.clipSize + shells.remainAmmo;
        play.Seconds(0.3f);

        int pistolRounds = Rounds(pistol);
        float duringReload = SecondsToFireThePistol(play, choice);
        // The hands come back from the reload to put the shotgun away: a few hundredths of a second longer.
        Assert.True(
            duringReload <= atRest + 0.2f,
            $"The pistol fired {duringReload:0.00} s after it was chosen during the reload, {atRest:0.00} s at rest."
        );
        Assert.Equal(pistolRounds - 1, Rounds(pistol));
        Assert.Equal(total, shells.clipSize + shells.remainAmmo);
        Assert.False(shotgun.weaponSystemManager.reloading, "the shotgun goes on reloading in its holster");

        play.Press(Key.Alpha3);
        UntilAtRest(play);
        play.Press(Key.R);
        play.Until(() => arms.currentIKWeapon == shotgun && shells.clipSize == shells.ammoPerClip, seconds: 5);
        Assert.Equal(total, shells.clipSize + shells.remainAmmo);
    }

    /// <summary>
    /// With the shotgun in hand, lowered or aimed, 1, [ or the mouse wheel pressed for the pistol in the very frame of a
    /// click of Fire: the click fired the shotgun on its way out, or went unheard, and the pistol came up without a shot.
    /// Now the click is the pistol's, and fires one round once it is up.
    /// </summary>
    [Theory]
    [InlineData(Choice.NumberKey, false)]
    [InlineData(Choice.NumberKey, true)]
    [InlineData(Choice.PreviousKey, false)]
    [InlineData(Choice.MouseWheel, false)]
    [InlineData(Choice.MouseWheel, true)]
    public void A_click_in_the_frame_of_the_choice_fires_the_gun_chosen_once_it_is_up(Choice choice, bool aimed)
    {
        using var play = Play.Level(2, 1);
        play.LeaveTheHeroAlone();
        var arms = play.Hero.weaponsManager;
        play.Seconds(1);
        var shotgun = arms.currentIKWeapon.weaponSystemManager;
        Assert.Equal("Shotgun", shotgun.weaponSettings.Name);
        UntilAtRest(play);
        var pistol = arms.weaponsList.Single(weapon => weapon.getWeaponName() == "Pistol").weaponSystemManager;
        if (aimed)
        {
            play.Hold(Key.Mouse1);
            play.Until(
                () => arms.isAimingWeapons() && arms.currentWeaponWithHandsInPosition() && !arms.weaponsAreMoving(),
                seconds: 2
            );
            play.Seconds(0.5f);
        }
        int shells = Rounds(shotgun),
            rounds = Rounds(pistol);

        Key[] keys = choice switch
        {
            Choice.NumberKey => [Key.Alpha1, Key.Mouse0],
            Choice.PreviousKey => [Key.LeftBracket, Key.Mouse0],
            _ => [Key.Mouse0],
        };
        if (choice == Choice.MouseWheel)
            play.Devices.TurnWheel(-1);
        play.Hold(keys);
        play.Seconds(0.08f);
        play.Release(keys);
        play.Until(() => Rounds(pistol) < rounds, seconds: 3, "the pistol never fired");
        play.Seconds(1);
        Assert.Equal(rounds - 1, Rounds(pistol));
        Assert.Equal(shells, Rounds(shotgun));
    }

    /// <summary>
    /// A click of Fire at any moment of the pistol's reload fires one round once the magazine is in, and a few clicks
    /// fire no more than one: early in the reload a click was forgotten, and the player clicked on at a loaded gun.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 1)]
    [InlineData(0.45f, 1)]
    [InlineData(0.55f, 1)]
    [InlineData(0.1f, 3)]
    public void A_click_during_the_pistols_reload_fires_once_it_is_loaded(float into, int clicks)
    {
        using var play = Play.Level(2, 1);
        play.LeaveTheHeroAlone();
        var arms = play.Hero.weaponsManager;
        play.Seconds(1);
        play.Press(Key.Alpha1);
        UntilAtRest(play);
        var pistol = arms.currentIKWeapon.weaponSystemManager;
        var rounds = pistol.weaponSettings;
        Assert.Equal("Pistol", rounds.Name);
        while (rounds.clipSize > 0)
        {
            play.Press(Key.Mouse0, 0.12f);
            play.Seconds(0.3f);
        }
        play.Until(() => pistol.reloading, seconds: 2);

        float start = Time.Now;
        play.Until(() => Time.Now >= start + into);
        for (int click = 0; click < clicks; click++)
        {
            play.Press(Key.Mouse0, 0.08f);
            play.Seconds(0.04f);
        }
        Assert.True(pistol.reloading, "the clicks came after the reload");
        play.Until(() => !pistol.reloading, seconds: 2);
        play.Seconds(1);
        Assert.Equal(rounds.ammoPerClip - 1, rounds.clipSize);
    }

    /// <summary>
    /// With the shotgun aimed and the aim button held on, 1 for the pistol and a click of Fire as it came up: the pistol
    /// fired, and then the hero lowered it, the button still down, until the player let go of it and pressed it again.
    /// Now the aim held comes up with the pistol and stays, the click firing it once it is aimed, during the shotgun's
    /// reload or at rest. A click just after the key, while the aimed shotgun had not begun to go down, fired the
    /// shotgun instead; it too is the pistol's now.
    /// </summary>
    [Theory]
    [InlineData(true, 0.05f)]
    [InlineData(true, 0.6f)]
    [InlineData(false, 0.05f)]
    [InlineData(false, 0.2f)]
    [InlineData(false, 0.9f)]
    public void The_aim_held_through_a_change_stays_up_after_a_click_made_as_the_gun_came_up(
        bool duringReload,
        float clickAfter
    )
    {
        using var play = Play.Level(2, 2);
        play.LeaveTheHeroAlone();
        var arms = play.Hero.weaponsManager;
        play.Seconds(1);
        var shotgun = arms.currentIKWeapon.weaponSystemManager;
        UntilAtRest(play);
        var pistol = arms.weaponsList.Single(weapon => weapon.getWeaponName() == "Pistol").weaponSystemManager;
        play.Hold(Key.Mouse1);
        play.Until(() => arms.isAimingWeapons() && !arms.weaponsAreMoving(), seconds: 2);
        if (duringReload)
        {
            while (shotgun.weaponSettings.clipSize > 0)
            {
                play.Press(Key.Mouse0, 0.12f);
                play.Seconds(0.9f);
            }
            play.Until(() => shotgun.reloading, seconds: 2);
        }
        int rounds = Rounds(pistol),
            shells = Rounds(shotgun);

        play.Press(Key.Alpha1);
        play.Seconds(clickAfter);
        play.Press(Key.Mouse0, 0.08f);
        play.Until(() => Rounds(pistol) < rounds, seconds: 3, "the pistol never fired");
        play.Seconds(2);
        Assert.Equal(rounds - 1, Rounds(pistol));
        Assert.Equal(shells, Rounds(shotgun));
        Assert.True(arms.isAimingWeapons(), "the pistol was lowered with the aim button held");
    }

    /// <summary>Fires the pistol, chosen from the shotgun as asked, and returns the seconds from the choice to the shot.</summary>
    static float SecondsToFireThePistol(Play play, Choice choice)
    {
        var arms = play.Hero.weaponsManager;
        var pistol = arms.weaponsList.Single(weapon => weapon.getWeaponName() == "Pistol").weaponSystemManager;
        int before = pistol.weaponSettings.clipSize;
        float chosen = Choose(play, choice);
        play.Press(Key.Mouse0, 0.08f);
        play.Until(() => pistol.weaponSettings.clipSize < before, seconds: 4, "the pistol never fired");
        return Time.Now - chosen;
    }

    /// <summary>Chooses the pistol, and returns the game time of the choice.</summary>
    static float Choose(Play play, Choice choice)
    {
        switch (choice)
        {
            case Choice.NumberKey:
                play.Press(Key.Alpha1);
                break;
            case Choice.PreviousKey:
                play.Press(Key.LeftBracket);
                break;
            case Choice.MouseWheel:
                play.Devices.TurnWheel(-1);
                play.Frames();
                break;
            case Choice.WeaponWheel:
                var wheel = play.Find<weaponListManager>();
                play.Devices.MoveMouseTo(Screen.Size / 2);
                play.Hold(Key.Tab);
                play.Frames(2);
                var slot = wheel.weaponSlotInfoList.Single(slot => slot.slotActive && slot.Name == "Pistol");
                var way = slot.weaponIcon.Transform.Position - slot.slot.Transform.Position;
                play.Devices.MoveMouseTo(Screen.Size / 2 + new Vec2(way.X, way.Y).Normalized * 200);
                play.Frames(3);
                Assert.Same(slot, wheel.closestSlot);
                play.Release(Key.Tab);
                play.Frames();
                break;
            case Choice.GamepadShoulder:
                play.Devices.ConnectGamepad(1);
                play.PressPad(Gamepad.RightShoulder);
                break;
        }
        return Time.Now;
    }

    static int Rounds(playerWeaponSystem gun) => gun.weaponSettings.clipSize + gun.weaponSettings.remainAmmo;

    static void UntilAtRest(Play play)
    {
        var arms = play.Hero.weaponsManager;
        play.Until(
            () =>
                arms.isUsingWeapons()
                && !arms.checkIfWeaponStateIsBusy()
                && !arms.weaponsAreMoving()
                && !arms.isAimingWeapons(),
            seconds: 5
        );
    }
}
