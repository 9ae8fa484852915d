/*
 * Runs the bag through a staged hero, partly by keys and clicks and partly by setting the bag's
 * selection and calling it directly. Open builds the stage, while Bag, Filled and Held read the
 * result. Direct calls need currentInventoryObject and numberOfObjectsToUse set first, since using
 * and dropping act on those two. The later tests follow objects between the bag, the quick-access
 * bar and the hero's hands, so they wait for draws to finish before the next key.
 */
using Tavrin.Health;
using Tavrin.Inventory;
using Tavrin.Tests.WeaponHandling;

namespace Tavrin.Tests.Inventory;

/// <summary>The hero's bag as a player meets it: taking, using, dropping, combining, and the quick-access bar.</summary>
public class InventoryBagTests
{
    static inventoryManager Bag(Play play) =>
        play.Hero.Get<Tavrin.Characters.playerComponentsManager>()!.getInventoryManager();

    /// <summary>
    /// Empty slots are left out but the order is kept, so a comparison checks how the amounts are
    /// split into stacks and not just their sum.
    /// </summary>
    static (string, int)[] Filled(inventoryManager bag) =>
        [.. bag.inventoryList.Where(static slot => slot.amount > 0).Select(static slot => (slot.Name, slot.amount))];

    /// <summary>
    /// A negative answer from the bag becomes 0, so tests can compare with plain counts.
    /// </summary>
    static int Held(inventoryManager bag, string name) => Math.Max(bag.getInventoryObjectAmountByName(name), 0);

    /// <summary>A hero that keeps everything in the bag, with what the bag starts with.</summary>
    static Play Open(Action<CharacterRig>? furnish = null, params (string Kind, int Amount)[] start)
    {
        var play = Play.Stage(hero =>
        {
            // The starting objects are entered first and furnish runs last, so a test can still
            // change slots, limits or weapons before play begins.
            hero.KeepsEverythingInBag();
            foreach (var (kind, amount) in start)
                hero.Inventory().Start(kind, amount);
            furnish?.Invoke(hero);
        });
        // Two frames let the bag and its bar settle before a test reads them.
        play.Frames(2);
        return play;
    }

    [Fact]
    public void A_button_pickup_fills_what_room_there_is_and_keeps_the_rest_and_a_full_bag_says_so()
    {
        pickUpObject pickup = null!;
        using var play = Open(hero =>
        {
            (hero.Inventory().inventorySlotAmount, hero.Inventory().amountPerSlot) = (3, 10);
            // Three slots of 10 hold 30 of the 35 batteries, so 5 must stay in the pickup.
            pickup = Pickups.Stored(new(0, 0, 1.4f), InventoryCatalogue.Battery, 35);
            pickup.Get<pickupType>()!.ByButton();
        });
        var bag = Bag(play);
        play.Press(Key.E);
        play.Frames(3);

        Assert.Equal([("Battery", 10), ("Battery", 10), ("Battery", 10)], Filled(bag));
        Assert.Equal(["10", "10", "10"], bag.menuIconElementList.Select(static icon => icon.amount.Value));
        Assert.Equal(5, pickup.amount);
        Assert.True(play.Shows("x 5"));

        play.Seconds(0.5f);
        // The bag is now full, so this press can take nothing and has to bring up the message
        // instead.
        play.Press(Key.E);
        play.Frames(2);
        Assert.True(bag.fullInventoryMessage.Active);
        // The message must still be up after 1.5 s and gone after 2.1 s (1.5 + 0.6).
        play.Seconds(1.5f);
        Assert.True(bag.fullInventoryMessage.Active);
        play.Seconds(0.6f);
        Assert.False(bag.fullInventoryMessage.Active);
    }

    [Fact]
    public void The_menu_stops_time_shows_the_first_object_and_zooms_within_its_limits()
    {
        using var play = Open(null, (InventoryCatalogue.Battery, 5), (InventoryCatalogue.Bulb, 1));
        var bag = Bag(play);
        play.Press(Key.BackQuote);
        play.Frames(2);

        Assert.True(bag.isInventoryMenuOpened());
        Assert.Equal(0, Time.Scale);
        Assert.Same(bag.inventoryList[0], bag.currentInventoryObject);
        Assert.True(bag.inventoryList[0].menuIconElement.pressedIcon.Active);
        Assert.NotNull(bag.objectInCamera);
        // The world's time stands still here, so the camera has to reach its resting view of 46 by
        // a clock other than the scaled one.
        play.Until(() => MathF.Abs(bag.inventoryCamera.FieldOfView - 46) < 0.01f, seconds: 3);

        play.Hold(Key.Equals);
        play.Until(() => bag.inventoryCamera.FieldOfView <= 30, seconds: 3);
        // The key stays down for five more frames after the limit is reached, so a zoom that runs
        // on past 30 would show. The other end, at 100, is tried the same way.
        play.Frames(5);
        Assert.Equal(30, bag.inventoryCamera.FieldOfView, 3);
        play.Release(Key.Equals);
        play.Hold(Key.Minus);
        play.Until(() => bag.inventoryCamera.FieldOfView >= 100, seconds: 4);
        play.Frames(5);
        Assert.Equal(100, bag.inventoryCamera.FieldOfView, 3);
        play.Release(Key.Minus);

        // Examining sets the view to 66, although the zoom was left at 100.
        bag.examineCurrentObject(true);
        Assert.True(bag.examineObjectPanel.Active);
        Assert.Equal(66, bag.inventoryCamera.FieldOfView, 3);
        Assert.True(play.Shows("A battery. Combine it with a bulb."));
        bag.examineCurrentObject(false);

        play.Press(Key.BackQuote);
        play.Frames(2);
        Assert.False(bag.isInventoryMenuOpened());
        Assert.Equal(1, Time.Scale);
    }

    [Fact]
    public void Holding_plus_steps_at_once_then_every_0_4_s_and_after_a_second_every_0_1_s()
    {
        using var play = Open(null, (InventoryCatalogue.Battery, 40));
        var bag = Bag(play);
        play.Press(Key.BackQuote);
        play.Frames(2);

        play.Seconds(0.5f);
        var counts = new List<int>();
        bag.startToAddObjectToUse();
        // The callback notes the count after each frame, so an index into counts is a number of
        // frames since the button went down.
        play.Seconds(2, () => counts.Add(bag.numberOfObjectsToUse));
        bag.stopToAddObjectToUse();

        // One frame in, the first step has come; at 0.4 and 0.8 s two more; from 1 s on one each tenth of a second.
        Assert.Equal(2, counts[0]);
        // Index 30 has to fall between 0.4 and 0.8 s, and 55 between 0.8 and 1 s. At sixty frames
        // a second they come at about 0.52 and 0.93 s; another frame length would need other
        // indexes.
        Assert.Equal(3, counts[30]);
        Assert.Equal(4, counts[55]);
        // The count is 4 when the fast rate begins, and one second of ten steps brings it to about
        // 14; the range allows for where the last frames fall.
        Assert.InRange(counts[^1], 12, 15);
    }

    /// <summary>
    /// Plus held in the bag and at the stall steps by real seconds, as a menu's buttons do, also where the page lets the
    /// world go on under it in slow motion: there the steps came by the world's slowed clock, a tenth as often.
    /// </summary>
    [Theory]
    [InlineData(inventoryManager.MenuName)]
    [InlineData(EconomyBuilder.ShopMenuName)]
    public void Plus_held_over_slow_motion_steps_by_real_seconds(string page)
    {
        using var play = Play.Scene<TradeSample>();
        var hub = play.Find<Tavrin.Core.menuPause>();
        // The page's own time scale is switched off before it is opened, so that the slow motion
        // started below goes on underneath it.
        hub.ingameMenuInfoList.Single(menu => menu.Name == page).setCustomTimeScale = false;
        play.Seconds(0.5f);
        play.Press(Controls.BulletTime.Key);
        // The lower limit matters as much as the upper one: the world has to be slowed, not
        // stopped.
        Assert.InRange(Time.Scale, 0.01f, 0.5f);

        // The bag and the shop keep separate counts. A delegate lets the shared part below read
        // the right one afresh each time.
        Func<int> amount;
        if (page == inventoryManager.MenuName)
        {
            play.Press(Key.BackQuote);
            play.Frames(2);
            // Choosing the battery and then Drop brings up the amount, with its plus button.
            play.Click(InventoryCatalogue.Battery);
            play.Click("Drop");
            amount = () => Bag(play).numberOfObjectsToUse;
        }
        else
        {
            var shop = play.Hero.Get<Tavrin.Characters.playerComponentsManager>()!.getVendorUISystem();
            // The hero is put 1.8 m in front of the stall, where the use key can open the shop.
            play.Teleport(TradeSample.Stall + new Vec3(0, 0, -1.8f));
            play.Seconds(0.3f);
            play.Press(Key.E);
            play.Until(() => shop.menuOpened, seconds: 2);
            play.Frames(2);
            amount = () => shop.numberOfObjectsToUse;
        }
        Assert.True(Time.Scale < 0.5f, "The page stopped the world.");
        Assert.Equal(1, amount());

        // At once, and at 0.4 and 0.8 s.
        play.Devices.MoveMouseTo(play.PointOf("More"));
        play.Frames();
        play.Hold(Key.Mouse0);
        // Three steps fit into 0.9 s, so the count goes from 1 to 4, and the faster rate after one
        // second is not reached. On a clock slowed to a tenth just 0.09 s would pass, and the
        // count would stop at 2.
        play.Seconds(0.9f);
        play.Release(Key.Mouse0);
        play.Frames();
        Assert.Equal(4, amount());
    }

    [Fact]
    public void Dropping_three_of_five_makes_three_pickups_ahead_that_can_be_taken_back()
    {
        using var play = Open(null, (InventoryCatalogue.Battery, 5));
        var bag = Bag(play);
        // Selection and amount are set by hand in place of clicks in the menu; the drop reads
        // both.
        bag.currentInventoryObject = bag.inventoryList[0];
        bag.numberOfObjectsToUse = 3;
        bag.dropCurrentObject(true);
        play.Frames(1);

        var hero = play.Hero.Transform;
        // This is the middle of where dropped objects appear: one metre ahead and one up. Each may
        // lie up to 1 m from it, with 0.001 allowed for rounding.
        var point = hero.Position + hero.Forward + hero.Up;
        var dropped = Engine
            .Scene.FindAll<pickUpObject>()
            .Where(static p => p.Object.Name == "Battery (inventory)")
            .ToList();
        // Three units make three pickups, not one pickup of three, and 5 - 3 = 2 stay in the bag.
        Assert.Equal(3, dropped.Count);
        Assert.All(dropped, p => Assert.InRange(Vec3.Distance(p.Transform.Position, point), 0, 1.001f));
        Assert.Equal([("Battery", 2)], Filled(bag));

        // Where they land the hero stands in their reach; stepping away and back takes them.
        play.Seconds(0.5f);
        // The pickups lie within reach, yet half a second later they must not have slipped back
        // into the bag.
        Assert.Equal(2, Held(bag, "Battery"));
        play.Teleport(new(0, 0, -2));
        play.Hold(Key.W);
        play.Until(() => Held(bag, "Battery") == 5, seconds: 5);
        play.Release(Key.W);
    }

    [Fact]
    public void Two_plain_objects_make_a_third_and_a_full_weapon_refuses_its_rounds()
    {
        using var play = Open(
            hero => hero.Arm(Firearms.Rifle),
            (InventoryCatalogue.Battery, 2),
            (InventoryCatalogue.Bulb, 2)
        );
        var bag = Bag(play);
        play.Press(Key.BackQuote);
        play.Frames(2);

        // Combining takes three steps in this order: select the first object, switch combining on,
        // then click the partner, which completes it.
        Click(play, bag, "Battery");
        bag.setCombiningObjectsState(true);
        Click(play, bag, "Bulb");
        Assert.Equal(1, Held(bag, "Battery"));
        Assert.Equal(1, Held(bag, "Bulb"));
        Assert.Equal(1, Held(bag, "Lamp"));
        // The product becomes the selected object, so the menu shows what was just made.
        Assert.Equal("Lamp", bag.currentInventoryObject.Name);

        // Rounds and rifle do belong together, but the magazine is full. The attempt must leave
        // the 90 rounds untouched and say why.
        Click(play, bag, "Rifle Ammo");
        bag.setCombiningObjectsState(true);
        Click(play, bag, "Rifle");
        Assert.Equal(90, Held(bag, "Rifle Ammo"));
        Assert.True(play.Shows("These objects can be combined, but Rifle is full"));
    }

    [Fact]
    public void A_plain_combination_whose_only_single_partner_never_runs_out_needs_a_free_slot()
    {
        using var play = Open(null, (InventoryCatalogue.Battery, 1), (InventoryCatalogue.Bulb, 3));
        var bag = Bag(play);
        // The limit is lowered to 2 and the empty slots are removed, so the two partners fill the
        // bag completely.
        bag.inventorySlotAmount = 2;
        bag.inventoryList.RemoveAll(static slot => slot.amount == 0);
        // The single battery would free its slot if it were used up. Being infinite it stays, and
        // the bulbs only go from 3 to 2, so no slot opens for the lamp.
        bag.inventoryList[0].infiniteAmount = true;

        bag.firstObjectToCombine = bag.inventoryList[0];
        bag.secondObjectToCombine = bag.inventoryList[1];
        bag.combineCurrentObject();

        // The check for room has to come before anything is taken: after the refusal both amounts
        // are as they were.
        Assert.Equal([("Battery", 1), ("Bulb", 3)], Filled(bag));
        Assert.Equal(2, bag.inventoryList.Count);
        Assert.True(bag.usedObjectMessage.Active);
        Assert.True(play.Shows("There is no room in the bag for what they make"));
    }

    /// <summary>
    /// Goes through the slot's own button as the menu does, then lets one frame pass. The named
    /// object has to be in the bag, or the lookup gives null and the test throws.
    /// </summary>
    static void Click(Play play, inventoryManager bag, string name)
    {
        bag.getPressedButton(bag.inventoryList.Find(slot => slot.Name == name)!.button);
        play.Frames(1);
    }

    /// <summary>
    /// One pack heals 25. Missing 10 needs one pack and wastes the rest, missing 50 needs two of
    /// the three offered, and with nothing missing no pack is spent.
    /// </summary>
    [Theory]
    [InlineData(1, 10, 10, 1)]
    [InlineData(3, 50, 50, 2)]
    [InlineData(3, 0, 0, 0)]
    public void A_health_pack_heals_what_is_missing_and_uses_only_the_packs_that_took_part(
        int offered,
        float missing,
        float healed,
        int used
    )
    {
        using var play = Open(null, (InventoryCatalogue.HealthPack, 5));
        var bag = Bag(play);
        var life = play.Hero.Get<health>()!;
        if (missing > 0)
            life.takeHealth(missing);

        bag.currentInventoryObject = bag.inventoryList[0];
        bag.numberOfObjectsToUse = offered;
        bag.useCurrentObject();

        // The expected health is the maximum less what was missing plus what was healed, so in
        // these rows the hero ends up full.
        Assert.Equal(life.maxHealthAmount - missing + healed, life.healthAmount, 3);
        Assert.Equal(5 - used, Held(bag, InventoryCatalogue.HealthPack));
    }

    [Fact]
    public void A_health_pack_on_the_last_slot_is_used_with_key_0_and_frees_the_slot_with_its_last_unit()
    {
        // Index 9 is the tenth and last slot, the one that key 0 reaches.
        using var play = Open(
            hero => hero.Inventory().inventoryListManagerList[0].quickAccessSlotIndex = 9,
            (InventoryCatalogue.HealthPack, 2)
        );
        var bag = Bag(play);
        var bar = bag.mainInventoryQuickAccessSlotsSystem;
        var life = play.Hero.Get<health>()!;
        var slot = bar.quickAccessSlotInfoList[9];
        Assert.Equal(InventoryCatalogue.HealthPack, slot.Name);

        life.takeHealth(30);
        play.Seconds(1);
        play.Press(Key.Alpha0);
        play.Frames(2);
        // Of the 30 lost one pack gives back 25, so 5 are still missing and one pack is left.
        Assert.Equal(life.maxHealthAmount - 5, life.healthAmount, 3);
        Assert.Equal("1", slot.amountText.Value);

        play.Seconds(0.5f);
        // The earlier 5 and these 10 make 15 missing, so the last pack is used and its slot must
        // become inactive.
        life.takeHealth(10);
        play.Seconds(1);
        play.Press(Key.Alpha0);
        play.Frames(2);
        Assert.Equal(0, Held(bag, InventoryCatalogue.HealthPack));
        Assert.False(slot.slotActive);
    }

    /// <summary>
    /// A tonic that adds 5 strength, slows time, and switches on the teleport: an entry put in the scene's catalogue,
    /// and three of it in the bag.
    /// </summary>
    static generalItemOnInventory Tonic(Play play, inventoryManager bag)
    {
        var catalogue = bag.mainInventoryListManager;
        // Template and model are inactive, so they serve as patterns and do not appear in the
        // scene as objects of their own.
        var template = new SceneObject("Tonic Pickup") { Active = false };
        var entry = new inventoryInfo
        {
            Name = "Tonic",
            inventoryGameObject = new SceneObject("Tonic Model") { Active = false },
            amount = 1,
            canBeUsed = true,
            useNewBehaviorOnUse = true,
            inventoryObjectPrefab = template,
        };
        // The holder gets its own copy of the entry, made once the entry is complete. Fields set
        // on the entry later would not be set on that copy by this code.
        var holder = template.Add(new inventoryObject { inventoryObjectInfo = new inventoryInfo(entry) });
        var tonic = template.Add(
            new generalItemOnInventory
            {
                mainInventoryObject = holder,
                statInfoList = [new() { Name = "Strength", amountToAdd = 5 }],
                activateAbilityOnUseInventoryObject = true,
                abilityNameToActiveOnUseInventoryObject = AbilitiesBuilder.SlowTime,
                checkIfAbilityIsNotActiveOrOnCoolDown = true,
                useAbilitiesListToEnableOnUseInventoryObject = true,
                abilitiesListToEnableOnUseInventoryObject = [AbilitiesBuilder.Teleport],
            }
        );
        // Holder and tonic have to point at each other: the tonic got its holder above, and this
        // line closes the link back.
        holder.mainObjectOnInventory = tonic;
        // The entry goes into the catalogue before the bag is asked for a tonic by name, since the
        // name has to be known there.
        catalogue.inventoryList.Add(entry);
        bag.addObjectAmountToInventoryByName("Tonic", 3);
        play.Frames(1);
        return tonic;
    }

    [Fact]
    public void A_tonic_refused_while_its_ability_cools_down_adds_nothing_and_one_used_switches_on_its_abilities()
    {
        using var play = Open();
        var bag = Bag(play);
        var stats = play.Hero.Get<Tavrin.Progression.playerStatsSystem>()!;
        var abilities = play.Hero.Get<Tavrin.Abilities.playerAbilitiesSystem>()!;
        var teleport = abilities.getAbilityByName(AbilitiesBuilder.Teleport);
        Tonic(play, bag);
        // The strength is noted before the first use, so the expected gains of 5 and 10 do not
        // depend on what the hero starts with.
        float strength = stats.getStatValue("Strength");
        Assert.False(teleport.abilityEnabled);

        // The slot is looked up again and the amount set back to 1 on each call, so that one use
        // leaves nothing behind that the next relies on.
        void Use()
        {
            bag.currentInventoryObject = bag.inventoryList.Find(static slot => slot.Name == "Tonic")!;
            bag.numberOfObjectsToUse = 1;
            bag.useCurrentObject();
            play.Frames(1);
        }

        Use();
        Assert.Equal(strength + 5, stats.getStatValue("Strength"));
        Assert.Equal(2, Held(bag, "Tonic"));
        Assert.True(teleport.abilityEnabled);
        Assert.True(abilities.checkIfAbilitiesOnUseOrCooldown(AbilitiesBuilder.SlowTime));

        // Slowed time and its cooldown refuse the next, which then changes nothing at all.
        Use();
        Assert.Equal(strength + 5, stats.getStatValue("Strength"));
        Assert.Equal(2, Held(bag, "Tonic"));

        // The ability has to be over and cooled down again before the third use can count. That
        // use brings strength to 10 above the start and leaves 1 of 3.
        play.Until(() => !abilities.checkIfAbilitiesOnUseOrCooldown(AbilitiesBuilder.SlowTime), seconds: 30);
        Use();
        Assert.Equal(strength + 10, stats.getStatValue("Strength"));
        Assert.Equal(1, Held(bag, "Tonic"));
    }

    /// <summary>Key 0 names the last slot, whose count follows the shots of a gun on it.</summary>
    [Fact]
    public void A_gun_on_key_0_sits_on_the_last_slot_and_its_shots_count_down_there()
    {
        using var play = Open(hero => hero.Arm(Firearms.Pistol with { Key = 0 }));
        var bar = Bag(play).mainInventoryQuickAccessSlotsSystem;
        var last = bar.quickAccessSlotInfoList[^1];
        // On failure the message lists the names on the bar in order, so one can see where the
        // pistol went instead.
        Assert.True(
            last.Name == "Pistol",
            string.Join(", ", bar.quickAccessSlotInfoList.Select(slot => $"[{slot.Name}]"))
        );
        play.UntilReady();
        // The text is kept from before the shot, so the test needs no fixed magazine size. It must
        // change, and must then agree with the gun's own text.
        string before = last.amountText.Value;

        // The second mouse button is held for half a second first, so that the shot falls well
        // after the aim has begun.
        play.Hold(Key.Mouse1);
        play.Seconds(0.5f);
        play.Press(Key.Mouse0);
        play.Seconds(0.5f);
        Assert.NotEqual(before, last.amountText.Value);
        Assert.Equal(play.Held.getAmmoText(), last.amountText.Value);
    }

    [Fact]
    public void Firearms_take_their_slots_and_a_second_press_within_0_4_s_does_nothing_but_a_later_one_holsters()
    {
        using var play = Open(hero => hero.Arm(Firearms.Pistol, Firearms.Rifle));
        var bag = Bag(play);
        var bar = bag.mainInventoryQuickAccessSlotsSystem;
        var arms = play.Hero.weaponsManager;
        Assert.Equal("Pistol", bar.quickAccessSlotInfoList[0].Name);
        Assert.Equal("Rifle", bar.quickAccessSlotInfoList[1].Name);
        // The first firearm in the list is drawn without a key press; the test waits for it before
        // it switches.
        play.Until(() => arms.isUsingWeapons() && arms.currentWeaponName == "Pistol", seconds: 3);

        play.Seconds(0.5f);
        play.Press(Key.Alpha2);
        // The name alone is not enough: the rifle must be out and at rest, or the next press would
        // fall into the middle of the draw.
        play.Until(
            () => arms.currentWeaponName == "Rifle" && arms.isUsingWeapons() && !arms.weaponsAreMoving(),
            seconds: 4
        );
        // This press follows as soon as the rifle is at rest and must be ignored. The same key
        // half a second later puts the rifle away.
        play.Press(Key.Alpha2);
        play.Frames(3);
        Assert.True(arms.isUsingWeapons());

        play.Seconds(0.5f);
        play.Press(Key.Alpha2);
        play.Until(() => !arms.isUsingWeapons(), seconds: 4);
    }

    [Fact]
    public void A_rifle_and_a_sword_picked_up_take_slots_1_and_2_and_key_1_puts_the_sword_away_and_draws_the_rifle()
    {
        using var play = Open(hero =>
        {
            hero.Carry(Firearms.Rifle);
            // The rifle lies at 2.5 m and the sword at 5 m on the hero's path, so walking straight
            // on takes them in that order and fixes their slots as 1 and 2.
            Pickups.Weapon(new(0, 0, 2.5f), Firearms.Rifle);
            Pickups.Blade(new(0, 0, 5), MeleeWeapons.Sword);
        });
        var bag = Bag(play);
        var bar = bag.mainInventoryQuickAccessSlotsSystem;
        var arms = play.Hero.weaponsManager;
        var melee = play.Hero.Object.GetInChildren<Tavrin.Melee.grabbedObjectMeleeAttackSystem>()!;
        play.Hold(Key.W);
        play.Until(() => bag.existInPlayerInventoryFromName("Rifle"), seconds: 4);
        play.Until(() => bag.existInPlayerInventoryFromName("Sword"), seconds: 4);
        play.Release(Key.W);

        Assert.Equal(["Rifle", "Sword"], bar.quickAccessSlotInfoList.Take(2).Select(static slot => slot.Name));
        // The sword, taken last, ends up in hand, which requires the rifle to be put away.
        play.Until(() => melee.carryingObject && melee.currentMeleeWeapon.weaponName == "Sword", seconds: 5);
        Assert.False(arms.isUsingWeapons());

        play.Seconds(1);
        play.Press(Key.Alpha1);
        // The change has two stages: first the sword leaves the hand, then the rifle comes up and
        // stops moving. Waiting for them apart shows which one failed.
        play.Until(() => !melee.carryingObject, seconds: 3);
        play.Until(
            () => arms.isUsingWeapons() && arms.currentWeaponName == "Rifle" && !arms.weaponsAreMoving(),
            seconds: 6
        );
        Assert.False(melee.carryingObject);

        // Back to the sword by its own key; dropped from the bag it lies ahead, and is taken again.
        play.Seconds(0.5f);
        play.Press(Key.Alpha2);
        play.Until(() => melee.carryingObject && !arms.isUsingWeapons(), seconds: 6);
        bag.currentInventoryObject = bag.inventoryList.Find(static slot => slot.Name == "Sword")!;
        bag.numberOfObjectsToUse = 1;
        bag.dropCurrentObject(true);
        play.Frames(2);
        // Dropping the object in use must clear both places at once, the bag and the hand.
        Assert.False(bag.existInPlayerInventoryFromName("Sword"));
        Assert.False(melee.carryingObject);
        Assert.NotNull(Engine.Scene.FindAll<pickUpObject>().Find(static p => p.Object.Name == "Sword (inventory)"));

        // The hero steps back 2.5 m along his own facing and walks on, so he meets the sword again
        // wherever he stood when he dropped it.
        play.Teleport(play.Hero.Transform.Position - play.Hero.Transform.Forward * 2.5f);
        play.Hold(Key.W);
        play.Until(() => bag.existInPlayerInventoryFromName("Sword"), seconds: 5);
        play.Release(Key.W);
        play.Until(() => melee.carryingObject && melee.currentMeleeWeapon.weaponName == "Sword", seconds: 5);
    }

    [Fact]
    public void A_blade_taken_in_hand_goes_in_the_bag_and_a_shield_picked_up_goes_on_the_arm_and_its_slot_raises_it()
    {
        using var play = Open(hero =>
        {
            MeleeWeaponBuilder.Build(MeleeWeapons.Axe, new(0, 0, 1), yaw: 90);
            Pickups.Stored(new(3, 0, 0), InventoryCatalogue.Shield);
        });
        var bag = Bag(play);
        var bar = bag.mainInventoryQuickAccessSlotsSystem;
        var melee = play.Hero.Object.GetInChildren<Tavrin.Melee.grabbedObjectMeleeAttackSystem>()!;
        // The axe lies 1 m from the origin and the hero is put at 0.2, within reach of the grab
        // key.
        play.Teleport(new(0, 0, 0.2f));
        play.Press(Key.F);
        play.Until(() => melee.carryingObject, seconds: 3);
        play.Frames(2);
        // Grabbing by hand, not through a pickup, must still enter the axe in the bag and give it
        // the first slot.
        Assert.Equal(1, Held(bag, "Axe"));
        Assert.Equal("Axe", bar.quickAccessSlotInfoList[0].Name);
        Assert.Equal("Axe", melee.currentMeleeWeapon.weaponName);

        play.Teleport(new(1.8f, 0, 0), yaw: 90);
        play.Hold(Key.W);
        play.Until(() => bag.existInPlayerInventoryFromName(InventoryCatalogue.Shield), seconds: 4);
        play.Release(Key.W);
        play.Frames(2);
        var shieldSlot = bar.quickAccessSlotInfoList.FindIndex(static slot => slot.Name == InventoryCatalogue.Shield);
        // The axe holds index 0, so the shield gets index 1, which is why key 2 works it below.
        Assert.Equal(1, shieldSlot);
        Assert.True(melee.carryingShield);
        var shield = melee.currentShieldGameObject.Transform;
        Assert.True(shield.IsWithin(melee.shieldLeftHandMountPoint));

        // Raising it plays the draw; the bar waits for the hands to be free.
        play.Until(() => !play.Hero.actionActive, seconds: 2);
        play.Press(Key.Alpha2);
        // The slot switches the shield between two mounts: the first press sends it to the back
        // and the next one returns it to the left hand. It stays in the bag throughout.
        play.Until(() => shield.IsWithin(melee.shieldBackMountPoint), seconds: 2);
        Assert.Equal(1, Held(bag, InventoryCatalogue.Shield));
        play.Seconds(0.5f);
        play.Press(Key.Alpha2);
        play.Until(() => shield.IsWithin(melee.shieldLeftHandMountPoint), seconds: 2);
    }

    [Fact]
    public void A_rifle_dropped_with_7_in_its_magazine_has_7_when_taken_back()
    {
        using var play = Open(hero => hero.Arm(Firearms.Rifle));
        var bag = Bag(play);
        // The reference is taken before the drop, so the check at the end reads the same weapon
        // system that was given the 7 rounds.
        var rifle = play.Hero.weaponsManager.getIKWeaponSystem("Rifle");
        rifle.weaponSystemManager.setInitialProjectilesInMagazine(7);

        bag.currentInventoryObject = bag.inventoryList.Find(static slot => slot.Name == "Rifle")!;
        bag.numberOfObjectsToUse = 1;
        bag.dropCurrentObject(true);
        play.Frames(2);
        Assert.False(bag.existInPlayerInventoryFromName("Rifle"));
        var dropped = Engine.Scene.FindAll<pickUpObject>().Find(static p => p.Object.Name == "Rifle (inventory)");
        Assert.NotNull(dropped);

        play.Teleport(new(0, 0, -3));
        play.Hold(Key.W);
        play.Until(() => bag.existInPlayerInventoryFromName("Rifle"), seconds: 5);
        play.Release(Key.W);
        // A full magazine holds 30, so a count of 7 can only mean that the dropped rifle kept its
        // own.
        Assert.Equal(7, rifle.weaponSystemManager.getProjectilesInMagazine());
    }

    [Fact]
    public void A_reload_takes_its_rounds_from_the_bag_and_grenades_are_counted_there()
    {
        using var play = Open(hero => hero.Arm(Firearms.Rifle).AddGrenades(2));
        var bag = Bag(play);
        var arms = play.Hero.weaponsManager;
        var rifle = arms.getIKWeaponSystem("Rifle").weaponSystemManager;
        // The bag and the weapon both report the reserve, and they have to agree from the start.
        Assert.Equal(90, Held(bag, "Rifle Ammo"));
        Assert.Equal(90, rifle.weaponSettings.remainAmmo);
        // The reload key is pressed only once the rifle is out and nothing about it is moving any
        // more.
        play.Until(
            () => arms.isUsingWeapons() && !arms.weaponsAreMoving() && !arms.currentWeaponIsMoving(),
            seconds: 3
        );
        play.Seconds(0.5f);

        rifle.setInitialProjectilesInMagazine(20);
        play.Press(Key.R);
        play.Until(() => rifle.getProjectilesInMagazine() == 30, seconds: 4);
        // Filling up from 20 to 30 takes 10 rounds, so the bag goes from 90 to 80.
        Assert.Equal(80, Held(bag, "Rifle Ammo"));
        Assert.Equal(2, Held(bag, InventoryCatalogue.Grenade));
    }
}
