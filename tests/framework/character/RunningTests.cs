using Tavrin.Characters;

namespace Tavrin.Tests.Characters;

public class RunningTests
{
    [Theory]
    [InlineData(90, Key.W)]
    [InlineData(135, Key.W, Key.D)]
    [InlineData(270, Key.S)]
    public void The_hero_runs_at_the_clips_speed_where_the_keys_point_from_the_camera(float heading, params Key[] keys)
    {
        using var play = Play.Stage();
        var hero = play.Hero;
        hero.playerCameraTransform.Rotation = Quat.Euler(0, 90, 0);

        play.Hold(keys);
        play.Seconds(1);

        var direction = Quat.Euler(0, heading, 0) * Vec3.Forward;
        Near.Equal(direction, hero.Transform.Forward, 0.03f);
        Near.Equal(direction * Gaits.Run.Speed, hero.mainRigidbody.Velocity, 0.15f);
    }
}
