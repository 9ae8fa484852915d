namespace Tavrin.Core;

/// <summary>Looks entries up by name without allocating: <c>states.Named(name, static s => s.Name)</c>. The first match wins.</summary>
public static class NamedLists
{
    /// <summary>-1 when no entry has the name.</summary>
    public static int IndexOfNamed<T>(
        this List<T> entries,
        string name,
        Func<T, string> nameOf,
        bool ignoreCase = false
    )
    {
        var comparison = ignoreCase ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal;
        for (int i = 0; i < entries.Count; i++)
            if (string.Equals(nameOf(entries[i]), name, comparison))
                return i;
        return -1;
    }

    /// <summary>Null when no entry has the name.</summary>
    public static T Named<T>(this List<T> entries, string name, Func<T, string> nameOf, bool ignoreCase = false)
        where T : class => entries.IndexOfNamed(name, nameOf, ignoreCase) is >= 0 and var index ? entries[index] : null;
}
