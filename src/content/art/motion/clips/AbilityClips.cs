using static Tavrin.Content.Postures;

namespace Tavrin.Content;

/// <summary>The dashes in eight directions and a plain one, the pose held in a teleport's flight, and hanging from a hook.</summary>
public static class AbilityClips
{
    public const string Dash = "Dash";
    public const string DashForward = "Dash Forward";
    public const string DashBackward = "Dash Backward";
    public const string DashLeft = "Dash Left";
    public const string DashRight = "Dash Right";
    public const string DashForwardRight = "Dash Forward Right";
    public const string DashForwardLeft = "Dash Forward Left";
    public const string DashBackwardRight = "Dash Backward Right";
    public const string DashBackwardLeft = "Dash Backward Left";
    public const string TeleportPose = "Teleport Pose";
    public const string HookHang = "Hook Hang";

    /// <summary>The "Action ID" of hanging from the hook.</summary>
    public const int HookHangId = 540;

    public const float DashSeconds = 0.42f;

    /// <summary>Metres that a dash carries the body.</summary>
    public const float DashReach = 3.2f;

    /// <summary>Each dash's direction in the body's frame, x to the right and z ahead.</summary>
    public static readonly (string Name, Vec2 Way)[] Dashes =
    [
        (Dash, new(0, 1)),
        (DashForward, new(0, 1)),
        (DashBackward, new(0, -1)),
        (DashLeft, new(-1, 0)),
        (DashRight, new(1, 0)),
        (DashForwardRight, new Vec2(1, 1).Normalized),
        (DashForwardLeft, new Vec2(-1, 1).Normalized),
        (DashBackwardRight, new Vec2(1, -1).Normalized),
        (DashBackwardLeft, new Vec2(-1, -1).Normalized),
    ];

    internal static void Add(MotionSet set)
    {
        foreach (var (name, way) in Dashes)
            set.Action(DashClip(name, way).Once());

        // Arms spread and knees drawn up, as if carried.
        var carried = Standing with
        {
            Hips = new(0, -0.08f, 0),
            Pelvis = new(14, 0, 0),
            Torso = new(10, 0, 0),
            Arms = Arm.Swing(forward: 20, outward: 48, elbow: 30).With(HandShape.Open),
            LeftLeg = Leg.Bent(forward: 36, knee: 58),
            RightLeg = Leg.Bent(forward: 14, knee: 34),
        };
        set.Action(
            new ClipScript(TeleportPose, Standing)
                .Key(0.18f, carried, Ease.Out)
                .Key(1.2f, carried with { Torso = new(12, 0, 2) })
                .Key(2.4f, carried)
                .Loop(2.4f)
        );

        // Both hands high on the rope, the body hanging from them.
        var hanging = Standing with
        {
            Pelvis = new(6, 0, 0),
            Torso = new(-6, 0, 0),
            Head = new(-18, 0, 0),
            LeftArm = Arm.At(new(-0.03f, 2.02f, 0.12f), fingers: Vec3.Up, thumb: Vec3.Back).With(HandShape.Fist),
            RightArm = Arm.At(new(0.03f, 2.18f, 0.14f), fingers: Vec3.Up, thumb: Vec3.Back).With(HandShape.Fist),
            LeftLeg = Leg.Bent(forward: 18, knee: 30),
            RightLeg = Leg.Bent(forward: 6, knee: 16),
        };
        set.HeldAction(
            HookHang,
            new ClipScript(HookHang, Standing)
                .Key(0.15f, hanging, Ease.Out)
                .Key(1.1f, hanging with { LeftLeg = Leg.Bent(forward: 10, knee: 22) })
                .Key(2.2f, hanging)
                .Loop(2.2f),
            HookHangId
        );
    }

    /// <summary>A low lunge that carries the body a few metres, leaning into the way it goes.</summary>
    static ClipScript DashClip(string name, Vec2 way)
    {
        var lunge = Ready with
        {
            Hips = new(0, -0.2f, 0),
            Pelvis = new(16 * way.Y, 0, -12 * way.X),
            Torso = new(18 * way.Y, 0, -10 * way.X),
            Arms = Arm.Swing(forward: 10 + 30 * way.Y, outward: 24, elbow: 70),
        };
        var (right, forward) = (way.X * DashReach, way.Y * DashReach);
        return new ClipScript(name, Ready)
            .Key(0.08f, lunge, Ease.Out, forward: forward * 0.2f, right: right * 0.2f)
            .Key(0.3f, lunge, forward: forward * 0.65f, right: right * 0.65f)
            .Key(DashSeconds, Ready, Ease.InOut, forward: forward * 0.15f, right: right * 0.15f);
    }
}
