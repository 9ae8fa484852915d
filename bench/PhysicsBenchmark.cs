/*
 * Times physics steps and queries in four scenes: piles of boxes, piles among bystanders, running
 * characters and driving cars. Each scene is built inside Start or by StartPiles and then advanced
 * by a delegate that runs one frame of one fixed step. Where a figure is a ratio, SideBySide runs
 * the two delegates alternately and compares their medians. The bare world repeats the piles and
 * the floor with the solver library alone, so Piles and RayStarts serve both sides.
 */
using System.Diagnostics;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Tavrin.Content;

namespace Tavrin.Bench;

/// <summary>What the physics layer costs over the bare solver library, and under a crowd of characters.</summary>
public sealed class PhysicsBenchmark : Benchmark
{
    const float Step = 0.02f;

    /// <summary>A hundred piles of ten boxes.</summary>
    static readonly Vec3[] Piles =
    [
        .. Enumerable.Range(0, 1000).Select(i => new Vec3(i % 10 * 3, 0.5f + i / 100, i / 10 % 10 * 3)),
    ];

    /// <summary>
    /// Spreads the starts over the 30 by 30 m of the piles: ray 100 starts at about (1.8, 12, 7.7).
    /// The piles end at 10, so each ray starts above them.
    /// </summary>
    static readonly Vec3[] RayStarts =
    [
        .. Enumerable.Range(0, 1000).Select(i => new Vec3(i * 0.618f % 30, 12, i * 0.377f % 30)),
    ];

    /// <summary>
    /// The spreads run each group to its end before the next begins, so its applications are
    /// disposed of and do not weigh on later timings.
    /// </summary>
    public override IEnumerable<Figure> Run() =>
        [.. AgainstBareSolver(), .. WithBystanders(), .. WithCrowd(), .. WithCars()];

    static IEnumerable<Figure> AgainstBareSolver()
    {
        using var bare = BareWorld();
        using var app = StartPiles(out var step);
        var (ours, theirs) = SideBySide(step, () => bare.Step(Step, multiThread: false));
        yield return new("Physics: step with 1,000 awake boxes", ours, "ms");
        yield return new("Physics: that step over the bare solver's", ours / theirs, "x", 1.3);
        yield return new("Physics: allocated by that step", Bytes(step), "B", 0);

        var slant = new Vec3(0.3f, -1, 0.2f).Normalized;
        // Lets every shape through, as BareWorld sets no Tag, but makes the bare ray pay for a
        // filter call as the masked one does. The cast holds because that world contains only
        // shapes of rigid bodies.
        DynamicTree.RayCastFilterPre masked = static proxy => ((RigidBodyShape)proxy).RigidBody.Tag is null;
        (ours, theirs) = SideBySide(
            () =>
            {
                foreach (var start in RayStarts)
                    Physics.Raycast(start, slant, out _, 100, GameLayers.World);
            },
            () =>
            {
                foreach (var start in RayStarts)
                    bare.DynamicTree.RayCast(ToBare(start), ToBare(slant), 100, masked, null, out _, out _, out _);
            }
        );
        // One sample casts 1,000 rays, so 0.5 ms for the lot is 0.5 µs for each.
        yield return new("Physics: masked ray", ours * 1000 / RayStarts.Length, "µs");
        yield return new("Physics: that ray over the bare solver's", ours / theirs, "x", 1.5);

        var (hits, found) = (new List<RayHit>(), new List<Collider>());
        var queries = () =>
        {
            Physics.RaycastAll(RayStarts[0], slant, hits);
            Physics.SphereCast(RayStarts[0], 0.4f, slant, out _);
            Physics.CapsuleCastAll(Piles[0], Piles[1], 0.4f, Vec3.Forward, hits);
            Physics.OverlapBox(Piles[0], Vec3.One * 4, Quat.Identity, found);
        };
        // The result is dropped: this run lets the two reused lists grow to size, so that their
        // growth is not counted as allocation below.
        Milliseconds(queries);
        yield return new("Physics: allocated by queries", Bytes(queries), "B", 0);
    }

    static IEnumerable<Figure> WithBystanders()
    {
        using var plain = StartPiles(out var stepPlain);
        using var crowded = StartPiles(out var stepCrowded);
        // Box is given no application, so this relies on the crowded one, started last, being
        // where new objects go. The cubes stand 2 m apart from x = -5 outwards, clear of the piles
        // and of each other. Half get a body that can fall asleep, the rest stay static.
        for (int i = 0; i < 5000; i++)
        {
            var bystander = Box(new(-5 - i % 70 * 2, 0.5f, i / 70 * 2), Vec3.One);
            if (i % 2 == 0)
                bystander.Add<Body>();
        }

        var (with, without) = SideBySide(stepCrowded, stepPlain);
        yield return new(
            "Physics: added to that step by 5,000 sleeping or static colliders",
            (with / without - 1) * 100,
            "%",
            5
        );
    }

    static IEnumerable<Figure> WithCrowd()
    {
        using var app = Start(() =>
        {
            Floor();
            // Boxes stand at -47.5, -42.5 and so on, characters at -45, -35 and so on, so each
            // character starts midway between boxes and not inside one.
            for (int i = 0; i < 400; i++)
                Box(new(i % 20 * 5 - 47.5f, 1, i / 20 * 5 - 47.5f), new(1, 2, 1));
            for (int i = 0; i < 100; i++)
                Character(new(i % 10 * 10 - 45, 0, i / 10 * 10 - 45));
        });
        var step = () => app.RunFrame(Step);
        yield return new(
            "Physics: step of 100 characters with limbs and 10 m sensors",
            Milliseconds(step, warmUpSeconds: 3),
            "ms"
        );
        yield return new("Physics: allocated by that step", Bytes(step), "B");
    }

    /// <summary>A hundred cars on four sprung wheels each, driving in circles, against as many boxes as they have wheels.</summary>
    static IEnumerable<Figure> WithCars()
    {
        using var cars = Start(() =>
        {
            Floor();
            for (int i = 0; i < 100; i++)
                Car(new(i % 10 * 40 - 180, 0.6f, i / 10 * 40 - 180));
        });
        // Filled while Start runs the callback; the resting delegate captures the variable, not
        // the empty array, and so finds the boxes later.
        Body[] boxes = [];
        using var plain = Start(() =>
        {
            Floor();
            boxes =
            [
                .. Enumerable
                    .Range(0, 400)
                    .Select(i => Box(new(i % 20 * 5 - 47.5f, 0.5f, i / 20 * 5 - 47.5f), Vec3.One).Add<Body>()),
            ];
        });
        var driving = () => cars.RunFrame(Step);
        var resting = () =>
        {
            // Boxes at rest would fall asleep and make the step cheap, so all are woken before
            // each one.
            foreach (var box in boxes)
                box.Wake();
            plain.RunFrame(Step);
        };
        // Two simulated seconds get the cars moving before they are compared.
        for (int i = 0; i < 100; i++)
            driving();

        var (ours, theirs) = SideBySide(driving, resting);
        yield return new("Physics: step of 100 cars on 400 wheels", ours, "ms");
        yield return new("Physics: that step over one of 400 awake boxes", ours / theirs, "x", 1.5);
        yield return new("Physics: allocated by the cars' step", Bytes(driving), "B", 0);
    }

    static void Car(Vec3 position)
    {
        var car = new SceneObject("Car", null, position);
        car.Add(new BoxCollider { Size = new(1.8f, 0.6f, 4.2f), Center = Vec3.Up * 0.3f });
        car.Add(
            new Body
            {
                Mass = 1500,
                Drag = 0.3f,
                CenterOfMass = Vec3.Up * 0.1f,
            }
        );
        // The front pair, at z = 1.3, steers and the rear pair drives, which keeps the car
        // circling near its start.
        foreach (var (x, z) in new[] { (-0.8f, 1.3f), (0.8f, 1.3f), (-0.8f, -1.3f), (0.8f, -1.3f) })
            new SceneObject("Wheel", car, new(x, 0, z)).Add(
                new WheelCollider
                {
                    Radius = 0.35f,
                    SuspensionDistance = 0.25f,
                    MotorTorque = z < 0 ? 300 : 0,
                    SteerAngle = z > 0 ? 10 : 0,
                }
            );
    }

    /// <summary>The median times of two actions that take turns, so that both suffer the same noise.</summary>
    static (double, double) SideBySide(Action first, Action second)
    {
        // The first 400 pairs are thrown away: at 0.02 s a step that is 8 s for piles to settle
        // and code to warm up. An odd count of samples leaves one exact middle, index 150.
        const int warmUp = 400,
            samples = 301;
        var times = Enumerable
            .Range(0, warmUp + samples)
            .Select(_ => (First: Time(first), Second: Time(second)))
            .ToList()[warmUp..];
        return (
            times.Select(t => t.First).Order().ElementAt(samples / 2),
            times.Select(t => t.Second).Order().ElementAt(samples / 2)
        );

        static double Time(Action action)
        {
            long start = Stopwatch.GetTimestamp();
            action();
            return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
    }

    static Application StartPiles(out Action step)
    {
        Body[] boxes = [];
        var app = Start(() =>
        {
            Floor();
            boxes = Array.ConvertAll(Piles, position => Box(position, Vec3.One).Add<Body>());
        });
        step = () =>
        {
            // The first 100 entries of Piles are the lowest box of each pile. Waking only these
            // relies on a woken box rousing those stacked on it.
            foreach (var box in boxes.AsSpan(0, 100))
                box.Wake();
            app.RunFrame(Step);
        };
        return app;
    }

    static World BareWorld()
    {
        // With deactivation off the boxes stay awake without being woken. Iterations, friction and
        // sizes set the solver's work, so changing them here shifts every ratio against it.
        var world = new World { AllowDeactivation = false, SolverIterations = (12, 4) };
        Add(new(0, -0.5f, 0), new(400, 1, 400)).MotionType = MotionType.Static;
        foreach (var position in Piles)
            Add(position, JVector.One);
        return world;

        RigidBody Add(Vec3 position, JVector size)
        {
            var body = world.CreateRigidBody();
            (body.Position, body.Friction) = (ToBare(position), 0.6f);
            body.AddShape(new BoxShape(size));
            return body;
        }
    }

    static JVector ToBare(Vec3 v) => new(v.X, v.Y, v.Z);

    /// <summary>
    /// Its top lies at y = 0, and without a Body it does not move.
    /// </summary>
    static void Floor() => Box(new(0, -0.5f, 0), new(400, 1, 400));

    static SceneObject Box(Vec3 position, Vec3 size) =>
        new SceneObject("Box", null, position).Add(new BoxCollider { Size = size }).Object;

    static void Character(Vec3 position)
    {
        var character = new SceneObject("Character", null, position);
        var capsule = character.Add(
            new CapsuleCollider
            {
                Center = Vec3.Up,
                Radius = 0.3f,
                Material = PhysicsMaterial.ZeroFriction,
            }
        );
        // Gathered before the character gets its own Body below, which therefore cannot end up
        // among the kinematic limbs.
        var limbs = CrashDummy.Build(Vec3.Zero, character).GetAllInChildren<Body>();
        foreach (var limb in limbs)
        {
            limb.Kinematic = true;
            Physics.IgnoreCollision(capsule, limb.Get<Collider>());
        }

        // The runner's ground ray looks only for the World layers, so this layer keeps the sensor
        // out of its way. At a radius of 10 m it reaches the neighbours, who start 10 m apart.
        var sensor = character.AddChild("Sensor");
        sensor.Layer = Layers.IgnoreRaycast;
        sensor.Add(new SphereCollider { Radius = 10, IsTrigger = true });
        character.Add(new Runner(character.Add(new Body { FreezeRotation = true }), limbs));
    }

    /// <summary>Runs in a circle, swinging its limbs and feeling for the ground.</summary>
    sealed class Runner(Body body, List<Body> limbs) : Component
    {
        public int Noticed { get; private set; }

        protected override void OnStep()
        {
            Transform.Rotate(0, 3, 0);
            // The ray runs from 0.5 m above the feet to 0.5 m below. Without ground there the
            // velocity is left alone, so a falling character keeps falling.
            if (Physics.Raycast(Transform.Position + Vec3.Up / 2, Vec3.Down, 1, GameLayers.World))
                body.Velocity = Transform.Forward * 4;
        }

        protected override void OnFrame()
        {
            var swing = Quat.Euler(20 * MathF.Sin(Time.Now * 8), 0, 0);
            foreach (var limb in limbs)
                limb.Transform.LocalRotation = swing;
        }

        protected override void OnTriggerEnter(Collider other) => Noticed++;
    }
}
