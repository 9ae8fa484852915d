namespace Tavrin.Engine;

/// <summary>The running application's physics: its settings, and questions about where its colliders are.</summary>
public static partial class Physics
{
    public static Vec3 Gravity
    {
        get => World.Gravity;
        set => World.Gravity = value;
    }

    static PhysicsWorld World => Application.Current.PhysicsWorld;

    /// <summary>Keeps two colliders from meeting, as solids and as triggers, even after either is switched off and on.</summary>
    public static void IgnoreCollision(Collider? a, Collider? b, bool ignore = true)
    {
        if (a != null && b != null && a != b)
            a.Ignore(b, ignore);
    }

    public static bool IgnoresCollision(Collider a, Collider b) => a.Ignores(b);

    /// <summary>Keeps the colliders of two layers from meeting, as solids and as triggers. Queries are not affected.</summary>
    public static void IgnoreLayers(int a, int b, bool ignore = true) => World.SetLayersMeet(a, b, !ignore);

    /// <summary>Whether the colliders of two layers meet, as the collision matrix has it.</summary>
    public static bool LayersMeet(int a, int b) => World.LayersMeet(a, b);

    /// <summary>Whether two colliders overlap, and the shortest move that takes the first out of the second.</summary>
    public static bool Penetration(Collider a, Collider b, out Vec3 direction, out float distance) =>
        Penetration(a, a.Transform.Position, a.Transform.Rotation, b, out direction, out distance);

    /// <summary>The same, as if the first collider's object had another world pose.</summary>
    public static bool Penetration(
        Collider a,
        Vec3 position,
        Quat rotation,
        Collider b,
        out Vec3 direction,
        out float distance
    )
    {
        (direction, distance) = (default, 0);
        if (
            !a.TryPlace(out var first)
            || !b.TryPlace(out var second)
            || (first.Surface is not null && second.Surface is not null)
        )
            return false;

        var turn = (rotation * a.Transform.Rotation.Inverse).ToSolver();
        first.Piece.Position =
            position.ToSolver() + turn.Rotate(first.Piece.Position - a.Transform.Position.ToSolver());
        first.Piece.Rotation = turn * first.Piece.Rotation;

        bool swapped = first.Surface is not null;
        if (swapped)
            (first, second) = (second, first);
        if (!second.Meets(first.Piece, World.Index.Triangles, out var meeting) || meeting.Depth <= 0)
            return false;

        (direction, distance) = ((swapped ? meeting.Normal : -meeting.Normal).Tidied().ToEngine(), meeting.Depth);
        return true;
    }
}
