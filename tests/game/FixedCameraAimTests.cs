using Tavrin.AI;
using Tavrin.Content;
using Tavrin.Health;

namespace Tavrin.Tests.GameLayer;

/// <summary>
/// Under the laboratory loading bay's fixed camera the hero's own camera is out of sight, so the aim goes through the
/// weapon's cursor: a click raises the weapon and shows the cursor where the hero points, the mouse moves it over the
/// screen, and Fire hits what it is on. The mouse turned the hero's own camera out of sight instead, the hero turning
/// after it as he aimed, and the shots went where that camera looked while the cursor stood in the middle of the screen.
/// </summary>
public class FixedCameraAimTests
{
    /// <remarks>
    /// From the bay's west end a guard is seen in the yard beyond, some 16 m off, where the way out leads: shots aimed at
    /// the point under the cursor on the ground behind him, from beside the hero, passed beside him.
    /// </remarks>
    [Theory]
    [InlineData(1, 0.5f, -25.5f, 3, -19)]
    [InlineData(2, 0.5f, -25.5f, -1, -21)]
    [InlineData(3, 0.5f, -25.5f, 1.5f, -19.5f)]
    [InlineData(1, -5, -17.8f, -5.3f, -2.2f)]
    [InlineData(2, -5, -17.8f, -7, -4)]
    public void In_the_loading_bay_the_mouse_puts_the_cursor_on_a_guard_and_fire_hits_him(
        int hero,
        float heroX,
        float heroZ,
        float x,
        float z
    )
    {
        using var play = Play.Level(8, hero);
        play.Seconds(1);
        play.Teleport(new(heroX, 0, heroZ), yaw: 0);
        play.Seconds(1);
        var guard = StandStill(play, new(x, 0, z));
        var (camera, cursor) = (play.HeroCamera, play.Hero.weaponsManager.cursorRectTransform);
        Vec3 Chest() => camera.mainCamera.WorldToScreen(guard.Transform.Position + Vec3.Up * 1.3f);
        Assert.True(camera.cameraCurrentlyLocked, "The loading bay's camera does not hold the view.");
        Assert.True(Chest() is { Z: > 0, X: > 0 } on && on.X < Screen.Width, "The guard is not in the bay's view.");

        play.Press(Key.Mouse0, 0.12f);
        var raised = cursor.Position.XY;
        // A hand brings the cursor over to him, as far as it still lies from him on the screen at each frame.
        for (int frame = 0; frame < 30; frame++)
            play.MoveMouse((Chest().X - cursor.Position.X) * 0.4f, (Chest().Y - cursor.Position.Y) * 0.4f);
        float off = Vec2.Distance(cursor.Position.XY, Chest().XY);
        Assert.True(
            off < 8,
            $"The cursor stands {off:0} px off the guard, from {raised} it went to {cursor.Position.XY}."
        );

        play.Hold(Key.Mouse0);
        play.Seconds(1);
        play.Release(Key.Mouse0);
        Assert.True(guard.healthAmount < guard.maxHealthAmount, "Fire with the cursor on the guard did not hit him.");
    }

    /// <summary>
    /// The aim raised while the view still glides from the bay's camera back to the hero's own, out in the yard, is the
    /// own camera's, which the mouse turns once the glide is over. It went through the cursor of the bay's camera, and
    /// the hero's camera held on the point under that cursor, the mouse turning nothing, until the aim went down.
    /// </summary>
    [Fact]
    public void An_aim_raised_on_the_way_out_of_the_loading_bay_is_turned_by_the_mouse()
    {
        using var play = Play.Level(8);
        play.Seconds(1);
        var (camera, arms) = (play.HeroCamera, play.Hero.weaponsManager);
        // A shot in the bay first, which leaves the beam rifle drawn, to be raised at once.
        play.Press(Key.Mouse0, 0.12f);
        play.Until(() => !arms.isAimingWeapons(), seconds: 3);
        play.Teleport(new(0, 0, -14), yaw: 0);
        play.Frames(5);
        play.Hold(Key.Mouse1);
        play.Until(arms.isAimingWeapons, seconds: 1);
        Assert.True(camera.lockedCameraMoving, "The view has come home before the aim is up.");
        play.Until(() => !camera.cameraCurrentlyLocked, seconds: 3);
        play.Seconds(0.3f);

        float before = camera.mainCamera.Transform.EulerAngles.Y;
        for (int frame = 0; frame < 10; frame++)
            play.MoveMouse(20, 0);
        float turned = Maths.DeltaAngle(before, camera.mainCamera.Transform.EulerAngles.Y);
        play.Release(Key.Mouse1);
        Assert.True(turned > 20, $"The mouse turned the aimed view by {turned:0} degrees.");
    }

    /// <summary>Brings a guard of the yard into the loading bay, where he stands and does nothing.</summary>
    static health StandStill(Play play, Vec3 at)
    {
        var guard = play.Find<LevelReferee>().Enemies[0];
        guard.Get<findObjectivesSystem>()!.Enabled = false;
        var whole = guard.Transform;
        while (whole.Parent is { Parent: not null } above)
            whole = above;
        whole.Position += at - guard.Transform.Position;
        play.Frames(2);
        return guard;
    }
}
