using Tavrin.Movement;
using Tavrin.SceneTools;

namespace Tavrin.Tests.GameLayer;

/// <summary>The pine camp played in a real window, by keys and mouse sent through the X server.</summary>
[Collection(nameof(Window))]
public class PineCampWindowTests
{
    /// <summary>Taps the scan key once, as a player would, and sees the visor change.</summary>
    static void Tap(RealDevices hands, Play play, Func<bool> changed)
    {
        hands.Press(Key.Slash);
        play.Until(changed, seconds: 0.5f);
    }

    [DeviceFact]
    public void A_newcomer_scans_a_guard_from_the_lookout_glides_off_it_on_the_wind_and_wins()
    {
        using var level = new WindowedPlay(4, "pinecamp-wind");
        var (play, hands, player) = level;
        var hero = play.Hero;
        var glider = hero.Require<paragliderSystem>();
        var scanner = play.Find<scannerSystem>();
        var lookout = play.Find("Lookout").Transform.Position;
        var top = lookout + Vec3.Up * (PineCamp.LookoutHeight + 0.15f);
        hands.Snap("0-start");

        // Up the stair, which climbs west from beside the start.
        player.GoTo(lookout + new Vec3(9.5f, 0, 0));
        player.Face(top + new Vec3(-2, 0, 0));
        hands.Hold(Key.W);
        play.Until(() => hero.Transform.Position.Y > top.Y - 0.3f, seconds: 8);
        hands.Release(Key.W);
        player.GoTo(top, within: 0.5f);
        hands.Snap("1-lookout");

        // From the top, the visor on, held on the nearest guard until the scan completes, and off again looking away.
        // He walks behind the roof of a house, so the visor is held on his head, which stays clear of its ridge; the key
        // is let go while it is still on him, which keeps the visor on, and only then does the view turn away.
        var guard = player.NearestEnemy()!;
        var head = () => guard.Transform.Position + Vec3.Up * 1.55f;
        player.Face(head());
        Tap(hands, play, () => scanner.scannerModeIsActivated);
        hands.Hold(Key.Slash);
        player.Until(() => scanner.scanStatus.Value == scanner.scanCompleteString, _ => player.Face(head()));
        hands.Snap("2-scanned");
        Assert.Equal(guard.Object.Name, scanner.objectName.Value);
        hands.Release(Key.Slash);
        RealDevices.Until(play, () => !Input.IsHeld(Key.Slash));
        play.Frames(2);
        Assert.True(scanner.scannerModeIsActivated, "the visor went off as the scan key was let go");
        player.Face(top + new Vec3(8, 2, -12));
        Tap(hands, play, () => !scanner.scannerModeIsActivated);

        // Off the north edge, and the glider open: the wind carries it on.
        player.Face(top + new Vec3(0, 0, 10));
        bool carried = false;
        hands.Hold(Key.W, Key.LeftShift);
        play.Until(() => !hero.playerOnGround, seconds: 2);
        hands.Hold(Key.Space);
        play.Until(() => glider.paragliderModeActive, seconds: 2);
        play.Frames(20);
        hands.Snap("3-gliding");
        RealDevices.Until(
            play,
            () =>
            {
                carried |= glider.externalForceActive;
                return hero.playerOnGround;
            }
        );
        hands.Release(Key.W, Key.LeftShift, Key.Space);
        Assert.True(carried, "the wind never took the glider");
        Assert.True(hero.Transform.Position.Z > lookout.Z + 8, $"carried north, to {hero.Transform.Position}");

        // Back round the tents to the bow by the path, as the briefing says; its string is drawn while a foe is in sight.
        var bow = play.Find<Tavrin.Melee.grabPhysicalObjectMeleeAttackSystem>(LongBow.Name);
        player.GoTo(lookout + new Vec3(0, 0, 6));
        player.GoTo(bow.Transform.Position + Vec3.Back * 0.8f, within: 0.3f);
        hands.Press(Key.F, frames: 4);
        var melee = hero.Object.GetInChildren<Tavrin.Melee.grabbedObjectMeleeAttackSystem>()!;
        play.Until(() => melee.carryingObject, seconds: 2);
        (player.Range, player.Rhythm, player.AimKey) = (16, (6, 124), Key.Mouse1);
        hands.Snap("4-bow");

        player.Fight();
        Assert.True(player.HasWon);
        play.Seconds(1);
        hands.Snap("5-won");
    }

    [DeviceFact]
    public void The_console_takes_typed_lines_recalls_them_and_completes_them_by_keys()
    {
        using var level = new WindowedPlay(4, "pinecamp-console");
        var (play, hands, _) = level;
        var console = play.Find<consoleMode>();
        var prompt = console.currentConsoleCommandText;
        void Type(string text)
        {
            foreach (char c in text)
                hands.Press(c == ' ' ? Key.Space : Key.A + (c - 'a'), frames: 3);
        }

        hands.Press(Key.F10, frames: 3);
        play.Until(() => console.consoleOpened, seconds: 1);
        Type("sp");
        var written = new List<string>();
        for (int i = 0; i < 3; i++)
        {
            hands.Press(Key.Tab, frames: 3);
            written.Add(prompt.Value);
        }
        Assert.Equal(["> spawn ", "> speed ", "> spectate "], written);
        Type("true");
        hands.Press(Key.Return, frames: 3);
        Assert.Equal("Done", console.commandTextGameObjectList[^1].Require<Text>().Value);
        hands.Snap("0-console");
        Type("god true");
        hands.Press(Key.Return, frames: 3);
        Assert.True(play.Hero.Require<Tavrin.Health.health>().invincible);
        hands.Press(Key.UpArrow, frames: 3);
        Assert.Equal("> god true", prompt.Value);
        // The lines typed and answered, and the one being typed, are written within the console's window.
        var window = ScreenLayout.AreaOf(console.consoleWindow.Transform)!.Value;
        foreach (var line in console.commandTextParent.GetAllInChildren<Text>())
            if (ScreenLayout.AreaOf(line.Transform) is { } area)
                Assert.True(
                    area.X >= window.X
                        && area.Max.X <= window.Max.X
                        && area.Y >= window.Y
                        && area.Max.Y <= window.Max.Y,
                    $"'{line.Value}' is written at {area}, off the console's window at {window}."
                );
        hands.Press(Key.Return, frames: 3);
        hands.Press(Key.F10, frames: 3);
        play.Until(() => !console.consoleOpened, seconds: 1);
        Assert.True(play.Hero.Require<Tavrin.Core.playerInputManager>().inputEnabled);
    }
}
