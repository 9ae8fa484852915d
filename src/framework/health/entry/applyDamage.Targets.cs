/*
 * Settles what a projectile hangs on after it strikes and what a homing one flies to.
 * attachObjectToSurfaceFound chooses a parent from the struck surface: a limb, a character, a
 * vehicle or the surface itself. setSeekerProjectileInfo narrows the tagged objects down to living
 * ones with a clear line, takes the nearest and returns the object to aim at.
 */
using Tavrin.Characters;
using Tavrin.Core;
using Tavrin.Movement;
using Tavrin.Vehicles;

namespace Tavrin.Health;

public static partial class applyDamage
{
    /// <summary>Makes an object ride on what it struck. True when that is a part of a character's body.</summary>
    public static bool attachObjectToSurfaceFound(
        Transform surfaceFound,
        Transform objectToAttach,
        Vec3 positionToCheck,
        bool checkRagdoll
    )
    {
        bool isCharacter = surfaceFound.TryGet(out characterDamageReceiver part);
        // A surface without a Body of its own always answers false, even on a character. The
        // object then follows the character or the whole vehicle, and on anything else keeps the
        // parent it had.
        if (surfaceFound.Get<Body>() == null)
        {
            if (isCharacter)
                checkParentToAssign(objectToAttach, surfaceFound);
            else if (surfaceFound.TryGet(out vehicleDamageReceiver panel))
                objectToAttach.SetParent(panel.vehicle.Transform);
            return false;
        }

        if (!isCharacter)
        {
            objectToAttach.SetParent(surfaceFound);
            return false;
        }

        // The ragdoll search measures from the attached object, the other from positionToCheck.
        var limb = checkRagdoll
            ? NearestLimb(surfaceFound.Object, objectToAttach.Position)
            : part.getTransformToAttachWeaponsByClosestPosition(positionToCheck);
        // With no limb found, the object still follows the character's root, but the answer is
        // false.
        objectToAttach.SetParent(limb.Or(part.character.Transform));
        return limb != null;
    }

    /// <summary>
    /// A parentAssignedSystem on the new parent redirects the object to the transform it names.
    /// </summary>
    public static void checkParentToAssign(Transform objectToCheck, Transform newParent) =>
        objectToCheck.SetParent(
            newParent.TryGet(out parentAssignedSystem assigned) ? assigned.getAssignedParentTransform() : newParent
        );

    /// <summary>What a homing shot flies to: the aim point of the nearest living target in the clear, if there is one.</summary>
    /// <param name="usingScreenSpaceCamera">Makes no difference, as the camera's own viewport is tested in either canvas mode.</param>
    public static SceneObject setSeekerProjectileInfo(
        Vec3 shootPosition,
        List<string> tagToLocate,
        bool usingScreenSpaceCamera,
        bool targetOnScreenForSeeker,
        Camera mainCamera,
        LayerMask targetToDamageLayer,
        Vec3 attackerPosition,
        bool checkIfAttackerLocatedOnRaycast,
        Collider attackerCollider
    )
    {
        var ignored = checkIfAttackerLocatedOnRaycast ? attackerCollider : null;
        // Filters run object by object, so lines are cast only for candidates that passed the
        // cheaper tests. The line starts at the shot, but nearness is measured from the attacker.
        // MinBy gives null when nobody is left.
        var target = tagToLocate
            .SelectMany(Scene.FindTagged)
            .Where(found =>
                !checkIfDead(found) && (!targetOnScreenForSeeker || mainCamera.Sees(found.Transform.Position))
            )
            .Where(found => IsInTheClear(found, shootPosition, targetToDamageLayer, ignored))
            .MinBy(found => Vec3.Distance(found.Transform.Position, attackerPosition));
        if (target == null)
            return null;

        // A ragdoll is aimed at by its root motion transform, then the aim point is tried, then
        // the target's own transform.
        var fallenBody = isCharacterInRagdollState(target) ? getCharacterRootMotionTransform(target) : null;
        return fallenBody.Or(getPlaceToShoot(target)).Or(target.Transform).Object;
    }

    internal static Transform NearestLimb(SceneObject character, Vec3 point) =>
        On<ragdollActivator>(character)?.getBodyPartsList().NearestPlace(point, static part => part.transform);

    static bool IsInTheClear(SceneObject target, Vec3 from, LayerMask layers, Collider ignored)
    {
        var aim = getPlaceToShoot(target);
        // A target without an aim point counts as clear, as does a line that meets nothing.
        if (aim == null || !Physics.Linecast(from, aim.Position, out var hit, layers))
            return true;

        var direction = (aim.Position - from).Normalized;
        // When the attacker's own collider is in the way, a second ray starts 0.2 further on, so
        // as not to strike the same surface again. If it meets something, it overwrites hit, and
        // the last test judges that obstacle instead.
        if (
            hit.Collider == ignored
            && !Physics.Raycast(hit.Point + direction * 0.2f, direction, out hit, layers: layers)
        )
            return true;
        // Striking the target's own body does not count as being blocked.
        return hit.Transform.IsWithin(target.Transform);
    }
}
