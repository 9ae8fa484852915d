/*
 * Moves a ball round a circle in the person's own space, then sets the right hand's goal and the
 * gaze from it in the same inverse kinematics pass, so that both go by where the ball is now.
 */
namespace Tavrin.Content;

/// <summary>Watches a ball that circles in front of a person, and holds it while it is in reach, whatever clip plays.</summary>
public sealed class BallReacher : Component
{
    Animator animator = null!;
    SceneObject ball = null!;

    protected override void OnCreate()
    {
        animator = Require<Animator>();
        ball = Object.AddChild("Ball");
        ball.AddMesh(
            Meshes.Cached(
                "Reached ball",
                shape => shape.Paint(Theme.Accent, glow: 0.6f).Smooth().Sphere(Vec3.Zero, 0.045f)
            )
        );
        ball.Active = Enabled;
    }

    protected override void OnEnable() => ball.Active = true;

    protected override void OnDisable() => ball.Active = false;

    protected override void OnInverseKinematics()
    {
        // At 1.5 radians a second, one round takes 2 * pi / 1.5, about 4.2 seconds.
        var (sin, cos) = MathF.SinCos(Time.Now * 1.5f);
        ball.Transform.LocalPosition = new(0.15f + 0.3f * sin, 1.4f + 0.3f * cos, 0.42f);

        // The goal is set back from the ball by the grip's offset, turned as the hand itself is
        // told to turn below, so that the grip and not the hand's origin meets the ball.
        animator.SetIKPosition(
            IKGoal.RightHand,
            ball.Transform.Position - Transform.Rotation * HumanSkeleton.Grip(BodySide.Right)
        );
        animator.SetIKRotation(IKGoal.RightHand, Transform.Rotation);
        animator.SetIKPositionWeight(IKGoal.RightHand, 1);
        animator.SetIKRotationWeight(IKGoal.RightHand, 1);
        animator.SetLookAtPosition(ball.Transform.Position);
        animator.SetLookAtWeight(1, body: 0.25f, head: 0.7f, eyes: 1);
    }
}
