/*
 * Swaps the shaders on an object's materials to outline it or make it see-through, and puts back
 * the shaders found at first use. Outline and transparency work on one shared list of materials,
 * and the latest request to draw decides which shader shows. The last outline's look is kept, so
 * that ending transparency can draw it again. Characters asking for the outline are listed, and a
 * release restores the shaders only when that list is empty and no transparency is in force.
 */
using Tavrin.Characters;
using Tavrin.Core;

namespace Tavrin.Melee;

/// <summary>Outlines an object, or makes it see-through, by swapping the shaders of its materials.</summary>
public class outlineObjectSystem : Component
{
    /// <summary>
    /// While false, setOutlineState still records outlineActive but touches no material.
    /// </summary>
    public bool useOutlineEnabled = true;
    public string shaderOutlineWidthName = "_Outline";
    public string shaderOutlineColorName = "_OutlineColor";
    public bool useCustomOutlineValues;
    public float customOutlineWidth = 0.05f;
    /// <summary>
    /// The float divisor avoids integer division: 235 / 255f is about 0.92, where 235 / 255 would
    /// be 0.
    /// </summary>
    public Color customOutlineColor = new(1, 235 / 255f, 4 / 255f);

    public bool useTransparencyActive = true;
    public bool useCustomTransparencyValues;
    public float customAlphaTransparency;

    /// <summary>The root of the renderers to change. This object by default.</summary>
    public SceneObject meshParent;
    public bool ignoreParticles;
    public bool ignoreLineRenderer;
    public bool useMeshesToIgnore;
    public List<Transform> meshesToIgnore = [];
    public bool useCustomMeshList;
    public List<Transform> customMeshList = [];

    readonly List<playerController> playerControllerList = [];
    /// <summary>
    /// Null until the first outline or transparency. Original is the shader read at that moment,
    /// and RestoreShaders puts it back.
    /// </summary>
    List<(Material Material, Shader Original)> surfaces;
    (Shader Shader, float Width, Color Color) lastOutline;

    public bool outlineActive { get; private set; }
    public bool transparencyActive { get; private set; }

    /// <summary>The outline stays until the last character that asked for it lets go.</summary>
    public void setOutlineState(
        bool state,
        Shader shaderToApply,
        float shaderOutlineWidth,
        Color shaderOutlineColor,
        playerController newPlayerToCheck
    )
    {
        outlineActive = state;
        if (!useOutlineEnabled)
            return;

        // Removing before adding keeps a character listed once however often it asks. If A and B
        // ask and A lets go, B remains and the outline stays; when B lets go the count is 0 and
        // the shaders return.
        playerControllerList.Remove(newPlayerToCheck);
        if (state)
        {
            // The latest request sets the look for everyone, and it stays when that character lets
            // go while others remain.
            lastOutline = (shaderToApply, shaderOutlineWidth, shaderOutlineColor);
            // A request without a character draws the outline but holds no place in the list, so
            // it cannot keep the outline alive.
            if (newPlayerToCheck != null)
                playerControllerList.Add(newPlayerToCheck);
            DrawOutline();
        }
        else if (playerControllerList.Count == 0 && !(transparencyActive && useTransparencyActive))
            RestoreShaders();
    }

    public void setTransparencyState(bool state, Shader shaderToApply, float alphaTransparency)
    {
        transparencyActive = state;
        if (!useTransparencyActive)
            return;

        if (state)
            SeeThrough(shaderToApply, useCustomTransparencyValues ? customAlphaTransparency : alphaTransparency);
        else if (outlineActive && useOutlineEnabled)
            DrawOutline();
        else
            RestoreShaders();
    }

    /// <summary>Gives the object its own look back, for good.</summary>
    public void disableOutlineAndRemoveUsers()
    {
        playerControllerList.Clear();
        RestoreShaders();
        // With both switches off, later calls to either setter only record their state and return.
        useOutlineEnabled = outlineActive = useTransparencyActive = transparencyActive = false;
    }

    /// <summary>Collects the materials, once. Renderers that are added later are never changed.</summary>
    public void storeRenderElements() =>
        surfaces ??= [
            .. getMeshParent()
                .GetAllInChildren<Renderer>()
                .Where(IsChanged)
                .SelectMany(part => part.Materials)
                .Select(material => (material, material.Shader)),
        ];

    public bool checkChildsObjectsToIgnore(Transform node) =>
        meshesToIgnore.Exists(root => root != null && node.IsWithin(root));

    public bool isOutlineActive() => outlineActive;

    public bool isTransparencyActive() => transparencyActive;

    public SceneObject getMeshParent() => meshParent.Or(Object);

    /// <summary>The renderers of what is outlined, which a prompt naming it keeps off, found once.</summary>
    public List<Renderer> getRenderers() =>
        renderers ??= [.. getMeshParent().GetAllInChildren<Renderer>().Where(IsChanged)];

    List<Renderer> renderers;

    /// <summary>
    /// The custom list must name the renderer's own transform, while an ignored root also covers
    /// what lies within it. Both lists built from this test are cached, so changing these settings
    /// after first use does not alter them.
    /// </summary>
    bool IsChanged(Renderer part) =>
        (!useCustomMeshList || customMeshList.Contains(part.Transform))
        && !(ignoreParticles && part is ParticleSystem)
        && !(ignoreLineRenderer && part is LineRenderer)
        && !(useMeshesToIgnore && checkChildsObjectsToIgnore(part.Transform));

    void DrawOutline()
    {
        // Must come before the first shader assignment, or the outline's shader would be recorded
        // as the original.
        storeRenderElements();
        foreach (var (material, _) in surfaces)
        {
            material.Shader = lastOutline.Shader;
            material.SetFloat(shaderOutlineWidthName, useCustomOutlineValues ? customOutlineWidth : lastOutline.Width);
            material.SetColor(shaderOutlineColorName, useCustomOutlineValues ? customOutlineColor : lastOutline.Color);
        }
    }

    void SeeThrough(Shader shader, float alpha)
    {
        storeRenderElements();
        foreach (var (material, _) in surfaces)
            (material.Shader, material.Color) = (shader, material.Color.WithAlpha(alpha));
    }

    void RestoreShaders()
    {
        // Nothing has been collected, so no shader has been swapped.
        if (surfaces == null)
            return;
        foreach (var (material, original) in surfaces)
            material.Shader = original;
    }
}
