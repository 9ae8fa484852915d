/*
 * Plays the physics sample as a user would, by keys, and checks that it works and repeats exactly.
 * The repeat tests compare state hashes of equal runs, first within one process and then across
 * four. For those, the test assembly is started with the name of PrintHashOfARun, whose output is
 * the hash.
 */
using System.Diagnostics;

namespace Tavrin.Tests.RigidBodies;

public class PhysicsSampleTests
{
    [Fact]
    public void The_walker_lights_a_pad_is_launched_and_walks_up_the_wall_while_the_stack_stands()
    {
        using var play = Play.Scene<PhysicsSample>();
        var walker = play.Find<Body>("Walker");
        var lamp = play.Find<SensorPad>("Lamp pad");
        walker.Position = lamp.Transform.Position + Vec3.Right * 2;
        play.Seconds(0.5f);
        Assert.False(lamp.Glow.Active);

        play.Hold(Key.A);
        play.Until(() => lamp.Glow.Active);
        play.Until(() => walker.Velocity.Y > 29);
        play.Release(Key.A);

        (walker.Position, walker.Velocity) = (new(0, 0.1f, 15), Vec3.Zero);
        play.Press(Key.G);
        play.Seconds(1);
        play.Press(Key.W, 0.5f);
        play.Seconds(2);
        Near.Equal(new(0, 3.9f, 16.5f), walker.Position, 0.5f);
        Assert.Equal(6.3f, play.Find("Stacked crate 10").Transform.Position.Y, 0.12f);
        Assert.True(play.Find("Gripping capsule").Transform.Position.Y > 2.8f);
    }

    [Fact]
    public void Two_runs_go_exactly_the_same_way()
    {
        Assert.Equal(Run(), Run());

        static string Run()
        {
            // Each run opens its own scene and gets the same keys for the same times, so a
            // difference can only come from the simulation.
            using var play = Play.Scene<PhysicsSample>();
            play.Press(Key.W, 0.5f);
            play.Press(Key.F);
            play.Seconds(4);
            return play.App.StateHash();
        }
    }

    [Fact]
    public void Runs_in_processes_of_their_own_go_exactly_the_same_way()
    {
        // Separate processes also differ in what .NET picks anew for each, such as the seed of
        // string hashes. ToList starts all four before the first is read.
        var runs = Enumerable
            .Range(0, 4)
            .Select(_ =>
                Process.Start(
                    new ProcessStartInfo(
                        "dotnet",
                        [typeof(PhysicsSampleTests).Assembly.Location, nameof(PrintHashOfARun)]
                    )
                    {
                        RedirectStandardOutput = true,
                    }
                )!
            )
            .ToList();
        var hashes = runs.ConvertAll(run =>
        {
            // Read to the end before waiting, or a child with a full output pipe would block for
            // good.
            string hash = run.StandardOutput.ReadToEnd().Trim();
            run.WaitForExit();
            run.Dispose();
            return hash;
        });

        Assert.Single(hashes.Distinct());
        Assert.Matches("^[0-9a-f]{16}$", hashes[0]);
    }

    internal static void PrintHashOfARun()
    {
        using var play = Play.Scene<PhysicsSample>();
        play.Seconds(2);
        // Nothing else may be written by this method, as the reader takes the whole output for the
        // hash.
        Console.Write(play.App.StateHash());
    }
}
