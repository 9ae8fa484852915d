using Tavrin.Health;
using Tavrin.Weapons;

namespace Tavrin.Melee;

// What a cut does to each thing in its box.
public partial class sliceSystem
{
    /// <summary>Cuts a sliceable surface that may be cut now; hurts and pushes anything else.</summary>
    /// <param name="slicePosition">The point of the object's bounds nearest the cut, in world space.</param>
    public void processObject(SceneObject target, Collider collider, Vec3 slicePosition)
    {
        if (useObjectsToIgnoreList && objectsToIgnoreList.Contains(target))
            return;

        Trace("processing object " + target.Name);
        currentSurfaceToSlice = surfaceToSlice.Of(target);
        var surface = currentSurfaceToSlice;
        bool cuttable = false;
        if (surface == null)
            Trace("Surface to slice not found on " + target.Name);
        else
        {
            cuttable = surface.cutSurfaceEnabled && surface.sliceCanBeActivated(minDelayToSliceSameObject);
            Trace($"Surface cut enabled state {surface.cutSurfaceEnabled} can activate slice {cuttable}");
        }

        if (cuttable)
        {
            sliceCurrentObject(target, collider, surface.crossSectionMaterial ?? defaultSliceMaterial, slicePosition);
            objectsDetectedOnLastSlice = true;
            return;
        }

        if (activateDamageOnSlice)
            Hurt(target);

        // A surface that may never be cut only takes the damage; one that must wait is pushed as well.
        bool pushable = surface == null || surface.cutSurfaceEnabled;
        if (pushable && applyForcesOnObjectsDetected && MayBePushed(target))
            checkForceToApplyOnObject(target);
    }

    /// <summary>Cuts a surface: a living character is knocked down and killed, a dead one shows its wound, anything else is split.</summary>
    public void sliceCurrentObject(SceneObject target, Collider collider, Material material, Vec3 slicePosition)
    {
        var surface = currentSurfaceToSlice;
        if (!surface.objectIsCharacter)
        {
            Split(target, surface, material);
            return;
        }

        var owner = applyDamage.getCharacterOrVehicle(target);
        bool dead = applyDamage.checkIfDead(target);
        if (owner != null && !dead)
        {
            processCharacter(owner);
            return;
        }

        Trace($"SLICING {target.Name} is character {owner != null} is dead{dead}");
        surface.mainSimpleSliceSystem?.activateSlice(
            collider,
            normalInWorldSpace(),
            positionInWorldSpace(),
            slicePosition
        );
        surface.checkEventOnCut();
    }

    /// <summary>Pushes an object along the cut's sweep, in proportion to its mass.</summary>
    public void checkForceToApplyOnObject(SceneObject target)
    {
        var force = currentCutDirection * addForceMultiplier;
        Body body;
        if (applyImpactForceToVehicles)
        {
            body = applyDamage.applyForce(target);
            if (body == null)
                return;
            if (applyDamage.isVehicle(target))
                force *= impactForceToVehiclesMultiplier;
        }
        else
        {
            if (!applyDamage.canApplyForce(target))
                return;
            Trace("applying force on " + target.Name);
            body = target.Get<Body>();
            if (body == null)
                return;
        }
        body.AddForce(force * body.Mass, forceMode);
    }

    void Hurt(SceneObject target)
    {
        var position = applyDamage.checkIfDead(target) ? target.Transform.Position : currentCutPosition;
        applyDamage.checkCanBeDamaged(
            Object,
            target,
            damageAmountToApplyOnSlice,
            -currentCutForward,
            position,
            playerGameObject,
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

    bool MayBePushed(SceneObject target) =>
        !checkObjectLayerAndTagToApplyForces
        || (targetToApplyForceLayer.Contains(target.Layer) && tagetToApplyForceTagList.Contains(target.Tag));

    /// <summary>Splits an object in two along the cut, when its mesh can be split; otherwise it stays whole.</summary>
    void Split(SceneObject target, surfaceToSlice surface, Material material)
    {
        if (surface.Split(target, currentCutPosition, normalInWorldSpace(), material) is not var (first, second))
            return;
        if (!activateRigidbodiesOnNewObjects)
            return;

        foreach (var piece in (SceneObject[])[first, second])
            piece
                .Add<Body>()
                .AddExplosionForce(
                    surface.ForceOr(forceToApplyToCutPart),
                    currentCutPosition,
                    forceRadius,
                    forceUp,
                    forceMode
                );
    }
}
