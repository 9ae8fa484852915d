using static Tavrin.Content.Postures;

namespace Tavrin.Content;

/// <summary>
/// Swimming, diving, gliding, flying, the jetpack and the free fall: each plays for its value of "Air ID". The root is
/// at the feet, and a swimmer on the surface floats with the feet 1.6 m down, so the crawl lifts the hips to the water.
/// </summary>
public static class WaterAndAirClips
{
    public const int Swim = 0;
    public const int Glide = 1;
    public const int Jetpack = 2;
    public const int FreeFall = 3;
    public const int Fly = 4;

    /// <summary>The "Idle ID" of swimming on the surface, and of diving.</summary>
    public const int OnSurface = 0;
    public const int Diving = 1;

    internal static void Add(MotionSet set)
    {
        set.Air(
            Swim,
            Motion.Blend(
                "Idle ID",
                (OnSurface, Swimming(Treading(), Crawl())),
                (Diving, Swimming(Hovering(), Stroke()))
            )
        );
        set.Air(Glide, Hanging().Held("Glide", 2.4f));
        set.Air(Jetpack, Hovered());
        set.Air(FreeFall, Spread());
        set.Air(Fly, Soaring().Held("Fly", 2.8f));
    }

    static Motion Swimming(AnimationClip still, AnimationClip moving) =>
        Motion.Blend("Forward", (0, Motion.Unsynced(still)), (0.6f, Motion.Unsynced(moving)));

    /// <summary>Upright, head out of the water, the hands sculling and the legs pedalling.</summary>
    static AnimationClip Treading()
    {
        var right = Standing with
        {
            Hips = new(0, 0.14f, 0),
            Torso = new(6, 0, 0),
            Head = new(-6, 0, 0),
            RightArm = Arm.Swing(forward: 38, outward: 58, elbow: 44, inward: -20).With(HandShape.Open),
            LeftArm = Arm.Swing(forward: 30, outward: 44, elbow: 52, inward: 10).With(HandShape.Open),
            RightLeg = Leg.Bent(forward: 34, knee: 70, outward: 12),
            LeftLeg = Leg.Bent(forward: 4, knee: 30, outward: 12),
        };
        return new ClipScript("Tread Water", right).Key(0.7f, right.Mirrored()).Loop(1.4f);
    }

    /// <summary>Lying along the surface, one arm reaching over as the other pulls through.</summary>
    static AnimationClip Crawl()
    {
        var reach = new Posture
        {
            Hips = new(0, 0.42f, -0.35f),
            Pelvis = new(80, 0, 0),
            Torso = new(-6, 0, 8),
            Head = new(-44, 0, 0),
            Gaze = 0,
            RightArm = Arm.Swing(forward: 170, outward: 12, elbow: 10).With(HandShape.Open),
            LeftArm = Arm.Swing(forward: -10, outward: 14, elbow: 30).With(HandShape.Open),
            RightLeg = Leg.Bent(forward: 10, knee: 14, pointed: 70),
            LeftLeg = Leg.Bent(forward: -8, knee: 6, pointed: 70),
        };
        var pull = reach with
        {
            Torso = new(-6, 0, 0),
            RightArm = Arm.Swing(forward: 90, outward: 10, elbow: 40).With(HandShape.Open),
            LeftArm = Arm.Swing(forward: 90, outward: 30, elbow: 100).With(HandShape.Open),
            RightLeg = Leg.Bent(forward: -8, knee: 6, pointed: 70),
            LeftLeg = Leg.Bent(forward: 10, knee: 14, pointed: 70),
        };
        return new ClipScript("Crawl", reach)
            .Key(0.4f, pull)
            .Key(0.8f, reach.Mirrored())
            .Key(1.2f, pull.Mirrored())
            .Loop(1.6f);
    }

    /// <summary>Level under water, drifting, the hands sweeping slowly.</summary>
    static AnimationClip Hovering()
    {
        var open = new Posture
        {
            Hips = new(0, -0.2f, -0.3f),
            Pelvis = new(78, 0, 0),
            Torso = new(-8, 0, 0),
            Head = new(-40, 0, 0),
            Gaze = 0,
            Arms = Arm.Swing(forward: 80, outward: 60, elbow: 40).With(HandShape.Open),
            Legs = Leg.Bent(forward: 6, knee: 40, outward: 10, pointed: 60),
        };
        var closed = open with
        {
            Arms = Arm.Swing(forward: 60, outward: 30, elbow: 60).With(HandShape.Open),
            Legs = Leg.Bent(forward: 0, knee: 20, outward: 8, pointed: 60),
        };
        return new ClipScript("Hover In Water", open).Key(1.1f, closed).Loop(2.2f);
    }

    /// <summary>A breaststroke, body stretched along the way it goes.</summary>
    static AnimationClip Stroke()
    {
        var glide = new Posture
        {
            Hips = new(0, -0.2f, -0.3f),
            Pelvis = new(84, 0, 0),
            Torso = new(-4, 0, 0),
            Head = new(-30, 0, 0),
            Gaze = 0,
            Arms = Arm.Swing(forward: 172, outward: 8, elbow: 6).With(HandShape.Open),
            Legs = Leg.Bent(forward: -2, knee: 4, outward: 4, pointed: 75),
        };
        var sweep = glide with
        {
            Arms = Arm.Swing(forward: 95, outward: 80, elbow: 30).With(HandShape.Open),
            Legs = Leg.Bent(forward: 30, knee: 100, outward: 22, pointed: 40),
        };
        var tuck = glide with
        {
            Arms = Arm.Swing(forward: 60, outward: 20, elbow: 120).With(HandShape.Open),
            Legs = Leg.Bent(forward: 10, knee: 60, outward: 30, pointed: 50),
        };
        return new ClipScript("Dive Stroke", glide).Key(0.45f, sweep).Key(0.75f, tuck).Key(1.3f, glide).Loop(1.5f);
    }

    /// <summary>Hanging from the glider's bar, hands above the head and the legs trailing.</summary>
    static Posture Hanging() =>
        Standing with
        {
            Torso = new(4, 0, 0),
            Head = new(-10, 0, 0),
            Arms = Arm.Swing(forward: 166, outward: 22, elbow: 24).With(HandShape.Handle),
            RightLeg = Leg.Bent(forward: -6, knee: 24, pointed: 40),
            LeftLeg = Leg.Bent(forward: 8, knee: 16, pointed: 40),
        };

    /// <summary>Upright on the thrust, legs together and the hands on the jetpack's grips at the hips.</summary>
    static AnimationClip Hovered()
    {
        var still = Standing with
        {
            Torso = new(6, 0, 0),
            Arms = Arm.Swing(forward: 24, outward: 28, elbow: 64).With(HandShape.Handle),
            Legs = Leg.Bent(forward: 6, knee: 18, outward: 3, pointed: 40),
        };
        var bob = still with { Legs = Leg.Bent(forward: 10, knee: 26, outward: 3, pointed: 45) };
        return new ClipScript("Jetpack Hover", still).Key(0.8f, bob).Loop(1.6f);
    }

    /// <summary>Belly down and spread wide, arched, the head up, with a flutter of the limbs in the rushing air.</summary>
    static AnimationClip Spread()
    {
        var spread = new Posture
        {
            Pelvis = new(86, 0, 0),
            Torso = new(-18, 0, 0),
            Head = new(-45, 0, 0),
            Gaze = 0,
            Arms = Arm.Swing(forward: 80, outward: 84, elbow: 78).With(HandShape.Open),
            Legs = Leg.Bent(forward: -12, knee: 62, outward: 20, pointed: 50),
        };
        var flutter = spread with
        {
            Torso = new(-16, 0, 2),
            Arms = Arm.Swing(forward: 84, outward: 80, elbow: 72).With(HandShape.Open),
            Legs = Leg.Bent(forward: -8, knee: 56, outward: 22, pointed: 50),
        };
        return new ClipScript("Free Fall", spread).Key(0.3f, flutter).Loop(0.6f);
    }

    /// <summary>Leaning into the flight, the arms swept back and the legs together.</summary>
    static Posture Soaring() =>
        Standing with
        {
            Pelvis = new(12, 0, 0),
            Torso = new(8, 0, 0),
            Head = new(-14, 0, 0),
            Arms = Arm.Swing(forward: -28, outward: 22, elbow: 18).With(HandShape.Open),
            RightLeg = Leg.Bent(forward: -10, knee: 22, outward: 3, pointed: 55),
            LeftLeg = Leg.Bent(forward: -4, knee: 30, outward: 3, pointed: 55),
        };
}
