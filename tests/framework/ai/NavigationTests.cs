/*
 * Tests how a character's legs choose a stopping distance and deal with goals they cannot reach.
 * Walker opens the course, disables the guard's mind and hands out its navigation and a movable
 * goal marker. Each test then calls setTarget, advances time and reads the navigation's public
 * state.
 */
using Tavrin.AI;

namespace Tavrin.Tests.Enemies;

public class NavigationTests
{
    /// <summary>A guard on the course with its mind switched off, so that only the test tells its legs where to go.</summary>
    static Play Walker(out AINavMesh legs, out Transform goal, Action? furnish = null)
    {
        // A lambda cannot capture an out parameter, so the callback fills this local, which is
        // copied to goal once Open has returned.
        Transform marker = null!;
        var play = Course.Open(
            () =>
            {
                furnish?.Invoke();
                marker = new SceneObject("Goal", localPosition: new(0, 0, 15)).Transform;
                return Troops.Guard(Vec3.Zero);
            },
            out var rig
        );
        rig.Mind.Enabled = false;
        (legs, goal) = (rig.Navigation, marker);
        legs.setTargetType(false, false);
        return play;
    }

    /// <summary>
    /// Half of 4 is 2 and half of 6 is 3, but half of 2 would be 1 and is held at the lower limit
    /// of 1.5.
    /// </summary>
    [Theory]
    [InlineData(false, 4, 2)]
    [InlineData(true, 6, 3)]
    [InlineData(true, 2, 1.5f)]
    public void A_stop_distance_is_halved_for_one_frame_down_to_its_clamp_custom_or_not(
        bool custom,
        float distance,
        float halved
    )
    {
        using var play = Walker(out var legs, out var goal);
        (legs.minDistanceToEnemy, legs.minDistanceToTargetNotVisibleMultiplier) = (4, 0.5f);
        if (custom)
            legs.enableCustomMinDistance(distance);
        legs.setTarget(goal);
        play.Frames();
        Assert.Equal(distance, legs.currentMinDistance);

        legs.enableHalfMinDistance();
        play.Frames();
        Assert.Equal(halved, legs.currentMinDistance);
        // No call switches the halving off; one more frame is enough to restore the full distance.
        play.Frames();
        Assert.Equal(distance, legs.currentMinDistance);
    }

    /// <summary>Kept walking the last step, he went on in a straight line until a wall stopped him, and pushed on into it.</summary>
    [Fact]
    public void With_no_way_to_its_goal_a_character_stands()
    {
        using var play = Walker(out var legs, out var goal);
        // With the fallback to the closest reachable point off, an unreachable goal leaves nothing
        // to walk to.
        legs.getClosestPositionIfTargetCantBeReached = false;
        legs.setTarget(goal);
        play.Seconds(1);
        var walking = legs.AIMoveInput.moveInput;
        // Shows that the guard was moving, so the zero input below means that it stopped.
        Assert.True(walking.Length > 0.5f);

        goal.Position = new(0, 40, 400);
        play.Seconds(0.7f);
        Assert.Equal(NavPathStatus.Invalid, legs.currentNavMeshPathStatus);
        Assert.False(legs.canReachCurrentTarget);
        Assert.Equal(Vec3.Zero, legs.AIMoveInput.moveInput);
    }

    [Fact]
    public void A_goal_out_of_reach_is_looked_for_beside_the_last_turn_of_the_path_that_stops_short()
    {
        using var play = Walker(out var legs, out var goal, () => Scenery.Block(new(0, 0, 15), new(6, 2.5f, 6)));
        goal.Position = new(0, 2.5f, 15);
        legs.setTarget(goal);

        play.Until(() => legs.samplePosition != Vec3.Zero, seconds: 2);
        var path = new NavPath();
        Assert.True(legs.agent.FindPath(goal.Position, path));
        Assert.Equal(NavPathStatus.Partial, path.Status);
        // Takes the corner before the end, so corners A, B, C give B. A path with fewer than two
        // has none, and the goal itself serves.
        var probe = path.Corners.Count >= 2 ? path.Corners[^2] : goal.Position;
        Assert.True(Vec3.Distance(legs.samplePosition, probe + Vec3.Up) <= 4);

        // It gets as near as the ground lets it, short of the block.
        play.Seconds(8);
        // The block reaches 3 metres out from its centre, so the guard on the ground can come no
        // nearer than about that.
        Assert.InRange(Vec3.Distance(legs.Transform.Position, new(0, 0, 15)), 2.9f, 6);
    }
}
