/*
 * Checks a zero gravity room by the state of the hero and the crates in it: whether they float,
 * fall or are pulled sideways. Room starts the sample scene and hands over the running game, the
 * room and its crates; the test that calls it must dispose the game. Positions are given from the
 * room's corner, so they move with the sample. One test builds its own room instead, to set the
 * force before play begins.
 */
using Tavrin.Content;
using Tavrin.Movement;

namespace Tavrin.Tests.Movement;

public class GravityRoomTests
{
    static readonly Vec3 Corner = GravitySample.RoomCorner;

    /// <summary>
    /// The crates are copied into a new list, so one that later leaves the room's own list can
    /// still be followed.
    /// </summary>
    static (Play Play, zeroGravityRoomSystem Room, List<Body> Crates) Room()
    {
        var play = Play.Scene<GravitySample>();
        play.Seconds(0.5f);
        var room = play.Find<zeroGravityRoomSystem>();
        return (play, room, [.. room.objectsInsideList.Select(crate => crate.Require<Body>())]);
    }

    [Fact]
    public void Hero_and_crates_float_in_the_room_and_a_crate_pushed_into_the_notch_falls()
    {
        var (play, room, crates) = Room();
        // Room leaves the game undisposed, so the test takes it over here.
        using var _ = play;
        var gravity = play.Hero.Require<gravitySystem>();
        var heights = crates.Select(crate => crate.Transform.Position.Y).ToList();

        play.Teleport(Corner + new Vec3(3, 0.5f, 3));
        play.Seconds(2);
        Assert.True(gravity.zeroGravityModeOn && play.Hero.zeroGravityModeOn);
        Assert.Same(room, gravity.currentZeroGravityRoom);
        Assert.All(crates, crate => Assert.False(crate.UseGravity));
        Assert.All(crates, (crate, i) => Assert.True(crate.Transform.Position.Y > heights[i] - 0.1f));

        var pushed = crates[0];
        // This spot is inside the square around the room but in the notch cut from its far corner,
        // so the crate counts as outside: it gets its gravity back and leaves the list.
        pushed.Transform.Position = Corner + new Vec3(GravitySample.RoomSize - 2, 2, GravitySample.RoomSize - 2);
        play.Until(() => pushed.UseGravity, 1);
        play.Until(() => pushed.Transform.Position.Y < 0.5f, 3);
        Assert.DoesNotContain(pushed.Object, room.objectsInsideList);

        // Three metres beyond the room's far side in x.
        play.Teleport(Corner + new Vec3(GravitySample.RoomSize + 3, 0, 3));
        play.Until(() => !gravity.zeroGravityModeOn, 2);
        Assert.Null(gravity.currentZeroGravityRoom);
    }

    [Fact]
    public void The_switches_change_the_gravity_of_everything_inside()
    {
        var (play, room, crates) = Room();
        using var _ = play;
        var gravity = play.Hero.Require<gravitySystem>();
        play.Teleport(Corner + new Vec3(3, 0.5f, 3));
        play.Seconds(0.5f);

        room.setRegularGravityStateOnRoom();
        play.Seconds(2);
        Assert.False(gravity.zeroGravityModeOn);
        Assert.All(crates, crate => Assert.True(crate.UseGravity && crate.Transform.Position.Y < 0.6f));

        // Sideways, everything falls toward the left wall, the hero too.
        room.setCustomGravityStateOnRoom();
        // The hero already stands still on the floor, so without the check of the normal this
        // could pass before gravity has turned. Up is Right when things fall to the left.
        play.Until(() => !gravity.rotating && play.Hero.playerOnGround && gravity.currentNormal == Vec3.Right, 4);
        play.Seconds(2);
        Assert.All(
            crates,
            crate => Assert.True(crate.Transform.Position.X < Corner.X + 3.2f, $"{crate.Transform.Position}")
        );
        Assert.InRange(play.Hero.Transform.Position.X, Corner.X - 0.1f, Corner.X + 0.3f);

        room.setZeroGravityStateOnRoom();
        play.Seconds(0.5f);
        Assert.True(gravity.zeroGravityModeOn);
        // Regular gravity must be off and the component behind the sideways pull gone, or the
        // crates would keep drifting to the wall.
        Assert.All(crates, crate => Assert.False(crate.UseGravity || crate.TryGet(out artificialObjectGravity? _)));
    }

    [Fact]
    public void A_room_force_in_the_motors_sense_pulls_its_objects_along_its_direction()
    {
        zeroGravityRoomSystem room = null!;
        SceneObject crate = null!;
        using var play = Play.Stage(_ =>
        {
            room = GravityRooms.LShaped("Room", new(-6, 0, 4), 12, 6, 5);
            (room.roomHasZeroGravity, room.changeGravityForceForObjects, room.newGravityForceForObjects) = (
                false,
                true,
                -9.8f
            );
            crate = GravityRooms.Crate(room, new(0, 2, 6));
        });
        var body = crate.Require<Body>();
        var pull = crate.Require<artificialObjectGravity>();

        // The room's force is negative, and the crate's pull holds the same strength as a positive
        // number.
        Assert.Equal(9.8f, pull.gravityForce);
        float start = crate.Transform.Position.X;
        // Half a second at 9.8 gives about 1.2 m and 4.9 m/s, so the limits of 0.5 m and 3 m/s
        // leave ample slack.
        play.Seconds(0.5f);
        Assert.True(crate.Transform.Position.X < start - 0.5f, "falls toward the room's left wall");
        Assert.True(body.Velocity.X < -3);
    }
}
