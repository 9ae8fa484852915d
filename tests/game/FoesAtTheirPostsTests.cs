using Tavrin.Health;

namespace Tavrin.Tests.GameLayer;

/// <summary>
/// The swordsmen who keep a post in the temple court and the citadel, with a blade drawn from the start, turned to face
/// north a moment after the level began, whatever their post looked out on: the Keeper on the temple's terrace and the
/// Blademaster by the citadel's keep stood with their backs to the gate that the hero comes in by.
/// </summary>
public class FoesAtTheirPostsTests
{
    [Theory]
    [InlineData(3, "Keeper", 0, -18)]
    [InlineData(10, "Blademaster", 0, -17)]
    public void A_posted_swordsman_looks_out_toward_the_gate_the_hero_comes_in_by(
        int level,
        string name,
        float gateX,
        float gateZ
    )
    {
        using var play = Play.Level(level, hero: 2);
        var foe = play.Find<LevelReferee>().Enemies.Single(enemy => enemy.Object.Name == name);
        play.Seconds(4);

        var toGate = new Vec3(gateX, 0, gateZ) - foe.Transform.Position;
        toGate.Y = 0;
        float away = Vec3.Angle(foe.Transform.Forward, toGate);
        Assert.True(away < 30, $"The {name} faces {away:0}° away from the gate, at {foe.Transform.EulerAngles.Y:0}°.");
    }
}
