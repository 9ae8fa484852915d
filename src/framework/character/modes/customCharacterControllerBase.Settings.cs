/*
 * Holds the values that describe an alternative body: its offsets, capsule, speeds, camera states,
 * combat ids and AI distances. Each setter only stores what it is given, without checking it or
 * applying it to the character. A new value therefore matters only when the field is next read,
 * and values that belong together have to be kept consistent by whoever sets them.
 */
namespace Tavrin.Characters;

// What the character takes over from the body, with setters that value events can be bound to.
public abstract partial class customCharacterControllerBase
{
    public Vec3 charactetPositionOffset;
    public Vec3 characterRotationOffset;

    /// <summary>
    /// A flag in spite of its verb, and one without a setter below, unlike setNewCameraStates and
    /// setAIValues.
    /// </summary>
    public bool setCapsuleColliderValues;
    public Vec3 capsuleColliderCenter;
    public float capsuleColliderRadius;
    public float capsuleColliderHeight;
    public int capsuleColliderDirection;
    public float characterRadius;

    /// <summary>
    /// Starts on, while the noRoot speeds start at 0, so a body that turns it off needs those
    /// speeds filled in.
    /// </summary>
    public bool useRootMotion = true;
    public float noRootWalkMovementSpeed;
    public float noRootRunMovementSpeed;
    public float noRootSprintMovementSpeed;
    public float noRootCrouchMovementSpeed;
    public float noRootWalkStrafeMovementSpeed;
    public float noRootRunStrafeMovementSpeed;

    public bool setNewCameraStates;
    public string newCameraStateThirdPerson = "";
    public string newCameraStateFirstPerson = "";

    public int customActionCategoryID;
    public int combatTypeID;
    /// <summary>
    /// Has no setter below, so it is assigned directly and is null until then.
    /// </summary>
    public Transform parentForCombatDamageTriggers;
    public string customRagdollInfoName = "";
    public string playerModeName = "Combat";
    public float placeToShootOffset;
    public float healthBarOffset;
    public bool hiddenFromAIAttacks;

    public bool setAIValues;
    /// <summary>
    /// This and the minimum are stored independently and not compared; whoever sets them keeps the
    /// minimum at or below the maximum.
    /// </summary>
    public float maxRandomTimeBetweenAttacks;
    public float minRandomTimeBetweenAttacks;
    public float newMinDistanceToEnemyUsingCloseCombat;
    public float newMinDistanceToCloseCombat;
    public float raycastPositionOffset = 1;

    public void setCharactetPositionOffsetValue(Vec3 value) => charactetPositionOffset = value;

    public void setCharacterRotationOffsetValue(Vec3 value) => characterRotationOffset = value;

    public void setCapsuleColliderCenterValue(Vec3 value) => capsuleColliderCenter = value;

    public void setCapsuleColliderRadiusValue(float value) => capsuleColliderRadius = value;

    public void setCapsuleColliderHeightValue(float value) => capsuleColliderHeight = value;

    /// <summary>
    /// Takes a float although the field is an int, and the cast drops the fraction instead of
    /// rounding: 1.9 becomes 1.
    /// </summary>
    public void setCapsuleColliderDirectionValue(float value) => capsuleColliderDirection = (int)value;

    public void setCharacterRadiusValue(float value) => characterRadius = value;

    public void setUseRootMotionValue(bool value) => useRootMotion = value;

    public void setNoRootWalkMovementSpeedValue(float value) => noRootWalkMovementSpeed = value;

    public void setNoRootRunMovementSpeedValue(float value) => noRootRunMovementSpeed = value;

    public void setNoRootSprintMovementSpeedValue(float value) => noRootSprintMovementSpeed = value;

    public void setNoRootCrouchMovementSpeedValue(float value) => noRootCrouchMovementSpeed = value;

    public void setNoRootWalkStrafeMovementSpeedValue(float value) => noRootWalkStrafeMovementSpeed = value;

    public void setNoRootRunStrafeMovementSpeedValue(float value) => noRootRunStrafeMovementSpeed = value;

    /// <summary>
    /// The doubled "set" comes from the field's own name. This switches the flag alone; the two
    /// state names have setters of their own.
    /// </summary>
    public void setSetNewCameraStatesValue(bool value) => setNewCameraStates = value;

    public void setNewCameraStateThirdPersonValue(string value) => newCameraStateThirdPerson = value;

    public void setNewCameraStateFirstPersonValue(string value) => newCameraStateFirstPerson = value;

    /// <summary>
    /// A float holds whole numbers exactly only up to 16,777,216, so a larger id could arrive as
    /// its neighbour.
    /// </summary>
    public void setCustomActionCategoryIDValue(float value) => customActionCategoryID = (int)value;

    /// <summary>
    /// Cut toward zero as well: 2.99 selects 2, so pass whole numbers.
    /// </summary>
    public void setCombatTypeIDValue(float value) => combatTypeID = (int)value;

    public void setCustomRagdollInfoNameValue(string value) => customRagdollInfoName = value;

    public void setPlayerModeNameValue(string value) => playerModeName = value;

    public void setPlaceToShootOffsetValue(float value) => placeToShootOffset = value;

    public void setHealthBarOffsetValue(float value) => healthBarOffset = value;

    public void setHiddenFromAIAttacksValue(bool value) => hiddenFromAIAttacks = value;

    /// <summary>
    /// Switches the flag alone and leaves the stored AI values as they are, so they can be filled
    /// in before or after it.
    /// </summary>
    public void setSetAIValuesValue(bool value) => setAIValues = value;

    public void setMaxRandomTimeBetweenAttacksValue(float value) => maxRandomTimeBetweenAttacks = value;

    public void setMinRandomTimeBetweenAttacksValue(float value) => minRandomTimeBetweenAttacks = value;

    public void setNewMinDistanceToEnemyUsingCloseCombatValue(float value) =>
        newMinDistanceToEnemyUsingCloseCombat = value;

    public void setNewMinDistanceToCloseCombatValue(float value) => newMinDistanceToCloseCombat = value;

    public void setRaycastPositionOffsetValue(float value) => raycastPositionOffset = value;
}
