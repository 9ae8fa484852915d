/*
 * Tests gravity that pulls in other directions than down: a field with a centre, a planet, a
 * moving platform and the turns between surfaces. The hero or car is placed by Teleport, a key or
 * a field starts the change, and the tests wait on the gravity component's flags before they
 * measure. TurnEveryWay chains the turns in one session, and Watch follows each of them frame by
 * frame, using SeesInside to judge the camera's place.
 */
using Tavrin.Content;
using Tavrin.Movement;
using Tavrin.Vehicles;

namespace Tavrin.Tests.Samples;

public class GravitySampleTests
{
    [Fact]
    public void The_centre_of_pull_draws_its_crates_in_at_the_pull_of_gravity_and_its_pad_throws_them_out()
    {
        using var play = Play.Scene<GravitySample>();
        var zone = play.Find<setGravity>("Pull Field");
        var centre = GravitySample.PullCentre;
        var crates = zone.initialObjectsOnGravityList.Select(crate => crate.Require<Body>()).ToList();

        // Each falls toward the middle as it would fall to the ground.
        play.Seconds(0.3f);
        foreach (var crate in crates)
        {
            var inward = (centre - crate.Transform.Position).Normalized;
            // A dot product above 0.9 between unit vectors keeps the crate's motion within about
            // 26 degrees of straight inward.
            Assert.True(Vec3.Dot(crate.Velocity.Normalized, inward) > 0.9f);
            // Free fall for 0.3 s gives 0.3 * 9.8 = 2.94 m/s, so speeds from about 2.2 to 3.5 m/s
            // pass.
            Assert.InRange(crate.Velocity.Length, 0.3f * 9.8f * 0.75f, 0.3f * 9.8f * 1.2f);
        }
        play.Seconds(1);
        Assert.All(crates, crate => Assert.True(Vec3.Distance(crate.Transform.Position, centre) < 3));

        // Standing here is what reverses the field: the flag must be set by the time Teleport
        // returns. Crates that were within 3 metres of the centre must then be more than 3.5
        // metres from it two seconds later.
        play.Teleport(centre with { Y = 0, Z = centre.Z - 8 });
        Assert.True(zone.useInverseDirectionToCenterPoint);
        play.Seconds(2);
        Assert.All(crates, crate => Assert.True(Vec3.Distance(crate.Transform.Position, centre) > 3.5f));
    }

    [Fact]
    public void The_planets_field_takes_the_hero_up_onto_it_to_walk_right_round()
    {
        using var play = Play.Scene<GravitySample>();
        var (centre, radius) = (GravitySample.PlanetCentre, GravitySample.PlanetRadius);
        var body = play.Hero.Transform;
        play.Teleport(centre with { Y = 0 } + new Vec3(0, 0, -2));

        var gravity = play.Hero.Require<gravitySystem>();
        // Being on the ground is not enough, since the hero could be standing on the course's
        // floor. The distance to the centre shows that he is on the planet, and the rotating flag
        // that his turn is over.
        play.Until(
            () => play.Hero.playerOnGround && !gravity.rotating && Vec3.Distance(body.Position, centre) < radius + 0.3f,
            6
        );
        play.Seconds(0.5f);
        Near.Equal((body.Position - centre).Normalized, body.Up, 0.2f);

        var start = (body.Position - centre).Normalized;
        play.Hold(Key.W);
        // The dot product falls below -0.5 once the hero is more than 120 degrees round from where
        // he set off, which he can't reach without walking under the curve of the planet.
        play.Until(() => Vec3.Dot((body.Position - centre).Normalized, start) < -0.5f, 10);
        play.Release(Key.W);
        Assert.InRange(Vec3.Distance(body.Position, centre), radius - 0.2f, radius + 0.4f);
        Near.Equal((body.Position - centre).Normalized, body.Up, 0.2f);
    }

    [Fact]
    public void A_hero_sent_up_onto_the_tilted_platform_stands_under_it_and_rides_it_as_its_child()
    {
        using var play = Play.Scene<GravitySample>();
        var gravity = play.Hero.Require<gravitySystem>();
        var platform = play.Find("Sky Platform").Transform;
        play.Teleport(platform.Position with { Y = 0 } + new Vec3(1, 0, -3));

        // The first press lifts the hero into a hover, and the second sends him where the view
        // points, so the aim has to come between them.
        play.Press(Key.KeypadPlus);
        play.Until(() => gravity.hovering, 2);
        play.AimAt(platform.Position);
        play.Press(Key.KeypadPlus);
        play.Until(() => !gravity.searchingSurface && !gravity.rotating && play.Hero.playerOnGround, 5);

        Assert.Same(platform, play.Hero.Transform.Parent);
        // The hero's up is the reverse of the platform's, which puts his feet against its
        // underside.
        Near.Equal(-platform.Up, play.Hero.Transform.Up, 0.05f);
        var (hero, deck) = (play.Hero.Transform.Position, platform.Position);
        play.Seconds(3);
        var moved = platform.Position - deck;
        // Without real travel the next check would pass for a hero who merely stood still.
        Assert.True(moved.Length > 1, "the platform travels");
        Near.Equal(hero + moved, play.Hero.Transform.Position, 0.3f);
    }

    /// <summary>
    /// Turns gravity every way that the course offers: the power onto the wall, reversed onto the roof, the planet's
    /// pull, and the car sent up its wall. Through each turn the view never rolls off the turned up, never swings
    /// more than a few degrees a frame, and never has its eye inside scenery or the hero; once the turn is over its up
    /// is the new one. <paramref name="snap"/> is told each turn's name halfway through and at its end.
    /// </summary>
    internal static void TurnEveryWay(Play play, Action<string>? snap = null)
    {
        var (hero, gravity) = (play.Hero, play.Hero.Require<gravitySystem>());
        var body = hero.Transform;
        var wall = GravitySample.WallFoot;

        play.Teleport(wall + new Vec3(-8, 0, 2), yaw: 90);
        play.Press(Key.KeypadPlus);
        // The pattern for most of these turns is to press, wait for the turn to begin, then call
        // Watch. Watch loops only while the turn is running, so calling it too early would record
        // no time and fail its lower limit of 0.3 s.
        play.Until(() => gravity.hovering, 2);
        play.AimAt(wall + new Vec3(0, 3, 2));
        snap?.Invoke("wall-0-aiming");
        play.Press(Key.KeypadPlus);
        play.Until(() => gravity.rotating, 3);
        Watch(play, "onto the wall", body, () => gravity.rotating, Vec3.Left, snap);

        // No wait stands between this key and Watch, so the turn must already be running when
        // Press returns.
        play.Press(Key.KeypadMinus);
        Watch(play, "off the wall", body, () => gravity.rotating, Vec3.Up, snap);
        // The hero must be down on the floor again before the next stage, or he would carry an
        // unfinished fall into it.
        play.Until(() => hero.playerOnGround && body.Position.Y < 0.1f, 4);

        play.Teleport(wall + new Vec3(-6, 0, 0), yaw: -90);
        play.Press(Key.KeypadMultiply);
        play.Until(() => gravity.rotating, 3);
        Watch(play, "onto the roof", body, () => gravity.rotating, Vec3.Down, snap);
        play.Until(() => hero.playerOnGround && body.Position.Y > GravitySample.RoofHeight - 0.5f, 4);
        play.Press(Key.KeypadMultiply);
        Watch(play, "off the roof", body, () => gravity.rotating, Vec3.Up, snap);
        play.Until(() => hero.playerOnGround && body.Position.Y < 0.1f, 4);

        var centre = GravitySample.PlanetCentre;
        play.Teleport(centre with { Y = 0 } + new Vec3(0, 0, -2));
        play.Until(() => gravity.rotating, 4);
        // No end direction is given because the new up on a sphere depends on where the hero comes
        // down.
        Watch(play, "onto the planet", body, () => gravity.rotating, null, snap);
        play.Until(() => hero.playerOnGround && !gravity.rotating, 4);
        play.Press(Key.KeypadMinus);
        play.Until(() => hero.playerOnGround && body.Position.Y < 0.1f && !gravity.rotating, 8);

        var car = play.Find<vehicleGravityControl>("Gravity Car");
        play.Teleport(GravitySample.CarPlace with { Y = 0 } + new Vec3(-2.2f, 0, -0.4f), yaw: 90);
        play.Press(Key.E);
        play.Until(() => hero.driving, 2);
        play.Seconds(0.5f);
        play.Press(Key.KeypadPlus);
        play.Until(() => car.rotating, 4);
        // The car has its own camera, so its pivot is passed in; Watch would otherwise measure
        // from the hero's.
        var pivot = car.vehicleCameraManager.currentState.pivotTransform;
        Watch(play, "the car onto its wall", car.Transform, () => car.rotating, Vec3.Back, snap, pivot);
    }

    /// <summary>Follows the view through one turn of a body's up, which ends facing <paramref name="up"/>.</summary>
    static void Watch(
        Play play,
        string turn,
        Transform turned,
        Func<bool> turning,
        Vec3? up,
        Action<string>? snap,
        Transform? pivot = null
    )
    {
        var view = Camera.Main.Transform;
        // This has to be read before the next line fills in the default pivot, after which it
        // would be false for the hero too.
        bool heroTurns = pivot == null;
        pivot ??= play.HeroCamera.pivotCameraTransform;
        var last = view.Rotation;
        var name = turn.Replace(' ', '-');
        float took = 0;
        for (; turning(); took += (float)play.FrameLength)
        {
            Assert.True(took < 0.65f, $"The turn {turn} is still going after {took} s.");
            play.Frames();
            // The window is 0.02 s wide: longer frames could step over it, and frames under 0.01 s
            // could call snap twice.
            if (took is > 0.2f and < 0.22f)
                snap?.Invoke(name + "-1-halfway");
            // The view's right stays square to the body's up when there is no roll; 0.05 allows
            // about 3 degrees either way.
            float roll = Vec3.Dot(view.Right, turned.Up);
            Assert.True(Math.Abs(roll) < 0.05f, $"Turning {turn}, the view rolls off the up by {roll}.");
            float swing = Quat.Angle(last, view.Rotation);
            Assert.True(swing < 12, $"Turning {turn}, the view swings {swing} degrees in a frame.");
            Assert.False(
                SeesInside(Camera.Main, pivot),
                $"Turning {turn}, the eye at {view.Position} sees into scenery."
            );
            if (heroTurns)
                play.CheckHeroSeenFromOutside($"turning {turn}");
            // Kept for the next frame's swing, so that the limit applies to one frame's change and
            // not to the whole turn.
            last = view.Rotation;
        }
        // The lower limit also catches a turn that had not started or that jumped to its end,
        // since the loop would then have counted little or no time.
        Assert.InRange(took, 0.3f, 0.65f);
        if (up is Vec3 end)
            Near.Equal(end, turned.Up, 0.02f);
        Assert.True(Vec3.Dot(view.Up, turned.Up) > 0.5f, $"After turning {turn} the view is upright on the new up.");
        snap?.Invoke(name + "-2-done");
    }

    [Fact]
    public void Through_every_turn_of_gravity_the_view_stays_upright_on_the_new_up_and_out_of_the_scenery()
    {
        using var play = Play.Scene<GravitySample>();
        TurnEveryWay(play);
    }

    /// <summary>Scenery stands between the view's pivot and its eye, or its near plane cuts into some.</summary>
    static bool SeesInside(Camera camera, Transform pivot)
    {
        var eye = camera.Transform.Position;
        var near = Play.NearPlane(camera);
        // Besides the line from pivot to eye, this casts from the eye to each corner of the near
        // plane and along each of its edges. The modulo joins the last corner to the first: four
        // corners give the edges 0-1, 1-2, 2-3 and 3-0.
        return Physics.Linecast(pivot.Position, eye, GameLayers.World, false)
            || near.Select((corner, i) => (corner, next: near[(i + 1) % near.Length]))
                .Any(edge =>
                    Physics.Linecast(eye, edge.corner, GameLayers.World, false)
                    || Physics.Linecast(edge.corner, edge.next, GameLayers.World, false)
                );
    }
}
