/*
 * Checks how the inventory manager stacks, limits and refuses objects by calling it directly, with
 * no menu or input. Open builds a small stage with a catalogue of three kinds and a manager and
 * weight manager linked to each other. A test then usually sets the slots with Hold, offers
 * objects through tryToPickUpObject, and compares the count taken and the resulting slots. Hold
 * replaces the whole slot list, so it has to come after Open, which sets the inventory up.
 */
using Tavrin.Inventory;

namespace Tavrin.Tests.Inventory;

public class InventorySlotTests
{
    /// <summary>A bag beside the hero, with a catalogue of a few kinds, each with a model object of its own.</summary>
    sealed class Bag
    {
        public inventoryManager Inventory = null!;
        public inventoryListManager Catalogue = null!;
        public inventoryWeightManager Weight = null!;

        public inventoryInfo Kind(string name) => Catalogue.getInventoryInfoFromName(name);

        /// <summary>
        /// Builds a new object from the catalogue entry, so setting the amount here leaves the
        /// entry's own amount at 0.
        /// </summary>
        public inventoryInfo Offer(string name, int amount) => new(Kind(name)) { amount = amount };

        /// <summary>
        /// Replaces the slots with the given ones, in order; an empty name stands for a free slot.
        /// It adds no free slots of its own, so a caller that needs them passes them or has the
        /// manager refill the list.
        /// </summary>
        public void Hold(params (string name, int amount)[] slots)
        {
            Inventory.inventoryList.Clear();
            foreach (var (name, amount) in slots)
            {
                var slot = new inventoryInfo(name == "" ? new inventoryInfo() : Kind(name)) { amount = amount };
                if (name == "")
                    slot.resetInventoryInfo();
                Inventory.inventoryList.Add(slot);
            }
        }

        /// <summary>
        /// Takes name and amount as value tuples, so a whole bag can be compared with a literal
        /// list, order included. A free slot reads as ("Empty Slot", 0).
        /// </summary>
        public (string, int)[] Slots() => [.. Inventory.inventoryList.Select(slot => (slot.Name, slot.amount))];
    }

    static Play Open(out Bag bag, int slots = 3, int perSlot = 10)
    {
        // A lambda cannot capture an out parameter, so the stage fills this local and bag is
        // assigned from it at the end.
        var made = new Bag();
        var play = Play.Stage(_ =>
        {
            var holder = new SceneObject("Bag");
            made.Catalogue = holder.Add(new inventoryListManager());
            // The weights matter to the weight limit test: one Anvil of 9 leaves room for two
            // Rocks of 0.4 under a limit of 10.
            foreach (
                var (name, weight) in (ReadOnlySpan<(string, float)>)[("Rock", 0.4f), ("Bolt", 0.1f), ("Anvil", 9)]
            )
                made.Catalogue.inventoryList.Add(
                    new inventoryInfo
                    {
                        Name = name,
                        inventoryGameObject = new SceneObject($"{name} Model", holder),
                        weight = weight,
                    }
                );
            made.Inventory = holder.Add(
                new inventoryManager
                {
                    inventoryEnabled = true,
                    inventorySlotAmount = slots,
                    amountPerSlot = perSlot,
                    mainInventoryListManager = made.Catalogue,
                }
            );
            made.Weight = holder.Add(new inventoryWeightManager { mainInventoryManager = made.Inventory });
            made.Inventory.mainInventoryWeightManager = made.Weight;
        });
        // Runs once the catalogue and both managers are linked, since setting up the slots depends
        // on them.
        made.Inventory.setInventory(false);
        bag = made;
        return play;
    }

    /// <summary>
    /// Columns are slot count, slots held, amount offered, amount taken and slots afterwards, with
    /// 10 to a slot. In the third row the 8 offered split into 6, which fill the stack of 4, and 2,
    /// which go to the free slot. An empty held list keeps the bag as Open made it.
    /// </summary>
    public static TheoryData<int, (string, int)[], int, int, (string, int)[]> Stacking =>
        new()
        {
            // Three slots of 10 take 30 of 35; the rest stays with whoever offered it.
            { 3, [], 35, 30, [("Rock", 10), ("Rock", 10), ("Rock", 10)] },
            { 5, [], 25, 25, [("Rock", 10), ("Rock", 10), ("Rock", 5), ("Empty Slot", 0), ("Empty Slot", 0)] },
            // The last stack of the kind is topped up, its excess spread on.
            { 3, [("Rock", 10), ("Rock", 4), ("", 0)], 8, 8, [("Rock", 10), ("Rock", 10), ("Rock", 2)] },
            // The last stack is full: the first holding as much takes the items, a short earlier one is left.
            { 3, [("Rock", 4), ("Rock", 10), ("", 0)], 8, 8, [("Rock", 4), ("Rock", 10), ("Rock", 8)] },
            { 3, [("Rock", 10), ("Rock", 10), ("Rock", 10)], 5, 0, [("Rock", 10), ("Rock", 10), ("Rock", 10)] },
            { 2, [("Bolt", 3), ("", 0)], 4, 4, [("Bolt", 3), ("Rock", 4)] },
        };

    [Theory]
    [MemberData(nameof(Stacking))]
    public void Taken_objects_stack_up_to_the_slot_limit_and_spill_into_free_slots(
        int slots,
        (string, int)[] held,
        int offered,
        int taken,
        (string, int)[] after
    )
    {
        using var play = Open(out var bag, slots);
        if (held.Length > 0)
            bag.Hold(held);
        var offer = bag.Offer("Rock", offered);

        Assert.Equal(taken, bag.Inventory.tryToPickUpObject(offer));
        Assert.Equal(after, bag.Slots());
        // The offer keeps its amount even when part of it is taken; the return value alone tells
        // the caller how much to deduct.
        Assert.Equal(offered, offer.amount);
        Assert.Equal(0, bag.Kind("Rock").amount);
        // The last picked name stays empty when nothing fitted, as in the row with three full
        // stacks.
        Assert.Equal(taken > 0 ? "Rock" : "", bag.Inventory.getLastInventoryObjectPickedName());
    }

    [Fact]
    public void Under_a_weight_limit_only_what_stays_below_it_is_taken_and_then_nothing()
    {
        using var play = Open(out var bag, slots: 5);
        var (inventory, weight) = (bag.Inventory, bag.Weight);
        inventory.checkWeightLimitToPickObjects = true;
        inventory.weightLimitReachedMessage = "You can't carry more";
        (weight.useInventoryWeightLimit, weight.inventoryWeightLimit) = (true, 10);
        weight.totalInventoryWeightText = new Text();
        bag.Hold(("Anvil", 1));
        // Hold changed the list behind the manager's back, so the free slots and the total weight
        // are worked out again before anything is offered.
        inventory.checkRemainigEmptyInventorySlots();
        weight.updateInventoryWeight();
        play.Seconds(0.1f);
        Assert.Equal(9, weight.currentTotalWeight, 3);

        // 9 + 2 × 0.4 = 9.8 stays under 10, while a third Rock would make 10.2; so two of the five
        // are taken.
        Assert.Equal(2, inventory.tryToPickUpObject(bag.Offer("Rock", 5)));
        weight.updateInventoryWeight();
        play.Seconds(0.1f);
        Assert.Equal("9.8 / 10 Kg", weight.totalInventoryWeightText.Value);

        Assert.Equal(0, inventory.tryToPickUpObject(bag.Offer("Rock", 5)));
        Assert.Equal(2, inventory.getInventoryObjectAmountByName("Rock"));
        // A kind that is not in the bag gives -1, not 0.
        Assert.Equal(-1, inventory.getInventoryObjectAmountByName("Bolt"));
    }

    [Fact]
    public void With_unlimited_stacks_a_new_kind_and_no_free_slot_takes_nothing()
    {
        using var play = Open(out var bag, slots: 2);
        bag.Inventory.infiniteAmountPerSlot = true;
        bag.Hold(("Rock", 40), ("Bolt", 3));

        // Both slots are occupied, yet the bag does not count as full, because stacks without a
        // limit can still grow. The Anvil needs a slot of its own and is refused, while the Rocks
        // go from 40 to 65.
        Assert.False(bag.Inventory.isInventoryFull());
        Assert.Equal(0, bag.Inventory.tryToPickUpObject(bag.Offer("Anvil", 1)));
        Assert.Equal(25, bag.Inventory.tryToPickUpObject(bag.Offer("Rock", 25)));
        Assert.Equal([("Rock", 65), ("Bolt", 3)], bag.Slots());
    }

    [Fact]
    public void A_starting_stack_above_the_limit_is_spread_over_the_slots_it_fills()
    {
        using var play = Open(out var bag, slots: 3);
        bag.Hold(("Rock", 25));

        // Setting up again works on the single slot of 25 left by Hold and splits it into 10, 10
        // and 5, which just fits the three slots.
        bag.Inventory.setInventory(false);

        Assert.Equal([("Rock", 10), ("Rock", 10), ("Rock", 5)], bag.Slots());
    }
}
