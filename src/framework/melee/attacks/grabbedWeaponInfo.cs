namespace Tavrin.Melee;

/// <summary>How a character holds, moves with and fights with one kind of melee weapon.</summary>
public class grabbedWeaponInfo
{
    public string Name = "";
    public bool setNewIdleID;
    public int idleIDUsed;
    public bool useStrafeMode;
    public int strafeIDUsed;

    /// <summary>When the weapon leaves the hands, strafing returns to what it was before.</summary>
    public bool setPreviousStrafeModeOnDropObject;
    public bool previousStrafeMode;
    public bool activateStrafeModeOnLockOnTargetActive;
    public bool deactivateStrafeModeOnLockOnTargetDeactivate;
    public bool toggleStrafeModeIfRunningActive;
    public bool setSprintEnabledStateWithWeapon;
    public bool sprintEnabledStateWithWeapon;
    public bool setNewCrouchID;
    public int crouchIDUsed;
    public bool setNewMovementID;
    public int movementIDUsed;

    public bool weaponCanUseShield;
    public int shieldID;

    /// <summary>Played while blocking with a shield and not strafing.</summary>
    public string regularMovementBlockShieldActionName = "";

    /// <summary>Strafe clips while blocking with a shield; 0 or less for none.</summary>
    public int strafeMovementBlockShieldID;
    public int shieldIDFreeMovement;
    public int shieldIDStrafeMovement;

    /// <summary>A weapon with no blade, taken up so that a shield can be used alone.</summary>
    public bool isEmptyWeaponToUseOnlyShield;

    public bool useEventsOnGrabDropObject;
    public EventList eventOnGrabObject = new();
    public EventList eventOnDropObject = new();
    public bool useEventsOnKeepOrDrawMeleeWeapon;
    public EventList eventsOnKeepMeleeWeapon = new();
    public EventList eventsOnDrawMeleeWeapon = new();

    /// <summary>Remote events called on the weapon as it comes into the hands and as it leaves them.</summary>
    public bool useRemoteEventsOnGrabObject;
    public List<string> remoteEventOnGrabObject = [];
    public bool useRemoteEventsOnDropObject;
    public List<string> remoteEventOnDropObject = [];

    /// <summary>Attacks whose trigger id is listed cannot be blocked.</summary>
    public bool attacksCantBeBlocked;
    public List<int> attackIDCantBeBlockedList = [];

    /// <summary>Events per trigger id when a blow damages. Sounds, pushes and cuts of a blow need its entry.</summary>
    public bool useEventsOnDamageDetected;
    public bool checkObjectsToUseRemoteEventsOnDamage;
    public LayerMask layerToUseRemoteEventsOnDamage;
    public List<eventOnDamageInfo> eventOnDamageInfoList = [];

    public bool useRangeAttackID;
    public List<rangeAttackInfo> rangeAttackInfoList = [];

    public bool useEventsOnPressDownState;
    public EventList eventOnPressDownState = new();
    public bool useEventsOnPressUpState;
    public EventList eventOnPressUpState = new();

    public bool useEventsOnDeflectProjectile;
    public EventList eventsOnDeflectProjectile = new();

    /// <summary>The weapon's pose in the hand.</summary>
    public bool useCustomGrabbedWeaponReferencePosition;
    public Transform customGrabbedWeaponReferencePosition;

    /// <summary>The pose of its copy on the body.</summary>
    public bool useCustomReferencePositionToKeepObjectMesh;
    public Transform customReferencePositionToKeepObjectMesh;

    /// <summary>The weapon's own pose while kept on the body.</summary>
    public bool useCustomReferencePositionToKeepObject;
    public Transform customReferencePositionToKeepObject;

    public bool useMeleeWeaponAttackInfoList;
    public bool setInitialWeaponAttackInfoList;
    public int initialWeaponAttackInfoListIndex;
    public List<meleeWeaponAttackInfo> meleeWeaponAttackInfoList = [];
}
