using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tavrin.Engine;

/// <summary>The file behind <see cref="Settings"/>, read on first use.</summary>
sealed class SettingsStore(string dataFolder)
{
    sealed record Contents(
        SortedDictionary<string, int> Integers,
        SortedDictionary<string, float> Floats,
        SortedDictionary<string, string> Strings
    );

    static readonly JsonSerializerOptions Format = new(JsonSerializerDefaults.Strict)
    {
        WriteIndented = true,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };

    readonly string path = Path.Combine(dataFolder, "settings.json");
    bool changed;

    Dictionary<string, object?> Values => field ??= Load();

    public object? Get(string key) => Values.GetValueOrDefault(key);

    /// <param name="value">Null deletes the key.</param>
    public void Set(string key, object? value)
    {
        changed |= !Equals(Get(key), value);
        Values[key] = value;
    }

    public void Clear()
    {
        Values.Clear();
        changed = true;
    }

    public void SaveIfChanged()
    {
        if (!changed)
            return;

        changed = false;
        StoredFile.Write(path, stream => JsonSerializer.Serialize(stream, Snapshot(Values), Format));
    }

    static Contents Snapshot(Dictionary<string, object?> values) =>
        new(All<int>(values), All<float>(values), All<string>(values));

    static SortedDictionary<string, T> All<T>(Dictionary<string, object?> values) =>
        new(
            values.Where(entry => entry.Value is T).ToDictionary(entry => entry.Key, entry => (T)entry.Value!),
            StringComparer.Ordinal
        );

    /// <summary>
    /// The first save of a run would otherwise spend tens of milliseconds (hundreds on a busy machine) in the frame that
    /// makes it, preparing the serializer; this prepares it on a pool thread once, as soon as the settings are read.
    /// </summary>
    static readonly Lazy<Task> writerPrepared = new(() =>
        Task.Run(() =>
            JsonSerializer.Serialize(
                Stream.Null,
                Snapshot(
                    new()
                    {
                        ["a"] = 0,
                        ["b"] = 0f,
                        ["c"] = "",
                    }
                ),
                Format
            )
        )
    );

    Dictionary<string, object?> Load()
    {
        _ = writerPrepared.Value;
        var values = new Dictionary<string, object?>();
        if (StoredFile.TryRead(path, Parse, out var contents))
        {
            Take(contents.Integers);
            Take(contents.Floats);
            Take(contents.Strings);
        }
        return values;

        void Take<T>(SortedDictionary<string, T> section)
        {
            foreach (var (key, value) in section)
                values[key] = value;
        }
    }

    static Contents Parse(Stream stream)
    {
        try
        {
            return JsonSerializer.Deserialize<Contents>(stream, Format)
                ?? throw new JsonException("It holds no settings.");
        }
        catch (JsonException exception)
        {
            throw new InvalidDataException(exception.Message, exception);
        }
    }
}
