/*
 * Works the small devices of the devices sample as a player would: a closet, a timed run, a note
 * and a lift panel. Each test starts from Course, which opens the scene and lets it settle, then
 * teleports the hero to the device and presses the use key. Some steps call the device directly or
 * set its timer, to spare aiming and waiting.
 */
using Tavrin.Devices;

namespace Tavrin.Tests.Devices;

public class SmallDeviceTests
{
    static Play Course()
    {
        // The play is returned undisposed, so the calling test owns it and must dispose it.
        var play = Play.Scene<DevicesSample>();
        play.Seconds(0.3f);
        return play;
    }

    [Fact]
    public void Opening_either_closet_door_shows_all_it_keeps_and_only_both_shut_hide_it()
    {
        using var play = Course();
        var closet = play.Find<closetSystem>("Closet");
        var (left, right) = (closet.closetDoorList[0], closet.closetDoorList[1]);
        var kept = new[] { play.Find("Closet Tin"), play.Find("Closet Box") };
        Assert.All(kept, thing => Assert.False(thing.Active));

        play.Teleport(DevicesSample.ClosetAt + new Vec3(-0.5f, 0, -1.4f));
        Assert.True(play.Shows("Open"));
        play.Press(Key.E);
        play.Until(() => left.opened, seconds: 2);
        Assert.All(kept, thing => Assert.True(thing.Active));
        Assert.True(Quat.Angle(left.doorTransform.Rotation, left.originalRotation) > 90);

        // The right door opens before the left one shuts, so one of them is open throughout and
        // the kept things must stay active. Both are moved by their transforms here, without the
        // hero having to aim.
        closet.changeDoorOpenCloseState(right.doorTransform);
        play.Until(() => right.opened, seconds: 2);
        closet.changeDoorOpenCloseState(left.doorTransform);
        play.Until(() => left.closed, seconds: 2);
        Assert.All(kept, thing => Assert.True(thing.Active));

        closet.changeDoorOpenCloseState(right.doorTransform);
        play.Until(() => right.closed, seconds: 2);
        Assert.All(kept, thing => Assert.False(thing.Active));
        Assert.True(Quat.Angle(right.doorTransform.Rotation, right.originalRotation) < 0.5f);
    }

    [Fact]
    public void A_timed_run_counts_down_from_its_start_shortens_its_line_at_each_point_and_fails_at_a_wrong_one()
    {
        using var play = Course();
        var run = play.Find<waypointPlayerPathSystem>("Run Start");
        var failed = 0;
        // A count, not a flag, so that a failure raised twice for one run would show.
        run.eventOnPathIncomplete.Listen(() => failed++);
        play.Teleport(DevicesSample.RunStartAt + new Vec3(0, 0, 1.2f), yaw: 180);
        Assert.True(play.Shows("Start the timed run"));
        play.Press(Key.E);
        play.Frames(2);
        Assert.True(run.pathActive && run.screenTimerText.Object.ActiveInHierarchy);
        Assert.Equal("01:04", run.screenTimerText.Value);
        Assert.Equal(4, run.lineRenderer.PositionCount);

        play.Teleport(DevicesSample.RunPoints[0]);
        // The line begins with four positions and loses one for the point reached: 4 - 1 = 3.
        Assert.Equal((1, 3), (run.pointsReached, run.lineRenderer.PositionCount));
        // The clock showed 64 seconds at the start, so a value above 67 means that reaching the
        // point added time.
        Assert.InRange(run.totalSecondsTimer, 67, 68);

        // The third before the second fails the whole run.
        play.Teleport(DevicesSample.RunPoints[2]);
        Assert.Equal(1, failed);
        Assert.False(run.pathActive || run.screenTimerText.Object.ActiveInHierarchy || run.lineRenderer.Enabled);

        // Started again, it runs out of time on its own.
        play.Teleport(DevicesSample.RunStartAt + new Vec3(0, 0, 1.2f), yaw: 180);
        play.Press(Key.E);
        // Cutting the clock to one second spares waiting out the full minute; the run then has to
        // end within 1.5 seconds.
        run.totalSecondsTimer = 1;
        play.Until(() => !run.pathActive, seconds: 1.5f);
        Assert.Equal(2, failed);
    }

    [Fact]
    public void A_note_read_until_hidden_stays_up_until_it_is_used_again()
    {
        using var play = Course();
        var note = play.Find<interactionObjectMessage>("Note");
        play.Teleport(DevicesSample.NoteAt + new Vec3(0, 0, -1.2f));
        play.Press(Key.E);
        // A second passes untouched, to show that the note does not hide itself.
        play.Seconds(1);
        Assert.True(note.usingDevice);
        Assert.True(play.Shows("The lift at the back runs to the top.\nThe zipline starts on the deck."));
        play.Press(Key.E);
        play.Frames(2);
        Assert.False(note.usingDevice);
        Assert.False(play.Shows("The lift at the back runs to the top.\nThe zipline starts on the deck."));
    }

    [Fact]
    public void The_lift_panel_lists_every_floor_and_a_floor_button_sends_the_lift_and_gives_the_view_back()
    {
        using var play = Course();
        var panel = play.Find<elevatorFloorsPanel>("Lift Cabin");
        var lift = panel.elevatorManager;
        Assert.Equal(["Floor - 1", "Floor - 2", "Floor - 3"], panel.floorButtonList.ConvertAll(static b => b.Name));
        // Names count from one and labels from zero, so the third button, Floor - 3, reads 2.
        Assert.Equal("2", panel.floorButtonList[2].GetInChildren<Text>()!.Value);
        // The button held in floorButton is not one of the choices and must stay hidden.
        Assert.False(panel.floorButton.Active);

        play.Teleport(DevicesSample.LiftAt + new Vec3(0, 0.1f, 0), yaw: 0);
        play.Seconds(0.3f);
        Assert.True(play.Shows("Choose a floor"));
        play.Press(Key.E);
        Assert.True(panel.deviceManager.usingDevice && Cursor.Visible);
        play.Seconds(0.6f);

        // Choosing the first floor leaves the panel in use, while the second ends its use and
        // hides the cursor. A press on a floor button does not by itself close the panel.
        panel.goToFloor(panel.floorButtonList[0].Require<Button>());
        Assert.True(panel.deviceManager.usingDevice);
        panel.goToFloor(panel.floorButtonList[1].Require<Button>());
        Assert.False(panel.deviceManager.usingDevice || Cursor.Visible);
        // The start is awaited first, since waiting only for the lift to stand still could succeed
        // before it had set off.
        play.Until(() => lift.moving, seconds: 3);
        play.Until(() => !lift.moving, seconds: 3);
        Assert.True(play.Hero.Transform.Position.Y > 19.9f);
    }
}
