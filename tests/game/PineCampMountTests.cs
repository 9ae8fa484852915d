using Tavrin.AI;
using Tavrin.Characters;
using Tavrin.Movement;
using Tavrin.Vehicles;

namespace Tavrin.Tests.GameLayer;

public class PineCampMountTests
{
    /// <summary>
    /// The wolf by the way in trots over when the hero calls it, from across the slope east of the start or from up the
    /// path west of it, where a guard is in the wolf's sight; it waits at his side while he looks about, the first walk
    /// up to it and E get him on, it carries him, lets him down, and the camp is still won.
    /// </summary>
    [Theory]
    [InlineData(1, 10, -2)]
    [InlineData(2, -8, 4)]
    [InlineData(3, -8, 4)]
    public void The_camps_wolf_comes_when_called_waits_for_its_rider_carries_him_and_the_camp_is_still_won(
        int heroNumber,
        float east,
        float north
    )
    {
        using var play = Play.Level(4, heroNumber);
        // The bow by the way in first, as the camp is won with it.
        var player = LevelsTests.Armed(play, 4);
        var hero = play.Hero;
        var mounts = hero.Require<AIMountManager>();
        var wolf = play.Find<playerController>("Wolf Mount");
        var ride = wolf.Object.GetInChildren<wolfCharacterController>()!;
        play.Until(() => mounts.currentMountAssigned, 1);
        Assert.Same(wolf.Transform, mounts.currentMountTransform);

        // Out of the wolf's reach, and a call: it comes by its own legs.
        var home = wolf.Transform.Position;
        player.GoTo(hero.Transform.Position + new Vec3(east, 1, north), within: 2);
        play.Seconds(1.5f);
        Assert.True(Vec3.Distance(wolf.Transform.Position, hero.Transform.Position) > 6);
        play.Press(Key.LeftArrow);
        play.Until(() => Vec3.Distance(wolf.Transform.Position, hero.Transform.Position) < 3, 12);
        Assert.True(Vec3.Distance(home, wolf.Transform.Position) > 4, "The wolf walked over.");

        // A look about, then up to its side, facing it, and E, as a rider would, once: the wolf waits where it stopped.
        // Called up the path, it left him within two seconds for the guard that it saw there.
        play.Seconds(4);
        var stopped = wolf.Transform.Position;
        float apart = Vec3.Distance(stopped, hero.Transform.Position);
        var devices = hero.Require<usingDevicesSystem>();
        player.GoTo(wolf.Transform.Position, within: 1.6f, or: () => devices.deviceListContainsElements);
        LevelOffersTests.StepBackToLookAt(player, hero.Transform, wolf.Transform);
        player.Face(wolf.Transform.Position + Vec3.Up * 0.6f);
        play.Press(Key.E);
        for (int frame = 0; frame < 180 && !ride.driving; frame++)
            play.Frames();
        float moved = Vec3.Distance(stopped, wolf.Transform.Position);
        Assert.True(apart < 3.5f, $"The wolf stood {apart:0.0} m from the hero when he set off up to it.");
        Assert.True(ride.driving, $"E did not get the hero onto the wolf, which moved {moved:0.0} m as he walked up.");
        Assert.True(moved < 0.5f, $"The wolf moved {moved:0.0} m off as the hero walked up to it.");
        var mounted = wolf.Transform.Position;
        play.Hold(Key.W);
        play.Seconds(1.5f);
        play.Release(Key.W);
        Assert.True(Vec3.Distance(mounted, wolf.Transform.Position) > 2, "The wolf carried the hero.");

        play.Until(() => wolf.playerOnGround, 2);
        play.Press(Key.E);
        play.Until(() => !ride.driving && hero.playerOnGround, 3);
        Assert.Same(hero, play.Hero);

        player.Fight();
        Assert.True(player.HasWon);
    }

    /// <summary>
    /// The hero waits at the start and the wolf idles about its place by the way in, on three seeds: its feet stay on
    /// the ground in every frame. Its place lay inside the foot of the lookout's stair, and it stood in the steps and
    /// sank most of a metre into the ground as it walked out, seen half buried at the left of the start view.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void The_wolf_idling_by_the_way_in_keeps_its_feet_on_the_ground(int seed)
    {
        using var play = Play.Level(4, 1, options => options with { Seed = seed });
        play.LeaveTheHeroAlone();
        var wolf = play.Find<playerController>("Wolf Mount").Transform;
        var ground = play.Find<TerrainCollider>();
        var hits = new List<RayHit>();
        var (deepest, at) = (0f, wolf.Position);
        play.Seconds(
            20,
            () =>
            {
                Physics.RaycastAll(wolf.Position + Vec3.Up * 30, Vec3.Down, hits, 60, triggers: false);
                float below = hits.Single(hit => hit.Collider == ground).Point.Y - wolf.Position.Y;
                if (below > deepest)
                    (deepest, at) = (below, wolf.Position);
            }
        );
        Assert.True(deepest < 0.15f, $"The wolf stood {deepest:0.00} m under the ground at {at}.");
    }

    /// <summary>
    /// The hero waits at the start and watches the wolf idle about at the foot of the lookout's stair, just east of
    /// its lowest step: it strolls up the steps. Its chest met the riser of the first step before its look for a step
    /// came down over the step's edge, and it stood at the foot pushing at the step for the rest of the fight.
    /// </summary>
    [Fact]
    public void The_wolf_idling_by_the_stairs_foot_strolls_up_the_lookouts_stair_rather_than_push_at_its_first_step()
    {
        using var play = Play.Level(4, 1, options => options with { Seed = 2 });
        var player = new ScriptedPlayer(play);
        var wolf = play.Find<AINavMesh>("Wolf Mount");
        // Its place, which it idles about, moved to the stair's foot, the wolf with it.
        var place = wolf.Transform.Parent!;
        var above = new Vec3(-2, 30, -26);
        Assert.True(Physics.Raycast(above, Vec3.Down, out var ground, 60, GameLayers.World, triggers: false));
        place.Position = ground.Point;
        play.Frames();
        var pushing = new Pushing(play, [wolf]);
        float foot = play.Hero.Transform.Position.Y;
        player.Face(wolf.Transform.Position + Vec3.Up * 0.5f);
        for (int frame = 0; frame < 3600 && wolf.Transform.Position.Y < foot + 1; frame++)
            play.Frames();
        bool climbed = wolf.Transform.Position.Y > foot + 1;
        var (seconds, at) = pushing.Longest(wolf);
        Assert.True(climbed, $"The wolf never went up the stair; it pushed {seconds:0.0} s from {at}.");
        Assert.True(seconds < 1.5f, $"The wolf pushed {seconds:0.0} s from {at}.");
    }

    /// <summary>
    /// The same wait, with the wolf's place set beside the stair's south side, between it and the hero's start, where
    /// its strolls draw points over the steps: it goes only where its way leads. The ray down from a point drawn over the
    /// stair starts inside the steps and finds the ground beneath them, and sent there, where the way ends at the
    /// stair's side, it stood with its nose against the side for the rest of the fight, as near as it could come and
    /// never near enough to have arrived.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void The_wolf_idling_beside_the_stair_strolls_only_where_its_way_leads_rather_than_under_the_stair(int seed)
    {
        using var play = Play.Level(4, 1, options => options with { Seed = seed });
        var player = new ScriptedPlayer(play);
        var wolf = play.Find<AINavMesh>("Wolf Mount");
        var above = new Vec3(-6, 30, -27.5f);
        Assert.True(Physics.Raycast(above, Vec3.Down, out var ground, 60, GameLayers.World, triggers: false));
        wolf.Transform.Parent!.Position = ground.Point;
        play.Frames();
        var pushing = new Pushing(play, [wolf]);
        player.Face(wolf.Transform.Position + Vec3.Up * 0.5f);
        play.Seconds(60);
        var (seconds, at) = pushing.Longest(wolf);
        Assert.True(seconds < 1.5f, $"The wolf pushed {seconds:0.0} s from {at}.");
    }
}
