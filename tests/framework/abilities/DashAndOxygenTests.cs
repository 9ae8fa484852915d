/*
 * Plays a staged hero through dashes and through loss of air, and checks the effect on direction,
 * stamina, camera state, breathing rate and health. Each test sets fields on the hero's parts
 * inside the Play.Stage callback, then drives the scene with keys or direct calls and lets game
 * time pass before it reads the components. The order matters, since an amount read before an
 * action is the base for the checks after it.
 */
using Tavrin.Abilities;

namespace Tavrin.Tests.Abilities;

public class DashAndOxygenTests
{
    [Fact]
    public void While_aiming_a_double_tap_and_a_dash_go_the_way_of_the_input_each_for_stamina_that_rests_before_it_refills()
    {
        using var play = Play.Stage(hero =>
        {
            hero.Arm(Firearms.Pistol);
            hero.Part<dashSystem>().dashInfoList[0].useDoubleTapToDashOnThirdPersonEnabled = true;
        });
        var dash = play.Find<dashSystem>();
        var stamina = play.Find<staminaSystem>();
        var motor = play.Hero;
        play.Press(Key.Alpha1);
        play.Seconds(1);
        play.Hold(Key.Mouse1);
        play.Seconds(0.6f);
        Assert.True(motor.strafeModeActive);
        // Read only after the aim is up, as the base for both costs: 20 is gone after the first
        // dash and 40 after the second.
        float full = stamina.staminaAmount;

        play.Press(Key.D, 0.08f);
        play.Frames(3);
        play.Press(Key.D, 0.08f);
        Assert.Equal(dashSystem.thirdPersonStrafeDashDirection.right, dash.thirdPersonStrafeDashDirectionResult);
        Assert.Equal(AbilityClips.DashRight, motor.getCurrentActionName());
        Assert.Equal(full - 20, stamina.staminaAmount, 1);
        float spent = Time.Now;
        // Both conditions are needed, because the dash and the action that animates it are tracked
        // by different components.
        play.Until(() => !motor.actionActive && !dash.dashActive);

        // The dash put the aim down, as any action does; it is taken up again.
        play.Release(Key.Mouse1);
        play.Frames(2);
        play.Hold(Key.Mouse1);
        play.Seconds(0.7f);
        Assert.True(motor.strafeModeActive);

        play.Hold(Key.W, Key.D);
        play.Frames(3);
        play.Press(Key.LeftAlt);
        Assert.Equal(dashSystem.thirdPersonStrafeDashDirection.forwardRight, dash.thirdPersonStrafeDashDirectionResult);
        Assert.Equal(AbilityClips.DashForwardRight, motor.getCurrentActionName());
        // Exactly two costs are missing, so nothing may have refilled while the first dash played
        // out and the aim was taken up again.
        Assert.Equal(full - 40, stamina.staminaAmount, 1);
        play.Release(Key.W, Key.D, Key.Mouse1);

        // The pool holds still for a second after the last dash, then fills at its rate, and its panel goes once full.
        float low = stamina.staminaAmount;
        // Stops just short of the one second rest, so any gain seen here means the refill began
        // too early.
        play.Seconds(0.9f);
        Assert.Equal(low, stamina.staminaAmount, 1);
        play.Until(() => stamina.staminaAmount > low);
        play.Seconds(0.5f);
        // Half a second of refilling should give about 0.5 of the rate; the range leaves room for
        // whole steps and for the gain that ended the wait above.
        Assert.InRange(stamina.staminaAmount - low, stamina.refillStaminaRate * 0.3f, stamina.refillStaminaRate * 0.6f);
        play.Until(() => !stamina.staminaPanel.Active, seconds: 8);
        Assert.True(spent > 0);

        // No dash leaves the ground.
        play.Press(Key.Space);
        play.Frames(8);
        float before = stamina.staminaAmount;
        // Calls the dash directly while the hero is in the air. No time passes between the two
        // stamina readings, so the comparison can be exact.
        dash.inputActivateDashState();
        Assert.False(dash.dashActive);
        Assert.Equal(before, stamina.staminaAmount);
    }

    [Fact]
    public void Ended_early_a_first_person_dash_gives_the_camera_back_its_state()
    {
        using var play = Play.Stage(hero =>
        {
            // The dash lasts 0.3 s while the camera's own time is 5 s, so the camera state can
            // only be back at the check if the end of the dash restores it.
            var dash = hero.Part<dashSystem>();
            (dash.dashDuration, dash.timeToDisableDashCamera) = (0.3f, 5);
            dash.dashCameraState = "First Person Crouch";
        });
        var camera = play.HeroCamera;
        play.Press(Key.V);
        play.Seconds(0.5f);
        Assert.True(play.Hero.firstPersonActive);
        string before = camera.currentStateName;
        var dash = play.Find<dashSystem>();
        dash.inputActivateDashState();
        Assert.True(dash.dashActive);
        Assert.Equal("First Person Crouch", camera.currentStateName);
        play.Until(() => !dash.dashActive);
        Assert.Equal(before, camera.currentStateName);

        // So the next dash keeps the true state to go back to.
        play.Seconds(0.2f);
        dash.inputActivateDashState();
        // Had the first dash left the crouch state in place, this one would have stored that as
        // the state to return to.
        Assert.Equal(before, dash.originalCameraStateName);
    }

    [Fact]
    public void Without_air_the_oxygen_runs_down_breathing_faster_then_hurts_through_the_shield_and_refills_outside()
    {
        using var play = Play.Stage(hero =>
        {
            // At 5 a second, 20 units last 4 s, and the level passes 15 after the first second.
            var oxygen = hero.Part<oxygenSystem>();
            (oxygen.oxygenAmount, oxygen.oxygenUseRate, oxygen.refillOxygenRate) = (20, 5, 18);
        });
        var oxygen = play.Find<oxygenSystem>();
        var health = play.Hero.healthManager;
        var state = oxygen.currentOxygenStateInfo;
        float full = health.getCurrentHealthAmount();
        oxygen.activateOxygenState(AbilitiesBuilder.Airless);
        play.Seconds(
            5.6f,
            () =>
            {
                // A rate of zero is skipped, as no breathing rate has been set yet. Above 15 units
                // the normal rate applies, and from 15 down the increased one.
                if (oxygen.curretnOxygenSoundRate != 0)
                    Assert.Equal(
                        oxygen.oxygenAmount > 15 ? state.oxygenSoundRate : state.oxygenSoundIncreasedRate,
                        oxygen.curretnOxygenSoundRate
                    );
            }
        );
        Assert.True(oxygen.oxygenEmpty);
        // The faster breathing must not be written into the state's own settings, or later use
        // would start from altered rates.
        Assert.Equal((2f, 1f), (state.oxygenSoundRate, state.oxygenSoundIncreasedRate));

        // Empty from 4 s: the hurt comes once a second, past any shield.
        float hurt = full - health.getCurrentHealthAmount();
        // About 1.6 s of the 5.6 s are spent empty, which leaves room for one or two hurts.
        Assert.InRange(hurt, state.damagePlayerOnOxygenEmptyAmount, 2 * state.damagePlayerOnOxygenEmptyAmount);

        oxygen.disableOxygenState(AbilitiesBuilder.Airless);
        play.Seconds(oxygen.refillOxygenDelayAfterUse + 0.5f);
        // Half a second past the delay at 18 a second gives about 9 units from empty, within the
        // 7.2 to 10.8 allowed.
        Assert.InRange(oxygen.oxygenAmount, 18 * 0.4f, 18 * 0.6f);
        play.Until(() => oxygen.oxygenAmount >= 20);

        // Slow motion, stopped by a pause, comes back with it.
        play.Press(Key.F4);
        Assert.Equal((0.1f, 0.002f), (Time.Scale, Time.StepLength));
        play.Press(Key.Escape);
        Assert.Equal(0, Time.Scale);
        play.Press(Key.Escape);
        play.Frames(3);
        Assert.Equal((0.1f, 0.002f), (Time.Scale, Time.StepLength));
    }
}
