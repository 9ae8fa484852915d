/*
 * Prepares and undoes the visible marks of the wall walk. setMeshesInfo fills trails and
 * rendererParts; getMaterialList records the materials those renderers carry before a walk changes
 * them, and GiveMaterialsBack restores them. FadeTrails is called once a step and runs down
 * trailTimer, which is set when a walk ends.
 */
namespace Tavrin.Movement;

// The marks of the walk: trails on the ragdoll's limbs that fade when it ends, and the renderers whose materials the
// run material replaces and then gives back.
public partial class gravityWallRunSystem
{
    public void storePlayerRenderer()
    {
        rendererParts.Clear();
        foreach (var part in playerGameObjectList)
            if (part != null && part.TryGet(out Renderer renderer))
                rendererParts.Add(renderer);
        foreach (var part in playerGameObjectWithChildList)
            if (part != null)
                rendererParts.AddRange(part.GetAllInChildren<Renderer>(includeInactive: true));
        Log.Info("Total amount of " + rendererParts.Count + " render found", this);
    }

    public void getMaterialList()
    {
        // A filled list is kept: reading again during a walk would record the run material as the
        // renderers' own.
        if (materialList.Count > 0)
            return;

        foreach (var part in rendererParts)
        foreach (var material in part.SharedMaterials)
            if (material != null)
                materialList.Add(material);
    }

    /// <summary>Puts a trail on each body part of the ragdoll, and finds the renderers that change material.</summary>
    public void setMeshesInfo()
    {
        trails.Clear();
        if (trailsPrefab != null)
        {
            var parts = mainRagdollActivator.getBodyPartsTransformList();
            for (int i = 0; i < parts.Count; i++)
            {
                var copy = trailsPrefab.Copy(parts[i]);
                copy.Name = "Run Power Trail " + (i + 1);
                copy.Transform.LocalPosition = Vec3.Zero;
                copy.Active = true;
                var trail = copy.GetInChildren<TrailRenderer>(includeInactive: true);
                trail.Enabled = false;
                trails.Add(trail);
            }
        }
        storePlayerRenderer();
    }

    void FadeTrails()
    {
        if (trailTimer > 0)
        {
            trailTimer -= Time.Delta;
            foreach (var trail in trails)
                trail.Lifetime -= Time.Delta;
        }
        else if (trailTimer > -1)
        {
            // Reached on the first step that finds the timer run out; the -1 set below keeps later
            // steps out.
            foreach (var trail in trails)
                trail.Enabled = false;
            trailTimer = -1;
        }
    }

    void GiveMaterialsBack()
    {
        // One index runs across all renderers in the order getMaterialList read them, so
        // rendererParts must not be reordered in between. With two materials on the first renderer
        // and one on the second, entries 0 and 1 go to the first and 2 to the second.
        int next = 0;
        foreach (var part in rendererParts)
        {
            var materials = part.Materials;
            for (int i = 0; i < materials.Length && next < materialList.Count; i++)
                materials[i] = materialList[next++];
            part.Materials = materials;
        }
    }
}
