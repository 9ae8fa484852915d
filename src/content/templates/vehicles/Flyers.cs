using Tavrin.Core;
using Tavrin.Vehicles;

namespace Tavrin.Content;

/// <summary>
/// A hover bike with an engine pod on an arm to each side: it floats a few metres up, turns where the camera looks,
/// slides sideways on A and D, climbs on Space and sinks on Ctrl, and lifts itself over whatever comes close below.
/// </summary>
public static class Flyers
{
    /// <summary>Anything nearer below than this lifts the flyer.</summary>
    public const float ClearanceBelow = 4;

    static readonly Color Paint = new(0.72f, 0.74f, 0.8f);
    static readonly Color Accent = new(0.22f, 0.46f, 0.86f);
    static readonly Color Dark = new(0.14f, 0.15f, 0.17f);

    public static flyingController Flyer(string name, Vec3 position, float yaw = 0)
    {
        var frame = new VehicleFrame(name, position, yaw, mass: 300, useRadius: 2.4f, health: 220);
        frame.Body.AngularDrag = 3;
        frame.Hull(
            "Hull",
            new BoxCollider { Center = new(0, 0.55f, 0), Size = new(0.8f, 0.6f, 2.2f) },
            new BoxCollider { Center = new(0, 0.5f, 0), Size = new(2.6f, 0.3f, 0.6f) }
        );
        frame.Vehicle.AddChild("Shell").AddMesh(ShellMesh(), Materials.Glossy);
        var leftArm = frame.Vehicle.AddChild("Left Engine Arm", new(-0.45f, 0.55f, 0));
        var rightArm = frame.Vehicle.AddChild("Right Engine Arm", new(0.45f, 0.55f, 0));
        var leftEngine = Engine(leftArm, -1);
        var rightEngine = Engine(rightArm, 1);
        var bars = frame.Vehicle.AddChild("Handlebars", new(0, 1.05f, 0.62f));
        var leftBar = bars.AddChild("Left Handlebar", new(-0.26f, 0, 0));
        var rightBar = bars.AddChild("Right Handlebar", new(0.26f, 0, 0));
        foreach (var bar in (SceneObject[])[leftBar, rightBar])
            bar.AddMesh(GripMesh(), Materials.Matte);
        // The bars and their stem stand up over the hull, as the bike's bars do: only the camera meets them.
        CameraHull(bars, Vec3.Zero, new(0.66f, 0.08f, 0.08f));
        CameraHull(frame.Vehicle, new(0, 0.925f, 0.71f), new(0.08f, 0.3f, 0.24f));
        frame.Hub.vehicleUseFuel = true;
        (frame.Hub.fuelAmount, frame.Hub.maxFuelAmount, frame.Hub.fuelUseRate) = (100, 100, 0.3f);

        frame.Rig(height: 2, distance: 5.5f, eye: new(0, 1.55f, 0), steer: true);
        frame.Seat(
            new(0, 0.4f, -0.2f),
            exitSide: 1.9f,
            ("Left Hand", IKGoal.LeftHand, leftBar, Vec3.Zero),
            ("Right Hand", IKGoal.RightHand, rightBar, Vec3.Zero)
        );

        var horn = frame.Horn();
        var controller = frame.Vehicle.Add(
            new flyingController
            {
                maxSpeed = 30,
                forwardSpeed = 14,
                rightSpeed = 8,
                upSpeed = 5,
                velocityChangeSpeed = 3,
                rollRotationSpeed = 2.5f,
                stabilityForce = 6,
                stabilitySpeed = 12,
                hoverForce = 5,
                hoverFoeceOnAir = 1,
                groundRaycastDistance = 5,
                groundRaycastPosition = frame.Vehicle.AddChild("Ground Ray", new(0, 0.3f, 0)).Transform,
                increaseHeightIfSurfaceBelowFound = true,
                surfaceBelowRaycastPosition = frame.Vehicle.AddChild("Below Ray", new(0, 0.3f, 0.6f)).Transform,
                raycastDistanceToCheckSurfaceBelow = 5,
                minDistanceToIncreaseHeight = ClearanceBelow,
                engineArmRotationAmountForward = 12,
                engineArmRotationAmountRight = 18,
                engineArmExtraRotationAmount = 5,
                engineArmRotationSpeed = 4,
                engineRotationSpeed = 900,
                leftEngineTransform = leftEngine,
                rightEngineTransform = rightEngine,
                leftEngineArmTransform = leftArm.Transform,
                rightEngineArmTransform = rightArm.Transform,
                vehicleControllerSettings = new()
                {
                    maxForwardSpeed = 30,
                    canUseBoost = true,
                    maxBoostMultiplier = 1.6f,
                },
                settings = new() { layer = GameLayers.World, steerAngleLimit = 10 },
                otherCarParts = new()
                {
                    leftHandLebar = leftBar.Transform,
                    rightHandLebar = rightBar.Transform,
                    hornAudio = horn.Source,
                    hornClip = horn.Clip,
                },
            }
        );
        var input = frame.Input;
        input.OnPressAndRelease(Controls.Ascend, controller, static (c, held) => c.inputIncreaseHeightState(held));
        input.OnPressAndRelease(Controls.Descend, controller, static (c, held) => c.inputDecreaseHeightState(held));
        input.OnPressAndRelease(Controls.TurnLeft, controller, static (c, held) => c.inputSetRotateToLeftState(held));
        input.OnPressAndRelease(Controls.TurnRight, controller, static (c, held) => c.inputSetRotateToRightState(held));
        frame.GravityControl(controller, pulls: true, groundRay: 1);
        // It hovers where it is let be, and has no brake.
        return frame.Finish(controller, brakes: false);
    }

    /// <summary>An engine pod at the end of its arm, with a rotor that spins in it.</summary>
    static Transform Engine(SceneObject arm, float side)
    {
        arm.AddMesh(ArmMesh(side), Materials.Matte);
        var rotor = arm.AddChild("Rotor", new(side * 0.85f, 0.12f, 0));
        rotor.AddMesh(RotorMesh(), Materials.Matte);
        // The pod and its rotor reach out past the hull's crossbar on every side.
        CameraHull(arm, new(side * 0.85f, 0, 0), new(0.94f, 0.32f, 0.94f));
        return rotor.Transform;
    }

    /// <summary>
    /// A hull that only the camera meets, and that weighs nothing: it keeps a camera stopped by the flyer out of what
    /// stands beyond its colliders, while riders, walkers and other vehicles meet those as before.
    /// </summary>
    static void CameraHull(SceneObject part, Vec3 center, Vec3 size)
    {
        var hull = part.AddChild($"{part.Name} Hull");
        hull.Layer = GameLayers.Foliage;
        hull.Add(new BoxCollider { Center = center, Size = size });
    }

    static Mesh ShellMesh() =>
        Meshes.Cached(
            "Flyer Shell",
            shape =>
                shape
                    .Paint(Paint)
                    .Box(new(0, 0.55f, 0.1f), new(0.7f, 0.42f, 1.9f), bevel: 0.14f, taper: 0.82f)
                    .Paint(Accent, glow: 0.1f)
                    .Box(new(0, 0.8f, 0.55f), new(0.5f, 0.2f, 0.6f), bevel: 0.06f, taper: 0.7f)
                    .Paint(Dark)
                    .Box(new(0, 0.78f, -0.3f), new(0.42f, 0.12f, 0.7f), bevel: 0.04f)
                    .Cylinder(new(0, 0.8f, 0.8f), new(0, 1.05f, 0.62f), 0.03f, sides: 8)
                    .Cylinder(new(-0.26f, 1.05f, 0.62f), new(0.26f, 1.05f, 0.62f), 0.02f, sides: 8)
                    .Paint(new Color(0.95f, 0.9f, 0.7f), glow: 0.7f)
                    .Box(new(0, 0.6f, 1.06f), new(0.3f, 0.08f, 0.04f))
        );

    static Mesh ArmMesh(float side) =>
        Meshes.Cached(
            ("Flyer Arm", side),
            shape =>
                shape
                    .Paint(Paint)
                    .Beam(Vec3.Zero, new(side * 0.7f, 0, 0), 0.12f)
                    .Paint(Dark)
                    .Cylinder(new(side * 0.85f, -0.12f, 0), new(side * 0.85f, 0.1f, 0), 0.42f, 0.46f, sides: 16)
                    .Paint(Accent, glow: 0.4f)
                    .Cylinder(new(side * 0.85f, -0.14f, 0), new(side * 0.85f, -0.12f, 0), 0.3f, sides: 12)
        );

    static Mesh RotorMesh() =>
        Meshes.Cached(
            "Flyer Rotor",
            shape =>
                shape
                    .Paint(Paint)
                    .Box(Vec3.Zero, new(0.76f, 0.02f, 0.08f))
                    .Box(Vec3.Zero, new(0.08f, 0.02f, 0.76f))
                    .Cylinder(new(0, -0.03f, 0), new(0, 0.03f, 0), 0.07f, sides: 8)
        );

    static Mesh GripMesh() =>
        Meshes.Cached(
            "Flyer Grip",
            shape => shape.Paint(Dark).Cylinder(new(-0.06f, 0, 0), new(0.06f, 0, 0), 0.03f, sides: 8)
        );
}
