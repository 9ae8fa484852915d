using Tavrin.Cameras;
using Tavrin.Characters;

namespace Tavrin.Weapons;

/// <summary>
/// The scope of a sniper weapon: while it is aimed, an overlay covers the screen and the camera narrows to its own
/// state. Letting go returns the camera to the state it had before.
/// </summary>
public class simpleSniperSightSystem : Component
{
    public bool sniperSightThirdPersonEnabled = true;
    public bool sniperSightFirstPersonEnabled = true;
    public string sniperCameraThirdPersonStateName = "Sniper Camera View Third Person";
    public string sniperCameraFirstPersonStateName = "Sniper Camera View First Person";

    /// <summary>Degrees.</summary>
    public float newCameraFovValue = 10;
    public bool changeFovSmoothly;
    public float changeFovSpeed;
    public bool sniperSightActive;
    public string previuousCameraState = "";
    public SceneObject sniperSightPanelGameObject;

    /// <summary>
    /// The clear round middle of the overlay, through which alone the view shows while it is up: the marks over foes
    /// keep within it.
    /// </summary>
    public RectTransform sniperSightLens;
    public playerCamera mainPlayerCamera;
    public playerController mainPlayerController;
    public Camera weaponsCamera;

    Routine sniperSightCoroutine;

    /// <summary>
    /// Each frame, before the interface is drawn: the main camera shows only through the lens while the overlay is up,
    /// wherever the screen's size puts it, and through the whole screen again once it is down.
    /// </summary>
    protected override void OnLateFrame() => ShowThroughTheLens();

    void ShowThroughTheLens()
    {
        var view = mainPlayerCamera != null ? mainPlayerCamera.getMainCamera() : null;
        if (view == null || sniperSightLens == null)
            return;
        if (!sniperSightActive || sniperSightPanelGameObject == null || !sniperSightPanelGameObject.ActiveInHierarchy)
        {
            view.Lens = null;
            return;
        }
        var middle = sniperSightLens.ScreenPoint(new(0.5f, 0.5f));
        view.Lens = (middle, Vec2.Distance(middle, sniperSightLens.ScreenPoint(new(1, 0.5f))));
    }

    public void enableOrDisableSniperSight(bool state)
    {
        bool firstPerson = mainPlayerCamera.isFirstPersonActive();
        if (
            (firstPerson ? sniperSightFirstPersonEnabled : sniperSightThirdPersonEnabled)
            && mainPlayerCamera.isCameraTypeFree()
        )
            setSniperSightState(state, firstPerson);
    }

    public void disableSniperSight() => setSniperSightState(false, mainPlayerCamera.isFirstPersonActive());

    public void setSniperSightState(bool state, bool isFirstPersonActive)
    {
        sniperSightActive = state;
        if (sniperSightPanelGameObject != null)
            sniperSightPanelGameObject.Active = state;

        if (state)
        {
            previuousCameraState = mainPlayerCamera.getCurrentStateName();
            Restart(ref sniperSightCoroutine, enableSniperSightCoroutine(isFirstPersonActive));
        }
        else
        {
            Stop(sniperSightCoroutine);
            if (previuousCameraState != "")
            {
                mainPlayerCamera.setCameraState(previuousCameraState);
                setCameraStateValues();
                if (isFirstPersonActive && weaponsCamera != null)
                    weaponsCamera.Enabled = true;
            }
            previuousCameraState = "";
        }
        mainPlayerCamera.pauseChangeCameraFovActive = sniperSightActive;
        ShowThroughTheLens();
    }

    /// <summary>Moves the camera into its state at once, at that state's own field of view.</summary>
    public void setCameraStateValues()
    {
        mainPlayerCamera.resetCurrentCameraStateAtOnce();
        mainPlayerCamera.configureCameraAndPivotPositionAtOnce();
        mainPlayerCamera.quickChangeFovValue(mainPlayerCamera.getOriginalCameraFov());
    }

    /// <summary>Waits a moment, so that a release in the same instant leaves the camera alone.</summary>
    IEnumerator<Wait> enableSniperSightCoroutine(bool firstPerson)
    {
        yield return Wait.Seconds(0.001f);
        if (firstPerson)
        {
            mainPlayerCamera.setCameraState(sniperCameraFirstPersonStateName);
            if (weaponsCamera != null)
                weaponsCamera.Enabled = false;
        }
        else
            mainPlayerCamera.setCameraState(sniperCameraThirdPersonStateName);

        setCameraStateValues();
        mainPlayerCamera.stopFovChangeCoroutine();
        mainPlayerCamera.stopCameraFovStartAndEndCoroutine();
        if (changeFovSmoothly)
            mainPlayerCamera.setMainCameraFov(newCameraFovValue, changeFovSpeed);
        else
            mainPlayerCamera.quickChangeFovValue(newCameraFovValue);
    }
}
