using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.InteropServices;
using System.Security.Cryptography;

namespace Tavrin.Engine;

public sealed partial class Application
{
    static readonly ConcurrentDictionary<Type, FieldInfo[]> PlainFields = new();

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
        foreach (var field in PlainFields.GetOrAdd(component.GetType(), FieldsOf))
            switch (field.GetValue(component))
            {
                case bool flag:
                    Add(digest, flag);
                    break;
                case int number:
                    Add(digest, number);
                    break;
                case float number:
                    Add(digest, number);
                    break;
                case double number:
                    Add(digest, number);
                    break;
                case Vec2 vector:
                    Add(digest, vector);
                    break;
                case Vec3 vector:
                    Add(digest, vector);
                    break;
                case Quat rotation:
                    Add(digest, rotation);
                    break;
                case Enum choice:
                    Add(digest, Convert.ToInt64(choice, System.Globalization.CultureInfo.InvariantCulture));
                    break;
            }
    }

    /// <summary>Every field of a plain value, public or not, down to the engine's own component class.</summary>
    static FieldInfo[] FieldsOf(Type type)
    {
        var fields = new List<FieldInfo>();
        for (var level = type; level != null && level != typeof(Component); level = level.BaseType)
            fields.AddRange(
                level
                    .GetFields(
                        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly
                    )
                    .Where(static field => IsPlain(field.FieldType))
            );
        return [.. fields];
    }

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
