using System.Numerics;
using System.Runtime.CompilerServices;

namespace Tavrin.Engine;

/// <summary>Where an object is, in its parent's space and in the world.</summary>
public sealed partial class Transform : Component
{
    Vec3 localPosition,
        localScale = Vec3.One;
    Quat localRotation = Quat.Identity;

    // The world pose is worked out on demand. Below a stale transform, every transform is stale.
    Matrix4x4 matrix;
    Quat rotation;
    bool stale = true;

    // How many children are not stale. A move marks only those, so it touches no child, nor any list of children,
    // that nobody has read since the last move: in a crowd, most writes would otherwise visit transforms by the
    // thousand only to find them stale already.
    int freshChildren;

    internal Transform(SceneObject owner, Transform? parent)
    {
        (Object, Transform) = (owner, this);
        Link(parent);
    }

    public Vec3 LocalPosition
    {
        get => localPosition;
        set
        {
            if (value.Equals(localPosition) || !Accept(value.IsFinite))
                return;

            localPosition = value;
            Invalidate();
        }
    }

    public Quat LocalRotation
    {
        get => localRotation;
        set
        {
            if (value.Equals(localRotation) || !Accept(value.IsFinite))
                return;

            localRotation = value.Normalized;
            Invalidate();
        }
    }

    public Vec3 LocalScale
    {
        get => localScale;
        set
        {
            if (value.Equals(localScale) || !Accept(value.IsFinite))
                return;

            localScale = value;
            Invalidate();
        }
    }

    public Vec3 Position
    {
        get => Matrix.Translation;
        set => LocalPosition = parent?.PointToLocal(value) ?? value;
    }

    public Quat Rotation
    {
        get
        {
            Freshen();
            return rotation;
        }
        set => LocalRotation = parent is null ? value : parent.Rotation.Inverse * value.Normalized;
    }

    /// <summary>The world scale along this transform's own axes; approximate under a skewing parent.</summary>
    public Vec3 Scale
    {
        get
        {
            ref readonly var m = ref Matrix;
            return new(
                Vec3.Dot(new(m.M11, m.M12, m.M13), Right),
                Vec3.Dot(new(m.M21, m.M22, m.M23), Up),
                Vec3.Dot(new(m.M31, m.M32, m.M33), Forward)
            );
        }
    }

    public Vec3 EulerAngles
    {
        get => Rotation.EulerAngles;
        set => Rotation = Quat.Euler(value);
    }
    public Vec3 LocalEulerAngles
    {
        get => localRotation.EulerAngles;
        set => LocalRotation = Quat.Euler(value);
    }
    public Vec3 Right
    {
        get => Rotation * Vec3.Right;
        set => Rotation = Quat.FromTo(Vec3.Right, value);
    }
    public Vec3 Up
    {
        get => Rotation * Vec3.Up;
        set => Rotation = Quat.FromTo(Vec3.Up, value);
    }
    public Vec3 Forward
    {
        get => Rotation * Vec3.Forward;
        set => Rotation = Quat.LookRotation(value);
    }

    /// <summary>Local to world, for row vectors.</summary>
    public ref readonly Matrix4x4 Matrix
    {
        get
        {
            Freshen();
            return ref matrix;
        }
    }

    /// <summary>Goes up whenever the world pose changes after having been read.</summary>
    public int Version { get; private set; }

    // The components that hear of moves, in the order in which the object holds them. Only they are called, since
    // a move reaches every transform below the one moved, and most objects hold many components that never listen.
    Component[] watchers = [];

    internal void Watch(Component component) => watchers = [.. watchers, component];

    internal void Unwatch(Component component)
    {
        if (Array.IndexOf(watchers, component) >= 0)
            watchers = Array.FindAll(watchers, held => !ReferenceEquals(held, component));
    }

    public void SetPose(Vec3 position, Quat rotation) => (Position, Rotation) = (position, rotation);

    public void SetLocalPose(Vec3 position, Quat rotation) => (LocalPosition, LocalRotation) = (position, rotation);

    /// <summary>Takes the world position and rotation of another transform.</summary>
    public void SetPose(Transform other) => SetPose(other.Position, other.Rotation);

    /// <summary>Sits exactly on the parent.</summary>
    public void ResetLocalPose() => SetLocalPose(Vec3.Zero, Quat.Identity);

    public Vec3 PointToWorld(Vec3 point) => Vector3.Transform(point, Matrix);

    /// <summary>An axis of zero scale gives 0.</summary>
    public Vec3 PointToLocal(Vec3 point)
    {
        if (Matrix4x4.Invert(Matrix with { Translation = default }, out var inverse))
            return Vector3.Transform(point - Position, inverse);

        return Divide(DirectionToLocal(point - Position), Scale);
    }

    public Vec3 DirectionToWorld(Vec3 direction) => Rotation * direction;

    public Vec3 DirectionToLocal(Vec3 direction) => Rotation.Inverse * direction;

    /// <summary>Moves along this transform's own axes, in world units.</summary>
    public void Translate(Vec3 offset) => Position += Rotation * offset;

    /// <summary>Turns about this transform's own axes, in degrees.</summary>
    public void Rotate(float pitch, float yaw, float roll) => LocalRotation *= Quat.Euler(pitch, yaw, roll);

    public void Rotate(Vec3 eulerAngles) => LocalRotation *= Quat.Euler(eulerAngles);

    /// <summary>Swings about an axis through a point, both in world space.</summary>
    public void RotateAround(Vec3 point, Vec3 axis, float degrees)
    {
        var turn = Quat.AngleAxis(degrees, axis);
        SetPose(point + turn * (Position - point), turn * Rotation);
    }

    /// <summary>Faces a world point; stays as it is when standing on it.</summary>
    public void LookAt(Vec3 point, Vec3? up = null)
    {
        if (point != Position)
            Rotation = Quat.LookRotation(point - Position, up ?? Vec3.Up);
    }

    static Vec3 Divide(Vec3 a, Vec3 b) =>
        new(b.X == 0 ? 0 : a.X / b.X, b.Y == 0 ? 0 : a.Y / b.Y, b.Z == 0 ? 0 : a.Z / b.Z);

    static Matrix4x4 Compose(Vec3 position, Quat rotation, Vec3 scale)
    {
        var result = Matrix4x4.CreateFromQuaternion(rotation);
        result.X *= scale.X;
        result.Y *= scale.Y;
        result.Z *= scale.Z;
        result.Translation = position;
        return result;
    }

    bool Accept(bool finite, [CallerMemberName] string property = "")
    {
        if (!finite)
            Log.Error($"{property} must be finite.\n{Environment.StackTrace}", this);
        return finite;
    }

    void Freshen()
    {
        if (stale)
            Recompute();
    }

    void Recompute()
    {
        (matrix, rotation) = (Compose(localPosition, localRotation, localScale), localRotation);
        if (parent is not null)
        {
            matrix *= parent.Matrix;
            rotation = parent.rotation * localRotation;
            parent.freshChildren++;
        }
        stale = false;
    }

    void Invalidate()
    {
        if (stale)
            return;

        stale = true;
        drawnInFrame = -1;
        Version++;
        parent?.freshChildren -= 1;
        if (freshChildren > 0)
            foreach (var child in ChildSpan)
                if (!child.stale)
                {
                    child.Invalidate();
                    if (freshChildren == 0)
                        break;
                }

        foreach (var component in watchers)
            component.OnMoved();
    }
}
