using System.Runtime.InteropServices;
using Jitter2.Collision;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Tavrin.Engine;

/// <summary>Finds where dynamic colliders meet other solid ones, and hands those points to the solver.</summary>
sealed class ContactFinder
{
    /// <summary>
    /// The solver lets bodies sink this far. Spheres, capsules and thin boxes are that much larger to it, so that a character's
    /// feet rest on the ground and not in it.
    /// </summary>
    public const float Skin = ContactData.Contact.AllowedPenetration;

    /// <summary>How far two surfaces may be out of line and still count as one.</summary>
    const float SeamTolerance = 0.002f;

    /// <summary>The share of a free body's response below which a contact counts as immovable.</summary>
    const float LeastGive = 0.05f;

    readonly PhysicsWorld world;
    readonly Action<IDynamicTreeProxy, IDynamicTreeProxy> testPair;
    readonly List<Candidate> againstScenery = [];
    readonly List<Candidate> betweenBodies = [];
    readonly List<int> neighbours = [];

    // The tree lists pairs in an order that differs from one process to the next, since the hashes of its table of
    // pairs are seeded afresh in each, so contacts are sorted before the
    // solver hears of them: by mover, deepest first, then by what they touch.
    readonly List<(int Mover, float Gap, int Other, int Triangle, int Candidate)> order = [];
    readonly List<(int Mover, int Other, int Triangle, int Candidate)> bodyOrder = [];

    public ContactFinder(PhysicsWorld world) => (this.world, testPair) = (world, TestPair);

    public static bool MayCollide(ColliderProxy mover, ColliderProxy other) =>
        !mover.Collider.Ignores(other.Collider) && !mover.Body!.IsJoinedTo(other.Body);

    public void Find()
    {
        VoidShiftedContacts();
        world.Index.RefreshPairs(world.StepLength, simulated: false);
        againstScenery.Clear();
        betweenBodies.Clear();
        order.Clear();
        bodyOrder.Clear();
        world.Index.ForEachPair(triggers: false, testPair);
        RegisterBetweenBodies();
        RegisterAllButSeams();
    }

    /// <summary>
    /// Round pieces always, and boxes too thin to sink by the solver's allowance without going under what they rest on:
    /// such a box, a spent case say, fell through the surface until its middle lay beneath it, and spun there for good.
    /// </summary>
    static Convex Skinned(in Convex piece) =>
        piece.IsRound ? piece with { Radius = piece.Radius + Skin }
        : piece.Kind == Convex.Form.Box && Thinnest(piece.Extent) < ThinBox
            ? piece with
            {
                Extent = piece.Extent + new JVector(Skin),
            }
        : piece;

    /// <summary>Half the thickness under which a box gets the skin as well.</summary>
    const float ThinBox = 2 * Skin;

    static float Thinnest(in JVector half) => MathF.Min(half.X, MathF.Min(half.Y, half.Z));

    /// <summary>Whether a contact is only the edge of a piece that lies flush with, or behind, a face already touched.</summary>
    static bool IsSeam(in Candidate contact, in Meeting face)
    {
        if (contact.Meeting.Normal.Dot(face.Normal) > 0.9999f)
            return false;

        var foremost = contact.Mover.Shape.Piece.IsRound ? contact.Meeting.OnB : contact.Piece.Furthest(-face.Normal);
        return (face.OnB - foremost).Dot(face.Normal) < SeamTolerance;
    }

    /// <summary>A triangle pushes out of its front only, and by its own normal unless an edge is clearly the way out.</summary>
    bool FitToFace(in Convex mover, in PlacedShape surface, int index, in Convex triangle, ref Meeting meeting)
    {
        var inward = -triangle.FaceNormal;
        if ((triangle.Position - mover.Center).Dot(inward) < 0)
            return false;

        var deepest = mover.Furthest(inward);
        var depth = (deepest - triangle.Position).Dot(inward);
        if (!mover.IsRound && depth < meeting.Depth + 2 * Skin)
            meeting = meeting with { Normal = inward, Depth = (meeting.OnA - meeting.OnB).Dot(inward) };
        // A round piece's own normal holds until its core goes under the face, where it meets the face as a box does.
        else if (
            (!mover.IsRound || depth > mover.Radius)
            && LeadsOnlyAcross(surface, index, -inward, -meeting.Normal, meeting.OnB)
        )
            meeting = new(meeting.OnB + inward * depth, meeting.OnB, inward, depth);
        return meeting.Normal.Dot(inward) > -0.01f;
    }

    /// <summary>
    /// Whether a way out of a triangle over one of its edges, which runs more along its face than off it, only leads
    /// into the triangle beyond that edge, which lies in line with this one or turns too little for the way out to
    /// clear it. A thin box sunk into a slope along a seam found its shortest way out of each row sideways over the
    /// seam, into the other row, and nothing held it up. A way out that leaves the face more steeply holds the mover up.
    /// </summary>
    bool LeadsOnlyAcross(in PlacedShape surface, int index, in JVector face, in JVector way, in JVector at)
    {
        if (way.Dot(face) > MathF.Sqrt(0.5f))
            return false;

        var corners = surface.Corners(index);
        ReadOnlySpan<JVector> around = [corners.V0, corners.V1, corners.V2];
        for (var i = 0; i < 3; i++)
        {
            JVector from = around[i],
                to = around[(i + 1) % 3],
                opposite = around[(i + 2) % 3];
            var along = (to - from).Unit();
            var outward = face % along;
            if (outward.Dot(from - opposite) < 0)
                outward = -outward;
            var offEdge = at - from - along * (at - from).Dot(along);
            if (offEdge.LengthSquared() > SeamTolerance * SeamTolerance || way.Dot(outward) <= 0.1f)
                continue;

            if (Beyond(surface, index, from, to) is not { } next)
                continue;

            // Across an edge where the surface bends away, a way out between the two faces clears both.
            var across = (way - along * way.Dot(along)).Unit();
            var bend = face.Dot(next) - 0.01f;
            if (across.Dot(face) < bend || across.Dot(next) < bend)
                return true;
        }
        return false;
    }

    /// <summary>The face normal of the other triangle of a surface that shares an edge with one, if there is one.</summary>
    JVector? Beyond(in PlacedShape surface, int index, in JVector from, in JVector to)
    {
        const float apart = SeamTolerance * SeamTolerance;
        var around = new JBoundingBox(JVector.Min(from, to), JVector.Max(from, to)).Grown(SeamTolerance);
        foreach (var other in surface.Near(around, neighbours))
        {
            if (other == index)
                continue;

            var corners = surface.Corners(other);
            int shared = 0;
            foreach (var corner in (ReadOnlySpan<JVector>)[corners.V0, corners.V1, corners.V2])
                if ((corner - from).LengthSquared() < apart || (corner - to).LengthSquared() < apart)
                    shared++;
            if (shared == 2)
                return surface.Triangle(other).FaceNormal;
        }
        return null;
    }

    void VoidShiftedContacts()
    {
        var restless = world.Index.Restless;
        for (var i = 0; i < restless.Count; i++)
        {
            var proxy = restless[i];
            if (proxy.ShiftedSteps == 0)
                continue;

            proxy.ShiftedSteps--;
            if (proxy.SolidEncounters > 0)
                foreach (var (_, encounter) in proxy.Encounters)
                    encounter.ClearPoints();
        }
    }

    void TestPair(IDynamicTreeProxy first, IDynamicTreeProxy second)
    {
        var (mover, other) = ((ColliderProxy)first, (ColliderProxy)second);

        if (!mover.IsDynamic || (other.IsDynamic && other.Id < mover.Id))
            (mover, other) = (other, mover);
        if (mover.Shape.Surface is not null || !MayCollide(mover, other))
            return;

        var piece = Skinned(mover.Shape.Piece);
        if (other.Shape.Surface is null)
        {
            if (ConvexQueries.Meet(piece, other.Shape.Piece, out var meeting))
                Add(new(mover, other, other.Shape.Piece, 0, meeting));
            return;
        }

        foreach (var index in other.Shape.Near(mover.Box, world.Index.Triangles))
        {
            var triangle = other.Shape.Triangle(index);
            if (
                ConvexQueries.Meet(piece, triangle, out var meeting)
                && FitToFace(piece, other.Shape, index, triangle, ref meeting)
            )
                Add(new(mover, other, triangle, index, meeting));
        }
    }

    void Add(in Candidate contact)
    {
        if (contact.Other.IsDynamic)
        {
            bodyOrder.Add((contact.Mover.Id, contact.Other.Id, contact.Triangle, betweenBodies.Count));
            betweenBodies.Add(contact);
            return;
        }

        order.Add((contact.Mover.Id, -contact.Meeting.Depth, contact.Other.Id, contact.Triangle, againstScenery.Count));
        againstScenery.Add(contact);
    }

    void RegisterBetweenBodies()
    {
        bodyOrder.Sort();
        foreach (var entry in bodyOrder)
            Register(CollectionsMarshal.AsSpan(betweenBodies)[entry.Candidate]);
    }

    /// <summary>Takes each mover's contacts deepest first, and drops those that would catch it on a seam.</summary>
    void RegisterAllButSeams()
    {
        const int mostFaces = 8;
        Span<Meeting> faces = stackalloc Meeting[mostFaces];
        var (mover, faceCount) = (0, 0);
        order.Sort();
        foreach (var entry in order)
        {
            if (entry.Mover != mover)
                (mover, faceCount) = (entry.Mover, 0);

            ref var contact = ref CollectionsMarshal.AsSpan(againstScenery)[entry.Candidate];
            var seam = false;
            foreach (ref var face in faces[..faceCount])
                seam |= IsSeam(contact, face);
            if (seam)
                continue;

            if (faceCount < mostFaces)
                faces[faceCount++] = contact.Meeting;
            Register(contact);
        }
    }

    void Register(in Candidate contact)
    {
        var (mover, other, meeting) = (contact.Mover, contact.Other, contact.Meeting);
        var body = mover.Body!.Solver!;
        var anchor = other.Body?.AnchorFor(mover.Body) ?? world.Solver.NullBody;
        var encounter = world.Encounters.See(mover, other, out var again);
        encounter.Holder = body;
        if (!again)
            Describe(encounter, mover, (anchor.Velocity - body.Velocity).ToEngine());

        ref var data = ref ArbiterFor(contact, body, anchor).Handle.Data;
        PhysicsMaterial own = mover.Collider.Material ?? PhysicsMaterial.Default,
            others = other.Collider.Material ?? PhysicsMaterial.Default;
        (data.Friction, data.Restitution) = (own.FrictionWith(others), own.BounceWith(others));
        data.ResetMode();

        var shove = Shove(other, meeting);
        var piece = mover.Shape.Piece;
        if (piece.IsRound && (piece.Extent == default || mover.Body.FreezeRotation))
        {
            AddPoint(ref data, encounter, mover, meeting.OnA, meeting.OnB, shove, meeting.Normal);
            return;
        }

        var patch = new CollisionManifold();
        patch.BuildManifold(
            Skinned(piece),
            contact.Piece,
            piece.Rotation,
            contact.Piece.Rotation,
            piece.Position,
            contact.Piece.Position,
            meeting.OnA,
            meeting.OnB,
            meeting.Normal
        );
        for (var i = 0; i < patch.Count; i++)
            AddPoint(ref data, encounter, mover, patch.ManifoldA[i], patch.ManifoldB[i], shove, meeting.Normal);
    }

    static void Describe(Encounter encounter, ColliderProxy mover, Vec3 approach) =>
        encounter.Collision = new()
        {
            OwnCollider = encounter.A.Collider,
            Collider = encounter.B.Collider,
            RelativeVelocity = encounter.A == mover ? approach : -approach,
        };

    static void AddPoint(
        ref ContactData data,
        Encounter encounter,
        ColliderProxy mover,
        in JVector onMover,
        in JVector onOther,
        in JVector shove,
        in JVector normal
    )
    {
        // Where frozen axes leave no way out, the solver would look for one at an enormous speed.
        if (
            (mover.Body!.Frozen & Freeze.Position) == 0
            || Give(data.Body1.Data, onMover, normal) + Give(data.Body2.Data, onOther, normal)
                > LeastGive / mover.Body.Mass
        )
            data.AddContact(onMover, onOther + shove, normal);
        encounter.Collision.Add(new(onOther.ToEngine(), (encounter.A == mover ? -normal : normal).Tidied().ToEngine()));
    }

    /// <summary>The speed that a unit impulse at a point gives that point.</summary>
    internal static float Give(in RigidBodyData body, in JVector point, in JVector normal)
    {
        var lever = (point - body.Position) % normal;
        return JVector.Multiply(body.InverseMassVector, normal).Dot(normal)
            + JVector.Transform(lever, body.InverseInertiaWorld).Dot(lever);
    }

    /// <summary>
    /// The solver undoes only a share of an overlap in each step, which a wall moved by its transform would outrun.
    /// Overstating the overlap that its move caused pushes the body clear at once, and leaves it no speed.
    /// </summary>
    static JVector Shove(ColliderProxy other, in Meeting meeting)
    {
        if (other.IsDynamic || other.ShiftedSteps == 0)
            return default;

        var caused = MathF.Min(meeting.Depth - Skin, -other.TravelOf(meeting.OnB).Dot(meeting.Normal));
        return meeting.Normal * (MathF.Max(0, caused) * (1 - 1 / ContactData.Contact.BiasFactor));
    }

    Arbiter ArbiterFor(in Candidate contact, RigidBody body, RigidBody anchor)
    {
        ulong first = Encounter.Key(contact.Mover),
            second = Encounter.Key(contact.Other, contact.Triangle);
        world.Solver.GetOrCreateArbiter(first, second, body, anchor, out var arbiter);
        if (arbiter.Body2 == anchor)
            return arbiter;

        world.Solver.Remove(arbiter);
        world.Solver.GetOrCreateArbiter(first, second, body, anchor, out arbiter);
        return arbiter;
    }

    readonly record struct Candidate(
        ColliderProxy Mover,
        ColliderProxy Other,
        Convex Piece,
        int Triangle,
        Meeting Meeting
    );
}
