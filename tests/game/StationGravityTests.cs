using Tavrin.Movement;

namespace Tavrin.Tests.GameLayer;

public class StationGravityTests
{
    static readonly Vec3 Wall = OrbitalStation.WallFace,
        Room = OrbitalStation.RoomCorner;

    /// <summary>Runs up the hangar's test wall and comes back down, then floats through the zero-gravity bay and out.</summary>
    internal static void WalkTheWallAndCrossTheRoom(
        Play play,
        ScriptedPlayer player,
        Action<Key[]> hold,
        Action<Key[]> release,
        Action<string>? snap = null
    )
    {
        var (hero, gravity) = (play.Hero, play.Hero.Require<gravitySystem>());
        var body = hero.Transform;

        player.GoTo(Wall + new Vec3(-9, 0, 0));
        player.Face(Wall + new Vec3(0, 1.6f, 0));
        Key[] run = [Key.W, Key.LeftShift];
        hold(run);
        // Keys sent through a busy X server may reach the game some frames late: the climb counts from then.
        RealDevices.Until(play, () => run.All(Input.IsHeld));
        play.Until(() => body.Up.X < -0.95f && body.Position.Y > 3, 6);
        snap?.Invoke("on-the-wall");
        release(run);
        RealDevices.Until(play, () => !run.Any(Input.IsHeld));
        play.Until(() => hero.playerOnGround && body.Position.Y < 0.1f && !gravity.rotating, 6);
        Near.Equal(Vec3.Up, body.Up, 0.01f);

        // Into the long arm from the open corner, over to its far end, and back out.
        float size = OrbitalStation.RoomSize,
            arm = size - OrbitalStation.RoomNotch;
        player.GoTo(Room + new Vec3(arm + 2.5f, 0, arm + 2.5f));
        player.GoTo(Room + new Vec3(arm + 2.5f, 0, arm - 2), within: 1);
        play.Until(() => gravity.zeroGravityModeOn, 3);
        snap?.Invoke("floating");
        player.GoTo(Room + new Vec3(2.5f, 0, arm - 2.5f), within: 1.5f);
        player.GoTo(Room + new Vec3(arm + 2.5f, 0, arm + 3), within: 1.5f);
        play.Until(() => !gravity.zeroGravityModeOn && hero.playerOnGround, 6);
    }

    [Fact]
    public void A_hero_walks_up_the_hangar_wall_floats_across_the_bay_and_still_wins()
    {
        using var play = Play.Level(9);
        var player = new ScriptedPlayer(play);
        WalkTheWallAndCrossTheRoom(play, player, play.Hold, play.Release);

        player.Fight();
        Assert.True(player.HasWon);
    }

    /// <summary>The pad by the airlock puts the jetpack on, and it carries the hero over the hangar's bulkhead onto the deck.</summary>
    [Fact]
    public void A_hero_takes_the_jetpack_by_the_airlock_flies_over_the_bulkhead_and_wins()
    {
        using var play = Play.Level(9);
        var player = new ScriptedPlayer(play);
        var (body, jetpack) = (play.Hero.Transform, play.Hero.Require<jetpackSystem>());
        player.GoTo(OrbitalStation.JetpackPad, within: 0.4f);
        play.Until(() => jetpack.jetPackEquiped, seconds: 1);

        // Straight up past the top of the bulkhead, then forward over it.
        player.Face(OrbitalStation.JetpackPad + new Vec3(0, 1.5f, 10));
        play.Hold(Key.Space);
        play.Until(() => jetpack.usingJetpack && body.Position.Y > 4.5f, seconds: 4);
        play.Hold(Key.W);
        float highest = 0;
        player.Until(() => body.Position.Z > -13, _ => highest = MathF.Max(highest, body.Position.Y));
        play.Release(Key.W);
        play.Until(() => play.Hero.playerOnGround, seconds: 6);
        Assert.True(highest > 3.5f, $"The hero crossed the bulkhead {highest:0.0} m up.");
        Assert.InRange(body.Position.X, -12, -2);

        player.Fight();
        Assert.True(player.HasWon);
    }
}
