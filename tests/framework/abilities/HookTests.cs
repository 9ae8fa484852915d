/*
 * Fires the grappling hook at walls, beams, targets and crates and checks how it catches, pulls,
 * swings and lets go. Tests run either on a small stage furnished by the Stage helper or in the
 * AbilitiesSample scene, and the last one on a full level. The usual path is to place the hero,
 * aim, press I, read the hook at once, and then run time until it releases. Aiming must come
 * before the key, since the catch point is read right after the press.
 */
using Tavrin.Abilities;

namespace Tavrin.Tests.Abilities;

public class HookTests
{
    static grapplingHookSystem Hook(Play play) => play.Find<grapplingHookSystem>();

    /// <summary>
    /// The hook is offered before furnish runs, so a test can already change the hook's fields
    /// there, as the ceiling test does.
    /// </summary>
    static Play Stage(Action<CharacterRig> furnish) =>
        Play.Stage(hero =>
        {
            hero.Offer(AbilitiesBuilder.Hook);
            furnish(hero);
        });

    [Fact]
    public void Pulled_to_a_wall_the_rope_reaches_it_at_once_the_pull_is_six_and_the_hook_lets_go_at_the_wall()
    {
        using var play = Play.Scene<AbilitiesSample>();
        play.Frames(3);
        var hook = Hook(play);
        var rope = play.Find<grapplingHookEffect>();
        // The point lies four metres above the wall's position and half a metre in front of it
        // along Z.
        var point = AbilitiesSample.PullWall + new Vec3(0, 4, -0.5f);
        play.AimAt(point);
        play.Press(Key.I);
        Assert.True(hook.grapplingHookActive);
        Assert.Equal(6, hook.lastVelocityAdded.Length, 2);
        Assert.True(Vec3.Distance(hook.grapplingHookTipTransform.Position, point) < 1);

        // The rope has arrived once scaledTimeOffset times DistanceSpeed reaches one, and it must
        // do so well before the pull is over.
        float reached = play.Until(() => rope.scaledTimeOffset * rope.DistanceSpeed >= 1);
        Assert.InRange(reached, 0.1f, 0.25f);
        play.Until(() => !hook.grapplingHookActive, seconds: 8);
        Assert.True(hook.currentDistance <= hook.minDistanceToAttract, $"let go {hook.currentDistance} from the point");
        // A pull given up for lack of progress logs this text, as the pillar test shows. Its
        // absence proves that the release came from reaching the wall.
        Assert.DoesNotContain(play.Logged, entry => entry.Text.Contains("stop hook"));
    }

    [Fact]
    public void A_pull_that_a_pillar_stops_is_let_go_after_two_seconds_without_a_metre_gained()
    {
        using var play = Stage(_ =>
        {
            new SceneObject("Wall", localPosition: new(0, 0, 20)).Solid(new(12, 6, 1));
            new SceneObject("Pillar", localPosition: new(0, 0, 6)).Solid(new(1.2f, 1.4f, 1.2f));
        });
        var hook = Hook(play);
        // The wall is one metre thick around Z 20, so its near face is at 19.5. The point is 1.6
        // up, higher than the 1.4 tall pillar, so the hook can catch the wall while the body is
        // still stopped.
        play.AimAt(new(0, 1.6f, 19.5f));
        play.Press(Key.I);
        Assert.True(hook.grapplingHookActive);

        play.Until(() => !hook.grapplingHookActive, seconds: 8);
        // The near face of the pillar is at Z 5.4, so the hero must have come forward and then
        // stayed on this side of it.
        Assert.InRange(play.Hero.Transform.Position.Z, 3, 5.5f);
        // The time runs from the catch, so it holds the approach to the pillar as well as the two
        // seconds without gain.
        Assert.InRange(Time.Now - hook.lastTimeHookActive, 3.9f, 4.2f);
        Assert.Contains(play.Logged, entry => entry.Text.StartsWith("position hasn't changed in 2 time, stop hook"));
    }

    [Fact]
    public void The_tip_goes_along_with_what_it_bit_and_switching_the_hook_off_lets_go_at_once()
    {
        using var play = Stage(_ =>
        {
            var lift = new SceneObject("Lift", localPosition: new(0, 0, 18)).Solid(new(6, 6, 1));
            // A kinematic body is not moved by forces, so the lift goes only where the test puts
            // it.
            lift.Add(new Body { Kinematic = true });
        });
        var hook = Hook(play);
        var lift = play.Find("Lift").Transform;
        play.AimAt(new(0, 3, 17.5f));
        play.Press(Key.I);
        // The offset between tip and lift is kept rather than the tip's position, because it is
        // the offset that must survive the move.
        var bitten = hook.grapplingHookTipTransform.Position - lift.Position;
        lift.Position += new Vec3(1.5f, 0.5f, 0);
        play.Frames();
        Assert.True(Vec3.Distance(hook.grapplingHookTipTransform.Position - lift.Position, bitten) < 1e-3f);

        // One request would only arm the latch; switching off must not leave the hero hanging.
        hook.setGrapplingHookEnabledState(false);
        Assert.False(hook.grapplingHookActive);
        // The pull suspends gravity, so letting go has to give it back as well as clear the active
        // flag.
        Assert.False(play.Hero.gravityForcePaused);
    }

    [Fact]
    public void On_the_rope_the_hero_stays_within_its_length_pulls_in_at_first_and_does_not_pass_the_side_wall()
    {
        using var play = Play.Scene<AbilitiesSample>();
        play.Frames(3);
        var hook = Hook(play);
        play.Teleport(new(0, AbilitiesSample.PlatformHeight, AbilitiesSample.NearPlatformZ + 1.5f));
        play.Seconds(0.3f);
        // Aims 0.4 below the beam's height, from a stand on the near platform, so that the hook
        // catches in swing mode and not as a straight pull.
        var beam = new Vec3(0, AbilitiesSample.BeamHeight - 0.4f, AbilitiesSample.BeamZ);
        play.AimAt(beam);
        play.Press(Key.I);
        Assert.True(hook.grapplingHookActive && hook.useSwingForcesActive);
        float attached = hook.lastTimeHookActive;

        // Steering right drives the swing towards the side wall, which the X check below relies
        // on.
        play.Hold(Key.D);
        play.Seconds(
            2.5f,
            () =>
            {
                // Skips the checks if the hook has let go. The assertion after the swing that it
                // is still active keeps this from hiding an early release.
                if (!hook.grapplingHookActive)
                    return;
                // The rope is measured from a point 0.4 below the hero's position, and may exceed
                // its first length by 0.05 at most.
                var hold = play.Hero.Transform.Position - Vec3.Up * 0.4f;
                float stretch = Vec3.Distance(hold, hook.grapplingHookTipTransform.Position);
                Assert.True(
                    stretch <= hook.initialDistanceToTarget + 0.05f,
                    $"{stretch} on a rope of {hook.initialDistanceToTarget}"
                );
                Assert.True(play.Hero.Transform.Position.X < AbilitiesSample.PitWallX - 0.2f);
                // The last 0.05 s of the automatic pull are left out, so a step that falls on its
                // end is not judged.
                if (Time.Now < attached + hook.durationAutoPullOnThrowHook - 0.05f)
                    Assert.True(hook.automaticPullActive);
            }
        );
        play.Release(Key.D);
        Assert.True(hook.grapplingHookActive);
        Assert.True(play.Hero.Transform.Position.Z > AbilitiesSample.NearPlatformZ + 4, "it swung out over the pit");
    }

    [Fact]
    public void A_hook_caught_close_under_a_ceiling_lets_go_at_once()
    {
        using var play = Stage(hero => hero.Part<grapplingHookSystem>().useSwingForcesActive = true);
        // The ceiling is made after the stage has started, so two frames are run before anything
        // aims at it.
        new SceneObject("Ceiling", localPosition: new(0, 5, 3)).Solid(new(8, 0.5f, 8));
        play.Frames(2);
        var hook = Hook(play);
        play.AimAt(new(0, 5, 3));
        play.Press(Key.I);
        play.Frames(2);
        Assert.False(hook.grapplingHookActive);
    }

    [Fact]
    public void Only_the_target_nearest_the_middle_of_the_view_is_ringed_and_a_hooked_crate_flies_in_then_drifts_and_falls()
    {
        using var play = Play.Scene<AbilitiesSample>();
        play.Frames(3);
        play.Teleport(AbilitiesSample.TargetsStand);
        var targets = play.Find<grapplingHookTargetsSystem>();
        var hook = Hook(play);
        play.AimAt(AbilitiesSample.HiddenTarget);
        play.Frames(3);
        Assert.Equal(3, targets.grapplingHookTargetInfoList.Count);
        // Found by exact position, as the list's order is not relied on. The target is aimed at
        // directly and must still count as not visible.
        var hidden = targets.grapplingHookTargetInfoList.Find(e =>
            e.targetTransform.Position == AbilitiesSample.HiddenTarget
        )!;
        Assert.False(hidden.targetVisible);
        // Two separate rules are checked: a single icon is shown, and the hook's own target is the
        // same one that the target system picked.
        Assert.Single(targets.grapplingHookTargetInfoList, e => e.iconCurrentlyEnabled);
        Assert.NotEqual(hidden.targetTransform, targets.closestTarget);
        Assert.Equal(targets.closestTarget, hook.currentGrapplingHookTarget);

        play.AimAt(AbilitiesSample.RightTarget);
        play.Frames(2);
        Assert.Equal(AbilitiesSample.RightTarget, targets.closestTarget.Position);
        Assert.Single(targets.grapplingHookTargetInfoList, e => e.iconCurrentlyEnabled);

        // Away from the targets the hook aims where the view does again, at a crate.
        play.Teleport(AbilitiesSample.TargetsStand + new Vec3(0, 0, -12));
        play.Frames(3);
        Assert.Null(hook.currentGrapplingHookTarget);
        // Objects to attract may lack a rigidbody; the one chosen has it, because the flight is
        // judged by its body's speed and gravity.
        var crate = Engine.Scene.FindAll<objectToAttractWithGrapplingHook>().Find(o => o.mainRigidbody != null)!;
        var body = crate.mainRigidbody;
        play.AimAt(body.Position + Vec3.Up * 0.45f);
        play.Press(Key.I);
        Assert.True(hook.attractingObjectActive);
        Assert.False(body.UseGravity);
        // The crate flies in without gravity, then goes through a slowed phase near
        // maxReducedSpeed. Gravity returns only when that phase ends.
        play.Until(() => crate.reducedSpeedInProcess, seconds: 6);
        Assert.InRange(body.Velocity.Length, crate.maxReducedSpeed - 0.05f, crate.maxReducedSpeed + 0.05f);
        play.Until(() => !crate.reducedSpeedInProcess);
        Assert.True(body.UseGravity);
        float height = body.Position.Y;
        play.Seconds(0.3f);
        // A crate that is already below 0.6 may be resting on the ground and cannot fall further,
        // so that also passes.
        Assert.True(body.Position.Y < height || body.Position.Y < 0.6f);
    }

    [Fact]
    public void On_the_rooftops_the_hook_pulls_the_hero_across_the_lane_onto_the_far_roof_and_the_hero_dashes_there()
    {
        using var play = Play.Level(6);
        var hook = Hook(play);
        // The post with the smallest Z is picked, so the result doesn't depend on the order in
        // which the scene lists its targets.
        var post = Engine.Scene.FindAll<grapplingHookTarget>().MinBy(target => target.Transform.Position.Z)!;
        play.Teleport(new(-6, 4, -10), yaw: 90);
        play.Frames(5);
        play.AimAt(post.Transform.Position);
        play.Frames(2);
        Assert.Equal(post.Transform, hook.currentGrapplingHookTarget);
        play.Press(Key.I);
        Assert.True(hook.grapplingHookActive && hook.attractPlayerActive);
        play.Until(() => !hook.grapplingHookActive, seconds: 6);
        // The hook lets go at StopShort from the post, and may overrun by up to 0.3 because
        // distance is only tested once a step.
        Assert.InRange(hook.currentDistance, HookTargets.StopShort - 0.3f, HookTargets.StopShort);

        play.Until(() => play.Hero.playerOnGround);
        var landed = play.Hero.Transform.Position;
        // The hero started at X -6 and height 4, so landing at about the same height with X above
        // 3.5 means the lane was crossed without a fall to the street.
        Assert.InRange(landed.Y, 3.9f, 4.3f);
        Assert.InRange(landed.X, 3.5f, 12.5f);

        // Along the roof, away from the post.
        var dash = play.Find<dashSystem>();
        play.Hero.Transform.Rotation = Quat.Euler(0, 0, 0);
        play.Frames(2);
        // Read again after the turn, so that only the dash's own travel along Z counts in the last
        // check.
        landed = play.Hero.Transform.Position;
        play.Press(Key.LeftAlt);
        Assert.True(dash.dashActive);
        Assert.Equal(AbilityClips.Dash, play.Hero.getCurrentActionName());
        play.Until(() => !play.Hero.actionActive);
        Assert.True(play.Hero.Transform.Position.Z - landed.Z > 2);
    }
}
