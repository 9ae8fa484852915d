using Tavrin.Cameras;
using Tavrin.Characters;
using Tavrin.Core;
using Tavrin.Health;
using Tavrin.Vehicles;

namespace Tavrin.SceneTools;

/// <summary>
/// The scanner visor: a mode of the player's camera that goes to first person, shows a second camera with its own field
/// of view and HUD, and looks along the view's centre for scannable objects. Holding the scan input fills a bar for the
/// object in sight; once full, the object's description is shown and it counts as read. Weak spots of a scanned
/// character or vehicle can be marked over it, each with its multiplier.
/// </summary>
public partial class scannerSystem : Component
{
    public bool scannerSystemEnabled;
    public bool infiniteScanDistance;
    public float scanDistance;
    public bool scanDistanceAffectedByZoom;
    public float scanDistanceExtraWithZoom;

    /// <summary>The scanner camera's field of view while the visor is on, and while zoomed.</summary>
    public float initialCameraFov;
    public float zoomCameraFov;

    /// <summary>Degrees a second.</summary>
    public float fovChangeSpeed;

    /// <summary>Progress units a second.</summary>
    public float scanSpeed;
    public float scaneIconMovementSpeed;
    public LayerMask layer;
    public bool useMaxDistanceToCameraCenter;
    public float maxDistanceToCameraCenter;

    /// <summary>Scans without the input held, while the target is on screen.</summary>
    public bool useAutoScanner;
    public string scanCompleteString = "SCAN COMPLETED";
    public string scanVisorActiveString = "SCAN VISOR ACTIVE";
    public string scanningString = "SCANNING...";
    public string emptyScannerInfoString = "...";
    public bool useWeakSpotScanner;
    public string scannerAnimationName = "scannerTarget";
    public bool holdScannerInputActive;

    /// <summary>The object whose scan is in progress.</summary>
    public SceneObject scannedObject;
    public EventList eventOnScannerEnabled = new();
    public EventList eventOnScannerDisabled = new();

    public SceneObject scannerHUD;
    public SceneObject scanIcon;
    public RectTransform scanIconRect;
    public ClipPlayer iconAnimation;
    public RectTransform iconRectTransform;

    /// <summary>Kept for scenes that name it; the visor works through <see cref="scannerMainCamera"/>.</summary>
    public SceneObject scannerCamera;
    public SceneObject scannerCameraUI;
    public Slider slider;
    public Text objectName;
    public Text objectInfo;
    public Text scanStatus;
    public SceneObject healthInfoParent;

    /// <summary>Copied for each weak-spot marker; its <see cref="weakSpotInfo"/> holds the marker's record.</summary>
    public SceneObject healthElement;
    public Text objectScannedHealthNameText;
    public Text objectScannedHealthAmountText;
    public Camera scannerMainCamera;
    public playerCamera mainPlayerCamera;
    public playerController playerControllerManager;
    public Transform mainCameraTransform;
    public Camera mainCamera;

    public bool zoomActive;
    public bool scannerModeIsActivated;
    public bool isFirstPersonView;
    public float originalScannerCameraFov;
    public float targetScannerCameraFov;

    /// <summary>The ray is on a scannable object.</summary>
    public bool lookingObject;
    public RayHit hit;
    public scanElementInfo currentObjectToScan;
    public List<healthElementInfo> healtWeakSpotList = [];
    public health currentScannedObjectHealth;
    public vehicleHUDManager currentScannedVehicle;
    public SceneObject currentGameObjectInScanner;
    public float distanceToScan;
    public float originalScanDistance;
    public Routine changeFovCoroutine;
    public Vec2 mainCanvasSizeDelta;
    public Vec2 halfMainCanvasSizeDelta;
    public Vec2 iconPosition2d;
    public bool usingScreenSpaceCamera;
    public bool targetOnScreen;
    public Vec3 screenPoint;
    public float currentDistanceToTarget;
    public Vec3 centerScreen;
    public float screenWidth;
    public float screenHeight;
    public bool objectToScanLocated;
    public bool pauseEnableOrDisableScannerCameraElement;

    protected override void OnStart()
    {
        if (scannerMainCamera != null)
            originalScannerCameraFov = scannerMainCamera.FieldOfView;
        distanceToScan = originalScanDistance = infiniteScanDistance ? float.PositiveInfinity : scanDistance;
        ShowScannerCamera(false);
        if (mainPlayerCamera != null)
        {
            mainCanvasSizeDelta = mainPlayerCamera.getMainCanvasSizeDelta();
            halfMainCanvasSizeDelta = mainCanvasSizeDelta * 0.5f;
            usingScreenSpaceCamera = mainPlayerCamera.isUsingScreenSpaceCamera();
        }
        (screenWidth, screenHeight) = (Screen.Width, Screen.Height);
    }

    bool PlayerBusy => playerControllerManager != null && playerControllerManager.playerIsBusy();

    public void inputHoldScanner()
    {
        if (scannerSystemEnabled && !PlayerBusy)
            holdScannerInputActive = true;
    }

    public void inputReleaseScanner()
    {
        if (!scannerSystemEnabled || PlayerBusy)
            return;
        if (
            mainPlayerCamera != null
            && !mainPlayerCamera.isFirstPersonActive()
            && !mainPlayerCamera.isChangeCameraViewEnabled()
        )
            return;

        holdScannerInputActive = false;
        activateScanner();
    }

    public void activateScanner()
    {
        enableScanner();
        if (objectToScanLocated)
            reset();
    }

    public void enableScanner()
    {
        if (
            playerControllerManager != null
            && (playerControllerManager.aimingInThirdPerson || playerControllerManager.usingDevice)
        )
            return;
        if (lookingObject || !scannerSystemEnabled || mainPlayerCamera != null && !mainPlayerCamera.isCameraTypeFree())
            return;

        scannerModeIsActivated = !scannerModeIsActivated;
        (scannerModeIsActivated ? eventOnScannerEnabled : eventOnScannerDisabled).Raise();
        if (mainPlayerCamera != null)
        {
            if (scannerModeIsActivated)
            {
                isFirstPersonView = mainPlayerCamera.isFirstPersonActive();
                if (!isFirstPersonView)
                    mainPlayerCamera.changeCameraView();
            }
            else if (!isFirstPersonView)
                mainPlayerCamera.changeCameraView();
        }
        reset();
        scanIcon.Show(false);
        checkScannerCameraFov();
    }

    /// <summary>Turns the visor off, leaving the view as it is.</summary>
    public void disableScanner()
    {
        // The ray stops with the visor: what it was on no longer holds the visor off at the next tap.
        (scannerModeIsActivated, lookingObject) = (false, false);
        reset();
        scanIcon.Show(false);
        checkScannerCameraFov();
        eventOnScannerDisabled.Raise();
        holdScannerInputActive = false;
    }

    public bool isScannerActivated() => scannerModeIsActivated;

    public void checkScannerCameraFov()
    {
        if (zoomActive)
        {
            enableOrDisableScannerZoom(scannerModeIsActivated);
            return;
        }
        ChangeFov(scannerModeIsActivated ? initialCameraFov : originalScannerCameraFov);
    }

    public void enableOrDisableScannerZoom(bool state)
    {
        zoomActive = state;
        float target;
        if (state)
            target = zoomCameraFov;
        else if (mainPlayerCamera != null && mainPlayerCamera.usingZoomOn)
        {
            zoomActive = true;
            target = mainCamera != null ? mainCamera.FieldOfView : zoomCameraFov;
        }
        else
            target = scannerModeIsActivated ? initialCameraFov : originalScannerCameraFov;

        checkScanDistance(state);
        ChangeFov(target);
    }

    /// <summary>Lengthens the ray while zoomed, each zoom in adding again; zooming out restores it.</summary>
    public void checkScanDistance(bool state)
    {
        if (!scanDistanceAffectedByZoom)
            return;
        distanceToScan = state ? distanceToScan + scanDistanceExtraWithZoom : originalScanDistance;
    }

    void ChangeFov(float target)
    {
        targetScannerCameraFov = target;
        Restart(ref changeFovCoroutine, ChangingFov());
    }

    IEnumerator<Wait> ChangingFov()
    {
        if (scannerModeIsActivated)
            ShowScannerCamera(true);
        while (true)
        {
            if (scannerMainCamera == null || scannerMainCamera.FieldOfView == targetScannerCameraFov)
            {
                if (!scannerModeIsActivated)
                    ShowScannerCamera(false);
                yield break;
            }
            scannerMainCamera.FieldOfView = Maths.MoveTowards(
                scannerMainCamera.FieldOfView,
                targetScannerCameraFov,
                fovChangeSpeed * Time.Delta
            );
            yield return Wait.Frame;
        }
    }

    void ShowScannerCamera(bool shown)
    {
        if (scannerMainCamera != null)
            scannerMainCamera.Enabled = shown;
        scannerCameraUI.Show(shown);
        hudWanted = shown;
        scannerHUD.Show(shown && !UnderMenu);
    }

    /// <summary>Whether the visor's reading would show, but for a page of the player's open over the view.</summary>
    bool hudWanted;

    /// <summary>Whether a page of the player's, as the map, stands open over the view.</summary>
    bool UnderMenu => playerControllerManager != null && playerControllerManager.playerMenuActive;

    // The reading gives way to a page opened over the view, as the rest of the HUD does, and comes back as it shuts: the
    // open map's panel lay over the scan's bar. Late, so that a page opened by a key this frame is met before drawing.
    protected override void OnLateFrame()
    {
        bool shown = hudWanted && !UnderMenu;
        if (scannerHUD != null && scannerHUD.Active != shown)
            scannerHUD.Active = shown;
    }

    public void enableOrDisableScannerCamera(bool state)
    {
        if (!pauseEnableOrDisableScannerCameraElement)
            ShowScannerCamera(state);
    }

    public void toggleScannerCameraElement() =>
        enableOrDisableScannerCamera(scannerMainCamera != null && !scannerMainCamera.Enabled);

    public void setPauseEnableOrDisableScannerCameraElementState(bool state) =>
        pauseEnableOrDisableScannerCameraElement = state;

    public void togglePauseEnableOrDisableScannerCameraElementState() =>
        pauseEnableOrDisableScannerCameraElement = !pauseEnableOrDisableScannerCameraElement;

    public void setScannerSystemEnabledState(bool state) => scannerSystemEnabled = state;

    public void setScannerSystemEnabledStateFromEditor(bool state) => setScannerSystemEnabledState(state);

    /// <summary>Authoring only: nothing to refresh in the running game.</summary>
    public void updateComponent() { }
}
