/*
 * Runs the aiming, input and activation side of the gravity gun. Each frame it either holds the
 * current object or, if the gun is active and usable, casts a ray from the camera and updates the
 * focus when the object under the crosshair changes. The input methods check the state and hand
 * over to grabObject, addForceToLaunchObject and launchObject. Two fields mark the stages of a
 * grab: objectHeld is set while there is an object, and grabbed tells that it has settled, which
 * charging and launching wait for.
 */
using Tavrin.Cameras;
using Tavrin.Characters;
using Tavrin.Health;
using Tavrin.Melee;
using Tavrin.SceneTools;

namespace Tavrin.Weapons;

/// <summary>Pulls the object under the crosshair to a point before the camera, holds it there, and drops or launches it.</summary>
public partial class gravityGun : Component
{
    public enum grabMode
    {
        /// <summary>The throw can be charged.</summary>
        powers,
        realistic,
    }

    public bool canUseWeapon = true;
    public grabMode currentGrabMode;
    public LayerMask layer;
    public float maxDistanceGrab = 10;
    /// <summary>
    /// Matched against the tag of the object itself or, for a body part, of the character it
    /// belongs to. With an empty list, vehicles and objects with a grabObjectParent can still be
    /// lifted.
    /// </summary>
    public List<string> ableToGrabTags = [];

    public bool useRotor = true;
    public Transform rotor;

    /// <summary>Degrees a second.</summary>
    public float rotorRotationSpeed = 20;
    public float rotorRotationSpeedOnThrowCharge = 40;

    public bool useEventOnObjectFound;
    public EventList eventOnObjectFound = new();
    public EventList eventOnObjectLost = new();
    public bool useEventOnObjectGrabbedDropped;
    /// <summary>
    /// Raised by inputReleaseToLaunchObject, when the button comes up before the object has
    /// settled.
    /// </summary>
    public EventList eventOnObjectGrabbed = new();
    public EventList eventOnObjectDropped = new();
    public bool useEventOnChangeGravityGunActiveState;
    public EventList eventOnGravityGunActive = new();
    public EventList eventOnGravityGunDeactivate = new();
    public EventList secondaryFunctionEventPressDown = new();
    public EventList secondaryFunctionEventPress = new();
    public EventList secondaryFunctionEventPressUp = new();

    public playerWeaponSystem mainPlayerWeaponSystem;

    /// <summary>Plays forward when something grabbable is aimed at, and back when it is lost.</summary>
    public simpleAnimationSystem animationSystem;

    /// <summary>These three are taken from the firing unit's character, where there is one.</summary>
    public playerController playerControllerManager;
    public playerCamera playerCameraManager;
    public Transform mainCameraTransform;

    bool weaponActive;
    bool objectFocus;
    SceneObject currentObjectToGrabFound;

    Ray Aim => new(mainCameraTransform.Position, mainCameraTransform.Forward);

    protected override void OnStart()
    {
        initializeComponents();
        orignalHoldDistance = holdDistance;
        if (powerSlider != null)
            (powerSlider.MaxValue, powerSlider.Value) = (maxThrowForce, maxThrowForce);
    }

    protected override void OnFrame()
    {
        if (objectHeld != null)
            Hold();
        else if (weaponActive && canUseWeapon)
            LookForObject();
        // The held object can vanish without a drop, for instance when it is destroyed. The gun
        // would then still count as grabbing, so the drop is run here.
        if (grabbed && objectHeld == null)
            dropObject();
    }

    /// <summary>
    /// Runs from OnStart and again on activation, so the order of the two does not matter. A
    /// controller that is already set ends it early, so whoever assigns the controller by hand must
    /// assign the camera and its transform too.
    /// </summary>
    public void initializeComponents()
    {
        if (mainPlayerWeaponSystem == null || playerControllerManager != null)
            return;

        var directory = mainPlayerWeaponSystem.weaponsManager.getPlayerGameObject().Require<playerComponentsManager>();
        (playerControllerManager, playerCameraManager) = (directory.mainPlayerController, directory.mainPlayerCamera);
        mainCameraTransform = mainPlayerWeaponSystem.mainCameraTransform;
    }

    /// <summary>
    /// Drops the held object on activation as well as on deactivation, so each change starts with
    /// empty hands.
    /// </summary>
    public void setWeaponActiveState(bool state)
    {
        initializeComponents();
        weaponActive = state;
        dropObject();
        (state ? eventOnGravityGunActive : eventOnGravityGunDeactivate).RaiseIf(useEventOnChangeGravityGunActiveState);
    }

    public void setCanUseWeaponState(bool state)
    {
        canUseWeapon = state;
        if (state)
            return;

        SetFocus(false);
        dropObject();
    }

    public void inputGrabObject()
    {
        if (weaponActive && canUseWeapon && objectHeld == null && !playerControllerManager.isUsingDevice())
            grabObject();
    }

    public void inputHoldToLaunchObject()
    {
        if (weaponActive && grabbed)
            addForceToLaunchObject();
    }

    /// <summary>The release of the click that grabbed an object comes before it has settled, and leaves it held.</summary>
    public void inputReleaseToLaunchObject()
    {
        if (!weaponActive || objectHeld == null)
            return;

        // Read before launchObject, whose drop may change grabbed, because the choice of event
        // below depends on the state before the launch.
        bool launches = grabbed;
        if (launches)
            launchObject();
        (launches ? eventOnObjectDropped : eventOnObjectGrabbed).RaiseIf(useEventOnObjectGrabbedDropped);
    }

    public void activateSecondaryFunctionPressDown() => secondaryFunctionEventPressDown.RaiseIf(weaponActive);

    public void activateSecondaryFunctionPress() => secondaryFunctionEventPress.RaiseIf(weaponActive);

    public void activateSecondaryFunctionPressUp() => secondaryFunctionEventPressUp.RaiseIf(weaponActive);

    /// <param name="speed">Degrees a second.</param>
    public void rotateRotor(float speed)
    {
        if (useRotor && rotor != null)
            rotor.Rotate(0, 0, speed * Time.Delta);
    }

    /// <summary>
    /// A null candidate gives true while nothing is under the crosshair.
    /// </summary>
    public bool isCurrentObjectToGrabFound(SceneObject candidate) => currentObjectToGrabFound == candidate;

    /// <summary>Whether the gun can lift this object.</summary>
    public bool checkTypeObject(SceneObject candidate) =>
        ableToGrabTags.Contains(candidate.Tag)
        || applyDamage.isVehicle(candidate)
        || (candidate.TryGet<characterDamageReceiver>(out var part) && ableToGrabTags.Contains(part.character.Tag))
        || candidate.Get<grabObjectParent>() != null;

    /// <summary>
    /// Needs playerControllerManager, whose collider is handed over as the one the ray should pass.
    /// </summary>
    bool Cast(out RayHit hit, float distance, LayerMask layers) =>
        Firing.RaycastPast(playerControllerManager.Get<Collider>(), Aim, out hit, distance, layers, out _);

    void LookForObject()
    {
        var found = Cast(out var hit, maxDistanceGrab, layer) ? hit.Object : null;
        if (found == currentObjectToGrabFound)
            return;

        // Objects that cannot be lifted are remembered too, so checkTypeObject runs once per
        // change of target and not each frame. A tag changed while the object stays under the
        // crosshair goes unnoticed until the aim moves away and back.
        currentObjectToGrabFound = found;
        SetFocus(found != null && checkTypeObject(found));
    }

    /// <summary>
    /// Moving straight from one liftable object to another keeps the focus true, so neither
    /// animation nor event is repeated.
    /// </summary>
    void SetFocus(bool focus)
    {
        if (focus == objectFocus)
            return;

        AnimateFocus(focus);
        (focus ? eventOnObjectFound : eventOnObjectLost).RaiseIf(useEventOnObjectFound);
    }

    void AnimateFocus(bool focus)
    {
        if (animationSystem != null && focus)
            animationSystem.playForwardAnimation();
        else if (animationSystem != null && objectFocus)
            animationSystem.playBackwardAnimation();
        // Set last, because the branch above needs the old value: the animation runs backward only
        // if there was a focus to lose.
        objectFocus = focus;
    }
}
