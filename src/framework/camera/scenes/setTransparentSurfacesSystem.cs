/*
 * Fades surfaces for any number of players and restores them afterwards. Each surface has a record
 * with its materials, their original shaders and alphas, and the IDs of the players it hides.
 * Callers add the surface and then their ID; later they remove the ID and call
 * checkSurfacesToRemove. setSurfaceTransparent and setSurfaceToRegular choose a direction through
 * two flags and restart Fade, which moves the alphas frame by frame and, after a lasting restore,
 * drops the record.
 */
namespace Tavrin.Cameras;

/// <summary>Fades the surfaces that hide a player, and restores each once it hides nobody.</summary>
public class setTransparentSurfacesSystem : Component
{
    public record materialInfo(Material surfaceMaterial, Shader originalShader, float originalAlphaColor);

    public class surfaceInfo
    {
        public SceneObject surfaceGameObject;
        public Shader customShader;
        public List<materialInfo> materialInfoList = [];

        /// <summary>The players whom it hides.</summary>
        public List<int> playerIDs = [];
        /// <summary>
        /// Both flags false means fading or faded. This one alone means restoring for good, and
        /// both together mean shown for a while with the record kept.
        /// </summary>
        public bool changingToOriginalActive;
        public bool changingToOriginalTemporaly;
        /// <summary>
        /// One routine for each surface. Restarting it replaces the old blend, so two cannot pull
        /// the alpha in opposite directions.
        /// </summary>
        internal Routine blend;
    }

    public bool checkSurfaceEnabled = true;
    public Shader transparentShader;

    /// <summary>Alpha a second.</summary>
    public float alphaBlendSpeed = 5;
    public float alphaTransparency = 0.2f;

    /// <summary>Blend the colour's alpha, rather than the property named below.</summary>
    public bool useAlphaColor = true;
    public string transparentAmountName = "_TransparentAmount";

    readonly List<surfaceInfo> surfaceInfoList = [];

    public bool listContainsSurface(SceneObject surface) => RecordOf(surface) != null;

    /// <param name="shader">Null for the manager's own.</param>
    public void addNewSurface(SceneObject surface, Shader shader)
    {
        if (!checkSurfaceEnabled)
            return;

        var record = new surfaceInfo { surfaceGameObject = surface, customShader = shader ?? transparentShader };
        // Originals are read before the shader is swapped. The method does not look for an
        // existing record, so callers must ask listContainsSurface first: a second record would
        // store the faded look as the original.
        foreach (var material in surface.GetAllInChildren<Renderer>().SelectMany(renderer => renderer.Materials))
            record.materialInfoList.Add(new(material, material.Shader, material.Color.A));
        surfaceInfoList.Add(record);
        setSurfaceTransparent(record);
    }

    public void checkSurfaceToSetTransparentAgain(SceneObject surface)
    {
        // Reverses a surface that is being restored for good. One already faded, or shown
        // temporarily, is left as it is.
        if (RecordOf(surface) is { changingToOriginalActive: true, changingToOriginalTemporaly: false } record)
            setSurfaceTransparent(record);
    }

    public void addPlayerIDToSurface(int playerID, SceneObject surface)
    {
        // An ID is stored once at most, so a single removal is enough to release it.
        if (RecordOf(surface) is { } record && !record.playerIDs.Contains(playerID))
            record.playerIDs.Add(playerID);
    }

    public void removePlayerIDToSurface(int playerID, SceneObject surface) =>
        RecordOf(surface)?.playerIDs.Remove(playerID);

    /// <summary>Shows or fades a surface that hides this player, without forgetting it.</summary>
    public void changeSurfacesToTransparentOrRegularTemporaly(int playerID, SceneObject surface, bool transparent)
    {
        if (RecordOf(surface) is not { } record || !record.playerIDs.Contains(playerID))
            return;

        if (transparent)
            setSurfaceTransparent(record);
        else
            setSurfaceToRegular(record, removeAtEnd: false);
    }

    /// <summary>Restores every surface that hides nobody.</summary>
    public void checkSurfacesToRemove()
    {
        // Runs backward so that a record dropped on the way does not shift those still to be
        // visited.
        for (int i = surfaceInfoList.Count - 1; checkSurfaceEnabled && i >= 0; i--)
            if (surfaceInfoList[i].playerIDs.Count == 0)
                setSurfaceToRegular(surfaceInfoList[i], removeAtEnd: true);
    }

    public void setSurfaceTransparent(surfaceInfo record)
    {
        // Fade reads these flags on every step, so they must be set before it is restarted.
        record.changingToOriginalActive = record.changingToOriginalTemporaly = false;
        // Swapped before the blend starts, because an opaque shader would not show the alpha
        // falling.
        foreach (var info in record.materialInfoList)
            info.surfaceMaterial.Shader = record.customShader;
        Restart(ref record.blend, Fade(record));
    }

    public void setSurfaceToRegular(surfaceInfo record, bool removeAtEnd)
    {
        (record.changingToOriginalActive, record.changingToOriginalTemporaly) = (true, !removeAtEnd);
        // The shader stays as it is for now; Fade puts the original back once the alphas have
        // arrived, so the surface does not turn solid at a stroke.
        Restart(ref record.blend, Fade(record));
    }

    /// <summary>
    /// Compares the references themselves, so an equality defined by SceneObject plays no part.
    /// While the feature is disabled nothing is found, which turns the calls that look up a surface
    /// into no-ops.
    /// </summary>
    surfaceInfo RecordOf(SceneObject surface) =>
        checkSurfaceEnabled ? surfaceInfoList.Find(record => ReferenceEquals(record.surfaceGameObject, surface)) : null;

    IEnumerator<Wait> Fade(surfaceInfo record)
    {
        // Starts from the current alphas, so a blend reversed halfway carries on from where it
        // was.
        while (!StepAlphas(record))
            yield return Wait.Frame;
        // A faded surface keeps its record, which holds what is needed to restore it.
        if (!record.changingToOriginalActive)
            yield break;

        foreach (var info in record.materialInfoList)
            info.surfaceMaterial.Shader = info.originalShader;
        // After a temporary restore the record and its player IDs stay, so the surface can fade
        // again without reading its originals anew.
        if (!record.changingToOriginalTemporaly)
            surfaceInfoList.Remove(record);
    }

    /// <returns>Whether every material has arrived.</returns>
    bool StepAlphas(surfaceInfo record)
    {
        bool arrived = true;
        foreach (var (material, _, originalAlpha) in record.materialInfoList)
        {
            float target = record.changingToOriginalActive ? originalAlpha : alphaTransparency;
            float alpha = useAlphaColor ? material.Color.A : material.GetFloat(transparentAmountName);
            // From 1 to 0.2 at speed 5 takes 0.16 seconds, or about eight frames of 0.02.
            // MoveTowards stops on the target itself, which is why the exact comparison below can
            // succeed.
            alpha = Maths.MoveTowards(alpha, target, alphaBlendSpeed * Time.Delta);
            arrived &= alpha == target;

            if (useAlphaColor)
                material.Color = material.Color.WithAlpha(alpha);
            else
                material.SetFloat(transparentAmountName, alpha);
        }
        // True at once for a surface without materials, so its blend ends on the first step.
        return arrived;
    }
}
