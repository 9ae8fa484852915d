using Tavrin.Melee;
using Tavrin.Weapons;

namespace Tavrin.Content;

/// <summary>The bow: picked up like a blade and held in the left hand, its string pulled by whoever holds it.</summary>
public static class LongBow
{
    public const string Name = "Bow";

    /// <summary>The kind of melee weapon that it is, which says how it is carried.</summary>
    public const string Kind = "Bow";

    /// <summary>The arrow kind that it shoots.</summary>
    public const int ArrowKind = 0;

    static readonly Material Cord = Materials.Unlit(Color.Hex(0xEDE6D2));

    /// <summary>
    /// How the bow is held in first person, from the place in view where carried things go: upright just left of the
    /// middle at arm's length, its top canted a little to the right.
    /// </summary>
    public static readonly (Vec3 Position, Vec3 Angles) InView = (new(-0.07f, 0.45f, -0.1f), new(0, 0, -8));

    /// <summary>Lays a bow on the ground for whoever comes near to pick up, marked with its icon while it lies there.</summary>
    /// <param name="yaw">Degrees to the right of the world's forward, along which the bow lies.</param>
    /// <param name="ground">The up of the ground that it lies on, where that slopes.</param>
    public static grabPhysicalObjectMeleeAttackSystem Build(Vec3 position, float yaw = 0, Vec3? ground = null)
    {
        var up = ground ?? Vec3.Up;
        var item = new SceneObject(Name, localPosition: position + up * 0.05f);
        // Flat on the ground, on the broad side of its frame: on the thin side it toppled over.
        item.Transform.LocalRotation =
            Quat.FromTo(Vec3.Up, up) * Quat.Euler(0, yaw, 0) * Quat.Euler(90, 0, 0) * Quat.Euler(0, 90, 0);
        var bow = Fill(item);
        bow.mainGrabPhysicalObjectSystem.MarkedAsPickup(Pickups.WeaponsType, Name);
        return bow;
    }

    /// <summary>The bow that a melee weapon manager makes when it draws one that it has not got.</summary>
    public static meleeWeaponPrefabInfo Template(int index) =>
        new()
        {
            Name = Name,
            weaponPrefab = Engine.Template.Shared($"{Name} Weapon", root => Fill(root)),
            weaponPrefabIndex = index,
        };

    /// <summary>The string of a bow, as drawn: from the top tip through the nock to the bottom tip, in the bow's space.</summary>
    public static LineRenderer StringOf(SceneItem bow) =>
        bow.Object.GetInChildren<LineRenderer>(includeInactive: true)!;

    static grabPhysicalObjectMeleeAttackSystem Fill(SceneObject item)
    {
        float length = 2 * BowModels.LimbLength;
        item.Add(new BoxCollider { Size = new(0.06f, length, 0.2f), Center = new(0, 0, -0.07f) });
        item.MadeOf(SoundSurface.Wood).MakeGrabbable(1.1f);

        var carry = item.MakeCarriable();
        carry.disableObjectColliderWhileGrabbed = true;
        carry.useRightHandForObjectParent = false;
        carry.referencePosition = carry.referencePositionThirdPerson = item.AddChild("Hand Pose").Transform;
        carry.referencePositionFirstPerson = item.AddChild("View Pose", InView.Position, InView.Angles).Transform;
        carry.useReferencePositionForEveryView = true;
        carry.boneToKeepObject = HumanBone.Chest;

        var pivotParent = item.AddChild("Rotation Point Parent");
        var pivot = pivotParent.AddChild("Rotation Point");
        var mesh = pivot.AddChild("Mesh");
        mesh.AddMesh(Meshes.Cached("Bow", BowModels.Bow), Materials.Glossy);
        mesh.Add(
            new LineRenderer
            {
                SharedMaterial = Cord,
                UseWorldSpace = false,
                Positions = [BowModels.Tip(1), BowModels.Tip(0), BowModels.Tip(-1)],
                StartWidth = 0.006f,
                EndWidth = 0.006f,
            }
        );

        var system = item.Add(
            new grabPhysicalObjectMeleeAttackSystem
            {
                weaponName = Name,
                weaponInfoName = Kind,
                weaponMesh = mesh,
                objectRotationPointParent = pivotParent.Transform,
                objectRotationPoint = pivot.Transform,
                mainGrabPhysicalObjectSystem = carry,
                mainObjectCollider = item.Require<Collider>(),
            }
        );
        (carry.useMeleeAttackSystem, carry.mainGrabPhysicalObjectMeleeAttackSystem) = (true, system);
        system.mainHitCombat = Limb(pivot);
        var rays = pivot.AddChild("Ray Checks");
        system.raycastCheckTransformParent = rays.Transform;
        system.raycastCheckTransfrom = rays.AddChild("Sweep", Vec3.Up * 0.1f, new(-90, 0, 0)).Transform;
        system.raycastCheckTransfromList = [rays.AddChild("Ray From Grip").Transform];
        system.mainDamagePositionTransform = pivot.AddChild("Strike Point", BowModels.Tip(1)).Transform;

        // Put away, it hangs across the back, the top limb over the left shoulder.
        system.referencePositionToKeepObjectMesh = item.AddChild(
            "Holster Pose",
            new(0, 0.1f, -0.2f),
            new(0, 180, -25)
        ).Transform;
        item.Add(new bowHolderSystem { bowWeaponID = ArrowKind });
        return system;
    }

    /// <summary>The blow trigger that every melee weapon has. A bow swings no blows, so it is never armed.</summary>
    static hitCombat Limb(SceneObject pivot)
    {
        var limb = pivot.AddChild("Limb", Vec3.Up * 0.4f);
        limb.Layer = Layers.IgnoreRaycast;
        var box = limb.Add(
            new BoxCollider
            {
                Size = new(0.04f, 0.6f, 0.06f),
                IsTrigger = true,
                Enabled = false,
            }
        );
        return limb.Add(
            new hitCombat
            {
                layerMask = GameLayers.World,
                useCustomObjectToSendMessage = true,
                mainCollider = box,
                mainBoxCollider = box,
            }
        );
    }
}
