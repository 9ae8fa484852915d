/*
 * Measures the hero's bones to check what adjusts his pose: feet on a kerb, a hand at a wall, head
 * and spine turning, floating, aiming, sitting and a pose held between steps. Stage stores the rig
 * in hero while the scene is built, and At and YawOf read its bones in world space, so they work
 * only afterwards. The tests switch something on or place the hero, let time pass so that the
 * motion can settle, and compare within a tolerance. The last one plays BodySample and leaves hero
 * unset.
 */
using Tavrin.Characters;
using Tavrin.SceneTools;
using Tavrin.Vehicles;
using static Tavrin.Engine.HumanBone;

namespace Tavrin.Tests.Characters;

public class PostureTests
{
    CharacterRig hero = null!;

    Play Stage(Action? furnish = null) =>
        Play.Stage(rig =>
        {
            hero = rig;
            furnish?.Invoke();
        });

    Vec3 At(HumanBone bone) => hero.Bone(bone).Position;

    /// <summary>
    /// Wrapped so that a turn to the left compares as -60, even if the angle is given as 300.
    /// </summary>
    float YawOf(HumanBone bone) => Maths.WrapAngle(hero.Bone(bone).EulerAngles.Y);

    [Fact]
    public void Astride_a_kerb_the_hips_sink_and_both_soles_touch()
    {
        // The kerb spans x from 8.05 to 10.05. Standing at x = 10, the hero has his left foot on
        // it and his right foot over the edge.
        using var play = Stage(() => Scenery.Block(new(9.05f, 0, 0), new(2, 0.15f, 2)));
        play.Seconds(1);
        // Heights on flat ground, to compare with below.
        var (hips, ankle) = (At(Hips).Y, At(RightFoot).Y);

        play.Teleport(new(10, 0.15f, 0));
        play.Seconds(2);

        // The body stands at kerb height while the hips are as high as on the flat, so they have
        // sunk 0.15 against it. That is what lets the right sole reach the floor.
        Assert.Equal(0.15f, hero.Body.Transform.Position.Y, 0.02f);
        Assert.Equal(hips, At(Hips).Y, 0.03f);
        Assert.Equal(ankle + 0.15f, At(LeftFoot).Y, 0.015f);
        Assert.Equal(ankle, At(RightFoot).Y, 0.015f);
    }

    [Fact]
    public void A_hand_rests_on_the_wall_beside_it_but_not_just_after_landing()
    {
        const float Wall = 0.42f;
        // One unit thick and centred half a unit beyond Wall, so its near face is exactly at x =
        // 0.42.
        using var play = Stage(() => Scenery.Block(new(Wall + 0.5f, 0, 0), new(1, 6, 8)));
        bool Resting() => At(RightHand) is { X: > Wall - 0.05f and < Wall, Y: > 1.2f and < 1.4f };

        play.Until(Resting, seconds: 3);
        play.Seconds(0.5f);
        // The negative right axis of the hand has to point into the wall; being near it is not
        // enough.
        Near.Equal(Vec3.Right, -hero.Bone(RightHand).Right, 0.1f);
        Assert.True(At(LeftHand).Y < 1);

        play.Press(Key.Space);
        // He must have left the ground first, or the wait for landing would end at once. After
        // landing the hand stays away for about two seconds.
        play.Seconds(0.3f);
        play.Until(() => hero.Motor.playerOnGround, seconds: 3);
        Assert.InRange(play.Until(Resting, seconds: 3), 1.5f, 2.4f);
    }

    /// <summary>
    /// The first row is near and ahead, so the head turns the full 50. At distance 5 the target is
    /// too far and at 100 degrees too far round, so the head stays straight.
    /// </summary>
    [Theory]
    [InlineData(3, 50, 50)]
    [InlineData(5, 50, 0)]
    [InlineData(3, 100, 0)]
    public void The_head_turns_to_a_target_that_is_near_and_ahead(float distance, float bearing, float yaw)
    {
        using var play = Stage(() =>
            new SceneObject(
                "Bird",
                localPosition: Quat.Euler(0, bearing, 0) * new Vec3(0, 1.56f, distance)
            ).DrawsTheEye()
        );
        play.Seconds(2);
        Assert.Equal(yaw, YawOf(Head), 4f);
    }

    [Fact]
    public void The_head_follows_the_camera_and_a_smooth_pause_lets_it_go()
    {
        using var play = Stage();
        var tracking = hero.Part<headTrack>();
        // The camera is turned 60 to the left; the head must follow, but may stop short of the
        // full angle.
        hero.CameraRig.Transform.Rotation = Quat.Euler(0, -60, 0);
        play.Seconds(2);
        Assert.InRange(YawOf(Head), -60, -35);

        // After three frames the head must still be turned, as a smooth pause may not snap it
        // back. It is straight only once the fading flag has cleared.
        tracking.setHeadTrackSmoothPauseState(true);
        play.Frames(3);
        Assert.InRange(YawOf(Head), -60, -25);
        play.Until(() => !tracking.useSmoothHeadTrackDisable, seconds: 2);
        Assert.Equal(0, YawOf(Head), 6f);
    }

    [Fact]
    public void Aiming_fifty_degrees_aside_bends_each_bone_by_half_of_forty_five_without_drift()
    {
        using var play = Stage();
        // The first 5 of the 50 degrees are not followed, which leaves 45. Half goes to the spine,
        // and the chest, carried by it, adds the other half and reaches 45 in the world.
        var bend = hero.Part<upperBodyRotationSystem>();
        (bend.horizontalThresholdAngleDifference, bend.measureFromChest) = (5, false);
        // Head tracking, idling and a moving clip would turn these bones too. With them stopped,
        // any change from the poses noted below comes from the bend.
        hero.Part<headTrack>().setHeadTrackEnabledState(false);
        hero.Part<playerIdleSystem>().DestroyNow();
        hero.Motor.setOverrideAnimationSpeedActiveState(true);
        hero.Motor.setReducedVelocity(0);
        play.Frames(5);
        var (spine, chest) = (hero.Bone(Spine).Rotation, hero.Bone(Chest).Rotation);

        // At 500 units, small shifts of the chest hardly change the bearing of 50.
        var target = new SceneObject(
            "Target",
            localPosition: At(Chest) + hero.Bone(Hips).Rotation * Quat.Euler(0, 50, 0) * Vec3.Forward * 500
        );
        bend.setTemporalObjectToFollow(target.Transform);
        bend.enableOrDisableIKUpperBody(true);
        // Measured after 3 seconds and again 10 later: a bend added on top of the last frame's
        // result would have grown by then.
        foreach (float seconds in (float[])[3, 10])
        {
            play.Seconds(seconds);
            Assert.Equal(22.5f, Quat.Angle(spine, hero.Bone(Spine).Rotation), 0.3f);
            Assert.Equal(45, Quat.Angle(chest, hero.Bone(Chest).Rotation), 0.5f);
        }

        bend.enableOrDisableIKUpperBody(false);
        play.Seconds(0.25f);
        Near.Equal(chest, hero.Bone(Chest).Rotation);
    }

    [Fact]
    public void A_floating_body_drifts_and_tilts_and_its_legs_float_again_after_a_pause()
    {
        using var play = Stage();
        var driver = hero.Motor.IKSystemManager;
        var target = driver
            .IKBodyInfoStateList[1]
            .IKBodyInfoList.Find(limb => limb.IKGoal == IKGoal.RightFoot)!
            .targetToFollow;
        float Miss() => Vec3.Distance(At(RightFoot), target.Position);

        play.Teleport(Vec3.Up * 30);
        hero.Motor.setfreeFloatingModeOnState(true);
        play.Seconds(2);
        List<float> heights = [];
        // Heights are taken relative to the body, so that only the leg's own swing counts, not the
        // drift of the whole body.
        play.Seconds(4, () => heights.Add(hero.Body.Transform.PointToLocal(At(RightFoot)).Y));
        Assert.InRange(heights.Max() - heights.Min(), 0.08f, 0.15f);

        // While paused the foot must leave its target, and after the pause find it again to within
        // 0.01.
        driver.setIKBodyPausedState(true);
        play.Seconds(0.5f);
        Assert.True(Miss() > 0.05f);
        driver.setIKBodyPausedState(false);
        play.Seconds(0.5f);
        Assert.True(Miss() < 0.01f);

        play.Hold(Key.W);
        play.Seconds(3);
        // Moving forwards tilts the body by 20 degrees; leaving the mode has to bring it upright
        // within 0.6 seconds.
        Assert.Equal(20, hero.CenterOfMass.Transform.LocalEulerAngles.X, 0.5f);

        hero.Motor.setfreeFloatingModeOnState(false);
        play.Seconds(0.6f);
        Near.Equal(Quat.Identity, hero.CenterOfMass.Transform.LocalRotation);
    }

    [Fact]
    public void The_aiming_arm_stretches_out_recoils_and_gives_way_to_a_wall()
    {
        // The near face is at z = 0.7, ahead of the place at x = 10 that the hero is taken to
        // later.
        using var play = Stage(() => Scenery.Block(new(10, 0, 1.2f), new(4, 3, 1)));
        var driver = hero.Motor.IKSystemManager;
        driver.changeArmState(1);
        play.Seconds(1);
        Near.Equal(driver.rightHandIKPos.Position, At(RightHand), 0.02f);
        float reach = At(RightHand).Z;

        driver.startRecoil(10, 0.2f);
        // Looks during the kick, when the hand must be at least 0.1 behind its resting reach.
        play.Seconds(0.09f);
        Assert.True(At(RightHand).Z < reach - 0.1f);

        play.Teleport(new(10, 0, 0));
        play.Seconds(1);
        // The arm must draw back from the wall, yet still be held out in front of the body.
        Assert.InRange(At(RightHand).Z, 0.2f, reach - 0.1f);
    }

    [Fact]
    public void A_seat_takes_the_body_and_the_hands_until_everything_is_switched_off()
    {
        using var play = Stage();
        var chair = new SceneObject("Seat", localPosition: new(3, 0, 0));
        // The wheel ends up at (3.2, 1.3, 0.4), too far for a hero at the origin, so the hand can
        // match it only if the body is moved to the seat.
        var wheel = chair.AddChild("Wheel", new(0.2f, 1.3f, 0.4f)).Transform;
        var seat = new IKDrivingSystem.IKDrivingInformation
        {
            useIKOnVehicle = true,
            adjustPassengerPositionActive = true,
            vehicleSeatInfo = { seatTransform = chair.Transform },
            IKDrivingPos = [new() { limb = IKGoal.RightHand, position = wheel }],
        };

        hero.Motor.IKSystemManager.setDrivingState(true, seat);
        play.Seconds(3);
        Near.Equal(wheel.Position, At(RightHand), 0.01f);

        hero.Motor.IKSystemManager.disableAllIKStates();
        play.Frames(2);
        // The wheel is at 1.3, so a hand below 1 has let go and hangs down.
        Assert.True(At(RightHand).Y < 1);
    }

    [Fact]
    public void A_frozen_pose_changes_only_a_few_times_a_second()
    {
        using var play = Play.Scene<BodySample>();
        var (shin, thigh) = (play.Hero.animator.GetBone(LeftLowerLeg)!, play.Hero.animator.GetBone(LeftUpperLeg)!);
        play.Teleport(new(14, 0.02f, 14), yaw: 90);
        play.Hold(Key.W);
        play.Until(() => play.Find<pauseAnimationSystem>().pauseAnimationActive, seconds: 1);
        play.Seconds(0.3f);

        // Four poses a second for the listed shin, while the thigh, not listed, walks on every frame.
        var (shinWas, thighWas) = (shin.LocalRotation, thigh.LocalRotation);
        var (shinChanges, thighChanges, frames) = (0, 0, 0);
        play.Seconds(
            1,
            () =>
            {
                (shinChanges, shinWas) = (shinChanges + (shin.LocalRotation != shinWas ? 1 : 0), shin.LocalRotation);
                (thighChanges, thighWas) = (
                    thighChanges + (thigh.LocalRotation != thighWas ? 1 : 0),
                    thigh.LocalRotation
                );
                frames++;
            }
        );
        // Three or four, because the second measured need not begin together with a step.
        Assert.InRange(shinChanges, 3, 4);
        // The thigh shows that only listed bones are held. A few frames without a change are
        // allowed.
        Assert.True(thighChanges > frames * 3 / 4, $"the thigh moved on {thighChanges} of {frames} frames");
        // W is still held, and the holding of the pose has to end as he walks on.
        play.Until(() => !play.Find<pauseAnimationSystem>().pauseAnimationActive, seconds: 5);
    }
}
