/*
 * Feeds simulated keys and gamepad axes into a play and checks which actions fire, how often and
 * when. Most tests use the plain stage, where Watch counts the firings of one action of the hero
 * and ConnectGamepad brings in the first gamepad. InputSample supplies the holds, double taps,
 * chords and the rover. Expected counts are running totals within a test, so the order of the
 * presses matters.
 */
using Tavrin.Core;
using static Tavrin.Core.inputManager;

namespace Tavrin.Tests.Core;

public class InputTests
{
    /// <summary>
    /// An entry is found by action and button type together, so counting both the presses and the
    /// releases of one action takes two tallies.
    /// </summary>
    internal static Tally Watch(Play play, GameAction action, buttonType type = buttonType.getKeyDown) =>
        new(play.Hero.playerInput.Entry(action, type).buttonEvent);

    static void ConnectGamepad(Play play)
    {
        play.Devices.ConnectGamepad(1);
        // The table takes up a new gamepad only as the play runs on, and input sent before that
        // would be judged as if no gamepad were in use.
        play.Until(() => play.Find<inputManager>().usingGamepad);
    }

    [Fact]
    public void A_gamepad_silences_the_keys_until_both_are_allowed()
    {
        using var play = Play.Stage();
        var table = play.Find<inputManager>();
        var reloads = Watch(play, Controls.Reload);
        table.allowKeyboardAndGamepad = false;
        ConnectGamepad(play);

        play.Press(Key.R);
        Assert.Equal(0, reloads.Count);
        play.PressPad(Gamepad.West);
        // The key name follows the device in use: the same action reads "X" here and "R" once the
        // keyboard has been used again.
        Assert.Equal((1, "X"), (reloads.Count, table.getButtonKey("Reload")));

        table.allowKeyboardAndGamepad = true;
        play.Seconds(0.6f);
        play.Press(Key.R);
        Assert.Equal((2, "R"), (reloads.Count, table.getButtonKey("Reload")));
    }

    [Theory]
    [InlineData("Fire", GamepadAxis.RightTrigger, 1)]
    [InlineData("Change View", GamepadAxis.DPadY, 1)]
    [InlineData("Change Mode", GamepadAxis.DPadY, -1)]
    [InlineData("Draw Weapon", GamepadAxis.DPadX, -1)]
    public void An_axis_button_fires_once_for_each_pull_and_release(string name, GamepadAxis axis, float pull)
    {
        using var play = Play.Stage();
        var action = Controls.All.First(action => action.Name == name);
        var (presses, releases) = (Watch(play, action), Watch(play, action, buttonType.getKeyUp));
        ConnectGamepad(play);

        // Only the first and last values count as presses, because the pull the other way belongs
        // to another action or to none. The single release comes from the first return to 0, as
        // the last pull is still held at the end.
        foreach (float value in (float[])[pull, 0, -pull, 0, pull])
        {
            play.Devices.SetAxis(axis, 1, value);
            // Each value stays for several frames, so an action that fired on every frame of a
            // pull would be counted too often.
            play.Frames(5);
        }
        Assert.Equal((2, 1), (presses.Count, releases.Count));
    }

    [Fact]
    public void A_held_trigger_fires_again_once_its_press_is_cleared()
    {
        using var play = Play.Stage();
        var (table, fire) = (play.Find<inputManager>(), Controls.Fire);
        var shots = Watch(play, fire);
        ConnectGamepad(play);

        play.Devices.SetAxis(GamepadAxis.RightTrigger, 1, 1);
        play.Frames(5);
        Assert.True(table.getGamePadRightTriggersInfo(1, fire.GroupIndex, fire.Index));
        Assert.True(table.getGamePadRightTriggersInfoDown(1, fire.GroupIndex, fire.Index));
        Assert.False(table.getGamePadLeftTriggersInfoDown(1, fire.GroupIndex, fire.Index));

        // The axis still reads 1, so with the press flag cleared the next reading counts as a new
        // pull and the tally goes from 1 to 2.
        table.setGamepadRightTriggersInfoDown(1, false, fire.GroupIndex, fire.Index);
        play.Frames(5);
        Assert.Equal(2, shots.Count);
    }

    [Fact]
    public void A_pause_lets_only_marked_actions_through_and_a_stale_position_is_reported()
    {
        using var play = Play.Stage();
        var (reloads, scans) = (Watch(play, Controls.Reload), Watch(play, Controls.Scan));
        var scan = play.Hero.playerInput.Entry(Controls.Scan, buttonType.getKeyDown);
        scan.EvenWhenPaused();
        play.Find<gameManager>().setGamePauseState(true);
        play.Press(Key.R);
        play.Press(Key.Slash);
        Assert.Equal((0, 1), (reloads.Count, scans.Count));

        // The report has to be announced before the press that causes it. Index 99 matches no
        // action in the group, so the press is reported and the count stays at 1.
        play.Expect("removed in the Group of actions called General");
        scan.axesStringIndex = 99;
        play.Press(Key.Slash);
        Assert.Equal(1, scans.Count);
    }

    [Fact]
    public void Axes_are_inverted_overridden_and_hidden()
    {
        using var play = Play.Stage();
        var input = play.Hero.playerInput;
        (input.useMovementOrientation, input.verticalMovementOrientation) = (true, -1);
        // W gives (0, 1), which the orientation of -1 turns into (0, -1).
        play.Hold(Key.W);
        play.Seconds(0.3f);
        Near.Equal(new Vec2(0, -1), input.getPlayerMovementAxis());

        // The override replaces the movement axis as given, and the raw axis turns 0.3 into a full
        // 1. The auxiliary axis still shows the held, inverted W.
        input.overrideInputValues(new(0.3f, 0), true);
        play.Frames();
        Assert.Equal(
            (new(0.3f, 0), Vec2.Right, Vec2.Down),
            (input.getPlayerMovementAxis(), input.getPlayerRawMovementAxis(), input.getAuxMovementAxis())
        );

        input.setPlayerInputEnabledStateWithDelay(true);
        input.setPlayerInputEnabledStateWithDelay(false);
        // W is still down, so zero here means that the input is off at once. It then comes back by
        // itself after about 0.3 seconds.
        Assert.Equal(Vec2.Zero, input.getPlayerMovementAxis());
        Assert.Equal(0.3f, play.Until(() => input.inputEnabled), 0.04f);
    }

    [Fact]
    public void Holds_double_taps_and_chords_are_told_apart()
    {
        using var play = Play.Scene<InputSample>();
        var hold = new Tally(play.Find<actionInputDelaySystem>().actionEvent);
        var taps = new Tally(play.Find<inputDoubleClickEventSystem>().eventOnActivateInput);
        var chord = new Tally(play.Find<pressMultipleKeysActionInputSystem>().eventToUseOnKeysPressed);
        play.Seconds(1);

        float start = Time.Now;
        play.Press(Key.X, 1.5f);
        // The hold fires once, half a second after the key goes down, and not again during the
        // rest of the 1.5 seconds.
        Assert.Equal(0.5f, Assert.Single(hold.Times) - start, 0.04f);

        // The presses fall at about 0, 0.5, 1 and 1.3 seconds. Only the last one follows its
        // predecessor closely enough, so half a second is too long for a double tap and 0.3 is
        // not.
        foreach (var (gap, expected) in ((float, int)[])[(0.5f, 0), (0.5f, 0), (0.3f, 0), (0.3f, 1)])
        {
            play.Press(Key.Q, gap);
            Assert.Equal(expected, taps.Count);
        }

        // G is already up when T goes down, so the two never overlap and the chord must not count.
        // The second G comes while T is held.
        play.Press(Key.G);
        play.Hold(Key.T);
        play.Frames(2);
        Assert.Equal(0, chord.Count);
        play.Press(Key.G);
        Assert.Equal(1, chord.Count);
    }

    [Fact]
    public void A_driven_object_follows_its_buttons_and_the_later_press_wins()
    {
        using var play = Play.Scene<InputSample>();
        var rover = play.Find<inputActionManager>("Rover");
        play.Frames(2);
        play.Press(Key.E);

        play.Hold(Key.W);
        // The axis climbs to 1 over about 0.2 seconds instead of jumping there.
        Assert.Equal(0.2f, play.Until(() => rover.getPlayerMovementAxis().Y == 1), 0.02f);
        play.Hold(Key.S);
        play.Until(() => rover.getPlayerMovementAxis().Y == -1, 0.5f);
        // W was never released, so letting go of S must swing the axis back to 1 without a new
        // press.
        play.Release(Key.S);
        play.Until(() => rover.getPlayerMovementAxis().Y == 1, 0.5f);
        Assert.True(play.Hero.Transform.Position.XZ.Length < 0.1f);

        // W is still held here, so the zero comes from the open menu and not from a released key.
        play.Hero.playerInput.setUsingPlayerMenuState(true);
        play.Frames();
        Assert.Equal(Vec2.Zero, rover.getPlayerMovementAxis());
    }
}
