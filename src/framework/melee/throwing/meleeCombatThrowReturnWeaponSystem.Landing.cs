using Tavrin.Characters;
using Tavrin.Core;
using Tavrin.Health;

namespace Tavrin.Melee;

// Where a flight ends: the blow on what it met, sticking or falling, and the sound of it.
public partial class meleeCombatThrowReturnWeaponSystem
{
    /// <summary>Seconds, at most, that a weapon stuck in a character takes to settle at its place on the body.</summary>
    const float SettleTimeLimit = 3;

    /// <summary>Degrees and metres within which a settling weapon has arrived.</summary>
    const float SettledAngle = 0.02f;
    const float SettledDistance = 0.01f;

    /// <summary>The step, as a share of a bone's length, between the places on it that are tried against a flight line.</summary>
    const float BoneSamples = 0.25f;

    /// <summary>The weapon and its parts as they were when the flight ended, for what follows even if the hand lets go of it.</summary>
    /// <param name="Stuck">Where the weapon comes to rest on the body part it hangs on, in the part's space.</param>
    readonly record struct Landed(
        grabPhysicalObjectMeleeAttackSystem Weapon,
        Transform Item,
        Body Body,
        grabPhysicalObjectSystem Carry,
        SceneObject Surface,
        bool OnCharacter,
        (Vec3 Position, Quat Rotation) Stuck = default
    );

    IEnumerable<Wait> EndFlight(grabPhysicalObjectMeleeAttackSystem weapon)
    {
        var landed = Land(weapon, out bool dropped);

        // Letting go stops this routine at its next wait; the weapon settles all the same.
        if (dropped)
            Run(FinishLanding(landed).GetEnumerator());
        else
            foreach (var wait in FinishLanding(landed))
                yield return wait;
    }

    Landed Land(grabPhysicalObjectMeleeAttackSystem weapon, out bool dropped)
    {
        var landed = new Landed(
            weapon,
            weapon.Transform,
            currentObjectRigidbody,
            currentGrabPhysicalObjectSystem,
            surfaceDetecetedOnObjectThrown,
            false
        );
        isAttachedToSurface = surfaceDetectedIsDead = false;
        if (landed.Carry != null)
            landed.Carry.setLastParentAssigned(null);

        if (landed.Surface != null)
            landed = Strike(landed);
        else
            (landed.Body.UseGravity, landed.Body.FreezeRotation) = (true, false);

        if (!targetListToTrackActive && !isAttachedToSurface)
            weapon.setMainObjectColliderEnabledState(true);
        Recentre(landed.Item, weapon.objectRotationPoint, weapon.objectRotationPointParent);

        dropped = !weapon.canReturnObject;
        if (dropped)
            LetGo(landed);
        return landed;
    }

    /// <returns>The landing, and whether and where the weapon now hangs on a part of a character's body.</returns>
    Landed Strike(Landed landed)
    {
        var (weapon, surface, body) = (landed.Weapon, landed.Surface, landed.Body);
        applyForceOnObjectDetectedOnThrowWeapon(surface);
        surfaceDetected = true;

        bool ignoreAttaching = flightIgnoresAttaching;
        bool onCharacter = false;
        if (!targetListToTrackActive)
        {
            if (!ignoreAttaching)
            {
                if (!applyDamage.objectCanBeDamaged(surface))
                    isAttachedToSurface = true;
                else if (applyDamage.checkIfDead(surface))
                    surfaceDetectedIsDead = true;
                else
                {
                    landed = HangOnBody(landed);
                    onCharacter = landed.OnCharacter;
                    isAttachedToSurface = true;
                }
            }
            if (
                !surfaceDetectedIsDead
                && surface.TryGet(out meleeAttackSurfaceInfo info)
                && info.setAttachMeleeWeaponOnSurfaceValue
            )
            {
                isAttachedToSurface = info.attachMeleeWeaponOnSurfaceValue;
                ignoreAttaching &= !isAttachedToSurface;
            }
        }

        (body.UseGravity, body.Kinematic, body.FreezeRotation) = (
            !isAttachedToSurface,
            isAttachedToSurface,
            isAttachedToSurface
        );
        bool rides = surface.Tag == movingObjectsTag || surface.Get<Body>() != null;
        if (!ignoreAttaching && !surfaceDetectedIsDead && !onCharacter && rides)
            applyDamage.checkParentToAssign(landed.Item, surface.Transform);
        checkSurfaceOnThrowWeapon(surface);
        if (landed.Carry != null)
            landed.Carry.setLastParentAssigned(landed.Item.Parent);
        checkRemoteEvents(true, surface);
        return landed with { OnCharacter = onCharacter };
    }

    /// <summary>
    /// Hangs the weapon on the body part that its flight meets: the one whose bone passes nearest the line from the
    /// weapon through what the view was on as it left the hand. It comes to rest in the weapon's stuck pose, taken at the spot of that line nearest the bone, facing back
    /// the way the weapon came with the world's up; so it sits the same way in an arm, a leg or the chest, and goes where
    /// that part goes.
    /// </summary>
    Landed HangOnBody(Landed landed)
    {
        var (weapon, item, surface) = (landed.Weapon, landed.Item, landed.Surface);
        var way = (aimedPoint is { } aimed ? aimed - item.Position : throwDirection).Normalized;
        var parts = applyDamage.getCharacterOrVehicle(surface)?.GetInChildren<ragdollActivator>()?.getBodyPartsList();
        if (parts is not { Count: > 0 } || way == Vec3.Zero)
        {
            var tip = weapon.mainDamagePositionTransform.Or(item).Position;
            return landed with
            {
                OnCharacter = applyDamage.attachObjectToSurfaceFound(surface.Transform, item, tip, true),
            };
        }

        // The throw aims the weapon itself, not its point, at what the view was on.
        var point = item.Position;
        var (limb, spot, nearest) = ((Transform)null, point, float.PositiveInfinity);
        foreach (var part in parts)
        {
            var bone = part.transform;
            var end = bone.Children is [var next, ..] ? next.Position : bone.Position;
            for (float along = 0; along <= 1; along += BoneSamples)
            {
                var place = Vec3.Lerp(bone.Position, end, along);
                var onLine = point + way * MathF.Max(0, Vec3.Dot(place - point, way));
                if (Vec3.Distance(place, onLine) <= nearest)
                    (limb, spot, nearest) = (bone, onLine, Vec3.Distance(place, onLine));
            }
        }

        var pose = weapon.attachToCharactersReferenceTransform;
        var (offset, turn) = pose != null ? (pose.LocalPosition, pose.LocalRotation) : (Vec3.Zero, Quat.Identity);
        var facing = Quat.LookRotation(-way, Vec3.Up);
        item.SetParent(limb);
        var stuck = (limb.PointToLocal(spot + facing * offset), limb.Rotation.Inverse * facing * turn);
        return landed with { OnCharacter = true, Stuck = stuck };
    }

    /// <summary>Gives the weapon the pivot's turn, so that the pivot stands straight under its parent again and nothing moves.</summary>
    static void Recentre(Transform item, Transform pivot, Transform pivotParent)
    {
        if (pivot == null || pivotParent == null)
            return;

        var (parent, offset, turn) = (item.Parent, pivotParent.LocalPosition, pivotParent.LocalEulerAngles);
        pivot.SetParent(null);
        item.SetParent(pivot);
        item.LocalEulerAngles = -turn;
        item.LocalPosition = turn == Vec3.Zero ? -offset : new(0, 0, -offset.Y);
        item.SetParent(parent);
        pivot.SetParent(pivotParent);
    }

    /// <summary>A weapon that cannot come back is dropped where it landed, and stays stuck if it stuck.</summary>
    void LetGo(Landed landed)
    {
        Trace("object can't return, setting next state");
        var parent = landed.Item.Parent;
        if (mainGrabObjects != null)
            mainGrabObjects.dropObject();
        if (isAttachedToSurface)
        {
            landed.Item.SetParent(parent);
            (landed.Body.UseGravity, landed.Body.Kinematic) = (false, true);
            Trace("is fixed on surface");
        }
        if (landed.Weapon.canReUseObjectIfNotReturnActive || landed.Carry == null)
            return;

        Trace("disabling grabbing properties");
        landed.Carry.setGrabObjectTriggerState(false);
        if (mainGrabObjects != null)
            mainGrabObjects.removeCurrentPhysicalObjectToGrabFound(landed.Weapon.Object);
    }

    IEnumerable<Wait> FinishLanding(Landed landed)
    {
        landed.Weapon.checkEventOnThrow(false);
        if (landed.OnCharacter)
            foreach (var wait in SettleOnBody(landed))
                yield return wait;

        objectThrownTravellingToTarget = false;
        if (landed.Surface != null && landed.Weapon.returnWeaponIfObjectDetected)
            inputThrowOrReturnObject();
        else if (throwWeaponQuicklyAndTeleportIfSurfaceFound && surfaceToQuicklyTeleportLocated)
            inputActivateTeleport();

        settingNextTargetFromListToTrack = false;
        ContinueChain();
    }

    /// <summary>Slides the weapon into its place on the body part it hangs on.</summary>
    IEnumerable<Wait> SettleOnBody(Landed landed)
    {
        var (item, (position, rotation)) = (landed.Item, landed.Stuck);
        float progress = 0,
            until = Time.Now + SettleTimeLimit;
        while (item != null)
        {
            progress += Time.Delta / landed.Weapon.attachToSurfaceAdjustSpeed;
            item.LocalPosition = Vec3.Lerp(item.LocalPosition, position, progress);
            item.LocalRotation = Quat.Slerp(item.LocalRotation, rotation, progress);
            bool settled =
                Quat.Angle(item.LocalRotation, rotation) < SettledAngle
                && Vec3.Distance(item.LocalPosition, position) < SettledDistance;
            if (settled || Time.Now > until)
                yield break;
            yield return Wait.Frame;
        }
    }

    /// <summary>Hurts and pushes what the flight ended on, and whatever lies about it.</summary>
    public void applyForceOnObjectDetectedOnThrowWeapon(SceneObject struck)
    {
        var (weapon, trigger) = (currentMeleeWeapon, currentHitCombat);
        if (weapon == null || trigger == null)
            return;

        if (weapon.damageOnSurfaceDetectedOnThrow > 0)
            trigger.setNewHitDamage(weapon.damageOnSurfaceDetectedOnThrow * generalDamageOnSurfaceDetectedOnThrow);
        trigger.setCustomForceDirection(
            (struck.Transform.Position - currentGrabbedObjectTransform.Position).Normalized
        );
        trigger.setCustomForceAmount(weapon.forceToApplyToSurfaceFound);
        trigger.setCustomForceToVehiclesMultiplier(weapon.forceExtraToApplyOnVehiclesFound);

        checkSurfacesDetectedRaycast(capsuleCastRadius + 0.05f, true);
        foreach (var found in hits)
            if (found.Object != struck)
                trigger.activateDamage(found.Object);

        trigger.setCurrentState(false);
        trigger.checkObjectDetected(struck, false);
        ClearOneShotForce(trigger);
    }

    static void ClearOneShotForce(hitCombat trigger)
    {
        trigger.setCustomForceDirection(Vec3.Zero);
        trigger.setCustomForceAmount(0);
        trigger.setCustomForceToVehiclesMultiplier(0);
    }

    /// <summary>The sound and sparks of what the flight ended on, by its surface name.</summary>
    public void checkSurfaceOnThrowWeapon(SceneObject struck)
    {
        string name = Melee.surfaceInfoOnMeleeAttackNameForSwingOnAir;
        var (point, normal) = (Vec3.Zero, Vec3.Zero);
        var pivot = objectRotationPoint.Or(currentGrabbedObjectTransform);
        var toward = struck.Transform.Position - pivot.Position;
        var mask = currentHitCombat != null ? currentHitCombat.layerMask : throwObjectsLayerToCheck;
        if (Physics.Raycast(pivot.Position, toward, out var hit, toward.Length + 1, mask, triggers: false))
        {
            (point, normal) = (hit.Point, hit.Normal);
            if (hit.Object.TryGet(out meleeAttackSurfaceInfo surface))
            {
                name = surface.surfaceName;
                surface.checkEventOnSurfaceDetected();
                surface.checkEventOnThrowWeapon();
            }
            else
            {
                var owner = applyDamage.getCharacterOrVehicle(hit.Object);
                if (owner == null)
                    return;
                if (owner.TryGet(out meleeAttackSurfaceInfo ownerSurface))
                {
                    name = ownerSurface.surfaceName;
                    ownerSurface.checkEventOnSurfaceDetected();
                    ownerSurface.checkEventOnThrowWeapon();
                    if (!ownerSurface.isSurfaceEnabled())
                        return;
                }
            }
        }
        Melee.checkSurfaceFoundOnAttackToProcess(name, true, point, normal, true, false);
    }

    /// <summary>The weapon's remote events on what it struck, on the throw or on the return.</summary>
    public void checkRemoteEvents(bool onThrow, SceneObject struck)
    {
        var weapon = currentMeleeWeapon;
        if (weapon == null || struck == null)
            return;
        if (onThrow && weapon.useRemoteEventOnThrow)
            TVR_Utils.activateRemoteEvents(weapon.remoteEventOnThrowNameList, struck);
        else if (!onThrow && weapon.useRemoteEventOnReturn)
            TVR_Utils.activateRemoteEvents(weapon.remoteEventOnReturnNameList, struck);
    }
}
