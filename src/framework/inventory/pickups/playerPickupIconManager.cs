using Tavrin.Cameras;
using Tavrin.Characters;
using Tavrin.Core;

namespace Tavrin.Inventory;

/// <summary>Draws the pickup icons on one player's screen, hiding those off screen, too far away or out of sight.</summary>
public class playerPickupIconManager : Component
{
    public enum checkIconType
    {
        raycast,
        distance,
        always_visible,
        nothing,
    }

    public bool showIconsActive = true;

    /// <summary>What hides an icon from the third-person camera.</summary>
    public LayerMask layer;
    public LayerMask layerForFirstPerson;
    public checkIconType checkIcontype = checkIconType.raycast;

    /// <summary>Metres.</summary>
    public float maxDistanceIconEnabled;
    public string mainManagerName = "Pickup Manager";
    public SceneObject pickUpIconObject;
    public Transform pickupObjectIconParent;
    public Camera mainCamera;
    public playerController playerControllerManager;
    public playerCamera mainPlayerCamera;

    public bool showIconsPaused;
    public List<pickUpIconInfo> pickUpIconList = [];
    public pickUpManager mainPickupManager;
    public LayerMask currentLayer;
    public Vec2 mainCanvasSizeDelta;
    public Vec2 halfMainCanvasSizeDelta;
    public bool usingScreenSpaceCamera;
    public float screenWidth;
    public float screenHeight;
    public bool layerForThirdPersonAssigned;
    public bool layerForFirstPersonAssigned;

    bool screenRead;

    protected override void OnCreate()
    {
        mainPickupManager = SceneManagers.FindOrCreate<pickUpManager>(mainManagerName);
        if (mainPickupManager != null)
            mainPickupManager.addNewPlayer(this);
        else
            showIconsActive = false;
    }

    protected override void OnStart()
    {
        currentLayer = layer;
        if (mainPlayerCamera == null)
            return;
        mainCamera = mainCamera.Or(mainPlayerCamera.mainCamera);
        mainCanvasSizeDelta = mainPlayerCamera.mainCanvasSizeDelta;
        halfMainCanvasSizeDelta = mainCanvasSizeDelta / 2;
        usingScreenSpaceCamera = mainPlayerCamera.usingScreenSpaceCamera;
    }

    public void setPickUpIcon(SceneObject target, Texture texture, int ID, SceneObject iconTemplate)
    {
        if (checkIcontype == checkIconType.nothing)
            return;

        var icon = (iconTemplate != null ? iconTemplate : pickUpIconObject).Copy(pickupObjectIconParent);
        icon.Transform.LocalScale = Vec3.One;
        icon.Transform.LocalPosition = Vec3.Zero;
        var entry = icon.Require<pickUpIcon>().pickUpElementInfo;
        (entry.target, entry.targetTransform, entry.ID) = (target, target.Transform, ID);
        icon.Active = true;
        if (texture != null && entry.pickupIconImage != null)
            entry.pickupIconImage.Texture = texture;
        entry.iconActive = true;
        pickUpIconList.Add(entry);
        if (!showIconsActive)
            SetShown(entry, false, force: true);
    }

    public void removeAtTargetByID(int ID)
    {
        int index = IndexOfID(ID);
        if (index >= 0)
            removeAtTarget(index);
    }

    public void removeAtTarget(int index)
    {
        if (index < 0 || index >= pickUpIconList.Count)
        {
            Log.Warning(
                "WARNING: the index to remove in player pickup icon manager is not correct, check the object picked to see if the icon is configured correctly",
                this
            );
            return;
        }
        var entry = pickUpIconList[index];
        if (entry.iconObject != null)
            entry.iconObject.Destroy();
        if (mainPickupManager != null)
            mainPickupManager.removeElementFromPickupListCalledByPlayer(entry.ID);
        pickUpIconList.RemoveAt(index);
    }

    public int IndexOfID(int ID) => pickUpIconList.FindIndex(entry => entry.ID == ID);

    public void setPauseState(bool state, int index)
    {
        if (index >= 0 && index < pickUpIconList.Count)
            pickUpIconList[index].paused = state;
    }

    public void enableOrDisableIcon(bool state, int index)
    {
        if (index >= 0 && index < pickUpIconList.Count)
            SetShown(pickUpIconList[index], state);
    }

    public void pauseOrResumeShowIcons(bool state)
    {
        showIconsPaused = state;
        if (pickupObjectIconParent != null)
            pickupObjectIconParent.Object.Active = !state;
    }

    public void setShowIconsActiveState(bool state) => showIconsActive = state;

    public void updateScreenValues() => (screenWidth, screenHeight) = (Screen.Width, Screen.Height);

    protected override void OnStep() => placeShownIcons();

    /// <summary>The view turns in every frame, so icons placed only in the steps would trail behind it.</summary>
    protected override void OnLateFrame() => placeShownIcons();

    /// <summary>
    /// Places the icons over their pickups from the camera as it now stands, and weighs again whether each is in sight
    /// from there. The camera turns in its own late call, which may come after this one's, so what keeps the icons clear
    /// of the HUD calls this again as the interface is drawn. Weighed only from where the eye stood at the last step, the
    /// icon of money swept behind the hero's shoulder stayed on it for a frame or two, as he hides it by his limbs,
    /// which lie close round him.
    /// </summary>
    public void placeShownIcons()
    {
        if (!showIconsActive || showIconsPaused || pickUpIconList.Count == 0 || mainCamera == null)
            return;

        ChooseBlockingLayer();
        if (!usingScreenSpaceCamera && !screenRead)
        {
            updateScreenValues();
            screenRead = true;
        }

        var eye = mainCamera.Transform.Position;
        foreach (var entry in pickUpIconList)
        {
            if (entry.paused || entry.targetTransform == null)
                SetShown(entry, false);
            else
                Place(entry, eye);
        }
    }

    void ChooseBlockingLayer()
    {
        if (playerControllerManager == null)
            return;
        bool firstPerson = playerControllerManager.isPlayerOnFirstPerson();
        if (firstPerson && !layerForFirstPersonAssigned)
        {
            (currentLayer, layerForFirstPersonAssigned, layerForThirdPersonAssigned) = (
                layerForFirstPerson,
                true,
                false
            );
        }
        else if (!firstPerson && !layerForThirdPersonAssigned)
        {
            (currentLayer, layerForThirdPersonAssigned, layerForFirstPersonAssigned) = (layer, true, false);
        }
    }

    void Place(pickUpIconInfo entry, Vec3 eye)
    {
        var target = entry.targetTransform.Position;
        if (!mainCamera.Projects(target, usingScreenSpaceCamera, screenWidth, screenHeight, out var point))
        {
            SetShown(entry, false);
            return;
        }

        if (usingScreenSpaceCamera)
            entry.iconRectTransform.AnchoredPosition = point.XY * mainCanvasSizeDelta - halfMainCanvasSizeDelta;
        else
            entry.iconObject.Transform.Position = point with { Z = 0 };

        float distance = Vec3.Distance(eye, target);
        SetShown(
            entry,
            checkIcontype switch
            {
                checkIconType.distance => distance <= maxDistanceIconEnabled,
                checkIconType.raycast => distance <= maxDistanceIconEnabled && InSight(target, eye, distance),
                _ => true,
            }
        );
    }

    /// <summary>
    /// Whether nothing hides a pickup from the eye. The player hides it by his body as it is drawn, from behind him, and
    /// not by his capsule, which stands well out from his head on either side: the icon of money seen beside his head
    /// went. From his own eyes, within his body, he hides nothing.
    /// </summary>
    bool InSight(Vec3 target, Vec3 eye, float distance)
    {
        Physics.RaycastAll(target, eye - target, hits, distance, currentLayer);
        var player = playerControllerManager != null ? playerControllerManager.Object : null;
        foreach (var hit in hits)
            if (hit.Object != player)
                return false;
        if (player == null || playerControllerManager.isPlayerOnFirstPerson())
            return true;
        playerBody ??= new DrawnBody(player);
        return !playerBody.StandsBetween(target, eye);
    }

    readonly List<RayHit> hits = [];

    /// <summary>The player as he is drawn, who hides what stands beyond him.</summary>
    DrawnBody playerBody;

    static void SetShown(pickUpIconInfo entry, bool state, bool force = false)
    {
        if (entry.iconActive == state && !force)
            return;
        entry.iconActive = state;
        if (entry.iconObject != null)
            entry.iconObject.Active = state;
    }
}
