/*
 * Gives the renderers under objectToUse one shared material, or restores their own, depending on
 * the state passed to setMaterialState. The first enabled call records the renderers with their
 * materials, and later calls work from that record.
 */
namespace Tavrin.SceneTools;

/// <summary>Swaps every material of an object for one, and back.</summary>
public class replaceMaterialSystem : Component
{
    record renderInfo(Renderer mainRenderer, Material[] materialList);

    public bool replaceMaterialsEnabled = true;
    public SceneObject objectToUse;
    public Material materialToReplace;

    readonly List<renderInfo> renderInfoList = [];
    Renderer currentRenderer;
    renderInfo currentRenderInfo;

    public void setMaterialState(bool state)
    {
        if (!replaceMaterialsEnabled)
            return;

        // Must come before the swap, or the replacement would be recorded as the material to
        // restore.
        if (renderInfoList.Count == 0)
            renderInfoList.AddRange(
                Surfaces.Of(objectToUse).Select(part => new renderInfo(part, part.SharedMaterials))
            );
        foreach (var info in renderInfoList)
        {
            (currentRenderInfo, currentRenderer) = (info, info.mainRenderer);
            // Keeps the number of slots: a renderer with three materials gets materialToReplace
            // three times.
            currentRenderer.SharedMaterials = state
                ? [.. info.materialList.Select(_ => materialToReplace)]
                : info.materialList;
        }
    }
}
