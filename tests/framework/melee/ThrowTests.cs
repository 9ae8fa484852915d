/*
 * Throws blades in the melee yard and checks their flight, where they stick, and their return. The
 * Throwing helpers at the end reach the throw system and make a quick throw: a tap of the key,
 * then a wait until the blade has left the hand. ThrowAcrossTheTargets makes the held throw
 * instead, which gathers several enemies while the view sweeps over them. After either, the tests
 * follow the throw system's flags: travelling until the blade strikes, thrown until it is back in
 * the hand, with a second press of the same key calling it back.
 */
using Tavrin.Content;
using Tavrin.Health;
using Tavrin.Melee;

namespace Tavrin.Tests.Melee;

public class ThrowTests
{
    static readonly Vec3 BeforeTheWall = new(-1.5f, 0, 6);
    static readonly Vec3 OnTheWall = MeleeSample.StoneWall + Vec3.Up * 1.3f;

    [Fact]
    public void A_blade_thrown_at_a_wall_sticks_in_it_rings_on_stone_and_comes_back_to_the_hand()
    {
        using var play = MeleeYard.Open();
        var sword = play.PickUp("Sword");
        var (melee, thrower) = (play.Melee(), play.Thrower());
        play.Teleport(BeforeTheWall, yaw: -90);
        play.AimAt(OnTheWall);

        play.Throw();
        play.Until(() => !thrower.objectThrownTravellingToTarget);
        Assert.Equal("Wall", thrower.surfaceDetecetedOnObjectThrown.Name);
        Assert.True(thrower.isAttachedToSurface);
        // Kinematic, so that gravity does not pull it out of the wall.
        Assert.True(sword.Get<Body>()!.Kinematic);
        Assert.Equal("Concrete", melee.surfaceInfoOnMeleeAttackList[melee.lastSurfaceDetecetedIndex].surfaceName);

        // The point is in the stone, and stays there.
        var point = sword.mainDamagePositionTransform.Position;
        // He throws from x -1.5 toward negative x, so the point lies a little over four metres
        // from him, at the wall.
        Assert.InRange(point.X, -6.3f, -5.6f);
        play.Seconds(1);
        // Compared without tolerance: a blade that has stuck may not creep at all.
        Assert.Equal(point, sword.mainDamagePositionTransform.Position);

        play.Press(Key.G);
        play.Until(() => !thrower.objectThrown);
        Assert.True(sword.Transform.IsWithin(play.Hero.Transform));
        // The return has to restore the melee system's own record as well as the place under the
        // hero, or the blade would be in his hand but not usable.
        Assert.True(melee.carryingObject && melee.currentMeleeWeapon == sword);
    }

    [Fact]
    public void A_blade_thrown_at_an_enemy_who_steps_aside_chases_his_chest_and_strikes_him()
    {
        using var play = MeleeYard.Open();
        var sword = play.PickUp("Sword");
        var thrower = play.Thrower();
        var enemy = play.Find<health>("Target 2");
        // Seven metres before the enemy and turned by 180 degrees, so that the hero looks back at
        // him.
        play.Teleport(enemy.Transform.Position + Vec3.Forward * 7, yaw: 180);
        play.AimAt(enemy.placeToShoot.Position);

        play.Throw();
        Assert.True(thrower.objectToFollowFound);
        // The blade is already on its way, so one that flew straight would pass 1.5 metres beside
        // him.
        enemy.Transform.Position += Vec3.Right * 1.5f;
        play.Until(() => !thrower.objectThrownTravellingToTarget);
        Assert.True(enemy.getCurrentHealthAmount() < enemy.getMaxHealthAmount());
        Assert.True(sword.Transform.IsWithin(enemy.Transform));
    }

    [Fact]
    public void A_blade_thrown_at_the_sky_falls_when_its_time_in_the_air_is_up()
    {
        using var play = MeleeYard.Open();
        var sword = play.PickUp("Sword");
        var thrower = play.Thrower();
        // Aimed up at about 68 degrees, so that the blade meets nothing before its time runs out.
        play.AimAt(play.Hero.Transform.Position + new Vec3(0, 30, 12));

        play.Throw();
        play.Until(() => thrower.surfaceNotFound);
        float flown = Time.Now - thrower.lastTimeObjectThrown;
        // The slack of 0.05 seconds covers the few frames in which the end of the time is noticed.
        Assert.InRange(flown, sword.maxTimeOnAirIfNoSurfaceFound, sword.maxTimeOnAirIfNoSurfaceFound + 0.05f);
        Assert.Null(thrower.surfaceDetecetedOnObjectThrown);

        // Read at the moment the time is up. Having been above 5 metres and come to rest below 0.3
        // shows that the blade really fell.
        float top = sword.Transform.Position.Y;
        play.Until(() => sword.Get<Body>()!.IsSleeping, seconds: 8);
        Assert.InRange(sword.Transform.Position.Y, 0, 0.3f);
        Assert.True(top > 5);
    }

    /// <summary>
    /// Thrown from off to one side at the middle of a bone, the blade hangs on that bone, its point in it and its blade
    /// along the way it flew, and goes where the bone goes.
    /// </summary>
    [Theory]
    [InlineData(HumanBone.Chest)]
    [InlineData(HumanBone.LeftLowerArm)]
    [InlineData(HumanBone.RightUpperLeg)]
    public void A_blade_thrown_at_an_enemy_hangs_where_it_struck_on_the_part_of_the_body_it_struck(HumanBone aimedAt)
    {
        using var play = MeleeYard.Open();
        var sword = play.PickUp("Sword");
        var thrower = play.Thrower();
        var enemy = play.Find<health>("Target 2");
        var bone = enemy.Require<Animator>().GetBone(aimedAt)!;
        // A bone has no length of its own, so its middle is taken halfway to its first child
        // joint.
        var middle = Vec3.Lerp(bone.Position, bone.Children[0].Position, 0.5f);
        // From this offset the exact way back to the enemy is a yaw of about 163, so 160 has the
        // hero roughly facing him before he aims.
        play.Teleport(enemy.Transform.Position + new Vec3(-1.5f, 0, 5), yaw: 160);
        play.AimAt(middle);
        // Taken before the throw, while the sword is still in the hand, as the straight line that
        // it should fly.
        var way = (middle - sword.Transform.Position).Normalized;

        // The way it flew, as the bone lay when it struck: the bone may move on while the blade settles.
        play.Throw();
        play.Until(() => sword.Transform.IsWithin(enemy.Transform));
        // Turned into the bone's own axes in the frame of the strike, so that the later comparison
        // is not upset by the body's movement.
        way = bone.DirectionToLocal(way);
        play.Until(() => !thrower.objectThrownTravellingToTarget);
        Assert.True(enemy.getCurrentHealthAmount() < enemy.getMaxHealthAmount());
        // The blade must hang on exactly the bone aimed at, not on a neighbour or on the enemy's
        // root.
        Assert.Same(bone, sword.Transform.Parent);
        var point = sword.mainDamagePositionTransform.Position;
        Assert.InRange(FromBone(bone, point), 0, 0.08f);
        // The line from the sword's origin to its point is the way the blade lies, and it may
        // stray by up to 25 degrees from the way it flew.
        Assert.InRange(Vec3.Angle(bone.DirectionToLocal(point - sword.Transform.Position), way), 0, 25);

        var held = bone.PointToLocal(point);
        enemy.Transform.Position += new Vec3(1.5f, 0, 0);
        play.Seconds(0.5f);
        // The enemy was moved 1.5 metres, so a blade left behind in the world would be far off. In
        // the bone's own space the point must stay within a centimetre.
        Near.Equal(held, bone.PointToLocal(sword.mainDamagePositionTransform.Position), 0.01f);
    }

    /// <summary>How far a point lies from a bone, taken as the line from its joint to the next.</summary>
    static float FromBone(Transform bone, Vec3 point)
    {
        var (from, to) = (bone.Position, bone.Children[0].Position);
        // The share of the way along the bone nearest to the point, held between 0 and 1 so that
        // points past an end are measured to the joint. From a joint at the origin to the next at
        // (0, 0.4, 0), the point (0.05, 0.1, 0) gives 0.04 / 0.16 = 0.25 and a distance of 0.05.
        // The bone needs a child at some distance from it, or there is no line to measure against.
        float along = Maths.Clamp01(Vec3.Dot(point - from, to - from) / (to - from).LengthSquared);
        return Vec3.Distance(point, Vec3.Lerp(from, to, along));
    }

    [Fact]
    public void A_quick_tap_throws_at_once_and_a_recall_in_mid_flight_waits_for_its_moment()
    {
        using var play = MeleeYard.Open();
        play.PickUp("Sword");
        var (melee, thrower) = (play.Melee(), play.Thrower());
        play.AimAt(play.Hero.Transform.Position + new Vec3(0, 20, 12));

        // The press began a hold; the quick release leaves nothing of it behind.
        play.Throw();
        Assert.Equal(0, melee.mainAnimator.GetInt(thrower.holdThrowMeleeWeaponAnimatorName));
        Assert.False(melee.meleeAttackInputPaused || melee.blockInputPaused);

        // A recall half a second after the throw is not taken up, and one at 0.7 seconds is, so
        // the earliest moment lies between the two.
        play.Until(() => Time.Now >= thrower.lastTimeObjectThrown + 0.5f);
        play.Press(Key.G);
        Assert.False(thrower.returningThrownObject);
        Assert.True(thrower.objectThrownTravellingToTarget);

        play.Until(() => Time.Now >= thrower.lastTimeObjectThrown + 0.7f);
        play.Press(Key.G);
        Assert.True(thrower.returningThrownObject);
        // Shows that the blade turned back because it was called and not because its time in the
        // air ran out.
        Assert.False(thrower.surfaceNotFound);
        play.Until(() => !thrower.objectThrown);
        Assert.True(Time.Now < thrower.lastTimeObjectThrown + thrower.Weapon().maxTimeOnAirIfNoSurfaceFound + 1);
    }

    [Fact]
    public void A_returning_blade_strikes_each_enemy_on_its_way_once_and_the_blade_swings_as_before_afterwards()
    {
        using var play = MeleeYard.Open();
        play.PickUp("Sword");
        var thrower = play.Thrower();
        play.Teleport(BeforeTheWall, yaw: -90);
        play.AimAt(OnTheWall);
        play.Throw();
        play.Until(() => !thrower.objectThrownTravellingToTarget);

        // Two enemies step into the way back.
        var enemies = new[] { play.Find<health>("Target 1"), play.Find<health>("Target 3") };
        // Both are set on the line between the wall and the hero, 0.05 metres to either side of z
        // 6, where the returning blade must pass through them.
        enemies[0].Transform.SetPose(new(-2.9f, 0, 6.05f), Quat.Euler(0, 90, 0));
        enemies[1].Transform.SetPose(new(-4, 0, 5.95f), Quat.Euler(0, 90, 0));
        play.Frames(2);
        // Read after the outward flight, so that the difference is the work of the return alone.
        float[] before = [.. enemies.Select(enemy => enemy.getCurrentHealthAmount())];

        play.Press(Key.G);
        play.Until(() => !thrower.objectThrown);
        play.Seconds(0.5f);
        // It crosses them at the chest, which counts double.
        for (int i = 0; i < enemies.Length; i++)
            Assert.Equal(before[i] - 2 * 20, enemies[i].getCurrentHealthAmount(), 3);

        var dummy = play.Find<health>("Dummy");
        play.Face(dummy.Transform.Position);
        play.Seconds(0.5f);
        float dummyBefore = dummy.getCurrentHealthAmount();
        play.Press(Key.Mouse0);
        play.Until(() => !play.Melee().attackInProcess);
        // A full single blow, no more and no less, shows that nothing of the throw's damage or of
        // its list of struck enemies clings to the blade.
        Assert.Equal(dummyBefore - MeleeWeapons.Sword.Attacks[0].Damage, dummy.getCurrentHealthAmount(), 3);
    }

    /// <summary>Holds the throw key, sweeps the view across the three enemies of the yard and lets go.</summary>
    static health[] ThrowAcrossTheTargets(Play play)
    {
        // The order 1 to 3 is also the order of the sweep and of the array returned, and the
        // visiting order is compared with it.
        var enemies = Enumerable.Range(1, 3).Select(i => play.Find<health>($"Target {i}")).ToArray();
        play.Teleport(new(0, 0, -2), yaw: 180);
        play.AimAt(enemies[0].placeToShoot.Position);
        play.Hold(Key.G);
        // Held beyond a tap, so that the press becomes the throw that gathers targets.
        play.Seconds(0.55f);
        foreach (var enemy in enemies)
        {
            play.AimAt(enemy.placeToShoot.Position);
            // The view rests on each enemy for three frames, time enough for him to be noticed and
            // added.
            play.Frames(3);
        }
        play.Release(Key.G);
        // One frame for the release to be handled, so that callers find the throw already begun.
        play.Frames();
        return enemies;
    }

    [Fact]
    public void A_held_throw_visits_the_enemies_swept_in_view_in_turn_for_one_throws_stamina_and_comes_back()
    {
        using var play = MeleeYard.Open();
        var sword = play.PickUp("Sword");
        var (melee, thrower) = (play.Melee(), play.Thrower());
        float stamina = melee.mainStaminaSystem.staminaAmount,
            least = stamina;
        var visited = new List<Transform>();
        // Set before the throw, so that the frames in which it is aimed and released are watched
        // too.
        play.FrameEnded = () =>
        {
            // The lowest value is kept, as stamina that fills up again during the flight would
            // hide what was spent.
            least = MathF.Min(least, melee.mainStaminaSystem.staminaAmount);
            // A target is noted when it first becomes the one pursued, so the list ends up in the
            // order of the visits; frames without a target are skipped.
            if (thrower.currentObjectToFollowFromHoldThrowWeapon is { } target && !visited.Contains(target))
                visited.Add(target);
        };

        var enemies = ThrowAcrossTheTargets(play);
        Assert.True(thrower.targetListToTrackActive);
        play.Until(() => !thrower.objectThrown, seconds: 10);

        Assert.Equal(enemies.Select(enemy => enemy.Transform), visited);
        Assert.All(enemies, enemy => Assert.True(enemy.getCurrentHealthAmount() < enemy.getMaxHealthAmount()));
        // Three enemies are struck, but the cost is that of one throw.
        Assert.Equal(stamina - thrower.staminaToUseOnThrowObject, least, 3);
        Assert.Empty(thrower.temporalLocatedEnemies);
        Assert.True(sword.Transform.IsWithin(play.Hero.Transform));
    }

    [Fact]
    public void An_enemy_that_is_gone_before_the_blade_reaches_it_counts_as_visited()
    {
        using var play = MeleeYard.Open();
        play.PickUp("Sword");
        var thrower = play.Thrower();
        var second = play.Find("Target 2");
        play.FrameEnded = () =>
        {
            // He is removed as soon as the blade makes for him, so it has to give up a target that
            // vanishes in mid flight.
            if (thrower.currentObjectToFollowFromHoldThrowWeapon == second.Transform)
                second.Transform.Root.Object.Destroy();
        };

        var enemies = ThrowAcrossTheTargets(play);
        play.Until(() => !thrower.objectThrown, seconds: 10);
        // Reaching the third enemy shows that the blade went on past the missing one. The second
        // entry of the array is gone by now and must not be read.
        Assert.True(enemies[2].getCurrentHealthAmount() < enemies[2].getMaxHealthAmount());
    }

    [Fact]
    public void A_blade_that_cannot_come_back_is_let_go_where_it_hangs_and_still_settles_there()
    {
        using var play = MeleeYard.Open();
        var sword = play.PickUp("Sword");
        // Set before the throw, and no recall is pressed below: the hero has to let go of the
        // blade of his own accord.
        sword.canReturnObject = false;
        var melee = play.Melee();
        var enemy = play.Find<health>("Target 2");
        play.Teleport(enemy.Transform.Position + Vec3.Forward * 6, yaw: 180);
        play.AimAt(enemy.placeToShoot.Position);

        play.Throw();
        play.Until(() => !melee.carryingObject);
        // Letting go comes before the blade has come to rest, so it is given time to settle
        // without the hero holding it.
        play.Seconds(1.5f);
        Assert.True(sword.Transform.IsWithin(enemy.Transform));
        Assert.True(sword.Get<Body>()!.Kinematic);
        var place = sword.Transform.LocalPosition;
        play.Seconds(0.5f);
        // The local position is compared because the enemy may still move and carry the blade with
        // him.
        Assert.Equal(place, sword.Transform.LocalPosition);
        Assert.InRange(FromBone(sword.Transform.Parent!, sword.mainDamagePositionTransform.Position), 0, 0.08f);
        Assert.False(sword.Require<AudioSource>().IsPlaying);
        // Neither the sword nor the throw system may go on taking the blade for one in flight, as
        // nothing will bring it back to clear that.
        Assert.False(sword.objectThrown || play.Thrower().objectThrown);
    }
}

/// <summary>
/// Short ways to the throw system for the tests above. They go through the hero's melee system at
/// each call, and Throw expects a weapon that can be thrown to be in his hand already.
/// </summary>
static class Throwing
{
    public static meleeCombatThrowReturnWeaponSystem Thrower(this Play play) =>
        play.Melee().mainMeleeCombatThrowReturnWeaponSystem;

    public static grabPhysicalObjectMeleeAttackSystem Weapon(this meleeCombatThrowReturnWeaponSystem thrower) =>
        thrower.currentMeleeWeapon;

    /// <summary>Taps the throw key, and waits for the blade to leave the hand.</summary>
    public static void Throw(this Play play)
    {
        play.Press(Key.G);
        // Returning only once the blade is off lets callers check its flight, or move its target,
        // on the very next line.
        play.Until(() => play.Thrower().continueObjecThrowActivated);
    }
}
