using Tavrin.Characters;
using Tavrin.Melee;
using Tavrin.Weapons;

namespace Tavrin.Content;

/// <summary>
/// How a character fights with a blade in each hand: both cut in each swing, their points throw sparks at what the
/// camera looks at, and a swing in the air dives to the ground and lands with a slam.
/// </summary>
public static class PairedBladesBuilder
{
    static readonly Color SparkColour = Color.Hex(0xFFC46B);

    /// <summary>The kind of weapon of a pair of blades.</summary>
    public static grabbedWeaponInfo PairedBlades(this CharacterRig rig, grabbedObjectMeleeAttackSystem melee)
    {
        var kind = new grabbedWeaponInfo
        {
            Name = MeleeWeapons.Twin,
            useStrafeMode = true,
            strafeIDUsed = TwinBladeClips.StanceId,
            setNewIdleID = true,
            idleIDUsed = TwinBladeClips.IdleId,
            setPreviousStrafeModeOnDropObject = true,
            useEventsOnDamageDetected = true,
        };
        for (int id = 0; id < 3; id++)
            kind.eventOnDamageInfoList.Add(new eventOnDamageInfo { damageInfoID = id });
        if (!rig.IsPlayer)
            return kind;

        var sparks = AddSparks(rig, melee);
        (kind.useEventsOnGrabDropObject, kind.useRangeAttackID) = (true, true);
        kind.eventOnGrabObject.Add(sparks, static s => s.setMeleeWeaponRangeAttackManagerActiveState(true));
        kind.eventOnDropObject.Add(sparks, static s => s.setMeleeWeaponRangeAttackManagerActiveState(false));

        var spark = new rangeAttackInfo { rangeAttackID = MeleeWeapons.SparkStep };
        spark.eventOnRangeAttack.Add(
            sparks,
            static s => s.fireCurrentRangeWeaponByAttackRangeID(MeleeWeapons.SparkUnit)
        );
        var storm = new rangeAttackInfo { rangeAttackID = MeleeWeapons.StormStep };
        storm.eventOnRangeAttack.Add(
            sparks,
            static s => s.startFireCurrentRangeWeaponByAttackRangeID(MeleeWeapons.SparkUnit)
        );
        storm.eventOnDisableRangeAttack.Add(sparks, static s => s.stopFireCurrentRangeWeapon());
        var dive = new rangeAttackInfo { rangeAttackID = MeleeWeapons.DiveStep };
        dive.eventOnRangeAttack.Add(AddDive(rig), static d => d.activateAirAttackToLand());
        kind.rangeAttackInfoList.AddRange(spark, storm, dive);

        // Swings that may be made in the air say so themselves.
        melee.playerOnGroundToActivateAttack = false;

        // A swing cut short stops the sparks with it.
        melee.useEventsOnAttack = true;
        melee.eventOnAttackEnd.Add(sparks, static s => s.stopFireCurrentRangeWeapon());
        return kind;
    }

    /// <summary>The firing unit that the blades' points share, and the manager that hands it their points.</summary>
    static meleeWeaponRangeAttacksManager AddSparks(CharacterRig rig, grabbedObjectMeleeAttackSystem melee)
    {
        var holder = melee.Object.AddChild("Blade Sparks");
        var unit = holder.Add(
            new simpleWeaponSystem
            {
                weaponSettings = new()
                {
                    Name = "Blade Sparks",
                    clipSize = 1,
                    infiniteAmmo = true,
                    fireRate = 0.14f,
                    projectilesPerShoot = 1,
                    projectilePosition = [holder.Transform],
                    shootSoundEffect = Sounds.BladeSpark,
                },
                layer = GameLayers.Targets,
                targetToDamageLayer = GameLayers.Targets,
                weaponsEffectsSource = Munitions.Speaker(holder, reach: 30),
                Enabled = false,
            }.HeldBy(rig)
        );
        unit.weaponProjectile = Spark.Load(unit.weaponSettings);

        return melee.Object.Add(
            new meleeWeaponRangeAttacksManager
            {
                rangeWeaponSystemInfoList =
                [
                    new()
                    {
                        Name = "Blade Sparks",
                        rangeWeaponID = MeleeWeapons.SparkUnit,
                        useStrafeMode = true,
                        strafeIDUsed = TwinBladeClips.PointingId,
                        setNewCrouchID = true,
                        crouchIDUsed = TwinBladeClips.PointingId,
                        mainSimpleWeaponSystem = unit,
                    },
                ],
                mainGrabbedObjectMeleeAttackSystem = melee,
                mainPlayerCamera = rig.Camera,
                mainPlayerController = rig.Motor,
                mainHeadTrack = rig.Part<headTrack>(),
            }
        );
    }

    /// <summary>A hot fleck of steel that stings rather than wounds.</summary>
    static Round Spark =>
        new(
            () =>
                Projectiles.Create<projectileSystem>(
                    "Blade Spark",
                    0.05f,
                    shape => shape.Paint(SparkColour, glow: 1).Sphere(Vec3.Zero, new Vec3(0.03f, 0.03f, 0.08f), 6),
                    spark =>
                        Projectiles.Trail(spark.Object, Materials.Beam(SparkColour), SparkColour, 0.05f, seconds: 0.18f)
                ),
            s =>
            {
                (s.projectileDamage, s.projectileSpeed, s.impactForceApplied) = (6, 32, 1);
                s.impactParticles = Munitions.Sparks;
                s.impactSoundEffect = Sounds.Impact(SoundSurface.Metal);
                s.noImpactDisableTimer = 1.5f;
            }
        );

    /// <summary>Down to the ground from a swing in the air, with a slam and a cloud of dust on landing.</summary>
    static airAttackToLandSystem AddDive(CharacterRig rig)
    {
        var dive = rig.Body.Add(
            new airAttackToLandSystem
            {
                downForceAmount = 1.2f,
                raycastLayermask = GameLayers.World,
                minDistanceToDetectGround = 0.4f,
                mainPlayerController = rig.Motor,
                playerTransform = rig.Body.Transform,
            }
        );
        dive.eventOnEndAttack.Add(rig.Body, static body => Land(body.Transform.Position));
        return dive;
    }

    static SceneObject Landing =>
        Munitions.Burst(
            "Blade Landing",
            1.2f,
            static dust => Effects.Dust(dust, Color.Hex(0xB8AE90, 0.7f), size: 0.8f)
        );

    static void Land(Vec3 feet)
    {
        Audio.PlayAt(Sounds.BladeSlam, feet);
        Landing.Copy(feet, Quat.Identity).Active = true;
    }
}
