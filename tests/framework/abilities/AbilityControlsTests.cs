/*
 * Plays the abilities sample once with a gamepad and once as on a touch screen, and checks that
 * each reaches the abilities. Energy spent is the main evidence that an ability was used, since
 * Energy reads the hero's stat directly. Pad directions go through PadPress, while held buttons
 * and fingers are set by the tests themselves, because what happens between press and release is
 * what they check.
 */
using Tavrin.Abilities;

namespace Tavrin.Tests.Abilities;

/// <summary>The abilities reached from a gamepad, whose buttons all have other uses, and from a touch screen.</summary>
public class AbilityControlsTests
{
    static float Energy(Play play) =>
        play.Find<Tavrin.Progression.playerStatsSystem>().getStatValue(AbilitiesBuilder.EnergyStat);

    /// <summary>
    /// Pushes an axis and lets it return to 0, with frames after each change, so that a second call
    /// counts as a new press.
    /// </summary>
    static void PadPress(Play play, GamepadAxis axis, float value)
    {
        play.Devices.SetAxis(axis, 1, value);
        play.Frames(2);
        play.Devices.SetAxis(axis, 1, 0);
        play.Frames(2);
    }

    [Fact]
    public void Holding_the_left_bumper_turns_the_gamepads_buttons_to_the_abilities_and_letting_go_gives_them_back()
    {
        using var play = Play.Scene<AbilitiesSample>();
        play.Devices.ConnectGamepad(1);
        play.Seconds(0.5f);
        var wheel = play.Find<playerAbilitiesUISystem>();
        Assert.Equal(AbilitiesBuilder.SlowTime, wheel.dpadIconInfoList[0].abilityName);
        var shift = Keys.Of(Gamepad.LeftShoulder, 1);

        // Up on the pad alone changes the view, as ever; under the bumper it slows time instead.
        PadPress(play, GamepadAxis.DPadY, 1);
        play.Frames(10);
        Assert.True(play.Hero.isPlayerOnFirstPerson());
        PadPress(play, GamepadAxis.DPadY, 1);
        play.Until(() => !play.Hero.isPlayerOnFirstPerson(), seconds: 2);
        // Energy is still full after both view changes, so neither press used an ability.
        Assert.Equal(AbilitiesBuilder.Energy, Energy(play));

        play.Hold(shift);
        play.Frames(2);
        PadPress(play, GamepadAxis.DPadY, 1);
        play.Frames(10);
        // The same press now costs the 30 of slowing time, and the view stays as it was.
        Assert.Equal(AbilitiesBuilder.Energy - 30, Energy(play));
        Assert.False(play.Hero.isPlayerOnFirstPerson());

        // X holds the wheel open, and letting go of the bumper first closes it all the same.
        var x = Keys.Of(Gamepad.West, 1);
        play.Hold(x);
        play.Frames(3);
        Assert.True(wheel.selectingAbility);
        play.Release(shift);
        play.Frames(3);
        Assert.False(wheel.selectingAbility);
        play.Release(x);
        play.Frames(3);
        // Letting go of X last must not open the wheel again.
        Assert.False(wheel.selectingAbility);

        // A jumps again once the bumper is let go.
        play.PressPad(Gamepad.South);
        play.Until(() => !play.Hero.isPlayerOnGround(), seconds: 1);
    }

    [Fact]
    public void On_a_touch_screen_the_pad_icons_are_buttons_a_finger_held_on_the_middle_opens_the_wheel_and_the_hook_has_one()
    {
        using var play = Play.Scene<AbilitiesSample>(options: options => options with { Platform = Platform.Touch });
        play.Seconds(0.5f);
        var wheel = play.Find<playerAbilitiesUISystem>();
        var hook = play.Find<grapplingHookSystem>();

        var middle = play.PointOf(wheel.currentAbilityIcon.dpadIconGameObject.GetInChildren<Image>()!);
        play.Devices.SetTouch(1, middle);
        play.Frames(2);
        play.Until(() => wheel.selectingAbility, seconds: 2);
        // The finger has to move away from where it was put down before a slot is pointed at.
        play.Devices.SetTouch(1, middle + new Vec2(200, 0));
        play.Frames(3);
        Assert.NotNull(wheel.closestSlot);
        play.Devices.LiftTouch(1);
        play.Frames(3);
        Assert.False(wheel.selectingAbility);

        play.Tap(wheel.dpadIconInfoList[0].dpadIconGameObject.GetInChildren<Image>()!, finger: 1);
        play.Frames(10);
        // Icon 0 holds slow time, as the gamepad test checks, so one tap costs 30.
        Assert.Equal(AbilitiesBuilder.Energy - 30, Energy(play));
        play.Seconds(4);
        play.AimAt(AbilitiesSample.PullWall + new Vec3(0, 4, 0));
        play.Tap("Hook", finger: 1);
        play.Until(() => hook.grapplingHookActive, seconds: 2);
    }
}
