using Tavrin.Core;
using Tavrin.Vehicles;

namespace Tavrin.Content;

/// <summary>
/// A road bike: a slim body that takes the knocks, a steered front wheel and a driven rear one, a chassis that leans
/// and carries the rider, whose hands hold the bars and whose foot goes down when the bike stops.
/// </summary>
public static class Motorbikes
{
    const float WheelRadius = 0.34f;
    const float Travel = 0.2f;
    const float FrontZ = 0.78f;
    const float RearZ = -0.72f;

    static readonly Color Paint = new(0.16f, 0.42f, 0.3f);
    static readonly Color Tyre = new(0.12f, 0.12f, 0.13f);
    static readonly Color Metal = new(0.72f, 0.74f, 0.76f);
    static readonly Color Seat = new(0.2f, 0.16f, 0.13f);

    public static motorBikeController Motorbike(string name, Vec3 position, skidsManager skids, float yaw = 0)
    {
        var frame = new VehicleFrame(name, position, yaw, mass: 320, useRadius: 2, health: 200);
        frame.Body.AngularDrag = 2;
        frame.Hull(
            "Frame",
            new BoxCollider { Center = new(0, 0.62f, 0), Size = new(0.36f, 0.5f, 1.5f) },
            new BoxCollider { Center = new(0, 0.95f, 0.42f), Size = new(0.3f, 0.3f, 0.5f) }
        );
        var chassis = frame.Vehicle.AddChild("Chassis");
        chassis.AddChild("Paint").AddMesh(BodyMesh(), Materials.Glossy);
        var com = frame.Vehicle.AddChild("COM", new(0, 0.38f, 0));
        var bars = chassis.AddChild("Handlebar", new(0, 1.02f, 0.56f));
        bars.AddMesh(BarsMesh(), Materials.Matte);
        // The bars reach out past the body's colliders: a hull round them that only the camera meets keeps a camera
        // stopped by the bike out of them, while riders, walkers and other vehicles pass them as before.
        var barsHull = frame.Vehicle.AddChild("Handlebar Hull", bars.Transform.LocalPosition);
        barsHull.Layer = GameLayers.Foliage;
        barsHull.Add(new BoxCollider { Size = new(0.8f, 0.1f, 0.12f) });
        // Just over the handlebar, below the eye of one standing by the bike, so that the prompt keeps off what he reads
        // beyond the bike at the height of his eye, as a sign's letters.
        frame.Prompt.actionOffset = 1.2f;
        frame.Hub.passengersParent = chassis.Transform;
        frame.Hub.vehicleUseFuel = true;
        (frame.Hub.fuelAmount, frame.Hub.maxFuelAmount, frame.Hub.fuelUseRate) = (100, 100, 0.3f);

        frame.Rig(height: 1.8f, distance: 4.5f, eye: new(0, 1.45f, 0.05f));
        var seat = frame.Seat(
            new(0, 0.38f, -0.22f),
            exitSide: 1.2f,
            ("Left Hand", IKGoal.LeftHand, bars, new(-0.34f, 0.02f, 0)),
            ("Right Hand", IKGoal.RightHand, bars, new(0.34f, 0.02f, 0))
        );
        seat.vehicleSeatInfo.seatTransform.SetParent(chassis.Transform);
        foreach (var grip in seat.IKDrivingPos)
            grip.position.LocalEulerAngles = new(0, 0, grip.limb == IKGoal.LeftHand ? -90 : 90);
        var (leftFoot, leftRest) = Foot(chassis, seat, "Left", -1);
        var (rightFoot, rightRest) = Foot(chassis, seat, "Right", 1);
        var groundMark = frame.Vehicle.AddChild("Foot On Ground");

        var horn = frame.Horn();
        var controller = frame.Vehicle.Add(
            new motorBikeController
            {
                skidMarksManager = skids,
                stabilitySpeed = 60,
                stabilityForce = 10,
                placeDriverFeetOnGroundOnLowSpeed = true,
                lowSpeedChassisRotationAmount = 20,
                minimumLowSpeed = 5,
                chassisRotationSpeed = 1,
                rightRaycastPositionToFeet = frame
                    .Vehicle.AddChild("Right Foot Ray", new(0.42f, 0.6f, -0.1f))
                    .Transform,
                leftRaycastPositionToFeet = frame.Vehicle.AddChild("Left Foot Ray", new(-0.42f, 0.6f, -0.1f)).Transform,
                footOnGroundPositionOffset = new(0, 0.08f, 0),
                adjustFeetToGroundSpeed = 4,
                rightFootTransform = rightFoot,
                lefFootTransform = leftFoot,
                originalRightFootPosition = rightRest,
                originalLeftFootPosition = leftRest,
                footPositionOnGroundParent = frame.Vehicle.Transform,
                footPositionOnGround = groundMark.Transform,
                vehicleControllerSettings = new()
                {
                    maxForwardSpeed = 110,
                    canUseBoost = true,
                    maxBoostMultiplier = 1.5f,
                    canJump = false,
                    autoBrakeOnGetOff = true,
                },
                settings = new()
                {
                    layer = GameLayers.World,
                    engineTorque = 420,
                    steerAngleLimit = 28,
                    highSpeedSteerAngle = 6,
                    highSpeedSteerAngleAtSpeed = 90,
                    brake = 90,
                    maxBackwardSpeed = 12,
                    chassisLean = new(30, 2),
                    chassisLeanLimit = new(28, 4),
                },
                otherCarParts = new()
                {
                    COM = com.Transform,
                    chassis = chassis,
                    steeringHandlebar = bars.Transform,
                    hornAudio = horn.Source,
                    hornClip = horn.Clip,
                },
                gearsList =
                [
                    new() { Name = "First", gearSpeed = 35 },
                    new() { Name = "Second", gearSpeed = 65 },
                    new() { Name = "Third", gearSpeed = 200 },
                ],
            }
        );
        controller.wheelsList.Add(Wheel(frame.Vehicle, "Front Wheel", FrontZ, motorBikeController.wheelType.front));
        controller.wheelsList.Add(Wheel(frame.Vehicle, "Rear Wheel", RearZ, motorBikeController.wheelType.rear));
        return frame.Finish(controller);
    }

    /// <summary>A foot's goal on its peg, and a marker of where that is, both on the chassis.</summary>
    static (Transform Goal, Transform Peg) Foot(
        SceneObject chassis,
        IKDrivingSystem.IKDrivingInformation seat,
        string side,
        float x
    )
    {
        var at = new Vec3(x * 0.24f, 0.34f, 0.05f);
        var goal = chassis.AddChild($"{side} Foot", at);
        var rest = chassis.AddChild($"{side} Foot Rest", at);
        seat.IKDrivingPos.Add(
            new()
            {
                Name = $"{side} Foot",
                limb = x < 0 ? IKGoal.LeftFoot : IKGoal.RightFoot,
                position = goal.Transform,
            }
        );
        return (goal.Transform, rest.Transform);
    }

    static motorBikeController.Wheels Wheel(SceneObject bike, string name, float z, motorBikeController.wheelType side)
    {
        var at = new Vec3(0, 0.5f, z);
        var collider = bike.AddChild(name, at)
            .Add(
                new WheelCollider
                {
                    Radius = WheelRadius,
                    SuspensionDistance = Travel,
                    Mass = 15,
                    Suspension = new(26000, 2600, 0.4f),
                    ForwardFriction = new(0.4f, 1, 0.8f, 0.75f),
                    Layers = GameLayers.World,
                }
            );
        var mesh = bike.AddChild($"{name} Mesh", at + Vec3.Down * Travel);
        mesh.AddMesh(WheelMesh(), Materials.Matte);
        // The wheels stand out behind, before and below the frame's colliders, and the wheel colliders are rays that a
        // camera's cast does not meet: a hull round each wheel, over all its travel and, in front, its steering, that
        // only the camera meets and that weighs nothing, keeps a camera stopped by the bike out of the tyres.
        float across = side == motorBikeController.wheelType.front ? 0.46f : 0.16f;
        var hull = bike.AddChild($"{name} Hull", at + Vec3.Down * (Travel / 2));
        hull.Layer = GameLayers.Foliage;
        hull.Add(new BoxCollider { Size = new(across, 2 * WheelRadius + Travel, 2 * WheelRadius) });
        return new()
        {
            Name = name,
            wheelCollider = collider,
            wheelMesh = mesh,
            wheelSide = side,
        };
    }

    static Mesh BodyMesh() =>
        Meshes.Cached(
            "Motorbike Body",
            shape =>
                shape
                    .Paint(Paint)
                    .Box(new(0, 0.86f, 0.2f), new(0.34f, 0.26f, 0.62f), bevel: 0.08f, taper: 0.8f)
                    .Box(new(0, 0.95f, 0.62f), new(0.3f, 0.22f, 0.2f), bevel: 0.05f)
                    .Box(new(0, 0.78f, -0.62f), new(0.22f, 0.1f, 0.5f), bevel: 0.03f)
                    .Paint(Seat)
                    .Box(new(0, 0.86f, -0.3f), new(0.3f, 0.1f, 0.6f), bevel: 0.04f)
                    .Paint(Metal)
                    .Box(new(0, 0.5f, -0.05f), new(0.26f, 0.3f, 0.42f), bevel: 0.04f)
                    .Beam(new(0, 0.72f, 0.55f), new(0, 0.3f, FrontZ), 0.06f)
                    .Beam(new(0, 0.5f, -0.2f), new(0, 0.3f, RearZ), 0.06f)
                    .Cylinder(new(0.16f, 0.42f, -0.2f), new(0.16f, 0.55f, -0.95f), 0.05f, sides: 8)
                    .Paint(new Color(0.95f, 0.9f, 0.7f), glow: 0.6f)
                    .Cylinder(new(0, 0.98f, 0.72f), new(0, 0.98f, 0.76f), 0.09f, sides: 12)
        );

    static Mesh BarsMesh() =>
        Meshes.Cached(
            "Motorbike Bars",
            shape =>
                shape
                    .Paint(Metal)
                    .Cylinder(new(-0.36f, 0, 0), new(0.36f, 0, 0), 0.022f, sides: 8)
                    .Paint(Tyre)
                    .Cylinder(new(-0.38f, 0, 0), new(-0.26f, 0, 0), 0.032f, sides: 8)
                    .Cylinder(new(0.26f, 0, 0), new(0.38f, 0, 0), 0.032f, sides: 8)
        );

    static Mesh WheelMesh() =>
        Meshes.Cached(
            "Motorbike Wheel",
            shape =>
                shape
                    .Paint(Tyre)
                    .Cylinder(new(-0.07f, 0, 0), new(0.07f, 0, 0), WheelRadius, sides: 18)
                    .Paint(Metal)
                    .Cylinder(new(-0.075f, 0, 0), new(0.075f, 0, 0), WheelRadius * 0.62f, sides: 12)
        );
}
