using Tavrin.Weapons;

namespace Tavrin.Melee;

/// <summary>
/// Makes a grabbable object a melee weapon: its attacks and their timing, its block, its throw, its cut, its trail and
/// the extra uses it offers. The wielder's controller reads it while the weapon is in the hands.
/// </summary>
public partial class grabPhysicalObjectMeleeAttackSystem : weaponObjectInfo
{
    public string weaponName = "";
    public bool useRandomAttackIndex;

    /// <summary>Refuses a request while an attack plays, and so has no combo wait.</summary>
    public bool onlyAttackIfNoPreviousAttackInProcess;

    /// <summary>Least seconds between two attack starts.</summary>
    public float minDelayBetweenAttacks = 0.5f;
    public bool resetIndexIfNotAttackAfterDelay;
    public float delayToResetIndexAfterAttack;

    /// <summary>Names the wielder's <see cref="grabbedWeaponInfo"/> of this kind of weapon.</summary>
    public string weaponInfoName = "";
    public bool objectUsesStaminaOnAttacks = true;
    public bool hideWeaponMeshWhenNotUsed;

    /// <summary>The carrier's stand-in collider is off while this is held.</summary>
    public bool disableMeleeObjectCollider = true;

    public bool canUseBlock;
    public string blockActionName = "";

    /// <summary>Share of a blockable blow that a block takes away: 1 is all of it.</summary>
    public float blockDamageProtectionAmount = 1;
    public bool useMaxBlockRangeAngle;

    /// <summary>Degrees.</summary>
    public float maxBlockRangeAngle = 360;
    public int blockID;
    public float reducedBlockDamageProtectionAmount = 0.1f;
    public bool canUseShieldBlock;
    public string shieldBlockActionName = "";
    public int shieldBlockID;

    public bool useMatchPositionSystemOnAllAttacks;
    public float matchPositionOffsetOnAllAttacks = 1.6f;

    public bool canActivateCuttingMode;
    public Vec3 cutOverlapBoxSize;
    public Transform cutPositionTransform;
    public Transform cutDirectionTransform;
    public Transform planeDefiner1;
    public Transform planeDefiner2;
    public Transform planeDefiner3;

    public bool attacksEnabled = true;

    /// <summary>Step times are shares of the attack's duration, and with the second flag given in percent.</summary>
    public bool useAnimationPercentageDuration;
    public bool useAnimationPercentageOver100;

    /// <summary>One damage type for every attack instead of each attack's own.</summary>
    public bool useGeneralDamageTypeID;
    public int generalDamageTypeID = -1;

    /// <summary>In combo order.</summary>
    public List<attackInfo> attackInfoList = [];

    public bool isDualWieldWeapon;
    public dualWieldMeleeWeaponObjectSystem mainDualWieldMeleeWeaponObjectSystem;

    /// <summary>An attack list shared with other weapons.</summary>
    public bool useMeleeWeaponAttackInfoTemplate;
    public meleeWeaponAttackInfo mainMeleeWeaponAttackInfoTemplate;

    /// <summary>Where rays start that find the point of a blow.</summary>
    public List<Transform> raycastCheckTransfromList = [];
    public List<damageTypeAndReactionInfo> damageTypeAndReactionInfoList = [];

    public SceneObject weaponMesh;

    /// <summary>What the weapon manager shows on the body instead of a copy of <see cref="weaponMesh"/>.</summary>
    public bool useCustomWeaponMeshToInstantiate;
    public SceneObject customWeaponMeshToInstantiate;

    /// <summary>The weapon's armour catches projectiles while its blade is armed.</summary>
    public bool deflectProjectilesEnabled;
    public armorSurfaceSystem mainArmoreSurfaceSystem;
    public bool deflectProjectilesOnBlockEnabled;
    public bool useDurationToDeflectProjectilesOnBlock;

    /// <summary>Seconds from the start of a block.</summary>
    public float durationToDeflecltProjectilesOnBlock;
    public bool adjustTriggerScaleValuesEnabled;
    public Vec3 deflectProjectilesTriggerCenter;
    public Vec3 deflectProjectilesTriggerSize;
    public Vec3 deflectProjectilesOnBlockTriggerCenter;
    public Vec3 deflectProjectilesOnBlockTriggerSize;

    public bool useDrawKeepWeaponAnimation;
    public string drawWeaponActionName = "";
    public string keepWeaponActionName = "";

    /// <summary>The remote events that this weapon's blows may call on what they strike.</summary>
    public bool useRemoteEventOnSurfacesDetected;
    public List<remoteEventOnSurfaceDetectedInfo> remoteEventNameListOnSurfaceDetected = [];

    /// <summary>Ability groups switched on for the wielder while held, and off when it leaves the hands.</summary>
    public bool useAbilitiesListToEnableOnWeapon;
    public List<string> abilitiesListToEnableOnWeapon = [];
    public bool useAbilitiesListToDisableOnWeapon;
    public List<string> abilitiesListToDisableOnWeapon = [];

    public bool useEventsOnKeepOrDrawMeleeWeapon;
    public EventList eventsOnKeepMeleeWeapon = new();
    public EventList eventsOnDrawMeleeWeapon = new();

    /// <summary>Inset of the sweep's ends, and its length, in metres.</summary>
    public float capsuleCastRadius = 1;
    public float capsuleCastDistance = 2;

    public hitCombat mainHitCombat;
    public Collider mainObjectCollider;
    public Transform objectRotationPoint;
    public Transform raycastCheckTransfrom;
    public Transform objectRotationPointParent;
    public Transform raycastCheckTransformParent;
    public Transform attachToCharactersReferenceTransform;
    public Transform mainDamagePositionTransform;
    public Transform referencePositionToKeepObjectMesh;
    public grabPhysicalObjectSystem mainGrabPhysicalObjectSystem;

    /// <summary>Stowed on the body rather than in the hands; set by the grab system. Attacks are refused.</summary>
    public bool keepGrabbedObjectState;
    public bool objectThrown;
    public bool previousStrafeMode;
    public bool secondaryAbilityActive;
    public bool useCustomReferencePositionToKeepObjectMesh;
    public Transform customReferencePositionToKeepObjectMesh;

    public override string getWeaponName() => weaponName;

    public override bool isMeleeWeapon() => true;

    public int getAttackListCount() => attackInfoList.Count;

    public hitCombat getMainHitCombat() => mainHitCombat;

    public void setMainObjectColliderEnabledState(bool state)
    {
        if (mainObjectCollider != null)
            mainObjectCollider.Enabled = state;
    }

    public void setKeepOrCarryGrabbebObjectState(bool state) => keepGrabbedObjectState = state;

    public bool iskeepGrabbedObjectStateActive() => keepGrabbedObjectState;

    public void setObjectThrownState(bool state) => objectThrown = state;

    public bool isObjectThrown() => objectThrown;

    public void setPreviousStrafeModeState(bool state) => previousStrafeMode = state;

    public bool wasStrafeModeActivePreviously() => previousStrafeMode;

    public grabPhysicalObjectSystem getGrabPhysicalObjectMeleeAttackSystem() => mainGrabPhysicalObjectSystem;

    public void setSecondaryAbilityActiveState(bool state) => secondaryAbilityActive = state;

    public bool isSecondaryAbilityActive() => secondaryAbilityActive;

    public void setNewGeneralDamageTypeID(int id) => generalDamageTypeID = id;

    public void enableOrDisableWeaponMeshActiveState(bool state)
    {
        if (weaponMesh != null)
            weaponMesh.Active = state;
    }

    public void checkEventWhenKeepingOrDrawingMeleeWeapon(bool keep)
    {
        if (useEventsOnKeepOrDrawMeleeWeapon)
            (keep ? eventsOnKeepMeleeWeapon : eventsOnDrawMeleeWeapon).Raise();
    }

    public void enableOrDisableRemoteEventsOnSurfacesDetected(bool state) => useRemoteEventOnSurfacesDetected = state;

    public void enableOrDisableRemoteEventsOnSurfacesDetectedElement(bool state, string name)
    {
        if (remoteEventNameListOnSurfaceDetected.Find(info => info.remoteEventName == name) is { } entry)
            entry.remoteEventActive = state;
    }

    public void enableRemoteEventsOnSurfacesDetectedElement(string name) =>
        enableOrDisableRemoteEventsOnSurfacesDetectedElement(true, name);

    public void disableRemoteEventsOnSurfacesDetectedElement(string name) =>
        enableOrDisableRemoteEventsOnSurfacesDetectedElement(false, name);

    public bool isRemoteEventIncluded(string name) =>
        remoteEventNameListOnSurfaceDetected.Exists(info => info.remoteEventActive && info.remoteEventName == name);

    public void enableOrDisableRemoteEventsOnAttackList(bool state)
    {
        foreach (var attack in attackInfoList)
            attack.useRemoteEvent = state;
    }

    /// <param name="editing">Unused at run time.</param>
    public void setNewMeleeWeaponAttackInfoTemplate(meleeWeaponAttackInfo record, bool editing) =>
        mainMeleeWeaponAttackInfoTemplate = record;

    /// <summary>The record's attack list becomes this weapon's, shared rather than copied.</summary>
    public void copyTemplateToWeaponAttackInfo(bool editing)
    {
        var list = mainMeleeWeaponAttackInfoTemplate?.mainMeleeWeaponInfo.mainAttackInfoList;
        if (list is { Count: > 0 })
            attackInfoList = list;
    }

    public void copyWeaponInfoToTemplate(bool editing)
    {
        if (mainMeleeWeaponAttackInfoTemplate == null || attackInfoList.Count == 0)
            return;

        mainMeleeWeaponAttackInfoTemplate.Name = weaponName;
        mainMeleeWeaponAttackInfoTemplate.mainMeleeWeaponInfo.mainAttackInfoList = attackInfoList;
    }
}
