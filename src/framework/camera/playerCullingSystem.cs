namespace Tavrin.Cameras;

/// <summary>
/// Fades the player's model, and what it carries, when a wall pushes the camera up against it, and takes it away
/// wholly before the camera could come so close that it would see the model from within.
/// </summary>
public class playerCullingSystem : Component
{
    /// <summary>
    /// Metres between the camera's near plane and the box round the nearest part of the model within which the model is
    /// gone, and beyond which it is whole. Between them it thins out, so that a camera squeezed in by a wall at a
    /// walk sees the model fade over several frames rather than vanish.
    /// </summary>
    const float Gone = 0.05f,
        Whole = 0.45f;

    /// <summary>
    /// In first person only what the hands hold is drawn, and it is held close: it goes only when it is about to cut
    /// into the view, as a shield raised while crouching would.
    /// </summary>
    const float GoneInFirstPerson = 0.005f,
        WholeInFirstPerson = 0.03f;

    public bool cullingSystemEnabled = true;
    public bool pauseCullingState;
    public float minDistanceToApplyShader = 1;
    public float slerpCullingSpeed = 1;

    public Shader cullingShader;
    public string transparentAmountName = "_TransparentAmount";
    public bool setStippleSize;
    public float stippleSize;
    public string stippleSizeName = "_StippleSize";

    public List<SceneObject> playerGameObjectList = [];
    public List<SceneObject> playerGameObjectWithChildList = [];
    public List<Renderer> rendererParts = [];
    public Transform playerTransform;
    public Transform cameraTransform;
    public playerCamera mainPlayerCamera;

    readonly List<(Material Material, Shader OriginalShader)> materialList = [];
    readonly List<Renderer> drawnParts = [],
        found = [];

    /// <summary>The share of the model that is drawn, as the distance from the camera asks.</summary>
    float currentCullingValue;

    /// <summary>The share that the room between the camera and the nearest part allows: it drops at once and comes back smoothly.</summary>
    float roomValue = 1;
    float previousCullingValue = -1;
    bool close;

    /// <summary>Where the camera and the point it follows were drawn at the last late call.</summary>
    Vec3 lastEye,
        lastPivot;

    public bool cullingActive { get; private set; }

    /// <summary>The share of the model that is drawn now: 1 is solid, 0 is gone.</summary>
    public float cullingAmountToApply { get; private set; } = 1;

    /// <summary>From the player to the camera, in metres, at the last physics step.</summary>
    public float currentDistance { get; private set; }

    protected override void OnStart()
    {
        if (rendererParts.Count == 0)
            storePlayerRenderer();
    }

    protected override void OnStep()
    {
        if (!cullingSystemEnabled)
            return;

        currentDistance = Vec3.Distance(playerTransform.Position, cameraTransform.Position);
        close = currentDistance < minDistanceToApplyShader && !pauseCullingState;
        float target =
            close && !mainPlayerCamera.playerAiming && mainPlayerCamera.isCameraTypeFree()
                ? currentDistance / minDistanceToApplyShader
                : 1;
        currentCullingValue = Maths.Lerp(currentCullingValue, target, slerpCullingSpeed * Time.Delta);
        Apply();
    }

    /// <summary>
    /// After the camera has been placed for the frame: the model may be faded by distance, but where the camera comes
    /// near enough to touch it, nothing of it is drawn, whatever the view, the aim or the camera's distance.
    /// </summary>
    protected override void OnLateFrame()
    {
        if (!cullingSystemEnabled)
            return;

        GatherDrawnParts();
        bool watched = !pauseCullingState && !mainPlayerCamera.usedByAI && mainPlayerCamera.mainCamera.Enabled;
        var (eye, pivot) = (cameraTransform.DrawnPosition, playerTransform.DrawnPosition);
        // The player's camera has been placed by now. One carried off by something else, as photo mode's flight, may
        // still be moved on after this call, toward the model by about as much as it came in the last frame: the model
        // is weighed from there too, or the camera flown fast into it drew it at the share of a frame before, from
        // within.
        var onward = cameraTransform.IsWithin(mainPlayerCamera.Transform)
            ? eye
            : eye + (eye - lastEye) - (pivot - lastPivot);
        (lastEye, lastPivot) = (eye, pivot);
        float allowed =
            !watched ? 1
            : OnlyTheHandsDrawn()
                ? Maths.InverseLerp(GoneInFirstPerson, WholeInFirstPerson, Math.Min(Clearance(eye), Clearance(onward)))
            : Math.Min(ShareDrawnFrom(eye), ShareDrawnFrom(onward));
        roomValue =
            allowed <= roomValue ? allowed
            : roomValue > 0.99f ? 1
            : Math.Min(allowed, Maths.Lerp(roomValue, 1, slerpCullingSpeed * Time.Delta + 0.02f));
        Apply();
    }

    /// <summary>
    /// In first person, unless his body is shown all the same, as photo mode shows it for a picture of him: then the
    /// camera flies round and through it as it would in third person, and it fades as it does there.
    /// </summary>
    bool OnlyTheHandsDrawn()
    {
        if (!mainPlayerCamera.isFirstPersonActive())
            return false;
        var body = mainPlayerCamera.playerControllerManager;
        return body == null || body.characterMeshGameObject == null || !body.characterMeshGameObject.ActiveInHierarchy;
    }

    public void setPauseCullingState(bool state) => pauseCullingState = state;

    public void setCullingSystemEnabledState(bool state) => cullingSystemEnabled = state;

    public void storePlayerRenderer()
    {
        clearRendererList();
        rendererParts.AddRange(playerGameObjectList.Select(static part => part.Get<Renderer>()));
        rendererParts.AddRange(
            playerGameObjectWithChildList.SelectMany(static part => part.GetAllInChildren<Renderer>(true))
        );
        Log.Info($"Total amount of {rendererParts.Count} render found");
    }

    public void clearRendererList()
    {
        if (cullingActive)
            SetCulling(false);
        rendererParts.Clear();
        materialList.Clear();
    }

    void Apply()
    {
        bool wanted = close && !mainPlayerCamera.isFirstPersonActive() || roomValue < 1;
        if (cullingActive != wanted)
            SetCulling(wanted);

        cullingAmountToApply = mainPlayerCamera.isFirstPersonActive()
            ? roomValue
            : Math.Min(currentCullingValue, roomValue);
        if (!cullingActive)
            return;

        float shown = cullingAmountToApply;
        if (Math.Abs(shown - previousCullingValue) <= 0.01f && (shown > 0 || previousCullingValue == 0))
            return;

        previousCullingValue = shown;
        foreach (var (material, _) in materialList)
            material.SetFloat(transparentAmountName, shown);
    }

    /// <summary>The parts of the model that are drawn now, weapons taken up since the start included.</summary>
    void GatherDrawnParts()
    {
        drawnParts.Clear();
        foreach (var part in playerGameObjectList)
            if (part != null && part.Get<Renderer>() is { } renderer)
                drawnParts.Add(renderer);
        foreach (var part in playerGameObjectWithChildList)
            if (part != null)
                drawnParts.AddRange(part.GetAllInChildren(includeInactive: false, found));
        // A listed part that is hidden itself, as the gravity arrow over the head mostly is, is searched all the same.
        drawnParts.RemoveAll(static part =>
            !part.Enabled || !part.Object.ActiveInHierarchy || part is not (MeshRenderer or SkinnedMeshRenderer)
        );
    }

    /// <summary>
    /// The share of the model that the room between it and the camera would leave drawn in third person, with the
    /// camera at a point: for a camera that weighs a place before it goes there.
    /// </summary>
    public float ShareDrawnFrom(Vec3 at) => Maths.InverseLerp(Gone, Whole, Clearance(at));

    /// <summary>
    /// From the camera's near plane, with the camera at a point, to the nearest part of the model as last gathered, in
    /// metres; 0 when it cuts into one.
    /// </summary>
    float Clearance(Vec3 at)
    {
        var eye = mainPlayerCamera.mainCamera;
        float slope = MathF.Tan(eye.FieldOfView * MathF.PI / 360);
        float reach = eye.Near * MathF.Sqrt(1 + slope * slope * (1 + eye.Aspect * eye.Aspect));

        float nearest = float.PositiveInfinity;
        foreach (var part in drawnParts)
            nearest = Math.Min(nearest, part.DistanceTo(at));
        return Math.Max(nearest - reach, 0);
    }

    /// <summary>
    /// Every lit surface of the model changes shader: glows, flashes and sprites are see-through already. The list is
    /// gathered afresh each time, so that what was taken up since the last time fades as well.
    /// </summary>
    void SetCulling(bool state)
    {
        cullingActive = state;
        previousCullingValue = -1;
        if (state)
        {
            materialList.Clear();
            GatherDrawnParts();
            foreach (var part in drawnParts.Concat(rendererParts).Distinct())
            {
                if (part == null)
                    continue;
                foreach (var material in part.Materials)
                    if (material.Shader.IsLit && material.Shader != cullingShader)
                        materialList.Add((material, material.Shader));
            }
        }

        foreach (var (material, originalShader) in materialList)
        {
            material.Shader = state ? cullingShader : originalShader;
            if (state && setStippleSize)
                material.SetFloat(stippleSizeName, stippleSize);
        }
    }
}
