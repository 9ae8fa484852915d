/*
 * Cuts triangles into grid columns and keeps, for each column, a linked list of filled height
 * ranges that never overlap. The constructor does all the work: AddTriangle clips a face to rows
 * and then columns, and Add passes each piece on. Pieces of a surface go straight to Insert, while
 * those of a solid wait in the gathered array until AddShape has seen all its faces. Readers start
 * at LowestIn and follow Above until it is 0.
 */
using System.Runtime.CompilerServices;

namespace Tavrin.Engine;

/// <summary>The first stage of a bake: for each column of the grid, the ranges of height that are filled, lowest first.</summary>
sealed class SolidColumns
{
    /// <param name="Ground">The height of the highest face that is not steep; far below everything when there is none.</param>
    /// <param name="Area">The area of that face.</param>
    /// <param name="Above">The next block up; 0 is none.</param>
    public record struct Block(float Bottom, float Top, float Ground, int Area, int Above = 0);

    /// <summary>Shapes that merely touch a column, give or take rounding, stay out of it.</summary>
    const float Touch = 1e-3f;

    /// <summary>Marks a gathered block as in use.</summary>
    const int Taken = -1;

    readonly NavGrid grid;
    readonly float leastUp;
    readonly int[] lowest;
    Block[] blocks;
    /// <summary>
    /// Slot 0 is never handed out, because index 0 means no block.
    /// </summary>
    int blockCount = 1;

    // A solid's faces are gathered into one block a column before they join the rest.
    readonly Block[] gathered;
    readonly List<int> gatheredColumns = [];
    bool gathering;

    public SolidColumns(NavGrid grid, NavGeometry geometry, NavSettings settings)
    {
        this.grid = grid;
        // About 0.707 for a slope of 45 degrees. The minimum of 0.01 keeps a gentle face's normal
        // from having a Y of zero, by which AddTriangle divides.
        leastUp = MathF.Max(0.01f, MathF.Cos(float.DegreesToRadians(settings.MaxSlope)) - 1e-4f);
        lowest = new int[grid.Columns];
        blocks = new Block[grid.Columns * 5 / 4 + 2];
        gathered = new Block[grid.Columns];

        foreach (var shape in geometry.Shapes)
            AddShape(geometry.Corners.Slice(shape.First, shape.Count), shape);
    }

    /// <summary>
    /// An upper bound on the blocks in use: it also counts slot 0 and slots that Insert has merged
    /// away.
    /// </summary>
    public int BlockCount => blockCount;

    public ref readonly Block this[int block] => ref blocks[block];

    public int LowestIn(int column) => lowest[column];

    void AddShape(ReadOnlySpan<Vec3> corners, NavGeometry.Shape shape)
    {
        gathering = shape.IsSolid;
        for (int i = 0; i + 2 < corners.Length; i += 3)
            AddTriangle(corners[i], corners[i + 1], corners[i + 2], shape.Area);

        foreach (int column in gatheredColumns)
        {
            Insert(column, gathered[column]);
            // This clears the Taken mark too, so the next solid starts afresh in this column.
            gathered[column] = default;
        }
        gatheredColumns.Clear();
    }

    [MethodImpl(NavGrid.HotAtOnce)]
    void AddTriangle(Vec3 a, Vec3 b, Vec3 c, int area)
    {
        var normal = Vec3.Cross(b - a, c - a);
        if (!(normal.Length > 0))
            return;

        // The sign is ignored, so winding does not matter and undersides pass as well; Merge then
        // keeps the highest face.
        bool gentle = MathF.Abs(normal.Y) >= leastUp * normal.Length;
        // How much the plane climbs per column along x and along z. On a vertical face these are
        // not finite, but only gentle faces use the heights that come of them.
        float riseX = -normal.X / normal.Y * grid.CellSize,
            riseZ = -normal.Z / normal.Y * grid.CellSize;
        // The plane strays furthest from its middle height at a corner of the column, half a
        // column off both ways: climbs of 0.1 and 0.06 give 0.08.
        float spread = (MathF.Abs(riseX) + MathF.Abs(riseZ)) / 2;

        ReadOnlySpan<Vec3> triangle = [grid.ToGrid(a), grid.ToGrid(b), grid.ToGrid(c)];
        Span<Vec3> edges = stackalloc Vec3[8];
        var (near, far) = Extent(triangle, static p => p.Z);
        var (firstRow, lastRow) = Covered(near, far, grid.Depth);
        for (int z = firstRow; z <= lastRow; z++)
        {
            var strip = edges[..CutRow(triangle, z, edges)];
            var (left, right) = Extent(strip, static p => p.X);
            var (bottom, top) = Extent(strip, static p => p.Y);
            var (first, last) = Covered(left, right, grid.Width);
            float rowHeight = triangle[0].Y + riseZ * (z + 0.5f - triangle[0].Z) + riseX * (0.5f - triangle[0].X);
            for (int x = first; x <= last; x++)
            {
                float middle = rowHeight + riseX * x;
                // Where the triangle covers only part of a column its plane runs on past the edge,
                // so the heights are held to those found in the strip.
                float low = Math.Clamp(middle - spread, bottom, top),
                    high = Math.Clamp(middle + spread, bottom, top);
                Add(
                    z * grid.Width + x,
                    gentle ? new(low, high, Math.Clamp(middle, bottom, top), area) : SteepBlock(strip, x)
                );
            }
        }
    }

    /// <summary>The columns that a range covers. One of no width, such as a wall seen from above, still covers one.</summary>
    static (int First, int Last) Covered(float from, float to, int count)
    {
        // An empty strip has an extent from MaxValue to MinValue and ends here, so SteepBlock is
        // not called with an empty outline.
        if (from > to)
            return (0, -1);
        // A range from 2 to 5 gives columns 2 to 4, and one from 3 to 3 gives just 3.
        int first = (int)MathF.Floor(from + Touch);
        return (Math.Max(first, 0), Math.Min(Math.Max(first, (int)MathF.Floor(to - Touch)), count - 1));
    }

    static (float Least, float Most) Extent(ReadOnlySpan<Vec3> points, Func<Vec3, float> coordinate)
    {
        float least = float.MaxValue,
            most = float.MinValue;
        foreach (var point in points)
        {
            float value = coordinate(point);
            least = float.MinNative(least, value);
            most = float.MaxNative(most, value);
        }
        return (least, most);
    }

    /// <summary>Writes the outline of the part of a triangle within a row, and answers how many corners that has.</summary>
    static int CutRow(ReadOnlySpan<Vec3> triangle, int row, Span<Vec3> outline)
    {
        int count = 0;
        for (int i = 0; i < 3; i++)
        {
            Vec3 from = triangle[i],
                to = triangle[(i + 1) % 3];
            if (!Clip(from.Z, to.Z, row, out float enter, out float leave))
                continue;
            outline[count++] = from + (to - from) * enter;
            outline[count++] = from + (to - from) * leave;
        }
        return count;
    }

    [MethodImpl(NavGrid.HotAtOnce)]
    static Block SteepBlock(ReadOnlySpan<Vec3> outline, int x)
    {
        float bottom = float.MaxValue,
            top = float.MinValue;
        // Starting from the last corner takes in the edge that closes the outline.
        var from = outline[^1];
        foreach (var to in outline)
        {
            if (Clip(from.X, to.X, x, out float enter, out float leave))
            {
                float first = float.Lerp(from.Y, to.Y, enter),
                    last = float.Lerp(from.Y, to.Y, leave);
                bottom = MathF.Min(bottom, MathF.Min(first, last));
                top = MathF.Max(top, MathF.Max(first, last));
            }
            from = to;
        }
        return new(bottom, top, float.MinValue, NavAreas.NotWalkable);
    }

    /// <summary>The fractions of an edge between which it lies in one row or column.</summary>
    static bool Clip(float from, float to, int cell, out float enter, out float leave)
    {
        // The allowance is twice that of Covered, so an edge that stops just short of a column
        // which Covered has counted is still found there.
        float low = cell - 2 * Touch,
            high = cell + 1 + 2 * Touch;
        (enter, leave) = (0, 1);
        if (from < low && to < low || from > high && to > high)
            return false;
        if (from != to)
        {
            // For an edge from 2 to 6 and cell 3, these come to about 0.25 and 0.5.
            enter = (Math.Clamp(from, low, high) - from) / (to - from);
            leave = (Math.Clamp(to, low, high) - from) / (to - from);
        }
        return true;
    }

    void Add(int column, Block block)
    {
        // SteepBlock answers with an inverted range when no edge lies in the column.
        if (block.Bottom > block.Top)
            return;

        if (!gathering)
            Insert(column, block);
        else if (gathered[column].Above != 0)
            gathered[column] = Merge(gathered[column], block) with { Above = Taken };
        else
        {
            gathered[column] = block with { Above = Taken };
            gatheredColumns.Add(column);
        }
    }

    [MethodImpl(NavGrid.HotAtOnce)]
    void Insert(int column, Block block)
    {
        if (blockCount == blocks.Length)
            Array.Resize(ref blocks, blockCount * 2);

        int below = 0,
            above = lowest[column],
            slot = 0;
        for (; above != 0 && blocks[above].Top < block.Bottom - Touch; above = blocks[above].Above)
            below = above;
        // Absorbs every block that the new one overlaps or touches, growing it on the way, and
        // reuses the slot of the last. With 0 to 1 and 2 to 3 in the column, adding 0.5 to 2.5
        // leaves one block from 0 to 3; the first block's slot drops out of the list.
        for (; above != 0 && blocks[above].Bottom <= block.Top + Touch; above = blocks[above].Above)
            (block, slot) = (Merge(blocks[above], block), above);

        if (slot == 0)
            slot = blockCount++;
        blocks[slot] = block with { Above = above };
        if (below == 0)
            lowest[column] = slot;
        else
            blocks[below].Above = slot;
    }

    static Block Merge(Block earlier, Block later)
    {
        // The higher face gives both ground and area, and within Touch the later one wins, so
        // areas on coinciding faces depend on the order of shapes. Top may come from the other
        // block, which is how FloorCells can tell that something stands over the ground.
        var upper = later.Ground >= earlier.Ground - Touch ? later : earlier;
        return new(
            float.MinNative(earlier.Bottom, later.Bottom),
            float.MaxNative(earlier.Top, later.Top),
            upper.Ground,
            upper.Area
        );
    }
}
