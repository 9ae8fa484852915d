using Tavrin.Content;
using Tavrin.SceneTools;
using Tavrin.Vehicles;

namespace Tavrin.Tests.Vehicles;

/// <summary>Each vehicle's view as its driver meets it: behind it once it has driven a while, and never inside it.</summary>
public class VehicleViewTests
{
    static Vec3 Flat(Vec3 v) => new(v.X, 0, v.Z);

    /// <summary>The vehicles and mounts that the keys turn: scene, name, and how far beside it to stand to get on.</summary>
    static readonly (string Scene, string Name, float Side)[] Turned =
    [
        ("sample-driving", "Car", 2.4f),
        ("sample-vehicles", "Armed Car", 2.4f),
        ("sample-vehicles", "Motorbike", 1.3f),
        ("sample-vehicles", "Hovercraft", 2.4f),
        ("sample-vehicles", "Aircraft", 2.6f),
        ("sample-vehicles", "Hoverboard", 1.3f),
        ("sample-bodies", "Wolf Mount", 1.4f),
    ];

    /// <summary>The others ridden in the samples, which the keys do not steer round on full lock as they do the above.</summary>
    static readonly (string Scene, string Name, float Side)[] Seated =
    [
        ("sample-vehicles", "Flyer", 2.4f),
        ("sample-vehicles", "Turret", 2.4f),
        ("sample-vehicles", "Lookout", 2.2f),
        ("sample-vehicles", "Sphere", 1.6f),
    ];

    static TheoryData<string, string, float> Table(IEnumerable<(string Scene, string Name, float Side)> rows)
    {
        var table = new TheoryData<string, string, float>();
        foreach (var (scene, name, side) in rows)
            table.Add(scene, name, side);
        return table;
    }

    public static TheoryData<string, string, float> Steered => Table(Turned);

    public static TheoryData<string, string, float> Ridden => Table(Turned.Concat(Seated));

    /// <summary>Gets on the vehicle of that name in a scene, from beside it, by E; from the hero's own eyes if asked.</summary>
    internal static (Play Play, vehicleController Vehicle) Aboard(
        string scene,
        string name,
        float side,
        bool fromHisEyes = false
    )
    {
        var play = Play.Named(scene);
        if (fromHisEyes)
            play.Press(Key.V);
        var vehicle = Engine
            .Scene.FindAll<vehicleController>()
            .First(found => found.Transform.Parent!.Object.Name == name || found.Transform.Root.Object.Name == name);
        var at = vehicle.Transform;
        play.Teleport(Flat(at.Position - at.Right * side), yaw: at.EulerAngles.Y + 90);
        play.Seconds(1);
        play.Press(Key.E);
        play.Seconds(1);
        Assert.True(vehicle.driving, $"The {name} was not got on");
        return (play, vehicle);
    }

    /// <summary>Starts an aircraft's engines by G, which it needs before the keys drive it.</summary>
    static void StartEngines(Play play, vehicleController vehicle)
    {
        if (vehicle is airCraftController plane)
        {
            play.Press(Key.G);
            play.Until(() => plane.enginesOn, seconds: 4);
        }
    }

    /// <summary>
    /// Drives on, for two seconds at most, until the vehicle has held its heading for half a second: a run meant to
    /// be straight may end on a knock that turns the vehicle as the view is weighed, as the hoverboard's first run ends
    /// on the turret's sign. A vehicle that steers toward the view, as the board does, may ride up to its steering's
    /// dead zone, some 24 degrees, off the view, and a knock on top of that was counted against the view.
    /// </summary>
    static void UntilStraight(Play play, Transform body)
    {
        var headings = new Queue<Vec3>();
        for (int frame = 0; frame < 120; frame++)
        {
            headings.Enqueue(Flat(body.Forward));
            if (headings.Count > 30)
                headings.Dequeue();
            if (headings.Count == 30 && headings.All(heading => Vec3.Angle(heading, Flat(body.Forward)) < 2))
                return;
            play.Frames();
        }
    }

    /// <summary>Degrees from where the view looks to where the vehicle points, seen from above.</summary>
    static float Off(Transform vehicle) => Vec3.Angle(Flat(Camera.Main!.Transform.Forward), Flat(vehicle.Forward));

    /// <summary>
    /// The view turned aside by the mouse, a turn by the keys and then three seconds straight on: the view has come round
    /// behind. Then two seconds in reverse and three forward and left, which once left the view in the car's roof: it is
    /// behind again, and at no time does the camera stand within the vehicle's own parts. A mount that runs the way the
    /// keys point from the view, as the wolf does, runs a circle forward and left, and the view keeps up with it: one
    /// that chased it only as it chases a car stood a third of a right angle off its heading.
    /// </summary>
    [Theory]
    [InlineData("sample-driving", "Car", 2.4f)]
    [InlineData("sample-vehicles", "Armed Car", 2.4f)]
    [InlineData("sample-vehicles", "Motorbike", 1.3f)]
    [InlineData("sample-vehicles", "Hovercraft", 2.4f)]
    [InlineData("sample-vehicles", "Aircraft", 2.6f)]
    [InlineData("sample-vehicles", "Hoverboard", 1.3f)]
    [InlineData("sample-vehicles", "Flyer", 2.4f)]
    [InlineData("sample-vehicles", "Sphere", 1.6f)]
    [InlineData("sample-bodies", "Wolf Mount", 1.4f)]
    public void After_three_seconds_of_driving_the_view_looks_along_the_vehicle_and_never_from_within_it(
        string scene,
        string name,
        float side
    )
    {
        var (play, vehicle) = Aboard(scene, name, side);
        using var _ = play;
        var body = vehicle.Transform;
        StartEngines(play, vehicle);
        var inside = new List<string>();
        var touched = new List<Collider>();
        play.FrameEnded = () =>
        {
            var eye = Camera.Main!.Transform.Position;
            Physics.OverlapSphere(eye, 0.1f, touched, triggers: false);
            if (touched.Exists(part => part.Transform.IsWithin(body)))
                inside.Add($"{eye} by the {name} at {body.Position}");
        };

        for (int i = 0; i < 30; i++)
        {
            play.Devices.MoveMouseBy(new(40, 0));
            play.Frames();
        }
        Assert.True(Off(body) > 45, $"The mouse turned the view {Off(body)} degrees");
        play.Hold(Key.W, Key.D);
        play.Seconds(1.5f);
        play.Release(Key.D);
        play.Seconds(3);
        UntilStraight(play, body);
        Assert.True(Off(body) < 30, $"After three seconds straight on the view was {Off(body)} degrees off");

        play.Release(Key.W);
        play.Hold(Key.S);
        play.Seconds(2);
        play.Release(Key.S);
        play.Hold(Key.W, Key.A);
        play.Seconds(3);
        Assert.True(Off(body) < 30, $"After three seconds forward and left the view was {Off(body)} degrees off");
        play.Release(Key.A);
        play.Seconds(3);
        UntilStraight(play, body);
        Assert.True(Off(body) < 30, $"After three seconds on straight again the view was {Off(body)} degrees off");
        Assert.Empty(inside);
    }

    /// <summary>
    /// Driven on and then round on full lock, each vehicle and mount that the keys turn has its view behind it after
    /// three seconds and keeps it there for three more: a view that only eased toward the heading trailed a steady turn
    /// by the turn rate over its follow rate, half a right angle behind the cars. The wolf's view only eases after it,
    /// as it runs where the keys point from the view.
    /// </summary>
    [Theory]
    [MemberData(nameof(Steered))]
    public void On_full_lock_the_view_keeps_behind_the_vehicle(string scene, string name, float side)
    {
        var (play, vehicle) = Aboard(scene, name, side);
        using var _ = play;
        var body = vehicle.Transform;
        StartEngines(play, vehicle);
        play.Hold(Key.W);
        play.Seconds(1);
        play.Hold(Key.D);
        play.Seconds(3);
        float worst = 0,
            turned = 0;
        var last = Flat(body.Forward);
        play.FrameEnded = () =>
        {
            worst = MathF.Max(worst, Off(body));
            turned += Vec3.Angle(last, Flat(body.Forward));
            last = Flat(body.Forward);
        };
        play.Seconds(3);
        play.FrameEnded = null;
        Assert.True(turned > 30, $"The {name} turned only {turned} degrees in three seconds on full lock");
        Assert.True(worst < 30, $"On full lock the view trailed the {name} by up to {worst} degrees");
    }

    /// <summary>
    /// Held back, the wolf, which runs the way the keys point from the view, turns and comes toward the view, which
    /// holds still: a view that swung round behind it set it turning round again and again on the spot.
    /// </summary>
    [Fact]
    public void Held_back_the_wolf_comes_toward_the_view_rather_than_turning_on_the_spot()
    {
        var (play, wolf) = Aboard("sample-bodies", "Wolf Mount", 1.4f);
        using var _ = play;
        var (from, looking) = (wolf.Transform.Position, Flat(Camera.Main!.Transform.Forward));
        play.Hold(Key.S);
        play.Seconds(3);
        play.Release(Key.S);
        Assert.True(Vec3.Distance(from, wolf.Transform.Position) > 5, $"From {from} to {wolf.Transform.Position}");
        Assert.True(Vec3.Angle(looking, Flat(Camera.Main!.Transform.Forward)) < 10, "The view swung round");
        Assert.True(Vec3.Angle(-looking, Flat(wolf.Transform.Forward)) < 30, "The wolf did not face the view");
    }

    /// <summary>
    /// The rider's own view, taken by V, sees past the vehicle's parts: from the middle of the screen up to the top of its
    /// middle third nothing of the vehicle lies within a metre and a half of the eye, as the gun emplacement's shield
    /// did. Below the middle a bonnet or a nose may show.
    /// </summary>
    [Theory]
    [MemberData(nameof(Ridden))]
    public void The_riders_own_view_is_not_blocked_by_the_vehicles_own_parts(string scene, string name, float side)
    {
        var (play, vehicle) = Aboard(scene, name, side);
        using var _ = play;
        var camera = vehicle.mainVehicleCameraController;
        play.Press(Key.V);
        play.Seconds(1);
        Assert.True(camera.currentState.firstPersonCamera, $"V did not give the {name}'s own view");

        var body = vehicle.Transform;
        bool Own(Collider part) => part.Transform.IsWithin(body);
        var eye = Camera.Main!;
        var hits = new List<RayHit>();
        var blocked = new List<string>();
        for (float x = 1 / 3f; x <= 2 / 3f + 0.01f; x += 1 / 12f)
        for (float y = 0.5f; y <= 2 / 3f + 0.01f; y += 1 / 24f)
        {
            var ray = eye.ViewportToRay(new(x, y));
            Physics.RaycastAll(ray.Origin, ray.Direction, hits, 1.5f, triggers: false);
            if (hits.Find(hit => Own(hit.Collider)) is { Collider: { } part } hit)
                blocked.Add($"({x:F2}, {y:F2}) {part.Object.Name} at {hit.Distance:F2} m");
        }
        Assert.Empty(blocked);
    }

    /// <summary>
    /// Got on from first person, the rider's own view is the vehicle's first, and V takes the camera out of it to the
    /// pivot behind, whence it eases back: the pivot stands clear of every part of the vehicle, so that the camera is
    /// seen from within none of them, as it was from within the armed car's laser, which the turret, turned after the
    /// view, swung through the pivot.
    /// </summary>
    [Theory]
    [MemberData(nameof(Ridden))]
    public void Out_of_the_riders_own_view_the_camera_eases_back_from_outside_the_vehicles_parts(
        string scene,
        string name,
        float side
    )
    {
        var (play, vehicle) = Aboard(scene, name, side, fromHisEyes: true);
        using var _ = play;
        var camera = vehicle.mainVehicleCameraController;
        play.Seconds(0.5f);
        Assert.True(camera.currentState.firstPersonCamera, $"The {name} was not got on with its own view");

        play.FrameEnded = () => play.CheckHeroSeenFromOutside($"out of the {name}'s own view");
        play.Press(Key.V);
        play.Seconds(1);
        Assert.False(camera.currentState.firstPersonCamera, $"V did not give the {name}'s view from behind");
    }

    /// <summary>
    /// The spider of the helpers' yard ridden over the floor, up the ramp and the shelter's back wall and along under
    /// its roof, the view swung round by the mouse on the floor and under the roof: three seconds on, the view looks
    /// the way the spider walks, and its camera never stands within a wall, the roof, the sign or the spider's own
    /// shell, nor loses the spider from the screen. A line to the camera alone let it stand within the back wall
    /// under the roof and within the sign as it swung past.
    /// </summary>
    [Fact]
    public void The_spiders_view_follows_it_and_keeps_out_of_walls_and_its_body_on_floor_wall_and_roof()
    {
        using var play = Play.Named("sample-helpers");
        var spider = play.Find<Spider>();
        play.Teleport(HelpersSample.SpiderAt + new Vec3(-2f, 0, 0), yaw: 90);
        play.Seconds(0.5f);
        play.Press(Key.E);
        play.Seconds(0.7f);
        Assert.True(spider.Get<spiderCharacterController>()!.driving);

        var body = spider.Transform;
        var faults = new List<string>();
        var touched = new List<Collider>();
        bool onWall = false,
            onRoof = false;
        string Where() => $"the spider at {body.Position} up {body.Up}, the eye at {Camera.Main!.Transform.Position}";
        play.FrameEnded = () =>
        {
            var eye = Camera.Main!;
            Physics.OverlapSphere(eye.Transform.Position, eye.Near, touched, triggers: false);
            foreach (var part in touched)
                faults.Add($"within {part.Object.Name}: {Where()}");
            var seen = eye.WorldToViewport(body.Position);
            if (seen.Z <= eye.Near || seen.X is < 0 or > 1 || seen.Y is < 0 or > 1)
                faults.Add($"the spider out of view at {seen}: {Where()}");
            onWall |= MathF.Abs(body.Up.Z) > 0.95f && body.Position.Y > 2;
            onRoof |= body.Up.Y < -0.95f && body.Position.Y > HelpersSample.ShelterHeight - 1;
        };

        LookRound();
        play.Hold(Key.W);
        play.Seconds(3);
        Assert.True(Off(body) < 30, $"After three seconds on the floor the view was {Off(body)} degrees off");
        play.Until(() => onRoof, seconds: 16);
        play.Seconds(1);
        play.Release(Key.W);
        LookRound();

        // The mouse swings the view a quarter turn either way of where the spider stands, and back.
        void LookRound()
        {
            foreach (float way in (float[])[1, -1, -1, 1])
                for (int i = 0; i < 30; i++)
                {
                    play.Devices.MoveMouseBy(new(way * 25, 0));
                    play.Frames();
                }
        }
        play.FrameEnded = null;
        Assert.True(onWall && onRoof, $"on the wall {onWall}, under the roof {onRoof}");
        Assert.True(faults.Count == 0, $"{faults.Count} faults:\n{string.Join("\n", faults)}");
    }

    /// <summary>
    /// Another vehicle's camera, keeping short of what it meets, stops at the armed car's turret and guns as at its
    /// body: they had nothing solid, and a camera passing low went through them, and in the canyon a camera swinging
    /// round the car parked beside it through the missile pods either side of the cradle.
    /// </summary>
    [Fact]
    public void Another_vehicles_camera_is_stopped_by_the_armed_cars_turret_and_guns()
    {
        using var play = Play.Named("sample-vehicles");
        play.Seconds(0.5f);
        var car = Engine
            .Scene.FindAll<vehicleController>()
            .First(found => found.Transform.Parent!.Object.Name == "Armed Car");
        var other = Engine.Scene.FindAll<vehicleController>().First(found => found != car).mainVehicleCameraController;
        var hits = new List<RayHit>();
        foreach (
            var (part, within) in (ReadOnlySpan<(string, Vec3)>)
                [
                    ("Turret", new(0, 0.05f, 0)),
                    ("Cradle", new(0, 0.05f, 0)),
                    ("Machine Gun", new(0, 0, 0.6f)),
                    ("Missile Pods", new(-0.42f, 0.02f, 0)),
                    ("Missile Pods", new(0.42f, 0.02f, 0)),
                ]
        )
        {
            var at = car.Object.GetAllInChildren<Transform>().First(found => found.Object.Name == part);
            // Across the part from its side, at the middle of its solid box, its barrels or a pod: a pod is the first
            // thing met from its own side, ahead of the cradle between the two.
            var middle = at.PointToWorld(within);
            var across = within.X > 0 ? -car.Transform.Right : car.Transform.Right;
            Physics.SphereCastAll(
                middle - across * 2,
                other.clipCastRadius,
                across,
                hits,
                4,
                other.layer,
                triggers: false
            );
            Assert.Contains(hits, hit => hit.Collider.Transform.IsWithin(at));
            if (within.X != 0)
                Assert.True(hits.MinBy(hit => hit.Distance).Collider.Transform.IsWithin(at), $"{part} at {within}");
        }
    }

    /// <summary>
    /// The hero's camera, keeping short of what it meets, stops at the canyon's motorbike's wheels before their tyres:
    /// the wheels stand out behind and before the frame's colliders and had nothing a cast meets, and the far view,
    /// pushed in low behind the parked bike, stood within the rear tyre. From behind and ahead, at the wheel's middle
    /// and low down by its foot.
    /// </summary>
    [Theory]
    [InlineData("Rear Wheel", 0, 0, -1)]
    [InlineData("Rear Wheel", 0, -0.2f, -1)]
    [InlineData("Front Wheel", 0, 0, 1)]
    [InlineData("Front Wheel", 0, -0.2f, 1)]
    public void The_heros_camera_is_stopped_short_of_the_motorbikes_tyres(string wheel, float x, float y, float z)
    {
        using var play = Play.Level(7);
        play.Seconds(0.5f);
        var camera = play.HeroCamera;
        var bike = Engine.Scene.FindAll<motorBikeController>().Single();
        var tyre = bike.Object.GetAllInChildren<Transform>().First(found => found.Object.Name == $"{wheel} Mesh");
        var from = new Vec3(x, 0, z);
        // Two metres out from the wheel's middle, at its middle or low down, straight in toward it; the tyre's side or
        // tread lies as far in from there as the wheel's own shape reaches that way.
        var start = tyre.PointToWorld(new Vec3(0, y, 0) + from * 2);
        var inward = tyre.DirectionToWorld(-from);
        var reach = tyre.Object.Require<MeshRenderer>().Mesh!.Bounds.Max;
        float outside = 2 - Math.Abs(Vec3.Dot(from, reach));
        var hits = new List<RayHit>();
        Physics.SphereCastAll(start, camera.maxCheckDist, inward, hits, 2, camera.settings.layer, triggers: false);

        var first = hits.Where(hit => hit.Collider.Transform.IsWithin(bike.Transform)).Select(hit => hit.Distance);
        Assert.True(
            first.Any() && first.Min() <= outside - camera.maxCheckDist + 0.01f,
            $"From {from} the camera's cast met the bike at {(first.Any() ? first.Min() : float.NaN)} m, the tyre lies {outside} m off."
        );
    }
}
