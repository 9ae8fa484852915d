/*
 * Takes the hero through chains of movement modes, with each change caused by play: falling,
 * touching water, flying into a rope. Two tests record gravity, camera state and air animation
 * before the first mode and compare them once the last is over, so whatever a mode fails to
 * restore shows up there. The third follows a drawn weapon into the water and out. The order
 * within a chain matters, because each mode has to be running when the next takes over.
 */
using Tavrin.Cameras;
using Tavrin.Characters;
using Tavrin.Movement;

namespace Tavrin.Tests.Movement;

/// <summary>One mode taking the character from another, and what is left of each once they are over.</summary>
public class HandOverTests
{
    [Fact]
    public void A_free_fall_into_the_glider_into_the_pool_and_out_leaves_the_hero_as_he_was()
    {
        using var play = Play.Scene<ClimbingSample>();
        var hero = play.Hero;
        var (fall, glider, swim) = (
            hero.Require<freeFallCharacterActivator>(),
            hero.Require<paragliderSystem>(),
            hero.Require<swimSystem>()
        );
        var camera = hero.getPlayerCameraManager();
        // Read before the first mode starts; a tuple compares value by value, so a single one left
        // changed fails the test.
        var before = (hero.gravityMultiplier, hero.gravityForce, camera.getCurrentStateName(), hero.currentAirID);
        // High enough for the free fall to start without a key and to leave time for the glider.
        play.Teleport(new(21, 80, 5));

        play.Until(() => fall.freeFallActive, 3);
        play.Hold(Key.Space);
        play.Until(() => glider.paragliderModeActive, 1);
        play.Frames(2);
        Assert.False(fall.freeFallActive);
        // The capsule must be upright again under the glider, not only at the end of the chain.
        Assert.Equal(CapsuleAxis.Y, hero.capsule.Axis);

        // Space stays down through the whole glide; touching the water is what ends it.
        play.Until(() => swim.swimSystemActive, 15);
        Assert.False(glider.paragliderModeActive);
        Assert.Equal(swim, hero.currentExternalControllerBehavior);
        Assert.Equal(WaterAndAirClips.Swim, hero.currentAirID);
        play.Release(Key.Space);

        play.Seconds(1);
        // Moves him out of the pool; the half second that follows lets swimming end before the
        // comparison.
        play.Teleport(new(28, 3.6f, 5));
        play.Seconds(0.5f);
        Assert.False(hero.externalControllBehaviorActive || hero.swimModeActive || hero.slowFallExternallyActive);
        Assert.Equal(
            before,
            (hero.gravityMultiplier, hero.gravityForce, camera.getCurrentStateName(), hero.currentAirID)
        );
        Assert.Equal((CapsuleAxis.Y, hero.originalHeight), (hero.capsule.Axis, hero.capsule.Height));
        Assert.False(hero.useMaxFallSpeedExternallyActive);
        Assert.Equal(0, hero.getRigidbody().Drag);
    }

    [Fact]
    public void A_weapon_put_away_for_the_water_is_drawn_again_on_leaving_it()
    {
        using var play = Play.Scene<RangeSample>(() =>
        {
            // The trigger covers z 12 to 18 and y 0 to 2, with the surface transform at its top.
            // The hero is later put at z = 15, inside, and at z = 3, outside.
            var water = new SceneObject("Water", localPosition: Vec3.Zero) { Layer = Layers.IgnoreRaycast };
            water.Add(
                new BoxCollider
                {
                    Center = new(0, 1, 15),
                    Size = new(6, 2, 6),
                    IsTrigger = true,
                }
            );
            water.Add(
                new swimTriggerSystem
                {
                    tagToCheck = "Player",
                    swimZoneTransform = water.AddChild("Surface", Vec3.Up * 2).Transform,
                }
            );
        });
        var arms = play.Hero.weaponsManager;
        // The weapon must be fully drawn first, or finding it away in the water would prove
        // nothing.
        play.Until(() => arms.isUsingWeapons() && !arms.checkIfWeaponStateIsBusy(), 5);

        play.Teleport(new(0, 0, 15));
        play.Until(() => !arms.isUsingWeapons() && !arms.currentWeaponIsMoving(), 3);
        Assert.True(play.Hero.Require<swimSystem>().behaviorCurrentlyActive);
        // Pressing the key in the water must not bring the weapon out.
        play.Press(Key.T);
        Assert.False(arms.isUsingWeapons());

        play.Teleport(new(0, 0, 3));
        // No key is pressed here: leaving the water alone draws the weapon.
        play.Until(() => arms.isUsingWeapons() && !arms.checkIfWeaponStateIsBusy(), 3);
    }

    [Fact]
    public void A_jetpack_flown_into_a_rope_gives_way_to_it_and_leaves_the_hero_as_he_was()
    {
        climbRopeTriggerSystem hanging = null!;
        using var play = Play.Stage(_ => hanging = Traversal.Rope(new(0, 0, 6), 14));
        var hero = play.Hero;
        var (jetpack, rope) = (
            hero.Require<jetpackSystem>(),
            (climbRopeSystem)hero.Require<playerComponentsManager>().climbRopeExternaControllerBehavior
        );
        var camera = hero.getPlayerCameraManager();
        var before = (hero.gravityMultiplier, hero.gravityForce, camera.getCurrentStateName(), hero.currentAirID);
        // Enabling only makes the jetpack available; the key press puts it on.
        jetpack.setJetpackEnabledState(true);
        play.Press(Key.PageDown);

        // Up off the ground and forward into the rope, thrusting all the way.
        play.Hold(Key.Space);
        play.Until(() => jetpack.usingJetpack && hero.Transform.Position.Y > 3, 3);
        // Space is still held, so he reaches the rope under thrust and the rope has to stop a
        // jetpack in use.
        play.Hold(Key.W);
        play.Until(() => rope.movementSystemActive, 4);
        Assert.Same(rope, hero.currentExternalControllerBehavior);
        Assert.False(jetpack.usingJetpack);
        Assert.Equal(RopeClips.RopeId, hero.animator.GetInt("Action ID"));
        play.Release(Key.Space, Key.W);
        play.Until(() => !rope.adjustingPlayerToMovement, 2);
        // Height is set to zero because he may hang anywhere along the rope; only the distance
        // from its line counts.
        Near.Equal(new Vec3(0, 0, 6), hero.Transform.Position with { Y = 0 }, 0.05f);

        // The rope took the jetpack off. Off the rope backwards and down to the ground, nothing of either is left.
        Assert.False(jetpack.jetPackEquiped || jetpack.usingJetpack || jetpack.jetpack.Active);
        // Space was released on the rope, so this is a fresh press, and it makes him let go.
        play.Press(Key.Space);
        play.Until(() => !rope.movementSystemActive, 1);
        play.Until(() => hero.playerOnGround, 5);
        play.Seconds(0.3f);
        Assert.False(hero.externalControllBehaviorActive || hero.jetPackEquiped);
        Assert.Equal(
            before,
            (hero.gravityMultiplier, hero.gravityForce, camera.getCurrentStateName(), hero.currentAirID)
        );
        Assert.Equal((CapsuleAxis.Y, hero.originalHeight), (hero.capsule.Axis, hero.capsule.Height));
        // A capsule left as a trigger would pass through the ground, and a kinematic body would no
        // longer answer to forces.
        Assert.False(hero.capsule.IsTrigger || hero.getRigidbody().Kinematic);

        // Worn again, it lifts as before.
        play.Press(Key.PageDown);
        // The rope had taken the jetpack off, so it is put on again before Space can lift him.
        play.Hold(Key.Space);
        play.Until(() => jetpack.usingJetpack && hero.Transform.Position.Y > 2, 2);
        Assert.Equal(WaterAndAirClips.Jetpack, hero.currentAirID);
    }
}
