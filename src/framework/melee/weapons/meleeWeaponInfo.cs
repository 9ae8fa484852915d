/*
 * Keeps the stance, movement and sprint choices of one attack list beside the attacks. Weapons
 * take mainAttackInfoList by reference from a shared record, so an edit to it reaches the others
 * that share it.
 */
namespace Tavrin.Melee;

/// <summary>The movement clips and attacks of one attack list.</summary>
public class meleeWeaponInfo
{
    public bool setNewMovementValues;
    public bool setNewIdleID;
    public int idleIDUsed;
    public bool useStrafeMode;
    public int strafeIDUsed;
    public bool activateStrafeModeOnLockOnTargetActive;
    public bool toggleStrafeModeIfRunningActive;
    public bool setSprintEnabledStateWithWeapon;
    public bool sprintEnabledStateWithWeapon;
    public bool setNewCrouchID;
    public int crouchIDUsed;
    public bool setNewMovementID;
    public int movementIDUsed;
    public List<attackInfo> mainAttackInfoList = [];
}
