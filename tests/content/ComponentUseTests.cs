using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;
using Tavrin.Abilities;
using Tavrin.Game;
using Tavrin.Tests.Melee;

namespace Tavrin.Tests.Placement;

/// <summary>
/// Every concrete component is placed by a scene or a template, or is added as the game plays: short plays of some of
/// the scenes go on to the moment that the game has added what it adds only then.
/// </summary>
public class ComponentUseTests
{
    [Fact]
    [Long]
    public void Every_concrete_component_is_placed_by_a_scene_or_a_template_or_added_as_the_game_plays()
    {
        // Each scene is opened in an application of its own, so they are opened side by side.
        var used = new HashSet<Type>();
        Parallel.ForEach(
            Scenes().Concat(Played()),
            new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount },
            open =>
            {
                var found = new HashSet<Type>();
                using (var play = open())
                    new References(found).Walk(play.App);
                lock (used)
                    used.UnionWith(found);
            }
        );

        // A base class does its work in the classes built on it.
        foreach (var type in used.ToList())
            for (var below = type.BaseType; below != null && below != typeof(Component); below = below.BaseType)
                used.Add(below);

        var unused = Concrete()
            .Where(type => !used.Contains(type))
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

    /// <summary>Scenes played by input to where the game has added, as it plays, what no scene places beforehand.</summary>
    static IEnumerable<Func<Play>> Played()
    {
        // The mine ability lays a mine at the hero's feet.
        yield return () =>
        {
            var play = Play.Scene<PowersSample>();
            play.Seconds(0.3f);
            play.Find<playerAbilitiesSystem>().setCurrentAbilityByName(PowersSample.Mine);
            play.Press(Key.J);
            play.Until(() => Scene.FindObject("Placed Mine") != null, seconds: 1);
            return play;
        };

        // The slowing power, aimed at its dummy, tints it while the slow lasts.
        yield return () =>
        {
            var play = Play.Scene<PowersSample>();
            play.Seconds(0.3f);
            var states = play.Find<Tavrin.Characters.playerStatesManager>();
            while (states.currentPlayersModeName != PowersBuilder.Mode)
                play.Press(Key.H);
            play.Find<otherPowers>().setCurrentPowerByName("Slow");
            var dummy = play.Find<Tavrin.Characters.playerController>("Slow Dummy");
            play.Teleport(PowersSample.SlowYard + new Vec3(-1.5f, 0, -1));
            play.AimAt(dummy.Transform.Position + Vec3.Up);
            play.Press(Key.Mouse0);
            play.Until(() => dummy.Object.TryGet<slowObjectsColor>(out _), seconds: 1);
            return play;
        };

        // A clay pot struck with the sword breaks into shards that a walker passes over.
        yield return () =>
        {
            var play = MeleeYard.Open();
            play.PickUp("Sword");
            var melee = play.Melee();
            var pot = play.Find("Clay Pot");
            play.Face(pot.Transform.Position with { Y = 0 }, distance: 1);
            play.Press(Key.Q);
            play.Until(() => !melee.attackInProcess);
            play.Until(() => Scene.FindAll<Tavrin.SceneTools.ignoreCollisionHelper>().Count > 0, seconds: 2);
            return play;
        };

        // A firearm thrown by holding the drop key knows who threw it.
        yield return () =>
        {
            var play = Play.Scene<ArsenalSample>();
            play.Seconds(0.5f);
            play.Until(() => play.Hero.weaponsManager.isUsingWeapons(), seconds: 3);
            play.Press(Key.Backspace, 0.8f);
            play.Until(() => Scene.FindAll<launchedObjects>().Count > 0, seconds: 1);
            return play;
        };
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
