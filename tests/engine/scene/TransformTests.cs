/*
 * Checks poses in a tree of transforms: changing parents, reading after mixed changes, refusing
 * bad values and drawing smoothly between steps. Each test opens an empty play of its own. Before
 * a change that should be refused, the test announces the expected message with play.Expect, then
 * checks that the transform kept its former state.
 */
namespace Tavrin.Tests.EngineCore;

public class TransformTests
{
    [Fact]
    public void Reparenting_keeps_the_world_pose_and_refuses_cycles()
    {
        using var play = Play.Empty();
        var parent = new SceneObject("parent", null, new(1, 2, 3)).Transform;
        (parent.Rotation, parent.LocalScale) = (Quat.Euler(0, 90, 0), new(2, -2, 2));
        var child = new SceneObject("child", null, new(1, 2, 5)).Transform;

        child.Parent = parent;
        Near.Equal(new(1, 2, 5), child.Position);
        // The child is (0, 0, 2) away from its parent. The parent's quarter turn takes its forward
        // to world right, so that offset lies at -2 on its own X axis, and its scale of 2 halves
        // it to -1.
        Near.Equal(new(-1, 0, 0), child.LocalPosition);
        Near.Equal(Quat.Identity, child.Rotation);
        Near.Equal(Vec3.One, child.Scale);
        // A direction is turned but not scaled, so the result keeps length one.
        Near.Equal(Vec3.Right, parent.DirectionToWorld(Vec3.Forward));

        play.Expect("cannot be the parent");
        parent.Parent = child;
        Assert.Null(parent.Parent);
    }

    [Fact]
    public void Reads_after_any_mix_of_moves_reads_and_new_parents_see_every_move_above_them()
    {
        using var play = Play.Empty();
        // A fixed seed repeats the same moves in every run, so a failure can be reproduced.
        var random = new Random(5);
        // Forty transforms in all, each hung under one made earlier, so the tree starts without a
        // cycle.
        var all = new List<Transform> { new SceneObject("0").Transform };
        for (int i = 1; i < 40; i++)
            all.Add(new SceneObject($"{i}", all[random.Next(all.Count)].Object, new(i % 3, 1, i % 5)).Transform);

        // Worked out from the local poses alone, as though nothing had been kept from an earlier read.
        static Vec3 Expected(Transform transform) =>
            transform.Parent is { } parent
                ? Expected(parent) + Rotation(parent) * transform.LocalPosition
                : transform.LocalPosition;
        // Leaves scale out, which holds only as long as this test sets none.
        static Quat Rotation(Transform transform) =>
            transform.Parent is { } parent ? Rotation(parent) * transform.LocalRotation : transform.LocalRotation;

        for (int turn = 0; turn < 2000; turn++)
        {
            var picked = all[random.Next(all.Count)];
            switch (random.Next(4))
            {
                case 0:
                    picked.LocalPosition += new Vec3(0.1f, 0, -0.1f);
                    break;
                case 1:
                    picked.LocalRotation *= Quat.Euler(0, 7, 3);
                    break;
                case 2:
                    var other = all[random.Next(all.Count)];
                    // A parent from below the picked transform would close a cycle and be refused.
                    if (!other.IsWithin(picked))
                        picked.SetParent(random.Next(3) == 0 ? null : other, keepWorldPose: random.Next(2) == 0);
                    break;
                default:
                    // Reading between moves matters: a pose kept from here must not outlive a
                    // later move above it. The tolerance leaves room for rounding that builds up
                    // over the turns.
                    Near.Equal(Expected(picked), picked.Position, 1e-2f);
                    break;
            }
        }
        Assert.All(all, transform => Near.Equal(Expected(transform), transform.Position, 1e-2f));
    }

    [Fact]
    public void Not_a_number_is_refused_and_zero_scale_makes_none()
    {
        using var play = Play.Empty();
        var transform = new SceneObject("a", null, Vec3.Up).Transform;
        transform.LocalScale = Vec3.Zero;
        // Undoing a scale of zero by plain division would give infinity or not-a-number.
        Assert.True(transform.PointToLocal(Vec3.One).IsFinite);

        play.Expect("must be finite");
        transform.Position = new(float.NaN, 0, 0);
        Assert.Equal(Vec3.Up, transform.Position);
    }

    [Fact]
    public void What_moves_in_steps_is_drawn_moving_evenly_but_a_teleport_shows_at_once()
    {
        using var play = Play.Empty();
        var runner = new SceneObject("runner").Add<Runner>().Transform;
        runner.Interpolate = true;
        var hat = runner.Object.AddChild("hat").Transform;
        play.Frames(5);

        float before = hat.DrawnPosition.Z;
        play.Seconds(
            1,
            () =>
            {
                // Six units a second make 0.1 in a sixtieth of a second. The hat has no motion of
                // its own, so this also shows that a child is drawn with its parent's smoothed
                // pose.
                Assert.Equal(0.1, hat.DrawnPosition.Z - before, 1e-3);
                before = hat.DrawnPosition.Z;
            }
        );

        runner.Position = new(50, 0, 0);
        // No frame is played in between, so the jump is neither blended nor delayed.
        Assert.Equal(50, hat.DrawnPosition.X);
    }

    class Runner : Component
    {
        protected override void OnStep() => Transform.Translate(Vec3.Forward * 6 * Time.Delta);
    }
}
