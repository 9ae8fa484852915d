using Tavrin.AI;
using Tavrin.Characters;
using Tavrin.Core;
using Tavrin.Health;
using Tavrin.Maps;
using Tavrin.Melee;

namespace Tavrin.Tests.GameLayer;

public class LevelsTests
{
    public static IEnumerable<object[]> Pairs =>
        from level in Enumerable.Range(1, Level.All.Count)
        from hero in Enumerable.Range(1, LevelScene.HeroCount)
        select new object[] { level, hero };

    [Theory]
    [Long]
    [MemberData(nameof(Pairs))]
    public void Each_level_starts_out_of_sight_and_is_won_by_each_hero_with_what_it_offers(int level, int hero) =>
        Win(level, hero);

    /// <summary>
    /// A newcomer stands at the start a while to read the hints and look round: no guard on its rounds, none that has
    /// gone to the far end of them, sees the hero meanwhile.
    /// </summary>
    [Theory]
    [MemberData(nameof(Levels))]
    public void A_hero_who_stands_at_the_start_reading_the_hints_is_not_seen(int level)
    {
        using var play = Play.Level(level);
        var faction = play.Hero.Require<characterFactionManager>();
        int frames = 0;
        play.FrameEnded = () =>
        {
            frames++;
            Assert.False(
                faction.isCharacterDetectedAsEnemyByOtherFaction(play.Hero.Object),
                $"The hero is seen at the start after {frames / 60f:0.0} s."
            );
        };
        play.Seconds(10);
    }

    /// <summary>
    /// Gravity turned round drops the hero into the sky, and the walls round a level stop at a height: the lid over them
    /// keeps him in, in the yard's walls within walls, on a hillside and on the station's open deck, and gravity set
    /// straight again brings him back down.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(9)]
    public void A_hero_falling_upwards_is_held_inside_the_level_by_the_lid_over_its_walls(int level)
    {
        using var play = Play.Level(level);
        var walls = Play.LevelBounds()!.Value;
        play.Press(Key.KeypadMultiply);
        play.Until(() => play.Hero.Transform.Position.Y > 60, 10);
        play.Seconds(3);

        var at = play.Hero.getMainCollider().Bounds.Center;
        Assert.True(
            at.Y < walls.Max.Y && at.X > walls.Min.X && at.X < walls.Max.X && at.Z > walls.Min.Z && at.Z < walls.Max.Z,
            $"The hero got out to {at}; the walls span {walls}."
        );

        play.Press(Key.KeypadMultiply);
        play.Until(() => play.Hero.isPlayerOnGround() && play.Hero.Transform.Position.Y < 5, 10);
    }

    /// <summary>
    /// With a gamepad in hand the sticks walk and look, the right trigger fires and the south button jumps: the first
    /// levels are won with each hero without a key or the mouse, and the game knows that a pad is in use.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(1, 2)]
    [InlineData(1, 3)]
    [InlineData(2, 1)]
    public void The_first_levels_are_won_by_gamepad(int level, int hero)
    {
        using var play = Play.Level(level, hero);
        play.Devices.ConnectGamepad(1);
        play.Seconds(2);
        Assert.True(play.Find<inputManager>().usingGamepad);

        var player = new ScriptedPlayer(play) { Gamepad = 1 };
        player.Fight();
        Assert.True(player.HasWon);
    }

    /// <summary>
    /// Plays a level to its end as a person would, and tells what was left of the time and of the hero. Each game is
    /// played once in a test run: the curve across the levels reads those that each level's own case has played.
    /// </summary>
    static (float Seconds, float Health) Win(int level, int hero = 1, int seed = 0) => Wins[(level, hero, seed)];

    static readonly PlayedOnce<(int Level, int Hero, int Seed), (float Seconds, float Health)> Wins = new(game =>
        PlayToTheEnd(game.Level, game.Hero, game.Seed)
    );

    static (float Seconds, float Health) PlayToTheEnd(int level, int hero, int seed)
    {
        using var play = Play.Level(level, hero, options => options with { Seed = seed });
        // On a small screen, whose interface is weighed in every frame: a newcomer's games weigh a large one.
        Screen.Resize(960, 540);
        play.Layout = HudLayout.Standard();
        var faction = play.Hero.Require<characterFactionManager>();
        Assert.InRange(play.Find<LevelReferee>().Enemies.Count, 3, 6);

        play.Seconds(2);
        Assert.False(
            faction.isCharacterDetectedAsEnemyByOtherFaction(play.Hero.Object),
            "The hero is seen at the start."
        );

        var player = Armed(play, level);
        player.Fight();
        Assert.True(player.HasWon);
        return (play.Find<Game.Timer>().timeValue, play.Hero.Require<health>().healthAmount);
    }

    /// <summary>A player with the level's first weapon in hand: the temple's sword and the camp's bow are taken up first.</summary>
    internal static ScriptedPlayer Armed(Play play, int level)
    {
        var player = new ScriptedPlayer(play);
        if (level == 3)
        {
            TakeUp(play, player, "Sword");
            (player.Range, player.Rhythm, player.GuardKey) = (1.8f, (4, 8), Key.Mouse1);
        }
        if (level == 4)
        {
            // The string is drawn all the while a foe is in sight, and loosed once it is back.
            TakeUp(play, player, LongBow.Name);
            (player.Range, player.Rhythm, player.AimKey) = (16, (6, 124), Key.Mouse1);
        }
        return player;
    }

    /// <summary>
    /// A player always finds the foes in time: each one, the first time the hero has it in sight, is marked over its
    /// head, on the mini map and on the compass, and stays so while it stands. A turret is fought where it stands.
    /// </summary>
    [Theory]
    [MemberData(nameof(Levels))]
    public void Each_foe_once_seen_is_marked_over_its_head_on_the_mini_map_and_on_the_compass(int level)
    {
        using var play = Play.Level(level);
        var player = Armed(play, level);
        // The canyon's launcher, whose click now waits for its next round, blows up a guard who has come close with the
        // hero beside him: this walk, which goes up to each foe in turn, fights with the rifle on the second key.
        if (level == 7)
        {
            play.Press(Key.Alpha2);
            play.Seconds(0.6f);
        }
        var map = play.Find<mapSystem>();
        var markers = play.Hero.Require<playerComponentsManager>().getPlayerScreenObjectivesSystem();
        var marked = new HashSet<health>();
        while (!player.HasWon)
        {
            var foe = player.NearestEnemy()!;
            var sighting = foe.Get<SightedOnMap>();
            if (sighting != null && !marked.Contains(foe))
            {
                // Unseen, it is nowhere to be found.
                if (!sighting.sighted)
                    Assert.DoesNotContain(map.compassIconList, entry => entry.iconTargetTransform == foe.Transform);
                player.Attack(foe, () => foe.isDead() || sighting.sighted || player.HasWon);
                if (foe.isDead() || player.HasWon)
                    continue;
                play.Frames(3);
                var body = foe.Object;
                Assert.Contains(markers.objectiveList, marker => marker.mapObject == body);
                Assert.Contains(
                    map.mapObjects,
                    entry => entry.mapObject == body && entry.mapIcon is { } icon && icon.Object.ActiveInHierarchy
                );
                Assert.Contains(
                    map.compassIconList,
                    entry => entry.iconTargetTransform == body.Transform && entry.iconGameObject.ActiveInHierarchy
                );
                marked.Add(foe);
            }
            player.Attack(foe, () => foe.isDead() || player.HasWon);
        }
        Assert.NotEmpty(marked);
    }

    /// <summary>
    /// A foe's marker stays over him while the mouse turns the view, as a player sweeps past the docks' foreman: placed
    /// only in the physics steps, it was left where the view had been before the frame's turn, twenty pixels and more
    /// behind him at a brisk turn.
    /// </summary>
    [Fact]
    public void A_foes_marker_stays_over_him_while_the_mouse_turns_the_view()
    {
        using var play = Play.Level(2);
        var foreman = play.Find<LevelReferee>()
            .Enemies.MinBy(foe => Vec3.Distance(foe.Transform.Position, new(-8, 0, 28)))!;
        play.Teleport(foreman.Transform.Position + new Vec3(2, 0, -9));
        play.AimAt(foreman.Transform.Position + Vec3.Up * 1.3f);
        play.Seconds(0.5f);
        var marker = play
            .Hero.Require<playerComponentsManager>()
            .getPlayerScreenObjectivesSystem()
            .objectiveList.Single(marker => marker.mapObject == foreman.Object);
        var camera = play.HeroCamera.mainCamera;

        // A sweep to the right and back at 150 degrees a second, a hand turning briskly.
        for (int frame = 0; frame < 30; frame++)
        {
            play.MoveMouse(frame < 15 ? 12 : -12, 0);
            // Straight over him: it may stand higher, lifted above his bar.
            var (over, shown) = (
                camera.WorldToScreen(foreman.Transform.DrawnPosition + foreman.Transform.Up * marker.iconOffset),
                marker.iconTransform.Transform.Position
            );
            Assert.True(marker.onScreenIcon.ActiveInHierarchy);
            Assert.True(
                MathF.Abs(shown.X - over.X) <= 1 && shown.Y >= over.Y - 1,
                $"In frame {frame} the marker is at {shown.XY}, and the foreman's head at {over.XY}."
            );
        }
    }

    /// <summary>
    /// Every level opens on the way ahead: nothing that the eye cannot see over stands within a few metres of the middle
    /// of the view, and the first stretch of the way to one of the foes lies before the camera, in sight of it.
    /// </summary>
    [Theory]
    [MemberData(nameof(Levels))]
    public void Each_level_opens_looking_along_the_way_to_its_foes(int level)
    {
        using var play = Play.Level(level);
        play.Frames();
        var (eye, title) = (Camera.Main!.Transform, Level.All[level - 1].Title);

        // Level with the camera, so that low cover and the ground that the view comes down to ahead are no obstacle.
        var (flat, hits) = (new Vec3(eye.Forward.X, 0, eye.Forward.Z).Normalized, new List<RayHit>());
        Physics.SphereCastAll(eye.Position, 0.2f, flat, hits, 12, GameLayers.World, triggers: false);
        var wall = hits.Where(hit => hit.Normal.Y < 0.6f).OrderBy(hit => hit.Distance).FirstOrDefault();
        Assert.True(
            wall.Collider == null,
            $"The {title} opens on the {wall.Collider?.Object.Name} {wall.Distance:0.0} m before the camera."
        );

        var (path, feet) = (new NavPath(), play.Hero.Transform.Position);
        var ways = play.Find<LevelReferee>()
            .Enemies.Where(foe => Navigation.FindPath(feet, foe.Transform.Position, path))
            .Select(foe => Along(path.Corners, 8) + Vec3.Up * 1.2f)
            .Where(ahead => !Physics.Linecast(eye.Position, ahead, GameLayers.World, triggers: false))
            .Select(ahead => Vec2.Angle(eye.Forward.XZ, (ahead - eye.Position).XZ))
            .DefaultIfEmpty(180);
        Assert.True(ways.Min() < 30, $"The {title} opens {ways.Min():0} degrees away from the way to its foes.");

        static Vec3 Along(IReadOnlyList<Vec3> corners, float metres)
        {
            for (int i = 1; i < corners.Count; i++)
            {
                float leg = Vec3.Distance(corners[i - 1], corners[i]);
                if (leg >= metres)
                    return Vec3.Lerp(corners[i - 1], corners[i], metres / leg);
                metres -= leg;
            }
            return corners[^1];
        }
    }

    /// <summary>
    /// No foe is a sponge: each falls to at most ten body hits of the weapon that the level puts in the hero's hand, the
    /// citadel's strongest and its Warlord, whose duel ends the game, to twenty. A body hit is what one projectile, one burn of a beam or one blast does on landing
    /// on the chest; a blade's or a bow's levels go by its lightest blow.
    /// </summary>
    [Theory]
    [MemberData(nameof(Levels))]
    public void Each_foe_falls_to_a_few_body_hits_of_the_levels_weapon(int level)
    {
        using var play = Play.Level(level);
        play.Seconds(0.5f);
        var enemies = play.Find<LevelReferee>().Enemies;
        var limits = enemies.ToDictionary(enemy => enemy, _ => 10f);
        if (level == Level.All.Count)
            foreach (
                var leader in enemies
                    .Where(enemy => enemy.Object.Name == "Warlord")
                    .Append(enemies.MaxBy(enemy => enemy.maxHealthAmount)!)
            )
                limits[leader] = 20;

        var (hit, blast) = level switch
        {
            3 => (MeleeWeapons.Sword.Attacks.Min(attack => attack.Damage), false),
            4 => (Arrows.Damage, false),
            _ => HitOf(play),
        };
        var counts = new List<string>();
        foreach (var enemy in enemies)
        {
            // A blast takes no heed of where it lands.
            var chest = enemy.advancedSettings.weakSpots.Find(spot => spot.name == "Upper Body");
            float body = hit * (chest == null || blast ? 1 : chest.damageMultiplier);
            counts.Add($"{enemy.Object.Name}: {enemy.maxHealthAmount} / {body}");
            Assert.True(
                enemy.maxHealthAmount / body <= limits[enemy],
                $"In the {Level.All[level - 1].Title} it takes {enemy.maxHealthAmount / body:0.0} body hits to fell: {string.Join(", ", counts)}."
            );
        }

        // One projectile, one burn of a beam, one slice of a plasma blade, or one blast.
        static (float Damage, bool Blast) HitOf(Play play)
        {
            var hero = play.Hero.Object;
            if (hero.GetInChildren<Tavrin.Weapons.weaponLaser>() is { } beam)
                return (beam.laserDamage, false);

            var gun = Gun(play);
            if (gun.isExplosive)
                return (gun.explosionDamage, true);
            if (!gun.projectileWithAbility)
                return (gun.projectileDamage, false);

            // The only first weapon whose projectile finds its own hits is the cutter.
            var blade = Rounds.PlasmaBlade.Projectile().GetInChildren<Tavrin.Weapons.plasmaCutterProjectile>(true)!;
            return (blade.damageAmountToApplyOnSlice, false);
        }
    }

    /// <summary>
    /// A shot at the chest of a guard is a body hit, though his forearms hold a gun before it, and one at his head is
    /// worth two of those.
    /// </summary>
    [Fact]
    public void A_shot_at_a_guards_head_counts_double_and_one_at_his_chest_as_a_body_hit()
    {
        using var play = Play.Level(1);
        play.Hero.Require<health>().invincible = true;
        play.Seconds(0.5f);
        var guard = play.Find<LevelReferee>().Enemies[0];
        guard.Get<findObjectivesSystem>()!.Enabled = false;
        var gun = Gun(play);
        (gun.projectilesPerShoot, gun.useProjectileSpread) = (1, false);
        float Shot(HumanBone part, float above)
        {
            var post = guard.Transform;
            play.Teleport(post.Position + post.Forward * 4, yaw: post.EulerAngles.Y + 180);
            play.AimAt(guard.Require<Animator>().GetBone(part)!.Position + Vec3.Up * above);
            // A press raises a lowered weapon, or fires at once from one held ready; a second press then fires from the
            // raised weapon. The first shot that lands is weighed, before the guard, stung, steps off the aim. He is kept
            // standing, whatever his own health.
            guard.healthAmount = 100_000;
            play.Press(Key.Mouse0);
            play.Seconds(0.5f);
            if (guard.healthAmount == 100_000)
            {
                play.Press(Key.Mouse0);
                play.Seconds(0.5f);
            }
            float took = 100_000 - guard.healthAmount;
            guard.healthAmount = guard.maxHealthAmount;
            return took;
        }

        float damage = gun.projectileDamage;
        Assert.Equal(
            (Troops.BodyMultiplier * damage, Troops.HeadMultiplier * damage),
            (Shot(HumanBone.Chest, 0), Shot(HumanBone.Head, 0.14f))
        );
    }

    static Tavrin.Weapons.FiringSettings Gun(Play play) =>
        play.Hero.weaponsManager.currentIKWeapon.weaponSystemManager.weaponSettings;

    /// <summary>
    /// Where a hero stands still in the open, and how many seconds he lasts there at least and at most: 8 m before the
    /// foe that is the shortest walk from the start (no place given), or where the most foes meet him at once. A
    /// newcomer needs the seconds to answer or to reach cover, and the foes must be felt all the same.
    /// </summary>
    public static TheoryData<int, float?, float?, float?, float, float> StandsInTheOpen =>
        new()
        {
            { 1, null, null, null, 8, 60 },
            // The middle court, before the gateway where the sergeant stands.
            { 1, -9, 0, 12, 5, 50 },
            // The docks' first guard leaves a hero fifteen seconds at least.
            { 2, null, null, null, 15, 60 },
            // The quay between the first guard's round and the shotgun's post.
            { 2, 3, 0, 8, 5, 40 },
            { 3, null, null, null, 8, 40 },
            // The middle of the court, between the acolyte's round and the guardian.
            { 3, 0, 0, 6, 5, 20 },
            { 4, null, null, null, 8, 30 },
            // The far side of the camp, between the rifle's round and the watchman.
            { 4, 3, 2.5f, 17.3f, 5, 30 },
            { 5, null, null, null, 8, 50 },
            // The fort's yard before the Captain, in the reach of the turret in its corner and of the Lookout.
            { 5, 3, 0, 18, 5, 15 },
            { 6, null, null, null, 8, 45 },
            // The middle roof, where the shotgun walks and the Spotter sees across.
            { 6, 5, 4, 7, 5, 25 },
            // The canyon's riflemen are several and fire together.
            { 7, null, null, null, 9, 20 },
            // The gorge below the arch.
            { 7, 2, 0.6f, 6, 5, 12 },
            { 8, null, null, null, 8, 20 },
            // The yard just past the loading bay's shutters, before both of the yard's guards.
            { 8, 0, 0, -12, 8, 20 },
            // The far yard beyond the second partition, before the turret, the warden and the rifleman under the balcony.
            { 8, 0, 0, 18, 5, 12 },
            { 9, null, null, null, 8, 40 },
            // The middle of the station's floor, where the officer, the adept and both guards reach.
            { 9, -4, 0, 14, 5, 25 },
            { 10, null, null, null, 8, 30 },
            // The inner court before the warlord, in the reach of the turret and of the blademaster.
            { 10, -6, 0, 18, 5, 20 },
        };

    [Theory]
    [MemberData(nameof(StandsInTheOpen))]
    public void A_hero_who_stands_in_the_open_lasts_the_time_to_answer_and_falls_in_the_end(
        int level,
        float? x,
        float? y,
        float? z,
        float atLeast,
        float atMost
    )
    {
        using var play = Play.Level(level);
        var foes = play.Find<LevelReferee>().Enemies.Where(foe => foe.HasTag("enemy")).ToList();
        if (x is null)
        {
            var post = new ScriptedPlayer(play).NearestEnemy()!.Transform;
            play.Teleport(post.Position + post.Forward * 8, yaw: post.EulerAngles.Y + 180);
        }
        else
        {
            Assert.True(Navigation.Sample(new(x.Value, y!.Value, z!.Value), 1.5f, out var spot));
            var middle = foes.Aggregate(Vec3.Zero, (sum, foe) => sum + foe.Transform.Position) / foes.Count;
            play.Teleport(spot, yaw: Quat.LookRotation(middle - spot).EulerAngles.Y);
        }
        var own = play.Hero.Require<health>();
        float lasted = play.Until(own.isDead, seconds: atMost);
        Assert.True(lasted >= atLeast, $"The hero was killed in {lasted:0.0} s.");
    }

    /// <summary>
    /// The fort's guards keep to its yard, but one comes out of the gate on his rounds: a hero who waits on the slope
    /// below sees a foe outside the walls within the first minute, and knows where to go.
    /// </summary>
    [Fact]
    public void A_hero_on_the_slope_below_the_fort_sees_a_guard_come_out_of_the_gate()
    {
        using var play = Play.Level(5);
        var (gate, slope) = (new Vec3(0, 0, -10), new Vec3(-2, 0, -21));
        Navigation.Sample(slope, 3, out slope);
        play.Teleport(slope, yaw: Quat.LookRotation(gate - slope).EulerAngles.Y);
        var eye = play.Hero.mainCameraTransform;
        play.Until(
            () =>
                play.Find<LevelReferee>()
                    .Enemies.Any(foe =>
                        foe.Transform.Position.Z < gate.Z - 1
                        && !Physics.Linecast(
                            eye.Position,
                            foe.Transform.Position + Vec3.Up * 1.3f,
                            GameLayers.World,
                            triggers: false
                        )
                    ),
            seconds: 60
        );
    }

    /// <summary>The camp, the fort and the gorge are laid on height fields.</summary>
    [Theory]
    [InlineData(4, "House")]
    [InlineData(5, "Watchtower")]
    [InlineData(7, "Arch")]
    public void A_level_on_rolling_ground_stands_on_it(int level, string piece)
    {
        using var play = Play.Level(level);
        var ground = play.Find<TerrainCollider>();
        var hits = new List<RayHit>();
        float GroundBelow(Vec3 point)
        {
            Physics.RaycastAll(point + Vec3.Up * 30, Vec3.Down, hits, 60, triggers: false);
            return hits.Single(hit => hit.Collider == ground).Point.Y;
        }

        var heights = Enumerable.Range(-6, 13).Select(step => GroundBelow(new(step * 5, 0, step * 4))).ToList();
        Assert.True(heights.Max() - heights.Min() > 2, "The ground is flat.");

        // Every solid piece inside the fence touches the ground with each corner of its footing, and none is sunk
        // past its plinth. A piece on legs is judged by its lowest part.
        var footings = Scene
            .FindAll<BoxCollider>()
            .Where(box =>
                !box.IsTrigger
                && box.Object.Layer is not (Layers.IgnoreRaycast or GameLayers.Lid)
                && box.GetInParents<Body>() == null
                && box.GetInParents<playerController>() == null
                && MathF.Abs(box.Transform.Position.X) < 35
                && MathF.Abs(box.Transform.Position.Z) < 35
            )
            .GroupBy(box => box.Object)
            .Select(boxes => boxes.MinBy(box => box.Bounds.Min.Y)!)
            .ToList();
        Assert.Contains(footings, box => box.Object.Name == piece);
        foreach (var box in footings)
        foreach (var (x, z) in ((float, float)[])[(-1, -1), (1, -1), (-1, 1), (1, 1)])
        {
            var corner = box.Transform.PointToWorld(box.Center + new Vec3(x, -1, z) * box.Size / 2);
            float above = corner.Y - GroundBelow(corner);
            Assert.True(
                above is > -0.5f and < 0.12f,
                $"A corner of the {box.Object.Name} at {corner} is {above:0.00} m above the ground."
            );
        }
    }

    public static TheoryData<int> Levels => [.. Enumerable.Range(1, Level.All.Count)];

    /// <summary>
    /// Nobody can leave a level: a hero who runs at the edge of it and jumps, on any side, is held there. Where the
    /// ground fell away below the yard's level at the fence, as it does down the hill fort's slopes and into the sea off
    /// the docks' beach, the edge's unseen wall stood above the ground: a hero jumped the fence, walked out under the
    /// wall, down past the end of the ground, and fell for the rest of the round.
    /// </summary>
    [Theory]
    [MemberData(nameof(Levels))]
    public void A_hero_who_runs_and_jumps_at_the_edge_of_the_level_is_held_inside_it(int level)
    {
        using var play = Play.Level(level);
        play.LeaveTheHeroAlone();
        var edges = Scene.FindAll<BoxCollider>().Where(box => box.Object.Name == "Barrier" && box.Size.X == 2).ToList();
        Assert.NotEmpty(edges);
        foreach (var edge in edges)
        {
            // A few steps inside its middle, on whatever stands there, facing out.
            var at = edge.Transform.Position;
            var middle = new Vec3(at.X, 0, at.Z);
            var outward = middle.Normalized;
            var above = middle - outward * 5 + Vec3.Up * 50;
            if (!Physics.Raycast(above, Vec3.Down, out var ground, 100, GameLayers.World, triggers: false))
                continue;
            play.Teleport(ground.Point + Vec3.Up * 0.1f, MathF.Atan2(outward.X, outward.Z) * Maths.RadToDeg);
            play.Hold(Key.W, Key.LeftShift);
            float furthest = float.MinValue;
            for (int jump = 0; jump < 8; jump++)
            {
                play.Seconds(0.5f);
                play.Press(Key.Space);
                furthest = Math.Max(furthest, Vec3.Dot(play.Hero.Transform.Position - middle, outward));
            }
            play.Release(Key.W, Key.LeftShift);
            Assert.True(
                furthest < 0,
                $"A hero who ran out from {ground.Point} got {furthest:0.0} m past the edge of the level at {middle}."
            );
        }
    }

    /// <summary>
    /// A guard whose post is cut off from the hero's would never come for the hero, and a hero sent to find it would wait
    /// below it for ever: every guard walks to where the hero starts and back.
    /// </summary>
    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_guard_can_walk_to_the_hero_and_back(int level)
    {
        using var play = Play.Level(level);
        var (path, hero) = (new NavPath(), play.Hero.Transform.Position);
        // A post may touch a wall, so the way there need only end on the ground beside it.
        void Walks(Vec3 from, Vec3 to, bool toTheSpot = true)
        {
            Assert.True(Navigation.FindPath(from, to, path), $"No way from {from} to {to}.");
            Assert.True(
                path.Status == NavPathStatus.Complete,
                $"The way from {from} to {to} stops at {path.Corners[^1]}."
            );
            if (toTheSpot)
                Near.Equal(to, path.Corners[^1], within: 0.3f);
        }

        // A turret stands still on its own stand, and is fought from afar.
        foreach (var enemy in play.Find<LevelReferee>().Enemies.Where(enemy => enemy.GetInParents<AITurret>() == null))
        {
            Walks(enemy.Transform.Position, hero);
            Walks(hero, enemy.Transform.Position, toTheSpot: false);
        }
    }

    /// <summary>A guard on its rounds gets over whatever lies across them, and so comes to each of their points.</summary>
    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_guard_on_its_rounds_comes_to_each_point_of_them(int level)
    {
        using var play = Play.Level(level);
        var unvisited = (
            from patrol in Scene.FindAll<AIPatrolSystem>()
            from point in patrol.patrolPath.patrolList.SelectMany(round => round.wayPoints)
            select (Walker: patrol.AICharacter, Point: point.Position)
        ).ToHashSet();
        bool EachPointReached()
        {
            unvisited.RemoveWhere(stop => Vec3.Distance(stop.Walker.Position, stop.Point) < 1);
            return unvisited.Count == 0;
        }
        play.Until(EachPointReached, seconds: 40);
    }

    [Fact]
    public void A_hero_who_runs_at_the_docks_harbour_stops_at_the_quays_edge()
    {
        using var play = Play.Level(2);
        play.Teleport(new(12, 0, -6), yaw: 90);
        play.Hold(Key.W, Key.LeftShift);
        play.Seconds(2);
        var feet = play.Hero.Transform.Position;
        Assert.InRange(feet.X, 14, 15.5f);
        Assert.Equal(0, feet.Y, 0.1f);
    }

    /// <summary>The loading bay's camera is fixed; forward on the keys must still lead out of it, held at once or later.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void Holding_forward_walks_out_of_the_laboratory_loading_bay_under_its_fixed_camera(float secondsFirst)
    {
        using var play = Play.Level(8);
        play.Seconds(secondsFirst);
        play.Hold(Key.W);
        play.Seconds(1);
        Assert.True(play.HeroCamera.cameraCurrentlyLocked);
        play.Until(() => play.Hero.Transform.Position.Z > -15, seconds: 5);
    }

    /// <summary>The temple and the camp have no guns: a blade or a bow lies on the way in.</summary>
    static void TakeUp(Play play, ScriptedPlayer player, string weapon)
    {
        var item = play.Find<grabPhysicalObjectMeleeAttackSystem>(weapon);
        player.GoTo(item.Transform.Position + Vec3.Back * 0.8f, within: 0.3f);
        play.Press(Key.F);
        var melee = play.Hero.Object.GetInChildren<grabbedObjectMeleeAttackSystem>()!;
        play.Until(() => melee.carryingObject);
    }
}
