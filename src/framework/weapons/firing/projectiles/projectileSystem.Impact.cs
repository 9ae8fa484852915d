/*
 * Decides what a contact does to the target and to the projectile. checkSurface is the main path:
 * it filters, lets armour catch the projectile, books the hit, applies the effects, leaves traces
 * and raises the events. StopAt is the shorter way in for kinds that apply their own effects. The
 * impact lists and counters last for one flight, and ResetImpacts clears them. Effects can remove
 * the projectile while a contact is being resolved, so Info is tested again after them.
 */
using Tavrin.Core;
using Tavrin.Health;
using Tavrin.SceneTools;

namespace Tavrin.Weapons;

public partial class projectileSystem
{
    /// <summary>Seconds in which a lobbed projectile gets clear of the hand that threw it.</summary>
    const float ThrowGrace = 0.05f;
    /// <summary>
    /// Contacts in one flight after which a warning is logged in place of the impact event.
    /// </summary>
    const int MostContacts = 100;

    public bool useEventOnImpact;
    public EventList eventOnImpact = new();
    public bool useLayerMaskImpact;
    public LayerMask layerMaskImpact;
    public bool sendObjectDetectedOnImpactEvent;
    public eventParameters.eventToCallWithGameObject objectDetectedOnImpactEvent = new();

    protected SceneObject objectToDamage;

    /// <summary>
    /// Whole characters, vehicles or objects that have been hit, so that two limbs of one body are
    /// not two hits.
    /// </summary>
    readonly List<SceneObject> listOfGameObjectImpacts = [];
    readonly List<Collider> listOfColliderImpacts = [];
    int currentNumberOfImpacts;
    int loop;

    /// <summary>Whether a contact with this collider would count as a hit.</summary>
    public bool canActivateEffect(Collider other)
    {
        // A used or paused projectile hits nothing, which is why callers set those flags before
        // they do anything that could cause another contact.
        if (other == null || Info is null || projectileUsed || projectilePaused)
            return false;

        var touched = other.Object;
        if (!Info.targetToDamageLayer.Contains(touched.Layer))
            return false;
        // A zone, such as the sphere round a vehicle within which it is got into, is nothing to strike; the triggers
        // that stop a shot are an armour surface and a body that lets the world through.
        if (other.IsTrigger && touched.Get<armorSurfaceSystem>() == null && !Firing.IsBodyLettingTheWorldThrough(other))
            return false;
        if (Info.useCustomIgnoreTags && Info.customTagsToIgnoreList.Contains(touched.Tag))
            return false;

        // Once armour has captured it, the projectile no longer spares its owner or the owner's
        // limbs.
        bool sparesOwner = !Info.allowDamageForProjectileOwner && !projectileCaptured;
        if (sparesOwner && (touched == Info.owner || Firing.IsLimbOf(touched, Info.owner)))
            return false;

        // Fired at 10.00, a lobbed projectile ignores contacts before 10.05; other kinds count
        // from the start.
        return !Info.launchProjectile || Info.useRayCastShoot || Time.Now >= lastTimeFired + ThrowGrace;
    }

    /// <summary>Resolves one contact.</summary>
    public void checkSurface(Collider other)
    {
        // An ability takes over the contact completely: it gets the collider unfiltered, and no
        // damage, count or event follows.
        if (Info is { projectileWithAbility: true })
        {
            if (abilityFunctionName != "")
                Send(abilityFunctionName, other);
            return;
        }

        if (!canActivateEffect(other))
            return;

        var touched = objectToDamage = other.Object;
        // Comes before the count, so that armour does not spend any of the budget of hits.
        if (MeetsArmor(touched))
            return;

        bool counts = Count(other);
        // Count has just decided this: true when the projectile does not break through, or when
        // its budget is spent.
        if (projectileUsed)
            ComeToRest(touched);
        if (touched.TryGet<checkCollisionType>(out var listener))
            listener.checkTriggerWithGameObject(Object, true);
        // A second touch on a body that counts only once gets no damage, though its listener has
        // been told.
        if (counts)
            Affect(touched);

        // Whatever was hit may have removed the projectile in answer.
        if (Info is null)
            return;

        LeaveTraces(counts);
        // A shot that flies by ray has no body to carry it to the next object, so that has to be
        // looked for here.
        if (counts && Info is { breakThroughObjects: true, useRayCastShoot: true } && !projectileUsed)
            HitNextOnLine();

        // From contact 101 on, the damage has been dealt already and only the event is left out.
        if (++loop > MostContacts)
            Log.Warning($"WARNING: loop in projectile system, stopping{loop}", this);
        else if (objectToDamage != null)
            projectimeImpactState(objectToDamage);
    }

    public void checkRemoteEvents(SceneObject touched)
    {
        if (Info.useRemoteEventOnObjectsFound)
            TVR_Utils.activateRemoteEvents(Info.remoteEventNameList, touched);
    }

    /// <summary>
    /// Without useLayerMaskImpact any layer raises the event; calling callEventOnImpact directly
    /// skips both tests.
    /// </summary>
    public void projectimeImpactState(SceneObject touched)
    {
        if (useEventOnImpact && (!useLayerMaskImpact || layerMaskImpact.Contains(touched.Layer)))
            callEventOnImpact();
    }

    public void callEventOnImpact()
    {
        // The event that carries the object is raised first, and is skipped when there is none;
        // the plain event follows either way.
        if (sendObjectDetectedOnImpactEvent && objectToDamage != null)
            objectDetectedOnImpactEvent.Raise(objectToDamage);
        eventOnImpact.Raise();
    }

    /// <summary>How a kind of projectile takes a contact that passes the filter: it sounds, is used up and stops.</summary>
    protected bool StopAt(Collider other)
    {
        if (!canActivateEffect(other))
            return false;

        Get<AudioSource>().PlayAtGameSpeed(Info.impactSoundEffect);
        projectileUsed = true;
        objectToDamage = other.Object;
        Freeze();
        return true;
    }

    /// <summary>Deals the record's direct damage.</summary>
    protected void Damage(SceneObject touched, bool constant = false) =>
        applyDamage.checkHealth(
            Object,
            touched,
            Info.projectileDamage,
            -Transform.Forward,
            Transform.Position,
            Info.owner,
            constant,
            searchClosestWeakSpot: true,
            Info.ignoreShield,
            ignoreDamageInScreen: false,
            Info.canActivateReactionSystemTemporally,
            Info.damageReactionID,
            Info.damageTypeID
        );

    /// <summary>
    /// The character or vehicle that a part belongs to, or else the part itself.
    /// </summary>
    static SceneObject WholeOf(SceneObject part) => applyDamage.getCharacterOrVehicle(part).Or(part);

    bool CanCount(SceneObject whole) =>
        Info.canDamageSameObjectMultipleTimes || !listOfGameObjectImpacts.Contains(whole);

    /// <summary>Books a contact against the projectile's budget of hits, and tells whether it is a new one.</summary>
    bool Count(Collider other)
    {
        // One hit is the whole budget of a projectile that does not break through, so no list is
        // needed.
        if (!Info.breakThroughObjects)
        {
            projectileUsed = true;
            return true;
        }

        var whole = WholeOf(other.Object);
        // With a budget of 2, an arm counts as 1, a leg of the same body adds nothing, and a wall
        // makes 2 and uses it up. If repeated damage is allowed, the leg is the second hit.
        bool counts = CanCount(whole);
        if (counts)
        {
            listOfGameObjectImpacts.Add(whole);
            currentNumberOfImpacts++;
        }

        // Noted even when the contact does not count, so this list can be longer than the number
        // of hits.
        if (!listOfColliderImpacts.Contains(other))
            listOfColliderImpacts.Add(other);
        if (!Info.infiniteNumberOfImpacts && currentNumberOfImpacts >= Info.numberOfImpacts)
            projectileUsed = true;

        // From the muzzle it flew across the line of sight; from here on it follows that line.
        if (currentNumberOfImpacts == 1 && !Info.useRayCastShoot)
        {
            Transform.Rotation = Quat.LookRotation(Info.forwardDirection);
            FlyForward();
        }
        return counts;
    }

    void ComeToRest(SceneObject touched)
    {
        // These kinds may still fall or wait after the hit, so they get their secondary mesh and
        // collider and are not frozen.
        if (Info.useGravityOnLaunch || Info.useGraivtyOnImpact || Info.useExplosionDelay)
        {
            secondaryBulletMesh.Show(true);
            enableOrDisableSecondaryMeshCollider(true);
        }
        else if (touched.Get<Body>() == null)
            Freeze();
    }

    void Affect(SceneObject touched)
    {
        // Kept in a local because a kill or damage can clear Info, while the push and the owner
        // below still need its values.
        var info = Info;
        if (info.killInOneShot)
        {
            // For a lobbed projectile the line to the target's origin is used in place of its
            // forward.
            var towards = info.launchProjectile
                ? (touched.Transform.Position - Transform.Position).Normalized
                : Transform.Forward;
            applyDamage.killCharacter(Object, touched, -towards, Transform.Position, info.owner, false);
        }
        else
        {
            // A hit of 0 damage is still sent when its type is 0 or higher.
            if (info.projectileDamage > 0 || info.damageTypeID >= 0)
                Damage(touched, constant: info.breakThroughObjects && info.canDamageSameObjectMultipleTimes);
            Afflict(touched, info);
        }

        // checkRemoteEvents reads Info itself and not the local, so it must not run once the
        // record is gone.
        if (Info is not null)
            checkRemoteEvents(touched);
        Firing.Push(
            touched,
            Transform.Forward * info.impactForceApplied,
            info.forceMode,
            info.applyImpactForceToVehicles,
            info.impactForceToVehiclesMultiplier
        );
        if (touched.TryGet<externalDamageProperties>(out var hazard))
            hazard.setDamageOwner(info.owner);
    }

    /// <summary>
    /// Gets the record as an argument, since the damage just before may have cleared Info. Each
    /// effect has its own switch, so one hit can bring several.
    /// </summary>
    void Afflict(SceneObject touched, projectileInfo info)
    {
        if (info.damageTargetOverTime)
            applyDamage.setDamageTargetOverTimeState(
                touched,
                info.damageOverTimeDelay,
                info.damageOverTimeDuration,
                info.damageOverTimeAmount,
                info.damageOverTimeRate,
                info.damageOverTimeToDeath,
                info.damageTypeID
            );
        if (info.removeDamageOverTimeState)
            applyDamage.removeDamagetTargetOverTimeState(touched);
        if (info.sedateCharacters)
            applyDamage.sedateCharacter(
                touched,
                Transform.Position,
                info.sedateDelay,
                info.useWeakSpotToReduceDelay,
                info.sedateUntilReceiveDamage,
                info.sedateDuration
            );
        if (info.pushCharacter)
            applyDamage.pushAnyCharacter(
                touched,
                info.pushCharacterForce,
                info.pushCharacterRagdollForce,
                Transform.Forward
            );
    }

    void LeaveTraces(bool counts)
    {
        if (Info.Explodes)
            checkExplodeProjectile();
        // Uses the direction from before the contact, so that the projectile points the way it
        // flew.
        if (Info.launchProjectile)
            Transform.Rotation = Quat.LookRotation(velocityDirection);
        if (Info.adhereToSurface)
            attachProjectileToSurface();
        else if (Info.useGraivtyOnImpact)
            mainRigidbody.UseGravity = true;
        // One that explodes is left to its explosion, and a contact that did not count does not
        // finish the projectile.
        if (counts && !Info.Explodes)
            Finish();
    }

    void ResetImpacts()
    {
        objectToDamage = null;
        // Spares the next owner again, and lets armour catch the projectile once more.
        projectileCaptured = false;
        currentNumberOfImpacts = loop = 0;
        listOfGameObjectImpacts.Clear();
        listOfColliderImpacts.Clear();
    }
}
