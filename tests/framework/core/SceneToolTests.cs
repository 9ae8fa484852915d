/*
 * Tries out the scene tools: spawning and dissolving crates, holding bodies, fading pooled marks,
 * detecting by ray and slowing time. Tests with pads, a ray or the on-screen text use the sample
 * scenes, and the rest build a few objects in an empty play or a stage. Most checks depend on
 * timing, so the waits are chosen to fall just before or after a change.
 */
using Tavrin.Abilities;
using Tavrin.Core;
using Tavrin.SceneTools;

namespace Tavrin.Tests.Core;

public class SceneToolTests
{
    /// <summary>
    /// Leaves the pad again at the end, so that the next call counts as a new arrival.
    /// </summary>
    internal static void StepOn(Play play, string pad)
    {
        play.Teleport(play.Find(pad).Transform.Position);
        play.Teleport(new(0, 0, -4));
    }

    [Fact]
    public void A_full_spawner_makes_another_crate_only_after_one_has_dissolved()
    {
        using var play = Play.Scene<EventsSample>();
        var spawner = play.Find<spawnObject>();
        // The fourth visit must add nothing, because three crates are already standing.
        for (int i = 0; i < 4; i++)
            StepOn(play, "Spawn Pad");
        Assert.Equal(3, Scene.FindAll<dissolveObject>().Count);

        var (doomed, spared) = (spawner.spawnedObjectList[0], spawner.spawnedObjectList[1]);
        TVR_Utils.activateRemoteEvent("Dissolve", doomed);
        play.Seconds(0.5f);
        // The amount rises by about 1 a second. The spared crate keeps its lit shader, so the
        // dissolve must not alter a material they share.
        Assert.Equal(0.5f, doomed.Require<Renderer>().SharedMaterial.GetFloat("_Amount"), 0.03f);
        Assert.Same(Shader.Lit, spared.Require<Renderer>().SharedMaterial.Shader);

        // A destroyed object compares equal to null, so this waits for the crate to be gone and
        // its place in the spawner to be free.
        play.Until(() => doomed == null, 0.6f);
        StepOn(play, "Spawn Pad");
        Assert.Equal(3, Scene.FindAll<dissolveObject>().Count);
        StepOn(play, "Dissolve Pad");
        play.Until(() => Scene.Find<dissolveObject>() == null, 1.2f);
    }

    [Fact]
    public void A_cancelled_dissolve_gives_the_shaders_back_only_once_its_delay_has_passed()
    {
        using var play = Play.Empty();
        // The delay is half a second. Cancelled at 0 the crate still ends with the dissolve
        // shader, and cancelled at 0.6 it gets the lit one back. The wait also sets the crates
        // apart, at X 0 and 6.
        foreach (var (waited, shader) in new[] { (0f, Shader.Dissolve), (0.6f, Shader.Lit) })
        {
            var crate = Scenery.Crate(new(waited * 10, 0, 0)).Add<Body>().Object;
            var dissolve = crate.Add(new dissolveObject { dissolveDelay = 0.5f });
            dissolve.activateDissolve(crate);
            // Starting again must not take the dissolve shader for the crate's own, or the second
            // case could not get the lit one back.
            dissolve.activateDissolve(crate);
            play.Seconds(waited);
            dissolve.cancelDissolve();
            play.Seconds(1.5f);
            Assert.False(crate.IsDestroyed);
            Assert.Same(shader, crate.Require<Renderer>().Material.Shader);
        }
    }

    [Fact]
    public void Bodies_are_held_as_asked_and_report_what_they_land_on()
    {
        using var play = Play.Empty();
        var floor = new SceneObject("Floor").Solid(new(9, 1, 9));
        var crate = Scenery.Crate(Vec3.Up * 2).Add<Body>().Object;
        var contacts = crate.Add(new checkCollisionType { onCollisionEnter = true, objectToCollide = floor });
        // The floor is listed although no Body was added to it here, so the holder has to cope
        // with such an entry.
        var holder = floor.Add(new setRigidbodyStateSystem { rigidbodyList = [crate, floor] });
        holder.setKinematicState(true);
        play.Seconds(1);
        // The crate hangs at exactly 2 for a whole second, so it neither falls nor reports a
        // contact until it is let go.
        Assert.Equal((2, false), (crate.Transform.Position.Y, contacts.active));

        holder.setKinematicState(false);
        play.Until(() => contacts.active, 1);
    }

    [Fact]
    public void A_pooled_mark_starts_every_fade_whole()
    {
        using var play = Play.Empty();
        var template = Template.Create(
            "Mark",
            mark => mark.AddMesh(Meshes.Quad).Object.Add(new fadeObject { sendObjectToPoolSystemToDisable = true })
        );
        for (int round = 0; round < 2; round++)
        {
            var mark = TVR_PoolingSystem.Spawn(template, Vec3.Zero, Quat.Identity);
            var before = GC.GetAllocatedBytesForCurrentThread();
            mark.Require<fadeObject>().activeVanish(2);
            // Only the second round is measured, when the pool hands out the same object again, as
            // its name shows. Starting a fade on a reused mark must allocate nothing.
            if (round > 0)
                Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
            // Whole but for the frame of fading that starting it runs.
            Assert.InRange(mark.Require<fadeObject>().meshRenderer.Material.Color.A, 0.95f, 1);
            // The 2 is a speed, not a duration: fading from 1 at 2 a second takes half a second.
            Assert.Equal(0.5f, play.Until(() => !mark.Active), 0.05f);
            Assert.Equal("Mark (1)", mark.Name);
        }
    }

    [Fact]
    public void A_ray_fires_once_for_each_arrival()
    {
        using var play = Play.Scene<EventsSample>();
        var ray = play.Find<eventObjectFoundOnRaycastSystem>();
        var found = new Tally(ray.eventToCallOnObjectDetected);
        // The second step stays where it was and the third leaves the ray, so only the first and
        // the last are arrivals.
        foreach (float z in (float[])[2, 2, 0, 2])
            play.Teleport(new(-18, 0, z));
        Assert.Equal(2, found.Count);
        play.Until(() => play.Find("Balloon").Transform.LocalScale.X > 1.9f);
    }

    [Fact]
    public void Bullet_time_shrinks_the_step_says_so_on_screen_and_a_timed_one_ends_by_the_real_clock()
    {
        using var play = Play.Scene<InputSample>();
        Assert.False(play.Shows("Slow time"));
        play.Press(Key.F4);
        // Slow motion shortens the step with the time scale, to a tenth of the usual 0.02.
        Assert.Equal(0.002f, Time.StepLength, 1e-6f);
        Assert.True(play.Shows("Slow time"));
        play.Press(Key.F4);
        Assert.Equal((1, 0.02f), (Time.Scale, Time.StepLength));
        Assert.False(play.Shows("Slow time"));

        TVR_Utils.activateTimeBulletXSeconds(2, 0.5f);
        play.Frames();
        Assert.True(play.Shows("Slow time"));
        // The first argument is the length and the second the scale. Game time would advance only
        // 1 second at half speed, so measuring 2 shows that the real clock ends it.
        Assert.Equal(2, play.Until(() => Time.Scale == 1), 0.05f);
        play.Frames();
        Assert.False(play.Shows("Slow time"));
    }

    /// <summary>
    /// The first pause is shorter than both durations set below and the second longer than both, so
    /// slow motion returns at 0.1 in one case and is already over in the other.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 0.1f)]
    [InlineData(1.5f, 1)]
    public void Slow_motion_comes_back_after_a_pause_unless_it_ended_meanwhile(float pause, float scale)
    {
        using var play = Play.Stage();
        var bulletTime = play.Find<timeBullet>();
        bulletTime.setCustomTimeBulletDuration(1);
        bulletTime.activateTimeBulletXSeconds(0.5f);
        bulletTime.disableTimeBullet();
        // The scale of 0 imitates a paused game, and the effect must go on running out meanwhile.
        Time.Scale = 0;
        play.Seconds(pause);

        Time.Scale = 1;
        bulletTime.reActivateTime();
        play.Frames(3);
        Assert.Equal(scale, Time.Scale);
    }
}
