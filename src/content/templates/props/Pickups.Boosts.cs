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

    /// <summary>A coin of money for the taker's purse.</summary>
    public static moneyPickup Money(Vec3 position, int amount)
    {
        var pickup = Lying(position, "Money", BoostsType, "Stat", new(0.3f, 0.3f, 0.08f), Sounds.Coin);
        pickup.amount = amount;
        pickup.Object.Add<Spinner>();
        pickup
            .Object.AddChild("Mesh", localEulerAngles: new(90, 0, 0))
            .AddMesh(
                Meshes.Cached(
                    "money coin",
                    static m =>
                        m.Paint(Theme.Accent, glow: 0.2f)
                            .Cylinder(new(0, -0.03f, 0), new(0, 0.03f, 0), 0.14f, sides: 18)
                )
            );
        return pickup.Object.Add(new moneyPickup { useCustomPickupMessage = false });
    }

    /// <summary>Turns on one of the taker's powers.</summary>
    public static powerPickup Power(Vec3 position, string powerName) =>
        Canister(position, powerName, "Stat", 1, Color.Hex(0x8E5CFF))
            .Add(new powerPickup { powerName = powerName, useCustomPickupMessage = false });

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
