/*
 * Checks climbing, leaving and taking hold of ropes on small stages with the hero between two
 * joined ropes, and how a portable rope fits its length to the room. The hero is put down short of
 * a rope and walks into it with W, or a trigger is called directly. The tests then read the
 * climbing mode, the hero's parent and his height. The parent matters throughout: on a rope he
 * hangs under that rope's parent, and off it he must be back under the one he had before.
 */
using Tavrin.Characters;
using Tavrin.Movement;

namespace Tavrin.Tests.Movement;

public class RopeTests
{
    static Play RopeStage(out climbRopeTriggerSystem near, out climbRopeTriggerSystem far)
    {
        // A lambda cannot capture out parameters, so the ropes go into locals that the stage
        // callback fills before they are handed out.
        climbRopeTriggerSystem a = null!,
            b = null!;
        var play = Play.Stage(rig =>
        {
            a = Traversal.Rope(new(0, 0, 8), 20, "Near Rope");
            b = Traversal.Rope(new(0, 0, 5), 20, "Far Rope");
            Traversal.JoinRopes(a, b);
        });
        (near, far) = (a, b);
        return play;
    }

    [Fact]
    public void The_hero_climbs_a_rope_at_its_speeds_and_jumps_to_the_rope_behind()
    {
        using var play = RopeStage(out var near, out var far);
        var hero = play.Hero;
        var rope = (climbRopeSystem)hero.Require<playerComponentsManager>().climbRopeExternaControllerBehavior;
        var floorParent = hero.Transform.Parent;
        // At z = 6.6 he has one rope 1.4 ahead at z = 8 and the other 1.6 behind at z = 5.
        play.Teleport(new(0, 0, 6.6f));

        play.Hold(Key.W);
        // The mode is active while the hero is still being moved onto the rope, so his position
        // counts only once that adjustment has ended too.
        play.Until(() => rope.movementSystemActive && !rope.adjustingPlayerToMovement);
        Assert.Same(near.Transform.Parent, hero.Transform.Parent);
        Near.Equal(new Vec3(0, 0, 8), hero.Transform.Position with { Y = 0 }, 0.02f);

        float y = hero.Transform.Position.Y;
        play.Seconds(1);
        // One second climbs 5 units. With Shift the same 5 take half a second, so the speed
        // doubles to 10, and going down covers 3 in 0.3 seconds, also 10. The short waits before
        // the later readings let the new speed settle.
        Assert.Equal(y + 5, hero.Transform.Position.Y, 0.25f);
        play.Hold(Key.LeftShift);
        play.Seconds(0.2f);
        y = hero.Transform.Position.Y;
        play.Seconds(0.5f);
        Assert.Equal(y + 5, hero.Transform.Position.Y, 0.25f);

        play.Release(Key.W, Key.LeftShift);
        play.Hold(Key.S);
        play.Seconds(0.2f);
        y = hero.Transform.Position.Y;
        play.Seconds(0.3f);
        Assert.Equal(y - 3, hero.Transform.Position.Y, 0.2f);
        play.Release(Key.S);

        // Facing the near rope, the far one is straight behind.
        play.Press(Key.Space);
        play.Until(() => !rope.movementSystemActive, 1);
        // Between the ropes he must be back under his first parent, or the second rope would take
        // the first one's parent for his own.
        Assert.Same(floorParent, hero.Transform.Parent);
        play.Until(() => rope.movementSystemActive && rope.currentClimbRopeTriggerSystem == far, 3);
        Assert.Same(far.Transform.Parent, hero.Transform.Parent);
    }

    [Fact]
    public void Leaving_the_volume_while_still_on_the_rope_lets_go_and_puts_the_hero_back_where_it_was()
    {
        using var play = RopeStage(out var near, out _);
        var hero = play.Hero;
        var rope = (climbRopeSystem)hero.Require<playerComponentsManager>().climbRopeExternaControllerBehavior;
        var floorParent = hero.Transform.Parent;
        play.Teleport(new(0, 0, 6.6f));
        play.Hold(Key.W);
        play.Until(() => rope.movementSystemActive && !rope.adjustingPlayerToMovement);
        play.Release(Key.W);
        Assert.False(hero.stepManager.leftFootStep.footStepEnabled);

        // Reports the capsule as gone although the hero has not moved, and the checks below follow
        // without a frame in between, so letting go has to be complete within this call.
        near.checkTriggerInfo(hero.capsule, false);
        Assert.False(rope.movementSystemActive);
        Assert.Same(floorParent, hero.Transform.Parent);
        Assert.Null(rope.previousParent);
        Assert.Null(hero.currentExternalControllerBehavior);
        Assert.False(
            hero.externalControlBehaviorForAirTypeActive || hero.checkOnGroungPaused || hero.fallDamageCheckPaused
        );
        play.Until(() => hero.playerOnGround, 3);
        // Footsteps were off on the rope and are looked at again after the landing, not at the
        // moment of letting go.
        Assert.True(hero.stepManager.leftFootStep.footStepEnabled && hero.stepManager.rightFootStep.footStepEnabled);
    }

    [Theory]
    // Hung 10 up, it reaches the ground: 10 long, with a little to spare at each end.
    [InlineData(10, 0, 10.6f, 0.5f, 8)]
    // Set down a unit above the floor, it reaches up to the ceiling 6 higher instead.
    [InlineData(1, 7, -7.57f, 0.5f, 5)]
    public void A_portable_rope_hangs_to_the_ground_or_reaches_up_to_the_ceiling(
        float height,
        float ceiling,
        float scale,
        float bottom,
        float top
    )
    {
        portableClimbRopeTriggerSystem portable = null!;
        using var play = Play.Stage(rig =>
        {
            // A ceiling of 0 stands for no block at all. Otherwise the block's underside is at
            // that height, since a block is placed by its base.
            if (ceiling > 0)
                Scenery.Block(new(0, ceiling, 10), new(4, 1, 4));
            portable = Traversal.PortableRope(new(0, height, 10));
        });

        // The sign of the scale gives the direction: positive hangs down, negative reaches up. In
        // both rows the bottom ends 0.5 above the floor and the top 2 below what the rope hangs
        // from, 10 - 2 = 8 and 7 - 2 = 5.
        Assert.Equal(scale, portable.ropePivotTransform.LocalScale.Z, 0.02f);
        Assert.Equal(bottom, portable.mainClimbRopeTriggerSystem.bottomTransform.Position.Y, 0.02f);
        Assert.Equal(top, portable.mainClimbRopeTriggerSystem.topTransform.Position.Y, 0.02f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_rope_takes_over_from_another_mode_only_when_that_mode_is_on_its_list(bool listed)
    {
        using var play = RopeStage(out _, out _);
        var hero = play.Hero;
        var directory = hero.Require<playerComponentsManager>();
        var rope = (climbRopeSystem)directory.climbRopeExternaControllerBehavior;
        var slide = (slideSystem)directory.slideExternalControllerBehavior;
        // The list holds names, so the other mode is entered by its behaviorName.
        if (listed)
            rope.listOfBehaviorToDisableOnActive.Add(slide.behaviorName);
        play.Teleport(new(0, 0, 6.6f));
        slide.enableCheckIfDetectSlideActiveStateExternally();
        Assert.Same(slide, hero.currentExternalControllerBehavior);

        play.Hold(Key.W);
        // A fixed time and not a wait for a condition, because in the unlisted case nothing is
        // meant to change.
        play.Seconds(1.5f);
        Assert.Equal(listed, rope.movementSystemActive);
        Assert.Equal(listed, hero.currentExternalControllerBehavior == rope);
        Assert.Equal(!listed, slide.checkIfDetectSlideActive);
    }
}
