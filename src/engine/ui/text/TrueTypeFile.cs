/*
 * Reads a TrueType file in place: the constructor indexes its tables by tag, and the other methods
 * compute positions in the byte array when asked. GlyphOf turns a character into the glyph number
 * that the other lookups take. Trace scales font units to ems and hands over to TraceUnits, which
 * draws a simple outline or calls itself for the parts of a composite one. Nothing is written
 * after construction, so glyphs can be traced in parallel, each into its own path.
 */
using System.Buffers.Binary;
using System.Numerics;
using System.Text;

namespace Tavrin.Engine;

/// <summary>Reads advances, outlines and kerning from a TrueType file that ships with the game. Lengths are in ems.</summary>
sealed partial class TrueTypeFile
{
    readonly byte[] data;
    readonly Dictionary<string, int> tables = [];
    /// <summary>
    /// Font units to the em, kept as a float so that dividing by it keeps the fraction.
    /// </summary>
    readonly float em;

    public TrueTypeFile(byte[] data)
    {
        this.data = data;
        // Directory records are 16 bytes from byte 12 on: the tag comes first and the table's
        // position 8 bytes into the record.
        for (int i = 0; i < U16(4); i++)
            tables[Tag(12 + 16 * i)] = I32(20 + 16 * i);
        em = U16(tables["head"] + 18);
        // Must come after the directory is read, since the search starts from the GPOS entry.
        // Spreading it runs the lazy iterator here, once.
        pairTables = [.. FindPairTables()];
    }

    /// <summary>The character's glyph number; 0 when the font lacks it.</summary>
    public int GlyphOf(char character)
    {
        int map = tables["cmap"];
        int table = Enumerable.Range(0, U16(map + 2)).Select(i => map + I32(map + 8 + 8 * i)).First(t => U16(t) == 4);
        int stride = U16(table + 6);
        for (int end = table + 14; end < table + 14 + stride; end += 2)
        {
            // Segments are sorted by their last character, so the first that ends at or after this
            // one is the only candidate.
            if (U16(end) < character)
                continue;

            // The arrays of ends, starts, deltas and range offsets lie one after another, with 2
            // unused bytes after the ends.
            int start = U16(end + stride + 2);
            int delta = U16(end + 2 * stride + 2);
            int range = end + 3 * stride + 2;
            if (character < start)
                return 0;
            // A range offset counts from its own position in the file, which is why range appears
            // twice.
            int glyph = U16(range) == 0 ? character : U16(range + U16(range) + 2 * (character - start));
            // The sum wraps at 16 bits, which lets an unsigned delta act as a negative one: 65 +
            // 65507 gives 36. A 0 from the glyph array means missing and must not be shifted.
            return glyph == 0 ? 0 : (glyph + delta) & 0xFFFF;
        }
        return 0;
    }

    /// <summary>
    /// Glyphs past the last full record share its advance, hence the Min.
    /// </summary>
    public float Advance(int glyph) => U16(tables["hmtx"] + 4 * Math.Min(glyph, U16(tables["hhea"] + 34) - 1)) / em;

    /// <summary>The corners of the glyph's ink, measured from its origin on the baseline.</summary>
    public (Vector2 Min, Vector2 Max) Bounds(int glyph) =>
        Locate(glyph) is int at ? (Point(at + 2) / em, Point(at + 6) / em) : default;

    public void Trace(int glyph, VectorPath path, Matrix3x2 placement) =>
        TraceUnits(glyph, path, Matrix3x2.CreateScale(1 / em) * placement);

    void TraceUnits(int glyph, VectorPath path, Matrix3x2 placement)
    {
        if (Locate(glyph) is not int at)
            return;

        // A negative contour count marks a glyph composed of others; its parts follow the 10-byte
        // header.
        if (I16(at) < 0)
            TraceComposite(at + 10, path, placement);
        else
            TraceSimple(at, path, placement);
    }

    void TraceComposite(int at, VectorPath path, Matrix3x2 placement)
    {
        const int WordOffsets = 1,
            OneScale = 8,
            More = 0x20,
            TwoScales = 0x40,
            FullMatrix = 0x80;
        // Starting with More set lets the first part be read; after that each part's own flags say
        // whether another follows.
        for (int flags = More; (flags & More) != 0; )
        {
            flags = U16(at);
            int part = U16(at + 2);
            bool words = (flags & WordOffsets) != 0;
            var local = Matrix3x2.CreateTranslation(
                words ? Point(at + 4) : new((sbyte)data[at + 4], (sbyte)data[at + 5])
            );
            // Moves past flags, part number and offsets, to where the optional scales begin.
            // Fraction reads on from here, so the order of its calls is the order in the file.
            at += words ? 8 : 6;

            if ((flags & OneScale) != 0)
                local.M11 = local.M22 = Fraction();
            else if ((flags & TwoScales) != 0)
                (local.M11, local.M22) = (Fraction(), Fraction());
            else if ((flags & FullMatrix) != 0)
                (local.M11, local.M12, local.M21, local.M22) = (Fraction(), Fraction(), Fraction(), Fraction());
            // The part's own matrix applies first, then that of the whole glyph.
            TraceUnits(part, path, local * placement);
        }

        // Fixed point with 14 fractional bits: 8192 reads as 0.5. It advances at and reads the
        // place it just left.
        float Fraction() => I16((at += 2) - 2) / 16384f;
    }

    void TraceSimple(int header, VectorPath path, Matrix3x2 placement)
    {
        const int Repeated = 8;
        int contours = I16(header);
        int at = header + 10 + 2 * contours;
        // The last contour's end is the index of the last point, so one more is the point count.
        // The next line skips the hinting instructions.
        var flags = new byte[U16(at - 2) + 1];
        at += 2 + U16(at);
        for (int i = 0; i < flags.Length; )
        {
            byte flag = data[at++];
            // A repeat byte of 3 makes the flag stand for 4 points.
            for (int times = (flag & Repeated) != 0 ? data[at++] + 1 : 1; times > 0; times--)
                flags[i++] = flag;
        }

        // The file holds every x before the first y, so these two calls share at and cannot be
        // swapped.
        int[] xs = ReadCoordinates(flags, ref at, isShort: 2, isSame: 16);
        int[] ys = ReadCoordinates(flags, ref at, isShort: 4, isSame: 32);
        var points = xs.Zip(ys, (x, y) => Vector2.Transform(new(x, y), placement)).ToArray();
        for (int contour = 0, first = 0; contour < contours; contour++)
        {
            int end = U16(header + 10 + 2 * contour) + 1;
            TraceContour(points.AsSpan(first..end), flags.AsSpan(first..end), path);
            first = end;
        }
    }

    int[] ReadCoordinates(byte[] flags, ref int at, int isShort, int isSame)
    {
        var values = new int[flags.Length];
        for (int i = 0, value = 0; i < flags.Length; i++)
        {
            bool same = (flags[i] & isSame) != 0;
            // For a one-byte step the isSame bit is the sign, set for plus. For a two-byte step it
            // means no step, and nothing is stored. Steps of 10, 0 and -4 give 10, 10, 6.
            if ((flags[i] & isShort) != 0)
                value += same ? data[at++] : -data[at++];
            else if (!same)
                value += I16((at += 2) - 2);
            values[i] = value;
        }
        return values;
    }

    // Two control points in a row imply a point of the curve halfway between them.
    static void TraceContour(ReadOnlySpan<Vector2> points, ReadOnlySpan<byte> flags, VectorPath path)
    {
        const int OnCurve = 1;
        bool IsOn(byte flag) => (flag & OnCurve) != 0;

        // The path starts where the loop's last step will end, so the contour closes on itself
        // even when it has no point on the curve.
        path.MoveTo(
            IsOn(flags[^1]) ? points[^1]
            : IsOn(flags[0]) ? points[0]
            : (points[^1] + points[0]) / 2
        );
        for (int i = 0; i < points.Length; i++)
        {
            int next = (i + 1) % points.Length;
            // After a curve that ended on this point, the line has no length.
            if (IsOn(flags[i]))
                path.LineTo(points[i]);
            else
                path.CurveTo(points[i], IsOn(flags[next]) ? points[next] : (points[i] + points[next]) / 2);
        }
        path.Close();
    }

    /// <summary>
    /// Equal neighbouring offsets mean a glyph without an outline, such as a space; callers get
    /// null. The short index format stores half the offset, so 50 means byte 100.
    /// </summary>
    int? Locate(int glyph)
    {
        int index = tables["loca"];
        int Offset(int i) => I16(tables["head"] + 50) == 0 ? 2 * U16(index + 2 * i) : I32(index + 4 * i);
        return Offset(glyph) == Offset(glyph + 1) ? null : tables["glyf"] + Offset(glyph);
    }

    Vector2 Point(int at) => new(I16(at), I16(at + 2));

    string Tag(int at) => Encoding.ASCII.GetString(data, at, 4);

    int U16(int at) => BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(at));

    int I16(int at) => BinaryPrimitives.ReadInt16BigEndian(data.AsSpan(at));

    int I32(int at) => BinaryPrimitives.ReadInt32BigEndian(data.AsSpan(at));
}
