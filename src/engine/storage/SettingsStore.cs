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

    /// <summary>The last write failed and nothing has changed since, so the next change or the quit tries again.</summary>
    bool waitingForChange;

    /// <summary>What <see cref="ResetEntries"/> holds alone when the file could not be read at all.</summary>
    public const string WholeFile = "the whole file";

    /// <summary>The entries of the file that could not be read and so were reset, as the warning named them.</summary>
    public IReadOnlyList<string> ResetEntries => resetEntries;

    /// <summary>Whether the player has been told of <see cref="ResetEntries"/>, which is done once.</summary>
    public bool ResetShown { get; set; }

    readonly List<string> resetEntries = [];

    Dictionary<string, object?> Values => field ??= Load();

    public object? Get(string key) => Values.GetValueOrDefault(key);

    /// <param name="value">Null deletes the key.</param>
    public void Set(string key, object? value)
    {
        if (Equals(Get(key), value))
            return;
        Values[key] = value;
        (changed, waitingForChange) = (true, false);
    }

    public void Clear()
    {
        Values.Clear();
        (changed, waitingForChange) = (true, false);
    }

    /// <summary>Writes the file if anything changed. A write that failed is tried again at the next change, or on quitting.</summary>
    public void SaveIfChanged(bool quitting = false)
    {
        if (!changed || waitingForChange && !quitting)
            return;

        changed = !StoredFile.Write(path, stream => JsonSerializer.Serialize(stream, Snapshot(Values), Format));
        waitingForChange = changed;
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
        bool there = File.Exists(path) || Directory.Exists(path);
        if (!StoredFile.TryRead(path, Parse, out var document))
        {
            // A file that was there and could not be read at all has cost every setting.
            if (there)
                resetEntries.Add(WholeFile);
            return values;
        }

        using (document)
        {
            var problems = new List<string>();
            Take(document.RootElement, values, problems);
            if (problems.Count == 0)
                return values;

            // The file as it was keeps what was reset, and the next write leaves out only that.
            resetEntries.AddRange(problems);
            changed = true;
            Log.Warning(
                $"WARNING: Some entries of \"{path}\" could not be read and were reset, and the file as it was {StoredFile.CopyAside(path)}: {string.Join("; ", problems)}."
            );
        }
        return values;
    }

    /// <summary>The sections and what each holds: its entries are read one by one, and a bad one costs only itself.</summary>
    static readonly (string Name, Func<JsonElement, object?> Read)[] Sections =
    [
        (nameof(Contents.Integers), static value => ReadInteger(value)),
        (nameof(Contents.Floats), static value => ReadFloat(value)),
        (nameof(Contents.Strings), static value => value.ValueKind == JsonValueKind.String ? value.GetString() : null),
    ];

    static void Take(JsonElement root, Dictionary<string, object?> values, List<string> problems)
    {
        foreach (var member in root.EnumerateObject())
            if (!Array.Exists(Sections, section => section.Name == member.Name))
                problems.Add($"\"{member.Name}\" is not a section of the settings");

        foreach (var (name, read) in Sections)
        {
            if (!root.TryGetProperty(name, out var section) || section.ValueKind != JsonValueKind.Object)
            {
                problems.Add($"\"{name}\" is missing as a section");
                continue;
            }

            var seen = new HashSet<string>(StringComparer.Ordinal);
            foreach (var entry in section.EnumerateObject())
            {
                if (!seen.Add(entry.Name))
                    problems.Add($"\"{entry.Name}\" is given twice in \"{name}\", and the first is kept");
                else if (values.ContainsKey(entry.Name))
                    problems.Add($"\"{entry.Name}\" of \"{name}\" is already in another section");
                else if (read(entry.Value) is { } value)
                    values[entry.Name] = value;
                else
                    problems.Add($"\"{entry.Name}\" of \"{name}\" holds {entry.Value.GetRawText()}");
            }
        }
    }

    static object? ReadInteger(JsonElement value) =>
        value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out int number) ? number : null;

    static object? ReadFloat(JsonElement value)
    {
        if (value.ValueKind == JsonValueKind.Number)
            return value.TryGetSingle(out float number) && float.IsFinite(number) ? number : null;
        return value.ValueKind == JsonValueKind.String && value.GetString() is "NaN" or "Infinity" or "-Infinity"
            ? float.Parse(value.GetString()!, System.Globalization.CultureInfo.InvariantCulture)
            : null;
    }

    /// <summary>A store is a JSON object; anything else is damage, and what it held cannot be told apart.</summary>
    static JsonDocument Parse(Stream stream)
    {
        try
        {
            var document = JsonDocument.Parse(stream);
            if (document.RootElement.ValueKind == JsonValueKind.Object)
                return document;
            document.Dispose();
            throw new InvalidDataException("It holds no settings.");
        }
        catch (JsonException exception)
        {
            throw new InvalidDataException(exception.Message, exception);
        }
    }
}
