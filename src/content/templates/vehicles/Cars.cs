using Tavrin.Core;
using Tavrin.Devices;
using Tavrin.Inventory;
using Tavrin.Vehicles;

namespace Tavrin.Content;

/// <summary>
/// A small rear-driven car: a box body that takes the knocks, four sprung wheels, a leaning shell for looks, the tyre
/// marks it leaves, two seats and a camera rig of its own.
/// </summary>
public static class Cars
{
    const float WheelRadius = 0.36f;

    const float Travel = 0.25f;
    const float Track = 0.82f;
    const float Wheelbase = 1.35f;

    /// <summary>
    /// The body's: painted sheet, which slides on stone and earth. With the grip of a tyre, a car run up onto a stone
    /// came to rest on its belly, the wheels in the air or unloaded, and held there for good, whatever the keys.
    /// </summary>
    static readonly PhysicsMaterial Sheet = new() { Friction = 0.3f, FrictionCombine = Combine.Minimum };

    static readonly Color Paint = new(0.78f, 0.22f, 0.16f);
    static readonly Color Tyre = new(0.12f, 0.12f, 0.13f);
    static readonly Color Rim = new(0.7f, 0.72f, 0.75f);

    /// <summary>The one keeper of tyre marks that every car of a scene shares.</summary>
    public static skidsManager SkidMarks()
    {
        var marks = new SceneObject("Skid Marks Mesh");
        marks.Add(
            new MeshRenderer { Material = Materials.Glass(new Color(0.05f, 0.05f, 0.05f, 0.8f)), CastsShadows = false }
        );
        return new SceneObject("Skid Marks").Add(new skidsManager { originalMesh = marks });
    }

    /// <summary>
    /// A parked car, nose along its forward: its seats and camera rig beside the body, all under one object. The
    /// driver sits on the left; a passenger may take the right.
    /// </summary>
    /// <param name="viewHeight">Metres above the body's foot of the pivot that the view from behind turns about.</param>
    public static carController Car(
        string name,
        Vec3 position,
        skidsManager skids,
        float yaw = 0,
        float viewHeight = 2.1f
    )
    {
        var frame = new VehicleFrame(name, position, yaw, mass: 1200, useRadius: 2.6f, health: 300, useHeight: 0.8f);
        var car = frame.Vehicle;

        // The wheel tops sit inside the body's box, which the wheels' own rays then pass through. What hits the hull
        // hurts the car through its receiver, and enemies aim at it.
        frame.Hull(
            "Hull",
            new BoxCollider
            {
                Center = Vec3.Up * 0.55f,
                Size = new(1.8f, 0.7f, 4.1f),
                Material = Sheet,
            },
            new BoxCollider
            {
                Center = new(0, 1.22f, -0.3f),
                Size = new(1.5f, 0.66f, 2f),
                Material = Sheet,
            }
        );
        var hub = frame.Hub;
        (hub.boostUseRate, hub.regenerateBoostSpeed, hub.vehicleRadius) = (25, 8, 2.2f);
        hub.vehicleUseFuel = true;
        (hub.fuelAmount, hub.maxFuelAmount, hub.fuelUseRate) = (100, 100, 0.4f);
        // A person struck at a run's pace goes down.
        hub.damageMultiplierOnCollision = 30;
        (frame.Prompt.deviceAction, frame.Prompt.actionOffset) = ("Drive", 2);

        var chassis = car.AddChild("Chassis");
        chassis.AddChild("Paint").AddMesh(Shell(Paint), Materials.Glossy);
        // The roof stands over the cabin's collider: a hull round it that only the camera meets, and that weighs
        // nothing, keeps a camera stopped by the car out of it, while riders, walkers and other vehicles meet the car's
        // colliders as before. It leans and dips with the chassis.
        var roofHull = chassis.AddChild("Roof Hull");
        roofHull.Layer = GameLayers.Foliage;
        roofHull.Add(new BoxCollider { Center = new(0, 1.63f, -0.35f), Size = new(1.34f, 0.08f, 1.8f) });
        chassis.AddChild("Windows").AddMesh(Windows(), Materials.Glass(new Color(0.25f, 0.35f, 0.45f, 0.35f)));
        var com = car.AddChild("COM", new(0, 0.35f, 0.1f));

        var horn = frame.Horn();
        var controller = car.Add(
            new carController
            {
                skidMarksManager = skids,
                vehicleControllerSettings = new()
                {
                    maxForwardSpeed = 130,
                    canJump = false,
                    canUseBoost = true,
                    maxBoostMultiplier = 1.6f,
                    autoBrakeOnGetOff = true,
                },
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
                otherCarParts = new()
                {
                    COM = com.Transform,
                    chassis = chassis,
                    hornAudio = horn.Source,
                    hornClip = horn.Clip,
                },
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

        // The driver's eyes ride with the body, so that the view turns and tilts with the car.
        frame.Rig(height: viewHeight, distance: 6.5f, eye: new(-0.38f, 1.3f, -0.35f));
        frame.Seats.IKVehiclePassengersList.Add(Seat(car, "Driver", -0.38f, driver: true));
        frame.Seats.IKVehiclePassengersList.Add(Seat(car, "Passenger", 0.38f, driver: false));
        frame.Finish(controller);
        PadThrottle.Bind(frame.Input);
        return controller;
    }

    /// <summary>
    /// Gives a car a gravity of its own in place of the world's: its driver can send it along the view onto a wall or
    /// a ceiling and drive on there, and gravity zones turn it while it is driven.
    /// </summary>
    public static vehicleGravityControl WithGravityControl(this carController controller)
    {
        var car = controller.Object;
        var hub = car.Require<vehicleHUDManager>();
        var camera = controller.mainVehicleCameraController;
        controller.mainRigidbody.UseGravity = false;
        var gravity = car.Add(
            new vehicleGravityControl
            {
                mainVehicleController = controller,
                mainRigidbody = controller.mainRigidbody,
                vehicleCameraManager = camera,
                HUDManager = hub,
                actionManager = controller.mainInputActionManager,
                settings = new()
                {
                    layer = GameLayers.World,
                    speed = 2,
                    rayDistance = 1.1f,
                    vehicleRadius = 3,
                    centerOfMass = controller.otherCarParts.COM,
                    canUseGravityControl = true,
                },
            }
        );
        controller.mainVehicleGravityControl = hub.vehicleGravitymanager = gravity;
        camera.gravityControl = controller.mainIKDrivingSystem.vehicleGravityManager = gravity;

        var input = controller.mainInputActionManager;
        input.OnPress(Controls.VehicleGravity, gravity, static g => g.inputEnableOrDisableGravityControl(true));
        input.OnPress(Controls.EndVehicleGravity, gravity, static g => g.inputEnableOrDisableGravityControl(false));
        input.OnPressAndRelease(
            Controls.VehicleGravitySpeed,
            gravity,
            static (g, held) => g.inputIncreasOrDecreaseGravitySpeed(held)
        );
        return gravity;
    }

    public const string FillAction = "Fill the tank";

    /// <summary>
    /// Gives a car a fuel cap on its left flank, behind the driver's door: with a fuel can in the bag and the tank not
    /// full, the use key there pours one can in. The cap closes while the tank is full.
    /// </summary>
    public static useInventoryObject WithFuelCap(this carController controller)
    {
        var car = controller.Object;
        var hub = car.Require<vehicleHUDManager>();
        var cap = car.AddChild("Fuel Cap", new(-0.91f, 0.8f, -1.8f));
        cap.AddMesh(
            Meshes.Cached(
                "fuel cap",
                static m =>
                {
                    m.Paint(GunShapes.Gunmetal).Box(Vec3.Zero, new(0.03f, 0.16f, 0.16f), bevel: 0.01f);
                    m.Paint(Theme.Danger).Box(new(-0.02f, 0, 0), new(0.02f, 0.06f, 0.06f));
                }
            ),
            Materials.Glossy
        );
        var prompt = cap.AddPrompt(FillAction, reach: 1, height: 0.8f);
        prompt.deviceName = "Fuel Cap";
        var need = new useInventoryObject.inventoryObjectNeededInfo
        {
            Name = InventoryCatalogue.FuelCan,
            objectNeeded = InventoryModels.FuelCan,
            useObjectNeededName = true,
            objectNeededName = InventoryCatalogue.FuelCan,
            amountNeeded = 1,
        };
        var device = prompt.Object.Add(
            new useInventoryObject
            {
                useInventoryType = useInventoryObjectType.button,
                inventoryObjectAction = FillAction,
                canBeReUsed = true,
                useCustomObjectNotFoundMessage = true,
                objectNotFoundMessage = "You have no fuel can",
                objectUsedMessage = "The tank is filled",
                mainCollider = prompt.Object.Require<Collider>(),
            }
        );
        device.inventoryObjectNeededList.Add(need);
        device.unlockFunctionCall.Add(hub, static h => h.refillFuelTank());
        (hub.gasTankGameObject, hub.gasTankManager) = (cap, device);
        return device;
    }

    public static carController CarWithDoor(string name, Vec3 position, skidsManager skids, float yaw = 0)
    {
        var controller = Car(name, position, skids, yaw);
        var car = controller.Object;
        var root = car.Transform.Parent!.Object;
        var templates = root.AddChild("Templates");
        templates.Active = false;
        var blue = templates.AddChild("Blue Shell");
        blue.AddMesh(Shell(new Color(0.18f, 0.36f, 0.72f)), Materials.Glossy);

        var seats = controller.mainIKDrivingSystem;
        var builder = root.Add(
            new vehicleBuilder
            {
                vehicleName = name,
                vehicle = car,
                vehicleCamera = controller.mainVehicleCameraController.Object,
                mainVehicleHUDManager = controller.mainVehicleHUDManager,
            }
        );
        var chassis = controller.otherCarParts.chassis;
        builder.vehiclePartInfoList.Add(
            new()
            {
                Name = "Shell",
                vehicleMeshParent = chassis.Transform,
                currentVehicleMesh = chassis.Transform.Find("Paint")!.Object,
                newVehicleMesh = blue,
            }
        );
        var animated = new vehicleBuilder.vehicleSettingsInfo
        {
            Name = "Door",
            useBoolState = true,
            boolState = true,
        };
        animated.eventToSetBoolState.Add(seats, static (s, on) => Doors(s, on));
        builder.vehicleSettingsInfoList.Add(animated);
        builder.buildVehicle();
        return controller;
    }

    /// <summary>The driver's seat gets in and out through its door.</summary>
    static void Doors(IKDrivingSystem seats, bool on)
    {
        var seat = seats.IKVehiclePassengersList[0].vehicleSeatInfo;
        seat.useActionSystemToEnterExitSeat = on;
        var holder = seat.seatTransform.Object;
        // The driver first walks to the open door and faces the seat. Until he is at the door the use button is
        // free, so that a second press calls the climb off; once he climbs in, the car holds it till he is seated.
        var door = seat.seatTransform.Transform.Parent!.Object.AddChild("Driver Door Spot", new(-1.45f, 0, -0.35f));
        door.Transform.LocalEulerAngles = new(0, 90, 0);
        var getIn = ActionRecipe.On(holder.AddChild("Get In"), "Get In", SeatClips.GetIn, null).From(door.Transform);
        getIn.Step.pausePlayerActionsInput = false;
        seat.actionSystemToEnterVehicle = getIn.Action;
        seat.actionSystemToExitVehicle = ActionRecipe
            .On(holder.AddChild("Get Out"), "Get Out", SeatClips.GetOut, null)
            .Action;
        seat.actionSystemToJumpOffFromVehicle = ActionRecipe
            .On(holder.AddChild("Jump Out"), "Jump Out", SeatClips.JumpOut, null)
            .Action;
    }

    /// <summary>A seat with its exits to either side and, for the driver, the hands on the wheel.</summary>
    static IKDrivingSystem.IKDrivingInformation Seat(SceneObject car, string name, float x, bool driver)
    {
        // The root of the seated body: its hips come to rest about half a metre above.
        var seat = car.AddChild($"{name} Seat", new(x, 0.18f, -0.42f));
        var left = car.AddChild($"{name} Left Exit", new(-1.7f, 0.2f, -0.35f));
        var right = car.AddChild($"{name} Right Exit", new(1.7f, 0.2f, -0.35f));
        var record = new IKDrivingSystem.IKDrivingInformation
        {
            Name = name,
            useAnimationActionIDOnDriveIdle = true,
            vehicleSeatInfo = new()
            {
                seatTransform = seat.Transform,
                leftGetOffPosition = left.Transform,
                rightGetOffPosition = right.Transform,
                getOffDistance = 2,
                getOffPlace = x < 0 ? IKDrivingSystem.getOffSide.left : IKDrivingSystem.getOffSide.right,
                isDriverSeat = driver,
            },
        };
        if (!driver)
            return record;

        var wheel = car.AddChild("Steering Wheel", new(x, 0.96f, 0.12f));
        wheel.Transform.LocalEulerAngles = new(-62, 0, 0);
        wheel.AddMesh(SteeringWheel(), Materials.Matte);
        record.IKDrivingPos.Add(Grip(wheel, "Left Hand", IKGoal.LeftHand, -0.17f));
        record.IKDrivingPos.Add(Grip(wheel, "Right Hand", IKGoal.RightHand, 0.17f));
        return record;
    }

    static IKDrivingSystem.IKDrivingPositions Grip(SceneObject wheel, string name, IKGoal limb, float side)
    {
        var grip = wheel.AddChild(name, new(side, 0.02f, 0));
        grip.Transform.LocalEulerAngles = new(0, 0, side < 0 ? -90 : 90);
        return new()
        {
            Name = name,
            limb = limb,
            position = grip.Transform,
        };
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
        // The wheels stand out below the body's colliders, and out past its sides as the front ones steer, and the wheel
        // colliders are rays that a camera's cast does not meet: a hull round each wheel, over all its travel and its
        // steering, that only the camera meets and that weighs nothing, keeps a camera stopped by the car out of the
        // tyres, the car on its side or on its roof too.
        float across = front ? 0.62f : 0.27f;
        var hull = car.AddChild($"{name} Hull", at + Vec3.Down * (Travel / 2));
        hull.Layer = GameLayers.Foliage;
        hull.Add(new BoxCollider { Size = new(across, 2 * WheelRadius + Travel, 2 * WheelRadius) });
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

    static Mesh Shell(Color paint) =>
        Meshes.Cached(
            ("Car Shell", paint),
            shape =>
                shape
                    .Paint(paint)
                    .Box(new(0, 0.57f, 0), new(1.78f, 0.65f, 4.1f), bevel: 0.08f)
                    .Box(new(0, 1.63f, -0.35f), new(1.34f, 0.08f, 1.8f), bevel: 0.03f)
                    .Box(new(0, 0.98f, -0.35f), new(1.5f, 0.18f, 2.0f), bevel: 0.04f)
                    .Paint(new Color(0.95f, 0.9f, 0.7f), glow: 0.6f)
                    .Box(new(-0.6f, 0.66f, 2.04f), new(0.3f, 0.12f, 0.05f))
                    .Box(new(0.6f, 0.66f, 2.04f), new(0.3f, 0.12f, 0.05f))
        );

    static Mesh Windows() =>
        Meshes.Cached(
            "Car Windows",
            shape => shape.Paint(Color.White).Box(new(0, 1.32f, -0.35f), new(1.52f, 0.56f, 1.7f), taper: 0.85f)
        );

    static Mesh SteeringWheel() =>
        Meshes.Cached(
            "Steering Wheel",
            shape =>
                shape
                    .Paint(Tyre)
                    .Cylinder(new(0, -0.02f, 0), new(0, 0.02f, 0), 0.19f, sides: 16)
                    .Paint(Rim)
                    .Cylinder(new(0, -0.03f, 0), new(0, 0.03f, 0), 0.05f, sides: 8)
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
