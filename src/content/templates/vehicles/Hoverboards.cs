/*
 * Builds a rideable hoverboard and the rails it can grind along. Board sets up the frame, the
 * rider's stance, the controller with its engines and the animation component, links these to each
 * other and finishes the vehicle. Rail stands apart from the frame: it makes a root object, adds a
 * waypoint with a trigger and a post for each point, joins neighbours with bars, and shapes the
 * rail once the list is full. The meshes are cached by key, and those whose shape varies carry
 * their measures in the key.
 */
using Tavrin.Core;
using Tavrin.Vehicles;

namespace Tavrin.Content;

/// <summary>
/// A hoverboard that its rider stands on, feet across the deck: four lift engines under the corners and a thruster
/// at the tail. It brakes by itself when let go, jumps on F, and grinds the rails it touches. And the rails: chains of
/// posts with a bar along their tops.
/// </summary>
public static class Hoverboards
{
    /// <summary>Metres that a lift engine's ray reaches.</summary>
    public const float LiftReach = 1;

    static readonly Color Deck = new(0.16f, 0.5f, 0.58f);
    static readonly Color Glow = new(0.45f, 0.95f, 1f);
    static readonly Color Dark = new(0.14f, 0.15f, 0.17f);
    static readonly Color Steel = new(0.68f, 0.7f, 0.72f);

    /// <summary>
    /// The rider hangs from the gravity centre while the foot goals hang from the board itself, so
    /// the body can lean and twist with the feet still on the deck.
    /// </summary>
    public static hoverBoardController Board(string name, Vec3 position, float yaw = 0)
    {
        var frame = new VehicleFrame(name, position, yaw, mass: 80, useRadius: 1.8f, health: 150);
        frame.Body.AngularDrag = 2;
        frame.Hull("Deck", new BoxCollider { Center = new(0, 0.1f, 0), Size = new(0.5f, 0.14f, 1.5f) });
        frame.Vehicle.AddChild("Deck Mesh").AddMesh(DeckMesh(), Materials.Glossy);

        // The rider stands on the centre of gravity, which leans and twists the stance.
        var centre = frame.Vehicle.AddChild("Gravity Center", new(0, 0.18f, 0));
        // The look centre is 4 metres ahead of this pivot, so turning the pivot swings the point
        // that the body looks at.
        var pivot = centre.AddChild("Body Look Pivot", new(0, 1.2f, 0));
        var lookCenter = pivot.AddChild("Body Look Center", new(0, 0, 4));
        var head = centre.AddChild("Head Look Center", new(0, 1.6f, 0));
        frame.Hub.passengersParent = centre.Transform;
        frame.Rig(height: 1.9f, distance: 4.5f, eye: new(0, 1.75f, 0), steer: true);
        var seat = frame.Seat(
            Vec3.Zero,
            exitSide: 1.2f,
            ("Left Foot", IKGoal.LeftFoot, frame.Vehicle, new(0, 0.2f, 0.3f)),
            ("Right Foot", IKGoal.RightFoot, frame.Vehicle, new(0, 0.2f, -0.3f))
        );
        seat.useAnimationActionIDOnDriveIdle = false;
        // The seat was made at zero and keeps that local pose, so it lands on the gravity centre,
        // 0.18 up and just over the deck collider's top at 0.17.
        seat.vehicleSeatInfo.seatTransform.SetParent(centre.Transform, keepWorldPose: false);
        // A quarter turn sets the rider side on to the direction of travel, which puts the left
        // foot's goal, at z 0.3, towards the nose and the right foot's towards the tail.
        seat.vehicleSeatInfo.seatTransform.LocalEulerAngles = new(0, 90, 0);

        var controller = frame.Vehicle.Add(
            new hoverBoardController
            {
                stabilityForce = 30,
                stabilitySpeed = 2,
                vehicleControllerSettings = new()
                {
                    maxForwardSpeed = 20,
                    canJump = true,
                    jumpPower = 5,
                    canUseBoost = true,
                    maxBoostMultiplier = 1.4f,
                },
                settings = new()
                {
                    layer = GameLayers.World,
                    steeringTorque = 90,
                    brakingTorque = 60,
                    maxSpeed = 18,
                    maxForwardAcceleration = 9,
                    maxReverseAcceleration = 6,
                    maxBrakingDeceleration = 14,
                    autoBrakingDeceleration = 4,
                    rollOnTurns = 12,
                    rollOnTurnsTorque = 2,
                    centerOfMassOffset = new(0, 0.05f, 0),
                    inAirMovementMultiplier = 0.2f,
                },
            }
        );
        // Front pair first, then the rear pair. DeckMesh draws its glowing discs at these same x
        // and z values, so a moved engine needs its disc moved too.
        foreach (var (x, z) in new[] { (-0.2f, 0.55f), (0.2f, 0.55f), (-0.2f, -0.55f), (0.2f, -0.55f) })
        {
            // Each pass needs an engine object of its own, since it is changed here and then kept
            // in the list.
            var engine = hoverEngineSettings.ForBoard();
            // The count is read before the engine is added, so the names run from Lift 1 to Lift
            // 4.
            engine.Name = $"Lift {controller.hoverEngineList.Count + 1}";
            engine.engineTransform = frame.Vehicle.AddChild(engine.Name, new(x, 0.05f, z)).Transform;
            (engine.maxHeight, engine.engineForce, engine.damping) = (LiftReach, 560, 60);
            controller.hoverEngineList.Add(engine);
        }
        // The thruster shares the list with the lift engines and is told apart by mainEngine. Its
        // height limit is 1 + 0.4 = 1.4 metres, and it keeps the force and damping that ForBoard
        // gives.
        var main = hoverEngineSettings.ForBoard();
        main.Name = "Thruster";
        main.mainEngine = true;
        main.maxHeight = LiftReach + 0.4f;
        main.engineTransform = frame.Vehicle.AddChild("Thruster", new(0, 0.1f, -0.7f)).Transform;
        controller.hoverEngineList.Add(main);

        var rider = frame.Vehicle.Add(
            new hoverBoardAnimationSystem
            {
                addExtraMovementToBody = true,
                addMovementToArms = true,
                addMovementToHead = true,
                maxHeadRotationBackward = 120,
                headRotationSpeed = 4,
                minBackwardVelocityToHeadRotation = 1,
                headLookCenter = head.Transform,
                bodyLookCenter = lookCenter.Transform,
                bodyLookPivot = pivot.Transform,
                playerGravityCenter = centre.Transform,
                mainRigidbody = frame.Body,
                mainHoverBoardController = controller,
                hoverBoardTransform = frame.Vehicle.Transform,
            }
        );
        // The two components refer to each other. The rider's needs the controller when it is
        // made, so the link back can be set only now.
        controller.mainHoverBoardAnimationSystem = rider;
        frame.Input.OnPress(Controls.VehicleJump, frame.Hub, static h => h.inputJump());
        // The ground ray is 1 + 0.3 = 1.3 metres long, so it follows LiftReach and outreaches the
        // lift engines' rays.
        frame.GravityControl(controller, pulls: true, groundRay: LiftReach + 0.3f);
        return frame.Finish(controller);
    }

    /// <summary>A rail through the points, each on a post, which a ridden board grinds along to its end.</summary>
    public static hoverBoardWayPoints Rail(string name, float speed, params Vec3[] points)
    {
        // The root stands at the first point, so at least one point is required: an empty array
        // throws here. A single point gives one post and no bar.
        var root = new SceneObject(name, localPosition: points[0]);
        root.Add(new Body { Kinematic = true });
        var rail = root.Add(
            new hoverBoardWayPoints
            {
                movementSpeed = speed,
                forceAtEnd = 6,
                railsOffset = 0,
                triggerRadius = 1,
            }
        );
        for (int i = 0; i < points.Length; i++)
        {
            // Numbered from one with leading zeros, as 001 and 002, so that the names sort in the
            // rail's order. The waypoint takes the same name.
            var point = root.AddChild($"{i + 1:000}");
            // The points are given in world space, so the world position is set, not an offset
            // from the root.
            point.Transform.Position = points[i];
            var marker = point.AddChild("Direction");
            var trigger = point.Add(new CapsuleCollider { Height = 2.4f, IsTrigger = true });
            // The trigger stands 2.4 metres tall round each point. On this layer, ordinary
            // raycasts pass it by.
            point.Layer = Layers.IgnoreRaycast;
            var post = point.AddChild("Post");
            // The post is as long as the point is high, so it reaches down to world height zero,
            // whatever ground is there.
            post.AddMesh(PostMesh(points[i].Y), Materials.Matte);
            rail.wayPoints.Add(
                new()
                {
                    Name = point.Name,
                    wayPoint = point.Transform,
                    direction = marker.Transform,
                    trigger = trigger,
                    railMesh = post,
                }
            );
            // Each point but the last gets a bar to the next one, so three points make two bars.
            if (i + 1 < points.Length)
            {
                var bar = root.AddChild("Bar");
                // The bar hangs from the root, so its ends are taken relative to the first point.
                // With points at (2, 1, 0) and (2, 1, 5), it runs from (0, 0, 0) to (0, 0, 5).
                bar.AddMesh(BarMesh(points[i] - points[0], points[i + 1] - points[0]), Materials.Glossy);
            }
        }
        // Has to follow the loop, because it works on the finished list of waypoints. The loop
        // itself gives the direction markers and triggers no rotation.
        rail.shapeRail();
        return rail;
    }

    /// <summary>
    /// The dark pad's top is at about 0.16, just under the rider's 0.18. The last cylinder is the
    /// thruster's glow at the tail, by the engine placed at z -0.7.
    /// </summary>
    static Mesh DeckMesh() =>
        Meshes.Cached(
            "Hoverboard Deck",
            shape =>
                shape
                    .Paint(Deck)
                    .Box(new(0, 0.12f, 0), new(0.48f, 0.06f, 1.45f), bevel: 0.03f, taper: 0.9f)
                    .Paint(Dark)
                    .Box(new(0, 0.155f, 0), new(0.44f, 0.012f, 1.3f))
                    .Paint(Glow, glow: 0.9f)
                    .Mirror(s =>
                        s.Cylinder(new(0.2f, 0.06f, 0.55f), new(0.2f, 0.09f, 0.55f), 0.09f, sides: 10)
                            .Cylinder(new(0.2f, 0.06f, -0.55f), new(0.2f, 0.09f, -0.55f), 0.09f, sides: 10)
                    )
                    .Cylinder(new(0, 0.12f, -0.72f), new(0, 0.12f, -0.78f), 0.07f, sides: 10)
        );

    /// <summary>
    /// Drawn downwards from the waypoint: at height 1 the post runs from -1 to 0, and its foot from
    /// -1 to -0.9. Posts of equal height share a mesh.
    /// </summary>
    static Mesh PostMesh(float height) =>
        Meshes.Cached(
            ("Rail Post", height),
            shape =>
                shape
                    .Paint(Dark)
                    .Cylinder(new(0, -height, 0), Vec3.Zero, 0.07f, sides: 8)
                    .Cylinder(new(0, -height, 0), new(0, 0.1f - height, 0), 0.25f, sides: 10)
        );

    /// <summary>
    /// Both ends are in the key and are relative to the rail's root, so rails of the same shape
    /// share bars wherever they stand.
    /// </summary>
    static Mesh BarMesh(Vec3 from, Vec3 to) =>
        Meshes.Cached(("Rail Bar", from, to), shape => shape.Paint(Steel).Cylinder(from, to, 0.06f, sides: 10));
}
