using System.Numerics;

namespace Tavrin.Engine;

/// <summary>Draws a mesh whose vertices follow bones. Set the mesh and bones in the rest pose, then <see cref="Bind"/>.</summary>
public sealed class SkinnedMeshRenderer() : Renderer(Material.Default)
{
    public const int MaxBones = 72;

    [Copied]
    float reach = 0.5f;

    /// <summary>For each bone, a box in its own space round the vertices that it moves; none for a bone that moves none.</summary>
    [Copied]
    Bounds?[] boneBoxes = [];

    /// <summary>What is drawn: the mesh given, or once a blend shape has weight, this renderer's own blend of it.</summary>
    public Mesh? Mesh { get; set; }

    /// <summary>The mesh as given, whose blend shapes the weights mix in; null until a weight was set.</summary>
    Mesh? unblended;

    [Copied]
    float[] blendWeights = [];

    Mesh? Shapes => unblended ?? Mesh;

    public int BlendShapeCount => Shapes?.BlendShapes.Count ?? 0;

    /// <summary>The weight of a blend shape, from 0 to 100; 0 for an index the mesh has not.</summary>
    public float GetBlendShapeWeight(int index) => index >= 0 && index < blendWeights.Length ? blendWeights[index] : 0;

    /// <summary>Sets a blend shape's weight, 0 to 100; the drawn vertices follow. An index the mesh has not is ignored.</summary>
    public void SetBlendShapeWeight(int index, float weight)
    {
        if (Shapes is not { } source || index < 0 || index >= source.BlendShapes.Count || float.IsNaN(weight))
            return;
        if (blendWeights.Length != source.BlendShapes.Count)
            Array.Resize(ref blendWeights, source.BlendShapes.Count);
        blendWeights[index] = weight;
        Blend(source);
    }

    void Blend(Mesh source)
    {
        if (unblended == null || Mesh == null || Mesh == source)
        {
            unblended = source;
            Mesh = new Mesh
            {
                Name = source.Name,
                Vertices = source.Vertices,
                Triangles = source.Triangles,
                Normals = source.Normals,
                UVs = source.UVs,
                Colors = source.Colors,
                Glow = source.Glow,
                BoneWeights = source.BoneWeights,
                SlotStarts = source.SlotStarts,
            };
        }
        var vertices = (Vec3[])source.Vertices.Clone();
        for (int shape = 0; shape < blendWeights.Length; shape++)
        {
            float share = blendWeights[shape] / 100;
            if (share == 0)
                continue;
            var deltas = source.BlendShapes[shape].Deltas;
            for (int v = 0; v < vertices.Length && v < deltas.Length; v++)
                vertices[v] += deltas[v] * share;
        }
        Mesh.Vertices = vertices;
    }

    public Transform[] Bones { get; set; } = [];

    /// <summary>For each bone, from the mesh's space to the bone's own in the rest pose.</summary>
    public Matrix4x4[] BindPoses { get; set; } = [];

    public override Bounds Bounds
    {
        get
        {
            var (min, max) = (Vector3.PositiveInfinity, Vector3.NegativeInfinity);
            foreach (var bone in Bones)
            {
                if (bone != null)
                    (min, max) = (Vector3.Min(min, bone.Position), Vector3.Max(max, bone.Position));
            }
            return min.X > max.X
                ? new(Transform.Position, Transform.Position)
                : Bounds.Around((min + max) / 2, max - min + new Vector3(2 * reach * Transform.Matrix.Y.Length()));
        }
    }

    /// <summary>
    /// A box in the world round the boxes of all the bones in their drawn poses, none nearer than they are; the bones'
    /// own positions, grown by the mesh's reach, for a mesh not yet bound.
    /// </summary>
    public Bounds DrawnBounds
    {
        get
        {
            var (min, max) = (Vec3.One * float.PositiveInfinity, Vec3.One * float.NegativeInfinity);
            for (var bone = 0; bone < boneBoxes.Length; bone++)
            {
                if (boneBoxes[bone] is not { } box || Bones[bone] is not { } joint)
                    continue;
                var (middle, radius) = Ball(box, joint.DrawnMatrix, 0);
                var round = new Vec3(radius, radius, radius);
                (min, max) = (Vec3.Min(min, middle - round), Vec3.Max(max, middle + round));
            }
            return min.X > max.X ? Bounds : new(min, max);
        }
    }

    /// <summary>Takes the bones' present poses as those that the mesh was modelled in.</summary>
    public void Bind()
    {
        if (Bones.Length > MaxBones)
            throw new InvalidOperationException($"A skinned mesh can have {MaxBones} bones, not {Bones.Length}.");

        Bind(
            Array.ConvertAll(
                Bones,
                bone => Matrix4x4.Invert(bone.Matrix, out var toBone) ? Transform.Matrix * toBone : Matrix4x4.Identity
            )
        );
    }

    /// <summary>Takes rest poses measured elsewhere, such as those of another mesh on the same bones.</summary>
    public void Bind(Matrix4x4[] bindPoses)
    {
        BindPoses = bindPoses;
        if (Mesh == null)
            return;

        reach = 0;
        boneBoxes = new Bounds?[Bones.Length];
        for (var i = 0; i < Mesh.BoneWeights.Length; i++)
        {
            var weight = Mesh.BoneWeights[i];
            reach = Math.Max(reach, Vector3.Transform(Mesh.Vertices[i], BindPoses[weight.Bone]).Length());
            Enclose(weight.Bone, Mesh.Vertices[i]);
            if (weight.OtherShare > 0)
                Enclose(weight.Other, Mesh.Vertices[i]);
        }

        void Enclose(int bone, Vec3 vertex)
        {
            if (bone >= boneBoxes.Length)
                return;
            var local = (Vec3)Vector3.Transform(vertex, BindPoses[bone]);
            boneBoxes[bone] = boneBoxes[bone]?.Including(local) ?? new(local, local);
        }
    }

    /// <summary>Measured to the box of each bone in its drawn pose. A vertex shared by two bones lies in both boxes.</summary>
    public override float DistanceTo(Vec3 point)
    {
        if (boneBoxes.Length == 0)
            return base.DistanceTo(point);

        var nearest = float.PositiveInfinity;
        for (var bone = 0; bone < boneBoxes.Length; bone++)
        {
            if (boneBoxes[bone] is not { } box || Bones[bone] is not { } joint)
                continue;
            ref readonly var toWorld = ref joint.DrawnMatrix;
            // The ball round the box lies no further off than the box: one as far off as the nearest yet is passed by
            // without undoing the bone's pose.
            var (middle, radius) = Ball(box, toWorld, 0);
            if (Vec3.Distance(middle, point) - radius < nearest)
                nearest = Math.Min(nearest, DistanceToBox(box, toWorld, point));
        }
        return nearest;
    }

    /// <summary>
    /// How far a sphere goes from a point along a direction of length one before it meets the box of a bone in its drawn
    /// pose, up to a length, and the length where it meets none. A box that the sphere stands in at the start stops it
    /// there, unless <paramref name="passStarting"/>, when it is passed over.
    /// </summary>
    public float SphereCast(Vec3 from, Vec3 direction, float radius, float length, bool passStarting = false)
    {
        float nearest = length;
        for (var bone = 0; bone < boneBoxes.Length; bone++)
        {
            if (boneBoxes[bone] is not { } box || Bones[bone] is not { } joint)
                continue;
            ref readonly var toWorld = ref joint.DrawnMatrix;
            float scale = toWorld.X.AsVector3().Length();
            // Most boxes lie well off the way: the ball round the grown box, met no nearer than the box, tells so without
            // undoing the bone's pose.
            if (!BallMet(Ball(box, toWorld, radius / scale), from, direction, nearest))
                continue;
            if (!Matrix4x4.Invert(toWorld, out var toLocal))
                continue;
            // In the bone's own space, where its box stands upright; the way keeps its measure of the world's metres.
            var grown = box.Grown(radius / scale);
            var (start, way) = (
                (Vec3)Vector3.Transform(from, toLocal),
                (Vec3)Vector3.TransformNormal(direction, toLocal)
            );
            if (grown.Entry(start, way, nearest) is { } entry && !(passStarting && entry == 0))
                nearest = entry;
        }
        return nearest;
    }

    /// <summary>
    /// The ball in the world round a bone's box in its pose, the box grown first by so much on every side in the bone's
    /// own measure; a hair wider, so that rounding never leaves a corner of the box outside it.
    /// </summary>
    static (Vec3 Middle, float Radius) Ball(in Bounds box, in Matrix4x4 toWorld, float grownBy)
    {
        var corner = box.Extents + new Vec3(grownBy, grownBy, grownBy);
        var middle = (Vec3)Vector3.Transform(box.Center, toWorld);
        return (middle, corner.Length * toWorld.X.AsVector3().Length() + 1e-4f);
    }

    /// <summary>Whether a way from a point along a direction of length one comes into a ball within a length.</summary>
    static bool BallMet((Vec3 Middle, float Radius) ball, Vec3 from, Vec3 direction, float length)
    {
        var off = from - ball.Middle;
        float along = Vec3.Dot(off, direction);
        float beyond = off.LengthSquared - ball.Radius * ball.Radius;
        float square = along * along - beyond;
        if (square < 0)
            return false;
        float root = MathF.Sqrt(square);
        return -along + root >= 0 && -along - root <= length;
    }

    /// <summary>From the mesh's space to the world, for vertices that follow one bone.</summary>
    public Matrix4x4 SkinMatrix(int bone) =>
        bone < Bones.Length && bone < BindPoses.Length && Bones[bone] != null
            ? BindPoses[bone] * Bones[bone].DrawnMatrix
            : Transform.DrawnMatrix;

    /// <summary>A still mesh of the present pose, in this object's space.</summary>
    public Mesh Bake()
    {
        if (Mesh == null)
            return new();

        Matrix4x4.Invert(Transform.DrawnMatrix, out var toLocal);
        var skins = Mesh
            .BoneWeights.Select(weight =>
                Matrix4x4.Lerp(SkinMatrix(weight.Bone), SkinMatrix(weight.Other), weight.OtherShare) * toLocal
            )
            .ToArray();
        return new()
        {
            Vertices = [.. Mesh.Vertices.Zip(skins, static (vertex, skin) => (Vec3)Vector3.Transform(vertex, skin))],
            Normals =
            [
                .. Mesh.Normals.Zip(
                    skins,
                    static (normal, skin) => ((Vec3)Vector3.TransformNormal(normal, skin)).Normalized
                ),
            ],
            Triangles = Mesh.Triangles,
            UVs = Mesh.UVs,
            Colors = Mesh.Colors,
            Glow = Mesh.Glow,
            SlotStarts = Mesh.SlotStarts,
        };
    }
}
