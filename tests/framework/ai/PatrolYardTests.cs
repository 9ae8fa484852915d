/*
 * Checks that a sentry stands still until the hero reaches the pad, and then walks a route placed
 * six metres ahead of his post.
 */
using Tavrin.AI;

namespace Tavrin.Tests.AI;

/// <summary>The patrol yard of the enemies sample.</summary>
public class PatrolYardTests
{
    [Fact]
    public void The_sentry_keeps_his_post_until_the_pad_sends_him_round_a_route_laid_out_ahead_of_him()
    {
        using var play = Play.Scene<EnemiesSample>();
        var sentry = play.Find("Sentry").GetInChildren<findObjectivesSystem>()!.Transform;
        // Taken before time passes, because both the standing check and the route's expected place
        // are measured from it.
        var post = sentry.Position;
        play.Seconds(3);
        Assert.True(Vec3.Distance(sentry.Position, post) < 0.5f);

        play.Teleport(new(-6, 0, 19));
        var route = play.Find("AI Waypoint Patrol");
        Near.Equal(post + Vec3.Forward * 6, route.Transform.Position);
        foreach (var point in route.Require<AIWayPointPatrol>().patrolList[0].wayPoints)
            play.Until(() => Vec3.Distance(sentry.Position, point.Position) < 1, seconds: 20);
    }
}
