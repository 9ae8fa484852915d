/*
 * Builds two separate machines and wires them with events, so that after the build they run
 * without further calls from here. On the rail, the block reaching its end raises the connected
 * event, which starts the fan. At the gearbox, the socket reports a placed gear, Seat hands that
 * gear to the mechanism and switches it on, and the device's unlock event raises the hatch. The
 * positions at the top anchor each machine's parts.
 */
using Tavrin.Devices;
using Tavrin.SceneTools;

namespace Tavrin.Content;

// To the far right: a block to push along its rail until it engages and starts a fan, and a gear to carry to its
// socket, which turns the wheel and opens a hatch once it sits upright.
public sealed partial class HelpersSample
{
    /// <summary>
    /// The block travels 5 along z between these two points. The side beams in Rail have a fixed
    /// length and offset, so change them together with these.
    /// </summary>
    public static readonly Vec3 RailStart = new(17, 0, 16);
    public static readonly Vec3 RailEnd = new(17, 0, 21);
    public static readonly Vec3 GearAt = new(13.5f, 0, 21);
    public static readonly Vec3 SocketAt = new(17, 0, 25);

    static void Mechanisms()
    {
        Rail();
        Gearbox();
        Scenery.Sign(
            new(13, 0, 16.5f),
            $"Mechanisms\nAim at the block, grab it ({KeyOf(Controls.Grab)})\nand look along its rail;\ncarry the gear to the socket",
            -40
        );
    }

    static void Rail()
    {
        // The centre lies at z 16 - 0.5 + 2.75 = 18.25, so a beam 6.5 long runs from 15 to 21.5,
        // past both ends of the block's travel.
        foreach (float side in (float[])[-0.45f, 0.45f])
            Scenery
                .Block(RailStart + new Vec3(side, 0, -0.5f), new(0.1f, 0.1f, 6.5f), Theme.Raised)
                .Transform.Position += Vec3.Forward * 2.75f;
        var block = Throwables.LooseCrate(RailStart, 0.7f, weight: 20, color: Theme.Cool);
        block.Name = "Rail Block";
        // Kinematic and without gravity, the block is not dropped or shoved by physics, which
        // leaves its movement to the rail mechanism.
        var body = block.Require<Body>();
        (body.UseGravity, body.Kinematic) = (false, true);

        var fan = Scenery.Block(RailEnd + new Vec3(0, 0, 1.6f), new(0.3f, 1.8f, 0.3f), Theme.Raised);
        var blades = fan.AddChild("Fan Blades", new(0, 1.9f, -0.2f));
        blades.AddMesh(
            Meshes.Cached(
                "Fan Blades",
                static shape => shape.Box(Vec3.Zero, new(1.6f, 0.16f, 0.04f)).Box(Vec3.Zero, new(0.16f, 1.6f, 0.04f))
            ),
            Materials.Matte
        );
        // The blades start still; the rail's connected event turns them on.
        var spin = blades.Add(
            new rotateObjects
            {
                direccion = Vec3.Forward,
                speed = 240,
                rotationEnabled = false,
            }
        );

        // Both ends are separate marker objects, so they stay put while the block moves. The end
        // is raised 0.35, half the crate's 0.7 side, to keep the block's centre level along the
        // way. A block let go early slides back to the start.
        var rail = block.Add(
            new railMechanism
            {
                objectOnRail = block.Transform,
                initialPositionTransform = new SceneObject(
                    "Rail Start",
                    localPosition: block.Transform.Position
                ).Transform,
                finalPosition = new SceneObject("Rail End", localPosition: RailEnd + Vec3.Up * 0.35f).Transform,
                resetToInitialPositionOndrop = true,
                resetToInitialPositionSpeed = 1.5f,
                displaceRailSpeed = 1.2f,
            }
        );
        rail.eventOnMechanismConnected.Add(spin, static s => s.enableRotation());
    }

    static void Gearbox()
    {
        Scenery.Block(GearAt, new(0.8f, 0.9f, 0.8f), Scenery.Palette.Wood);
        // The table is 0.9 high and the gear's radius 0.35, so a centre at 1.3 leaves the rim
        // about 0.05 clear of the top.
        var gear = new SceneObject("Gear", localPosition: GearAt + Vec3.Up * 1.3f);
        gear.AddMesh(
            Meshes.Cached(
                "Gear",
                static shape => shape.Cylinder(new(0, 0, -0.06f), new(0, 0, 0.06f), 0.35f, sides: 12)
            ),
            Materials.Glossy
        );
        gear.Add(new SphereCollider { Radius = 0.35f });
        gear.MakeGrabbable(4);
        gear.Add(new rotatoryGear());

        var post = Scenery.Block(SocketAt, new(1.2f, 2.4f, 0.4f), Theme.Raised);
        post.Name = "Gear Post";
        var wheel = post.AddChild("Wheel", new(0, 2.7f, 0));
        wheel.AddMesh(
            Meshes.Cached(
                "Wheel",
                static shape => shape.Cylinder(new(0, 0, -0.05f), new(0, 0, 0.05f), 0.6f, sides: 10)
            ),
            Materials.Matte
        );
        var seat = post.AddChild("Gear Seat", new(0, 1.4f, -0.3f));
        // It has no gear yet: Seat supplies one when the socket reports it.
        var mechanism = seat.Add(
            new mechanismPart
            {
                enableRotation = true,
                mechanimType = 1,
                rotor = wheel,
                rotateDirection = Vec3.Forward,
                rotationSpeed = 60,
            }
        );
        // Shares the seat with the mechanism. Nothing in this method unlocks it; its unlock event
        // is hooked to the hatch at the end.
        var device = seat.Add(new electronicDevice());
        // The mouth sits 1.2 before the seat with a radius of 0.6, so the trigger covers 1.8 to
        // 0.6 in front of it and meets the gear before the seat does.
        var socket = seat.AddChild("Socket Mouth", new(0, 0, -1.2f));
        socket.Add(new SphereCollider { Radius = 0.6f, IsTrigger = true });
        socket.Layer = Layers.IgnoreRaycast;
        var put = socket.Add(
            new putGear
            {
                initPos = socket,
                finalPos = seat,
                parent = seat,
            }
        );
        // The socket is passed along so that Seat can read its gear at the moment of placing, as
        // none is known while wiring.
        put.eventOnGearPlaced.Add(mechanism, put, static (m, p) => Seat(m, p));

        var hatch = Scenery.Block(SocketAt + new Vec3(1.2f, 0, 0), new(1, 2, 0.2f), Theme.Accent);
        hatch.Name = "Hatch";
        // Both targets are worked out from where the hatch stands now, so place it before this.
        // Open lies 2.1 higher, which lifts the 2-high hatch 0.1 clear of its own opening. The
        // name "Open" is what the unlock handler asks for.
        var slide = hatch.Add(
            new moveObjectSmoothlySystem
            {
                objectPositionStateInfoList =
                [
                    new()
                    {
                        Name = "Shut",
                        targetPosition = hatch.Transform.LocalPosition,
                        movementSpeed = 2,
                        isCurrentPosition = true,
                    },
                    new()
                    {
                        Name = "Open",
                        targetPosition = hatch.Transform.LocalPosition + Vec3.Up * 2.1f,
                        movementSpeed = 2,
                    },
                ],
            }
        );
        device.unlockFunctionCall.Add(slide, static s => s.moveObjectToPosition("Open"));
    }

    static void Seat(mechanismPart mechanism, putGear socket)
    {
        // The gear goes in before the mechanism is switched on, since activating first would start
        // it with no gear set.
        mechanism.gear = socket.gear;
        mechanism.setGearActivatedState(true);
    }
}
