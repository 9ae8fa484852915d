using Tavrin.Inventory;

namespace Tavrin.Content;

/// <summary>
/// Every kind of object that an inventory can hold, by category. A saved inventory points into this list by the place
/// of a category and of the kind in it, so kinds are only ever added at the end of a category, and categories at the
/// end of the list.
/// </summary>
public static partial class InventoryCatalogue
{
    public const string ManagerName = "Main Inventory Manager";

    public const string HealthPack = "Health Pack";
    public const string Grenade = "Grenade";
    public const string Arrow = "Regular Arrow";
    public const string Battery = "Battery";
    public const string Bulb = "Bulb";
    public const string Lamp = "Lamp";
    public const string Shield = MeleeBuilder.ShieldName;
    public const string FuelCan = "Fuel Can";

    /// <summary>Flasks that top up a pool of the hero's, each by <see cref="PerFlask"/>, with what each gives.</summary>
    public static readonly (string Name, string Pool, Texture Icon, Color Color)[] Flasks =
    [
        ("Energy Flask", "energy", Icons.Bolt, Color.Hex(0x8E5CFF)),
        ("Stamina Flask", "stamina", Icons.Bolt, Theme.Good),
        ("Oxygen Flask", "oxygen", Icons.Oxygen, Color.Hex(0x9AD8F0)),
        ("Shield Flask", "shield", Icons.Shield, Theme.Cool),
        ("Jetpack Fuel Flask", "jetpack fuel", Icons.Flame, Color.Hex(0xF2A541)),
    ];

    public const string EnergyFlask = "Energy Flask",
        StaminaFlask = "Stamina Flask",
        OxygenFlask = "Oxygen Flask",
        ShieldFlask = "Shield Flask",
        JetpackFuelFlask = "Jetpack Fuel Flask";

    /// <summary>What one flask gives; one of jetpack fuel fills the tank, up to its own measure.</summary>
    public const int PerFlask = 30,
        JetpackFuelPerFlask = 100;

    /// <summary>A tonic that adds to the hero's strength for good.</summary>
    public const string StrengthTonic = "Strength Tonic";

    public const int StrengthPerTonic = 5;

    /// <summary>A coat for the blade in hand, whose swings then deal fire for a while.</summary>
    public const string FireOil = "Fire Oil";

    /// <summary>The rifle's drum magazine, which it lacks until one is found; combined with the rifle, it fits.</summary>
    public const string Drum = RifleKit.Drum;

    /// <summary>A crate small enough for the bag, which Hold takes out into both arms.</summary>
    public const string Crate = "Small Crate";

    /// <summary>Health that one health pack can give.</summary>
    public const int HealthPerPack = 25;

    /// <summary>Fuel that one can pours into a vehicle's tank at its fuel cap.</summary>
    public const int FuelPerCan = 50;

    /// <summary>Every firearm, with the two pistols of a pair, each a firearm of its own.</summary>
    internal static IEnumerable<Firearm> AllFirearms =>
        Firearms.All.Concat([
            Firearms.Pistol with
            {
                Name = "Right Pistol",
            },
            Firearms.Pistol with
            {
                Name = "Left Pistol",
            },
        ]);

    /// <summary>Pieces of armor: the body slot each takes, and its look in the bag and in the hand.</summary>
    public static readonly (string Name, string Slot, string About)[] ArmorPieces =
    [
        ("Iron Helmet", "Head", "An iron helmet. Worn, it adds 10 to your armor; with the chest plate, 15 more."),
        ("Iron Chest Plate", "Torso", "An iron chest plate. Worn, it adds 20 to your armor; with the helmet, 15 more."),
    ];

    static readonly (string Name, Func<IEnumerable<string>> Kinds)[] Categories =
    [
        ("Weapons", static () => AllFirearms.Select(static gun => gun.Name)),
        ("Ammo", static () => AllFirearms.Select(AmmoOf)),
        ("Supplies", static () => [HealthPack, Grenade, Arrow, FuelCan]),
        ("Parts", static () => [Battery, Bulb, Lamp]),
        ("Melee Weapons", static () => [.. MeleeWeapons.All.Select(static blade => blade.Name), LongBow.Name]),
        ("Shields", static () => [Shield]),
        ("Armor", static () => ArmorPieces.Select(static piece => piece.Name)),
        ("Flasks", static () => [.. Flasks.Select(static flask => flask.Name), StrengthTonic]),
        ("Blade Oils", static () => [FireOil]),
        ("Attachments", static () => [Drum]),
        ("Carried", static () => [Crate]),
    ];

    /// <summary>The body slot of a piece of armor; null for any other kind.</summary>
    public static string? ArmorSlotOf(string kind) => ArmorPieces.FirstOrDefault(piece => piece.Name == kind).Slot;

    public static IEnumerable<string> CategoryNames => Categories.Select(static category => category.Name);

    /// <summary>The kinds that are neither firearms nor their rounds.</summary>
    public static IEnumerable<string> StoredKinds => Categories.Skip(2).SelectMany(static category => category.Kinds());

    public static string AmmoOf(Firearm firearm) => $"{firearm.Name} Ammo";

    public static bool Knows(string name) => IndexOf(name) != null;

    /// <summary>The category and place of a kind, by which an initial inventory names it; null for a kind not listed.</summary>
    public static (int Category, int Element)? IndexOf(string name)
    {
        for (int c = 0; c < Categories.Length; c++)
        {
            int e = Categories[c].Kinds().ToList().IndexOf(name);
            if (e >= 0)
                return (c, e);
        }
        return null;
    }

    /// <summary>The scene's catalogue, made from the manager template when something first asks for it.</summary>
    public static void BuildManager(SceneObject root)
    {
        var catalogue = root.Add(new inventoryListManager());
        foreach (var (name, kinds) in Categories)
        {
            var category = new inventoryCategoryInfo { Name = name };
            foreach (string kind in kinds())
            {
                var entry = Record(kind);
                entry.inventoryObjectPrefab = Pickups.InventoryTemplate(kind);
                category.inventoryList.Add(entry);
            }
            catalogue.inventoryCategoryInfoList.Add(category);
        }
        catalogue.updateInventoryList();
        catalogue.mainInventoryBankManager = root.Add(new inventoryBankManager { mainInventoryManager = catalogue });
        root.Add(new vendorSystem { mainInventoryManager = catalogue });
    }

    /// <summary>A firearm's record in the inventory, as its own pickup carries it.</summary>
    public static inventoryInfo Record(string name)
    {
        var record = Described(name);
        (record.vendorPrice, record.sellPrice) = PriceOf(name);
        return record;
    }

    /// <summary>What a shop asks for one, and pays for one; rounds are priced by the round.</summary>
    public static (float Buy, float Sell) PriceOf(string name) =>
        name switch
        {
            HealthPack => (100, 40),
            _ when ArmorSlotOf(name) != null => (120, 50),
            Grenade => (60, 25),
            Arrow => (2, 1),
            Battery => (10, 4),
            Bulb => (8, 3),
            Lamp => (25, 10),
            FuelCan => (30, 12),
            StrengthTonic => (150, 60),
            FireOil => (80, 30),
            Drum => (250, 100),
            Crate => (20, 8),
            _ when Flasks.Any(flask => flask.Name == name) => (50, 20),
            _ when AllFirearms.FirstOrDefault(gun => gun.Name == name) is { } gun => (
                gun.IsLong ? 400 : 150,
                gun.IsLong ? 160 : 60
            ),
            Shield => (150, 60),
            _ when MeleeWeapons.All.Any(blade => blade.Name == name) => (200, 80),
            LongBow.Name => (200, 80),
            _ => (1, 0.5f),
        };

    static inventoryInfo Described(string name)
    {
        if (AllFirearms.FirstOrDefault(gun => gun.Name == name) is { } firearm)
            return FirearmRecord(firearm);
        if (AllFirearms.FirstOrDefault(gun => AmmoOf(gun) == name) is { } loaded)
            return AmmoRecord(loaded);
        if (MeleeWeapons.All.FirstOrDefault(blade => blade.Name == name) is { } blade)
            return BladeRecord(blade);
        return name switch
        {
            LongBow.Name => BowRecord(),
            HealthPack => Consumable(
                name,
                "A field dressing kit. Each one heals up to 25, and only as many are used as the wounds need.",
                Icons.Medkit,
                InventoryModels.Medkit,
                weight: 0.5f
            ),
            Grenade => Plain(
                name,
                "A hand grenade, thrown with G.",
                Icons.Grenade,
                InventoryModels.Grenade,
                weight: 0.4f
            ),
            Arrow => Plain(name, "An arrow for the bow.", Icons.Arrow, InventoryModels.Arrow, weight: 0.05f),
            Battery => Part(name, "A battery. Combine it with a bulb.", Bulb, weight: 0.3f),
            Bulb => Part(name, "A bulb. Combine it with a battery.", Battery, weight: 0.1f),
            Lamp => Plain(name, "A lamp made of a battery and a bulb.", Icons.Star, InventoryModels.Lamp, weight: 0.4f),
            FuelCan => FuelCanRecord(),
            StrengthTonic => TonicRecord(),
            FireOil => FireOilRecord(),
            Drum => DrumRecord(),
            Crate => CrateRecord(),
            _ when Flasks.FirstOrDefault(flask => flask.Name == name) is { Name: not null } flask => FlaskRecord(flask),
            Shield => ShieldRecord(),
            _ when ArmorSlotOf(name) != null => ArmorRecord(name),
            _ => throw new ArgumentException($"The catalogue has no kind named \"{name}\".", nameof(name)),
        };
    }

    static inventoryInfo FirearmRecord(Firearm firearm) =>
        new()
        {
            Name = firearm.Name,
            objectInfo = $"A {firearm.Name.ToLowerInvariant()}. Its rounds are carried in the bag.",
            inventoryGameObject = InventoryModels.Of(firearm),
            icon = firearm.Icon,
            amount = 1,
            isWeapon = true,
            canBeEquiped = true,
            canBeDropped = true,
            canBeCombined = true,
            canBePlaceOnQuickAccessSlot = true,
            weight = firearm.IsLong ? 3.5f : 1,
        };

    /// <summary>A blade lives in the bag like a firearm: equipped, it hangs on the back and is drawn from its slot.</summary>
    static inventoryInfo BladeRecord(MeleeWeapon blade) =>
        new()
        {
            Name = blade.Name,
            objectInfo = blade.Paired
                ? "A pair of short blades, one for each hand. Put away, they hang on the back."
                : $"A {blade.Name.ToLowerInvariant()}. Put away, it hangs on the back.",
            inventoryGameObject = InventoryModels.Of(blade),
            icon = blade == MeleeWeapons.Axe ? Icons.Axe : Icons.Sword,
            amount = 1,
            isWeapon = true,
            isMeleeWeapon = true,
            canBeEquiped = true,
            canBeDropped = true,
            canBePlaceOnQuickAccessSlot = true,
            weight = blade.Weight,
        };

    /// <summary>The bow lives in the bag like a blade, and is drawn from its slot; its arrows are counted in the bag.</summary>
    static inventoryInfo BowRecord() =>
        new()
        {
            Name = LongBow.Name,
            objectInfo = "A long bow. Draw the string to aim, and loose an arrow. Put away, it hangs on the back.",
            inventoryGameObject = InventoryModels.Bow,
            icon = Icons.Bow,
            amount = 1,
            isWeapon = true,
            isMeleeWeapon = true,
            canBeEquiped = true,
            canBeDropped = true,
            canBePlaceOnQuickAccessSlot = true,
            weight = 1.2f,
        };

    /// <summary>Used at a vehicle's fuel cap, which takes one can at a time and pours in all it holds.</summary>
    static inventoryInfo FuelCanRecord()
    {
        var can = Plain(
            FuelCan,
            $"A can of fuel. Use it at a vehicle's fuel cap: it pours in {FuelPerCan}.",
            Icons.Fuel,
            InventoryModels.FuelCan,
            weight: 1.5f
        );
        (can.canBeUsed, can.amountPerUnit) = (true, FuelPerCan);
        return can;
    }

    /// <summary>Used from the bag, a flask gives what its pool lacks, and only as many flasks are spent as that takes.</summary>
    static inventoryInfo FlaskRecord((string Name, string Pool, Texture Icon, Color Color) flask)
    {
        bool fuel = flask.Name == JetpackFuelFlask;
        var record = Usable(
            flask.Name,
            fuel
                ? $"A flask of jetpack fuel. One fills the tank with up to {JetpackFuelPerFlask}."
                : $"A flask of {flask.Pool}. Each one gives up to {PerFlask}.",
            flask.Icon,
            InventoryModels.Flask(flask.Name, flask.Color),
            weight: 0.3f,
            perUnit: fuel ? JetpackFuelPerFlask : PerFlask
        );
        record.newBehaviorOnUseMessage = $"{flask.Name} used";
        record.newBehaviorOnUnableToUseMessage = $"Your {flask.Pool} is full";
        return record;
    }

    static inventoryInfo TonicRecord()
    {
        var record = Usable(
            StrengthTonic,
            $"A bitter tonic. Drunk, it adds {StrengthPerTonic} to your strength for good.",
            Icons.Fist,
            InventoryModels.Flask(StrengthTonic, Scenery.Palette.Stone),
            weight: 0.3f,
            perUnit: 1
        );
        record.newBehaviorOnUseMessage = $"Strength +{StrengthPerTonic}";
        return record;
    }

    /// <summary>Used with a blade in hand; with none, it is kept.</summary>
    static inventoryInfo FireOilRecord()
    {
        var record = Usable(
            FireOil,
            $"A flask of fire oil. Used with a blade in hand, it sets the edge alight for {MeleeWeaponBuilder.FireOilSeconds:0} seconds.",
            Icons.Flame,
            InventoryModels.Flask(FireOil, Color.Hex(0xFF7A1A)),
            weight: 0.3f,
            perUnit: 1
        );
        record.newBehaviorOnUseMessage = "The blade burns";
        record.newBehaviorOnUnableToUseMessage = "Take a blade in hand first";
        return record;
    }

    /// <summary>Taken out with Hold, it is carried in both arms, to be set down or thrown.</summary>
    static inventoryInfo CrateRecord()
    {
        var crate = Plain(
            Crate,
            "A small wooden crate. Hold, beside the grid, takes it out into your arms.",
            Icons.Crate,
            InventoryModels.Crate,
            weight: CrateKilos
        );
        crate.canBeHeld = true;
        return crate;
    }

    public const float CrateKilos = 6;

    static inventoryInfo DrumRecord()
    {
        var drum = Plain(
            Drum,
            "A drum magazine for the rifle. Combine it with the rifle to fit it; U then chooses it.",
            Icons.Bullets,
            InventoryModels.Drum,
            weight: 1.2f
        );
        (drum.canBeCombined, drum.useNewBehaviorOnCombine, drum.useOneUnitOnNewBehaviourCombine) = (true, true, true);
        drum.newBehaviorOnCombineMessage = "Drum fitted to the -OBJECT-";
        return drum;
    }

    static inventoryInfo ArmorRecord(string name) =>
        new()
        {
            Name = name,
            objectInfo = ArmorPieces.First(piece => piece.Name == name).About,
            inventoryGameObject = InventoryModels.Armor(name),
            icon = Icons.Shield,
            amount = 1,
            isArmorClothAccessory = true,
            canBeEquiped = true,
            canBeDropped = true,
            weight = 2,
        };

    /// <summary>Equipped, the shield goes on the arm; using it, or its slot, raises it or hangs it on the back.</summary>
    static inventoryInfo ShieldRecord() =>
        new()
        {
            Name = Shield,
            objectInfo = "A round shield. Use it to raise it on the arm or hang it on the back.",
            inventoryGameObject = InventoryModels.Shield,
            icon = Icons.Shield,
            amount = 1,
            canBeUsed = true,
            useNewBehaviorOnUse = true,
            canBeEquiped = true,
            canBeDropped = true,
            canBePlaceOnQuickAccessSlot = true,
            weight = 3,
        };

    static inventoryInfo AmmoRecord(Firearm firearm) =>
        new()
        {
            Name = AmmoOf(firearm),
            objectInfo = $"Rounds for the {firearm.Name.ToLowerInvariant()}. Combine them with it to load it.",
            inventoryGameObject = InventoryModels.Ammo(firearm),
            icon = Icons.Bullets,
            amount = 30,
            storeTotalAmountPerUnit = true,
            canBeDropped = true,
            canBeCombined = true,
            canBeDiscarded = true,
            useNewBehaviorOnCombine = true,
            useOneUnitOnNewBehaviourCombine = false,
            newBehaviorOnCombineMessage = "-AMOUNT- rounds loaded into the -OBJECT-",
            weight = 0.01f,
        };

    static inventoryInfo Consumable(string name, string about, Texture icon, SceneObject model, float weight)
    {
        var consumable = Usable(name, about, icon, model, weight, HealthPerPack);
        consumable.newBehaviorOnUseMessage = "Health pack used";
        consumable.newBehaviorOnUnableToUseMessage = "Your health is full";
        return consumable;
    }

    /// <summary>Used from the bag or its slot on the bar, each unit giving so much.</summary>
    static inventoryInfo Usable(string name, string about, Texture icon, SceneObject model, float weight, int perUnit)
    {
        var usable = Plain(name, about, icon, model, weight);
        usable.canBeUsed = usable.useNewBehaviorOnUse = usable.canBePlaceOnQuickAccessSlot = true;
        usable.amountPerUnit = perUnit;
        return usable;
    }

    static inventoryInfo Plain(string name, string about, Texture icon, SceneObject model, float weight) =>
        new()
        {
            Name = name,
            objectInfo = about,
            inventoryGameObject = model,
            icon = icon,
            amount = 1,
            canBeDropped = true,
            canBeDiscarded = true,
            weight = weight,
        };

    static inventoryInfo Part(string name, string about, string partner, float weight)
    {
        var part = Plain(name, about, name == Battery ? Icons.Bolt : Icons.Info, InventoryModels.Part(name), weight);
        part.canBeCombined = true;

        // A battery also goes into a machine that wants one, through the use key.
        part.canBeUsed = name == Battery;
        part.objectToCombine = InventoryModels.Part(partner);
        part.combinedObject = Pickups.InventoryTemplate(Lamp);
        part.combinedObjectMessage = "You made a lamp";
        return part;
    }
}
