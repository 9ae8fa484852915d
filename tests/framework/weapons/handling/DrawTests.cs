/*
 * Drives a simulated character with key presses and checks where the weapon, the hands and the
 * ammunition end up when guns are drawn, holstered, switched, hung from the hand or aimed. Every
 * test opens its own play, waits until the weapon is ready, sends input, lets game time pass and
 * then reads the state. The waits carry the tests: a key takes effect over several frames, so a
 * check made too early would read a pose still in motion. The last test sends seeded random keys
 * and deaths through one play, and after each round demands that the weapons are at rest and that
 * a shot can still be fired.
 */
using Tavrin.Core;
using Tavrin.Health;

namespace Tavrin.Tests.WeaponHandling;

public class DrawTests
{
    [Theory]
    [InlineData("path")]
    [InlineData("spline")]
    [InlineData("action")]
    [InlineData("direct")]
    public void A_draw_ends_with_both_hands_on_the_grips_and_a_keep_in_the_holster(string way)
    {
        using var play = OnTheRange.Open();
        var (arms, rifle, info) = (play.Arms, play.Held, play.Held.thirdPersonWeaponInfo);
        // Each of the three flags is set for one name alone, so "path" leaves them all off and
        // covers the draw without any of these options.
        info.useDrawKeepWeaponAnimation = way == "action";
        info.useQuickDrawKeepWeapon = way == "direct";
        info.useBezierCurve = way == "spline";
        // The spline is built in all four cases, so that useBezierCurve alone decides the case. It
        // runs through a point set by hand, the start of keepPath and the walk position.
        info.spline = rifle.Object.Add(
            BezierSpline.Through(
                new(0.2f, 1.3f, -0.2f),
                info.keepPath[0].LocalPosition,
                info.walkPosition.LocalPosition
            )
        );
        info.spline.lookDirectionList = info.keepPath;
        // Set on one side and not on the pose as a whole. The last assertion expects exactly this
        // difference, (false, true), so a draw that copies one flag over the other fails.
        info.Side(true).deactivateIKIfNotAiming = true;

        play.Press(Key.T);
        play.UntilHolstered();
        Assert.True(rifle.IsAt(info.keepPosition));
        Assert.All(info.handsInfo, hand => Assert.Equal(0, hand.HandIKWeight));

        // The key stays down here, because the next checks look at a draw that has just begun: the
        // weapon already counts as used, but only "direct" has it carried by now, and only
        // "action" has an action running on the hero.
        play.Hold(Key.T);
        play.Frames();
        Assert.True(arms.isUsingWeapons());
        Assert.Equal(way == "direct", arms.isPlayerCarringWeapon());
        Assert.Equal(way == "action", play.Hero.actionActive);
        // UntilReady returns the time it waited, so this bounds the length of the draw: not
        // instant, even for "direct", and at most 1.3 seconds.
        Assert.InRange(play.UntilReady(), 0.1f, 1.3f);

        // Being ready does not mean resting exactly at the walk position, so the pose gets a
        // little more time before it is compared.
        play.Seconds(0.3f);
        Assert.True(rifle.IsAt(info.walkPosition));
        OnTheRange.AssertOnGrips(info);
        Assert.Equal((false, true), (info.deactivateIKIfNotAiming, info.Side(true).deactivateIKIfNotAiming));
    }

    public static TheoryData<int> Seeds => [.. Enumerable.Range(1, 4)];
    /// <summary>
    /// The guns are passed by name and looked up again with Single, which throws if two of them
    /// share a name.
    /// </summary>
    public static TheoryData<string> Guns => [.. Firearms.All.Select(gun => gun.Name)];

    [Theory]
    [MemberData(nameof(Guns))]
    public void Every_gun_is_held_by_its_grips_and_points_where_the_camera_does(string name)
    {
        using var play = Play.Stage(hero => hero.Arm(Firearms.All.Single(gun => gun.Name == name)));
        play.UntilReady();
        play.Seconds(0.3f);
        OnTheRange.AssertOnGrips(play.Held.thirdPersonWeaponInfo);

        play.Hold(Key.Mouse1);
        // One target lies level ahead, one high on the right and one low on the left, so that
        // pitch and yaw are both tried. Seen from the origin, (20, 20, 20) is about 35 degrees up.
        foreach (var spot in (Vec3[])[new(0, 1.5f, 30), new(20, 20, 20), new(-10, -12, 20)])
        {
            play.AimAt(spot);
            play.Seconds(1);
            OnTheRange.AssertOnGrips(play.Held.thirdPersonWeaponInfo);
            Assert.InRange(Vec3.Angle(play.Held.weaponTransform.Forward, play.Hero.mainCameraTransform.Forward), 0, 5);
        }

        // At a distance of 300, the steps walked below hardly change the direction to the target,
        // so an angle that grows comes from the weapon and not from the walk.
        play.AimAt(new(0, 1.5f, 300));
        foreach (var way in (Key[])[Key.W, Key.D, Key.S])
        {
            play.Hold(way);
            play.Seconds(0.5f);
            // The first half second of each walk goes unchecked, while the movement sets in. After
            // that the angle is checked as time runs, with a limit of 8 degrees in place of the 5
            // allowed at a stand.
            play.Seconds(
                0.7f,
                () =>
                    Assert.InRange(
                        Vec3.Angle(play.Held.weaponTransform.Forward, play.Hero.mainCameraTransform.Forward),
                        0,
                        8
                    )
            );
            play.Release(way);
        }
    }

    [Fact]
    public void Next_wraps_from_key_7_to_2_and_holsters_the_old_weapon_before_the_new_one_moves()
    {
        using var play = Play.Stage(hero => hero.Arm(Firearms.Shotgun with { Key = 7 }, Firearms.Rifle));
        play.UntilReady();
        var (shotgun, rifle) = (play.Held, play.Arms.getIKWeaponSystem("Rifle"));

        // The wheel asks for the next weapon, and the click and key 7 arrive while that change is
        // under way. Neither may count: the rifle ends up in hand with all 30 cartridges, and the
        // shotgun still has its 6.
        play.Devices.TurnWheel(-1);
        play.Frames(2);
        play.Press(Key.Mouse0);
        play.Press(Key.Alpha7);
        // The wait ends as soon as the rifle moves, which is the moment when the shotgun must
        // already be at its keep position. A later look could not tell which came first.
        play.Until(() => rifle.moving);
        Assert.True(shotgun.IsAt(shotgun.thirdPersonWeaponInfo.keepPosition));
        play.UntilReady();
        Assert.Equal((rifle, 30, 6), (play.Held, play.Loaded, shotgun.getProjectilesInMagazine()));

        // A key just after a reload, or during one, is taken at once: it waited the reload out, and a moment more.
        play.ShotsIn(0.3f);
        play.Press(Key.R);
        play.Until(() => play.Arms.reloadingWithAnimationActive);
        play.Press(Key.Alpha7);
        Assert.True(play.Arms.changingWeapon, "the key was refused during the reload");
        play.UntilReady();
        Assert.Equal(shotgun, play.Held);

        play.Press(Key.T);
        play.UntilHolstered();
        play.Press(Key.Alpha2);
        // With empty hands, the key of another weapon only makes it current. The second press, now
        // for the current weapon, draws it.
        Assert.Equal((rifle, false), (play.Held, play.Arms.isUsingWeapons()));
        play.Press(Key.Alpha2);
        Assert.True(play.Arms.isUsingWeapons());
    }

    [Fact]
    public void Two_delayed_redraws_in_a_row_leave_the_input_on()
    {
        using var play = OnTheRange.Open();
        play.Arms.checkIfDisableCurrentWeapon();
        for (int i = 0; i < 2; i++)
        {
            // The second pass asks for a delayed draw while the first is not yet over. The input
            // must stay off through both and come back once, which the shots at the end prove.
            play.Arms.setActivateWaitOnDrawWeaponWithAnimationOnThirdPersonState(true);
            play.Arms.checkIfDrawSingleOrDualWeapon();
            play.Seconds(0.3f);
            Assert.False(play.Arms.generalWeaponsInputActive);
        }

        play.UntilReady();
        Assert.True(play.ShotsIn(0.5f) > 0);
    }

    [Fact]
    public void The_weapon_hangs_from_the_hand_in_a_crouch_and_in_one_hand_and_still_fires()
    {
        using var play = OnTheRange.Open();
        var info = play.Held.thirdPersonWeaponInfo;

        play.Press(Key.C);
        play.Seconds(0.6f);
        // In a crouch the weapon follows the mount point of the right hand, so both hand weights
        // must be 0. Otherwise the hands would be pulled to grips that themselves hang from a
        // hand.
        Near.Equal(play.Arms.rightHandMountPoint.Position, play.Held.weaponTransform.Position);
        Assert.All(info.handsInfo, hand => Assert.Equal(0, hand.HandIKWeight));
        Assert.True(play.ShotsIn(0.6f) > 0);
        // Firing takes the weapon out of the hanging pose, and a moment after the shots both hands
        // are back on the grips.
        play.Seconds(1.5f);
        OnTheRange.AssertOnGrips(info);

        play.Press(Key.Y);
        play.Seconds(0.6f);
        // The order of handsInfo matters: the first hand keeps its full weight and the second lets
        // go. The next press of Y brings both back.
        Assert.Equal([1, 0], info.handsInfo.Select(hand => hand.HandIKWeight));
        Assert.True(play.ShotsIn(0.5f) > 0);
        play.Seconds(1.5f);
        play.Press(Key.Y);
        play.Seconds(0.6f);
        OnTheRange.AssertOnGrips(info);
    }

    [Theory]
    [MemberData(nameof(Seeds))]
    public void No_order_of_events_leaves_the_weapons_locked(int seed)
    {
        Key[] keys =
        [
            Key.T,
            Key.Mouse0,
            Key.Mouse1,
            Key.R,
            Key.Alpha1,
            Key.Alpha2,
            Key.Alpha7,
            Key.V,
            Key.Space,
            Key.Escape,
            Key.C,
            Key.Q,
            Key.Y,
            Key.Keypad0,
            Key.Keypad2,
            Key.LeftControl,
            Key.W,
        ];
        // Without endless ammunition the random firing could use up the reserve, and a missing
        // shot would no longer point to a lock.
        using var play = OnTheRange.Open(arms =>
            arms.weaponsList.ForEach(weapon => weapon.weaponSystemManager.weaponSettings.infiniteAmmo = true)
        );
        // The seed fixes the sequence of keys, so a failing case can be played again with the same
        // number.
        var (random, arms, life) = (new Random(seed), play.Arms, play.Hero.Require<health>());
        var shotgun = arms.getWeaponSystemByName("Shotgun").weaponSettings;
        (life.resurrectAfterDelayEnabled, life.resurrectDelay) = (true, 0.5f);

        for (int round = 0; round < 15; round++)
        {
            List<string> story = [];
            for (int i = 0; i < 10; i++)
            {
                // The three numbers are drawn from left to right, and changing their order changes
                // the story behind each seed. The upper bound is exclusive, so a key gets 1 to 24
                // frames, and about one in three stays down afterwards.
                var (key, frames, holds) = (keys[random.Next(keys.Length)], random.Next(1, 25), random.Next(3) == 0);
                story.Add($"{key}{(holds ? " held" : "")} {frames}");
                // The key may still be down from an earlier step. Letting it go for a frame makes
                // the next hold count as a new press.
                play.Release(key);
                play.Frames();
                play.Hold(key);
                play.Frames(frames);
                if (!holds)
                    play.Release(key);
                // With 150 steps to a seed, this gives about three deaths on average.
                if (random.Next(50) == 0)
                {
                    story.Add("death");
                    applyDamage.killCharacter(play.Hero.Object);
                }
            }
            play.Release(keys);
            play.Frames(2);
            // A random Escape may have left the game paused, and the wait below needs a hero who
            // can move.
            if (play.Hero.gamePaused)
                play.Press(Key.Escape);
            play.Until(() => play.Hero.canMove && !life.isDead(), 15);
            play.Teleport(default);
            play.Seconds(2.2f);

            // Lists the round's input in order, such as "T held 12, R 3, death", for the message
            // of a failure.
            string what = $"round {round}: {string.Join(", ", story)}";
            Assert.False(
                arms.isAimingWeapons() || arms.weaponsAreMoving() || arms.currentWeaponIsMoving(),
                $"Stuck in {what}"
            );
            // If the hands are empty, the first press may only select the weapon, and the second
            // one draws it.
            play.Press(Key.Alpha3);
            play.ChangeTo(Key.Alpha3);
            // Sets the magazine to a known count, so that one shot shows as exactly 5, whatever
            // the round has used.
            shotgun.clipSize = 6;
            play.Hold(Key.Mouse1);
            play.Seconds(0.6f);
            play.Press(Key.Mouse0, 0.25f);
            play.Release(Key.Mouse1);
            // With a pair on the key the aim button fires the other gun, whose reload may hold both hands a moment:
            // the click waits for it, and fires once it is over.
            play.Until(() => shotgun.clipSize == 5, 3, $"No shot in {what}");
            // The round may have ended in first person, with a pair or with a one-handed hold. In
            // those cases both hands need not be on the grips of this pose.
            if (arms.isThirdPersonView && !arms.usingDualWeapon && !play.Held.usingWeaponAsOneHandWield)
                OnTheRange.AssertOnGrips(play.Held.thirdPersonWeaponInfo);
        }
    }
}
