namespace Tavrin.Melee;

/// <summary>One attack of a melee weapon: its damage, its timing and what it does to those it strikes.</summary>
public class attackInfo
{
    public string Name = "";
    public float attackDamage;

    /// <summary>The kind of request that chooses it, when the wielder asks by kind.</summary>
    public string attackType = "";

    /// <summary>Seconds after this attack starts before the next of the combo may.</summary>
    public float minDelayBeforeNextAttack;
    public int damageReactionID = -1;
    public int damageTypeID = -1;
    public bool playerOnGroundToActivateAttack = true;
    public bool pauseSoundIfAttackOnAir;

    public List<damageTriggerActiveInfo> damageTriggerActiveInfoList = [];
    public List<damageTriggerActiveInfo> dualWieldDamageTriggerActiveInfoList = [];
    public List<damageTriggerActiveInfo> attackOnAirDamageTriggerActiveInfoList = [];

    /// <summary>One arming and one disarming instead of the step lists.</summary>
    public bool useSingleSlashDamageInfo;
    public float delayToActivateSingleSlashDamageTrigger;
    public float delayToDeactivateSingleSlashDamageTrigger;

    /// <summary>The blade may strike the same character again within one step.</summary>
    public bool ignoreDetectedObjectsOnList;

    public bool useCustomAction;
    public string customActionName = "";

    /// <summary>Seconds, divided by the speed.</summary>
    public float attackDuration;
    public float attackAnimationSpeed = 1;
    public float attackDurationOnAir;
    public float attackAnimationSpeedOnAir = 1;

    public float staminaUsedOnAttack;
    public float customRefillStaminaDelayAfterUse;

    /// <summary>Remote events called on the attacker as the attack starts.</summary>
    public bool useRemoteEvent;
    public List<string> remoteEventNameList = [];

    public bool useCutModeOnAttack;

    public bool pushCharactersOnDamage;
    public string messageNameToSend = "pushCharacter";
    public float pushForceAmount = 4;

    /// <summary>From 0 to 1.</summary>
    public bool useProbabilityToPushCharacters;
    public float probability = 1;

    /// <summary>Added along the attacker's right, up and forward axes.</summary>
    public bool useExtraPushDirection;
    public Vec3 extraPushDirection;
    public float extraPushForce;

    /// <summary>Pushes along the attacker's forward axis instead of the blade's.</summary>
    public bool ignoreMeleeWeaponAttackDirection;
    public bool useIgnoreTagsToPush;
    public List<string> tagsToIgnorePush = [];

    public bool useMatchPositionSystem = true;
    public float matchPositionOffset = 1.6f;

    /// <summary>Heals the attacker by a share of the damage it deals.</summary>
    public bool getHealthFromDamagingObjects;
    public float healthFromDamagingObjectsMutiplier = 1;
}
