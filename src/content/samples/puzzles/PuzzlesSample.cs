using Tavrin.Devices;

namespace Tavrin.Content;

/// <summary>
/// Locks, screens and puzzles. Before the far wall: a code terminal with a hack panel, a computer, a padlock, buttons
/// to press in order and a piano. Behind the start: a radio, a recharging booth, a vending machine and a clock.
/// </summary>
public sealed partial class PuzzlesSample : HeroSample
{
    public override string Name => "sample-puzzles";

    /// <summary>The line of the wall with the doors that the terminal and the padlock open.</summary>
    public const float WallZ = 10;

    public const string TerminalCode = "2580";
    public const string ComputerPassword = "Tavrin7";
    public const string PadlockCode = "314";

    public static readonly Vec3 TerminalAt = new(-8, 0, 5),
        ComputerAt = new(-4, 0, 5),
        PadlockAt = new(0, 0, 5),
        PressAt = new(4, 0, 5),
        PianoAt = new(8.5f, 0, 5),
        RadioAt = new(-8, 0, -5),
        RechargerAt = new(-3.5f, 0, -5),
        VendingAt = new(1, 0, -5),
        ClockAt = new(5, 2.6f, -6.2f);

    protected override float Reach => 40;

    protected override void Furnish(CharacterRig hero)
    {
        Puzzles.Equip(hero);
        Scenery.Floor(new(0, 0.02f, 0), new(34, 30)).SoundsLike(SoundSurface.Concrete);
        Scenery.Sign(new(-12.5f, 0, 2), $"Locks and screens\nUse each desk: {ControlWords.Click},\nswipe or type", -40);
        LockCourse();
        BackRow();
        SideCourses(hero);
    }

    static void LockCourse()
    {
        var inner = Doors.Sliding("Inner Door", new(-8, 0, WallZ));
        inner.locked = true;
        var store = Doors.Sliding("Store Door", new(6, 0, WallZ));
        store.locked = true;
        Scenery.Wall(new(-16, 0, WallZ), new(-9, 0, WallZ), 3.2f);
        Scenery.Wall(new(-7, 0, WallZ), new(5, 0, WallZ), 3.2f);
        Scenery.Wall(new(7, 0, WallZ), new(16, 0, WallZ), 3.2f);

        var terminal = Terminals.CodeTerminal("Code Terminal", TerminalAt, 0, TerminalCode);
        terminal.deviceManager = terminal.Require<electronicDevice>();
        terminal.Require<electronicDevice>().unlockFunctionCall.Add(inner, static d => d.unlockDoor());
        Terminals.HackPanel(terminal);
        var guard = Turrets.Build(new(-8, 0, 16), 0, name: "Hackable Turret");
        HackableTurrets.MakeHackable(guard);
        Scenery.Sign(new(-10.5f, 0, 12.5f), "Turret\nCreep up behind it and\nhack its panel", 30);
        Scenery.Sign(
            TerminalAt + new Vec3(-1.6f, 0, -1.2f),
            "Code terminal\nFour digits open the\ninner door; or hack it",
            20
        );

        var computer = Terminals.Computer("Computer", ComputerAt, 0, ComputerPassword);
        // Faced to one at the computer, and edge-on to the start: faced toward it, a turn of the view right brought it
        // under the ability pad.
        Scenery.Sign(
            ComputerAt + new Vec3(1.7f, 0, -0.6f),
            $"Computer\nType the password:\n{ComputerPassword}, then OK",
            68
        );
        _ = computer;

        var padlock = Puzzles.Padlock("Padlock", PadlockAt, 0, PadlockCode);
        padlock.Require<electronicDevice>().unlockFunctionCall.Add(store, static d => d.unlockDoor());
        Scenery.Sign(
            PadlockAt + new Vec3(1.2f, 0, -1.2f),
            $"Padlock\nSet {PadlockCode}: {ControlWords.Click} or swipe\na wheel, or type it",
            -15
        );

        var order = Puzzles.PressInOrder("Order Panel", PressAt, 0, "A", "B", "C");
        var solved = order
            .Object.AddChild("Solved", new(0, 0.6f, -0.12f))
            .Add(
                new TextRenderer
                {
                    Text = "",
                    Size = 0.2f,
                    Color = Theme.Good,
                }
            );
        order.allPositionsPressedEvent.Add(solved, static t => t.Text = "Solved");
        Scenery.Sign(
            PressAt + new Vec3(0.3f, 0, -1.4f),
            "Order panel\nPress A, B, C, or slide\nacross them held down",
            -62
        );

        var piano = Puzzles.Piano(
            "Piano",
            PianoAt,
            0,
            ("C", 0),
            ("D", 2),
            ("E", 4),
            ("F", 5),
            ("G", 7),
            ("A", 9),
            ("B", 11)
        );
        piano.songToPlay = "C D E F G G\nA A G";
        piano.songLineLength = 6;
        piano.songLineDelay = 0.4f;
        var songButton = Scenery.Block(PianoAt + new Vec3(1.3f, 0, 0), new(0.3f, 1, 0.3f), Theme.Accent.Shade(0.7f));
        songButton.Name = "Song Button";
        songButton.Usable("Play a song").functionToUseDevice.Add(piano, static p => p.autoPlaySong());
        // Beyond the song button, further round from the start: beside it, a turn of the view right of ten degrees from
        // the camera out at the shoulder took it under the mini map.
        Scenery.Sign(
            PianoAt + new Vec3(2.8f, 0, -1.3f),
            $"Piano\nPlay its keys with a {ControlWords.Click}; use it\nto hear a song",
            -15
        );
    }

    static void BackRow()
    {
        Props.Songs(Path.Combine(Application.DataFolder, "Music"));
        Props.Radio("Radio", RadioAt, 180);
        Scenery.Sign(RadioAt + new Vec3(1.8f, 0, 1.4f), "Radio\nPlay, pause, seek\nand pick a song", 160);

        Props.Recharger("Recharger", RechargerAt, 180);
        Scenery.Sign(RechargerAt + new Vec3(1.5f, 0, 1.5f), "Recharger\nStep in when hurt\nand press its button", 160);

        var can = Scenery.Barrel(Vec3.Zero, Theme.Accent);
        can.Name = "Can";
        can.Transform.LocalScale = Vec3.One * 0.3f;
        can.Add(new Body { Mass = 0.5f });
        can.Active = false;
        Props.Vending("Vending Machine", VendingAt, 180, can, 3);
        Scenery.Sign(VendingAt + new Vec3(1.4f, 0, 1.5f), "Vending machine\nThree cans, then\nit is empty", 160);

        var post = Scenery.Block(ClockAt with { Y = 0 }, new(0.4f, 2.2f, 0.4f), Scenery.Palette.Stone);
        post.Name = "Clock Post";
        Props.Clock("Clock", ClockAt, 180, 9, 41);
    }
}
