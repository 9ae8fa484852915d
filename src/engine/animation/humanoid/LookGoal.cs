namespace Tavrin.Engine;

/// <summary>Where a humanoid is asked to look in this pass, and how much of it the body, head and eyes each take.</summary>
struct LookGoal
{
    const float MaxEyeAngle = 18;

    public Vec3 Position;
    public float Weight;
    public float Body;
    public float Head;
    public float Eyes;
    public float Clamp;

    public readonly void Apply(HumanoidRig rig)
    {
        var head = rig[HumanBone.Head];
        var toTarget = (Position - head.Position).Normalized;
        if (Weight <= 0 || toTarget == Vec3.Zero)
            return;

        var up = rig.Space.Up;
        var direction = Limit(head.Forward, toTarget, 180 * (1 - Clamp));

        // The body never takes all of the turn, which would wring the waist.
        var bodyTurn = Quat.Slerp(Quat.Identity, TurnBetween(head.Forward, direction, up), Weight * Body * 0.4f);
        Turn(rig[HumanBone.Spine], bodyTurn);
        Turn(rig[HumanBone.Chest], bodyTurn);

        var halfHeadTurn = Quat.Slerp(Quat.Identity, TurnBetween(head.Forward, direction, up), Weight * Head * 0.5f);
        Turn(rig[HumanBone.Neck], halfHeadTurn);
        Turn(head, halfHeadTurn);

        TurnEye(rig.Optional(HumanBone.LeftEye), direction);
        TurnEye(rig.Optional(HumanBone.RightEye), direction);
    }

    readonly void TurnEye(Transform? eye, Vec3 direction)
    {
        if (eye != null && Eyes > 0)
            Turn(
                eye,
                Quat.Slerp(
                    Quat.Identity,
                    Quat.FromTo(eye.Forward, Limit(eye.Forward, direction, MaxEyeAngle)),
                    Weight * Eyes
                )
            );
    }

    static Vec3 Limit(Vec3 from, Vec3 to, float degrees) =>
        Quat.RotateTowards(Quat.Identity, Quat.FromTo(from, to), degrees) * from;

    /// <summary>Yaw and pitch only: the shortest turn would tilt the head when it looks up and to the side.</summary>
    static Quat TurnBetween(Vec3 from, Vec3 to, Vec3 up) =>
        Quat.LookRotation(to, up) * Quat.LookRotation(from, up).Inverse;

    static void Turn(Transform bone, Quat turn) => bone.Rotation = turn * bone.Rotation;
}
