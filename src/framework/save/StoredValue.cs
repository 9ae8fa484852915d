using System.Globalization;

namespace Tavrin.Saving;

/// <summary>
/// Checks a value read from a saver's file against the range its meaning gives. A value outside it, which no play
/// writes, is told of in the log and taken as its default, so that a damaged or edited file cannot crash a load or put
/// the game where no play reaches.
/// </summary>
static class StoredValue
{
    /// <summary>The most of one item that a stored line may hold: more would overflow as soon as any is added.</summary>
    public const int MostOfAnItem = 1_000_000;

    /// <summary>The value when it lies within least and most; otherwise the fallback, with a warning.</summary>
    public static int Within(int value, int least, int most, int fallback, string what)
    {
        if (value >= least && value <= most)
            return value;
        Warn(what, Text(value), Text(fallback));
        return fallback;
    }

    /// <summary>The value when it is a number within least and most; otherwise the fallback, with a warning.</summary>
    public static float Within(float value, float least, float most, float fallback, string what)
    {
        if (value >= least && value <= most)
            return value;
        Warn(what, Text(value), Text(fallback));
        return fallback;
    }

    /// <summary>Whether the value lies within least and most; if not, warns that what holds it is left out.</summary>
    public static bool Keeps(int value, int least, int most, string what, string leftOut)
    {
        if (value >= least && value <= most)
            return true;
        Log.Warning($"WARNING: The stored {what} is {Text(value)}, which no game holds, so {leftOut}.");
        return false;
    }

    /// <summary>Whether the value is a number within least and most; if not, warns that what holds it is left out.</summary>
    public static bool Keeps(float value, float least, float most, string what, string leftOut)
    {
        if (value >= least && value <= most)
            return true;
        Log.Warning($"WARNING: The stored {what} is {Text(value)}, which no game holds, so {leftOut}.");
        return false;
    }

    static void Warn(string what, string value, string fallback) =>
        Log.Warning($"WARNING: The stored {what} is {value}, which no game holds, so it is taken as {fallback}.");

    static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);

    static string Text(float value) => value.ToString(CultureInfo.InvariantCulture);
}
