/*
 * Drives the hero's powers through simulated keys, mouse and touch, then reads the chosen power,
 * the energy and the wheel's state from the running scene. Each test opens its own play and
 * disposes of it at the end. Six of them start from InPowersMode, which returns once the powers
 * mode is current; the level 9 test and the touch test bring up the mode themselves. Tests that
 * check what a shot does after several frames turn regeneration off or hold the view in place, so
 * that nothing but the action under test moves the numbers.
 */
using Tavrin.Abilities;
using Tavrin.AI;
using Tavrin.Characters;
using Tavrin.Progression;
using Tavrin.Weapons;

namespace Tavrin.Tests.Abilities;

public class PowersTests
{
    /// <summary>
    /// Reads the energy from the hero's stats, which is a different place from the amount that
    /// otherPowers reports; the shot test compares the two to show that they stay in step.
    /// </summary>
    static float Energy(Play play) => play.Find<playerStatsSystem>().getStatValue(AbilitiesBuilder.EnergyStat);

    /// <summary>The powers sample with the hero in powers mode, a frame after the mode key.</summary>
    static Play InPowersMode()
    {
        // The play is handed to the caller undisposed, so each caller has to hold it in a using
        // declaration.
        var play = Play.Scene<PowersSample>();
        play.Seconds(0.3f);
        var states = play.Find<playerStatesManager>();
        // Pressing until the name matches keeps the helper independent of how many modes come
        // before this one.
        while (states.currentPlayersModeName != PowersBuilder.Mode)
            play.Press(Key.H);
        play.Frames(2);
        return play;
    }

    /// <summary>
    /// On the station, where the hero carries firearms on the quick-access bar, the brackets also step along the bar,
    /// whose step would draw a firearm and leave the mode.
    /// </summary>
    [Fact]
    public void The_bracket_keys_step_through_the_powers_and_keep_the_powers_mode()
    {
        using var play = Play.Level(9);
        var (powers, states) = (play.Find<otherPowers>(), play.Find<playerStatesManager>());
        // InPowersMode opens the sample scene, so the same climb through the modes is repeated
        // here for the level, with 0.6 s after each press.
        while (states.currentPlayersModeName != PowersBuilder.Mode)
        {
            play.Press(Key.H);
            play.Seconds(0.6f);
        }
        string first = powers.currentPower.Name;
        // The order matters: the right bracket must leave the first power, and the left bracket
        // must then come back to it. Starting with the left one would turn both expected values
        // round.
        foreach (var (key, expected) in ((Key, bool)[])[(Key.RightBracket, false), (Key.LeftBracket, true)])
        {
            play.Press(key);
            // The half second gives a firearm time to be drawn, so that the mode check below would
            // notice it.
            play.Seconds(0.5f);
            Assert.Equal(expected, powers.currentPower.Name == first);
            Assert.Equal(PowersBuilder.Mode, states.currentPlayersModeName);
        }
    }

    /// <summary>The ability wheel, held open, stands where the flash of a new power is drawn.</summary>
    [Fact]
    public void A_wheel_held_open_ends_the_flash_of_a_new_power()
    {
        using var play = InPowersMode();
        var flash = play.Find<otherPowers>().shootsettings.selectedPowerIcon.Object;
        play.Press(Key.RightBracket);
        play.Frames(2);
        // The flash has to be seen on first. Without this check the later ones would also pass if
        // it had never appeared.
        Assert.True(flash.ActiveInHierarchy);

        play.Hold(Controls.AbilityWheel.Key);
        play.Seconds(0.5f);
        Assert.True(play.Find("Ability Wheel").ActiveInHierarchy);
        Assert.False(flash.ActiveInHierarchy);
        play.Release(Controls.AbilityWheel.Key);
        play.Seconds(0.5f);
        // Checked again once the wheel is closed, because a flash that was merely covered by the
        // wheel would come back here.
        Assert.False(flash.ActiveInHierarchy);
    }

    [Fact]
    public void A_shot_without_aiming_raises_the_hand_spends_its_energy_and_lets_the_aim_go_after_its_time()
    {
        using var play = InPowersMode();
        var powers = play.Find<otherPowers>();
        Assert.True(powers.powersModeActive);
        // Taking away whatever lies above 50 leaves exactly 50, whatever the pool held before, as
        // long as it held at least that much. At 10 a shot that is enough for five shots: one held
        // below, then four pressed.
        powers.removeEnergy(powers.getCurrentEnergyAmount() - 50);
        // Must be off before the first shot, or the energy would creep up between frames and the
        // exact comparisons with 40 and 0 would fail.
        powers.regeneratePower = false;
        var bolt = powers.currentPower;
        Assert.Equal(("Energy Bolt", 10f), (bolt.Name, bolt.amountPowerNeeded));

        var target = new Vec3(0, 1.2f, 20);
        play.AimAt(target);
        play.Hold(Key.Mouse0);
        play.Frames();
        Assert.True(powers.aimingInThirdPerson);
        Assert.Equal(40f, powers.getCurrentEnergyAmount());
        // One shot has taken 50 to 40, and the same figure has to reach the stat and the bar on
        // the screen as well as the powers themselves.
        Assert.Equal((40f, 40f), (Energy(play), powers.settings.powerBar.Value));
        var shot = powers.currentProjectile;
        // The null test comes first so that a shot that was never made fails the assertion instead
        // of throwing. The 1.5 m leaves room for the distance flown since the shot left the hand.
        Assert.True(
            shot != null && Vec3.Distance(shot.Transform.Position, powers.shootsettings.shootZone.Position) < 1.5f
        );
        play.Release(Key.Mouse0);

        // The aim that the shot raised ends 0.85 s after it, not after the release.
        float fired = powers.lastTimeFired;
        // Measured from the shot's own time stamp. The upper bound lies a tenth of a second above
        // 0.85 because the end is noticed on a frame, not at the exact moment.
        play.Until(() => !powers.aimingInThirdPerson, seconds: 3);
        Assert.InRange(Time.Now - fired, 0.84f, 0.95f);

        // Four more shots at 10 each use up the remaining 40.
        for (int shots = 0; shots < 4; shots++)
        {
            play.Press(Key.Mouse0);
            play.Seconds(0.25f);
        }
        Assert.Equal(0f, powers.getCurrentEnergyAmount(), 3);
        // Remembered so that the press on an empty pool can be shown to make no new projectile,
        // besides leaving the energy at zero rather than below it.
        var last = powers.currentProjectile;
        play.Press(Key.Mouse0);
        Assert.Equal(0f, powers.getCurrentEnergyAmount(), 3);
        Assert.Equal(last, powers.currentProjectile);
    }

    [Fact]
    public void A_burst_fires_exactly_three_and_a_homing_volley_spends_twice()
    {
        using var play = InPowersMode();
        var powers = play.Find<otherPowers>();
        powers.regeneratePower = false;
        powers.setCurrentPowerByName("Burst");
        play.AimAt(new Vec3(0, 1.2f, 30));
        // The callback sees the same projectile on many frames, and the set keeps it once, so the
        // count is that of different projectiles. A null reading would count as a member too.
        var fired = new HashSet<SceneObject>();
        play.Press(Key.Mouse0);
        play.Seconds(1, () => fired.Add(powers.currentProjectile));
        Assert.Equal(3, fired.Count);
        // The burst must have ended by itself within the second; otherwise three might only be the
        // count so far.
        Assert.False(powers.shootingBurst);
    }

    /// <summary>
    /// Slots are indexed from 0 while number keys start at 1, so index 1 belongs to key 2 and index
    /// 4 to key 5. The drag therefore moves Slow from key 2 to key 5, where Brainwash was.
    /// </summary>
    [Fact]
    public void Dragging_a_power_onto_an_occupied_slot_takes_the_other_off_and_leaves_its_own_slot_empty()
    {
        using var play = InPowersMode();
        var powers = play.Find<otherPowers>();
        var wheel = play.Find<powersListManager>();
        var slow = powers.shootsettings.powersList.Find(p => p.Name == "Slow")!;
        var hole = powers.shootsettings.powersList.Find(p => p.Name == "Black Hole")!;
        var brainwash = powers.shootsettings.powersList.Find(p => p.Name == "Brainwash")!;
        // Fixes the starting layout, since the slot indexes used below depend on it.
        Assert.Equal((2, 4, 5), (slow.numberKey, hole.numberKey, brainwash.numberKey));

        play.Press(Key.KeypadDivide);
        Assert.True(wheel.editingPowers);
        play.Frames(2);
        play.Drag(
            play.PointOf(wheel.powerSlotInfoList[1].powerIconSlot),
            play.PointOf(wheel.powerSlotInfoList[4].powerIconSlot)
        );
        play.Frames(2);
        Assert.False(wheel.powerSlotInfoList[1].slotWithPowerAssigned);
        Assert.Equal("Slow", wheel.powerSlotInfoList[4].Name);
        // The power that was pushed out gets -1, meaning no key; it does not swap into the slot
        // that Slow left.
        Assert.Equal((5, -1), (slow.numberKey, brainwash.numberKey));
        play.Press(Key.KeypadDivide);
        Assert.False(wheel.editingPowers);

        // The moved power answers to its new key, and stepping along the wheel skips the empty slot.
        play.Press(Key.Alpha5);
        Assert.Equal("Slow", powers.currentPowerName);
        // Key 2 used to hold Slow and is now empty, so a single step from Energy Bolt has to land
        // on Push.
        powers.setCurrentPowerByName("Energy Bolt");
        play.Press(Key.RightBracket);
        Assert.Equal("Push", powers.currentPowerName);
    }

    /// <summary>
    /// On a touch screen a finger held on the chosen power's chip opens the wheel after its hold time; sliding it
    /// towards a slot and lifting it there chooses that slot's power and closes the wheel. A double tap edits.
    /// </summary>
    [Fact]
    public void A_finger_held_on_the_powers_chip_opens_the_wheel_and_chooses_where_it_is_lifted_and_a_swipe_steps()
    {
        // The platform has to be set before the scene opens, so InPowersMode cannot be used and
        // its steps are repeated here.
        using var play = Play.Scene<PowersSample>(options: options => options with { Platform = Platform.Touch });
        play.Seconds(0.3f);
        var states = play.Find<playerStatesManager>();
        while (states.currentPlayersModeName != PowersBuilder.Mode)
            play.Press(Key.H);
        play.Frames(2);
        var powers = play.Find<otherPowers>();
        var wheel = play.Find<powersListManager>();
        Assert.Equal("Energy Bolt", powers.currentPowerName);

        var chip = play.PointOf(powers.shootsettings.selectedPowerHud);
        // The finger stays down until LiftTouch. At 0.4 s nothing may have opened, and at 0.9 s
        // the wheel must be open, which places the hold time between the two.
        play.Devices.SetTouch(0, chip);
        play.Seconds(0.4f);
        // A lone touch in the first moments of play is not taken for a double tap.
        Assert.False(wheel.editingPowers);
        Assert.False(wheel.selectingPower);
        play.Seconds(0.5f);
        Assert.True(wheel.selectingPower);

        var slow = wheel.powerSlotInfoList.Find(s => s.Name == "Slow")!;
        var onto = play.PointOf(slow.powerIconSlot);
        // Slides in eighths, from 0.125 of the way to exactly 1. The f in 8f matters: whole-number
        // division would leave the finger on the chip until the last step.
        for (int step = 1; step <= 8; step++)
        {
            play.Devices.SetTouch(0, Vec2.Lerp(chip, onto, step / 8f));
            play.Frames();
        }
        play.Frames(4);
        play.Devices.LiftTouch(0);
        play.Frames(2);
        Assert.False(wheel.selectingPower);
        Assert.Equal("Slow", powers.currentPowerName);

        // Two quick taps on the chip open the editing screen, and two more close it.
        play.Seconds(1);
        play.Tap(chip);
        Assert.False(wheel.editingPowers);
        play.Tap(chip);
        Assert.True(wheel.editingPowers);
        // The pause keeps the pairs apart. Without it the next tap could count as the second half
        // of a double tap with the one before.
        play.Seconds(1);
        play.Tap(chip);
        play.Tap(chip);
        Assert.False(wheel.editingPowers);

        // A quick swipe across the chip chooses the next power one way, and one the other way comes back.
        var before = powers.currentPowerName;
        // Five positions make one swipe: for -120 they are 0, -30, -60, -90 and -120 from the
        // chip. The first swipe must change the power and the opposite one must restore it.
        foreach (var (across, back) in ((float, bool)[])[(-120, false), (120, true)])
        {
            play.Seconds(1);
            for (int step = 0; step <= 4; step++)
            {
                play.Devices.SetTouch(0, chip + new Vec2(across * step / 4, 0));
                play.Frames();
            }
            play.Devices.LiftTouch(0);
            play.Frames(2);
            Assert.Equal(back, powers.currentPowerName == before);
            // A swipe also begins with a finger on the chip, so it must not be taken for a hold or
            // for a double tap.
            Assert.False(wheel.selectingPower || wheel.editingPowers);
        }
    }

    [Fact]
    public void A_push_moves_light_and_heavy_crates_alike_a_vehicle_by_a_fifth_and_knocks_a_dummy_down()
    {
        using var play = InPowersMode();
        var powers = play.Find<otherPowers>();
        powers.setCurrentPowerByName("Push");
        var light = play.Find("Light Crate").Get<Body>()!;
        var heavy = play.Find("Heavy Crate").Get<Body>()!;
        var cart = play.Find("Cart").Get<Body>()!;
        var dummy = play.Find<playerController>("Push Dummy");
        // The masses differ fifty times, so equal speeds below show that the push sets a speed
        // regardless of mass. One equal impulse would give speeds fifty times apart.
        Assert.Equal((1f, 50f), (light.Mass, heavy.Mass));

        play.Teleport(PowersSample.PushYard);
        play.AimAt(PowersSample.PushYard + new Vec3(0, 0.6f, 8));
        var push = play.Find<pushObjectsPower>();
        push.pushCenterDistance = 6;
        play.Press(Key.Mouse0);
        play.Frames(2);
        // Guards the comparisons after it, which would also hold if nothing had moved at all.
        Assert.InRange(light.Velocity.Length, 6, 12);
        Assert.Equal(light.Velocity.Length, heavy.Velocity.Length, 0.5f);
        // With the crate at 10, for example, the cart has to be between 1.4 and 2.6.
        Assert.Equal(light.Velocity.Length / 5, cart.Velocity.Length, 0.6f);
        var ragdoll = dummy.Get<ragdollActivator>()!;
        play.Until(() => ragdoll.isRagdollActive(), seconds: 1);
    }

    [Fact]
    public void Turning_the_view_far_left_in_free_fire_changes_hands_and_swings_the_arms_to_their_limit()
    {
        using var play = InPowersMode();
        var powers = play.Find<otherPowers>();
        powers.regeneratePower = false;
        play.AimAt(new Vec3(0, 1.2f, 20));
        play.Hold(Key.Mouse0);
        play.Frames(2);
        Assert.True(powers.weaponAimedFromFiringActive);

        // The body keeps its heading while the view turns a hundred degrees to the left.
        var heading = play.Hero.Transform.Forward;
        var camera = play.HeroCamera;
        // Multiplying from the left turns the view about the world's vertical axis, whatever its
        // pitch.
        camera.Transform.Rotation = Quat.Euler(0, -100, 0) * camera.Transform.Rotation;
        play.Hero.Transform.Rotation = Quat.LookRotation(heading);
        play.Frames(1);
        Assert.Equal(powers.aimsettings.leftHand, powers.aimsettings.handActive);
        Assert.True(powers.checkToLookAtLeft);
        // The heading is written back on each frame; a body that turned after the view would
        // shrink the angle and the arms would not reach their limit.
        play.Seconds(0.5f, () => play.Hero.Transform.Rotation = Quat.LookRotation(heading));
        // A turn of 100 degrees asks for more than the arms may give, so they stop at -60. The
        // bounds allow for rounding past it and for a swing that has not quite settled.
        Assert.InRange(powers.currentArmsPivotRotation, -60.01f, -55);
        play.Release(Key.Mouse0);
    }
}
