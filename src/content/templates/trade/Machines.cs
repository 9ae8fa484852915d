/*
 * Builds two machines that a player works with the use key: a generator that takes batteries, and
 * a box that swaps one kind of item for another. Both methods make a solid body with cached
 * meshes, put a prompt on it, and add inventory components to the prompt's own object. From then
 * on events carry the action: a use asks the bag for items, and the component's answer lights the
 * lamp, plays a sound or hands over the goods. The returned component is the one that raises those
 * answers, so a caller can hang more on them.
 */
using Tavrin.Inventory;

namespace Tavrin.Content;

/// <summary>A generator that wants batteries: each press of the use key puts one in a socket, and the last starts it.</summary>
public static class Machines
{
    public const string NeedAction = "Put in a battery";
    public const string BagAction = "Open the bag";

    static readonly Color Casing = Color.Hex(0x4C5566);

    /// <summary>The machine; its lamp lights and <see cref="useInventoryObject.unlockFunctionCall"/> rings once it is full.</summary>
    /// <param name="bagAtSide">
    /// The use key opens the bag at the side of the screen instead, where the player chooses a battery and uses it.
    /// </param>
    public static useInventoryObject Generator(Vec3 position, float yaw, int batteries = 3, bool bagAtSide = false)
    {
        var machine = new SceneObject("Generator", localPosition: position);
        machine.Transform.LocalEulerAngles = new(0, yaw, 0);
        machine.Solid(new(1.4f, 1.1f, 0.8f));
        // The mesh is cached under a fixed name, so its shape must not depend on this method's
        // arguments: the next generator gets the same one.
        machine.AddMesh(
            Meshes.Cached(
                "Generator",
                static m =>
                {
                    m.Grounded(Casing, 1.1f).Box(new(0, 0.55f, 0), new(1.4f, 1.1f, 0.8f), bevel: 0.05f);
                    m.Paint(Casing.Shade(0.6f)).Box(new(0, 1.0f, 0.41f), new(1.1f, 0.16f, 0.02f));
                }
            )
        );
        var lamp = machine.AddChild("Running Lamp", new(0, 1.25f, 0));
        lamp.AddMesh(
            Meshes.Cached("Generator Lamp", static m => m.Paint(Theme.Good, glow: 1).Sphere(Vec3.Zero, 0.12f, 12))
        );
        lamp.Add(
            new Light
            {
                Kind = LightKind.Point,
                Color = Theme.Good,
                Intensity = 2,
                Range = 4,
            }
        );
        // Mesh and light share this child, so the device can switch both on at once through
        // objectToEnable.
        lamp.Active = false;

        var model = InventoryModels.Part(InventoryCatalogue.Battery);
        // One requirement covers the whole set: items are matched by name, and amountNeeded says
        // how many.
        var need = new useInventoryObject.inventoryObjectNeededInfo
        {
            Name = InventoryCatalogue.Battery,
            objectNeeded = model,
            useObjectNeededName = true,
            objectNeededName = InventoryCatalogue.Battery,
            useObjectAction = true,
            objectAction = NeedAction,
            amountNeeded = batteries,
        };
        for (int i = 0; i < batteries; i++)
        {
            // Centres the row on the machine at 0.3 m spacing: three batteries stand at -0.3, 0
            // and 0.3, four at -0.45, -0.15, 0.15 and 0.45. Dividing by 2f keeps the half step
            // that an even count needs. The casing reaches 0.7 m to either side, so a sixth
            // battery, at 0.75, would hang past its edge.
            float x = (i - (batteries - 1) / 2f) * 0.3f;
            var socket = machine.AddChild("Battery Socket", new(x, 0.85f, 0.44f));
            need.inventoryObjectNeededList.Add(new() { instantiateObject = true, placeForObject = socket.Transform });
        }

        var prompt = machine.AddPrompt(bagAtSide ? BagAction : NeedAction, reach: 2, height: 1.6f);
        prompt.deviceName = "Generator";
        var device = prompt.Object.Add(
            new useInventoryObject
            {
                useInventoryType = bagAtSide ? useInventoryObjectType.inventoryOnSide : useInventoryObjectType.button,
                openPlayerInventoryMenu = bagAtSide,
                setNewInventoryPanel = bagAtSide,
                newInventoryPanelName = InventoryBuilder.OnSideLayout,
                inventoryObjectAction = NeedAction,
                objectUsedMessage = "The generator runs",
                enableObjectWhenActivate = true,
                objectToEnable = lamp,
                disableObjectActionAfterUse = true,
            }
        );
        device.inventoryObjectNeededList.Add(need);
        // With the bag at the side the prompt reads BagAction, so the device takes that text too
        // and the requirement no longer compares actions. This changes the same need object that
        // the device already lists.
        if (bagAtSide)
        {
            need.useObjectAction = false;
            device.inventoryObjectAction = BagAction;
            var opener = prompt.Object.Add(new Devices.electronicDevice { useOnlyForTrigger = true });
            // Puts the opener's using state back to false on every use, since the bag call below
            // does its own opening and closing and the opener has no state to keep.
            opener.functionToUseDevice.Add(opener, static o => o.setUsingDeviceState(false));
            opener.functionToUseDevice.Add(device, static d => d.openOrClosePlayerInventoryMenu());
        }
        var hum = machine.Add(new AudioSource { SpatialBlend = 1, MinDistance = 4 });
        device.unlockFunctionCall.Add(hum, static h => h.PlayOneShot(Sounds.ChargeUp));
        return device;
    }

    /// <summary>
    /// A swap box: a use takes so many of one kind from the bag and gives one of another, or says that there are not
    /// enough.
    /// </summary>
    public static getObjectFromInventorySystem Exchange(Vec3 position, float yaw, string take, int price, string give)
    {
        var box = new SceneObject("Swap Box", localPosition: position);
        box.Transform.LocalEulerAngles = new(0, yaw, 0);
        box.Solid(new(0.7f, 1.0f, 0.5f));
        box.AddMesh(
            Meshes.Cached(
                "Swap Box",
                static m =>
                {
                    m.Grounded(Theme.Cool.Shade(0.6f), 1).Box(new(0, 0.5f, 0), new(0.7f, 1, 0.5f), bevel: 0.04f);
                    m.Paint(Theme.Accent).Box(new(0, 0.75f, 0.26f), new(0.3f, 0.06f, 0.02f));
                }
            )
        );
        var device = box.Usable($"Swap {price} {take} for a {give}", reach: 1.8f, height: 1.4f);
        var taking = device.Object.Add(new getObjectFromInventorySystem { inventoryObjectName = take });
        // Only prepared here: nothing is given until the taking component reports that the price
        // was there.
        var giving = device.Object.Add(new getInventoryObjectSystem { inventoryObjectName = give, objectAmount = 1 });
        // The price travels as an argument because a static lambda cannot capture it. With a price
        // of 5 the label reads "Swap 5 ..." and the same 5 arrives here as the amount to take.
        device.functionToUseDevice.Add(
            device,
            price,
            static (d, amount) =>
            {
                var player = d.getCurrentPlayer();
                // Both components must know the player before the last call, as that call can
                // raise the event that makes the second one give. The second one's
                // getCurrentPlayer, despite its name, is handed the player.
                d.Require<getObjectFromInventorySystem>().setCurrentPlayer(player);
                d.Require<getInventoryObjectSystem>().getCurrentPlayer(player);
                d.Require<getObjectFromInventorySystem>().useInventoryObject(amount);
            }
        );
        taking.eventOnAmountAvailable.Add(giving, static g => g.giveObjectToPlayer());
        var refusal = box.Add(new AudioSource { SpatialBlend = 1, MinDistance = 3 });
        taking.eventOnAmountNotAvailable.Add(refusal, static r => r.PlayOneShot(Sounds.Denied));
        return taking;
    }
}
