using Tavrin.Inventory;

namespace Tavrin.Content;

/// <summary>Canisters that top up a pool of the taker's, or make it stronger, each painted in the colour of what it gives.</summary>
public static partial class Pickups
{
    /// <summary>The catalogue's type of the canisters, whose icons go by what each gives.</summary>
    public const string BoostsType = "Boosts";

    public static readonly (string Name, Texture Icon)[] BoostIcons =
    [
        ("Stamina", Icons.Bolt),
        ("Shield", Icons.Shield),
        ("Strength", Icons.Fist),
        ("Stat", Icons.Star),
        ("Energy", Icons.Bolt),
        ("Oxygen", Icons.Oxygen),
        ("Fuel", Icons.Flame),
        ("Bag", Icons.Crate),
        ("Money", Icons.Cash),
    ];

    static readonly Vec3 CanisterSize = new(0.24f, 0.34f, 0.24f);

    /// <summary>Stamina for the fists and blades, up to the taker's limit.</summary>
    public static staminaPickup Stamina(Vec3 position, int amount = 50) =>
        Canister(position, "Stamina", "Stamina", amount, Theme.Good)
            .Add(new staminaPickup { useCustomPickupMessage = false });

    /// <summary>Shield for the taker, up to its limit.</summary>
    public static shieldPickup Shield(Vec3 position, int amount = 50) =>
        Canister(position, "Shield", "Shield", amount, Theme.Cool)
            .Add(new shieldPickup { useCustomPickupMessage = false });

    /// <summary>Kilos more that the player can lift.</summary>
    public static grabObjectsStrengthPickup Strength(Vec3 position, int kilos) =>
        Canister(position, "Strength", "Strength", kilos, Scenery.Palette.Stone)
            .Add(new grabObjectsStrengthPickup { useCustomPickupMessage = false });

    /// <summary>Adds to one of the taker's named stats.</summary>
    public static generalPickup Stat(Vec3 position, string name, string stat, float amount) =>
        Canister(position, name, "Stat", 1, Theme.Accent)
            .Add(
                new generalPickup
                {
                    pickupName = name,
                    statInfoList = [new() { Name = stat, amountToAdd = amount }],
                    useCustomPickupMessage = false,
                }
            );

    /// <summary>Experience for the taker.</summary>
    public static experiencePickup Experience(Vec3 position, int amount) =>
        Canister(position, "Experience", "Stat", amount, Theme.Accent)
            .Add(new experiencePickup { useCustomPickupMessage = false });

    /// <summary>Multiplies the experience that the taker earns, for so many seconds.</summary>
    public static experienceMultiplierPickup ExperienceMultiplier(Vec3 position, float multiplier, float seconds) =>
        Canister(position, "Experience Multiplier", "Stat", 1, Color.Hex(0xFFE066))
            .Add(
                new experienceMultiplierPickup
                {
                    experienceMultiplierAmount = multiplier,
                    experienceMultiplierDuration = seconds,
                    useCustomPickupMessage = false,
                }
            );

    /// <summary>Skill points for the taker to spend.</summary>
    public static skillPointPickup SkillPoints(Vec3 position, int amount) =>
        Canister(position, "Skill Points", "Stat", amount, Theme.Cool)
            .Add(new skillPointPickup { useCustomPickupMessage = false });

    /// <summary>
    /// A bundle of notes for the taker's purse: green and marked as money, so that it is not taken for the level's coins,
    /// which the HUD counts apart from the purse.
    /// </summary>
    public static moneyPickup Money(Vec3 position, int amount)
    {
        var pickup = Lying(position, "Money", BoostsType, "Money", new(0.34f, 0.2f, 0.08f), Sounds.Coin);
        pickup.amount = amount;
        pickup.Object.Add<Spinner>();
        pickup
            .Object.AddChild("Mesh")
            .AddMesh(
                Meshes.Cached(
                    "money notes",
                    static m =>
                        m.Paint(Theme.Good.Shade(0.8f))
                            .Box(Vec3.Zero, new(0.34f, 0.18f, 0.05f), bevel: 0.01f)
                            .Paint(Theme.Ink)
                            .Box(Vec3.Zero, new(0.07f, 0.19f, 0.06f))
                )
            );
        return pickup.Object.Add(new moneyPickup { useCustomPickupMessage = false });
    }

    /// <summary>Turns on one of the taker's powers.</summary>
    public static powerPickup Power(Vec3 position, string powerName) =>
        Canister(position, powerName, "Stat", 1, Color.Hex(0x8E5CFF))
            .Add(new powerPickup { powerName = powerName, useCustomPickupMessage = false });

    /// <summary>Energy for the taker's powers, up to its limit.</summary>
    public static energyPickup Energy(Vec3 position, int amount = 50) =>
        Canister(position, "Energy Cell", "Energy", amount, Color.Hex(0x8E5CFF))
            .Add(new energyPickup { useCustomPickupMessage = false });

    /// <summary>Air for the taker, up to a full gauge.</summary>
    public static oxygenPickup Oxygen(Vec3 position, int amount = 50) =>
        Canister(position, "Oxygen Tank", "Oxygen", amount, Color.Hex(0x9AD8F0))
            .Add(new oxygenPickup { useCustomPickupMessage = false });

    /// <summary>Fuel for the taker's jetpack: only what its tank lacks.</summary>
    public static jetpackFuelPickup JetpackFuel(Vec3 position, int amount) =>
        Canister(position, "Jetpack Fuel", "Fuel", amount, Color.Hex(0xF2A541))
            .Add(new jetpackFuelPickup { useCustomPickupMessage = false });

    /// <summary>Unlocks one of the taker's abilities, which joins the wheel.</summary>
    public static abilityPickup Ability(Vec3 position, string abilityName) =>
        Canister(position, abilityName, "Stat", 1, Color.Hex(0x5CC8FF))
            .Add(new abilityPickup { abilityName = abilityName, useCustomPickupMessage = false });

    /// <summary>A bigger bag: so many more slots in the taker's inventory, as its record holds.</summary>
    public static inventoryExtraSpacePickup ExtraSlots(Vec3 position, int slots)
    {
        var root = Canister(position, "Extra Slots", "Bag", slots, Scenery.Palette.Wood);
        root.Add(
            new inventoryObject
            {
                inventoryObjectInfo = new inventoryInfo { Name = "Extra Slots", amount = slots },
            }
        );
        return root.Add(new inventoryExtraSpacePickup { useCustomPickupMessage = false });
    }

    /// <summary>A stronger bag: so many kilos more that the taker can carry.</summary>
    public static inventoryWeightBagPickup WeightBag(Vec3 position, int kilos) =>
        Canister(position, "Weight Bag", "Bag", kilos, Scenery.Palette.Wood.Shade(0.7f))
            .Add(new inventoryWeightBagPickup { useCustomPickupMessage = false });

    static SceneObject Canister(Vec3 position, string name, string icon, int amount, Color color)
    {
        var pickup = Lying(position, name, BoostsType, icon, CanisterSize, Sounds.Pickup);
        pickup.amount = amount;
        var look = pickup.Object.AddChild("Mesh");
        look.AddMesh(
            Meshes.Cached(
                $"canister {color}",
                m =>
                {
                    m.Paint(color).Box(Vec3.Zero, CanisterSize - new Vec3(0.02f, 0.06f, 0.02f), bevel: 0.05f);
                    m.Paint(GunShapes.Gunmetal).Box(new(0, 0.15f, 0), new(0.14f, 0.04f, 0.14f));
                    m.Box(new(0, -0.15f, 0), new(0.2f, 0.03f, 0.2f));
                }
            ),
            Materials.Glossy
        );
        return pickup.Object;
    }
}
