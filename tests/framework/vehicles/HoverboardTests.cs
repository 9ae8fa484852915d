/*
 * Checks how the hoverboard is caught by a rail, carried along it and let go, and how its rider's
 * stance follows the direction of travel. Aboard sets the board on the floor short of a four-post
 * rail and seats the hero, so holding forward is enough to reach the first post. While the rail
 * has the board, its inside flag and the board's usingHoverBoardWaypoint are both set and the body
 * is kinematic; a release clears them and stamps the time from which the next catch is held off.
 */
using Tavrin.Content;
using Tavrin.Vehicles;

namespace Tavrin.Tests.Vehicles;

public class HoverboardTests
{
    /// <summary>
    /// Given to the rail and used again to check it: with forward held the rail runs at up to twice
    /// this, so 11.4 to 12 is expected.
    /// </summary>
    const float RailSpeed = 6;

    static (Play Play, hoverBoardController Board, hoverBoardWayPoints Rail) Aboard()
    {
        hoverBoardController board = null!;
        hoverBoardWayPoints rail = null!;
        var play = Play.Stage(_ =>
        {
            board = Hoverboards.Board("Hoverboard", new(0, 0.3f, 3));
            rail = Hoverboards.Rail(
                "Rail",
                RailSpeed,
                new(0, 1, 12),
                new(0, 1.6f, 24),
                new(0, 1.6f, 36),
                new(0, 1, 48)
            );
        });
        play.Teleport(new(-1.2f, 0, 3), yaw: 90);
        play.Seconds(1);
        play.Press(Key.E);
        play.Seconds(1);
        Assert.True(board is { driving: true, isTurnedOn: true });
        return (play, board, rail);
    }

    [Fact]
    public void A_rail_takes_the_board_hurries_it_along_while_forward_is_held_and_lets_it_go_past_its_end()
    {
        var (play, board, rail) = Aboard();
        using var _ = play;
        Assert.True(board.anyOnGround);
        play.Hold(Key.W);
        play.Until(() => board.usingHoverBoardWaypoint, seconds: 6);
        // The body is kinematic while it rides, so the rail moves it and physics does not.
        Assert.True(rail.inside && board.mainRigidbody.Kinematic);
        Assert.Same(rail, board.wayPointsManager);
        play.Seconds(1);
        Assert.InRange(rail.currentMovementSpeed, 1.9f * RailSpeed, 2 * RailSpeed);

        // Two metres past the last post the board is let go with a push along the rail.
        var last = rail.wayPoints[^1].direction;
        var end = last.Position + last.Forward * 2;
        play.Until(() => !board.usingHoverBoardWaypoint, seconds: 8);
        Assert.True(Vec3.Distance(board.Transform.Position, end) < 0.3f, $"{board.Transform.Position}");
        Assert.False(board.mainRigidbody.Kinematic || rail.inside);
        play.Frames(2);
        // The speed is measured along the last post's direction, so a board that merely drops or
        // slides off sideways does not pass.
        Assert.True(Vec3.Dot(board.mainRigidbody.Velocity, last.Forward) > 4);
        float released = board.lastTimeReleasedFromWaypoint;
        Assert.True(released > 0);
    }

    [Fact]
    public void Back_on_a_rail_within_the_moment_after_a_release_the_board_is_not_taken_again()
    {
        var (play, board, rail) = Aboard();
        using var _ = play;
        play.Hold(Key.W);
        play.Until(() => board.usingHoverBoardWaypoint, seconds: 6);
        play.Release(Key.W);
        // This key lets go of the rail in mid-ride; forward is released first so that the board is
        // not driven on.
        play.Press(Key.F);
        play.Frames(2);
        Assert.False(board.usingHoverBoardWaypoint || rail.inside);

        // Put straight back at the first post, it passes through for 0.7 s, and is taken after.
        var first = rail.wayPoints[0].wayPoint.Position;
        board.Transform.Position = first;
        play.Frames(5);
        Assert.False(rail.inside);
        // Waits 0.05 s beyond the 0.7 s pause, counted from the release and not from the move back
        // to the post.
        play.Until(() => Time.Now > board.lastTimeReleasedFromWaypoint + 0.75f, seconds: 1);
        // The board has been loose during the wait, so it is put back at the post to be caught.
        board.Transform.Position = first + Vec3.Up * 0.1f;
        play.Frames(5);
        Assert.True(rail.inside);
    }

    [Fact]
    public void Riding_backward_turns_the_stance_from_one_side_to_the_other()
    {
        var (play, board, _) = Aboard();
        using var _ = play;
        var rider = board.mainHoverBoardAnimationSystem;
        Assert.Equal(-20, rider.currentExtraBodyRotation, 0.5f);
        play.Hold(Key.S);
        play.Seconds(3);
        // Confirms that the board is truly rolling backward, not just slowing down, before the
        // stance is read.
        Assert.True(board.Transform.DirectionToLocal(board.mainRigidbody.Velocity).Z < -1);
        Assert.Equal(20, rider.currentExtraBodyRotation, 0.5f);
        Assert.Equal(-30, rider.currentExtraSpineRotation, 0.5f);
        play.Release(Key.S);
        play.Hold(Key.W);
        play.Seconds(3);
        Assert.Equal(-20, rider.currentExtraBodyRotation, 0.5f);
    }
}
