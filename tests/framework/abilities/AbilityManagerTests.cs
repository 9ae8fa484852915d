/*
 * Follows abilities through the manager, from a key press to its effect on energy, time and the
 * wheel's icons. The first test takes slow time through its whole round: use, time limit, cooldown
 * and second use. The other tests what happens to an ability's mark as the current one when the
 * state is reset, and what a disabled ability does with a press. Its steps build on each other, as
 * each starts from the ability chosen or reset just before.
 */
using Tavrin.Abilities;
using Tavrin.Progression;

namespace Tavrin.Tests.Abilities;

public class AbilityManagerTests
{
    static float Energy(Play play) => play.Find<playerStatsSystem>().getStatValue(AbilitiesBuilder.EnergyStat);

    [Fact]
    public void Slowing_time_costs_thirty_energy_lasts_two_seconds_that_no_press_cuts_short_and_then_rests_three()
    {
        using var play = Play.Stage();
        var manager = play.Find<playerAbilitiesSystem>();
        var wheel = play.Find<playerAbilitiesUISystem>();
        var slow = manager.getAbilityByName(AbilitiesBuilder.SlowTime);
        var icon = wheel.dpadIconInfoList[wheel.getDpadIconInfoListIndexByAbilityName(AbilitiesBuilder.SlowTime)];
        Assert.Equal(slow, manager.currentAbilityInfo);

        play.Press(Key.J);
        float start = Time.Now;
        // The step length shrinks with the time scale: 0.02 * 0.1 = 0.002.
        Assert.Equal((70f, 0.1f, 0.002f), (Energy(play), Time.Scale, Time.StepLength));
        var shown = new List<string>();
        // The condition runs again and again while time passes, so it also gathers each text that
        // the icon shows. Below one second the text drops its leading zero, as in .5.
        play.Until(
            () =>
            {
                if (icon.limitTextGameObject.Active)
                    shown.Add(icon.limitText.Value);
                return !slow.timeLimitInProcess;
            },
            seconds: 25
        );
        Assert.Equal("2.0", shown[0]);
        Assert.Contains(".5", shown);
        Assert.InRange(Time.Now - start, 1.95f, 2.1f);
        Assert.Equal((1f, 0.02f), (Time.Scale, Time.StepLength));
        Assert.True(slow.coolDownInProcess);

        // The fill rises over the cooldown, and presses before it ends are refused.
        play.Seconds(1.5f);
        // 1.5 of the 3 seconds of rest have passed, so the fill is near a half.
        Assert.InRange(icon.icon.FillAmount, 0.4f, 0.6f);
        play.Press(Key.J);
        Assert.Equal((70f, 1f), (Energy(play), Time.Scale));
        play.Until(() => !slow.coolDownInProcess);
        // Measured from the first press: 2 seconds of use and 3 of rest.
        Assert.InRange(Time.Now - start, 4.95f, 5.1f);
        Assert.Equal(1, icon.icon.FillAmount);
        play.Press(Key.J);
        Assert.Equal((40f, 0.1f), (Energy(play), Time.Scale));
    }

    [Fact]
    public void A_disabled_ability_takes_no_presses_and_one_that_lost_its_mark_gets_it_back_when_chosen_again()
    {
        using var play = Play.Scene<AbilitiesSample>();
        play.Frames(3);
        var manager = play.Find<playerAbilitiesSystem>();
        var teleport = play.Find<playerTeleportSystem>();
        manager.setCurrentAbilityByName(AbilitiesBuilder.Teleport);
        Assert.True(teleport.isUpdateAbilityRunning());

        // A state reset takes the mark and the aim with it; choosing the ability again brings both back.
        manager.deactivateAllAbilites();
        Assert.False(teleport.isCurrentAbility || teleport.isUpdateAbilityRunning());
        manager.setCurrentAbilityByName(AbilitiesBuilder.Teleport);
        Assert.True(teleport.isCurrentAbility && teleport.isUpdateAbilityRunning());

        // So does a press, which then aims as usual.
        manager.deactivateAllAbilites();
        play.Hold(Key.J);
        // The key is held long enough for the aim to be ready; releasing it then ends the aim.
        play.Seconds(0.6f);
        Assert.True(teleport.isCurrentAbility && teleport.getTeleportCanBeExecutedState());
        play.Release(Key.J);
        // The jump has to be over before another ability is made current.
        play.Until(() => !teleport.teleportInProcess);

        // Disabled while current, an ability stays the current one but hears nothing of the input.
        manager.setCurrentAbilityByName(AbilitiesBuilder.SlowTime);
        var slow = manager.getAbilityByName(AbilitiesBuilder.SlowTime);
        manager.disableAbilityByName(AbilitiesBuilder.SlowTime);
        Assert.Equal(slow, manager.currentAbilityInfo);
        play.Press(Key.J);
        // Full energy, normal time and the unset flag together show that the press never reached
        // the ability.
        Assert.Equal((100f, 1f, false), (Energy(play), Time.Scale, slow.abilityCurrentlyActiveFromPressDown));
    }
}
