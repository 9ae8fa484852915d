/*
 * Builds trigger volumes whose test results drive lamps, sounds, prompts and task counters. Volume
 * makes each one, and Stand, LampNeedsABulb and DummyKnowsABlade choose its condition and hook
 * handlers to the complete and not-complete events. The stand and the lamp socket turn off the
 * check on entry and wait for a prompt, while the purse and blade checks have no prompt. The
 * callers pass in the counters, lamp and head that the results act on.
 */
using Tavrin.Characters;
using Tavrin.SceneTools;

namespace Tavrin.Content;

// Volumes that test the hero standing in them: a stand that sells a gate token once, a purse check beside it, the
// lamp that takes a bulb from the bag, and the dummy, which notices a blade in hand.
public sealed partial class HelpersSample
{
    /// <summary>
    /// Exactly the token's price, so the hero can afford it from the start with nothing to spare.
    /// Raise the price alone and the gate and the spawner wait on money found elsewhere.
    /// </summary>
    public const int StartingMoney = 100;
    public const int TokenPrice = 100;
    public static readonly Vec3 StandAt = new(3, 0, 8);
    public static readonly Vec3 BulbAt = new(-7, 0, 2);
    public static readonly Vec3 SwordAt = new(10, 0, 14.5f);

    /// <summary>A volume that tests whoever of the characters steps into it.</summary>
    static T Volume<T>(string name, Vec3 position, Vec3 size, T condition)
        where T : TVRConditionInfo
    {
        var volume = new SceneObject(name, localPosition: position);
        volume.Layer = Layers.IgnoreRaycast;
        // The box is centred half its height up, so it stands on the given position: a height of 2
        // puts the centre at 1 and covers 0 to 2.
        volume.Add(
            new BoxCollider
            {
                Size = size,
                Center = Vec3.Up * (size.Y / 2),
                IsTrigger = true,
            }
        );
        (condition.conditionCheckEnabled, condition.layermaskToCheck) = (true, LayerMask.Of(GameLayers.Characters));
        // Returned as its own type, so a caller can hook its events and still reach the volume
        // through Object, as Stand does for its prompt and speaker.
        return volume.Add(condition);
    }

    /// <summary>A stand that sells one token; it counts toward the gate and the spawner. A lamp on its roof shows whether the purse is enough.</summary>
    static void Stand(taskCounterSystem counter, taskCounterSystem spawnerCounter)
    {
        Scenery.Block(StandAt + new Vec3(0, 0, 0.9f), new(2, 1, 0.6f), Scenery.Palette.Wood);
        foreach (float side in (float[])[-1.05f, 1.05f])
            Scenery.Block(StandAt + new Vec3(side, 0, 1.1f), new(0.12f, 2.2f, 0.12f), Scenery.Palette.Wood);
        Scenery.Block(StandAt + new Vec3(0, 2.2f, 0.6f), new(2.4f, 0.15f, 1.4f), Theme.Accent);
        // With the entry check off, stepping up to the stand buys nothing; the prompt below runs
        // the check.
        var stand = Volume(
            "Token Stand",
            StandAt,
            new(2, 2, 1.2f),
            new TVRVendorConditionSystem
            {
                vendorObjectAmount = 1,
                vendorObjectPrice = TokenPrice,
                checkConditionCompleteOnTriggerEnterEnabled = false,
            }
        );
        var buy = stand.Object.AddPrompt($"Buy the gate token ({TokenPrice})", reach: 1.6f, height: 1.4f);
        var pay = buy.Object.Add(new simpleEventSystem { useEventsOnActivateAndDisabled = false });
        pay.regularEventToCall.Add(stand, static s => s.checkIfConditionComplete());
        // One sale reports to both counters. The name must match the "Purchase" task in each
        // counter's list, or that counter stays one task short.
        stand.eventOnConditionComplete.Add(counter, static c => c.addTaskCompleteState("Purchase"));
        stand.eventOnConditionComplete.Add(spawnerCounter, static c => c.addTaskCompleteState("Purchase"));
        var speaker = stand.Object.Add(new AudioSource());
        stand.eventOnConditionNotComplete.Add(speaker, static s => s.PlayOneShot(Sounds.Denied));
        stand.eventOnConditionComplete.Add(speaker, static s => s.PlayOneShot(Sounds.Coin));

        // A second volume over the same space looks at the purse without selling anything, so its
        // lamps can answer before the hero uses the prompt.
        var purse = Volume(
            "Purse Check",
            StandAt,
            new(2, 2, 1.2f),
            new TVRCurrencyConditionSystem { amountToCheck = TokenPrice }
        );
        var enough = Effects.Halo(
            new SceneObject("Enough Light", localPosition: StandAt + new Vec3(0.7f, 2.5f, 0.6f)),
            Theme.Good,
            0.6f
        );
        var short_ = Effects.Halo(
            new SceneObject("Short Light", localPosition: StandAt + new Vec3(-0.7f, 2.5f, 0.6f)),
            Theme.Danger,
            0.6f
        );
        enough.Object.Active = short_.Object.Active = false;
        // Each result lights its own lamp and leaves the other alone, so leaving has to darken
        // both. Otherwise a hero who left with enough and came back with less would see the two
        // lit together.
        purse.eventOnConditionComplete.Add(enough, static e => e.Object.Active = true);
        purse.eventOnConditionNotComplete.Add(short_, static s => s.Object.Active = true);
        purse.eventOnTriggerExit.Add(enough, static e => e.Object.Active = false);
        purse.eventOnTriggerExit.Add(short_, static s => s.Object.Active = false);
        purse.useEventOnTriggerExit = true;
    }

    /// <summary>The lamp's bulb comes from the bag: its prompt puts one in only for a hero who carries it.</summary>
    static void LampNeedsABulb(simpleLamp lamp, simpleEventSystem fit, Devices.deviceStringAction prompt)
    {
        Pickups.Stored(BulbAt, InventoryCatalogue.Bulb);
        // The box is centred 1.2 in front of the lamp and is 2.4 deep, so it runs from z 1.6 up to
        // the lamp at z 4.
        var socket = Volume(
            "Lamp Socket",
            LampAt + new Vec3(0, 0, -1.2f),
            new(2.4f, 2, 2.4f),
            new TVRInventoryConditionSystem
            {
                inventoryConditionInfoList =
                [
                    new() { inventoryObjectName = InventoryCatalogue.Bulb, inventoryAmount = 1 },
                ],
                checkConditionCompleteOnTriggerEnterEnabled = false,
            }
        );
        // This check goes through the hero's components manager, where the stand's is called
        // directly. With no current player, or no manager on him, the chain stops quietly and
        // raises neither event below.
        fit.regularEventToCall.Add(
            socket,
            static s =>
                s.currentPlayer?.Get<playerComponentsManager>()?.getTVRConditionSystem().checkIfConditionComplete()
        );
        socket.eventOnConditionComplete.Add(lamp, static l => l.lampPlaced());
        // Moves the prompt on to its secondary text, which LightsAndSounds has set to "Switch".
        socket.eventOnConditionComplete.Add(prompt, static p => p.changeActionName(true));
        // Replaces the prompt's first text, so the hint stays in place of "Put in the bulb" until
        // a check succeeds.
        socket.eventOnConditionNotComplete.Add(prompt, static p => p.deviceAction = "Find the bulb first");
    }

    /// <summary>The dummy's head glows while a hero stands before it with a blade in hand.</summary>
    static void DummyKnowsABlade(SceneObject head)
    {
        Pickups.Blade(SwordAt, MeleeWeapons.Sword);
        // The test repeats while the hero stands here, and both results are reported, so drawing
        // or putting away the blade changes the glow without stepping out and in again. The box
        // covers z 10.5 to 12.5, short of the sword at 14.5.
        var watch = Volume(
            "Blade Check",
            DummyAt + new Vec3(0, 0, -1.5f),
            new(3, 2, 2),
            new TVRMeleeConditionSystem
            {
                checkIfWeaponOnHand = true,
                checkConditionOnCoroutine = true,
                checkBothConditionsOnCoroutineUpdate = true,
            }
        );
        var glow = Effects.Halo(head, Theme.Accent.WithAlpha(0.7f), 1.2f);
        glow.Object.Active = false;
        watch.eventOnConditionComplete.Add(glow, static g => g.Object.Active = true);
        watch.eventOnConditionNotComplete.Add(glow, static g => g.Object.Active = false);
    }
}
