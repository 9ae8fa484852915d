using Tavrin.Characters;
using Tavrin.Core;

namespace Tavrin.Tests.Characters;

public class ControlTests
{
    [Fact]
    public void A_mode_gets_every_step_and_the_jump_and_gives_back_only_the_input_that_was_on()
    {
        var mode = new Hovering { behaviorName = "Hover", externalControllerJumpEnabled = true };
        using var play = Play.Stage(rig =>
        {
            rig.Input.OnPress(Controls.Fire, rig.Motor, static m => m.crouch());
            rig.RegisterMode(rig.Body.Add(mode), Controls.CameraGroup, Controls.WeaponsGroup);
        });
        var input = play.Hero.playerInput;
        // This group is already off when the mode starts, so it must still be off when the mode
        // ends. The camera group was on and has to come back.
        input.disablePlayerInputMultiAxes(Controls.WeaponsGroup);

        mode.Switch(true);
        Assert.False(input.getPlayerInputMultiAxesState(Controls.CameraGroup));
        play.Press(Key.Space, 1);
        // One second of play holds 50 fixed steps, with one more allowed for where the second
        // begins.
        Assert.InRange(mode.Steps, 50, 51);
        Assert.Equal(1, mode.Jumps);
        // The jump went to the mode instead of the motor, so the hero has not left the ground.
        Assert.True(play.Hero.playerOnGround);

        mode.Switch(false);
        Assert.True(input.getPlayerInputMultiAxesState(Controls.CameraGroup));
        Assert.False(input.getPlayerInputMultiAxesState(Controls.WeaponsGroup));
    }

    [Fact]
    public void A_mode_replaces_only_those_that_it_lists()
    {
        using var play = Play.Stage();
        var (swim, fly) = (play.Hero.Object.Add<Hovering>(), play.Hero.Object.Add<Hovering>());
        (swim.behaviorName, fly.canBeActivatedIfOthersBehaviorsActive) = ("Swim", true);
        swim.Switch(true);

        // The flag that lets this mode start beside others is not enough by itself: the claim is
        // refused as long as the running mode's name is missing from its list.
        fly.Switch(true);
        Assert.Same(swim, play.Hero.getCurrentExternalControllerBehavior());

        fly.listOfBehaviorToDisableOnActive.Add("Swim");
        fly.Switch(true);
        Assert.Same(fly, play.Hero.getCurrentExternalControllerBehavior());
        Assert.False(swim.behaviorCurrentlyActive);
    }

    [Fact]
    public void An_ally_follows_move_orders_until_frozen_and_a_lesser_resume_does_not_free_it()
    {
        using var play = Play.Stage(_ => NpcTemplate.Ally(new(5, 0, 0)));
        var ally = play.Find<playerController>("Ally");
        var effects = play.Find<characterPropertiesSystem>("Ally");
        Assert.Equal(Gaits.Run.Speed, OrderedSpeed(play, ally), 0.2f);

        effects.activateStateAffected(StateEffectsBuilder.Freeze);
        // This resume carries a lower rank than the freeze, so the ally has to stay still until
        // the freeze itself is lifted.
        TVR_Utils.pauseOrResumeCharacter(false, ally, 1);
        Assert.Equal(0, OrderedSpeed(play, ally), 0.05f);

        effects.deactivateStateAffected(StateEffectsBuilder.Freeze);
        Assert.Equal(Gaits.Run.Speed, OrderedSpeed(play, ally), 0.2f);
    }

    [Fact]
    public void A_slowing_hit_wears_off_an_ally_and_leaves_the_hero_alone()
    {
        using var play = Play.Stage(_ => NpcTemplate.Ally(new(5, 0, 0)));
        var ally = play.Find<playerController>("Ally");
        var hit = new SceneObject("Hit").Add(
            new setCharacterAffectedState
            {
                characterStateAffectedName = StateEffectsBuilder.SlowDown,
                stateDuration = 1.6f,
                stateAmount = 0.5f,
            }
        );

        hit.checkObjectDetected(ally.Object);
        hit.checkObjectDetected(play.Hero.Object);

        Assert.Equal(1, play.Hero.animSpeedMultiplier);
        Assert.Equal(Gaits.Run.Speed / 2, OrderedSpeed(play, ally), 0.2f);
        Assert.Equal(Gaits.Run.Speed, OrderedSpeed(play, ally), 0.2f);
    }

    [Fact]
    public void An_alternative_body_is_handed_the_movement_and_the_ground_state()
    {
        var beast = new Beast { updateForwardAmountInputValueFromPlayerController = true, forwardAmountMultiplier = 3 };
        using var play = Play.Stage(rig =>
        {
            rig.Motor.useRootMotionActive = false;
            rig.Motor.setCustomCharacterControllerActiveState(true, rig.Body.Add(beast));
        });

        play.Hold(Key.W);
        play.Seconds(1);
        // Full forward input of 1 times the multiplier gives 3. The hero's own animator stays at 0
        // because the movement now goes to the beast.
        Assert.Equal(3, beast.forwardAmount, 0.01f);
        Assert.Equal(0, play.Hero.animator.GetFloat("Forward"));
        Assert.True(beast.onGround);

        play.Press(Key.Space, 0.1f);
        Assert.False(beast.onGround);
    }

    /// <summary>
    /// Gives one move order along X and returns the speed in units per second. The first second
    /// lets the character settle into its pace, and the distance over the next half second is what
    /// counts.
    /// </summary>
    static float OrderedSpeed(Play play, playerController character)
    {
        character.Move(new() { moveInput = Vec3.Right * 3 });
        play.Seconds(1);
        float from = character.Transform.Position.X;
        play.Seconds(0.5f);
        return (character.Transform.Position.X - from) / 0.5f;
    }

    /// <summary>
    /// Adds nothing of its own, so the values asserted above are those that the controller writes
    /// into the base class.
    /// </summary>
    sealed class Beast : customCharacterControllerBase;

    sealed class Hovering : externalControllerBehavior
    {
        public int Steps;
        public int Jumps;

        /// <summary>
        /// Announces the change only if the claim succeeds, so a refused switch leaves the current
        /// mode in charge.
        /// </summary>
        public void Switch(bool state)
        {
            if (ClaimSwitch(Require<playerController>(), state))
                AnnounceSwitch(Require<playerController>(), state);
        }

        public override void updateControllerBehavior() => Steps++;

        public override void setJumpActiveForExternalForce() => Jumps++;

        /// <summary>
        /// Being turned off from outside takes the same path as a direct switch, so the claim and
        /// the announcement are not skipped.
        /// </summary>
        public override void disableExternalControllerState() => Switch(false);
    }
}
