/*
 * Takes a shot from the fire button to what leaves the hand. The input methods raise a free-fire
 * aim where one is needed and pass to shootPower, which calls powerShoot; that one holds the
 * checks on interval, aim and energy, spends the energy, and then raises an event, leaves the work
 * to an ability or homing launch, or calls FireProjectile. FireProjectile aims the spawned object
 * through the camera and makes it fly, hit at once by ray, or be lobbed on an arc. The aim must be
 * up before powerShoot runs, and a release must reach it before the free-fire aim is wound down,
 * so the order inside the input methods matters.
 */
using Tavrin.Core;
using Tavrin.Health;
using Tavrin.Movement;
using Tavrin.Weapons;

namespace Tavrin.Abilities;

// The road of one shot: the fire input, the interval, aim and energy checks, the spend, and what leaves the hand.
public partial class otherPowers
{
    /// <summary>A lobbed power with nothing to aim at leaves along its own forward this fast.</summary>
    const float UnaimedLobSpeed = 100;

    /// <summary>Units per second that a lobbed shot covers of the straight line to its target.</summary>
    const float LobPace = 20;

    /// <summary>
    /// Stands for "no target" in the velocity methods. launchCurrentProjectile compares against it
    /// by value, so those methods must return exactly this.
    /// </summary>
    static readonly Vec3 NoAim = -Vec3.One;

    /// <summary>Seconds between shots of a power that has neither a rate nor automatic fire.</summary>
    public float minimumFireRate = 0.2f;
    public bool projectilesPoolEnabled = true;
    public int maxAmountOfPoolElementsOnWeapon = 30;
    public LayerMask targetForScorchLayer;

    /// <summary>
    /// Time of the last powerShoot call that got past the interval check, even if a later check
    /// refused it; unlike lastTimeFired, it decides when the next one may run.
    /// </summary>
    public float lastShoot;
    public float lastTimeFired;
    public bool shooting;
    public bool shootingBurst;
    public int currentBurstAmount;
    /// <summary>
    /// Set while fire is held on a homing power, and still set on release when targets were marked;
    /// inputHoldOrReleaseShootPower then launches at them.
    /// </summary>
    public bool homingProjectiles;
    public List<SceneObject> locatedEnemies = [];
    public SceneObject closestEnemy;
    public SceneObject currentProjectile;
    public SceneObject shootParticles;
    public bool autoShootOnTagActive;
    public SceneObject previousTargetDetectedOnAutoShootOnTag;
    public SceneObject currentTargetDetectedOnAutoShootOnTag;
    /// <summary>
    /// Only meaningful while objectiveFound is true: a ray that finds nothing leaves the old point
    /// here, and getParableSpeed then does not read it.
    /// </summary>
    public Vec3 aimedZone;
    public bool objectiveFound;
    public Vec3 forceDirection;
    public RayHit hit;

    Routine muzzleFlashCoroutine;

    /// <summary>A hit that makes the character flinch or stagger leaves its hands raised, and it casts through it.</summary>
    bool FireAccepted => InputAccepted && !playerIsDead && CanFire;

    /// <summary>
    /// First person passes by its view alone, whatever its aim flag says.
    /// </summary>
    bool AimsOrFirstPerson => aimingInFirstPerson || aimingInThirdPerson || firstPersonActive;

    /// <summary>Fire pressed (true) or let go (false).</summary>
    public void inputHoldOrReleaseShootPower(bool holdingButton)
    {
        if (!FireAccepted)
            return;

        if (holdingButton)
        {
            // Has to come before the shot, because powerShoot refuses a third-person shot with no
            // aim up.
            EnterFreeFire();
            // A plain automatic power is left to inputHoldShootPower, which runs every frame. An
            // automatic power with a burst is fired here instead, so one press starts one burst.
            if (currentPower != null && (!currentPower.automatic || currentPower.useBurst))
                shootPower(true);
            return;
        }

        shooting = false;
        // Runs before the homing launch because it settles whether there is one: with no marked
        // target it clears homingProjectiles, and with targets it spends the energy and leaves the
        // flag set for the check below.
        powerShoot(false);
        if (homingProjectiles)
            fireHomingProjectiles();
        LingerAfterFreeFire();
    }

    /// <summary>Every frame while fire is held: an automatic power fires once per interval.</summary>
    public void inputHoldShootPower()
    {
        if (!FireAccepted)
            return;
        EnterFreeFire();
        if (currentPower != null && currentPower.automatic && !currentPower.useBurst)
            shootPower(true);
    }

    public void inputActivateSecondaryAction()
    {
        if (InputAccepted && currentPower != null && currentPower.useSecondaryAction)
            currentPower.secondaryAction.Raise();
    }

    /// <summary>In third person with free fire on, a shot raises an aim of its own.</summary>
    void EnterFreeFire()
    {
        var motor = playerControllerManager;
        if (motor == null || motor.isPlayerNavMeshEnabled() || !canFirePowersWithoutAiming || firstPersonActive)
            return;

        // Off the 3D world the aim is raised without the free-fire flags, so LingerAfterFreeFire
        // does not keep it up; the 2_5d flag marks it instead.
        if (!motor.isPlayerMovingOn3dWorld())
        {
            if (!aimingInThirdPerson)
            {
                checkToKeepPowersAfterAimingPowerFromShooting2_5d = true;
                useAimMode();
            }
            return;
        }

        // True when fire is pressed again while the aim of an earlier shot still lingers. That aim
        // is taken back into free fire without being toggled, which would lower it.
        bool keep = checkToKeepPowersAfterAimingPowerFromShooting;
        // Covers an aim the player raised and, from the second frame of holding fire, the
        // free-fire aim itself; neither needs setting up again.
        if (aimingInThirdPerson && !keep)
            return;

        // These flags are set before useAimMode because activateAimMode reads them to choose the
        // camera and its turning speed.
        motor.setUsingFreeFireModeState(usingFreeFireMode = true);
        aimingPowerFromShooting = true;
        if (playerCameraManager != null)
        {
            playerCameraManager.setAimingFromShootingState(true);
            if (keep)
                playerCameraManager.setCheckToKeepAfterAimingFromShootingState(false);
        }
        weaponAimedFromFiringActive = true;
        checkToKeepPowersAfterAimingPowerFromShooting = false;
        if (!aimingInThirdPerson)
        {
            motor.setCheckToKeepWeaponAfterAimingWeaponFromShootingState(false);
            // Without this, useAimMode would take the call for a button press and end the free
            // fire at once.
            aimModeInputPressed = false;
            useAimMode();
        }
    }

    /// <summary>On release, a free-fire aim stays up until its time after the last shot.</summary>
    void LingerAfterFreeFire()
    {
        var motor = playerControllerManager;
        if (
            motor != null
            && motor.isPlayerMovingOn3dWorld()
            && aimingInThirdPerson
            && canFirePowersWithoutAiming
            && aimingPowerFromShooting
            && !firstPersonActive
        )
        {
            // Taking over from aimingPowerFromShooting, this flag keeps AimedFromShooting true, so
            // a press of the aim button still adopts the lingering aim. It must be set before the
            // lines below clear the flag tested above.
            checkToKeepPowersAfterAimingPowerFromShooting = true;
            if (playerCameraManager != null)
                playerCameraManager.setCheckToKeepAfterAimingFromShootingState(true);
            motor.setCheckToKeepWeaponAfterAimingWeaponFromShootingState(true);
        }

        if (aimingPowerFromShooting && playerCameraManager != null)
            playerCameraManager.setAimingFromShootingState(false);
        aimingPowerFromShooting = false;
        usingFreeFireMode = false;
        if (motor != null)
            motor.setUsingFreeFireModeState(false);
    }

    /// <summary>
    /// Entry for a press that has already passed the input checks. Presses during a burst are
    /// dropped, and the time is recorded even when powerShoot refuses the shot.
    /// </summary>
    public void shootPower(bool state)
    {
        if (!state)
        {
            shooting = false;
            powerShoot(false);
            return;
        }
        if (shootingBurst)
            return;
        shooting = shootsettings.powerAmount > 0;
        powerShoot(true);
        setLastTimeFired();
    }

    /// <summary>One shot step: a press (true) or a release (false).</summary>
    public void powerShoot(bool shootAtKeyDown)
    {
        var power = currentPower;
        if (power == null)
            return;

        // A rated or automatic power uses its own fireRate, any other minimumFireRate. With 0.5
        // and a last shot at 10.0, a call at 10.4 is ignored and one at 10.5 goes through.
        float interval = power.useFireRate || power.automatic ? power.fireRate : minimumFireRate;
        if (Time.Now < lastShoot + interval)
            return;
        // Stamped before the remaining checks, so an attempt refused for aim, energy or a held
        // object also has to wait out the interval.
        lastShoot = Time.Now;
        if (!AimsOrFirstPerson || !settings.shootEnabled || !CanFire)
            return;

        bool holding = HoldsGrabbedObject();
        if (shootsettings.powerAmount < power.amountPowerNeeded || amountPowersEnabled < 1 || holding)
        {
            // With an object in hand, fire acts on that object and costs no energy.
            if (holding)
                grabObjectsManager.checkGrabbedObjectAction();
            return;
        }

        // Stands before the homing and release branches, which may return, so that an ability gets
        // both its button-down and its button-up action.
        checkPowerAbility(shootAtKeyDown);
        bool homingRelease = false;
        // A homing power only marks targets on the press and pays on the release. With two enemies
        // located, the release goes on to sound, cost and recoil but skips FireProjectile, as the
        // input method launches the shots; with none, it ends here at no cost.
        if (power.isHommingProjectile)
        {
            if (shootAtKeyDown)
            {
                homingProjectiles = true;
                return;
            }
            if (locatedEnemies.Count == 0)
            {
                homingProjectiles = false;
                return;
            }
            homingRelease = true;
        }
        else if (!shootAtKeyDown)
        {
            homingProjectiles = false;
            return;
        }

        // The count is filled only when no burst is running, so further steps of the same burst do
        // not refill it.
        if (power.automatic && power.useBurst && !shootingBurst && power.burstAmount >= 1)
            (shootingBurst, currentBurstAmount) = (true, power.burstAmount);

        PlayShootSound(power);
        usePowerBar(power.amountPowerNeeded);
        checkPowerShake();
        // Such a power consists of its event: energy, sound and shake are already done, and
        // neither projectile nor recoil follows.
        if (power.useEventToCall)
        {
            power.eventToCall.Raise();
            return;
        }

        // An ability has already acted in checkPowerAbility and a homing release launches
        // elsewhere, yet both still get the recoil below.
        if (!power.powerWithAbility && !homingRelease)
            FireProjectile(power);
        activatePowerHandRecoil();
    }

    void PlayShootSound(Powers power)
    {
        if (shootZoneAudioSource != null && power.shootSoundEffect != null)
            shootZoneAudioSource.PlayAtGameSpeed(power.shootSoundEffect);
    }

    /// <summary>
    /// A carried melee weapon does not count, so powers can be cast while holding one.
    /// </summary>
    bool HoldsGrabbedObject() =>
        grabObjectsManager != null
        && grabObjectsManager.isGrabbedObject()
        && !grabObjectsManager.isCarryingMeleeWeapon();

    void FireProjectile(Powers power)
    {
        // Placed before the checks, so a power without a projectile still shows its effect at the
        // hand.
        createShootParticles();
        if (power.projectile == null || shootsettings.shootZone == null || mainCameraTransform == null)
            return;

        var zone = shootsettings.shootZone;
        var direction = mainCameraTransform.Forward;
        currentProjectile = Firing.Spawn(
            power.projectile,
            zone.Position,
            mainCameraTransform.Rotation,
            projectilesPoolEnabled,
            maxAmountOfPoolElementsOnWeapon
        );
        var projectile = currentProjectile.Get<projectileSystem>();

        // In first person a ledge or corner can block the hand while the camera sees past it. The
        // shot then becomes a ray from the camera, so it hits what the reticle shows.
        bool forcedRay = aimingInFirstPerson && HandAndCameraSeeDifferentThings(zone.Position, direction);
        // The projectile starts at the hand but must meet the reticle, so it is turned towards the
        // point the camera ray hits. With no hit it keeps the camera's rotation from the spawn.
        if (!power.launchProjectile && !forcedRay && AimRay(CameraRay, out var aimed))
            projectile.Transform.LookAt(aimed.Point);
        if (power.launchProjectile)
            PrepareLaunch(projectile);

        var spread = power.useProjectileSpread ? setProjectileSpread() : Vec3.Zero;
        // Applied after LookAt, which would otherwise overwrite the scatter.
        projectile.Transform.Rotate(spread);
        projectile.checkToResetProjectile();
        projectile.setProjectileInfo(setPowerProjectileInfo(power));

        bool removed = false,
            rayShot = false;
        if (forcedRay || power.useRayCastShoot)
        {
            // The ray does not follow the projectile's rotation, so the same spread angles are
            // applied to its direction; otherwise instant shots would not scatter.
            var shotDirection = spread != Vec3.Zero ? Quat.Euler(spread) * direction : direction;
            if (AimRay(new Ray(mainCameraTransform.Position, shotDirection), out var target))
            {
                projectile.rayCastShoot(target.Collider, target.Point, shotDirection);
                rayShot = true;
            }
            else
            {
                // A ray shot that meets nothing has no hit to deliver, so the projectile goes at
                // once; removed then keeps the seeker and flight steps off it.
                projectile.destroyProjectile();
                removed = true;
            }
        }

        // The "is var" part matches null as well and only names the result; the null test after it
        // does the filtering. The search runs only for a seeker that has not been removed.
        if (power.isSeeker && !removed && setSeekerProjectileInfo(zone.Position) is var seeker && seeker != null)
        {
            closestEnemy = seeker;
            projectile.setEnemy(seeker);
        }
        if (!rayShot && !removed)
            projectile.initializeProjectile();

        if (power.applyForceAtShoot && playerControllerManager != null)
        {
            var pushAxes = power.forceDirection;
            // The push is given in camera axes: a forceDirection of (0, 0, -1) with a forceAmount
            // of 5 drives the character back from the view with a force of 5, wherever the camera
            // points.
            forceDirection =
                power.forceAmount
                * (
                    mainCameraTransform.Right * pushAxes.X
                    + mainCameraTransform.Up * pushAxes.Y
                    + mainCameraTransform.Forward * pushAxes.Z
                );
            playerControllerManager.externalForce(forceDirection);
        }
    }

    Ray CameraRay => new(mainCameraTransform.Position, mainCameraTransform.Forward);

    /// <summary>
    /// A ray on the damage layers that passes through the shooter: its own collider, and the limbs that a third-person
    /// camera looks past.
    /// </summary>
    bool AimRay(Ray ray, out RayHit found) =>
        Firing.RaycastPast(playerCollider, ray, out found, float.PositiveInfinity, layerToDamage, out _);

    /// <summary>
    /// Both rays have to hit something and the colliders must differ. If either finds nothing the
    /// answer is false, and the shot flies as a normal projectile.
    /// </summary>
    bool HandAndCameraSeeDifferentThings(Vec3 hand, Vec3 direction) =>
        Physics.Raycast(CameraRay, out var fromCamera, float.PositiveInfinity, layerToDamage)
        && Physics.Raycast(new Ray(hand, direction), out var fromHand, float.PositiveInfinity, layerToDamage)
        && fromCamera.Collider != fromHand.Collider;

    void PrepareLaunch(projectileSystem projectile)
    {
        var body = projectile.mainRigidbody;
        // Holds the body still during the setup; launchCurrentProjectile releases it just before
        // the push.
        if (body != null)
            body.Kinematic = true;

        var up = playerControllerManager != null ? playerControllerManager.getCurrentNormal() : Vec3.Up;
        // On walls or other surfaces whose normal is not the world's up, the projectile gets its
        // own gravity towards that surface. The small threshold keeps rounding errors in the
        // normal from counting as a tilt.
        if ((up - Vec3.Up).LengthSquared >= 1e-10f)
            projectile.Object.GetOrAdd<artificialObjectGravity>().setCurrentGravity(-up);

        if (currentPower.useParableSpeed)
        {
            objectiveFound = AimRay(CameraRay, out var target);
            if (objectiveFound)
                aimedZone = target.Point;
        }
        launchCurrentProjectile();
    }

    public void launchCurrentProjectile()
    {
        if (currentProjectile == null || !currentProjectile.TryGet<Body>(out var body))
            return;

        // Must come before any AddForce, as a kinematic body does not respond to forces.
        body.Kinematic = false;
        if (!currentPower.useParableSpeed)
        {
            // Without a computed arc the push follows the power's guide and, being an impulse,
            // gives heavier bodies less speed. With no guide the body is released without a push.
            var guide = currentPower.parableDirectionTransform;
            if (guide != null)
                body.AddForce(guide.Forward * currentPower.projectileSpeed, ForceMode.Impulse);
            return;
        }

        var velocity = getParableSpeed();
        // VelocityChange ignores mass, so the computed arc holds for a projectile of any weight.
        body.AddForce(
            velocity == NoAim ? currentProjectile.Transform.Forward * UnaimedLobSpeed : velocity,
            ForceMode.VelocityChange
        );
    }

    /// <summary>
    /// The velocity that lobs the current projectile onto <see cref="aimedZone"/> in a flight of a twentieth of a
    /// second per unit of straight distance; (-1, -1, -1) when there is nothing to aim at.
    /// </summary>
    public Vec3 getParableSpeed()
    {
        var origin = currentProjectile.Transform.Position;
        var target = aimedZone;
        if (!objectiveFound)
        {
            // With no surface hit, the lob needs useMaxDistanceWhenNoSurfaceFound to have a target
            // at all; that target is a point at the set distance along the view, measured from the
            // projectile and not from the camera.
            if (!currentPower.useMaxDistanceWhenNoSurfaceFound)
                return NoAim;
            target = origin + mainCameraTransform.Forward * currentPower.maxDistanceWhenNoSurfaceFound;
        }
        var up = Transform.Up;
        return ArcVelocity(origin, target, up);
    }

    /// <summary>The launch velocity of an arc from one point to another under the world's gravity.</summary>
    public static Vec3 ArcVelocity(Vec3 origin, Vec3 target, Vec3 up)
    {
        var offset = target - origin;
        float straight = offset.Length;
        // A target at the origin would make the flight time zero, and the divisions below would
        // fail to give a usable velocity.
        if (straight <= 0)
            return NoAim;

        float height = Vec3.Dot(offset, up);
        var level = offset - up * height;
        float across = level.Length;
        // Straight above or below, the level part is almost zero and has no direction to
        // normalise; zero then gives a purely vertical launch.
        var way = across > 1e-5f ? level / across : Vec3.Zero;
        float flight = straight / LobPace;
        var horizontal = way * (across / flight);
        horizontal -= up * Vec3.Dot(horizontal, up);
        return horizontal + up * (height / flight + 0.5f * Physics.Gravity.Length * flight);
    }

    /// <summary>
    /// Joins what belongs to the power with what belongs to the shooter, such as owner, damage
    /// layer and pooling, so the projectile can work without asking back here.
    /// </summary>
    public projectileInfo setPowerProjectileInfo(Powers selectedPower)
    {
        var info = selectedPower.NewRecord();
        info.owner = Object;
        info.targetToDamageLayer = shootsettings.targetToDamageLayer;
        info.useCustomIgnoreTags = shootsettings.useCustomIgnoreTags;
        info.customTagsToIgnoreList = shootsettings.customTagsToIgnoreList;
        info.targetForScorchLayer = targetForScorchLayer;
        info.projectilesPoolEnabled = projectilesPoolEnabled;
        info.maxAmountOfPoolElementsOnWeapon = maxAmountOfPoolElementsOnWeapon;
        info.useRemoteEventOnObjectsFound = selectedPower.useRemoteEventOnObjectsFound;
        info.remoteEventNameList = selectedPower.remoteEventNameList;
        info.useRemoteEventOnObjectsFoundOnExplosion = selectedPower.useRemoteEventOnObjectsFoundOnExplosion;
        info.remoteEventNameOnExplosion = selectedPower.remoteEventNameOnExplosion;
        info.impactDecalIndex = selectedPower.impactDecalIndex;
        info.forwardDirection = mainCameraTransform != null ? mainCameraTransform.Forward : Transform.Forward;
        return info;
    }

    /// <summary>
    /// Each axis gets its own random angle: a spreadAmount of 2 gives three independent values
    /// between -2 and 2.
    /// </summary>
    public Vec3 setProjectileSpread()
    {
        float most = currentPower.spreadAmount;
        return new(Rng.Range(-most, most), Rng.Range(-most, most), Rng.Range(-most, most));
    }

    /// <summary>
    /// The weapons manager's damage mask goes before the power's own when there is a manager. A
    /// null result makes FireProjectile leave the projectile without a target.
    /// </summary>
    public SceneObject setSeekerProjectileInfo(Vec3 shootPosition) =>
        applyDamage.setSeekerProjectileInfo(
            shootPosition,
            currentPower.tagToLocate,
            usingScreenSpaceCamera,
            currentPower.targetOnScreenForSeeker,
            mainCamera,
            weaponsManager != null ? weaponsManager.targetToDamageLayer : shootsettings.targetToDamageLayer,
            Transform.Position,
            true,
            playerCollider
        );

    /// <summary>The power's effect at the hand, facing where the camera looks.</summary>
    public void createShootParticles()
    {
        if (currentPower == null || currentPower.shootParticles == null || shootsettings.shootZone == null)
            return;
        var zone = shootsettings.shootZone;
        var facing = mainCameraTransform != null ? mainCameraTransform.Rotation : zone.Rotation;
        shootParticles = Firing.Spawn(
            currentPower.shootParticles,
            zone.Position,
            facing,
            projectilesPoolEnabled,
            maxAmountOfPoolElementsOnWeapon
        );
        shootParticles.Transform.Position = zone.Position;
    }

    public void checkPowerAbility(bool keyDown)
    {
        if (!currentPower.powerWithAbility)
            return;
        if (keyDown)
            currentPower.downButtonAction.RaiseIf(currentPower.useDownButton);
        else
            currentPower.upButtonAction.RaiseIf(currentPower.useUpButton);
    }

    public void checkPowerShake()
    {
        // Characters run by AI do not shake the camera.
        if (usedByAI || !currentPower.useShake || headBobManager == null)
            return;
        // With sameValueBothViews the third-person values serve both views, and the switches for
        // each view are not consulted.
        if (currentPower.sameValueBothViews)
            headBobManager.setShotShakeState(currentPower.thirdPersonShakeInfo);
        else if (firstPersonActive && currentPower.useShakeInFirstPerson)
            headBobManager.setShotShakeState(currentPower.firstPersonShakeInfo);
        else if (!firstPersonActive && currentPower.useShakeInThirdPerson)
            headBobManager.setShotShakeState(currentPower.thirdPersonShakeInfo);
    }

    public void activatePowerHandRecoil()
    {
        if (currentPower.useRecoil && IKSystemManager != null)
            IKSystemManager.startRecoil(currentPower.recoilSpeed, currentPower.recoilAmount);
    }

    public void enableMuzzleFlashLight()
    {
        if (currentPower == null || !currentPower.useMuzzleFlash || currentPower.muzzleFlahsLight == null)
            return;
        Restart(ref muzzleFlashCoroutine, FlashMuzzle(currentPower.muzzleFlahsLight, currentPower.muzzleFlahsDuration));
    }

    /// <summary>
    /// The light goes off only if the routine runs to its end; stopped during the wait, it stays
    /// lit until a later run finishes.
    /// </summary>
    static IEnumerator<Wait> FlashMuzzle(Light light, float seconds)
    {
        light.Object.Active = true;
        yield return Wait.Seconds(seconds);
        light.Object.Active = false;
    }

    public void setLastTimeFired()
    {
        lastTimeFired = Time.Now;
        if (playerControllerManager != null)
            playerControllerManager.lastTimeFiring = Time.Now;
    }

    public float getLastTimeFired() => lastTimeFired;

    /// <summary>
    /// With zero stored, the next attempt passes the interval check as soon as the game clock has
    /// reached the interval itself.
    /// </summary>
    public void resetLastShoot() => lastShoot = 0;

    /// <summary>One press and release of the current power, counted as aimed; for scene events.</summary>
    public void shootPowerExternally()
    {
        // The aim flag goes back to what it was, so that an aiming character stays aimed.
        bool wasAiming = aimingInThirdPerson;
        // Set directly, past useAimMode, so powerShoot accepts the shot while hands, camera and
        // cursor stay as they are. The input checks are passed over too, but CanFire, interval and
        // energy still apply.
        aimingInThirdPerson = true;
        shootPower(true);
        shooting = false;
        powerShoot(false);
        aimingInThirdPerson = wasAiming;
    }

    public void shootPowerExternally(string powerName)
    {
        // The named power is not switched back afterwards, so the character keeps it as its
        // current one.
        setCurrentPowerByName(powerName);
        shootPowerExternally();
    }
}
