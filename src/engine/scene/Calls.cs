/*
 * Finds which of the flagged calls a component class overrides, so that the rest can be skipped
 * for it. Component.Bind asks OverriddenCalls.Of, which reflects over a class once and keeps the
 * answer by type.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Tavrin.Engine;

/// <summary>The calls that a component may ask for. Each is named after its method, without the "On".</summary>
[Flags]
enum Calls
{
    None = 0,
    Step = 1 << 0,
    Frame = 1 << 1,
    LateFrame = 1 << 2,
    Animate = 1 << 3,
    RootMotion = 1 << 4,
    InverseKinematics = 1 << 5,
    TriggerEnter = 1 << 6,
    TriggerStay = 1 << 7,
    TriggerExit = 1 << 8,
    CollisionEnter = 1 << 9,
    CollisionStay = 1 << 10,
    CollisionExit = 1 << 11,
    ParticleCollision = 1 << 12,
    ImageEffect = 1 << 13,
    ImmediateUi = 1 << 14,
    Moved = 1 << 15,
}

static class OverriddenCalls
{
    static readonly ConcurrentDictionary<Type, Calls> ByClass = new();

    public static Calls Of(Type type) => ByClass.GetOrAdd(type, Inspect);

    static Calls Inspect(Type type)
    {
        var calls = Calls.None;
        foreach (var method in type.GetMethods(BindingFlags.Instance | BindingFlags.NonPublic))
        {
            bool overrides =
                method.DeclaringType != typeof(Component)
                && method.GetBaseDefinition().DeclaringType == typeof(Component);
            // The flag is found by name, so a flag and its method must be renamed together. OnStep
            // gives Step; OnCreate has no flag, fails to parse and adds nothing.
            if (overrides && method.Name.StartsWith("On") && Enum.TryParse(method.Name[2..], out Calls call))
                calls |= call;
        }
        return calls;
    }
}
