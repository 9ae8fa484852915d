/*
 * Turns the filled blocks of SolidColumns into a graph of standing places. The constructor's order
 * matters: FindFloors numbers the cells and so sets Count, the neighbour table is sized from that,
 * JoinNeighbours fills it, and RemoveRim then strips the edges. A stripped cell keeps its index;
 * its area changes and the ways into it are cut.
 */
using System.Runtime.CompilerServices;

namespace Tavrin.Engine;

/// <summary>The second stage of a bake: every place in a column where a character can stand, joined to those it can step to.</summary>
sealed class FloorCells
{
    public const int None = -1;

    // The sides of a cell, in turning order.
    public const int East = 0,
        North = 1,
        West = 2,
        South = 3;

    readonly float[] ceilings;
    readonly int[] neighbours;

    public FloorCells(NavGrid grid, SolidColumns solids, NavSettings settings)
    {
        Grid = grid;
        FirstIn = new int[grid.Columns + 1];
        // A block yields at most one cell, so the block count is room enough; entries past Count
        // stay unused.
        Heights = new float[solids.BlockCount];
        Areas = new byte[solids.BlockCount];
        ceilings = new float[solids.BlockCount];
        FindFloors(solids, settings);

        neighbours = new int[Count * 4];
        Array.Fill(neighbours, None);
        JoinNeighbours(settings);
        // A column is half a radius wide, so two rings take off one radius.
        for (int ring = 0; ring < NavGrid.Margin; ring++)
            RemoveRim();
    }

    public NavGrid Grid { get; }

    /// <summary>The cells of a column run from its entry up to the next column's.</summary>
    public int[] FirstIn { get; }
    public float[] Heights { get; }

    /// <summary>Cells too near a wall or a drop are <see cref="NavAreas.NotWalkable"/>.</summary>
    public byte[] Areas { get; }
    public int Count => FirstIn[^1];

    public int Beside(int cell, int side) => neighbours[cell * 4 + side];

    [MethodImpl(NavGrid.HotAtOnce)]
    void FindFloors(SolidColumns solids, NavSettings settings)
    {
        int count = 0;
        for (int column = 0; column < Grid.Columns; column++)
        {
            for (int index = solids.LowestIn(column); index != 0; index = solids[index].Above)
            {
                ref readonly var block = ref solids[index];
                float ceiling = block.Above == 0 ? float.MaxValue : solids[block.Above].Bottom;
                // A block reaches above its walkable face when something steep has merged into it.
                // With a step of 0.4, a face at 0 in a block that tops out at 1 is dropped.
                bool cluttered = block.Top - block.Ground > settings.StepHeight;
                if (block.Area == NavAreas.NotWalkable || cluttered || ceiling - block.Ground < settings.Height)
                    continue;

                Heights[count] = block.Ground;
                Areas[count] = (byte)block.Area;
                ceilings[count++] = ceiling;
            }
            FirstIn[column + 1] = count;
        }
    }

    [MethodImpl(NavGrid.HotAtOnce)]
    void JoinNeighbours(NavSettings settings)
    {
        for (int z = 0, column = 0; z < Grid.Depth; z++)
        for (int x = 0; x < Grid.Width; x++, column++)
        for (int cell = FirstIn[column]; cell < FirstIn[column + 1]; cell++)
        {
            // Join writes both directions, so looking east and north is enough.
            if (x + 1 < Grid.Width)
                Join(cell, East, column + 1, settings);
            if (z + 1 < Grid.Depth)
                Join(cell, North, column + Grid.Width, settings);
        }
    }

    void Join(int cell, int side, int column, NavSettings settings)
    {
        for (int other = FirstIn[column]; other < FirstIn[column + 1]; other++)
        {
            // The gap to pass through runs from the higher floor to the lower ceiling. Floors at 0
            // and 0.3 under ceilings at 2 and 3 leave 1.7, too low for a height of 1.8 although
            // each cell alone has room.
            float opening =
                float.MinNative(ceilings[cell], ceilings[other]) - float.MaxNative(Heights[cell], Heights[other]);
            if (opening < settings.Height || MathF.Abs(Heights[cell] - Heights[other]) > settings.StepHeight + 1e-3f)
                continue;

            neighbours[cell * 4 + side] = other;
            neighbours[other * 4 + Opposite(side)] = cell;
            return;
        }
    }

    /// <summary>Takes away every cell that lacks one of the eight around it.</summary>
    [MethodImpl(NavGrid.HotAtOnce)]
    void RemoveRim()
    {
        // The rim is listed before any of it is removed; otherwise one removal would expose the
        // next cell, and a single pass would eat on across the floor.
        List<int> rim = [];
        for (int cell = 0; cell < Count; cell++)
            if (Areas[cell] != NavAreas.NotWalkable && !IsSurrounded(cell))
                rim.Add(cell);

        foreach (int cell in rim)
        {
            Areas[cell] = NavAreas.NotWalkable;
            for (int side = 0; side < 4; side++)
                if (Beside(cell, side) is not None and var other)
                    neighbours[other * 4 + Opposite(side)] = None;
        }
    }

    bool IsSurrounded(int cell)
    {
        for (int side = 0; side < 4; side++)
        {
            int other = Beside(cell, side);
            // A step to one side and another to the next side in turn reaches a corner, so four
            // rounds check eight cells.
            if (other == None || Beside(other, (side + 1) & 3) == None)
                return false;
        }
        return true;
    }

    /// <summary>
    /// East 0 pairs with West 2, and North 1 with South 3.
    /// </summary>
    static int Opposite(int side) => side ^ 2;
}
