/*
 * Rebuilds, on each Update, the list of drawables that ShadowMap reads. The stage's renderers are
 * sorted first: settled mesh renderers join a Batch shared by those with the same key, and the
 * others are described slot by slot in the list. Batches are refreshed and appended only after
 * that, when the sightings of this pass have been noted. ShadowMap compares BatchVersion with the
 * one it last drew to learn that its still map is out of date.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Tavrin.Desktop;

/// <summary>
/// Turns the stage into draw calls. A solid mesh that stays as it is for its first few frames is
/// merged into a batch with its neighbours; once it changes in any way it is drawn alone for good.
/// </summary>
sealed class SceneIndex : IDisposable
{
    const int FramesToSettle = 3;

    /// <summary>
    /// Holds renderers weakly, so an entry does not keep a dropped renderer alive.
    /// </summary>
    readonly ConditionalWeakTable<MeshRenderer, Sighting> sightings = [];
    readonly Dictionary<Batch.Key, Batch> batches = [];
    /// <summary>
    /// Drawables exposes this list's own storage, so a span taken before an Update must not be used
    /// after it.
    /// </summary>
    readonly List<Drawable> drawables = [];
    readonly Batch.Scratch scratch = new();
    int pass;

    /// <summary>The loose drawables, and then the batches.</summary>
    public ReadOnlySpan<Drawable> Drawables => CollectionsMarshal.AsSpan(drawables);

    /// <summary>Changes whenever a batch that casts shadows does.</summary>
    public int BatchVersion { get; private set; }

    public void Update(Stage stage)
    {
        pass++;
        drawables.Clear();
        for (var i = 0; i < stage.Renderers.Count; i++)
            Add(stage.Renderers[i]);

        // A Dictionary allows Remove while it is being enumerated, but not additions, so new
        // batches have to be made in the loop above.
        foreach (var (key, batch) in batches)
        {
            // Refresh stands first so that it also runs for batches that cast no shadows, and
            // before IsEmpty is read.
            if (batch.Refresh(pass, scratch) && key.CastsShadows)
                BatchVersion++;
            if (batch.IsEmpty)
                batches.Remove(key);
            else
                drawables.Add(batch.Drawable);
        }
    }

    public void Dispose()
    {
        foreach (var batch in batches.Values)
            batch.Dispose();
    }

    void Add(Renderer renderer)
    {
        // AddSlots falls back on the last material, so it needs at least one entry in the array.
        if (renderer.SharedMaterials.Length == 0)
            return;

        switch (renderer)
        {
            // The guard also counts this frame. Asked twice in one pass, a sighting would find
            // LastPass equal to pass instead of pass - 1 and turn restless.
            case MeshRenderer { Mesh: { } mesh } solid when !IsBatched(solid, mesh):
                AddSlots(
                    renderer,
                    mesh,
                    renderer.Transform.DrawnMatrix,
                    mesh.Bounds.Transformed(renderer.Transform.DrawnMatrix)
                );
                break;
            case SkinnedMeshRenderer { Mesh: { } mesh }:
                AddSlots(renderer, mesh, renderer.Transform.DrawnMatrix, renderer.Bounds);
                break;
            case QuadRenderer { IsEmpty: false }:
                drawables.Add(Describe(renderer, renderer.SharedMaterial, Matrix4x4.Identity, renderer.Bounds));
                break;
        }
    }

    /// <summary>Slots without a material take the last one. Materials without a slot draw the last slot again.</summary>
    void AddSlots(Renderer renderer, Mesh mesh, in Matrix4x4 matrix, Bounds bounds)
    {
        var materials = renderer.SharedMaterials;
        // With 2 slots and 3 materials, the third turn draws slot 1 again with material 2. With 3
        // slots and 1 material, they all use material 0.
        for (var slot = 0; slot < Math.Max(mesh.SlotStarts.Length, materials.Length); slot++)
        {
            var drawable = Describe(renderer, materials[Math.Min(slot, materials.Length - 1)], matrix, bounds);
            (drawable.Start, drawable.Count) = mesh.SlotRange(Math.Min(slot, mesh.SlotStarts.Length - 1));
            drawable.Mesh = mesh;
            drawable.CastsShadows = renderer.CastsShadows && BlocksLight(drawable.Material);
            if (drawable.Count > 0 && mesh.Vertices.Length > 0)
                drawables.Add(drawable);
        }
    }

    static Drawable Describe(Renderer renderer, Material? material, in Matrix4x4 matrix, Bounds bounds) =>
        new()
        {
            Renderer = renderer,
            Material = material ?? Material.Default,
            Matrix = matrix,
            Bounds = bounds,
            Layer = renderer.Object.Layer,
            ReceivesShadows = renderer.ReceivesShadows,
        };

    static bool BlocksLight(Material material) =>
        material.Shader.IsLit
        && material.Color.A > 0.15f
        && (material.Shader != Shader.Dissolve || material.GetFloat(ShaderProperty.DissolveAmount) < 0.5f);

    bool IsBatched(MeshRenderer renderer, Mesh mesh)
    {
        var sighting = sightings.GetOrCreateValue(renderer);
        // Leaving here skips the count, so a renderer that is ShadowsOnly for a while after being
        // seen has a gap in its passes and turns restless.
        if (sighting.IsRestless || renderer.ShadowsOnly)
            return false;

        var material = renderer.SharedMaterial ?? Material.Default;
        // Holds the material itself and not its values: a colour changed on the same material
        // leaves the look equal, while a new mesh version does not.
        var look = new Sighting.Look(
            mesh,
            mesh.Version,
            material,
            renderer.Object.Layer,
            renderer.CastsShadows && material.Shader.IsLit,
            renderer.ReceivesShadows
        );
        // Failing this on a single pass makes the sighting restless for good.
        var mergeable =
            (material.Shader == Shader.Lit || material.Shader == Shader.Unlit)
            && mesh.SlotStarts.Length == 1
            && renderer.SharedMaterials.Length == 1;
        // IsUnchanged must come first, as it is what advances Frames.
        if (
            !sighting.IsUnchanged(look, renderer.Transform.DrawnMatrix, mergeable, pass)
            || sighting.Frames < FramesToSettle
        )
            return false;

        // Frames is 1, 2 and 3 on the first three passes: two are drawn alone, the third joins the
        // batch, and later ones do not join again.
        if (sighting.Frames == FramesToSettle)
        {
            var key = Batch.Key.For(sighting);
            (CollectionsMarshal.GetValueRefOrAddDefault(batches, key, out _) ??= new(key)).Add(sighting);
        }
        return true;
    }
}
