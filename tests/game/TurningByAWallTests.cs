namespace Tavrin.Tests.GameLayer;

/// <summary>
/// The view turns as the mouse turns it, also where a wall behind the hero leaves his camera no room and it swings
/// round him to find some.
/// </summary>
public class TurningByAWallTests
{
    const float DegreesPerPixel = 0.208f;

    /// <summary>
    /// Round the laboratory's inner partition, with its end at his back, the hero turns onto the turret a hand's few
    /// degrees a frame, and the middle of the view stays on it most of the time: no swing on top of the hand carries the
    /// view past it one frame and back the next. Once the hand has rested a while, the camera may still swing round for
    /// room, and the hand brings it back.
    /// </summary>
    [Fact]
    public void By_the_partitions_end_the_view_comes_to_rest_on_the_turret_that_the_mouse_turns_it_onto()
    {
        using var play = Play.Level(8);
        play.Seconds(2);
        play.Teleport(new(-8.45f, 0.02f, 23.9f), yaw: 96);
        play.Seconds(0.5f);
        var turret = play.Find<Tavrin.AI.AITurret>().Transform.Position + Vec3.Up * 1.3f;

        AssertComesToRest(play, turret, "the turret");
    }

    /// <summary>
    /// Beside a column of the temple court, with the column at his right shoulder, each hero turns onto a point just
    /// ahead of him a hand's few degrees a frame, as onto a foe who has come up to him there, and the view comes to rest
    /// on it. The column kept the camera off that shoulder at one heading and let it back a few degrees on, so that the
    /// camera hopped from shoulder to shoulder in every frame, each hop throwing the view off the point the other way.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Beside_a_column_the_view_comes_to_rest_on_a_point_that_the_mouse_turns_it_onto(int hero)
    {
        using var play = Play.Level(3, hero);
        play.LeaveTheHeroAlone();
        play.Seconds(1);
        play.Teleport(new(5.21f, 0.02f, 7.62f), yaw: 165);
        var eye = play.HeroCamera.mainCameraTransform;
        int hops = 0;
        float side = eye.LocalPosition.X;
        play.FrameEnded = () =>
        {
            if (eye.LocalPosition.X * side < 0)
                hops++;
            side = eye.LocalPosition.X;
        };

        AssertComesToRest(play, new(5.45f, 1.3f, 6.9f), "the point by the column");
        Assert.True(hops <= 2, $"The camera went from one shoulder to the other {hops} times.");
    }

    /// <summary>
    /// Walking west along the laboratory's corridor by the second partition, past the hall's corner and on past the
    /// partition's end, each hero keeps the heading that the mouse left the view at, and walks straight on: where the hall
    /// and the partition leave the room behind both shoulders short, the camera swung round him by itself and the keys
    /// took him into the hall's side.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Walking_on_along_the_laboratory_s_corridor_the_view_keeps_its_heading(int hero)
    {
        using var play = Play.Level(8, hero);
        play.LeaveTheHeroAlone();
        play.Seconds(1);
        // Out of the loading bay, whose fixed view holds the camera, and into the corridor facing west along it.
        play.Teleport(new(-4, 0, 9.1f), yaw: 270);
        play.Seconds(1);
        play.Teleport(new(-4, 0, 9.1f), yaw: 270);
        play.AimAt(new(-24, 1.4f, 9.1f));
        play.Seconds(0.5f);
        var rig = play.HeroCamera.Transform;
        float heading = rig.EulerAngles.Y,
            widest = 0,
            south = float.PositiveInfinity;
        play.Hold(Key.W);
        play.Until(
            () =>
            {
                widest = Math.Max(widest, Math.Abs(Maths.DeltaAngle(heading, rig.EulerAngles.Y)));
                south = Math.Min(south, play.Hero.Transform.Position.Z);
                return play.Hero.Transform.Position.X < -13;
            },
            seconds: 6
        );
        play.Release(Key.W);
        Assert.True(widest < 2, $"The view turned {widest:0.0} degrees by itself on the way.");
        Assert.True(south > 8.95f, $"He was turned aside to z {south:0.00}, against the hall's side.");
    }

    /// <summary>
    /// Facing the hill fort's barracks, each hero strafes left along its south wall with Mara and Tolan close behind him,
    /// as they follow, and then turns the view 40 degrees left. The view turns by the mouse alone: the camera took the
    /// allies behind him for a wall, swung round him for room, and as they stepped out of its way it swung on, until the
    /// view faced south.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Strafing_by_the_barracks_with_the_allies_behind_the_view_turns_only_by_the_mouse(int hero)
    {
        using var play = Play.Level(5, hero);
        play.LeaveTheHeroAlone();
        play.Seconds(1);
        play.Teleport(new(4, 0, -2.3f), yaw: 0);
        play.Find("Mara").Transform.Position = new(3.4f, 0, -3.5f);
        play.Find("Tolan").Transform.Position = new(4.6f, 0, -3.5f);
        play.Seconds(0.3f);
        var rig = play.HeroCamera.Transform;
        float widest = 0;
        play.Hold(Key.A);
        play.Seconds(1.8f, () => widest = Math.Max(widest, Math.Abs(Maths.DeltaAngle(0, rig.EulerAngles.Y))));
        play.Release(Key.A);
        for (int frame = 0; frame < 20; frame++)
        {
            play.MoveMouse(-2 / DegreesPerPixel, 0);
            play.Frames();
        }
        play.Seconds(3);

        Assert.True(widest < 2, $"The view turned {widest:0.0} degrees by itself as he strafed.");
        float heading = Maths.DeltaAngle(0, rig.EulerAngles.Y);
        Assert.True(Math.Abs(heading + 40) < 3, $"The view faces {heading:0.0} degrees from north, not 40 left.");
    }

    /// <summary>
    /// With his back a step or less from one of the training yard's barracks houses, each hero flicks the mouse 85 pixels,
    /// some 17 degrees, and leaves it: the view turns by the flick and no further, and he stays framed. The flick left
    /// the room behind short, and a moment after the hand had stopped the camera swung round him to the first heading
    /// with room, 65 to 110 degrees on, as if the view had turned by itself.
    /// </summary>
    [Theory]
    [InlineData(1, -4f, 1.1f, 0f, -85f)]
    [InlineData(2, -14f, 1.1f, 0f, -85f)]
    [InlineData(3, -10f, 1.35f, 0f, -85f)]
    [InlineData(1, 7f, 8.3f, 180f, -85f)]
    [InlineData(2, 15f, 8.3f, 180f, 85f)]
    [InlineData(3, 3f, 8.05f, 180f, -85f)]
    public void Flicking_the_mouse_with_a_barracks_house_behind_turns_the_view_by_the_flick_alone(
        int hero,
        float x,
        float z,
        float yaw,
        float pixels
    )
    {
        using var play = StandingAt(1, hero, x, z, yaw);
        string doing = $"flicking the view {pixels} pixels by the barracks house";
        play.FrameEnded = () => play.CheckHeroFramed(doing);
        var rig = play.HeroCamera.Transform;
        float before = rig.EulerAngles.Y,
            widest = 0;
        for (int frame = 0; frame < 5; frame++)
        {
            play.MoveMouse(pixels / 5, 0);
            play.Frames();
        }
        play.Seconds(2, () => widest = Math.Max(widest, Math.Abs(Maths.DeltaAngle(before, rig.EulerAngles.Y))));

        float flick = Math.Abs(pixels) * DegreesPerPixel;
        Assert.True(widest < flick + 3, $"A flick of {flick:0.0} degrees turned the view {widest:0.0} degrees.");
    }

    /// <summary>
    /// With the hand off the mouse, each hero sidles along a wall with his back to it, by one of the training yard's
    /// barracks houses, from its well on to the house's end, or in the citadel's corner, and the camera swings round him
    /// by itself for room, as he stands there first or as he sidles: as he sidles it sets out and comes to rest gently,
    /// each frame turning the view by no more than a degree and a half more or less than the frame before, and he stays
    /// framed. It set out at its full speed, eight degrees from one frame to the next, and the view jumped; and it came
    /// to its heading at its full speed, and stopped from eight degrees in a frame to two or none.
    /// </summary>
    [Theory]
    [InlineData(1, 2, -4f, 1.1f, 0f, Key.D)]
    [InlineData(1, 1, 7f, 8.3f, 180f, Key.D)]
    [InlineData(1, 2, 1.3f, 0.25f, 120f, Key.D)]
    [InlineData(1, 3, 0.9f, -0.56f, 150f, Key.D)]
    [InlineData(10, 3, 15f, 1f, 225f, Key.A)]
    public void Sidling_along_a_wall_with_the_hand_at_rest_the_camera_swings_round_him_smoothly(
        int level,
        int hero,
        float x,
        float z,
        float yaw,
        Key sideways
    )
    {
        using var play = StandingAt(level, hero, x, z, yaw);
        play.FrameEnded = () => play.CheckHeroFramed($"sidling along the wall with {sideways}");
        var rig = play.HeroCamera.Transform;
        float last = rig.EulerAngles.Y,
            before = 0,
            sharpest = 0,
            widest = 0;
        play.Hold(sideways);
        for (int frame = 0; frame < 150; frame++)
        {
            play.Frames();
            float turn = Math.Abs(Maths.DeltaAngle(last, rig.EulerAngles.Y));
            (sharpest, before, last) = (Math.Max(sharpest, Math.Abs(turn - before)), turn, rig.EulerAngles.Y);
            widest = Math.Max(widest, Math.Abs(Maths.DeltaAngle(yaw, last)));
        }
        play.Release(sideways);

        Assert.True(widest > 10, $"The camera swung round him by only {widest:0.0} degrees.");
        Assert.True(
            sharpest <= 1.5f,
            $"The view turned {sharpest:0.0} degrees more or less in one frame than in the one before."
        );
    }

    /// <summary>
    /// With the hand off the mouse, each hero sidles on from the training yard's well along the barracks house and into
    /// the narrow way between its end and the yard's wall, for five seconds: the camera swings round him by itself once,
    /// and the view then stays. Where no heading round him had room behind, each swing went on to the next one with the
    /// most, the keys that move him by the camera pressed him on into the walls, and the view spun round and round him
    /// at its full speed, some 650 to 1,200 degrees in the five seconds.
    /// </summary>
    [Theory]
    [InlineData(1, 0.9f, -0.56f, 150f)]
    [InlineData(2, 1.3f, 0.25f, 120f)]
    [InlineData(3, -4f, 1.1f, 0f)]
    public void Sidling_into_the_narrow_way_by_the_barracks_house_the_view_does_not_spin_round_him(
        int hero,
        float x,
        float z,
        float yaw
    )
    {
        using var play = StandingAt(1, hero, x, z, yaw);
        var rig = play.HeroCamera.Transform;
        float last = rig.EulerAngles.Y,
            turned = 0;
        play.Hold(Key.D);
        for (int frame = 0; frame < 300; frame++)
        {
            play.Frames();
            turned += Math.Abs(Maths.DeltaAngle(last, rig.EulerAngles.Y));
            last = rig.EulerAngles.Y;
        }
        play.Release(Key.D);

        Assert.True(turned <= 90, $"The view turned {turned:0} degrees in all by itself.");
    }

    /// <summary>
    /// With a wall at his back at a slant, by the training yard's barracks house, the hill fort's west wall or the
    /// citadel's, each hero holds the back key and slides along it, the hand at rest: two thirds of his joints at least
    /// stay in view, but for a moment. The camera stopped some 0.85 metres off the wall, which counted as room enough,
    /// and stood so near him that his legs lay below the picture and his side beyond it, a third of his joints in view
    /// for most of a second.
    /// </summary>
    [Theory]
    [InlineData(1, 1, -9f, 1.325f, 25f)]
    [InlineData(1, 3, -4f, 1.325f, 25f)]
    [InlineData(5, 2, -17f, 9f, 295f)]
    [InlineData(10, 3, -18.05f, 21f, 295f)]
    public void Backed_along_a_wall_at_a_slant_most_of_the_hero_stays_in_view(
        int level,
        int hero,
        float x,
        float z,
        float yaw
    )
    {
        using var play = StandingAt(level, hero, x, z, yaw);
        play.FrameEnded = () => play.CheckHeroFramed("backing along the wall at a slant");
        float under = 0,
            longest = 0,
            least = 1;
        play.Hold(Key.S);
        for (int frame = 0; frame < 90; frame++)
        {
            play.Frames();
            float share = play.ShareOfJointsInView();
            least = Math.Min(least, share);
            under = share < 2 / 3f ? under + Time.Delta : 0;
            longest = Math.Max(longest, under);
        }
        play.Release(Key.S);

        Assert.True(
            longest <= 0.3f,
            $"Less than two thirds of him was in view for {longest:0.00} s, down to {least:0.00} of his joints."
        );
    }

    /// <summary>
    /// Backed into the citadel's north wall beside the Warlord, each hero sweeps the view along the wall past him and
    /// back, a steady 10 pixels a frame, with the aim raised and without: the camera swings on ahead of the hand for
    /// room, but the view never turns faster than the hand and a swing by itself at its full speed together, in a frame
    /// or over a fifth of a second. The swing ahead saved up what the hand swept while it only steered and then spent it
    /// at twice the swing's full speed, and the view whipped round by some 120 to 130 degrees in a fifth of a second,
    /// 18 degrees in a frame.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(3, false)]
    public void Sweeping_the_view_along_the_citadel_s_wall_past_the_Warlord_it_never_whips_round(int hero, bool aiming)
    {
        using var play = Play.Level(10, hero);
        play.Find<Tavrin.Game.Timer>().Enabled = false;
        play.Seconds(1);
        var warlord = play.Find<LevelReferee>().Enemies.First(foe => foe.Object.Name == "Warlord").Transform;
        var (at, away) = HeroInViewTests
            .WallSpots(play.Hero.Transform.Position, spacing: 3)
            .MinBy(spot => Vec3.Distance(spot.At, warlord.Position));
        var own = play.Hero.Require<Tavrin.Health.health>();
        play.FrameEnded = () => own.healthAmount = own.maxHealthAmount;
        play.Teleport(at, yaw: Quat.LookRotation(away).EulerAngles.Y);
        if (aiming)
            play.Hold(Key.Mouse1);
        play.Seconds(0.3f);
        play.Press(Key.S, 0.5f);
        play.Seconds(0.5f);

        const float pixels = 10,
            swingSpeed = 480;
        var rig = play.HeroCamera.Transform;
        var turns = new List<float>();
        float last = rig.EulerAngles.Y;
        foreach (float way in (ReadOnlySpan<float>)[1, -1, 1])
            for (int frame = 0; frame < 60; frame++)
            {
                play.MoveMouse(way * pixels, 0);
                turns.Add(Math.Abs(Maths.DeltaAngle(last, rig.EulerAngles.Y)));
                last = rig.EulerAngles.Y;
            }

        float most = pixels * DegreesPerPixel + swingSpeed * Time.Delta;
        int fifth = (int)MathF.Round(0.2f / Time.Delta);
        float sharpest = turns.Max(),
            widest = Enumerable.Range(0, turns.Count - fifth).Max(start => turns.Skip(start).Take(fifth).Sum());
        Assert.True(sharpest <= most, $"The view turned {sharpest:0.0} degrees in a frame, at most {most:0.0}.");
        Assert.True(
            widest <= most * fifth,
            $"The view turned {widest:0} degrees in a fifth of a second, at most {most * fifth:0}."
        );
    }

    /// <summary>
    /// In the citadel's barbican the Ranger walks east into the corner of the south-east tower and the gate's wall and
    /// turns out of it to the west, and then on round to the north, the hand at rest a while at each heading: she
    /// stays drawn and seen, and the view's pitch moves no more than a few degrees a frame. With at most 0.14 m behind
    /// her and the walls about her, the camera stood at her shoulder, with her head beside the picture and a tenth of
    /// her drawn, or in her head; and risen over her it kept the look down it first found there, with her head at the
    /// foot of the picture or under it, for as long as she stood there.
    /// </summary>
    [Fact]
    public void Turned_round_in_the_citadel_s_gate_corner_the_hero_stays_seen_and_the_view_does_not_bob()
    {
        using var play = StandingAt(10, 1, 14.2f, -16.05f, 90);
        play.Press(Key.W, 0.6f);
        play.Seconds(0.3f);
        var at = play.Hero.Transform.Position;
        Assert.True(Vec3.Distance(at, new(14.7f, at.Y, -16.05f)) < 0.3f, $"The walk east ended at {at}.");
        var eye = play.Hero.mainCameraTransform;
        string doing = "";
        float steepest = 0;
        foreach (float heading in (ReadOnlySpan<float>)[270, 285, 300, 315, 330, 345, 360])
        {
            doing = $"turned to {heading} degrees in the corner";
            float Off() => Maths.DeltaAngle(play.HeroCamera.Transform.EulerAngles.Y, heading);
            for (int turning = 0; turning < 200 && Math.Abs(Off()) > 1; turning++)
                play.MoveMouse(Math.Clamp(Off(), -4, 4) / DegreesPerPixel, 0);
            float pitch = eye.EulerAngles.X;
            for (int frame = 0; frame < 90; frame++)
            {
                play.Frames();
                steepest = Math.Max(steepest, Math.Abs(Maths.DeltaAngle(pitch, eye.EulerAngles.X)));
                pitch = eye.EulerAngles.X;
            }
            // Turned out of the corner once, the camera has found its place over her; from there on she is watched.
            play.FrameEnded ??= () =>
            {
                play.CheckHeroFramed(doing);
                play.CheckHeroSeen(doing);
            };
        }
        Assert.True(steepest <= 3, $"The view's pitch moved by {steepest:0.0} degrees in a frame.");
    }

    /// <summary>
    /// In the citadel's barbican each hero walks east into the corner of the south-east tower and the gate's wall, and
    /// sweeps the view round through the corner with the mouse, a steady 10 pixels a frame, one way and back and on the
    /// other way, with the aim raised and without: he stays drawn and seen. The swing carried the view on round through
    /// the headings with no room behind, the camera level with him at his shoulder or in his head, and over his head
    /// it looked down too late or, aiming, not at all: he was out of the picture for 19 to 26 frames at a time.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(3, false)]
    [InlineData(1, true)]
    [InlineData(2, true)]
    [InlineData(3, true)]
    public void Swept_round_through_the_citadel_s_gate_corner_the_hero_stays_seen(int hero, bool aiming)
    {
        using var play = StandingAt(10, hero, 14.2f, -16.05f, 90);
        play.Press(Key.W, 0.6f);
        play.Seconds(0.3f);
        var at = play.Hero.Transform.Position;
        Assert.True(Vec3.Distance(at, new(14.7f, at.Y, -16.05f)) < 0.3f, $"The walk east ended at {at}.");
        if (aiming)
            play.Hold(Key.Mouse1);
        play.Seconds(0.3f);
        var rig = play.HeroCamera.Transform;
        string doing = "";
        play.FrameEnded = () =>
        {
            play.CheckHeroFramed(doing);
            play.CheckHeroSeen(doing);
        };
        foreach (float way in (ReadOnlySpan<float>)[1, -1, -1, 1])
        {
            for (int frame = 0; frame < 90; frame++)
            {
                doing = $"sweeping the view {(way > 0 ? "right" : "left")} through the corner at {rig.EulerAngles.Y:0}";
                play.MoveMouse(way * 10, 0);
            }
            play.Seconds(0.5f);
        }
    }

    /// <summary>
    /// In the training yard, each hero sidles from the barracks house's end into the narrow way along the yard's wall,
    /// the hand at rest: he stays drawn, and the view's pitch moves no more than a few degrees a frame as the camera rises
    /// over him for room. With no room behind him there, the camera stood in his head and lost him for some 140 frames
    /// of the five seconds.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Sidling_along_the_yard_s_wall_the_hero_stays_drawn_and_the_view_does_not_bob(int hero)
    {
        using var play = StandingAt(1, hero, 1.3f, 0.25f, 120);
        var eye = play.Hero.mainCameraTransform;
        float pitch = eye.EulerAngles.X,
            steepest = 0;
        play.FrameEnded = () =>
        {
            play.CheckHeroFramed("sidling into the narrow way by the yard's wall");
            steepest = Math.Max(steepest, Math.Abs(Maths.DeltaAngle(pitch, eye.EulerAngles.X)));
            pitch = eye.EulerAngles.X;
        };
        play.Hold(Key.D);
        play.Seconds(5);
        play.Release(Key.D);
        Assert.True(steepest <= 3, $"The view's pitch moved by {steepest:0.0} degrees in a frame.");
    }

    /// <summary>A level with the hero left alone by its foes, standing at a spot and settled there.</summary>
    static Play StandingAt(int level, int hero, float x, float z, float yaw)
    {
        var play = Play.Level(level, hero);
        play.LeaveTheHeroAlone();
        play.Seconds(1);
        play.Teleport(new(x, 0.02f, z), yaw);
        play.Seconds(1.5f);
        return play;
    }

    /// <summary>
    /// Turns the view onto a point for two seconds, as a hand on the mouse does, half the way each frame and no more than
    /// 4 degrees, and fails unless the middle of the view lies within 2 degrees of it in half of the last second.
    /// </summary>
    static void AssertComesToRest(Play play, Vec3 point, string what)
    {
        var eye = play.Hero.mainCameraTransform;
        float Off() => Maths.DeltaAngle(eye.EulerAngles.Y, Quat.LookRotation(point - eye.Position).EulerAngles.Y);

        var offs = new List<float>();
        for (int frame = 0; frame < 120; frame++)
        {
            play.MoveMouse(Math.Clamp(Off() * 0.5f, -4, 4) / DegreesPerPixel, 0);
            play.Frames();
            offs.Add(Off());
        }

        var last = offs.TakeLast(60).ToList();
        Assert.True(
            last.Count(off => Math.Abs(off) < 2) >= last.Count / 2,
            $"The view does not settle on {what}: off by {string.Join(", ", last.Select(off => off.ToString("0.0")))} degrees"
        );
    }
}
