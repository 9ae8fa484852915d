using Tavrin.Health;

namespace Tavrin.Weapons;

// A blow with the weapon itself: a swing in first person, a character action in third.
public partial class IKWeaponSystem
{
    const float VehiclePushFactor = 0.25f;

    public weaponShotShakeInfo thirdPersonMeleeAttackShakeInfo = new();
    public weaponShotShakeInfo firstPersonMeleeAttackShakeInfo = new();

    /// <summary>A first-person swing is under way.</summary>
    public bool meleeAtacking;

    /// <summary>The pose that the swing is heading for: the strike's own, then the one to come back to.</summary>
    public Transform currentMeleeAttackPositionTransform;

    public bool isMeleeAtacking() => meleeAtacking;

    public void walkOrMeleeAttackWeaponPosition()
    {
        var info = ViewInfo;
        if (meleeAtacking || !currentWeapon || !info.useMeleeAttack)
            return;

        if (!InFirstPerson)
        {
            // An action asked for during another would be played after it.
            if (!surfaceDetected && info.useActionSystemForMeleeAttack && !weaponsManager.isActionActiveInPlayer())
                activateCustomAction(info.meleeAttackActionName);
        }
        // A swing in the middle of a draw or a reload would cut it short and leave it unfinished.
        else if (!weaponsManager.isAimingWeapons() && !moving && !reloadingWeapon)
        {
            surfaceDetected = weaponInRunPosition = false;
            checkCursorState(true);
            currentMeleeAttackPositionTransform = FirstPersonPoses.meleeAttackPosition;
            Begin(weaponStartMeleeAttack(info.meleeAttackStartMovementSpeed, info.meleeAttackEndDelay));
        }
    }

    /// <param name="movementSpeed">Of the swing out, in moves per second, when no animator plays it.</param>
    /// <param name="delayEndMeleeAttack">Seconds between the hit and the swing back, when no animator plays it.</param>
    IEnumerable<Wait> weaponStartMeleeAttack(float movementSpeed, float delayEndMeleeAttack)
    {
        meleeAtacking = true;
        var animator = InFirstPerson && useWeaponAnimatorFirstPerson ? mainWeaponAnimatorSystem : null;
        var endSpeed = ViewInfo.meleeAttackEndMovementSpeed;
        if (animator != null)
        {
            animator.setMeleeAttackInfo();
            if (!animator.setMeleeAttackState(true))
            {
                meleeAtacking = false;
                yield break;
            }
            yield return Wait.Seconds(animator.getMeleeAttackStartDuration());
        }
        else
            foreach (var wait in Glide(currentMeleeAttackPositionTransform, movementSpeed))
                yield return wait;

        checkMeleeAttackExternally();
        yield return Wait.Seconds(animator != null ? animator.getMeleeAttackMiddleDuration() : delayEndMeleeAttack);

        currentMeleeAttackPositionTransform = RestPose;
        if (animator != null)
            yield return Wait.Seconds(animator.getMeleeAttackEndDuration());
        else
            foreach (var wait in Glide(currentMeleeAttackPositionTransform, endSpeed))
                yield return wait;
        meleeAtacking = false;
    }

    /// <summary>The moment of impact.</summary>
    public void checkMeleeAttackExternally()
    {
        checkMeleeAttackShakeInfo();
        checkMeleeAttackDamage();
    }

    public void checkMeleeAttackShakeInfo() => weaponSystemManager.checkMeleeAttackShakeInfo();

    public void checkMeleeAttackDamage()
    {
        var info = ViewInfo;
        var origin = InFirstPerson ? weaponsManager.mainCameraTransform : info.meleeAttackRaycastPosition;
        var mask =
            info.useCustomMeleeAttackLayer ? info.customMeleeAttackLayer
            : thirdPersonWeaponInfo.useCustomMeleeAttackLayer ? thirdPersonWeaponInfo.customMeleeAttackLayer
            : layer;

        RayHit hit = default;
        bool struck =
            StrikeDirection(info, origin, mask) is { } direction
            && Physics.Raycast(origin.Position, direction, out hit, info.meleeAttackRaycastDistance, mask);
        if (info.useMeleeAttackSound)
            weaponSystemManager.playSound(struck ? info.meleeAttackSurfaceSound : info.meleeAttackAirSound);
        if (!struck)
            return;

        List<Collider> near = [];
        Physics.OverlapSphere(hit.Point, info.meleeAttackRaycastRadius, near, mask);
        foreach (var victim in near.Where(collider => collider != null && !IsOwner(collider)))
            Hurt(victim.Object, info, origin.Forward, hit.Point);

        if (info.useMeleeAttackParticles)
            info.meleeAttackParticles.Copy(hit.Point + hit.Normal * 0.1f, Quat.LookRotation(hit.Normal));
    }

    bool IsOwner(Collider collider) => collider.Transform.IsWithin(player.Transform);

    Vec3? StrikeDirection(IKWeaponInfo info, Transform origin, LayerMask mask)
    {
        if (!info.useCapsuleRaycast)
            return origin.Forward;

        List<Collider> around = [];
        Physics.OverlapBox(
            origin.Position,
            Vec3.One * (info.meleeAttackRaycastDistance / 2),
            origin.Rotation,
            around,
            mask
        );
        // The character's own collider is passed over for a second one; alone, it is aimed at all the same.
        var target = around is [var own, var next, ..] && IsOwner(own) ? next : around.FirstOrDefault();
        return target != null ? target.Transform.Position - origin.Position : null;
    }

    void Hurt(SceneObject victim, IKWeaponInfo info, Vec3 direction, Vec3 point)
    {
        applyDamage.checkHealth(
            Object,
            victim,
            info.meleeAttackDamageAmount,
            direction,
            point,
            player,
            damageConstant: false,
            searchClosestWeakSpot: true,
            info.meleeAttackIgnoreShield,
            ignoreDamageInScreen: false,
            info.canActivateReactionSystemTemporally,
            info.damageReactionID,
            info.damageTypeID
        );

        if (!info.applyMeleeAtackForce || applyDamage.applyForce(victim) is var body && body == null)
            return;
        if (!applyDamage.isVehicle(victim))
            body.AddForce(direction * (info.meleeAttackForceAmount * body.Mass), info.meleeAttackForceMode);
        else if (info.meleeAttackApplyForceToVehicles)
            body.AddForce(
                direction * (info.meleAttackForceToVehicles * body.Mass * VehiclePushFactor),
                info.meleeAttackForceMode
            );
    }
}
