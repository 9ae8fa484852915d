/*
 * Checks that the hovercraft floats at a steady height, stops gaining speed at its top speed, and
 * rights itself when left upside down. Aboard lets the craft settle before the hero climbs in, and
 * both tests begin from that driven state.
 */
using Tavrin.Content;
using Tavrin.Vehicles;

namespace Tavrin.Tests.Vehicles;

public class HovercraftTests
{
    static (Play Play, hoverCraftController Craft) Aboard(Action? furnish = null)
    {
        hoverCraftController craft = null!;
        var play = Play.Stage(_ =>
        {
            furnish?.Invoke();
            craft = Hovercraft.Craft("Hovercraft", new(0, 0.6f, 3));
        });
        play.Teleport(new(-2.2f, 0, 3), yaw: 90);
        play.Seconds(1.5f);
        play.Press(Key.E);
        play.Seconds(1);
        Assert.True(craft is { driving: true, isTurnedOn: true });
        return (play, craft);
    }

    [Fact]
    public void The_craft_settles_at_a_steady_height_and_adds_no_thrust_past_its_top_speed()
    {
        var (play, craft) = Aboard();
        using var _ = play;
        play.Seconds(2);
        float height = craft.Transform.Position.Y;
        play.Seconds(1);
        Assert.Equal(height, craft.Transform.Position.Y, 0.02f);
        Assert.InRange(height, 0.2f, Hovercraft.LiftReach);
        Assert.True(craft.anyOnGround);

        play.Hold(Key.W);
        play.Until(() => craft.currentSpeed > 29, seconds: 15);
        play.Seconds(3);
        // Forward is still held for these three seconds, so a speed that stays within the range
        // shows that the thrust is cut off and not that the key was released.
        Assert.InRange(craft.currentSpeed, 28, 30.5f);
        Assert.True(craft.Transform.Up.Y > 0.95f);
    }

    [Fact]
    public void Left_on_its_back_and_still_the_craft_rights_itself_after_two_seconds()
    {
        var (play, craft) = Aboard();
        using var _ = play;
        // The same key gets the hero out, so the craft has no driver when it is turned over.
        play.Press(Key.E);
        play.Seconds(1);
        // Raised before it is turned, to give the upturned body room above the floor.
        craft.Transform.Position += Vec3.Up * 1.5f;
        craft.Transform.Rotation = Quat.Euler(0, 0, 180);
        float wait = play.Until(() => craft.rotating, seconds: 4);
        // The wait includes the fall from that height, so up to 0.6 s is allowed on top of the two
        // seconds.
        Assert.InRange(wait, 2, 2.6f);
        Assert.InRange(play.Until(() => !craft.rotating, seconds: 1), 0.3f, 0.4f);
        play.Seconds(1);
        Assert.True(craft.Transform.Up.Y > 0.98f, $"{craft.Transform.Up}");
    }
}
