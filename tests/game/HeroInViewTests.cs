using Xunit.Abstractions;

namespace Tavrin.Tests.GameLayer;

/// <summary>The hero seen by the own camera up against the walls of a real level, walked there with the keys and the mouse.</summary>
/// <remarks>
/// A walk of a whole level takes minutes, so each level's spots are dealt out to <see cref="Parts"/> cases, which run
/// side by side; the spots are found once for each level and starting place.
/// </remarks>
public class HeroInViewTests(ITestOutputHelper output)
{
    /// <summary>
    /// Wall spots closer together than this are visited once: closer on the rooftops, whose walls are few.
    /// </summary>
    static float Spacing(int level) => SparselyWalled(level) ? 2 : 4;

    /// <summary>
    /// Each case walks every so many spots, starting at its own: fewer cases on the rooftops, so that each walks enough
    /// of their few walls to press the camera against them often.
    /// </summary>
    static int Parts(int level) => SparselyWalled(level) ? 3 : 9;

    static bool SparselyWalled(int level) => level == 6;

    /// <summary>
    /// The levels whose walls are walked, each part with one hero so that every hero walks a share of each, and whether
    /// the camera must keep him framed there as well as seen from outside.
    /// </summary>
    public static TheoryData<int, bool, int> Walks()
    {
        var walks = new TheoryData<int, bool, int>();
        // On the canyon track, backed downhill against a fence that climbs the slope behind him, the fence's top hides
        // his head from a camera that sees past it to the pivot. The hill fort's few walls at hand held the camera in
        // only a handful of frames each, too few for its walk to prove anything.
        foreach (int level in Enumerable.Range(1, Level.All.Count).Where(level => level != 5))
            for (int part = 0; part < Parts(level); part++)
                walks.Add(level, level != 7, part);
        return walks;
    }

    /// <summary>The spots of each level, found in the level of the first case that walks them from there.</summary>
    static readonly PlayedOnce<(int Level, Vec3 Start), List<(Vec3 At, Vec3 Away)>> Spots = new(walk =>
        WallSpots(walk.Start, Spacing(walk.Level))
    );

    [Theory]
    [Long]
    [MemberData(nameof(Walks))]
    public void Along_every_wall_and_in_every_corner_the_camera_never_sees_the_hero_from_within(
        int level,
        bool framed,
        int part
    )
    {
        int hero = part % LevelScene.HeroCount + 1;
        using var play = Play.Level(level, hero);
        play.LeaveTheHeroAlone();
        play.Seconds(1);

        var all = Spots[(level, play.Hero.Transform.Position)];
        // Every case walks one at least.
        Assert.True(all.Count >= Parts(level), $"Only {all.Count} spots beside walls were found.");
        var spots = all.Where((_, index) => index % Parts(level) == part).ToList();
        string doing = "";
        int pressed = 0;
        play.FrameEnded = () =>
        {
            play.CheckHeroSeenFromOutside(doing);
            if (framed)
                play.CheckHeroFramed(doing);
            if (play.HeroCamera.collisionSurfaceFound)
                pressed++;
        };

        foreach (var (at, away) in spots)
        {
            // From spot to spot the hero is carried, facing away from the wall; the rest is done with the keys and the mouse.
            doing = $"arriving at {at}";
            play.Teleport(at, yaw: Quat.LookRotation(away).EulerAngles.Y);

            doing = $"backing into the wall at {at}";
            play.Press(Key.S, 0.5f);

            doing = $"aiming along the wall at {at}";
            play.Hold(Key.Mouse1);
            play.Seconds(0.3f);
            Sweep(play, pixelsPerFrame: 10, frames: 50);
            play.Press(Key.Mouse0, 0.1f);
            Sweep(play, pixelsPerFrame: -10, frames: 100);
            play.Release(Key.Mouse1);

            doing = $"sidling along the wall at {at}";
            play.Hold(Key.A);
            Sweep(play, pixelsPerFrame: 20, frames: 90);
            play.Release(Key.A);
            play.Hold(Key.S, Key.D);
            play.Seconds(0.5f);
            play.Release(Key.S, Key.D);
        }

        output.WriteLine(
            $"Level {level}, hero {hero}: {spots.Count} spots, the camera held in {pressed} frames, the hero lost for a moment in {play.LostFrames}."
        );

        // The walk must have pressed the camera against the walls often, or it proves nothing. The camera steps aside
        // and rises over the hero there, so it need not come close to him.
        Assert.True(pressed >= spots.Count * 20, $"Walls held the camera back in only {pressed} frames.");
    }

    /// <summary>
    /// The same aimed backing into the wall and sweep along it, with the foes about and at the walls within a stone's
    /// throw of them: by the houses next to the hill fort's guard and in the rooftops' alleys, where the camera once held
    /// its swing for any foe in the picture and faded the hero away wholly for up to two seconds at a time; and by the
    /// citadel's walls, where the camera risen over him looked down past his head and lost him for most of a second.
    /// </summary>
    [Theory]
    [InlineData(5, 1)]
    [InlineData(5, 2)]
    [InlineData(5, 3)]
    [InlineData(6, 1)]
    [InlineData(6, 2)]
    [InlineData(6, 3)]
    [InlineData(10, 1)]
    [InlineData(10, 2)]
    [InlineData(10, 3)]
    public void By_the_walls_near_the_foes_the_camera_keeps_the_hero_drawn_while_he_aims(int level, int hero)
    {
        using var play = Play.Level(level, hero);
        play.Find<Game.Timer>().Enabled = false;
        play.Seconds(1);
        var foes = play.Find<LevelReferee>().Enemies;
        // The hill fort's walls are walked from its guard, since its start lies below them.
        var from =
            level == 5
                ? foes.First(foe => foe.Object.Name == "Guard").Transform.Position
                : play.Hero.Transform.Position;
        var spots = WallSpots(from, spacing: 3)
            .Where(spot => foes.Exists(foe => Vec3.Distance(foe.Transform.Position, spot.At) < 14))
            .Take(12)
            .ToList();
        Assert.True(spots.Count >= 4, $"Only {spots.Count} spots beside walls were found near the foes.");
        var own = play.Hero.Require<Tavrin.Health.health>();
        string doing = "";
        // Shot at from every side, he is kept whole and does not flinch, so that the walk goes on and goes the same way
        // each time: a hit that made him flinch or stagger took him elsewhere along the wall. Nor do the swordsmen's
        // heavy blows fell him: lying limp, he was not carried to the next spot, and getting up he stood pressed
        // between two of them with his back to them at the wall, where no camera has room to stand.
        own.setDamageReactionPausedState(true);
        foreach (var blade in Engine.Scene.FindAll<Tavrin.Melee.grabPhysicalObjectMeleeAttackSystem>(true))
            blade.attackInfoList.ForEach(blow => blow.pushCharactersOnDamage = false);
        play.FrameEnded = () =>
        {
            own.healthAmount = own.maxHealthAmount;
            play.CheckHeroFramed(doing);
        };

        foreach (var (at, away) in spots)
        {
            doing = $"backing into the wall at {at} while aiming";
            play.Teleport(at, yaw: Quat.LookRotation(away).EulerAngles.Y);
            play.Hold(Key.Mouse1);
            play.Seconds(0.3f);
            play.Press(Key.S, 0.5f);
            play.Seconds(0.5f);
            doing = $"sweeping the aim along the wall at {at}";
            Sweep(play, pixelsPerFrame: 10, frames: 50);
            Sweep(play, pixelsPerFrame: -10, frames: 100);
            play.Release(Key.Mouse1);
        }
    }

    /// <summary>
    /// By the citadel's north wall, with the Warlord a step off at his shoulder, each hero backs into the wall facing
    /// away from it and to either side, and sweeps the view along it past the Warlord and back, with the aim raised and
    /// without: he stays drawn. The swing round him weighed the wall alone, and the camera, held before the Warlord's
    /// body, came in to his head and faded him away wholly for as long as the Warlord stood in its way.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Beside_the_Warlord_at_the_citadel_s_wall_the_camera_keeps_the_hero_drawn(int hero)
    {
        using var play = Play.Level(10, hero);
        play.Find<Game.Timer>().Enabled = false;
        play.Seconds(1);
        var warlord = play.Find<LevelReferee>().Enemies.First(foe => foe.Object.Name == "Warlord").Transform;
        var (at, away) = WallSpots(play.Hero.Transform.Position, spacing: 3)
            .MinBy(spot => Vec3.Distance(spot.At, warlord.Position));
        Assert.True(
            Vec3.Distance(at, warlord.Position) < 1.5f,
            $"No spot by the wall lies beside the Warlord, at {at}."
        );
        var own = play.Hero.Require<Tavrin.Health.health>();
        string doing = "";
        play.FrameEnded = () =>
        {
            own.healthAmount = own.maxHealthAmount;
            play.CheckHeroFramed(doing);
        };

        foreach (bool aiming in (ReadOnlySpan<bool>)[false, true])
        foreach (float turn in (ReadOnlySpan<float>)[0, -40, 40])
        {
            doing = $"backing into the wall {turn} degrees off the way out, {(aiming ? "aiming" : "unaimed")}";
            play.Teleport(at, yaw: Quat.LookRotation(away).EulerAngles.Y + turn);
            if (aiming)
                play.Hold(Key.Mouse1);
            play.Seconds(0.3f);
            play.Press(Key.S, 0.5f);
            play.Seconds(0.5f);
            doing =
                $"sweeping the view along the wall from {turn} degrees off the way out, {(aiming ? "aiming" : "unaimed")}";
            Sweep(play, pixelsPerFrame: 10, frames: 50);
            Sweep(play, pixelsPerFrame: -10, frames: 100);
            if (aiming)
                play.Release(Key.Mouse1);
        }
    }

    /// <summary>
    /// In the citadel, each hero stands facing the keep's south wall, a step off it, at spot after spot along it, with
    /// the Warlord and the Blademaster brought up a step behind him, one to each side; they cut him down and he gets up
    /// between them and the wall, over and over: the camera keeps his head or his chest in the picture. Getting up, his
    /// arms came over the middle of the view, the foes kept the camera from stepping aside from them, and it stepped
    /// half a metre down, under his chest, and looked on at his legs for two seconds as it glided back up.
    /// </summary>
    /// <remarks>He is carried on every seven seconds, getting up or not.</remarks>
    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    public void Getting_up_at_the_keep_s_wall_with_two_foes_at_his_back_he_stays_in_the_picture(int hero)
    {
        using var play = Play.Level(10, hero);
        play.Find<Game.Timer>().Enabled = false;
        play.Seconds(1);
        var foes = play.Find<LevelReferee>().Enemies;
        var (warlord, blademaster) = (
            foes.First(foe => foe.Object.Name == "Warlord"),
            foes.First(foe => foe.Object.Name == "Blademaster")
        );
        var own = play.Hero.Require<Tavrin.Health.health>();
        var body = play.Hero.Require<Tavrin.Characters.ragdollActivator>();
        string doing = "";
        int felled = 0;
        bool down = false;
        play.FrameEnded = () =>
        {
            own.healthAmount = own.maxHealthAmount;
            bool fallen = body.playerState == Tavrin.Characters.ragdollActivator.healthState.fallen;
            felled += fallen && !down ? 1 : 0;
            down = fallen;
            play.CheckHeroFramed(doing);
        };
        Assert.True(
            Physics.Raycast(new(-4, 1.2f, 20), Vec3.Forward, out var wall, 10, GameLayers.World, triggers: false),
            "The keep's south wall was not found."
        );
        for (float x = -6.5f; x <= -1.5f; x += 1)
            foreach (float yaw in (ReadOnlySpan<float>)[0, 30, -30, 180])
            {
                var at = new Vec3(x, wall.Point.Y - 1.2f + 0.02f, wall.Point.Z - 0.45f);
                doing = $"standing at {at}, {yaw} degrees off the wall";
                play.Teleport(at, yaw);
                var behind = at + Quat.Euler(0, yaw, 0) * Vec3.Back;
                foreach (
                    var (foe, side) in (ReadOnlySpan<(Tavrin.Health.health, float)>)
                        [(blademaster, 0.5f), (warlord, -0.5f)]
                )
                {
                    foe.Transform.Position = behind + Vec3.Right * side;
                    foe.Object.GetInChildren<NavAgent>()!.Warp(foe.Transform.Position);
                }
                play.Seconds(7);
            }
        Assert.True(felled >= 8, $"He was felled only {felled} times.");
    }

    /// <summary>
    /// In the citadel, each hero is carried round the Blademaster, a step or two off him and facing towards him or away,
    /// and sweeps the view to either side and back as the Blademaster closes in and swings: the camera never sees the
    /// sword from within. It kept out of the Blademaster's body alone, and stood inside the blade held out before him.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void Round_the_Blademaster_the_camera_never_sees_his_sword_from_within(int hero)
    {
        using var play = Play.Level(10, hero);
        play.Find<Game.Timer>().Enabled = false;
        var own = play.Hero.Require<Tavrin.Health.health>();
        own.setDamageReactionPausedState(true);
        play.Seconds(1);
        var blademaster = play.Find<LevelReferee>().Enemies.First(foe => foe.Object.Name == "Blademaster").Transform;
        string doing = "";
        play.FrameEnded = () =>
        {
            own.healthAmount = own.maxHealthAmount;
            play.CheckCameraClearOfScenery(doing);
        };

        for (int round = 0; round < 24; round++)
        {
            var way = Quat.Euler(0, round * 15 + 7, 0) * Vec3.Forward;
            var at = blademaster.Position + way * (0.9f + round % 3 * 0.4f);
            float yaw = Quat.LookRotation(way).EulerAngles.Y + (round % 2 == 0 ? 0 : 180);
            doing = $"sweeping the view {round % 3 * 0.4f + 0.9f:0.0} m off the Blademaster";
            play.Teleport(at with { Y = blademaster.Position.Y + 0.02f }, yaw);
            foreach (float sweep in (ReadOnlySpan<float>)[1, -1, -1, 1])
                Sweep(play, pixelsPerFrame: sweep * 8, frames: 20);
        }
    }

    static void Sweep(Play play, float pixelsPerFrame, int frames)
    {
        for (int frame = 0; frame < frames; frame++)
        {
            play.MoveMouse(pixelsPerFrame, 0);
            play.Frames();
        }
    }

    /// <summary>
    /// Points that the hero can walk to with a wall at hand that rises past the camera, nearest first along the way, each with the direction away
    /// from the wall. Corners are chosen first, so that none is farther than the spacing from a spot; along straight
    /// walls the spots lie about that far apart.
    /// </summary>
    internal static List<(Vec3 At, Vec3 Away)> WallSpots(Vec3 start, float spacing)
    {
        var level = Play.LevelBounds() ?? throw new InvalidOperationException("The level has no walls.");
        var (corners, walls) = (new List<(Vec3, Vec3)>(), new List<(Vec3, Vec3)>());
        var path = new NavPath();
        for (float x = level.Min.X; x <= level.Max.X; x += 1)
        for (float z = level.Min.Z; z <= level.Max.Z; z += 1)
        {
            if (
                !Navigation.Sample(new(x, start.Y, z), 0.7f, out var at)
                || !Navigation.FindPath(start, at, path)
                || path.Status != NavPathStatus.Complete
                || !OnBroadGround(at)
            )
                continue;

            var normals = new List<Vec3>();
            for (int direction = 0; direction < 8; direction++)
            {
                var heading = Quat.Euler(0, direction * 45, 0) * Vec3.Forward;
                // As high as the camera, too: over a parapet it passes freely, and proves nothing.
                if (
                    Physics.Raycast(at + Vec3.Up * 1.2f, heading, out var hit, 0.9f, GameLayers.World, triggers: false)
                    && Math.Abs(hit.Normal.Y) < 0.3f
                    && Physics.Raycast(at + Vec3.Up * 1.9f, heading, 1.2f, GameLayers.World, triggers: false)
                )
                    normals.Add(hit.Normal with { Y = 0 });
            }
            if (normals.Count == 0)
                continue;

            var away = normals.Aggregate(Vec3.Zero, static (sum, normal) => sum + normal.Normalized).Normalized;
            bool corner = normals.Any(a => normals.Any(b => Vec3.Angle(a, b) > 60));
            (corner ? corners : walls).Add((at, away));
        }

        var chosen = new List<(Vec3 At, Vec3 Away)>();
        foreach (var spot in corners.Concat(walls))
            if (spot.Item2 != Vec3.Zero && chosen.All(other => Vec3.Distance(other.At, spot.Item1) > spacing))
                chosen.Add(spot);

        // Visited in the order of a walk from the start, each time to the nearest one left.
        var ordered = new List<(Vec3 At, Vec3 Away)>();
        for (var from = start; chosen.Count > 0; from = ordered[^1].At)
        {
            var next = chosen.MinBy(spot => Vec3.Distance(spot.At, from));
            chosen.Remove(next);
            ordered.Add(next);
        }
        return ordered;
    }

    /// <summary>
    /// Whether the ground under a point reaches out round it as far as a hero's stance: the top of a pine's trunk,
    /// which the navigation takes for a floor, does not, and a hero carried there stands in the needles.
    /// </summary>
    static bool OnBroadGround(Vec3 at)
    {
        for (int direction = 0; direction < 4; direction++)
        {
            var foot = at + Quat.Euler(0, direction * 90, 0) * Vec3.Forward * 0.45f;
            if (!Physics.Raycast(foot + Vec3.Up * 0.3f, Vec3.Down, 0.6f, GameLayers.World, triggers: false))
                return false;
        }
        return true;
    }
}
