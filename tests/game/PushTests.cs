using Tavrin.Abilities;
using Tavrin.Characters;
using Tavrin.Health;

namespace Tavrin.Tests.GameLayer;

/// <summary>The push among the powers at the station, used on a foe that the view is on.</summary>
public class PushTests
{
    /// <summary>Degrees that the view turns for each pixel of mouse travel, as the hero's camera is set.</summary>
    const float DegreesPerPixel = 0.208f;

    /// <summary>
    /// Each hero at the station turns the view from the way his body faces, as a newcomer does who turns to a foe
    /// without stepping, and pushes at a guard on the crosshair four metres off: the guard is hurt and thrown. The push
    /// went out ahead of the hero's body, and left a guard in the middle of the view alone.
    /// </summary>
    [Theory]
    [InlineData(1, 90)]
    [InlineData(2, -90)]
    [InlineData(3, 60)]
    public void A_push_reaches_the_foe_on_the_crosshair_with_the_body_turned_from_the_view(int hero, float turn)
    {
        using var play = Play.Level(9, hero);
        play.Find<Game.Timer>().Enabled = false;
        var (states, powers) = (play.Find<playerStatesManager>(), play.Find<otherPowers>());
        for (int presses = 0; states.currentPlayersModeName != PowersBuilder.Mode && presses < 8; presses++)
        {
            play.Press(Key.H);
            play.Seconds(0.6f);
        }
        for (int presses = 0; powers.getCurrentPower().Name != "Push" && presses < 6; presses++)
            play.Press(Key.RightBracket);
        play.Seconds(0.5f);
        Assert.Equal("Push", powers.getCurrentPower().Name);

        var own = play.Hero.Require<health>();
        var guard = new ScriptedPlayer(play).NearestEnemy()!;
        var eye = play.HeroCamera.mainCamera.Transform;
        bool holding = true;
        // The guard is held on the crosshair, four metres beyond the hero, until the push.
        play.FrameEnded = () =>
        {
            own.healthAmount = own.maxHealthAmount;
            if (!holding)
                return;
            var ahead = Vec3.ProjectOnPlane(eye.Forward, Vec3.Up).Normalized;
            var at = eye.Position + ahead * (Vec3.Dot(play.Hero.Transform.Position - eye.Position, ahead) + 4);
            guard.Transform.Position = at with { Y = play.Hero.Transform.Position.Y };
            guard.Object.GetInChildren<NavAgent>()!.Warp(guard.Transform.Position);
        };
        play.Teleport(new(0, 0, -16), yaw: 0);
        for (int frame = 0; frame < 30; frame++)
        {
            play.MoveMouse(turn / DegreesPerPixel / 30, 0);
            play.Frames();
        }
        play.Seconds(0.5f);
        var body = Vec3.ProjectOnPlane(play.Hero.Transform.Forward, Vec3.Up);
        float off = Vec3.Angle(body, Vec3.ProjectOnPlane(eye.Forward, Vec3.Up));
        Assert.True(off > Math.Abs(turn) / 2, $"The body turned with the view: {off:0} degrees apart.");

        float before = guard.getCurrentHealthAmount();
        play.Press(Key.Mouse0);
        holding = false;
        play.Seconds(1);
        Assert.True(
            guard.getCurrentHealthAmount() < before,
            $"The push left the guard on the crosshair alone, the body {off:0} degrees from the view."
        );
    }
}
