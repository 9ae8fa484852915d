/*
 * Answers the blade triggers' reports of a blow, or of a swing that met nothing. Two flags tell
 * whether the main or the second blade is reporting, and checkSurfaceFoundOnAttack asks that
 * blade's trigger what it struck. From there it finds the point of impact, cuts, pushes and heals,
 * and last plays the surface by its name. Cutting mode comes in by
 * checkObjectsDetectedOnCuttingMode, which goes straight to the sound and sparks of each surface
 * that the slice met.
 */
using Tavrin.Core;

namespace Tavrin.Melee;

// What a blow sets off: events of its trigger id, the sound and sparks of the surface, a push, a cut and a drain of life.
public partial class grabbedObjectMeleeAttackSystem
{
    /// <summary>Seconds within which the same surface sounds only once in an attack.</summary>
    const float SurfaceSoundRepeat = 0.5f;

    /// <summary>Least seconds between two cuts of a pair of blades in one attack.</summary>
    const float PairCutInterval = 0.3f;

    /// <summary>Metres that the impact ray reaches past the nearest point of what was struck.</summary>
    const float ImpactRayReach = 0.5f;

    public bool meleeAttackSoundPaused;
    public float lastTimeSurfaceAudioPlayed;
    /// <summary>
    /// -1 matches no index, so the first surface is not taken for a repeat.
    /// </summary>
    public int lastSurfaceDetecetedIndex = -1;
    public bool checkingDamageDetectionOnDualWieldTriggerActive;
    public bool checkingNoDamageDetectionOnDualWieldTriggerActive;
    public bool cutActivatedOnAttackChecked;
    public float lastTimeCutActiveOnAttack;
    public LayerMask currentLayerMaskToCheck;

    /// <summary>The main blade's report of a damaging blow.</summary>
    public void setDamageDetectedOnTriggerById(int id)
    {
        if (!carryingObject)
            return;

        var reporter = checkingDamageDetectionOnDualWieldTriggerActive ? dualWieldHitCombat : currentHitCombat;
        checkingDamageDetectionOnDualWieldTriggerActive = false;
        var info = currentGrabbedWeaponInfo;
        var entry = info is { useEventsOnDamageDetected: true }
            ? info.eventOnDamageInfoList.Find(entry => entry.damageInfoID == id)
            : null;
        // Without an entry for this id the report ends here, before the surface check. The flag is
        // lowered so that it can't send a later main-blade report to the second blade.
        if (entry == null)
        {
            checkingNoDamageDetectionOnDualWieldTriggerActive = false;
            return;
        }

        entry.eventOnDamageDetected.Raise();
        // The struck object must be read before checkSurfaceFoundOnAttack, which clears it on the
        // trigger.
        if (entry.useRemoteEvent && reporter != null && reporter.getLastSurfaceDetected() is { } struck)
        {
            Trace("object detected to set remote event");
            if (
                !info.checkObjectsToUseRemoteEventsOnDamage
                || info.layerToUseRemoteEventsOnDamage.Contains(struck.Layer)
            )
                TVR_Utils.activateRemoteEvents(entry.remoteEventNameList, struck);
        }
        checkSurfaceFoundOnAttack(true);
    }

    public void setDamageDetectedOnDualWieldTriggerById(int id)
    {
        // One flag picks the trigger asked for the remote event, the other the trigger asked for
        // the surface; each is lowered separately once it is read.
        checkingDamageDetectionOnDualWieldTriggerActive = checkingNoDamageDetectionOnDualWieldTriggerActive = true;
        setDamageDetectedOnTriggerById(id);
    }

    public void setNoDamageDetectedOnTriggerById(SceneObject surface)
    {
        checkingNoDamageDetectionOnDualWieldTriggerActive = false;
        checkSurfaceFoundOnAttack(true);
    }

    public void setNoDamageDetectedOnDualWieldTriggerById(SceneObject surface)
    {
        checkingNoDamageDetectionOnDualWieldTriggerActive = true;
        checkSurfaceFoundOnAttack(true);
    }

    /// <summary>Finds what a blow struck, and plays its surface.</summary>
    /// <param name="surfaceLocated">False for a swing that met nothing.</param>
    public void checkSurfaceFoundOnAttack(bool surfaceLocated)
    {
        if (!checkSurfaceInfoEnabled || objectThrown || currentMeleeWeapon == null)
            return;

        string name = surfaceInfoOnMeleeAttackNameForSwingOnAir;
        var (position, normal) = (Vec3.Zero, Vec3.Zero);
        bool second = checkingNoDamageDetectionOnDualWieldTriggerActive && dualWieldHitCombat != null;
        var reporter = second ? dualWieldHitCombat : currentHitCombat;
        checkingNoDamageDetectionOnDualWieldTriggerActive = false;

        if (surfaceLocated && reporter != null)
        {
            var struck = reporter.getLastSurfaceDetected();
            // Cleared once read, so that a later report can't play the same strike again.
            reporter.setLastSurfaceDetected(null);
            currentLayerMaskToCheck = reporter.layerMask;
            if (struck == null)
                Trace("SURFACE NOT FOUND BY TRIGGER!!!!!!!!!!");
            else
            {
                (position, normal) = ImpactOn(struck, second);
                // These three come before the name is read, because a false from Read ends the
                // method: such a blow still cuts, pushes and heals, but has no sound or sparks.
                CutOnAttack(second);
                PushOnAttack(struck);
                DrainLife();
                if (
                    !MeleeSurfaceNames.Read(
                        struck,
                        currentMeleeWeapon,
                        ref name,
                        ref surfaceLocated,
                        showDebugPrint ? this : null
                    )
                )
                    return;
            }
        }

        var attack = currentAttackInfo;
        checkSurfaceFoundOnAttackToProcess(
            name,
            surfaceLocated,
            position,
            normal,
            ignoreBounceEvent: !currentAttackCanBeBlocked,
            ignoreSoundOnSurface: attackActivatedOnAir && attack is { pauseSoundIfAttackOnAir: true }
        );
    }

    /// <summary>Plays the sound, bounce and sparks of a surface by name.</summary>
    public void checkSurfaceFoundOnAttackToProcess(
        string surfaceName,
        bool surfaceLocated,
        Vec3 attackPosition,
        Vec3 attackNormal,
        bool ignoreBounceEvent,
        bool ignoreSoundOnSurface
    )
    {
        int index = surfaceInfoOnMeleeAttackList.FindIndex(entry => entry.surfaceName == surfaceName);
        if (index < 0)
            return;

        var surface = surfaceInfoOnMeleeAttackList[index];
        var sound = surface.NextSound();
        // A repeat doesn't move the timer. After a sound at 3.0, the same surface is silent at 3.4
        // and sounds at 3.6, while a different surface need not wait.
        bool repeat = index == lastSurfaceDetecetedIndex && Time.Now < lastTimeSurfaceAudioPlayed + SurfaceSoundRepeat;
        if (!meleeAttackSoundPaused && !repeat && !ignoreSoundOnSurface && mainAudioSource != null)
            mainAudioSource.PlayOneShot(sound);
        // Updated even when the sound was paused or there is no audio source, so a silent blow
        // also starts the repeat time.
        if (!repeat)
            (lastTimeSurfaceAudioPlayed, lastSurfaceDetecetedIndex) = (Time.Now, index);

        // A swing through air has only its sound, as there is no point of impact to bounce off or
        // throw sparks from.
        if (!surfaceLocated)
            return;
        if (surface.surfaceActivatesBounceOnCharacter && !ignoreBounceEvent)
            surface.eventOnBounceCharacter.Raise();
        surface.ShowParticles(attackPosition, attackNormal);
    }

    /// <summary>In cutting mode: the surfaces of what the last cut met, or the sound of a swing.</summary>
    public void checkObjectsDetectedOnCuttingMode()
    {
        if (!cuttingModeActive || mainSliceSystem == null || currentHitCombat == null)
            return;

        var found = mainSliceSystem.getLastCollidersListDetected();
        if (found == null || found.Count == 0)
        {
            SwingCheck(true);
            return;
        }

        var from = playerControllerGameObject.Transform.Position + playerControllerGameObject.Transform.Up;
        foreach (var struck in found)
        {
            if (struck == null)
                continue;
            // The ray runs one unit past the object's own position, so a surface lying a little
            // beyond that point is still met. Objects that share a surface name sound once between
            // them, but each can show its sparks.
            var toward = struck.Transform.Position - from;
            if (
                Physics.Raycast(from, toward, out var hit, toward.Length + 1, currentHitCombat.layerMask)
                && struck.TryGet(out meleeAttackSurfaceInfo surface)
                && surface.isSurfaceEnabled()
            )
            {
                surface.checkEventOnSurfaceDetected();
                checkSurfaceFoundOnAttackToProcess(surface.surfaceName, true, hit.Point, hit.Normal, false, false);
            }
        }
    }

    /// <summary>Where the blow landed: the first ray toward what was struck that meets anything but the attacker.</summary>
    (Vec3 Position, Vec3 Normal) ImpactOn(SceneObject struck, bool second)
    {
        var damagePoint = second
            ? mainDualWieldMeleeWeaponObjectSystem.mainDamagePositionTransform
            : currentMeleeWeapon.mainDamagePositionTransform;
        var collider = struck.Get<Collider>();
        if (damagePoint == null || collider == null)
            return (Vec3.Zero, Vec3.Zero);

        // The nearest point is taken on the bounds, not on the collider's own shape, so it may lie
        // off the real surface; the rays below look for the exact point.
        var closest = collider.Bounds.ClosestPoint(damagePoint.Position);
        var origins = second
            ? mainDualWieldMeleeWeaponObjectSystem.raycastCheckTransfromList
            : currentMeleeWeapon.raycastCheckTransfromList;
        var result = (Vec3.Zero, Vec3.Zero);
        foreach (var origin in origins)
        {
            // With the nearest point 1.2 away the ray is 1.7 long, so it doesn't stop just short
            // of the surface. A ray that meets the attacker's own body is passed over for the next
            // origin.
            var toward = closest - origin.Position;
            if (
                Physics.Raycast(
                    origin.Position,
                    toward,
                    out var hit,
                    toward.Length + ImpactRayReach,
                    currentLayerMaskToCheck
                ) && !hit.Transform.IsWithin(playerControllerGameObject.Transform)
            )
            {
                Trace("SURFACE FOUND " + hit.Object.Name);
                return (hit.Point, hit.Normal);
            }
            // Kept in case no ray succeeds: the nearest point itself, with the direction from it
            // to the struck object's position. A nearest point of exactly zero counts as not
            // found.
            if (closest != Vec3.Zero)
                result = (closest, (struck.Transform.Position - closest).Normalized);
        }
        return result;
    }

    void CutOnAttack(bool second)
    {
        if (currentAttackInfo is not { useCutModeOnAttack: true } || mainSliceSystem == null)
            return;

        bool pair = isDualWieldWeapon;
        // A single weapon cuts once until the flag is lowered. A pair may cut again after
        // PairCutInterval, which leaves room for the other blade: after a cut at 2.0, a hit at 2.2
        // is skipped and one at 2.4 cuts.
        if (
            pair
                ? cutActivatedOnAttackChecked && Time.Now <= lastTimeCutActiveOnAttack + PairCutInterval
                : cutActivatedOnAttackChecked
        )
            return;

        (cutActivatedOnAttackChecked, lastTimeCutActiveOnAttack) = (true, Time.Now);
        var (weapon, blade) = (currentMeleeWeapon, mainDualWieldMeleeWeaponObjectSystem);
        mainSliceSystem.cutThrough(
            weapon.cutOverlapBoxSize,
            second ? blade.cutPositionTransform : weapon.cutPositionTransform,
            second ? blade.cutDirectionTransform : weapon.cutDirectionTransform,
            second ? blade.planeDefiner1 : weapon.planeDefiner1,
            second ? blade.planeDefiner2 : weapon.planeDefiner2,
            second ? blade.planeDefiner3 : weapon.planeDefiner3
        );
    }

    void PushOnAttack(SceneObject struck)
    {
        var attack = currentAttackInfo;
        if (attack is not { pushCharactersOnDamage: true } || attack.messageNameToSend == "")
            return;
        // The roll is in hundredths: with a probability of 0.3, a roll of 0.45 gives no push and
        // one of 0.2 does.
        if (attack.useProbabilityToPushCharacters && attack.probability < Rng.Range(1, 100) / 100f)
            return;
        if (attack.useIgnoreTagsToPush && attack.tagsToIgnorePush.Contains(struck.Tag))
            return;

        var root = playerControllerGameObject.Transform;
        var forward =
            attack.ignoreMeleeWeaponAttackDirection || currentMeleeWeapon.mainDamagePositionTransform == null
                ? root.Forward
                : currentMeleeWeapon.mainDamagePositionTransform.Forward;
        var push = forward * attack.pushForceAmount;
        // The extra force scales the whole sum, main push included. A push of 10 along the
        // attacker's forward, with an extra direction of (0, 1, 0) and a force of 2, gives 20
        // forward and 2 up; a force of 0 leaves no push.
        if (attack.useExtraPushDirection)
        {
            var extra = attack.extraPushDirection;
            push = attack.extraPushForce * (push + root.Right * extra.X + root.Up * extra.Y + root.Forward * extra.Z);
        }
        struck.Send(attack.messageNameToSend, push);
    }

    /// <summary>Heals the attacker by a share of the blow, when both the attack and this controller allow it.</summary>
    void DrainLife()
    {
        var attack = currentAttackInfo;
        if (!getHealthFromDamagingObjects || attack is not { getHealthFromDamagingObjects: true } || mainHealth == null)
            return;

        // A blow that applied 40 with a multiplier of 0.25 heals 10. One that applied no damage
        // heals nothing, nor does any blow at full health.
        float amount = currentHitCombat.getLastDamageApplied() * attack.healthFromDamagingObjectsMutiplier;
        if (amount > 0 && !mainHealth.checkIfMaxHealth())
            mainHealth.getHealth(amount);
    }
}
