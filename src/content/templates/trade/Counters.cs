using Tavrin.Devices;
using Tavrin.Inventory;

namespace Tavrin.Content;

/// <summary>
/// Counters in the level: a vendor's stall that opens the shop, and a bank terminal that opens the bank menu. Each is
/// a device; its use hands the player to the counter and toggles it.
/// </summary>
public static class Counters
{
    /// <summary>One line of a stall's stock: a kind of the catalogue, how many, and whether it never runs out.</summary>
    public readonly record struct Stock(string Kind, int Amount, bool Unlimited = false, int MinLevel = 0);

    static readonly Color Awning = Color.Hex(0x2F7F86);

    /// <summary>A stall that sells its own stock at the catalogue's prices times a factor.</summary>
    public static inventoryBankSystem Vendor(Vec3 position, float yaw, float buyFactor, params Stock[] stock)
    {
        var stall = new SceneObject("Vendor Stall", localPosition: position);
        stall.Transform.LocalEulerAngles = new(0, yaw, 0);
        Part(stall, Vec3.Zero, new(2.4f, 1.05f, 0.8f), Scenery.Palette.Wood);
        foreach (float side in (float[])[-1.1f, 1.1f])
            Part(stall, new(side, 0, -0.35f), new(0.12f, 2.6f, 0.12f), Scenery.Palette.Wood);
        Part(stall, new(0, 2.6f, -0.1f), new(2.7f, 0.12f, 1.3f), Awning);

        var bank = HandOver(stall, "Trade")
            .Add(
                new inventoryBankSystem
                {
                    useAsVendorSystem = true,
                    useInventoryFromThisBank = true,
                    useGeneralBuyPriceMultiplier = true,
                    generalBuyPriceMultiplayerPercentage = buyFactor,
                    generalSellPriceMultiplayerPercentage = 1,
                    mainInventoryManagerName = InventoryCatalogue.ManagerName,
                    openSound = Sounds.Coin,
                    closeSound = Sounds.Back,
                }
            );
        var spawn = stall.AddChild("Bought Objects Place", new(0, 0.2f, 1.3f));
        bank.positionToSpawnObjects = spawn.Transform;
        foreach (var line in stock)
            bank.inventoryListManagerList.Add(Line(line));
        return bank;
    }

    /// <summary>A terminal that opens the scene-wide bank.</summary>
    public static inventoryBankSystem Terminal(Vec3 position, float yaw)
    {
        var terminal = new SceneObject("Bank Terminal", localPosition: position);
        terminal.Transform.LocalEulerAngles = new(0, yaw, 0);
        Part(terminal, Vec3.Zero, new(0.8f, 1.3f, 0.5f), Color.Hex(0x3A4256));
        Part(terminal, new(0, 0.85f, 0.27f), new(0.6f, 0.35f, 0.04f), Color.Hex(0x58B4FF));
        var bank = HandOver(terminal, "Open the bank")
            .Add(
                new inventoryBankSystem
                {
                    mainInventoryManagerName = InventoryCatalogue.ManagerName,
                    openSound = Sounds.Beep,
                    closeSound = Sounds.Back,
                }
            );
        return bank;
    }

    /// <summary>A solid block of a counter, a board or a stall, placed in its owner's axes.</summary>
    public static void Part(SceneObject counter, Vec3 local, Vec3 size, Color color)
    {
        var block = Scenery.Block(Vec3.Zero, size, color);
        block.Transform.SetParent(counter.Transform, keepWorldPose: false);
        block.Transform.LocalPosition = local;
    }

    /// <summary>
    /// The counter's device, on which the bank sits: the bank asks the player's device list for that very object when
    /// it checks that the player is still in reach.
    /// </summary>
    static SceneObject HandOver(SceneObject counter, string action)
    {
        var device = counter.Usable(action, reach: 2.4f, height: 1.9f);
        device.Object.Add(new AudioSource());
        device.functionToUseDevice.Add(
            device,
            static d =>
            {
                var bank = d.Require<inventoryBankSystem>();
                bank.setCurrentPlayer(d.getCurrentPlayer());
                bank.activateInventoryBank();
            }
        );
        return device.Object;
    }

    public static inventoryListElement Line(Stock line)
    {
        var (category, element) =
            InventoryCatalogue.IndexOf(line.Kind)
            ?? throw new ArgumentException($"The catalogue has no kind named \"{line.Kind}\".", nameof(line));
        return new inventoryListElement
        {
            Name = line.Kind,
            inventoryObjectName = line.Kind,
            categoryIndex = category,
            elementIndex = element,
            amount = line.Amount,
            infiniteAmount = line.Unlimited,
            useMinLevelToBuy = line.MinLevel > 0,
            minLevelToBuy = line.MinLevel,
        };
    }
}
