/*
 * Tests agents that find their way over the mesh of NavigationSample: a crowd, two that meet, one
 * on a link and one that is stopped, moved or disabled. Agent places one and gives it a
 * destination, which must succeed. The agents made here only state a desired velocity; Walk
 * applies it for a sixtieth of a second, so they stay put unless the test moves them.
 */
namespace Tavrin.Tests.Pathfinding;

public class AgentTests
{
    [Fact]
    public void Twenty_agents_pass_one_doorway_while_the_runner_climbs_jumps_and_comes_down()
    {
        using var play = Play.Scene<NavigationSample>();
        var runner = play.Find("Runner").Transform;
        var crowd = Engine.Scene.FindAll<CourseWalker>().FindAll(walker => walker.Transform != runner);

        // Each wait begins when the one before ends, so the stops must be reached in this order.
        play.Until(() => Vec3.Distance(runner.Position, NavigationSample.OnDeck) < 0.6f, seconds: 7);
        play.Until(() => Vec3.Distance(runner.Position, NavigationSample.FarDeck) < 0.6f, seconds: 5);
        play.Until(
            () => crowd.All(walker => Vec3.Distance(walker.Transform.Position, walker.Stops[0]) < 0.6f),
            seconds: 8
        );
        play.Until(() => Vec3.Distance(runner.Position, NavigationSample.UnderDeck) < 0.6f, seconds: 20);
    }

    [Fact]
    public void Agents_that_meet_head_on_step_round_each_other()
    {
        using var play = Play.Scene<NavigationSample>();
        // Both walk the same line in opposite directions, so a straight course would make them
        // collide.
        NavAgent east = Agent(new(-6, 0, -17), new(6, 0, -17)),
            west = Agent(new(6, 0, -17), new(-6, 0, -17));

        play.Seconds(
            5,
            () =>
            {
                Walk(east);
                Walk(west);
                Assert.True(Vec3.Distance(east.Transform.Position, west.Transform.Position) > 0.6f);
            }
        );

        Near.Equal(east.Destination, east.Transform.Position, within: 0.1f);
        Assert.Equal(Vec3.Zero, west.DesiredVelocity);
    }

    [Fact]
    public void A_link_holds_the_agent_through_new_destinations_until_it_is_completed()
    {
        using var play = Play.Scene<NavigationSample>();
        var agent = Agent(NavigationSample.FarDeck, NavigationSample.OnDeck);
        agent.CrossesLinks = false;
        // The count keeps the loop from running for ever if the link is not reached.
        for (int i = 0; i < 100 && !agent.IsOnLink; i++)
            Walk(agent);
        var (start, end) = agent.CurrentLink;
        Near.Equal(new Vec3(12.5f, 3, 9), start, within: 0.2f);
        Near.Equal(new Vec3(7.5f, 3, 9), end, within: 0.2f);

        agent.Transform.Position = end;
        // The new destination is kept but does not end the crossing; once the link is completed,
        // 7.5 - 4 = 3.5 remain.
        agent.SetDestination(new(4, 3, 9));
        Assert.True(agent.IsOnLink);

        agent.CompleteLink();
        Assert.False(agent.IsOnLink);
        Assert.Equal(3.5f, agent.RemainingDistance, 0.2f);
    }

    [Fact]
    public void An_agent_stops_replans_when_carried_off_and_is_harmless_when_disabled_or_off_the_mesh()
    {
        using var play = Play.Scene<NavigationSample>();
        var agent = Agent(new(-6, 0, 6), new(-6, 0, 12));

        agent.IsStopped = true;
        Assert.Equal(Vec3.Zero, agent.DesiredVelocity);
        agent.IsStopped = false;
        Near.Equal(Vec3.Forward * agent.Speed, agent.DesiredVelocity, within: 0.01f);

        // The destination is only 4 away in a straight line, so more than 25 shows a new route the
        // long way round.
        agent.Transform.Position = new(-2, 0, 12);
        Assert.True(agent.RemainingDistance > 25);

        // A failed warp leaves the agent without a place on the mesh, so the next destination is
        // refused too.
        Assert.False(agent.Warp(Vec3.Up * 40));
        Assert.False(agent.SetDestination(Vec3.Zero));
        Assert.True(agent.Warp(Vec3.Zero));
        agent.Enabled = false;
        agent.CompleteLink();
        Assert.False(agent.SetDestination(Vec3.Back));
        Assert.Equal((Vec3.Zero, 0f), (agent.DesiredVelocity, agent.RemainingDistance));
    }

    static NavAgent Agent(Vec3 from, Vec3 to)
    {
        var agent = new SceneObject("Agent", localPosition: from).Add<NavAgent>();
        Assert.True(agent.SetDestination(to));
        return agent;
    }

    static void Walk(NavAgent agent) => agent.Transform.Position += agent.DesiredVelocity / 60;
}
