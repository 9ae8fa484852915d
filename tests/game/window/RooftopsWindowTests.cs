using Tavrin.Abilities;

namespace Tavrin.Tests.GameLayer;

/// <summary>The rooftops played in a real window, by keys and mouse sent through the X server.</summary>
[Collection(nameof(Window))]
public class RooftopsWindowTests
{
    [DeviceFact]
    public void A_newcomer_hooks_across_the_lane_dashes_along_the_far_roof_and_wins()
    {
        using var play = Play.Level(6);
        using var window = new Window(play, 640, 360);
        using var hands = new RealDevices(play, window, holdsPointer: true) { DrawEvery = 3 };
        var player = new ScriptedPlayer(play, hands);
        var hook = play.Hero.Object.GetInChildren<grapplingHookSystem>(includeInactive: true)!;
        var post = Engine.Scene.FindAll<grapplingHookTarget>().MinBy(target => target.Transform.Position.Z)!;
        hands.Snap("rooftops-0-start");

        // Over the plank to the second roof, and across the lane at the ringed post.
        player.GoTo(new(-8, 4, -14));
        player.GoTo(new(-6, 4, -10));
        player.Face(post.Transform.Position);
        RealDevices.Until(play, () => hook.currentGrapplingHookTarget == post.Transform);
        hands.Snap("rooftops-1-aimed");
        hands.Press(Key.I);
        Assert.True(hook.grapplingHookActive);
        play.Frames(20);
        hands.Snap("rooftops-2-hooked");
        play.Until(() => !hook.grapplingHookActive, seconds: 6);
        play.Until(() => play.Hero.playerOnGround);
        var landed = play.Hero.Transform.Position;
        Assert.True(landed.X > 3.5f && landed.Y > 3.9f, $"across the lane, at {landed}");
        hands.Snap("rooftops-3-across");

        // Along the roof, away from the post.
        var dash = play.Find<dashSystem>();
        player.Face(landed + new Vec3(0, 1.5f, 10));
        hands.Press(Key.LeftAlt);
        Assert.True(dash.dashActive);
        hands.Snap("rooftops-4-dash");
        play.Until(() => !play.Hero.actionActive);

        player.Fight();
        Assert.True(player.HasWon);
        play.Seconds(1);
        hands.Snap("rooftops-5-won");
    }
}
