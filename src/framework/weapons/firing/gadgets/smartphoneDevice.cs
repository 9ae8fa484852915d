/*
 * Switches the phone's screen and camera on and off, sweeps its zoom, and carries out a photo with
 * its side effects. Both setSmartphoneState and takePhoto first call FindCharacter, which looks up
 * the player's components once and keeps them for later calls. OnFrame moves the field of view
 * while the phone is on and changingZoom is set; switching the phone or taking a photo clears that
 * flag. A perspective zone can register itself as currentPerspectiveSystem, and is then checked
 * with each photo.
 */
using Tavrin.Cameras;
using Tavrin.Characters;
using Tavrin.Core;
using Tavrin.SceneTools;

namespace Tavrin.Weapons;

/// <summary>A phone, held like a weapon, with a screen and a camera of its own that zooms and takes photos.</summary>
public class smartphoneDevice : Component
{
    public bool canMakePhotos;
    public bool storeCapturesEnabled = true;
    public bool usePhotoSound;
    public AudioClip photoSound;
    public bool canUseFlash;
    public float flashDuration = 0.1f;

    public bool canUseZoom;

    /// <summary>The widest field of view of the sweep.</summary>
    public float maxZoomAmout;
    /// <summary>
    /// The lower bound of the sweep, in degrees; the zoom turns round once the field of view has
    /// gone below it.
    /// </summary>
    public float minZoomAmount;

    /// <summary>Degrees a second.</summary>
    public float zoomSpeed;

    /// <summary>Tells the object in the middle of a photo that it was photographed.</summary>
    public bool checkObjectFoundOnCapture;
    public LayerMask layerToCheckObjectFound;
    public float rayDistanceToCheckObjectFound;
    /// <summary>
    /// Overwritten by FindCharacter with the player's main camera, so the search for a subject and
    /// the remote control follow the player's view and not the phone's lens.
    /// </summary>
    public Transform raycastTransform;

    /// <summary>Takes remote control of that object.</summary>
    public bool useOverrideSystemOnCapture;

    public bool useEventOnCapture;
    public EventList eventOnCapture = new();
    public bool useEventsOnCameraViewChange;
    public EventList eventOnCameraViewChangeToThirdPerson = new();
    public EventList eventOnCameraViewChangeToFirstPerson = new();
    public bool useEventsOnSmartphoneTurnOnOff;
    public EventList eventOnSmartphoneTurnedOn = new();
    public EventList eventOnSmartphoneTurnedOff = new();

    public SceneObject smartphoneCamera;
    public Camera smartphoneMainCamera;
    public SceneObject smartphoneScreenCanvas;
    public SceneObject smartphoneScreenCenter;
    public SceneObject cameraFlash;
    public Transform mainScreenCenter;
    public Transform screenCenter;
    public AudioSource mainAudioSource;
    public playerWeaponSystem weaponManager;
    public playerWeaponsManager mainPlayerWeaponsManager;
    public eventObjectFoundOnRaycastSystem mainEventObjectFoundOnRaycastSystem;

    playerComponentsManager character;
    cameraPerspectiveSystem currentPerspectiveSystem;
    Routine flash;
    bool changingZoom;
    /// <summary>
    /// Starts at -1, so the first sweep narrows the view. It is kept when the zoom stops, and the
    /// next sweep goes on in the same direction.
    /// </summary>
    float zoomDirection = -1;

    public bool isActivated { get; private set; }
    public bool firstPersonActive { get; private set; }

    protected override void OnFrame()
    {
        if (!isActivated || !canUseZoom || !changingZoom)
            return;

        float currentFov = smartphoneMainCamera.FieldOfView += Time.Delta * zoomSpeed * zoomDirection;
        // Only the bound ahead is tested, so an overshoot cannot make the direction flip back and
        // forth. With a minimum of 20 and steps of 0.6, a view of 20.2 goes to 19.6 and turns
        // round, and the next step is tested against the maximum alone.
        if (zoomDirection > 0 ? currentFov > maxZoomAmout : currentFov < minZoomAmount)
            zoomDirection = -zoomDirection;
    }

    public void turnOn() => setSmartphoneState(true);

    public void turnOff() => setSmartphoneState(false);

    public void changeSmartphoneState() => setSmartphoneState(!isActivated);

    /// <summary>
    /// Has no check for an unchanged state: turning on a phone that is already on raises its event
    /// again and stops the zoom.
    /// </summary>
    public void setSmartphoneState(bool state)
    {
        isActivated = state;
        changingZoom = false;
        smartphoneScreenCanvas.Show(state);
        smartphoneScreenCenter.Show(state);
        smartphoneCamera.Show(state);
        // Must come before the layer calls below, since it may be what fills in
        // mainPlayerWeaponsManager.
        FindCharacter();
        if (state)
        {
            mainPlayerWeaponsManager.setWeaponPartLayer(smartphoneScreenCanvas);
            mainPlayerWeaponsManager.setWeaponPartLayer(smartphoneScreenCenter);
        }
        (state ? eventOnSmartphoneTurnedOn : eventOnSmartphoneTurnedOff).RaiseIf(useEventsOnSmartphoneTurnOnOff);
    }

    /// <summary>
    /// Depends on canMakePhotos and not on isActivated, so a caller that wants photos only from a
    /// phone that is on must check that itself.
    /// </summary>
    public void takePhoto()
    {
        if (!canMakePhotos)
            return;

        FindCharacter();
        if (usePhotoSound)
            mainAudioSource.PlayAtGameSpeed(photoSound);
        // The flash field holds the one running flash. With a duration of 0.1 seconds and photos
        // at 0 and 0.06, an earlier flash left running would put out the second one at 0.1 instead
        // of 0.16.
        if (canUseFlash)
            Restart(ref flash, Flash());
        if (storeCapturesEnabled && character.mainCameraCaptureSystem != null)
            character.mainCameraCaptureSystem.takeCapture(smartphoneMainCamera);
        if (currentPerspectiveSystem != null)
            currentPerspectiveSystem.checkCurrentPlayerPosition(
                character.mainPlayerCamera.Transform,
                weaponManager.mainCameraTransform,
                smartphoneMainCamera
            );
        if (checkObjectFoundOnCapture)
            TellSubject();

        changingZoom = false;
        // Raised after the capture is taken and the subject told, so handlers can rely on both
        // having been done.
        eventOnCapture.RaiseIf(useEventOnCapture);
        if (useOverrideSystemOnCapture && character.mainOverrideElementControlSystem != null)
            character.mainOverrideElementControlSystem.checkElementToControl(raycastTransform);
    }

    /// <summary>Starts or stops the sweep of the zoom.</summary>
    public void changeZoom() => changingZoom = !changingZoom;

    /// <summary>
    /// The two turns set fixed angles and do not add up: calling the same one twice changes
    /// nothing.
    /// </summary>
    public void rotateScreenToRight() => TurnScreen(0);

    public void rotateScreenToLeft() => TurnScreen(180);

    public void setFirstOrThirdPersonViewState(bool firstPerson)
    {
        firstPersonActive = firstPerson;
        (firstPerson ? eventOnCameraViewChangeToFirstPerson : eventOnCameraViewChangeToThirdPerson).RaiseIf(
            useEventsOnCameraViewChange
        );
    }

    public void setCurrentPerspectiveSystem(cameraPerspectiveSystem zone) => currentPerspectiveSystem = zone;

    public void removeCurrentPerspectiveSystem() => currentPerspectiveSystem = null;

    public Camera getSmarthphoneMainCamera() => smartphoneMainCamera;

    public void setUseEventOnCaptureState(bool state) => useEventOnCapture = state;

    public void setStoreCapturesEnabledState(bool state) => storeCapturesEnabled = state;

    public void setUseOverrideSystemOnCaptureState(bool state) => useOverrideSystemOnCapture = state;

    void FindCharacter()
    {
        if (character != null)
            return;

        // The argument is evaluated even when a manager is already assigned, so weaponManager must
        // be set in either case.
        mainPlayerWeaponsManager = mainPlayerWeaponsManager.Or(weaponManager.weaponsManager);
        character = mainPlayerWeaponsManager.getPlayerGameObject().Require<playerComponentsManager>();
        raycastTransform = mainPlayerWeaponsManager.mainCameraTransform;
        if (mainEventObjectFoundOnRaycastSystem != null)
            mainEventObjectFoundOnRaycastSystem.raycastTransform = raycastTransform;
    }

    /// <summary>
    /// Considers the first hit alone: anything on the checked layers that stands in front hides the
    /// subject, and the component must be on the very object that was hit.
    /// </summary>
    void TellSubject()
    {
        var view = new Ray(raycastTransform.Position, raycastTransform.Forward);
        if (
            Physics.Raycast(view, out var hit, rayDistanceToCheckObjectFound, layerToCheckObjectFound)
            && hit.Object.TryGet<eventObjectFoundOnCaptureSystem>(out var subject)
        )
            subject.callEventOnCapture();
    }

    /// <summary>
    /// Gives both screen centres and the camera the same roll, so that they stay aligned with each
    /// other.
    /// </summary>
    void TurnScreen(float roll) =>
        mainScreenCenter.LocalRotation =
            screenCenter.LocalRotation =
            smartphoneCamera.Transform.LocalRotation =
                Quat.Euler(0, 0, roll);

    IEnumerator<Wait> Flash()
    {
        cameraFlash.Show(true);
        yield return Wait.Seconds(flashDuration);
        cameraFlash.Show(false);
    }
}
