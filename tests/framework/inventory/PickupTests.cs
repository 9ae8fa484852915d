using Tavrin.Content;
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
        life.takeHealth(20);
        Assert.Equal(1, IconsShown(play));

        var box = pickup.Object;
        play.Hold(Key.W);
        play.Until(() => pickup.mainPickupObject.touched, seconds: 3);
        play.Release(Key.W);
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
        play.Press(Key.W, 1.2f);
        play.Seconds(0.5f);

        Assert.NotNull(pickup.Object);
        Assert.False(pickup.mainPickupObject.touched);
        Near.Equal(place, pickup.Transform.Position);
        Assert.Equal(50, pickup.mainPickupObject.amount);
    }
}
