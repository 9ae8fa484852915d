/*
 * Builds two fixed posts that a rider can man: a turret whose head turns, and a lookout chair that
 * stays still. Each public method starts a VehicleFrame, makes its body kinematic, adds colliders
 * and meshes, then sets up the camera rig and the seat, adds a controller and hands it to Finish,
 * whose result it returns. The private methods draw the meshes, cached by key, and their measures
 * have to agree with the colliders, pivots and seats placed above them.
 */
using Tavrin.Vehicles;

namespace Tavrin.Content;

/// <summary>
/// A gun emplacement on a pedestal: its head turns with the gunner, who sits behind a shield plate, toward where the
/// camera looks or by A and D. Its weapons go on the barrel's pivot, which tilts up and down.
/// </summary>
public static class GunEmplacements
{
    static readonly Color Steel = new(0.36f, 0.4f, 0.36f);
    static readonly Color Dark = new(0.16f, 0.17f, 0.18f);

    /// <summary>The head's turning limits, in degrees to the left and to the right.</summary>
    public static readonly Vec2 Limits = new(90, 90);

    /// <summary>
    /// The parts form a chain of parents: the pedestal stays on the vehicle, the head sits on top
    /// of it, and the shield, barrel pivot and seat hang from the head. Whatever should turn with
    /// the gunner belongs under the head.
    /// </summary>
    public static turretController Turret(string name, Vec3 position, float yaw = 0)
    {
        var frame = new VehicleFrame(name, position, yaw, mass: 800, useRadius: 2.4f, health: 400);
        // Kinematic, so that collisions and gravity do not shift the emplacement.
        frame.Body.Kinematic = true;
        frame.Hull("Pedestal", new BoxCollider { Center = Vec3.Up * 0.55f, Size = new(1.2f, 1.1f, 1.2f) });
        frame.Vehicle.AddChild("Pedestal Mesh").AddMesh(PedestalMesh(), Materials.Matte);

        // The pedestal's box is centred at 0.55 and 1.1 tall, so its top is at 1.1, where the head
        // starts.
        var head = frame.Vehicle.AddChild("Head", Vec3.Up * 1.1f);
        head.AddMesh(HeadMesh(), Materials.Glossy);
        var hull = frame.Hull(
            "Shield",
            new BoxCollider { Center = new(0, 0.55f, 0.55f), Size = new(1.6f, 1.1f, 0.3f) }
        );
        // The box is measured from the head, not the ground, so the local pose is kept: its
        // centre, 0.55 up, ends at 1.1 + 0.55 = 1.65 above the foot. It lies over the plate in
        // HeadMesh and turns with it.
        hull.Transform.SetParent(head.Transform, keepWorldPose: false);
        var barrel = head.AddChild("Barrel Pivot", new(0, 0.65f, 0.6f));
        barrel.AddMesh(BarrelMesh(), Materials.Matte);
        frame.Hub.passengersParent = head.Transform;

        frame.Rig(height: 2.2f, distance: 5, eye: new(0, 2.4f, -0.6f), steer: true, pitch: new(25, 45));
        var seat = frame.Seat(new(0, 0.55f, -0.75f), exitSide: 1.9f);
        // Unlike the shield, the seat was placed from the vehicle's origin, so it keeps its world
        // pose and only its parent changes.
        seat.vehicleSeatInfo.seatTransform.SetParent(head.Transform, keepWorldPose: true);

        var controller = frame.Vehicle.Add(
            new turretController
            {
                vehicleParts = new() { chassis = head },
                settings = new()
                {
                    turretCanRotate = true,
                    rotationLimited = true,
                    rotationSpeed = 2,
                    smoothRotationSpeed = 5,
                    clampTiltXTurret = Limits,
                },
            }
        );
        controller.settings.vehicleCamera = frame.Camera.Object;
        return frame.Finish(controller);
    }

    /// <summary>
    /// A spotter's chair high on a frame, that does not move: a seat and a view over the field, with the hub, camera and
    /// weapons slot of any vehicle.
    /// </summary>
    public static dummyVehicleController Lookout(string name, Vec3 position, float yaw = 0)
    {
        // Colliders, mesh, camera and seat are all measured from this height, so changing it moves
        // them together.
        const float Height = 3.2f;
        var frame = new VehicleFrame(name, position, yaw, mass: 300, useRadius: 2.2f);
        frame.Body.Kinematic = true;
        // Centred at half the height, the box runs from the ground to 3.2. Its half width of 0.7
        // takes in the legs, whose feet stand 0.6 out.
        frame.Hull("Frame", new BoxCollider { Center = Vec3.Up * (Height / 2), Size = new(1.4f, Height, 1.4f) });
        frame.Vehicle.AddChild("Frame Mesh").AddMesh(LookoutMesh(Height), Materials.Matte);
        frame.Rig(height: Height + 1.6f, distance: 4, eye: new(0, Height + 1.2f, 0));
        // The platform's slab is 0.1 thick about the frame's height, so its upper face, and the
        // seat with it, is at 3.25.
        var seat = frame.Seat(new(0, Height + 0.05f, 0), exitSide: 1.6f);
        // Getting down leaves the rider at the foot of the frame.
        seat.vehicleSeatInfo.leftGetOffPosition.LocalPosition = new(-1.6f, 0.1f, 0);
        seat.vehicleSeatInfo.rightGetOffPosition.LocalPosition = new(1.6f, 0.1f, 0);
        return frame.Finish(frame.Vehicle.Add(new dummyVehicleController()));
    }

    /// <summary>
    /// The height is part of the key, so frames of different heights do not share a mesh. Mirror
    /// repeats the two beams on the other side, which makes four legs leaning in from 0.6 to 0.45.
    /// </summary>
    static Mesh LookoutMesh(float height) =>
        Meshes.Cached(
            ("Lookout", height),
            shape =>
                shape
                    .Paint(Steel)
                    .Mirror(s =>
                        s.Beam(new(0.6f, 0, 0.6f), new(0.45f, height, 0.45f), 0.09f)
                            .Beam(new(0.6f, 0, -0.6f), new(0.45f, height, -0.45f), 0.09f)
                    )
                    .Paint(Dark)
                    .Box(new(0, height, 0), new(1.2f, 0.1f, 1.2f), bevel: 0.02f)
                    .Box(new(0, height + 0.45f, 0), new(0.6f, 0.08f, 0.55f), bevel: 0.02f)
                    .Box(new(0, height + 0.8f, -0.3f), new(0.6f, 0.7f, 0.08f), bevel: 0.02f)
        );

    /// <summary>
    /// The column ends at 1.05 and the collar starts at 1.0, an overlap that leaves no gap. The
    /// collar's top at 1.1 meets the head.
    /// </summary>
    static Mesh PedestalMesh() =>
        Meshes.Cached(
            "Turret Pedestal",
            shape =>
                shape
                    .Paint(Dark)
                    .Cylinder(Vec3.Zero, Vec3.Up * 0.2f, 0.9f, sides: 16)
                    .Paint(Steel)
                    .Cylinder(Vec3.Up * 0.2f, Vec3.Up * 1.05f, 0.45f, 0.38f, sides: 14)
                    .Paint(Dark)
                    .Cylinder(Vec3.Up * 1.0f, Vec3.Up * 1.1f, 0.6f, sides: 16)
        );

    /// <summary>
    /// Measured from the head's origin. The plate shares its centre, width and height with the
    /// shield's collider, and the chair's pad is at the seat's depth, -0.75, so move them together.
    /// </summary>
    static Mesh HeadMesh() =>
        Meshes.Cached(
            "Turret Head",
            shape =>
                shape
                    .Paint(Steel)
                    .Box(new(0, 0.55f, 0.55f), new(1.6f, 1.1f, 0.14f), bevel: 0.04f, taper: 0.85f)
                    .Box(new(0, 0.2f, 0), new(1.1f, 0.3f, 1.3f), bevel: 0.05f)
                    .Paint(Dark)
                    .Box(new(0, 0.45f, -0.75f), new(0.5f, 0.08f, 0.45f), bevel: 0.02f)
                    .Box(new(0, 0.75f, -0.98f), new(0.5f, 0.5f, 0.08f), bevel: 0.02f)
        );

    /// <summary>
    /// The origin is the pivot that the barrels tilt about, inside the breech block. The barrels
    /// start at 0.3, just within the block's front face at 0.35, and wider muzzle rings cover their
    /// last stretch.
    /// </summary>
    static Mesh BarrelMesh() =>
        Meshes.Cached(
            "Turret Barrels",
            shape =>
                shape
                    .Paint(Dark)
                    .Box(new(0, 0, 0.1f), new(0.55f, 0.3f, 0.5f), bevel: 0.04f)
                    .Mirror(s => s.Cylinder(new(0.16f, 0, 0.3f), new(0.16f, 0, 1.8f), 0.06f, sides: 10))
                    .Paint(Steel)
                    .Mirror(s => s.Cylinder(new(0.16f, 0, 1.7f), new(0.16f, 0, 1.85f), 0.085f, sides: 10))
        );
}
