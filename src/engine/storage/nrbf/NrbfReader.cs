/*
 * Decodes an object stream and builds the caller's expected type from it. Convert checks each
 * stored value against the type wanted there and hands records, lists and arrays to ReadRecord,
 * ReadList and ReadArray, which call Convert again for what they hold. The value and depth counts
 * run over the whole walk and are never reset, so each stream needs its own instance. Decoder
 * failures become InvalidDataException, which StoredFile takes as damage and answers with the last
 * good copy.
 */
using System.Collections;
using System.Formats.Nrbf;
using System.Runtime.CompilerServices;
using System.Runtime.Serialization;
using static Tavrin.Engine.StoredTypes;

namespace Tavrin.Engine;

/// <summary>Turns a decoded stream into objects, led by the expected types alone.</summary>
sealed class NrbfReader
{
    // A few bytes can claim two billion nulls, or refer to one record over and over, so the file's size is no bound.
    const int MostValues = 1_000_000;
    /// <summary>
    /// Each nested Convert call is a level, so a list in the root's field is at 2 and its items at
    /// 3; level 65 throws.
    /// </summary>
    const int DeepestNesting = 64;

    int values,
        depth;

    public object Read(Stream stream, Type expected)
    {
        try
        {
            return Convert(NrbfDecoder.Decode(stream, leaveOpen: true), expected)!;
        }
        catch (Exception exception) when (Malformed(exception))
        {
            // An InvalidDataException thrown by Convert is not among the Malformed types, so it
            // passes through with its own message.
            throw new InvalidDataException($"The object stream is malformed: {exception.Message}", exception);
        }
    }

    /// <summary>Decodes a stream through without knowing what records it should hold.</summary>
    public static void Decode(Stream stream)
    {
        try
        {
            // The records are dropped, and the limits on values and nesting do not apply here.
            NrbfDecoder.Decode(stream, leaveOpen: true);
        }
        catch (Exception exception) when (Malformed(exception))
        {
            throw new InvalidDataException($"The object stream is malformed: {exception.Message}", exception);
        }
    }

    /// <summary>
    /// A whole-number member of each record of a stream whose root is a list, read without knowing the records: none
    /// for a stream of another shape, or for records without it.
    /// </summary>
    public static List<int> ListedNumbers(Stream stream, string member)
    {
        try
        {
            var numbers = new List<int>();
            if (
                NrbfDecoder.Decode(stream, leaveOpen: true) is not ClassRecord root
                || !root.TypeName.FullName.StartsWith(ListName)
                || !root.HasMember("_items")
                || root.GetArrayRecord("_items") is not SZArrayRecord<SerializationRecord> items
            )
                return numbers;
            // Checked before GetArray, which makes room for every claimed slot, nulls included.
            if (items.Length > MostValues)
                throw new InvalidDataException("It holds far too many values.");

            var stored = items.GetArray();
            // A list's array often has spare slots: with a size of 3 and 4 slots, 3 are looked at.
            // A size beyond the array is cut to it, and a negative one gives no numbers.
            int count = Math.Min(root.GetInt32("_size"), stored.Length);
            for (int i = 0; i < count; i++)
                if (stored[i] is ClassRecord record && record.HasMember(member) && record.GetRawValue(member) is int n)
                    numbers.Add(n);
            return numbers;
        }
        catch (Exception exception) when (Malformed(exception))
        {
            throw new InvalidDataException($"The object stream is malformed: {exception.Message}", exception);
        }
    }

    /// <summary>What the decoder throws at a stream that is cut short, damaged or of another kind.</summary>
    static bool Malformed(Exception exception) =>
        exception
            is SerializationException
                or EndOfStreamException
                or NotSupportedException
                or ArgumentException
                or FormatException
                or InvalidOperationException
                or KeyNotFoundException
                or IOException;

    object? Convert(object? stored, Type type)
    {
        Spend(1);
        if (++depth > DeepestNesting)
            throw new InvalidDataException("Its records are nested too deeply, or in a circle.");

        // The first matching case wins. A null for a value type falls through to the throw, and
        // plain values must match exactly, so an int is refused where a long belongs.
        object? value = stored switch
        {
            null when !type.IsValueType => null,
            PrimitiveTypeRecord boxed => Convert(boxed.Value, type),
            ArrayRecord array when type.IsArray => ReadArray(array, type.GetElementType()!, count: null),
            ClassRecord record when IsList(type) && record.TypeName.FullName.StartsWith(ListName) => ReadList(
                record,
                type
            ),
            ClassRecord record when !IsSystem(type) && record.TypeName.FullName == NameOf(type) => type.IsEnum
                ? Enum.ToObject(type, record.GetInt32("value__"))
                : ReadRecord(record, type),
            not null when stored.GetType() == type => stored,
            _ => throw new InvalidDataException($"It holds something else where a {type.Name} belongs."),
        };
        depth--;
        return value;
    }

    /// <summary>A member that the stream lacks keeps the value that the constructor gave it.</summary>
    object ReadRecord(ClassRecord record, Type type)
    {
        // Without a public parameterless constructor the object starts zeroed. A struct stays
        // boxed here, so that SetValue changes this very copy.
        object value =
            type.GetConstructor(Type.EmptyTypes)?.Invoke(null) ?? RuntimeHelpers.GetUninitializedObject(type);
        // No record is remembered once read: one referred to twice becomes two objects, and a
        // circle ends at the depth limit.
        foreach (var field in FieldsOf(type))
            if (record.HasMember(field.Name))
                field.SetValue(value, Convert(record.GetRawValue(field.Name), field.FieldType));
        return value;
    }

    object ReadList(ClassRecord record, Type type)
    {
        var items = record.GetArrayRecord("_items") ?? throw new InvalidDataException("A list has no items.");
        var list = (IList)Activator.CreateInstance(type)!;
        foreach (object? item in ReadArray(items, type.GenericTypeArguments[0], record.GetInt32("_size")))
            list.Add(item);
        return list;
    }

    Array ReadArray(ArrayRecord record, Type itemType, int? count)
    {
        // A null count, given for plain arrays, passes both comparisons and takes every slot.
        if (record.Lengths is not [var capacity] || count < 0 || count > capacity)
            throw new InvalidDataException("A list's count does not fit its items.");

        // Slots are paid for before they are allocated, and Convert charges again for each item
        // read: a list of 3 items in 4 slots costs 7 here.
        Spend(capacity);
        bool plain = PrimitiveCode(itemType) != 0 || itemType == typeof(string);
        var stored =
            record is SZArrayRecord<SerializationRecord> records ? records.GetArray()
            : plain ? record.GetArray(itemType.MakeArrayType())
            : throw new InvalidDataException($"It holds something else where a list of {itemType.Name} belongs.");

        var items = Array.CreateInstance(itemType, count ?? capacity);
        for (int i = 0; i < items.Length; i++)
            items.SetValue(Convert(stored.GetValue(i), itemType), i);
        return items;
    }

    void Spend(int count)
    {
        // Subtracting keeps a huge count from overflowing: values + count could wrap to a negative
        // number and pass.
        if (count > MostValues - values)
            throw new InvalidDataException("It holds far too many values.");
        values += count;
    }
}
