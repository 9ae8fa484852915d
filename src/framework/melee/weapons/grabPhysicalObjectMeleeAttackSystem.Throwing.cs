namespace Tavrin.Melee;

// How the weapon flies when thrown, what it does where it lands, and how it comes back.
public partial class grabPhysicalObjectMeleeAttackSystem
{
    /// <summary>Holding the throw button looks for targets to visit in turn.</summary>
    public bool holdToThrowObjectEnabled;
    public bool locateObjectstToTrackOnHoldEnabled;
    public LayerMask layerToLocateObjectsToTrack;
    public float maxRaycastDistanceToLocateObjectToTrack;

    public bool canThrowObject;
    public bool canReturnObject;

    /// <summary>Without a return, the weapon may be picked up again where it lies.</summary>
    public bool canReUseObjectIfNotReturnActive = true;

    /// <summary>Metres a second, and degrees a second for the spin.</summary>
    public float throwSpeed;
    public float returnSpeed;
    public float returnSplineSpeed;
    public float resetObjectRotationSpeed;

    /// <summary>Seconds from the throw or return input until the weapon leaves.</summary>
    public float delayToThrowObject;
    public float delayToReturnObject;

    /// <summary>Seconds that a throw that meets nothing flies before it falls.</summary>
    public float maxTimeOnAirIfNoSurfaceFound;
    public bool ignoreRigidbodiesOnThrowWeapon;
    public bool ignoreAttachToLocatedObjectOnThrow;
    public float followObjectOnThrowMeleeWeaponSpeed = 45;

    public bool pushCharactersDetectedOnIgnoreRigidbodiesOnThrowWeapon;
    public float pushCharactersDetectedOnIgnoreRigidbodiesOnThrowWeaponMultiplier = 1;
    public string pushCharactersDetectedOnIgnoreRigidbodiesOnThrowWeaponMessageNameToSend = "pushCharacter";
    public bool pushCharactersDetectedOnIgnoreRigidbodiesOnReturnWeapon;
    public float pushCharactersDetectedOnIgnoreRigidbodiesOnReturnWeaponMultiplier = 1;
    public string pushCharactersDetectedOnIgnoreRigidbodiesOnReturnWeaponMessageNameToSend = "pushCharacter";

    public bool throwObjectWithRotation = true;
    public float throwObjectRotationSpeed = 500;
    public bool returnObjectWithRotation = true;
    public float returnObjectRotationSpeed = 500;
    public bool rotateObjectToThrowDirection;
    public bool useSplineForReturn = true;
    public bool canReturnWeaponIfNoSurfaceFound;
    public bool ignoreIfSurfaceFoundToReturnWeapon;
    public bool rotateWeaponToSurfaceLocatedWhenCloseEnough;
    public float attachToSurfaceAdjustSpeed = 5;
    public bool useCutOnThrowObject;
    public bool useCutOnReturnObject;
    public bool returnWeaponIfObjectDetected;

    public bool useThrowActionName;
    public string throwActionName = "";
    public bool useStartReturnActionName;
    public string startReturnActionName = "";
    public bool useEndReturnActionName;
    public string endReturnActionName = "";

    public float forceToApplyToSurfaceFound;
    public float forceExtraToApplyOnVehiclesFound;
    public float damageOnSurfaceDetectedOnThrow;
    public bool applyDamageOnSurfaceDetectedOnReturn;
    public float damageOnSurfaceDetectedOnReturn;

    /// <summary>Damage dealt once to each character that the returning weapon passes.</summary>
    public bool applyDamageOnObjectReturnPath = true;
    public float damageOnObjectReturnPath = 20;
    public bool teleportPlayerOnThrowEnabled = true;
    public bool throwWeaponQuicklyAndTeleportIfSurfaceFound;
    public float extraSpeedOnThrowWeaponQuicklyAndTeleport = 6;

    public bool useEventsOnThrowReturn;
    public EventList eventOnThrowStart = new();
    public EventList eventOnThrowEnd = new();
    public EventList eventOnReturnStart = new();
    public EventList eventOnReturnEnd = new();
    public bool useRemoteEventOnThrow;
    public List<string> remoteEventOnThrowNameList = [];
    public bool useRemoteEventOnReturn;
    public List<string> remoteEventOnReturnNameList = [];

    public void checkEventOnThrow(bool start)
    {
        if (useEventsOnThrowReturn)
            (start ? eventOnThrowStart : eventOnThrowEnd).Raise();
        if (useTrailOnThrowReturn)
            setTrailActiveState(start);
    }

    public void checkEventOnReturn(bool start)
    {
        if (useEventsOnThrowReturn)
            (start ? eventOnReturnStart : eventOnReturnEnd).Raise();
        if (useTrailOnThrowReturn)
            setTrailActiveState(start);
    }
}
