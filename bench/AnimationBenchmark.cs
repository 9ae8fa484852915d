/*
 * Times whole frames for crowds of 10 and 100 characters and counts what the larger one allocates.
 * Run calls Measure once per size, and each call starts an application whose scene gives every
 * character a Performer. The Performer sets the gait once, then keeps the action and the goals
 * going from frame to frame.
 */
using Tavrin.Content;

namespace Tavrin.Bench;

/// <summary>Crowds that blend four gait clips, play an upper-body action and a grip over them, look about and solve four goals each.</summary>
public sealed class AnimationBenchmark : Benchmark
{
    public override IEnumerable<Figure> Run()
    {
        double few = Measure(10).Milliseconds;
        var (many, bytes) = Measure(100);
        yield return new("Animation: 100 characters, a frame", many, "ms", 4);
        // Cost in strict proportion gives 10, as 3 ms against 0.3 ms, so a limit of 11 allows a
        // tenth more.
        yield return new("Animation: 100 characters against 10", many / few, "x", 11);
        yield return new("Animation: allocated a frame", bytes, "B", 0);
    }

    static (double Milliseconds, double Bytes) Measure(int count)
    {
        using var app = Start(() =>
        {
            for (int i = 0; i < count; i++)
            {
                var person = new SceneObject("Person", null, new(i * 2, 0, 0));
                People.Dress(person, Figures.Guard).ApplyRootMotion = true;
                person.Add<Performer>();
            }
        });
        void Frame() => app.RunFrame(FrameLength);
        // Tuple elements are evaluated left to right, so allocation is counted after the warm-up
        // and the 301 timed frames.
        return (Milliseconds(Frame, samples: 301, warmUpSeconds: 2), Bytes(Frame));
    }

    sealed class Performer : Component
    {
        Animator animator = null!;

        protected override void OnStart()
        {
            animator = Require<Animator>();
            animator.SetFloat("Forward", 1.3f);
            animator.SetFloat("Turn", 0.3f);
            animator.SetInt("Right Hand Grabbing ID", HandGrips.Trigger);
        }

        protected override void OnFrame()
        {
            // Fades only from another state, so a wave under way isn't restarted each frame.
            if (!animator.IsInState(GestureClips.Wave.Name))
                animator.CrossFade(GestureClips.Wave.Name, 0.2f);
        }

        protected override void OnInverseKinematics()
        {
            // Steps by enum value, so the goals must be numbered consecutively.
            for (var goal = IKGoal.LeftFoot; goal <= IKGoal.RightHand; goal++)
            {
                animator.SetIKPosition(goal, animator.GetIKPosition(goal) + Vec3.Up * 0.05f);
                animator.SetIKPositionWeight(goal, 1);
                animator.SetIKRotationWeight(goal, 1);
            }
            animator.SetLookAtPosition(Vec3.Zero);
            animator.SetLookAtWeight(1, body: 0.3f);
        }
    }
}
