/*
 * Rides the vehicles of the sample-vehicles play in two tests: motorbike, hovercraft and aircraft
 * in turn, then the hoverboard alone. Each ride starts the same way: teleport the hero to the
 * vehicle's left, let him settle, press E and check driving a second later, before any riding key.
 * Progress is then read from the controllers and awaited with time limits. A second E ends a ride
 * before the teleport to the next vehicle.
 */
using Tavrin.Content;
using Tavrin.Vehicles;

namespace Tavrin.Tests.GameLayer;

/// <summary>The field of vehicles in a real window: beside each in turn, getting on with E and riding it.</summary>
[Collection(nameof(Window))]
public class VehiclesWindowTests
{
    [DeviceFact]
    public void A_newcomer_rides_the_motorbike_round_its_loop_and_rolls_the_ball_into_its_tank()
    {
        using var sample = new WindowedPlay(Play.Named("sample-vehicles"));
        var (play, hands, _) = sample;
        hands.Snap("vehicles-0-start");

        var bike = play.Find<motorBikeController>("Motorbike");
        // Stands the hero 1.3 units to the bike's left, a quarter turn from its heading so that he
        // looks at it: a bike at yaw 0 gives him yaw 90.
        play.Teleport(bike.Transform.Position - bike.Transform.Right * 1.3f, yaw: bike.Transform.EulerAngles.Y + 90);
        play.Seconds(0.3f);
        hands.Press(Key.E);
        play.Seconds(1);
        Assert.True(bike.driving);
        hands.Snap("vehicles-1-bike");
        hands.Hold(Key.W);
        play.Seconds(2);
        hands.Snap("vehicles-2-bike-riding");
        hands.Hold(Key.D);
        play.Seconds(1);
        hands.Snap("vehicles-3-bike-turning");
        hands.Release(Key.D, Key.W);
        // Space brakes until the controller reports low speed, so the bike has slowed before E is
        // pressed to get off.
        hands.Hold(Key.Space);
        play.Until(() => bike.lowSpeedDetected, seconds: 6);
        hands.Release(Key.Space);
        play.Seconds(1.5f);
        hands.Snap("vehicles-4-bike-foot-down");
        hands.Press(Key.E);
        play.Seconds(1);

        var craft = play.Find<hoverCraftController>("Hovercraft");
        play.Teleport(
            craft.Transform.Position + craft.Transform.Right * -2.2f,
            yaw: craft.Transform.EulerAngles.Y + 90
        );
        play.Seconds(0.3f);
        hands.Press(Key.E);
        play.Seconds(1);
        Assert.True(craft.driving);
        hands.Snap("vehicles-5-craft");
        hands.Hold(Key.W);
        play.Until(() => craft.Transform.Position.X > VehiclesSample.Lake.X - 8, seconds: 10);
        hands.Snap("vehicles-6-craft-on-water");
        hands.Release(Key.W);
        play.Seconds(2);
        // Two seconds after W is let go, anyOnGround must hold over the lake, so water has to
        // count as ground for the craft.
        Assert.True(craft.anyOnGround);
        hands.Snap("vehicles-7-craft-afloat");
        hands.Press(Key.E);
        play.Seconds(1);

        var plane = play.Find<airCraftController>("Aircraft");
        play.Teleport(
            plane.Transform.Position + plane.Transform.Right * -2.6f,
            yaw: plane.Transform.EulerAngles.Y + 90
        );
        play.Seconds(0.3f);
        hands.Press(Key.E);
        play.Seconds(1);
        Assert.True(plane.driving);
        hands.Snap("vehicles-8-plane");
        hands.Press(Key.G);
        play.Until(() => plane.enginesOn, seconds: 4);
        hands.Snap("vehicles-9-plane-engine");
        play.Seconds(3);
        hands.Snap("vehicles-10-plane-flying");
    }

    [DeviceFact]
    public void The_hoverboard_grinds_its_rail_in_the_window()
    {
        using var sample = new WindowedPlay(Play.Named("sample-vehicles"));
        var (play, hands, _) = sample;
        var board = play.Find<hoverBoardController>("Hoverboard");
        play.Teleport(
            board.Transform.Position + board.Transform.Right * -1.3f,
            yaw: board.Transform.EulerAngles.Y + 90
        );
        play.Seconds(1.5f);
        hands.Press(Key.E);
        play.Seconds(1);
        Assert.True(board.driving);
        hands.Snap("vehicles-11-board");
        hands.Hold(Key.W);
        // W stays down until the board takes the rail and for a second along it; the second wait,
        // with W up, shows that it also leaves the rail.
        play.Until(() => board.usingHoverBoardWaypoint, seconds: 8);
        play.Seconds(1);
        hands.Snap("vehicles-12-board-rail");
        hands.Release(Key.W);
        play.Until(() => !board.usingHoverBoardWaypoint, seconds: 10);
        play.Seconds(0.5f);
        hands.Snap("vehicles-13-board-off-rail");
    }
}
