using System.Runtime.CompilerServices;
using static Tavrin.Engine.FloorCells;

namespace Tavrin.Engine;

/// <summary>The last stage of a bake: covers the floor with rectangles, and finds the portals between them.</summary>
sealed class PatchCutter
{
    /// <summary>
    /// In columns. The search compares routes at the ends of portals, so those must not lie far apart. Patches also keep
    /// within squares of this side laid over the whole grid: without them, where one patch stops short at a wall, its
    /// edge is taken up by the patch beside it and the next, and thin strips run on across open ground.
    /// </summary>
    const int LongestSide = 48;

    readonly FloorCells floor;
    readonly List<int> cornerCells = [];

    public PatchCutter(FloorCells floor)
    {
        this.floor = floor;
        PatchOfCell = new int[floor.Count];
        Array.Fill(PatchOfCell, None);

        for (int column = 0; column < floor.Grid.Columns; column++)
        for (int cell = floor.FirstIn[column]; cell < floor.FirstIn[column + 1]; cell++)
            if (PatchOfCell[cell] == None && floor.Areas[cell] != NavAreas.NotWalkable)
                Grow(cell, column % floor.Grid.Width, column / floor.Grid.Width);

        for (int patch = 0; patch < Patches.Count; patch++)
            FindPortals(patch);
    }

    public int[] PatchOfCell { get; }
    public List<NavPatch> Patches { get; } = [];
    public List<NavPortal> Portals { get; } = [];

    /// <summary>Grows east and north by turns, which keeps patches squarish, up to the edges of the square it lies in.</summary>
    void Grow(int corner, int x, int z)
    {
        int width = 1,
            depth = 1,
            southEast = corner,
            northWest = corner;
        PatchOfCell[corner] = Patches.Count;
        for (bool east = true, north = true; east || north; )
        {
            east = east && (x + width) % LongestSide != 0 && Extend(ref southEast, East, North, depth);
            width += east ? 1 : 0;
            north = north && (z + depth) % LongestSide != 0 && Extend(ref northWest, North, East, width);
            depth += north ? 1 : 0;
        }
        Patches.Add(new(x, z, x + width, z + depth, floor.Areas[corner]));
        cornerCells.Add(corner);
    }

    /// <summary>Claims the line of cells beyond an edge, if all are free, of the patch's area and joined to one another.</summary>
    [MethodImpl(NavGrid.HotAtOnce)]
    bool Extend(ref int edgeStart, int outward, int along, int length)
    {
        for (int i = 0, inside = edgeStart, previous = None; i < length; i++, inside = floor.Beside(inside, along))
        {
            int cell = floor.Beside(inside, outward);
            if (cell == None || PatchOfCell[cell] != None || floor.Areas[cell] != floor.Areas[inside])
                return false;
            if (previous != None && floor.Beside(previous, along) != cell)
                return false;
            previous = cell;
        }

        edgeStart = floor.Beside(edgeStart, outward);
        for (int i = 0, cell = edgeStart; i < length; i++, cell = floor.Beside(cell, along))
            PatchOfCell[cell] = Patches.Count;
        return true;
    }

    /// <summary>Walks once round a patch with the outside on the right, so that each portal is met from its right end to its left.</summary>
    void FindPortals(int index)
    {
        var patch = Patches[index];
        ReadOnlySpan<Vec2> corners =
        [
            new(patch.MinX, patch.MinZ),
            new(patch.MaxX, patch.MinZ),
            new(patch.MaxX, patch.MaxZ),
            new(patch.MinX, patch.MaxZ),
        ];
        int cell = cornerCells[index];
        for (int along = East; along <= South; along++)
        {
            int length = along is East or West ? patch.MaxX - patch.MinX : patch.MaxZ - patch.MinZ;
            int outward = (along + 3) & 3,
                runStart = 0;
            Vec2 start = corners[along],
                step = (corners[(along + 1) & 3] - start) / length;
            for (int i = 1; i <= length; i++)
            {
                int beyond = PatchBeside(cell, outward);
                if (i < length)
                    cell = floor.Beside(cell, along);
                if (i < length && PatchBeside(cell, outward) == beyond)
                    continue;

                if (beyond != None)
                    Portals.Add(new(index, beyond, start + step * i, start + step * runStart, Patches[beyond].Area));
                runStart = i;
            }
        }
    }

    int PatchBeside(int cell, int side) =>
        floor.Beside(cell, side) is not None and var other ? PatchOfCell[other] : None;
}
