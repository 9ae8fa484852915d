using Tavrin.Core;
using Tavrin.Vehicles;
using Tavrin.Weapons;

namespace Tavrin.Content;

/// <summary>
/// The car with a turret on its roof that turns after the view: a triple machine gun, a pair of homing missile pods,
/// a laser and a mortar that lobs its shell onto the aimed point. The left button fires, 1 to 4 or the brackets choose.
/// </summary>
public static class ArmedCars
{
    public const string MachineGun = "Machine Gun",
        HomingMissiles = "Homing Missiles",
        Laser = "Laser",
        Mortar = "Mortar";

    static readonly Color Gunmetal = new(0.22f, 0.24f, 0.27f);
    static readonly Color Olive = new(0.33f, 0.38f, 0.22f);
    static readonly Color Ruby = new(1, 0.2f, 0.25f);

    /// <summary>A car like <see cref="Cars.Car"/>, armed; its weapons are returned.</summary>
    public static vehicleWeaponSystem ArmedCar(string name, Vec3 position, skidsManager skids, float yaw = 0)
    {
        // The view from behind turns about a point over the turret and what it carries, pitched up as far as they go:
        // at the plain car's height the laser, turned toward the pivot, passed through it, and a camera eased in to
        // the pivot, as one coming out of the driver's own view is, stood inside it.
        var controller = Cars.Car(name, position, skids, yaw, viewHeight: 2.7f);
        var car = controller.Object;
        var hub = controller.mainVehicleHUDManager;
        var camera = controller.mainVehicleCameraController;

        // The aim pivot sits on the roof with the turret, so that its local angles are the turret's own.
        var mount = car.AddChild("Weapons", new(0, 1.68f, -0.45f));
        var aim = car.AddChild("Weapon Aim", mount.Transform.LocalPosition);
        var turret = mount.AddChild("Turret");
        turret.AddMesh(TurretRing(), Materials.Matte);
        var cradle = turret.AddChild("Cradle", Vec3.Up * 0.2f);
        cradle.AddMesh(Cradle(), Materials.Matte);
        // Solid, as the body is, so that another vehicle's camera stops short of the turret rather than passing through
        // it; short of the muzzles and launch points, so that nothing fired starts inside them.
        Solid(turret, new(0, 0.1f, 0), new(0.64f, 0.2f, 0.64f));
        Solid(cradle, new(0, 0, 0.05f), new(0.56f, 0.22f, 0.55f));

        var weapons = car.Add(
            new vehicleWeaponSystem
            {
                weaponsEffectsSource = Munitions.Speaker(mount, reach: 60),
                outOfAmmo = Sounds.EmptyClick,
                layer = GameLayers.Targets,
                targetForScorchLayer = GameLayers.World,
                mainVehicleWeaponsGameObject = mount,
                baseY = turret,
                baseX = cradle,
                weaponLookDirection = aim.Transform,
                noInputWeaponDirection = aim.Transform,
                weaponsSlotsAmount = 4,
                vehicleCameraManager = camera,
                mainRigidbody = controller.mainRigidbody,
                actionManager = controller.mainInputActionManager,
                hudManager = hub,
                // Level or a little below, as the car's view looks; up to 45 degrees above.
                minimumX = 25,
                maximumX = 315,
                baseXRotationSpeed = 8,
                baseYRotationSpeed = 6,
            }
        );
        weapons.weapons.Add(Gun(cradle));
        weapons.weapons.Add(Missiles(cradle));
        weapons.weapons.Add(Beam(cradle, car, camera, hub));
        weapons.weapons.Add(Lobber(cradle));
        weapons.parable = Munitions.Arc(mount);
        weapons.parable.character = car;

        camera.weaponManager = weapons;
        Cockpits.Display(controller, weapons, camera);
        Cockpits.Board(controller, weapons);
        hub.canUnlockCursor = true;
        foreach (var state in camera.vehicleCameraStates)
            state.canUnlockCursor = true;
        hub.setVehicleParts();
        weapons.setVehicleWeaponsComponents();
        Bind(controller.mainInputActionManager, weapons, hub);
        return weapons;
    }

    static void Bind(inputActionManager input, vehicleWeaponSystem weapons, vehicleHUDManager hub)
    {
        input.OnPress(Controls.VehicleCursor, hub, static h => h.inputUnLockCursor());
        input.OnPressAndRelease(
            Controls.VehicleFire,
            weapons,
            static (w, held) => w.inputHoldOrReleaseShootWeapon(held)
        );
        input.OnHold(Controls.VehicleFire, weapons, static w => w.inputShootWeapon());
        input.OnPress(Controls.NextVehicleWeapon, weapons, static w => w.inputNextOrPreviousWeapon(true));
        input.OnPress(Controls.PreviousVehicleWeapon, weapons, static w => w.inputNextOrPreviousWeapon(false));
    }

    /// <summary>Three barrels side by side, each firing an instant hit with a tracer, and a shell out to the right.</summary>
    static vehicleWeaponSystem.vehicleWeapons Gun(SceneObject cradle)
    {
        var gun = cradle.AddChild("Machine Gun");
        gun.AddMesh(TripleBarrel(), Materials.Glossy);
        Solid(gun, new(0, 0, 0.6f), new(0.3f, 0.12f, 0.6f));
        var weapon = Weapon(MachineGun, 1, gun);
        foreach (float x in new[] { -0.09f, 0f, 0.09f })
            weapon.projectilePosition.Add(
                gun.AddChild($"Muzzle {weapon.projectilePosition.Count + 1}", new(x, 0, 1.02f)).Transform
            );
        weapon.shellPosition.Add(gun.AddChild("Shell Port", new(0.2f, 0, 0.25f)).Transform);
        (weapon.ejectShellOnShot, weapon.shell, weapon.shellEjectionForce) = (true, Munitions.BrassCase, 0.6f);
        weapon.shellDropSoundList.AddRange([Sounds.Shell, Sounds.Shell]);

        (weapon.automatic, weapon.fireRate, weapon.reloadTime) = (true, 0.11f, 1.6f);
        (weapon.clipSize, weapon.remainAmmo, weapon.projectilesPerShoot) = (60, 600, 1);
        weapon.projectileToShoot = Projectiles.Bullet;
        (weapon.projectileDamage, weapon.impactForceApplied, weapon.projectileSpeed) = (7, 1.5f, 200);
        weapon.useRayCastShoot = weapon.useFakeProjectileTrails = true;
        (weapon.useProjectileSpread, weapon.spreadAmount) = (true, 0.6f);
        weapon.scorch = Munitions.Scorch(0.14f);
        weapon.impactParticles = Munitions.Sparks;
        weapon.impactSoundEffect = Sounds.Impact(SoundSurface.Concrete);
        weapon.muzzleParticles = Munitions.MuzzleFlash(new(1, 0.8f, 0.45f), 0.45f);
        weapon.shootSoundEffect = Sounds.SubmachineGunShot;
        return weapon;
    }

    /// <summary>Two pods: holding fire marks up to two enemies in view, letting go sends a missile to each.</summary>
    static vehicleWeaponSystem.vehicleWeapons Missiles(SceneObject cradle)
    {
        var pods = cradle.AddChild("Missile Pods");
        pods.AddMesh(Pods(), Materials.Matte);
        // Solid beside the cradle, as the gun is, so that another vehicle's camera stops short of them; short of the
        // launch points at their mouths.
        foreach (var (side, x) in (ReadOnlySpan<(string, float)>)[("Left", -0.42f), ("Right", 0.42f)])
            Solid(pods.AddChild($"{side} Pod Case"), new(x, 0.02f, 0), new(0.22f, 0.22f, 0.6f));
        var weapon = Weapon(HomingMissiles, 2, pods);
        foreach (float x in new[] { -0.42f, 0.42f })
            weapon.projectilePosition.Add(
                pods.AddChild($"Pod {weapon.projectilePosition.Count + 1}", new(x, 0.02f, 0.42f)).Transform
            );
        (weapon.fireRate, weapon.reloadTime) = (0.6f, 2.5f);
        (weapon.clipSize, weapon.remainAmmo, weapon.projectilesPerShoot) = (6, 24, 1);
        weapon.isHommingProjectile = true;
        weapon.tagToLocate.Add("enemy");
        weapon.projectileToShoot = Projectiles.Rocket;
        (weapon.projectileSpeed, weapon.waitTimeToSearchTarget) = (24, 0.12f);
        Explosive(weapon, damage: 60, radius: 3);
        weapon.muzzleParticles = Munitions.MuzzleFlash(new(1, 0.7f, 0.4f), 0.6f);
        weapon.shootSoundEffect = Sounds.RocketLaunch;
        return weapon;
    }

    /// <summary>A beam along the view that burns what it rests on.</summary>
    static vehicleWeaponSystem.vehicleWeapons Beam(
        SceneObject cradle,
        SceneObject car,
        vehicleCameraController camera,
        vehicleHUDManager hub
    )
    {
        var emitter = cradle.AddChild("Laser Emitter", new(0, 0.17f, 0.1f));
        emitter.AddMesh(Emitter(), Materials.Glossy);
        var beam = emitter.AddChild("Beam", Vec3.Forward * 0.62f);
        beam.Add(new LineRenderer { SharedMaterial = Materials.Beam(Ruby * 1.6f) });
        var (sparks, glow) = (Hidden(beam, "Sparks"), Hidden(beam, "Glow"));
        var shower = Effects.Sparks(sparks, Ruby, count: 0);
        (shower.Loop, shower.Rate) = (true, 60);
        Effects.Halo(glow, Ruby, size: 0.7f);
        beam.Add(
            new vehicleLaser
            {
                layer = GameLayers.Targets,
                laserDamage = 3,
                laserDamageRate = 0.1f,
                maxWidth = 0.14f,
                minWidth = 0.7f,
                pulseSpeed = 14,
                hitSparks = sparks,
                hitParticles = glow,
                vehicle = car,
                vehicleCamera = camera.Object,
                vehicleCameraManager = camera,
                vehicleHUD = hub,
            }
        );

        var weapon = Weapon(Laser, 3, emitter);
        weapon.projectilePosition.Add(beam.Transform);
        (weapon.isLaser, weapon.fireRate, weapon.reloadTime) = (true, 0.1f, 2);
        (weapon.clipSize, weapon.remainAmmo) = (80, 320);
        weapon.shootSoundEffect = Sounds.LaserHum;
        return weapon;
    }

    /// <summary>A short tube whose shell flies in an arc onto the aimed point, which a line shows beforehand.</summary>
    static vehicleWeaponSystem.vehicleWeapons Lobber(SceneObject cradle)
    {
        var tube = cradle.AddChild("Mortar", new(0, 0.05f, -0.35f));
        tube.AddMesh(MortarTube(), Materials.Matte);
        // The tube rises over the cradle's solid box: a hull round it that only the camera meets, and that weighs
        // nothing, keeps a camera stopped by the car out of it.
        var hull = tube.AddChild("Mortar Hull");
        hull.Layer = GameLayers.Foliage;
        hull.Add(new BoxCollider { Center = new(0, 0.105f, 0.08f), Size = new(0.18f, 0.35f, 0.4f) });
        var weapon = Weapon(Mortar, 4, tube);
        weapon.projectilePosition.Add(tube.AddChild("Mouth", new(0, 0.22f, 0.22f)).Transform);
        (weapon.fireRate, weapon.reloadTime) = (1.1f, 2);
        (weapon.clipSize, weapon.remainAmmo, weapon.projectilesPerShoot) = (4, 16, 1);
        weapon.launchProjectile = weapon.useParableSpeed = weapon.activateLaunchParable = true;
        (weapon.useMaxDistanceWhenNoSurfaceFound, weapon.maxDistanceWhenNoSurfaceFound) = (
            true,
            Rounds.BlindLobDistance
        );
        weapon.useRaycastCheckingOnRigidbody = true;
        weapon.parableTrayectoryPosition = weapon.projectilePosition[0];
        weapon.projectileToShoot = Projectiles.Grenade;
        Explosive(weapon, damage: 70, radius: 4.5f);
        weapon.muzzleParticles = Munitions.MuzzleFlash(new(1, 0.85f, 0.6f), 0.5f);
        weapon.shootSoundEffect = Sounds.GrenadeLaunch;
        return weapon;
    }

    static vehicleWeaponSystem.vehicleWeapons Weapon(string name, int key, SceneObject model)
    {
        var weapon = new vehicleWeaponSystem.vehicleWeapons
        {
            Name = name,
            numberKey = key,
            enabled = true,
            weapon = model,
            reloadSoundEffect = Sounds.Reload,
            useDisableTimer = true,
            noImpactDisableTimer = 6,
            impactDisableTimer = 0.3f,
            scorchRayCastDistance = 1.5f,
            forceMode = ForceMode.Impulse,
            applyImpactForceToVehicles = true,
            impactForceToVehiclesMultiplier = 0.1f,
        };
        weapon.shootShakeInfo.useDamageShake = weapon.shootShakeInfo.useDamageShakeInThirdPerson = true;
        weapon.shootShakeInfo.sameValueBothViews = true;
        weapon.shootShakeInfo.thirdPersonDamageShake = new()
        {
            shakeRotation = new(0.6f, 0.3f, 0.3f),
            shakeRotationSpeed = new(30, 30, 30),
            shakeRotationSmooth = 6,
            shakeDuration = 0.08f,
        };
        return weapon;
    }

    static void Explosive(vehicleWeaponSystem.vehicleWeapons weapon, float damage, float radius)
    {
        weapon.isExplosive = weapon.pushCharacters = true;
        weapon.damageTypeID = DamageTypes.Explosion;
        (weapon.explosionDamage, weapon.explosionRadius, weapon.explosionForce) = (damage, radius, 11);
        weapon.impactParticles = Munitions.Explosion(radius);
        weapon.impactSoundEffect = Sounds.Explosion;
        weapon.scorch = Munitions.Scorch(radius * 0.6f);
        weapon.useRaycastCheckingOnRigidbody = true;
    }

    /// <summary>A solid box on a part of the turret, that takes the knocks for the hub as the body's parts do.</summary>
    static void Solid(SceneObject part, Vec3 center, Vec3 size)
    {
        part.Layer = GameLayers.Vehicles;
        part.Add(new BoxCollider { Center = center, Size = size });
        part.Add(new vehicleDamageReceiver());
    }

    static SceneObject Hidden(SceneObject parent, string name)
    {
        var child = parent.AddChild(name);
        child.Active = false;
        return child;
    }

    static Mesh TurretRing() =>
        Meshes.Cached(
            "Turret Ring",
            shape =>
                shape
                    .Paint(Gunmetal)
                    .Cylinder(Vec3.Zero, Vec3.Up * 0.12f, 0.34f, 0.3f, sides: 16)
                    .Paint(Olive)
                    .Cylinder(Vec3.Up * 0.12f, Vec3.Up * 0.2f, 0.26f, sides: 12)
        );

    static Mesh Cradle() =>
        Meshes.Cached(
            "Turret Cradle",
            shape =>
                shape
                    .Paint(Olive)
                    .Box(new(0, 0, 0.05f), new(0.5f, 0.22f, 0.55f), bevel: 0.04f)
                    .Paint(Gunmetal)
                    .Cylinder(new(-0.27f, 0, 0), new(0.27f, 0, 0), 0.07f, sides: 10)
        );

    static Mesh TripleBarrel() =>
        Meshes.Cached(
            "Triple Barrel",
            shape =>
            {
                shape.Paint(Gunmetal).Box(new(0, 0, 0.32f), new(0.3f, 0.12f, 0.16f), bevel: 0.02f);
                foreach (float x in new[] { -0.09f, 0f, 0.09f })
                    shape.Cylinder(new(x, 0, 0.3f), new(x, 0, 1.02f), 0.028f, sides: 8);
                shape.Paint(new Color(0.12f, 0.12f, 0.13f)).Box(new(0, 0, 0.85f), new(0.28f, 0.08f, 0.05f));
            }
        );

    static Mesh Pods() =>
        Meshes.Cached(
            "Missile Pods",
            shape =>
            {
                foreach (float x in new[] { -0.42f, 0.42f })
                    shape
                        .Paint(Olive)
                        .Box(new(x, 0.02f, 0.05f), new(0.22f, 0.22f, 0.72f), bevel: 0.03f)
                        .Paint(new Color(0.85f, 0.2f, 0.15f))
                        .Cylinder(new(x, 0.02f, 0.36f), new(x, 0.02f, 0.42f), 0.06f, sides: 10);
            }
        );

    static Mesh Emitter() =>
        Meshes.Cached(
            "Laser Emitter",
            shape =>
                shape
                    .Paint(new Color(0.8f, 0.82f, 0.86f))
                    .Cylinder(Vec3.Zero, Vec3.Forward * 0.5f, 0.06f, 0.045f, sides: 12)
                    .Paint(Ruby, glow: 1)
                    .Cylinder(Vec3.Forward * 0.5f, Vec3.Forward * 0.6f, 0.035f, sides: 10)
        );

    static Mesh MortarTube() =>
        Meshes.Cached(
            "Mortar Tube",
            shape =>
                shape
                    .Paint(Gunmetal)
                    .Cylinder(Vec3.Zero, new(0, 0.22f, 0.22f), 0.08f, sides: 12)
                    .Paint(Olive)
                    .Box(new(0, -0.03f, -0.02f), new(0.2f, 0.08f, 0.2f), bevel: 0.02f)
        );
}
