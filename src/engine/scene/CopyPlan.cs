using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;

namespace Tavrin.Engine;

/// <summary>How to copy the values of one type, compiled the first time one is copied.</summary>
sealed class CopyPlan(Type type)
{
    const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    static readonly ConcurrentDictionary<Type, CopyPlan> Plans = new();
    static readonly MethodInfo Map = typeof(Copier).GetMethod(nameof(Copier.Map), Declared)!;

    // Without a parameterless constructor nothing can start afresh, so such a value is copied whole.
    readonly bool copiedWhole = type.IsValueType || type.GetConstructor(Declared, Type.EmptyTypes) is null;
    Action<object, object, Copier>? copyFields;

    public bool IsShared { get; } = IsPlain(type) || type.IsAssignableTo(typeof(SceneItem));
    public bool HasPlainItems { get; } = type.IsArray && IsPlain(type.GetElementType()!);

    public static CopyPlan For(Type type) => Plans.GetOrAdd(type, static type => new(type));

    public object Create(object original) =>
        copiedWhole
            ? RuntimeHelpers.GetUninitializedObject(original.GetType())
            : Activator.CreateInstance(type, nonPublic: true)!;

    public void CopyFields(object from, object to, Copier copier) => (copyFields ??= Compile())(from, to, copier);

    /// <summary>
    /// Compiles, on another thread, the plans that copying these types and what they hold will need, so that the
    /// first copy of each made in play does not hold up its frame while its code is made.
    /// </summary>
    public static Task PrepareInBackground(IEnumerable<Type> types) => Task.Run(() => Prepare(types));

    static void Prepare(IEnumerable<Type> types)
    {
        var seen = new HashSet<Type>();
        var due = new Stack<Type>(types);
        while (due.TryPop(out var type))
        {
            if (!seen.Add(type) || type.IsInterface || type.IsAbstract || type.ContainsGenericParameters)
                continue;
            try
            {
                foreach (var held in For(type).Prepare())
                    due.Push(held);
            }
            catch (Exception exception)
                when (exception is ArgumentException or NotSupportedException or TypeLoadException)
            {
                // Such a type fails again where it is copied, and is reported there.
            }
        }
    }

    /// <summary>Compiles this plan, if copying uses it, and names the types of the values that a copy maps.</summary>
    IEnumerable<Type> Prepare()
    {
        // Components are shared where they are referred to, but copied field by field with their objects.
        if (IsShared && !type.IsAssignableTo(typeof(Component)))
            return [];
        if (type.IsArray)
            return HasPlainItems ? [] : [type.GetElementType()!];
        if (type.IsAssignableTo(typeof(IList)) || type.IsAssignableTo(typeof(IDictionary)))
            return type.GetGenericArguments();
        if (type.IsAssignableTo(typeof(ICopiesItself)))
            return [];

        copyFields ??= Compile();
        return CopiedFields().Select(field => field.FieldType).Where(held => !IsPlain(held));
    }

    /// <summary>Whether a value of this type is the same in a copy, whatever it holds.</summary>
    static bool IsPlain(Type type) =>
        type.IsValueType
            ? type.IsPrimitive || type.GetFields(Declared).All(field => IsPlain(field.FieldType))
            : type == typeof(string)
                || type == typeof(Routine)
                || type == typeof(Scene)
                || type.IsPointer
                || type.IsAssignableTo(typeof(Asset))
                || type.IsAssignableTo(typeof(Delegate))
                || type.IsAssignableTo(typeof(MemberInfo));

    IEnumerable<FieldInfo> CopiedFields()
    {
        // The class library's collections keep everything in private fields.
        bool whole = copiedWhole || type.Namespace?.StartsWith("System") == true;
        for (var level = type; level is not null && level != typeof(SceneItem); level = level.BaseType)
            foreach (var field in level.GetFields(Declared))
                if (
                    level == typeof(Component) || type == typeof(Transform)
                        ? IsSetting(field)
                        : whole || IsSetting(field)
                )
                    yield return field;
    }

    static bool IsSetting(FieldInfo field)
    {
        if (field.IsPublic || field.IsDefined(typeof(CopiedAttribute)))
            return true;

        bool backsProperty = field.Name.EndsWith(">k__BackingField");
        return backsProperty
            && field.DeclaringType!.GetProperty(field.Name[1..field.Name.IndexOf('>')], Declared) switch
            {
                { SetMethod.IsPublic: true } => true,
                // A get-only list, record or event list is a setting too.
                { SetMethod: null, GetMethod.IsPublic: true } => field.IsInitOnly,
                _ => false,
            };
    }

    Action<object, object, Copier> Compile()
    {
        var method = new DynamicMethod(
            $"Copy{type.Name}",
            null,
            [typeof(object), typeof(object), typeof(Copier)],
            true
        );
        var code = method.GetILGenerator();
        var cast = type.IsValueType ? OpCodes.Unbox : OpCodes.Castclass;

        // For each field: to.field = copier.Map(from.field)
        foreach (var field in CopiedFields())
        {
            bool mapped = !IsPlain(field.FieldType);
            code.Emit(OpCodes.Ldarg_1);
            code.Emit(cast, type);
            if (mapped)
                code.Emit(OpCodes.Ldarg_2);
            code.Emit(OpCodes.Ldarg_0);
            code.Emit(cast, type);
            code.Emit(OpCodes.Ldfld, field);
            if (mapped)
                code.Emit(OpCodes.Call, Map.MakeGenericMethod(field.FieldType));
            code.Emit(OpCodes.Stfld, field);
        }

        code.Emit(OpCodes.Ret);
        return method.CreateDelegate<Action<object, object, Copier>>();
    }

    public static class Traits<T>
    {
        public static readonly bool IsPlain = CopyPlan.IsPlain(typeof(T));
    }
}
