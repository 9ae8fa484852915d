namespace Tavrin.Engine;

/// <summary>Integers, floats and strings by key, on disk by the end of the frame that changed them.</summary>
/// <remarks>A key that holds another kind of value reads as missing.</remarks>
public static class Settings
{
    static SettingsStore Store => Application.Current.Settings;

    public static bool Has(string key) => Store.Get(key) is not null;

    public static int GetInt(string key, int fallback = 0) => Store.Get(key) as int? ?? fallback;

    /// <summary>
    /// An integer that the game keeps within <paramref name="least"/>..<paramref name="most"/>. One outside was stored by
    /// no run: it is reported once and forgotten, and the fallback is given; the other settings are kept.
    /// </summary>
    public static int GetInt(string key, int fallback, int least, int most)
    {
        if (Store.Get(key) is not int value)
            return fallback;
        if (value >= least && value <= most)
            return value;

        Log.Warning(
            $"WARNING: The stored \"{key}\" is {value.ToText()}, which the game never stores (it keeps {least.ToText()} to {most.ToText()}), so it is forgotten."
        );
        Store.Set(key, null);
        return fallback;
    }

    public static float GetFloat(string key, float fallback = 0) => Store.Get(key) as float? ?? fallback;

    public static string GetString(string key, string fallback = "") => Store.Get(key) as string ?? fallback;

    public static void SetInt(string key, int value) => Store.Set(key, value);

    public static void SetFloat(string key, float value) => Store.Set(key, value);

    public static void SetString(string key, string value) => Store.Set(key, value);

    public static void Delete(string key) => Store.Set(key, null);

    public static void DeleteAll() => Store.Clear();

    /// <inheritdoc cref="SettingsStore.WholeFile"/>
    public const string WholeFile = SettingsStore.WholeFile;

    /// <summary>
    /// The entries of the stored file that could not be read and were reset, the first time this is asked in a run;
    /// empty after, and when all were read. <see cref="WholeFile"/> alone when none could be.
    /// </summary>
    public static IReadOnlyList<string> TakeResetNotice()
    {
        _ = Store.Get("");
        if (Store.ResetShown)
            return [];
        Store.ResetShown = true;
        return Store.ResetEntries;
    }
}
