using Tavrin.Health;
using Tavrin.Inventory;

namespace Tavrin.Content;

/// <summary>
/// Things that hold pickups: chests that lay them out when opened, crates that break and drop them, and barrels that
/// explode. Their pickups are kinds of the catalogue, named by their place in <see cref="PickupTypes"/>.
/// </summary>
public static class Loot
{
    public const string ChestOpenClip = "Open";

    static readonly Color ChestWood = Color.Hex(0x8A5A34);
    static readonly Color Brass = Color.Hex(0xD9A441);
    static readonly Color Plank = Color.Hex(0xC8955A);
    static readonly Color DrumRed = Color.Hex(0xC23A2B);

    /// <summary>The one pickup type a container makes: the stored kinds of the catalogue, with their templates.</summary>
    public static List<pickUpManager.pickUpElementInfo> PickupTypes() =>
        [
            new()
            {
                pickUpType = Pickups.StoredType,
                pickUpTypeList =
                [
                    .. InventoryCatalogue.StoredKinds.Select(static kind => new pickUpManager.pickUpTypeElementInfo
                    {
                        Name = kind,
                        pickUpObject = Pickups.InventoryTemplate(kind),
                    }),
                ],
            },
        ];

    static int IndexOf(string kind)
    {
        int index = InventoryCatalogue.StoredKinds.ToList().IndexOf(kind);
        return index >= 0 ? index : throw new ArgumentException($"No pickup of the kind \"{kind}\".", nameof(kind));
    }

    /// <summary>How many pickups of a kind, each holding so many.</summary>
    public readonly record struct Content(string Kind, int Pickups, int EachHolds = 1);

    /// <summary>
    /// A chest whose lid swings open at a use. Its pickups are laid out before it, <paramref name="perRow"/> to a row
    /// and <paramref name="rows"/> rows to a layer. It gives them once; with <see cref="Refilled"/>, once emptied it
    /// closes and fills again.
    /// </summary>
    public static chestSystem Chest(Vec3 position, float yaw, int perRow, int rows, params Content[] contents)
    {
        var chest = new SceneObject("Chest", localPosition: position);
        chest.Transform.LocalEulerAngles = new(0, yaw, 0);
        chest.Solid(new(0.9f, 0.55f, 0.6f));
        chest.AddMesh(
            Meshes.Cached(
                "Chest Base",
                static m =>
                {
                    m.Grounded(ChestWood, 0.5f).Box(new(0, 0.25f, 0), new(0.9f, 0.5f, 0.6f), bevel: 0.03f);
                    m.Paint(Brass).Box(new(0, 0.42f, 0.305f), new(0.12f, 0.1f, 0.02f));
                }
            )
        );
        var hinge = chest.AddChild("Lid Hinge", new(0, 0.5f, -0.3f));
        hinge
            .AddChild("Lid", new(0, 0.06f, 0.3f))
            .AddMesh(
                Meshes.Cached(
                    "Chest Lid",
                    static m =>
                    {
                        m.Paint(ChestWood.Shade(1.1f)).Box(Vec3.Zero, new(0.92f, 0.12f, 0.62f), bevel: 0.03f);
                        m.Paint(Brass).Box(new(0, 0, 0), new(0.94f, 0.04f, 0.2f));
                    }
                )
            );
        var clip = new AnimationClip(ChestOpenClip, 0.6f).Turn(
            "Lid Hinge",
            (0, Vec3.Zero),
            (0.6f, new Vec3(-105, 0, 0))
        );
        var animation = chest.Add(new ClipPlayer()).Add(clip);

        var device = chest.AddPrompt("Open", reach: 2, height: 1.1f);
        device.deviceName = "Chest";
        device.Object.AddChild("Pickups");
        var place = chest.AddChild("Pickups Place", new(0, 0.02f, 0.85f));
        place.Transform.LocalEulerAngles = new(0, 180, 0);
        var box = device.Object.Add(
            new chestSystem
            {
                chestAnim = animation,
                openAnimationName = ChestOpenClip,
                managerPickUpList = PickupTypes(),
                placeWhereInstantiatePickUps = place.Transform,
                space = new(0.55f, 0.45f, 0.55f),
                amount = new(rows, perRow),
                placeOffset = new(-(perRow - 1) * 0.55f / 2, 0, 0),
                pickUpScale = 1,
                timeOpenedAfterEmpty = 1,
                refilledTime = 2,
                // The reach of what is carried away, a crate; what hovers in place takes its own reach of 1 m as it
                // starts, after the chest has laid it out.
                newPickupTriggerRadius = 0.6f,
            }
        );
        // Open, it has nothing more to give until it fills again, and it stops offering itself to the one who opened it:
        // in the citadel, with its supplies stored at the first E, the outline and "E Open Chest" stood on over the
        // open chest while the hero stayed beside it, and E did nothing. One that fills again offers itself once more.
        box.useEventOnOpenChest = true;
        box.eventOnOpenChest.Add(box, static c => c.usingDevicesManager?.removeDeviceFromListExternalCall(c.Object));
        box.chestPickUpList.Add(
            new chestPickUpElementInfo
            {
                pickUpType = Pickups.StoredType,
                chestPickUpTypeList =
                [
                    .. contents.Select(static c => new chestPickUpTypeElementInfo
                    {
                        name = c.Kind,
                        nameIndex = IndexOf(c.Kind),
                        amount = c.Pickups,
                        quantity = c.EachHolds,
                    }),
                ],
            }
        );
        return box;
    }

    /// <summary>Lets an emptied chest close and fill again, a few seconds after its last pickup was taken.</summary>
    public static chestSystem Refilled(this chestSystem chest)
    {
        chest.refillChestAfterDelay = true;
        return chest;
    }

    /// <summary>A crate that a shot or a hard knock breaks into planks, dropping what it holds.</summary>
    public static crate Crate(Vec3 position, float yaw, params Content[] contents)
    {
        const float Size = 0.8f;
        var root = new SceneObject("Supply Crate", localPosition: position);
        root.Transform.LocalEulerAngles = new(0, yaw, 0);
        root.Add(new BoxCollider { Center = Vec3.Up * (Size / 2), Size = Vec3.One * Size });
        root.AddMesh(Meshes.Cached("Supply Crate", static m => CrateShape(m, Size)));
        root.MadeOf(SoundSurface.Wood).Add(new Body { Mass = 20 });
        var breaking = root.Add(
            new crate
            {
                brokenCrate = Template.Shared("Broken Supply Crate", static r => Planks(r, Size)),
                brokenSound = Sounds.WoodBreak,
                minVelocityToBreak = 7,
            }
        );
        var drop = root.Add(
            new dropPickUpSystem
            {
                managerPickUpList = PickupTypes(),
                pickUpOffset = Vec3.Up * 0.5f,
                maxRadiusToInstantiate = 0.4f,
                extraForceToPickup = 2,
            }
        );
        drop.dropPickUpList.Add(
            new dropPickUpElementInfo
            {
                pickUpType = Pickups.StoredType,
                dropPickUpTypeList =
                [
                    .. contents.Select(static c => new dropPickUpTypeElementInfo
                    {
                        name = c.Kind,
                        nameIndex = IndexOf(c.Kind),
                        amount = c.Pickups,
                        quantity = c.EachHolds,
                    }),
                ],
            }
        );
        var health = Toughness(root, 30);
        health.deadFuncionCall.Add(breaking, static c => c.breakCrate());
        health.deadFuncionCall.Add(drop, static d => d.createDropPickUpObjects());
        return breaking;
    }

    /// <summary>A red drum that a shot or two sets off: it hurts and throws what is near, and bursts into staves.</summary>
    public static explosiveBarrel Drum(Vec3 position)
    {
        var root = new SceneObject("Fuel Drum", localPosition: position);
        root.Add(
            new CapsuleCollider
            {
                Center = Vec3.Up * 0.5f,
                Radius = 0.31f,
                Height = 1,
            }
        );
        root.AddMesh(Meshes.Cached("Fuel Drum", static m => DrumShape(m)));
        root.MadeOf(SoundSurface.Metal).Add(new Body { Mass = 40 });
        var drum = root.Add(
            new explosiveBarrel
            {
                explosionSound = Sounds.Explosion,
                explosionParticles = Template.Shared(
                    "Fuel Drum Blast",
                    static r => Effects.Explosion(r.AddChild("Centre", Vec3.Up * 0.6f), Breakables.BlastRadius)
                ),
                brokenBarrel = Template.Shared("Burst Fuel Drum", static r => Staves(r)),
                breakInPieces = true,
                explosionDamage = Breakables.BlastDamage,
                damageRadius = Breakables.BlastRadius,
                damageTypeID = DamageTypes.Explosion,
                explosionForce = 9,
                explosionForceMode = ForceMode.Impulse,
                minVelocityToExplode = 12,
                userLayerMask = true,
                layer = GameLayers.Targets,
            }
        );
        Toughness(root, 20).deadFuncionCall.Add(drum, static d => d.waitToExplode());
        return drum;
    }

    static health Toughness(SceneObject root, float amount)
    {
        var health = root.Add(
            new health
            {
                healthAmount = amount,
                maxHealthAmount = amount,
                objectIsCharacter = false,
                checkDamageReceiverOnChildrenTransform = true,
            }
        );
        health.settings.layer = GameLayers.World;
        return health;
    }

    static void CrateShape(MeshBuilder m, float size)
    {
        m.Grounded(Plank, size).Box(Vec3.Up * (size / 2), Vec3.One * size, bevel: 0.02f);
        m.Paint(Plank.Shade(0.7f));
        foreach (float y in (float[])[0.06f, size - 0.06f])
            m.Box(new(0, y, 0), new(size + 0.02f, 0.08f, size + 0.02f));
    }

    /// <summary>The broken crate: six planks, each a mesh of its own, and the sound source.</summary>
    static void Planks(SceneObject root, float size)
    {
        root.Add(new AudioSource { SpatialBlend = 1, MinDistance = 5 });
        var planks = Meshes.Cached("Crate Plank", m => m.Paint(Plank).Box(Vec3.Zero, new(size, size / 3, 0.05f)));
        for (int i = 0; i < 6; i++)
        {
            var at = new Vec3(
                (i % 2 - 0.5f) * size * 0.8f,
                size / 6 + i / 2 * size / 3,
                ((i / 2) % 2 - 0.5f) * size * 0.6f
            );
            root.AddChild("Plank", at, new(0, i * 60, 0)).AddMesh(planks);
        }
    }

    static void DrumShape(MeshBuilder m)
    {
        m.Grounded(DrumRed, 1).Cylinder(new(0, 0.02f, 0), new(0, 0.98f, 0), 0.3f, sides: 16);
        m.Paint(Brass.Shade(0.8f));
        foreach (float y in (float[])[0.32f, 0.66f])
            m.Cylinder(new(0, y - 0.02f, 0), new(0, y + 0.02f, 0), 0.315f, sides: 16);
    }

    /// <summary>The burst drum: curved staves and a lid, each a mesh of its own, and the sound source.</summary>
    static void Staves(SceneObject root)
    {
        root.Add(new AudioSource { SpatialBlend = 1, MinDistance = 14 });
        var stave = Meshes.Cached(
            "Drum Stave",
            static m => m.Paint(DrumRed.Shade(0.8f)).Box(Vec3.Zero, new(0.3f, 0.9f, 0.04f))
        );
        for (int i = 0; i < 5; i++)
        {
            var piece = root.AddChild("Stave", new(0, 0.5f, 0), new(0, i * 72, 0));
            piece.AddChild("Side", new(0, 0, 0.28f)).AddMesh(stave);
        }
        root.AddChild("Lid", new(0, 0.98f, 0))
            .AddMesh(
                Meshes.Cached(
                    "Drum Lid",
                    static m => m.Paint(Brass).Cylinder(Vec3.Zero, Vec3.Up * 0.03f, 0.3f, sides: 16)
                )
            );
    }
}
