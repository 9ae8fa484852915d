/*
 * Checks that the scope of a sniper rifle changes the camera while aiming and gives the former
 * state back afterwards. One test goes through the aim button and waits for the sight to open and
 * close; the other calls the sight directly, to close it before it has opened.
 */
using Tavrin.Weapons;

namespace Tavrin.Tests.WeaponHandling;

public class SniperSightTests
{
    [Fact]
    public void Aiming_a_sniper_rifle_narrows_the_view_behind_a_scope_and_letting_go_restores_it()
    {
        using var play = Play.Stage(hero => hero.Arm(Firearms.SniperRifle));
        play.UntilReady();
        var sight = play.Find<simpleSniperSightSystem>();
        var camera = play.HeroCamera;
        string before = camera.getCurrentStateName();

        play.Hold(Key.Mouse1);
        // Waits for the exact end value, so the checks below see a finished zoom and not one on
        // its way.
        play.Until(() => sight.sniperSightActive && play.HeroCamera.mainCamera.FieldOfView == 10);
        Assert.True(sight.sniperSightPanelGameObject.ActiveInHierarchy);
        Assert.Equal("Sniper Camera View Third Person", camera.getCurrentStateName());

        play.Release(Key.Mouse1);
        play.Until(() => !sight.sniperSightActive);
        Assert.False(sight.sniperSightPanelGameObject.ActiveInHierarchy);
        Assert.Equal(before, camera.getCurrentStateName());
        Assert.NotEqual(10, play.HeroCamera.mainCamera.FieldOfView);
    }

    [Fact]
    public void A_release_before_the_scope_opens_leaves_the_camera_as_it_was()
    {
        using var play = Play.Stage(hero => hero.Arm(Firearms.SniperRifle));
        play.UntilReady();
        var sight = play.Find<simpleSniperSightSystem>();
        string before = play.HeroCamera.getCurrentStateName();

        // No frame passes between these calls, so the opening is cancelled before it can run. The
        // second closing is a repeat, and it must not change the camera or leave its field of view
        // paused.
        sight.setSniperSightState(true, false);
        sight.setSniperSightState(false, false);
        sight.setSniperSightState(false, false);
        play.Frames(3);
        Assert.Equal(before, play.HeroCamera.getCurrentStateName());
        Assert.False(sight.sniperSightActive || play.HeroCamera.pauseChangeCameraFovActive);
    }
}
