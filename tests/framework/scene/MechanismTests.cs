/*
 * Checks devices that bring a part to a set place: a block on a rail, a gear drawn into a socket,
 * a gear that unlocks a device and an object sent to named positions. The tests build their
 * objects in an empty scene and run at least one frame before handling them, then let the motion
 * play out by time or by frames and compare positions, flags and event counts. Rail and Push serve
 * the rail tests: one makes the block and its marks, the other moves it as a hand would.
 */
using Tavrin.Devices;
using Tavrin.SceneTools;

namespace Tavrin.Tests.SceneTools;

public class MechanismTests
{
    /// <summary>A block on a rail from z 0 to z 4, stopped short at z -2 and sent back to z -1 from there.</summary>
    static railMechanism Rail()
    {
        var block = new SceneObject("Rail Block");
        var rail = block.Add(
            new railMechanism
            {
                objectOnRail = block.Transform,
                initialPositionTransform = new SceneObject("Rail Start").Transform,
                finalPosition = new SceneObject("Rail End", localPosition: new(0, 0, 4)).Transform,
                stopPosition = new SceneObject("Rail Stop", localPosition: new(0, 0, -2)).Transform,
                positionToMoveOnStop = new SceneObject("Rail Back", localPosition: new(0, 0, -1)).Transform,
                movementSpeed = 4,
            }
        );
        return rail;
    }

    /// <summary>Pushes the held block along the rail a little each frame, as the hands do until it has them let go.</summary>
    static void Push(Play play, railMechanism rail, float metresPerFrame, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            // Pushing ends once the rail engages or is no longer in use, so frames left in the
            // count only pass time and cannot carry the block beyond its end.
            if (rail.usingRail && !rail.activated)
                rail.objectOnRail.Position += Vec3.Forward * metresPerFrame;
            play.Frames();
        }
    }

    [Fact]
    public void A_rail_object_pushed_to_its_end_engages_once_and_holds_there()
    {
        using var play = Play.Empty();
        var rail = Rail();
        int connected = 0;
        rail.eventOnMechanismConnected.Listen(() => connected++);
        // Return on drop is switched on so that the later release is a real test: the block has to
        // stay because it is engaged, not because nothing would send it back.
        rail.resetToInitialPositionOndrop = true;
        rail.resetToInitialPositionSpeed = 3;
        play.Frames();

        rail.setUsingRailState(true);
        // 210 frames of 0.02 m come to 4.2 m, a little more than the 4 m to the end.
        Push(play, rail, 0.02f, 210);
        Assert.True(rail.activated);
        Assert.Equal(1, connected);
        Assert.InRange(rail.objectOnRail.Position.Z, 3.95f, 4);
        Assert.Equal(SceneObject.Untagged, rail.Object.Tag);

        // Once engaged, letting go does not send it back.
        rail.setUsingRailState(false);
        play.Seconds(1);
        Assert.InRange(rail.objectOnRail.Position.Z, 3.95f, 4);
        Assert.Equal(1, connected);
    }

    [Fact]
    public void A_rail_object_is_sent_back_from_its_stop_and_from_its_end_while_it_may_not_engage()
    {
        using var play = Play.Empty();
        var rail = Rail();
        int stopped = 0;
        rail.eventOnMechanismStopped.Listen(() => stopped++);
        play.Frames();

        rail.setUsingRailState(true);
        // 100 frames of 0.02 m backwards come to the 2 m between the start and the stop.
        Push(play, rail, -0.02f, 100);
        Assert.Equal(1, stopped);
        rail.setUsingRailState(false);
        play.Seconds(1);
        Assert.Equal(-1, rail.objectOnRail.Position.Z, 0.02f);

        // With engaging barred, reaching the far end counts as a stop too: the event is raised a
        // second time and the block goes back to z -1 without being activated.
        rail.setMechanismCanBeEngagedState(false);
        rail.setUsingRailState(true);
        // From z -1 the end is 5 m off, about 167 frames at 0.03 m. Pushing one frame at a time
        // lets the loop leave as soon as the second stop is heard, and the limit of 300 keeps a
        // failure from looping for ever.
        for (int i = 0; i < 300 && stopped == 1; i++)
            Push(play, rail, 0.03f, 1);
        rail.setUsingRailState(false);
        play.Seconds(2);
        Assert.False(rail.activated);
        Assert.Equal(2, stopped);
        Assert.Equal(-1, rail.objectOnRail.Position.Z, 0.02f);
    }

    [Fact]
    public void A_slow_rail_move_takes_longer_to_close_in()
    {
        using var play = Play.Empty();
        var (normal, slow) = (Rail(), Rail());
        play.Frames();
        slow.multiplierValue = 0.5f;
        normal.engageRailAutomatically();
        slow.engageRailAutomatically();
        // Measured early, before the slower block has caught up; after two more seconds both are
        // engaged and the lag could no longer be seen.
        play.Seconds(0.25f);
        Assert.True(normal.objectOnRail.Position.Z > slow.objectOnRail.Position.Z + 0.3f);
        play.Seconds(2);
        Assert.True(normal.activated && slow.activated);
    }

    [Fact]
    public void A_gear_slides_into_its_socket_at_five_metres_a_second_and_the_socket_then_rests()
    {
        using var play = Play.Empty();
        var socket = new SceneObject("Socket");
        socket.Add(new SphereCollider { Radius = 1, IsTrigger = true });
        var put = socket.Add(
            new putGear
            {
                initPos = socket.AddChild("Socket Mouth", new(0, 0, 1)),
                finalPos = socket.AddChild("Socket Seat", new(0, 0, 3)),
                parent = socket,
            }
        );
        int placed = 0;
        put.eventOnGearPlaced.Listen(() => placed++);
        // At z -5 the gear, of radius 0.3, is clear of the socket's trigger, of radius 1. Moved to
        // z -0.5 after a frame has run, it overlaps the trigger and so enters it.
        var gear = new SceneObject("Gear", localPosition: new(0, 0, -5));
        gear.Add(new SphereCollider { Radius = 0.3f });
        gear.Add(new Body { UseGravity = false, Kinematic = true });
        gear.Add(new rotatoryGear());
        play.Frames();

        gear.Transform.Position = new(0, 0, -0.5f);
        play.Frames(3);
        Assert.Equal(1, placed);
        // The gear loses its body and becomes a child of the socket, so physics has no hold on it
        // while it slides.
        Assert.Null(gear.Get<Body>());
        Assert.Same(socket.Transform, gear.Transform.Parent);

        // 1.5 m to the mouth and 2 m on to the seat: 0.7 s at 5 m/s.
        play.Seconds(0.6f);
        // Together with the three frames already run, 0.6 s still falls short of the seat; a
        // further 0.2 s goes past the 0.7 s needed.
        Assert.True(gear.Transform.Position.Z < 3);
        play.Seconds(0.2f);
        Assert.Equal(3, gear.Transform.Position.Z, 0.001f);
        play.Frames(2);
        Assert.False(put.Enabled);
    }

    /// <summary>
    /// The gear starts 15 or 9 degrees off upright about z, and the limit lies between the two.
    /// Both cases turn on rotationEnabled; only the nearer one engages, unlocks the device and
    /// loses its tag.
    /// </summary>
    [Theory]
    [InlineData(15, false)]
    [InlineData(9, true)]
    public void A_gear_set_on_its_part_unlocks_the_device_only_near_upright(float degrees, bool unlocksIt)
    {
        using var play = Play.Empty();
        var part = new SceneObject("Mechanism");
        var device = part.Add(new electronicDevice());
        var unlocks = new List<string>();
        device.unlockFunctionCall.Add(unlocks, static list => list.Add("unlocked"));
        var gear = part.AddChild("Gear");
        gear.Add(new rotatoryGear());
        gear.Transform.LocalRotation = Quat.Euler(0, 0, degrees);
        var mechanism = part.Add(
            new mechanismPart
            {
                enableRotation = true,
                mechanimType = 1,
                gear = gear,
                rotor = part.AddChild("Rotor"),
                rotateDirection = Vec3.Forward,
                rotationSpeed = 0.1f,
            }
        );
        play.Frames();
        mechanism.setGearActivatedState(true);
        Assert.True(gear.Require<rotatoryGear>().rotationEnabled);
        play.Frames(5);

        // Five frames in place must give one unlock, not one per frame.
        Assert.Equal((unlocksIt ? 1 : 0, unlocksIt), (unlocks.Count, mechanism.rotatoryGearEngaged));
        if (unlocksIt)
            Assert.Equal(SceneObject.Untagged, gear.Tag);
    }

    [Fact]
    public void A_named_position_is_moved_to_once_and_an_unknown_name_only_clears_the_marks()
    {
        using var play = Play.Empty();
        var lift = new SceneObject("Lift");
        var mover = lift.Add(
            new moveObjectSmoothlySystem
            {
                objectPositionStateInfoList =
                [
                    new()
                    {
                        Name = "Up",
                        targetPosition = new(0, 3, 0),
                        movementSpeed = 3,
                    },
                    new() { Name = "Down", movementSpeed = 3 },
                ],
            }
        );
        play.Frames();

        mover.moveObjectToPosition("Up");
        // 3 m at a speed of 3 is about a second's travel; the extra half second lets the lift
        // settle.
        play.Seconds(1.5f);
        Assert.Equal(3, lift.Transform.Position.Y, 0.05f);
        // The lift is moved by hand to height 1. Up is still marked as the current position, so
        // asking for it again must do nothing and leave the lift where it was put.
        lift.Transform.Position = Vec3.Up;
        mover.moveObjectToPosition("Up");
        play.Seconds(0.5f);
        Assert.Equal(1, lift.Transform.Position.Y);

        // No entry has this name, so the lift stays at height 1, but the mark on Up goes.
        mover.moveObjectToPosition("Nowhere");
        play.Seconds(0.5f);
        Assert.Equal(1, lift.Transform.Position.Y);
        Assert.DoesNotContain(mover.objectPositionStateInfoList, entry => entry.isCurrentPosition);
    }
}
