/*
 * Stages small scenes with pickups of health, stats and ammunition and checks what the hero gains,
 * what the screen shows and what stays behind. The staging callback places the pickup and, where a
 * test needs it later, hands it out through a local that is set once Play.Stage returns. Most
 * tests then walk the hero ahead with W, wait on a condition, and read the game's objects
 * directly. Two small helpers read the hero's health and the number of pickup icons.
 */
using Tavrin.Health;
using Tavrin.Inventory;

namespace Tavrin.Tests.Inventory;

public class PickupTests
{
    static health HealthOf(Play play) => play.Hero.Get<health>()!;

    static int IconsShown(Play play) => play.Find<playerPickupIconManager>().pickUpIconList.Count;

    [Fact]
    public void A_health_pickup_flies_to_a_hurt_hero_and_heals_only_what_is_missing()
    {
        healthPickup pickup = null!;
        using var play = Play.Stage(_ => pickup = Pickups.Health(new(0, 0, 3), amount: 50));
        var life = HealthOf(play);
        // Only 20 is missing while the pickup offers 50, so the message must later read "Health x
        // 20" and health must end at its maximum.
        life.takeHealth(20);
        Assert.Equal(1, IconsShown(play));

        // The object is kept while it still exists, because the later wait recognises its removal
        // by comparing it with null.
        var box = pickup.Object;
        play.Hold(Key.W);
        play.Until(() => pickup.mainPickupObject.touched, seconds: 3);
        play.Release(Key.W);
        // Forces do not move a kinematic body, so once touched the pickup no longer depends on
        // physics for its flight.
        Assert.True(box.Require<Body>().Kinematic);
        play.Until(() => box == null, seconds: 2);

        Assert.Equal(life.maxHealthAmount, life.healthAmount);
        Assert.True(play.Shows("Health x 20"));
        Assert.Equal(0, IconsShown(play));
    }

    [Fact]
    public void At_full_health_a_pickup_stays_where_it_is()
    {
        healthPickup pickup = null!;
        using var play = Play.Stage(_ => pickup = Pickups.Health(new(0, 0, 2)));
        var place = pickup.Transform.Position;
        // A fixed walk and pause are used because nothing is expected to happen that a wait could
        // end on.
        play.Press(Key.W, 1.2f);
        play.Seconds(0.5f);

        Assert.NotNull(pickup.Object);
        Assert.False(pickup.mainPickupObject.touched);
        Near.Equal(place, pickup.Transform.Position);
        Assert.Equal(50, pickup.mainPickupObject.amount);
    }

    [Fact]
    public void A_stat_pickup_adds_to_its_stat_and_switches_on_the_abilities_it_lists()
    {
        using var play = Play.Stage(_ =>
        {
            var pickup = Pickups.Stat(new(0, 0, 2.5f), "Tonic", "Strength", 5);
            (pickup.useAbilitiesListToEnableOnTakePickup, pickup.abilitiesListToEnableOnTakePickup) = (
                true,
                [AbilitiesBuilder.Teleport, AbilitiesBuilder.Hook]
            );
        });
        var abilities = play.Find<Tavrin.Abilities.playerAbilitiesSystem>();
        var stats = play.Find<Tavrin.Progression.playerStatsSystem>();
        float strength = stats.getStatValue("Strength");
        string[] listed = [AbilitiesBuilder.Teleport, AbilitiesBuilder.Hook];
        // Both abilities must start disabled, or finding them enabled afterwards would prove
        // nothing about the pickup.
        Assert.All(listed, name => Assert.False(abilities.getAbilityByName(name).abilityEnabled));

        play.Hold(Key.W);
        play.Until(() => Scene.FindObject("Tonic") == null, seconds: 3);
        play.Release(Key.W);
        Assert.Equal(strength + 5, stats.getStatValue("Strength"));
        Assert.All(listed, name => Assert.True(abilities.getAbilityByName(name).abilityEnabled));
    }

    [Fact]
    public void A_record_of_units_becomes_a_total_once_and_later_amounts_stay_as_given()
    {
        pickUpObject pickup = null!;
        using var play = Play.Stage(_ =>
        {
            var box = Pickups.Ammo(new(5, 0, 5), Firearms.Rifle, amount: 2).Object;
            box.AddChild("Record")
                .Add(
                    new inventoryObject
                    {
                        inventoryObjectInfo = new() { storeTotalAmountPerUnit = true, amountPerUnit = 30 },
                    }
                );
            pickup = box.Require<pickUpObject>();
        });
        var record = pickup.inventoryObjectManager.inventoryObjectInfo;
        // Two units of 30 become 60 in both places, and the per-unit figure drops to zero, so the
        // total cannot be multiplied again.
        Assert.Equal((60, 60, 0), (pickup.amount, record.amount, record.amountPerUnit));

        // With the unit size gone, 5 stays 5 instead of becoming 150.
        pickup.setNewAmount(5);
        Assert.Equal((5, 5), (pickup.amount, record.amount));
    }

    [Theory]
    [InlineData("Took -AMOUNT- of them", "Took 12 of them")]
    [InlineData("-AMOUNT- and -AMOUNT-", "12 and 12")]
    [InlineData("", null)]
    public void A_configured_message_shows_the_amount_taken_in_its_place(string message, string? shown)
    {
        healthPickup pickup = null!;
        using var play = Play.Stage(_ => pickup = Pickups.Health(new(0, 0, 3), amount: 12));
        (pickup.useCustomPickupMessage, pickup.objectTakenAsPickupMessage) = (true, message);
        var info = play.Find<pickUpsScreenInfo>();
        // The loss of 50 exceeds the 12 on offer, so the whole amount is taken and 12 is the
        // number shown.
        play.Hero.Get<health>()!.takeHealth(50);

        play.Hold(Key.W);
        play.Until(() => pickup.Object == null, seconds: 4);
        play.Release(Key.W);
        // An empty message has null as its expected text, meaning that no line at all may be
        // listed.
        if (shown is null)
            Assert.Empty(info.textList);
        else
            Assert.True(play.Shows(shown));
    }
}
