/*
 * Tests the melee weapon state of the player in the volume, either once on request or on each step
 * of the base class's routine. Both paths get their answer from checkConditionResult, which looks
 * up the player's melee system and keeps it until the player leaves. The stepwise path adds two
 * flags that remember the last result raised, and leaving the volume resets them together with the
 * kept system.
 */
using Tavrin.Melee;

namespace Tavrin.SceneTools;

/// <summary>Met while the player carries the named blade, in hand, with its second ability on, as asked.</summary>
public class TVRMeleeConditionSystem : TVRConditionInfo
{
    public bool checkIfCarryinWeapon;
    public string weaponCarriedName = "";
    public bool checkIfWeaponOnHand;
    public bool checkIfWeaponSecondaryAbilityActive;

    /// <summary>Every step, raises a result only when it changes; without it, raises each step that it holds.</summary>
    public bool checkBothConditionsOnCoroutineUpdate;
    public bool currentConditionCompleteChecked;
    public bool currentConditionNotCompleteChecked;
    public grabbedObjectMeleeAttackSystem mainGrabbedObjectMeleeAttackSystem;
    public bool mainGrabbedObjectMeleeAttackSystemLocated;

    public override void checkIfConditionComplete()
    {
        if (checkIfPlayerAssigned())
            setConditionResult(checkConditionResult());
    }

    public bool checkConditionResult()
    {
        // A lookup that finds nothing leaves the flag false, so the next call tries again.
        if (!mainGrabbedObjectMeleeAttackSystemLocated)
        {
            mainGrabbedObjectMeleeAttackSystem = Directory?.getGrabbedObjectMeleeAttackSystem();
            mainGrabbedObjectMeleeAttackSystemLocated = mainGrabbedObjectMeleeAttackSystem != null;
        }
        var blade = mainGrabbedObjectMeleeAttackSystem;
        if (blade == null)
            return false;

        // A check that is not asked for counts as passed: with all three options off, having the
        // melee system is enough.
        bool result = !checkIfCarryinWeapon || blade.getCurrentMeleeWeaponName() == weaponCarriedName;
        if (checkIfWeaponOnHand)
            result &= blade.carryingObject;
        if (checkIfWeaponSecondaryAbilityActive)
            result &= blade.isSecondaryAbilityActiveOnCurrentWeapon();
        return result;
    }

    public override void checkConditionOnUpdateState()
    {
        if (!checkIfPlayerAssigned())
            return;

        bool result = checkConditionResult();
        if (!checkBothConditionsOnCoroutineUpdate)
        {
            if (result)
                setConditionResult(true);
            return;
        }

        // Both flags start false, so the first result is raised whichever it is. Results of false,
        // false, true, true, false raise not complete, complete, not complete.
        if (result && !currentConditionCompleteChecked)
        {
            (currentConditionCompleteChecked, currentConditionNotCompleteChecked) = (true, false);
            setConditionResult(true);
        }
        else if (!result && !currentConditionNotCompleteChecked)
        {
            (currentConditionCompleteChecked, currentConditionNotCompleteChecked) = (false, true);
            setConditionResult(false);
        }
    }

    public override void checkFunctionOnTriggerExit()
    {
        // Forgetting the system makes the next entry look it up on the player who enters then, and
        // clearing the flags lets that entry's first result be raised.
        base.checkFunctionOnTriggerExit();
        mainGrabbedObjectMeleeAttackSystem = null;
        mainGrabbedObjectMeleeAttackSystemLocated = false;
        currentConditionCompleteChecked = currentConditionNotCompleteChecked = false;
    }
}
