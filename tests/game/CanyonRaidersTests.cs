using Tavrin.Content;
using Tavrin.Health;
using Tavrin.Weapons;

namespace Tavrin.Tests.GameLayer;

/// <summary>
/// The canyon's raiders under the hero's rockets. A rocket's blast that knocked a raider down pushed him twice: through
/// his ragdoll as he fell, and then through every limb as hard as it throws a body that it kills, so that he flew two
/// to three metres up and lay the longer for it before he fired again.
/// </summary>
public class CanyonRaidersTests
{
    [Fact]
    public void A_rocket_knocks_a_raider_down_where_he_stands_and_he_fires_again_once_up()
    {
        using var play = Play.Level(7);
        var raider = FirstRaiderAhead(play, Key.Alpha1, Firearms.Launcher);
        var (gun, hips) = (
            raider.Object.GetInChildren<playerWeaponSystem>()!,
            raider.Require<Animator>().GetBone(HumanBone.Hips)!
        );
        float standing = hips.Position.Y,
            highest = standing,
            whole = raider.healthAmount;

        play.AimAt(raider.Transform.Position + Vec3.Up * 1.3f);
        play.Press(Key.Mouse0, 0.12f);
        play.Until(() => raider.healthAmount < whole, seconds: 2);
        Assert.True(raider.characterIsOnRagdollState(), "The rocket left the raider on his feet.");

        // Down, up again, and his next shot: each shot takes a round from his magazine.
        int rounds = gun.weaponSettings.clipSize;
        float down = play.Until(
            () =>
            {
                highest = Math.Max(highest, hips.Position.Y);
                bool fired = gun.weaponSettings.clipSize < rounds;
                rounds = gun.weaponSettings.clipSize;
                return fired;
            },
            seconds: 8
        );

        Assert.True(
            highest - standing < 0.5f && down < 4,
            $"The blast threw the raider's hips {highest - standing:0.00} m above his standing height, "
                + $"and he fired again {down:0.00} s after the hit."
        );
    }

    /// <summary>
    /// The raider on his rounds by the car at the start of the gorge, with the hero fourteen metres before him and the
    /// weapon that the key takes in hand.
    /// </summary>
    internal static health FirstRaiderAhead(Play play, Key key, Firearm weapon)
    {
        play.Seconds(1);
        var raider = play.Find<LevelReferee>()
            .Enemies.MinBy(foe => Vec3.Distance(foe.Transform.Position, new(4, 0, -3)))!;
        play.Teleport(raider.Transform.Position + new Vec3(0, 0.5f, -14));
        play.Press(key);
        play.Seconds(1.2f);
        Assert.Equal(weapon.Name, play.Hero.weaponsManager.currentIKWeapon.weaponSystemManager.getWeaponSystemName());
        return raider;
    }
}
