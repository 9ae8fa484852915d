using Tavrin.Devices;

namespace Tavrin.Content;

/// <summary>Devices that move the world: doors that open as a character comes near, one that is locked, one that swings, one behind a panel.</summary>
public sealed class DevicesSample : HeroSample
{
    public override string Name => "sample-devices";

    /// <summary>The line of the wall that the doors stand in.</summary>
    public const float WallZ = 8;

    /// <summary>Where each door stands along the wall.</summary>
    public const float TriggerX = -9,
        LockedX = -3,
        TwoWayX = 3,
        HologramX = 9;

    /// <summary>Where the switch of the locked door stands.</summary>
    public static readonly Vec3 SwitchAt = new(LockedX + 1.8f, 0, WallZ - 3.2f);

    /// <summary>Where the lift's shaft stands, behind the wall, and the heights of its floors.</summary>
    public static readonly Vec3 LiftAt = new(-12, 0, 16);
    public static readonly float[] LiftFloors = [0, 20, 40];

    protected override float Reach => 30;

    protected override void Furnish(CharacterRig hero)
    {
        Scenery.Floor(new(0, 0.02f, 10), new(32, 20)).SoundsLike(SoundSurface.Concrete);
        Scenery.Sign(new(-6.5f, 0, 2.5f), "Doors\nWalk up to each one", -35);
        DoorWall();

        Doors.Sliding("Trigger Door", new(TriggerX, 0, WallZ));
        Label(TriggerX, "Trigger door\nSlides open as you come,\nshuts once all have gone");

        var locked = Doors.Sliding("Locked Door", new(LockedX, 0, WallZ));
        locked.locked = true;
        Label(LockedX, "Locked Door\nThe switch unlocks it\nand locks it again");
        var lever = Scenery.Block(SwitchAt, new(0.3f, 1.1f, 0.3f), Theme.Danger);
        lever.Name = "Door Switch";
        lever.Usable("Unlock", "Lock").OnUse(locked, static (door, unlock) => Toggle(door, unlock));

        Doors.Swinging("Two-way Door", new(TwoWayX, 0, WallZ));
        Label(TwoWayX, "Two-way door\nSwings away from you,\nfrom either side");

        Doors.Hologram("Hologram Door", new(HologramX, 0, WallZ));
        Label(HologramX, "Hologram door\nUse the panel: it fades,\nand the door opens");

        Elevators.Shaft("Lift", LiftAt, LiftFloors);
        Scenery.Sign(LiftAt + new Vec3(3.5f, 0, -4), "Lift\nCall it, step in\nand choose a floor", -20);
    }

    static void Label(float doorX, string text) => Scenery.Sign(new(doorX - 3, 0, WallZ - 1.2f), text);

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
        float[] openings = [TriggerX, LockedX, TwoWayX, HologramX];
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
