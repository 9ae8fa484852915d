using Tavrin.Content;
using Tavrin.Movement;

namespace Tavrin.Tests.Samples;

public class GravitySampleTests
{
    [Fact]
    public void The_centre_of_pull_draws_its_crates_in_at_the_pull_of_gravity_and_its_pad_throws_them_out()
    {
        using var play = Play.Scene<GravitySample>();
        var zone = play.Find<setGravity>("Pull Field");
        var centre = GravitySample.PullCentre;
        var crates = zone.initialObjectsOnGravityList.Select(crate => crate.Require<Body>()).ToList();

        // Each falls toward the middle as it would fall to the ground.
        play.Seconds(0.3f);
        foreach (var crate in crates)
        {
            var inward = (centre - crate.Transform.Position).Normalized;
            Assert.True(Vec3.Dot(crate.Velocity.Normalized, inward) > 0.9f);
            Assert.InRange(crate.Velocity.Length, 0.3f * 9.8f * 0.75f, 0.3f * 9.8f * 1.2f);
        }
        play.Seconds(1);
        Assert.All(crates, crate => Assert.True(Vec3.Distance(crate.Transform.Position, centre) < 3));

        play.Teleport(centre with { Y = 0, Z = centre.Z - 8 });
        Assert.True(zone.useInverseDirectionToCenterPoint);
        play.Seconds(2);
        Assert.All(crates, crate => Assert.True(Vec3.Distance(crate.Transform.Position, centre) > 3.5f));
    }

    [Fact]
    public void The_planets_field_takes_the_hero_up_onto_it_to_walk_right_round()
    {
        using var play = Play.Scene<GravitySample>();
        var (centre, radius) = (GravitySample.PlanetCentre, GravitySample.PlanetRadius);
        var body = play.Hero.Transform;
        play.Teleport(centre with { Y = 0 } + new Vec3(0, 0, -2));

        var gravity = play.Hero.Require<gravitySystem>();
        play.Until(
            () => play.Hero.playerOnGround && !gravity.rotating && Vec3.Distance(body.Position, centre) < radius + 0.3f,
            6
        );
        play.Seconds(0.5f);
        Near.Equal((body.Position - centre).Normalized, body.Up, 0.2f);

        var start = (body.Position - centre).Normalized;
        play.Hold(Key.W);
        play.Until(() => Vec3.Dot((body.Position - centre).Normalized, start) < -0.5f, 10);
        play.Release(Key.W);
        Assert.InRange(Vec3.Distance(body.Position, centre), radius - 0.2f, radius + 0.4f);
        Near.Equal((body.Position - centre).Normalized, body.Up, 0.2f);
    }

    [Fact]
    public void A_hero_sent_up_onto_the_tilted_platform_stands_under_it_and_rides_it_as_its_child()
    {
        using var play = Play.Scene<GravitySample>();
        var gravity = play.Hero.Require<gravitySystem>();
        var platform = play.Find("Sky Platform").Transform;
        play.Teleport(platform.Position with { Y = 0 } + new Vec3(1, 0, -3));

        play.Press(Key.KeypadPlus);
        play.Until(() => gravity.hovering, 2);
        play.AimAt(platform.Position);
        play.Press(Key.KeypadPlus);
        play.Until(() => !gravity.searchingSurface && !gravity.rotating && play.Hero.playerOnGround, 5);

        Assert.Same(platform, play.Hero.Transform.Parent);
        Near.Equal(-platform.Up, play.Hero.Transform.Up, 0.05f);
        var (hero, deck) = (play.Hero.Transform.Position, platform.Position);
        play.Seconds(3);
        var moved = platform.Position - deck;
        Assert.True(moved.Length > 1, "the platform travels");
        Near.Equal(hero + moved, play.Hero.Transform.Position, 0.3f);
    }
}
