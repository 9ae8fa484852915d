/*
 * Drives the damage triggers of one or two blades through an attack.
 * activateDamageTriggerCoroutine runs once per blade, either with a single arm and disarm time or
 * with a list of timed steps, each carried out by FireStep. A step can arm or disarm, resize the
 * box, move the trigger to a limb or raise events, while SweepInto covers the time before an
 * arming step is due. damageTriggerInProcess tells the attack coroutine that blade work is left,
 * and hitCombatParentChanged that a trigger is off its weapon.
 */
using Tavrin.Core;

namespace Tavrin.Melee;

// The blade during a swing: its trigger armed and disarmed step by step, moved to a limb or resized, and swept
// ahead of a blade too fast for its trigger.
public partial class grabbedObjectMeleeAttackSystem
{
    /// <summary>A step timeline younger than this is not restarted.</summary>
    const float ResetMinAge = 0.05f;

    const string LateStepWarning =
        "ERRRORORORROOROROR: DELAY IS HIGHER THAN 1 FIXXXXXXXXXXX----------------------------------------.............................................";

    public Transform raycastCheckTransfrom;
    /// <summary>
    /// Objects the sweep has already handed to the trigger. It is emptied when a step fires, so the
    /// same object can be reported again after that.
    /// </summary>
    public List<SceneObject> detectedObjectsOnReturn = [];

    /// <summary>The sweep ahead of the blade and what it last found.</summary>
    public float capsuleCastRadius = 1;
    public float capsuleCastDistance = 2;
    public Vec3 currentRayOriginPosition;
    public Vec3 currentRayTargetPosition;
    public float distanceToTarget;
    public Vec3 rayDirection;
    public Vec3 point1;
    public Vec3 point2;
    public List<Collider> hits = [];

    /// <summary>
    /// Each blade has its own routine, so they can be stopped and restarted separately.
    /// </summary>
    Routine damageTriggerCoroutine;
    Routine dualWieldDamageTriggerCoroutine;

    /// <summary>The step clock stands still while the animation is frozen.</summary>
    bool AnimationFrozen => mainAnimator != null && mainAnimator.Speed <= 0;

    /// <param name="enableMainHitCombat">True for the main blade, false for the second of a pair.</param>
    public IEnumerator<Wait> activateDamageTriggerCoroutine(bool enableMainHitCombat)
    {
        Trace("activate attack");
        Trace(attackActivatedOnAir ? "Attack on air " : "Attack on ground");
        // From here until it is lowered, this flag keeps the attack coroutine from finishing.
        damageTriggerInProcess = true;
        lastTimeDamageTriggerActivated = Time.Now;

        var trigger = enableMainHitCombat ? currentHitCombat : dualWieldHitCombat;
        var attack = currentAttackInfo;
        var weapon = currentMeleeWeapon;
        // A restart can come while the blade is armed, so each run begins from the disarmed state.
        trigger.setCurrentState(false);
        checkSetArmorActiveState(false);
        trigger.setIgnoreDetectedObjectsOnListState(false);
        trigger.setNewDamageTypeID(weapon.useGeneralDamageTypeID ? weapon.generalDamageTypeID : attack.damageTypeID);

        // The second blade has one list for ground and air; only the main blade has a separate
        // list for attacks in the air.
        var steps =
            !enableMainHitCombat ? attack.dualWieldDamageTriggerActiveInfoList
            : attackActivatedOnAir ? attack.attackOnAirDamageTriggerActiveInfoList
            : attack.damageTriggerActiveInfoList;
        float duration = AttackDuration;
        float start = Time.Now;

        if (attack.useSingleSlashDamageInfo)
        {
            // An earlier attack may have left the trigger on a limb or resized, and this mode has
            // no steps to undo that.
            ReturnTriggerToWeapon(trigger, enableMainHitCombat);
            RestoreTriggerBox(enableMainHitCombat);
            // With a duration of 0.8, a value of 40 on the 100 scale or 0.4 as a share both give
            // 0.32 seconds; without percentages the value is already in seconds.
            float arm = StepTime(attack.delayToActivateSingleSlashDamageTrigger, weapon, duration);
            float disarm = StepTime(attack.delayToDeactivateSingleSlashDamageTrigger, weapon, duration);
            bool armed = false;
            while (true)
            {
                // Moving the start forward by the frame time keeps the elapsed time unchanged:
                // after 0.06 frozen seconds, a strike due at 10.32 comes at 10.38.
                if (AnimationFrozen)
                    start += Time.Delta;
                // Only one branch runs per frame, so the blade stays armed for at least a frame
                // even if the disarm time is not later than the arm time.
                if (!armed && Time.Now > start + arm)
                {
                    armed = true;
                    Strike(trigger, attack, enableMainHitCombat, true);
                }
                else if (armed && Time.Now > start + disarm)
                {
                    Strike(trigger, attack, enableMainHitCombat, false);
                    break;
                }
                yield return Wait.Frame;
            }
            yield return Wait.Frame;
            damageTriggerInProcess = false;
            yield break;
        }

        foreach (var step in steps)
        {
            // Steps belong to the attack's data and keep their marks between runs, so without this
            // reset a second swing would skip them.
            step.delayTriggered = false;
            if (!weapon.useAnimationPercentageDuration)
                continue;

            // The share is a fraction of the duration: 50 on the 100 scale becomes 0.5, which for
            // a duration of 0.8 is 0.4 seconds.
            float share = weapon.useAnimationPercentageOver100
                ? step.delayToActiveTrigger / 100
                : step.delayToActiveTrigger;
            step.calculatedPercentageAttackDuration = duration * share;
            // The step is only reported, not dropped. A share of 1.2 on 0.8 seconds fires after
            // 0.96, and the attack coroutine waits for it.
            if (share > 1)
                Log.Info(LateStepWarning, this);
        }
        detectedObjectsOnReturn.Clear();

        int fired = 0;
        // The loop ends once each step has fired; an empty list skips it altogether.
        while (fired < steps.Count)
        {
            if (AnimationFrozen)
                start += Time.Delta;
            // Steps are timed independently, so their order in the list matters only when several
            // fall due in the same frame; they then fire in list order.
            foreach (var step in steps)
            {
                if (step.delayTriggered)
                    continue;

                float time = weapon.useAnimationPercentageDuration
                    ? step.calculatedPercentageAttackDuration
                    : step.delayToActiveTrigger;
                if (Time.Now > start + time)
                {
                    FireStep(step, trigger, attack, enableMainHitCombat);
                    fired++;
                }
                else if (
                    checkSurfacesWithCapsuleRaycastEnabled
                    && step.checkSurfacesWithCapsuleRaycast
                    && step.activateDamageTrigger
                )
                    SweepInto(trigger, step.checkSurfaceCapsuleRaycastRadius, enableMainHitCombat);
            }
            // The attack can be taken away while its steps are running; the remaining steps are
            // then abandoned.
            if (currentAttackInfo == null)
                break;
            yield return Wait.Frame;
        }

        // The in-process flag outlives the last step by two frames, which holds back the attack's
        // cleanup for that long.
        yield return Wait.Frame;
        yield return Wait.Frame;
        damageTriggerInProcess = false;
    }

    public void stopActivateDamageTriggerCoroutine() => Stop(damageTriggerCoroutine);

    public void stopActivateDamageDualWieldTriggerCoroutine() => Stop(dualWieldDamageTriggerCoroutine);

    /// <summary>Plays the blade's steps of the running attack again from the first, for a swing that repeats.</summary>
    public void resetActivateDamageTriggerCoroutine()
    {
        // Ignored when no blade is at work, and for the first 0.05 seconds of a run, so calls in
        // quick succession do not keep restarting it.
        if (!damageTriggerInProcess || Time.Now <= lastTimeDamageTriggerActivated + ResetMinAge)
            return;

        Trace("Resetinng Activate Damage Trigger Coroutine on Melee Weapons");
        Restart(ref damageTriggerCoroutine, activateDamageTriggerCoroutine(true));
        if (isDualWieldWeapon && dualWieldHitCombat != null)
            Restart(ref dualWieldDamageTriggerCoroutine, activateDamageTriggerCoroutine(false));
    }

    /// <summary>Gathers what a capsule ahead of the blade overlaps, for blades too fast for their trigger.</summary>
    public void checkSurfacesDetectedRaycast(float capsuleRadius, bool enableMainHitCombat)
    {
        // Clearing first means that an early return leaves no results of an older sweep for
        // SweepInto to use.
        hits.Clear();
        var check = enableMainHitCombat
            ? raycastCheckTransfrom
            : mainDualWieldMeleeWeaponObjectSystem?.raycastCheckTransfrom;
        // Both blades use the layer mask of currentHitCombat, so it is needed even when the second
        // blade sweeps.
        if (check == null || currentHitCombat == null)
            return;

        currentRayOriginPosition = check.Position;
        currentRayTargetPosition = currentRayOriginPosition + check.Forward * capsuleCastDistance;
        distanceToTarget = Vec3.Distance(currentRayOriginPosition, currentRayTargetPosition);
        rayDirection = (currentRayTargetPosition - currentRayOriginPosition).Normalized;
        // The capsule's end points are moved inward by capsuleCastRadius at both ends. With the
        // defaults, distance 2 and radius 1, both lie 1 ahead of the origin, so the capsule is a
        // sphere.
        point1 = currentRayOriginPosition + rayDirection * capsuleCastRadius;
        point2 = currentRayTargetPosition - rayDirection * capsuleCastRadius;
        Physics.OverlapCapsule(point1, point2, capsuleRadius, hits, currentHitCombat.layerMask);
    }

    /// <summary>
    /// Changes the main blade's box only; the second blade's box is reached through
    /// mainDualWieldMeleeWeaponObjectSystem.
    /// </summary>
    public void setHitCombatScale(Vec3 size)
    {
        if (currentHitCombatBoxCollider != null)
            currentHitCombatBoxCollider.Size = size;
    }

    public void setHitCombatOffset(Vec3 center)
    {
        if (currentHitCombatBoxCollider != null)
            currentHitCombatBoxCollider.Center = center;
    }

    public void setOriginalHitCombatScale() => setHitCombatScale(originalHitCombatColliderSize);

    public void setOriginalHitCombatOffset() => setHitCombatOffset(originalHitCombatColliderCenter);

    /// <summary>
    /// Turns a configured delay into seconds from the start of the swing, by the weapon's choice of
    /// unit.
    /// </summary>
    static float StepTime(float value, grabPhysicalObjectMeleeAttackSystem weapon, float duration) =>
        !weapon.useAnimationPercentageDuration ? value
        : weapon.useAnimationPercentageOver100 ? value / 100 * duration
        : value * duration;

    /// <summary>
    /// Called each frame while an arming step with the capsule option is still waiting, so contacts
    /// are reported before the trigger itself is armed.
    /// </summary>
    void SweepInto(hitCombat trigger, float radius, bool main)
    {
        checkSurfacesDetectedRaycast(radius, main);
        foreach (var found in hits)
        {
            // Compared by object and not by collider, so an object with several colliders is
            // reported once between two steps.
            if (detectedObjectsOnReturn.Contains(found.Object))
                continue;
            trigger.checkTriggerInfo(found, true);
            detectedObjectsOnReturn.Add(found.Object);
        }
    }

    void FireStep(damageTriggerActiveInfo step, hitCombat trigger, attackInfo attack, bool main)
    {
        // The swing check is held back here and made near the end of the method, after the box has
        // its new size and place.
        Strike(trigger, attack, main, step.activateDamageTrigger, swingCheck: false);
        step.delayTriggered = true;

        if (step.setNewTriggerScale)
        {
            if (step.setOriginalScale)
                RestoreTriggerBox(main);
            else if (main)
            {
                setHitCombatScale(step.newTriggerScale);
                // A zero offset means that the box keeps its present centre.
                if (step.newTriggerOffset != Vec3.Zero)
                    setHitCombatOffset(step.newTriggerOffset);
            }
            else
            {
                mainDualWieldMeleeWeaponObjectSystem.setHitCombatScale(step.newTriggerScale);
                if (step.newTriggerOffset != Vec3.Zero)
                    mainDualWieldMeleeWeaponObjectSystem.setHitCombatOffset(step.newTriggerOffset);
            }
        }

        // A limb placement lasts only until the next step that does not ask for one; that step
        // brings the main trigger back.
        if (step.changeDamageTriggerToLimb)
            PlaceTriggerOnLimb(step, trigger);
        else
            ReturnTriggerToWeapon(trigger, main);

        if (step.useEventOnAttack)
            step.eventOnAtatck.Raise();
        // A step can switch one range attack on and another off, since both IDs are compared for
        // each entry.
        if (currentGrabbedWeaponInfo is { useRangeAttackID: true } info)
            foreach (var range in info.rangeAttackInfoList)
            {
                if (step.useRangeAttackID && range.rangeAttackID == step.rangeAttackID)
                    range.eventOnRangeAttack.Raise();
                if (step.disableRangeAttackID && range.rangeAttackID == step.rangeAttackIDToDisable)
                    range.eventOnDisableRangeAttack.Raise();
            }

        if (step.activateDamageTrigger)
            SwingCheck(main);
        detectedObjectsOnReturn.Clear();
    }

    /// <summary>Arms or disarms a blade, and its armour with it.</summary>
    void Strike(hitCombat trigger, attackInfo attack, bool main, bool arm, bool swingCheck = true)
    {
        trigger.setCurrentState(arm);
        checkSetArmorActiveState(arm);
        // Disarming does not lift the ignore state; the next run of the coroutine does, or an
        // abort.
        if (arm && attack.ignoreDetectedObjectsOnList)
            trigger.setIgnoreDetectedObjectsOnListState(true);
        trigger.setNewDamageReactionID(attack.damageReactionID);
        if (arm && swingCheck)
            SwingCheck(main);
    }

    /// <summary>The sound of a blade cutting the air.</summary>
    void SwingCheck(bool main)
    {
        // Set before the call, so the surface check runs with the flag of the blade that is
        // swinging.
        checkingNoDamageDetectionOnDualWieldTriggerActive = !main;
        checkSurfaceFoundOnAttack(false);
    }

    void PlaceTriggerOnLimb(damageTriggerActiveInfo step, hitCombat trigger)
    {
        var target = step.placeTriggerInFrontOfCharacter
            ? parentToPlaceTriggerInFrontOfCharacter.Or(playerControllerGameObject.Transform)
            : mainPlayerController.getCharacterHumanBone(step.limbToPlaceTrigger);
        // Without a target the trigger stays where it is and counts as not moved.
        if (target == null)
            return;

        // The parent is set before the pose, since the zero position is meant relative to the
        // limb.
        trigger.Transform.SetParent(target);
        trigger.Transform.SetLocalPose(Vec3.Zero, Quat.Identity);
        // The ray parent goes along with the trigger and comes back with it in
        // ReturnTriggerToWeapon.
        if (currentMeleeWeapon.raycastCheckTransformParent is { } rays)
        {
            rays.SetParent(trigger.Transform);
            rays.SetLocalPose(Vec3.Zero, Quat.Identity);
        }
        hitCombatParentChanged = true;
    }

    void ReturnTriggerToWeapon(hitCombat trigger, bool main)
    {
        // Does nothing unless the main trigger was moved, so callers may use it freely at each
        // step and at the end of the attack.
        if (!main || !hitCombatParentChanged || currentMeleeWeapon == null)
            return;

        var point = currentMeleeWeapon.objectRotationPoint;
        trigger.Transform.SetParent(point);
        // The position goes back to the stored original, while the rotation is set to identity
        // under the weapon's rotation point.
        trigger.Transform.SetLocalPose(originalHitCombatColliderPosition, Quat.Identity);
        if (currentMeleeWeapon.raycastCheckTransformParent is { } rays)
        {
            rays.SetParent(point);
            rays.SetLocalPose(Vec3.Zero, Quat.Identity);
        }
        hitCombatParentChanged = false;
    }

    /// <summary>
    /// Undoes the size and centre set by a step; the second blade is skipped when there is no
    /// second weapon object.
    /// </summary>
    void RestoreTriggerBox(bool main)
    {
        if (main)
        {
            setOriginalHitCombatScale();
            setOriginalHitCombatOffset();
        }
        else if (mainDualWieldMeleeWeaponObjectSystem != null)
        {
            mainDualWieldMeleeWeaponObjectSystem.setOriginalHitCombatScale();
            mainDualWieldMeleeWeaponObjectSystem.setOriginalHitCombatOffset();
        }
    }
}
