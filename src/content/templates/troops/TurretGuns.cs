/*
 * Builds a turret's three weapons as scene objects under its head and writes them, with their
 * sounds and projectiles, into the turret's fields. Mount is the entry point, and it needs
 * turret.head to exist already. The two guns share Slide, which returns a pivot for aiming and the
 * clip player that holds the deploy clip; model, muzzle and ejection port then hang from that
 * pivot. The laser has no sliding mount and sits straight on the head. Projectiles come from
 * Loaded, which gives each template its own weapon record.
 */
using Tavrin.AI;
using Tavrin.Weapons;

namespace Tavrin.Content;

/// <summary>A turret's weapons: a gun that slides out of each side of its head, and a laser in the lens.</summary>
static class TurretGuns
{
    const float DeploySeconds = 0.8f;

    /// <summary>
    /// Shared by the lasers of all turrets through SharedMaterial, so a change to it shows on every
    /// beam.
    /// </summary>
    static readonly Material Beam = Materials.Beam(Color.Hex(0xFF4030));

    /// <summary>Slow enough for someone who keeps running to stay ahead of.</summary>
    static SceneObject Bullet =>
        Loaded(
            "Turret Bullet",
            Rounds
                .Bullet(damage: 2)
                .But(s => (s.useRayCastShoot, s.useFakeProjectileTrails, s.projectileSpeed) = (false, false, 40)),
            bullet => bullet.bulletMesh.Transform.LocalScale = new(3, 3, 7)
        );

    /// <summary>One that knocked its target down would never let it up again.</summary>
    static SceneObject Missile =>
        Loaded(
            "Turret Missile",
            Rounds.Missile(damage: 20).But(s => (s.pushCharacters, s.projectileSpeed) = (false, 14))
        );

    /// <summary>
    /// Call it once for each turret: a second call would add another set of mounts and replace the
    /// references to the first.
    /// </summary>
    public static void Mount(AITurret turret)
    {
        AddMachineGun(turret);
        AddCannon(turret);
        AddLaser(turret);
        (turret.bulletShell, turret.shellDropSoundList) = (Munitions.ShotgunHull, Sounds.Shells);
        // Scaled by the shell's mass, so that a heavier shell gets a proportionally greater push.
        turret.shellEjectionForce = Munitions.ShellMass * 130;
    }

    static void AddMachineGun(AITurret turret)
    {
        (turret.aimMachineGun, turret.machineGunAnim) = Slide(turret, turret.machineGunAnimationName, side: 1);
        var gun = Turrets.Part(turret.aimMachineGun, "Machine Gun", Vec3.Zero, TurretModel.MachineGun);
        turret.rotor = Turrets.Part(gun, "Rotor", Vec3.Forward * 0.22f, TurretModel.Rotor);
        turret.machineGunShootPosition = gun.AddChild("Muzzle", Vec3.Forward * 0.85f);
        // The yaw of 90 here and of -90 on the cannon mirror each other, so each port throws its
        // shells away from the head on its own side.
        turret.machineGunShellPosition = gun.AddChild("Ejection Port", Vec3.Right * 0.14f, new(-30, 90, 0));
        (turret.regularProjectile, turret.machineGunSound) = (Bullet, Sounds.SubmachineGunShot);
    }

    static void AddCannon(AITurret turret)
    {
        (turret.aimCannon, turret.cannonAnim) = Slide(turret, turret.cannonAnimationName, side: -1);
        var gun = Turrets.Part(turret.aimCannon, "Cannon", Vec3.Zero, TurretModel.Cannon);
        // The clip player sits on the pivot, but the clip moves the gun below it, found by name.
        // Recoil therefore carries the muzzle back without touching the pivot's aim: 0.18 back by
        // 0.06 seconds, then slowly home by 0.4.
        turret
            .aimCannon.Add<ClipPlayer>()
            .Add(
                new AnimationClip("cannonRecoil", 0.4f).Move(
                    gun.Name,
                    (0, Vec3.Zero),
                    (0.06f, Vec3.Back * 0.18f),
                    (0.4f, Vec3.Zero)
                )
            );
        turret.cannonShootPosition = gun.AddChild("Muzzle", Vec3.Forward * 0.95f);
        turret.cannonShellPosition = gun.AddChild("Ejection Port", Vec3.Left * 0.16f, new(-30, -90, 0));
        (turret.hommingMissile, turret.cannonSound) = (Missile, Sounds.RocketLaunch);
    }

    static void AddLaser(AITurret turret)
    {
        var beam = turret.laserBeam = turret.head.AddChild("Laser", Vec3.Forward * 0.44f);
        // The sparks hang from the burn, so whatever moves or hides the burn takes them along.
        var burn = beam.AddChild("Burn");
        Effects.Halo(burn, Color.Hex(0xFF6040), 0.5f);
        var sparks = burn.AddChild("Sparks");
        Effects.Thrust(sparks, Color.Hex(0xFF6040), size: 0.1f);

        // Points in local space are measured from the beam object, so the line turns with the
        // head.
        beam.Add(new LineRenderer { SharedMaterial = Beam, UseWorldSpace = false });
        beam.Add(
            new enemyLaser
            {
                layer = GameLayers.Targets,
                hitParticles = burn,
                hitSparks = sparks,
                maxWidth = 0.14f,
                minWidth = 0.6f,
            }
        );
        turret.laserSound = Sounds.LaserHum;
    }

    /// <summary>A mount that grows out of one side of the head, and the pivot on it that aims.</summary>
    static (SceneObject Pivot, ClipPlayer Clips) Slide(AITurret turret, string clip, int side)
    {
        var holder = turret.head.AddChild(side > 0 ? "Right Mount" : "Left Mount");
        var slide = holder.AddChild("Slide");
        // For the first 0.4 seconds the slide moves 0.38 outward, to the right for side 1 and to
        // the left for -1, squashed to 0.3 of its length. Only then does it stretch to full
        // length, reached at 0.8.
        var clips = holder
            .Add<ClipPlayer>()
            .Add(
                new AnimationClip(clip, DeploySeconds)
                    .Move(slide.Name, (0, Vec3.Zero), (DeploySeconds / 2, Vec3.Right * side * 0.38f))
                    .Scale(
                        slide.Name,
                        (0, new(1, 1, 0.3f)),
                        (DeploySeconds / 2, new(1, 1, 0.3f)),
                        (DeploySeconds, Vec3.One)
                    )
            );
        // The pivot is a child of the slide the clip animates, so aiming and deploying never write
        // to the same transform.
        return (slide.AddChild("Pivot"), clips);
    }

    /// <summary>A turret has no firing unit to tell its projectiles how to fly, so they carry that themselves.</summary>
    static SceneObject Loaded(string name, Round round, Action<projectileSystem>? dress = null) =>
        Template.Create(() =>
        {
            var settings = new weaponInfo();
            // The name and flags are set on a copy, which leaves the object that Load returned as
            // it was.
            var projectile = round.Load(settings).Copy().Require<projectileSystem>();
            (projectile.Object.Name, projectile.useCustomValues) = (name, true);
            // Taken after Load has been handed the settings, so that what Load puts there is in
            // the record.
            projectile.currentProjectileInfo = settings.NewRecord();
            projectile.currentProjectileInfo.projectilesPoolEnabled = true;
            projectile.currentProjectileInfo.targetForScorchLayer = GameLayers.World;
            // Runs last, so a caller's changes are made to a projectile that is otherwise
            // complete.
            dress?.Invoke(projectile);
            return projectile.Object;
        });
}
