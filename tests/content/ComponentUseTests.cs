using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;
using Tavrin.Game;

namespace Tavrin.Tests.Placement;

/// <summary>
/// Every concrete component is placed by a scene or a template, or is added as the game plays by code that what is
/// placed runs: its own methods, and the operations bound to its events.
/// </summary>
public class ComponentUseTests
{
    [Fact]
    public void Every_concrete_component_is_placed_by_a_scene_or_a_template_or_added_as_the_game_plays()
    {
        var used = new HashSet<Type>();
        var bound = new HashSet<MethodBase>();
        foreach (var open in Scenes())
        {
            using var play = open();
            new References(used, bound).Walk(play.App);
        }
        var added = AddedBy(used, bound);

        // A base class does its work in the classes built on it.
        foreach (var type in used.ToList())
            for (var below = type.BaseType; below != null && below != typeof(Component); below = below.BaseType)
                used.Add(below);

        var unused = Concrete()
            .Where(type => !used.Contains(type) && !added.Contains(type))
            .Select(type => type.FullName)
            .Order(StringComparer.Ordinal)
            .ToList();
        Assert.True(unused.Count == 0, $"Placed nowhere and not added as the game plays:\n{string.Join('\n', unused)}");
    }

    /// <summary>Every scene that the game and the samples list, and each level once, the heroes taking turns.</summary>
    static IEnumerable<Func<Play>> Scenes()
    {
        foreach (var name in GameSetup.Scenes.Select(scene => scene.Name).Distinct())
            if (name != LevelScene.SceneName)
                yield return () => Play.Named(name);
        for (int level = 1; level <= Level.All.Count; level++)
        {
            var (number, hero) = (level, (level - 1) % LevelScene.HeroCount + 1);
            yield return () => Play.Level(number, hero);
        }
    }

    /// <summary>
    /// The components that the code run by what is placed creates or adds by type: everything its methods and the
    /// bound operations call, within the game's own assemblies, read instruction by instruction.
    /// </summary>
    static HashSet<Type> AddedBy(HashSet<Type> used, HashSet<MethodBase> bound)
    {
        const BindingFlags all =
            BindingFlags.Instance
            | BindingFlags.Static
            | BindingFlags.Public
            | BindingFlags.NonPublic
            | BindingFlags.DeclaredOnly;
        var waiting = new Stack<MethodBase>(bound);
        foreach (var type in used)
            for (var level = type; level != null && level != typeof(Component); level = level.BaseType)
                foreach (var method in level.GetMethods(all).Cast<MethodBase>().Concat(level.GetConstructors(all)))
                    waiting.Push(method);

        var (read, added) = (new HashSet<MethodBase>(), new HashSet<Type>());
        while (waiting.TryPop(out var method))
        {
            if (
                !read.Add(method)
                || !Ours(method.Module.Assembly)
                || method.GetMethodBody()?.GetILAsByteArray() is not { } code
            )
                continue;
            foreach (var called in Calls(method, code))
            {
                if (called is ConstructorInfo { DeclaringType: { } made } && IsComponent(made))
                    added.Add(made);
                if (called is MethodInfo { IsGenericMethod: true } generic)
                    added.UnionWith(generic.GetGenericArguments().Where(IsComponent));
                if (called.DeclaringType is { } owner && Ours(owner.Assembly))
                    waiting.Push(
                        called is MethodInfo { IsGenericMethod: true } open ? open.GetGenericMethodDefinition() : called
                    );
            }
        }
        return added;
    }

    static bool Ours(Assembly assembly) =>
        assembly.GetName().Name?.StartsWith("Tavrin", StringComparison.Ordinal) == true;

    static bool IsComponent(Type type) => type.IsSubclassOf(typeof(Component)) && !type.IsAbstract;

    static readonly Dictionary<short, System.Reflection.Emit.OpCode> OpCodes = typeof(System.Reflection.Emit.OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(static field => (System.Reflection.Emit.OpCode)field.GetValue(null)!)
        .ToDictionary(static code => code.Value);

    /// <summary>The methods and constructors that a body calls, makes delegates of, or creates objects with.</summary>
    static IEnumerable<MethodBase> Calls(MethodBase method, byte[] code)
    {
        Type[]? typeArguments = method.DeclaringType is { IsGenericType: true } owner
            ? owner.GetGenericArguments()
            : null;
        Type[]? methodArguments = method.IsGenericMethod ? method.GetGenericArguments() : null;
        for (int at = 0; at < code.Length; )
        {
            short value = code[at] == 0xFE ? (short)(0xFE00 | code[at + 1]) : code[at];
            at += code[at] == 0xFE ? 2 : 1;
            var op = OpCodes[value];
            int size = op.OperandType switch
            {
                System.Reflection.Emit.OperandType.InlineNone => 0,
                System.Reflection.Emit.OperandType.ShortInlineBrTarget
                or System.Reflection.Emit.OperandType.ShortInlineI
                or System.Reflection.Emit.OperandType.ShortInlineVar => 1,
                System.Reflection.Emit.OperandType.InlineVar => 2,
                System.Reflection.Emit.OperandType.InlineI8 or System.Reflection.Emit.OperandType.InlineR => 8,
                System.Reflection.Emit.OperandType.InlineSwitch => 4 + 4 * BitConverter.ToInt32(code, at),
                _ => 4,
            };
            if (op.OperandType == System.Reflection.Emit.OperandType.InlineMethod)
            {
                MethodBase? called = null;
                try
                {
                    called = method.Module.ResolveMethod(
                        BitConverter.ToInt32(code, at),
                        typeArguments,
                        methodArguments
                    );
                }
                catch (ArgumentException) { }
                if (called != null)
                    yield return called;
            }
            at += size;
        }
    }

    static IEnumerable<Type> Concrete() =>
        new[] { typeof(Tavrin.Melee.closeCombatSystem), typeof(Advertising), typeof(LevelScene) }
            .SelectMany(assembly => assembly.Assembly.GetTypes())
            .Where(type => type.IsSubclassOf(typeof(Component)) && !type.IsAbstract && !type.IsGenericTypeDefinition);

    /// <summary>Follows every reference from the application, so that templates, which lie outside the scene, are met too.</summary>
    sealed class References(HashSet<Type> used, HashSet<MethodBase> bound)
    {
        static readonly Dictionary<Type, FieldInfo[]> fieldsOf = [];
        readonly HashSet<object> seen = new(ReferenceEqualityComparer.Instance);
        readonly Stack<object> waiting = new();

        public void Walk(object start)
        {
            Meet(start);
            while (waiting.TryPop(out var next))
                Follow(next);
        }

        void Meet(object? item)
        {
            if (item is null or string or Type or MemberInfo || item.GetType().IsPrimitive || item.GetType().IsEnum)
                return;
            if (seen.Add(item))
                waiting.Push(item);
        }

        void Follow(object item)
        {
            switch (item)
            {
                case Transform transform:
                    Meet(transform.Object);
                    Meet(transform.Parent);
                    foreach (var child in transform.Children)
                        Meet(child);
                    break;
                case Component component:
                    used.Add(component.GetType());
                    Meet(component.Object);
                    break;
                case SceneObject node:
                    foreach (var component in node.Components)
                        Meet(component);
                    Meet(node.Transform);
                    break;
                case Delegate call:
                    foreach (var single in call.GetInvocationList())
                    {
                        bound.Add(single.Method);
                        Meet(single.Target);
                    }
                    return;
                case IEnumerable items when Holds(items.GetType()):
                    foreach (var entry in items)
                        Meet(entry);
                    break;
            }

            if (Walked(item.GetType()))
                foreach (var field in FieldsOf(item.GetType()))
                    Meet(field.GetValue(item));
        }

        /// <summary>Ours, and the tuples and pairs that our lists hold.</summary>
        static bool Walked(Type type) =>
            type.Assembly.GetName().Name?.StartsWith("Tavrin", StringComparison.Ordinal) == true
            || type.IsValueType
                && type.Namespace == "System"
                && type.Name.StartsWith("ValueTuple", StringComparison.Ordinal)
            || type.IsGenericType && type.GetGenericTypeDefinition() == typeof(KeyValuePair<,>)
            || type.Name.StartsWith("<>c__DisplayClass", StringComparison.Ordinal);

        /// <summary>Lists of numbers, vectors and colours hold nothing to follow.</summary>
        static bool Holds(Type collection)
        {
            Type[] elements =
                collection.IsArray ? [collection.GetElementType()!]
                : collection.IsGenericType ? collection.GetGenericArguments()
                : [];
            return elements.Length == 0 || elements.Any(ContainsReferences);
        }

        static bool ContainsReferences(Type type) =>
            !type.IsValueType
            || (bool)
                typeof(RuntimeHelpers)
                    .GetMethod(nameof(RuntimeHelpers.IsReferenceOrContainsReferences))!
                    .MakeGenericMethod(type)
                    .Invoke(null, null)!;

        static FieldInfo[] FieldsOf(Type type)
        {
            lock (fieldsOf)
            {
                if (fieldsOf.TryGetValue(type, out var known))
                    return known;

                List<FieldInfo> fields = [];
                for (var level = type; level != null && level != typeof(object); level = level.BaseType)
                    fields.AddRange(
                        level.GetFields(
                            BindingFlags.Instance
                                | BindingFlags.Public
                                | BindingFlags.NonPublic
                                | BindingFlags.DeclaredOnly
                        )
                    );
                return fieldsOf[type] = [.. fields];
            }
        }
    }
}
