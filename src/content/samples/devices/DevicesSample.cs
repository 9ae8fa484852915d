using Tavrin.Devices;

namespace Tavrin.Content;

/// <summary>Devices that move the world: doors that open as a character comes near, one that is locked, one that swings.</summary>
public sealed class DevicesSample : HeroSample
{
    public override string Name => "sample-devices";

    /// <summary>The line of the wall that the doors stand in.</summary>
    public const float WallZ = 8;

    protected override float Reach => 30;

    protected override void Furnish(CharacterRig hero)
    {
        Scenery.Floor(new(0, 0.02f, 10), new(26, 20)).SoundsLike(SoundSurface.Concrete);
        Scenery.Sign(new(-3, 0, 1), "Doors\nWalk up to each one", -30);
        DoorWall();

        Doors.Sliding("Trigger Door", new(-6, 0, WallZ));
        Scenery.Sign(new(-9.6f, 0, WallZ - 1.6f), "Trigger door\nSlides open as you come,\nshuts once all have gone");

        var locked = Doors.Sliding("Locked Door", new(0, 0, WallZ));
        locked.locked = true;
        Scenery.Sign(new(-3.4f, 0, WallZ - 1.6f), "Locked Door\nThe switch unlocks it\nand locks it again");
        var lever = Scenery.Block(new(2.2f, 0, WallZ - 2.5f), new(0.3f, 1.1f, 0.3f), Theme.Danger);
        lever.Name = "Door Switch";
        lever.Usable("Unlock", "Lock").OnUse(locked, static (door, unlock) => Toggle(door, unlock));

        Doors.Swinging("Two-way Door", new(6, 0, WallZ));
        Scenery.Sign(new(9.6f, 0, WallZ - 1.6f), "Two-way door\nSwings away from you,\nfrom either side");
    }

    static void Toggle(doorSystem door, bool unlock)
    {
        if (unlock)
            door.unlockDoor();
        else
            door.lockDoor();
    }

    /// <summary>A wall across the yard whose only ways through are the three doors.</summary>
    static void DoorWall()
    {
        const float Height = 3;
        float half = Doors.LeafSize.X / 2;
        float[] openings = [-6, 0, 6];
        float from = -13;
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
        Scenery.Wall(new(from, 0, WallZ), new(13, 0, WallZ), Height);
    }
}
