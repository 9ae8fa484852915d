/*
 * Formats and parses numbers with the invariant culture, so text written under one culture reads
 * back under another.
 */
using System.Globalization;

namespace Tavrin.Engine;

/// <summary>Numbers as text, the same in every culture.</summary>
public static class Numbers
{
    /// <summary>Formats a number, never as "-0".</summary>
    public static string ToText(this float value, string? format = null)
    {
        string text = value.ToString(format, CultureInfo.InvariantCulture);
        // Drops the sign only when nothing but zeros and points follow it: "-0.00" becomes "0.00",
        // while "-0.01" stays.
        return text.StartsWith('-') && !text.AsSpan(1).ContainsAnyExcept('0', '.') ? text[1..] : text;
    }

    public static string ToText(this int value, string? format = null) =>
        value.ToString(format, CultureInfo.InvariantCulture);

    /// <summary>
    /// Text that reads as infinity or not-a-number fails too, though value then still holds it.
    /// </summary>
    public static bool TryParse(string? text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);
}
