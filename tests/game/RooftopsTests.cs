using Tavrin.AI;
using Tavrin.Health;
using Tavrin.Movement;
using Tavrin.Weapons;

namespace Tavrin.Tests.GameLayer;

public class RooftopsTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void A_hero_runs_along_the_hoarding_over_the_gap_to_the_next_roof(int heroNumber)
    {
        using var play = Play.Level(6, heroNumber);
        var hero = play.Hero;
        var run = hero.Object.GetInChildren<wallRunningSystem>(includeInactive: true)!;
        play.Teleport(new(12.1f, 4, -9));

        play.Hold(Key.W);
        play.Until(() => run.wallRunningActive, 3);
        play.Until(() => !run.wallRunningActive, 3);
        play.Until(() => hero.playerOnGround, 3);
        // On the next roof, where walking off the edge without the hoarding drops into the lane.
        Assert.Equal(4, hero.Transform.Position.Y, 0.1f);
        Assert.True(hero.Transform.Position.Z > -3.1f, $"over the gap, at {hero.Transform.Position}");
    }

    /// <summary>
    /// Running along the hoarding over the right-hand gap with a pistol in each hand, which puts the pair away, a hero who
    /// lets go over the gap drops and catches the next roof's edge. The pair came back only if the hero stood free a
    /// second after the run, and he was then still hanging: he climbed up with empty hands, and the next click of Fire
    /// drew one pistol alone.
    /// </summary>
    [Fact]
    public void A_pair_put_away_for_a_run_along_a_wall_comes_back_after_the_ledge_caught_below_it()
    {
        using var play = Play.Level(6, 3);
        var (hero, arms) = (play.Hero, play.Hero.weaponsManager);
        var (run, ledges) = (
            hero.Object.GetInChildren<wallRunningSystem>(includeInactive: true)!,
            hero.Require<climbLedgeSystem>()
        );
        play.Press(Key.Alpha3);
        play.Until(() => arms.usingDualWeapon && arms.isUsingWeapons() && !arms.weaponsAreMoving(), 3);
        play.Teleport(new(12.1f, 4, -9));

        play.Hold(Key.W);
        play.Until(() => run.wallRunningActive, 3);
        play.Until(() => hero.Transform.Position.Z > -4.4f, 2);
        play.Release(Key.W);
        play.Seconds(0.3f);
        play.Hold(Key.W);
        play.Until(() => ledges.climbingLedge, 3);
        play.Until(() => !ledges.climbingLedge && hero.playerOnGround, 5);
        play.Release(Key.W);
        Assert.True(hero.Transform.Position.Y > 3.9f, $"up on the next roof, at {hero.Transform.Position}");

        play.Seconds(1.5f);
        Assert.True(arms.usingDualWeapon);
        Assert.Equal(
            ["Right Pistol", "Left Pistol"],
            arms.weaponsList.Where(weapon => weapon.carrying).Select(weapon => weapon.getWeaponName())
        );
    }

    /// <summary>
    /// Walking off a roof's edge beside a plank over a gap, a hand's breadth clear of it, the hero took the plank's side,
    /// 20 cm deep, for a wall and ran along it a metre under it: beside the plank over the lane, on along the house
    /// beyond, under its roof, down the gap between the two right-hand houses, to drop behind them. He now falls, into
    /// the lane or into the gap, where he catches the next roof's edge.
    /// </summary>
    [Theory]
    [InlineData(-5, -5, 90)]
    [InlineData(-5, -7, 90)]
    [InlineData(5, -7.1f, -90)]
    [InlineData(-9.2f, -17.6f, 0)]
    public void A_hero_who_steps_off_beside_a_plank_over_a_gap_falls(float x, float z, float yaw)
    {
        using var play = Play.Level(6, 2);
        play.LeaveTheHeroAlone();
        var hero = play.Hero;
        var (run, ledges) = (
            hero.Object.GetInChildren<wallRunningSystem>(includeInactive: true)!,
            hero.Require<climbLedgeSystem>()
        );
        play.Teleport(new(x, 4, z), yaw);
        play.Seconds(0.5f);

        play.Hold(Key.W);
        bool ran = false;
        play.Until(
            () =>
            {
                ran |= run.wallRunningActive;
                return ledges.climbingLedge || (hero.playerOnGround && hero.Transform.Position.Y < 0.5f);
            },
            3
        );
        Assert.False(ran, $"ran along the plank's side, at {hero.Transform.Position}");
        Assert.InRange(hero.Transform.Position.X, -9.4f, 3.5f);
    }

    /// <summary>
    /// The run along the hoarding puts away the pistols of both hands. A click of Fire on landing, before they were drawn
    /// again, drew the left-hand one alone, for good: the right button aimed it from then on and fired no second gun. A
    /// weapon chosen by its key before the click is the one drawn.
    /// </summary>
    [Theory]
    [InlineData(Key.None, "Right Pistol, Left Pistol", "11/72")]
    [InlineData(Key.Alpha1, "Pistol", "5/72")]
    public void A_click_of_Fire_after_the_run_along_the_hoarding_draws_the_weapons_put_away_and_fires(
        Key chosen,
        string drawn,
        string rounds
    )
    {
        using var play = Play.Level(6, 2);
        var (hero, arms) = (play.Hero, play.Hero.weaponsManager);
        var run = hero.Object.GetInChildren<wallRunningSystem>(includeInactive: true)!;
        play.Press(Key.Alpha3);
        play.Until(() => arms.usingDualWeapon && arms.isUsingWeapons() && !arms.weaponsAreMoving(), 3);
        play.Teleport(new(12.1f, 4, -9));

        play.Hold(Key.W);
        play.Until(() => run.wallRunningActive, 3);
        play.Until(() => !run.wallRunningActive, 3);
        play.Until(() => hero.playerOnGround, 3);
        play.Release(Key.W);
        Assert.False(arms.isUsingWeapons());
        if (chosen != Key.None)
            play.Press(chosen);

        play.Press(Key.Mouse0, 0.07f);
        play.Seconds(1.2f);
        Assert.Equal(
            drawn,
            string.Join(
                ", ",
                arms.weaponsList.Where(weapon => weapon.carrying).Select(weapon => weapon.getWeaponName())
            )
        );
        // The rounds of the weapon that the click fired: the right-hand one of a pair.
        Assert.Equal(
            rounds,
            (arms.usingDualWeapon ? arms.currentRightWeaponAmmoText : arms.currentWeaponAmmoText).Value
        );
    }

    public enum PistolInHand
    {
        Lowered,
        Aimed,
        Reloading,
    }

    /// <summary>
    /// With the pistol in hand lowered, aimed with the right button held, or reloading after its sixth round, 3 for the
    /// pistols of both hands and a click of Fire with it or a moment after: the click never fired, and the pair came up
    /// loaded with the player clicking on. Now the click fires the right-hand pistol once, as soon as the pair is up; a
    /// press held through the change fires it once too, and a click of the right button made during the change the
    /// left-hand one.
    /// </summary>
    [Theory]
    [InlineData(2, PistolInHand.Lowered, 0f, 0.08f, Key.Mouse0)]
    [InlineData(2, PistolInHand.Lowered, 0.05f, 0.08f, Key.Mouse0)]
    [InlineData(2, PistolInHand.Aimed, 0.05f, 0.08f, Key.Mouse0)]
    [InlineData(2, PistolInHand.Reloading, 0.05f, 0.08f, Key.Mouse0)]
    [InlineData(1, PistolInHand.Reloading, 0.3f, 0.08f, Key.Mouse0)]
    [InlineData(3, PistolInHand.Lowered, 0.05f, 1.5f, Key.Mouse0)]
    [InlineData(2, PistolInHand.Lowered, 0.05f, 0.08f, Key.Mouse1)]
    public void A_click_made_as_the_pair_is_taken_fires_once_it_is_up(
        int hero,
        PistolInHand before,
        float clickAfter,
        float held,
        Key button
    )
    {
        using var play = Play.Level(6, hero);
        play.LeaveTheHeroAlone();
        var arms = play.Hero.weaponsManager;
        play.Seconds(1.5f);
        var pistol = arms.currentIKWeapon.weaponSystemManager;
        if (before != PistolInHand.Lowered)
        {
            play.Hold(Key.Mouse1);
            play.Until(() => arms.isAimingWeapons() && !arms.weaponsAreMoving(), seconds: 2);
        }
        if (before == PistolInHand.Reloading)
        {
            while (pistol.weaponSettings.clipSize > 0)
            {
                play.Press(Key.Mouse0, 0.1f);
                play.Seconds(0.35f);
            }
            play.Until(() => pistol.reloading, seconds: 2);
        }
        var (right, left) = (Rounds("Right Pistol"), Rounds("Left Pistol"));

        play.Hold(Key.Alpha3);
        play.Seconds(clickAfter);
        play.Hold(button);
        play.Seconds(held);
        play.Release(Key.Alpha3, button);
        play.Seconds(1.5f);

        Assert.True(arms.usingDualWeapon && arms.isUsingWeapons(), "the pair never came up");
        var (fromRight, fromLeft) = (right - Rounds("Right Pistol"), left - Rounds("Left Pistol"));
        Assert.Equal(button == Key.Mouse0 ? (1, 0) : (0, 1), (fromRight, fromLeft));

        int Rounds(string name) =>
            arms.weaponsList.Single(weapon => weapon.getWeaponName() == name).weaponSystemManager.weaponSettings
                is var rounds
                ? rounds.clipSize + rounds.remainAmmo
                : 0;
    }

    /// <summary>
    /// The Spotter down in the lane fires at a hero by the crates there, who climbs from them onto the roof above and
    /// steps back from its edge, out of his sight. The Spotter stood where he was, 11 m off in a straight line and so
    /// near enough by the distance he keeps from a target in sight, though the way up to the hero is three times that:
    /// below the roof's edge he could neither see the hero nor get nearer, and in the window the round ran out with him
    /// there.
    /// </summary>
    [Fact]
    public void A_foe_in_the_lane_follows_a_hero_who_climbs_out_of_his_sight_up_onto_a_roof()
    {
        using var play = Play.Level(6, 3);
        var foes = Engine.Scene.FindAll<health>().Where(foe => foe.Object.Name is "Guard" or "Spotter").ToList();
        // Only the Spotter: the guard on the roof climbed to would fight the hero there.
        foreach (var guard in foes.Where(foe => foe.Object.Name == "Guard"))
            guard.killCharacter();
        var spotter = foes.Single(foe => foe.Object.Name == "Spotter");
        // He keeps to the way, with no steps aside in between.
        spotter.Object.GetInChildren<CombatBrain>()!.randomWalkEnabled = false;
        spotter.Transform.SetPose(new(0, 0, 2), Quat.Euler(0, 180, 0));
        var (hero, ledges) = (play.Hero, play.Hero.Require<climbLedgeSystem>());
        play.Teleport(new(-1.6f, 0, -8.8f), yaw: -90);
        play.Seconds(1);

        // Onto the taller crate, and from it a jump that catches the roof's edge.
        play.Hold(Key.W);
        play.Frames(10);
        play.Press(Key.Space);
        play.Until(() => hero.playerOnGround && hero.Transform.Position.Y > 1.4f, 2);
        play.Press(Key.Space);
        play.Until(() => ledges.climbingLedge, 2);
        play.Until(() => !ledges.climbingLedge && hero.playerOnGround, 5);
        play.Release(Key.W);
        new ScriptedPlayer(play).GoTo(new(-8, 4, -5));
        var own = hero.Require<health>();
        float left = own.healthAmount;
        Assert.True(left > 0);

        // He comes round by the stair at the lane's end, from whose foot he has the hero in sight again.
        play.Until(() => own.healthAmount < left, 20);
    }

    [Fact]
    public void The_rope_in_front_of_the_last_roof_throws_a_climber_onto_it()
    {
        using var play = Play.Level(6);
        var hero = play.Hero;
        var rope = hero.Object.GetInChildren<climbRopeSystem>(includeInactive: true)!;
        play.Teleport(new(-6, 0, 16.5f));

        play.Hold(Key.W);
        play.Until(() => rope.movementSystemActive, 3);
        play.Until(() => !rope.movementSystemActive, 5);
        play.Until(() => hero.playerOnGround, 3);
        Assert.True(
            hero.Transform.Position.Y > 3.9f && hero.Transform.Position.Z > 19,
            $"on the roof, at {hero.Transform.Position}"
        );
    }

    /// <summary>
    /// The stair up to the lookout starts beside the hero's start, in the view he opens with, and holding forward from
    /// its foot climbs it.
    /// </summary>
    [Fact]
    public void The_lookout_stair_starts_in_the_opening_view_and_climbs_to_the_lookout()
    {
        using var play = Play.Level(6);
        play.Seconds(0.5f);
        var stair = Engine
            .Scene.FindAll<MeshRenderer>()
            .Where(part => part.Object.Name == "Stairs" && part.Transform.Position.Y > 3)
            .MinBy(part => Vec3.Distance(part.Transform.Position, new(-11.4f, 4, -22)))!;
        var bounds = stair.Bounds;
        var foot = new Vec3(bounds.Center.X, bounds.Min.Y, bounds.Min.Z);
        var camera = play.HeroCamera.mainCamera;
        // Its first metre, steps and all.
        var seen = camera.WorldToScreen(foot + new Vec3(0, 1.1f, 1));
        Assert.True(
            seen.Z > 0 && camera.PixelRect.Contains(seen.XY),
            $"The stair's foot at {foot} is out of the opening view, at {seen}"
        );
        Assert.True(foot.Z > play.Hero.Transform.Position.Z, $"The stair's foot at {foot} is behind the start");

        play.Teleport(foot + new Vec3(0, 0, -0.4f));
        play.Hold(Key.W);
        play.Until(() => play.Hero.Transform.Position.Y > 12, 6);
    }

    [Fact]
    public void From_the_lookout_a_hero_who_faces_the_far_roofs_glides_onto_them()
    {
        using var play = Play.Level(6);
        var hero = play.Hero;
        var glider = hero.Require<paragliderSystem>();
        play.Teleport(new(-10.4f, 12.3f, -17.3f), yaw: 63);
        play.Seconds(0.3f);
        Assert.Equal(12.15f, hero.Transform.Position.Y, 0.05f);

        play.Hold(Key.W, Key.LeftShift);
        play.Until(() => !hero.playerOnGround, 2);
        play.Hold(Key.Space);
        play.Until(() => glider.paragliderModeActive, 2);
        play.Until(() => hero.playerOnGround, 10);
        Assert.True(hero.Transform.Position.Y > 3.9f, $"on a roof, at {hero.Transform.Position}");
        Assert.True(hero.Transform.Position.X > 3.5f, $"across the lane, at {hero.Transform.Position}");
    }

    /// <summary>
    /// On the rooftops the Vanguard walks to the start roof's north edge and takes the zipline there with E: as he rides,
    /// his arms come up and his hands close round the handle's bar. Hung too far below it, his arms stretched straight
    /// up stopped short of the bar, and the handle rode above his empty hands.
    /// </summary>
    [Fact]
    public void Riding_the_zipline_the_hero_holds_its_handle()
    {
        using var play = Play.Level(6, 3);
        play.LeaveTheHeroAlone();
        var ride = play.Find<Tavrin.Devices.zipline>();
        var start = ride.initialPosition.Position;
        new ScriptedPlayer(play).GoTo(new(start.X, play.Hero.Transform.Position.Y, start.Z - 0.8f), within: 0.3f);
        play.Press(Key.E);
        play.Until(() => ride.usingZipline, seconds: 2);
        var handle = ride.movingTransform;
        (HumanBone Wrist, HumanBone Knuckles)[] hands =
        [
            (HumanBone.LeftHand, HumanBone.LeftFingers),
            (HumanBone.RightHand, HumanBone.RightFingers),
        ];
        var nearest = new float[hands.Length];
        Array.Fill(nearest, float.PositiveInfinity);
        play.Until(
            () =>
            {
                for (int hand = 0; hand < hands.Length; hand++)
                {
                    // The palm, from the bar that runs across the handle a little under its middle.
                    var (wrist, knuckles) = (
                        play.Hero.getCharacterHumanBone(hands[hand].Wrist).Position,
                        play.Hero.getCharacterHumanBone(hands[hand].Knuckles).Position
                    );
                    var palm = handle.PointToLocal((wrist + knuckles) / 2);
                    nearest[hand] = MathF.Min(nearest[hand], new Vec2(palm.Y + 0.05f, palm.Z).Length);
                }
                return !ride.usingZipline;
            },
            seconds: 5
        );
        Assert.True(nearest.Max() < 0.03f, $"The hands came no nearer the bar than {string.Join(" and ", nearest)} m.");
    }
}
