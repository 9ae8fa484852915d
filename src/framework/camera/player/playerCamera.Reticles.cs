using Tavrin.Core;

namespace Tavrin.Cameras;

public partial class playerCamera
{
    public class customReticleInfo
    {
        public string Name = "";
        public SceneObject customReticleObject;
        public bool isCurrentReticle;
    }

    /// <summary>Whether the camera manages its reticle at all.</summary>
    public bool updateReticleActiveState;
    public SceneObject cameraReticleGameObject;
    public bool useCameraReticleThirdPerson;
    public bool useCameraReticleFirstPerson;

    /// <summary>False while a weapon, a power or a menu shows its own cursor.</summary>
    public bool cameraReticleCurrentlyActive;
    public SceneObject mainCameraReticleGameObject;
    public RectTransform mainCustomReticleParent;
    public List<customReticleInfo> customReticleInfoList = [];

    public bool externalReticleCurrentlyActive { get; private set; }

    public void checkUpdateReticleActiveState(bool otherCursorShown)
    {
        if (!updateReticleActiveState)
            return;
        (externalReticleCurrentlyActive, cameraReticleCurrentlyActive) = (otherCursorShown, !otherCursorShown);
        updateReticleActive();
    }

    public void updateReticleActive()
    {
        if (!updateReticleActiveState)
            return;
        bool usedInView = firstPersonActive ? useCameraReticleFirstPerson : useCameraReticleThirdPerson;
        // A page of the player's open over the view, as the map, hides the aim with the rest of the HUD.
        bool underMenu = Motor != null && Motor.playerMenuActive;
        cameraReticleGameObject.Show(!IsLocked && usedInView && cameraReticleCurrentlyActive && !underMenu);
        // So too the mark round a locked target, which stands round the aim: the map's legend came over it.
        if (lookAtTargetIcon != null && (useLookTargetIcon || !lookingAtTarget))
            lookAtTargetIcon.Show(lookingAtTarget && !underMenu);
    }

    public void enableOrDisableMainCameraReticle(bool state) => mainCameraReticleGameObject.Show(state);

    public void enableCustomReticle(string name) => enableOrDisableCustomReticle(true, name);

    public void disableCustomReticle(string name) => enableOrDisableCustomReticle(false, name);

    public void disableAllCustomReticle() => enableOrDisableCustomReticle(false, "");

    public void enableOrDisableCustomReticle(bool state, string name)
    {
        if (state)
            CentreCustomReticles();

        bool hideAll = !state && string.IsNullOrEmpty(name);
        var named = hideAll ? null : customReticleInfoList.Find(entry => entry.Name == name);
        if (named == null && !hideAll)
            return;

        foreach (var entry in customReticleInfoList)
        {
            bool shown = state && entry == named;
            if (entry.customReticleObject.Active != shown)
                (entry.customReticleObject.Active, entry.isCurrentReticle) = (shown, entry == named);
        }
        checkUpdateReticleActiveState(state);
    }

    /// <summary>Under a locked camera the aim is wherever the lock-on icon is.</summary>
    void CentreCustomReticles()
    {
        if (mainCustomReticleParent == null || lookAtTargetIcon == null)
            return;

        var icon = lookAtTargetIcon.Transform;
        mainCustomReticleParent.Transform.SetParent(IsLocked ? icon : icon.Parent);
        mainCustomReticleParent.AnchoredPosition = Vec2.Zero;
    }
}
