/*
 * Builds the northward part of the course, with RopesStretch running one method for each obstacle,
 * which puts its pieces and sign straight into the scene. The methods pass nothing to one another
 * and agree only through world coordinates and the shared lane constants. One obstacle can
 * therefore rely on another's blocks, as the shaft does on the platform's back, so moving one
 * means checking its neighbours.
 */
namespace Tavrin.Content;

// Ahead of the start, in two lanes going north. On the right: two ropes to jump between, stairs up to a chute that
// slides through two zones and off its lip, then a rail. On the left: a rope that hangs itself from a crane arm up to
// a platform, a shaft to drop into and jump across between its walls, a balance beam, and a wall to run along over a
// gap.
public sealed partial class ClimbingSample
{
    /// <summary>
    /// Lane centres along x. The platform on the left is 6 wide and reaches x = 0, while the chute
    /// on the right starts at 1.5.
    /// </summary>
    const float Left = -3,
        Right = 3;

    static void RopesStretch()
    {
        Ropes();
        Chute();
        RailRide();
        Platform();
        Shaft();
        BeamAndWall();
        PlankAcross();
    }

    static void PlankAcross()
    {
        // The two blocks leave a gap from z = 36 to 42 at height 1.5, midway between the lanes;
        // the plank is placed 0.3 past the near edge.
        Scenery.Block(new(0, 0, 35), new(1.4f, 1.5f, 2), Scenery.Palette.Trim);
        Scenery.Block(new(0, 0, 43), new(1.4f, 1.5f, 2), Scenery.Palette.Trim);
        Traversal.PortableBeam(new(0, 1.5f, 36.3f), 0);
        Scenery.Sign(new(0, 0, 33), "A plank that spans\nthe gap it is set across.", 0);
    }

    static void Ropes()
    {
        var near = Traversal.Rope(new(Right, 0, 10), 8, "Near Rope");
        var far = Traversal.Rope(new(Right, 0, 13), 8, "Far Rope");
        Traversal.JoinRopes(near, far);
        Scenery.Block(new(Right - 0.5f, 8, 11.5f), new(0.3f, 0.3f, 4), Scenery.Palette.Wood);
        foreach (float z in (float[])[9.5f, 13.5f])
            Scenery.Block(new(Right - 1.6f, 0, z), new(0.3f, 8.3f, 0.3f), Scenery.Palette.Wood);
        Scenery.Sign(
            new(Right + 5, 0, 10),
            $"Ropes\nWalk into a rope to take hold.\n{ControlWords.Forward} and {ControlWords.Back} climb, {Controls.Sprint.Said} is faster.\nTurn round the rope with {ControlWords.Sideways}.\nTurn your back to the other rope\nand press {Controls.Jump.Said} to jump to it.",
            -61
        );
    }

    static void Chute()
    {
        var palette = Scenery.Palette;
        Scenery.Stairs(new(Right, 0, 16.5f), new(3, 5, 3));
        Scenery.Block(new(Right, 0, 19), new(3, 5, 2), palette.Trim);
        Scenery.Block(new(Right, 0, 26), new(3, 1.5f, 12), palette.Stone);
        Scenery.Ramp(new(Right, 1.5f, 26), new(3, 3.5f, 12), palette.Accent, yaw: 180);
        // The ramp falls 3.5 over 12, from the landing's height of 5 at z = 20 to 1.5 at z = 32,
        // and this direction repeats those figures. If the ramp's size changes, the vector must
        // too, or the slide leaves the slope.
        var down = Quat.LookRotation(new(0, -3.5f, 12));
        Traversal.SlideZone(new(Right, 4.8f, 22.5f), new(3, 3.5f, 6), down);
        Traversal.SlideZone(new(Right, 3, 28.5f), new(3, 3.5f, 7.5f), down);
        Scenery.Sign(
            new(Right + 2.4f, 0, 18),
            $"Slide\nClimb the stairs and step onto the chute.\nSteer with {ControlWords.Sideways}; {Controls.Sprint.Said} slides faster,\n{ControlWords.Back} brakes. {Controls.Jump.Said} jumps off.",
            -30
        );
    }

    static void RailRide()
    {
        Traversal.Rail(10, 0, new(Right, 0.6f, 35), new(Right, 0.7f, 40), new(Right, 0.6f, 45));
        Scenery.Sign(
            new(Right + 2.4f, 0, 34),
            $"Rail\nWalk onto the rail to ride it.\nHold {ControlWords.Forward} and {Controls.Sprint.Said} for a turbo:\nthe ride takes half the time.\n{Controls.Jump.Said} jumps off.",
            -30
        );
    }

    static void Platform()
    {
        var palette = Scenery.Palette;
        Scenery.Block(new(Left, 0, 22), new(6, 6, 4), palette.Stone, material: Materials.Bricks);
        Scenery.Block(new(Left, 6, 20), new(0.4f, 1.9f, 0.4f), palette.Wood);
        Scenery.Block(new(Left, 7.7f, 19.6f), new(0.3f, 0.3f, 1.2f), palette.Wood);
        // Placed 0.1 below the arm's underside at 7.7 and 0.7 out from the platform's face at z =
        // 20, so that the rope hangs clear of the bricks.
        Traversal.PortableRope(new(Left, 7.6f, 19.3f));
        Scenery.Sign(
            new(Left - 2.4f, 0, 17),
            "A rope that hangs itself\nfrom wherever it is put.\nClimb to its top to be thrown\nonto the platform.",
            30
        );
    }

    static void Shaft()
    {
        Scenery.Wall(new(Left - 3, 0, 27.25f), new(Left + 3, 0, 27.25f), height: 9);
        // Spans z = 24.1 to 27.1, between the platform's back at 24 and the wall. At 9 high it
        // rises 3 above the platform's top, so a jump from there starts within its height.
        Traversal.WallSlideZone(new(Left, 4.5f, 25.6f), new(6, 9, 3));
        Scenery.Sign(
            new(Left - 4.2f, 0, 25),
            $"Wall slide\nFrom the platform, jump into the shaft:\nyou cling to the wall you meet\nand slide down after a moment.\n{Controls.Jump.Said} jumps to the wall behind.",
            60
        );
    }

    static void BeamAndWall()
    {
        var palette = Scenery.Palette;
        Scenery.Block(new(Left, 0, 30), new(3, 1.5f, 2), palette.Trim);
        Traversal.Beam(new(Left, 1.5f, 31.1f), new(Left, 1.5f, 33.5f), new(Left, 1.5f, 35.9f));
        Scenery.Block(new(Left, 0, 38), new(3, 1.5f, 4), palette.Trim);
        // The block before ends at z = 40 and this one starts at 45, a gap of 5. The wall runs
        // from 36 to 47, past both edges, so the run can begin and end over footing.
        Scenery.Block(new(Left, 0, 46), new(3, 1.5f, 2), palette.Trim);
        Scenery.Wall(new(Left - 1.75f, 0, 36), new(Left - 1.75f, 0, 47), height: 5);
        Scenery.Sign(
            new(Left - 2.6f, 0, 31),
            $"Beam and wall\nWalk onto the beam; {ControlWords.Back} turns back.\nThen run along the wall's foot\nand keep {ControlWords.Forward} held over the gap:\nyou run along the wall.",
            60
        );
    }
}
