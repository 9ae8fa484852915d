/*
 * Assembles a rideable spider on a VehicleFrame: hull, visible body, eight jointed legs, walker,
 * rider controls, two cameras and the gait. The order follows the references between the parts:
 * the legs come first because the walker takes their chains, and their steppers are pointed back
 * at the walker once it exists. The controller takes the walker, the cameras take the controller,
 * and the mode switch takes both cameras. The gait manager sorts the legs by their position in the
 * array, so the order in which they are built matters to it.
 */
using Tavrin.SceneTools;
using Tavrin.Vehicles;

namespace Tavrin.Content;

/// <summary>
/// An eight-legged walker to ride: it crawls where the camera looks over floors, up walls and across ceilings, its feet
/// stepping in two alternating groups. Holding Space lets go of the surface; the spider-mode key lets it wander
/// on its own under a watching camera, and back.
/// </summary>
public static class Spiders
{
    /// <summary>
    /// Sets the shell's thickness, the height at which the vehicle starts and, with 0.3 added, the
    /// reach of the ground ray.
    /// </summary>
    public const float Radius = 0.4f;
    public const float Length = 1.3f;

    /// <summary>Hip, thigh and shin, out from the body.</summary>
    public const float HipLength = 0.08f;
    /// <summary>
    /// Used for both the drawn segment and the offset of the shin, so that the knee stays at the
    /// thigh's end. ShinLength does the same for the foot.
    /// </summary>
    public const float ThighLength = 0.55f;
    public const float ShinLength = 0.75f;

    static readonly Color Shell = Color.Hex(0x3A3142);
    static readonly Color Marking = Color.Hex(0xE0A93B);
    static readonly Color LegColor = Color.Hex(0x2A232F);

    /// <summary>Where each leg leaves the body, degrees from straight ahead toward the right.</summary>
    static readonly float[] LegYaws = [40, 75, 105, 140];

    /// <summary>The walker at rest on the ground at <paramref name="position"/>.</summary>
    public static Spider Spider(string name, Vec3 position, float yaw = 0)
    {
        // The frame's origin is the middle of the shell, so it is lifted by the radius: at ground
        // height 0 the centre is at 0.4 and the capsule, lying along Z, just touches the ground.
        var frame = new VehicleFrame(name, position + Vec3.Up * Radius, yaw, mass: 2, useRadius: 2);
        var rb = frame.Body;
        // The spider pulls itself onto what it walks on and turns itself; collisions only stop it.
        (rb.UseGravity, rb.FreezeRotation) = (false, true);
        frame.Seats.playerVisibleInVehicle = false;
        // The same collider goes to the hull and to the walker below, so its size is set in one
        // place.
        var shell = new CapsuleCollider
        {
            Radius = Radius,
            Height = Length,
            Axis = CapsuleAxis.Z,
            Material = PhysicsMaterial.ZeroFriction,
        };
        frame.Hull("Shell", shell);

        var vehicle = frame.Vehicle;
        // The hips hang from this child and not from the vehicle, so when the walker shifts or
        // tilts its body the legs' roots go with it.
        var body = vehicle.AddChild("Spider Body", Vec3.Up * 0.1f);
        body.AddMesh(BodyMesh(), Materials.Glossy);
        // Each angle gives a left leg and then a right one: -40, 40, -75, 75, -105, 105, -140,
        // 140. The gait below relies on this order: indices 0, 3, 4 and 7 (-40, 75, -105, 140)
        // form one group and the other four the second, so neighbours on a side and legs opposite
        // each other step in different groups. ToArray is needed because Leg adds objects to the
        // scene; a lazy query would build new legs each time it was read.
        var legs = LegYaws
            .SelectMany(angle => new[] { -angle, angle })
            .Select((angle, i) => Leg(body, $"Leg {i + 1}", angle))
            .ToArray();

        // The ground ray is 0.4 + 0.3 = 0.7 long, so from the centre of a spider standing on its
        // shell it reaches 0.3 past the surface of the shell. Ground detection and walking use the
        // same World layer as the feet's steps; if one of them changes, the others must follow, or
        // the body and the feet look for different footing.
        var spider = vehicle.Add(
            new Spider
            {
                rb = rb,
                dragOnAir = 1,
                dragOnGround = 40,
                groundDetectionLayer = GameLayers.World,
                onGroundRaycastDistance = Radius + 0.3f,
                walkSpeed = 60,
                runSpeed = 140,
                turnSpeed = 3,
                walkDrag = 0.8f,
                capsuleCollider = shell,
                gravityMultiplier = 300,
                groundNormalAdjustSpeed = 3,
                forwardNormalAdjustSpeed = 6,
                walkableLayer = GameLayers.World,
                gravityOffDistance = 0.1f,
                body = body.Transform,
                legs = [.. legs.Select(leg => leg.Chain)],
                bodyOffsetHeight = 0,
                legCentroidAdjustment = true,
                legCentroidSpeed = 8,
                legCentroidNormalWeight = 1,
                legCentroidTangentWeight = 0.2f,
                legNormalAdjustment = true,
                legNormalSpeed = 4,
                legNormalWeight = 0.5f,
                breathing = true,
                breathePeriod = 2.5f,
                breatheMagnitude = 0.04f,
                forwardRayLength = 0.9f,
                downRayLength = 0.6f,
            }
        );
        // The steppers were made before the walker and could not be given it then. Each leg here
        // is a copy of the pair, but it refers to the same stepper that sits on the foot.
        foreach (var leg in legs)
            leg.Stepper.spider = spider;

        frame.Rig(height: 1.4f, distance: 4, eye: Vec3.Up * 0.5f);
        frame.Seat(Vec3.Up * 0.3f, exitSide: 1.8f);

        var controller = vehicle.Add(
            new spiderCharacterController
            {
                spider = spider,
                vehicleControllerSettings = new()
                {
                    maxForwardSpeed = 3,
                    canUseBoost = true,
                    maxBoostMultiplier = 2,
                    useBoostCameraShake = false,
                    moveCameraAwayOnBoost = false,
                },
            }
        );

        var follow = Camera<SmoothCamera>(vehicle, frame, controller, "Spider Camera", new(0, 2.6f, -2.6f));
        follow.rollDamp = 0.5f;
        // This link closes a circle: the camera needs the controller and the controller needs the
        // walker, so the walker can be told of its camera only now.
        spider.smoothCam = follow;
        var watcher = Camera<SpectatingCamera>(vehicle, frame, controller, "Spider Watcher", new(0, 3.5f, -5));

        var wanderer = vehicle.Add(new SpiderNPCController { spider = spider });
        // Holds two pairs, the rider's controller with the follow camera and the wanderer with the
        // watcher, so that the key bound below can change who steers and who looks on together.
        var modes = vehicle.Add(
            new SpiderModeSwitch
            {
                mainSpiderCharacterController = controller,
                spiderNPC = wanderer,
                controllerCam = follow,
                npcCam = watcher,
            }
        );
        // The same walk straight from the keyboard, for a scene without a rider: the ridden spider leaves it off.
        vehicle.Add(
            new SpiderController
            {
                spider = spider,
                mainVehicleController = controller,
                smoothCam = follow,
                Enabled = false,
            }
        );

        // Made last, so that the legs it sorts into groups are set up before it.
        vehicle
            .AddChild("Gait")
            .Add(
                new IKStepManager
                {
                    spider = spider,
                    stepMode = IKStepManager.StepMode.AlternatingTetrapodGait,
                    ikSteppers = [.. legs.Select(leg => leg.Stepper)],
                    gaitGroupA = [.. legs.Where((_, i) => i % 4 is 0 or 3).Select(leg => leg.Stepper)],
                    gaitGroupB = [.. legs.Where((_, i) => i % 4 is 1 or 2).Select(leg => leg.Stepper)],
                    dynamicStepTime = true,
                    stepTimePerVelocity = 0.15f,
                    maxStepTime = 0.35f,
                    gaitStepForcing = IKStepManager.GaitStepForcing.ForceIfOneLegSteps,
                }
            );

        // Tools that work over a whole model leave the legs to their own bending.
        vehicle.Add(new KROIgnoreTransformAndChilds { childsToIgnore = [body.Transform] }).setChildrenList();

        var input = frame.Input;
        // Held, the legs let go of what they stand on; a spider has no brake to share the key with.
        input
            .OnPressAndRelease(Controls.Brake, controller, static (c, held) => c.inputHoldOrReleaseJump(held))
            .Telling("Let go");
        input.OnPress(Controls.SpiderMode, modes, static m => m.toggleSpiderMode());
        frame.Finish(controller, brakes: false);
        // The walker is returned, not its controller, so a caller who wants the ride's settings
        // has to get the controller from the vehicle.
        return spider;
    }

    /// <summary>
    /// Gives both cameras the same settings, whatever their type; the constraint to CameraAbstract
    /// is what lets the shared fields be set on T. What differs is set by the caller afterwards, as
    /// with the follow camera's roll damping.
    /// </summary>
    static T Camera<T>(SceneObject vehicle, VehicleFrame frame, vehicleController controller, string name, Vec3 at)
        where T : CameraAbstract, new()
    {
        var holder = vehicle.AddChild(name, at);
        // Aims at a point 0.4 above the vehicle's origin, which gives the starting tilt: the
        // follow camera, 2.6 up and 2.6 back, looks down by about 40 degrees, and the watcher, 3.5
        // up and 5 back, by about 32.
        holder.Transform.LookAt(vehicle.Transform.Position + Vec3.Up * 0.4f, vehicle.Transform.Up);
        return holder.Add(
            new T
            {
                observedObject = vehicle.Transform,
                translationSpeed = 8,
                rotationSpeed = 8,
                XSensitivity = 2,
                YSensitivity = 1.5f,
                positionInterpolationType = CameraAbstract.PositionInterpolation.Slerp,
                camUpperAngleMargin = 30,
                camLowerAngleMargin = 60,
                enableClipZoom = true,
                clipZoomLayer = GameLayers.World,
                clipZoomPaddingFactor = 0.05f,
                clipZoomMinDistanceFactor = 0.2f,
                enableObstructionHiding = true,
                obstructionHidingLayer = LayerMask.Of(Layers.Default),
                rayRadiusObstructionHiding = 10,
                mainVehicleController = controller,
                mainVehicleCameraController = frame.Camera,
            }
        );
    }

    /// <summary>
    /// What the caller needs from a finished leg: the chain goes to the walker, the stepper to the
    /// gait manager.
    /// </summary>
    readonly record struct LegParts(IKChain Chain, IKStepper Stepper);

    /// <summary>A hip that swings the leg fore and aft, a thigh and a shin that bend it, and the foot's tip.</summary>
    static LegParts Leg(SceneObject body, string name, float yaw)
    {
        float turn = yaw * Maths.DegToRad;
        // Places the hip on an oval around a point 0.05 behind the body's origin. Sine gives X and
        // cosine gives Z because yaw 0 is straight ahead: 40 degrees gives about (0.19, 0.05,
        // 0.22), and 140 gives (0.19, 0.05, -0.32).
        var at = new Vec3(MathF.Sin(turn) * 0.3f, 0.05f, MathF.Cos(turn) * 0.35f - 0.05f);
        var hip = body.AddChild(name, at);
        // Turned by the same yaw, the hip's forward axis points away from the body, so the rest of
        // the leg can be laid out along local forward whichever leg it is.
        hip.Transform.LocalEulerAngles = new(0, yaw, 0);
        var thigh = hip.AddChild("Thigh", Vec3.Forward * HipLength);
        thigh.Transform.LocalEulerAngles = new(-50, 0, 0);
        thigh.AddMesh(SegmentMesh(ThighLength, 0.06f), Materials.Glossy);
        var shin = thigh.AddChild("Shin", Vec3.Forward * ThighLength);
        // The angle adds to the thigh's: the thigh rises at 50 degrees and the shin falls at 110 -
        // 50 = 60. The foot therefore starts about 0.81 out from the hip and 0.23 below it, with
        // the knee above both.
        shin.Transform.LocalEulerAngles = new(110, 0, 0);
        shin.AddMesh(SegmentMesh(ShinLength, 0.045f), Materials.Glossy);
        var foot = shin.AddChild("Foot", Vec3.Forward * ShinLength);

        // Listed from the body outward. The hip turns about its upright axis and the other two
        // about their sideways axis, so the thigh and shin bend within the plane that the hip has
        // swung to.
        var joints = new[]
        {
            hip.Add(
                new JointHinge
                {
                    rotMode = JointHinge.rotationAxisMode.LocalY,
                    minAngle = -70,
                    maxAngle = 70,
                }
            ),
            thigh.Add(
                new JointHinge
                {
                    rotMode = JointHinge.rotationAxisMode.LocalX,
                    minAngle = -60,
                    maxAngle = 60,
                }
            ),
            shin.Add(
                new JointHinge
                {
                    rotMode = JointHinge.rotationAxisMode.LocalX,
                    minAngle = -90,
                    maxAngle = 60,
                }
            ),
        };
        // The chain sits on the foot, which is also its end effector, and does not look for a
        // target itself: the target is handled from outside.
        var chain = foot.Add(
            new IKChain
            {
                joints = joints,
                endEffector = foot.Transform,
                targetMode = TargetMode.ExternallyHandled,
                ikSolveMethod = IKChain.IKSolveMethod.CCD,
                tolerance = 1000,
                minChangePerIteration = 50,
                singularityRadius = 100,
            }
        );
        var stepper = foot.Add(
            new IKStepper
            {
                stepLayer = GameLayers.World,
                stepCooldown = 0.1f,
                stopSteppingAfterSecondsStill = 1,
                stepHeight = 25,
                defaultOffsetLength = -0.4f,
                defaultOffsetHeight = 0,
                defaultOffsetStride = 0,
                lastResortHeight = 0.5f,
                castMode = Raycasting.CastMode.SphereCast,
                radius = 0.04f,
                rayFrontalHeight = 0.4f,
                rayFrontalLength = 1,
                rayFrontalOriginOffset = 0,
                rayTopFocalPoint = new(0, 1.2f, 0),
                rayOutwardsOriginOffset = 0.5f,
                rayOutwardsEndOffset = 0.5f,
                downRayHeight = 1,
                downRayDepth = 2,
                rayBottomFocalPoint = new(0, -0.6f, 0),
                rayInwardsEndOffset = 1,
            }
        );
        return new(chain, stepper);
    }

    /// <summary>
    /// The key holds the length and radius because thigh and shin differ; with the name alone they
    /// would share one mesh. The segment starts at its own origin and narrows to 0.7 of its radius,
    /// so a thigh of 0.06 ends at 0.042, close to the shin's 0.045.
    /// </summary>
    static Mesh SegmentMesh(float length, float radius) =>
        Meshes.Cached(
            ("Spider Leg", length, radius),
            shape => shape.Paint(LegColor).Capsule(Vec3.Zero, Vec3.Forward * length, radius, radius * 0.7f, sides: 6)
        );

    /// <summary>
    /// The sizes are radii. The two large spheres overlap between Z -0.1 and 0.02, which joins
    /// abdomen and head. The marking is centred at 0.38, just under the abdomen's top at 0.12 +
    /// 0.28 = 0.4, so that only a thin cap shows; move them together.
    /// </summary>
    static Mesh BodyMesh() =>
        Meshes.Cached(
            "Spider Body",
            shape =>
                shape
                    .Paint(Shell)
                    .Sphere(new(0, 0.12f, -0.4f), new Vec3(0.34f, 0.28f, 0.42f), sides: 14)
                    .Sphere(new(0, 0.02f, 0.2f), new Vec3(0.26f, 0.2f, 0.3f), sides: 12)
                    .Paint(Marking, glow: 0.2f)
                    .Sphere(new(0, 0.38f, -0.42f), new Vec3(0.12f, 0.04f, 0.2f), sides: 8)
                    .Paint(Color.Hex(0xD8303A), glow: 0.8f)
                    .Sphere(new(-0.08f, 0.1f, 0.46f), 0.04f, sides: 6)
                    .Sphere(new(0.08f, 0.1f, 0.46f), 0.04f, sides: 6)
        );
}
