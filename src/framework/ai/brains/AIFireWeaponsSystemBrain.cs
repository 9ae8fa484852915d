using Tavrin.Weapons;

namespace Tavrin.AI;

/// <summary>Fights with firearms, by giving the weapon manager the commands that a player would: draw, aim, fire.</summary>
public partial class AIFireWeaponsSystemBrain : CombatBrain
{
    /// <summary>Having begun to aim, it goes on until the target is this much beyond the aim distance.</summary>
    const float AimMargin = 1.5f;

    /// <summary>
    /// The steps for a line of fire: metres to the goal of one aside, metres added to one back beyond the gun's reach
    /// ahead of the eye, and the most seconds that either takes. A walk ends half a metre short of its goal.
    /// </summary>
    const float SideStep = 1.3f,
        StepSlack = 0.8f,
        StepSeconds = 1.5f;

    /// <summary>The longest walk at a target out of reach, in metres, and the metres a second to allow for it.</summary>
    const float LongestCloseIn = 8,
        CloseInSpeed = 2;

    public playerWeaponsManager mainPlayerWeaponsManager;
    public bool weaponsSystemEnabled = true;
    public bool drawWeaponsWhenResumingAI;
    public bool drawWeaponWhenAttackModeSelected;

    /// <summary>Holster the weapon after a fight, and not just lower it.</summary>
    public bool keepWeaponsIfNotTargetsToAttack;

    /// <summary>Seconds between presses of the trigger.</summary>
    public float fireWeaponAttackRate = 0.17f;

    public bool weaponsSystemActive;
    public bool weaponEquiped;
    public bool aimingWeapon;
    public bool shootingWeapon;

    /// <summary>The target is out of sight or reach, so the attack check must not start aiming again.</summary>
    bool cancelCheckAttackState;
    bool checkIfDrawWeaponActive;
    bool checkIfAICarryingWeapon;
    float lastTimeFireWeaponAttackAtDistance;

    findObjectivesSystem Mind => mainFindObjectivesSystem;
    playerWeaponsManager Weapons => mainPlayerWeaponsManager;
    bool WeaponIsSteady => Weapons.isPlayerCarringWeapon() && !Weapons.currentWeaponIsMoving();

    /// <summary>A hit that makes the character flinch or stagger leaves the gun raised, and it answers through it.</summary>
    bool ReadyToFire =>
        WeaponIsSteady
        && Weapons.reloadingActionNotActive()
        && Mind.checkIfMinimumAngleToAttack()
        && Weapons.weaponsFreeToFire();

    public void setWeaponsSystemActiveState(bool state)
    {
        if (!weaponsSystemEnabled)
            return;

        AnnounceCombatState(weaponsSystemActive = state);
        if (state && drawWeaponWhenAttackModeSelected && !Weapons.isPlayerCarringWeapon())
            setDrawOrHolsterWeaponState(true);
        onSpotted = changeWeaponCheckActive = false;
    }

    public void updateAI()
    {
        if (!weaponsSystemActive || AIPaused)
            return;

        if (!checkIfAICarryingWeapon)
            (checkIfAICarryingWeapon, weaponEquiped) = (true, weaponEquiped || Weapons.isPlayerCarringWeapon());
        EndWalkIfDone();
        EndSearchIfPickupIsGone();
    }

    public void updateMainFireWeaponsBehavior()
    {
        if (!weaponsSystemActive || AIPaused)
            return;

        if (behaviorStatesPaused)
            KeepWatching();
        // A gunman who keeps on the move in a fight fires as he goes: one who held his fire for every step aside
        // hardly ever fired at all.
        else if (Manoeuvre(fightsOnTheMove: true))
            return;
        else if (!characterHasWeapons)
            checkNoFireWeaponsAvailableState();
        else
        {
            cancelCheckAttackState = false;
            if (Mind.attackTargetDirectly)
                AttackFromTheSpot();
            else
                AttackByDistance();
        }
    }

    public void updateMainFireWeaponsAttack(bool state) => canUseAttackActive = state;

    public void updateInsideMinDistance(bool state)
    {
        insideMinDistanceToAttack = state || Mind.attackAlwaysOnPlace;
        if (!insideMinDistanceToAttack)
        {
            // A target on a ledge is out of range by path, and is shot at all the same.
            if (!Mind.attackTargetDirectly)
                stopAim();
        }
        else if (checkIfDrawWeaponActive)
        {
            if (!Weapons.isPlayerCarringWeapon())
                setDrawOrHolsterWeaponState(true);
            checkIfDrawWeaponActive = false;
        }
    }

    public void resetBehaviorStates()
    {
        resetStates();
        checkIfDrawWeaponActive = true;
        if (keepWeaponsIfNotTargetsToAttack)
            setDrawOrHolsterWeaponState(false);
        else
            stopAim();
        insideMinDistanceToAttack = false;
    }

    public void resetAttackState() => weaponEquiped = aimingWeapon = false;

    public void setBehaviorStatesPausedState(bool state)
    {
        behaviorStatesPaused = state;
        if (state)
            resetAttackState();
    }

    public void checkIfDrawWeaponsWhenResumingAI()
    {
        if (drawWeaponsWhenResumingAI && !weaponEquiped)
            setDrawOrHolsterWeaponState(true);
    }

    public bool isWeaponEquiped() => weaponEquiped;

    public void setDrawOrHolsterWeaponState(bool state)
    {
        if (state)
            Weapons.drawCurrentWeaponWhenItIsReady(true);
        else
            Weapons.drawOrKeepWeapon(false);

        weaponEquiped = state;
        aimingWeapon &= state;
        if (showDebugPrint)
            Log.Info($"setting draw weapon state {state}");
    }

    public void setAimWeaponState(bool state)
    {
        if (state && !aimingWeapon)
        {
            Weapons.aimCurrentWeaponWhenItIsReady(true);
            lastTimeFireWeaponAttackAtDistance = Time.Now;
        }
        else if (!state && aimingWeapon)
            Weapons.stopAimCurrentWeaponWhenItIsReady(true);

        aimingWeapon = state;
        if (showDebugPrint)
            Log.Info($"setting aim active state {state}");
    }

    public void stopAim()
    {
        if (aimingWeapon)
            setAimWeaponState(false);
    }

    public void setShootWeaponState(bool state) => Weapons.shootWeapon(shootingWeapon = state);

    public void shootTarget() => setShootWeaponState(true);

    public void inputWeaponMeleeAttack()
    {
        if (!weaponsSystemActive)
            return;

        setShootWeaponState(false);
        Weapons.inputWeaponMeleeAttack();
    }

    public void checkAttackState()
    {
        if (!attackEnabled || !insideMinDistanceToAttack || attackStatePaused || !canUseAttackActive)
            return;

        if (!aimingWeapon && !cancelCheckAttackState)
            setAimWeaponState(true);
        ChangeWeaponInTime();
        if (IsSettlingIn() || Time.Now <= lastTimeFireWeaponAttackAtDistance + fireWeaponAttackRate)
            return;

        if (
            weaponEquiped
            && aimingWeapon
            && Mind.currentPathDistanceToTarget <= Mind.minDistanceToShoot
            && ReadyToFire
            && HasLineOfFire()
        )
            shootTarget();
        lastTimeFireWeaponAttackAtDistance = Time.Now;
    }

    /// <summary>Fires as fast as the weapon allows.</summary>
    void AttackFromTheSpot()
    {
        FaceTarget();
        if (IsSettlingIn() || ClosesInOnTargetOutOfReach())
            return;

        if (!weaponEquiped)
            setDrawOrHolsterWeaponState(true);
        else if (!aimingWeapon)
            AimIfAble();
        else if (attackEnabled && !attackStatePaused && ReadyToFire && HasLineOfFire())
        {
            shootTarget();
            return;
        }

        if (!aimingWeapon)
            checkAttackState();
    }

    /// <summary>
    /// Walks straight at a target that no way reaches and that stands beyond the gun's range, to the distance kept from
    /// one on the ground, as far as level ground goes that way, rather than fire from afar. True while it so walks.
    /// </summary>
    bool ClosesInOnTargetOutOfReach()
    {
        if (mainAINavmeshManager.canReachCurrentTarget || Mind.currentDistanceToTarget <= Mind.minDistanceToShoot)
            return false;

        var toward = Vec3.ProjectOnPlane(Mind.targetToAttack.Transform.Position - Transform.Position, Transform.Up);
        float room = MathF.Min(toward.Length - mainAINavmeshManager.minDistanceToEnemy, LongestCloseIn);
        return walkActive || room > StepSlack && Step(toward.Normalized * room, room / CloseInSpeed);
    }

    void AttackByDistance()
    {
        if (IsSettlingIn())
            return;

        if (WatchTarget())
            AimIfAble();
        else if (cancelCheckAttackState)
            stopAim();

        if (!weaponEquiped && Mind.currentPathDistanceToTarget <= Mind.minDistanceToDraw)
            setDrawOrHolsterWeaponState(true);
        checkAttackState();
    }

    void KeepWatching()
    {
        if (Mind.attackTargetDirectly)
            FaceTarget();
        else
            WatchTarget();
    }

    /// <summary>Holds the eye on the target or lets it go, by distance. True when it is near enough to aim at.</summary>
    bool WatchTarget()
    {
        float beyond = Mind.currentPathDistanceToTarget - Mind.minDistanceToAim;
        if (mainAINavmeshManager.useHalfMinDistance || beyond >= AimMargin)
        {
            (Mind.lookingAtTargetPosition, cancelCheckAttackState) = (false, true);
            return false;
        }

        if (beyond <= 0 || Mind.lookingAtTargetPosition)
            FaceTarget();
        return beyond <= 0;
    }

    void FaceTarget()
    {
        Mind.lookingAtTargetPosition = true;
        Mind.lookAtCurrentPlaceToShoot();
    }

    /// <summary>
    /// Whether the gun, aimed and steady, has a clear line from its muzzle to the target, which the eye's may not: the
    /// muzzle is ahead of the eye and to one side, so that from beside a corner that the eye sees past, the muzzle may be
    /// behind the corner. Without one the character steps aside, away from what cut the line, or back when it cut the
    /// barrel; where it cannot, it goes on towards the target as though it were out of sight.
    /// </summary>
    bool HasLineOfFire()
    {
        if (
            Weapons.currentIKWeapon?.weaponSystemManager is not { } gun
            || Mind.targetToAttack == null
            || Mind.placeToShoot == null
            || gun.hasClearLineOfFire(Mind.targetToAttack.Transform, Mind.placeToShoot.Position, out var cut)
        )
            return true;

        // On a step already, he fires once it has brought him a line.
        if (!walkActive && !Step(StepFromCut(gun, cut), StepSeconds))
            Mind.setLineOfFireBlocked();
        return false;
    }

    /// <summary>A step away from the side of the eye's line on which the line of fire was cut, or back from a cut barrel.</summary>
    Vec3 StepFromCut(playerWeaponSystem gun, Vec3 cut)
    {
        var (eye, up) = (Mind.rayCastPosition.Position, Transform.Up);
        var ahead = Vec3.ProjectOnPlane(Mind.placeToShoot.Position - eye, up).Normalized;
        var muzzle = gun.weaponSettings.projectilePosition[0].Position;
        if (Vec3.Dot(cut - eye, ahead) <= Vec3.Dot(muzzle - eye, ahead))
            return -ahead * (Vec3.Distance(muzzle, eye) + StepSlack);

        var side = Vec3.Cross(up, ahead);
        return side * (Vec3.Dot(cut - eye, side) > 0 ? -SideStep : SideStep);
    }

    void AimIfAble()
    {
        if (!aimingWeapon && Weapons.currentWeaponWithHandsInPosition() && WeaponIsSteady)
            setAimWeaponState(true);
    }
}
