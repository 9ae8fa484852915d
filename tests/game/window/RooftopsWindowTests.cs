using Tavrin.Abilities;
using Tavrin.Movement;

namespace Tavrin.Tests.GameLayer;

/// <summary>The rooftops played in a real window, by keys and mouse sent through the X server.</summary>
[Collection(nameof(Window))]
public class RooftopsWindowTests
{
    [DeviceFact]
    public void A_newcomer_hooks_across_the_lane_dashes_along_the_far_roof_and_wins()
    {
        using var level = new WindowedPlay(6, "rooftops-hook");
        var (play, hands, player) = level;
        var hook = play.Hero.Object.GetInChildren<grapplingHookSystem>(includeInactive: true)!;
        var post = Engine.Scene.FindAll<grapplingHookTarget>().MinBy(target => target.Transform.Position.Z)!;
        hands.Snap("0-start");

        // Over the plank to the second roof, and across the lane at the ringed post.
        player.GoTo(new(-8, 4, -14));
        player.GoTo(new(-6, 4, -10));
        player.Face(post.Transform.Position);
        RealDevices.Until(play, () => hook.currentGrapplingHookTarget == post.Transform);
        hands.Snap("1-aimed");
        hands.Press(Key.I);
        Assert.True(hook.grapplingHookActive);
        play.Frames(20);
        hands.Snap("2-hooked");
        play.Until(() => !hook.grapplingHookActive, seconds: 6);
        play.Until(() => play.Hero.playerOnGround);
        var landed = play.Hero.Transform.Position;
        Assert.True(landed.X > 3.5f && landed.Y > 3.9f, $"across the lane, at {landed}");
        hands.Snap("3-across");

        // Along the roof, away from the post.
        var dash = play.Find<dashSystem>();
        player.Face(landed + new Vec3(0, 1.5f, 10));
        hands.Press(Key.LeftAlt);
        Assert.True(dash.dashActive);
        hands.Snap("4-dash");
        play.Until(() => !play.Hero.actionActive);

        player.Fight();
        Assert.True(player.HasWon);
        play.Seconds(1);
        hands.Snap("5-won");
    }

    [DeviceFact]
    public void A_newcomer_glides_from_the_lookout_runs_the_hoarding_climbs_back_from_the_lane_and_wins()
    {
        using var level = new WindowedPlay(6, "rooftops-climb");
        var (play, hands, player) = level;
        var hero = play.Hero;
        var (glider, run, ledges) = (
            hero.Require<paragliderSystem>(),
            hero.Object.GetInChildren<wallRunningSystem>(includeInactive: true)!,
            hero.Require<climbLedgeSystem>()
        );

        // Up the stair to the lookout, and off it towards the roofs across the lane, as its sign says.
        var lookout = new Vec3(-10.4f, 12.15f, -17.3f);
        // Its foot is ahead on the left of the start. The view looks from over the hero's shoulder, so a point far up
        // the stair's line keeps him walking along it rather than off its side.
        player.GoTo(new(-11.4f, 4, -26));
        player.Face(new(-11.4f, 12, 6));
        hands.Hold(Key.W);
        play.Until(() => play.Hero.Transform.Position.Y > 12, seconds: 8);
        hands.Release(Key.W);
        player.GoTo(lookout, within: 0.5f);
        hands.Snap("0-lookout");
        // Seen from over his right shoulder, where nothing on the deck sends the camera across to the left one.
        player.Face(lookout + new Vec3(MathF.Sin(69 * Maths.DegToRad), 0, MathF.Cos(69 * Maths.DegToRad)) * 10);
        hands.Hold(Key.W, Key.LeftShift);
        play.Until(() => !hero.playerOnGround, seconds: 2);
        hands.Hold(Key.Space);
        play.Until(() => glider.paragliderModeActive, seconds: 2);
        play.Frames(30);
        hands.Snap("1-gliding");
        play.Until(() => hero.playerOnGround, seconds: 10);
        hands.Release(Key.W, Key.LeftShift, Key.Space);
        var landed = hero.Transform.Position;
        Assert.True(landed.Y > 3.9f && landed.X > 3.5f, $"on a roof across the lane, at {landed}");

        // Along the hoarding over the gap to the next roof.
        player.GoTo(new(12.1f, 4, -9));
        player.Face(new(12.1f, 6, 60));
        hands.Hold(Key.W);
        play.Until(() => run.wallRunningActive, seconds: 3);
        hands.Snap("2-wallrun");
        play.Until(() => !run.wallRunningActive, seconds: 3);
        play.Until(() => hero.playerOnGround, seconds: 3);
        hands.Release(Key.W);
        Assert.True(hero.Transform.Position.Z > -3.1f, $"over the gap, at {hero.Transform.Position}");

        // The guard of that roof, then down into the lane and up again from the crates against the far row: a jump onto
        // the taller one, and from it a jump that catches the roof's edge.
        player.Fight(1);
        player.GoTo(new(-1.6f, 0, -8.8f));
        player.Face(new(-20, 1.5f, -8.8f));
        hands.Hold(Key.W);
        play.Frames(10);
        hands.Press(Key.Space);
        play.Until(() => hero.playerOnGround && hero.Transform.Position.Y > 1.4f, seconds: 2);
        hands.Press(Key.Space);
        play.Until(() => ledges.climbingLedge, seconds: 2);
        play.Frames(30);
        hands.Snap("3-ledge");
        play.Until(() => !ledges.climbingLedge && hero.playerOnGround, seconds: 5);
        hands.Release(Key.W);
        Assert.True(hero.Transform.Position.Y > 3.9f, $"up on the roof, at {hero.Transform.Position}");

        player.Fight();
        Assert.True(player.HasWon);
        play.Seconds(1);
        hands.Snap("4-won");
    }
}
