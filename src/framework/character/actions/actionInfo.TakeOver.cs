/*
 * Holds the settings for what a step takes over from the character, covering input, camera,
 * physics, body, weapons, damage and AI. It is plain data with no logic, so a change here has
 * effect just where a setting is read. Flags without a starting value are false. Those set to true
 * apply to each new step until it turns them off, so changing a default changes the steps that
 * never set it.
 */
namespace Tavrin.Characters;

// What is paused or changed on the character while the step plays.
public partial class actionInfo
{
    public bool pausePlayerActionsInput;
    /// <summary>
    /// Starts on, unlike the pause of action input above, so a new step holds back movement unless
    /// told otherwise.
    /// </summary>
    public bool pausePlayerMovementInput = true;
    public bool resetPlayerMovementInput;
    public bool resetPlayerMovementInputSmoothly;
    public bool removePlayerMovementInputValues;
    public bool pauseInteractionButton;
    public bool pauseInputListDuringActionActive;
    public bool ignorePauseInputListDuringAction;
    public bool pauseCustomInputListDuringActionActive;
    /// <summary>
    /// Each step gets its own empty list, so adding an entry to one step does not affect another.
    /// </summary>
    public List<inputToPauseOnActionIfo> customInputToPauseOnActionInfoList = [];
    public bool pauseActivationOfOtherCustomActions;

    public bool pausePlayerCameraRotationInput;
    public bool pausePlayerCameraActionsInput;
    public bool pausePlayerCameraViewChange = true;
    public bool pausePlayerCameraMouseWheel = true;
    public bool disableHeadBob = true;
    public bool pauseHeadBob = true;
    public bool useNewCameraStateOnActionStart;
    /// <summary>
    /// Empty until a name is given. The flag above is separate, and setting one does not set the
    /// other.
    /// </summary>
    public string newCameraStateNameOnActionStart = "";
    public bool setPreviousCameraStateOnActionEnd;
    public bool useNewCameraStateOnActionEnd;
    public string newCameraStateNameOnActionEnd = "";
    public bool disableHUDOnAction;

    public bool ignoreCameraDirectionOnMovement;
    public bool ignoreCameraDirectionOnStrafeMovement;
    public bool pauseStrafeState;
    public bool allowDownVelocityDuringAction;
    public bool disablePlayerGravity;

    /// <summary>With gravity off, the animator is told that the character is in the air.</summary>
    public bool disablePlayerOnGroundState;

    /// <summary>Makes the main collider a trigger.</summary>
    public bool disablePlayerCollider;
    public bool disablePlayerColliderComponent;
    public bool enablePlayerColliderComponentOnActionEnd;
    public bool reloadMainColliderOnCharacterOnActionEnd;
    public bool ignoreSetLastTimeFallingOnActionEnd;
    public bool setNoFrictionOnCollider = true;
    public bool forceRootMotionDuringAction = true;
    public bool actionCanHappenOnAir;
    /// <summary>
    /// The two crouch settings for the end of the action start false, so a step asks for no crouch
    /// afterwards by default.
    /// </summary>
    public bool getUpIfPlayerCrouching = true;
    public bool crouchOnActionEnd;
    public bool setPreviousCrouchStateOnActionEnd;

    public bool disableIKOnHands = true;
    public bool disableIKOnFeet = true;
    public bool pauseHeadTrack = true;

    /// <summary>Puts a carried firearm away.</summary>
    public bool keepWeaponsDuringAction;
    public bool drawWeaponsAfterAction;
    public bool disableIKWeaponsDuringAction;
    public bool stopAimOnFireWeapons;
    public bool stopShootOnFireWeapons;
    public bool hideMeleWeaponMeshOnAction;
    public bool keepMeleeWeaponGrabbed;
    public bool drawMeleeWeaponGrabbedOnActionEnd;
    public bool dropGrabbedObjectsOnAction = true;
    public bool dropOnlyIfNotGrabbedPhysically = true;
    public bool dropIfGrabbedPhysicallyWithIK = true;
    public bool keepGrabbedObjectOnActionIfNotDropped;

    public bool setInvincibilityStateActive;
    /// <summary>
    /// Starts at 0, so a step that turns on the flag above needs its own duration as well.
    /// </summary>
    public float invincibilityStateDuration;
    public bool checkEventsOnTemporalInvincibilityActive;
    public bool disableDamageReactionDuringAction;

    public bool pauseAIOnActionStart;
    public bool resumeAIOnActionEnd;
    public bool assignPartnerOnActionEnd;
}
