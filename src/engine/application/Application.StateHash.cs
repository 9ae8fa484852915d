using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.InteropServices;
using System.Security.Cryptography;

namespace Tavrin.Engine;

public sealed partial class Application
{
    static readonly ConcurrentDictionary<Type, (FieldInfo, Action<IncrementalHash, object>)[]> PlainFields = new();

    /// <summary>How many random numbers have been drawn: with the seed, where the generator stands.</summary>
    internal long RandomDraws { get; set; }

    /// <summary>
    /// A digest of the run's state, to tell whether two runs went the same way: where everything is and how it moves,
    /// what each animator plays, the plain values that every component holds (health, ammunition, timers and the like),
    /// the clock, and how far the random numbers have gone.
    /// </summary>
    public string StateHash()
    {
        using var digest = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        foreach (var transform in Scene.FindAll<Transform>(includeInactive: true))
            Add(digest, transform.Matrix);
        foreach (var body in Scene.FindAll<Body>(includeInactive: true))
        {
            Add(digest, body.Velocity);
            Add(digest, body.AngularVelocity);
        }
        foreach (var animator in Scene.FindAll<Animator>(includeInactive: true))
            for (int layer = 0; layer < animator.LayerCount; layer++)
            {
                digest.AppendData(System.Text.Encoding.UTF8.GetBytes(animator.CurrentState(layer)));
                Add(digest, animator.NormalizedTime(layer));
            }
        foreach (var component in Scene.FindAll<Component>(includeInactive: true))
            AddFields(digest, component);
        Add(digest, Clock.Frame);
        Add(digest, Clock.FrameTime);
        Add(digest, RandomDraws);
        return Convert.ToHexStringLower(digest.GetHashAndReset(), 0, 8);
    }

    /// <summary>Takes a value's bytes, so it must have no padding between its fields: no tuples of mixed sizes.</summary>
    static void Add<T>(IncrementalHash digest, T value)
        where T : struct => digest.AppendData(MemoryMarshal.AsBytes(new ReadOnlySpan<T>(in value)));

    static void AddFields(IncrementalHash digest, Component component)
    {
        foreach (var (field, add) in PlainFields.GetOrAdd(component.GetType(), FieldsOf))
            add(digest, field.GetValue(component)!);
    }

    /// <summary>Every field of a plain value, public or not, down to the engine's own component class, with its adder.</summary>
    static (FieldInfo, Action<IncrementalHash, object>)[] FieldsOf(Type type)
    {
        var fields = new List<(FieldInfo, Action<IncrementalHash, object>)>();
        for (var level = type; level != null && level != typeof(Component); level = level.BaseType)
            foreach (
                var field in level.GetFields(
                    BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly
                )
            )
                if (IsPlain(field.FieldType))
                    fields.Add((field, AdderOf(field.FieldType)));
        return [.. fields];
    }

    /// <summary>An enumeration is taken as the number beneath it.</summary>
    static Action<IncrementalHash, object> AdderOf(Type type) =>
        typeof(Application)
            .GetMethod(nameof(AddBoxed), BindingFlags.NonPublic | BindingFlags.Static)!
            .MakeGenericMethod(type.IsEnum ? Enum.GetUnderlyingType(type) : type)
            .CreateDelegate<Action<IncrementalHash, object>>();

    static void AddBoxed<T>(IncrementalHash digest, object value)
        where T : struct => Add(digest, (T)value);

    static bool IsPlain(Type type) =>
        type == typeof(bool)
        || type == typeof(int)
        || type == typeof(float)
        || type == typeof(double)
        || type == typeof(Vec2)
        || type == typeof(Vec3)
        || type == typeof(Quat)
        || type.IsEnum;
}
