namespace Tavrin.Cameras;

/// <summary>Dithers the player's model away when a wall pushes the camera up against it.</summary>
public class playerCullingSystem : Component
{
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

    /// <summary>The share of the model that is drawn.</summary>
    float currentCullingValue = 1;

    public bool cullingActive { get; private set; }

    protected override void OnStart()
    {
        if (rendererParts.Count == 0)
            storePlayerRenderer();
    }

    protected override void OnStep()
    {
        if (!cullingSystemEnabled)
            return;

        float nearness = Vec3.Distance(playerTransform.Position, cameraTransform.Position) / minDistanceToApplyShader;
        bool close = nearness < 1 && !pauseCullingState;
        if (cullingActive != (close && !mainPlayerCamera.isFirstPersonActive()))
            SetCulling(!cullingActive);

        bool fades = close && !mainPlayerCamera.playerAiming && mainPlayerCamera.isCameraTypeFree();
        currentCullingValue = Maths.Lerp(currentCullingValue, fades ? nearness : 1, slerpCullingSpeed * Time.Delta);
        if (!cullingActive)
            return;

        foreach (var (material, _) in materialList)
            material.SetFloat(transparentAmountName, currentCullingValue);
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

    void SetCulling(bool state)
    {
        cullingActive = state;
        if (materialList.Count == 0)
        {
            foreach (
                var material in rendererParts
                    .Where(static part => part != null)
                    .SelectMany(static part => part.Materials)
            )
                materialList.Add((material, material.Shader));
        }

        foreach (var (material, originalShader) in materialList)
        {
            material.Shader = state ? cullingShader : originalShader;
            if (state && setStippleSize)
                material.SetFloat(stippleSizeName, stippleSize);
        }
    }
}
