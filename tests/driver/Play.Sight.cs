using System.Numerics;

namespace Tavrin.Tests;

public sealed partial class Play
{
    /// <summary>Frames in which the near plane came within this many metres of a part of the hero that was drawn.</summary>
    const float CloseToHero = 0.3f;

    /// <summary>How many checked frames found the hero's camera close to a drawn part of the hero, but clear of it.</summary>
    public int CloseCalls { get; private set; }

    /// <summary>How many checked frames found a part of the hero wholly faded away.</summary>
    public int FadedFrames { get; private set; }

    /// <summary>
    /// Fails when the hero's camera would show a part of the hero from within: when its near plane cuts a triangle of
    /// a mesh of the hero's that is drawn, as it is drawn. A part that is faded away wholly is not drawn, nor one on a
    /// layer that this camera leaves to another, as the map's tiles are. The hero's
    /// parts are those under the hero's root: while riding, the meshes of the vehicles under it.
    /// </summary>
    public void CheckHeroSeenFromOutside(string when)
    {
        var camera = HeroCamera.mainCamera;
        if (!camera.Enabled || !camera.Object.ActiveInHierarchy)
            return;

        var near = NearPlane(camera);
        var center = (near[0] + near[2]) / 2;
        float reach = Vec3.Distance(center, near[0]) + camera.Near;
        bool faded = false;
        bool riding = Hero.currentVehicle != null;
        foreach (var part in Hero.Transform.Root.Object.GetAllInChildren<Renderer>())
        {
            if (!part.Enabled || part is not (MeshRenderer or SkinnedMeshRenderer))
                continue;
            if (riding && !OfHeroOrVehicle(part))
                continue;
            if (!camera.Mask.Contains(part.Object.Layer))
                continue;
            if (!IsDrawn(part))
            {
                faded = true;
                continue;
            }

            var box = part.Bounds;
            if (Vec3.Distance(box.ClosestPoint(camera.Transform.DrawnPosition), camera.Transform.DrawnPosition) > reach)
                continue;
            var (vertices, triangles) = DrawnTriangles(part);
            float nearest = float.PositiveInfinity;
            for (int i = 0; i + 2 < triangles.Length; i += 3)
            {
                var (a, b, c) = (vertices[triangles[i]], vertices[triangles[i + 1]], vertices[triangles[i + 2]]);
                if (Cuts(near, a, b, c))
                    Assert.Fail(
                        $"The camera sees {Owner(part)} from within, "
                            + $"in the view \"{HeroCamera.currentStateName}\" in {Engine.Scene.Current.Name} {when}: "
                            + $"the near plane at {center} cuts its triangle {a}, {b}, {c}."
                    );
                nearest = Math.Min(nearest, Vec3.Distance(center, (a + b + c) / 3));
            }
            if (nearest < CloseToHero)
                CloseCalls++;
        }
        if (faded)
            FadedFrames++;
    }

    /// <summary>
    /// While riding, the hero's root is whatever holds the vehicle, often the level itself: of all it holds, the parts
    /// checked are the hero's and those of vehicles, his own or parked, and not the trees or rocks around them.
    /// </summary>
    bool OfHeroOrVehicle(Renderer part) =>
        part.Transform.IsWithin(Hero.Transform) || part.GetInParents<Tavrin.Vehicles.vehicleHUDManager>(true) != null;

    /// <summary>
    /// Names a part checked: the hero's own by its parent, anything else by its path from the root, since a rider's
    /// root holds the vehicle and whatever else stands under it.
    /// </summary>
    string Owner(Renderer part)
    {
        if (part.Transform.IsWithin(Hero.Transform))
            return $"{part.Object.Name} under {part.Transform.Parent?.Object.Name} of the hero";
        string path = part.Object.Name;
        for (var above = part.Transform.Parent; above != null; above = above.Parent)
            path = $"{above.Object.Name}/{path}";
        return path;
    }

    /// <summary>
    /// Whether the renderer puts anything on the screen: a see-through surface at nothing does not, nor a part that only
    /// casts its shadow.
    /// </summary>
    static bool IsDrawn(Renderer part) =>
        !part.ShadowsOnly
        && part.SharedMaterials.Any(material =>
            material.Shader != Shader.SeeThrough
            || material.GetFloat(ShaderProperty.DitherOpacity) * material.Color.A > 1 / 255f
        );

    internal static Vec3[] NearPlane(Camera camera)
    {
        var eye = camera.Transform.DrawnMatrix;
        var (right, up, forward) = (
            ((Vec3)eye.X.AsVector3()).Normalized,
            ((Vec3)eye.Y.AsVector3()).Normalized,
            ((Vec3)eye.Z.AsVector3()).Normalized
        );
        float height = camera.Near * MathF.Tan(camera.FieldOfView * MathF.PI / 360);
        var (across, center) = (height * camera.Aspect, (Vec3)eye.Translation + forward * camera.Near);
        return
        [
            center - right * across - up * height,
            center + right * across - up * height,
            center + right * across + up * height,
            center - right * across + up * height,
        ];
    }

    static (Vec3[] Vertices, int[] Triangles) DrawnTriangles(Renderer part)
    {
        var (mesh, toWorld) = part switch
        {
            SkinnedMeshRenderer skinned => (skinned.Bake(), part.Transform.DrawnMatrix),
            MeshRenderer solid => (solid.Mesh!, part.Transform.DrawnMatrix),
            _ => throw new ArgumentException(part.GetType().Name),
        };
        return (Array.ConvertAll(mesh.Vertices, v => (Vec3)Vector3.Transform(v, toWorld)), mesh.Triangles);
    }

    /// <summary>Whether a triangle and the rectangle of four corners cross: an edge of either passes through the other.</summary>
    static bool Cuts(Vec3[] rectangle, Vec3 a, Vec3 b, Vec3 c)
    {
        for (int i = 0; i < 4; i++)
            if (Crosses(rectangle[i], rectangle[(i + 1) % 4], a, b, c))
                return true;
        foreach (var (from, to) in (ReadOnlySpan<(Vec3, Vec3)>)[(a, b), (b, c), (c, a)])
            if (
                Crosses(from, to, rectangle[0], rectangle[1], rectangle[2])
                || Crosses(from, to, rectangle[0], rectangle[2], rectangle[3])
            )
                return true;
        return false;
    }

    static bool Crosses(Vec3 from, Vec3 to, Vec3 a, Vec3 b, Vec3 c)
    {
        var (along, ab, ac) = (to - from, b - a, c - a);
        var h = Vec3.Cross(along, ac);
        float det = Vec3.Dot(ab, h);
        if (MathF.Abs(det) < 1e-12f)
            return false;
        var s = from - a;
        float u = Vec3.Dot(s, h) / det;
        if (u is < 0 or > 1)
            return false;
        var q = Vec3.Cross(s, ab);
        float v = Vec3.Dot(along, q) / det;
        if (v < 0 || u + v > 1)
            return false;
        float t = Vec3.Dot(ac, q) / det;
        return t is >= 0 and <= 1;
    }
}
