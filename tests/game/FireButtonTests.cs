using Tavrin.Content;
using Tavrin.Weapons;

namespace Tavrin.Tests.GameLayer;

/// <summary>
/// A click of Fire shoots, in the levels where players met it: the first shot comes while the weapon is still being
/// raised or drawn, and the hint at the start of each level, "Left click Fire", holds for every gun it hands out.
/// </summary>
public class FireButtonTests
{
    /// <summary>
    /// Clicks of 0.12 s at an unhurried pace, at a quick one, and presses held long, from a lowered weapon. A single-shot
    /// gun fires once for each press, however long it is held; an automatic one at least once. Of clicks quicker than
    /// the shotgun can fire, one that comes shortly before it is ready again fires as it is, and one much sooner is lost.
    /// </summary>
    [Theory]
    [InlineData(2, 2, 1, 0.12f, 1.5f, 5)]
    [InlineData(2, 2, 1, 0.12f, 0.4f, 5)]
    [InlineData(2, 2, 1, 1.2f, 1.5f, 5)]
    [InlineData(2, 2, 3, 0.12f, 1.5f, 5)]
    [InlineData(2, 2, 3, 1.2f, 1.5f, 5)]
    [InlineData(2, 2, 3, 0.12f, 0.4f, 3)]
    [InlineData(1, 3, 2, 0.12f, 1.5f, 5)]
    [InlineData(5, 1, 5, 0.12f, 1.5f, 5)]
    public void Each_press_of_fire_shoots_once_at_any_pace(
        int level,
        int hero,
        int key,
        float held,
        float apart,
        int shots
    )
    {
        using var play = Play.Level(level, hero);
        var arms = play.Hero.weaponsManager;
        TakeLowered(play, key);
        var gun = arms.currentIKWeapon.weaponSystemManager;
        int before = Rounds(gun);

        for (int click = 0; click < 5; click++)
        {
            play.Press(Key.Mouse0, held);
            play.Seconds(apart - held);
        }
        play.Seconds(0.5f);

        int fired = before - Rounds(gun);
        if (gun.weaponSettings.automatic)
            Assert.InRange(fired, shots, shots * 3);
        else
            Assert.Equal(shots, fired);
    }

    /// <summary>
    /// In the canyon, the rifle taken by its key while the launcher is in hand, and Fire pressed before the launcher is
    /// away: held, the rifle fires once it is up and goes on; clicked, it fires once.
    /// </summary>
    [Theory]
    [InlineData(2f, 5)]
    [InlineData(0.12f, 1)]
    public void A_press_of_fire_during_a_change_of_weapon_fires_the_weapon_taken(float held, int atLeast)
    {
        using var play = Play.Level(7);
        var arms = play.Hero.weaponsManager;
        play.Seconds(1);
        Assert.Equal("Launcher", arms.currentIKWeapon.getWeaponName());
        play.Press(Key.Alpha2);
        play.Seconds(0.1f);
        Assert.True(arms.changingWeapon, "the launcher was away before the press");

        play.Press(Key.Mouse0, held);
        play.Seconds(1.5f);
        var rifle = arms.currentIKWeapon;
        Assert.Equal("Rifle", rifle.getWeaponName());
        Assert.InRange(30 - rifle.weaponSystemManager.weaponSettings.clipSize, atLeast, held > 1 ? 30 : atLeast);
    }

    /// <summary>
    /// The gun in hand put away by its own key, a few steps walked, and a click of Fire: the click draws the gun and
    /// fires one round once it is up. At the hill fort, after walking up the slope, the hand's reach for the rifle took
    /// over half a second longer than on level ground, and the click was forgotten before the rifle was up.
    /// </summary>
    [Theory]
    [InlineData(5, 2, true)]
    [InlineData(5, 2, false)]
    [InlineData(2, 3, true)]
    [InlineData(7, 4, true)]
    public void A_click_that_draws_the_gun_put_away_fires_once_it_is_up(int level, int key, bool walked)
    {
        using var play = Play.Level(level);
        play.LeaveTheHeroAlone();
        var arms = play.Hero.weaponsManager;
        TakeLowered(play, key);
        var gun = arms.currentIKWeapon.weaponSystemManager;
        play.Press(Key.Alpha0 + key);
        play.Until(() => !arms.isUsingWeapons() && !arms.currentWeaponIsMoving(), seconds: 3);
        if (walked)
        {
            play.Hold(Key.W);
            play.Seconds(1.2f);
            play.Release(Key.W);
        }
        int before = Rounds(gun);

        play.Press(Key.Mouse0, 0.08f);
        play.Seconds(2.5f);
        Assert.Equal(1, before - Rounds(gun));
    }

    public static TheoryData<int> LevelsWithGuns => [1, 2, 5, 6, 7, 8, 9, 10];

    /// <summary>
    /// Every gun that a level hands out fires one round, or one load of pellets, from one click while it is lowered, and
    /// each pistol of a pair from its own button; the homing missiles, with no foe marked, fire a missile from each tube
    /// straight on. A gun that fires nothing of its own, as the gravity gun lifts what it is pointed at, tells its keys
    /// on a strip of its own instead.
    /// </summary>
    [Theory]
    [MemberData(nameof(LevelsWithGuns))]
    public void A_click_fires_each_gun_of_the_level_from_lowered(int level)
    {
        using var play = Play.Level(level);
        var arms = play.Hero.weaponsManager;
        var keys = arms
            .weaponsList.Where(weapon => weapon.weaponSystemManager.weaponSettings.weaponUsesAmmo)
            .Select(weapon => weapon.getWeaponSystemKeyNumber())
            .Distinct()
            .ToList();
        Assert.NotEmpty(keys);
        Assert.All(
            arms.weaponsList.Where(weapon => !weapon.weaponSystemManager.weaponSettings.weaponUsesAmmo),
            weapon => Assert.NotEmpty(Firearms.All.Single(gun => gun.Name == weapon.getWeaponName()).Told)
        );

        foreach (int key in keys)
        {
            TakeLowered(play, key);
            var guns = arms.usingDualWeapon
                ? [(arms.currentRightIKWeapon, Key.Mouse0), (arms.currentLeftIkWeapon, Key.Mouse1)]
                : new[] { (arms.currentIKWeapon, Key.Mouse0) };
            foreach (var (weapon, button) in guns)
            {
                var gun = weapon.weaponSystemManager;
                int before = Rounds(gun);
                play.Press(button, 0.12f);
                play.Seconds(1.5f);
                int fired = before - Rounds(gun);
                int load = gun.weaponSettings.isHommingProjectile ? gun.weaponSettings.projectilePosition.Count : 1;
                Assert.True(
                    gun.weaponSettings.weaponWithAbility ? fired >= 1 : fired == load,
                    $"A click fired {fired} rounds of the {weapon.getWeaponName()} in level {level}."
                );
                Lowered(play);
            }
        }
    }

    /// <summary>
    /// The gravity gun fires nothing of its own. Taken by its key in the laboratory, it has the strip along the top say
    /// what its button does, and that holds: held at the sky it lifts nothing, held on a crate it lifts it, and let go
    /// it throws it away from the hero.
    /// </summary>
    [Fact]
    public void The_gravity_guns_strip_tells_what_its_button_does_and_the_button_does_it()
    {
        using var play = Play.Level(8);
        // The yard's guards see the crates.
        play.Hero.Require<Tavrin.Health.health>().invincible = true;
        var player = new ScriptedPlayer(play);
        var crate = Engine
            .Scene.FindAll<Tavrin.Melee.grabObjectProperties>()
            .Select(properties => properties.Object)
            .Where(thing => thing.Tag == Throwables.Tag)
            .MinBy(thing => Vec3.Distance(thing.Transform.Position, new(-5, 0, -13)))!;
        player.GoTo(new(-7, 0, -17));
        TakeLowered(play, 8);
        var mover = play.Hero.weaponsManager.currentIKWeapon.weaponSystemManager.Require<gravityGun>();

        var hints = play.Find<ControlHints>();
        Assert.True(hints.InHand is { ActiveInHierarchy: true }, "no strip came with the gravity gun");
        Assert.False(hints.OnFoot.ActiveInHierarchy, "the strip on foot shows beside the gun's");
        Assert.Equal(
            ["Left click", "Hold to lift what it points at, let go to throw"],
            hints.InHand.GetAllInChildren<Text>().Select(text => text.Value)
        );

        player.Face(play.Hero.Transform.Position + new Vec3(0, 9, 10));
        play.Hold(Key.Mouse0);
        play.Seconds(1.2f);
        Assert.Null(mover.getGrabbedObject());
        play.Release(Key.Mouse0);
        Lowered(play);

        var lying = crate.Transform.Position;
        player.Face(lying);
        play.Hold(Key.Mouse0);
        play.Seconds(1.2f);
        Assert.Equal(crate, mover.getGrabbedObject());
        Assert.True(crate.Transform.Position.Y > lying.Y + 0.5f, $"the crate lies at {crate.Transform.Position}");
        float held = Vec3.Distance(crate.Transform.Position, play.Hero.Transform.Position);
        play.Release(Key.Mouse0);
        play.Seconds(0.3f);
        Assert.Null(mover.getGrabbedObject());
        float thrown = Vec3.Distance(crate.Transform.Position, play.Hero.Transform.Position);
        Assert.True(thrown > held + 3, $"thrown from {held:0.0} m away to {thrown:0.0} m");
    }

    /// <summary>
    /// On the rooftops the strip at the start says "Right click Aim", but a pair is not aimed: its right click fires the
    /// left gun. Taken up by its key, the pair has the strip along the top say so, and a right click does it.
    /// </summary>
    [Fact]
    public void The_pairs_strip_tells_that_the_right_click_fires_the_left_gun_and_it_does()
    {
        using var play = Play.Level(6);
        var hints = play.Find<ControlHints>();
        Assert.Contains("Aim", hints.OnFoot.GetAllInChildren<Text>().Select(text => text.Value));

        TakeLowered(play, 3);
        var arms = play.Hero.weaponsManager;
        Assert.True(arms.usingDualWeapon);
        Assert.True(hints.InHand is { ActiveInHierarchy: true }, "no strip came with the pair");
        Assert.False(hints.OnFoot.ActiveInHierarchy, "the strip on foot shows beside the pair's");
        Assert.Equal(
            ["Left click", "Fire the right gun", "Right click", "Fire the left gun"],
            hints.InHand.GetAllInChildren<Text>().Select(text => text.Value)
        );

        var left = arms.currentLeftIkWeapon.weaponSystemManager;
        int before = Rounds(left);
        play.Press(Key.Mouse1, 0.12f);
        play.Seconds(1);
        Assert.Equal(before - 1, Rounds(left));
    }

    /// <summary>
    /// The camp's bow, taken up with F as the hint says and drawn on the right button: a click of the left looses an
    /// arrow as soon as the string is fully drawn, though the click came sooner, and the next once it is drawn again.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_camps_bow_looses_an_arrow_for_each_click_while_it_is_drawn(int hero)
    {
        using var play = Play.Level(4, hero);
        var item = play.Find<Tavrin.Melee.grabPhysicalObjectMeleeAttackSystem>(LongBow.Name);
        new ScriptedPlayer(play).GoTo(item.Transform.Position + Vec3.Back * 0.8f, within: 0.3f);
        play.Press(Key.F);
        play.Seconds(1.5f);
        var quiver = play.Hero.Object.GetInChildren<arrowManager>(includeInactive: true)!;
        int before = quiver.currentArrowAmount;

        play.Hold(Key.Mouse1);
        play.Seconds(0.5f);
        for (int arrow = 1; arrow <= 2; arrow++)
        {
            play.Press(Key.Mouse0, 0.12f);
            play.Seconds(1.3f);
            Assert.Equal(before - arrow, quiver.currentArrowAmount);
        }
        play.Release(Key.Mouse1);
    }

    /// <summary>
    /// The camp's bow, once taken up, stands on the hot bar like a blade: its slot shows it, its key puts it on the back
    /// and draws it again, and drawn again it still looses arrows.
    /// </summary>
    [Fact]
    public void The_camps_bow_taken_up_stands_on_the_hot_bar_and_is_put_away_and_drawn_by_its_key()
    {
        using var play = Play.Level(4);
        var item = play.Find<Tavrin.Melee.grabPhysicalObjectMeleeAttackSystem>(LongBow.Name);
        new ScriptedPlayer(play).GoTo(item.Transform.Position + Vec3.Back * 0.8f, within: 0.3f);
        play.Press(Key.F);
        var melee = play.Hero.Object.GetInChildren<Tavrin.Melee.grabbedObjectMeleeAttackSystem>()!;
        play.Until(() => melee.carryingObject);
        play.Seconds(1);

        var bar = play
            .Hero.Object.GetInChildren<Tavrin.Inventory.inventoryManager>()!
            .mainInventoryQuickAccessSlotsSystem;
        var slot = bar.quickAccessSlotInfoList[0];
        Assert.Equal(LongBow.Name, slot.Name);
        Assert.True(slot.slotActive && slot.slotIcon.Object.ActiveInHierarchy && slot.slotIcon.Texture == Icons.Bow);

        play.Press(Key.Alpha1);
        play.Until(() => !melee.carryingObject, seconds: 3);
        play.Seconds(1);
        play.Press(Key.Alpha1);
        play.Until(() => melee.carryingObject && melee.currentMeleeWeapon.weaponName == LongBow.Name, seconds: 3);
        play.Seconds(1);

        var quiver = play.Hero.Object.GetInChildren<arrowManager>(includeInactive: true)!;
        int before = quiver.currentArrowAmount;
        play.Hold(Key.Mouse1);
        play.Seconds(0.5f);
        play.Press(Key.Mouse0, 0.12f);
        play.Seconds(1.3f);
        play.Release(Key.Mouse1);
        Assert.Equal(before - 1, quiver.currentArrowAmount);
    }

    /// <summary>
    /// The aim that a click raises goes down soon after the shot, also when the view meanwhile cuts between the
    /// laboratory loading bay's fixed camera and the hero's own, on the way out of the bay or back in: the hero does not
    /// walk on for the rest of the level with the weapon up, slowed to an aiming pace.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void The_aim_a_click_raises_goes_down_across_a_cut_of_the_view(bool walks, bool fromTheYard)
    {
        using var play = Play.Level(8);
        var (arms, camera) = (play.Hero.weaponsManager, play.HeroCamera);
        // A step from the bay's edge, inside or out, so that the cut comes while the aim is still up.
        play.Teleport(fromTheYard ? new(7, 0, -16.6f) : new(7, 0, -18.4f), yaw: fromTheYard ? 180 : 0);
        TakeLowered(play, 9);
        bool lockedAtTheShot = camera.cameraCurrentlyLocked;
        play.Press(Key.Mouse0, 0.12f);
        Assert.True(arms.isAimingWeapons(), "the click raises the aim");
        if (walks)
        {
            play.Hold(Key.W);
            play.Until(() => camera.cameraCurrentlyLocked != lockedAtTheShot && !camera.lockedCameraMoving, seconds: 5);
            play.Release(Key.W);
        }
        play.Seconds(1.5f);
        Assert.False(arms.isAimingWeapons(), "the aim is still up");
    }

    /// <summary>
    /// In the temple court, with no blade picked up yet, the hero starts in the mode for blades with nothing to swing:
    /// clicks beside the acolyte put the fists up and fell him, where they did nothing at all. The sword picked up
    /// afterwards with F takes the hands back, and the next click swings it.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void In_the_temple_court_a_click_with_no_blade_strikes_with_the_fists_and_a_blade_taken_up_swings(int hero)
    {
        using var play = Play.Level(3, hero);
        play.Find<Game.Timer>().Enabled = false;
        var own = play.Hero.Require<Tavrin.Health.health>();
        // The acolyte strikes back; the hero is kept whole so that only his own blows are weighed.
        play.FrameEnded = () => own.healthAmount = own.maxHealthAmount;
        var states = play.Hero.Require<Tavrin.Characters.playerStatesManager>();
        var acolyte = play.Find<LevelReferee>().Enemies.Single(foe => foe.Object.Name == "Acolyte");
        var player = new ScriptedPlayer(play);
        float Apart() => Vec3.Distance(acolyte.Transform.Position, play.Hero.Transform.Position);
        Assert.Equal(MeleeBuilder.Mode, states.currentPlayersModeName);

        for (int click = 0; click < 8 && !acolyte.dead; click++)
        {
            if (Apart() > 1.6f)
                player.GoTo(acolyte.Transform.Position, within: 1.3f, or: () => Apart() < 1.4f);
            player.Face(acolyte.Transform.Position + Vec3.Up);
            play.Press(Key.Mouse0, 0.12f);
            play.Seconds(0.5f);
        }
        Assert.True(acolyte.dead, $"eight clicks beside the acolyte left him {acolyte.healthAmount} of his health");
        Assert.Equal(CloseCombatBuilder.Mode, states.currentPlayersModeName);

        var sword = play.Find<Tavrin.Melee.grabPhysicalObjectMeleeAttackSystem>(MeleeWeapons.Sword.Name);
        player.GoTo(sword.Transform.Position + Vec3.Back * 0.8f, within: 0.3f);
        play.Press(Key.F);
        var blades = play.Hero.Object.GetInChildren<Tavrin.Melee.grabbedObjectMeleeAttackSystem>()!;
        play.Until(() => blades.carryingObject, seconds: 3);
        play.Seconds(1);
        Assert.Equal(MeleeBuilder.Mode, states.currentPlayersModeName);
        play.Press(Key.Mouse0, 0.12f);
        play.Until(() => blades.attackInProcess, seconds: 1);
    }

    /// <summary>
    /// In the temple court, seen from the hero's own eyes after the view key, a click at the acolyte a step away strikes
    /// him, with the fists or with the sword taken up, and the view goes behind the hero for the blow. The body is not
    /// animated in first person and the blade rides before the eyes there, so fists and blade alike stayed at the hero's
    /// side, and eight clicks left the acolyte whole.
    /// </summary>
    [Theory]
    [InlineData(2, false)]
    [InlineData(1, true)]
    public void In_the_temple_court_a_blow_struck_in_first_person_lands(int hero, bool sword)
    {
        using var play = Play.Level(3, hero);
        play.Find<Game.Timer>().Enabled = false;
        var own = play.Hero.Require<Tavrin.Health.health>();
        play.FrameEnded = () => own.healthAmount = own.maxHealthAmount;
        var acolyte = play.Find<LevelReferee>().Enemies.Single(foe => foe.Object.Name == "Acolyte");
        var player = new ScriptedPlayer(play);
        float Apart() => Vec3.Distance(acolyte.Transform.Position, play.Hero.Transform.Position);
        if (sword)
        {
            var blade = play.Find<Tavrin.Melee.grabPhysicalObjectMeleeAttackSystem>(MeleeWeapons.Sword.Name);
            player.GoTo(blade.Transform.Position + Vec3.Back * 0.8f, within: 0.3f);
            play.Press(Key.F);
            var blades = play.Hero.Object.GetInChildren<Tavrin.Melee.grabbedObjectMeleeAttackSystem>()!;
            play.Until(() => blades.carryingObject, seconds: 3);
            play.Seconds(1);
        }
        play.Press(Key.V);
        play.Until(() => play.HeroCamera.isFirstPersonActive(), seconds: 1);

        float whole = acolyte.healthAmount;
        for (int click = 0; click < 8 && acolyte.healthAmount == whole; click++)
        {
            if (Apart() > 1.6f)
                player.GoTo(acolyte.Transform.Position, within: 1.3f, or: () => Apart() < 1.4f);
            player.Face(acolyte.Transform.Position + Vec3.Up);
            play.Press(Key.Mouse0, 0.12f);
            play.Seconds(0.5f);
        }
        Assert.True(acolyte.healthAmount < whole, "eight clicks in first person beside the acolyte left him whole");
        Assert.False(play.HeroCamera.isFirstPersonActive(), "the blow was struck from the hero's own eyes");
    }

    /// <summary>
    /// A blade taken up in the temple court swings once for each click at an unhurried pace: with the axe, whose chop is
    /// its only light swing, a click a little over a second after the last came while the chop still rested and was
    /// dropped, so that every other click did nothing. Clicks much quicker than a swing still leave some unanswered.
    /// </summary>
    [Theory]
    [InlineData("Axe", 1.2f, 6, 6)]
    [InlineData("Axe", 1.5f, 6, 6)]
    [InlineData("Sword", 1.2f, 6, 6)]
    [InlineData("Axe", 0.3f, 2, 4)]
    public void Each_click_swings_a_blade_once_at_an_unhurried_pace(string blade, float apart, int least, int most)
    {
        using var play = Play.Level(3, 2);
        play.LeaveTheHeroAlone();
        var weapon = play.Find<Tavrin.Melee.grabPhysicalObjectMeleeAttackSystem>(blade);
        new ScriptedPlayer(play).GoTo(weapon.Transform.Position + Vec3.Back * 0.8f, within: 0.3f);
        play.Press(Key.F);
        var blades = play.Hero.Object.GetInChildren<Tavrin.Melee.grabbedObjectMeleeAttackSystem>()!;
        play.Until(() => blades.carryingObject, seconds: 3);
        play.Seconds(1.5f);

        int swings = 0;
        bool swinging = false;
        void Count()
        {
            swings += blades.attackInProcess && !swinging ? 1 : 0;
            swinging = blades.attackInProcess;
        }
        for (int click = 0; click < 6; click++)
        {
            play.Press(Key.Mouse0, 0.12f);
            Count();
            play.Seconds(apart - 0.16f, Count);
        }
        play.Seconds(1.5f, Count);
        Assert.InRange(swings, least, most);
    }

    /// <summary>
    /// In the temple court, with the sword taken up, the acolyte stands a step from the hero, ahead or at his side at 60
    /// degrees, in the lower middle of the view: a click cuts him. The hero swung along the view's heading, and a foe
    /// at his side stood outside the cut.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(60)]
    [InlineData(-60)]
    public void A_swing_cuts_a_foe_a_step_away_ahead_or_at_the_heros_side(float side)
    {
        using var play = Play.Level(3, 2);
        play.Find<Game.Timer>().Enabled = false;
        var own = play.Hero.Require<Tavrin.Health.health>();
        play.FrameEnded = () => own.healthAmount = own.maxHealthAmount;
        var sword = play.Find<Tavrin.Melee.grabPhysicalObjectMeleeAttackSystem>(MeleeWeapons.Sword.Name);
        new ScriptedPlayer(play).GoTo(sword.Transform.Position + Vec3.Back * 0.8f, within: 0.3f);
        play.Press(Key.F);
        var blades = play.Hero.Object.GetInChildren<Tavrin.Melee.grabbedObjectMeleeAttackSystem>()!;
        play.Until(() => blades.carryingObject, seconds: 3);
        play.Seconds(1.5f);

        var acolyte = play.Find<LevelReferee>().Enemies.Single(foe => foe.Object.Name == "Acolyte");
        var foe = acolyte.Transform.Position;
        var hero = foe - Quat.Euler(0, side, 0) * Vec3.Forward * 1.1f;
        play.Teleport(hero);
        play.AimAt(hero + Vec3.Forward * 30 + Vec3.Up * 1.2f);
        var seen = play.HeroCamera.mainCamera.WorldToViewport(acolyte.Transform.Position + Vec3.Up);
        Assert.InRange(seen.X, 0.25f, 0.75f);
        float before = acolyte.healthAmount;

        play.Press(Key.Mouse0, 0.12f);
        play.Until(() => blades.attackInProcess, seconds: 1);
        play.Until(() => !blades.attackInProcess, seconds: 3);
        Assert.True(acolyte.healthAmount < before, $"the swing missed the acolyte at {side} degrees");
    }

    /// <summary>
    /// The slot on the hot bar tells the rounds that the weapon panel tells, frame by frame, as the hero fires and then
    /// reloads: on the rooftops the slot of the two pistols stood at a full magazine while the panel counted down the
    /// right hand's shots, until a reload ended, since only a gun held alone sent its shots to the slot.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void The_hot_bar_counts_the_rounds_as_the_weapon_panel_does_while_firing_and_reloading(int key)
    {
        using var play = Play.Level(6);
        play.LeaveTheHeroAlone();
        var arms = play.Hero.weaponsManager;
        var bar = play
            .Hero.Object.GetInChildren<Tavrin.Inventory.inventoryManager>()!
            .mainInventoryQuickAccessSlotsSystem;
        TakeLowered(play, key);
        var slot = bar.quickAccessSlotInfoList[key - 1];
        // A pair's slot counts its main gun, the right hand's.
        var panel = arms.usingDualWeapon ? arms.currentRightWeaponAmmoText : arms.currentWeaponAmmoText;
        int frames = 0;
        void Agree()
        {
            frames++;
            Assert.True(
                slot.amountText.Value == panel.Value,
                $"After {frames} frames the slot said {slot.amountText.Value} and the panel {panel.Value}."
            );
        }
        string full = panel.Value;
        for (int shot = 0; shot < 3; shot++)
        {
            play.Press(Key.Mouse0, 0.12f);
            play.Seconds(0.6f, Agree);
        }
        Assert.NotEqual(full, panel.Value);
        play.Press(Key.R);
        play.Seconds(3, Agree);
        Assert.False(arms.currentWeaponSystem.isWeaponReloading());
    }

    /// <summary>
    /// At the station, R pressed as the Cutter is taken from the pistol, before it is in hand, reloads it once it is: the
    /// press went unheard while the Cutter was on its way, and only a second R reloaded it.
    /// </summary>
    [Theory]
    [InlineData(1, 0.2f)]
    [InlineData(1, 0.5f)]
    [InlineData(2, 0.3f)]
    public void R_pressed_as_a_gun_is_taken_reloads_it_once_in_hand(int hero, float after)
    {
        using var play = Play.Level(9, hero);
        play.LeaveTheHeroAlone();
        var arms = play.Hero.weaponsManager;
        TakeLowered(play, 9);
        var cutter = arms.currentIKWeapon.weaponSystemManager;
        Assert.Equal("Cutter", cutter.weaponSettings.Name);
        for (int shot = 0; shot < 2; shot++)
        {
            play.Press(Key.Mouse0, 0.12f);
            play.Seconds(0.5f);
        }
        int left = cutter.weaponSettings.clipSize;
        TakeLowered(play, 1);
        play.Press(Key.Alpha9);
        play.Seconds(after);
        Assert.False(arms.isPlayerCarringWeapon() && arms.currentIKWeapon.weaponSystemManager == cutter);
        play.Press(Key.R);
        // The Cutter comes to hand, then recharges.
        play.Seconds(1 + cutter.weaponSettings.reloadTimeThirdPerson);
        Assert.Same(cutter, arms.currentIKWeapon.weaponSystemManager);
        Assert.True(
            cutter.weaponSettings.clipSize > left,
            $"After R the Cutter held {cutter.weaponSettings.clipSize} rounds, as before it ({left})."
        );
    }

    public enum LateClick
    {
        Aimed,
        FromLowered,
        HeldLong,
    }

    /// <summary>
    /// At the station, a click late in the Cutter's recharge fires one charge once it is charged, while the gun is still
    /// up: aimed with the right button, or raised by the click itself. But a press held for most of a second let the gun go
    /// down as it was let go, and the gun came up again by itself when the recharge was over and sent one of its five
    /// charges wherever the hero had turned since: that press is let go with the aim.
    /// </summary>
    [Theory]
    [InlineData(LateClick.Aimed, 1)]
    [InlineData(LateClick.FromLowered, 1)]
    [InlineData(LateClick.HeldLong, 0)]
    public void A_click_late_in_the_cutters_recharge_fires_once_charged_only_while_the_gun_is_up(
        LateClick how,
        int shots
    )
    {
        using var play = Play.Level(9);
        play.LeaveTheHeroAlone();
        var arms = play.Hero.weaponsManager;
        TakeLowered(play, 9);
        var cutter = arms.currentIKWeapon.weaponSystemManager;
        var cells = cutter.weaponSettings;
        Assert.Equal("Cutter", cells.Name);
        while (cells.clipSize > 1)
        {
            play.Press(Key.Mouse0, 0.12f);
            play.Seconds(0.4f);
        }
        play.Hold(Key.Mouse0);
        play.Until(() => cutter.reloading, seconds: 2);
        play.Release(Key.Mouse0);
        float ends = Time.Now + cells.reloadTimeThirdPerson;

        // Held long, the aim that the press raised is up too long by its release to linger after it.
        float held = how == LateClick.HeldLong ? 0.9f : 0.1f;
        play.Until(() => Time.Now >= ends - 0.2f - held, seconds: 10);
        if (how == LateClick.Aimed)
            play.Hold(Key.Mouse1);
        play.Press(Key.Mouse0, held);
        play.Seconds(0.1f);
        Assert.True(cutter.reloading, "the recharge was over");
        Assert.Equal(shots > 0, arms.isAimingWeapons());
        play.Until(() => !cutter.reloading, seconds: 2);
        play.Seconds(1);
        Assert.Equal(cells.ammoPerClip - shots, cells.clipSize);
    }

    /// <summary>
    /// At the docks, the right button held through the change from the pistol to the shotgun, or pressed while the
    /// shotgun is on its way, aims the shotgun once it is in hand: the aim was lost, and only letting go and pressing
    /// again aimed.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(2, true)]
    [InlineData(2, false)]
    public void The_aim_button_held_as_a_gun_is_taken_aims_it_once_in_hand(int hero, bool aimedBefore)
    {
        using var play = Play.Level(2, hero);
        play.LeaveTheHeroAlone();
        var arms = play.Hero.weaponsManager;
        TakeLowered(play, 1);
        if (aimedBefore)
        {
            play.Press(Key.Mouse1, 1);
            play.Seconds(0.5f);
            play.Hold(Key.Mouse1);
            play.Until(arms.isAimingWeapons, seconds: 2);
            play.Press(Key.Alpha3);
        }
        else
        {
            play.Press(Key.Alpha3);
            play.Seconds(0.2f);
            play.Hold(Key.Mouse1);
        }
        play.Seconds(2.5f);
        Assert.Equal(3, arms.currentIKWeapon.getWeaponSystemKeyNumber());
        Assert.True(arms.isAimingWeapons(), "With the right button held all along, the shotgun taken was not aimed.");
        play.Release(Key.Mouse1);
        play.Seconds(0.5f);
        Assert.False(arms.isAimingWeapons());
    }

    /// <summary>
    /// At the docks, a click of the right button just after 3 is pressed, while the shotgun is still on its way or coming
    /// up into the hands, aims the shotgun once it is in hand, and the aim goes down again as after any click: the click
    /// was lost, and only a second one aimed.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 0)]
    [InlineData(1, 0.5f)]
    [InlineData(2, 0.8f)]
    public void A_click_of_aim_as_a_gun_is_taken_aims_it_once_in_hand(int hero, float after)
    {
        using var play = Play.Level(2, hero);
        play.LeaveTheHeroAlone();
        var arms = play.Hero.weaponsManager;
        TakeLowered(play, 1);
        play.Press(Key.Alpha3);
        play.Seconds(after);
        Assert.False(arms.isAimingWeapons());
        play.Press(Key.Mouse1, 0.1f);
        play.Until(arms.isAimingWeapons, seconds: 2, "The click of aim was lost.");
        Assert.Equal(3, arms.currentIKWeapon.getWeaponSystemKeyNumber());
        play.Until(() => !arms.isAimingWeapons(), seconds: 1, "The aim stayed up after the click.");
    }

    /// <summary>
    /// In the laboratory, the beam rifle burning with Fire held, and the button let go while the controls are out of the
    /// hero's hands: under the map, the bag or the player menu opened over the fight, or as the round ends with the last
    /// foe felled by the beam. The beam goes out with the release, and stays out once the screen is closed: it burned on
    /// by itself, a round in every twelfth of a second, until the next click.
    /// </summary>
    [Theory]
    [InlineData(Key.RightShift)]
    [InlineData(Key.BackQuote)]
    [InlineData(Key.P)]
    [InlineData(Key.None)]
    public void A_beam_let_go_of_while_the_controls_are_taken_goes_out(Key screen)
    {
        using var play = Play.Level(8, 1);
        var foes = play.Find<LevelReferee>().Enemies;
        if (screen == Key.None)
            foes.Take(2).ToList().ForEach(static foe => foe.killCharacter());
        else
            play.LeaveTheHeroAlone();
        TakeLowered(play, 9);
        var beam = Engine.Scene.FindAll<weaponLaser>().Single(laser => laser.Object.Name == "Beam");
        play.Hold(Key.Mouse0);
        play.Until(() => beam.weaponLaserEnabled, seconds: 2, "The beam did not come on.");

        if (screen == Key.None)
            foes[2].killCharacter();
        else
            play.Press(screen);
        play.Seconds(0.4f);
        play.Release(Key.Mouse0);
        play.Seconds(0.3f);
        Assert.False(beam.weaponLaserEnabled, "The beam burned on after the button was let go.");
        if (screen != Key.None)
        {
            play.Press(screen);
            play.Seconds(0.3f);
        }
        var gun = play.Hero.weaponsManager.currentIKWeapon.weaponSystemManager;
        int before = Rounds(gun);
        play.Seconds(1);
        Assert.Equal(before, Rounds(gun));
        Assert.False(beam.weaponLaserEnabled);
    }

    static int Rounds(playerWeaponSystem gun) => gun.weaponSettings.clipSize + gun.weaponSettings.remainAmmo;

    /// <summary>Takes a gun by its key, unless it is in hand already, and waits until it is idle and lowered.</summary>
    static void TakeLowered(Play play, int key)
    {
        var arms = play.Hero.weaponsManager;
        play.Seconds(1);
        Lowered(play);
        bool inHand =
            arms.isUsingWeapons()
            && (arms.usingDualWeapon ? arms.currentRightIKWeapon : arms.currentIKWeapon).getWeaponSystemKeyNumber()
                == key;
        if (!inHand)
            play.Press(Key.Alpha0 + key);
        play.Seconds(0.5f);
        Lowered(play);
    }

    static void Lowered(Play play)
    {
        var arms = play.Hero.weaponsManager;
        play.Until(
            () =>
                !arms.checkIfWeaponStateIsBusy()
                && !arms.weaponsAreMoving()
                && !arms.isAimingWeapons()
                && !arms.changingWeapon,
            seconds: 5
        );
    }
}
