/*
 * Decides when an AI character uses an ability and works the ability's input. abilitiesAIBehavior
 * passes the mind's calls on to AIAbilitiesSystemBrain, whose updateBehavior measures the distance
 * and runs checkAttackState. When the interval, distance and angle allow, attackTarget presses the
 * current ability and starts HoldMainBrainBack, which pauses the mind's other behaviours for the
 * ability's duration. abilityInProcess prevents overlapping attacks, and lastTimeAttackActivated
 * is moved to the end of each ability so that the next interval counts from there.
 * setSystemActiveState must have run before updates have any effect.
 */
using Tavrin.Abilities;
using Tavrin.Characters;

namespace Tavrin.AI;

/// <summary>
/// Uses the character's abilities in a fight, beside whichever brain does the fighting: at random intervals, with the
/// target near and in front, it presses an ability (once, held a while, or on and off again) and holds the main brain
/// back for the ability's duration.
/// </summary>
public class AIAbilitiesSystemBrain : CombatBrain
{
    /// <summary>One ability that the brain may use, and how its input is worked.</summary>
    public class AIAbilityInfo
    {
        public string Name = "";
        /// <summary>
        /// Read only when setNextAbility looks for a candidate; setNewAbilityByName takes the
        /// ability even when this is off.
        /// </summary>
        public bool useAbilityEnabled = true;
        public bool isCurrentAbility;

        /// <summary>Press the ability through the abilities component.</summary>
        public bool sendSignalToActivateAbilityEnabled = true;
        /// <summary>
        /// Let go with a release after the hold time. If the toggle type is set as well, this one
        /// decides how the input ends.
        /// </summary>
        public bool abilityInputHoldType;
        /// <summary>
        /// Ended by a second press in place of a release.
        /// </summary>
        public bool abilityInputToggleType;
        /// <summary>
        /// Seconds between the press and its release or second press. It runs apart from
        /// abilityDuration: with 2 here and a duration of 5, the input ends after 2 seconds and the
        /// main brain resumes after 5.
        /// </summary>
        public float timeToHoldAndReleaseAbilityInput;

        /// <summary>Seconds for which the main brain holds back.</summary>
        public float abilityDuration;
        public bool useCustomRandomAttackRangeRate;
        public Vec2 customRandomAttackRangeRate;
        public bool useEventsOnAbility;
        public EventList eventOnAbilityStart = new();
        public EventList eventOnAbilityEnd = new();
    }

    public class AIAbilityStatesInfo
    {
        public string Name = "";
        public float minDistanceToAttack = 7;
        public bool isCurrentState;
    }

    public bool systemEnabled = true;

    /// <summary>Metres along the path; the current state's distance replaces it.</summary>
    public float currentMinDistanceToAttack = 7;

    /// <summary>Least and most seconds between ability attacks.</summary>
    public Vec2 randomAttackRangeRate;
    public bool changeAbilityAfterTimeEnabled;
    public bool changeAbilityRandomly;
    public Vec2 randomChangeAbilityRate;
    public int currentAbilityIndex;
    public List<AIAbilityInfo> AIAbilityInfoList = [];
    public int currentAbilityStateIndex;
    public List<AIAbilityStatesInfo> AIAbilityStatesInfoList = [];
    public playerAbilitiesSystem mainPlayerAbilitiesSystem;
    public playerController mainPlayerController;

    public bool systemActive;
    public float currentAttackRate;
    /// <summary>
    /// Start of the current interval. It is moved on activation, on first spotting a target and
    /// when an ability's hold on the main brain ends or is stopped.
    /// </summary>
    public float lastTimeAttackActivated;
    public bool abilityInProcess;
    /// <summary>
    /// This brain's own record of the mind's onSpotted, kept so that the moment of spotting can be
    /// told from the frames after it.
    /// </summary>
    public bool onSpotted;
    public bool checkingToChangeAbilityActive;
    public float lastTimeChangeAbility;
    public float timeToChangeAbility;
    public float currentPathDistanceToTarget;
    public AIAbilityInfo currentAIAbilityInfo;
    public AIAbilityStatesInfo currentAIAbilityStatesInfo;

    Routine abilityCoroutine;
    Routine pauseMainBehaviorCoroutine;

    findObjectivesSystem Mind => mainFindObjectivesSystem;

    protected override void OnStart()
    {
        if (!systemActive)
            return;
        // Cleared first, because setSystemActiveState ignores a call that asks for the state
        // already held.
        systemActive = false;
        setSystemActiveState(true);
    }

    public void setSystemActiveState(bool state)
    {
        if (!systemEnabled || systemActive == state)
            return;
        systemActive = state;
        if (state)
        {
            lastTimeAttackActivated = Time.Now;
            // The ability is looked up again by name and the first match wins, so names in the
            // list must be unique for the index to hold.
            if (currentAbilityIndex >= 0 && currentAbilityIndex < AIAbilityInfoList.Count)
                setNewAbilityByName(AIAbilityInfoList[currentAbilityIndex].Name);
            if (currentAbilityStateIndex >= 0 && currentAbilityStateIndex < AIAbilityStatesInfoList.Count)
                setNewAbilityStateByName(AIAbilityStatesInfoList[currentAbilityStateIndex].Name);
            // Comes after the ability is set, since that ability may bring its own range of
            // intervals.
            DrawAttackRate();
        }
        onSpotted = checkingToChangeAbilityActive = false;
        AnnounceCombatState(state);
    }

    /// <summary>
    /// The order differs by direction because setSystemActiveState does nothing while systemEnabled
    /// is false: enable before activating, deactivate before disabling.
    /// </summary>
    public void setSystemEnabledState(bool state)
    {
        if (systemEnabled == state)
            return;
        if (state)
        {
            systemEnabled = true;
            setSystemActiveState(true);
        }
        else
        {
            setSystemActiveState(false);
            systemEnabled = false;
        }
    }

    /// <summary>Nothing to copy: whether the mind is paused is read from it whenever it matters.</summary>
    public void updateAI() { }

    public void updateBehavior()
    {
        if (!systemActive || AIPaused)
            return;
        // The larger distance counts. An old path of 4 metres to a target now 13 metres away gives
        // 13, which is beyond the default 7; with no target the result is infinite and no attack
        // follows.
        currentPathDistanceToTarget = MathF.Max(Mind.currentPathDistanceToTarget, DistanceToTargetNow());
        checkAttackState();
    }

    public void updateAttackState(bool state) => canUseAttackActive = state;

    /// <summary>
    /// Metres in a straight line to where the target stands now. The mind's way to him may be a step old, left from a
    /// step aside, say, and a way is never shorter than the straight line: at the station the Adept threw his shockwave,
    /// whose reach is a few metres, at a hero thirteen metres off.
    /// </summary>
    float DistanceToTargetNow() =>
        Mind.targetToAttack == null
            ? float.PositiveInfinity
            : Vec3.Distance(mainPlayerController.Transform.Position, Mind.targetToAttack.Transform.Position);

    /// <summary>
    /// Runs on each update and gives up at the first condition not met. It needs a spotted target
    /// inside the mind's distance, then sees to the timed change of ability and last to the attack
    /// itself.
    /// </summary>
    public void checkAttackState()
    {
        if (!attackEnabled)
            return;
        insideMinDistanceToAttack = Mind.insideMinDistanceToAttack;
        if (!insideMinDistanceToAttack || attackStatePaused || !canUseAttackActive)
            return;

        if (!Mind.onSpotted)
        {
            // Losing sight also drops a running wait for a change of ability, so the next sighting
            // starts afresh.
            if (onSpotted)
                onSpotted = checkingToChangeAbilityActive = false;
            return;
        }

        // The interval starts at the sighting, so the first ability does not come at once: spotted
        // at 20 with a rate of 4, it can come only after 24.
        if (!onSpotted)
            (lastTimeAttackActivated, onSpotted) = (Time.Now, true);
        if (changeAbilityAfterTimeEnabled && !abilityInProcess)
        {
            // One pass draws the waiting time and later passes compare against it; setNextAbility
            // clears the flag, so the pass after a change draws anew.
            if (!checkingToChangeAbilityActive)
            {
                (lastTimeChangeAbility, checkingToChangeAbilityActive) = (Time.Now, true);
                timeToChangeAbility = Rng.Within(randomChangeAbilityRate);
            }
            else if (Time.Now > lastTimeChangeAbility + timeToChangeAbility)
                setNextAbility();
        }

        if (
            Time.Now > lastTimeAttackActivated + currentAttackRate
            && !abilityInProcess
            && currentPathDistanceToTarget <= currentMinDistanceToAttack
            && Mind.checkIfMinimumAngleToAttack()
        )
        {
            // Leaves the interval as it is, so the ability is used on the first update on which
            // the character is free and the other conditions still hold.
            if (mainPlayerController.actionActive || !mainPlayerController.canMove)
                return;
            attackTarget();
            if (showDebugPrint)
                Log.Info("activate ability attack " + currentAttackRate.ToText());
            // Drawn once for each attack and not on each frame, which would keep moving the moment
            // waited for.
            DrawAttackRate();
        }
    }

    void DrawAttackRate()
    {
        var info = currentAIAbilityInfo;
        currentAttackRate = Rng.Within(
            info != null && info.useCustomRandomAttackRangeRate
                ? info.customRandomAttackRangeRate
                : randomAttackRangeRate
        );
    }

    /// <summary>
    /// An unknown name, or a disabled system, leaves the current ability as it was. The interval
    /// already drawn also stays, even if the new ability has its own range.
    /// </summary>
    public void setNewAbilityByName(string abilityName)
    {
        if (!systemEnabled)
            return;
        int index = AIAbilityInfoList.FindIndex(a => a.Name == abilityName);
        if (index < 0)
            return;
        if (currentAIAbilityInfo != null)
            currentAIAbilityInfo.isCurrentAbility = false;
        currentAIAbilityInfo = AIAbilityInfoList[index];
        currentAIAbilityInfo.isCurrentAbility = true;
        currentAbilityIndex = index;
    }

    public void setNewAbilityStateByName(string stateName)
    {
        if (!systemEnabled)
            return;
        int index = AIAbilityStatesInfoList.FindIndex(s => s.Name == stateName);
        if (index < 0)
            return;
        if (currentAIAbilityStatesInfo != null)
            currentAIAbilityStatesInfo.isCurrentState = false;
        currentAIAbilityStatesInfo = AIAbilityStatesInfoList[index];
        currentAIAbilityStatesInfo.isCurrentState = true;
        currentAbilityStateIndex = index;
        // Overwrites a distance set through setNewMinDistanceToAttack, which therefore lasts only
        // until the next change of state.
        currentMinDistanceToAttack = currentAIAbilityStatesInfo.minDistanceToAttack;
    }

    public void setNextAbility()
    {
        int next = NextUsable(AIAbilityInfoList, currentAbilityIndex, changeAbilityRandomly, a => a.useAbilityEnabled);
        // An index outside the list means no change of ability.
        if (next >= 0 && next < AIAbilityInfoList.Count)
        {
            setNewAbilityByName(AIAbilityInfoList[next].Name);
            if (showDebugPrint)
                Log.Info("changing ability to " + AIAbilityInfoList[next].Name);
        }
        // Cleared even when no other ability was found, so a full new wait passes before the next
        // try.
        checkingToChangeAbilityActive = false;
    }

    public void setNewMinDistanceToAttack(float value) => currentMinDistanceToAttack = value;

    public void setChangeAbilityAfterTimeEnabledState(bool state) => changeAbilityAfterTimeEnabled = state;

    /// <summary>
    /// Presses the current ability without testing distance or interval, which is left to
    /// checkAttackState; with no current ability it does nothing.
    /// </summary>
    public void attackTarget()
    {
        if (showDebugPrint)
            Log.Info("activate ability attack");
        var ability = currentAIAbilityInfo;
        if (ability == null)
            return;

        stopPauseMainAttackBehaviorCoroutine();
        Restart(ref pauseMainBehaviorCoroutine, HoldMainBrainBack(ability.abilityDuration));
        // Must follow the stop above, which sets it to false.
        abilityInProcess = true;

        // Held and toggled abilities need a second signal later, so a routine raises their events
        // and sends both signals; the others are pressed once below.
        if (ability.abilityInputHoldType || ability.abilityInputToggleType)
        {
            Restart(ref abilityCoroutine, PressAndLetGo(ability));
            return;
        }
        if (ability.sendSignalToActivateAbilityEnabled)
            mainPlayerAbilitiesSystem.inputSelectAndPressDownNewAbility(ability.Name);
        ability.eventOnAbilityStart.RaiseIf(ability.useEventsOnAbility);
    }

    /// <summary>
    /// Pauses the mind's behaviours and gives them back after the wait. Started at 10 with a
    /// duration of 3 and a rate of 5, it ends at 13 and the next ability can come only after 18.
    /// </summary>
    IEnumerator<Wait> HoldMainBrainBack(float seconds)
    {
        Mind.setBehaviorStatesPausedState(true);
        yield return Wait.Seconds(seconds);
        Mind.setBehaviorStatesPausedState(false);
        abilityInProcess = false;
        lastTimeAttackActivated = Time.Now;
    }

    /// <summary>
    /// Works on the ability passed in, so a change of the current ability during the wait does not
    /// alter which one is ended.
    /// </summary>
    IEnumerator<Wait> PressAndLetGo(AIAbilityInfo ability)
    {
        if (ability.sendSignalToActivateAbilityEnabled)
            mainPlayerAbilitiesSystem.inputSelectAndPressDownNewSeparatedAbility(ability.Name);
        ability.eventOnAbilityStart.RaiseIf(ability.useEventsOnAbility);
        yield return Wait.Seconds(ability.timeToHoldAndReleaseAbilityInput);
        if (ability.sendSignalToActivateAbilityEnabled)
        {
            if (ability.abilityInputHoldType)
                mainPlayerAbilitiesSystem.inputSelectAndPressUpNewSeparatedAbility();
            else
                mainPlayerAbilitiesSystem.inputSelectAndPressDownNewSeparatedAbility(ability.Name);
        }
        ability.eventOnAbilityEnd.RaiseIf(ability.useEventsOnAbility);
    }

    /// <summary>
    /// Ends the routine where it stands: during the wait, that leaves out both the second signal
    /// and the end event.
    /// </summary>
    public void stopAbilityInputHoldCoroutine() => Stop(abilityCoroutine);

    /// <summary>
    /// Does by hand what HoldMainBrainBack does after its wait, since a stopped routine does not
    /// get there and would leave the mind paused. It also restarts the interval, even when nothing
    /// was running.
    /// </summary>
    public void stopPauseMainAttackBehaviorCoroutine()
    {
        Stop(pauseMainBehaviorCoroutine);
        Mind.setBehaviorStatesPausedState(false);
        lastTimeAttackActivated = Time.Now;
        abilityInProcess = false;
    }

    /// <summary>
    /// Lasts only until checkAttackState next copies the mind's own value over it.
    /// </summary>
    public void updateInsideMinDistance(bool state) => insideMinDistanceToAttack = state;

    public void resetBehaviorStates() => insideMinDistanceToAttack = false;

    public override void resetStates() { }

    public void resetAttackState() { }

    public void disableOnSpottedState() { }
}

/// <summary>Lets the mind use abilities beside its way of fighting.</summary>
public class abilitiesAIBehavior : AIBehaviorInfo
{
    public AIAbilitiesSystemBrain mainAIAbilitiesSystemBrain;

    /// <summary>
    /// Null while the behaviour is disabled, so the calls below are dropped. That includes
    /// setSystemActiveState, so a brain that was active stays so unless it is stopped before the
    /// behaviour is disabled.
    /// </summary>
    AIAbilitiesSystemBrain Brain => behaviorEnabled ? mainAIAbilitiesSystemBrain : null;

    public override void updateAI() => Brain?.updateAI();

    public override void updateAIBehaviorState() => Brain?.updateBehavior();

    public override void updateAIAttackState(bool state) => Brain?.updateAttackState(state);

    public override void setSystemActiveState(bool state) => Brain?.setSystemActiveState(state);

    public override bool carryingWeapon() => false;
}
