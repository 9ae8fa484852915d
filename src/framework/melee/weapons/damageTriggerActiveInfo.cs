namespace Tavrin.Melee;

/// <summary>One moment of an attack: the blade is armed or disarmed, resized, moved or made to call events.</summary>
public class damageTriggerActiveInfo
{
    /// <summary>Seconds from the attack's start, or a share of the attack when the weapon times by shares.</summary>
    public float delayToActiveTrigger;

    /// <summary>True arms the blade, false disarms it.</summary>
    public bool activateDamageTrigger = true;
    public bool delayTriggered;

    public bool setNewTriggerScale;
    public Vec3 newTriggerScale;
    public Vec3 newTriggerOffset;

    /// <summary>With <see cref="setNewTriggerScale"/>, restores the blade's own size instead.</summary>
    public bool setOriginalScale = true;

    /// <summary>Sweeps a capsule ahead of the blade each frame until this step, for blades too fast for their trigger.</summary>
    public bool checkSurfacesWithCapsuleRaycast;
    public float checkSurfaceCapsuleRaycastRadius;

    /// <summary>Moves the blade's trigger to a limb, or before the character.</summary>
    public bool changeDamageTriggerToLimb;
    public HumanBone limbToPlaceTrigger;
    public bool placeTriggerInFrontOfCharacter;

    public bool useEventOnAttack;
    public EventList eventOnAtatck = new();

    /// <summary>Seconds, worked out from the share when the weapon times by shares.</summary>
    public float calculatedPercentageAttackDuration;

    public bool useRangeAttackID;
    public int rangeAttackID;
    public bool disableRangeAttackID;
    public int rangeAttackIDToDisable;

    public damageTriggerActiveInfo() { }

    /// <summary>A step with every setting of another, but its own events and no run-time state.</summary>
    public damageTriggerActiveInfo(damageTriggerActiveInfo other)
    {
        delayToActiveTrigger = other.delayToActiveTrigger;
        activateDamageTrigger = other.activateDamageTrigger;
        setNewTriggerScale = other.setNewTriggerScale;
        newTriggerScale = other.newTriggerScale;
        newTriggerOffset = other.newTriggerOffset;
        setOriginalScale = other.setOriginalScale;
        checkSurfacesWithCapsuleRaycast = other.checkSurfacesWithCapsuleRaycast;
        checkSurfaceCapsuleRaycastRadius = other.checkSurfaceCapsuleRaycastRadius;
        changeDamageTriggerToLimb = other.changeDamageTriggerToLimb;
        limbToPlaceTrigger = other.limbToPlaceTrigger;
        placeTriggerInFrontOfCharacter = other.placeTriggerInFrontOfCharacter;
        useEventOnAttack = other.useEventOnAttack;
        useRangeAttackID = other.useRangeAttackID;
        rangeAttackID = other.rangeAttackID;
        disableRangeAttackID = other.disableRangeAttackID;
        rangeAttackIDToDisable = other.rangeAttackIDToDisable;
    }
}
