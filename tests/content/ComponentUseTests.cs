using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;
using Tavrin.Game;

namespace Tavrin.Tests.Placement;

/// <summary>Every concrete component is placed by a scene or a template, or is added by one that is, as the game plays.</summary>
public class ComponentUseTests
{
    /// <summary>What the game adds to objects as it plays, and never places beforehand.</summary>
    static readonly Dictionary<Type, string> AddedAtRunTime = new()
    {
        [typeof(Tavrin.Abilities.launchedObjects)] =
            "put on what a gravity gun, an attractor or a dropped weapon flings, so that what it strikes knows who threw it",
        [typeof(Tavrin.Abilities.manualDetonationMineObject)] =
            "put on each mine that the mine ability lays, which it sets off on the next use",
        [typeof(Tavrin.Abilities.slowObjectsColor)] =
            "put on what the slowing power hits while the slow lasts, and gone again when it wears off",
        [typeof(Tavrin.SceneTools.ignoreCollisionHelper)] =
            "put on the shards of a broken pot, so that a character walking through them is not lifted onto them",
    };

    [Fact]
    public void Every_concrete_component_is_placed_by_a_scene_or_a_template_or_added_as_the_game_plays()
    {
        var used = new HashSet<Type>();
        foreach (var open in Scenes())
        {
            using var play = open();
            new References(used).Walk(play.App);
        }

        // A base class does its work in the classes built on it.
        foreach (var type in used.ToList())
            for (var below = type.BaseType; below != null && below != typeof(Component); below = below.BaseType)
                used.Add(below);

        var unused = Concrete()
            .Where(type => !used.Contains(type) && !AddedAtRunTime.ContainsKey(type))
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

    static IEnumerable<Type> Concrete() =>
        new[] { typeof(Tavrin.Melee.closeCombatSystem), typeof(Advertising), typeof(LevelScene) }
            .SelectMany(assembly => assembly.Assembly.GetTypes())
            .Where(type => type.IsSubclassOf(typeof(Component)) && !type.IsAbstract && !type.IsGenericTypeDefinition);

    /// <summary>Follows every reference from the application, so that templates, which lie outside the scene, are met too.</summary>
    sealed class References(HashSet<Type> used)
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
                        Meet(single.Target);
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
