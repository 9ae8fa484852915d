using Tavrin.Content;
using Tavrin.Health;

namespace Tavrin.Tests.GameLayer;

/// <summary>
/// The canyon's homing missiles leave their pod three at once and strike together. Each one's blast pushed a raider as
/// hard as a rocket's, so a salvo threw him some 29 m up, high over the gorge's walls and out of sight for seconds, from
/// where he came down unhurt: a salvo now pushes him as one rocket does, and still hurts him by all three.
/// </summary>
public class CanyonMissilesTests
{
    [Fact]
    public void A_salvo_clicked_at_a_raider_hurts_him_by_each_missile_and_throws_him_no_higher_than_a_rocket()
    {
        using var play = Play.Level(7);
        play.Seconds(1);
        var raider = play.Find<LevelReferee>()
            .Enemies.MinBy(foe => Vec3.Distance(foe.Transform.Position, new(4, 0, -3)))!;
        var stands = raider.Transform.Position;
        play.Teleport(stands + new Vec3(0, 0.5f, -14));
        play.Press(Key.Alpha7);
        play.Seconds(1.2f);
        Assert.Equal(
            Firearms.HomingMissiles.Name,
            play.Hero.weaponsManager.currentIKWeapon.weaponSystemManager.getWeaponSystemName()
        );

        play.AimAt(raider.Transform.Position + Vec3.Up * 1.3f);
        play.Press(Key.Mouse0, 0.12f);
        float highest = stands.Y;
        play.Seconds(3, () => highest = Math.Max(highest, raider.Transform.Position.Y));

        Assert.True(
            raider.maxHealthAmount - raider.healthAmount >= 2 * 60,
            $"The salvo took {raider.maxHealthAmount - raider.healthAmount} health off the raider."
        );
        Assert.True(highest - stands.Y < 5, $"The salvo threw the raider {highest - stands.Y:0.0} m up.");
    }
}
