/*
 * Turns a root object into a binary NRBF stream without recursing into the objects it references.
 * Write drains a queue; each object taken from it is written as a class or an array, whose members
 * or items go through WriteValue. That puts primitives, strings and value types in place and sends
 * other references to IdOf, which numbers and queues an object on first sight, so shared objects
 * and cycles end the loop normally. The ids, described types and library id are not reset between
 * calls, so each graph needs a new instance.
 */
using System.Collections;
using System.Formats.Nrbf;
using System.Text;
using static Tavrin.Engine.StoredTypes;

namespace Tavrin.Engine;

/// <summary>Writes one object graph, breadth first: a member refers to a record that follows later.</summary>
sealed class NrbfWriter(Stream stream)
{
    enum MemberKind : byte
    {
        Primitive = 0,
        String = 1,
        SystemClass = 3,
        Class = 4,
        StringArray = 6,
        PrimitiveArray = 7,
    }

    readonly BinaryWriter output = new(stream, Encoding.UTF8, leaveOpen: true);
    readonly Queue<object> due = new();
    /// <summary>
    /// Compares by reference, so two equal but separate objects keep separate ids and records.
    /// </summary>
    readonly Dictionary<object, int> ids = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<Type, int> describedAt = [];
    /// <summary>
    /// One counter serves objects, strings, structs and the library. For a root of an engine type
    /// with a string, a struct and an object as members, the root gets 1, the library 2, the string
    /// 3, the struct -4 and the object 5.
    /// </summary>
    int lastId,
        libraryId;

    public void Write(object root)
    {
        Begin(SerializationRecordType.SerializedStreamHeader, IdOf(root), -1, 1, 0);
        while (due.TryDequeue(out object? next))
        {
            if (next is Array array)
                WriteArray(array);
            else
                WriteClass(next, ids[next]);
        }
        Begin(SerializationRecordType.MessageEnd);
        output.Flush();
    }

    void Begin(SerializationRecordType record, params ReadOnlySpan<int> integers)
    {
        output.Write((byte)record);
        foreach (int integer in integers)
            output.Write(integer);
    }

    int IdOf(object value)
    {
        if (ids.TryGetValue(value, out int id))
            return id;

        due.Enqueue(value);
        return ids[value] = ++lastId;
    }

    static (string Name, Type Type, object? Value)[] MembersOf(object value)
    {
        var type = value.GetType();
        if (type.IsEnum)
            return [("value__", typeof(int), Convert.ToInt32(value))];
        // Throws only when the object is reached, by which time the header and earlier records are
        // already in the stream.
        if (!IsList(type))
            return IsSystem(type)
                ? throw new NotSupportedException($"A {type.Name} cannot be stored.")
                : [.. FieldsOf(type).Select(field => (field.Name, field.FieldType, field.GetValue(value)))];

        // A list is stored as its three inner fields. The copy has exactly Count items, so no
        // spare capacity is written, and it is queued as an array of its own.
        var list = (IList)value;
        var items = Array.CreateInstance(type.GenericTypeArguments[0], list.Count);
        list.CopyTo(items, 0);
        return
        [
            ("_items", items.GetType(), items),
            ("_size", typeof(int), list.Count),
            ("_version", typeof(int), list.Count),
        ];
    }

    void WriteClass(object value, int id)
    {
        var members = MembersOf(value);
        // The first instance of a type carries names and member types; later ones give only their
        // id and that first instance's id, then bare values. Members must therefore come in the
        // same order for every instance of a type.
        if (describedAt.TryAdd(value.GetType(), id))
            Describe(value.GetType(), id, members);
        else
            Begin(SerializationRecordType.ClassWithId, id, describedAt[value.GetType()]);

        foreach (var member in members)
            WriteValue(member.Type, member.Value);
    }

    void Describe(Type type, int id, (string Name, Type Type, object? Value)[] members)
    {
        // The library is a record of its own, so it has to be written before the class record
        // starts, and WriteTypeDetail needs its id.
        DeclareLibraryFor([type, .. members.Select(member => member.Type)]);
        Begin(
            IsSystem(type)
                ? SerializationRecordType.SystemClassWithMembersAndTypes
                : SerializationRecordType.ClassWithMembersAndTypes,
            id
        );
        output.Write(NameOf(type));
        output.Write(members.Length);
        foreach (var member in members)
            output.Write(member.Name);
        foreach (var member in members)
            output.Write((byte)KindOf(member.Type));
        foreach (var member in members)
            WriteTypeDetail(member.Type);
        if (!IsSystem(type))
            output.Write(libraryId);
    }

    void DeclareLibraryFor(Type[] types)
    {
        // Ids start at 1, so 0 means that the library has not been declared yet.
        if (libraryId != 0 || types.All(IsSystem))
            return;

        Begin(SerializationRecordType.BinaryLibrary, libraryId = ++lastId);
        output.Write(Library);
    }

    /// <summary>
    /// The order of cases matters: string and string[] are system types too, and would end as
    /// SystemClass if tested last. An int[] gives PrimitiveArray, an int[][] SystemClass, and an
    /// array of an engine type Class.
    /// </summary>
    static MemberKind KindOf(Type type) =>
        type switch
        {
            _ when PrimitiveCode(type) != 0 => MemberKind.Primitive,
            _ when type == typeof(string) => MemberKind.String,
            _ when type == typeof(string[]) => MemberKind.StringArray,
            { IsArray: true } when PrimitiveCode(type.GetElementType()!) != 0 => MemberKind.PrimitiveArray,
            _ => IsSystem(type) ? MemberKind.SystemClass : MemberKind.Class,
        };

    void WriteTypeDetail(Type type)
    {
        var kind = KindOf(type);
        if (kind is MemberKind.Primitive or MemberKind.PrimitiveArray)
            output.Write(PrimitiveCode(type.GetElementType() ?? type));
        if (kind is MemberKind.SystemClass or MemberKind.Class)
            output.Write(NameOf(type));
        if (kind is MemberKind.Class)
            output.Write(libraryId);
    }

    void WriteArray(Array array)
    {
        var itemType = array.GetType().GetElementType()!;
        switch (KindOf(itemType))
        {
            case MemberKind.Primitive:
                Begin(SerializationRecordType.ArraySinglePrimitive, ids[array], array.Length);
                output.Write(PrimitiveCode(itemType));
                break;
            case MemberKind.String:
                Begin(SerializationRecordType.ArraySingleString, ids[array], array.Length);
                break;
            default:
                const byte singleDimension = 0;
                const int rank = 1;
                DeclareLibraryFor([itemType]);
                Begin(SerializationRecordType.BinaryArray, ids[array]);
                output.Write(singleDimension);
                output.Write(rank);
                output.Write(array.Length);
                output.Write((byte)KindOf(itemType));
                WriteTypeDetail(itemType);
                break;
        }

        foreach (object? item in array)
            WriteValue(itemType, item);
    }

    /// <summary>
    /// The declared type decides whether a value is a bare primitive, since the reader knows that
    /// type from the description and finds no record header before it. A struct or enum is written
    /// in place under a negative id and never queued.
    /// </summary>
    void WriteValue(Type declared, object? value)
    {
        if (PrimitiveCode(declared) != 0)
            WritePrimitive(value!);
        else if (value is null)
            Begin(SerializationRecordType.ObjectNull);
        else if (value is string text)
        {
            Begin(SerializationRecordType.BinaryObjectString, ++lastId);
            output.Write(text);
        }
        else if (declared.IsValueType)
            WriteClass(value, -++lastId);
        else
            Begin(SerializationRecordType.MemberReference, IdOf(value));
    }

    void WritePrimitive(object value)
    {
        // Needs a case for each type in PrimitiveCodes: a type without one would write no bytes
        // and shift everything after it.
        switch (value)
        {
            case bool flag:
                output.Write(flag);
                break;
            case byte number:
                output.Write(number);
                break;
            case int number:
                output.Write(number);
                break;
            case long number:
                output.Write(number);
                break;
            case float number:
                output.Write(number);
                break;
            case double number:
                output.Write(number);
                break;
            case DateTime date:
                // Ticks stay below 2^62, leaving the top two bits for the kind: Utc (1) sets bit
                // 62, and Local (2) sets bit 63, which makes the number negative.
                output.Write(date.Ticks | (long)date.Kind << 62);
                break;
        }
    }
}
