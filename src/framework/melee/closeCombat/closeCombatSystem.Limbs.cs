/*
 * Decides when the triggers on hands and feet can hit. For each attack, changeCollidersState first
 * stops the schedule of the attack before and disarms every limb, then arms the matching limbs at
 * once or leaves them to activateDamageTriggerCoroutine, which applies timed steps through Switch.
 * The two share limbIndexListOnCurrentAttack, the limbs picked for the attack. Setup runs the
 * other way round: getCombatPrefabs stores a template, assignBasicCombatTriggers copies it under
 * the bones, and udpateHitCombatInfo configures the copies and records their parents, which
 * setOriginalParentForDamageTriggers later needs.
 */
namespace Tavrin.Melee;

// The hit triggers on the hands and feet: which ones an attack arms, and the schedule that switches them.
public partial class closeCombatSystem
{
    /// <summary>How long the animator keeps leaving a block when an attack starts.</summary>
    const float CancelBlockHold = 0.3f;

    /// <summary>Seconds after an interruption before a wished-for block comes back.</summary>
    const float BlockResumeDelay = 0.3f;

    /// <summary>Layers the limbs hit, and that the surface ray sees.</summary>
    public LayerMask layerMaskToDamage;
    public bool useCustomIgnoreTags;
    public List<string> customTagsToIgnoreList = [];
    public float addForceMultiplier;

    /// <summary>Overrides the triggers' own choice of whether their blows set off a hit reaction.</summary>
    public bool setCanActivateReactionSystemTemporallyState;
    public bool canActivateReactionSystemTemporally;
    public float defaultArmHitDamage = 10;
    public float defaultLegHitDamage = 15;

    /// <summary>A limb's index is its trigger ID.</summary>
    public List<combatLimbInfo> combatLimbList = [];

    /// <summary>Schedule times are shares of the attack's duration.</summary>
    public bool useAnimationPercentageDuration = true;

    /// <summary>... given in percent.</summary>
    public bool useAnimationPercentageOver100;

    Routine damageTriggerCoroutine;
    /// <summary>
    /// Holds positions in combatLimbList, so that list must not be rebuilt while a schedule runs.
    /// </summary>
    readonly List<int> limbIndexListOnCurrentAttack = [];
    bool currentAttackCanBeBlocked;
    /// <summary>
    /// Not null while the limbs hang under another body; setOriginalParentForDamageTriggers does
    /// nothing without it.
    /// </summary>
    Transform newDamageTriggerParent;

    /// <summary>Disarms every limb and, with true, arms those of the attack at these indexes.</summary>
    public void changeCollidersState(bool state, colliderPlace place, int combatTypeIndex, int attackIndex)
    {
        // The stops come first, since a schedule still running for the attack before could arm
        // limbs again after the loop below has disarmed them.
        stopCheckEventInfoList();
        stopActivateDamageTriggerCoroutine();

        // The indexes are read only when arming, so a call that just disarms may pass any values.
        // The blockable flag then keeps the value of the last attack.
        var attack = state ? combatTypeInfoList[combatTypeIndex].combatAttackInfoList[attackIndex] : null;
        if (state)
            currentAttackCanBeBlocked = !attack.attackCantBeBlocked;

        // Every limb goes back to its base settings, because a schedule step or ApplyReaction may
        // have changed the radius, the detected-object rule or the reaction setting for one attack
        // only.
        foreach (var limb in combatLimbList)
        {
            var trigger = limb.hitCombatManager;
            trigger.setCurrentState(false);
            trigger.setIgnoreDetectedObjectsOnListState(false);
            trigger.setNewSphereColliderTriggerRadius(limb.originalTriggerRadius);
            trigger.setCustomDamageCanBeBlockedState(currentAttackCanBeBlocked);
            if (setCanActivateReactionSystemTemporallyState)
                trigger.setCanActivateReactionSystemTemporallyState(canActivateReactionSystemTemporally);
        }

        if (!state)
            return;

        limbIndexListOnCurrentAttack.Clear();
        for (int i = 0; i < combatLimbList.Count; i++)
        {
            if (!Arms(place, combatLimbList[i].limbType, i == combatLimbList.Count - 1))
                continue;

            var trigger = combatLimbList[i].hitCombatManager;
            // Without a schedule the limb can hit from now on. With one it is only noted in the
            // list and stays disarmed until a step switches it on.
            if (!attack.useDamageTriggerActiveInfo)
            {
                trigger.setCurrentState(true);
                trigger.setMainColliderEnabledState(true);
                ApplyReaction(trigger, attack);
            }
            limbIndexListOnCurrentAttack.Add(i);
            trigger.setCurrentAttackInfoIndex(combatTypeIndex, attackIndex);
        }

        // Started after the loop, because the routine switches the limbs that the loop has just
        // listed.
        if (attack.useDamageTriggerActiveInfo)
            damageTriggerCoroutine = Run(activateDamageTriggerCoroutine(combatTypeIndex, attackIndex));
    }

    /// <summary>Multiplies the limbs' damage; 0 or less counts as 1.</summary>
    public void setCollidersExtraDamageValue(float extraDamageValue)
    {
        foreach (var limb in combatLimbList)
            limb.hitCombatManager.setCurrentExtraDamageValue(extraDamageValue);
    }

    public void stopActivateDamageTriggerCoroutine() => Stop(damageTriggerCoroutine);

    /// <summary>The limbs' hit colliders: on while the mode is on or a combo runs.</summary>
    public void enableOrDisableCloseCombatTriggers(bool state)
    {
        foreach (var limb in combatLimbList)
            limb.hitCombatManager.setMainColliderEnabledState(state);
    }

    /// <summary>The ragdoll's switch of the limbs' colliders.</summary>
    public void enableOrDisableTriggers(bool value)
    {
        // Works on the limb's own Collider reference, not through hitCombat as the method above
        // does, and skips limbs that have none.
        foreach (var limb in combatLimbList)
            if (limb.trigger != null)
                limb.trigger.Enabled = value;
    }

    /// <summary>Moves the limb triggers under another body's bones.</summary>
    public void setNewParentForDamageTriggers(Transform newParent)
    {
        newDamageTriggerParent = newParent;
        if (newParent == null)
            return;

        foreach (var limb in combatLimbList)
        {
            // The parent is set first, since the local position is relative to it; zero then puts
            // each limb at the new parent's origin. The Body added here is taken off again by
            // setOriginalParentForDamageTriggers.
            limb.limb.Transform.SetParent(newParent);
            limb.limb.Transform.LocalPosition = Vec3.Zero;
            limb.limb.GetOrAdd<Body>().Kinematic = true;
        }
    }

    public void setOriginalParentForDamageTriggers()
    {
        if (newDamageTriggerParent == null)
            return;

        foreach (var limb in combatLimbList)
        {
            // The original parent is recorded by udpateHitCombatInfo. A limb that has none
            // recorded stays where it is and keeps its Body.
            if (limb.originalParent == null)
                continue;

            limb.limb.Transform.SetParent(limb.originalParent);
            limb.limb.Transform.LocalPosition = limb.originalLocalPosition;
            limb.hitCombatManager.setNewSphereColliderTriggerRadius(limb.originalTriggerRadius);
            if (limb.limb.TryGet(out Body body))
                body.Destroy();
        }
        newDamageTriggerParent = null;
    }

    /// <summary>Stores the template that <see cref="assignBasicCombatTriggers"/> copies.</summary>
    public void getCombatPrefabs(SceneObject template) => hitCombatPrefab = template;

    /// <summary>Puts a limb trigger, copied from the template, under each hand and foot.</summary>
    public void assignBasicCombatTriggers()
    {
        if (hitCombatPrefab == null)
        {
            Log.Info("Assign the hit combat prefab to create the combat limbs", this);
            return;
        }

        var bones = animator ?? Object.GetInChildren<Animator>();
        if (bones == null)
            Log.Info("Animator not found in character, make sure it has one assigned", this);
        else
        {
            // Empties the list only; destroying the trigger objects is the work of
            // removeLimbParts.
            combatLimbList.Clear();
            // The order fixes the trigger IDs: with all four bones found, left foot 0, right foot
            // 1, left hand 2, right hand 3. The right hand, being last, is also the one that Arms
            // picks for in_front. A missing bone moves the later limbs down by one.
            AddLimb(bones, HumanBone.LeftFoot, "Hit Combat Left Foot", defaultLegHitDamage, colliderPlace.left_leg);
            AddLimb(bones, HumanBone.RightFoot, "Hit Combat Right Foot", defaultLegHitDamage, colliderPlace.right_leg);
            AddLimb(bones, HumanBone.LeftHand, "Hit Combat Left Hand", defaultArmHitDamage, colliderPlace.left_arm);
            AddLimb(bones, HumanBone.RightHand, "Hit Combat Right Hand", defaultArmHitDamage, colliderPlace.right_arm);
        }

        animator = Object.GetInChildren<Animator>();
        udpateHitCombatInfo();
    }

    /// <summary>
    /// Leaves the radius at its default and the original parent empty; udpateHitCombatInfo must run
    /// afterwards to fill in the parent and give the trigger its ID, owner and layers.
    /// </summary>
    public void addCombatPlace(string limbName, float hitDamage, SceneObject limbObject, colliderPlace limbType) =>
        combatLimbList.Add(
            new()
            {
                name = limbName,
                hitDamage = hitDamage,
                limb = limbObject,
                limbType = limbType,
                hitCombatManager = limbObject.Get<hitCombat>(),
                trigger = limbObject.Get<Collider>(),
            }
        );

    /// <summary>Hands every limb trigger its owner, layers, damage, force, ID, size and ignored tags.</summary>
    public void udpateHitCombatInfo()
    {
        // Run this again after any change to the list, since the IDs are list positions, and only
        // while the limbs hang on their own bones: the current parent and local position are
        // stored as the original ones.
        for (int i = 0; i < combatLimbList.Count; i++)
        {
            var (limb, trigger) = (combatLimbList[i], combatLimbList[i].hitCombatManager);
            trigger.getOwner(Object);
            trigger.setCustomLayerMask(layerMaskToDamage);
            trigger.setNewHitDamage(limb.hitDamage);
            trigger.setAddForceMultiplierValue(addForceMultiplier);
            trigger.setTriggerId(i);
            trigger.setNewSphereColliderTriggerRadius(limb.originalTriggerRadius);
            trigger.setCustomTagsToIgnore(useCustomIgnoreTags ? customTagsToIgnoreList : null);
            (limb.originalParent, limb.originalLocalPosition) = (
                limb.limb.Transform.Parent,
                limb.limb.Transform.LocalPosition
            );
        }
        Log.Info("Info in hit triggers for combat updated", this);
    }

    /// <summary>Destroys every limb trigger of the character.</summary>
    public void removeLimbParts()
    {
        // Limbs moved under another body are outside this character's hierarchy, so the list is
        // needed to reach them. The search that follows catches triggers that are in the hierarchy
        // but not in the list, inactive ones included.
        foreach (var limb in combatLimbList)
            limb.limb?.Destroy();
        foreach (var trigger in Object.GetAllInChildren<hitCombat>(includeInactive: true))
            trigger.Object.Destroy();
        combatLimbList.Clear();
    }

    void AddLimb(Animator bones, HumanBone bone, string limbName, float damage, colliderPlace type)
    {
        var parent = bones.GetBone(bone);
        // A skeleton without this bone simply gets no limb there.
        if (parent == null)
            return;

        var copy = hitCombatPrefab.Copy(parent.Position, parent.Rotation);
        copy.Transform.SetParent(parent);
        (copy.Transform.LocalPosition, copy.Transform.LocalRotation) = (Vec3.Zero, Quat.Identity);
        var trigger = copy.Get<hitCombat>();
        // The collider starts off; enableOrDisableCloseCombatTriggers or an attack turns it on.
        trigger.setMainColliderEnabledState(false);
        // The list entry takes the bone's name, while the copied object is named limbName below.
        addCombatPlace(parent.Object.Name, damage, copy, type);
        trigger.setNewHitDamage(damage);
        copy.Name = limbName;
        copy.Active = true;
    }

    /// <summary>
    /// A paired place matches its left, right and paired limbs, so both_legs arms left_leg and
    /// right_leg. in_front also takes the last limb of the list, whatever its type. Other values
    /// need an exact match: leg doesn't arm a left_leg.
    /// </summary>
    static bool Arms(colliderPlace place, colliderPlace limb, bool isLast) =>
        place switch
        {
            colliderPlace.both => true,
            colliderPlace.both_legs => limb
                is colliderPlace.both_legs
                    or colliderPlace.right_leg
                    or colliderPlace.left_leg,
            colliderPlace.both_arms => limb
                is colliderPlace.both_arms
                    or colliderPlace.right_arm
                    or colliderPlace.left_arm,
            colliderPlace.in_front => limb == colliderPlace.in_front || isLast,
            _ => limb == place,
        };

    void ApplyReaction(hitCombat trigger, combatAttackInfo attack)
    {
        // Turns the reaction off only for an attack that asks for it while the override is on; the
        // next changeCollidersState puts the override's value back.
        if (
            setCanActivateReactionSystemTemporallyState
            && canActivateReactionSystemTemporally
            && attack.ignoreActivateReactionSystem
        )
            trigger.setCanActivateReactionSystemTemporallyState(false);
        trigger.setNewDamageReactionID(attack.damageReactionID);
    }

    IEnumerator<Wait> activateDamageTriggerCoroutine(int combatTypeIndex, int attackIndex)
    {
        var attack = combatTypeInfoList[combatTypeIndex].combatAttackInfoList[attackIndex];
        // The block is dropped for the attack and remembered, so that the end of the schedule can
        // bring it back.
        if (blockActive)
        {
            blockActivePreviously = true;
            disableBlockState();
        }
        if (canCancelBlockToStartAttackActive)
        {
            Trace("cancel block");
            animator.SetBool(cancelBlockReactionStateName, true);
            After(
                Wait.Seconds(CancelBlockHold),
                () =>
                {
                    animator.SetBool(cancelBlockReactionStateName, false);
                    canCancelBlockToStartAttackActive = false;
                }
            );
        }

        currentAttackCanBeBlocked = !attack.attackCantBeBlocked;
        if (attack.attackCantBeBlocked && useEventsOnAttackCantBeBlocked)
            eventOnAttackCantBeBlocked.Raise();

        // Step times count from here, not from the call that chose the attack.
        float start = Time.Now;
        var steps = attack.damageTriggerActiveInfoList;
        foreach (var step in steps)
        {
            // The mark lives on the attack's own data and survives a run that was stopped halfway,
            // so each run must clear it or the step would be skipped.
            step.delayTriggered = false;
            if (!useAnimationPercentageDuration)
                continue;

            // A delay of 40 in percent gives a share of 0.4; for an attack of 1.5 seconds at speed
            // 1.5, which lasts 1 second, the step is due after 0.4 seconds. Above 1 it falls after
            // the attack's end.
            float share = useAnimationPercentageOver100 ? step.delayToActiveTrigger / 100 : step.delayToActiveTrigger;
            if (share > 1)
                Trace("ERRRORORORROOROROR: DELAY IS HIGHER THAN 1 FIXXXXXXXXXXX ----------.........");
            step.calculatedPercentageAttackDuration = share * attack.ScaledDuration;
        }

        // An empty schedule waits for the next attack or the end of the combo, which stop it.
        for (int done = 0; done < steps.Count || steps.Count == 0; )
        {
            // Steps that fall due in the same frame run in list order, so the later entry decides
            // the limb's final state. After a long frame, an arming step at 0.2 and a disarming
            // one at 0.25 leave the limb disarmed.
            foreach (var step in steps)
            {
                float due = useAnimationPercentageDuration
                    ? step.calculatedPercentageAttackDuration
                    : step.delayToActiveTrigger;
                // A step with delay 0 is not yet due at the start time itself; the clock has to
                // move past it.
                if (step.delayTriggered || Time.Now <= start + due)
                    continue;

                foreach (int index in limbIndexListOnCurrentAttack)
                    Switch(combatLimbList[index].hitCombatManager, step, attack);
                step.delayTriggered = true;
                done++;
            }
            // No wait follows the last step, so the block check below runs in the same frame.
            if (done < steps.Count || steps.Count == 0)
                yield return Wait.Frame;
        }

        // While block input is paused the wish stays stored and nothing is scheduled.
        if (blockActivePreviously && !blockInputPaused)
        {
            blockActivePreviously = false;
            After(Wait.Seconds(BlockResumeDelay), () => setBlockActiveState(true));
        }
    }

    void Switch(hitCombat trigger, damageTriggerActiveInfo step, combatAttackInfo attack)
    {
        // A disarming step changes only this state and perhaps the radius; the collider stays
        // enabled.
        trigger.setCurrentState(step.activateDamageTrigger);
        if (step.activateDamageTrigger)
        {
            // Off and on, so that whatever already lies inside is met anew.
            trigger.setMainColliderEnabledState(false);
            trigger.setMainColliderEnabledState(true);
            if (attack.ignoreForcesToApplyOnAttack)
                trigger.setIgnoreForcesToApplyOnAttackActiveState(true);
            ApplyReaction(trigger, attack);
            if (attack.ignoreStoreDetectedObjectOnList)
                trigger.setIgnoreDetectedObjectsOnListState(true);
            trigger.setUseCastAllDamageDetectionState(step.useCastAllDamageDetection);
            checkSurfaceFoundOnAttack(false, null, -1);
        }

        // Applies to arming and disarming steps alike. The radius holds for later steps that set
        // none, until changeCollidersState restores the original.
        if (step.setNewTriggerRadius)
            trigger.setNewSphereColliderTriggerRadius(step.newTriggerRadius);
    }
}
