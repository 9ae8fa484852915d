using Tavrin.Abilities;
using Tavrin.Movement;

namespace Tavrin.Tests.Movement;

public class LedgeTests
{
    /// <summary>In the sample: a grey wall whose edge is caught, and a red one marked not to be, both 2.6 m high.</summary>
    static readonly Vec3 BeforeGreyWall = new(-18, 0, 3),
        BeforeRedWall = new(-12, 0, 3);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_jump_at_a_wall_catches_its_edge_unless_a_zone_forbids_it(bool barred)
    {
        using var play = Play.Scene<ClimbingSample>();
        var (hero, ledges) = (play.Hero, play.Hero.Require<climbLedgeSystem>());
        play.Teleport(barred ? BeforeRedWall : BeforeGreyWall);

        play.Hold(Key.W);
        play.Press(Key.Space);
        play.Release(Key.W);
        play.Seconds(1.5f);
        Assert.Equal(!barred, ledges.climbingLedge);
        if (barred)
        {
            Assert.True(hero.playerOnGround);
            return;
        }

        // Hanging: the hands are on the edge and the body is still.
        var animator = hero.animator;
        foreach (var hand in (HumanBone[])[HumanBone.RightHand, HumanBone.LeftHand])
        {
            var palm = animator.GetBone(hand)!.Position;
            Assert.InRange(palm.Y, 2.5f, 2.72f);
            Assert.InRange(palm.Z, 3.3f, 3.6f);
        }
        Assert.True(hero.mainRigidbody.Kinematic);
    }

    /// <summary>The grey wall's face is at z = 3.5 and its top at 2.6 m.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_hands_hang_on_the_edge_after_a_jump_straight_up_as_after_a_running_one(bool running)
    {
        using var play = Play.Scene<ClimbingSample>();
        var (hero, ledges) = (play.Hero, play.Hero.Require<climbLedgeSystem>());
        play.Teleport(BeforeGreyWall);
        if (running)
            play.Hold(Key.W);
        play.Press(Key.Space);
        play.Release(Key.W);
        play.Until(() => ledges.climbingLedge, seconds: 2);
        play.Seconds(1);

        foreach (var hand in (HumanBone[])[HumanBone.RightHand, HumanBone.LeftHand])
        {
            var palm = hero.animator.GetBone(hand)!.Position;
            Assert.InRange(2.6f - palm.Y, 0, 0.05f);
            Assert.InRange(3.5f - palm.Z, 0, 0.1f);
        }
    }

    [Fact]
    public void The_climb_up_waits_for_input_after_the_catch_and_ends_standing_on_top()
    {
        using var play = Play.Scene<ClimbingSample>();
        var (hero, ledges) = (play.Hero, play.Hero.Require<climbLedgeSystem>());
        play.Teleport(BeforeGreyWall);
        play.Press(Key.Space);
        play.Until(() => ledges.climbingLedge, seconds: 2);

        play.Hold(Key.W);
        play.Seconds(0.5f);
        Assert.False(ledges.activateClimbAction);
        play.Seconds(0.2f);
        Assert.True(ledges.activateClimbAction);
        Assert.Equal(1, hero.animator.GetInt("Action ID"));
        play.Release(Key.W);

        float took = play.Until(() => !ledges.climbingLedge, seconds: 3);
        Assert.Equal(ledges.timeToClimbLedgeThirdPerson, took, 0.2f);
        play.Until(() => hero.playerOnGround);
        Assert.Equal(2.6f, hero.Transform.Position.Y, 0.08f);
        Assert.InRange(hero.Transform.Position.Z, 3.6f, 4.4f);
        Assert.False(hero.mainRigidbody.Kinematic || hero.capsule.IsTrigger || hero.gravityForcePaused);
    }

    [Fact]
    public void In_first_person_the_climb_up_takes_a_second_and_ends_on_top()
    {
        using var play = Play.Scene<ClimbingSample>();
        var (hero, ledges) = (play.Hero, play.Hero.Require<climbLedgeSystem>());
        play.Teleport(BeforeGreyWall);
        play.Press(Key.V);
        play.Seconds(0.5f);
        Assert.True(hero.isPlayerOnFirstPerson());
        play.Press(Key.Space);
        play.Until(() => ledges.climbingLedge, seconds: 2);
        Assert.True(ledges.firstPersonActive);
        play.Seconds(0.7f);

        play.Hold(Key.W);
        play.Until(() => ledges.activateClimbAction, seconds: 0.2f);
        float took = play.Until(() => !ledges.climbingLedge, seconds: 3);
        Assert.Equal(ledges.timeToClimbLedgeFirstPerson, took, 0.1f);
        play.Release(Key.W);
        play.Until(() => hero.playerOnGround, seconds: 2);
        Assert.Equal(2.6f, hero.Transform.Position.Y, 0.08f);
        Assert.InRange(hero.Transform.Position.Z, 3.5f, 4.4f);
        Assert.True(hero.isPlayerOnFirstPerson());
        Assert.False(hero.mainRigidbody.Kinematic || hero.capsule.IsTrigger || hero.gravityForcePaused);
    }

    [Fact]
    public void Letting_go_drops_the_hero_and_the_edge_is_not_caught_again_at_once()
    {
        using var play = Play.Scene<ClimbingSample>();
        var (hero, ledges) = (play.Hero, play.Hero.Require<climbLedgeSystem>());
        play.Teleport(BeforeGreyWall);
        play.Press(Key.Space);
        play.Until(() => ledges.climbingLedge, seconds: 2);
        play.Seconds(0.7f);

        play.Press(Key.S, seconds: 0.1f);
        play.Until(() => hero.playerOnGround, seconds: 2);
        play.Seconds(0.5f);
        Assert.False(ledges.climbingLedge);
        Assert.Equal(0, hero.Transform.Position.Y, 0.05f);
    }

    /// <summary>The sample's terrace is 3 m high; its north edge drops 3 m, its south edge 1.5 m onto a step.</summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(180, false)]
    public void A_tap_toward_a_long_drop_steps_off_to_hang_and_a_short_drop_is_not_marked(float yaw, bool marked)
    {
        using var play = Play.Scene<ClimbingSample>();
        var (hero, ledges) = (play.Hero, play.Hero.Require<climbLedgeSystem>());
        play.Teleport(new(-18, 3, yaw == 0 ? -1.1f : -2.9f), yaw);
        play.Seconds(1);

        play.Press(Key.W, seconds: 0.1f);
        play.Seconds(0.6f);
        Assert.Equal(marked, ledges.surfaceToHangOnGroundFound);
        if (!marked)
            return;

        play.Press(Key.W, seconds: 0.12f);
        play.Until(() => ledges.climbingLedge, seconds: 3);
        Assert.False(ledges.movingTowardSurfaceToHang || hero.playerInput.overrideInputValuesActive);
        Near.Equal(new(0, 0, -1), hero.Transform.Forward, 0.1f);
        Assert.Equal(3 - ClimbClips.HangDrop, hero.Transform.Position.Y, 0.1f);
    }

    [Fact]
    public void On_the_rooftops_a_hero_fallen_into_the_lane_climbs_back_up_from_the_crates()
    {
        using var play = Play.Level(6);
        var (hero, ledges) = (play.Hero, play.Hero.Require<climbLedgeSystem>());

        // The level's own words for the jump key, catching ledges among them, stand in for the plain "Jump".
        var strip = play.Find<ControlHints>().Caps.Select(cap => cap.Action).ToList();
        Assert.Contains(Controls.Jump.Name, strip);
        Assert.Distinct(strip);
        play.Teleport(new(-3.05f, 1.5f, -8.8f), yaw: -90);
        play.Seconds(0.5f);

        play.Hold(Key.W);
        play.Press(Key.Space);
        play.Until(() => ledges.climbingLedge, seconds: 2);
        play.Until(() => ledges.activateClimbAction, seconds: 2);
        play.Release(Key.W);
        play.Until(() => !ledges.climbingLedge && hero.playerOnGround, seconds: 4);
        Assert.True(hero.Transform.Position.Y > 3.9f);
    }

    /// <summary>
    /// Leaping aslant at the side of the rooftops' stair up to the lookout, over its lowest steps, a hero caught a higher
    /// step's front as a ledge, or went on up the stair's side onto the steps' fronts beyond, and was drawn to hang
    /// inside the steps below: his head and his camera, in first person as in third, went into them. He lands on the
    /// stair instead, and keeps his camera out of it.
    /// </summary>
    [Theory]
    [InlineData(1, -68.7f, true)]
    [InlineData(2, -68.7f, true)]
    [InlineData(3, -68.7f, true)]
    [InlineData(1, -68.7f, false)]
    [InlineData(1, -60, true)]
    public void Leaping_aslant_at_the_side_of_a_stair_the_hero_lands_on_it_rather_than_hanging_inside_it(
        int hero,
        float yaw,
        bool firstPerson
    )
    {
        using var play = Play.Level(6, hero);
        play.Find<Game.Timer>().Enabled = false;
        play.Seconds(1);
        if (firstPerson)
        {
            play.Press(Key.V);
            play.Seconds(1);
        }
        play.Teleport(new(-10.09f, 4.01f, -23.19f), yaw);
        play.Seconds(0.5f);
        play.FrameEnded = () => play.CheckCameraClearOfScenery("leaping at the side of the stair");
        play.Hold(Key.W);
        play.Press(Key.Space, 0.2f);
        play.Seconds(1.5f);
        play.Release(Key.W);
        play.Seconds(1);
        Assert.True(
            play.Hero.Transform.Position.Y > 6,
            $"The hero is at {play.Hero.Transform.Position}, not on the stair."
        );
    }

    [Fact]
    public void In_the_air_the_use_key_holds_on_to_a_plain_wall_twice_before_landing()
    {
        using var play = Play.Stage(_ => Scenery.Block(new(0, 0, 1), new(4, 14, 1)));
        var (hero, ledges) = (play.Hero, play.Hero.Require<climbLedgeSystem>());

        play.Press(Key.E);
        Assert.False(ledges.grabbingSurface);
        play.Teleport(Vec3.Up * 10);

        // Held, the body stays where it caught the wall; let go, it falls on.
        for (int grab = 1; grab <= 2; grab++)
        {
            play.Seconds(0.6f);
            play.Press(Key.E);
            Assert.True(ledges.grabbingSurface, $"grab {grab}");
            float held = hero.Transform.Position.Y;
            play.Seconds(0.8f);
            Assert.True(hero.mainRigidbody.Kinematic);
            Assert.Equal(held, hero.Transform.Position.Y, 0.25f);
            Near.Equal(Vec3.Forward, hero.Transform.Forward, 0.05f);
            play.Press(Key.E);
            Assert.False(ledges.grabbingSurface);
        }
        play.Seconds(0.6f);
        play.Press(Key.E);
        Assert.False(ledges.grabbingSurface);

        // Landing gives the grabs back.
        play.Until(() => hero.playerOnGround, 3);
        // A jump takes a wall half a second after leaving the ground.
        play.Press(Key.Space);
        play.Until(() => Time.Now - hero.lastTimeFalling > 0.5f, 1);
        Assert.False(hero.playerOnGround);
        play.Press(Key.E);
        Assert.True(ledges.grabbingSurface);
    }

    [Theory]
    [InlineData(0.3f)]
    [InlineData(1)]
    public void A_hero_hooked_up_to_a_posts_ring_hangs_against_the_post_not_out_in_the_air(float letGoShort)
    {
        var ring = new Vec3(0, 4.7f, 10);
        using var play = Play.Stage(hero =>
        {
            hero.Offer(AbilitiesBuilder.Hook);
            HookTargets.Post(ring);
        });
        // Pulled nearer than the post lets go of it in the levels, the body meets the ball that the hook bites on.
        play.Find<objectToAttractWithGrapplingHook>().customMinDistanceToStopAttractObject = letGoShort;
        var (hero, ledges) = (play.Hero, play.Hero.Require<climbLedgeSystem>());
        play.Frames(5);
        play.AimAt(ring);
        play.Frames(2);
        play.Press(Key.I);
        play.Until(() => ledges.climbingLedge, seconds: 6);
        play.Seconds(1);

        var body = hero.Transform.Position;
        Assert.InRange(new Vec2(body.X - ring.X, body.Z - ring.Z).Length, 0.2f, 0.6f);
        Assert.InRange(ring.Y - body.Y, 1.4f, 2.2f);
    }
}
