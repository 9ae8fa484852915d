using Tavrin.AI;
using Tavrin.Devices;

namespace Tavrin.Tests.GameLayer;

/// <summary>The laboratory played in a real window, by keys and mouse sent through the X server.</summary>
[Collection(nameof(Window))]
public class LaboratoryWindowTests
{
    [DeviceFact]
    public void A_newcomer_opens_the_inner_door_rides_the_lift_to_the_balcony_and_wins()
    {
        using var level = new WindowedPlay(8, "lab-lift");
        var (play, hands, player) = level;
        ThroughTheYardAndTheStoreroomDoor(level);

        // Back to the lift before the second partition: called, boarded, sent up from its panel.
        var lift = play.Find<elevatorSystem>("Lab Lift");
        var call = lift.floors[0].floorButton.Transform.Position;
        player.GoTo(call with { Y = 0 } + new Vec3(-1, 0, 0));
        player.Face(call);
        Assert.True(play.Shows("Call lift"));
        hands.Press(Key.E);
        play.Until(lift.insideElevatorDoorSystem.isDoorOpened, seconds: 3);
        hands.Snap("4-called");
        // In through the cabin's door, which faces away from the east wall.
        player.GoTo(Laboratory.LiftAt + new Vec3(-2.6f, 0, 0));
        player.Face(Laboratory.LiftAt + new Vec3(1.5f, 1.3f, 0));
        hands.Hold(Key.W);
        play.Until(() => play.Hero.Transform.Position.X > Laboratory.LiftAt.X - 0.3f, seconds: 3);
        hands.Release(Key.W);
        Assert.True(play.Shows("Choose a floor"), "the panel's prompt");
        hands.Press(Key.E);
        play.Seconds(1);
        hands.Snap("5-panel");
        hands.Click("1");
        play.Until(() => lift.moving, seconds: 3);
        play.Frames(20);
        hands.Snap("6-riding");
        play.Until(() => !lift.moving, seconds: 3);
        play.Until(lift.insideElevatorDoorSystem.isDoorOpened, seconds: 3);
        Assert.True(play.Hero.Transform.Position.Y > Laboratory.Balcony - 0.1f);

        // Out through the cabin's door as in, and over the partition to the balcony's far end, and on into the fight from there: down at the foes in sight,
        // or through the floor.
        player.GoTo(Laboratory.LiftAt with { Y = Laboratory.Balcony } + new Vec3(-2.6f, 0, 0));
        player.GoTo(Laboratory.Drop, within: 0.4f);
        hands.Snap("7-balcony");
        player.Fight();
        Assert.True(player.HasWon);
        play.Seconds(1);
        hands.Snap("8-won");
    }

    [DeviceFact]
    public void A_newcomer_opens_the_inner_door_at_the_terminal_hacks_the_turret_and_wins()
    {
        using var level = new WindowedPlay(8, "lab-hack");
        var (play, hands, player) = level;
        ThroughTheYardAndTheStoreroomDoor(level);

        // Behind the turret, to the panel on its post.
        var panel = play.Find<enemyHackPanel>();
        var hack = panel.hackTerinalManager;
        var turret = play.Find<AITurret>();
        var box = panel.Transform.Parent!;
        player.GoTo(box.Position with { Y = 0 } - turret.Transform.Forward * 1.2f);
        // Under the fire of the far yard's foes, he presses E as soon as the prompt shows, rather than look on.
        player.Face(box.Position, or: () => play.Shows("Hack"));
        Assert.True(play.Shows("Hack"), "the prompt");
        hands.Press(Key.E);
        play.Until(() => hack.checkHackState, seconds: 3);
        hands.Snap("4-hack");
        Key[] arrows = [Key.LeftArrow, Key.RightArrow, Key.UpArrow, Key.DownArrow];
        foreach (int step in hack.order.ToArray())
            hands.Press(arrows[step]);
        Assert.True(hack.hacked);
        Assert.Equal("friend", turret.Object.Tag);
        play.Seconds(1.5f);
        Assert.False(play.Hero.usingDevice, "the view comes back");

        player.Fight();
        Assert.True(player.HasWon);
        play.Seconds(1);
        hands.Snap("5-won");
    }

    /// <summary>The yard's two guards, and round the second partition's west end through the storeroom's door.</summary>
    static void ThroughTheYardAndTheStoreroomDoor(WindowedPlay level)
    {
        var (play, hands, player) = level;
        hands.Snap("0-start");

        // The two guards of the yard, on the way in.
        player.Fight(2);
        hands.Snap("1-yard");

        // Round the second partition's west end to the storeroom's terminal, whose code the note by the bay gives.
        var terminal = play.Find<accessTerminal>("Store Terminal Device");
        var door = play.Find<doorSystem>("Inner Door");
        player.GoTo(Laboratory.StoreTerminalAt + new Vec3(0, 0, -1.3f));
        player.Face(Laboratory.StoreTerminalAt + Vec3.Up * 1.1f);
        Assert.True(play.Shows("Use terminal"), "the prompt");
        hands.Press(Key.E);
        play.Seconds(1.5f);
        hands.Snap("2-terminal");
        foreach (var digit in Laboratory.StoreCode)
            hands.Press(Key.Alpha0 + (digit - '0'));
        Assert.True(terminal.unlocked);
        play.Seconds(1.5f);
        Assert.False(door.locked);
        Assert.False(play.Hero.usingDevice);
        player.GoTo(Laboratory.StoreDoorAt + new Vec3(0, 0, -1.2f));
        play.Until(door.isDoorOpened, seconds: 3);
        hands.Snap("3-door");
    }
}
