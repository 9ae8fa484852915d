/*
 * Checks the sounds, prints and noise that movement and impacts leave behind. The walking tests
 * steer the hero with teleports and key presses, let time pass, and then read the step manager or
 * the children of the "Foot Prints Parent" object, which the Prints helper looks up afresh at each
 * call. The last test needs no walking: it drops a crate and follows the ring that its noise
 * draws.
 */
using Tavrin.AI;

namespace Tavrin.Tests.AI;

public class FootstepTests
{
    [Fact]
    public void Each_surface_and_terrain_texture_has_its_own_steps()
    {
        using var play = Play.Scene<MovementSample>();
        var steps = play.Hero.stepManager;
        play.Seconds(1);

        (Vec3 From, float Yaw, SoundSurface Surface)[] walks =
        [
            (new(0, 0.02f, 0), 0, SoundSurface.Concrete),
            (new(-12, 0.04f, -0.7f), 0, SoundSurface.Metal),
            (new(-26, 0.7f, -5), 90, SoundSurface.Grass),
            (new(-26, 1.2f, -1), 90, SoundSurface.Dirt),
        ];
        foreach (var (from, yaw, surface) in walks)
        {
            play.Teleport(from, yaw);
            // Overwrites the sound left by the previous walk, so that the check below can only be
            // met by a step taken on this surface.
            steps.currentSoundEffect = Sounds.Jump;
            play.Press(Key.W, 0.7f);
            Assert.Contains(steps.currentSoundEffect, Sounds.Steps(surface));
        }
    }

    [Theory]
    [InlineData("Walking", 8, 10)]
    [InlineData("Running", 9, 12, Key.LeftShift)]
    [InlineData("Crouching", 6, 9, Key.C)]
    [InlineData("Run Crouching", 8, 13, Key.C, Key.LeftShift)]
    public void Every_footfall_of_a_gait_leaves_one_print(string state, int fewest, int most, params Key[] keys)
    {
        using var play = Play.Stage();
        play.Hold([Key.W, .. keys]);
        // Lets the gait settle before the baseline is taken. Prints made while starting off are
        // subtracted below: 4 before and 13 after count as 9.
        play.Seconds(1.5f);
        int before = Prints(play).Count;

        play.Seconds(3);

        Assert.Equal(state, play.Hero.stepManager.currentFootStepStateName);
        Assert.InRange(Prints(play).Count - before, fewest, most);
    }

    [Fact]
    public void Without_feet_steps_follow_the_first_states_rhythm_from_the_start()
    {
        using var play = Play.Stage(rig =>
        {
            rig.Motor.updateFootStepStateActive = false;
            rig.Motor.stepManager.typeOfFootStep = footStepManager.footStepType.raycast;
        });
        play.Seconds(1);

        play.Press(Key.W, 2);

        // The hero walks along z from x = 0, so the sign of x tells the side of each print. The
        // list must hold exactly six, alternating from the negative side.
        var sides = Prints(play).Select(print => MathF.Sign(print.Position.X));
        Assert.Equal([-1, 1, -1, 1, -1, 1], sides);
    }

    [Fact]
    public void The_hero_and_its_prints_ride_a_moving_platform()
    {
        using var play = Play.Scene<MovementSample>();
        var ferry = play.Find("Ferry").Transform;
        play.Teleport(ferry.Position + new Vec3(0, 0.3f, -1.1f));
        play.Seconds(1);
        play.Press(Key.W, 0.5f);
        // Gives the hero time to come to rest, since the offset recorded next must not change
        // through his own walking.
        play.Seconds(0.4f);
        var (start, aboard) = (ferry.Position, play.Hero.Transform.Position - ferry.Position);

        play.Seconds(2.5f);

        // Without this distance the unchanged offset would prove nothing, as a ferry at rest would
        // pass too.
        Assert.True(Vec3.Distance(start, ferry.Position) > 4);
        Near.Equal(aboard, play.Hero.Transform.Position - ferry.Position, 0.02f);
        Assert.Contains(ferry.Children, child => child.Object.Name.StartsWith("Footprint"));
    }

    [Fact]
    public void A_dropped_prop_makes_one_noise_as_wide_as_its_impact()
    {
        using var play = Play.Stage(_ =>
        {
            var crate = Scenery.Crate(new(5, 4, 0));
            crate.Add<Body>();
            crate.Add(
                new noiseSystem
                {
                    useNoise = true,
                    usedOnRigidbody = true,
                    enableOnlyUsedByPlayer = true,
                    useRigidbodyCollisionSpeed = true,
                    collisionNoiseMultiplier = 0.5f,
                    maxCollisionSpeedValue = 3,
                    noiseRadius = 2,
                }
            );
        });
        var noise = play.Find<noiseSystem>();
        play.Until(() => !noise.useNoise);
        var (ring, widest) = (play.Find("Noise Mesh Parent").Transform.Children.Single(), 0f);

        // The second operand is there for its assignment: it notes the ring's width at each step
        // and is not expected to be negative. The wait ends when the ring is destroyed, leaving
        // the last width seen.
        play.Until(() => ring == null || (widest = ring.LocalScale.X) < 0, 2);

        // The width of 5 matches the radius of 2 plus the impact's cap of 3.
        Assert.Equal(5, widest, 0.01f);
    }

    static IReadOnlyList<Transform> Prints(Play play) => play.Find("Foot Prints Parent").Transform.Children;
}
