/*
 * Checks the marks that shots leave on surfaces: their look, their placing and their reuse, and a
 * character that gets none. Shoot fires through the Play harness and then waits on Marks, a live
 * query over the scene, so the tests that fire need the scene free of other marks at that moment.
 * The last test fires nothing and calls decalManager directly.
 */
using Tavrin.Health;
using Tavrin.SceneTools;

namespace Tavrin.Tests.Health;

public class DecalTests
{
    /// <summary>
    /// The query runs again on each read, so Until can watch for a mark that does not exist yet.
    /// The name filter leaves out fading objects that are not marks.
    /// </summary>
    static IEnumerable<Transform> Marks =>
        Scene.FindAll<fadeObject>().Select(mark => mark.Transform).Where(mark => mark.Object.Name.Contains("Mark"));

    /// <summary>Fires the pistol once, and returns the mark that it leaves.</summary>
    static Transform Shoot(Play play, Vec3 point)
    {
        play.FireAt(point);
        play.Until(() => Marks.Any());
        // Single throws if a second mark is found, so an earlier one has to be gone before the
        // next shot.
        return Marks.Single();
    }

    [Theory]
    [InlineData(SoundSurface.Metal, 5)]
    [InlineData(SoundSurface.Wood, 2)]
    [InlineData(SoundSurface.Grass, -7)]
    [InlineData(SoundSurface.Dirt, -9.5f)]
    public void Each_surface_gets_its_own_mark_particles_and_sound(SoundSurface surface, float z)
    {
        using var play = Play.Scene<DamageSample>();
        play.Teleport(new(8, 0, z), yaw: 90);
        play.Seconds(1.5f);

        var mark = Shoot(play, new(13, 0.8f, z));

        // A ray from the mark against its own up axis must meet the world after 0.03, which shows
        // that it floats just off the surface and faces along the normal.
        Assert.True(Physics.Raycast(mark.Position, -mark.Up, out var hit, layers: GameLayers.World));
        Assert.StartsWith($"{surface} Mark", mark.Object.Name);
        Assert.Equal(0.03f, hit.Distance, 0.002f);
        Near.Equal(hit.Normal, mark.Up);
        Assert.Contains(decalManager.decalParent.Children, child => child.Object.Name.StartsWith($"{surface} Impact"));
        Assert.Contains(
            Scene.FindAll<AudioSource>(),
            source => source.IsPlaying && source.Clip == Sounds.Impact(surface)
        );
    }

    [Fact]
    public void A_mark_rides_a_crate_and_is_the_same_size_when_it_is_reused()
    {
        using var play = Play.Stage(hero =>
        {
            hero.Arm(Firearms.Pistol);
            Breakables.Crate(new(0, 0, 5), size: 2).Require<health>().invincible = true;
        });
        var crate = play.Find("Breakable Crate").Transform;
        play.Seconds(1.5f);
        var mark = Shoot(play, crate.Position + Vec3.Up);
        var (place, size) = (mark.Position, mark.Scale);

        crate.Position += Vec3.Right * 0.2f;
        Near.Equal(place + Vec3.Right * 0.2f, mark.Position);

        // Longer frames make the wait cheaper: 20 s take about 200 steps of 0.1 s.
        play.FrameLength = 0.1;
        play.Until(() => !mark.Object.Active, 20);
        Assert.Same(mark, Shoot(play, crate.Position + Vec3.Up));
        Near.Equal(size, mark.Scale);
    }

    [Fact]
    public void A_character_gets_no_generic_mark_and_beyond_a_terrain_lies_its_edge()
    {
        using var play = Play.Scene<DamageSample>();
        play.Frames();
        var (guard, terrain) = (play.Find("Near guard"), play.Find<TerrainCollider>());

        decalManager.setScorch(
            Quat.Identity,
            decalManager.impactListInfoValue[0].scorch,
            new(guard.Require<Collider>(), default, Vec3.Up, 1),
            guard,
            usePool: false
        );

        Assert.Empty(Marks);
        // Both points lie out at opposite corners, yet each still yields a texture index: 0 on one
        // side, 1 on the other.
        Assert.Equal(
            (0, 1),
            (
                decalManager.GetMainTexture(new(99, 0, 99), terrain),
                decalManager.GetMainTexture(new(-99, 0, -99), terrain)
            )
        );
    }
}
