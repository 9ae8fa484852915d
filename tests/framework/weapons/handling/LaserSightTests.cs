/*
 * Follows the laser of a rifle from a wall, where it makes a dot and an icon on the screen, to the
 * open sky, where it has neither. The test builds the wall, attaches the laser, aims at both in
 * turn and waits for laserDotActive to change before it measures.
 */
using Tavrin.Weapons;

namespace Tavrin.Tests.WeaponHandling;

public class LaserSightTests
{
    [Fact]
    public void The_dot_sits_just_off_the_wall_under_the_crosshair_with_its_mark_on_the_HUD_and_a_beam_at_the_sky_runs_on_with_neither()
    {
        using var play = Play.Stage(hero =>
        {
            hero.Arm(Firearms.Rifle);
            Scenery.Block(new(0, 0, 10), new(12, 6, 1), GunShapes.Gunmetal);
        });
        play.UntilReady();
        play.Seconds(0.5f);
        var kit = play.Held.mainWeaponAttachmentSystem;
        kit.setAttachmentState(true, 1, 0, RifleKit.Laser);
        var laser = play.Find<laserAttachment>();
        Assert.True(laser.laserEnabled && laser.lRenderer.Enabled);

        play.Hold(Key.Mouse1);
        play.Seconds(0.6f);
        play.AimAt(new(0.5f, 1.5f, 9.5f));
        play.Until(() => laser.laserDotActive, seconds: 2);
        play.Seconds(0.5f);
        var dot = laser.laserDot.Transform.Position;
        // The block is 1 deep around z = 10, so its near face is at 9.5 and the dot belongs at
        // 9.49.
        Assert.Equal(9.5f - 0.01f, dot.Z, 0.002f);
        var camera = play.Hero.mainCameraTransform;
        // Takes the point on the camera's line of sight that is as far away as the dot, and allows
        // 5 centimetres between the two.
        Assert.True(Vec3.Distance(dot, camera.Position + camera.Forward * Vec3.Distance(dot, camera.Position)) < 0.05f);
        var icon = laser.mainLaserDotOnScreenSystem.laserDotIcon;
        Assert.True(icon.Active);
        Near.Equal(play.HeroCamera.mainCamera.WorldToScreen(dot).XY, icon.Transform.Position.XY, 1);

        play.AimAt(camera.Position + new Vec3(0, 60, 20));
        play.Until(() => !laser.laserDotActive, seconds: 2);
        Assert.False(laser.laserDot.Active || icon.Active);
        play.Seconds(0.3f);
        var end = laser.lRenderer.Positions[1];
        Near.Equal(camera.Position + camera.Forward * 1000, end, 0.5f);
    }
}
