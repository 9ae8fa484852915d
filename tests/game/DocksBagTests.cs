using Tavrin.Characters;
using Tavrin.Health;
using Tavrin.Inventory;

namespace Tavrin.Tests.GameLayer;

/// <summary>
/// On the docks a newcomer heals from the bag and drops the rifle, by mouse and keys, by gamepad or by touch; by keys
/// or the pad's stick he takes it back, and by keys he wins.
/// </summary>
public class DocksBagTests
{
    public enum Road
    {
        MouseAndKeys,
        Gamepad,
        Touch,
    }

    /// <summary>One push of the direction pad.</summary>
    static void Pad(Play play, GamepadAxis axis, float value, int times = 1)
    {
        for (int i = 0; i < times; i++)
        {
            play.Devices.SetAxis(axis, 1, value);
            play.Frames(2);
            play.Devices.SetAxis(axis, 1, 0);
            play.Frames(2);
        }
    }

    /// <summary>Confirms the control the pad has reached, which must be this one.</summary>
    static void Confirm(Play play, string control)
    {
        Assert.Equal(control, Ui.Selected?.Name);
        play.PressPad(Gamepad.South);
        play.Frames(2);
    }

    [Theory]
    [InlineData(Road.MouseAndKeys)]
    [InlineData(Road.Gamepad)]
    [InlineData(Road.Touch)]
    public void A_health_pack_bought_at_the_stall_is_used_the_rifle_dropped_and_taken_back_and_the_docks_won(Road road)
    {
        using var play =
            road == Road.Touch
                ? Play.Level(2, options: options => options with { Platform = Platform.Touch })
                : Play.Level(2);
        var bag = play.Hero.Get<playerComponentsManager>()!.getInventoryManager();
        var life = play.Hero.Get<health>()!;
        if (road == Road.Gamepad)
            play.Devices.ConnectGamepad(1);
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
        else if (road == Road.Gamepad)
            play.PressPad(Gamepad.North);
        else
            play.Press(Key.E);
        play.Until(() => shop.menuOpened, seconds: 2);
        play.Frames(2);
        if (road == Road.Gamepad)
        {
            // Right to the categories, right to the rows, down past them to the button; then right to the close button.
            Pad(play, GamepadAxis.DPadX, 1, times: 2);
            Pad(play, GamepadAxis.DPadY, -1, times: 2);
            Confirm(play, "Buy Now");
            Pad(play, GamepadAxis.DPadX, 1, times: 2);
            Confirm(play, "Close Shop");
        }
        else
        {
            Choose("Buy Now");
            Choose("Close Shop");
        }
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
            else if (road == Road.Gamepad)
                play.PressPad(Gamepad.Back);
            else
                play.Press(Key.BackQuote);
            play.Frames(2);
        }

        Bag();
        Assert.True(bag.isInventoryMenuOpened());
        if (road == Road.Gamepad)
        {
            // The pack lies in the sixth slot, the first of the second row; Use is five steps along from it.
            Pad(play, GamepadAxis.DPadX, 1);
            Pad(play, GamepadAxis.DPadY, -1);
            Confirm(play, "Inventory Object-6");
            Assert.Equal(InventoryCatalogue.HealthPack, bag.currentInventoryObject.Name);
            Pad(play, GamepadAxis.DPadX, 1, times: 5);
            Confirm(play, "Use");
            if (bag.numberOfObjectsToUseMenu.Active)
                Confirm(play, "Use");
        }
        else
        {
            Choose(InventoryCatalogue.HealthPack);
            Choose("Use");
            if (bag.numberOfObjectsToUseMenu.Active)
                Choose("Use");
        }
        Assert.True(life.healthAmount > hurt);
        Assert.False(bag.isInventoryMenuOpened());

        Bag();
        if (road == Road.Gamepad)
        {
            // A firearm is in the first slot; from the row's end to the close button, down the buttons to Drop.
            Pad(play, GamepadAxis.DPadX, 1);
            Confirm(play, "Inventory Object-1");
            firearm = bag.currentInventoryObject.Name;
            Assert.Contains(firearm, new[] { Firearms.Shotgun.Name, Firearms.Pistol.Name });
            Pad(play, GamepadAxis.DPadX, 1, times: 5);
            Pad(play, GamepadAxis.DPadY, -1, times: 2);
            Pad(play, GamepadAxis.DPadX, -1, times: 2);
            Confirm(play, "Drop");
        }
        else
        {
            Choose(firearm);
            Choose("Drop");
        }
        Assert.False(bag.existInPlayerInventoryFromName(firearm));
        // The touch controls make way for the open bag, which its own button closes.
        if (bag.isInventoryMenuOpened() && road == Road.Touch)
            Choose("Close Inventory");
        else if (bag.isInventoryMenuOpened())
            Bag();
        Assert.False(bag.isInventoryMenuOpened());

        // The rifle lies at the hero's feet: a step back and forward takes it again, by keys or by the pad's stick.
        var here = play.Hero.Transform.Position;
        play.Teleport(here - play.Hero.Transform.Forward * 3, 270);
        if (road == Road.Gamepad)
        {
            play.Devices.SetAxis(GamepadAxis.LeftY, 1, 1);
            play.Until(() => bag.existInPlayerInventoryFromName(firearm), seconds: 5);
            play.Devices.SetAxis(GamepadAxis.LeftY, 1, 0);
            return;
        }
        if (road == Road.Touch)
        {
            // A thumb put down on the left of the screen, where the movement stick answers, and pushed up.
            var zone = play.Hero.Get<playerComponentsManager>()!.getPlayerInputManager().touchMovementControl;
            var thumb = play.PointOf(zone.Transform.Find("Base")!.Object);
            play.Devices.SetTouch(2, thumb);
            play.Frames(3);
            for (int step = 1; step <= 10; step++)
            {
                play.Devices.SetTouch(2, thumb + new Vec2(0, 9 * step));
                play.Frames();
            }
            play.Until(() => bag.existInPlayerInventoryFromName(firearm), seconds: 5);
            play.Devices.LiftTouch(2);
            return;
        }
        play.Hold(Key.W);
        play.Until(() => bag.existInPlayerInventoryFromName(firearm), seconds: 5);
        play.Release(Key.W);

        var player = new ScriptedPlayer(play);
        player.Fight();
        Assert.True(player.HasWon);
    }

    /// <summary>
    /// On the docks each hero drops all his rounds at once from the bag: they come down ahead of him, one for each
    /// round, clear of his body and his face, and his camera stays out of them as they fall. Scattered all round the
    /// point ahead, they hung by the dozen round his head under the open bag, where his camera came to sit in one.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Rounds_dropped_all_at_once_come_down_ahead_of_the_hero_clear_of_him(int hero)
    {
        using var play = Play.Level(2, hero);
        var bag = play.Hero.Get<playerComponentsManager>()!.getInventoryManager();
        play.Seconds(1);
        var rounds = bag.inventoryList.Find(item => item.Name.EndsWith("Ammo") && item.amount > 10);
        Assert.NotNull(rounds);
        int count = rounds.amount;
        var (name, body) = (rounds.Name, play.Hero.Transform);
        play.Press(Key.BackQuote);
        play.Frames(2);
        play.Click(name);
        play.Frames(2);
        play.Click("Drop All");
        play.Frames(2);

        var dropped = Scene.FindAll<pickUpObject>().FindAll(thing => thing.Object.Name == $"{name} (inventory)");
        Assert.Equal(count, dropped.Count);
        float nearest = dropped.Min(thing => Vec3.Dot(thing.Transform.Position - body.Position, body.Forward));
        Assert.True(nearest > 0.9f, $"A dropped round hangs {nearest:0.00} m ahead of the hero, in him.");

        if (bag.isInventoryMenuOpened())
            play.Press(Key.BackQuote);
        play.FrameEnded = () => play.CheckCameraClearOfScenery("as the dropped rounds fall");
        play.Seconds(2);
    }

    /// <summary>
    /// Every kind of rounds, those of a pair's pistols too, comes out of the bag as a box drawn within the box it meets
    /// the world with. The pair's rounds were taken for a small thing and drawn at more than twice the size, so that on
    /// the rooftops a camera stopped by the box that it met stood inside the one drawn.
    /// </summary>
    [Fact]
    public void Every_kind_of_rounds_is_dropped_as_a_box_drawn_within_what_it_meets_the_world_with()
    {
        using var play = Play.Level(2);
        var rounds = play.Find<inventoryListManager>().inventoryList.FindAll(kind => kind.Name.EndsWith(" Ammo"));
        Assert.Contains(rounds, kind => kind.Name == "Right Pistol Ammo");
        foreach (var kind in rounds)
        {
            var box = kind.inventoryObjectPrefab.Copy(new Vec3(0, 50, 0), Quat.Identity);
            box.Active = true;
            var meets = box.Require<BoxCollider>().Bounds;
            foreach (var drawn in box.GetAllInChildren<MeshRenderer>())
            {
                var beyond = Vec3.Max(meets.Min - drawn.Bounds.Min, drawn.Bounds.Max - meets.Max);
                Assert.True(
                    Math.Max(beyond.X, Math.Max(beyond.Y, beyond.Z)) < 0.03f,
                    $"{kind.Name} is drawn {beyond} beyond the box it meets the world with."
                );
            }
            box.Destroy();
        }
    }
}
