/*
 * Drives the sample field's vehicles through simulated key presses and checks that they get round
 * without turning over, sinking or straying. Each test puts the hero on board through Aboard,
 * which hands back the running game with the vehicle, and then steers by Lap, by Fly or, for the
 * ball, by a loop of its own. Those loops work alike: read where the vehicle is, set the keys from
 * that, step the game, take the step off the time left and check the vehicle with Keeps. Keys stay
 * down between steps and between points, so each loop lets go of them once its last point is
 * reached.
 */
using Tavrin.Content;
using Tavrin.Vehicles;

namespace Tavrin.Tests.Samples;

/// <summary>Each vehicle of the field taken once round its own course, by the keys alone.</summary>
public class VehiclesSampleTests
{
    /// <summary>The field, with the hero put beside a vehicle, on board.</summary>
    static (Play Play, T Vehicle) Aboard<T>(string name, float side = 2.4f)
        where T : vehicleController
    {
        var play = Play.Named("sample-vehicles");
        // The one of the field, by its name, not one that a hero carries.
        var vehicle = Engine.Scene.FindAll<T>().Single(found => found.Transform.Parent!.Object.Name == name);
        var at = vehicle.Transform;
        // A positive side stands the hero to the vehicle's left and a negative one to its right,
        // and the added 90 or -90 degrees turns him to face it. Flat puts him at height 0 whatever
        // the vehicle's own height.
        play.Teleport(Flat(at.Position - at.Right * side), yaw: at.EulerAngles.Y + (side > 0 ? 90 : -90));
        play.Seconds(1);
        play.Press(Key.E);
        play.Seconds(1);
        Assert.True(vehicle.driving, $"{typeof(T).Name} was not got on");
        return (play, vehicle);
    }

    /// <summary>
    /// Steers with A and D toward each point in turn, with W held while the way ahead is clear and the speed below
    /// <paramref name="topSpeed"/>, until within reach of it. The vehicle must keep upright, above the ground and
    /// inside the course's bounds all the way.
    /// </summary>
    static void Lap(
        Play play,
        vehicleController vehicle,
        Vec3[] points,
        float reach,
        Bounds course,
        float seconds,
        float topSpeed
    )
    {
        var body = vehicle.Transform;
        // One allowance of time for the whole lap, not for each point: a slow first leg leaves
        // less for the rest.
        float left = seconds;
        foreach (var point in points)
            while (Flat(point - body.Position).Length > reach)
            {
                // Both directions are flattened, so a slope or a lean does not count as a turn. A
                // positive angle is answered with D and a negative one with A; within 6 degrees
                // either way neither is held, which keeps the steering from flicking between them.
                float turn = Vec3.SignedAngle(Flat(body.Forward), Flat(point - body.Position), Vec3.Up);
                SetKey(play, Key.D, turn > 6);
                SetKey(play, Key.A, turn < -6);
                // Sharp turns are taken slowly, but never from a standstill.
                SetKey(play, Key.W, vehicle.getCurrentSpeed() < topSpeed * (MathF.Abs(turn) < 40 ? 1 : 0.4f));
                // The keys are set before the step, so they act in it, and the checks after it see
                // where it led.
                play.Frames();
                left -= (float)play.FrameLength;
                Assert.True(left > 0, $"The lap took too long, at {body.Position} on the way to {point}");
                Keeps(vehicle, course);
            }
        play.Release(Key.W, Key.A, Key.D);
    }

    /// <summary>
    /// Called after each step of the steering loops, so a breach fails where it happens and not at
    /// the end of the lap.
    /// </summary>
    static void Keeps(vehicleController vehicle, Bounds course)
    {
        var at = vehicle.Transform.Position;
        // Up.Y is 1 when upright and 0 on its side; 0.3 allows a lean of about 72 degrees, enough
        // for banking in a turn.
        Assert.True(vehicle.Transform.Up.Y > 0.3f, $"It turned over at {at}");
        Assert.True(at.Y > -0.2f, $"It went into the ground at {at}");
        Assert.True(course.Contains(at), $"It left its course at {at}");
    }

    /// <summary>
    /// Drops the height, so that reach is measured over the ground. An aircraft at (3, 15, 4) is 5
    /// from the origin by this, though nearly 16 away in space.
    /// </summary>
    static Vec3 Flat(Vec3 v) => new(v.X, 0, v.Z);

    /// <summary>
    /// Meant to be called on every step with the key's condition, so that the key comes up as soon
    /// as the condition ends.
    /// </summary>
    static void SetKey(Play play, Key key, bool down)
    {
        if (down)
            play.Hold(key);
        else
            play.Release(key);
    }

    /// <summary>
    /// Boxes the points in with a margin on the ground, from 1 below the lowest to 20 above the
    /// highest. The height is not affected by the margin.
    /// </summary>
    static Bounds Around(IEnumerable<Vec3> points, float margin)
    {
        var list = points.ToList();
        var min = list.Aggregate(Vec3.Min) - new Vec3(margin, 1, margin);
        var max = list.Aggregate(Vec3.Max) + new Vec3(margin, 20, margin);
        return Bounds.Around((min + max) / 2, max - min);
    }

    [Fact]
    public void The_ball_rolls_round_the_start_by_the_keys_that_go_along_the_cameras_view()
    {
        var (play, ball) = Aboard<sphereController>("Sphere", side: 1.8f);
        using var _ = play;
        Vec3[] lap = [new(-6, 0, 10), new(-6, 0, 18), new(-16, 0, 18), new(-16, 0, 10), new(-10, 0, 8)];
        // The points span x -16 to -6 and z 8 to 18, so a margin of 6 gives x -22 to 0, z 2 to 24
        // and heights from -1 to 20.
        var course = Around(lap, 6);
        var camera = ball.settings.vehicleCamera.Transform;
        float left = 40;
        foreach (var point in lap)
            while (Flat(point - ball.Transform.Position).Length > 1.5f)
            {
                // The ball goes where the keys point along the camera's view, whichever way the camera faces.
                var way = Flat(point - ball.Transform.Position).Normalized;
                // The parts of the way along the camera's view and across it. A point straight
                // ahead gives 1 and 0, so W alone; one at 45 degrees to the right gives 0.71
                // twice, so W and D together.
                float ahead = Vec3.Dot(way, Flat(camera.Forward).Normalized);
                float aside = Vec3.Dot(way, Flat(camera.Right).Normalized);
                SetKey(play, Key.W, ahead > 0.35f);
                SetKey(play, Key.S, ahead < -0.35f);
                SetKey(play, Key.D, aside > 0.35f);
                SetKey(play, Key.A, aside < -0.35f);
                play.Frames();
                left -= (float)play.FrameLength;
                Assert.True(left > 0, $"The lap took too long, at {ball.Transform.Position} on the way to {point}");
                Keeps(ball, course);
            }
        play.Release(Key.W, Key.A, Key.S, Key.D);
        Assert.True(ball.anyOnGround);
    }

    /// <summary>
    /// Flies toward each point in turn, yawing with A and D and keeping between the heights by pitching with W and S,
    /// or with <paramref name="turnLeft"/> and <paramref name="turnRight"/> for a vehicle that turns on those keys.
    /// </summary>
    static void Fly(
        Play play,
        vehicleController vehicle,
        Vec3[] points,
        float reach,
        Vec2 heights,
        Bounds course,
        float seconds,
        Key turnLeft = Key.A,
        Key turnRight = Key.D,
        bool pitches = true
    )
    {
        var body = vehicle.Transform;
        float left = seconds;
        foreach (var point in points)
            while (Flat(point - body.Position).Length > reach)
            {
                float turn = Vec3.SignedAngle(Flat(body.Forward), Flat(point - body.Position), Vec3.Up);
                SetKey(play, turnRight, turn > 5);
                SetKey(play, turnLeft, turn < -5);
                float y = body.Position.Y;
                if (pitches)
                {
                    // S brings the nose up and W brings it down. Each is let go once the nose is
                    // 0.2 past level, which limits the steepness of climb and dive, and between
                    // the two heights neither is held.
                    SetKey(play, Key.S, y < heights.X && body.Forward.Y < 0.2f);
                    SetKey(play, Key.W, y > heights.Y && body.Forward.Y > -0.2f);
                }
                else
                    SetKey(play, Key.W, MathF.Abs(turn) < 30);
                play.Frames();
                left -= (float)play.FrameLength;
                Assert.True(left > 0, $"The flight took too long, at {body.Position} on the way to {point}");
                Keeps(vehicle, course);
            }
        play.Release(Key.W, Key.S, turnLeft, turnRight);
    }

    [Fact]
    public void The_aircraft_takes_off_flies_a_circuit_and_lands_back_on_its_runway()
    {
        var (play, plane) = Aboard<airCraftController>("Aircraft", side: 2.6f);
        using var _ = play;
        var start = VehiclesSample.RunwayStart;
        // The sky over the runway and the ground east of it, up to sixty metres high.
        var course = Bounds.Around(start + new Vec3(20, 29, 30), new(120, 60, 140));
        play.Press(Key.G);
        // The same key G starts the engines here and stops them after landing, so the flight waits
        // until they are on.
        play.Until(() => plane.enginesOn, seconds: 4);
        Vec3[] circuit =
        [
            start + new Vec3(0, 0, 45),
            start + new Vec3(40, 0, 55),
            start + new Vec3(45, 0, 0),
            start + new Vec3(0, 0, -15),
            start + new Vec3(0, 0, 15),
        ];
        // The runway start is below the lower height of 12, so S is held from the outset and lifts
        // the plane off. The last two points lie along the runway, which leaves the plane heading
        // down it for the landing.
        Fly(play, plane, circuit, reach: 12, heights: new(12, 20), course, seconds: 90);

        // Down onto the runway, level, and set down.
        play.Hold(Key.W);
        play.Until(() => plane.Transform.Forward.Y < -0.25f, seconds: 3);
        play.Release(Key.W);
        // The plane keeps the dive it was left in until it is below 4.8, and only then is the nose
        // brought up to nearly level.
        play.Until(() => plane.Transform.Position.Y < 4.8f, seconds: 10);
        play.Hold(Key.S);
        play.Until(() => plane.Transform.Forward.Y > -0.05f, seconds: 4);
        play.Release(Key.S);
        // G is pressed only once the plane reports that it can land.
        play.Until(() => plane.canLand, seconds: 4);
        play.Press(Key.G);
        play.Seconds(3);
        Assert.False(plane.enginesOn);
        Assert.True(plane.Transform.Up.Y > 0.95f && plane.Transform.Position.Y < 0.4f, $"{plane.Transform.Position}");
        // The descent runs outside Fly, so nothing has checked the bounds since the circuit ended.
        Keeps(plane, course);
    }

    [Fact]
    public void The_flyer_flies_over_its_blocks_and_back()
    {
        var (play, flyer) = Aboard<flyingController>("Flyer");
        using var _ = play;
        var blocks = VehiclesSample.FlyerBlocks;
        Vec3[] lap =
        [
            blocks + new Vec3(0, 0, 0),
            blocks + new Vec3(-20, 0, -3),
            blocks + new Vec3(-14, 0, -14),
            VehiclesSample.FlyerPlace,
        ];
        // Without pitching the heights are not read, hence the default. Z and C turn the flyer,
        // and W drives it on only while the point is less than 30 degrees off.
        Fly(play, flyer, lap, reach: 3, heights: default, Around(lap, 15), seconds: 60, Key.Z, Key.C, pitches: false);
    }

    [Fact]
    public void The_motorbike_rides_round_its_cones_and_back()
    {
        var (play, bike) = Aboard<motorBikeController>("Motorbike", side: 1.3f);
        using var _ = play;
        Vec3[] lap = [new(-44, 0, 27), new(-76, 0, 28), new(-76, 0, 56), new(-44, 0, 56), new(-40, 0, 30)];
        Lap(play, bike, lap, reach: 3, Around(VehiclesSample.BikeLoop, 8), seconds: 60, topSpeed: 35);
        Assert.True(bike.anyOnGround);
    }

    [Fact]
    public void The_hovercraft_goes_round_the_lake_over_the_water()
    {
        var (play, craft) = Aboard<hoverCraftController>("Hovercraft");
        using var _ = play;
        var lake = VehiclesSample.Lake;
        Vec3[] lap =
        [
            lake + new Vec3(0, 0, -10),
            lake + new Vec3(10, 0, 0),
            lake + new Vec3(0, 0, 12),
            lake + new Vec3(-10, 0, 0),
            lake + new Vec3(-2, 0, -9),
        ];
        Lap(play, craft, lap, reach: 4, Around(lap, 12), seconds: 60, topSpeed: 10);
        Assert.True(craft.anyOnGround);
    }

    [Fact]
    public void The_hoverboard_rides_onto_its_rail_grinds_to_the_end_and_comes_back()
    {
        var (play, board) = Aboard<hoverBoardController>("Hoverboard", side: 1.3f);
        using var _ = play;
        var rails = VehiclesSample.RailPoints;
        var course = Around([.. rails, VehiclesSample.BoardPlace], 20);
        Lap(play, board, [rails[0]], reach: 1.5f, course, seconds: 10, topSpeed: 8);
        // Lap let go of W at the rail's first point, so it is held again to carry the board on.
        play.Hold(Key.W);
        play.Until(() => board.usingHoverBoardWaypoint, seconds: 3);
        // Waiting for the grind to begin comes first, because this condition already holds before
        // the board is on the rail.
        play.Until(() => !board.usingHoverBoardWaypoint, seconds: 20);
        play.Release(Key.W);
        play.Seconds(1);
        Keeps(board, course);
        Lap(play, board, [new(-20, 0, -40), VehiclesSample.BoardPlace], reach: 2.5f, course, seconds: 40, topSpeed: 8);
    }
}
