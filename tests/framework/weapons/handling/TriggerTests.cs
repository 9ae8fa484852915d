/*
 * Checks when a trigger fires and when it does not: held, tapped, in bursts, with a pair, during a
 * reload, at a wall or with a friend in the sights. Nearly all tests open the sample range with
 * the rifle ready, hold or press buttons for a measured time, and count the cartridges gone from
 * the magazine. Where a flag and not a shot is the point, they call the weapons manager directly
 * and read its state before or after the next frames. Buttons stay down until a test releases
 * them, so what a check sees often depends on a hold begun several steps earlier.
 */
using Tavrin.Health;

namespace Tavrin.Tests.WeaponHandling;

public class TriggerTests
{
    [Fact]
    public void Held_fire_starts_with_the_next_step_and_an_animated_reload_ends_it()
    {
        using var play = OnTheRange.Open();
        var dummy = play.Find<health>("Near Dummy");
        play.RaiseAt("Near Dummy");

        play.Arms.inputHoldOrReleaseShootWeapon(true);
        // The call only notes that fire is held. The shot comes with a later step, which is why
        // the magazine is still full here and shows 29 two frames on.
        Assert.Equal(30, play.Loaded);
        play.Hold(Key.Mouse0);
        play.Frames(2);
        Assert.True(play.Shows("29/90"));
        play.Until(() => dummy.healthAmount < dummy.maxHealthAmount, 0.1f);

        play.Until(() => play.Arms.reloadingWithAnimationActive);
        play.Seconds(2.5f);
        // All 30 cartridges are gone and replaced from the reserve, 90 - 30 = 60. The button is
        // still down, so a count that stays at 30 shows that the reload ended the fire.
        Assert.True(play.Shows("30/60"));
        OnTheRange.AssertOnGrips(play.Held.thirdPersonWeaponInfo);
        play.Release(Key.Mouse0);
        play.Frames();
        Assert.True(play.ShotsIn(0.3f) > 1);
    }

    [Fact]
    public void An_aim_released_during_a_reload_ends_after_it()
    {
        using var play = OnTheRange.Open();
        play.RaiseAt("Near Dummy");
        play.ShotsIn(0.2f);
        // The reload is given 0.3 seconds to get under way, so that the release of the aim falls
        // into it.
        play.Press(Key.R, 0.3f);
        play.Release(Key.Mouse1);
        play.Until(() => !play.Arms.isAimingWeapons(), 2.5f);
    }

    /// <summary>
    /// A press of a lowered weapon raises it and fires as soon as it is up, however soon the button is let go: a single
    /// shot or a burst for each press, however long held, and automatic fire for as long as it is held.
    /// </summary>
    [Theory]
    [InlineData(false, false, 1f, 1)]
    [InlineData(true, true, 1f, 3)]
    [InlineData(true, false, 1f, 7)]
    [InlineData(false, false, 0.02f, 1)]
    [InlineData(true, false, 0.02f, 1)]
    public void An_unaimed_press_raises_the_weapon_and_fires_once_it_is_up(
        bool automatic,
        bool burst,
        float seconds,
        int atLeast
    )
    {
        using var play = OnTheRange.Open();
        var settings = play.Held.weaponSystemManager.weaponSettings;
        (settings.automatic, settings.useBurst, settings.burstAmount) = (automatic, burst, 3);

        play.Press(Key.Mouse0, seconds);
        play.Seconds(0.3f);
        // Automatic fire held for a second may use any number from atLeast up to the whole
        // magazine. In the other cases both bounds are equal: one shot or one burst of 3, even
        // after a full second, and one shot for a short tap of an automatic.
        Assert.InRange(30 - play.Loaded, atLeast, automatic && !burst && seconds > 0.5f ? 30 : atLeast);

        // A tap leaves the weapon up for a moment, and a press then fires one shot or one burst.
        if (seconds > 0.5f)
            return;
        play.Press(Key.Mouse0, 0.02f);
        play.Seconds(0.5f);
        // Burst is off in both tap cases, so the tap and this press together make 1 + 1 = 2.
        Assert.Equal(atLeast + (settings.useBurst ? 3 : 1), 30 - play.Loaded);
    }

    [Fact]
    public void A_release_through_a_closed_fire_gate_is_not_heard_and_the_loop_stops_at_its_next_step()
    {
        using var play = OnTheRange.Open();
        var arms = play.Arms;
        play.Hold(Key.Mouse0);
        play.Frames(2);
        Assert.True(arms.holdShootActive && arms.usingFreeFireMode);

        arms.fireWeaponsInputActive = false;
        arms.inputHoldOrReleaseShootWeapon(false);
        // With the gate closed the release goes unheard and both flags stay up. The firing loop
        // has to find the closed gate by itself, which it does within two frames.
        Assert.True(arms.holdShootActive && arms.usingFreeFireMode);
        play.Frames(2);
        Assert.False(arms.holdShootActive);
    }

    [Fact]
    public void A_closed_gate_in_either_hands_step_stops_both_hands_of_a_pair()
    {
        using var play = OnTheRange.Open();
        var arms = play.Arms;
        play.ChangeTo(Key.Alpha7);
        play.Seconds(0.3f);
        play.Hold(Key.Mouse0, Key.Mouse1);
        play.Frames(2);
        Assert.True(arms.holdRightShootActive && arms.holdLeftShootActive);

        arms.shootWeaponEnabled = false;
        // Only the right hand's step is run, and it has to clear the left hand's flag as well.
        arms.inputHoldShootRightWeapon();
        Assert.False(arms.holdRightShootActive || arms.holdLeftShootActive);
    }

    [Fact]
    public void A_free_fire_aim_ends_after_the_last_shot_unless_the_aim_button_takes_it_over()
    {
        using var play = OnTheRange.Open();
        play.ShotsIn(0.5f);
        float lastShot = play.Arms.lastTimeFired;
        Assert.Equal("Third Person", play.HeroCamera.currentStateName);
        play.Until(() => !play.Arms.isAimingWeapons());
        // The delay is measured from the last shot and not from the release of the button: the
        // weapon goes down about 0.85 seconds later. Until then the camera keeps its normal state.
        Assert.Equal(0.85f, Time.Now - lastShot, 0.04f);

        play.ShotsIn(0.5f);
        // The aim button goes down within that delay. Two seconds later the delay is long over, so
        // an aim that still stands now belongs to the button, and the camera has changed to the
        // aiming state.
        play.Hold(Key.Mouse1);
        play.Seconds(2);
        Assert.True(play.Arms.isAimingWeapons() && !play.Arms.isUsingFreeFireMode());
        Assert.Equal("Aim Right", play.HeroCamera.currentStateName);
    }

    [Fact]
    public void At_a_wall_the_weapon_pulls_back_and_holds_fire()
    {
        using var play = OnTheRange.Open();
        var (arms, info) = (play.Arms, play.Held.thirdPersonWeaponInfo);
        play.Teleport(new(-9, 0, 0), yaw: -90);
        play.Hold(Key.Mouse1, Key.W);
        play.Until(() => play.Held.surfaceDetected);
        // Accepts an X from -11.35 to -11.21, so the hero must have stopped within a narrow band.
        Assert.InRange(info.surfaceCollisionRayPosition.Position.X + 11.75f, 0.4f, 0.54f);
        play.Release(Key.W);

        // The aim is still held, so it is the wall that keeps the weapon from firing. Walking back
        // for 0.8 seconds restores the pose, the cursor and the fire.
        Assert.Equal(0, play.ShotsIn(0.6f));
        Assert.True(play.Held.IsAt(info.surfaceCollisionPosition));
        Assert.Equal((true, false), (arms.weaponCursorUnableToShoot.Active, arms.weaponCursorRegular.Active));

        play.Press(Key.S, 0.8f);
        Assert.True(play.Held.IsAt(info.aimPosition));
        Assert.Equal((false, true), (arms.weaponCursorUnableToShoot.Active, arms.weaponCursorRegular.Active));
        Assert.True(play.ShotsIn(0.2f) > 0);
    }

    [Fact]
    public void A_friend_under_the_crosshair_blocks_fire_only_while_aimed_at()
    {
        using var play = OnTheRange.Open();
        play.RaiseAt("Friend");
        play.Seconds(0.3f);
        Assert.Equal(0, play.ShotsIn(0.3f));
        Assert.True(play.Arms.carryWeaponInLowerPositionActive);

        play.Release(Key.Mouse1);
        play.Seconds(0.3f);
        // The lowered pose has to end with the aim, without the hero turning away from the friend
        // first.
        Assert.False(play.Arms.carryWeaponInLowerPositionActive);
        play.AimAt(new(0, 1, 30));
        Assert.True(play.ShotsIn(0.4f) > 0);
    }

    [Fact]
    public void Changing_from_a_weapon_that_holds_fire_to_one_that_does_not_lets_the_new_one_fire()
    {
        using var play = OnTheRange.Open();
        play.ChangeTo(Key.V);
        play.AimAt(play.Find("Friend").Transform.Position + Vec3.Up * 1.2f);
        play.Seconds(0.3f);
        // In first person, looking at the friend is enough, without the aim button. The change of
        // weapon below must not hand this block on to the pistol.
        Assert.True(play.Arms.carryWeaponInLowerPositionActive && !play.Arms.shootWeaponEnabled);

        play.ChangeTo(Key.Alpha1);
        play.Seconds(0.3f);

        Assert.Equal("Pistol", play.Held.getWeaponName());
        Assert.False(play.Arms.carryWeaponInLowerPositionActive);
        Assert.Equal(1, play.ShotsIn(0.05f));
    }

    [Fact]
    public void An_action_with_empty_hands_puts_a_pair_away_and_it_comes_back_afterwards()
    {
        using var play = Play.Stage(hero =>
        {
            hero.ArmWithPistols(key: 7);
            hero.AddAction("Pose", ChoreClips.Sit, seconds: 1).WithEmptyHands();
        });
        var arms = play.Arms;
        play.UntilReady();
        Assert.True(arms.usingDualWeapon);
        // Kept in the order right, left, so the comparison at the end also fails if the two come
        // back in swapped hands.
        var pair = (arms.currentRightIKWeapon, arms.currentLeftIkWeapon);

        play.Hero.activateCustomAction("Pose");
        // The pair is still drawn when the action starts, so its leaving is awaited first.
        // Otherwise the wait for readiness could be met by a pair that was never put away.
        play.Until(() => !arms.isUsingWeapons() && !arms.weaponsAreMoving(), 2);
        play.Until(() => !play.Hero.actionActive, 5);
        play.UntilReady();

        Assert.True(arms.usingDualWeapon);
        Assert.Equal(pair, (arms.currentRightIKWeapon, arms.currentLeftIkWeapon));
        OnTheRange.AssertOnGrips(arms.currentLeftIkWeapon.thirdPersonWeaponInfo.Side(false));
    }

    [Fact]
    public void Auto_shoot_fires_at_a_tagged_target_and_lets_go_when_the_aim_slides_onto_a_wall()
    {
        using var play = OnTheRange.Open();
        var settings = play.Held.weaponSystemManager.weaponSettings;
        (settings.autoShootOnTag, settings.maxDistanceToRaycast, settings.layerToAutoShoot) = (
            true,
            60,
            GameLayers.Targets
        );
        // The assignment sets the dummy's tag and yields the same text for the list, so the two
        // cannot differ.
        settings.autoShootTagList = [play.Find("Near Dummy").Tag = "enemy"];

        play.RaiseAt("Near Dummy");
        play.Seconds(0.1f);
        Assert.True(play.Arms.isCharacterShooting() && play.Loaded < 30);
        // The aim button is still down, so only the change of target can end the shooting.
        play.AimAt(new(8, 3, 30));
        Assert.False(play.Arms.isCharacterShooting());
    }

    [Fact]
    public void Each_weapon_of_a_pair_has_its_own_button_and_text()
    {
        using var play = OnTheRange.Open();
        var arms = play.Arms;
        play.ChangeTo(Key.Alpha7);
        play.Seconds(0.3f);
        OnTheRange.AssertOnGrips(arms.currentRightIKWeapon.thirdPersonWeaponInfo.Side(true));
        OnTheRange.AssertOnGrips(arms.currentLeftIkWeapon.thirdPersonWeaponInfo.Side(false));

        // The first press raises the pair and fires as soon as it is up.
        foreach (var button in (Key[])[Key.Mouse0, Key.Mouse0, Key.Mouse1, Key.Mouse1])
            play.Press(button, 0.35f);
        // Two presses on each button leave 10 in each gun. A button that fired both would take the
        // counts lower.
        Assert.Equal(("10/72", "10/72"), (arms.currentRightWeaponAmmoText.Value, arms.currentLeftWeaponAmmoText.Value));

        arms.checkIfKeepSingleOrDualWeapon();
        play.UntilHolstered();
        arms.checkIfDrawSingleOrDualWeapon();
        play.UntilReady();
        Assert.True(arms.usingDualWeapon);

        play.ChangeTo(Key.V);
        // In first person a pair does not aim, and the call must not break it up either.
        arms.inputAimWeapon();
        Assert.True(arms.usingDualWeapon && !arms.isAimingWeapons());
        play.ChangeTo(Key.V);

        // Leaves the left pistol as the only weapon carried, and its count of 10/72 must survive
        // the change.
        play.ChangeTo(Key.Keypad0);
        Assert.Equal(
            ["Left Pistol"],
            arms.weaponsList.Where(weapon => weapon.carrying).Select(weapon => weapon.getWeaponName())
        );
        Assert.True(play.Shows("10/72"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_strike_hurts_what_stands_in_reach_but_not_during_a_reload(bool firstPerson)
    {
        using var play = OnTheRange.Open();
        var dummy = play.Find<health>("Near Dummy");
        if (firstPerson)
            play.ChangeTo(Key.V);
        play.Teleport(new(0, 0, 7.7f));
        // Leaves the reload something to do, so that 30 below proves that the strike did not
        // interrupt it.
        play.Held.weaponSystemManager.weaponSettings.clipSize = 5;

        play.Press(Key.R, 0.2f);
        // Comes 0.2 seconds into the reload and must do no harm. The same key, pressed once the
        // weapon is ready, takes 35 to 70 points of health.
        play.Press(Key.Q, 2);
        play.UntilReady();
        Assert.Equal((30, dummy.maxHealthAmount), (play.Loaded, dummy.healthAmount));

        play.Press(Key.Q, 1);
        Assert.InRange(dummy.maxHealthAmount - dummy.healthAmount, 35, 70);
    }
}
