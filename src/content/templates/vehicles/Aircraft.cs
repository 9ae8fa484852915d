/*
 * Puts together a flyable plane from a VehicleFrame, which supplies the body, camera, seat, input
 * and gravity. Plane first adds colliders, meshes and moving parts, then creates the
 * airCraftController that refers to them, then binds the keys, and ends with Finish. Gear and
 * Flaps each return an object with a clip player, and the controller is given both that object and
 * the name of its clip. The mesh methods at the end build each shape under a key in a shared
 * cache.
 */
using Tavrin.Core;
using Tavrin.Vehicles;

namespace Tavrin.Content;

/// <summary>
/// A light single-seat aircraft: G hops it off the ground and starts its engine a moment later, and sets it down
/// again when the ground below is near enough, shown by a ring on the ground. W and S pitch, A and D yaw, Z and C
/// roll, Shift boosts and Space brakes. Its gear folds away in flight and its flaps rise.
/// </summary>
public static class Aircraft
{
    /// <summary>How near below the ground must be for a landing.</summary>
    public const float DistanceToLand = 4;

    /// <summary>
    /// Used both to name the clips in Gear and Flaps and in the controller's settings, so the two
    /// sides can't drift apart.
    /// </summary>
    public const string GearClip = "Landing Gear";
    public const string FlapsClip = "Flaps";

    static readonly Color Paint = new(0.92f, 0.9f, 0.84f);
    static readonly Color Stripe = new(0.78f, 0.2f, 0.16f);
    static readonly Color Dark = new(0.16f, 0.17f, 0.19f);

    public static airCraftController Plane(string name, Vec3 position, float yaw = 0)
    {
        // Everything below is added to this frame's vehicle or set through the frame, until Finish
        // closes the work.
        var frame = new VehicleFrame(name, position, yaw, mass: 400, useRadius: 3, health: 300);
        var plane = frame.Vehicle;
        // Rough boxes for the fuselage, the wings and the tail. The fuselage box ends at 1.15 -
        // 0.55 = 0.6, above the wheels' tops at 0.44, so on level ground the wheels touch first.
        frame.Hull(
            "Fuselage",
            new BoxCollider { Center = new(0, 1.15f, 0), Size = new(1.1f, 1.1f, 5.6f) },
            new BoxCollider { Center = new(0, 1.2f, 0.3f), Size = new(8, 0.16f, 1.4f) },
            new BoxCollider { Center = new(0, 1.55f, -2.6f), Size = new(2.6f, 0.7f, 0.6f) }
        );
        // The wheels: small spheres that it rolls and lands on.
        frame.Hull(
            "Wheels",
            new SphereCollider
            {
                Center = new(0, 0.22f, 1.8f),
                Radius = 0.22f,
                Material = PhysicsMaterial.ZeroFriction,
            },
            new SphereCollider
            {
                Center = new(-1, 0.22f, -0.6f),
                Radius = 0.22f,
                Material = PhysicsMaterial.ZeroFriction,
            },
            new SphereCollider
            {
                Center = new(1, 0.22f, -0.6f),
                Radius = 0.22f,
                Material = PhysicsMaterial.ZeroFriction,
            }
        );
        plane.AddChild("Shell").AddMesh(ShellMesh(), Materials.Glossy);
        plane.AddChild("Canopy").AddMesh(CanopyMesh(), Materials.Glass(new Color(0.3f, 0.42f, 0.52f, 0.4f)));
        // The propeller turns too fast to see: a faint disc.
        plane
            .AddChild("Propeller", new(0, 1.15f, 2.95f))
            .AddMesh(PropellerMesh(), Materials.Glass(new Color(0.2f, 0.2f, 0.22f, 0.25f)));
        var gear = Gear(plane);
        var wings = Flaps(plane);

        // Turned half round, so that forward for the smoke below it is backward for the plane.
        var exhausts = plane.AddChild("Exhausts", new(0, 0.95f, 2.5f));
        exhausts.Transform.LocalEulerAngles = new(0, 180, 0);
        Effects.Smoke(exhausts.AddChild("Smoke"), new Color(0.75f, 0.75f, 0.78f, 0.5f), size: 0.3f).StartSpeed = 3;
        var trails = new List<TrailRenderer>();
        // The main wing is 7.8 wide, so 3.9 either side of the middle is its tip.
        foreach (float x in new[] { -3.9f, 3.9f })
            trails.Add(
                Projectiles.Trail(
                    plane.AddChild("Wing Tip Trail", new(x, 1.2f, 0.1f)),
                    Materials.Glow(Color.White),
                    new Color(1, 1, 1, 0.3f),
                    0.05f,
                    0
                )
            );
        // The controller is given this parent, and the ring follows whatever is done to it.
        var landMark = plane.AddChild("Landing Mark");
        landMark.AddChild("Ring").AddMesh(RingMesh(), Materials.Glow(new Color(0.4f, 0.9f, 0.5f, 0.8f)));

        // The same two sticks go to the seat as places for the hands and to the controller as its
        // joysticks. The hands' offset of 0.28 is the length of the shaft in StickMesh, just under
        // the knob.
        var right = plane.AddChild("Right Stick", new(0.12f, 1.02f, 0.45f));
        var left = plane.AddChild("Left Stick", new(-0.16f, 1.02f, 0.5f));
        foreach (var stick in (SceneObject[])[right, left])
            stick.AddMesh(StickMesh(), Materials.Matte);
        // The tank starts full, with the amount equal to its maximum.
        frame.Hub.vehicleUseFuel = true;
        (frame.Hub.fuelAmount, frame.Hub.maxFuelAmount, frame.Hub.fuelUseRate) = (100, 100, 0.2f);

        frame.Rig(height: 2.6f, distance: 11, eye: new(0, 1.75f, 0.1f), pitch: new(30, 40));
        frame.Seat(
            new(0, 0.72f, -0.05f),
            exitSide: 2.2f,
            ("Right Hand", IKGoal.RightHand, right, new(0, 0.28f, 0)),
            ("Left Hand", IKGoal.LeftHand, left, new(0, 0.28f, 0))
        );

        // Created only now because vehicleParts refers to the gear, wings, sticks, exhausts,
        // trails and mark made above. The two groups of flight settings are separate: a change to
        // the forces or drag in one leaves the other as it is. The belly point, at 0.6, is level
        // with the underside of the fuselage box.
        var controller = plane.Add(
            new airCraftController
            {
                accelerationSpeed = 12,
                maxEnginePower = 14,
                liftAmount = 0.009f,
                pitchForce = 0.05f,
                yawForce = 0.03f,
                rollForce = 0.06f,
                bankedTurnForce = 0.04f,
                aeroDynamicForce = 0.5f,
                throttleChangeSpeed = 0.5f,
                vehicleControllerSettings = new()
                {
                    maxForwardSpeed = 55,
                    canUseBoost = true,
                    maxBoostMultiplier = 1.5f,
                },
                settings = new()
                {
                    layer = GameLayers.World,
                    wingsAnimation = FlapsClip,
                    landingGearAnimation = GearClip,
                    canRoll = true,
                    extraTakeOffForce = 6,
                    waitTimeToTakeOff = 2,
                    distanceToLand = DistanceToLand,
                    useLandMark = true,
                    rotateToSurfaceInLand = true,
                    trailsTime = 0.6f,
                },
                nonRealisticSettings = new()
                {
                    maxForwardSpeed = 32,
                    maxBoostSpeed = 55,
                    brakeSpeed = 14,
                    boostAccelerationSpeed = 0.6f,
                    pitchForce = 0.9f,
                    yawForce = 3.5f,
                    rollForce = 1.1f,
                    initialAngularDrag = 3,
                },
                realisticSettings = new() { initialDrag = 0.3f, initialAngularDrag = 2 },
                vehicleParts = new()
                {
                    wings = wings,
                    landingGear = gear,
                    rightJoystick = right.Transform,
                    leftJoystick = left.Transform,
                    exhausts = exhausts,
                    trails = trails,
                    landMark = landMark,
                    landMarkRaycasPosition = plane.AddChild("Belly", new(0, 0.6f, 0)).Transform,
                },
            }
        );
        // The settings object is made in the initializer above, so this can only follow it.
        controller.settings.vehicleCamera = frame.Camera.Object;
        var input = frame.Input;
        // Landing and taking off answer to a single press. The turns also hear the release, with
        // held false, so a turn lasts as long as its key is down. The controller comes in as an
        // argument and the lambdas capture nothing.
        input.OnPress(Controls.LandOrTakeOff, controller, static c => c.inputLandOrTakeOff());
        input.OnPressAndRelease(Controls.TurnLeft, controller, static (c, held) => c.inputSetRotateToLeftState(held));
        input.OnPressAndRelease(Controls.TurnRight, controller, static (c, held) => c.inputSetRotateToRightState(held));
        var gravity = frame.GravityControl(controller, pulls: true, groundRay: 1.3f);
        // Sets the balance point by hand at a height of 1, a little below the fuselage's axis at
        // 1.15, instead of leaving it to the shapes of the colliders.
        gravity.settings.centerOfMass = plane.AddChild("Centre", new(0, 1, 0)).Transform;
        return frame.Finish(controller);
    }

    /// <summary>Three legs whose clip folds them up into the wings and the nose.</summary>
    static SceneObject Gear(SceneObject plane)
    {
        var gear = plane.AddChild("Landing Gear");
        var clip = new AnimationClip(GearClip, 0.8f);
        // Each leg pivots at its top, where it meets the plane, and the clip finds it by name, so
        // the name must match the child's. The side legs fold by opposite angles because they
        // mirror each other. Only the meshes fold: the wheel colliders belong to the hull and stay
        // where they are.
        foreach (
            var (leg, at, fold) in new[]
            {
                ("Nose Leg", new Vec3(0, 0.85f, 1.8f), new Vec3(-95, 0, 0)),
                ("Left Leg", new Vec3(-1, 1.05f, -0.6f), new Vec3(0, 0, 95)),
                ("Right Leg", new Vec3(1, 1.05f, -0.6f), new Vec3(0, 0, -95)),
            }
        )
        {
            var pivot = gear.AddChild(leg, at);
            // The pivot's height tells the mesh how long to be. For the nose leg, 0.85 puts the
            // wheel's centre 0.63 below the pivot, at 0.22 above the ground, the same as its
            // collider.
            pivot.AddMesh(LegMesh(at.Y), Materials.Matte);
            // Time 0 is gear down and 0.8 seconds is folded.
            clip.Turn(leg, (0, Vec3.Zero), (0.8f, fold));
        }
        // The player sits on the parent of the legs, from where the clip's names lead to them.
        gear.Add(new ClipPlayer()).Add(clip);
        return gear;
    }

    /// <summary>The flaps along the wings' trailing edges, down on the ground and up in flight.</summary>
    static SceneObject Flaps(SceneObject plane)
    {
        var wings = plane.AddChild("Wings");
        var clip = new AnimationClip(FlapsClip, 0.6f);
        // Both flaps turn the same way, from level to 25 degrees over 0.6 seconds. FlapMesh lies
        // wholly behind its origin, so the turn is about the front edge, like a hinge.
        foreach (var (flap, x) in new[] { ("Left Flap", -2.2f), ("Right Flap", 2.2f) })
        {
            wings.AddChild(flap, new(x, 1.2f, -0.4f)).AddMesh(FlapMesh(), Materials.Glossy);
            clip.Turn(flap, (0, Vec3.Zero), (0.6f, new Vec3(25, 0, 0)));
        }
        wings.Add(new ClipPlayer()).Add(clip);
        return wings;
    }

    /// <summary>
    /// Each Paint colours the shapes that follow it, so the order matters. The striped wing boxes
    /// are 0.14 thick against the wing's 0.12, and the fin's band is 0.1 wide against 0.08, so they
    /// stand slightly proud and don't flicker against the surface beneath.
    /// </summary>
    static Mesh ShellMesh() =>
        Meshes.Cached(
            "Aircraft Shell",
            shape =>
                shape
                    .Paint(Paint)
                    .Capsule(new(0, 1.15f, -2.9f), new(0, 1.15f, 2.6f), 0.55f, 0.32f, sides: 14)
                    .Box(new(0, 1.2f, 0.45f), new(7.8f, 0.12f, 1.2f), bevel: 0.05f, taper: 0.9f)
                    .Box(new(0, 1.3f, -2.7f), new(2.6f, 0.08f, 0.6f), bevel: 0.03f)
                    .Box(new(0, 1.75f, -2.75f), new(0.08f, 0.9f, 0.6f), bevel: 0.03f, taper: 0.6f)
                    .Paint(Stripe)
                    .Box(new(-3.7f, 1.2f, 0.45f), new(0.5f, 0.14f, 1.1f), bevel: 0.04f)
                    .Box(new(3.7f, 1.2f, 0.45f), new(0.5f, 0.14f, 1.1f), bevel: 0.04f)
                    .Box(new(0, 2.1f, -2.85f), new(0.1f, 0.2f, 0.4f))
                    .Paint(Dark)
                    .Cylinder(new(0, 1.15f, 2.6f), new(0, 1.15f, 2.9f), 0.2f, 0.1f, sides: 10)
        );

    /// <summary>
    /// Painted white, leaving the tint to the glass material it is shown with.
    /// </summary>
    static Mesh CanopyMesh() =>
        Meshes.Cached(
            "Aircraft Canopy",
            shape => shape.Paint(Color.White).Sphere(new(0, 1.6f, 0.1f), new Vec3(0.45f, 0.4f, 0.9f), sides: 12)
        );

    /// <summary>
    /// A disc 0.02 thick, facing along the plane. With a radius of 0.9 about a hub at 1.15, its
    /// lower edge clears the ground by 0.25.
    /// </summary>
    static Mesh PropellerMesh() =>
        Meshes.Cached(
            "Aircraft Propeller",
            shape => shape.Paint(Color.White).Cylinder(new(0, 0, -0.01f), new(0, 0, 0.01f), 0.9f, sides: 20)
        );

    /// <summary>
    /// The height is part of the key because the legs differ: the nose leg uses 0.85 and both side
    /// legs share 1.05. With the name alone, the side legs would get the nose leg's cached mesh.
    /// The strut runs down to 0.22 above the ground, where a wheel of radius 0.22 just touches it.
    /// </summary>
    static Mesh LegMesh(float height) =>
        Meshes.Cached(
            ("Aircraft Leg", height),
            shape =>
                shape
                    .Paint(Dark)
                    .Cylinder(Vec3.Zero, new(0, 0.22f - height, 0), 0.04f, sides: 6)
                    .Cylinder(new(-0.08f, 0.22f - height, 0), new(0.08f, 0.22f - height, 0), 0.22f, sides: 12)
        );

    /// <summary>
    /// The box is 0.3 deep and centred 0.15 back, so its front edge lies on the origin, where the
    /// clip turns it.
    /// </summary>
    static Mesh FlapMesh() =>
        Meshes.Cached("Aircraft Flap", shape => shape.Paint(Paint).Box(new(0, 0, -0.15f), new(2.6f, 0.06f, 0.3f)));

    /// <summary>
    /// If the shaft's length changes, the hand offsets given to the seat in Plane must change with
    /// it.
    /// </summary>
    static Mesh StickMesh() =>
        Meshes.Cached(
            "Aircraft Stick",
            shape =>
                shape
                    .Paint(Dark)
                    .Cylinder(Vec3.Zero, new(0, 0.28f, 0), 0.018f, sides: 6)
                    .Sphere(new(0, 0.29f, 0), 0.035f, sides: 6)
        );

    /// <summary>
    /// The small box lies across the ring at its front, from 1.3 to 1.9, so that a plain circle
    /// also shows which way it faces.
    /// </summary>
    static Mesh RingMesh() =>
        Meshes.Cached(
            "Landing Ring",
            shape =>
                shape
                    .Paint(Color.White)
                    .Torus(Vec3.Zero, 1.6f, 0.08f, segments: 24, sides: 4)
                    .Box(new(0, 0, 1.6f), new(0.12f, 0.04f, 0.6f))
        );
}
