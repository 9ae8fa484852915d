using System.Numerics;

namespace Tavrin.Engine;

/// <summary>Something that a track can animate: how to find its owner at an object, read it (if it can be read) and write it.</summary>
/// <param name="identity">What makes two of them one and the same, when they are not one object.</param>
sealed class AnimatedProperty(
    Func<Transform, Component?> findOwner,
    Func<Component, Vector4>? read,
    Action<Component, Vector4> write,
    Delegate? identity = null
)
{
    readonly Delegate? identity = identity;

    public static readonly AnimatedProperty Position = new(
        static transform => transform,
        static owner => Packed.From(((Transform)owner).LocalPosition),
        static (owner, value) => ((Transform)owner).LocalPosition = Packed.ToVec3(value)
    );

    public static readonly AnimatedProperty Rotation = new(
        static transform => transform,
        static owner => Packed.From(((Transform)owner).LocalRotation),
        static (owner, value) => ((Transform)owner).LocalRotation = Packed.ToQuat(value)
    );

    public static readonly AnimatedProperty Scale = new(
        static transform => transform,
        static owner => Packed.From(((Transform)owner).LocalScale),
        static (owner, value) => ((Transform)owner).LocalScale = Packed.ToVec3(value)
    );

    public static AnimatedProperty Number<T>(Action<T, float> write)
        where T : Component =>
        new(static transform => transform.Get<T>(), null, (owner, value) => write((T)owner, value.X), write);

    /// <summary>
    /// Whether both animate the same thing. Each clip that drives a number makes its own property, so two clips that
    /// drive one number through the same write are known by that write to share it; otherwise they would never blend, and
    /// whichever was written last would win.
    /// </summary>
    public bool SameAs(AnimatedProperty other) =>
        this == other || (identity != null && identity.Equals(other.identity));

    public Component? FindOwner(Transform transform) => findOwner(transform);

    public Vector4? Read(Component owner) => read?.Invoke(owner);

    public void Write(Component owner, Vector4 value) => write(owner, value);

    public Vector4 Lerp(Vector4 from, Vector4 to, float t) =>
        this == Rotation ? Packed.LerpRotation(from, to, t) : Vector4.Lerp(from, to, t);
}
