/*
 * Sends the hero walking over a navigation mesh past something that blocks the straight line, once
 * to the spot of an action and once to a bare point. The callback passed to the stage builds the
 * blocks and the mesh, and the walk then starts from the origin. While it runs, the polled
 * condition also records how far he strays sideways, so the detour is judged by that widest offset
 * and the arrival by his distance from the goal.
 */
using Tavrin.Characters;

namespace Tavrin.Tests.Movement;

public class PointAndClickWalkTests
{
    [Fact]
    public void An_action_walks_the_hero_round_a_wall_to_its_spot()
    {
        using var play = Play.Stage(_ =>
        {
            Scenery.Block(new(0, 0, 2), new(3, 2, 0.3f)).Name = "Wall";
            var bench = Scenery.Block(new(0, 0.02f, 4.3f), new(1.8f, ChoreClips.SeatHeight, 0.45f), yaw: 180);
            // The bench is turned 180 degrees, so its forward is world -Z and the spot lies at z =
            // 4.3 - 0.55 = 3.75, the point the last assertion measures from.
            var spot = bench.AddChild("Spot", Vec3.Forward * 0.55f).Transform;
            bench.OffersAction("Sit", ChoreClips.Sit, reach: 5, height: 1).From(spot);
            new SceneObject("Navigation").Add(
                new NavSurface { Settings = new() { Limits = (-Vec2.One * 12, Vec2.One * 12) } }
            );
        });
        var actions = play.Find<playerActionSystem>();
        play.Teleport(Vec3.Zero);
        play.Seconds(0.3f);

        float widest = 0;
        play.Press(Key.E);
        play.Until(
            () =>
            {
                widest = MathF.Max(widest, MathF.Abs(play.Hero.Transform.Position.X));
                return actions.playingAnimation;
            },
            12
        );
        // The wall is 3 wide and centred on x = 0, so its ends are at 1.5 either way.
        Assert.True(widest > 1.5f, $"The hero went {widest} m aside, which is not round the wall.");
        Assert.InRange(Vec3.Distance(play.Hero.Transform.Position with { Y = 0 }, new(0, 0, 3.75f)), 0, 0.3f);
    }

    [Fact]
    public void With_obstacle_detection_the_hero_swerves_round_a_crate_that_the_mesh_does_not_know()
    {
        using var play = Play.Stage(_ =>
        {
            var crate = Scenery.Block(new(0, 0, 4), new(1.6f, 1.6f, 0.6f));
            crate.Name = "Crate";
            // A kinematic body is not pushed by contact, so the hero cannot shove the crate off
            // the straight line to the goal.
            crate.Add(new Body { Kinematic = true });
            new SceneObject("Navigation").Add(
                new NavSurface { Settings = new() { Limits = (-Vec2.One * 12, Vec2.One * 12) } }
            );
        });
        var navigation = play.Find<Tavrin.Movement.playerNavMeshSystem>();
        navigation.useDynamicObstacleDetection = true;
        navigation.dynamicObstacleLayer = LayerMask.All;
        play.Teleport(Vec3.Zero);
        navigation.enablePlayerNavmeshWithoutPointAndClick(true);
        var goal = new Vec3(0, 0, 8);
        navigation.setPlayerTargetPosition(goal);

        float widest = 0;
        play.Until(
            () =>
            {
                widest = MathF.Max(widest, MathF.Abs(play.Hero.Transform.Position.X));
                return !navigation.followingTarget && navigation.targetToReach == null;
            },
            12
        );
        // Half the crate's width of 1.6 is 0.8, so his centre has to pass beyond its side.
        Assert.True(widest > 0.8f, $"The hero went {widest} m aside.");
        Assert.InRange(Vec3.Distance(play.Hero.Transform.Position, goal), 0, 1);
    }
}
