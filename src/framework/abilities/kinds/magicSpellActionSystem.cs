/*
 * Runs a magic mode in two stages: enableOrDisableMagicSystem switches the mode and the
 * character's stance, and useMagicSpell, which refuses until the mode is on, casts. A cast picks a
 * spell through currentAttackIndex, charges its energy, then starts two routines side by side, one
 * timing the attack and one waiting to raise the effect. The attack routine writes attackInProcess
 * and two time stamps, which the next cast reads to decide whether to refuse, restart the list or
 * go on. Leaving the mode puts the stance back and clears the attack state through resumeState.
 */
using Tavrin.Characters;
using Tavrin.Core;

namespace Tavrin.Abilities;

/// <summary>
/// Turns a character into a caster: while its magic mode is on, each use casts the next spell of a list (or the next of
/// a requested type), plays its action, fires its remote events, raises its effect after a delay and pays for it from
/// the powers' energy. The mode also switches the character's strafing and its strafe and crouch sets.
/// </summary>
public class magicSpellActionSystem : Component
{
    /// <summary>A spell that is the only one of its type is not cast again this soon after it ended.</summary>
    const float SingleTypeRest = 0.4f;

    /// <summary>One spell.</summary>
    public class magicSpellActionInfo
    {
        public string Name = "";
        public string magicTypeName = "";
        public float energyAmountUsed;
        public float attackDuration;
        public float minDelayBeforeNextAttack;
        public bool useCustomAction;
        public string customActionName = "";
        public bool useRemoteEvent;
        public List<string> remoteEventNameList = [];

        /// <summary>Seconds before <see cref="eventOnMagicUsed"/>.</summary>
        public float delayToActiveEvent;

        /// <summary>The spell's effect.</summary>
        public EventList eventOnMagicUsed = new();
    }

    public bool magicSystemEnabled = true;
    public List<magicSpellActionInfo> magicSpellActionInfoList = [];
    public bool useAttackTypes;
    public bool useRandomAttackIndex;
    public bool resetIndexIfNotAttackAfterDelay;
    public float delayToResetIndexAfterAttack;
    public bool useEnergyOnMagic;
    public float generalEnergyUseMultiplier = 1;
    public bool useStrafeMode;
    public int strafeIDUsed;
    public bool setNewCrouchID;
    public int crouchIDUsed;
    public bool setPreviousStrafeModeOnDisableMagicSystem;
    public bool toggleStrafeModeIfRunningActive;
    public bool activateStrafeModeOnLockOnTargetActive;
    public bool deactivateStrafeModeOnLockOnTargetDeactivate;
    public bool useEventsOnAttack;
    public EventList eventOnAttackStart = new();
    public EventList eventOnAttackEnd = new();
    public bool useEventsOnEnableDisableMagicSystem;
    public EventList eventOnEnableMagicSystem = new();
    public EventList eventOnDisableMagicSystem = new();
    public bool showDebugPrint;
    public otherPowers mainOtherPowers;
    public playerController mainPlayerController;
    public remoteEventSystem mainRemoteEventSystem;

    public bool magicSystemActive;
    public magicSpellActionInfo currentMagicSpellActionInfo;
    /// <summary>
    /// Position of the spell to try next, since it moves on as soon as a spell is picked.
    /// </summary>
    public int currentAttackIndex;
    public bool attackInProcess;
    public float lastTimeAttackActive;
    public float lastTimeAttackComplete;
    public bool previousStrafeMode;
    /// <summary>
    /// The value -1 stands for no saved ID.
    /// </summary>
    public int previousStrafeID = -1;

    Routine spellCoroutine;
    Routine spellEventCoroutine;

    public void enableOrDisableMagicSystem(bool state)
    {
        if (!magicSystemEnabled)
            return;

        bool wasActive = magicSystemActive;
        magicSystemActive = state;
        if (useEventsOnEnableDisableMagicSystem)
            (state ? eventOnEnableMagicSystem : eventOnDisableMagicSystem).Raise();
        if (mainOtherPowers != null)
            mainOtherPowers.enableOrDisablePowersInfoPanel(state);

        var motor = mainPlayerController;
        if (state)
        {
            previousStrafeMode = motor.isStrafeModeActive();
            // A repeated enable keeps the ID saved first; reading it again would save
            // strafeIDUsed, set below, as if it were the character's own.
            if (previousStrafeID == -1)
                previousStrafeID = motor.getCurrentStrafeIDValue();
            if (useStrafeMode)
                motor.activateOrDeactivateStrafeMode(true);
            else
            {
                (previousStrafeMode, previousStrafeID) = (false, -1);
                motor.activateOrDeactivateStrafeMode(false);
                Print("checking strafe mode when returning thrown weapon");
            }
            if (toggleStrafeModeIfRunningActive)
                motor.disableStrafeModeExternallyIfIncreaseWalkSpeedActive = true;
            motor.setCurrentStrafeIDValue(strafeIDUsed);
            if (setNewCrouchID)
                motor.setCurrentCrouchIDValue(crouchIDUsed);
            return;
        }

        if (!wasActive)
            return;
        if (setPreviousStrafeModeOnDisableMagicSystem)
            motor.activateOrDeactivateStrafeMode(previousStrafeMode);
        else
            motor.setOriginalLookAlwaysInCameraDirectionState();
        if (previousStrafeID != -1)
            motor.setCurrentStrafeIDValue(previousStrafeID);
        if (toggleStrafeModeIfRunningActive)
            motor.disableStrafeModeExternallyIfIncreaseWalkSpeedActive = false;
        (previousStrafeMode, previousStrafeID) = (false, -1);
        if (setNewCrouchID)
            motor.setCurrentCrouchIDValue(0);
        resumeState();
    }

    public void useMagicSpell(string magicType)
    {
        Print("input activated");
        // The empty list is refused here because the clamp and the remainder further on need at
        // least one entry.
        if (!magicSystemActive || playerIsBusy() || magicSpellActionInfoList.Count == 0)
            return;
        // With a cast begun at 10.0 and a delay of 0.5, a call at 10.3 is refused and one at 10.6
        // passes. Index 0 skips the test, so the first spell of the list does not wait on this
        // delay.
        if (currentAttackIndex > 0 && currentMagicSpellActionInfo != null)
            if (Time.Now < lastTimeAttackActive + currentMagicSpellActionInfo.minDelayBeforeNextAttack)
                return;
        // Runs after the delay test, which therefore still sees the old index. With an attack
        // ended at 12 and a delay of 2, a call at 13 goes on along the list and one at 14.5 starts
        // at index 0.
        if (
            resetIndexIfNotAttackAfterDelay
            && !attackInProcess
            && Time.Now > lastTimeAttackComplete + delayToResetIndexAfterAttack
        )
            currentAttackIndex = 0;

        magicSpellActionInfo spell;
        if (useAttackTypes)
        {
            Print("attack all conditions checked");
            // FindOfType moves the index on by itself, which is why the Advance at the end is left
            // to the untyped path. A null leaves before anything is charged or started.
            spell = FindOfType(magicType);
            if (spell == null)
                return;
        }
        else
            spell = magicSpellActionInfoList[Math.Clamp(currentAttackIndex, 0, magicSpellActionInfoList.Count - 1)];

        currentMagicSpellActionInfo = spell;
        // An amount of 20 with a multiplier of 1.5 costs 30; a product of zero or less charges
        // nothing.
        float cost = spell.energyAmountUsed * generalEnergyUseMultiplier;
        if (useEnergyOnMagic && cost > 0 && mainOtherPowers != null)
            mainOtherPowers.usePowerBar(cost);
        // Separate routines let the effect come before or after the attack's end, and let either
        // be stopped without the other.
        Restart(ref spellCoroutine, Cast(spell));
        Restart(ref spellEventCoroutine, RaiseEffect(spell));
        if (!useAttackTypes)
            Advance();
    }

    /// <summary>
    /// Walks on from the current index to a spell of the type and leaves the index past it. In list
    /// order, with types fire, ice, fire, index 1 and a request for fire, ice is passed over, entry
    /// 2 is returned and the index wraps to 0. Null means that the lone spell is resting or the
    /// tries ran out.
    /// </summary>
    magicSpellActionInfo FindOfType(string magicType)
    {
        int ofType = magicSpellActionInfoList.Count(s => s.magicTypeName == magicType);
        // With one spell of the type, an attack that ended at 5.0 refuses a call at 5.3 and allows
        // one at 5.5. The last attack counts here whatever its type.
        if (ofType == 1 && (attackInProcess || Time.Now < lastTimeAttackComplete + SingleTypeRest))
        {
            Print("just one attack type available and it is in process, avoiding to play it again");
            return null;
        }
        for (int tries = 0; tries <= magicSpellActionInfoList.Count; tries++)
        {
            // currentAttackIndex is public and the list can shrink, so the clamp keeps the read
            // inside it.
            var spell = magicSpellActionInfoList[Math.Clamp(currentAttackIndex, 0, magicSpellActionInfoList.Count - 1)];
            Advance();
            if (spell.magicTypeName == magicType)
                return spell;
        }
        return null;
    }

    /// <summary>
    /// In list order three spells give 0, 1, 2, 0. The list must not be empty, or the remainder
    /// divides by zero.
    /// </summary>
    void Advance() =>
        currentAttackIndex = useRandomAttackIndex
            ? Rng.Range(0, magicSpellActionInfoList.Count)
            : (currentAttackIndex + 1) % magicSpellActionInfoList.Count;

    IEnumerator<Wait> Cast(magicSpellActionInfo spell)
    {
        eventOnAttackStart.RaiseIf(useEventsOnAttack);
        // minDelayBeforeNextAttack is measured from this stamp, the index reset and the
        // single-type rest from the one taken after the wait.
        lastTimeAttackActive = Time.Now;
        attackInProcess = true;
        if (spell.useRemoteEvent && mainRemoteEventSystem != null)
            foreach (var name in spell.remoteEventNameList)
                mainRemoteEventSystem.callRemoteEvent(name);
        if (spell.useCustomAction && mainPlayerController != null)
        {
            mainPlayerController.activateCustomAction(spell.customActionName);
            Print("attack activated :" + spell.customActionName);
        }
        yield return Wait.Seconds(spell.attackDuration);
        lastTimeAttackComplete = Time.Now;
        attackInProcess = false;
        eventOnAttackEnd.RaiseIf(useEventsOnAttack);
        Print("end of attack");
        yield return Wait.Frame;
    }

    static IEnumerator<Wait> RaiseEffect(magicSpellActionInfo spell)
    {
        yield return Wait.Seconds(spell.delayToActiveEvent);
        spell.eventOnMagicUsed.Raise();
    }

    /// <summary>
    /// Raises the end event even if no attack was running, and leaves both routines alone.
    /// </summary>
    public void resumeState()
    {
        attackInProcess = false;
        eventOnAttackEnd.RaiseIf(useEventsOnAttack);
    }

    public void checkLookAtTargetActiveState()
    {
        if (magicSystemActive && activateStrafeModeOnLockOnTargetActive)
            mainPlayerController.activateOrDeactivateStrafeMode(mainPlayerController.isPlayerLookingAtTarget());
    }

    public void checkLookAtTargetDeactivateState()
    {
        if (deactivateStrafeModeOnLockOnTargetDeactivate)
            mainPlayerController.activateOrDeactivateStrafeMode(false);
    }

    public bool playerIsBusy() =>
        mainPlayerController != null
        && (
            mainPlayerController.isUsingDevice()
            || mainPlayerController.isUsingSubMenu()
            || mainPlayerController.isPlayerMenuActive()
        );

    public bool canUseInput() => !playerIsBusy();

    /// <summary>
    /// A routine stopped during its wait does not reach the lines that clear attackInProcess, so
    /// the flag stays set until resumeState or a later cast clears it.
    /// </summary>
    public void stopActivateMagicSpellAction() => Stop(spellCoroutine);

    public void stopActivateMagicSpellEvent() => Stop(spellEventCoroutine);

    void Print(string line)
    {
        if (showDebugPrint)
            Log.Info(line, this);
    }
}
