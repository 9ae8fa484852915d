/*
 * Checks both parts that a wolf plays in the bodies sample: a body the hero takes over, and a
 * mount he calls and rides. The first two tests change the hero's body, by key or by walking onto
 * pads, and compare his components with what they held before or with the wolf's own. The other
 * two work on the separate wolf mount, whose movement comes from its navigation when it is called
 * and from the player's keys once ridden. Each test builds a fresh scene and moves in real key
 * presses, so waits stand between an input and the check on its result.
 */
using Tavrin.AI;
using Tavrin.Cameras;
using Tavrin.Characters;
using Tavrin.Content;
using Tavrin.Health;
using Tavrin.Movement;

namespace Tavrin.Tests.Samples;

public class BodiesSampleTests
{
    [Fact]
    public void Taking_the_wolf_swaps_model_animator_capsule_and_camera_and_toggling_back_restores_them()
    {
        using var play = Play.Scene<BodiesSample>();
        play.Seconds(0.5f);
        var hero = play.Hero;
        var bodies = hero.Require<customCharacterControllerManager>();
        var capsule = hero.Require<CapsuleCollider>();
        var animator = hero.animator;
        var camera = play.HeroCamera;
        // The human parts are kept before the swap, so that the second toggle can be checked for
        // bringing back the very same objects and not just similar ones.
        var (controller, skeleton) = (animator.Controller, animator.Skeleton);
        var ownSkin = hero.characterMeshGameObject;
        string mode = hero.Require<playerStatesManager>().getCurrentPlayersModeName();

        play.Press(Key.Pause);
        play.Frames(2);
        // Read after the swap, when the current body is the wolf's, and kept because its meshes
        // are checked again once the hero has left it.
        var wolf = bodies.currentCustomCharacterControllerBase;
        Assert.True(bodies.customCharacterControllerActive);
        Assert.Equal(Wolves.BodyName, bodies.currentCharacterControllerName);
        Assert.Same(Wolf.Controller, animator.Controller);
        Assert.Same(wolf.originalAvatar, animator.Skeleton);
        Assert.False(ownSkin.Active);
        Assert.All(wolf.characterMeshesList, mesh => Assert.True(mesh.Active));
        // The capsule lies along Z, nose to tail, instead of standing along Y as the human one
        // does.
        Assert.Equal((CapsuleAxis.Z, 1.5f, 0.42f), (capsule.Axis, capsule.Height, capsule.Radius));
        Assert.Equal(CameraStates.CreatureThirdPerson, camera.currentStateName);
        // The default has to change with the current state, or a return to third person would
        // bring back the human view.
        Assert.Equal(CameraStates.CreatureThirdPerson, camera.getDefaultThirdPersonStateName());
        Assert.False(hero.useRootMotionActive);
        Assert.Equal(CloseCombatBuilder.Mode, hero.Require<playerStatesManager>().getCurrentPlayersModeName());

        // The body made from its template keeps to the motor as the wolf runs.
        var follower = wolf.Object.Require<Tavrin.SceneTools.followObjectPositionSystem>();
        Assert.Same(hero.Transform, follower.objectToFollow);
        play.Press(Key.W, 1);
        // Compared after a second of running, since a body that did not follow would match only
        // while the hero stood still.
        Near.Equal(hero.Transform.Position, follower.Transform.Position, 0.01f);

        play.Press(Key.Pause);
        play.Frames(2);
        Assert.False(bodies.customCharacterControllerActive);
        Assert.Equal("", bodies.currentCharacterControllerName);
        Assert.Same(controller, animator.Controller);
        Assert.Same(skeleton, animator.Skeleton);
        Assert.True(ownSkin.Active);
        Assert.All(wolf.characterMeshesList, mesh => Assert.False(mesh.Active));
        Assert.Equal(
            (CapsuleAxis.Y, BodyBuilder.Height, BodyBuilder.Radius),
            (capsule.Axis, capsule.Height, capsule.Radius)
        );
        Assert.Equal(CameraStates.ThirdPerson, camera.currentStateName);
        Assert.Equal(CameraStates.ThirdPerson, camera.getDefaultThirdPersonStateName());
        Assert.True(hero.useRootMotionActive);
        Assert.Equal(mode, hero.Require<playerStatesManager>().getCurrentPlayersModeName());
    }

    [Fact]
    public void As_a_wolf_the_hero_walks_jumps_and_bites()
    {
        using var play = Play.Scene<BodiesSample>();
        play.Seconds(0.5f);
        var hero = play.Hero;
        play.Teleport(BodiesSample.WolfPad + new Vec3(0, 0, -2));
        play.Hold(Key.W);
        play.Until(() => hero.Require<customCharacterControllerManager>().customCharacterControllerActive, 3);
        play.Release(Key.W);
        // The cast holds only once the pad has made the change, and gives access to the wolf's own
        // state number.
        var wolf = (customCharacterControllerSystem)hero.currentCustomCharacterControllerBase;
        play.Seconds(0.5f);

        var start = hero.Transform.Position;
        play.Hold(Key.W);
        play.Seconds(1.5f);
        Assert.True(hero.animator.GetFloat("Vertical") > 0.3f);
        Assert.True(hero.animator.GetBool("Movement"));
        play.Release(Key.W);
        float walked = Vec3.Distance(start, hero.Transform.Position);
        // The bounds are speed times the 1.5 seconds held: were walking 2 and sprinting 6, the way
        // would have to lie between 3 and 9.
        Assert.InRange(walked, 1.5f * Wolf.WalkSpeed, 1.5f * Wolf.SprintSpeed);

        play.Seconds(0.5f);
        play.Press(Key.Space);
        play.Until(() => !hero.playerOnGround, 1);
        // State 2 goes with being in the air and 1 with the ground; the controller and the
        // animator each hold the number and must agree.
        Assert.Equal(2, wolf.currentState);
        Assert.Equal(2, hero.animator.GetInt("State"));
        play.Until(() => hero.playerOnGround, 3);
        play.Frames(2);
        Assert.Equal(1, wolf.currentState);
        Assert.Equal(1, hero.animator.GetInt("State"));

        var lookout = play.Find<health>("Lookout");
        play.Teleport(BodiesSample.Dummy + new Vec3(0, 0, -1.2f));
        play.Press(Key.Mouse0);
        // The animation and the wound are awaited separately, so a failure tells whether the bite
        // never began or never landed.
        play.Until(() => hero.animator.IsInState(Wolf.Bite), 1);
        play.Until(() => lookout.healthAmount < lookout.getMaxHealthAmount(), 1.5f, "the bite lands");

        play.Teleport(BodiesSample.OwnPad + new Vec3(0, 0, -2));
        play.Hold(Key.W);
        play.Until(() => !hero.customCharacterControllerActive, 3);
        play.Release(Key.W);
        Assert.True(hero.characterMeshGameObject.Active);
    }

    /// <summary>
    /// The three distances stand one on each side of the limits, which therefore lie somewhere
    /// between 15 and 50 and between 50 and 150.
    /// </summary>
    [Theory]
    [InlineData(15, "walks")]
    [InlineData(50, "teleported")]
    [InlineData(150, "ignores")]
    public void A_called_mount_walks_over_from_near_is_brought_from_farther_and_does_not_hear_from_far(
        float distance,
        string answer
    )
    {
        using var play = Play.Scene<BodiesSample>();
        var mounts = play.Hero.Require<AIMountManager>();
        var mount = play.Find<playerController>("Wolf Mount").Transform;
        play.Until(() => mounts.currentMountAssigned, 1);
        Assert.Same(mount, mounts.currentMountTransform);

        // Too soon after the mount was given: the call goes unheard.
        play.Press(Key.LeftArrow);
        play.Seconds(0.5f);
        Assert.False(mount.Require<AINavMesh>().followingTarget);

        // Lets the deaf spell after the mount was given run out, so that distance alone decides
        // the next call.
        play.Seconds(1);
        var home = mount.Position;
        play.Teleport(home + new Vec3(0, 0, distance), yaw: 180);
        // Read after the hero has been moved and before the call, so it is the spot that belongs
        // to his new place.
        var arrival = mounts.teleportAIMountTargetTransform.Position;
        play.Press(Key.LeftArrow);
        play.Frames(2);
        var afterCall = mount.Position;
        switch (answer)
        {
            case "walks":
                // Still near home two frames after the call: this tells walking from being brought
                // over at once.
                Near.Equal(home, afterCall, 0.5f);
                // Each step of the way is handed to the wolf's own input, as a rider's keys would be.
                var legs = ((animalAINavmesh)mount.Require<AINavMesh>()).mainInputActionManager;
                play.Until(() => legs.getPlayerMovementAxis().Length > 0.5f, 2, "the walk reaches the wolf's input");
                play.Until(() => Vec3.Distance(mount.Position, play.Hero.Transform.Position) < 4, 10);
                break;
            case "teleported":
                // The target is flattened to Y 0 but the wolf's height still counts in the
                // distance: standing 0.35 up leaves it about 0.49 sideways. The next check bounds
                // the height by itself.
                Assert.True(Vec3.Distance(afterCall, arrival with { Y = 0 }) < 0.6f, $"brought to {afterCall}");
                Assert.InRange(afterCall.Y, -0.05f, 0.35f);
                break;
            default:
                Near.Equal(home, afterCall, 0.5f);
                Assert.False(mount.Require<AINavMesh>().followingTarget);
                break;
        }
    }

    [Fact]
    public void The_wolf_is_ridden_by_the_keys_runs_faster_on_the_boost_and_jumps_only_from_the_ground()
    {
        using var play = Play.Scene<BodiesSample>();
        var mount = play.Find<playerController>("Wolf Mount");
        var ride = mount.Object.GetInChildren<Tavrin.Vehicles.wolfCharacterController>()!;
        play.Seconds(1);
        play.Teleport(mount.Transform.Position + new Vec3(-1.5f, 0, 0), yaw: 90);
        var bones = play.Hero.animator;
        play.Press(Key.E);
        play.Until(() => ride.driving, 3);
        // The navigation must let go of the wolf's input on mounting, or its values would stand in
        // place of the rider's keys.
        Assert.False(mount.usedByAI);
        Assert.False(((animalAINavmesh)mount.Require<AINavMesh>()).mainInputActionManager.overrideInputValuesActive);

        // Astride, not on a chair: a foot down each flank, below the seat and no farther ahead than the chest.
        play.Seconds(1);
        foreach (var (bone, side) in new[] { (HumanBone.LeftFoot, -1), (HumanBone.RightFoot, 1) })
        {
            // Measured in the wolf's own space, so its heading does not matter. The side factor
            // lets one test serve both feet: a left foot at X -0.3 gives 0.3, which passes.
            var foot = mount.Transform.PointToLocal(bones.GetBone(bone)!.Position);
            Assert.True(foot.X * side > 0.2f && foot.Y < 0.6f && foot.Z < 0.15f, $"The {bone} rides at {foot}.");
        }

        var start = mount.Transform.Position;
        play.Hold(Key.W);
        play.Seconds(1.5f);
        float walked = Vec3.Distance(start, mount.Transform.Position);
        Assert.True(walked > 2, $"the wolf went {walked} m");

        // W stays down and the start is taken afresh, so both stretches last 1.5 seconds and their
        // lengths compare directly: 3 walked asks for more than 3.6 run.
        start = mount.Transform.Position;
        play.Hold(Key.LeftShift);
        play.Seconds(1.5f);
        float ran = Vec3.Distance(start, mount.Transform.Position);
        play.Release(Key.LeftShift);
        Assert.True(ran > walked * 1.2f, $"ran {ran} m against {walked}");

        // It turns to where the rider looks.
        float before = mount.Transform.EulerAngles.Y;
        // The mouse is moved in 30 small steps, 450 in all, with W still held so that the wolf can
        // turn as it goes.
        for (int frame = 0; frame < 30; frame++)
        {
            play.Devices.MoveMouseBy(new(15, 0));
            play.Frames();
        }
        play.Seconds(1.5f);
        play.Release(Key.W);
        // A plain subtraction would fail when the heading passes 360: from 350 to 40 is a turn of
        // 50, not -310.
        float turned = Maths.DeltaAngle(before, mount.Transform.EulerAngles.Y);
        Assert.True(turned > 45, $"the wolf turned {turned} degrees");

        play.Until(() => mount.playerOnGround, 2);
        play.Seconds(0.5f);
        play.Press(Key.F);
        play.Until(() => !mount.playerOnGround, 1);
        float top = 0;
        play.Seconds(0.15f);
        // Pressed again in mid-air, where it must add nothing; the upper bound on the height below
        // would catch a second leap.
        play.Press(Key.F);
        // The condition also records the highest point on each poll, before it tests for the
        // landing.
        play.Until(
            () =>
            {
                top = MathF.Max(top, mount.Transform.Position.Y);
                return mount.playerOnGround;
            },
            3
        );
        Assert.InRange(top, 0.3f, 2.5f);
        Assert.True(ride.driving);
    }
}
