/*
 * Takes the contacts of a flying blade and decides for each whether to cut, to damage and push, or
 * to ignore. checkObjectDetected filters the contact and hands it to processObject, which passes
 * sliceable targets to sliceCurrentObject and the rest to Scorch and checkForceToApplyOnObject.
 * The count of cuts and the list of pieces last for one flight; they decide whether the blade
 * flies on and what it leaves alone, and resetProjectile clears them.
 */
using Tavrin.Health;

namespace Tavrin.Weapons;

/// <summary>A flat blade of energy. It cuts or shatters what can be sliced, and damages and pushes everything else.</summary>
public partial class plasmaCutterProjectile : projectileSystem
{
    /// <summary>The centre of the cut.</summary>
    public Transform cutPositionTransform;

    /// <summary>Its up is the normal of the cut, and its forward the direction of pushes.</summary>
    public Transform cutDirectionTransform;

    /// <summary>Flies on after a hit while fewer than <see cref="cutLimit"/> cuts are counted.</summary>
    public bool cutMultipleTimesActive;
    public bool useCutLimit;
    public int cutLimit;
    /// <summary>
    /// Passed to the target's own surface, which decides whether it may be sliced again yet.
    /// </summary>
    public float minDelayToSliceSameObject = 0.01f;

    public bool activateDamageOnSlice;
    public float damageAmountToApplyOnSlice;
    public bool ignoreShieldOnDamage = true;
    public bool canActivateReactionSystemTemporally;
    public int damageReactionID = -1;
    public int damageTypeID = -1;

    public bool applyForcesOnObjectsDetected;
    public float addForceMultiplier;
    public ForceMode forceMode;
    public bool applyImpactForceToVehicles;
    public float impactForceToVehiclesMultiplier;
    public bool checkObjectLayerAndTagToApplyForces;
    public LayerMask targetToApplyForceLayer;
    /// <summary>
    /// Tags are compared only when checkObjectLayerAndTagToApplyForces is on; an empty list then
    /// means that nothing is pushed.
    /// </summary>
    public List<string> tagetToApplyForceTagList = [];

    /// <summary>The pieces that it made, which it does not cut again.</summary>
    readonly List<SceneObject> objectsDetected = [];
    int currentNumberOfCuts;

    public void checkObjectDetected(Collider other)
    {
        // StopAt would use up and freeze the projectile, so a blade that may fly on applies just
        // the filter.
        if (!canActivateEffect(other))
            return;

        objectShattered = false;
        Get<AudioSource>().PlayAtGameSpeed(Info.impactSoundEffect);
        objectToDamage = other.Object;
        processObject(objectToDamage, other, cutPositionTransform.Position);
        // With a limit of 3 and counting on, the blade flies on after cuts 1 and 2 and ends at 3.
        // Contacts that cut nothing do not add to the count.
        if (cutMultipleTimesActive && currentNumberOfCuts < cutLimit)
            return;

        // Marked as used before it is removed, so that any further contact fails
        // canActivateEffect.
        projectileUsed = projectilePaused = true;
        Freeze();
        destroyProjectile();
    }

    /// <summary>Cuts an object if it allows that, and otherwise damages and pushes it.</summary>
    public void processObject(SceneObject target, Collider collider, Vec3 slicePosition)
    {
        if (cutMultipleTimesActive && objectsDetected.Contains(target))
            return;

        var surface = surfaceToSlice.Of(target);
        // A target refused here is not ignored: it falls through to damage and push below.
        if (surface != null && surface.cutSurfaceEnabled && surface.sliceCanBeActivated(minDelayToSliceSameObject))
        {
            sliceCurrentObject(target, collider, surface.crossSectionMaterial ?? defaultSliceMaterial, slicePosition);
            return;
        }

        if (activateDamageOnSlice)
            Scorch(target);
        // A surface with cutting switched off can be damaged but not pushed. One that was refused
        // only by its delay can still be pushed.
        if ((surface == null || surface.cutSurfaceEnabled) && MayPush(target))
            checkForceToApplyOnObject(target);
    }

    public void checkForceToApplyOnObject(SceneObject target) =>
        Firing.Push(
            target,
            cutDirectionTransform.Forward * addForceMultiplier,
            forceMode,
            applyImpactForceToVehicles,
            impactForceToVehiclesMultiplier
        );

    public override void setProjectileSpecialActionActiveState(bool state) => setShatterObjectActiveState(state);

    public void setShatterObjectActiveState(bool state) => shatterObjectActive = state;

    public override void resetProjectile()
    {
        // The base comes first, then the state of this kind. objectShattered is left out because
        // each accepted contact clears it.
        base.resetProjectile();
        currentNumberOfCuts = 0;
        objectsDetected.Clear();
    }

    /// <summary>
    /// With the check on, the layer and the tag must both match; one of them is not enough.
    /// </summary>
    bool MayPush(SceneObject target) =>
        applyForcesOnObjectsDetected
        && (
            !checkObjectLayerAndTagToApplyForces
            || (targetToApplyForceLayer.Contains(target.Layer) && tagetToApplyForceTagList.Contains(target.Tag))
        );

    /// <summary>
    /// Damage to the living is placed at the centre of the cut, and to the dead at the target's own
    /// position.
    /// </summary>
    void Scorch(SceneObject target) =>
        applyDamage.checkCanBeDamaged(
            Object,
            target,
            damageAmountToApplyOnSlice,
            -cutPositionTransform.Forward,
            (applyDamage.checkIfDead(target) ? target.Transform : cutPositionTransform).Position,
            Info.owner,
            damageConstant: true,
            searchClosestWeakSpot: true,
            ignoreShieldOnDamage,
            ignoreDamageInScreen: false,
            damageCanBeBlocked: true,
            canActivateReactionSystemTemporally,
            damageReactionID,
            damageTypeID
        );
}
