/*
 * Follows ragdolls through their round: pushed, sedated or killed, a character falls, comes to
 * rest, blends into a get-up clip and regains control. Stage fills the shared hero and ragdoll
 * while the scene is built, so the furnish action can already set the ragdoll's options, and At,
 * Die and AssertHeroRuns work only afterwards. Play.Until steps time until a condition holds and
 * returns the seconds waited, which is how durations are measured. Several tests call
 * AssertHeroRuns to prove a full recovery.
 */
using Tavrin.Characters;
using static Tavrin.Characters.ragdollActivator;
using static Tavrin.Engine.HumanBone;

namespace Tavrin.Tests.Characters;

public class FallingTests
{
    /// <summary>
    /// Null until Stage runs its callback. The test framework makes a new instance for each case,
    /// so nothing carries over.
    /// </summary>
    CharacterRig hero = null!;
    ragdollActivator ragdoll = null!;

    Play Stage(Action? furnish = null, Persona persona = Persona.Ranger) =>
        Play.Stage(
            rig =>
            {
                (hero, ragdoll) = (rig, rig.Part<ragdollActivator>());
                // A new event has no listeners, so a death runs only what the test adds. It is set
                // before furnish, which may still change it.
                ragdoll.eventOnDeath = new();
                furnish?.Invoke();
            },
            persona
        );

    Vec3 At(HumanBone bone) => hero.Bone(bone).Position;

    void Die()
    {
        // die takes only the point that was hit, so the direction has to be given beforehand.
        ragdoll.deathDirection(Vec3.Back);
        ragdoll.die(At(Chest));
    }

    static void GoFirstPerson(Play play)
    {
        play.Press(Key.V);
        play.Seconds(1);
        // Stops here if the switch failed, so that the caller's later checks do not mislead.
        Assert.True(play.HeroCamera.firstPersonActive);
    }

    /// <summary>
    /// Expects the hero on level ground at height 0, free to run for a second. W is left held down,
    /// so whatever a caller does next happens with the hero still running.
    /// </summary>
    void AssertHeroRuns(Play play)
    {
        var start = hero.Body.Transform.Position;
        Assert.Equal(0, start.Y, 0.03f);
        play.Hold(Key.W);
        play.Seconds(1);

        var position = hero.Body.Transform.Position;
        Assert.True(Vec3.Distance(start, position) > 2);
        // The camera rig must have kept up, and the model must sit exactly on the body again. An
        // offset left over from lying limp would show here.
        Assert.True(Vec3.Distance(position, hero.CameraRig.Transform.Position) < 1);
        Near.Equal(position, hero.Model.Transform.Position);
        Near.Equal(hero.Body.Transform.Rotation, hero.Model.Transform.Rotation);
        Assert.True(At(Head).Y > 1.3f);
        Assert.True(hero.Input.inputCurrentlyActive);
    }

    [Theory]
    [InlineData(-1, "Get Up From Back")]
    [InlineData(1, "Get Up From Belly")]
    public void A_knocked_down_hero_lies_and_then_blends_into_the_get_up_that_fits(float push, string clip)
    {
        using var play = Stage(() => (ragdoll.timeToGetUp, ragdoll.getUpDelay) = (2, 2));
        ragdoll.pushCharacterWithoutForce();
        // The call before only makes him limp; these speeds decide how he lands. A push of -1
        // gives 6 backwards and lays him on his back, 1 gives 6 forwards and lays him on his
        // belly.
        hero.Bone(Head).Require<Body>().Velocity = hero.Bone(Chest).Require<Body>().Velocity = new(1, 0, 6 * push);

        float lastMoving = 0;
        play.Until(
            () =>
            {
                // Keeps the last moment at which he was limp but not yet at rest. The time since
                // then is how long he lay still, which has to come close to the timeToGetUp of 2.
                lastMoving = ragdoll.isRagdollActive() && !ragdoll.onGround ? Time.Now : lastMoving;
                return !ragdoll.isRagdollActive();
            },
            seconds: 6
        );
        Assert.InRange(Time.Now - lastMoving, 1.7f, 2.05f);
        Assert.True(At(Head).Y < 0.4f);
        Assert.True(hero.Animator.IsInState(clip, BaseController.ActionsLayer));

        HumanBone[] watched = [Hips, Head, LeftHand, RightFoot];
        var before = Array.ConvertAll(watched, At);
        // Fails if a watched bone moved more than 0.1 since the last call, then hands the
        // condition back unchanged. That lets it wrap the test given to Until and check every
        // frame of the wait.
        bool Smoothly(bool done)
        {
            var now = Array.ConvertAll(watched, At);
            Assert.All(now.Zip(before), pair => Near.Equal(pair.Second, pair.First, 0.1f));
            before = now;
            return done;
        }

        Assert.Equal(
            0.55f,
            play.Until(() => Smoothly(ragdoll.currentState == ragdollState.animated), seconds: 1),
            0.04f
        );
        // This wait starts when the blend has ended, so it measures getUpDelay alone, which is 2
        // here.
        Assert.Equal(2, play.Until(() => Smoothly(ragdoll.canMove), seconds: 3), 0.04f);
        AssertHeroRuns(play);

        // Animated again, the limbs are on the default layer, whatever layer they were built on.
        Assert.All(ragdoll.getBodyColliderList(), limb => Assert.Equal(Layers.Default, limb.Object.Layer));
    }

    [Fact]
    public void The_get_up_turns_each_bone_in_the_world_from_the_clip_toward_the_way_it_lay()
    {
        using var play = Stage(() => (ragdoll.timeToGetUp, ragdoll.getUpDelay) = (1, 1));
        ragdoll.pushCharacterWithoutForce();
        play.Until(() => ragdoll.currentState == ragdollState.blendToAnim, seconds: 4);
        float start = Time.Now;

        // A clip that stands still, so that the pose it asks for is the same in every frame.
        hero.Animator.Speed = 0;
        play.Seconds(0.3f);
        var (upper, lower) = (hero.Bone(LeftUpperArm), hero.Bone(LeftLowerArm));
        var lay = ragdoll.getBodyPartsList().Single(part => part.transform == lower).storedRotation;
        // The share of the lying pose that is left: 1 until the transition time is over, then
        // falling evenly to 0. With a transition of 0.05 and a blend of 0.5, for example, 0.3
        // seconds give 1 - 0.25 / 0.5 = 0.5.
        float limpness = Maths.Clamp01(
            1 - (Time.Now - start - ragdoll.animationToGetUpTransitionTime) / ragdoll.ragdollToAnimationBlendTime
        );
        var (upperNow, lowerNow) = (upper.Rotation, lower.Rotation);
        // Near 0 or 1 the blend would equal one of its ends, and the comparison below would prove
        // little.
        Assert.InRange(limpness, 0.2f, 0.8f);

        play.Until(() => ragdoll.currentState == ragdollState.animated, seconds: 2);
        // By now the local rotation is the clip's own. Put on the upper arm as it was mid-blend,
        // it gives the clip's direction in the world, from which the stored rotation is approached
        // by limpness.
        Near.Equal(Quat.Slerp(upperNow * lower.LocalRotation, lay, limpness), lowerNow, 1);
    }

    [Fact]
    public void The_camera_settles_below_the_dead_heros_hips_and_returns_on_revival()
    {
        using var play = Stage();
        // He dies at a run, with W still down, so the camera has to settle from a moving start.
        play.Hold(Key.W);
        play.Seconds(1);
        Die();
        play.Release(Key.W);
        play.Seconds(4);

        Assert.True(At(Hips).Y < 0.3f);
        // The rig rests two thirds of a unit below the hips: with hips at 0.2 it would be at about
        // -0.47.
        Near.Equal(At(Hips) + Vec3.Down * 2 / 3, hero.CameraRig.Transform.Position, 0.03f);

        ragdoll.getUp();
        play.Until(() => ragdoll.canMove, seconds: 3);
        play.Seconds(0.5f);
        Near.Equal(hero.Body.Transform.Position, hero.CameraRig.Transform.Position, 0.05f);
        AssertHeroRuns(play);
    }

    [Theory]
    [InlineData(deathType.ragdoll, 2, false)]
    [InlineData(deathType.ragdoll, 0, true)]
    [InlineData(deathType.animation, 2, false)]
    [InlineData(deathType.animation, 2, true)]
    public void The_death_event_follows_the_rest_once_and_getting_up_restores_control(
        deathType type,
        float delay,
        bool quickly
    )
    {
        using var play = Stage(() => (ragdoll.typeOfDeath, ragdoll.timeToShowMenu) = (type, delay));
        // rested adds up the time spent on the ground, and the event notes the sum at the moment
        // it fires. The noted number is therefore the delay after coming to rest, however long the
        // fall took.
        var (rested, events) = (0f, new List<float>());
        ragdoll.eventOnDeath.Listen(() => events.Add(rested));

        Die();
        play.Seconds(5, () => rested += ragdoll.onGround ? Time.Delta : 0);
        // Single also proves that the event fired exactly once in the five seconds.
        Assert.Equal(delay, Assert.Single(events), 0.04f);
        Assert.True(At(Head).Y < 0.4f);

        if (quickly)
            ragdoll.quickGetUp();
        else
            ragdoll.checkLastCheckpoint();
        play.Until(() => ragdoll.canMove, seconds: 3);
        play.Frames(2);
        // Checked by itself, because AssertHeroRuns looks at positions and input, not at the
        // animator's flags.
        Assert.False(hero.Animator.GetBool(ragdoll.deathAnimatorName));
        AssertHeroRuns(play);
    }

    [Theory]
    [InlineData(Persona.Ranger)]
    [InlineData(Persona.Vanguard)]
    public void In_first_person_a_push_is_refused_and_death_drops_the_camera(Persona persona)
    {
        using var play = Stage(persona: persona);
        GoFirstPerson(play);
        var view = ragdoll.mainCameraTransform;
        // Taken before the fall, because the personas need not share an eye height.
        float eyes = view.Position.Y;

        // Refused means that he does not even leave the alive state, whereas the death below must
        // still work in this view.
        ragdoll.pushCharacter(Vec3.Back);
        Assert.Equal(healthState.alive, ragdoll.playerState);

        Die();
        play.Seconds(1);
        Assert.Equal(0.3f, view.Position.Y, 0.01f);

        ragdoll.getUp();
        play.Seconds(1);
        Assert.Equal(eyes, view.Position.Y, 0.02f);
        AssertHeroRuns(play);
    }

    [Fact]
    public void Dying_in_the_air_goes_limp_whatever_the_death_type_and_falls_no_faster_than_allowed()
    {
        using var play = Stage(() => (ragdoll.typeOfDeath, ragdoll.maxRagdollVelocity) = (deathType.animation, 5));
        // High enough to be still falling after three seconds: at about 5 a second he drops some
        // 15 of the 30.
        play.Teleport(Vec3.Up * 30);
        Die();
        play.Seconds(3);
        Assert.True(ragdoll.isRagdollActive());
        // Free fall would have reached about 29 by now. The range leaves some play round the limit
        // of 5, as the hips can move against the other limbs.
        Assert.InRange(ragdoll.hipsRigidbody.Velocity.Y, -7, -4);

        play.Until(() => ragdoll.onGround, seconds: 10);
        ragdoll.getUp();
        play.Until(() => ragdoll.canMove, seconds: 3);
        AssertHeroRuns(play);
    }

    [Fact]
    public void A_hero_killed_while_getting_up_stays_down()
    {
        using var play = Stage(() => ragdoll.typeOfDeath = deathType.animation);
        ragdoll.pushCharacter(Vec3.Back);
        play.Until(() => ragdoll.currentState == ragdollState.animated, seconds: 6);

        // The state turns animated before canMove does, so the blow lands while he is still
        // getting up. Four seconds give a get-up that was not called off time to show.
        Die();
        play.Seconds(4);
        Assert.True(hero.Motor.isDead);
        Assert.True(At(Head).Y < 0.4f);
    }

    [Fact]
    public void Sedation_holds_the_hero_down_and_wears_off_even_if_it_could_not()
    {
        using var play = Stage();
        ragdoll.sedateCharacter(1, false, 5);
        // The first argument is the delay before he falls and the last how long he is held. Once
        // that has passed he still lies for timeToGetUp.
        Assert.Equal(1, play.Until(ragdoll.isRagdollActive, seconds: 2), 0.04f);
        Assert.Equal(5 + ragdoll.timeToGetUp, play.Until(() => !ragdoll.isRagdollActive(), seconds: 7), 0.06f);
        play.Until(() => ragdoll.canMove, seconds: 3);

        GoFirstPerson(play);
        // In first person he does not go limp, so sedateActive is what shows the sedation
        // beginning and ending.
        ragdoll.sedateCharacter(0, false, 1);
        play.Until(() => ragdoll.sedateActive, seconds: 0.1f);
        play.Until(() => !ragdoll.sedateActive, seconds: 1.1f);
    }

    [Fact]
    public void An_enemys_corpse_is_tagged_can_be_walked_through_and_goes_with_its_owner()
    {
        CharacterRig enemy = null!;
        using var play = Stage(() => enemy = NpcTemplate.Enemy(new(0, 0, 3)));
        var hips = enemy.Bone(Hips);
        enemy.Part<ragdollActivator>().die(hips.Position);
        play.Seconds(4);
        var resting = hips.Position;
        Assert.True(enemy.Bone(Head).Position.Y < 0.6f);
        // The limp tag goes on the bones, while the body loses its own tag.
        Assert.Equal((RagdollBuilder.LimpTag, SceneObject.Untagged), (hips.Object.Tag, enemy.Body.Tag));

        // The run leads towards the corpse, whose hips must not be shoved by more than 0.02.
        AssertHeroRuns(play);
        Near.Equal(resting, hips.Position, 0.02f);

        // Neither call names the bones, yet they must not outlive the character. Two frames let
        // the removal take effect.
        enemy.Body.Destroy();
        enemy.CameraRig.Destroy();
        play.Frames(2);
        Assert.True(hips.IsDestroyed);
    }

    [Fact]
    public void The_samples_guards_tumble_down_the_stairs_and_get_up_again()
    {
        using var play = Play.Scene<BodySample>();
        var guards = Engine.Scene.FindAll<ragdollActivator>().FindAll(r => r.Object.Name == "Volunteer");
        // Arriving here sets the guards falling; half a second later all must be limp.
        play.Teleport(new(17, 0, 0));
        play.Seconds(0.5f);
        Assert.All(guards, guard => Assert.True(guard.isRagdollActive()));

        play.Until(() => guards.TrueForAll(guard => guard.canMove), seconds: 10);
        play.Seconds(0.5f);
        Assert.All(guards, guard => Assert.True(guard.playerControllerManager.playerOnGround));
        // Leaves room for a guard who came to a stop on a step, but not for one who sank through
        // the floor.
        Assert.All(guards, guard => Assert.InRange(guard.Transform.Position.Y, -0.05f, 1.2f));
    }

    [Fact]
    public void Bodies_hit_from_any_side_drop_without_springing_back_and_come_to_rest()
    {
        List<ragdollActivator> bodies = [];
        using var play = Stage(() =>
        {
            // Five units apart, from x = -75 to 70, so that the bodies fall clear of each other.
            for (int i = 0; i < 30; i++)
                bodies.Add(NpcTemplate.Enemy(new(5 * i - 75, 0, 10)).Part<ragdollActivator>());
        });
        foreach (var body in bodies)
        {
            var direction = Quat.Euler(0, Rng.Range(0f, 360), 0) * Vec3.Forward;
            body.deathDirection(direction);
            // The hit lies between 0.5 and 1.8 above the feet and 0.3 out on the side the blow
            // comes from.
            body.die(body.Transform.Position + Vec3.Up * Rng.Range(0.5f, 1.8f) - direction * 0.3f);
        }

        // The first moments are left out, since the blow itself may throw limbs upwards.
        play.Seconds(0.4f);
        var rises = new float[bodies.Count];
        play.Seconds(
            5,
            () =>
            {
                // Keeps each body's highest mean upward speed. The mean is taken over the limbs,
                // so one flicking arm does not count as the body springing back.
                for (int i = 0; i < rises.Length; i++)
                    rises[i] = MathF.Max(rises[i], bodies[i].rigidbodyBodyParts.Average(limb => limb.Velocity.Y));
            }
        );

        Assert.InRange(rises.Max(), 0, 1);
        Assert.All(bodies, body => Assert.InRange(body.headTransform.Position.Y, 0, 0.7f));
        Assert.All(bodies, body => Assert.True(body.rigidbodyBodyParts.Max(limb => limb.Velocity.Length) < 0.2f));
    }

    [Fact]
    public void However_a_body_lies_it_gets_up_from_there_without_spinning_round()
    {
        List<ragdollActivator> bodies = [];
        using var play = Stage(() =>
        {
            for (int i = 0; i < 16; i++)
                bodies.Add(NpcTemplate.Enemy(new(10 * i - 80, 0, 10), yaw: 70 * i).Part<ragdollActivator>());
        });
        foreach (var body in bodies)
        {
            // Holds back the automatic get-up, so that all still lie when getUp is called, however
            // soon each came to rest.
            body.setCheckGetUpPausedState(true);
            body.pushFullCharacter(Rng.OnUnitSphere * 0.6f);
        }
        play.Seconds(4);

        var heads = bodies.ConvertAll(body => body.headTransform.Position);
        bodies.ForEach(body => body.getUp());
        play.Seconds(0.6f);
        // Only the level distance counts, since the head rises anyway. A body that swung round to
        // rise the other way would carry its head farther than 0.95.
        Assert.All(bodies.Zip(heads), pair => Near.Equal(pair.Second.XZ, pair.First.headTransform.Position.XZ, 0.95f));
    }
}
