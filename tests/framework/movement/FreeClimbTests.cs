using Tavrin.Movement;

namespace Tavrin.Tests.Movement;

public class FreeClimbTests
{
    /// <summary>The foot of the sample's tower: its front face is at z = 10, from x = -23 to -19.</summary>
    static readonly Vec3 BeforeTower = new(-21, 0, 9.4f);

    static (Play Play, freeClimbSystem Climb) AtTheTower()
    {
        var play = Play.Scene<ClimbingSample>();
        play.Teleport(BeforeTower);
        return (play, play.Hero.Require<freeClimbSystem>());
    }

    [Fact]
    public void A_wall_out_of_reach_from_the_ground_is_grabbed_from_a_jump_and_movement_waits_half_a_second()
    {
        using var play = Play.Stage(_ =>
        {
            Scenery.Block(new(0, 0, 1.35f), new(4, 5, 1));
        });
        var (hero, climb) = (play.Hero, play.Hero.Require<freeClimbSystem>());
        climb.enableCheckIfDetectClimbActiveStateExternally();

        // The face is 0.85 m ahead of the grab ray: too far standing, near enough in the air.
        play.Press(Key.B);
        play.Seconds(0.3f);
        Assert.False(climb.climbActive);

        play.Press(Key.Space);
        play.Until(() => !hero.playerOnGround && hero.Transform.Position.Y > 0.3f);
        play.Press(Key.B);
        Assert.True(climb.climbActive);
        Assert.Equal(5654232, hero.animator.GetInt("Action ID"));

        play.Hold(Key.W);
        float height = hero.Transform.Position.Y;
        play.Seconds(0.4f);
        Assert.Equal(0, hero.animator.GetInt("Action ID"));
        Assert.Equal(height, hero.Transform.Position.Y, 0.1f);
        play.Seconds(0.6f);
        Assert.True(hero.Transform.Position.Y > height + 0.3f);
    }

    [Fact]
    public void Climbing_to_the_top_of_the_tower_ends_standing_on_it_and_sprinting_doubles_the_speed()
    {
        var (play, climb) = AtTheTower();
        using var _ = play;
        var hero = play.Hero.Transform;
        play.Press(Key.B);
        play.Hold(Key.W);
        play.Seconds(0.8f);

        float Rise(float seconds)
        {
            float from = hero.Position.Y;
            play.Seconds(seconds);
            return hero.Position.Y - from;
        }
        float walking = Rise(1);
        play.Hold(Key.LeftShift);
        play.Seconds(0.1f);
        float sprinting = Rise(1);
        Assert.Equal(2, sprinting / walking, 0.15f);

        play.Until(() => !climb.climbActive, seconds: 6);
        play.Until(() => play.Hero.playerOnGround && !play.Hero.actionActive, seconds: 4);
        Assert.Equal(6, hero.Position.Y, 0.1f);
        Assert.InRange(hero.Position.Z, 10.1f, 11);
        Assert.False(climb.checkIfDetectClimbActive && play.Hero.currentExternalControllerBehavior != climb);
    }

    /// <summary>The glider tower is of the climbing tower's bricks: B at its foot climbs it too, right over its top.</summary>
    [Fact]
    public void B_at_the_foot_of_the_glider_tower_climbs_it_to_the_top()
    {
        using var play = Play.Scene<ClimbingSample>();
        var (hero, climb) = (play.Hero, play.Hero.Require<freeClimbSystem>());
        // Its south face is at z = 19, from x = 14 to 18.
        play.Teleport(new(17, 0, 18.4f));
        play.Seconds(0.3f);
        play.Press(Key.B);
        Assert.True(climb.climbActive, "B at the tower's foot grabbed nothing");

        play.Hold(Key.W, Key.LeftShift);
        play.Until(() => !climb.climbActive, seconds: 12);
        play.Until(() => hero.playerOnGround && !hero.actionActive, seconds: 4);
        Assert.True(hero.Transform.Position.Y > 14, $"Not on top, at {hero.Transform.Position}");
    }

    [Fact]
    public void In_first_person_the_climb_over_the_top_carries_the_hero_onto_it_in_his_own_view()
    {
        var (play, climb) = AtTheTower();
        using var _ = play;
        var hero = play.Hero;
        play.Press(Key.V);
        play.Seconds(0.5f);
        Assert.True(hero.isPlayerOnFirstPerson());
        play.Press(Key.B);
        Assert.True(climb.climbActive && climb.isFirstPersonActive);
        play.Hold(Key.W);

        play.Until(() => !climb.climbActive, seconds: 12);
        Assert.True(hero.actionActive);
        play.Release(Key.W);
        play.Until(() => hero.playerOnGround && !hero.actionActive, seconds: 4);
        Assert.Equal(6, hero.Transform.Position.Y, 0.1f);
        Assert.InRange(hero.Transform.Position.Z, 10.1f, 11);
        Assert.True(hero.isPlayerOnFirstPerson());
        Assert.False(hero.gravityForcePaused || hero.mainRigidbody.Kinematic || hero.capsule.IsTrigger);
        Assert.False(hero.pausePlayerRotateToCameraDirectionOnFirstPersonActive);

        // He walks on across the top as usual.
        float z = hero.Transform.Position.Z;
        play.Hold(Key.W);
        play.Seconds(0.5f);
        Assert.True(hero.Transform.Position.Z > z + 0.5f);
    }

    [Fact]
    public void Sliding_down_the_wall_has_its_own_clip_and_no_hand_jumps_on_stopping_or_sliding()
    {
        var (play, climb) = AtTheTower();
        using var _ = play;
        var hero = play.Hero;
        var animator = hero.animator;
        play.Press(Key.B);
        play.Hold(Key.W);
        play.Seconds(4);
        play.Release(Key.W);
        play.Seconds(0.3f);
        Assert.True(animator.IsInState(ClimbClips.FreeClimb));

        // The most that the hand, seen from the body, moves in a frame.
        var hand = animator.GetBone(HumanBone.RightHand)!;
        Vec3 Held() => hero.Transform.PointToLocal(hand.Position);
        float Steadiest(float seconds)
        {
            float most = 0;
            var last = Held();
            play.Seconds(
                seconds,
                () =>
                {
                    most = MathF.Max(most, Vec3.Distance(Held(), last));
                    last = Held();
                }
            );
            return most;
        }

        play.Hold(Key.S);
        play.Seconds(0.5f);
        play.Release(Key.S);
        float stopping = Steadiest(0.5f);

        play.Hold(Key.C, Key.S);
        float into = Steadiest(0.3f);
        Assert.True(climb.slidingDownActive);
        Assert.True(animator.IsInState(ClimbClips.SlideDownState));
        float height = hero.Transform.Position.Y;
        play.Seconds(0.2f);
        Assert.Equal(climb.slideDownSpeedThirdPerson * 0.2f, height - hero.Transform.Position.Y, 0.15f);

        play.Release(Key.C, Key.S);
        float outOf = Steadiest(0.4f);
        Assert.True(animator.IsInState(ClimbClips.FreeClimb));
        Assert.True(
            stopping < 0.035f && into < 0.035f && outOf < 0.035f,
            $"The hand jumps {stopping} m on stopping, {into} m into the slide and {outOf} m out of it"
        );
    }

    [Fact]
    public void The_climber_follows_the_wall_round_an_outer_corner_and_into_an_inner_one()
    {
        var (play, climb) = AtTheTower();
        using var _ = play;
        var hero = play.Hero.Transform;
        play.Teleport(new(-20, 0, 9.4f));
        play.Press(Key.B);
        play.Seconds(0.6f);
        play.Hold(Key.D);

        // Round the tower's east edge, the climber faces west onto its side...
        play.Until(() => Vec3.Dot(hero.Forward, Vec3.Left) > 0.98f, seconds: 8);
        play.Seconds(0.3f);
        Assert.True(climb.climbActive);
        Assert.Equal(-19 + ClimbClips.WallGap, hero.Position.X, 0.12f);

        // ...and where the side meets the second block, it turns to face that block's front.
        play.Until(() => Vec3.Dot(hero.Forward, Vec3.Forward) > 0.98f, seconds: 8);
        play.Seconds(0.6f);
        Assert.True(climb.climbActive);
        Assert.Equal(12 - ClimbClips.WallGap, hero.Position.Z, 0.12f);
    }

    [Fact]
    public void Holding_on_to_a_wall_tilted_past_the_limit_drops_the_climber_and_a_later_climb_within_it_lasts()
    {
        SceneObject turning = null!;
        using var play = Play.Stage(_ =>
        {
            turning = Scenery.Block(new(0, -1, 1), new(6, 8, 1));
            Tilt(Scenery.Block(Vec3.Zero, new(6, 4, 1)), new(20, -1, 0.5f), -30);
        });
        var (hero, climb) = (play.Hero, play.Hero.Require<freeClimbSystem>());
        climb.enableCheckIfDetectClimbActiveStateExternally();
        play.Press(Key.B);
        Assert.True(climb.climbActive);
        play.Seconds(0.6f);

        // Leaning past 50 degrees for a second lets go.
        for (float degrees = 0; degrees < 60; degrees += 1)
        {
            Tilt(turning, new(0, -1, 0.5f), degrees);
            play.Frames();
        }
        play.Seconds(0.6f);
        Assert.True(climb.climbActive);
        play.Until(() => !climb.climbActive, seconds: 1.5f);

        // An overhang the other way, within its limit, is held for as long as the player likes.
        play.Until(() => hero.playerOnGround);
        Assert.True(Physics.Raycast(new(20, 1, -5), Vec3.Forward, out var face, 10));
        play.Teleport(new(20, 0, face.Point.Z - 0.5f));
        play.Press(Key.B);
        Assert.True(climb.climbActive);
        play.Seconds(2);
        Assert.True(climb.climbActive);

        // A wall turned about the foot of its face, away from the climber or toward it.
        static void Tilt(SceneObject wall, Vec3 hinge, float degrees)
        {
            wall.Transform.Rotation = Quat.Euler(-degrees, 0, 0);
            wall.Transform.Position = hinge + wall.Transform.Rotation * new Vec3(0, 0, 0.5f);
        }
    }

    [Fact]
    public void Hands_and_feet_rest_on_the_wall_while_the_climber_holds_still()
    {
        var (play, climb) = AtTheTower();
        using var _ = play;
        play.Press(Key.B);
        play.Hold(Key.W);
        play.Seconds(2);
        play.Release(Key.W);
        play.Seconds(1.5f);

        var animator = play.Hero.animator;
        foreach (
            var limb in (HumanBone[])[HumanBone.RightHand, HumanBone.LeftHand, HumanBone.RightToes, HumanBone.LeftToes]
        )
        {
            var bone = animator.GetBone(limb)!;
            Assert.InRange(10 - bone.Position.Z, 0, 0.12f);
        }
        Assert.True(climb.climbActive);
    }

    [Theory]
    [InlineData("wall")]
    [InlineData("ledge")]
    public void A_hero_who_carried_a_gun_before_climbing_has_it_out_again_afterward(string climbed)
    {
        using var play = Play.Stage(rig =>
        {
            rig.Arm(Firearms.Pistol);
            Scenery.Block(new(0, 0, 1), new(4, climbed == "wall" ? 5 : 2.6f, 1));
        });
        var (hero, climb, ledges) = (
            play.Hero,
            play.Hero.Require<freeClimbSystem>(),
            play.Hero.Require<climbLedgeSystem>()
        );
        var weapons = hero.weaponsManager;
        play.Until(() => weapons.isPlayerCarringWeapon(), seconds: 3);
        play.Teleport(new(0, 0, 0.1f));

        if (climbed == "wall")
        {
            climb.enableCheckIfDetectClimbActiveStateExternally();
            play.Press(Key.B);
            play.Seconds(1);
            Assert.False(weapons.isPlayerCarringWeapon());
            play.Press(Key.B);
        }
        else
        {
            play.Press(Key.Space);
            play.Until(() => ledges.climbingLedge, seconds: 2);
            play.Seconds(1);
            Assert.False(weapons.isPlayerCarringWeapon());
            play.Press(Key.W, seconds: 0.2f);
        }
        play.Until(() => hero.playerOnGround && !hero.actionActive, seconds: 4);
        play.Until(() => weapons.isPlayerCarringWeapon(), seconds: 3);
    }
}
