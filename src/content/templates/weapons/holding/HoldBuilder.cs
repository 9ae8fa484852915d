using Tavrin.Weapons;

namespace Tavrin.Content;

/// <summary>Works out, from a firearm's measurements, everywhere it goes on a person and in front of the camera.</summary>
public static class HoldBuilder
{
    /// <summary>A weapon that is complete in itself: it can be given to a character, or kept as a template.</summary>
    /// <param name="figure">Whose arms show in first person. Null for a character that is never seen from within.</param>
    /// <param name="slot">How many of its kind the character has already. Only the first few show while holstered.</param>
    public static IKWeaponSystem BuildHeld(this Firearm firearm, SceneItem parent, Figure? figure = null, int slot = 0)
    {
        var root = new SceneObject(firearm.Name, parent);
        var unit = firearm.Build(root);
        var weapon = root.Add(
            new IKWeaponSystem
            {
                weaponGameObject = unit.Object,
                weaponSystemManager = unit,
                layer = GameLayers.World,
                thirdPersonWeaponInfo = Striking(firearm),
                firstPersonWeaponInfo = Striking(firearm),
            }
        );
        unit.weaponSettings.useReticleThirdPerson = true;
        foreach (var mounted in unit.GetAllInChildren<weaponSystem>(includeInactive: true))
            mounted.IKWeaponManager = weapon;

        new BodyHold(firearm, weapon, slot).Place();
        new ViewHold(firearm, weapon).Place(figure);
        TuneKick(weapon, firearm.Kick);
        return weapon;
    }

    extension(Firearm firearm)
    {
        /// <summary>Held at the shoulder with a hand under the barrel, where a sidearm is held at arm's length.</summary>
        public bool IsLong => firearm.Foregrip != null;

        /// <summary>Where the left wrist goes, in the gun's space: under the barrel, or cupping the right hand.</summary>
        internal Stance SupportingHand
        {
            get
            {
                var palm = SupportingGrip(firearm.Foregrip);
                return Stance.Wrist(BodySide.Left, palm.Position, palm.Angles);
            }
        }
    }

    /// <summary>Where the middle of the left palm goes, in the gun's space, and how it is turned there.</summary>
    internal static Stance SupportingGrip(Vec3? foregrip) =>
        foregrip is { } place ? new(place, new(-5, 42, 62)) : new(-0.018f, -0.022f, 0.012f, 0, 16, 12);

    static IKWeaponInfo Striking(Firearm firearm) =>
        new()
        {
            useMeleeAttack = true,
            useCustomMeleeAttackLayer = true,
            customMeleeAttackLayer = GameLayers.Targets,
            meleeAttackRaycastDistance = 1.7f,
            meleeAttackRaycastRadius = 0.2f,
            meleeAttackDamageAmount = firearm.IsLong ? 35 : 25,
            meleeAttackStartMovementSpeed = 8,
            meleeAttackEndDelay = 0.08f,
            meleeAttackEndMovementSpeed = 4,
            applyMeleeAtackForce = true,
            meleeAttackForceAmount = 4,
            meleeAttackForceMode = ForceMode.Impulse,
            useMeleeAttackShakeInfo = true,
            useMeleeAttackSound = true,
            meleeAttackSurfaceSound = Sounds.Punch,
            meleeAttackAirSound = Sounds.Whoosh,
            useActionSystemForMeleeAttack = true,
            meleeAttackActionName = FirearmClips.Strike,
        };

    static void TuneKick(IKWeaponSystem weapon, float kick)
    {
        foreach (var info in (IKWeaponInfo[])[weapon.thirdPersonWeaponInfo, weapon.firstPersonWeaponInfo])
        {
            info.weaponHasRecoil = kick > 0;
            info.recoilSpeed = 14;
            info.endRecoilSpeed = 5 / MathF.Max(1, MathF.Sqrt(kick));
            info.useExtraRandomRecoil = true;
            info.extraRandomRecoilPosition = new Vec3(0.003f, 0.003f, 0.008f) * kick;
            info.extraRandomRecoilRotation = new Vec3(1, 0.7f, 1.5f) * kick;
        }

        weapon.useShotCameraNoise = kick > 0;
        weapon.verticalShotCameraNoiseAmount = new Vec2(0.01f, 0.04f) * kick;
        weapon.horizontalShotCameraNoiseAmount = new Vec2(-0.02f, 0.02f) * kick;
        weapon.setUseShotShakeState(weapon.sameValueBothViews = kick > 0);
        weapon.thirdPersonshotShakeInfo = Jolt(0.25f * kick);
        weapon.thirdPersonMeleeAttackShakeInfo = weapon.firstPersonMeleeAttackShakeInfo = Jolt(1.2f);
    }

    static IKWeaponSystem.weaponShotShakeInfo Jolt(float degrees) =>
        new()
        {
            shotForce = 45,
            shakeSmooth = 20,
            shakeDuration = 0.1f,
            shakeRotation = new(degrees, degrees / 3, degrees / 2),
        };
}
