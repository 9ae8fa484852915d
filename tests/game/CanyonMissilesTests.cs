using Tavrin.Content;
using Tavrin.Health;

namespace Tavrin.Tests.GameLayer;

/// <summary>
/// The canyon's homing missiles leave their pod three at once and strike together. Each one's blast pushed a raider as
/// hard as a rocket's, so a salvo threw him some 29 m up, high over the gorge's walls and out of sight for seconds, from
/// where he came down unhurt: a salvo now pushes him as one rocket does, and still hurts him by all three.
/// A raider swept with Fire held is locked, and the salvo let go after the sweep sends all three missiles after him:
/// only the first followed him, and the two others flew on where the crosshair had gone.
/// </summary>
public class CanyonMissilesTests
{
    [Fact]
    public void A_salvo_clicked_at_a_raider_hurts_him_by_each_missile_and_throws_him_no_higher_than_a_rocket()
    {
        using var play = Play.Level(7);
        var raider = CanyonRaidersTests.FirstRaiderAhead(play, Key.Alpha7, Firearms.HomingMissiles);
        var stands = raider.Transform.Position;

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

    [Fact]
    public void A_salvo_let_go_after_sweeping_over_a_raider_sends_all_three_missiles_after_him()
    {
        using var play = Play.Level(7);
        var raider = CanyonRaidersTests.FirstRaiderAhead(play, Key.Alpha7, Firearms.HomingMissiles);
        var brackets = play.Find<LockMarkers>();

        // Fire held with the crosshair on him till the brackets show over him; then on past him, and let go.
        play.AimAt(raider.Transform.Position + Vec3.Up * 1.3f);
        play.Hold(Key.Mouse0);
        play.Until(() => brackets.Markers[0].Object.Active, seconds: 1.5f);
        var past = raider.Transform.Position + Vec3.Up * 1.3f - play.Hero.Transform.Position;
        play.AimAt(play.Hero.Transform.Position + Quat.Euler(0, 12, 0) * past);
        play.Release(Key.Mouse0);
        play.Seconds(3);

        Assert.Equal(3 * 60, raider.maxHealthAmount - raider.healthAmount);
    }
}
