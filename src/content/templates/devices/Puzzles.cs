/*
 * Builds puzzles worked with the pointer and joins each to the system that judges it. Equip
 * prepares a player: it adds the ray that finds the parts and routes keys to the padlock and
 * puzzle handlers. Each builder then makes a block, gives it a view through Screens.Viewed, hooks
 * its system to the device's use callback, registers the parts with that system and returns it.
 * Buttons and piano keys are tied to their list entries by name alone, so a pointer callback must
 * report the same text as the entry.
 */
using Tavrin.Characters;
using Tavrin.Devices;

namespace Tavrin.Content;

/// <summary>Locks and puzzles that are worked by pointing at their parts: a padlock, buttons to press in order, a piano.</summary>
public static class Puzzles
{
    /// <summary>How far the pointer reaches into the scene for these parts, in metres.</summary>
    const float PointerReach = 8;

    /// <summary>Lets a player point at the parts of these puzzles, and gives it the padlock's and the puzzles' inputs.</summary>
    public static void Equip(CharacterRig hero)
    {
        hero.View.Object.Add(new PointerRaycaster { Layers = GameLayers.World, Range = PointerReach });

        var padlocks = hero.Body.Add(new padlockSystemPlayerManagement());
        hero.Directory.mainPadlockSystemPlayerManagement = padlocks;
        hero.Input.OnPress(Controls.ZoomIn, padlocks, static p => p.inputRotateWheel(true));
        hero.Input.OnPress(Controls.ZoomOut, padlocks, static p => p.inputRotateWheel(false));

        var puzzles = hero.Body.Add(new puzzleSystemPlayerManagement());
        hero.Directory.mainPuzzleSystemPlayerManagement = puzzles;
        // The key's state is kept by a pair of calls, true on press and false on release. Without
        // the release half the state would stay on after the key is let go; the two distance
        // bindings below work the same way.
        hero.Input.OnPress(Controls.RotateObject, puzzles, static p => p.puzzleObjectInputSetRotateObjectState(true));
        hero.Input.OnRelease(
            Controls.RotateObject,
            puzzles,
            static p => p.puzzleObjectInputSetRotateObjectState(false)
        );
        hero.Input.OnPress(
            Controls.ZoomIn,
            puzzles,
            static p => p.puzzleObjectInputIncreaseObjectHolDistanceByButton(true)
        );
        hero.Input.OnRelease(
            Controls.ZoomIn,
            puzzles,
            static p => p.puzzleObjectInputIncreaseObjectHolDistanceByButton(false)
        );
        hero.Input.OnPress(
            Controls.ZoomOut,
            puzzles,
            static p => p.puzzleObjectInputDecreaseObjectHolDistanceByButton(true)
        );
        hero.Input.OnRelease(
            Controls.ZoomOut,
            puzzles,
            static p => p.puzzleObjectInputDecreaseObjectHolDistanceByButton(false)
        );
        hero.Input.OnPress(Controls.ResetView, puzzles, static p => p.puzzleObjectInputResetPuzzle());
    }

    /// <summary>
    /// A combination lock of three wheels on a post: using it brings the view before it; the wheels are clicked,
    /// swiped, typed or turned with the stick, and <paramref name="code"/> opens it.
    /// </summary>
    public static padlockSystem Padlock(string name, Vec3 position, float yaw, string code)
    {
        var post = Scenery.Block(position, new(0.35f, 1.05f, 0.35f), Scenery.Palette.Stone.Shade(0.75f), yaw);
        post.Name = name;
        var body = post.AddChild($"{name} Lock", new(0, 1.25f, 0));
        body.AddMesh(
            Meshes.Cached(
                "Padlock",
                shape =>
                    shape
                        .Paint(Scenery.Palette.Trim.Shade(0.8f))
                        .Box(new(0, 0, 0.02f), new(0.42f, 0.28f, 0.12f), bevel: 0.03f)
                        .Paint(Theme.Muted)
                        .Torus(new(0, 0.2f, 0.02f), 0.12f, 0.025f)
            )
        );

        var view = post.AddChild($"{name} View", new(0, 1.25f, -0.7f));
        var device = Screens.Viewed(post, "Open padlock", view);
        // The ten numbers per wheel must agree with the ten marks that WheelShape draws 36 degrees
        // apart, or the marks would stop matching the number a wheel stands at.
        var padlock = device.Object.Add(
            new padlockSystem
            {
                correctCode = code,
                rotateWheelSpeed = 4,
                numbersPerWheel = 10,
                waitDelayAfterUnlock = 0.8f,
                allowToUseKeyboard = true,
                useSwipeToRotateWheels = true,
                minSwipeDist = 12,
                useSwipeAndClickForWheels = true,
                allowKeyboardControls = true,
                corretPassSound = Sounds.Confirm,
                keyPressSound = Sounds.Tick,
            }
        );
        device.Object.Add(new AudioSource());
        device.stopUsingDeviceWhenUnlock = true;
        device.functionToUseDevice.Add(padlock, static p => p.activatePadlock());

        for (int i = 0; i < code.Length; i++)
        {
            // One wheel per character, in a row centred on the lock: three stand at -0.11, 0 and
            // 0.11, four at -0.165, -0.055, 0.055 and 0.165. The float divisor matters for even
            // counts, since integer division would shift the row by half a step.
            var wheel = body.AddChild($"Wheel {i + 1}", new((i - (code.Length - 1) / 2f) * 0.11f, 0, -0.06f));
            wheel.Transform.LocalEulerAngles = new(0, 0, 0);
            wheel.AddMesh(Meshes.Cached("Padlock wheel", WheelShape));
            // Covers the full drum, which is 0.17 across, yet stays narrower than the 0.11
            // spacing, so neighbouring wheels keep a gap of 0.02 and do not overlap.
            wheel.Add(new BoxCollider { Size = new(0.09f, 0.2f, 0.05f) });
            padlock.wheels.Add(new padlockSystem.wheelInfo { name = wheel.Name, wheelTransform = wheel.Transform });
        }

        var mark = body.AddChild("Mark");
        mark.AddMesh(
            Meshes.Cached(
                "Padlock mark",
                shape => shape.Paint(Theme.Accent, 1).Box(Vec3.Zero, new(0.08f, 0.015f, 0.01f))
            )
        );
        padlock.currentWheelMark = mark.Transform;
        padlock.currentWheelMarkOffset = new(0, -0.13f, -0.02f);
        // Wheel and mark share the lock body as parent, so their local positions add up: with
        // three wheels, (-0.11, 0, -0.06) gives (-0.11, -0.13, -0.08). Reading wheels[0] means the
        // code needs at least one character.
        mark.Transform.LocalPosition = padlock.wheels[0].wheelTransform.LocalPosition + padlock.currentWheelMarkOffset;
        return padlock;
    }

    // A drum turned about its local z axis, with ten marks round it: the top one is the number it shows.
    static void WheelShape(MeshBuilder shape)
    {
        shape.Paint(Theme.Raised).Cylinder(new(0, 0, -0.02f), new(0, 0, 0.02f), 0.085f, sides: 10);
        for (int n = 0; n < 10; n++)
        {
            var turn = Quat.Euler(0, 0, n * 36);
            // A mark is 0.004 deep, so at z -0.022 it rests on the drum's front face at -0.02;
            // closer to zero it would sink into the drum.
            var at = turn * new Vec3(0, 0.07f, -0.022f);
            // Width tells the numbers apart, growing from 0.012 for 0 to 0.048 for 9.
            shape.Paint(n == 0 ? Theme.Accent : Theme.Ink).Box(at, new(0.012f + n * 0.004f, 0.012f, 0.004f));
        }
    }

    /// <summary>
    /// A panel of buttons that must be pressed in the order of the names given. Using it takes the view before it;
    /// a finger or the held mouse slid across the buttons presses them too.
    /// </summary>
    public static pressObjectsInOrderSystem PressInOrder(string name, Vec3 position, float yaw, params string[] order)
    {
        var panel = Scenery.Block(position, new(1.6f, 1.1f, 0.2f), Scenery.Palette.Stone.Shade(0.8f), yaw);
        panel.Name = name;
        var puzzle = panel.Add(
            new pressObjectsInOrderSystem
            {
                useIncorrectOrderSound = true,
                incorrectOrderSound = Sounds.Denied,
                pressObjectsLayer = GameLayers.World,
                pressObjectsWhileMousePressed = true,
            }
        );
        panel.Add(new AudioSource());
        var device = Screens.Viewed(panel, "Use panel", panel.AddChild($"{name} View", new(0, 1.4f, -1.4f)));
        // The lambda reads usingDevice when the callback runs, not when it is added, so one hook
        // can report both the start and the end of use.
        device.functionToUseDevice.Add(
            puzzle,
            device,
            static (p, d) => p.setUsingPressedObjectSystemState(d.usingDevice)
        );

        // Sorting keeps the layout from following the solution: C, A, B is shown as A, B, C.
        // Ordinal comparison gives the same row under every culture. Names passed in sorted order
        // are shown in the order they must be pressed.
        var shuffled = order.OrderBy(static label => label, StringComparer.Ordinal).ToArray();
        for (int i = 0; i < shuffled.Length; i++)
        {
            string label = shuffled[i];
            // Buttons 0.3 wide at steps of 0.42 leave 0.12 between them. Four span 1.56 of the
            // panel's 1.6; a fifth makes the row 1.98 and wider than the panel.
            var button = panel.AddChild(label, new((i - (shuffled.Length - 1) / 2f) * 0.42f, 1.3f, -0.12f));
            // The index is part of the cache key because the shade depends on it: 0.7, 0.85, 1 and
            // so on. Under a single key the buttons could not differ in colour.
            button.AddMesh(
                Meshes.Cached(
                    ("Order button", i),
                    shape =>
                        shape
                            .Paint(Theme.Cool.Shade(0.7f + 0.15f * i))
                            .Box(Vec3.Zero, new(0.3f, 0.3f, 0.06f), bevel: 0.02f)
                )
            );
            button.Add(new BoxCollider { Size = new(0.3f, 0.3f, 0.06f) });
            var events = button.Add(new PointerEvents());
            // Reports the label, not the place in the row, so sorting does not disturb the check.
            // A name given twice makes two buttons that report the same text.
            events.Down.Add(puzzle, label, static (p, l) => p.checkPressedPosition(l));
            var sign = button.AddChild("Label", new(0, 0, -0.035f));
            sign.Add(
                new TextRenderer
                {
                    Text = label,
                    Size = 0.2f,
                    Color = Theme.Ink,
                }
            );
        }
        // Filled from order, not from shuffled, because this list carries the sequence to be
        // matched.
        foreach (var label in order)
            puzzle.positionInfoList.Add(
                new pressObjectsInOrderSystem.positionInfo { positionName = label, usePositionEvent = true }
            );
        return puzzle;
    }

    /// <summary>A small keyboard of named keys, each with its note. Using it takes the view above the keys to play them.</summary>
    public static pianoSystem Piano(string name, Vec3 position, float yaw, params (string Key, int Note)[] keys)
    {
        var stand = Scenery.Block(position, new(1.6f, 0.8f, 0.6f), Scenery.Palette.Wood.Shade(0.6f), yaw);
        stand.Name = name;
        var piano = stand.Add(
            new pianoSystem
            {
                keyRotationAmount = 8,
                keyRotationSpeed = 20,
                playRate = 0.3f,
            }
        );
        stand.Add(new AudioSource());
        var view = stand.AddChild($"{name} View", new(0, 1.7f, -0.9f), new(45, 0, 0));
        var device = Screens.Viewed(stand, "Play piano", view);
        device.functionToUseDevice.Add(piano, device, static (p, d) => p.setUsingPianoState(d.usingDevice));

        for (int i = 0; i < keys.Length; i++)
        {
            var (key, note) = keys[i];
            var model = stand.AddChild(key, new((i - (keys.Length - 1) / 2f) * 0.19f, 0.82f, 0.05f));
            // The box runs from z 0 to -0.36, which puts the object's origin at one end of the
            // key. Turning the key about that origin dips the near end instead of rocking it about
            // its middle. The collider below is shifted to match.
            model.AddMesh(
                Meshes.Cached(
                    "Piano key",
                    shape => shape.Paint(Theme.Ink).Box(new(0, 0, -0.18f), new(0.17f, 0.05f, 0.36f), bevel: 0.01f)
                )
            );
            model.Add(new BoxCollider { Center = new(0, 0, -0.18f), Size = new(0.17f, 0.05f, 0.36f) });
            // Sends the same text as keyName below, so names should differ between keys for a
            // press to single out one note.
            model.Add(new PointerEvents()).Down.Add(piano, key, static (p, k) => p.checkPressedKey(k));
            piano.keyInfoList.Add(
                new pianoSystem.keyInfo
                {
                    keyName = key,
                    keySound = Sounds.PianoNote(note),
                    keyTransform = model.Transform,
                }
            );
        }
        return piano;
    }

    /// <summary>
    /// A table with three loose pieces and their slots. Using it takes the view above the table, where the pieces are
    /// dragged with the pointer and turned with the rotate key held; one slot takes its piece only turned like itself.
    /// A piece thrown off the table comes back, and leaving the puzzle unsolved puts every piece back.
    /// </summary>
    public static puzzleSystem DragAndPlace(string name, Vec3 position, float yaw)
    {
        var table = Scenery.Block(position, new(2.2f, 0.9f, 1.2f), Scenery.Palette.Wood.Shade(0.8f), yaw);
        table.Name = name;
        var view = table.AddChild($"{name} View", new(0, 2.3f, -1.2f), new(55, 0, 0));
        var device = Screens.Viewed(table, "Solve puzzle", view);
        // Relies on Screens.Viewed having given the device a sphere. The radius of 1.9 reaches
        // well past the table's half width of 1.1.
        device.Object.Require<SphereCollider>().Radius = 1.9f;
        device.stopUsingDeviceWhenUnlock = true;
        var back = table.AddChild($"{name} Return", new(0, 1.2f, 0.3f));
        // numberObjectsToPlace has to equal the number of pieces made in the loop: set higher, the
        // count could not be reached by filling each slot once; set lower, it would be reached
        // with slots still empty.
        var puzzle = device.Object.Add(
            new puzzleSystem
            {
                respawnDragableElements = true,
                respawnPosition = back.Transform,
                dragVelocity = 10,
                layer = GameLayers.World,
                maxRaycastDistance = 5,
                freezeRotationWhenGrabbed = true,
                objectCanBeRotated = true,
                rotateSpeed = 3,
                resetObjectsWhenStopUse = true,
                canResetObjectsWhileUsing = true,
                numberObjectsToPlace = 3,
                disableObjectActionAfterResolve = true,
                waitDelayToStopUsePuzzleAfterResolve = 1.5f,
                usePuzzleSolvedSound = true,
                puzzleSolvedSound = Sounds.Confirm,
            }
        );
        device.Object.Add(new AudioSource());
        device.functionToUseDevice.Add(puzzle, static p => p.startOrStopPuzzle());

        Color[] colours = [Theme.Danger, Theme.Good, Theme.Cool];
        // Starting turn of each piece in degrees about the vertical axis. A value other than 0
        // also makes the matching slot limit the rotation it accepts.
        float[] turns = [0, 0, 60];
        for (int i = 0; i < 3; i++)
        {
            var x = (i - 1) * 0.65f;
            var piece = new SceneObject($"Piece {i + 1}", table, new(x, 1.05f, -0.35f));
            piece.Transform.LocalEulerAngles = new(0, turns[i], 0);
            piece.AddMesh(
                Meshes.Cached(
                    ("Puzzle piece", i),
                    shape => shape.Paint(colours[i]).Box(Vec3.Zero, new(0.22f, 0.22f, 0.22f), bevel: 0.03f)
                )
            );
            piece.Add(new BoxCollider { Size = Vec3.One * 0.22f });
            piece.Add(new Body { Mass = 0.6f });
            // Detached only after its place and turn are set in the table's space, so that the
            // table's position and yaw are taken into account. From here the piece moves by its
            // own Body and is reached through dragableElements, not through the table's children.
            piece.Transform.SetParent(null);
            puzzle.dragableElements.Add(piece);

            var slot = table.AddChild($"Slot {i + 1}", new(x, 1.02f, 0.3f));
            slot.AddMesh(
                Meshes.Cached(
                    ("Puzzle slot", i),
                    shape => shape.Paint(colours[i].Shade(0.5f)).Box(Vec3.Zero, new(0.26f, 0.03f, 0.26f))
                )
            );
            // Keeps the slot's trigger out of the way of pointer rays, which could otherwise stop
            // at it instead of at the piece standing inside.
            slot.Layer = Layers.IgnoreRaycast;
            slot.Add(
                new BoxCollider
                {
                    Size = new(0.24f, 0.2f, 0.24f),
                    Center = new(0, 0.1f, 0),
                    IsTrigger = true,
                }
            );
            // Slots are never turned themselves. Only the third piece starts at an angle, 60
            // degrees off its slot, so only that slot sets the limit and the player has to turn
            // the piece to fit.
            var place = slot.Add(
                new placeObjectSystem
                {
                    puzzleManager = puzzle,
                    objectToPlace = piece,
                    placeObjectPositionSpeed = 1.5f,
                    useRotationLimit = turns[i] != 0,
                }
            );
            // The two events run in opposite directions: a filled slot raises the puzzle's count,
            // and a reset of the puzzle is passed on to each slot so that it can clear its own
            // record.
            place.objectPlacedEvent.Add(puzzle, static p => p.increaseNumberObjectsPlaced());
            puzzle.resetPuzzleEvent.Add(place, static p => p.resetNumberObjectsPlaced());
        }
        puzzle.useEventOnResetPuzzle = true;
        return puzzle;
    }
}
