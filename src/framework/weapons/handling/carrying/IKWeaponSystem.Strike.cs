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
        else if (!weaponsManager.isAimingWeapons() && !moving && !reloadingWeapon)
        {
            surfaceDetected = weaponInRunPosition = false;
            checkCursorState(true);
            Begin(useWeaponAnimatorFirstPerson ? SwingByAnimator(mainWeaponAnimatorSystem) : Swing(info));
        }
    }

    IEnumerable<Wait> Swing(IKWeaponInfo info)
    {
        meleeAtacking = true;
        foreach (var wait in Glide(FirstPersonPoses.meleeAttackPosition, info.meleeAttackStartMovementSpeed))
            yield return wait;
        checkMeleeAttackExternally();
        yield return Wait.Seconds(info.meleeAttackEndDelay);
        foreach (var wait in Glide(RestPose, info.meleeAttackEndMovementSpeed))
            yield return wait;
        meleeAtacking = false;
    }

    IEnumerable<Wait> SwingByAnimator(weaponAnimatorSystem animator)
    {
        animator.setMeleeAttackInfo();
        if (!animator.setMeleeAttackState(true))
            yield break;

        meleeAtacking = true;
        yield return Wait.Seconds(animator.getMeleeAttackStartDuration());
        checkMeleeAttackExternally();
        yield return Wait.Seconds(animator.getMeleeAttackMiddleDuration() + animator.getMeleeAttackEndDuration());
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
        var target = around.Find(collider => !IsOwner(collider));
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
            false,
            true,
            info.meleeAttackIgnoreShield,
            false,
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
