/*
 * Answers, by reflection alone, what the writer needs to know of a type: its primitive code,
 * whether it belongs to the system or the engine's library, its stored name and its stored fields.
 */
using System.Reflection;

namespace Tavrin.Engine;

/// <summary>How types and their members are named in a stream.</summary>
static class StoredTypes
{
    public const string Library = "Tavrin, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null";
    public const string ListName = "System.Collections.Generic.List`1";
    const string SystemLibrary = "mscorlib, Version=4.0.0.0, Culture=neutral, PublicKeyToken=b77a5c561934e089";

    static readonly Dictionary<Type, byte> PrimitiveCodes = new()
    {
        [typeof(bool)] = 1,
        [typeof(byte)] = 2,
        [typeof(double)] = 6,
        [typeof(int)] = 8,
        [typeof(long)] = 9,
        [typeof(float)] = 11,
        [typeof(DateTime)] = 13,
    };

    /// <summary>The format's code for a primitive type, or 0 for any other type.</summary>
    public static byte PrimitiveCode(Type type) => PrimitiveCodes.GetValueOrDefault(type);

    public static bool IsList(Type type) => type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>);

    /// <summary>
    /// Only the runtime's core assembly counts as system. A List of an engine type does too,
    /// because the list's own assembly decides, while an array goes by its items.
    /// </summary>
    public static bool IsSystem(Type type) =>
        type.IsArray ? IsSystem(type.GetElementType()!) : type.Assembly == typeof(object).Assembly;

    /// <summary>
    /// A List&lt;int&gt; becomes the list name followed by [[System.Int32, mscorlib, ...]]. Types
    /// outside the core assembly lose their namespace, and nested ones are joined to their outer
    /// type with a plus sign.
    /// </summary>
    public static string NameOf(Type type) =>
        type switch
        {
            { IsArray: true } => $"{NameOf(type.GetElementType()!)}[]",
            { GenericTypeArguments: [var item] } when IsList(type) =>
                $"{ListName}[[{NameOf(item)}, {(IsSystem(item) ? SystemLibrary : Library)}]]",
            _ when IsSystem(type) => type.FullName!,
            { DeclaringType: { } outer } => $"{NameOf(outer)}+{type.Name}",
            _ => type.Name,
        };

    /// <summary>
    /// Reflection promises no order, so sorting by metadata token keeps the order fixed, which
    /// records without a description rely on.
    /// </summary>
    public static FieldInfo[] FieldsOf(Type type) =>
        [
            .. type.GetFields(BindingFlags.Instance | BindingFlags.Public)
                .Where(field => !field.IsDefined(typeof(NotStoredAttribute)))
                .OrderBy(field => field.MetadataToken),
        ];
}
