using static Tavrin.Content.Postures;

namespace Tavrin.Content;

/// <summary>Climbing walls, hanging from ledges and pulling up over them.</summary>
public static class ClimbClips
{
    public const string FreeClimb = "Free Climb";
    public const string HangFromAir = "Free Climb Hang From Air";
    public const string HangFromGround = "Free Climb Hang From Ground";
    public const string HoldOnLedge = "Hold On Ledge";
    public const string ClimbLedge = "Climb Ledge";
    public const string ClimbOverWall = "Climb Over Wall";
    public const string SlideDownState = "Free Climb Slide Down";

    public const int FreeClimbId = 5654231,
        HangFromAirId = 5654232,
        HangFromGroundId = 5654233,
        ClimbLedgeId = 1;

    /// <summary>Metres from the feet to a climbed wall: the capsule's radius and a little air.</summary>
    public const float WallGap = 0.35f;

    /// <summary>How far below the edge and back from the wall the feet are while hanging from a ledge.</summary>
    public const float HangDrop = 1.98f,
        HangBack = 0.3f;

    /// <summary>How far above the feet the top of a wall is when a free climb reaches it.</summary>
    public const float WallTopRise = 1.2f;

    /// <summary>Metres climbed in one cycle of the climbing clips, and its length: the climbing speed is their ratio.</summary>
    public const float Reach = 0.6f,
        CycleSeconds = 0.8f;

    const string Flag = "External Behavior Active";

    /// <summary>The "Idle ID" that the climb sets while the climber slides down the wall.</summary>
    public const int SlideDownIdle = 1;

    const string IdleId = "Idle ID";

    /// <summary>A hand on the wall, fingers up and the palm toward it.</summary>
    static Arm Hold(float x, float y, float lean = 0) =>
        Arm.At(new(x, y, WallGap - 0.04f - lean), Vec3.Up, new(-Maths.Sign(x), 0, 0)) with
        {
            Hand = HandShape.Cupped,
        };

    /// <summary>A foot on the wall, toes against it.</summary>
    static Leg Foothold(float x, float y) => Leg.At(x, WallGap - 0.2f, yaw: 0, heel: 25, lift: y);

    static readonly Posture OnWall = Standing with
    {
        Hips = new(0, -0.1f, 0.02f),
        Pelvis = new(-4, 0, 0),
        Torso = new(6, 0, 0),
        Head = new(-10, 0, 0),
        Gaze = 0.3f,
        RightArm = Hold(0.26f, 1.84f),
        LeftArm = Hold(-0.24f, 1.62f),
        RightLeg = Foothold(0.16f, 0.38f),
        LeftLeg = Foothold(-0.15f, 0.16f),
    };

    internal static void Add(MotionSet set)
    {
        var still = OnWall.Held($"{FreeClimb} Still");
        var handOverHand = Motion.Blend(
            "Horizontal Action",
            "Vertical Action",
            still,
            (new(0, 1), Cycle($"{FreeClimb} Up", new Vec2(0, 1))),
            (new(0, -1), Cycle($"{FreeClimb} Down", new Vec2(0, -1))),
            (new(1, 0), Cycle($"{FreeClimb} Right", new Vec2(1, 0))),
            (new(-1, 0), Cycle($"{FreeClimb} Left", new Vec2(-1, 0)))
        );
        var climbing = set.HeldAction(FreeClimb, handOverHand, FreeClimbId, Flag);

        // A state of its own, so that the change to and from climbing fades rather than jumps.
        var sliding = set.HeldAction(SlideDownState, SlideDown(), flag: Flag);
        climbing.To(sliding, 0.15f, When.Is(IdleId, SlideDownIdle));
        sliding.To(climbing, 0.2f, When.IsNot(IdleId, SlideDownIdle));
        var fromAir = set.HeldAction(HangFromAir, Grab(HangFromAir, reaching: true), HangFromAirId, Flag);
        var fromGround = set.HeldAction(HangFromGround, Grab(HangFromGround, reaching: false), HangFromGroundId, Flag);
        fromAir.To(climbing, 0.15f).After(0.95f);
        fromGround.To(climbing, 0.15f).After(0.95f);

        set.HeldAction(HoldOnLedge, Hanging.Held(HoldOnLedge));
        set.Action(Over(ClimbLedge, Hanging, HangDrop, HangBack, 1.7f), ClimbLedgeId);
        set.Action(
            Over(ClimbOverWall, OnWall with { Arms = Hold(0.24f, WallTopRise + 0.05f) }, WallTopRise, WallGap, 1.3f)
        );
    }

    /// <summary>One cycle of climbing one way: a hand and the opposite foot hold while the others reach on.</summary>
    static AnimationClip Cycle(string name, Vec2 way)
    {
        // Whatever holds the wall slides back by as much as the body moves, so that it stays put on the wall.
        var step = new Vec2(way.X, way.Y) * (Reach / 2);
        Posture At(float share, bool rightLeads)
        {
            var (lead, follow) = (-share, share - 1);
            Vec2 Offset(float phase) => step * phase;
            var (right, left) = rightLeads ? (Offset(lead), Offset(follow)) : (Offset(follow), Offset(lead));
            return OnWall with
            {
                Hips = OnWall.Hips + new Vec3(way.X * 0.04f * (rightLeads ? 1 : -1), 0, 0),
                Pelvis = OnWall.Pelvis + new Vec3(0, 0, way.X * 4 * (rightLeads ? -1 : 1)),
                RightArm = Hold(0.26f + right.X, 1.74f + right.Y, lean: MathF.Abs(share - 0.5f) < 0.25f ? 0.05f : 0),
                LeftArm = Hold(-0.24f + left.X, 1.74f + left.Y),
                RightLeg = Foothold(0.16f + left.X, 0.3f + left.Y),
                LeftLeg = Foothold(-0.15f + right.X, 0.3f + right.Y),
            };
        }

        float half = CycleSeconds / 2;
        return new ClipScript(name, At(0, rightLeads: true))
            .Key(half * 0.5f, At(0.5f, rightLeads: true))
            .Key(half, At(1, rightLeads: true))
            .Key(half * 1.5f, At(0.5f, rightLeads: false))
            .Key(CycleSeconds - 0.01f, At(1, rightLeads: false))
            .Loop(CycleSeconds);
    }

    /// <summary>
    /// Sliding down the wall: both hands up and flat against it as brakes, the feet braced lower with the knees
    /// bent, the head turned down to see where it ends. The hands and feet keep near their climbing holds, so the
    /// change from climbing does not jump, and they skid a little as they drag.
    /// </summary>
    static AnimationClip SlideDown()
    {
        Posture Skid(float right, float left) =>
            OnWall with
            {
                Hips = new(0, -0.16f, -0.02f),
                Pelvis = new(-8, 0, 0),
                Torso = new(2, 0, 0),
                Head = new(18, 0, 0),
                Gaze = 0.1f,
                RightArm = Hold(0.3f, 1.9f + right, lean: 0.02f),
                LeftArm = Hold(-0.28f, 1.86f + left, lean: 0.02f),
                RightLeg = Foothold(0.19f, 0.42f + left),
                LeftLeg = Foothold(-0.18f, 0.34f + right),
            };
        return new ClipScript(SlideDownState, Skid(0, 0.02f))
            .Key(0.15f, Skid(0.02f, 0), Ease.InOut)
            .Key(0.29f, Skid(0, 0.02f), Ease.InOut)
            .Loop(0.3f);
    }

    /// <summary>From a jump, or from standing at the wall, to holding on.</summary>
    static AnimationClip Grab(string name, bool reaching)
    {
        var start = reaching
            ? OnWall with
            {
                RightArm = Hold(0.26f, 2.0f, lean: 0.1f),
                LeftArm = Hold(-0.24f, 1.9f, lean: 0.1f),
                Legs = Leg.Bent(forward: 30, knee: 50, pointed: 30),
            }
            : Standing with
            {
                Arms = Arm.Swing(forward: 60, outward: 10, elbow: 40),
            };
        return new ClipScript(name, start).Key(0.3f, OnWall, Ease.Out).Hold(0.4f).Once();
    }

    static readonly Posture Hanging = new()
    {
        Hips = new(0, 0, 0.02f),
        Pelvis = new(-3, 0, 0),
        Torso = new(4, 0, 0),
        Head = new(-14, 0, 0),
        Gaze = 0.4f,
        RightArm = Arm.At(new(0.22f, HangDrop - 0.03f, HangBack + 0.02f), Vec3.Forward, Vec3.Left) with
        {
            Hand = HandShape.Handle,
        },
        LeftArm = Arm.At(new(-0.22f, HangDrop - 0.03f, HangBack + 0.02f), Vec3.Forward, Vec3.Right) with
        {
            Hand = HandShape.Handle,
        },
        RightLeg = Leg.Bent(forward: 6, knee: 14, pointed: 35),
        LeftLeg = Leg.Bent(forward: 14, knee: 28, pointed: 35),
    };

    /// <summary>Pulls up from hands on an edge some way above the feet, and stands on top a little way in.</summary>
    /// <param name="back">How far the edge is ahead of the feet at the start.</param>
    static AnimationClip Over(string name, Posture start, float rise, float back, float seconds)
    {
        float edge = back + 0.02f;
        Arm OnTop(float x, float y, float z) =>
            Arm.At(new(x, y, z), Vec3.Forward, new(-Maths.Sign(x), 0, 0)) with
            {
                Hand = HandShape.Open,
            };

        float pull = rise * 0.5f;
        var pulled = start with
        {
            Hips = new(0, -0.05f, 0.05f),
            Torso = new(22, 0, 0),
            Head = new(-6, 0, 0),
            Arms = OnTop(0.26f, rise - pull + 0.02f, edge + 0.05f),
            RightLeg = Leg.Bent(forward: 30, knee: 60, pointed: 30),
            LeftLeg = Leg.Bent(forward: 10, knee: 30, pointed: 30),
        };
        float kneelRise = rise - pull - 0.05f;
        var kneeling = Crouching with
        {
            Hips = new(0, -0.45f, -0.05f),
            Pelvis = new(30, 0, 0),
            Torso = new(20, 0, 0),
            Arms = OnTop(0.28f, 0.04f, 0.3f),
            RightLeg = Leg.At(0.15f, 0.35f, heel: 20),
            LeftLeg = Leg.Bent(forward: 60, knee: 110, pointed: 40),
        };
        return new ClipScript(name, start)
            .Key(seconds * 0.35f, pulled, Ease.InOut, up: pull)
            .Key(seconds * 0.65f, kneeling, forward: edge + 0.15f, up: kneelRise)
            .Key(seconds * 0.85f, Crouching, forward: 0.2f, up: 0.05f)
            .Key(seconds, Standing, Ease.Out, forward: 0.05f)
            .Once();
    }
}
