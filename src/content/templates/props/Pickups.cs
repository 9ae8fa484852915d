using Tavrin.Core;
using Tavrin.Devices;
using Tavrin.Inventory;
using Tavrin.Melee;
using Tavrin.Weapons;

namespace Tavrin.Content;

/// <summary>
/// Things lying about that a character takes by walking into them. Each stands on the position given and turns slowly,
/// so that it is seen from afar. <c>Pickups.Health(spot).ByButton()</c> makes one that waits for the interaction key.
/// </summary>
public static partial class Pickups
{
    /// <summary>The catalogue's types, by which a pickup asks for its icon.</summary>
    public const string HealthType = "Health";
    public const string AmmoType = "Ammo";
    public const string WeaponsType = "Weapons";

    const float Reach = 0.9f;

    /// <summary>Metres between the floor and a pickup that hovers in place.</summary>
    const float HoverHeight = 0.35f;

    public static healthPickup Health(Vec3 position, int amount = 50)
    {
        var pickup = Lying(position, "Health", HealthType, "", new(0.42f, 0.28f, 0.3f), Sounds.Heal);
        pickup.amount = amount;
        Medkit(pickup.Object);
        return pickup.Object.Add(new healthPickup { useCustomPickupMessage = false });
    }

    /// <summary>A fuel can standing on the road, poured into the car that drives through it.</summary>
    public static vehicleFuelPickup Fuel(Vec3 position, int amount = 50)
    {
        var pickup = Lying(position, "Fuel", HealthType, "", new(0.3f, 0.42f, 0.2f), Sounds.Pickup);
        (pickup.amount, pickup.usableByPlayer, pickup.usableByCharacters) = (amount, false, false);
        pickup.Object.AddChild("Mesh").AddMesh(FuelCanMesh, Materials.Glossy);
        return pickup.Object.Add(new vehicleFuelPickup { useCustomPickupMessage = false });
    }

    /// <summary>A red can with its spout, centred on its middle.</summary>
    public static Mesh FuelCanMesh =>
        Meshes.Cached(
            "fuel can",
            static m =>
            {
                m.Paint(Theme.Danger).Box(Vec3.Zero, new(0.3f, 0.42f, 0.2f), bevel: 0.03f);
                m.Paint(GunShapes.Gunmetal).Box(new(0.08f, 0.24f, 0), new(0.06f, 0.08f, 0.06f));
                m.Box(new(-0.05f, 0.23f, 0), new(0.12f, 0.03f, 0.04f));
            }
        );

    public static ammoPickup Ammo(Vec3 position, Firearm firearm, int amount = 30)
    {
        var pickup = Lying(position, $"{firearm.Name} Ammo", AmmoType, "", new(0.34f, 0.22f, 0.22f), Sounds.Pickup);
        pickup.amount = amount;
        AmmoBox(pickup.Object);
        return pickup.Object.Add(new ammoPickup { ammoName = firearm.Name, useCustomPickupMessage = false });
    }

    /// <summary>A firearm lying in the level.</summary>
    public static weaponPickup Weapon(Vec3 position, Firearm firearm)
    {
        var pickup = WeaponTemplate(firearm).Copy(position + Vec3.Up * 0.15f, Quat.Euler(0, 90, 0));
        pickup.Active = true;
        return pickup.Require<weaponPickup>();
    }

    /// <summary>What a firearm becomes when it is dropped, or lies in the level. One per scene and firearm.</summary>
    public static SceneObject WeaponTemplate(Firearm firearm) =>
        WeaponTemplate(firearm, root => firearm.AddModel(root));

    /// <summary>
    /// The pickup of a firearm whose model was changed in play, made from that model as it is now, less the parts that
    /// only a weapon in the hands has.
    /// </summary>
    public static SceneObject WeaponTemplate(Firearm firearm, SceneObject model) =>
        WeaponTemplate(
            firearm,
            root =>
            {
                var look = model.Copy(root.Transform);
                look.Transform.ResetLocalPose();
                look.Get<weaponPartstToRemoveOnPickupCreation>()?.removeWeaponObjects();
            }
        );

    static SceneObject WeaponTemplate(Firearm firearm, Action<SceneObject> addModel) =>
        Template.Shared(
            $"{firearm.Name} Pickup",
            root =>
            {
                var pickup = Make(root, WeaponsType, firearm.Name, Sounds.Pickup);

                // Taken where it lies: a weapon that is refused, for one in its place that can't be dropped, stays there.
                pickup.moveToPlayerOnTrigger = false;
                root.Add<StepOffFirst>();
                addModel(root);
                root.Add(
                    new BoxCollider
                    {
                        Size = new(0.12f, 0.22f, firearm.Length),
                        Center = Vec3.Forward * (firearm.Muzzle.Z - firearm.Length / 2),
                    }
                );
                pickup.pickupIcon = firearm.Icon;
                var kind = root.Add(new weaponPickup { weaponName = firearm.Name, useCustomPickupMessage = false });

                // In an inventory it is a record of its kind, and its magazine goes with it when it is dropped.
                if (InventoryCatalogue.Knows(firearm.Name))
                {
                    var holder = root.Add(
                        new inventoryObject { inventoryObjectInfo = InventoryCatalogue.Record(firearm.Name) }
                    );
                    root.Add<weaponInventoryPrefabCreationSystem>().createInventoryPrefabObject();
                    holder.mainObjectOnInventory = root.Add(
                        new weaponOnInventory
                        {
                            mainWeaponPickup = kind,
                            weaponName = firearm.Name,
                            mainInventoryObject = holder,
                        }
                    );
                }
            }
        );

    /// <summary>Waits for the interaction key instead of being taken by touch.</summary>
    public static T ByButton<T>(this T kind)
        where T : pickupType
    {
        var pickup = kind.Require<pickUpObject>();
        pickup.pickUpOption = pickUpObject.pickUpMode.button;
        var prompt = kind.Object.AddPrompt("Take", reach: 1.4f, height: 0.8f);
        // By the kind it is, not the name of the template it is a copy of: a bulb in the bag's course read "Take Bulb
        // Inventory Pickup".
        prompt.deviceName = pickup.pickupIconName is { Length: > 0 } named ? named : kind.Object.Name;
        var device = prompt.Object.Add(new electronicDevice { useOnlyForTrigger = true });
        device.functionToUseDevice.Add(pickup, static p => p.pickObjectByButton());
        device.functionToUseDevice.Add(device, static d => d.setUsingDeviceState(false));
        return kind;
    }

    /// <summary>An attachment for a firearm, fitted at once if the player carries it.</summary>
    public static weaponAttachmentPickup Attachment(Vec3 position, Firearm firearm, string attachment)
    {
        var pickup = Lying(
            position,
            $"{attachment} {firearm.Name}",
            AmmoType,
            "",
            new(0.34f, 0.22f, 0.22f),
            Sounds.Pickup
        );
        AmmoBox(pickup.Object);
        return pickup.Object.Add(
            new weaponAttachmentPickup
            {
                weaponName = firearm.Name,
                attachmentName = attachment,
                useCustomPickupMessage = false,
            }
        );
    }

    static pickUpObject Lying(Vec3 position, string name, string type, string icon, Vec3 size, AudioClip sound)
    {
        var root = new SceneObject(name, localPosition: position + Vec3.Up * (size.Y / 2 + HoverHeight));
        root.Add(new BoxCollider { Size = size });
        var pickup = Make(root, type, icon, sound);
        pickup.staticPickUp = true;
        root.Add<Spinner>();
        return pickup;
    }

    static pickUpObject Make(SceneObject root, string type, string icon, AudioClip sound)
    {
        root.Add(new Body { Mass = 2 });
        var trigger = root.AddChild("Pickup Trigger");
        trigger.Layer = GameLayers.Sensors;
        trigger.Add(new SphereCollider { Radius = Reach, IsTrigger = true });
        return root.Add(
            new pickUpObject
            {
                pickUpSound = sound,
                pickupIconGeneralName = type,
                pickupIconName = icon,
                usableByCharacters = true,
            }
        );
    }

    internal static void Medkit(SceneObject root)
    {
        var look = root.AddChild("Mesh");
        look.AddMesh(
            Meshes.Cached(
                "medkit",
                static m =>
                {
                    m.Paint(Color.Hex(0xE8ECF0)).Box(Vec3.Zero, new(0.42f, 0.28f, 0.3f), bevel: 0.04f);
                    m.Paint(Theme.Danger).Box(new(0, 0, -0.152f), new(0.2f, 0.06f, 0.01f));
                    m.Box(new(0, 0, -0.152f), new(0.06f, 0.2f, 0.01f));
                    m.Box(new(0, 0.142f, 0), new(0.2f, 0.01f, 0.06f));
                    m.Box(new(0, 0.142f, 0), new(0.06f, 0.01f, 0.2f));
                    m.Paint(GunShapes.Gunmetal).Box(new(0, 0.16f, 0), new(0.14f, 0.03f, 0.04f));
                }
            ),
            Materials.Glossy
        );
    }

    internal static void AmmoBox(SceneObject root)
    {
        var look = root.AddChild("Mesh");
        look.AddMesh(
            Meshes.Cached(
                "ammo box",
                static m =>
                {
                    m.Paint(Color.Hex(0x4E5B3A)).Box(Vec3.Zero, new(0.34f, 0.22f, 0.22f), bevel: 0.02f);
                    m.Paint(Theme.Accent).Box(new(0, 0.02f, -0.112f), new(0.24f, 0.05f, 0.01f));
                    m.Paint(GunShapes.Gunmetal).Box(new(0, 0.125f, 0), new(0.12f, 0.03f, 0.05f));
                }
            ),
            Materials.Glossy
        );
    }

    /// <summary>
    /// Marks a thing to carry that lies in the level with the icon of a pickup of this type and name, so that it is seen
    /// from afar as a pickup is. The mark goes while the thing is carried and comes back when it is put down.
    /// </summary>
    public static void MarkedAsPickup(this grabPhysicalObjectSystem carried, string type, string name)
    {
        var mark = carried.Object.Add(new MarkWhileLoose { Type = type, Name = name });
        carried.useEventsOnGrabDrop = true;
        carried.eventOnGrab.Add(mark, static m => m.Show(false));
        carried.eventOnDrop.Add(mark, static m => m.Show(true));
    }

    sealed class MarkWhileLoose : Component
    {
        public string Type = "",
            Name = "";
        pickUpManager? icons;
        bool shown;

        protected override void OnStart()
        {
            icons = SceneManagers.FindOrCreate<pickUpManager>("Pickup Manager");
            Show(true);
        }

        public void Show(bool state)
        {
            if (icons == null || shown == state)
                return;
            shown = state;
            if (state)
                icons.setPickUpIcon(Object, Type, Name);
            else
                icons.removeTarget(Object);
        }
    }

    /// <summary>
    /// A weapon thrown down lands at its owner's feet, who did not mean to take it straight back: its trigger waits until
    /// no character stands in it. One that lies in the level from the start is free to take at once, and so is one that a
    /// chest lays out before whoever opened it, or a broken crate throws out before whoever broke it.
    /// </summary>
    sealed class StepOffFirst : Component
    {
        SphereCollider? trigger;

        protected override void OnStart()
        {
            trigger = GetInChildren<SphereCollider>();
            if (trigger != null && !LaidOutByChest() && !ThrownOutByCrate() && Occupied())
                trigger.Enabled = false;
        }

        protected override void OnStep()
        {
            if (trigger != null && !trigger.Enabled && !Occupied())
                trigger.Enabled = true;
        }

        bool LaidOutByChest() => Transform.Parent?.Parent?.Object.Get<chestSystem>() != null;

        /// <summary>Whether it starts within the sphere that a broken crate scatters its contents in.</summary>
        bool ThrownOutByCrate()
        {
            foreach (var box in Scene.FindAll<crate>())
                if (
                    box.broken
                    && box.TryGet(out dropPickUpSystem? drop)
                    && Vec3.Distance(Transform.Position, drop.Transform.Position + drop.getOffset())
                        <= drop.maxRadiusToInstantiate + 0.1f
                )
                    return true;
            return false;
        }

        bool Occupied() =>
            Physics.CheckSphere(
                trigger!.Transform.Position,
                trigger.Radius,
                LayerMask.Of(GameLayers.Characters),
                false
            );
    }

    /// <summary>Turns a pickup that hovers in place slowly about the vertical, until it is taken.</summary>
    sealed class Spinner : Component
    {
        /// <summary>Degrees a second.</summary>
        const float Speed = 60;

        pickUpObject? pickup;

        protected override void OnStart() => pickup = Get<pickUpObject>();

        protected override void OnFrame()
        {
            if (pickup != null && !pickup.touched)
                Transform.Rotation = Quat.Euler(0, Speed * Time.Delta, 0) * Transform.Rotation;
        }
    }
}
