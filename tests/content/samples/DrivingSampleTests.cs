/*
 * Follows one car through running out of fuel and being refilled: driven until its tank is empty,
 * tried and found not to move, filled at its cap from a can in the hero's bag, then tried again.
 * The steps share one play session and build on each other, so their order matters. GetInAndOut
 * wraps each spell at the wheel, and PullsAway uses it to tell whether the car still drives.
 */
using Tavrin.Characters;
using Tavrin.Content;
using Tavrin.Inventory;
using Tavrin.Vehicles;

namespace Tavrin.Tests.Samples;

public class DrivingSampleTests
{
    static inventoryManager Bag(Play play) => play.Hero.Get<playerComponentsManager>()!.getInventoryManager();

    [Fact]
    public void A_car_run_dry_is_filled_at_its_fuel_cap_from_a_can_in_the_bag()
    {
        using var play = Play.Named("sample-driving");
        var car = play.Find<carController>("Car");
        var hub = car.mainVehicleHUDManager;
        var cap = hub.gasTankManager;
        var body = car.Transform;
        var door = body.Position - body.Right * 2.2f;
        (hub.fuelAmount, hub.fuelUseRate) = (0.3f, 1);

        void GetInAndOut(Action whileIn)
        {
            play.Teleport(new(door.X, 0, door.Z), yaw: body.EulerAngles.Y + 90);
            play.Seconds(0.3f);
            play.Press(Key.E);
            play.Seconds(0.7f);
            Assert.True(play.Hero.driving);
            whileIn();
            play.Press(Key.E);
            play.Seconds(0.7f);
            Assert.False(play.Hero.driving);
        }
        GetInAndOut(() =>
        {
            play.Hold(Key.W);
            play.Until(() => hub.fuelAmount == 0, seconds: 3);
            play.Release(Key.W);
            // The car must have rolled nearly to rest before the hero gets out, or leftover speed
            // could count as pulling away in the next check.
            play.Until(() => car.currentSpeed < 0.2f, seconds: 10);
        });
        // Compares the car's place before getting in with its place after getting out, so a nudge
        // of 2 metres or less counts as not driving.
        bool PullsAway()
        {
            var parked = body.Position;
            GetInAndOut(() =>
            {
                play.Hold(Key.W);
                play.Seconds(1.5f);
                play.Release(Key.W);
            });
            return Vec3.Distance(parked, body.Position) > 2;
        }
        Assert.False(PullsAway());

        // The can by the start goes into the bag, and the use key at the cap pours it in.
        play.Teleport(DrivingSample.CanInTheBag);
        play.Seconds(0.5f);
        Assert.Equal(1, Bag(play).getInventoryObjectAmountByName(InventoryCatalogue.FuelCan));
        var at = cap.Transform.Position - body.Right * 0.9f;
        play.Teleport(new(at.X, 0, at.Z), yaw: body.EulerAngles.Y + 90);
        play.Seconds(0.3f);
        Assert.Equal(
            Cars.FillAction,
            play.Hero.Get<playerComponentsManager>()!.getUsingDevicesSystem().getCurrentDeviceActionText()
        );
        play.Press(Key.E);
        play.Frames(3);
        // The tank was dry, so its reading now equals what one can holds.
        Assert.Equal(InventoryCatalogue.FuelPerCan, hub.fuelAmount, 1);
        Assert.False(Bag(play).existInPlayerInventoryFromName(InventoryCatalogue.FuelCan));
        Assert.True(PullsAway());
    }
}
