/*
 * Checks particle systems over simulated time: bursts, streams and collisions. Each test builds a
 * system inside an empty Play, advances it by frames, seconds or a condition, and then reads its
 * counts, bounds or hits. Witness supplies the collision callback and is put on both the emitter
 * and the wall, so that each side's calls can be compared.
 */
namespace Tavrin.Tests.Rendering;

public class ParticleTests
{
    [Fact]
    public void A_burst_lives_until_its_last_child_particle_dies_and_replays_on_activation()
    {
        using var play = Play.Empty();
        var blast = Effects.Explosion(new SceneObject("Blast"));

        play.Until(() => !blast.IsPlaying);
        // IsPlaying ends before IsAlive does, so cleanup that goes by IsPlaying alone would cut
        // off the particles still in the air.
        Assert.True(blast.IsAlive);
        play.Until(() => !blast.IsAlive);

        blast.Object.Active = false;
        blast.Object.Active = true;
        play.Frames(2);
        Assert.Equal(blast.Burst, blast.ParticleCount);
    }

    [Fact]
    public void A_stream_keeps_its_rate_freezes_with_time_and_runs_out_once_it_stops_looping()
    {
        using var play = Play.Empty();
        var smoke = new SceneObject("Smoke").Add(
            new ParticleSystem
            {
                Rate = 25,
                Lifetime = 2,
                Variation = 0,
            }
        );

        play.Seconds(3.5f);
        // 25 a second, each living 2 seconds, settles at 50. The 3.5 seconds are longer than one
        // lifetime, so old particles are already dying as new ones come.
        Assert.InRange(smoke.ParticleCount, 49, 51);

        Time.Scale = 0;
        var frozen = smoke.Bounds;
        play.Frames(10);
        Assert.Equal(frozen, smoke.Bounds);

        (Time.Scale, smoke.Loop) = (1, false);
        // Time runs again from here, or the wait could not end. The lower limit lies above the 2
        // second lifetime, so clearing Loop must not cut the stream short.
        Assert.InRange(play.Until(() => !smoke.IsPlaying), 2.3f, 2.7f);
    }

    [Fact]
    public void Strikes_reach_both_sides_once_a_frame_with_their_points()
    {
        using var play = Play.Empty();
        var wall = Scenery.Block(new(0, -5, 3.5f), new(10, 10, 1)).Add<Witness>();
        var jet = new SceneObject("Jet").Add(
            new ParticleSystem
            {
                Rate = 0,
                Burst = 5,
                Loop = false,
                StartSpeed = 20,
                Spread = 0,
                Variation = 0,
                CollidesWith = GameLayers.World,
            }
        );
        var source = jet.Object.Add<Witness>();

        play.Until(() => source.Others.Count > 0);

        // With no spread or variation the five particles strike together, yet each side hears of
        // it once. The points are kept apart in Hits, where index 4 is the fifth particle's.
        Assert.Equal([wall.Object], source.Others);
        Assert.Equal([jet.Object], wall.Others);
        Near.Equal(new(0, 0, 3), jet.Hits[4].Point);
        Assert.Equal(0, jet.ParticleCount);
    }

    sealed class Witness : Component, IParticleCollisionHandler
    {
        public List<SceneObject> Others { get; } = [];

        public void OnParticleCollision(SceneObject other) => Others.Add(other);
    }
}
