/*
 * Drives one character's inverse kinematics in two stages. OnFrame refreshes the view and hand-use
 * flags and advances the arm, weapon and zipline motion; OnInverseKinematics then turns the
 * current state into animator goals. Those goals go in a fixed order: seat or aiming, zipline,
 * grabbed object, body pose, and last the attached components. Flags such as driving and
 * usingZipline tie the stages together, and usingHands also tells the surface-hands component when
 * to let go.
 */
using Tavrin.Abilities;
using Tavrin.Weapons;

namespace Tavrin.Characters;

/// <summary>
/// Owns a character's inverse-kinematics pass. Whatever the character is doing switches it into a state and hands it the
/// transforms to reach for; it turns those into goals, and then lets the other IK components have their turn.
/// </summary>
public partial class IKSystem : Component
{
    /// <summary>Weight gained or lost per second.</summary>
    public float IKSpeed;

    /// <summary>
    /// Names of the animator's integer parameters that setGrabbingHandState writes, so they must
    /// match the animator's own.
    /// </summary>
    public string rightHandGrabbingIDName = "Right Hand Grabbing ID";
    public string leftHandGrabbingIDName = "Left Hand Grabbing ID";

    public Transform rightHandMountPoint;
    public Transform leftHandMountPoint;
    public Transform rightLowerArmMountPoint;
    public Transform leftLowerArmMountPoint;

    public OnAnimatorIKComponent handsOnSurfaceIKComponent;
    public OnAnimatorIKComponent IKFootSystemComponent;
    public OnAnimatorIKComponent headTrackIKComponent;
    public OnAnimatorIKComponent bulletTimeIKComponent;

    public Animator animator;
    public playerController playerControllerManager;
    public playerWeaponsManager weaponsManager;
    public otherPowers powersManager;

    /// <summary>
    /// The component on loan, held in a single slot; null means none.
    /// </summary>
    OnAnimatorIKComponent temporalOnAnimatorIKComponent;
    /// <summary>
    /// Mirrors Enabled, and lets setGrabbingHandState refuse grip changes while the system is off.
    /// </summary>
    bool componentEnabled = true;
    bool isThirdPersonView;

    /// <summary>Something holds the hands this frame: a weapon, a power, a vehicle, a zipline or a grabbed object.</summary>
    public bool usingHands { get; private set; }

    protected override void OnStart() => setIKBodyInfoListOriginalPosition();

    protected override void OnFrame()
    {
        isThirdPersonView = !playerControllerManager.firstPersonActive;
        // Rebuilt from the activity flags each frame, so a value set elsewhere lasts only until
        // the next OnFrame.
        usingHands = usingWeapons || usingArms || driving || usingZipline || objectGrabbed;

        // Driving suspends the aiming of the arm, though usingArms still counts as using the
        // hands.
        if (usingArms && !driving)
            UpdateAimingArm();
        if (usingWeapons)
            UpdateWeaponHands();
        if (usingZipline)
            FadeArmWeight();
        StraightenBodyInFirstPerson();
    }

    protected override void OnInverseKinematics()
    {
        // A seated character takes its goals from the seat in place of the aiming ones, never both
        // in one pass.
        if (driving)
            PlaceOnSeat();
        else
            PlaceForAiming();

        if (usingZipline)
            HangFromZipline();

        if (isThirdPersonView)
        {
            // Both flags are needed: objectGrabbed alone marks the hands as used but does not move
            // them onto the object.
            if (objectGrabbed && IKSystemEnabledToGrab)
                PlaceHandsOnGrabbedObject();

            if (IKBodyInfoActive)
            {
                ApplyBodyPose();
                // ApplyBodyPose can end the pose by clearing the flag. The pass then stops there,
                // and the components wait for the next one.
                if (!IKBodyInfoActive)
                    return;
            }
        }
        CallComponents();
    }

    public bool getUsingHands() => usingHands;

    public bool isUsingWeapons() => usingWeapons;

    public Transform getRightHandMountPoint() => rightHandMountPoint;

    public Transform getLeftHandMountPoint() => leftHandMountPoint;

    public Transform getRightLowerArmMountPoint() => rightLowerArmMountPoint;

    public Transform getLeftLowerArmMountPoint() => leftLowerArmMountPoint;

    /// <summary>Chooses the shape that a hand's fingers take; 0 is none.</summary>
    public void setGrabbingHandState(int grabbingHandID, bool isRightHand)
    {
        if (componentEnabled)
            animator.SetInt(isRightHand ? rightHandGrabbingIDName : leftHandGrabbingIDName, grabbingHandID);
    }

    public void stopAllMovementCoroutines()
    {
        Stop(powerHandRecoil);
        Stop(bodyRotationCoroutine);
        StopWeaponHandWalks();
    }

    public void enableOrDisableIKSystemManagerState(bool state)
    {
        // Must come before componentEnabled turns false, because a grip change made during the
        // shutdown would otherwise be dropped by setGrabbingHandState.
        if (!state)
            disableAllIKStates();
        Enabled = componentEnabled = state;
    }

    /// <summary>Ends every activity at once, without fading.</summary>
    public void disableAllIKStates()
    {
        disableArmsState();
        stopIKWeaponsActions();
        usingHands = headLookStateEnabled = false;
        resetIKCOMRotationChecked = IKBodyInfoActive = disablingIKBodyInfoActive = false;
        headWeightTarget = 0;

        if (driving && seatGoalsUsed)
            setDrivingState(false, IKDrivingSettings);
        if (usingZipline && IKZiplineSettings != null)
            ziplineState(false, null);
        objectGrabbed = IKSystemEnabledToGrab = false;
    }

    public void setTemporalOnAnimatorIKComponentActive(OnAnimatorIKComponent component) =>
        setTemporalOnAnimatorIKComponent(component, true);

    public void setTemporalOnAnimatorIKComponentDeactivate(OnAnimatorIKComponent component) =>
        setTemporalOnAnimatorIKComponent(component, false);

    /// <summary>Lends the pass one more component. It stays on loan when deactivated, until another takes its place.</summary>
    public void setTemporalOnAnimatorIKComponent(OnAnimatorIKComponent component, bool state)
    {
        // Stored even when the state is false, so the slot changes hands either way. The component
        // replaced is no longer called from here, but its own active state is left alone; passing
        // null just empties the slot.
        temporalOnAnimatorIKComponent = component;
        if (component != null)
            component.setActiveState(state);
    }

    void SetGrips(int right, int left)
    {
        setGrabbingHandState(right, isRightHand: true);
        setGrabbingHandState(left, isRightHand: false);
    }

    void CallComponents()
    {
        // These two run without regard to updateIKEnabled. The surface-hands component makes its
        // own check at the top of updateOnAnimatorIKState.
        Call(handsOnSurfaceIKComponent, always: true);
        Call(IKFootSystemComponent, always: true);
        Call(headTrackIKComponent);
        Call(bulletTimeIKComponent);
        // Comes last, once the standing components have had their turn.
        Call(temporalOnAnimatorIKComponent);

        static void Call(OnAnimatorIKComponent component, bool always = false)
        {
            if (component != null && (always || component.updateIKEnabled))
                component.updateOnAnimatorIKState();
        }
    }
}
