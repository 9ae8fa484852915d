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
        StoredFile.Write(
            path,
            stream => JsonSerializer.Serialize(stream, new Contents(All<int>(), All<float>(), All<string>()), Format)
        );
    }

    SortedDictionary<string, T> All<T>() =>
        new(
            Values.Where(entry => entry.Value is T).ToDictionary(entry => entry.Key, entry => (T)entry.Value!),
            StringComparer.Ordinal
        );

    Dictionary<string, object?> Load()
    {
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
