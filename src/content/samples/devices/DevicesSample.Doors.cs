using Tavrin.Characters;
using Tavrin.Devices;

namespace Tavrin.Content;

// The wall across the yard, with a door of each kind.
public sealed partial class DevicesSample
{
    /// <summary>Where each door stands along the wall.</summary>
    public const float TriggerX = -9,
        LockedX = -3,
        TwoWayX = 3,
        HologramX = 9,
        GrabbedX = 13.5f;

    /// <summary>Where the switch of the locked door stands.</summary>
    public static readonly Vec3 SwitchAt = new(LockedX + 1.8f, 0, WallZ - 3.2f);

    static void DoorCourse()
    {
        DoorWall();

        Doors.Sliding("Trigger Door", new(TriggerX, 0, WallZ));
        Label(TriggerX, "Trigger door\nSlides open as you come,\nshuts once all have gone");

        var locked = Doors.Sliding("Locked Door", new(LockedX, 0, WallZ));
        locked.locked = true;
        SayWhenLocked(locked);
        // Short of the next door, and clear of the ability pad at the left of the opening view.
        Label(LockedX + 1.4f, "Locked Door\nThe switch unlocks it\nand locks it again");
        var lever = Scenery.Block(SwitchAt, new(0.3f, 1.1f, 0.3f), Theme.Danger);
        lever.Name = "Door Switch";
        lever.Usable("Unlock", "Lock").OnUse(locked, static (door, unlock) => Toggle(door, unlock));

        Doors.Swinging("Two-way Door", new(TwoWayX, 0, WallZ));
        Label(TwoWayX, "Two-way door\nSwings away from you,\nfrom either side");

        Doors.Hologram("Hologram Door", new(HologramX, 0, WallZ));
        // Turned to face one at the door's panel, and so edge-on to the start, where it stood just left of the map.
        Label(HologramX, "Hologram door\nUse the panel: it fades,\nand the door opens", yaw: -62);

        Doors.Grabbed("Heavy Door", new(GrabbedX, 0, WallZ));
        // Beside the door on the far side from the hologram's, as the others' are: a hero pulling it open backs
        // straight away from it.
        Scenery.Sign(
            new(GrabbedX + 3, 0, WallZ - 1.2f),
            $"Heavy door\nAim at it, grab it ({Controls.Grab.Said})\nand pull it open"
        );
    }

    /// <summary>Tells a player who comes up to the door while it is locked that it is.</summary>
    static void SayWhenLocked(doorSystem door)
    {
        var sensor = PlayerSensor.Add(door.Object, 2.5f);
        sensor.Transform.LocalPosition = new(0, 1, -1.5f);
        sensor.Entered.Add(
            door,
            static (d, player) =>
            {
                if (d.locked && usingDevicesSystem.TryFind(player, out var devices))
                    devices.checkShowObjectMessage("Locked Door", 2);
            }
        );
    }

    static void Label(float doorX, string text, float yaw = 0) =>
        Scenery.Sign(new(doorX - 3, 0, WallZ - 1.2f), text, yaw);

    static void Toggle(doorSystem door, bool unlock)
    {
        if (unlock)
            door.unlockDoor();
        else
            door.lockDoor();
    }

    /// <summary>A wall across the yard whose only ways through are the doors.</summary>
    static void DoorWall()
    {
        const float Height = 3;
        float half = Doors.LeafSize.X / 2;
        float[] openings = [TriggerX, LockedX, TwoWayX, HologramX, GrabbedX];
        float from = -16;
        foreach (var x in openings)
        {
            Scenery.Wall(new(from, 0, WallZ), new(x - half, 0, WallZ), Height);
            var lintelHeight = Height - Doors.LeafSize.Y;
            Scenery.Block(
                new(x, Doors.LeafSize.Y, WallZ),
                new(Doors.LeafSize.X, lintelHeight, 0.5f),
                Scenery.Palette.Stone
            );
            from = x + half;
        }
        Scenery.Wall(new(from, 0, WallZ), new(16, 0, WallZ), Height);
    }
}
