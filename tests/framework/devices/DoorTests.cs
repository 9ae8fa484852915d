/*
 * Checks the door types against the characters, switches, shots and hands that work them. Tests in
 * the devices sample use its ready-made doors, and Course adds an ally there so that two
 * characters can share a doorway; the button and shoot tests build a door of their own on a bare
 * stage. Most of them move a character or call the door, then let Until run the game to the next
 * door state and check how long it took or where the leaf ended. The order of steps matters,
 * because a door's answer depends on whether it is open, shut, moving or locked.
 */
using Tavrin.Characters;
using Tavrin.Devices;

namespace Tavrin.Tests.Devices;

public class DoorTests
{
    const float Z = DevicesSample.WallZ;
    const float T = DevicesSample.TriggerX,
        L = DevicesSample.LockedX,
        W = DevicesSample.TwoWayX;

    static Play Course(out SceneObject ally)
    {
        // A lambda cannot capture an out parameter, so the ally goes through a local that the
        // scene's setup fills before Scene returns.
        SceneObject built = null!;
        var play = Play.Scene<DevicesSample>(() => built = NpcTemplate.Ally(new(-12, 0, 2)).Body);
        play.Seconds(0.3f);
        ally = built;
        return play;
    }

    /// <summary>
    /// Moves a character other than the hero. Blending is skipped and the velocity cleared so that
    /// nothing of the old motion carries over, and three frames let the doors notice who stands
    /// where.
    /// </summary>
    static void Place(Play play, SceneObject character, Vec3 position)
    {
        character.Transform.Position = position;
        character.Transform.SkipBlending();
        character.Require<playerController>().setPlayerVelocityToZero();
        play.Frames(3);
    }

    /// <summary>
    /// Follows the first leaf alone, in its parent's space, so results compare directly with the
    /// shut position taken earlier.
    /// </summary>
    static Vec3 LeafAt(doorSystem door) => door.doorsInfo[0].doorMesh.Transform.LocalPosition;

    [Fact]
    public void A_trigger_door_opens_in_a_second_and_shuts_only_when_the_last_character_has_gone()
    {
        using var play = Course(out var ally);
        var door = play.Find<doorSystem>("Trigger Door");
        var shut = LeafAt(door);

        // doorState keeps saying closed while the leaf is on its way; only isDoorOpening tells a
        // moving door from a resting one.
        play.Teleport(new(T, 0, Z - 2));
        Assert.True(
            door.isDoorOpening() && !door.isDoorClosing() && door.doorState == doorSystem.doorCurrentState.closed
        );
        float took = play.Until(door.isDoorOpened);
        Assert.InRange(took, 0.9f, 1.1f);
        Near.Equal(shut + Vec3.Right * 2, LeafAt(door));

        // The ally takes its place before the hero leaves, so the doorway is at no time empty and
        // the door has no cause to shut.
        Place(play, ally, new(T, 0, Z + 2));
        play.Teleport(new(T, 0, 0));
        play.Seconds(0.5f);
        Assert.True(door.isDoorOpened() && door.charactersInside);

        Place(play, ally, new(T, 0, Z + 6));
        Assert.True(door.isDoorClosing() && !door.charactersInside);
        play.Seconds(0.5f);
        // Half a second into a run of 2 that takes about a second, the leaf should be near 1 from
        // its shut place.
        var halfway = LeafAt(door);
        Assert.InRange(halfway.X - shut.X, 0.5f, 1.5f);

        // Coming back while it shuts turns the leaf round where it is.
        play.Teleport(new(T, 0, Z - 2));
        Assert.True(door.isDoorOpening());
        // With about half the way to go this takes near half a second; a leaf that started over
        // from shut would need 0.9 or more.
        Assert.InRange(play.Until(door.isDoorOpened), 0.3f, 0.8f);
        play.Teleport(new(T, 0, 0));
        play.Until(door.isDoorClosed);
        Near.Equal(shut, LeafAt(door));
    }

    [Fact]
    public void A_locked_door_ignores_characters_until_the_switch_unlocks_it()
    {
        using var play = Course(out var ally);
        var door = play.Find<doorSystem>("Locked Door");
        play.Teleport(new(L, 0, Z - 2));
        // The hero and the ally stand on either side, so the door knows of characters inside and
        // still stays shut, even when asked by button.
        Place(play, ally, new(L + 0.5f, 0, Z + 2));
        play.Seconds(0.5f);
        door.changeDoorsStateByButton();
        play.Frames();
        Assert.True(door.isDoorClosed() && door.locked && door.charactersInside);

        play.Teleport(DevicesSample.SwitchAt + Vec3.Back * 1.1f);
        // The ally returns to where Course first put it, so it cannot be what opens the door after
        // the unlocking.
        Place(play, ally, new(-12, 0, 2));
        Assert.True(play.Shows("Unlock"));
        play.Press(Key.E);
        play.Until(door.isDoorOpened, seconds: 2);
        Assert.False(door.locked);

        // Locking shuts it, and then nobody opens it.
        play.Press(Key.E);
        play.Until(door.isDoorClosed, seconds: 2);
        Assert.True(door.locked && play.Shows("Unlock"));
        play.Teleport(new(L, 0, Z - 2));
        play.Seconds(0.5f);
        Assert.True(door.isDoorClosed());
    }

    [Fact]
    public void A_two_way_door_swings_away_from_the_character_and_pushes_what_stands_there()
    {
        SceneObject crate = null!;
        using var play = Play.Scene<DevicesSample>(() =>
        {
            crate = Scenery.Crate(new(W - 0.6f, 0, Z + 1.2f), size: 0.6f);
            // The body lets the leaf push the crate, which stands in the path of a swing towards
            // positive Z.
            crate.Add(new Body { Mass = 10 });
        });
        play.Seconds(0.5f);
        var door = play.Find<doorSystem>("Two-way Door");
        var leaf = door.doorsInfo[0].doorMesh.Transform;
        // The corner of the leaf farthest from its hinge along its width, which shows the
        // direction of the swing better than the hinge itself.
        Vec3 FarEdge() => leaf.PointToWorld(new(Doors.LeafSize.X, 1, 0));

        play.Teleport(new(W, 0, Z - 2.5f));
        play.Until(door.isDoorOpened);
        Assert.True(FarEdge().Z > Z + 1.9f, $"it swung to {FarEdge()}");
        // From its start at W - 0.6 and Z + 1.2 the crate must have gone at least 0.5 sideways or
        // 0.9 onwards.
        Assert.True(
            crate.Transform.Position.X < W - 1.1f || crate.Transform.Position.Z > Z + 2.1f,
            $"{crate.Transform.Position}"
        );

        play.Teleport(new(W, 0, 0));
        play.Until(door.isDoorClosed);
        // Coming from the other side, facing the door, must send the same leaf towards negative Z.
        play.Teleport(new(W + 0.5f, 0, Z + 2.5f), yaw: 180);
        play.Until(door.isDoorOpened);
        Assert.True(FarEdge().Z < Z - 1.9f, $"it swung to {FarEdge()}");
    }

    [Fact]
    public void A_button_door_keeps_to_its_lock_and_toggles_only_when_still()
    {
        doorSystem door = null!;
        var heard = new List<string>();
        using var play = Play.Stage(_ =>
        {
            door = Doors.Sliding("Gate", new(0, 0, 10));
            (door.doorTypeInfo, door.locked) = (doorSystem.doorType.button, true);
            (door.useEventOnLockDoor, door.useEventOnUnlockDoor, door.useEventOnDoorFound) = (true, true, true);
            door.eventOnLockDoor.Listen(() => heard.Add("locked"));
            door.evenOnUnlockDoor.Listen(() => heard.Add("unlocked"));
            door.eventOnLockedDoorFound.Listen(() => heard.Add("found locked"));
            door.eventOnUnlockedDoorFound.Listen(() => heard.Add("found unlocked"));
        });

        door.changeDoorsStateByButton();
        play.Teleport(new(0, 0, 9));
        // Going away and coming back does not announce the locked door a second time: the list at
        // the end holds a single "found locked".
        play.Teleport(new(0, 0, 0));
        play.Teleport(new(0, 0, 9));
        Assert.True(door.isDoorClosed());

        // Unlocking opens it, and a press while it moves is ignored.
        door.unlockDoor();
        play.Frames(2);
        Assert.True(door.isDoorOpening());
        door.changeDoorsStateByButton();
        play.Until(door.isDoorOpened);
        // Locking an open door also shuts it, so the lock is already set while the leaf is still
        // moving.
        door.lockDoor();
        play.Frames(2);
        Assert.True(door.isDoorClosing() && door.locked);
        play.Until(door.isDoorClosed);
        door.unlockDoor();
        play.Until(door.isDoorOpened);
        // On a door that is open and not locked this call shuts it and still raises the event,
        // which is why the list ends with "unlocked" twice.
        door.unlockDoor();
        play.Until(door.isDoorClosed);
        Assert.Equal(["found locked", "unlocked", "locked", "unlocked", "unlocked"], heard);
    }

    [Fact]
    public void A_shot_opens_a_shoot_door_and_keeps_it_open_for_longer()
    {
        doorSystem door = null!;
        SceneObject bullet = null!;
        using var play = Play.Stage(_ =>
        {
            door = Doors.Sliding("Hatch", new(0, 0, 10));
            (door.doorTypeInfo, door.closeAfterTime, door.timeToClose) = (doorSystem.doorType.shoot, true, 1);
            bullet = Projectiles.Bullet;
        });

        // An object that is no projectile leaves the door alone.
        door.doorsShooted(new SceneObject("Pebble"));
        play.Frames();
        Assert.True(door.isDoorClosed());
        door.doorsShooted(bullet);
        play.Until(door.isDoorOpened);
        play.Seconds(0.8f);
        // The second hit restarts the one-second count. It comes 0.8 seconds after opening, so at
        // 1.6 the door is still open where the first count would have ended at 1, and about 0.2
        // seconds remain.
        door.doorsShooted(bullet);
        play.Seconds(0.8f);
        Assert.True(door.isDoorOpened());
        Assert.InRange(play.Until(door.isDoorClosing), 0.1f, 0.3f);
    }

    [Fact]
    public void A_hologram_panel_fades_opens_its_door_after_the_delay_and_returns_once_it_has_shut()
    {
        using var play = Play.Scene<DevicesSample>();
        play.Seconds(0.3f);
        var panel = play.Find<hologramDoor>("Hologram Door");
        var (door, text) = (panel.doorManager, panel.hologramText[0]);
        Assert.Equal(("Unlocked", 1f), (text.Value, text.Color.A));

        play.Teleport(new(DevicesSample.HologramX, 0, Z - 2.5f));
        Assert.Equal("Open", text.Value);
        play.Press(Key.E);
        Assert.True(panel.hologramOccupied && door.isDoorClosed());
        // The panel is already occupied, so this second press must neither hurry the door nor set
        // off another opening.
        play.Press(Key.E);
        float opened = play.Until(door.isDoorOpening) + 0.04f;
        Assert.InRange(opened, 0.45f, 0.6f);

        // A quarter second at three a second takes three quarters of the light away.
        Assert.InRange(text.Color.A, 0.2f, 0.3f);
        Assert.All(panel.hologramParts, part => Assert.InRange(part.Color.A, 0.2f, 0.3f));

        play.Until(door.isDoorOpened);
        play.Teleport(new(DevicesSample.HologramX, 0, 0));
        play.Until(door.isDoorClosed);
        // The light comes back only after the door has shut, and the text returns to full strength
        // within a second.
        play.Until(() => text.Color.A == 1, seconds: 1);
        Assert.Equal(("Unlocked", false), (text.Value, panel.openingDoor));
        Assert.Equal(panel.originalImageColors, panel.otherHologramParts.ConvertAll(static part => part.Color));
    }

    [Fact]
    public void A_heavy_door_turns_on_its_hinge_as_the_hero_grabs_it_and_pulls_and_no_further_than_a_quarter()
    {
        using var play = Play.Scene<DevicesSample>();
        play.Seconds(0.3f);
        var door = play.Find<movableDoor>("Heavy Door");
        var leaf = door.Transform;
        play.Teleport(new(DevicesSample.GrabbedX, 0, Z - 4));
        play.Press(Key.Alpha1);
        play.Seconds(1);
        play.Hold(Key.Mouse1);
        play.Seconds(0.6f);
        // Aims at a point 1.2 along the leaf from its origin, so that the grab takes hold away
        // from the hinge.
        play.AimAt(leaf.PointToWorld(new(1.2f, 1.2f, 0)));
        play.Frames(3);
        play.Press(Key.F);
        play.Seconds(0.3f);
        Assert.Equal(door.Object, play.Hero.Require<Tavrin.Melee.grabObjects>().objectHeld);

        var shut = leaf.LocalEulerAngles.Y;
        // The pushes add up to 1800, and the checks below want a swing of more than 30 degrees
        // that still stops at about a quarter turn.
        for (int i = 0; i < 60; i++)
            play.MoveMouse(0, 30);
        // Angles wrap at 360, so a swing to the negative side that reads as 300 has to count as
        // -60 before its size is compared.
        float swung = Maths.WrapAngle(leaf.LocalEulerAngles.Y - shut);
        Assert.True(MathF.Abs(swung) > 30, $"it turned {swung}");
        Assert.True(MathF.Abs(swung) < 91, $"it turned {swung}");
    }
}
