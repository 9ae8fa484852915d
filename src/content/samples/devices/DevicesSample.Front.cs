/*
 * Builds the devices nearest the start. FrontCourse places the pads, plate, gate and puzzle box
 * itself, then calls the class's other helpers for the closet, note, run, movers and screens. The
 * public positions fix where stations stand, and signs, crates and walls are offsets from them, so
 * moving a position takes its surroundings along.
 */
using Tavrin.Devices;

namespace Tavrin.Content;

// Before the wall: teleport pads, a plate and its gate, a closet, a screen, a note and a timed run.
public sealed partial class DevicesSample
{
    public static readonly Vec3 PadA = new(-6, 0, -4),
        PadB = new(-16, 0, -14);

    public static readonly Vec3 PlateAt = new(7, 0, -5);

    public static readonly Vec3 ClosetAt = new(15, 0, -2),
        TerminalAt = new(-14, 0, 1),
        OldTerminalAt = new(-17, 0, 1),
        NoteAt = new(-10, 0, -1),
        RunStartAt = new(0, 0, -8),
        PuzzleBoxAt = new(-6, 0, 3);

    /// <summary>The timed run's points, in their order.</summary>
    public static readonly Vec3[] RunPoints = [new(-8, 0, -14), new(0, 0, -20), new(8, 0, -14), new(14, 0, -10)];

    static void FrontCourse()
    {
        Platforms.TeleportPair("Teleport", PadA, PadB);
        Scenery.Sign(
            PadA + new Vec3(-2.5f, 0, 1.5f),
            "Teleport pads\nStep on one to reach\nthe other; step off\nand on to go back"
        );

        var plate = Platforms.PressurePlate("Pressure Plate", PlateAt);
        Throwables.Crate(PlateAt + new Vec3(-1.8f, 0, 2));
        // Comes to (11, 0, -7). The walls below start 1 to either side along z, leaving an opening
        // of 2 for the gate, which is turned 90 degrees to lie in their line.
        var gateAt = PlateAt + new Vec3(4, 0, -2);
        var gate = Doors.Sliding("Plate Gate", gateAt, yaw: 90);
        Scenery.Wall(gateAt + new Vec3(0, 0, 1), gateAt + new Vec3(0, 0, 4), 2.6f);
        Scenery.Wall(gateAt + new Vec3(0, 0, -1), gateAt + new Vec3(0, 0, -4), 2.6f);
        gate.doorTypeInfo = doorSystem.doorType.button;
        // The plate works the gate only through this pair of listeners; without the second, the
        // gate would stay open once the crate is taken off.
        plate.unlockFunctionCall.Add(gate, static g => g.openDoors());
        plate.lockFunctionCall.Add(gate, static g => g.closeDoors());
        Scenery.Sign(
            PlateAt + new Vec3(-1, 0, 3.8f),
            "Pressure plate\nA crate's weight opens\nthe gate; yours does not"
        );

        Closet();
        Note();
        TimedRun();
        Movers();
        Terminals();
        Examinables.PuzzleBox("Puzzle Box", PuzzleBoxAt, "Press its buttons\nin order: 1, then 2", "1", "2");
        Scenery.Sign(
            PuzzleBoxAt + new Vec3(-1.6f, 0, -0.8f),
            "Puzzle box\nExamine it: turn it,\nzoom, press 1 then 2",
            -20
        );
    }
}
