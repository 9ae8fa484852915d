/*
 * Walks the hero into the yard with a held key, then steers by three clicks: before the wall,
 * beyond it and at the tower's top. Each click projects a world point through the navigation
 * camera as it stands at that moment. The navigation system's followingTarget flag tells when a
 * walk begins and ends.
 */
using Tavrin.Content;
using Tavrin.Movement;

namespace Tavrin.Tests.GameLayer;

/// <summary>The point-and-click yard of the gravity course in a real window, walked by mouse clicks alone.</summary>
[Collection(nameof(Window))]
public class PointAndClickWindowTests
{
    [DeviceFact]
    public void A_newcomer_walks_into_the_yard_and_clicks_the_hero_round_the_wall_and_toward_the_tower()
    {
        using var sample = new WindowedPlay(Play.Named("sample-gravity"), "pointandclick", holdsPointer: false);
        var (play, hands, _) = sample;
        var navigation = play.Find<playerNavMeshSystem>();
        play.Teleport(GravitySample.YardCentre + new Vec3(0, 0, -13));
        hands.Hold(Key.W);
        play.Until(() => navigation.playerNavMeshEnabled, 4);
        hands.Release(Key.W);
        play.Seconds(1.5f);
        Assert.True(Cursor.Visible);
        hands.Snap("0-yard");

        var nearWall = GravitySample.YardCentre + new Vec3(0, 0, -2);
        hands.ClickAt(navigation.mainCamera.WorldToScreen(nearWall).XY);
        // Waits for the start before the end: right after the click the flag may still be false,
        // and waiting only for the end would pass at once.
        play.Until(() => navigation.followingTarget, 2);
        play.Until(() => !navigation.followingTarget, 12);

        var goal = GravitySample.YardCentre + new Vec3(1, 0, 6);
        hands.ClickAt(navigation.mainCamera.WorldToScreen(goal).XY);
        play.Seconds(0.5f);
        Assert.True(navigation.followingTarget && navigation.lineRenderer.Enabled);
        hands.Snap("1-white-path");
        play.Until(() => !navigation.followingTarget, 12);
        // The goal lies 8 further along Z than the first stop, so staying there would miss the 0.6
        // limit.
        Assert.InRange(Vec3.Distance(play.Hero.Transform.Position, goal), 0, 0.6f);

        hands.ClickAt(navigation.mainCamera.WorldToScreen(GravitySample.TowerTop).XY);
        play.Seconds(0.5f);
        // A partial path stops short of the point clicked, so no arrival is awaited here.
        Assert.Equal(NavPathStatus.Partial, navigation.currentNavMeshPathStatus);
        hands.Snap("2-yellow-path");
    }
}
