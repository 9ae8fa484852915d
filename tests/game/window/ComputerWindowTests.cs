using Tavrin.Devices;

namespace Tavrin.Tests.GameLayer;

/// <summary>The computer's password typed on the X server's keyboard into a real window.</summary>
[Collection(nameof(Window))]
public class ComputerWindowTests
{
    /// <summary>
    /// A quick typist's keys fall within one frame: a Shift, its letter and the next letter, or the whole word. Each
    /// letter types once, in the order pressed, in the case the keyboard typed it in.
    /// </summary>
    [DeviceFact]
    public void The_password_typed_quickly_types_each_letter_in_order_with_its_capital_and_opens_the_computer()
    {
        using var sample = new WindowedPlay(Play.Named("sample-puzzles"), "computer", holdsPointer: false);
        var (play, hands, _) = sample;
        var computer = play.Find<computerDevice>();
        play.Teleport(PuzzlesSample.ComputerAt + new Vec3(0, 0, -1.3f));
        hands.Press(Key.E);
        play.Seconds(0.6f);
        Assert.True(computer.usingDevice);

        // Each row is what the keyboard sends before one frame, a key going down or coming up.
        (Key, bool)[][] quickly =
        [
            [(Key.LeftShift, true), (Key.T, true)],
            [(Key.T, false), (Key.LeftShift, false), (Key.A, true)],
            [(Key.A, false), (Key.V, true), (Key.R, true)],
            [(Key.V, false), (Key.R, false), (Key.I, true), (Key.N, true), (Key.Alpha7, true)],
            [(Key.I, false), (Key.N, false), (Key.Alpha7, false)],
        ];
        (Key, bool)[][] atOnce =
        [
            [(Key.LeftShift, true), .. PuzzlesSample.ComputerPassword.SelectMany(letter => Tapped(letter))],
        ];
        foreach (var pace in new[] { quickly, atOnce })
        {
            foreach (var frame in pace)
            {
                foreach (var (key, down) in frame)
                    hands.SetKey(key, down);
                play.Frames();
            }
            play.Frames(2);
            Assert.Equal(PuzzlesSample.ComputerPassword, computer.currentCode.Value);
            if (pace == quickly)
                foreach (var _ in PuzzlesSample.ComputerPassword)
                    hands.Press(Key.Backspace);
        }
        hands.Press(Key.Return);
        Assert.True(computer.unlocked);
        hands.Snap("unlocked");

        // The first letter is typed with the Shift held, which comes up after it.
        static (Key, bool)[] Tapped(char letter)
        {
            var key = char.IsDigit(letter)
                ? Key.Alpha0 + (letter - '0')
                : Key.A + (char.ToLowerInvariant(letter) - 'a');
            return char.IsUpper(letter)
                ? [(key, true), (key, false), (Key.LeftShift, false)]
                : [(key, true), (key, false)];
        }
    }
}
