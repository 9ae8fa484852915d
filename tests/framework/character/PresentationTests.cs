using Tavrin.Characters;

namespace Tavrin.Tests.Characters;

public class PresentationTests
{
    [Fact]
    public void Idles_cycle_while_the_hero_is_left_alone_and_start_over_after_input()
    {
        List<int> played = [];
        using var play = Play.Stage(rig =>
        {
            var idles = rig.Part<playerIdleSystem>().idleInfoList;
            idles.RemoveRange(3, idles.Count - 3);
            foreach (var (index, idle) in idles.Index())
            {
                idle.duration = 2;
                // Each round has its own index, so every listener records the idle it belongs to.
                idle.eventToSetIdle.Listen(() => played.Add(index));
            }
        });

        play.Seconds(8.5f);
        // At 2 seconds each, idles start at about 0, 2, 4, 6 and 8 seconds, which makes five
        // starts in 8.5 with the fourth back at index 0.
        Assert.Equal([0, 1, 2, 0, 1], played);
        Assert.Equal(IdleClips.LookingAround, play.Hero.currentIdleID);

        played.Clear();
        play.Press(Key.W, 3);
        play.Seconds(0.2f);
        // Without a restart the cycle would go on from a later index.
        Assert.Equal([0], played);
    }

    [Fact]
    public void A_state_icon_faces_the_camera_and_hides_itself()
    {
        using var play = Play.Stage(_ => NpcTemplate.Ally(new(4, 0, 4), yaw: 130));
        var ally = play.Find<playerController>("Ally");
        var icon = ally.characterStateIconManager.characterStateInfoList[0].iconGameObjectThirdPerson;

        ally.setCharacterStateIcon(StateIconsBuilder.Surprised);
        // Together with the 0.2 seconds further down, this brackets the icon's lifetime between
        // 2.9 and 3.1 seconds.
        play.Seconds(2.9f);
        Assert.True(icon.Active);
        // The icon's forward runs along the line from the camera to the icon, so it points away
        // from the viewer.
        Near.Equal(
            (icon.Transform.Position - play.Hero.mainCameraTransform.Position).Normalized,
            icon.Transform.Forward,
            0.02f
        );

        play.Seconds(0.2f);
        Assert.False(icon.Active);
    }

    [Fact]
    public void Sprite_mode_hides_the_model_and_flips_with_the_direction()
    {
        using var play = Play.Stage(rig => rig.AddSpriteMode());
        var (hero, mode) = (play.Hero, play.Find<spriteAnimatorSystem>());

        mode.setSpriteAnimatorActiveState(true);
        Assert.False(hero.characterMeshGameObject.Active);

        foreach (var (key, side) in ((Key, int)[])[(Key.A, -1), (Key.D, 1)])
        {
            play.Press(key, 1);
            Assert.Equal(side, mode.playerSpriteTransform.LocalScale.X);
            // Multiplying by the side makes leftward speed positive, so one bound serves both
            // keys.
            Assert.True(hero.mainRigidbody.Velocity.X * side > 3);
            Assert.True(mode.mainSpriteAnimator.IsInState("Run"));
            Assert.Equal(2, mode.currentCameraAngleValue);
        }
    }

    /// <summary>
    /// Class 1 starts at 30 and class 3 has begun by 150. The row with -60 falls in class 2 like
    /// 120, so the sign must not matter.
    /// </summary>
    [Theory]
    [InlineData(29, 0)]
    [InlineData(30, 1)]
    [InlineData(-60, 2)]
    [InlineData(120, 2)]
    [InlineData(150, 3)]
    public void Camera_angles_on_a_boundary_belong_to_the_class_above(float degrees, int expected) =>
        Assert.Equal(expected, spriteAnimatorSystem.ClassifyCameraAngle(degrees));
}
