/*
 * Sets out a hero and a rover, and turns plain inputs into gestures that a panel reports. Build
 * makes the hero and the managers before the monitor, which reads from both, and then passes the
 * monitor on to the gestures. A gesture is a component fed with input, whose resulting event goes
 * to Report and so adds a line to the panel; the pause on the weapon wheel's key reports nothing
 * and only acts on the hero.
 */
using Tavrin.Core;

namespace Tavrin.Content;

/// <summary>A hero, a rover to drive, and a panel that shows what every device and action is doing.</summary>
public sealed class InputSample : Sample
{
    public override string Name => "sample-input";

    public override void Build()
    {
        Scenery.Backdrop(reach: 24);
        TitleSign(
            $"Gestures\n{ControlWords.Where($"Hold {Controls.SecondaryAction.Said}. ")}{ControlWords.Where($"Tap {Controls.WeaponStrike.Said} twice. ")}Press {Controls.Grenade.Said} and {Controls.DrawWeapon.Said} together. {ControlWords.Where($"Hold {Controls.WeaponWheel.Said} to stop jumping.", "Pinch with two fingers.")}"
        );
        Scenery.Sign(
            new(0.2f, 0, 9.5f),
            $"Rover\n{Controls.Use.Said} takes it over and gives it back.{ControlWords.Where($" {Controls.BulletTime.Said} slows time.")}",
            0
        );

        var hero = HeroTemplate.Build();
        var managers = Managers.Build();
        var monitor = InputMonitor.Build(hero, managers.Input);
        AddGestures(hero.Body.AddChild("Gestures"), hero.Input, monitor);
        AddPinch(hero, monitor);
        Rover.Build(new(4, 0, 4), hero);
    }

    static void AddGestures(SceneObject holder, playerInputManager input, InputMonitor monitor)
    {
        // The release is passed on as well as the hold, so that the component can tell a hold of
        // 0.5 seconds from a shorter press.
        var hold = holder.Add(new actionInputDelaySystem { actionDelay = 0.5f });
        input.OnHold(Controls.SecondaryAction, hold, static h => h.inputSetPressedDownState());
        input.OnRelease(Controls.SecondaryAction, hold, static h => h.inpuSetPressedUpState());
        monitor.Report(hold.actionEvent, "Long hold");

        var clicks = holder.Add(new inputDoubleClickEventSystem { numberOfClicksToActivateInput = 2 });
        input.OnPress(Controls.WeaponStrike, clicks, static c => c.checkClickInput());
        monitor.Report(clicks.eventOnActivateInput, "Double tap");

        // Both actions feed one count of keys held, and a release is passed on too, so 2 is
        // reached only while the two are down together.
        var chord = holder.Add(new pressMultipleKeysActionInputSystem { numberOfKeysToPress = 2 });
        input.OnPressAndRelease(Controls.Grenade, chord, static (c, held) => c.setPressedKeyState(held));
        input.OnPressAndRelease(Controls.DrawWeapon, chord, static (c, held) => c.setPressedKeyState(held));
        monitor.Report(chord.eventToUseOnKeysPressed, "Both together");

        // The pause lasts while the weapon wheel's key is down; "Legs" is a local name for the
        // movement group and has to match in both calls below.
        var pause = holder.Add(new playerInputPauseSystem { mainPlayerInputManager = input });
        pause.inputCategoryInfoList.Add(
            new() { Name = "Legs", inputInfoList = [new() { inputName = Controls.MovementGroup }] }
        );
        input.OnPress(Controls.WeaponWheel, pause, static p => p.pauseInputByCategory("Legs"));
        input.OnRelease(Controls.WeaponWheel, pause, static p => p.resumeInputByCategory("Legs"));
    }

    static void AddPinch(CharacterRig hero, InputMonitor monitor)
    {
        var pinch = hero.Body.Add(
            new touchScreenPinchSystem { playerInput = hero.Input, minDistanceToUpdatePinch = 30 }
        );
        monitor.Report(pinch.eventOnPinchIn, "Pinch in");
        monitor.Report(pinch.eventOnPinchOut, "Pinch out");
    }
}
