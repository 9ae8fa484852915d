using Tavrin.Weapons;

namespace Tavrin.Tests.GameLayer;

/// <summary>
/// The right button held down keeps the gun aimed through all that a fight puts between two shots: at the docks and in
/// the canyon, with each hero, a reload that the last round starts or one asked for with R, a jump, a crouch and a
/// sprint. Once the gun can aim again it is up, without the button being let go and pressed again, and a click fires
/// from the aim, not from the hip.
/// </summary>
public class HeldAimTests
{
    public enum Reload
    {
        LastRound,
        ReloadKey,
    }

    /// <summary>
    /// A click made during the reload fires one round once the gun is loaded, or one made just after it as soon as it is
    /// made, from the aim held on the button, which is up again as soon as the reload is over and stays up.
    /// </summary>
    [Theory]
    [InlineData(2, 1, Key.Alpha1, Reload.LastRound, true)]
    [InlineData(2, 2, Key.Alpha1, Reload.LastRound, false)]
    [InlineData(2, 3, Key.Alpha1, Reload.ReloadKey, true)]
    [InlineData(2, 2, Key.None, Reload.ReloadKey, false)]
    [InlineData(7, 1, Key.None, Reload.LastRound, true)]
    [InlineData(7, 2, Key.None, Reload.LastRound, false)]
    [InlineData(7, 3, Key.None, Reload.LastRound, true)]
    [InlineData(7, 3, Key.None, Reload.LastRound, false)]
    [InlineData(7, 3, Key.Alpha2, Reload.ReloadKey, true)]
    public void The_aim_held_through_a_reload_is_up_once_it_is_over_and_a_click_fires_from_it(
        int level,
        int hero,
        Key gun,
        Reload reload,
        bool clickDuring
    )
    {
        using var play = Play.Level(level, hero);
        var (arms, unit) = AimedWith(play, gun);
        var rounds = unit.weaponSettings;
        var shots = WatchShots(play, unit);

        if (reload == Reload.LastRound)
            while (rounds.clipSize > 0)
            {
                play.Press(Key.Mouse0, 0.12f);
                play.Seconds(0.3f);
            }
        else
        {
            play.Press(Key.Mouse0, 0.12f);
            play.Seconds(0.3f);
            play.Press(Key.R);
        }
        play.Until(() => unit.reloading, seconds: 2);
        int fired = shots.Count;

        if (clickDuring)
        {
            play.Seconds(0.4f);
            Assert.True(unit.reloading, "the reload was over before the click");
            play.Press(Key.Mouse0, 0.08f);
        }
        play.Until(() => !unit.reloading, seconds: 3);
        if (!clickDuring)
        {
            play.Seconds(0.05f);
            play.Press(Key.Mouse0, 0.08f);
        }
        int lowered = 0;
        play.Seconds(1, () => lowered += arms.isAimingWeapons() ? 0 : 1);

        Assert.Equal(fired + 1, shots.Count);
        Assert.All(shots, aimed => Assert.True(aimed, "a round went from the hip with the aim button held"));
        Assert.True(lowered == 0, $"The gun was down for {lowered} frames after the reload, the aim button held.");
    }

    public enum Move
    {
        Jump,
        Crouch,
        Sprint,
    }

    /// <summary>A jump, a crouch and stand, or a sprint with the aim held: the aim is up once they are over, and a click fires from it.</summary>
    [Theory]
    [InlineData(2, Key.Alpha1, Move.Jump)]
    [InlineData(2, Key.Alpha1, Move.Crouch)]
    [InlineData(2, Key.Alpha1, Move.Sprint)]
    [InlineData(7, Key.None, Move.Jump)]
    [InlineData(7, Key.None, Move.Crouch)]
    [InlineData(7, Key.None, Move.Sprint)]
    public void The_aim_held_through_a_move_is_up_once_it_is_over_and_a_click_fires_from_it(
        int level,
        Key gun,
        Move move
    )
    {
        using var play = Play.Level(level);
        var (arms, unit) = AimedWith(play, gun);
        var shots = WatchShots(play, unit);

        switch (move)
        {
            case Move.Jump:
                play.Press(Key.Space);
                play.Seconds(0.3f);
                play.Until(() => play.Hero.isPlayerOnGround(), seconds: 3);
                break;
            case Move.Crouch:
                play.Press(Key.C);
                play.Seconds(0.8f);
                play.Press(Key.C);
                break;
            case Move.Sprint:
                play.Hold(Key.W, Key.LeftShift);
                play.Seconds(1);
                play.Release(Key.W, Key.LeftShift);
                break;
        }
        play.Until(
            () => arms.isAimingWeapons() && !arms.weaponsAreMoving(),
            seconds: 1.5f,
            "the aim did not come back"
        );

        play.Press(Key.Mouse0, 0.08f);
        play.Seconds(1);
        Assert.Equal([true], shots);
    }

    public enum Draw
    {
        ClickOnTheGunPutAway,
        DropOfTheGunInHand,
    }

    /// <summary>
    /// The aim button held while a gun comes up: drawn by a click of Fire after it was put away by its key, or the next
    /// gun after the one in hand is dropped. Once the gun is in
    /// hand it is aimed and stays so, and a click fires from the aim. The aim that the click raised went down after its
    /// shot, and after a drop the next gun stayed lowered, the button still held.
    /// </summary>
    [Theory]
    [InlineData(5, Draw.ClickOnTheGunPutAway)]
    [InlineData(2, Draw.ClickOnTheGunPutAway)]
    [InlineData(2, Draw.DropOfTheGunInHand)]
    public void The_aim_held_as_a_gun_comes_up_aims_it_once_it_is_in_hand(int level, Draw draw)
    {
        using var play = Play.Level(level);
        play.LeaveTheHeroAlone();
        var arms = play.Hero.weaponsManager;
        play.Seconds(1);
        var shots = new List<bool>();
        switch (draw)
        {
            case Draw.ClickOnTheGunPutAway:
                play.Press(Key.Alpha0 + arms.currentIKWeapon.getWeaponSystemKeyNumber());
                play.Until(() => !arms.isUsingWeapons() && !arms.currentWeaponIsMoving(), seconds: 3);
                play.Hold(Key.Mouse1);
                play.Seconds(0.5f);
                shots = WatchShots(play, arms.currentIKWeapon.weaponSystemManager);
                play.Press(Key.Mouse0, 0.08f);
                break;
            case Draw.DropOfTheGunInHand:
                AimedWith(play, Key.Alpha1);
                play.Press(Key.Backspace);
                break;
        }
        play.Until(() => arms.isPlayerCarringWeapon() && arms.isAimingWeapons(), seconds: 3, "the gun was not aimed");
        if (draw != Draw.ClickOnTheGunPutAway)
        {
            shots = WatchShots(play, arms.currentIKWeapon.weaponSystemManager);
            play.Press(Key.Mouse0, 0.08f);
        }
        int lowered = 0;
        play.Seconds(2, () => lowered += arms.isAimingWeapons() ? 0 : 1);

        Assert.Equal([true], shots);
        Assert.True(lowered == 0, $"The gun was down for {lowered} frames after it came up, the aim button held.");
    }

    /// <summary>Takes the gun, unless it is in hand from the start, holds the aim button on and waits for the aim.</summary>
    static (playerWeaponsManager Arms, playerWeaponSystem Unit) AimedWith(Play play, Key gun)
    {
        play.LeaveTheHeroAlone();
        var arms = play.Hero.weaponsManager;
        play.Seconds(1);
        if (gun != Key.None)
            play.Press(gun);
        play.Seconds(1.5f);
        play.Hold(Key.Mouse1);
        play.Until(() => arms.isAimingWeapons() && !arms.weaponsAreMoving(), seconds: 2);
        play.Seconds(0.5f);
        return (arms, arms.currentIKWeapon.weaponSystemManager);
    }

    /// <summary>For each round that the gun fires from now on, whether it went from the aim held on the button.</summary>
    static List<bool> WatchShots(Play play, playerWeaponSystem unit)
    {
        var arms = play.Hero.weaponsManager;
        var shots = new List<bool>();
        int rounds = Rounds(unit);
        play.FrameEnded = () =>
        {
            if (Rounds(unit) < rounds)
                shots.Add(arms.isAimingWeapons() && !arms.isUsingFreeFireMode() && !arms.aimingWeaponFromShooting);
            rounds = Rounds(unit);
        };
        return shots;
    }

    static int Rounds(playerWeaponSystem gun) => gun.weaponSettings.clipSize + gun.weaponSettings.remainAmmo;
}
