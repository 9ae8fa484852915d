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

    /// <summary>
    /// The training yard's Sergeant stands inside the last gateway, to be seen through it from the middle court; he stood
    /// straight behind it, where its east pier hid him from a hero who came across the court from its east gateway, until
    /// the hero stood in the gateway with him.
    /// </summary>
    [Theory]
    [InlineData(-4, 6)]
    [InlineData(2, 2)]
    [InlineData(-9, 4)]
    public void The_yards_Sergeant_is_seen_through_the_last_gateway_from_across_the_middle_court(float x, float z)
    {
        using var play = Play.Level(1, hero: 1);
        var sergeant = play.Find<LevelReferee>().Enemies.Single(enemy => enemy.Object.Name == "Sergeant");
        play.Seconds(0.5f);
        var chest = sergeant.Transform.Position + Vec3.Up * 1.3f;
        play.Teleport(new(x, 0, z), yaw: Quat.LookRotation(chest - new Vec3(x, 0, z)).EulerAngles.Y);
        play.AimAt(chest);

        var eye = play.HeroCamera.mainCamera.Transform.Position;
        var hits = new List<RayHit>();
        Physics.RaycastAll(eye, chest - eye, hits, Vec3.Distance(eye, chest) - 0.5f, GameLayers.World, triggers: false);
        Assert.True(
            hits.Count == 0,
            $"From ({x}, {z}) the Sergeant is hidden by {string.Join(", ", hits.Select(hit => hit.Object.Name))}."
        );
    }
}
