using Rlgl = Raylib_cs.Rlgl;

namespace Tavrin.Desktop;

sealed partial class Painter
{
    /// <summary>Programs compiled in one pass of a rehearsal, each of which may stall a software rasteriser for a while.</summary>
    const int CompilesAPass = 2;

    /// <summary>A speck to draw the specimens with.</summary>
    static readonly Mesh Speck = new() { Vertices = [Vec3.Zero, Vec3.Right, Vec3.Up], Triangles = [0, 1, 2] };

    /// <summary>What a fight brings that a scene seldom shows at first: sparks, smoke, trails and text in the world.</summary>
    static readonly Lazy<Material[]> Specimens = new(() =>
        [
            .. new[] { Shader.Unlit, Shader.Sprite, Shader.Additive }.SelectMany(shader =>
                new Material[]
                {
                    new(shader),
                    new(shader) { Texture = Texture.White },
                }
            ),
            new(Shader.Sprite) { Texture = TextRenderer.Glyphs },
        ]
    );

    int compilesLeft;
    bool unfinished;

    /// <summary>
    /// Compiles a few of the programs that play may ask for later than the first pictures of a scene:
    /// the specimens first, then its lit things out of the shadows' reach under any number of lamps or
    /// faded by the camera. The driver finishes a program only when it first draws with it, so each is
    /// drawn where it covers no pixel.
    /// </summary>
    /// <returns>Whether some are left for the next pass.</returns>
    public bool Rehearse(ReadOnlySpan<Drawable> drawables)
    {
        (compilesLeft, unfinished) = (CompilesAPass, false);
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(0, 0, 0, 0);
        foreach (var material in Specimens.Value)
        {
            var speck = new Drawable
            {
                Mesh = Speck,
                Count = 3,
                Material = material,
                Matrix = System.Numerics.Matrix4x4.Identity,
            };
            Rehearse(speck, FeaturesOf(speck, material.Texture));
        }
        foreach (ref readonly var item in drawables)
        {
            if (!item.Material.Shader.IsLit || item.Mesh == null && item.Batch == null)
                continue;

            var features = FeaturesOf(item, TextureOf(item));
            var unshadowed = features & ~(Feature.Shadowed | Feature.Soft);
            for (var lamps = 0; ; lamps = Lighting.LampSlots(lamps + 1, quality.Lamps))
            {
                Rehearse(item, unshadowed, lamps);
                if (lamps == quality.Lamps)
                    break;
            }
            // A body that the camera comes too close to turns see-through, and lays down its depth first.
            if (item.Material.Shader.Blending == Blending.Opaque)
            {
                Rehearse(item, features & ~(Feature.Dissolve | Feature.Dither) | Feature.Blended);
                Rehearse(item, Feature.DepthOnly | SkinFeature(item));
            }
        }
        Rlgl.DisableScissorTest();
        return unfinished;
    }

    void Rehearse(in Drawable item, Feature features, int lamps = 0)
    {
        features |= lamps > 0 ? Feature.Lamps : 0;
        if (programs.ContainsKey((features, lamps)))
            return;
        if (compilesLeft-- <= 0)
        {
            unfinished = true;
            return;
        }

        var used = Use(features, lamps);
        SetMaterial(used, item.Material);
        if (TextureOf(item) is { } texture)
            used.SetTexture("mainTexture", gpu.TextureId(texture), MainUnit);
        Enter(StateFor(item));
        DrawMesh(item, item.Batch ?? gpu.Of(item.Mesh!));
    }
}
