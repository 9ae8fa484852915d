/*
 * Compares the README's controls table with the bindings held in Controls. Rows pairs the first
 * cell of a table row with the actions it covers, and Table reads the README into cells keyed by
 * that same text. The first test joins the two, puts each action's key, gamepad button and touch
 * button into the table's words, and looks for them with Names in the matching column. The second
 * plays a level, steps through the modes with the mode key, and looks for each mode's name in the
 * row's own label.
 */
using System.Text.RegularExpressions;
using Tavrin.Content;
using Tavrin.Core;
using Pad = Tavrin.Core.inputManager.joystickButtons;

namespace Tavrin.Tests.Docs;

/// <summary>
/// The README's table of controls names, in each row, the keys, the gamepad's buttons and the touch buttons that the
/// game binds from the start to the actions of that row.
/// </summary>
public partial class ReadmeControlsTests
{
    /// <summary>
    /// Row has to equal the README's first cell exactly, apart from surrounding spaces, because it
    /// is used as a dictionary key. An action may stand in several rows, as Fire and Use do, and is
    /// then checked in each. ChangeMode must stay in exactly one, since the mode test picks its row
    /// with Single. Rewording a label in the README means rewording it here too.
    /// </summary>
    static readonly (string Row, GameAction[] Actions)[] Rows =
    [
        ("jump, sprint, crouch", [Controls.Jump, Controls.Sprint, Controls.Crouch]),
        ("fire, aim", [Controls.Fire, Controls.Aim]),
        ("use, reload", [Controls.Use, Controls.Reload]),
        ("choose a weapon", [Controls.NextWeapon, Controls.PreviousWeapon, Controls.WeaponWheel]),
        (
            "use the chosen ability, choose one",
            [
                Controls.UseAbility,
                Controls.AbilityWheel,
                Controls.AbilityUp,
                Controls.AbilityDown,
                Controls.AbilityLeft,
                Controls.AbilityRight,
                Controls.AbilityShortcuts,
                Controls.PadUseAbility,
                Controls.PadAbilityWheel,
            ]
        ),
        ("hook, dash", [Controls.Hook, Controls.Dash, Controls.AbilityShortcuts, Controls.PadHook, Controls.PadDash]),
        ("throw a grenade", [Controls.Grenade]),
        ("swim up or climb out, dive", [Controls.Rise, Controls.Sink]),
        ("glide, roll on landing", [Controls.Glide, Controls.Roll]),
        ("climb a wall, hold on to a wall in the air", [Controls.GrabSurface, Controls.GrabWall]),
        ("walk or run, fly, jetpack on or off", [Controls.Walk, Controls.Fly, Controls.Jetpack]),
        (
            "draw or put away, strike with the gun, drop it",
            [Controls.DrawWeapon, Controls.WeaponStrike, Controls.DropWeapon]
        ),
        ("pick up a blade or grab a thing, throw it", [Controls.Grab, Controls.LaunchObject]),
        ("gravity gun: lift what it points at, throw it", [Controls.Fire]),
        ("bow: draw, loose", [Controls.Block, Controls.Attack]),
        (
            "blade or fists: swing, heavy swing or kick, guard",
            [Controls.Attack, Controls.HeavyAttack, Controls.Block, Controls.Punch, Controls.Kick, Controls.Guard]
        ),
        ("change view, lock on", [Controls.ChangeView, Controls.LockOn]),
        ("the next mode: weapons, powers where the level gives them, close combat, melee & bow", [Controls.ChangeMode]),
        (
            "powers: fire, aim, choose, wheel, arrange",
            [
                Controls.FirePower,
                Controls.AimPower,
                Controls.NextPower,
                Controls.PreviousPower,
                Controls.PowersWheel,
                Controls.PowersEditor,
            ]
        ),
        ("slow time, leap in slow motion", [Controls.BulletTime, Controls.Dive]),
        (
            "gravity: float, then land on the surface in view; end it, reverse it, speed",
            [Controls.GravityPower, Controls.EndGravityPower, Controls.ReverseGravity, Controls.GravitySpeed]
        ),
        (
            "floating: straighten up, land on the surface ahead; roll as a ball",
            [Controls.StraightenUp, Controls.LandAhead, Controls.SphereMode]
        ),
        // Driving is on W A S D, and on the triggers together.
        ("get in or out of a vehicle, drive, brake, boost", [Controls.Use, Controls.Brake, Controls.Boost]),
        (
            "horn, eject, vehicle jump, the ball's climb, view",
            [Controls.Horn, Controls.Eject, Controls.VehicleJump, Controls.Climb, Controls.ChangeView]
        ),
        (
            "fly a vehicle: up, down, turn, land or take off",
            [Controls.Ascend, Controls.Descend, Controls.TurnLeft, Controls.TurnRight, Controls.LandOrTakeOff]
        ),
        (
            "vehicle guns: fire, choose, free cursor",
            [Controls.VehicleFire, Controls.NextVehicleWeapon, Controls.PreviousVehicleWeapon, Controls.VehicleCursor]
        ),
        ("call your mount, take a creature's body", [Controls.CallMount, Controls.CreatureBody]),
        (
            "inventory, map, player menu, allies",
            [Controls.Inventory, Controls.Map, Controls.PlayerMenu, Controls.Friends, Controls.PadMap]
        ),
        (
            "missions, experience and skills, next line of a talk",
            [Controls.MissionLog, Controls.Experience, Controls.NextDialogLine, Controls.PadMissionLog]
        ),
        ("photo mode, take a photo, gallery", [Controls.PhotoMode, Controls.TakePhoto, Controls.Gallery]),
        ("scanner: tap for the visor, hold to scan; console", [Controls.Scan, Controls.Console]),
        ("pause", [Controls.Pause]),
    ];

    /// <summary>Keys as the table writes them, where it does not write them as the help page does.</summary>
    static readonly Dictionary<Key, string> Written = new()
    {
        [Key.Mouse0] = "left button",
        [Key.Mouse1] = "right button",
        [Key.Mouse2] = "middle button",
        [Key.Mouse3] = "back side button",
        [Key.Mouse4] = "forward side button",
        [Key.LeftControl] = "Left Ctrl",
        [Key.BackQuote] = "`",
        [Key.Quote] = "'",
        [Key.LeftBracket] = "[",
        [Key.RightBracket] = "]",
        [Key.Keypad1] = "1",
        [Key.Keypad3] = "3",
        [Key.Keypad5] = "5",
        [Key.Keypad8] = "keypad 8",
        [Key.KeypadPlus] = "keypad +",
        [Key.KeypadMinus] = "keypad -",
        [Key.KeypadMultiply] = "keypad *",
        [Key.KeypadDivide] = "keypad /",
        [Key.KeypadEnter] = "keypad Enter",
    };

    /// <summary>The gamepad's buttons as the table writes them; a shoulder may be written for both.</summary>
    static readonly Dictionary<Pad, string> Buttons = new()
    {
        [Pad.A] = "south",
        [Pad.B] = "east",
        [Pad.X] = "west",
        [Pad.Y] = "north",
        [Pad.LeftBumper] = "shoulder",
        [Pad.RightBumper] = "shoulder",
        [Pad.Back] = "Back",
        [Pad.Start] = "Start",
        [Pad.LeftStickClick] = "left stick press",
        [Pad.RightStickClick] = "right stick press",
        [Pad.LeftDPadX] = "left on the d-pad",
        [Pad.RightDPadX] = "right on the d-pad",
        [Pad.TopDPadY] = "up on the d-pad",
        [Pad.BottomDPadY] = "down on the d-pad",
        [Pad.LeftTrigger] = "left trigger",
        [Pad.RightTrigger] = "right trigger",
    };

    /// <summary>
    /// Mismatches are gathered in a list and asserted once at the end, so a single run reports
    /// every missing row and word instead of stopping at the first.
    /// </summary>
    [Fact]
    public void Each_row_names_the_keys_buttons_and_touch_buttons_of_its_actions()
    {
        var table = Table();
        var wrong = new List<string>();
        foreach (var (row, actions) in Rows)
        {
            // Without the row there are no cells to search, so its actions are skipped after one
            // entry is recorded.
            if (!table.TryGetValue(row, out var cells))
            {
                wrong.Add($"no row \"{row}\"");
                continue;
            }
            foreach (var action in actions)
            {
                // Written takes precedence over the help page's spelling: Mouse0 becomes "left
                // button" and Keypad1 becomes "1", while H, which has no entry, goes through
                // KeyNames.Spoken. An action without a key gives null, which the check below
                // passes over.
                string? key =
                    action.Key == Key.None
                        ? null
                        : Written.GetValueOrDefault(action.Key, KeyNames.Spoken(action.Key.ToString()));
                // Each word is paired with the only column it may appear in, so a key named in the
                // gamepad column does not count. A null word means that the action has no such
                // binding. The Buttons indexer throws for a button without an entry, so binding an
                // action to a new one needs an entry there first. Names demands whole words: "F"
                // is not found in "F1", yet "[" is found, because its lookarounds, unlike \b, do
                // not need a letter or digit at the word's edge.
                foreach (
                    var (word, cell) in (ReadOnlySpan<(string?, string)>)
                        [
                            (key, cells.Keys),
                            (action.Button == Pad.None ? null : Buttons[action.Button], cells.Pad),
                            (action.TouchButton, cells.Touch),
                        ]
                )
                    if (word != null && !Names(cell, word))
                        wrong.Add($"\"{row}\": {action.Name} is on {word}, not in \"{cell}\"");
            }
        }
        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }

    /// <summary>
    /// The mode key goes through every mode that the hero has in the citadel, which offers them all, and its row names
    /// each: it said weapons or powers, and a newcomer pressing H found close combat and melee &amp; bow as well.
    /// </summary>
    [Fact]
    public void The_mode_keys_row_names_every_mode_that_it_goes_through()
    {
        using var play = Tests.Play.Level(10);
        var states = play.Hero.Require<Tavrin.Characters.playerStatesManager>();
        // Single throws unless exactly one row holds ChangeMode. Only the label is taken, as the
        // modes are named in the row's first cell and not among its keys.
        var row = Rows.Single(row => row.Actions.Contains(Controls.ChangeMode)).Row;
        var seen = new List<string>();
        // The collection serves only to count the turns. The name is noted before each press, so
        // the starting mode is included: with four modes, four names are noted and the fourth
        // press only moves on from the last. H is pressed directly rather than read from
        // Controls.ChangeMode, so a new default key has to be changed here as well.
        foreach (var _ in states.playersMode)
        {
            seen.Add(states.currentPlayersModeName);
            play.Press(Key.H);
            // Game time must pass between presses so that the change can take effect before the
            // next name is read.
            play.Seconds(0.3f);
        }
        // A mode that was skipped or met twice leaves fewer distinct names than there are modes.
        // Without this, the naming check below could pass on an incomplete round.
        Assert.Equal(states.playersMode.Count, seen.Distinct().Count());
        foreach (var mode in seen)
            Assert.True(Names(row, mode), $"The mode key's row \"{row}\" does not name {mode}.");
        // The label checked above came from Rows; finding it in the table shows that the README
        // carries the same text.
        Assert.True(Table().ContainsKey(row));
    }

    /// <summary>Whether a cell names a word whole; a single letter must be a capital, as a key's is.</summary>
    static bool Names(string cell, string word) =>
        Regex.IsMatch(
            cell,
            $@"(?<!\w){Regex.Escape(word)}(?!\w)",
            word.Length == 1 ? RegexOptions.None : RegexOptions.IgnoreCase
        );

    /// <summary>
    /// Maps each row's first cell to its keys, gamepad and touch cells, in that column order. Two
    /// rows with the same first cell make ToDictionary throw, and a row with fewer than four cells
    /// fails on the index.
    /// </summary>
    static Dictionary<string, (string Keys, string Pad, string Touch)> Table()
    {
        string readme = File.ReadAllText(Path.Combine(Root(), "README.md"));
        // The search starts at the heading so that tables earlier in the README are ignored. If
        // the heading is missing, IndexOf gives -1 and the slice throws.
        string section = readme[readme.IndexOf("## Controls", StringComparison.Ordinal)..];
        // Takes the first unbroken run of lines that begin with a bar, less the header and the
        // separator under it. Splitting "| pause | P | Start | Pause |" gives six pieces; the
        // outer two, outside the bars, are cut off by 1..^1, which leaves four cells. A bar inside
        // a cell would shift the columns after it.
        return section
            .Split('\n')
            .SkipWhile(line => !line.StartsWith('|'))
            .TakeWhile(line => line.StartsWith('|'))
            .Skip(2)
            .Select(line => line.Split('|')[1..^1].Select(cell => cell.Trim()).ToArray())
            .ToDictionary(cells => cells[0], cells => (cells[1], cells[2], cells[3]));
    }

    /// <summary>
    /// The compiler fills in this source file's path when the argument is omitted, so call it
    /// without one. Two steps up from tests/content reach the repository's root, so moving the file
    /// to another depth means changing the steps. The README is therefore read from the source
    /// tree, which must still be where it was compiled.
    /// </summary>
    static string Root([System.Runtime.CompilerServices.CallerFilePath] string here = "") =>
        Path.GetFullPath(Path.Combine(Path.GetDirectoryName(here)!, "..", ".."));
}
