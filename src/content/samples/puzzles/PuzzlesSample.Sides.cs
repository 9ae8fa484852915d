using Tavrin.Devices;

namespace Tavrin.Content;

// To the sides: a crate to drive from afar, a camera desk, the drag-and-place table, the laser room and the props.
public sealed partial class PuzzlesSample
{
    public static readonly Vec3 CrateAt = new(-12, 0, -1),
        DeskAt = new(12, 0, 0),
        SecurityCameraAt = new(15.5f, 3, 8),
        TableAt = new(10, 0, -5),
        LaserAt = new(9, 0, -12),
        LaserDoorAt = new(12.5f, 0, -16),
        RedReceiverAt = new(15, 0, -12),
        BlueReceiverAt = new(15, 0, -9.5f),
        CubeAt = new(12, 0, -14),
        PropsAt = new(-13, 0, -11);

    static readonly Color Red = Color.Hex(0xFF3B30),
        Blue = Color.Hex(0x3B8BFF);

    static void SideCourses(CharacterRig hero)
    {
        Remote.Equip(hero);
        // In the laser room the shield meets a beam, and a power aimed while it holds the light sends it on.
        var beam = Lasers.EquipPlayerLaser(hero);
        hero.AddPowerShield(hero.AddPowers(Power.Bolt), beam);

        var crate = Throwables.LooseCrate(CrateAt, 0.7f, 7);
        crate.Name = "Remote Crate";
        crate.Overridable();
        Scenery.Sign(
            CrateAt + new Vec3(1.6f, 0, -1.2f),
            "Crate\nLook at it and press '\nto roll it; ' again to stop",
            30
        );

        var picture = new RenderTexture(368, 216);
        var camera = SecurityCameras.Camera("Security Camera", SecurityCameraAt, -135, picture);
        SecurityCameras.Desk("Camera Desk", DeskAt, 90, camera, picture);
        // Faced to one at the desk, and edge-on to the start: faced toward it, a turn of the view right brought it under
        // the mini map.
        Scenery.Sign(
            DeskAt + new Vec3(-1.5f, 0, 1.6f),
            "Camera desk\nDrag the stick; hold\nthe green or gold button",
            155
        );

        Puzzles.DragAndPlace("Puzzle Table", TableAt, 180);
        Scenery.Sign(
            TableAt + new Vec3(-1.8f, 0, 1.4f),
            $"Puzzle table\nDrag each block to its\nslot{ControlWords.Where($"; {Controls.RotateObject.Said} turns the blue")}",
            160
        );

        LaserRoom();
        Toys(hero);
    }

    static void LaserRoom()
    {
        // The back wall has a door that opens while the red receiver is lit, onto a nook behind it.
        Scenery.Wall(new(8, 0, -16), new(11.5f, 0, -16), 2.6f);
        Scenery.Wall(new(13.5f, 0, -16), new(16.5f, 0, -16), 2.6f);
        var door = Doors.Sliding("Laser Door", LaserDoorAt);
        (door.locked, door.openDoorWhenUnlocked) = (true, true);
        Scenery.Floor(LaserDoorAt + new Vec3(0, 0.02f, -1.6f), new(3, 3));
        Scenery.Wall(new(11.25f, 0, -16), new(11.25f, 0, -19), 2.6f);
        Scenery.Wall(new(13.75f, 0, -16), new(13.75f, 0, -19), 2.6f);
        Scenery.Wall(new(11.25f, 0, -19), new(13.75f, 0, -19), 2.6f);

        Lasers.Emitter("Red Laser", LaserAt, 90, Red, laserDevice.laserType.refraction);
        var lamp = Scenery.Lamp(RedReceiverAt + new Vec3(0.8f, 0, 1.2f), lit: true);
        lamp.Name = "Receiver Lamp";
        var relay = lamp.Add(new PoweredLamp { door = door });
        Lasers.Receiver("Red Receiver", RedReceiverAt, Red, relay.Object, nameof(PoweredLamp.setPowered));
        Lasers.Receiver("Blue Receiver", BlueReceiverAt, Blue);
        Lasers.Cube("Blue Cube", CubeAt, Blue);
        Lasers.Mirror(new(12, 0, -9), 45);
        Lasers.BounceDial("Bounce Dial", LaserAt + new Vec3(0, 0, 2.5f), 90);
        var label = new SceneObject("Laser Room Label", localPosition: LaserAt + new Vec3(1.5f, 2.2f, 0.8f));
        label.Add(
            new TextRenderer
            {
                Size = 0.25f,
                Color = Theme.Accent,
                FacesCamera = true,
            }
        );
        label.Add(
            new Text
            {
                Value =
                    "Laser room|With the shield chosen, step into a beam;|aim a power at its colour.|Red opens the door",
            }
        );
        label.Add(new SphereCollider { Radius = 4, IsTrigger = true });
        label.Layer = Layers.IgnoreRaycast;
        label.Add(new setText());
    }

    static void Toys(CharacterRig hero)
    {
        Scenery.Sign(PropsAt + new Vec3(2.5f, 0, 1.2f), "Toys\nA turret that unfolds,\nplanets, a laser sight", 150);
        Props.ToyTurret("Toy Turret", PropsAt);
        Props.Planets("Orrery", PropsAt + new Vec3(-2.2f, 0, 0));
        Props.LaserSight("Laser Sight", PropsAt + new Vec3(2, 0, -1.5f), hero.View.Transform);
        Props.Spikes("Spikes", PropsAt + new Vec3(0, 0, 3));
    }

    /// <summary>Lights while its receiver is powered, and holds a door open meanwhile.</summary>
    public sealed class PoweredLamp : Component
    {
        public doorSystem? door;

        protected override void OnStart() => setPowered(false);

        public void setPowered(bool powered)
        {
            foreach (var light in GetAllInChildren<Light>(includeInactive: true))
                light.Enabled = powered;
            if (door == null)
                return;
            if (powered)
                door.unlockDoor();
            else if (!door.locked)
                door.lockDoor();
        }
    }
}
