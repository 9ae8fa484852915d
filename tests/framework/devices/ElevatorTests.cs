/*
 * Checks a lift's calls, rides, doors and building of floors. The two ride tests share Course,
 * which hands back the play together with the lift, and InFrontOf and Inside, which turn a floor's
 * index into a place to stand. They follow one cycle: a call or a choice shuts the doors, the lift
 * moves only when they are shut, and on arrival the doors open and the rider is let go. The
 * builder test needs no ride; it puts together a lift from templates and looks at the floors that
 * come out.
 */
using Tavrin.Devices;

namespace Tavrin.Tests.Devices;

public class ElevatorTests
{
    static readonly Vec3 Lift = DevicesSample.LiftAt;

    /// <summary>
    /// The caller owns the returned play and has to dispose of it, which the tests do with a using
    /// on a discard-like name.
    /// </summary>
    static (Play play, elevatorSystem lift) Course()
    {
        var play = Play.Scene<DevicesSample>();
        play.Seconds(0.3f);
        return (play, play.Find<elevatorSystem>("Lift"));
    }

    /// <summary>
    /// The floor gives only the height; the place is 2.5 out from the cabin's front, on the
    /// negative Z side.
    /// </summary>
    static Vec3 InFrontOf(elevatorSystem lift, int floor) =>
        Lift + new Vec3(0, DevicesSample.LiftFloors[floor], -Elevators.CabinSize / 2 - 2.5f);

    /// <summary>
    /// Slightly above the cabin's floor, so the hero settles onto it and does not start inside it.
    /// </summary>
    static Vec3 Inside(int floor) => Lift + new Vec3(0, DevicesSample.LiftFloors[floor] + 0.1f, 0.3f);

    [Fact]
    public void A_called_lift_opens_and_a_chosen_floor_is_reached_with_its_doors_shut_on_the_way()
    {
        var (play, lift) = Course();
        using var _ = play;
        var cabinDoor = lift.insideElevatorDoorSystem;
        var groundDoor = lift.floors[0].outsideElevatorDoor.Require<doorSystem>();
        var topDoor = lift.floors[2].outsideElevatorDoor.Require<doorSystem>();

        // Nobody aboard: a choice is refused, a call from the floor's switch opens the doors.
        Assert.False(lift.goToNumberFloor(2));
        play.Teleport(InFrontOf(lift, 0) + new Vec3(2.6f, 0, 1.2f), yaw: 0);
        Assert.True(play.Shows("Call lift"));
        play.Press(Key.E);
        play.Until(() => cabinDoor.isDoorOpened() && groundDoor.isDoorOpened(), seconds: 2);

        play.Teleport(Inside(0), yaw: 0);
        play.Seconds(0.3f);
        // Standing in the open cabin already attaches the hero to it, before any floor is chosen.
        Assert.True(lift.inside && play.Hero.isPlayerSetAsChildOfParent());
        // The floor the lift already stands at is refused even with a rider aboard.
        Assert.False(lift.goToNumberFloor(0));
        Assert.True(lift.goToNumberFloor(2));
        play.Frames();
        // doorsClosed turns true as soon as the shutting begins, while the leaves still move.
        // Whether they are really shut must be asked of the doors, as is done once the lift moves.
        Assert.True(cabinDoor.isDoorClosing() && groundDoor.isDoorClosing() && lift.doorsClosed);
        play.Until(() => lift.moving, seconds: 2);
        Assert.True(cabinDoor.isDoorClosed() && groundDoor.isDoorClosed());

        // On the way the rider keeps to the cabin's floor.
        var start = lift.Transform.PointToLocal(play.Hero.Transform.Position);
        float ride = 0,
            drift = 0;
        play.Until(
            () =>
            {
                // Adds a sixtieth of a second per check, so the total is a true time only while
                // Until checks once a frame at 60 frames a second.
                ride += 1 / 60f;
                drift = MathF.Max(
                    drift,
                    Vec3.Distance(start, lift.Transform.PointToLocal(play.Hero.Transform.Position))
                );
                return !lift.moving;
            },
            seconds: 3
        );
        Assert.InRange(ride, 1.9f, 2.15f);
        Assert.True(drift < 0.05f, $"the rider drifted {drift} in the cabin");
        // The top floor is 40 up and took about two seconds, so the lift travels at about 20 a
        // second.
        Near.Equal(Lift + Vec3.Up * 40, lift.Transform.Position, 0.02f);
        Assert.False(play.Hero.isPlayerSetAsChildOfParent());
        play.Frames();
        Assert.True(cabinDoor.isDoorOpening() && topDoor.isDoorOpening() && !lift.doorsClosed);

        // A floor chosen while the doors still open sends the lift off all the same, with every door shut first.
        play.Seconds(0.3f);
        Assert.True(lift.goToNumberFloor(1));
        play.Until(() => lift.moving, seconds: 2);
        Assert.True(cabinDoor.isDoorClosed() && topDoor.isDoorClosed());
        // One floor is 20 up, half the first ride, so it fits well within two seconds.
        play.Until(() => !lift.moving, seconds: 2);
        Near.Equal(Lift + Vec3.Up * 20, lift.Transform.Position, 0.02f);
        Assert.True(play.Hero.Transform.Position.Y > 19.9f);
        play.Until(cabinDoor.isDoorOpened, seconds: 2);
        Assert.True(lift.floors[1].outsideElevatorDoor.Require<doorSystem>().isDoorOpened());
    }

    [Fact]
    public void A_call_from_another_floor_carries_a_rider_who_stayed_aboard_and_a_locked_door_blocks_calls()
    {
        var (play, lift) = Course();
        using var _ = play;
        play.Teleport(Inside(0));
        play.Seconds(0.3f);

        // A call names its floor by that floor's button object, where a choice inside the cabin
        // goes by number.
        lift.callElevator(lift.floors[2].floorButton);
        play.Until(() => lift.moving, seconds: 2);
        Assert.True(play.Hero.isPlayerSetAsChildOfParent());
        play.Until(() => !lift.moving, seconds: 3);
        Assert.True(play.Hero.Transform.Position.Y > 39.9f, $"{play.Hero.Transform.Position}");

        // With the door of the floor it stands at locked, no call is answered.
        play.Until(lift.insideElevatorDoorSystem.isDoorOpened, seconds: 2);
        lift.floors[2].outsideElevatorDoor.Require<doorSystem>().locked = true;
        lift.callElevator(lift.floors[0].floorButton);
        play.Frames(3);
        // The lock stops the call before anything starts: the doors do not begin to shut and the
        // current floor stays the same.
        Assert.True(lift.lockedElevator && !lift.closingDoors && lift.currentFloor == 2);
    }

    [Fact]
    public void Floors_added_by_the_builder_rise_a_floor_apart_with_their_switch_and_door_and_can_be_taken_out()
    {
        elevatorSystem lift = null!;
        using var play = Play.Stage(_ =>
        {
            var shaft = new SceneObject("Shaft");
            lift = shaft
                .AddChild("Cabin")
                .Add(
                    new elevatorSystem
                    {
                        floorHeight = 4,
                        addSwitchInNewFloors = true,
                        addDoorInNewFloors = true,
                    }
                );
            // Both templates have to be assigned before addNewFloor, which copies a switch and a
            // door for each floor it adds. The switch template carries a simpleSwitch because the
            // builder fills in its target.
            var button = new SceneObject("Switch Template");
            button.Add(new simpleSwitch());
            lift.elevatorSwitchPrefab = button;
            lift.elevatorDoorPrefab = Doors.Parting("Door Template", new(0, 0, 30)).Object;
            lift.addNewFloor();
            lift.addNewFloor();
        });

        Assert.Equal(["Floor 0", "Floor 1"], lift.floors.ConvertAll(static f => f.floorPosition.Object.Name));
        Near.Equal(Vec3.Up * 4, lift.floors[1].floorPosition.Position);
        var second = lift.floors[1];
        Assert.Equal("Elevator Switch 1", second.floorButton.Name);
        // The height is the floor's own, 1 times 4; the other two numbers are the switch's offset
        // from the shaft.
        Near.Equal(new(-5, 4, 6), second.floorButton.Transform.Position);
        // The switch reaches the lift by object and method name, so renaming callElevator would
        // break the floors' switches without a compile error.
        Assert.Equal(
            (lift.Object, "callElevator"),
            (
                second.floorButton.Require<simpleSwitch>().objectToActive,
                second.floorButton.Require<simpleSwitch>().activeFunctionName
            )
        );
        Assert.Equal("Elevator Door 1", second.outsideElevatorDoor.Name);

        // Taken before the removal, since the list no longer leads to the floor afterwards; the
        // frame that follows lets the destruction take effect.
        var pose = second.floorPosition.Object;
        lift.removeFloor(1);
        play.Frames();
        Assert.True(pose.IsDestroyed);
        lift.removeAllFloors();
        Assert.Empty(lift.floors);
    }
}
