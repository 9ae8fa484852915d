/*
 * Looks up kerning straight from the font's bytes, without building a table of pairs.
 * FindPairTables runs once, from the constructor, and leaves the byte positions of the usable
 * subtables in pairTables. Kerning then tries them in order, finding the left glyph through
 * CoverageIndex and the right one by class or by Search. Positions are absolute in the data, and
 * Follow makes them from offsets relative to a table's start.
 */
namespace Tavrin.Engine;

sealed partial class TrueTypeFile
{
    readonly int[] pairTables;

    /// <summary>What to add to the advance between two glyphs.</summary>
    public float Kerning(int left, int right)
    {
        foreach (int table in pairTables)
        {
            // A class table that covers the left glyph ends the search, even with 0; a pair list
            // without the right glyph lets the next table try.
            int covered = CoverageIndex(Follow(table, 2), left);
            if (covered < 0)
                continue;

            if (U16(table) == 2)
            {
                // The matrix has one row per left class. With 10 right classes, left class 2 and
                // right class 3 give entry 23, at table + 62.
                int row = ClassOf(Follow(table, 8), left) * U16(table + 14);
                return I16(table + 16 + 2 * (row + ClassOf(Follow(table, 10), right))) / em;
            }

            int pairs = Follow(table, 10 + 2 * covered);
            if (Search(pairs, 4, right) is int pair && U16(pair) == right)
                return I16(pair + 2) / em;
        }
        return 0;
    }

    /// <summary>The positioning tables that change nothing but the first glyph's advance, as kerning does.</summary>
    IEnumerable<int> FindPairTables()
    {
        const int Pair = 2,
            Extension = 9,
            AdvanceOnly = 4;
        int lookups = Follow(tables["GPOS"], 8);
        for (int i = 0; i < U16(lookups); i++)
        {
            int lookup = Follow(lookups, 2 + 2 * i);
            for (int j = 0; j < U16(lookup + 4); j++)
            {
                var (kind, table) = (U16(lookup), Follow(lookup, 6 + 2 * j));
                if (kind == Extension)
                    (kind, table) = (U16(table + 2), table + I32(table + 4));
                // Kerning's record sizes, 2 bytes by class and 4 by pair, hold only for this value
                // format.
                if (kind == Pair && U16(table + 4) == AdvanceOnly && U16(table + 6) == 0)
                    yield return table;
            }
        }
    }

    int CoverageIndex(int coverage, int glyph)
    {
        if (U16(coverage) == 1)
            return Search(coverage + 2, 2, glyph) is int at && U16(at) == glyph ? (at - coverage - 4) / 2 : -1;
        // A range of glyphs 10 to 20 that starts at index 5 gives glyph 12 index 7.
        return RangeOf(coverage, glyph) is int range ? U16(range + 4) + glyph - U16(range) : -1;
    }

    int ClassOf(int classes, int glyph)
    {
        if (U16(classes) == 2)
            return RangeOf(classes, glyph) is int range ? U16(range + 4) : 0;

        int index = glyph - U16(classes + 2);
        return index >= 0 && index < U16(classes + 4) ? U16(classes + 6 + 2 * index) : 0;
    }

    int? RangeOf(int table, int glyph) => Search(table + 2, 6, glyph) is int at && glyph <= U16(at + 2) ? at : null;

    /// <summary>In a counted, sorted list of records, the last one whose first number is at most the key.</summary>
    int? Search(int list, int recordSize, int key)
    {
        var (low, high) = (0, U16(list));
        while (low < high)
        {
            // Records before low are at most the key, those from high on are greater. For 3, 7, 9
            // and key 8 this ends on 7, so callers must check the match themselves.
            int middle = (low + high) / 2;
            (low, high) = U16(list + 2 + middle * recordSize) <= key ? (middle + 1, high) : (low, middle);
        }
        return low == 0 ? null : list + 2 + (low - 1) * recordSize;
    }

    int Follow(int table, int field) => table + U16(table + field);
}
