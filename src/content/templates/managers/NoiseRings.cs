using Tavrin.AI;

namespace Tavrin.Content;

/// <summary>What a noise looks like: a thin ring that spreads as far as it can be heard.</summary>
static class NoiseRings
{
    static readonly Material Glow = Materials.Glow(Color.Hex(0xFFFFFF, 0.35f));

    public static void BuildManager(SceneObject root) =>
        root.Add(new noiseMeshSystem { noiseMeshPrefab = Template.Shared("Noise Ring", BuildRing) });

    static void BuildRing(SceneObject ring)
    {
        var mesh = Meshes.Cached("Noise Ring", shape => shape.Torus(Vec3.Zero, 1, 0.01f, segments: 32, sides: 3));
        ring.AddMesh(mesh, Glow).CastsShadows = false;
        ring.Transform.LocalScale = Vec3.One * 0.1f;
    }
}
