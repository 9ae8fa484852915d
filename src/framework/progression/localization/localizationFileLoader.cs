namespace Tavrin.Progression;

/// <summary>Reads a CSV file whose first column holds keys, and whose quoted header names a language for each other column.</summary>
public class localizationFileLoader
{
    const char lineSeparator = '\n';
    const char surround = '"';
    const string fieldSeparator = "\",\"";

    string mainFileText;

    public void loadFile(string filePath, bool useResourcesPath)
    {
        if (useResourcesPath)
            mainFileText = Application.TextResource(filePath);
        else
            StoredFile.TryRead(filePath, static stream => new StreamReader(stream).ReadToEnd(), out mainFileText);
    }

    /// <summary>Texts by key, where the first row of a key wins. Null when the language has no column.</summary>
    public Dictionary<string, string> GetDictionaryValues(string language)
    {
        if (mainFileText == null)
        {
            Log.Warning(
                "WARNING: Dictionary not found when updating file, make sure to create a localization file before"
            );
            return null;
        }

        string[] rows = mainFileText.Split(lineSeparator);
        int column = Array.FindIndex(rows[0].Split(fieldSeparator), name => name.Contains(language));
        if (column < 0)
            return null;

        var texts = new Dictionary<string, string>();
        foreach (var fields in rows.Skip(1).Select(FieldsOf).Where(fields => fields.Count > column))
            texts.TryAdd(fields[0], fields[column]);
        return texts;
    }

    /// <summary>A comma separates fields only if an even number of quotes follows it.</summary>
    static List<string> FieldsOf(string row)
    {
        var fields = new List<string>();
        int quotesAhead = row.AsSpan().Count(surround);
        for (int start = 0, end = 0; end <= row.Length; end++)
        {
            if (end == row.Length || row[end] == ',' && quotesAhead % 2 == 0)
            {
                fields.Add(row[start..end].TrimStart(' ', surround).TrimEnd('\r', surround));
                start = end + 1;
            }
            else if (row[end] == surround)
                quotesAhead--;
        }
        return fields;
    }
}
