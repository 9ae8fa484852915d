using Tavrin.Melee;
using Tavrin.Weapons;

namespace Tavrin.Content;

/// <summary>Puts a melee weapon in the scene, lying on the ground, for whoever comes near to pick up.</summary>
public static partial class MeleeWeaponBuilder
{
    /// <param name="yaw">Degrees to the right of the world's forward, along which the blade lies.</param>
    public static grabPhysicalObjectMeleeAttackSystem Build(MeleeWeapon weapon, Vec3 position, float yaw = 0)
    {
        // Lying flat, the handle along the ground: the weapon's y becomes the world's forward.
        var item = new SceneObject(weapon.Name, localPosition: position + Vec3.Up * 0.05f);
        item.Transform.LocalRotation = Quat.Euler(0, yaw, 0) * Quat.Euler(90, 0, 0);
        return Fill(item, weapon);
    }

    /// <summary>The weapon that a character's melee weapon manager makes when it draws one that it has not got.</summary>
    public static meleeWeaponPrefabInfo Template(MeleeWeapon weapon, int index) =>
        new()
        {
            Name = weapon.Name,
            weaponPrefab = Engine.Template.Shared($"{weapon.Name} Weapon", root => Fill(root, weapon)),
            weaponPrefabIndex = index,
        };

    static grabPhysicalObjectMeleeAttackSystem Fill(SceneObject item, MeleeWeapon weapon)
    {
        float length = weapon.EdgeCentre.Y + weapon.EdgeSize.Y / 2 + 0.12f;
        item.Add(new BoxCollider { Size = new(0.08f, length, 0.12f), Center = new(0, length / 2 - 0.12f, 0) });
        item.MadeOf(SoundSurface.Metal).MakeGrabbable(weapon.Weight);

        // Offered from beside any part of the blade: lying on the ground it was offered only from by its hilt, and in the
        // temple court a newcomer who walked up between the sword and the axe stood with one blade at each foot and
        // neither offered, the pick-up key doing nothing.
        var carry = item.MakeCarriable(length: length - 0.12f);
        carry.disableObjectColliderWhileGrabbed = true;
        carry.referencePosition = item.AddChild("Hand Pose").Transform;

        var (pivotParent, spin, pivot) = SpinPivot(item);
        var mesh = pivot.AddChild("Mesh");
        mesh.AddMesh(Meshes.Cached(weapon.Shape, weapon.Shape), Materials.Glossy);

        var system = item.Add(
            new grabPhysicalObjectMeleeAttackSystem
            {
                weaponName = weapon.Name,
                weaponInfoName = weapon.Kind,
                canUseBlock = true,
                blockActionName = BladeClips.Guard,
                blockDamageProtectionAmount = weapon.Guard,
                useMaxBlockRangeAngle = true,
                maxBlockRangeAngle = 160,
                minDelayBetweenAttacks = 0.5f,
                resetIndexIfNotAttackAfterDelay = true,
                delayToResetIndexAfterAttack = 1.2f,
                weaponMesh = mesh,
                canActivateCuttingMode = true,
                useDrawKeepWeaponAnimation = true,
                drawWeaponActionName = MeleeBuilder.DrawAction,
                keepWeaponActionName = MeleeBuilder.KeepAction,
                objectRotationPointParent = pivotParent.Transform,
                objectRotationPoint = spin.Transform,
                mainGrabPhysicalObjectSystem = carry,
                mainObjectCollider = item.Require<Collider>(),
            }
        );
        (carry.useMeleeAttackSystem, carry.mainGrabPhysicalObjectMeleeAttackSystem) = (true, system);

        // The swings are the weapon's attack set, which each copy holds for itself: the steps of a swing keep their
        // own timing as it plays, so two wielders of like blades must not share one.
        item.Add(
                new meleeWeaponAttackListInfoSocket
                {
                    mainMeleeWeaponAttackInfo = new()
                    {
                        Name = weapon.Name,
                        mainMeleeWeaponInfo = { mainAttackInfoList = [.. weapon.Attacks.Select(Attack)] },
                    },
                    mainGrabPhysicalObjectMeleeAttackSystem = system,
                }
            )
            .copyTemplateToWeaponAttackInfo(settingInfoOnEditorTime: true);

        system.mainHitCombat = Edge(pivot, weapon);
        var rays = pivot.AddChild("Ray Checks");
        system.raycastCheckTransformParent = rays.Transform;
        system.raycastCheckTransfrom = rays.AddChild("Sweep", Vec3.Up * 0.1f, new(-90, 0, 0)).Transform;
        system.raycastCheckTransfromList =
        [
            rays.AddChild("Ray From Handle", new(0, 0.1f, -0.1f)).Transform,
            rays.AddChild("Ray From Edge", weapon.StrikePoint - Vec3.Forward * 0.25f).Transform,
        ];
        system.mainDamagePositionTransform = pivot.AddChild("Strike Point", weapon.StrikePoint).Transform;

        // Holstered, it hangs across the back, the handle over the right shoulder.
        system.referencePositionToKeepObjectMesh = item.AddChild(
            "Holster Pose",
            new(0.04f, 0.14f, -0.2f),
            new(0, 0, 162)
        ).Transform;
        carry.boneToKeepObject = HumanBone.Chest;

        if (weapon.Paired)
        {
            (system.isDualWieldWeapon, system.mainDualWieldMeleeWeaponObjectSystem) = (true, SecondBlade(item, weapon));
            (system.useCustomWeaponMeshToInstantiate, system.customWeaponMeshToInstantiate) = (
                true,
                PairOnBack(weapon)
            );
        }
        AddFireOil(system, pivot, weapon);
        if (weapon.DeflectSeconds > 0)
            AddDeflector(item, system, weapon.DeflectSeconds);
        if (weapon.Shoots)
            AddPoints(item, system);
        if (!weapon.Paired)
            Throwing(system, carry, weapon);
        return system;
    }

    /// <summary>Seconds that a coat of fire oil burns on a blade.</summary>
    public const float FireOilSeconds = 20;

    /// <summary>
    /// Fire oil from the bag, used with the blade in hand, sets its edge alight: for a while every swing deals fire,
    /// and a glow runs along the edge.
    /// </summary>
    static void AddFireOil(grabPhysicalObjectMeleeAttackSystem system, SceneObject pivot, MeleeWeapon weapon)
    {
        var glow = pivot.AddChild("Fire Oil Glow", weapon.EdgeCentre);
        glow.AddMesh(
            Meshes.Cached(
                ("fire oil glow", weapon.EdgeSize),
                m => m.Paint(Color.Hex(0xFF7A1A), glow: 1).Box(Vec3.Zero, weapon.EdgeSize * 1.08f)
            )
        );
        glow.Active = false;
        var oil = new damageTypeAndReactionInfo
        {
            Name = InventoryCatalogue.FireOil,
            buffObjectName = InventoryCatalogue.FireOil,
            damageTypeID = DamageTypes.Fire,
            useDamageTypeDuration = true,
            damageTypeDuration = FireOilSeconds,
            useEventToActivateDamageType = true,
            useEventToDeactivateDamageType = true,
        };
        oil.eventToActivateDamageType.Add(system, static s => s.useGeneralDamageTypeID = true);
        oil.eventToActivateDamageType.Add(glow, static g => g.Active = true);
        oil.eventToDeactivateDamageType.Add(system, static s => s.useGeneralDamageTypeID = false);
        oil.eventToDeactivateDamageType.Add(glow, static g => g.Active = false);
        system.damageTypeAndReactionInfoList.Add(oil);
    }

    /// <summary>Metres between the flats of a pair's blades where they lie together: on the ground and on the back.</summary>
    static readonly Vec3 Beside = new(0.07f, 0, 0);

    /// <summary>What the back shows of a pair put away: both blades, side by side.</summary>
    static SceneObject PairOnBack(MeleeWeapon weapon) =>
        Engine.Template.Shared(
            $"{weapon.Name} On Back",
            root =>
            {
                root.AddChild("Mesh").AddMesh(Meshes.Cached(weapon.Shape, weapon.Shape), Materials.Glossy);
                root.AddChild("Second Mesh", Beside)
                    .AddMesh(Meshes.Cached(weapon.Shape, weapon.Shape), Materials.Glossy);
            }
        );

    /// <summary>The blade for the left hand. Off the hands it lies beside the first, and goes wherever that goes.</summary>
    static dualWieldMeleeWeaponObjectSystem SecondBlade(SceneObject item, MeleeWeapon weapon)
    {
        var beside = Beside;
        var blade = item.AddChild("Second Blade", beside);
        blade.AddChild("Mesh").AddMesh(Meshes.Cached(weapon.Shape, weapon.Shape), Materials.Glossy);
        var edge = Edge(blade, weapon);
        (edge.messageOnDamageDetectedName, edge.messageOnSurfaceWithNoDamageDetectedName) = (
            nameof(grabbedObjectMeleeAttackSystem.setDamageDetectedOnDualWieldTriggerById),
            nameof(grabbedObjectMeleeAttackSystem.setNoDamageDetectedOnDualWieldTriggerById)
        );
        var rays = blade.AddChild("Ray Checks");
        return blade.Add(
            new dualWieldMeleeWeaponObjectSystem
            {
                mainHitCombat = edge,
                meleeWeaponObject = blade.Transform,
                meleeWeaponParent = item.Transform,
                meleeWeaponTransformReference = item.AddChild("Second Blade Rest", beside).Transform,
                meleeWeaponHandTransformReference = item.AddChild("Second Blade Hand Pose").Transform,
                raycastCheckTransfrom = rays.AddChild("Sweep", Vec3.Up * 0.1f, new(-90, 0, 0)).Transform,
                raycastCheckTransfromList =
                [
                    rays.AddChild("Ray From Handle", new(0, 0.1f, -0.1f)).Transform,
                    rays.AddChild("Ray From Edge", weapon.StrikePoint - Vec3.Forward * 0.25f).Transform,
                ],
                mainDamagePositionTransform = blade.AddChild("Strike Point", weapon.StrikePoint).Transform,
            }
        );
    }

    /// <summary>
    /// Armour round the blade that, for the first seconds of a block, catches projectiles and sends them back at whoever
    /// fired them. It spans the wielder's front while the guard is up.
    /// </summary>
    static void AddDeflector(SceneObject item, grabPhysicalObjectMeleeAttackSystem system, float seconds)
    {
        var zone = item.AddChild("Deflector");
        zone.Layer = GameLayers.ArmorSurface;
        zone.Active = false;
        var armour = zone.Add(
            new armorSurfaceSystem
            {
                armorActive = false,
                returnProjectilesOnContact = true,
                mainCollider = zone.Add(new BoxCollider { Size = new(1.2f, 1.4f, 1.2f), IsTrigger = true }),
            }
        );
        armour.eventToReturnProjectilesOnContact.Add(system, static s => s.activateReturnProjectilesOnContact());
        system.mainArmoreSurfaceSystem = armour;
        system.deflectProjectilesOnBlockEnabled = system.useDurationToDeflectProjectilesOnBlock = true;
        system.durationToDeflecltProjectilesOnBlock = seconds;
        system.adjustTriggerScaleValuesEnabled = true;
        (system.deflectProjectilesOnBlockTriggerCenter, system.deflectProjectilesOnBlockTriggerSize) = (
            new(0, 0.3f, 0),
            new(1.2f, 1.4f, 1.2f)
        );
    }

    /// <summary>The points of the blades, which the weapon's ranged attack fires from.</summary>
    static void AddPoints(SceneObject item, grabPhysicalObjectMeleeAttackSystem system)
    {
        List<Transform> points =
        [
            system.mainDamagePositionTransform.Object.AddChild("Point", Vec3.Up * 0.15f).Transform,
        ];
        if (system.mainDualWieldMeleeWeaponObjectSystem is { } second)
            points.Add(second.mainDamagePositionTransform.Object.AddChild("Point", Vec3.Up * 0.15f).Transform);
        item.Add(
            new meleeWeaponRangeAttacksSystem
            {
                rangeWeaponInfoList =
                [
                    new()
                    {
                        Name = "Sparks",
                        rangeWeaponID = MeleeWeapons.SparkUnit,
                        projectilePosition = points,
                    },
                ],
            }
        );
    }

    /// <summary>The trigger that deals the blows: it hits each character once a swing, and reports walls too.</summary>
    static hitCombat Edge(SceneObject pivot, MeleeWeapon weapon)
    {
        var edge = pivot.AddChild("Edge", weapon.EdgeCentre);
        edge.Layer = Layers.IgnoreRaycast;
        var box = edge.Add(
            new BoxCollider
            {
                Size = weapon.EdgeSize,
                IsTrigger = true,
                Enabled = false,
            }
        );
        return edge.Add(
            new hitCombat
            {
                layerMask = GameLayers.World | LayerMask.Of(GameLayers.Characters, GameLayers.ArmorSurface),
                storeDetectedObjectOnList = true,
                sendMessageOnSurfaceWithNoDamageDetected = true,
                useCustomObjectToSendMessage = true,
                mainCollider = box,
                mainBoxCollider = box,
            }
        );
    }

    static attackInfo Attack(MeleeAttack attack) =>
        new()
        {
            Name = attack.Clip,
            attackType = attack.Kind,
            attackDamage = attack.Damage,
            staminaUsedOnAttack = attack.Stamina,
            customRefillStaminaDelayAfterUse = 1,
            minDelayBeforeNextAttack = attack.Combo,
            attackDuration = attack.Seconds,
            useCustomAction = true,
            customActionName = attack.Clip,
            useMatchPositionSystem = false,
            // Only a heavy blow knocks its victim down. The body gives the struck bone twelve times this as its speed:
            // six metres a second at the hips lays a man down about a metre from where he stood, where five gave sixty
            // and slid him four metres and more across the floor.
            pushCharactersOnDamage = attack.Kind == MeleeWeapons.Heavy,
            pushForceAmount = 0.5f,
            damageTriggerActiveInfoList = Steps(attack, attack.Shot ? MeleeWeapons.SparkStep : MeleeWeapons.StormStep),
            // The second blade of a pair cuts along with the first.
            dualWieldDamageTriggerActiveInfoList = Steps(attack, call: null),
            playerOnGroundToActivateAttack = !attack.InAir,
            attackDurationOnAir = attack.Seconds,
            attackOnAirDamageTriggerActiveInfoList = attack.InAir ? Steps(attack, MeleeWeapons.DiveStep) : [],
        };

    /// <summary>Armed and disarmed at the cut, calling on the wielder by a step id as the edge is armed.</summary>
    static List<damageTriggerActiveInfo> Steps(MeleeAttack attack, int? call)
    {
        bool calls = call == MeleeWeapons.DiveStep || (call is not null && (attack.Shot || attack.HeldFire));
        bool lasts = call == MeleeWeapons.StormStep && attack.HeldFire;
        List<damageTriggerActiveInfo> steps =
        [
            new()
            {
                delayToActiveTrigger = attack.Cut.From,
                useRangeAttackID = calls,
                rangeAttackID = call ?? 0,
            },
            new()
            {
                delayToActiveTrigger = attack.Cut.To,
                activateDamageTrigger = false,
                disableRangeAttackID = lasts,
                rangeAttackIDToDisable = MeleeWeapons.StormStep,
            },
        ];

        // A step that does nothing keeps the steps running until the clip swings again and starts them over.
        if (attack.Again > 0)
            steps.Add(new() { delayToActiveTrigger = attack.Again + AgainMargin, activateDamageTrigger = false });
        return steps;
    }

    /// <summary>Seconds that the steps of a swing that repeats wait past the moment it swings again.</summary>
    const float AgainMargin = 0.05f;
}
