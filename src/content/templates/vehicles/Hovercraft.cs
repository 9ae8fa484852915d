using Tavrin.Core;
using Tavrin.Vehicles;

namespace Tavrin.Content;

/// <summary>
/// A hovercraft on a cushion of four lift engines inside its skirt, pushed by the ducted fan at its stern, which spins
/// with its power. It floats over ground and water alike. The driver sits at the front with a lever in each hand.
/// </summary>
public static class Hovercraft
{
    /// <summary>Metres that each lift engine's ray reaches below the hull.</summary>
    public const float LiftReach = 1.6f;

    static readonly Color Hull = new(0.86f, 0.5f, 0.14f);
    static readonly Color Skirt = new(0.14f, 0.14f, 0.16f);
    static readonly Color Trim = new(0.9f, 0.9f, 0.86f);

    /// <summary>What the lift engines stand on: the ground, and the top of any water.</summary>
    public static LayerMask Surfaces => GameLayers.World | LayerMask.Of(GameLayers.Water);

    public static hoverCraftController Craft(string name, Vec3 position, float yaw = 0)
    {
        var frame = new VehicleFrame(name, position, yaw, mass: 500, useRadius: 2.6f, health: 300);
        frame.Body.AngularDrag = 1.5f;
        frame.Body.Drag = 0.3f;
        frame.Hull(
            "Hull",
            new BoxCollider { Center = new(0, 0.45f, 0), Size = new(2.1f, 0.5f, 3.4f) },
            new BoxCollider { Center = new(0, 1.1f, -1.4f), Size = new(1.5f, 1.2f, 0.4f) }
        );
        frame.Vehicle.AddChild("Shell").AddMesh(ShellMesh(), Materials.Glossy);
        // The skirt flares out past the hull's sides, the raised deck before the seat stands over its top, and the fan's
        // ring round its duct: a hull round them that only the camera meets, and that weighs nothing, keeps a camera
        // stopped by the craft out of them, while riders, walkers and other vehicles meet its colliders as before.
        var shellHull = frame.Vehicle.AddChild("Shell Hull");
        shellHull.Layer = GameLayers.Foliage;
        shellHull.Add(new BoxCollider { Center = new(0, 0.32f, 0), Size = new(2.5f, 0.4f, 3.9f) });
        shellHull.Add(new BoxCollider { Center = new(0, 0.63f, 0), Size = new(2.1f, 0.26f, 3.4f) });
        shellHull.Add(new BoxCollider { Center = new(0, 0.76f, 0.2f), Size = new(0.55f, 0.1f, 0.6f) });
        shellHull.Add(new BoxCollider { Center = new(0, 0.82f, 1.05f), Size = new(1.2f, 0.2f, 0.9f) });
        shellHull.Add(new BoxCollider { Center = new(0, 1.1f, -1.45f), Size = new(1.58f, 1.58f, 0.22f) });
        var fan = frame.Vehicle.AddChild("Fan", new(0, 1.1f, -1.45f));
        fan.Transform.LocalEulerAngles = new(90, 0, 0);
        fan.AddMesh(FanMesh(), Materials.Matte);
        frame.Hub.vehicleUseFuel = true;
        (frame.Hub.fuelAmount, frame.Hub.maxFuelAmount, frame.Hub.fuelUseRate) = (100, 100, 0.3f);

        var left = frame.Vehicle.AddChild("Left Lever", new(-0.28f, 0.95f, 0.75f));
        var right = frame.Vehicle.AddChild("Right Lever", new(0.28f, 0.95f, 0.75f));
        foreach (var lever in (SceneObject[])[left, right])
        {
            lever.AddMesh(LeverMesh(), Materials.Matte);
            // Up past the hull, as the bike's bars are: only the camera meets it.
            var leverHull = lever.AddChild("Lever Hull", new(0, 0.17f, 0));
            leverHull.Layer = GameLayers.Foliage;
            leverHull.Add(new BoxCollider { Size = new(0.1f, 0.36f, 0.1f) });
        }
        frame.Rig(height: 2.2f, distance: 6.5f, eye: new(0, 1.55f, 0.2f));
        frame.Seat(
            new(0, 0.45f, 0.2f),
            exitSide: 1.9f,
            ("Left Hand", IKGoal.LeftHand, left, new(0, 0.3f, 0)),
            ("Right Hand", IKGoal.RightHand, right, new(0, 0.3f, 0))
        );

        var horn = frame.Horn();
        var controller = frame.Vehicle.Add(
            new hoverCraftController
            {
                maxSteeringTorque = 1500,
                steerBrakingTorque = 1600,
                brakingTorque = 1200,
                rollOnTurns = 6,
                rollOnTurnsTorque = 60,
                rollCompensationTorque = 40,
                maxForwardAcceleration = 8,
                maxReverseAcceleration = 5,
                maxBrakingDeceleration = 10,
                maxSpeed = 30,
                autoBrakingDeceleration = 3,
                accelerationCurve = Curve.Linear((-1, 1), (0, 1), (0.8f, 0.7f), (1, 0.4f)),
                extraRigidbodyForce = new(1.2f, 0, 0.05f),
                vehicleControllerSettings = new()
                {
                    maxForwardSpeed = 30,
                    canUseBoost = true,
                    maxBoostMultiplier = 1.4f,
                    canJump = true,
                    jumpPower = 5,
                },
                settings = new()
                {
                    layer = Surfaces,
                    steerAngleLimit = 12,
                    inAirMovementMultiplier = 0.3f,
                },
                otherCarParts = new()
                {
                    leftHandLebar = left.Transform,
                    rightHandLebar = right.Transform,
                    hornAudio = horn.Source,
                    hornClip = horn.Clip,
                },
            }
        );
        foreach (var (x, z) in new[] { (-0.8f, 1.2f), (0.8f, 1.2f), (-0.8f, -1.2f), (0.8f, -1.2f) })
            controller.hoverEngineList.Add(
                new()
                {
                    Name = $"Lift {controller.hoverEngineList.Count + 1}",
                    engineTransform = frame.Vehicle.AddChild($"Lift Engine {x} {z}", new(x, 0.35f, z)).Transform,
                    maxHeight = LiftReach,
                    engineForce = 3000,
                    damping = 400,
                }
            );
        controller.hoverEngineList.Add(
            new()
            {
                Name = "Main",
                engineTransform = frame.Vehicle.AddChild("Main Engine", new(0, 0.35f, -1.2f)).Transform,
                maxHeight = LiftReach + 0.6f,
                mainEngine = true,
                turbine = fan.Transform,
                minRPM = 60,
                maxRPM = 260,
            }
        );
        frame.Input.OnPress(Controls.VehicleJump, frame.Hub, static h => h.inputJump());
        return frame.Finish(controller);
    }

    static Mesh ShellMesh() =>
        Meshes.Cached(
            "Hovercraft Shell",
            shape =>
                shape
                    .Paint(Skirt)
                    .Box(new(0, 0.32f, 0), new(2.3f, 0.36f, 3.6f), bevel: 0.16f, taper: 1.08f)
                    .Paint(Hull)
                    .Box(new(0, 0.62f, 0), new(2.1f, 0.26f, 3.4f), bevel: 0.08f)
                    .Box(new(0, 0.82f, 1.05f), new(1.2f, 0.18f, 0.9f), bevel: 0.06f, taper: 0.8f)
                    .Paint(Trim)
                    .Box(new(0, 0.76f, 0.2f), new(0.55f, 0.1f, 0.6f), bevel: 0.03f)
                    .Paint(Skirt)
                    .At(new(0, 1.1f, -1.45f), new Vec3(90, 0, 0))
                    .Torus(Vec3.Zero, 0.68f, 0.1f, segments: 20, sides: 6)
        );

    static Mesh FanMesh() =>
        Meshes.Cached(
            "Hovercraft Fan",
            shape =>
                shape
                    .Paint(Trim)
                    .Cylinder(new(0, -0.08f, 0), new(0, 0.08f, 0), 0.1f, sides: 10)
                    .Paint(Skirt)
                    .Box(Vec3.Zero, new(1.2f, 0.03f, 0.14f))
                    .Box(Vec3.Zero, new(0.14f, 0.03f, 1.2f))
        );

    static Mesh LeverMesh() =>
        Meshes.Cached(
            "Hovercraft Lever",
            shape =>
                shape
                    .Paint(Trim)
                    .Cylinder(Vec3.Zero, new(0, 0.3f, 0), 0.02f, sides: 8)
                    .Paint(Skirt)
                    .Sphere(new(0, 0.32f, 0), 0.045f, sides: 8)
        );
}
