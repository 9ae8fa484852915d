using Tavrin.Devices;

namespace Tavrin.Tests.Devices;

public class PuzzleTests
{
    static Vec2 OnScreen(Play play, Vec3 point) => play.HeroCamera.mainCamera.WorldToScreen(point).XY;

    /// <summary>Walks up to a device, uses it and waits for the view to settle before it.</summary>
    static void Use(Play play, Vec3 standAt, float yaw = 0)
    {
        play.Teleport(standAt, yaw);
        play.Press(Key.E);
        play.Seconds(1.5f);
    }

    [Fact]
    public void A_padlock_wheel_swiped_up_at_zero_shows_nine_and_the_typed_code_opens_it_before_the_last_wheel_stops()
    {
        using var play = Play.Scene<PuzzlesSample>();
        play.Seconds(0.5f);
        var padlock = play.Find<padlockSystem>();
        var store = play.Find<doorSystem>("Store Door");
        Use(play, PuzzlesSample.PadlockAt + new Vec3(0, 0, -1.3f));
        Assert.True(padlock.usingDevice);

        var first = padlock.wheels[0];
        var at = OnScreen(play, first.wheelTransform.Position);
        play.Drag(at, at + new Vec2(0, 60));
        Assert.Equal(9, first.currentNumber);
        play.Seconds(0.5f);
        Near.Equal(new Vec3(0, 0, 36 * 9 % 360 == 0 ? 0 : 360 - 36 * 9), first.wheelTransform.LocalEulerAngles, 0.5f);

        // The keys set the selected wheel and move on; the last one opens it at once.
        foreach (var digit in PuzzlesSample.PadlockCode)
        {
            Assert.False(padlock.unlocked);
            play.Press(Key.Alpha0 + (digit - '0'));
        }
        Assert.True(padlock.unlocked);
        Assert.Contains(padlock.wheels, wheel => wheel.wheelRotating);
        Assert.Equal(PuzzlesSample.PadlockCode, padlock.getCurrentCodeOnWheels());
        play.Seconds(1.5f);
        Assert.False(store.locked);
        Assert.False(play.Hero.usingDevice);
    }

    [Theory]
    [InlineData(10, 9, 1, 0)]
    [InlineData(10, 0, -1, 9)]
    [InlineData(7, 3, 1, 4)]
    public void A_step_of_a_wheel_wraps_at_both_ends(int numbers, int from, int direction, int to)
    {
        using var play = Play.Scene(() =>
        {
            var wheel = new SceneObject("Wheel");
            new SceneObject("Padlock").Add(
                new padlockSystem
                {
                    numbersPerWheel = numbers,
                    rotateWheelSpeed = 10,
                    correctCode = "x",
                    wheels = [new() { wheelTransform = wheel.Transform, currentNumber = from }],
                }
            );
        });
        play.Frames();
        var padlock = play.Find<padlockSystem>();
        Assert.Equal(360 / numbers, padlock.anglePerWheel);
        padlock.currentWheelRotationDirection = direction;
        padlock.checkNumber(padlock.wheels[0], -1);
        Assert.Equal(to, padlock.wheels[0].currentNumber);
        play.Seconds(0.3f);
        Assert.Equal(Quat.Euler(0, 0, -padlock.anglePerWheel * to), padlock.wheels[0].wheelTransform.LocalRotation);
    }

    [Fact]
    public void Buttons_pressed_out_of_order_start_again_and_a_slide_across_them_in_order_solves_the_panel_once()
    {
        using var play = Play.Scene<PuzzlesSample>();
        play.Seconds(0.5f);
        var puzzle = play.Find<pressObjectsInOrderSystem>();
        var solved = 0;
        puzzle.allPositionsPressedEvent.Listen(() => solved++);
        Use(play, PuzzlesSample.PressAt + new Vec3(0, 0, -1.4f));
        Assert.True(puzzle.usingPressedObjectSystem, "switched on by its use");

        Vec2 Button(string name) => OnScreen(play, play.Find(name).Transform.Position);
        play.Click(Button("A"));
        Assert.Equal(1, puzzle.correctPressedIndex);
        play.Click(Button("C"));
        Assert.Equal(0, puzzle.correctPressedIndex);

        play.Drag(Button("A"), Button("C"));
        Assert.True(puzzle.allPositionsPressed);
        Assert.Equal(1, solved);
        play.Click(Button("A"));
        Assert.Equal(1, solved);
    }

    [Fact]
    public void A_song_pauses_after_each_line_of_notes_and_ends_with_its_event_also_with_the_piano_unused()
    {
        using var play = Play.Scene<PuzzlesSample>();
        play.Seconds(0.5f);
        var piano = play.Find<pianoSystem>();
        var (pressed, ended) = (new List<(string Key, float At)>(), 0f);
        piano.songLineLength = 2;
        piano.songLineDelay = 0.5f;
        piano.useEventWhenAutoPlaySongEnds = true;
        piano.eventWhenAutoPlaySongEnds.Listen(() => ended = Time.Now);
        piano.setUsingPianoState(true);
        float start = Time.Now;
        play.FrameEnded = () =>
        {
            foreach (var info in piano.keyInfoList)
                if (info.keyTransform.LocalRotation != Quat.Identity && !pressed.Exists(p => p.Key == info.keyName))
                    pressed.Add((info.keyName, Time.Now - start));
        };
        piano.playSong("C D\nE");
        play.Until(() => ended > 0, seconds: 4);
        Assert.Equal(["C", "D", "E"], pressed.Select(p => p.Key));
        Assert.Equal(1, pressed[0].At, 1);
        Assert.Equal(1.3f, pressed[1].At, 1);
        Assert.Equal(2.1f, pressed[2].At, 1);
        Assert.Equal(2.4f, ended - start, 1);
        Assert.True(piano.keyInfoList[0].keyTransform.LocalRotation == Quat.Identity, "back at rest");
    }

    /// <summary>Takes a piece with the mouse and drags it over a point, turning it with the rotate key and D meanwhile if asked.</summary>
    static void DragPiece(Play play, SceneObject piece, Vec3 onto, int turningFrames = 0)
    {
        play.Devices.MoveMouseTo(OnScreen(play, piece.Transform.Position));
        play.Frames();
        play.Hold(Key.Mouse0);
        play.Frames();
        var (from, to) = (OnScreen(play, piece.Transform.Position), OnScreen(play, onto));
        for (int frame = 1; frame <= 20; frame++)
        {
            play.Devices.MoveMouseTo(Vec2.Lerp(from, to, frame / 12f));
            play.Frames();
        }
        if (turningFrames > 0)
        {
            play.Hold(Key.R, Key.D);
            play.Frames(turningFrames);
            play.Release(Key.R, Key.D);
        }
        play.Release(Key.Mouse0);
        play.Seconds(1);
    }

    [Fact]
    public void Dragged_pieces_fill_their_slots_a_tilted_one_only_once_turned_and_one_thrown_away_comes_back()
    {
        using var play = Play.Scene<PuzzlesSample>();
        play.Seconds(0.5f);
        var puzzle = play.Find<puzzleSystem>();
        var slots = Scene.FindAll<placeObjectSystem>();
        var solved = 0;
        puzzle.puzzleSolvedEvent.Listen(() => solved++);
        Use(play, PuzzlesSample.TableAt + new Vec3(0, 0, 1.3f), 180);
        Assert.True(puzzle.usingPuzzle);

        var (first, second, tilted) = (
            puzzle.dragableElements[0],
            puzzle.dragableElements[1],
            puzzle.dragableElements[2]
        );
        Vec3 SlotOf(SceneObject piece) => slots.Find(s => s.objectToPlace == piece)!.Transform.Position;
        DragPiece(play, first, SlotOf(first));
        Assert.Equal(1, puzzle.currentNumberObjectsPlaced);

        DragPiece(play, tilted, SlotOf(tilted));
        var slot = slots.Find(s => s.objectToPlace == tilted)!;
        Assert.False(slot.objectPlaced, "refused while turned beyond 30 degrees");
        DragPiece(play, tilted, SlotOf(tilted), turningFrames: 20);
        Assert.True(slot.objectPlaced);

        // Thrown off the table, it is put back at the table's return point.
        second.Require<Body>().Velocity = new(12, 4, 0);
        play.Seconds(1);
        Assert.True(
            Vec3.Distance(puzzle.respawnPosition.Position, second.Transform.Position) < 0.6f,
            $"{second.Transform.Position}"
        );
        DragPiece(play, second, SlotOf(second));
        Assert.True(puzzle.puzzleSolved);
        Assert.Equal(1, solved);
        puzzle.increaseNumberObjectsPlaced();
        Assert.Equal(1, solved);
    }

    [Fact]
    public void Leaving_an_unsolved_puzzle_puts_every_piece_back()
    {
        using var play = Play.Scene<PuzzlesSample>();
        play.Seconds(0.5f);
        var puzzle = play.Find<puzzleSystem>();
        var piece = puzzle.dragableElements[0];
        var home = puzzle.grabableObjectsInfoList[0].originalPosition;
        Use(play, PuzzlesSample.TableAt + new Vec3(0, 0, 1.3f), 180);
        DragPiece(play, piece, home + new Vec3(0.4f, 0, 0.2f));
        Assert.True(Vec3.Distance(home, piece.Transform.Position) > 0.2f, "moved");
        play.Press(Key.E);
        Near.Equal(home, piece.Transform.Position, 0.05f);
        Assert.Equal(0, puzzle.currentNumberObjectsPlaced);
    }

    /// <summary>
    /// In the laser room the red beam strikes the hero behind the raised shield; a power aimed at the floor before the red
    /// receiver sends the light on, off the floor into the receiver, and its door opens.
    /// </summary>
    [Fact]
    public void A_beam_held_by_the_shield_is_sent_on_by_an_aimed_power_to_the_receiver_that_opens_its_door()
    {
        using var play = Play.Scene<PuzzlesSample>();
        play.Seconds(0.5f);
        var abilities = play.Find<Tavrin.Abilities.playerAbilitiesSystem>();
        var shield = (Tavrin.Abilities.playerShieldSystem)abilities.getAbilityByName(AbilitiesBuilder.Shield);
        var door = play.Find<doorSystem>("Laser Door");
        var receiver = play.Find<laserReceiver>("Red Receiver");
        abilities.setCurrentAbilityByName(AbilitiesBuilder.Shield);
        // One bounce, as the dial by the emitter sets it; set before the beam is first shown, it counts the same.
        shield.setLaserRefractionLimit(1);

        // Shield up beside the beam, then a step into it.
        play.Teleport(PuzzlesSample.LaserAt + new Vec3(1.5f, 0, -1.5f), yaw: 90);
        play.Press(Key.J);
        Assert.True(shield.shieldActive);
        play.Teleport(PuzzlesSample.LaserAt + new Vec3(1.5f, 0, 0), yaw: 90);
        play.Frames(3);
        Assert.True(shield.laserActive);

        var states = play.Find<Tavrin.Characters.playerStatesManager>();
        while (states.currentPlayersModeName != PowersBuilder.Mode)
            play.Press(Key.H);
        play.Hold(Key.Mouse1);
        // Aimed where the floor mirrors the receiver's middle, the beam bounces into it.
        var target = PuzzlesSample.RedReceiverAt + new Vec3(-0.25f, 0.6f, 0);
        play.Until(
            () =>
            {
                var eye = play.Hero.mainCameraTransform.Position;
                var mirrored = new Vec3(target.X, 2 * Floor - target.Y, target.Z);
                play.AimAt(Vec3.Lerp(eye, mirrored, (eye.Y - Floor) / (eye.Y - mirrored.Y)));
                return receiver.connected;
            },
            seconds: 3
        );
        // Standing where the beam met his shield, swaying by a hair as the view settles, he keeps the link he made.
        play.Seconds(1, () => Assert.True(receiver.connected));
        play.Until(() => door.doorState == doorSystem.doorCurrentState.opened, seconds: 3);

        // The link is the device's own now: it holds with the aim let go and the hero out of the beam.
        play.Release(Key.Mouse1);
        play.Teleport(PuzzlesSample.LaserAt + new Vec3(1.5f, 0, 2.5f), yaw: 90);
        play.Seconds(1);
        Assert.True(receiver.connected);
        Assert.Equal(doorSystem.doorCurrentState.opened, door.doorState);

        // Stepping in before the link breaks it, and the shield takes the beam again.
        play.Teleport(PuzzlesSample.LaserAt + new Vec3(0.9f, 0, 0), yaw: 90);
        play.Frames(3);
        Assert.False(receiver.connected);
        Assert.True(shield.laserActive);
    }

    /// <summary>The height of the course's floor.</summary>
    const float Floor = 0.02f;
}
