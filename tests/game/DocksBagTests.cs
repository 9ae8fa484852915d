using Tavrin.Characters;
using Tavrin.Health;
using Tavrin.Inventory;

namespace Tavrin.Tests.GameLayer;

/// <summary>On the docks a newcomer heals from the bag and drops the rifle, by mouse and keys or by touch; by keys he takes it back and wins.</summary>
public class DocksBagTests
{
    public enum Road
    {
        MouseAndKeys,
        Touch,
    }

    [Theory]
    [InlineData(Road.MouseAndKeys)]
    [InlineData(Road.Touch)]
    public void A_health_pack_bought_at_the_stall_is_used_the_rifle_dropped_and_taken_back_and_the_docks_won(Road road)
    {
        using var play =
            road == Road.Touch
                ? Play.Level(2, options: options => options with { Platform = Platform.Touch })
                : Play.Level(2);
        var bag = play.Hero.Get<playerComponentsManager>()!.getInventoryManager();
        var life = play.Hero.Get<health>()!;
        play.Seconds(1);
        void Choose(string name)
        {
            if (road == Road.Touch)
                play.Tap(name, finger: 1);
            else
                play.Click(name);
            play.Frames(2);
        }

        // A health pack bought at the stall, as the trade test does it.
        var shop = play.Hero.Get<playerComponentsManager>()!.getVendorUISystem();
        play.Teleport(Docks.Stall + new Vec3(-1.8f, 0, 0), 90);
        play.Seconds(0.3f);
        if (road == Road.Touch)
            play.Tap("Use", finger: 1);
        else
            play.Press(Key.E);
        play.Until(() => shop.menuOpened, seconds: 2);
        play.Frames(2);
        Choose("Buy Now");
        Choose("Close Shop");
        play.Until(() => !shop.menuOpened, seconds: 2);
        play.Seconds(0.5f);
        Assert.True(bag.existInPlayerInventoryFromName(InventoryCatalogue.HealthPack));
        var firearm = bag.mainInventoryQuickAccessSlotsSystem.quickAccessSlotInfoList[0].Name;
        Assert.True(bag.existInPlayerInventoryFromName(firearm));

        // Into the open ground west of the stall, where a dropped rifle lies clear of the counter.
        play.Teleport(Docks.Stall + new Vec3(-6, 0, 0), 270);
        play.Seconds(0.3f);
        life.takeHealth(30);
        float hurt = life.healthAmount;
        void Bag()
        {
            if (road == Road.Touch)
                play.Tap("Inventory", finger: 1);
            else
                play.Press(Key.BackQuote);
            play.Frames(2);
        }

        Bag();
        Assert.True(bag.isInventoryMenuOpened());
        Choose(InventoryCatalogue.HealthPack);
        Choose("Use");
        if (bag.numberOfObjectsToUseMenu.Active)
            Choose("Use");
        Assert.True(life.healthAmount > hurt);
        Assert.False(bag.isInventoryMenuOpened());

        Bag();
        Choose(firearm);
        Choose("Drop");
        Assert.False(bag.existInPlayerInventoryFromName(firearm));
        if (bag.isInventoryMenuOpened())
            Bag();

        // The test driver has no finger on the movement stick, so the walk and the fight are played by keys only.
        if (road == Road.Touch)
            return;

        // The rifle lies at the hero's feet: a step back and forward takes it again.
        var here = play.Hero.Transform.Position;
        play.Teleport(here - play.Hero.Transform.Forward * 3, 270);
        play.Hold(Key.W);
        play.Until(() => bag.existInPlayerInventoryFromName(firearm), seconds: 5);
        play.Release(Key.W);

        var player = new ScriptedPlayer(play);
        player.Fight();
        Assert.True(player.HasWon);
    }
}
