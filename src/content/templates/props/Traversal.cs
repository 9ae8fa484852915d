using Tavrin.Core;
using Tavrin.Movement;

namespace Tavrin.Content;

/// <summary>What a course or a level lays out to be climbed, walked, ridden, clung to and slid down.</summary>
public static class Traversal
{
    const string Player = "Player";
    static readonly Color RopeColour = new(0.62f, 0.5f, 0.34f);
    static readonly Color SteelColour = new(0.56f, 0.6f, 0.66f);

    /// <summary>A rope hanging from a beam overhead down to just above the ground.</summary>
    /// <param name="foot">The point of the ground under the rope.</param>
    /// <param name="armYaw">The way that the beam it hangs from reaches, in degrees to the right of the world's forward.</param>
    public static climbRopeTriggerSystem Rope(Vec3 foot, float height, string name = "Rope", float armYaw = -90)
    {
        var root = new SceneObject(name, localPosition: foot);
        root.AddChild("Strand")
            .AddMesh(
                Meshes.Cached(
                    ("Rope", height),
                    shape =>
                        shape
                            .Paint(RopeColour)
                            .Cylinder(Vec3.Up * 0.15f, Vec3.Up * height, 0.035f, sides: 8)
                            .Paint(RopeColour.Shade(0.7f))
                            .Sphere(Vec3.Up * 0.15f, 0.06f, sides: 8)
                )
            );
        var arm = Quat.Euler(0, armYaw, 0);
        Scenery.Block(
            foot + arm * Vec3.Forward * 0.5f + Vec3.Up * height,
            new(0.3f, 0.3f, 1),
            Scenery.Palette.Wood,
            armYaw
        );

        var trigger = RopeVolume(root, height);
        trigger.bottomTransform = root.AddChild("Rope Bottom", Vec3.Up * 0.3f).Transform;
        trigger.topTransform = root.AddChild("Rope Top", Vec3.Up * (height - 2.1f)).Transform;
        return trigger;
    }

    static climbRopeTriggerSystem RopeVolume(SceneObject root, float height)
    {
        var volume = root.AddChild("Rope Volume");
        volume.Layer = GameLayers.Sensors;
        volume.Add(
            new BoxCollider
            {
                Center = Vec3.Up * (height / 2 + 0.4f),
                Size = new(0.9f, height - 0.8f, 0.9f),
                IsTrigger = true,
            }
        );
        return volume.Add(new climbRopeTriggerSystem { tagToCheck = Player, playerParentTransform = root.Transform });
    }

    /// <summary>Lets a climber on one rope jump to the other, either way.</summary>
    public static void JoinRopes(climbRopeTriggerSystem first, climbRopeTriggerSystem second)
    {
        Reach(first, second);
        Reach(second, first);

        // A volume round the rope jumped to, wide enough to take in the rope jumped from.
        static void Reach(climbRopeTriggerSystem to, climbRopeTriggerSystem from)
        {
            var between = from.Transform.Position - to.Transform.Position;
            var volume = to.Object.AddChild("Jump Target");
            volume.Layer = GameLayers.Sensors;
            float reach = new Vec2(between.X, between.Z).Length * 2 + 1.5f;
            volume.Add(
                new BoxCollider
                {
                    Center = Vec3.Up * 4,
                    Size = new(reach, 8, reach),
                    IsTrigger = true,
                }
            );
            volume.Add(new climbRopeTriggerMatchSystem { tagToCheck = Player, mainClimbRopeTriggerSystem = to });
        }
    }

    /// <summary>A rope that hangs itself from where it is put, down to whatever lies below.</summary>
    public static portableClimbRopeTriggerSystem PortableRope(Vec3 anchor, float reach = 20)
    {
        var root = new SceneObject("Portable Rope", localPosition: anchor);
        var pivot = root.AddChild("Rope Pivot");
        pivot
            .AddChild("Strand")
            .AddMesh(
                Meshes.Cached(
                    "Portable Rope",
                    shape => shape.Paint(RopeColour).Cylinder(Vec3.Zero, Vec3.Forward, 0.035f, sides: 8)
                )
            );

        // The volume follows the rope's length once it has hung itself.
        var volume = pivot.AddChild("Rope Volume");
        volume.Layer = GameLayers.Sensors;
        volume.Add(
            new BoxCollider
            {
                Center = Vec3.Forward * 0.5f,
                Size = new(0.9f, 0.9f, 1),
                IsTrigger = true,
            }
        );
        var trigger = volume.Add(
            new climbRopeTriggerSystem { tagToCheck = Player, playerParentTransform = root.Transform }
        );
        trigger.bottomTransform = root.AddChild("Rope Bottom").Transform;
        trigger.topTransform = root.AddChild("Rope Top").Transform;

        return root.Add(
            new portableClimbRopeTriggerSystem
            {
                useDownRaycastDirection = true,
                raycastLayermask = GameLayers.World,
                maxRaycastDistance = reach,
                activateOnStart = true,
                mainClimbRopeTriggerSystem = trigger,
                ropePivotTransform = pivot.Transform,
            }
        );
    }

    /// <summary>A narrow beam over the given points, walked from either end.</summary>
    /// <param name="points">The top of the beam, where the feet go.</param>
    public static walkOnBalanceTriggerSystem Beam(params Vec3[] points)
    {
        var root = new SceneObject("Balance Beam", localPosition: points[0]);
        var path = root.Add<simpleWaypointSystem>();
        for (int i = 0; i < points.Length; i++)
        {
            path.wayPoints.Add(root.AddChild($"Waypoint {i}", points[i] - points[0]).Transform);
            if (i == 0)
                continue;

            var (from, to) = (points[i - 1], points[i]);
            Scenery
                .Piece(
                    "Beam",
                    (from + to) / 2 + Vec3.Down * 0.08f,
                    0,
                    Meshes.Cached(
                        ("Beam", from - to),
                        shape => shape.Paint(Scenery.Palette.Wood).Beam((from - to) / 2, (to - from) / 2, 0.16f)
                    )
                )
                .Add(new BoxCollider { Center = Vec3.Zero, Size = new(0.16f, 0.16f, Vec3.Distance(from, to)) })
                .Transform.Rotation = Quat.LookRotation(to - from);
        }

        return Volume(root, points, 0.7f, 1.6f, "Beam Volume")
            .Add(
                new walkOnBalanceTriggerSystem
                {
                    tagToCheck = Player,
                    mainSimpleWaypointSystem = path,
                    setJumpOnEndState = true,
                    jumpOnEndState = true,
                }
            );
    }

    /// <summary>A beam that fastens itself to the surface ahead and spans to the one opposite, once the scene starts.</summary>
    /// <param name="position">Where its top meets the first surface, roughly.</param>
    public static portableWalkOnBalanceTriggerSystem PortableBeam(Vec3 position, float yaw, float reach = 12)
    {
        var root = new SceneObject("Portable Beam", localPosition: position);
        root.Transform.LocalEulerAngles = new(0, yaw, 0);
        var pivot = root.AddChild("Beam Pivot");
        pivot
            .AddChild("Plank")
            .AddMesh(
                Meshes.Cached(
                    "Portable Beam",
                    shape => shape.Paint(Scenery.Palette.Wood).Box(new(0, -0.08f, 0.5f), new(0.16f, 0.16f, 1))
                )
            );

        // The volume stretches with the plank once it has spanned the gap.
        var volume = pivot.AddChild("Beam Volume");
        volume.Layer = GameLayers.Sensors;
        volume.Add(
            new BoxCollider
            {
                Center = new(0, 0.8f, 0.5f),
                Size = new(0.7f, 1.6f, 1),
                IsTrigger = true,
            }
        );
        var path = root.Add<simpleWaypointSystem>();
        var (start, end) = (root.AddChild("Beam Start").Transform, root.AddChild("Beam End").Transform);
        path.wayPoints.AddRange([start, end]);
        volume.Add(
            new walkOnBalanceTriggerSystem
            {
                tagToCheck = Player,
                mainSimpleWaypointSystem = path,
                setJumpOnEndState = true,
                jumpOnEndState = true,
            }
        );

        return root.Add(
            new portableWalkOnBalanceTriggerSystem
            {
                raycastLayermask = GameLayers.World,
                maxRaycastDistance = reach,
                activateOnStart = true,
                pivotTransform = pivot.Transform,
                startTransform = start,
                endTransform = end,
            }
        );
    }

    /// <summary>A steel rail along the given points, on posts, ridden from either end in the given time.</summary>
    /// <param name="points">The top of the rail.</param>
    /// <param name="ground">The height that the posts stand on.</param>
    public static railTriggerSystem Rail(float seconds, float ground, params Vec3[] points)
    {
        var root = new SceneObject("Rail", localPosition: points[0]);
        var spline = root.Add<BezierSpline>();
        spline.points.AddRange(SmoothThrough([.. points.Select(p => p - points[0])]));

        var pipe = new MeshBuilder().Paint(SteelColour);
        const int Pieces = 60;
        for (int i = 0; i < Pieces; i++)
        {
            var (a, b) = (spline.GetPoint(i / (float)Pieces), spline.GetPoint((i + 1) / (float)Pieces));
            pipe.Cylinder(a - points[0] + Vec3.Down * 0.05f, b - points[0] + Vec3.Down * 0.05f, 0.05f, sides: 8);
        }
        pipe.Paint(SteelColour.Shade(0.6f));
        foreach (var point in points)
            pipe.Cylinder(point - points[0] + Vec3.Down * 0.1f, point with { Y = ground } - points[0], 0.04f, sides: 6);
        root.AddChild("Pipe").AddMesh(pipe.Build("Rail Pipe"));

        return Volume(root, points, 0.9f, 1.8f, "Rail Volume")
            .Add(
                new railTriggerSystem
                {
                    tagToCheck = Player,
                    railSpline = spline,
                    bezierDuration = seconds,
                }
            );
    }

    /// <summary>One box round every point, turned from the first towards the last, above them by its height.</summary>
    static SceneObject Volume(SceneObject root, Vec3[] points, float width, float height, string name)
    {
        var turn = Quat.LookRotation((points[^1] - points[0]) with { Y = 0 });
        var local = points.Select(p => turn.Inverse * (p - points[0])).ToArray();
        var (low, high) = (local.Aggregate(Vec3.Min), local.Aggregate(Vec3.Max));
        var volume = root.AddChild(name);
        volume.Layer = GameLayers.Sensors;
        volume.Transform.Rotation = turn;
        volume.Add(
            new BoxCollider
            {
                Center = (low + high) / 2 + Vec3.Up * (height / 2),
                Size = high - low + new Vec3(width, height, 0.6f),
                IsTrigger = true,
            }
        );
        return volume;
    }

    /// <summary>Control points of a curve through every point, leaving each along the line to the next.</summary>
    static IEnumerable<Vec3> SmoothThrough(Vec3[] points)
    {
        for (int i = 0; i < points.Length - 1; i++)
        {
            var (a, b) = (points[i], points[i + 1]);
            var before = i > 0 ? points[i - 1] : a;
            var after = i + 2 < points.Length ? points[i + 2] : b;
            yield return a;
            yield return a + (b - before) / 6;
            yield return b - (after - a) / 6;
        }
        yield return points[^1];
    }

    /// <summary>A shaft between two walls where characters in the air stick to the walls and jump from one to the other.</summary>
    public static wallSlideJumpZoneSystem WallSlideZone(Vec3 centre, Vec3 size, float yaw = 0)
    {
        var zone = new SceneObject("Wall Slide Zone", localPosition: centre) { Layer = GameLayers.Sensors };
        zone.Transform.LocalEulerAngles = new(0, yaw, 0);
        zone.Add(new BoxCollider { Size = size, IsTrigger = true });
        return zone.Add(new wallSlideJumpZoneSystem { tagToCheck = Player });
    }

    /// <summary>A zone that slides characters the way its forward points.</summary>
    public static slideZoneSystem SlideZone(Vec3 centre, Vec3 size, Quat facing, float speed = 1)
    {
        var zone = new SceneObject("Slide Zone", localPosition: centre) { Layer = GameLayers.Sensors };
        zone.Transform.Rotation = facing;
        zone.Add(new BoxCollider { Size = size, IsTrigger = true });
        return zone.Add(
            new slideZoneSystem
            {
                tagToCheck = Player,
                slideTransform = zone.Transform,
                slideSpeedMultiplier = speed,
            }
        );
    }
}
