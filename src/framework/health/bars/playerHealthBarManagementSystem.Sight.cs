using Tavrin.Cameras;
using Tavrin.Characters;
using Tavrin.Core;

namespace Tavrin.Health;

public partial class playerHealthBarManagementSystem
{
    /// <summary>When the bar of a sighted target on the screen shows.</summary>
    public enum checkBarTypes
    {
        raycast,
        distance,
        always_visible,
    }

    /// <summary>How a target is first sighted. With the ray, the crosshair has to cross it.</summary>
    public enum showSliderModeFirstTime
    {
        raycast,
        distance,
        inScreen,
    }

    public checkBarTypes checkBarType;
    public showSliderModeFirstTime showSliderFirstTimeMode;
    public float distanceToShowSlider = 200;
    public bool disableHealthBarsOnLockedCamera;

    /// <summary>What sight lines meet. The targets themselves have to be in it, to be sighted by the ray.</summary>
    public LayerMask layer;
    public LayerMask layerForFirstPerson;

    /// <summary>From a target's origin to where its sight line starts.</summary>
    public Vec3 upDirection = Vec3.Up;

    /// <summary>Shows the target nearest the middle of the view in one fixed panel, if that target asks for it.</summary>
    public bool useHealthSlideInfoOnScreen;
    public SceneObject mainHealtSliderInfoOnScreenGameObject;
    public AIHealtSliderInfo mainHealtSliderInfoOnScreen;

    public Camera mainCamera;
    public Transform mainCameraTransform;
    public playerController playerControllerManager;
    public playerCamera mainPlayerCamera;

    readonly List<RayHit> hits = [];
    healthSliderInfo panelTarget;

    bool IsWatching => showSlidersActive && !showSlidersPaused;
    bool IsCameraLocked => !mainPlayerCamera.isCameraTypeFree();
    Transform Eye => IsCameraLocked ? mainPlayerCamera.lockedCameraPosition : mainCameraTransform;
    LayerMask SightLayers => playerControllerManager.firstPersonActive ? layerForFirstPerson : layer;

    protected override void OnStep()
    {
        if (!IsWatching)
            return;

        for (int i = healthSliderInfoList.Count - 1; i >= 0; i--)
        {
            var bar = healthSliderInfoList[i];
            if (bar.sliderOwner == null)
                removeElementFromListByPlayer(bar.ID);
            else
                Review(bar);
        }

        if (useHealthSlideInfoOnScreen && MostCentralBar() is var central && central != panelTarget)
            ShowInPanel(central);
    }

    bool HidesAll => disableHealthBarsOnLockedCamera && IsCameraLocked;

    void Review(healthSliderInfo bar)
    {
        if (HidesAll || !bar.sliderCanBeShown)
            bar.Show(false);
        else
            Watch(bar);
    }

    /// <summary>The view turns in every frame, so bars that only moved in steps would trail behind it.</summary>
    protected override void OnLateFrame() => placeShownBars();

    /// <summary>
    /// Places the bars that show over their owners from the camera as it now stands. The camera turns in its own late
    /// call, which may come after this one's, so what keeps the bars clear of the HUD calls this again as the interface
    /// is drawn, before it moves them: else a bar trailed its foe by the frame's turn, and one whose foe had just left the
    /// picture stayed a step longer than his marker, under his arrow. Whether the owner is in sight is weighed again from
    /// there too, as the hero who hides him does so by his limbs, which lie close round him: weighed from where the eye
    /// stood at the last step, a foe's name swept behind the hero's shoulder stayed on it for a frame or two.
    /// </summary>
    public void placeShownBars()
    {
        if (!IsWatching)
            return;

        // One whose owner the turn has taken out of the picture goes at once, as his marker turns to an arrow at once.
        foreach (var bar in healthSliderInfoList)
        {
            if (bar.sliderOwner == null)
                continue;
            Review(bar);
            if (bar.iconCurrentlyEnabled && !bar.sliderRectTransform.PlaceOver(bar.Point, mainCamera))
                bar.Show(false);
        }
    }

    void Watch(healthSliderInfo bar)
    {
        bool onScreen = mainCamera.Sees(bar.Point);
        bar.Show(onScreen && bar.sliderOwnerLocated && IsVisible(bar.sliderOwner));
        bar.sliderOwnerLocated = bar.sliderOwnerLocated || IsSighted(bar.sliderOwner, onScreen);
    }

    bool IsVisible(Transform owner) =>
        checkBarType switch
        {
            checkBarTypes.always_visible => true,
            checkBarTypes.distance => IsInRange(owner),
            _ => IsInRange(owner) && IsInTheClear(owner),
        };

    /// <summary>
    /// Whether nothing stands between the owner and the eye. Seen from behind him, the player himself hides a target
    /// beyond him, and its bar goes with it: looked through, a foe's name and bar sat on the hero's head while the foe
    /// stood behind him. He hides it by his body as it is drawn, not by his capsule, which stands well out from his head
    /// on either side: the name and bar of a foe seen beside his head went. From his own eyes, which lie within his body,
    /// he is looked through.
    /// </summary>
    bool IsInTheClear(Transform owner)
    {
        var from = owner.Position + upDirection;
        var obstacle = FirstInSight(from, Eye.Position - from, Vec3.Distance(from, Eye.Position));
        if (obstacle != null && obstacle != owner)
            return false;
        playerBody ??= new DrawnBody(playerGameObject);
        return playerControllerManager.firstPersonActive || !playerBody.StandsBetween(from, Eye.Position);
    }

    /// <summary>The player as he is drawn, who hides what stands beyond him.</summary>
    DrawnBody playerBody;

    /// <summary>The first thing that a ray meets, looking through the player, who may share a layer with the targets.</summary>
    Transform FirstInSight(Vec3 from, Vec3 direction, float distance)
    {
        Physics.RaycastAll(from, direction, hits, distance, SightLayers);
        foreach (var hit in hits)
            if (hit.Object != playerGameObject)
                return hit.Transform;
        return null;
    }

    bool IsSighted(Transform owner, bool onScreen)
    {
        if (IsCameraLocked || showSliderFirstTimeMode == showSliderModeFirstTime.inScreen)
            return onScreen;
        if (showSliderFirstTimeMode == showSliderModeFirstTime.distance)
            return IsInRange(owner);
        return FirstInSight(Eye.Position, Eye.Forward, distanceToShowSlider) is { } first && first.IsWithin(owner);
    }

    bool IsInRange(Transform owner) => Vec3.Distance(owner.Position, Eye.Position) < distanceToShowSlider;

    healthSliderInfo MostCentralBar()
    {
        var (central, least) = ((healthSliderInfo)null, float.PositiveInfinity);
        foreach (var bar in healthSliderInfoList)
        {
            if (!bar.useHealthSlideInfoOnScreen || !bar.iconCurrentlyEnabled)
                continue;

            var point = mainCamera.WorldToScreen(bar.Point);
            float offCentre = (point - mainCamera.PixelRect.Center.WithZ()).Length;
            if (offCentre < least)
                (central, least) = (bar, offCentre);
        }
        return central;
    }

    void ShowInPanel(healthSliderInfo bar)
    {
        panelTarget = bar;
        mainHealtSliderInfoOnScreenGameObject.Show(bar != null);
        if (bar == null)
            return;

        var (source, panel) = (bar.sliderInfo, mainHealtSliderInfoOnScreen);
        Fill(panel.healthSlider, source.healthSlider.MaxValue, source.healthSlider.Value);
        panel.nameText.Value = source.nameText.Value;
        panel.sliderBackground.Color = source.sliderBackground.Color;
        panel.shieldSlider.Show(source.shieldSlider != null);
        if (source.shieldSlider != null)
            Fill(panel.shieldSlider, source.shieldSlider.MaxValue, source.shieldSlider.Value);
    }
}
