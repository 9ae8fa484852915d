/*
 * Works the weapon wheel by mouse, Tab and touch, and checks when it is open and which weapon the
 * hero ends up holding. Stage arms a hero with five guns, lets a test adjust the wheel's manager
 * and returns once the play is ready. Toward turns a slot into a pointer position, and
 * UntilHolding waits for the change that pointing there sets off.
 */
using Tavrin.Weapons;

namespace Tavrin.Tests.WeaponHandling;

public class WheelTests
{
    static Play Stage(
        Action<weaponListManager>? adjust = null,
        Func<ApplicationOptions, ApplicationOptions>? options = null
    )
    {
        Firearm[] guns = [Firearms.Rifle, Firearms.Pistol, Firearms.Shotgun, Firearms.Launcher, Firearms.SniperRifle];
        var play = Play.Scene(
            () =>
            {
                new SceneObject("Floor", localPosition: Vec3.Down).Solid(new(400, 1, 400));
                var hero = HeroTemplate.Build().Arm(guns.Select((gun, i) => gun with { Key = i + 1 }));
                // Runs before Managers.Build, so a test's settings are in place when the managers
                // are built.
                adjust?.Invoke(hero.Part<weaponListManager>());
                Managers.Build();
            },
            options
        );
        play.UntilReady();
        return play;
    }

    static weaponListManager Wheel(Play play) => play.Find<weaponListManager>();

    /// <summary>A change goes through a holster and a draw, which take a while.</summary>
    static void UntilHolding(Play play, string weapon) =>
        play.Until(() =>
            play.Arms.currentWeaponName == weapon
            && play.Arms.isUsingWeapons()
            && !play.Arms.weaponsAreMoving()
            && !play.Arms.currentWeaponIsMoving()
        );

    static Vec2 Middle => Screen.Size / 2;

    /// <summary>Puts the pointer this far from the middle of the screen, toward a slot's angle.</summary>
    static Vec2 Toward(weaponListManager.weaponSlotInfo slot, float pixels)
    {
        // The way runs from the slot's own position to its icon, so it follows the slot's turn on
        // the wheel. A direction of (0.6, 0.8) at 200 pixels gives an offset of (120, 160); other
        // results are rounded to whole pixels.
        var way = slot.weaponIcon.Transform.Position - slot.slot.Transform.Position;
        var offset = new Vec2(way.X, way.Y).Normalized * pixels;
        return Middle + new Vec2(MathF.Round(offset.X), MathF.Round(offset.Y));
    }

    [Fact]
    public void Five_weapons_fill_five_slots_evenly_and_time_slows_while_the_wheel_is_open()
    {
        using var play = Stage();
        // With the pointer in the middle no slot is pointed at, so the rifle is still held when
        // the wheel closes.
        play.Devices.MoveMouseTo(Middle);
        play.Hold(Key.Tab);
        play.Frames(2);

        var wheel = Wheel(play);
        Assert.True(wheel.selectingWeapon && wheel.completeWeaponsWheel.ActiveInHierarchy);
        var shown = wheel.weaponSlotInfoList.FindAll(slot => slot.slot.Active);
        Assert.Equal(["Rifle", "Pistol", "Shotgun", "Launcher", "Sniper Rifle"], shown.Select(slot => slot.Name));
        // Five slots share 360 degrees, so each is turned 72 further than the last: the fourth is
        // at 3 * 72 = 216.
        Assert.Equal([0f, 72, 144, 216, 288], shown.Select(slot => MathF.Round(slot.slot.Transform.EulerAngles.Z)));
        Assert.Equal(0.2f, Time.Scale, 3);

        play.Release(Key.Tab);
        play.Frames(2);
        Assert.False(wheel.selectingWeapon || wheel.completeWeaponsWheel.ActiveInHierarchy);
        Assert.Equal(1, Time.Scale);
        Assert.Equal("Rifle", play.Arms.currentWeaponName);
    }

    [Fact]
    public void A_small_move_points_at_nothing_and_pointing_chooses_live()
    {
        using var play = Stage(wheel => wheel.slowDownTimeWhenMenuActive = false);
        play.Devices.MoveMouseTo(Middle);
        play.Hold(Key.Tab);
        play.Frames(2);
        var wheel = Wheel(play);
        var shotgun = wheel.weaponSlotInfoList[2];

        // Ten pixels toward the slot are too few to point at it, while 200 the same way, further
        // down, are enough.
        play.Devices.MoveMouseTo(Toward(shotgun, 10));
        play.Frames(3);
        Assert.Null(wheel.closestSlot);
        Assert.False(wheel.slotArrow.Object.Active);
        Assert.Equal("Rifle", play.Arms.currentWeaponName);

        play.Devices.MoveMouseTo(Toward(shotgun, 200));
        play.Frames(3);
        Assert.Same(shotgun, wheel.closestSlot);
        UntilHolding(play, "Shotgun");

        // Tab is still held, so the second choice is made from the same open wheel.
        play.Devices.MoveMouseTo(Toward(wheel.weaponSlotInfoList[4], 200));
        UntilHolding(play, "Sniper Rifle");
        Assert.True(wheel.selectingWeapon);
        play.Release(Key.Tab);
    }

    [Fact]
    public void With_choosing_on_close_only_the_last_slot_pointed_at_counts()
    {
        using var play = Stage(wheel => wheel.selectWeaponOnMenuClose = true);
        play.Devices.MoveMouseTo(Middle);
        play.Hold(Key.Tab);
        play.Frames(2);
        var wheel = Wheel(play);
        // These are the shotgun, the launcher and the pistol. The rifle must stay in hand through
        // all three, and the pistol, pointed at last, is drawn after Tab is let go.
        foreach (int slot in (int[])[2, 3, 1])
        {
            play.Devices.MoveMouseTo(Toward(wheel.weaponSlotInfoList[slot], 200));
            play.Frames(3);
            Assert.Equal("Rifle", play.Arms.currentWeaponName);
        }
        play.Release(Key.Tab);
        UntilHolding(play, "Pistol");
    }

    /// <summary>
    /// The two times lie a tenth of a second either side of the one second a hold must last.
    /// </summary>
    [Theory]
    [InlineData(0.9f, false)]
    [InlineData(1.1f, true)]
    public void A_finger_held_on_the_weapon_panel_opens_the_wheel_after_a_second(float seconds, bool opens)
    {
        using var play = Stage(options: o => o with { Platform = Platform.Touch });
        var panel = play.PointOf(play.Arms.weaponsHUD);
        play.Devices.SetTouch(0, panel);
        play.Seconds(seconds);
        Assert.Equal(opens, Wheel(play).selectingWeapon);

        // Lifting the finger shuts the wheel where it had opened; after the short hold it must
        // simply stay shut.
        play.Devices.LiftTouch(0);
        play.Frames(2);
        Assert.False(Wheel(play).selectingWeapon);
    }
}
