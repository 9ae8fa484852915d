using Tavrin.Cameras;
using Tavrin.Core;
using Tavrin.Devices;
using Tavrin.Vehicles;

namespace Tavrin.Content;

/// <summary>
/// What every vehicle is built on: the outer object with the seats, the body tagged as a vehicle with its hub, input
/// and "use" trigger, and a camera rig that follows it. A template adds its shape and its controller, then calls
/// <see cref="Finish"/>.
/// </summary>
public sealed class VehicleFrame
{
    public readonly SceneObject Root;
    public readonly SceneObject Vehicle;
    public readonly Body Body;
    public readonly IKDrivingSystem Seats;
    public readonly vehicleHUDManager Hub;
    public readonly inputActionManager Input;

    /// <summary>The prompt that offers the vehicle to a character standing by.</summary>
    public readonly deviceStringAction Prompt;
    public vehicleCameraController Camera = null!;

    /// <param name="useRadius">How near a character must come to get on.</param>
    /// <param name="useHeight">How high above the body's foot lies the middle of that reach.</param>
    public VehicleFrame(
        string name,
        Vec3 position,
        float yaw,
        float mass,
        float useRadius,
        float health = 200,
        float useHeight = 0.6f
    )
        : this(name, Placed(name, position, yaw), null, null, mass, useRadius, health, useHeight) { }

    /// <summary>
    /// The same parts on something that moves by itself, such as an animal: the seats go on the root, the hub and
    /// the rest on the vehicle object, which rides on the body given.
    /// </summary>
    public VehicleFrame(string name, SceneObject root, SceneObject vehicle, Body body, float useRadius, float health)
        : this(name, root, vehicle, body, body.Mass, useRadius, health, 0.6f) { }

    static SceneObject Placed(string name, Vec3 position, float yaw)
    {
        var root = new SceneObject(name, localPosition: position);
        root.Transform.LocalEulerAngles = new(0, yaw, 0);
        return root;
    }

    VehicleFrame(
        string name,
        SceneObject root,
        SceneObject? vehicle,
        Body? body,
        float mass,
        float useRadius,
        float health,
        float useHeight
    )
    {
        Root = root;
        Seats = Root.Add(new IKDrivingSystem { ejectPlayerWhenDestroyed = true, ejectingPlayerForce = 6 });
        Vehicle = vehicle ?? Root.AddChild("Body");
        (Vehicle.Tag, Vehicle.Layer) = ("vehicle", GameLayers.Vehicles);
        Seats.vehicle = Vehicle;
        Seats.mainCollider = Vehicle.Add(
            new SphereCollider
            {
                Center = Vec3.Up * useHeight,
                Radius = useRadius,
                IsTrigger = true,
            }
        );
        Body = body ?? Vehicle.Add(new Body { Mass = mass, AngularDrag = 0.5f });
        Input = Vehicle.Add(new inputActionManager());
        Hub = Vehicle.Add(
            new vehicleHUDManager
            {
                vehicleName = name,
                healthAmount = health,
                maxHealthAmount = health,
                boostAmount = 100,
                maxBoostAmount = 100,
                boostUseRate = 20,
                regenerateBoost = true,
                constantBoostRegenerate = true,
                regenerateBoostSpeed = 10,
                regenerateBoostTime = 2,
                mainRigidbody = Body,
                IKDrivingManager = Seats,
                vehicleRadius = useRadius,
                autoTurnOnWhenGetOn = true,
                canSetTurnOnState = true,
                canEjectFromVehicle = true,
                minCollisionVelocityToDamage = 6,
                minVehicleVelocityToDamage = 6,
                damageMultiplierOnCollision = 20,
                layerForPassengers = LayerMask.Of(GameLayers.Characters),
                layer = GameLayers.World,
                passengersParent = Vehicle.Transform,
                placeToShoot = Vehicle.AddChild("Place To Shoot", Vec3.Up).Transform,
            }
        );
        // A machine is outlined while its prompt offers it, as every other thing that can be used is, so that the
        // prompt names it: its body's own parts, not the dust of its wheels or the marks they leave. Something that
        // moves by itself, as an animal, is outlined by its own template on its own skin.
        if (vehicle == null)
            Vehicle.Add(new Tavrin.Melee.outlineObjectSystem { ignoreParticles = true, ignoreLineRenderer = true });
        Prompt = Vehicle.Add(
            new deviceStringAction
            {
                deviceName = name,
                deviceAction = "Ride",
                secondaryDeviceAction = "Get off",
                actionOffset = 1.6f,
                useLocalOffset = false,
                showIcon = true,
                showTouchIconButton = true,
                reloadDeviceActionOnPress = true,
                setUsingDeviceState = true,
            }
        );
    }

    /// <summary>A solid part that takes the knocks for the hub.</summary>
    public SceneObject Hull(string name, params Collider[] colliders)
    {
        var hull = Vehicle.AddChild(name);
        hull.Layer = GameLayers.Vehicles;
        foreach (var collider in colliders)
            hull.Add(collider);
        hull.Add(new vehicleDamageReceiver());
        return hull;
    }

    /// <summary>
    /// A view behind and above at <paramref name="distance"/>, and the rider's own view from <paramref name="eye"/>.
    /// With <paramref name="steer"/> the vehicle turns toward where the camera looks.
    /// </summary>
    public vehicleCameraController Rig(
        float height,
        float distance,
        Vec3 eye,
        bool steer = false,
        Vec2? pitch = null
    ) => Camera = CameraRig(Root, Vehicle, Hub, Seats, Input, Body, height, distance, eye, steer, pitch);

    /// <summary>
    /// A camera rig beside <paramref name="vehicle"/> under <paramref name="root"/>: a view behind and above, which
    /// turns with the mouse, and the rider's own view from a pivot that rides with the vehicle.
    /// </summary>
    public static vehicleCameraController CameraRig(
        SceneObject root,
        SceneObject vehicle,
        vehicleHUDManager hub,
        IKDrivingSystem seats,
        inputActionManager input,
        Body body,
        float height,
        float distance,
        Vec3 eye,
        bool steer = false,
        Vec2? pitch = null
    )
    {
        var rig = root.AddChild("Vehicle Camera");
        var behindPivot = rig.AddChild("Third Person Pivot", new(0, height, 0));
        var behind = behindPivot.AddChild("Third Person Camera", new(0, 0, -distance));
        var eyePivot = vehicle.AddChild("First Person Pivot", eye);
        var eyeCamera = eyePivot.AddChild("First Person Camera");
        var controller = rig.Add(
            new vehicleCameraController
            {
                shakingManager = Rocking(rig),
                vehicle = vehicle,
                IKDrivingManager = seats,
                hudManager = hub,
                actionManager = input,
                mainRigidbody = body,
                layer = GameLayers.CameraBlockers,
                backClipSpeed = 0.3f,
                cameraChangeEnabled = true,
                thirdPersonHorizontalRotationSpeed = 3,
                thirdPersonVerticalRotationSpeed = 2,
                useSmoothCameraRotation = true,
                useSmoothCameraRotationThirdPerson = true,
                maximumBoostDistance = 1.5f,
                cameraBoostSpeed = 3,
                smoothBetweenState = 3,
                currentStateName = "Third Person",
                vehicleCameraStates =
                [
                    new()
                    {
                        name = "Third Person",
                        pivotTransform = behindPivot.Transform,
                        cameraTransform = behind.Transform,
                        useRotationInput = true,
                        xLimits = pitch ?? new(20, 40),
                        enabled = true,
                        useCameraSteer = steer,
                    },
                    new()
                    {
                        name = "First Person",
                        pivotTransform = eyePivot.Transform,
                        cameraTransform = eyeCamera.Transform,
                        useRotationInput = true,
                        xLimits = new(30, 40),
                        yLimits = new(80, 80),
                        enabled = true,
                        firstPersonCamera = true,
                    },
                ],
            }
        );
        return controller;
    }

    /// <summary>The rig's rocking: a quick roll and pitch while the vehicle boosts, and what a blow to it sets off.</summary>
    static vehicleCameraShake Rocking(SceneObject rig) =>
        rig.Add(
            new vehicleCameraShake
            {
                headBobEnabled = true,
                ResetSpeed = 2,
                externalForceStateName = ExternalShake,
                bobStatesList =
                [
                    new()
                    {
                        Name = "Boost",
                        eulAmount = new(0.8f, 0.5f, 1.2f),
                        eulSpeed = new(17, 13, 21),
                        eulSmooth = 8,
                        stateEnabled = true,
                    },
                    new() { Name = ExternalShake, stateEnabled = true },
                ],
            }
        );

    const string ExternalShake = "External Force";

    /// <summary>The rider's seat, its way off to each side and any hand or foot goals on the vehicle.</summary>
    public IKDrivingSystem.IKDrivingInformation Seat(
        Vec3 at,
        float exitSide,
        params (string Name, IKGoal Limb, SceneObject Holder, Vec3 At)[] grips
    )
    {
        var seat = Vehicle.AddChild("Driver Seat", at);
        var left = Vehicle.AddChild("Driver Left Exit", new(-exitSide, 0.2f, at.Z));
        var right = Vehicle.AddChild("Driver Right Exit", new(exitSide, 0.2f, at.Z));
        var record = new IKDrivingSystem.IKDrivingInformation
        {
            Name = "Driver",
            useIKOnVehicle = grips.Length > 0,
            useAnimationActionIDOnDriveIdle = true,
            vehicleSeatInfo = new()
            {
                seatTransform = seat.Transform,
                leftGetOffPosition = left.Transform,
                rightGetOffPosition = right.Transform,
                getOffDistance = exitSide,
                getOffPlace = IKDrivingSystem.getOffSide.left,
                isDriverSeat = true,
            },
        };
        foreach (var (name, limb, holder, point) in grips)
            record.IKDrivingPos.Add(
                new()
                {
                    Name = name,
                    limb = limb,
                    position = holder.AddChild(name, point).Transform,
                }
            );
        Seats.IKVehiclePassengersList.Add(record);
        return record;
    }

    /// <summary>
    /// Gives the vehicle a gravity of its own in place of the world's, which the controller may pause; with
    /// <paramref name="pulls"/> off the controller adds gravity to the velocity it writes itself.
    /// </summary>
    public vehicleGravityControl GravityControl(vehicleController controller, bool pulls, float groundRay)
    {
        Body.UseGravity = false;
        var gravity = Vehicle.Add(
            new vehicleGravityControl
            {
                useGravity = pulls,
                mainVehicleController = controller,
                mainRigidbody = Body,
                vehicleCameraManager = Camera,
                HUDManager = Hub,
                actionManager = Input,
                settings = new()
                {
                    layer = GameLayers.Footing,
                    speed = 2,
                    rayDistance = groundRay,
                    vehicleRadius = 3,
                },
            }
        );
        controller.mainVehicleGravityControl = Hub.vehicleGravitymanager = gravity;
        Camera.gravityControl = Seats.vehicleGravityManager = gravity;
        return gravity;
    }

    /// <summary>Whether the hub has boost to give: none once a boost that is not endless is spent.</summary>
    public static bool BoostLeft(vehicleHUDManager hub) => hub.infiniteBoost || hub.boostAmount > 0;

    /// <summary>
    /// A horn on the body for the controller's own parts, with its key bound: a vehicle without one leaves the key
    /// unbound, so that nothing offers a horn that makes no sound.
    /// </summary>
    public (AudioSource Source, AudioClip Clip) Horn()
    {
        Input.OnPress(Controls.Horn, Hub, static h => h.inputHorn());
        return (Vehicle.Add(new AudioSource()), Sounds.Horn);
    }

    /// <summary>Ties the controller, hub, seats and camera together and fills the hub's lists.</summary>
    /// <param name="brakes">
    /// Whether the brake is bound: an animal stops when its rider lets go, and a flyer hovers; neither has one.
    /// </param>
    public T Finish<T>(T controller, bool brakes = true)
        where T : vehicleController
    {
        controller.mainRigidbody = Body;
        controller.mainInputActionManager = Input;
        controller.mainVehicleCameraController = Camera;
        controller.mainIKDrivingSystem = Seats;
        controller.mainVehicleHUDManager = Hub;
        Hub.mainVehicleController = controller;
        (Hub.vehicleCameraManager, Seats.vehicleCameraManager) = (Camera, Camera);
        (Seats.HUDManager, Seats.actionManager, Seats.vehicelCameraGameObject) = (Hub, Input, Camera.Object);
        if (brakes)
            Input.OnPressAndRelease(Controls.Brake, Hub, static (h, held) => h.inputHoldOrReleaseBrake(held));
        Input.OnPressAndRelease(Controls.Boost, Hub, static (h, held) => h.inputHoldOrReleaseTurbo(held));
        // The boost ends on any frame the vehicle stands, and its key held down from a standstill, or through a stop,
        // would give none: while the key is held it picks up again as the vehicle moves off, as long as it lasts.
        Input.OnHold(
            Controls.Boost,
            controller,
            static c =>
            {
                if (c.moving && !c.usingBoost && BoostLeft(c.mainVehicleHUDManager))
                    c.inputHoldOrReleaseTurbo(true);
            }
        );
        Input.OnPress(Controls.Eject, Hub, static h => h.inputEject());
        Input.OnPress(Controls.ChangeView, Camera, static c => c.inputChangeCamera());
        Hub.setVehicleParts();
        return controller;
    }
}
