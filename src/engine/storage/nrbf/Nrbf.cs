namespace Tavrin.Engine;

/// <summary>Leaves a public field out of <see cref="Nrbf"/> streams.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotStoredAttribute : Attribute;

/// <summary>
/// Object streams in the [MS-NRBF] format. A record is stored as its public fields in declaration order, under its class
/// name without the namespace. Fields may be numbers, flags, strings, dates, enumerations, records, lists and arrays.
/// </summary>
public static class Nrbf
{
    /// <summary>Writes one stream. Another may follow it in the same file.</summary>
    public static void Write<T>(Stream stream, T root)
        where T : class => new NrbfWriter(stream).Write(root);

    /// <summary>Reads one stream into the expected type; nothing in the stream can choose another.</summary>
    /// <exception cref="InvalidDataException">The stream is damaged, oversized, or holds something else.</exception>
    public static T Read<T>(Stream stream)
        where T : class => (T)new NrbfReader().Read(stream, typeof(T));

    /// <summary>Reads one stream through without turning it into records, for a reader that does not know them.</summary>
    /// <exception cref="InvalidDataException">The stream is damaged or is no object stream.</exception>
    public static void Check(Stream stream) => NrbfReader.Decode(stream);

    /// <summary>
    /// A whole-number member of each record in a stream whose root is a list, for a reader that does not know the
    /// records; none when the stream holds something else.
    /// </summary>
    /// <exception cref="InvalidDataException">The stream is damaged or is no object stream.</exception>
    public static List<int> ReadListedNumbers(Stream stream, string member) => NrbfReader.ListedNumbers(stream, member);
}
