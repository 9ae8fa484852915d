using Tavrin.Core;
using Tavrin.Vehicles;

namespace Tavrin.Content;

/// <summary>
/// A small rear-driven car: a box body that takes the knocks, four sprung wheels, a leaning shell for looks, and the
/// tyre marks it leaves. Its hub and seats come with the parts of the game that get a driver in.
/// </summary>
public static class Cars
{
    const float WheelRadius = 0.36f;
    const float Travel = 0.25f;
    const float Track = 0.82f;
    const float Wheelbase = 1.35f;

    static readonly Color Paint = new(0.78f, 0.22f, 0.16f);
    static readonly Color Tyre = new(0.12f, 0.12f, 0.13f);
    static readonly Color Rim = new(0.7f, 0.72f, 0.75f);

    /// <summary>A parked car, nose along its forward.</summary>
    public static carController Car(string name, Vec3 position, skidsManager skids, float yaw = 0)
    {
        var car = new SceneObject(name, localPosition: position);
        car.Transform.LocalEulerAngles = new(0, yaw, 0);
        // The wheel tops sit inside the body's box, which the wheels' own rays then pass through.
        car.Add(new BoxCollider { Center = Vec3.Up * 0.55f, Size = new(1.8f, 0.7f, 4.1f) });
        car.Add(new BoxCollider { Center = new(0, 1.15f, -0.3f), Size = new(1.5f, 0.5f, 2f) });
        var body = car.Add(new Body { Mass = 1200, AngularDrag = 0.5f });

        var chassis = car.AddChild("Chassis");
        chassis.AddMesh(Shell(), Materials.Glossy);
        var com = car.AddChild("COM", new(0, 0.35f, 0.1f));

        var controller = car.Add(
            new carController
            {
                skidMarksManager = skids,
                mainRigidbody = body,
                vehicleControllerSettings = new() { maxForwardSpeed = 130, canJump = false },
                settings = new()
                {
                    engineTorque = 700,
                    rearEngineTorque = 700,
                    steerAngleLimit = 32,
                    highSpeedSteerAngle = 10,
                    highSpeedSteerAngleAtSpeed = 100,
                    maxBackWardSpeed = 30,
                    brake = 2000,
                    antiRoll = 10000,
                    chassisLean = new(1.5f, 1),
                    chassisLeanLimit = 4,
                    layer = GameLayers.World,
                },
                otherCarParts = new() { COM = com.Transform, chassis = chassis },
                gearsList =
                [
                    new() { Name = "First", gearSpeed = 30 },
                    new() { Name = "Second", gearSpeed = 60 },
                    new() { Name = "Third", gearSpeed = 90 },
                    new() { Name = "Fourth", gearSpeed = 200 },
                ],
            }
        );
        foreach (var (x, z, front) in new[] { (-1, 1, true), (1, 1, true), (-1, -1, false), (1, -1, false) })
            controller.wheelsList.Add(Wheel(car, new(x * Track, 0.35f, z * Wheelbase), front, left: x < 0));

        controller.mainInputActionManager = car.Add(new inputActionManager());
        controller.mainVehicleHUDManager = car.Add(
            new vehicleHUDManager
            {
                vehicleName = name,
                healthAmount = 100,
                maxHealthAmount = 100,
                mainRigidbody = body,
                mainVehicleController = controller,
                vehicleRadius = 2.2f,
            }
        );
        return controller;
    }

    static carController.Wheels Wheel(SceneObject car, Vec3 at, bool front, bool left)
    {
        var name = $"{(front ? "Front" : "Rear")} {(left ? "Left" : "Right")} Wheel";
        var collider = car.AddChild(name, at)
            .Add(
                new WheelCollider
                {
                    Radius = WheelRadius,
                    SuspensionDistance = Travel,
                    Mass = 25,
                    Suspension = new(32000, 3800, 0.4f),
                    // A tyre that lets go under power keeps most of its grip, so a spinning wheel comes back.
                    ForwardFriction = new(0.4f, 1, 0.8f, 0.75f),
                    Layers = GameLayers.World,
                }
            );
        var mesh = car.AddChild($"{name} Mesh", at + Vec3.Down * Travel);
        mesh.AddMesh(WheelMesh(), Materials.Matte);
        return new()
        {
            Name = name,
            wheelCollider = collider,
            wheelMesh = mesh,
            steerable = front,
            powered = !front,
            leftSide = left,
            rightSide = !left,
        };
    }

    static Mesh Shell() =>
        Meshes.Cached(
            "Car Shell",
            shape =>
                shape
                    .Paint(Paint)
                    .Box(new(0, 0.62f, 0), new(1.78f, 0.55f, 4.1f), bevel: 0.08f)
                    .Box(new(0, 1.12f, -0.35f), new(1.5f, 0.5f, 2.0f), bevel: 0.1f, taper: 0.85f)
                    .Paint(new Color(0.2f, 0.28f, 0.35f))
                    .Box(new(0, 1.14f, -0.35f), new(1.52f, 0.36f, 1.7f), taper: 0.85f)
                    .Paint(new Color(0.95f, 0.9f, 0.7f), glow: 0.6f)
                    .Box(new(-0.6f, 0.66f, 2.04f), new(0.3f, 0.12f, 0.05f))
                    .Box(new(0.6f, 0.66f, 2.04f), new(0.3f, 0.12f, 0.05f))
        );

    static Mesh WheelMesh() =>
        Meshes.Cached(
            "Car Wheel",
            shape =>
                shape
                    .Paint(Tyre)
                    .Cylinder(new(-0.12f, 0, 0), new(0.12f, 0, 0), WheelRadius, sides: 14)
                    .Paint(Rim)
                    .Cylinder(new(-0.125f, 0, 0), new(0.125f, 0, 0), WheelRadius * 0.55f, sides: 8)
        );
}
