using Tavrin.Inventory;

namespace Tavrin.Content;

// Pickups that go into the taker's inventory: each carries its kind's record and the behaviour of the kind.
public static partial class Pickups
{
    /// <summary>A pickup of a kind in the catalogue, taken by walking into it, that goes into the inventory.</summary>
    public static pickUpObject Stored(Vec3 position, string kind, int amount = 1)
    {
        var pickup = InventoryTemplate(kind).Copy(position + Vec3.Up * HoverHeight, Quat.Identity);
        pickup.Active = true;
        var taken = pickup.Require<pickUpObject>();
        taken.amount = amount;
        return taken;
    }

    /// <summary>Rounds for a firearm, stored in the inventory, from which the firearm reloads.</summary>
    public static pickUpObject StoredAmmo(Vec3 position, Firearm firearm, int rounds) =>
        Stored(position, InventoryCatalogue.AmmoOf(firearm), rounds);

    /// <summary>What a kind of the catalogue is when it lies in the level, or is dropped from the inventory.</summary>
    public static SceneObject InventoryTemplate(string kind)
    {
        if (Firearms.All.FirstOrDefault(gun => gun.Name == kind) is { } firearm)
            return WeaponTemplate(firearm);
        return Template.Shared($"{kind} Inventory Pickup", root => BuildStored(root, kind));
    }

    /// <summary>A blade for the bag, standing on its point of the floor and turning, taken by walking into it.</summary>
    public static pickUpObject Blade(Vec3 position, MeleeWeapon blade) => Stored(position, blade.Name);

    static void BuildStored(SceneObject root, string kind)
    {
        var record = InventoryCatalogue.Record(kind);
        // The rounds of a pair's pistols too: taken for a small thing, a box of them was drawn at more than twice the
        // size of the box that it meets the world with, and a camera stopped by that stood inside the drawn one.
        var ammoOf = InventoryCatalogue.AllFirearms.FirstOrDefault(gun => InventoryCatalogue.AmmoOf(gun) == kind);
        var blade = MeleeWeapons.All.FirstOrDefault(weapon => weapon.Name == kind);
        bool shield = kind == InventoryCatalogue.Shield;

        // Small things are shown larger than life, so that they are seen on the floor; blades, shields and arrows are
        // not. An arrow is long as it is: shown larger, its point swept a circle almost 2 m across round its box as it
        // turned, far past what the camera keeps clear of, and in the pine camp it passed through the camera.
        bool crate = kind == InventoryCatalogue.Crate;
        bool arrow = kind == InventoryCatalogue.Arrow;
        var (size, scale) =
            blade != null ? (new Vec3(0.14f, blade.EdgeCentre.Y + blade.EdgeSize.Y / 2 + 0.14f, 0.22f), 1f)
            : shield ? (new Vec3(0.76f, 0.76f, 0.16f), 1f)
            : arrow ? (new Vec3(0.24f, 0.24f, BowModels.ArrowLength + 0.04f), 1f)
            : crate ? (Vec3.One * CrateSide, 1f)
            : kind == InventoryCatalogue.FuelCan ? (new Vec3(0.3f, 0.42f, 0.2f), 1f)
            : (new Vec3(0.34f, 0.24f, 0.24f), ammoOf != null || kind == InventoryCatalogue.HealthPack ? 1 : 2.4f);
        root.Transform.LocalPosition = Vec3.Up * (size.Y / 2);
        root.Add(new BoxCollider { Size = size });
        var pickup = Make(root, ammoOf != null ? AmmoType : StoredType, record.Name, Sounds.Pickup);
        pickup.pickupIcon = record.icon;

        // A crate lies as it falls, and is carried; all else hovers and turns.
        pickup.staticPickUp = !crate;
        if (!crate)
            root.Add<Spinner>();

        // Dropped from the bag it lands within reach, and waits for its owner to step away before it can be taken again.
        root.Add<StepOffFirst>();
        var look = record.inventoryGameObject.Copy(root.Transform);
        look.Active = true;
        look.Transform.ResetLocalPose();
        look.Transform.LocalScale = Vec3.One * scale;

        // An arrow, drawn from its nock forward to its point, lies with its middle at the middle of the box.
        if (arrow)
            look.Transform.LocalPosition = Vec3.Forward * (BowModels.ArrowLength / 2);

        // A blade stands on its point, the grip up, its middle at the middle of the box.
        if (blade != null)
        {
            look.Transform.LocalRotation = Quat.Euler(180, 0, 0);
            look.Transform.LocalPosition = Vec3.Up * (size.Y / 2 - 0.14f);
        }

        var holder = root.Add(new inventoryObject { inventoryObjectInfo = new inventoryInfo(record) });
        if (blade != null)
        {
            var kindOfPickup = root.Add(new meleeWeaponPickup { useCustomPickupMessage = false });
            root.Add<meleeWeaponInventoryPrefabCreationSystem>().createInventoryPrefabObject();
            holder.mainObjectOnInventory = root.Add(
                new meleeWeaponOnInventory { mainMeleeWeaponPickup = kindOfPickup, mainInventoryObject = holder }
            );
        }
        else if (shield)
        {
            var kindOfPickup = root.Add(new meleeShieldPickup { useCustomPickupMessage = false });
            root.Add<meleeShieldInventoryPrefabCreationSystem>().createInventoryPrefabObject();
            holder.mainObjectOnInventory = root.Add(
                new meleeShieldOnInventory { mainMeleeShieldPickup = kindOfPickup, mainInventoryObject = holder }
            );
        }
        else if (InventoryCatalogue.ArmorSlotOf(kind) is { } slot)
        {
            var kindOfPickup = root.Add(new armorClothPickup { categoryName = slot, useCustomPickupMessage = false });
            root.Add<armorClothInventoryPrefabCreationSystem>().createInventoryPrefabObject();
            holder.mainObjectOnInventory = root.Add(
                new armorClothOnInventory { mainArmorClothPickup = kindOfPickup, mainInventoryObject = holder }
            );
        }
        else if (ammoOf != null)
        {
            var kindOfPickup = root.Add(
                new ammoPickup { storePickupOnInventory = true, useCustomPickupMessage = false }
            );
            root.Add<ammoInventoryPrefabCreationSystem>().createInventoryPrefabObject();
            holder.mainObjectOnInventory = root.Add(
                new ammoOnInventory
                {
                    mainAmmoPickup = kindOfPickup,
                    ammoName = ammoOf.Name,
                    mainInventoryObject = holder,
                }
            );
        }
        else if (crate)
        {
            root.Add(new inventoryPickup { storePickupOnInventory = true, useCustomPickupMessage = false });
            var carry = root.MadeOf(SoundSurface.Wood).MakeGrabbable(InventoryCatalogue.CrateKilos).MakeCarriable();
            carry.HeldInBothHands(size);
            holder.mainObjectOnInventory = root.Add(
                new carryPhysicallyObjectFromInventory
                {
                    mainGrabPhysicalObjectSystem = carry,
                    mainInventoryObject = holder,
                }
            );
        }
        else if (kind == InventoryCatalogue.Drum)
        {
            var kindOfPickup = root.Add(
                new weaponAttachmentPickup
                {
                    weaponName = Firearms.Rifle.Name,
                    storePickupOnInventory = true,
                    useCustomPickupMessage = false,
                }
            );
            root.Add<weaponAttachmentInventoryPrefabCreationSystem>().createInventoryPrefabObject();
            holder.mainObjectOnInventory = root.Add(
                new weaponAttachmentOnInventory
                {
                    mainWeaponAttachmentPickup = kindOfPickup,
                    mainInventoryObject = holder,
                }
            );
        }
        else if (kind == InventoryCatalogue.FireOil)
        {
            var kindOfPickup = root.Add(new meleeWeaponConsumablePickup { useCustomPickupMessage = false });
            root.Add<meleeWeaponConsumableInventoryPrefabCreationSystem>().createInventoryPrefabObject();
            holder.mainObjectOnInventory = root.Add(
                new meleeWeaponConsumableOnInventory
                {
                    mainMeleeWeaponConsumablePickup = kindOfPickup,
                    closeInventoryOnObjectUsed = true,
                    mainInventoryObject = holder,
                }
            );
        }
        else if (kind == InventoryCatalogue.StrengthTonic)
        {
            root.Add(new generalPickup { storePickupOnInventory = true, useCustomPickupMessage = false });
            root.Add<consumableInventoryPrefabCreationSystem>().createInventoryPrefabObject();
            holder.mainObjectOnInventory = root.Add(
                new generalItemOnInventory
                {
                    statInfoList = [new() { Name = "Strength", amountToAdd = InventoryCatalogue.StrengthPerTonic }],
                    closeInventoryOnObjectUsed = true,
                    mainInventoryObject = holder,
                }
            );
        }
        else
        {
            root.Add(new inventoryPickup { storePickupOnInventory = true, useCustomPickupMessage = false });
            // Fuel has no use of its own: a vehicle's fuel cap takes it from the bag.
            if (kind == InventoryCatalogue.FuelCan)
                root.Add<vehicleFuelOnInventory>();
            if (RefillOf(kind) is { } refill)
            {
                (refill.useOnlyAmountNeeded, refill.closeInventoryOnObjectUsed) = (true, true);
                refill.mainInventoryObject = holder;
                holder.mainObjectOnInventory = root.Add(refill);
            }
        }
    }

    /// <summary>The behaviour of a kind that tops up one of the user's pools; null for any other kind.</summary>
    static refillOnInventory? RefillOf(string kind) =>
        kind switch
        {
            InventoryCatalogue.HealthPack => new healthOnInventory(),
            InventoryCatalogue.EnergyFlask => new energyOnInventory(),
            InventoryCatalogue.StaminaFlask => new staminaOnInventory(),
            InventoryCatalogue.OxygenFlask => new oxygenOnInventory(),
            InventoryCatalogue.ShieldFlask => new shieldOnInventory(),
            InventoryCatalogue.JetpackFuelFlask => new jetpackFuelOnInventory(),
            _ => null,
        };

    /// <summary>Metres along each side of the small crate of the bag.</summary>
    public const float CrateSide = 0.46f;

    /// <summary>The catalogue's type of stored objects that are no rounds, by which a pickup asks for its icon.</summary>
    public const string StoredType = "Stored";
}
