namespace Tavrin.Engine;

// Goals are set from OnInverseKinematics, in world space. Every pass starts them at the animated pose, with no weight.
public sealed partial class Animator
{
    static readonly HumanBone[] GoalBones =
    [
        HumanBone.LeftFoot,
        HumanBone.RightFoot,
        HumanBone.LeftHand,
        HumanBone.RightHand,
    ];

    readonly LimbGoal[] goals = new LimbGoal[GoalBones.Length];
    LookGoal look;

    /// <summary>The wrist or ankle; see <see cref="IKGoal"/>.</summary>
    public Vec3 GetIKPosition(IKGoal goal) => goals[(int)goal].Position;

    public void SetIKPosition(IKGoal goal, Vec3 position) => goals[(int)goal].Position = position;

    /// <summary>The hand or foot bone's rotation; see <see cref="IKGoal"/> for its axes.</summary>
    public Quat GetIKRotation(IKGoal goal) => goals[(int)goal].Rotation;

    public void SetIKRotation(IKGoal goal, Quat rotation) => goals[(int)goal].Rotation = rotation;

    public void SetIKPositionWeight(IKGoal goal, float weight) =>
        goals[(int)goal].PositionWeight = Maths.Clamp01(weight);

    public void SetIKRotationWeight(IKGoal goal, float weight) =>
        goals[(int)goal].RotationWeight = Maths.Clamp01(weight);

    public void SetIKHintPosition(IKHint hint, Vec3 position) => goals[(int)hint].Hint = position;

    public void SetIKHintWeight(IKHint hint, float weight) => goals[(int)hint].HintWeight = Maths.Clamp01(weight);

    public void SetLookAtPosition(Vec3 position) => look.Position = position;

    /// <param name="weight">Scales the three shares that follow.</param>
    /// <param name="clamp">0 lets the look turn all the way round, 0.5 up to a right angle, 1 not at all.</param>
    public void SetLookAtWeight(float weight, float body = 0, float head = 1, float eyes = 0, float clamp = 0.5f) =>
        (look.Weight, look.Body, look.Head, look.Eyes, look.Clamp) = (
            Maths.Clamp01(weight),
            Maths.Clamp01(body),
            Maths.Clamp01(head),
            Maths.Clamp01(eyes),
            Maths.Clamp01(clamp)
        );

    void SolveInverseKinematics()
    {
        if (!HasHandler(Calls.InverseKinematics) || Rig is not { } humanoid || !humanoid.IsWhole())
            return;

        look.Weight = 0;
        for (int i = 0; i < goals.Length; i++)
            goals[i] = LimbGoal.Animated(humanoid, GoalBones[i]);

        CallHandlers(Calls.InverseKinematics, static handler => handler.OnInverseKinematics());

        look.Apply(humanoid);
        for (int i = 0; i < goals.Length; i++)
            goals[i].Apply(humanoid, GoalBones[i]);
    }
}
