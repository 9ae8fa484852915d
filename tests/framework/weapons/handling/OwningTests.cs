/*
 * Checks what happens when weapons are picked up, dropped, equipped or unequipped, above all to
 * the weapon in hand at that moment. Stage gives most tests the same start: a drawn rifle, a
 * holstered pistol and a shotgun not yet owned, with the last two bound to one pocket so that
 * taking one pushes out the other. A test then calls the weapons manager or presses the drop key,
 * and looks for a scene object named "Dropped ..." and for the weapon that is current afterwards.
 */
using Tavrin.Abilities;
using Tavrin.Weapons;

namespace Tavrin.Tests.WeaponHandling;

public class OwningTests
{
    /// <summary>The hero owns rifle (drawn) and pistol. A shotgun that shares the pistol's pocket is still to be found.</summary>
    static Play Stage(Action<playerWeaponsManager>? adjust = null)
    {
        var play = Play.Stage(hero =>
        {
            var arms = hero.Arm(Firearms.Rifle, Firearms.Pistol).Weapons;
            SceneObject[] mates = [hero.Carry(Firearms.Pistol).Object, hero.Carry(Firearms.Shotgun).Object];
            arms.canDropWeapons = true;
            // Both weapons are in the same inner list, which is what makes them compete for the
            // place.
            arms.weaponPocketList = [new() { weaponOnPocketList = [new() { weaponList = [.. mates] }] }];
            // Each weapon gets its own template for the dropped object. The name in it is what the
            // tests search for, and the body is what lets them read a speed.
            foreach (var weapon in arms.weaponsList)
                weapon.weaponPrefabModel = Template.Create(
                    $"Dropped {weapon.getWeaponName()}",
                    dropped =>
                    {
                        dropped.Add(new BoxCollider { Size = Vec3.One * 0.1f });
                        dropped.Add<Body>();
                    }
                );
            // Runs last, so a test can override what is set above.
            adjust?.Invoke(arms);
        });
        play.UntilReady();
        return play;
    }

    [Fact]
    public void Dropping_a_holstered_pocket_mate_leaves_the_drawn_weapon_as_it_is()
    {
        using var play = Stage(arms => arms.setWeaponWhenPicked = false);
        play.Hold(Key.Mouse1);
        play.Seconds(0.5f);

        Assert.True(play.Arms.pickWeapon("shotgun"));
        play.Frames(3);
        Assert.NotNull(play.Find("Dropped Pistol"));
        // The pistol leaves from the holster, so the rifle must keep its aim, its ammunition on
        // the screen and its cursor.
        Assert.True(play.Arms.isAimingWeapons() && play.Shows("30/90") && play.Arms.weaponCursorRegular.Active);
        Assert.True(play.ShotsIn(0.2f) > 0);

        var shotgun = play.Arms.getIKWeaponSystem("Shotgun");
        Near.Equal(shotgun.thirdPersonWeaponInfo.keepPosition.Position, shotgun.weaponTransform.Position);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Picking_the_pocket_mate_of_the_weapon_in_hand_drops_it_and_leaves_the_new_one_current(
        bool setWhenPicked
    )
    {
        using var play = Stage(arms => arms.setWeaponWhenPicked = setWhenPicked);
        var arms = play.Arms;
        arms.selectWeaponByName("Pistol", true);
        // The rifle is still ready when the change is asked for, so UntilReady alone could return
        // too early. The name is therefore awaited first.
        play.Until(() => arms.currentWeaponName == "Pistol" && arms.isUsingWeapons() && !arms.currentWeaponIsMoving());
        play.UntilReady();

        Assert.True(arms.pickWeapon("shotgun"));
        play.Frames(3);
        Assert.NotNull(play.Find("Dropped Pistol"));
        var shotgun = arms.getIKWeaponSystem("Shotgun");
        // Without setWeaponWhenPicked the shotgun becomes current but stays holstered, and a wait
        // for a drawn weapon would not be met.
        if (setWhenPicked)
            play.UntilReady();
        Assert.Same(shotgun, arms.currentIKWeapon);
        Assert.Equal(setWhenPicked, arms.isUsingWeapons());
        Assert.False(arms.getIKWeaponSystem("Pistol").weaponEnabled);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Unequipping_one_of_the_pair_in_hand_leaves_the_other_drawn_alone(bool right)
    {
        using var play = Stage(arms => arms.changeToNextWeaponWhenUnequipped = true);
        var arms = play.Arms;
        play.ChangeTo(Key.Keypad2);
        Assert.True(arms.usingDualWeapon);
        var (given, other) = right
            ? (arms.currentRightIKWeapon, arms.currentLeftIkWeapon)
            : (arms.currentLeftIkWeapon, arms.currentRightIKWeapon);

        // Read before the call, so that the check after it can tell a weapon moved by hand from
        // one that jumped to its holster.
        var inHand = other.weaponTransform.Position;
        arms.unequipWeapon(given.getWeaponName(), true);
        play.Frames();

        // The other is put away by hand, not snatched from it, and drawn again alone.
        Assert.True(Vec3.Distance(inHand, other.weaponTransform.Position) < 0.1f);
        // UntilReady accepts a pair as ready, so the end of the pair has to be awaited first.
        play.Until(() => !arms.usingDualWeapon && arms.isUsingWeapons() && !arms.currentWeaponIsMoving(), seconds: 4);
        play.UntilReady();
        Assert.Same(other, arms.currentIKWeapon);
        Assert.False(given.weaponEnabled || given.weaponConfiguredAsDualWeapon || other.weaponConfiguredAsDualWeapon);
        // Holds for both cases: the weapon that is left counts as the right, single one even if it
        // was in the left hand.
        Assert.True(arms.setRightWeaponAsCurrentSingleWeapon);
    }

    [Fact]
    public void A_plain_drop_is_no_throw_and_the_next_weapon_is_drawn()
    {
        using var play = Stage(arms => arms.holdDropButtonToIncreaseForce = false);
        play.Press(Key.Backspace, 0.06f);

        var dropped = play.Find("Dropped Rifle");
        // The expected speed is what the force gives a body of mass 1 in a single step: force
        // times step length. A force of 100 over a step of 0.02 seconds would give 2.
        Assert.Equal(play.Arms.dropWeaponForceThirdPerson * Time.StepLength, dropped.Require<Body>().Velocity.Z, 0.1f);
        Assert.Null(dropped.Get<launchedObjects>());
        play.UntilReady();
        Assert.Equal("Pistol", play.Arms.currentWeaponName);
    }

    [Fact]
    public void A_pair_is_dropped_only_when_both_may_be()
    {
        using var play = Stage();
        play.ChangeTo(Key.Keypad2);
        play.Arms.currentRightIKWeapon.canBeDropped = false;

        play.Press(Key.Backspace);
        // One weapon that may not be dropped keeps both, and a message is shown instead.
        Assert.Equal(2, play.Arms.getNumberOfWeaponsAvailable());
        Assert.True(play.Arms.weaponsMessageWindow.Active);

        play.Arms.currentRightIKWeapon.canBeDropped = true;
        play.Press(Key.Backspace);
        // Fire is pressed for a second with no weapon left. It must not raise anything, nor block
        // the rifle that is picked up next.
        play.Press(Key.Mouse0, 1);
        Assert.False(play.Arms.checkIfWeaponsAvailable() || play.Arms.isUsingWeapons());

        Assert.True(play.Arms.pickWeapon("Rifle"));
        play.UntilReady();
        Assert.True(play.ShotsIn(0.4f) > 0);
    }

    [Fact]
    public void A_weapon_made_from_a_template_is_equipped_fired_and_unequipped()
    {
        using var play = Stage(arms =>
        {
            // The template is built without a hero, so the weapon enters play through equipWeapon
            // alone and not through the list that Stage fills.
            var template = Template.Create(() => Firearms.SniperRifle.BuildHeld(new SceneObject("Templates")).Object);
            arms.usableWeaponPrefabInfoList = [new() { Name = "Sniper Rifle", usableWeaponPrefab = template }];
            arms.changeToNextWeaponWhenEquipped = arms.changeToNextWeaponWhenUnequipped = true;
        });
        play.Arms.useUsableWeaponPrefabInfoList = true;

        var sniper = play.Arms.equipWeapon("Sniper Rifle", false, false, "", "");
        play.UntilReady();
        // The tuple is evaluated from left to right: the weapon in hand is read first, then the
        // shot is fired. Holding the trigger for 0.6 seconds gives one shot.
        Assert.Equal((sniper, 1), (play.Held, play.AimedShotsIn(0.6f)));
        OnTheRange.AssertOnGrips(sniper.thirdPersonWeaponInfo);

        play.Arms.unequipWeapon("Sniper Rifle", false);
        play.UntilReady();
        Assert.Equal("Pistol", play.Arms.currentWeaponName);
    }

    [Fact]
    public void An_enemy_draws_aims_and_fires_on_request()
    {
        // The enemy carries the rifle here, and the hero is left unarmed. The helpers that read
        // the hero's weapons do not fit, so the test waits on the enemy's own manager.
        using var play = Play.Stage(_ => NpcTemplate.Enemy(new(0, 0, 8), yaw: 90).Arm(Firearms.Rifle));
        var arms = play.Find<playerWeaponsManager>("Enemy");

        arms.drawCurrentWeaponWhenItIsReady(true);
        arms.aimCurrentWeaponWhenItIsReady(true);
        play.Until(arms.isAimingWeapons, 1.5f);
        play.Seconds(0.5f, () => arms.shootWeapon(true));
        // From a magazine of 30, this allows three to five shots in the half second.
        Assert.InRange(arms.currentIKWeapon.getProjectilesInMagazine(), 25, 27);
    }
}
