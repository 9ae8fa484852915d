namespace Tavrin.Tests.GameLayer;

/// <summary>The hero as his own camera frames him, in the places of the levels where it once lost him.</summary>
public class HeroFramingTests
{
    /// <summary>Degrees that the view turns for each pixel of mouse travel, as the hero's camera is set.</summary>
    const float DegreesPerPixel = 0.208f;

    /// <summary>
    /// Backed into the gate pillar of the training yard, with the camera between the hero and the stone, the camera
    /// swings round him and keeps him drawn and in the picture; nor does it stand on the middle of the view at any
    /// time of the walk.
    /// </summary>
    [Fact]
    public void Backed_into_the_gate_pillar_the_hero_stays_drawn_and_beside_the_middle_of_the_view()
    {
        using var play = Play.Level(1, hero: 3);
        int held = 0;
        play.FrameEnded = () =>
        {
            play.CheckHeroFramed("backing into the gate pillar");
            if (play.HeroCamera.collisionSurfaceFound)
                held++;
        };
        play.Press(Key.W, 1.8f);
        play.Press(Key.A, 1.2f);
        for (int frame = 0; frame < 30; frame++)
        {
            play.MoveMouse(-90 / DegreesPerPixel / 30, 0);
            play.Frames();
        }
        play.Press(Key.S, 1);
        play.Seconds(2);

        Assert.True(held > 10, $"The walk held the camera back in only {held} frames.");
    }

    /// <summary>
    /// By the training yard's house and in the citadel's corner, with the levels' foes about, each hero aims, backs into
    /// the wall facing away from it and to either side, and sweeps the view along the wall and back: he stays drawn and
    /// in the picture. A foe anywhere in the picture held the camera's swing round him, and with the wall close behind
    /// he was faded away wholly for as long as the view passed the headings where the wall left no room. Then he turns
    /// the view onto a foe and holds it there, and it comes to rest on the foe with him still drawn: no swing carries it
    /// off the foe, and with the citadel's lamp post just behind the shoulder the camera keeps the look from nearer in,
    /// whether the foe is the guard to the west or the Warlord to the north.
    /// </summary>
    [Theory]
    [InlineData(1, 12f, 8f, 180f, -9f, 7f, 1)]
    [InlineData(1, 12f, 8f, 180f, -9f, 7f, 2)]
    [InlineData(1, 12f, 8f, 180f, -9f, 7f, 3)]
    [InlineData(10, 15f, 1f, 225f, -8f, 7f, 1)]
    [InlineData(10, 15f, 1f, 225f, -8f, 7f, 2)]
    [InlineData(10, 15f, 1f, 225f, -8f, 7f, 3)]
    [InlineData(10, 15f, 1f, 225f, -4f, 22f, 1)]
    [InlineData(10, 15f, 1f, 225f, -4f, 22f, 2)]
    [InlineData(10, 15f, 1f, 225f, -4f, 22f, 3)]
    public void Backed_into_a_wall_while_aiming_with_foes_about_the_hero_stays_drawn_and_the_view_comes_to_rest_on_a_foe(
        int level,
        float x,
        float z,
        float awayFromTheWall,
        float foeX,
        float foeZ,
        int hero
    )
    {
        using var play = UntimedLevel(level, hero);
        var spot = new Vec3(x, 0.02f, z);
        var foe = FoeNear(play, foeX, foeZ);
        string doing = "";
        int held = 0;
        play.FrameEnded = () =>
        {
            play.CheckHeroFramed(doing);
            if (play.HeroCamera.collisionSurfaceFound)
                held++;
        };

        foreach (float turn in (ReadOnlySpan<float>)[0, -40, 40])
        {
            doing = $"backing into the wall {turn} degrees off the way out from it, aiming";
            play.Teleport(spot, yaw: awayFromTheWall + turn);
            play.Hold(Key.Mouse1);
            play.Seconds(0.3f);
            play.Press(Key.S, 0.5f);
            play.Seconds(0.5f);
            doing = $"sweeping the aim along the wall from {turn} degrees off the way out";
            foreach (var (pixels, frames) in (ReadOnlySpan<(float, int)>)[(10, 50), (-10, 100)])
                for (int frame = 0; frame < frames; frame++)
                {
                    play.MoveMouse(pixels, 0);
                    play.Frames();
                }
            play.Release(Key.Mouse1);
        }

        doing = $"turning onto {foe.Object.Name}";
        play.Teleport(spot, yaw: Quat.LookRotation(foe.Transform.Position - spot).EulerAngles.Y + 30);
        play.Hold(Key.Mouse1);
        var eye = play.HeroCamera.mainCamera.Transform;
        var offs = new List<float>();
        for (int frame = 0; frame < 150; frame++)
        {
            TurnTowards(play, foe.Transform.Position + Vec3.Up * 1.2f);
            offs.Add(Vec3.Angle(eye.Forward, foe.Transform.Position + Vec3.Up * 1.2f - eye.Position));
        }
        play.Release(Key.Mouse1);

        Assert.False(
            play.Hero.Require<Tavrin.Health.health>().dead,
            "The foes shot the hero down before the walk was done."
        );
        Assert.True(held > 100, $"The wall held the camera back in only {held} frames.");
        var last = offs.TakeLast(60).ToList();
        Assert.True(
            last.Count(off => off < 2) >= last.Count / 2,
            $"The view does not settle on {foe.Object.Name}: off by {string.Join(", ", last.Select(off => off.ToString("0.0")))} degrees"
        );
    }

    /// <summary>
    /// In the pine camp, with the bow taken up, the Brawler stands a step and a half in front of the coins west of the
    /// woodpile, draws the bow with them behind his shoulder, raises the view and sweeps it about: the coins never fill
    /// more than a sliver of the picture, and he stays framed. The camera, which passed through them as through the air, stood among them,
    /// and they filled the picture over the gauges and all.
    /// </summary>
    [Fact]
    public void Drawing_the_bow_with_coins_behind_him_the_camera_stays_out_of_them()
    {
        using var play = UntimedLevel(4, 2);
        play.LeaveTheHeroAlone();
        LevelsTests.Armed(play, 4);
        var coins = Engine
            .Scene.Live<Tavrin.Content.CoinPickup>()
            .MinBy(coin => Vec3.Distance(coin.Transform.Position, new(-6, 0, -22)))!
            .Object;
        var at = coins.Transform.Position;
        // Carried there straight from the walk to the bow, he runs on a few steps: once more, from a standstill.
        var spot = new Vec3(at.X - 0.62f, at.Y - 0.85f, at.Z + 1.5f);
        play.Teleport(spot, yaw: 0);
        play.Seconds(0.5f);
        play.Teleport(spot, yaw: 0);
        play.FrameEnded = () => play.CheckHeroFramed("drawing the bow with the coins behind him");
        play.Hold(Key.Mouse1);
        play.Seconds(0.5f);
        float most = 0;
        foreach (var (right, up) in (ReadOnlySpan<(float, float)>)[(0, 15), (0, 5), (3, 0), (-3, 0), (0, -5)])
            for (int frame = 0; frame < 10 || up == 0 && frame < 20; frame++)
            {
                play.MoveMouse(right, up);
                Assert.True(coins.Active, "The hero took the coins.");
                most = Math.Max(most, ShareOfThePicture(play, coins.Require<MeshRenderer>()));
            }
        play.Release(Key.Mouse1);

        Assert.True(most < 0.05f, $"The coins filled {most:0.00} of the picture.");
    }

    /// <summary>The share of the picture of the hero's camera that the box round a part's drawn vertices before it covers.</summary>
    static float ShareOfThePicture(Play play, MeshRenderer part)
    {
        var view = play.HeroCamera.mainCamera;
        var (low, high) = (new Vec2(1, 1), new Vec2(0, 0));
        foreach (var vertex in part.Mesh!.Vertices)
        {
            var seen = view.WorldToViewport(part.Transform.PointToWorld(vertex));
            if (seen.Z <= view.Near)
                continue;
            var clamped = new Vec2(Math.Clamp(seen.X, 0, 1), Math.Clamp(seen.Y, 0, 1));
            (low, high) = (Vec2.Min(low, clamped), Vec2.Max(high, clamped));
        }
        return Math.Max(high.X - low.X, 0) * Math.Max(high.Y - low.Y, 0);
    }

    /// <summary>A level with its clock stopped, a second in.</summary>
    static Play UntimedLevel(int level, int hero)
    {
        var play = Play.Level(level, hero);
        play.Find<Game.Timer>().Enabled = false;
        play.Seconds(1);
        return play;
    }

    static Tavrin.Health.health FoeNear(Play play, float x, float z) =>
        play.Find<LevelReferee>().Enemies.MinBy(enemy => Vec3.Distance(enemy.Transform.Position, new(x, 0, z)))!;

    /// <summary>
    /// Turns the view a frame's worth towards a point, as a hand on the mouse does: half the way, no more than 4 degrees.
    /// </summary>
    internal static void TurnTowards(Play play, Vec3 point)
    {
        var eye = play.HeroCamera.mainCamera.Transform;
        var (forward, to) = (eye.Forward, (point - eye.Position).Normalized);
        float across = Maths.DeltaAngle(Quat.LookRotation(forward).EulerAngles.Y, Quat.LookRotation(to).EulerAngles.Y);
        float up = (MathF.Asin(to.Y) - MathF.Asin(forward.Y)) * Maths.RadToDeg;
        play.MoveMouse(
            Math.Clamp(across * 0.5f, -4, 4) / DegreesPerPixel,
            Math.Clamp(up * 0.5f, -4, 4) / DegreesPerPixel
        );
        play.Frames();
    }

    /// <summary>
    /// In the training yard and the hill fort, each hero aims from a step off a wall at a foe straight out from it, then
    /// with the hand still backs flat against the wall, his middle 0.3 m from it: there no place 0.2 m off the wall has
    /// his head in the picture without being inside it. The camera comes forward along its own line of sight and keeps
    /// him partly drawn, his arm and what he holds at the side of the picture, with the crosshair as far out beside
    /// him as in the open and on the foe still. It had come in towards his head, faded him away wholly for as long as
    /// he stood there, and carried the crosshair half a metre in, off where the hand had put it.
    /// </summary>
    [Theory]
    [InlineData(1, 1f, 8.7f, 270f, -9f, 7f, 1)]
    [InlineData(1, 1f, 8.7f, 270f, -9f, 7f, 2)]
    [InlineData(1, 1f, 8.7f, 270f, -9f, 7f, 3)]
    [InlineData(5, 15f, 20f, 270f, 9f, 20f, 1)]
    [InlineData(5, 15f, 20f, 270f, 9f, 20f, 2)]
    [InlineData(5, 15f, 20f, 270f, 9f, 20f, 3)]
    public void Back_flat_on_a_wall_aiming_straight_out_at_a_foe_the_hero_stays_partly_drawn_beside_the_crosshair(
        int level,
        float x,
        float z,
        float awayFromTheWall,
        float foeX,
        float foeZ,
        int hero
    )
    {
        using var play = UntimedLevel(level, hero);
        var own = play.Hero.Require<Tavrin.Health.health>();
        var fading = play.Hero.Transform.Root.Object.GetInChildren<Tavrin.Cameras.playerCullingSystem>(true)!;
        var foe = FoeNear(play, foeX, foeZ);
        var away = Quat.Euler(0, awayFromTheWall, 0) * Vec3.Forward;
        var eye = play.HeroCamera.mainCamera.Transform;
        var head = play.Hero.Require<Animator>().GetBone(HumanBone.Head)!;
        // How far out to the side of his head the middle of the view passes.
        float Beside() => Vec3.ProjectOnPlane(head.Position - eye.Position, eye.Forward).Length;
        bool checking = false,
            standing = false;
        float leastDrawn = 1;
        string doing = "aiming at the foe from a step off the wall";
        // Shot at while he stands there, he is kept whole.
        play.FrameEnded = () =>
        {
            own.healthAmount = own.maxHealthAmount;
            if (!checking)
                return;
            play.CheckHeroFramed(doing);
            if (standing)
                leastDrawn = Math.Min(leastDrawn, fading.cullingAmountToApply);
            Assert.False(
                play.HeroHides(foe.Transform.Position + Vec3.Up * 1.2f),
                $"The hero stands between the camera and {foe.Object.Name}, {doing}."
            );
        };

        play.Teleport(new Vec3(x, 0.02f, z) + away * 1.2f, yaw: awayFromTheWall);
        play.Hold(Key.Mouse1);
        for (int frame = 0; frame < 60; frame++)
            TurnTowards(play, foe.Transform.Position + Vec3.Up * 1.2f);
        float inTheOpen = Beside();

        (checking, doing) = (true, "backing flat against the wall");
        play.Press(Key.S, 1.2f);
        play.Seconds(0.3f);
        Assert.True(
            Physics.Raycast(
                play.Hero.Transform.Position + Vec3.Up,
                -away,
                out var wall,
                1,
                GameLayers.World,
                triggers: false
            )
                && wall.Distance < 0.35f,
            "The hero did not come to stand flat against the wall."
        );
        (standing, doing) = (true, "standing flat against the wall");
        for (int frame = 0; frame < 60; frame++)
            TurnTowards(play, foe.Transform.Position + Vec3.Up * 1.2f);
        checking = false;
        float against = Beside();
        Assert.True(
            Vec3.Angle(eye.Forward, foe.Transform.Position + Vec3.Up * 1.2f - eye.Position) < 2,
            $"The view does not rest on {foe.Object.Name}."
        );
        Assert.True(play.HeroCamera.collisionSurfaceFound, "The wall did not hold the camera back.");
        play.Release(Key.Mouse1);

        Assert.True(leastDrawn > 0.3f, $"The hero was drawn at {leastDrawn:0.00} of his whole at the least.");
        Assert.True(
            against > inTheOpen - 0.1f,
            $"The middle of the view passes {against:0.00} m beside his head against the wall, {inTheOpen:0.00} m in the open."
        );
    }

    /// <summary>
    /// Beside the door of the training yard's house, his back a step from the wall, each hero turns onto the guard who
    /// walks across the yard, from a heading turned away from him to one side or the other, as a hand on the mouse does.
    /// With the view aslant to the wall, the way from the camera's pivot to the shoulder brought in ran past the corner of
    /// the door's frame, which stands out of the wall, and the camera came in on the straight line into his head: he was
    /// faded away wholly for up to a second at a time. Once on the guard, his back to the wall, the camera stood out at
    /// the full shoulder level with him, with the whole of him beside the picture for up to two seconds, though the other
    /// shoulder had room behind it or one nearer in showed his side. Nor may the camera sit inside anything drawn on the way,
    /// nor go back and forth: it leapt between the open shoulder and his head every few frames, and he faded out and
    /// back each time, 6 to 11 times in a turn. From most headings he stays drawn well enough to be made out, too: with
    /// the room behind both shoulders short, the camera kept to the shoulder it had been sent to, or came in from it as
    /// far as left him drawn at all, and a tenth of him or less was drawn for up to half a second, where the shoulder
    /// across, or one further out, showed more of him. And from the rest, turning past the frame with the view held on
    /// the guard, where the swing round him waits while the hand keeps the view on a foe, the camera stands where the way
    /// back from a few degrees round passes the frame, the look kept: no place behind him from where the view was showed
    /// more than a tenth of him, for up to half a second. The view comes to rest on the guard all the same.
    /// </summary>
    [Theory]
    [InlineData(1, 60f)]
    [InlineData(1, 90f)]
    [InlineData(1, -90f)]
    [InlineData(1, -30f)]
    [InlineData(2, 30f)]
    [InlineData(2, 60f)]
    [InlineData(2, -60f)]
    [InlineData(2, -150f)]
    [InlineData(2, -120f)]
    [InlineData(3, 30f)]
    [InlineData(3, 60f)]
    [InlineData(3, -60f)]
    [InlineData(3, -150f)]
    [InlineData(3, -90f)]
    [InlineData(3, -30f)]
    public void Turning_onto_the_walking_guard_beside_the_yard_house_s_door_the_hero_stays_drawn_and_in_the_picture(
        int hero,
        float away
    )
    {
        using var play = UntimedLevel(1, hero);
        var own = play.Hero.Require<Tavrin.Health.health>();
        var fading = play.Hero.Transform.Root.Object.GetInChildren<Tavrin.Cameras.playerCullingSystem>(true)!;
        var guard = FoeNear(play, -9, 7);
        var spot = new Vec3(-9, 0.02f, 1.3f);
        string doing = $"turning onto the guard from {away} degrees off him";
        float gone = 0,
            faint = 0,
            drawn = 1;
        int drops = 0;
        play.FrameEnded = () =>
        {
            own.healthAmount = own.maxHealthAmount;
            play.CheckCameraClearOfScenery(doing);
            play.CheckHeroFramed(doing);
            gone = fading.cullingAmountToApply <= 0 ? gone + Time.Delta : 0;
            Assert.True(gone <= 0.3f, $"The hero has been faded away wholly for {gone:0.00} s {doing}.");
            faint = fading.cullingAmountToApply < AllButFaded ? faint + Time.Delta : 0;
            Assert.True(
                faint <= 0.3f,
                $"The hero has been drawn at {fading.cullingAmountToApply:0.00} of his whole or less for {faint:0.00} s {doing}."
            );
            if (fading.cullingAmountToApply < drawn - 0.3f)
                drops++;
            drawn = fading.cullingAmountToApply;
        };
        play.Teleport(spot, yaw: Quat.LookRotation(guard.Transform.Position - spot).EulerAngles.Y + away);
        drops = 0;
        var eye = play.HeroCamera.mainCamera.Transform;
        var offs = new List<float>();
        for (int frame = 0; frame < 150; frame++)
        {
            TurnTowards(play, guard.Transform.Position + Vec3.Up * 1.2f);
            offs.Add(Vec3.Angle(eye.Forward, guard.Transform.Position + Vec3.Up * 1.2f - eye.Position));
        }

        Assert.True(drops <= 3, $"The hero faded out at once {drops} times {doing}.");
        var last = offs.TakeLast(60).ToList();
        Assert.True(
            last.Count(off => off < 2) >= last.Count / 2,
            $"The view does not settle on the guard: off by {string.Join(", ", last.Select(off => off.ToString("0.0")))} degrees"
        );
    }

    /// <summary>
    /// In the temple court, with the sword taken up, each hero holds his guard up with his back to the east wall and
    /// the view kept on the guardian by the hand, and now and then steps back into the wall: he stays drawn so that he
    /// can be made out. Standing between the steps, the camera kept to the other shoulder, where the shield stood out
    /// before it, and came in level with him there as the room behind ran out, while his own shoulder had room: a tenth
    /// of him or less was drawn, and nothing of him could be seen, for up to a second at a time.
    /// </summary>
    [Theory]
    [InlineData(1, 0.6f)]
    [InlineData(2, 0.6f)]
    [InlineData(3, 0.6f)]
    [InlineData(1, 1.2f)]
    public void On_guard_with_his_back_to_the_temple_court_s_wall_the_hero_stays_drawn(int hero, float offTheWall)
    {
        using var play = UntimedLevel(3, hero);
        LevelsTests.Armed(play, 3);
        var own = play.Hero.Require<Tavrin.Health.health>();
        var fading = play.Hero.Transform.Root.Object.GetInChildren<Tavrin.Cameras.playerCullingSystem>(true)!;
        var guardian = play.Find<LevelReferee>().Enemies.First(foe => foe.Object.Name == "Guardian");
        // Into the court first, so that the camera is out in the open when he is carried to the wall.
        play.Press(Key.W, 1.5f);
        play.Seconds(0.5f);
        var spot = new Vec3(13.15f - offTheWall + 0.6f, 0.02f, 9);
        play.Teleport(spot, yaw: Quat.LookRotation(guardian.Transform.Position - spot).EulerAngles.Y);
        const string doing = "on guard with his back to the wall";
        float faint = 0;
        int held = 0;
        play.FrameEnded = () =>
        {
            own.healthAmount = own.maxHealthAmount;
            play.CheckCameraClearOfScenery(doing);
            faint = fading.cullingAmountToApply < AllButFaded ? faint + Time.Delta : 0;
            Assert.True(
                faint <= 0.3f,
                $"The hero has been drawn at {fading.cullingAmountToApply:0.00} of his whole or less for {faint:0.00} s {doing}."
            );
            if (play.HeroCamera.collisionSurfaceFound)
                held++;
        };
        play.Hold(Key.Mouse1);
        for (int turn = 0; turn < 300; turn++)
        {
            if (turn % 60 == 0)
                play.Hold(Key.S);
            else if (turn % 60 == 20)
                play.Release(Key.S);
            TurnTowards(play, guardian.Transform.Position + Vec3.Up * 1.3f);
        }
        play.Release(Key.S, Key.Mouse1);

        Assert.True(held > 300, $"The wall held the camera back in only {held} frames.");
    }

    /// <summary>The share of the hero drawn under which, faded by the camera's nearness, he can no longer be made out.</summary>
    const float AllButFaded = 0.2f;

    /// <summary>
    /// By the training yard's houses, just off the end of a weapon rack, each hero aims out at the nearest guard and
    /// follows him with the hand: he stays drawn and in the picture. The racks stood a hand's width off the walls, and
    /// each end made a nook with the wall in which no place behind him had room for the camera: he was faded away
    /// wholly for as long as he aimed. Nor does the camera leap: it went 0.6 m up over his head and back whenever his
    /// head came beside it, where no rise brings his head into the picture, and from over him nothing of him was in it.
    /// </summary>
    [Theory]
    [InlineData(-12.2f, 1.2f, -9f, 7f, 1)]
    [InlineData(-12.2f, 1.2f, -9f, 7f, 2)]
    [InlineData(-12.2f, 1.2f, -9f, 7f, 3)]
    [InlineData(11.3f, -21.3f, -3f, -12f, 1)]
    [InlineData(11.3f, -21.3f, -3f, -12f, 2)]
    [InlineData(11.3f, -21.3f, -3f, -12f, 3)]
    public void Aiming_out_from_a_rack_s_end_by_a_yard_house_the_hero_stays_drawn_and_the_camera_does_not_leap(
        float x,
        float z,
        float foeX,
        float foeZ,
        int hero
    )
    {
        using var play = UntimedLevel(1, hero);
        var own = play.Hero.Require<Tavrin.Health.health>();
        var guard = FoeNear(play, foeX, foeZ);
        var spot = new Vec3(x, 0.02f, z);
        var eye = play.HeroCamera.mainCamera.Transform;
        play.Teleport(spot, yaw: Quat.LookRotation(guard.Transform.Position - spot).EulerAngles.Y + 30);
        float height = eye.Position.Y,
            leap = 0;
        int held = 0;
        play.FrameEnded = () =>
        {
            own.healthAmount = own.maxHealthAmount;
            play.CheckHeroFramed($"aiming out at {guard.Object.Name} from beside the rack's end");
            leap = Math.Max(leap, Math.Abs(eye.Position.Y - height));
            height = eye.Position.Y;
            if (play.HeroCamera.collisionSurfaceFound)
                held++;
        };
        play.Hold(Key.Mouse1);
        for (int frame = 0; frame < 150; frame++)
            TurnTowards(play, guard.Transform.Position + Vec3.Up * 1.2f);
        play.Release(Key.Mouse1);

        Assert.True(held > 100, $"The wall held the camera back in only {held} frames.");
        Assert.True(leap < 0.4f, $"The camera leapt {leap:0.00} m up or down in a frame.");
    }

    /// <summary>
    /// Aiming, the hero backs into the training yard's house and the citadel's corner and stands there; then he lets go
    /// of the aim, while the camera looks down on him over the wall's edge, and aims again: what the middle of the view
    /// lies on keeps its height while he aims, since the hand does not move. The camera's look down as it rose over him
    /// by the wall went on while he aimed, and sank the crosshair off the foe he had it on.
    /// </summary>
    [Theory]
    [InlineData(1, 12f, 8f, 180f, 1)]
    [InlineData(10, 15f, 1f, 225f, 2)]
    public void Backed_into_a_wall_while_aiming_the_view_keeps_its_pitch(
        int level,
        float x,
        float z,
        float yaw,
        int hero
    )
    {
        using var play = Play.Level(level, hero);
        play.Find<Game.Timer>().Enabled = false;
        play.Seconds(1);
        var eye = play.HeroCamera.mainCamera.Transform;
        float Pitch() => MathF.Asin(Math.Clamp(eye.Forward.Y, -1, 1)) * Maths.RadToDeg;
        float before = 0,
            furthest = 0;
        int held = 0;
        bool settled = false;
        play.FrameEnded = () =>
        {
            if (settled && play.HeroCamera.playerAiming)
                furthest = Math.Max(furthest, Math.Abs(Pitch() - before));
            else
                before = Pitch();
            if (play.HeroCamera.collisionSurfaceFound)
                held++;
        };
        play.Teleport(new(x, 0.02f, z), yaw);
        play.Hold(Key.Mouse1);
        play.Seconds(0.6f);
        (settled, before) = (true, Pitch());
        play.Press(Key.S, 0.8f);
        play.Seconds(1);
        Assert.True(held > 30, $"The wall held the camera back in only {held} frames.");
        foreach (string doing in (ReadOnlySpan<string>)["backing in while aiming", "aiming again backed in"])
        {
            Assert.True(
                furthest < 0.5f,
                $"{doing}: the view's pitch moved by {furthest:0.0} degrees with the hand at rest."
            );
            play.Release(Key.Mouse1);
            play.Seconds(0.6f);
            furthest = 0;
            play.Hold(Key.Mouse1);
            play.Seconds(1);
        }
    }

    /// <summary>
    /// Not aiming, each hero backs into the walls by the start of the training yard, the temple court, the hill fort and
    /// the citadel, facing away from each and to either side: the camera, held in, rises over him and looks down on him
    /// as far as it has risen, and no further, with him framed. Where his head in the picture cut the rise short, it still looked down as
    /// far as the whole rise would have, 13 degrees or more from a camera risen 5 cm, onto the ground before him.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(3, 2)]
    [InlineData(5, 3)]
    [InlineData(10, 1)]
    [InlineData(10, 2)]
    public void Backed_into_a_wall_unaimed_the_camera_looks_down_no_further_than_it_has_risen(int level, int hero)
    {
        using var play = Play.Level(level, hero);
        play.LeaveTheHeroAlone();
        play.Seconds(1);
        var camera = play.HeroCamera;
        var point = camera.mainCameraTransform;
        int held = 0;
        var over = new List<string>();
        string doing = "";
        play.FrameEnded = () =>
        {
            play.CheckHeroFramed(doing);
            if (!camera.collisionSurfaceFound || camera.playerAiming)
                return;
            held++;
            float down = Maths.WrapAngle(point.LocalRotation.EulerAngles.X),
                rise = point.LocalPosition.Y - camera.currentState.camPositionOffset.Y,
                warranted = camera.greatestTilt * Math.Clamp(rise / camera.greatestRise, 0, 1);
            if (down > warranted + 1)
                over.Add($"{down:0.0} degrees down risen {rise:0.00} m {doing}");
        };

        foreach (var (at, away) in HeroInViewTests.WallSpots(play.Hero.Transform.Position, spacing: 4).Take(12))
        foreach (float turn in (ReadOnlySpan<float>)[0, -40, 40])
        {
            doing = $"backing into the wall at {at}, {turn} degrees off the way out";
            play.Teleport(at, yaw: Quat.LookRotation(away).EulerAngles.Y + turn);
            play.Press(Key.S, 0.5f);
            play.Seconds(0.5f);
        }

        Assert.True(held > 100, $"The walls held the camera back in only {held} frames.");
        Assert.True(over.Count == 0, $"In {over.Count} of {held} frames: {string.Join("; ", over.Take(5))}.");
    }

    /// <summary>
    /// Not aiming, each hero backs into the walls by the start of the training yard, the temple court and the citadel,
    /// facing away from each and to either side: with the camera held in close and him drawn whole, his hips stay in
    /// the picture with his head. The camera held in stood at his head's height or over it, looking down no further
    /// than it had risen, and from a metre off his hips lay under the picture's foot, his head and shoulders alone at
    /// its lower corner, for as long as he stood there.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(3, 2)]
    [InlineData(10, 3)]
    public void Backed_into_a_wall_unaimed_the_hero_s_middle_stays_in_the_picture_with_his_head(int level, int hero)
    {
        using var play = Play.Level(level, hero);
        play.LeaveTheHeroAlone();
        play.Seconds(1);
        var camera = play.HeroCamera;
        var view = camera.mainCamera;
        var fading = play.Hero.Transform.Root.Object.GetInChildren<Tavrin.Cameras.playerCullingSystem>(true)!;
        var bones = play.Hero.Require<Animator>();
        var (hips, head) = (bones.GetBone(HumanBone.Hips)!, bones.GetBone(HumanBone.Head)!);
        bool Within(Transform joint) => view.WorldToViewport(joint.DrawnPosition) is { Z: > 0, Y: >= 0 and <= 1 };
        int held = 0;
        float cut = 0,
            longest = 0;
        string doing = "",
            worst = "";
        play.FrameEnded = () =>
        {
            play.CheckHeroFramed(doing);
            bool whole = fading.cullingAmountToApply >= 0.99f;
            if (!camera.collisionSurfaceFound || camera.playerAiming || !whole)
            {
                cut = 0;
                return;
            }
            held++;
            cut = Within(hips) && Within(head) ? 0 : cut + Time.Delta;
            if (cut > longest)
                (longest, worst) = (cut, doing);
        };

        foreach (var (at, away) in HeroInViewTests.WallSpots(play.Hero.Transform.Position, spacing: 4).Take(12))
        foreach (float turn in (ReadOnlySpan<float>)[0, -40, 40])
        {
            doing = $"backing into the wall at {at}, {turn} degrees off the way out";
            play.Teleport(at, yaw: Quat.LookRotation(away).EulerAngles.Y + turn);
            play.Press(Key.S, 0.5f);
            play.Seconds(0.5f);
        }

        Assert.True(held > 100, $"The walls held the camera back in only {held} frames.");
        Assert.True(
            longest <= 0.3f,
            $"His hips or his head lay out of the picture's height for {longest:0.00} s {worst}."
        );
    }

    /// <summary>
    /// Backed against a lamp post on the docks' quay, the camera stops short of the post and rises over the hero or
    /// swings round it, and he stays drawn: the hidden gravity arrow that hangs over his head once counted as a part of
    /// him just by the camera. Backed in straight, the camera swings clear of the thin post at once; a little to the side
    /// of it, or turned a little, the post stays behind him for longer.
    /// </summary>
    [Fact]
    public void Backed_against_a_lamp_post_on_the_quay_the_hero_stays_drawn()
    {
        using var play = Play.Level(2, hero: 1);
        play.Seconds(1);
        var (fading, arrow) = (
            play.Hero.Transform.Root.Object.GetInChildren<Tavrin.Cameras.playerCullingSystem>(true)!,
            play.Hero.Require<Tavrin.Movement.gravitySystem>().arrow
        );
        string doing = "";
        int held = 0,
            faded = 0;
        float fromArrow = 1;
        play.FrameEnded = () =>
        {
            play.CheckHeroFramed(doing);
            if (play.HeroCamera.collisionSurfaceFound)
                held++;
            // The fade weighs only what is drawn: from where the hidden arrow hangs over his head, clear of his
            // body, he would stay partly drawn.
            if (fading.cullingActive && !arrow.ActiveInHierarchy)
            {
                faded++;
                fromArrow = Math.Min(fromArrow, fading.ShareDrawnFrom(arrow.Transform.Position));
            }
        };
        foreach (var (z, yaw) in (ReadOnlySpan<(float, float)>)[(-12, -90), (-12.3f, -90), (-12, -75)])
        {
            doing = $"backing against the lamp post from {z}, facing {yaw}";
            play.Teleport(new(12.4f, 0.02f, z), yaw: yaw);
            play.Press(Key.S, 0.5f);
            play.Seconds(1);
        }

        Assert.True(held > 15, $"The post held the camera back in only {held} frames.");
        Assert.True(faded > 0, "The post never brought the camera close enough to fade him.");
        Assert.True(fromArrow > 0.2f, $"From the hidden arrow's place only {fromArrow:0.00} of him would be drawn.");
    }

    /// <summary>
    /// On the station's deck, each hero walks back at the camera, which stands against the end of the right bulkhead
    /// behind it, and the player sees him all the while: the camera came in to him, then stood level with him out at the
    /// shoulder, his head and his body beside the picture and his shoulder at its edge, and then in his head, faded away
    /// wholly, until the swing round him had brought it out past the end, for up to 0.4 s. Nor does the camera leap
    /// round him from one frame to the next: it went from his head to a metre behind him and back.
    /// </summary>
    [Theory]
    [InlineData(1, 3.3f)]
    [InlineData(2, 3.3f)]
    [InlineData(3, 3.3f)]
    public void Walking_back_at_the_camera_by_the_station_s_bulkhead_end_the_hero_stays_seen(int hero, float x)
    {
        using var play = Play.Level(9, hero);
        play.LeaveTheHeroAlone();
        play.Seconds(1);
        const string doing = "walking back at the camera by the bulkhead's end";
        play.Teleport(new(x, 0.02f, -12), yaw: 0);
        play.Seconds(0.5f);
        // Where the camera stands round the pivot, which turns with the view, so that a swing or a look up is no leap.
        var (eye, pivot) = (play.HeroCamera.mainCamera.Transform, play.HeroCamera.pivotCameraTransform);
        var last = pivot.PointToLocal(eye.Position);
        float leap = 0;
        play.FrameEnded = () =>
        {
            play.CheckHeroFramed(doing);
            play.CheckHeroSeen(doing);
            var now = pivot.PointToLocal(eye.Position);
            (leap, last) = (Math.Max(leap, Vec3.Distance(now, last)), now);
        };
        play.Press(Key.S, 1);
        play.Seconds(0.5f);

        Assert.True(play.Hero.Transform.Position.Z < -14.6f, "The hero never came past the bulkhead's end.");
        Assert.True(leap < 0.4f, $"The camera leapt {leap:0.00} m round him in a frame.");
    }

    /// <summary>
    /// Looking down at the ground ahead, each hero sprints and leaps out to the side that the camera stands out to and
    /// stays beside the middle of the view: the camera, trailing him, let him and his head, carried on ahead of his feet,
    /// come onto it.
    /// </summary>
    [Theory]
    [InlineData(Persona.Ranger)]
    [InlineData(Persona.Brawler)]
    [InlineData(Persona.Vanguard)]
    public void Sprinting_and_leaping_out_to_the_camera_s_side_the_hero_stays_beside_the_middle_of_the_view(
        Persona hero
    )
    {
        using var play = Play.Stage(hero: hero);
        play.FrameEnded = () => play.CheckHeroFramed("running out to the side");
        for (int frame = 0; frame < 20; frame++)
        {
            play.MoveMouse(0, -50 / DegreesPerPixel / 20);
            play.Frames();
        }
        play.Hold(Key.D, Key.LeftShift);
        play.Seconds(1);
        play.Press(Key.Space, 0.1f);
        play.Seconds(1);
        play.Hold(Key.Mouse1);
        play.Press(Key.Space, 0.1f);
        play.Seconds(1);
        play.Release(Key.D, Key.LeftShift, Key.Mouse1);
    }

    /// <summary>
    /// In the training yard each hero aims and changes the shoulder that the camera looks over, and lets go of the aim,
    /// which takes it back to the right shoulder; then he turns gravity over and, rising into the sky, aims again, over
    /// the left shoulder still, and lets go. Each time the camera goes from one shoulder to the other in one go: gliding
    /// across behind him, it laid the middle of the view on his head, or on his body as he rose, for a few frames.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Changing_shoulders_the_middle_of_the_view_passes_beside_the_hero(int hero)
    {
        using var play = UntimedLevel(1, hero);
        var camera = play.HeroCamera;
        var views = new List<string> { camera.currentStateName };
        play.FrameEnded = () =>
        {
            play.CheckHeroFramed($"changing shoulders, after {string.Join(", ", views)}");
            if (views[^1] != camera.currentStateName)
                views.Add(camera.currentStateName);
        };
        play.Hold(Key.Mouse1);
        play.Seconds(1);
        play.Press(Key.V, 0.1f);
        play.Seconds(1);
        play.Release(Key.Mouse1);
        play.Seconds(1);
        play.Press(Key.KeypadMultiply, 0.1f);
        play.Seconds(0.3f);
        play.Hold(Key.Mouse1);
        play.Seconds(1);
        play.Release(Key.Mouse1);
        play.Seconds(1);

        Assert.Equal(["Third Person", "Aim Right", "Aim Left", "Third Person", "Aim Left", "Third Person"], views);
        Assert.True(
            play.Hero.Transform.Position.Y > 5,
            $"The hero did not rise: he is at {play.Hero.Transform.Position}."
        );
    }

    /// <summary>
    /// In the training yard each hero opens the editor of his gun's attachments and shuts it, standing and then rising
    /// into the sky under gravity turned over: the view comes back from the gun to its place behind his shoulder before
    /// the mouse has it again, and keeps that place. The camera point went back onto his head while the mouse had the
    /// view, which crept in onto him for a second and a half and then sprang back out, and rising in slow motion lay
    /// on him.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(3, true)]
    public void Shutting_the_attachments_editor_gives_the_view_back_at_its_place_behind_the_shoulder(
        int hero,
        bool rising
    )
    {
        using var play = UntimedLevel(1, hero);
        var camera = play.HeroCamera;
        var arms = play.Hero.Require<Tavrin.Weapons.playerWeaponsManager>();
        if (rising)
        {
            play.Press(Key.KeypadMultiply, 0.1f);
            play.Seconds(0.5f);
        }
        play.Press(Key.U);
        play.Seconds(1.5f);
        Assert.True(arms.editingWeaponAttachments);

        play.Press(Key.U);
        int given = 0;
        play.FrameEnded = () =>
        {
            play.CheckHeroFramed("after shutting the editor");
            if (!camera.cameraCanBeUsed)
                return;
            given++;
            var at = camera.pivotCameraTransform.PointToLocal(camera.mainCamera.Transform.Position);
            // In the open, out at the shoulder that the state keeps for it.
            var place = camera.currentState.camPositionOffset with
            {
                X = camera.currentState.openShoulder,
            };
            Assert.True(
                Vec3.Distance(at, place) < 0.15f,
                $"{given} frames after it was given back, the view stands at {at} from his head, its place at {place}."
            );
        };
        play.Seconds(3);
        Assert.False(arms.editingWeaponAttachments);
        Assert.True(given > 60, $"The view was given back for only {given} frames of the last three seconds.");
    }

    /// <summary>
    /// In the training yard each hero pulls the camera far back and looks steeply down on himself, then up past him,
    /// walking and turning: the far view frames him beside the middle of the view as the near one does, so that the
    /// crosshair never sits on his head or the gun in his hands.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void With_the_camera_moved_away_the_hero_stays_beside_the_middle_of_the_view(int hero)
    {
        using var play = Play.Level(1, hero);
        play.Press(Key.Home, 0.1f);
        play.Seconds(1);
        Assert.Equal("Move Away", play.HeroCamera.currentStateName);
        play.FrameEnded = () => play.CheckHeroFramed("with the camera moved away");
        foreach (float pitch in new[] { -80f, 150f })
        {
            for (int frame = 0; frame < 20; frame++)
            {
                play.MoveMouse(0, pitch / DegreesPerPixel / 20);
                play.Frames();
            }
            play.Hold(Key.W);
            for (int frame = 0; frame < 40; frame++)
            {
                play.MoveMouse(60 / DegreesPerPixel / 40, 0);
                play.Frames();
            }
            play.Release(Key.W);
            play.Seconds(0.5f);
        }
    }

    /// <summary>
    /// In the temple court, looking down at the ground, each hero runs out to the camera's side and dives that way in
    /// slow motion: the arm he stretches out ahead of him, which reached across the middle of the view, stays beside it.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Diving_out_to_the_camera_s_side_the_hero_s_arm_stays_beside_the_middle_of_the_view(int hero)
    {
        using var play = Play.Level(3, hero);
        play.FrameEnded = () => play.CheckHeroFramed("diving out to the side");
        for (int frame = 0; frame < 20; frame++)
        {
            play.MoveMouse(0, -50 / DegreesPerPixel / 20);
            play.Frames();
        }
        play.Hold(Key.D);
        play.Seconds(0.3f);
        play.Press(Key.Mouse4, 0.1f);
        play.Seconds(1.5f);
        play.Release(Key.D);
        play.Seconds(1);
    }

    /// <summary>
    /// On the pine camp's hillside, facing up the slope with the view turned round to his left and up at the sky, each
    /// hero slows time and leaps, and the view sweeps on to the left while he rises: the camera lies on the slope behind
    /// him, which rises at its side too, and his arm comes across the middle of the view. Held at its side, the camera
    /// stepped down in the picture, into the ground it lay on, and stayed under the arm; it rises off the slope instead.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Leaping_on_a_hillside_with_the_camera_on_the_slope_the_hero_s_arm_stays_beside_the_middle_of_the_view(
        int hero
    )
    {
        using var play = Play.Level(4, hero);
        play.Find<Game.Timer>().Enabled = false;
        int held = 0;
        play.FrameEnded = () =>
        {
            play.CheckHeroFramed("leaping on the hillside in slow time");
            if (play.HeroCamera.collisionSurfaceFound && !play.Hero.isPlayerOnGround())
                held++;
        };
        play.Teleport(new Vec3(-0.585f, 3.1f, -29.86f), yaw: 180);
        play.Seconds(0.5f);
        for (int frame = 0; frame < 20; frame++)
            play.MoveMouse(-125 / DegreesPerPixel / 20, 38 / DegreesPerPixel / 20);
        play.Press(Key.J, 0.1f);
        Assert.True(Time.Scale < 1, "Time did not slow down.");
        play.Press(Key.Space, 0.1f);
        for (int frame = 0; frame < 150; frame++)
            play.MoveMouse(-0.25f / DegreesPerPixel, 0);
        play.Seconds(1);

        Assert.True(held > 30, $"The slope held the camera back in only {held} frames of the leap.");
    }

    /// <summary>
    /// In the corner of the training yard's low fences, looking up as far as the view goes, each hero turns the view
    /// round him by hand and lets it rest, slowly all the way round and in a quick turn with a jump: he stays drawn. The
    /// way back runs down past him there, and the camera swung to the first heading with room behind the shoulder, which
    /// with him turned away from the view lay against his arm and what he held, and left him faded away wholly. Once the
    /// view rests, he is all but whole: the swing stopped on its way at the first heading that left him drawn at all,
    /// with less than half of him drawn.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Looking_up_in_the_fence_corner_and_turning_the_view_the_hero_stays_drawn(int hero)
    {
        using var play = UntimedLevel(1, hero);
        var fading = play.Hero.Transform.Root.Object.GetInChildren<Tavrin.Cameras.playerCullingSystem>(true)!;
        var corner = new Vec3(-18.42f, 0.02f, -38.12f);
        string doing = "";
        int held = 0;
        play.FrameEnded = () =>
        {
            play.CheckHeroFramed(doing);
            if (play.HeroCamera.collisionSurfaceFound)
                held++;
        };
        foreach (
            var (yaw, turn, frames, jump) in (ReadOnlySpan<(float, float, int, bool)>)
                [(150, 360, 240, false), (135, 90, 10, true)]
        )
        {
            doing = $"in the fence corner looking up, turning the view {turn} degrees from {yaw}";
            play.Teleport(corner, yaw);
            for (int frame = 0; frame < 20; frame++)
                play.MoveMouse(0, 60 / DegreesPerPixel / 20);
            play.Seconds(1.5f);
            for (int frame = 0; frame < frames; frame++)
                play.MoveMouse(turn / frames / DegreesPerPixel, 0);
            if (jump)
                play.Press(Key.Space, 0.1f);
            play.Seconds(2);
            Assert.True(
                fading.cullingAmountToApply >= 0.9f,
                $"At rest {doing}, the hero is drawn at {fading.cullingAmountToApply:0.00} of his whole."
            );
        }

        Assert.True(held > 100, $"The fences held the camera back in only {held} frames.");
    }

    /// <summary>
    /// With gravity turned over under the open sky the hero falls up into it ever faster, sideways too, while the player
    /// looks away from the way he falls: the camera, which trailed him by a metre and a half, lost him off the bottom of
    /// the picture. It keeps his head in the picture, and once he comes to a stop high up and tumbles there, his legs
    /// off the middle of the view, where a foot had come to lie.
    /// </summary>
    [Fact]
    public void Falling_into_the_sky_with_gravity_turned_over_the_hero_stays_in_the_picture()
    {
        using var play = Play.Level(1, hero: 1);
        play.FrameEnded = () => play.CheckHeroFramed("falling into the sky");
        play.Press(Key.KeypadMultiply, 0.1f);
        for (int frame = 0; frame < 20; frame++)
        {
            play.MoveMouse(0, 55 / DegreesPerPixel / 20);
            play.Frames();
        }
        play.Hold(Key.A, Key.W);
        play.Seconds(6);
        play.Release(Key.A, Key.W);
        Assert.True(play.Hero.Transform.Position.Y > 75, $"The hero only rose to {play.Hero.Transform.Position}.");
    }

    /// <summary>
    /// Standing in the citadel, each hero turns gravity over and, while he turns, calls up the gravity power, which
    /// waits for the turn to end; or he calls up the power and turns gravity over as it lifts him, which ends the lift.
    /// The power's rise went along his up as it came round, and once past the level it drove him head first into the
    /// ground, his camera with him, which lost him there as he faded away wholly.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(2, true)]
    [InlineData(3, true)]
    [InlineData(1, false)]
    [InlineData(3, false)]
    public void Calling_up_the_gravity_power_as_gravity_turns_over_keeps_the_hero_out_of_the_ground(
        int hero,
        bool turnedFirst
    )
    {
        using var play = UntimedLevel(10, hero);
        float ground = play.Hero.Transform.Position.Y;
        var (head, gravity) = (
            play.Hero.Require<Animator>().GetBone(HumanBone.Head)!,
            play.Hero.Require<Tavrin.Movement.gravitySystem>()
        );
        float lowest = float.PositiveInfinity;
        play.FrameEnded = () =>
        {
            play.CheckHeroFramed("calling up the power as gravity turns over");
            lowest = Math.Min(lowest, head.Position.Y - ground);
        };
        var (first, then) = turnedFirst ? (Key.KeypadMultiply, Key.KeypadPlus) : (Key.KeypadPlus, Key.KeypadMultiply);
        play.Press(first, 0.1f);
        Assert.True(turnedFirst ? gravity.rotating : gravity.lifting, $"{first} did not start its turn or lift.");
        play.Press(then, 0.1f);
        play.Seconds(2);
        Assert.True(lowest > 0, $"His head went {-lowest:0.00} m into the ground.");
        Assert.True(gravity.currentNormal.Y < 0, "Gravity did not turn over.");
    }

    /// <summary>
    /// Stepping sideways towards one of the hill fort's pines, each hero leaps with his head up into its lowest needles,
    /// and his camera, behind him, stands within the same tier of them: it goes out under them rather than stay among
    /// the needles with him, which the casts from within their hull passed through.
    /// </summary>
    [Theory]
    [InlineData(1, -15.1f)]
    [InlineData(2, -15.6f)]
    [InlineData(3, -16.2f)]
    [InlineData(1, -16.6f)]
    public void Leaping_up_into_a_pine_s_needles_from_beside_it_the_camera_goes_out_under_them(int hero, float x)
    {
        using var play = UntimedLevel(5, hero);
        play.Teleport(new Vec3(x, -4.55f, -32.45f));
        play.Seconds(0.5f);
        play.FrameEnded = () => play.CheckCameraClearOfScenery("leaping into a pine from beside it");
        play.Hold(Key.A);
        play.Seconds(0.2f);
        play.Press(Key.Space, 0.1f);
        play.Seconds(0.15f);
        play.Press(Key.Space, 0.1f);
        play.Seconds(1);
        play.Release(Key.A);
    }

    /// <summary>
    /// Along the hill fort's outer south wall, each hero walks west from a little way off it up to the gate's east pier,
    /// whose logs stand out from the wall, and on past its corner, with the view turned a little to either side: the
    /// camera, which came in round the corner a third of a metre in one step as it caught up with him, was drawn where
    /// the step had started, inside the pier's logs.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    public void Walking_past_the_hill_fort_gate_s_pier_outside_the_camera_stays_out_of_its_logs(int hero)
    {
        using var play = Play.Level(5, hero);
        play.LeaveTheHeroAlone();
        play.Seconds(1);
        string doing = "";
        play.FrameEnded = () => play.CheckHeroFramed(doing);
        foreach (float off in (ReadOnlySpan<float>)[0.35f, 0.5f, 0.8f, 1.2f])
        foreach (float look in (ReadOnlySpan<float>)[0, 20, -20, 45, -45])
        {
            doing = $"walking past the gate's pier {off} m off the wall, the view {look} degrees off the way";
            play.Teleport(new Vec3(10, 0.02f, -10.4f - off), yaw: -90);
            play.Seconds(0.3f);
            play.MoveMouse(look / DegreesPerPixel, 0);
            play.Frames();
            play.Hold(Key.W);
            play.Seconds(3);
            play.Release(Key.W);
            play.Seconds(0.5f);
        }
    }

    /// <summary>
    /// High over the training yard each hero opens the glider, looks up as far as the view goes and turns off across it:
    /// his wing, its span now along the line of sight, lies on the middle of the view, as the sky would. While it is open
    /// no crosshair is drawn and the aim and fire keys wait, so it hides nothing that he could aim at; his body stays
    /// framed beside the middle all the while.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Gliding_on_and_looking_up_at_the_wing_the_hero_stays_framed_with_nothing_to_aim_at(int hero)
    {
        using var play = UntimedLevel(1, hero);
        var glider = play.Hero.Require<Tavrin.Movement.paragliderSystem>();
        var crosshair = play.Hero.weaponsManager.weaponCursorRegular;
        int underTheWing = 0;
        play.FrameEnded = () =>
        {
            if (!glider.paragliderModeActive)
                return;
            play.CheckHeroFramed("gliding and looking up");
            Assert.False(crosshair.ActiveInHierarchy, "The crosshair is drawn over the open glider.");
            Assert.False(play.Hero.isPlayerAiming(), "The hero aims with the glider open.");
            var eye = play.HeroCamera.mainCamera.Transform;
            if (play.HeroHides(eye.Position + eye.Forward * 20))
                underTheWing++;
        };
        play.Teleport(play.Hero.Transform.Position + new Vec3(0, 40, 0));
        play.Frames(2);
        play.Hold(Key.Space);
        play.Until(() => glider.paragliderModeActive, seconds: 2);
        for (int frame = 0; frame < 30; frame++)
        {
            play.MoveMouse(0, 60 / DegreesPerPixel / 30);
            play.Frames();
        }
        play.Hold(Key.Mouse1, Key.Mouse0, Key.W);
        play.Seconds(1);
        play.Hold(Key.D);
        play.Seconds(2);
        play.Release(Key.D, Key.W, Key.Mouse0, Key.Mouse1);
        play.Seconds(1);

        Assert.True(glider.paragliderModeActive, $"The glide ended at {play.Hero.Transform.Position}.");
        Assert.True(underTheWing > 0, "The wing never lay on the middle of the view.");
    }

    /// <summary>
    /// Under the training yard's first gateway, by its western pier, each hero takes up the gravity power and hovers
    /// while the hand turns the view round him: he hovers with his head under the gateway's beam, which he and his camera
    /// went up into, and stays framed. The beam and the roof over it had no collider, and the hover's bob carried him
    /// up through anything over his head, so that his camera came to rest inside the roof; with the beam solid, the
    /// camera held in under it, with no room to rise over his head, let the middle of the view pass through it, and
    /// on the other shoulder than its own it left his head and limbs on the middle altogether.
    /// </summary>
    [Theory]
    [InlineData(1, 270f, -12f)]
    [InlineData(2, 90f, 30f)]
    [InlineData(3, 270f, 12f)]
    public void Hovering_under_the_gateway_s_beam_the_hero_keeps_his_head_under_it_and_stays_framed(
        int hero,
        float yaw,
        float sweep
    )
    {
        const float UnderTheBeam = 4.17f;
        using var play = Play.Level(1, hero);
        play.Find<Game.Timer>().Enabled = false;
        play.Seconds(1);
        play.Teleport(new(-1.5f, 0.02f, -26.8f), yaw);
        var head = play.Hero.Require<Animator>().GetBone(HumanBone.Head)!;
        float highest = 0;
        play.FrameEnded = () =>
        {
            play.CheckHeroFramed("hovering under the gateway's beam");
            highest = Math.Max(highest, head.Position.Y + 0.2f);
        };
        for (int frame = 0; frame < 20; frame++)
        {
            play.MoveMouse(0, 28 / DegreesPerPixel / 20);
            play.Frames();
        }
        play.Press(Key.KeypadPlus, 0.1f);
        play.Seconds(1.5f);
        foreach (float way in (ReadOnlySpan<float>)[1, -1, 1])
            for (int frame = 0; frame < 90; frame++)
            {
                play.MoveMouse(way * sweep, 0);
                play.Frames();
            }
        play.Seconds(2);

        Assert.True(play.Hero.isGravityPowerActive(), "The gravity power did not come on.");
        Assert.True(highest < UnderTheBeam, $"The top of the hero's head rose to {highest:0.00} m, into the beam.");
    }

    /// <summary>
    /// In the temple court each hero looks up, so that the camera comes down to lie on the ground behind him, zooms in
    /// and backs up to the court's wall: held in so close, the shoulder's offset spans most of the narrow picture, and
    /// the zoom left him off its side. It narrows the view only as far as keeps his head in the picture, and all the way
    /// once he has walked off and the camera stands back behind him again.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Zooming_in_with_the_camera_held_on_the_ground_keeps_the_hero_in_the_picture(int hero)
    {
        using var play = UntimedLevel(3, hero);
        var camera = play.HeroCamera;
        int held = 0;
        float narrowestHeld = 180;
        play.FrameEnded = () =>
        {
            play.CheckHeroFramed("zoomed in with the camera on the ground");
            if (camera.collisionSurfaceFound && camera.usingZoomOn)
                (held, narrowestHeld) = (held + 1, Math.Min(narrowestHeld, camera.mainCamera.FieldOfView));
        };
        for (int frame = 0; frame < 20; frame++)
        {
            play.MoveMouse(0, 42 / DegreesPerPixel / 20);
            play.Frames();
        }
        play.Seconds(0.5f);
        play.Press(Key.Z, 0.1f);
        play.Hold(Key.S);
        play.Seconds(1.5f);
        play.Release(Key.S);
        play.Seconds(0.5f);
        for (int frame = 0; frame < 20; frame++)
        {
            play.MoveMouse(0, -42 / DegreesPerPixel / 20);
            play.Frames();
        }
        play.Press(Key.W, 1.5f);
        play.Seconds(1);

        Assert.True(held > 60, $"The ground held the zoomed camera in for only {held} frames.");
        Assert.True(
            narrowestHeld < 40,
            $"Held on the ground, the zoom narrowed the view only to {narrowestHeld:0.0} degrees."
        );
        Assert.True(camera.usingZoomOn, "The zoom went off.");
        Assert.Equal(camera.currentState.minFovValue, camera.mainCamera.FieldOfView, 0.5f);
    }

    /// <summary>
    /// In the temple court each hero looks steeply down, slows time and goes into first person, and leaves it again
    /// before the camera, gliding in slowly, has reached his head, at several points of the way in: the camera stands out
    /// at its shoulder at once and glides back from there. It glided back out on the straight line from his head,
    /// standing as much less far out as it was nearer in, and the middle of the view lay on his body.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Leaving_first_person_looking_steeply_down_the_middle_of_the_view_passes_beside_the_hero(int hero)
    {
        using var play = UntimedLevel(3, hero);
        var camera = play.HeroCamera;
        string doing = "";
        play.FrameEnded = () => play.CheckHeroFramed(doing);
        for (int frame = 0; frame < 20; frame++)
        {
            play.MoveMouse(0, -70 / DegreesPerPixel / 20);
            play.Frames();
        }
        foreach (float inHead in (ReadOnlySpan<float>)[0.4f, 0.55f, 0.7f, 0.85f])
        {
            if (Time.Scale == 1)
                play.Press(Key.J, 0.1f);
            Assert.True(Time.Scale < 1, "Time did not slow down.");
            play.Press(Key.V, 0.1f);
            play.Seconds(inHead);
            Assert.True(camera.firstPersonActive, "V did not take the view into first person.");
            doing = $"leaving first person in slow time {inHead} s after going into it, looking down";
            play.Press(Key.V, 0.1f);
            play.Seconds(1.5f);
            Assert.False(camera.firstPersonActive, "V did not take the view out of first person.");
            doing = "";
        }
        Assert.True(camera.pivotCameraTransform.LocalEulerAngles.X > 60, "The view no longer looks steeply down.");
    }

    /// <summary>
    /// In the citadel each hero gets on the motorbike beside him and off it again, at once and after a while in the
    /// saddle: the camera glides back to his shoulder from where the bike's view had it, across behind him, and rises
    /// over his head as the middle of the view passes it, rather than sweeping the crosshair across it. It eases into
    /// the rise and out of it: it rose 0.3 m in one frame with the middle already at his head. The seat holds the
    /// camera while it glides, and the picture is weighed all the same.
    /// </summary>
    [Theory]
    [InlineData(1, 0.05f)]
    [InlineData(2, 0.05f)]
    [InlineData(3, 0.05f)]
    [InlineData(1, 1f)]
    public void Getting_off_the_citadel_s_motorbike_the_camera_glides_back_with_its_middle_beside_the_hero(
        int hero,
        float saddle
    )
    {
        using var play = UntimedLevel(10, hero);
        var camera = play.HeroCamera;
        bool glided = false,
            rode = false;
        float? height = null;
        float steepest = 0;
        play.FrameEnded = () =>
        {
            play.CheckHeroFramed(
                $"gliding back from the motorbike's view after {saddle} s in the saddle",
                heldToo: rode && !play.Hero.driving
            );
            glided |= rode && !play.Hero.driving && camera.mainCamera.Transform.LocalPosition.Length > 0.3f;
            rode |= play.Hero.driving;
            float now = camera.mainCamera.Transform.DrawnPosition.Y;
            if (rode && !play.Hero.driving && height is { } before)
                steepest = Math.Max(steepest, Math.Abs(now - before));
            height = rode && !play.Hero.driving ? now : null;
        };
        play.Teleport(new(-28.43f, 0, 32.81f), yaw: 175);
        play.Seconds(0.5f);
        play.Press(Key.E, 0.05f);
        play.Until(() => play.Hero.driving, seconds: 2);
        play.Seconds(saddle);
        play.Press(Key.E, 0.05f);
        play.Until(() => !play.Hero.driving, seconds: 2);
        play.Seconds(2.25f);
        Assert.True(glided, "The camera did not glide back to the hero.");
        Assert.True(steepest < 0.06f, $"Gliding back, the camera's height changed by {steepest:0.000} m in a frame.");
    }

    /// <summary>
    /// Photo mode flies the camera where the player puts it, the hero in the middle of the picture as often as not, and
    /// nothing is aimed from there: the hero's framing is the player's then, and the camera's own again once it is back.
    /// </summary>
    [Fact]
    public void In_photo_mode_the_player_frames_the_hero_and_the_camera_frames_him_again_once_it_is_back()
    {
        using var play = Play.Level(1, hero: 1);
        play.FrameEnded = () => play.CheckHeroFramed("in and out of photo mode");
        play.Seconds(0.5f);
        play.Press(Key.F5, 0.1f);
        bool onHim = false;
        play.Hold(Key.A);
        play.Seconds(
            1,
            () =>
                onHim |= play.HeroHides(
                    play.HeroCamera.mainCamera.Transform.Position + play.HeroCamera.mainCamera.Transform.Forward * 20
                )
        );
        play.Release(Key.A);
        Assert.True(onHim, "The photo camera never had the hero in the middle of the picture.");
        play.Press(Key.F5, 0.1f);
        play.Seconds(2);
        Assert.False(
            play.HeroHides(
                play.HeroCamera.mainCamera.Transform.Position + play.HeroCamera.mainCamera.Transform.Forward * 20
            )
        );
    }

    /// <summary>
    /// Through the sniper rifle's scope in the hill fort the picture is of what the hero aims at far off, ten degrees
    /// wide, and not of him; let go, the camera frames him again.
    /// </summary>
    [Fact]
    public void Through_the_sniper_rifle_s_scope_the_picture_is_of_the_aim_and_after_it_of_the_hero_again()
    {
        using var play = Play.Level(5, hero: 1);
        var scope = play.Find<Tavrin.Weapons.simpleSniperSightSystem>();
        play.FrameEnded = () => play.CheckHeroFramed("through the scope and after it");
        play.Press(Key.Alpha5, 0.1f);
        play.Seconds(1.5f);
        play.Hold(Key.Mouse1);
        play.Until(() => scope.sniperSightActive, seconds: 2);
        play.Seconds(1);
        play.Release(Key.Mouse1);
        play.Seconds(1.5f);
        Assert.False(scope.sniperSightActive);
    }

    /// <summary>
    /// A foe who stands just where the camera would, his head at its height, holds the camera in front of him, as a wall
    /// would: while the hero stands, and once he has fallen and the camera follows his body.
    /// </summary>
    [Fact]
    public void A_foe_where_the_camera_would_stand_keeps_it_out_of_his_head_in_life_and_in_death()
    {
        using var play = Play.Stage(_ =>
        {
            Scenery.Block(new(0.65f, 0, -3.4f), new(1.2f, 0.3f, 1.2f));
            Troops.Guard(new(0.65f, 0.3f, -3.1f), name: "Foe");
        });
        play.FrameEnded = () => play.CheckCameraClearOfScenery("with a foe behind the hero");
        play.Seconds(1);
        Assert.True(play.HeroCamera.collisionSurfaceFound, "The foe did not hold the camera back.");

        Tavrin.Health.applyDamage.killCharacter(play.Hero.Object);
        play.Seconds(3);
    }

    /// <summary>A young pine just behind the hero holds his camera in front of its needles.</summary>
    [Fact]
    public void A_pine_behind_the_hero_keeps_his_camera_out_of_its_needles()
    {
        using var play = Play.Stage(_ => Scenery.Pine(new(0.65f, 0, -3.3f), height: 3));
        play.FrameEnded = () => play.CheckCameraClearOfScenery("with a pine behind the hero");
        play.Seconds(1);

        Assert.True(play.HeroCamera.collisionSurfaceFound, "The needles did not hold the camera back.");
    }

    /// <summary>
    /// Backed into the temple court's wall beside a tree, the hero turns the view along the wall, and the camera, sent
    /// out to the shoulder with room behind it, comes to the tree's trunk: it stops in front of the bough that spreads
    /// from the trunk at the height of his head, whose wood it had come to rest in as though it were air.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Turning_the_view_by_the_temple_court_s_tree_the_camera_stays_out_of_its_bough(int hero)
    {
        using var play = Play.Level(3, hero);
        play.LeaveTheHeroAlone();
        play.Seconds(1);
        play.FrameEnded = () => play.CheckCameraClearOfScenery("turning the view by the tree");
        play.Teleport(new(13, 0.02f, -9), yaw: -90);
        play.Press(Key.S, 0.5f);
        play.Seconds(0.3f);
        for (int frame = 0; frame < 100; frame++)
        {
            play.MoveMouse(10, 0);
            play.Frames();
        }
    }

    /// <summary>
    /// Every vertex of the temple court's screen and columns, as drawn, lies within the camera's sphere of what holds the
    /// hero's camera back, so that no place for the camera lies inside them: their tiled caps reached out past the solid
    /// body below, and in random play the camera, held back by the screen as the hero leapt beside it, stood inside its
    /// cap.
    /// </summary>
    [Theory]
    [InlineData("Screen", 1)]
    [InlineData("Column", 12)]
    public void The_temple_court_s_capped_props_lie_within_what_keeps_the_camera_out(string name, int count)
    {
        using var play = Play.Level(3);
        var props = Engine.Scene.FindAll<MeshRenderer>().FindAll(part => part.Object.Name == name);
        Assert.Equal(count, props.Count);

        var open = play.OpenToTheCamera(props).ConvertAll(place => $"{place.At}");
        Assert.True(open.Count == 0, $"The camera could stand inside the {name} at {string.Join(", ", open)}.");
    }

    /// <summary>
    /// Leaping beside one of the hill fort's pines, the hero's head rises into its lowest needles, within the hull that
    /// keeps the camera out of them: the camera, let out from there, glided back out from his head through the needles,
    /// and a hull that only touched the camera's sphere at the pivot held it in his head, among them too. Looking down
    /// on him from close to the trunk, the camera let out of the lowest tier's hull was stopped by the next tier's, still
    /// among the lowest's needles; and as he came down out of them it was placed a sphere's width under them, where he
    /// stood, and drawn among them, where he was drawn. Changing to his own view with his head by the needles, it came
    /// in to his eyes through them.
    /// </summary>
    [Theory]
    [InlineData(1, -29.33f, -32.03f, 0, 0, false)]
    [InlineData(2, -29.33f, -32.03f, 0, 0, false)]
    [InlineData(3, -29.33f, -32.03f, 0, 0, false)]
    [InlineData(1, -29.33f, -32.03f, -20, 0, false)]
    [InlineData(1, -30.5f, -33.6f, 37, 70, false)]
    [InlineData(2, -30.5f, -33.6f, 37, 70, false)]
    [InlineData(3, -30.5f, -33.6f, 37, 70, false)]
    [InlineData(1, -30.5f, -33.6f, 37, 80, false)]
    [InlineData(1, -30.5f, -33.6f, 37, 50, false)]
    [InlineData(1, -29.57f, -31.41f, 37, 30, true)]
    [InlineData(3, -29.57f, -31.41f, 37, 30, true)]
    [InlineData(1, -29.13f, -31.48f, 37, 0, true)]
    public void Leaping_up_into_a_pine_s_needles_the_hero_s_camera_stays_out_of_them(
        int hero,
        float x,
        float z,
        float yaw,
        float lookingDown,
        bool changingView
    )
    {
        using var play = UntimedLevel(5, hero);
        play.Teleport(new Vec3(x, -4.46f, z), yaw);
        play.Seconds(0.5f);
        for (int frame = 0; frame < 20; frame++)
            play.MoveMouse(0, -lookingDown / DegreesPerPixel / 20);
        play.FrameEnded = () => play.CheckCameraClearOfScenery("leaping beside a pine");
        play.Press(Key.Space, 0.3f);
        if (changingView)
        {
            play.Seconds(0.15f);
            play.Press(Controls.ChangeView.Key);
        }
        play.Seconds(1.5f);
    }

    /// <summary>
    /// Through the hill fort's gateway, looking down so that the camera rises high behind him, each hero walks under the
    /// walkway, from either side and sweeping the view a little as he goes: the camera, held under the walkway, stays out
    /// of the two braces that hang below it. They had no colliders, and the camera rested where they meet.
    /// </summary>
    [Theory]
    [InlineData(1, -1.2f, 0f)]
    [InlineData(2, 1.2f, 180f)]
    [InlineData(3, -1.2f, 0f)]
    public void Walking_through_the_hill_fort_s_gateway_looking_down_the_camera_stays_out_of_its_braces(
        int hero,
        float x,
        float yaw
    )
    {
        using var play = UntimedLevel(5, hero);
        var own = play.Hero.Require<Tavrin.Health.health>();
        play.Teleport(new(x, 0.02f, -10 - 2.5f * MathF.Cos(yaw * Maths.DegToRad)), yaw);
        play.Seconds(0.3f);
        int held = 0;
        play.FrameEnded = () =>
        {
            own.healthAmount = own.maxHealthAmount;
            play.CheckHeroFramed("walking through the gateway looking down");
            if (play.HeroCamera.collisionSurfaceFound)
                held++;
        };
        for (int frame = 0; frame < 30; frame++)
        {
            play.MoveMouse(0, -10);
            play.Frames();
        }
        play.Hold(Key.W);
        for (int frame = 0; frame < 60; frame++)
        {
            play.MoveMouse(frame % 40 < 20 ? 6 : -6, 0);
            play.Frames();
        }
        play.Release(Key.W);

        Assert.True(held > 10, $"The walkway held the camera back in only {held} frames.");
    }

    /// <summary>
    /// Up on the top of the trunk of one of the training yard's trees, his head in its crown, each hero looks up and
    /// turns the view, or walks off the trunk and falls out of the crown: the camera, whose place behind him lay within
    /// the crown's hull too, goes out under the leaves or back past them rather than rest among them. Walking off to
    /// the west, the trunk held the camera just over its top, where the way down lay through the trunk and the way back
    /// grazed its top: it rested among the leaves as he fell.
    /// </summary>
    [Theory]
    [InlineData(1, 296f, 55f, false)]
    [InlineData(2, 296f, 55f, false)]
    [InlineData(3, 296f, 55f, false)]
    [InlineData(1, 0f, 55f, true)]
    [InlineData(1, 296f, 55f, true)]
    [InlineData(2, 296f, 55f, true)]
    [InlineData(3, 296f, 55f, true)]
    public void On_a_tree_s_trunk_in_its_crown_the_hero_s_camera_stays_out_of_the_leaves(
        int hero,
        float yaw,
        float lookingUp,
        bool walkingOff
    )
    {
        using var play = UntimedLevel(1, hero);
        play.Teleport(new Vec3(-9.1f, 3.95f, -32.38f), yaw);
        play.Seconds(0.5f);
        for (int frame = 0; frame < 20; frame++)
            play.MoveMouse(0, lookingUp / DegreesPerPixel / 20);
        play.FrameEnded = () => play.CheckCameraClearOfScenery("in a tree's crown");
        play.Seconds(0.5f);
        if (walkingOff)
        {
            play.Press(Key.W, 0.6f);
            play.Seconds(1);
        }
        for (int frame = 0; frame < 60; frame++)
        {
            play.MoveMouse(8, 0);
            play.Frames();
        }
    }

    /// <summary>
    /// Up on the trunk of one of the training yard's trees in his own view, each hero has his eyes deep in its crown, too
    /// deep for the view to go down out of the leaves within a head's height: he looks out through the tree, which is
    /// hidden meanwhile, its shadow kept, and is drawn again once he has walked off the trunk and fallen out of it.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void In_his_own_view_on_a_tree_s_trunk_the_hero_looks_out_through_its_crown(int hero)
    {
        using var play = UntimedLevel(1, hero);
        play.Teleport(new Vec3(-9.1f, 3.95f, -32.38f), 296);
        var tree = Scene
            .FindAll<MeshRenderer>()
            .Where(part => part.Object.Name == "Tree")
            .MinBy(part => Vec3.Distance(part.Transform.Position, play.Hero.Transform.Position))!;
        play.Press(Controls.ChangeView.Key);
        play.Seconds(0.5f);
        Assert.True(play.HeroCamera.firstPersonActive, "The view did not change to his own.");
        play.FrameEnded = () => play.CheckCameraClearOfScenery("in his own view in a tree's crown");
        play.Seconds(0.5f);

        play.Press(Key.W, 0.6f);
        play.Seconds(1.5f);
        Assert.True(play.Hero.Transform.Position.Y < 1, "He did not walk off the trunk.");
        Assert.False(tree.ShadowsOnly, "The tree was left hidden.");
    }

    /// <summary>
    /// Beside a tree's trunk the hero's head stands within the hull that keeps the camera out of the leaves, and the
    /// camera, which starts from there, still goes back behind him rather than staying in his head.
    /// </summary>
    [Fact]
    public void With_his_head_under_a_tree_s_leaves_the_hero_s_camera_still_stands_behind_him()
    {
        using var play = Play.Stage(_ => Scenery.Tree(new(0, 0, 0.8f)));
        play.FrameEnded = () => play.CheckHeroFramed("with his head under a tree's leaves");
        play.Seconds(1);

        var camera = play.HeroCamera;
        float back = Vec3.Distance(camera.mainCamera.Transform.Position, camera.pivotCameraTransform.Position);
        Assert.True(back > 2.5f, $"The camera stands {back:0.00} m from the pivot.");
    }

    /// <summary>A car parked just behind the hero holds his camera in front of its body, as a wall would.</summary>
    [Fact]
    public void A_car_parked_behind_the_hero_keeps_his_camera_out_of_it()
    {
        using var play = Play.Stage(_ => Cars.Car("Car", new(0.65f, 0.3f, -3.4f), Cars.SkidMarks(), yaw: 90));
        play.FrameEnded = () => play.CheckCameraClearOfScenery("with a car parked behind the hero");
        // Looking up a little, which brings the camera down behind the hero to the car's height.
        for (int frame = 0; frame < 10; frame++)
        {
            play.MoveMouse(0, 12);
            play.Frames();
        }
        play.Seconds(1);

        Assert.True(play.HeroCamera.collisionSurfaceFound, "The car did not hold the camera back.");
    }

    /// <summary>
    /// The hill fort's two allies, who join the hero at the foot of the slope, keep out of his body and out of his
    /// camera's way as he walks up, stands, backs down towards them, turns and walks back past them: neither stands
    /// between the camera and him, within a metre of the camera, or against him, for longer than a moment. Whatever the
    /// run's seed: an ally that he came too near stepped to a side of him drawn at random, across in front of him as
    /// often as not, and one run in two had an ally stand at the camera as he walked back past them.
    /// </summary>
    [Theory]
    [InlineData(2, 0)]
    [InlineData(1, 1)]
    [InlineData(3, 3)]
    [InlineData(2, 5)]
    public void The_hill_fort_s_allies_keep_out_of_the_hero_and_out_of_his_camera_s_way(int hero, int seed)
    {
        using var play = Play.Level(5, hero, options => options with { Seed = seed });
        string doing = "";
        WatchAllies(play, () => doing, (0.3f, 0.3f, 0.5f));

        doing = "as they join him";
        play.Seconds(2);
        doing = "walking up the slope";
        play.Press(Key.W, 4);
        doing = "standing";
        play.Seconds(3);
        doing = "backing down towards them";
        play.Press(Key.S, 2);
        play.Seconds(2);
        doing = "turning round";
        for (int frame = 0; frame < 30; frame++)
        {
            play.MoveMouse(180 / DegreesPerPixel / 30, 0);
            play.Frames();
        }
        doing = "walking back past them";
        play.Press(Key.W, 3);
        doing = "standing among them";
        play.Seconds(3);
    }

    /// <summary>
    /// At the hill fort's start, between his two allies, each hero sidesteps towards one and then past where he began
    /// towards the other: each steps out of his way to its own side of him and out of his camera's, and neither stands
    /// against him, at the camera or between it and him for longer than a moment. Stepping towards Mara, who had stood
    /// level with him, sent her behind him, since a companion made room ahead of him as his body faced, and strafing he
    /// faces the way he goes: she stood in the camera's way, and the camera came up to her face for a quarter second.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Sidestepping_towards_the_hill_fort_s_allies_at_the_start_they_keep_out_of_the_hero_and_the_camera(
        int hero
    )
    {
        using var play = Play.Level(5, hero);
        string doing = "as they join him";
        WatchAllies(play, () => doing, (0.2f, 0.1f, 0.2f), cameraInTheOpen: true);

        play.Seconds(2);
        foreach (var (key, seconds) in (ReadOnlySpan<(Key, float)>)[(Key.A, 1.5f), (Key.D, 3)])
        {
            doing = $"sidestepping by {key}";
            play.Press(key, seconds);
            doing = $"standing after sidestepping by {key}";
            play.Seconds(1);
        }
    }

    /// <summary>
    /// Up the hill fort's slope from the start with the allies following behind him, each hero turns the view round by
    /// the mouse to face them and back again: the camera, swinging round through where they stand, keeps out of them, and
    /// neither stands at it or between it and him for longer than a moment. Once turned back, the camera came to rest
    /// in front of an ally's face, held in by her body, while she walked round it to a place beside him that the way
    /// planned for another place aside had passed as clear.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Turning_round_with_the_hill_fort_s_allies_behind_him_the_camera_keeps_out_of_them(int hero)
    {
        using var play = Play.Level(5, hero);
        string doing = "walking up the slope";
        WatchAllies(play, () => doing, (0.2f, 0.1f, 0.2f), cameraInTheOpen: true);

        play.Seconds(3);
        play.Press(Key.W, 3);
        foreach (float turn in (ReadOnlySpan<float>)[180, -180])
        {
            doing = "standing with them behind him";
            play.Seconds(2);
            doing = $"turning the view {turn} degrees round";
            for (int frame = 0; frame < 30; frame++)
            {
                play.MoveMouse(turn / DegreesPerPixel / 30, 0);
                play.Frames();
            }
        }
        doing = "standing, turned back";
        play.Seconds(2);
    }

    /// <summary>
    /// The same through the fort's fight, with each hero: the allies make room for him on the way to a foe as well,
    /// neither walks through him where the way round him is shut, as in the gateway that he fights from, and neither
    /// takes a way aside across the line back to his camera, which comes in to meet a body on it and stays at it.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void In_the_hill_fort_s_fight_the_allies_keep_out_of_the_hero(int hero)
    {
        using var play = Play.Level(5, hero);
        WatchAllies(play, () => "in the fight", (0.3f, 0.3f, 0.2f));
        new ScriptedPlayer(play).Fight();
    }

    /// <summary>
    /// In the hill fort's yard each hero holds his aim on the Lookout at its far side, with Mara a few steps from the
    /// Lookout on the hero's line and Tolan behind him, as the allies who went for the guard came to stand between the
    /// hero and the guard in the gateway and stayed there: she steps out of the hero's line of fire, and neither ally
    /// stands between his camera and the Lookout for more than a moment. The Lookout alone is left to fight.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void In_the_hill_fort_s_yard_an_ally_ahead_of_the_hero_steps_out_of_his_line_of_fire(int hero)
    {
        using var play = Play.Level(5, hero);
        var foes = play.Find<LevelReferee>().Enemies;
        foreach (var other in foes.Where(foe => foe.Object.Name is "Guard" or "Captain"))
        {
            var whole = other.Transform;
            while (whole.Parent is { Parent: not null } above)
                whole = above;
            whole.Object.Active = false;
        }
        var lookout = foes.First(foe => foe.Object.Name == "Lookout");
        var spot = new Vec3(-2, 0, 10);
        play.Teleport(spot, yaw: 0);
        var (mara, tolan) = (play.Find("Mara").Transform, play.Find("Tolan").Transform);
        (mara.Position, tolan.Position) = (spot + new Vec3(0.4f, 0, 9.5f), spot + new Vec3(-1.5f, 0, -3));
        var inTheLine = new Spell("in his line of fire", 1.2f);
        play.FrameEnded = () =>
        {
            var eye = play.HeroCamera.mainCamera.Transform.Position;
            bool blocked =
                Physics.Linecast(
                    eye,
                    lookout.Transform.Position + Vec3.Up * 1.3f,
                    out var hit,
                    LayerMask.Of(GameLayers.Characters),
                    triggers: false
                ) && (hit.Collider.Transform.IsWithin(mara) || hit.Collider.Transform.IsWithin(tolan));
            inTheLine.Check(blocked, "as he aims at the Lookout");
        };

        // Aiming without firing, so that the Lookout stays on his perch for the allies to go for.
        var player = new ScriptedPlayer(play)
        {
            HoldsGround = true,
            Range = 30,
            Rhythm = (0, 1),
            AimKey = Key.Mouse1,
        };
        float end = Time.Now + 5;
        player.Attack(lookout, () => Time.Now > end);
    }

    /// <summary>
    /// Checks every frame that neither of the fort's allies stands between the hero's camera and him, within a metre
    /// of the camera, or against him, for longer than the given seconds, and, if asked, that the camera is inside
    /// nothing drawn, an ally's body included.
    /// </summary>
    static void WatchAllies(
        Play play,
        Func<string> doing,
        (float InTheWay, float AtTheCamera, float Against) longest,
        bool cameraInTheOpen = false
    )
    {
        var allies = new[] { play.Find("Mara"), play.Find("Tolan") };
        var (inTheWay, atTheCamera, againstHim) = (
            new Spell("between the camera and him", longest.InTheWay),
            new Spell("at the camera", longest.AtTheCamera),
            new Spell("against him", longest.Against)
        );
        play.FrameEnded = () =>
        {
            var eye = play.HeroCamera.mainCamera.Transform.Position;
            var bones = play.Hero.Require<Animator>();
            var hero = play.Hero.Transform.Position;
            bool between = false,
                near = false,
                against = false;
            foreach (var ally in allies)
            {
                var body = ally.GetInChildren<Collider>()!.Transform.Position;
                foreach (var bone in (ReadOnlySpan<HumanBone>)[HumanBone.Chest, HumanBone.Head])
                    between |=
                        Physics.Linecast(
                            eye,
                            bones.GetBone(bone)!.Position,
                            out var hit,
                            LayerMask.Of(GameLayers.Characters),
                            triggers: false
                        ) && hit.Collider.Transform.IsWithin(ally.Transform);
                // From the knees to the crown: the part of an ally that fills the picture when the camera comes to it.
                var (knees, crown) = (body + Vec3.Up * 0.5f, body + Vec3.Up * 1.8f);
                float along = Math.Clamp(Vec3.Dot(eye - knees, Vec3.Up), 0, crown.Y - knees.Y);
                near |= Vec3.Distance(eye, knees + Vec3.Up * along) < 1;
                against |= Vec3.Distance(body with { Y = 0 }, hero with { Y = 0 }) < 0.7f;
            }
            inTheWay.Check(between, doing());
            atTheCamera.Check(near, doing());
            againstHim.Check(against, doing());
            if (cameraInTheOpen)
                play.CheckCameraClearOfScenery(doing());
        };
    }

    /// <summary>Fails once a condition has held for longer than a given time without a break.</summary>
    sealed class Spell(string what, float longest)
    {
        float lasted;

        public void Check(bool holds, string when)
        {
            lasted = holds ? lasted + Time.Delta : 0;
            Assert.True(lasted <= longest, $"An ally has stood {what} for {lasted:0.00} s {when}.");
        }
    }

    /// <summary>The laboratory opens on a camera over the door, which must watch past each hero rather than at him.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_laboratory_s_opening_view_keeps_the_middle_of_the_screen_clear_of_the_hero(int hero)
    {
        using var play = Play.Level(8, hero);
        play.FrameEnded = () => play.CheckHeroFramed("at the start", lockedToo: true);
        play.Seconds(2);
        play.Press(Key.W, 1);
        play.Seconds(1);
    }

    /// <summary>
    /// The camera over the laboratory's door looks across the loading bay at each hero, not down on top of him, and the
    /// sign that gives the storeroom's code, which that camera took under the interface as it turned after him, stands
    /// out of its sight behind the shutters, to be read from the yard.
    /// </summary>
    [Theory]
    [InlineData(1, 720)]
    [InlineData(2, 720)]
    [InlineData(3, 720)]
    [InlineData(1, 540)]
    public void The_laboratory_s_opening_view_looks_across_at_the_hero_and_leaves_the_storeroom_sign_to_the_yard(
        int hero,
        int height
    )
    {
        using var play = Play.Level(8, hero);
        Screen.Resize(height * 16 / 9, height);
        play.Seconds(2);
        var eye = play.HeroCamera.mainCamera;
        float down = MathF.Asin(-eye.Transform.Forward.Y) * 180 / MathF.PI;
        Assert.True(down < 40, $"The opening view looks down at {down:0} degrees.");
        var world = HudLayout.WorldParts(eye, play.Hero.Transform);
        Assert.DoesNotContain(
            world,
            part => part.Name.StartsWith($"World/Sign Storeroom code {Laboratory.StoreCode}", StringComparison.Ordinal)
        );
        HudLayout.Standard().Check("the opening view", world.FindAll(part => part.Name != HudLayout.HeroName));
    }

    /// <summary>
    /// Walking west along the laboratory's corridor between the hall and the second partition, and on past the
    /// partition's end, each hero keeps the camera at the shoulder that the corridor sent it to, clear of his head, until
    /// the open beyond gives his own shoulder room again: past the partition's end the way out to his own shoulder was
    /// open while the way back from there ran into the wall's end, and the camera left the open way back behind the
    /// other shoulder and came in to his head in one frame.
    /// </summary>
    [Theory]
    [InlineData(1, 9.0f)]
    [InlineData(2, 9.1f)]
    [InlineData(3, 9.2f)]
    public void Walking_the_laboratory_s_corridor_the_camera_keeps_its_shoulder_and_its_distance(int hero, float z)
    {
        using var play = Play.Level(8, hero);
        var camera = play.HeroCamera.mainCameraTransform;
        int changes = 0;
        float side = 0,
            nearest = float.PositiveInfinity;
        WalkWestAlongTheLaboratorysCorridor(
            play,
            z,
            setOff: () =>
            {
                play.FrameEnded = () => play.CheckHeroFramed("walking the corridor");
                side = Math.Sign(camera.LocalPosition.X);
            },
            eachFrame: () =>
            {
                float now = Math.Sign(camera.LocalPosition.X);
                if (now != 0 && now != side)
                    (changes, side) = (changes + 1, now);
                if (play.Hero.Transform.Position.X < -6)
                    nearest = Math.Min(nearest, -camera.LocalPosition.Z);
            }
        );
        Assert.True(changes <= 1, $"The camera changed shoulders {changes} times on the way.");
        // Where it fades him, at the nearest.
        Assert.True(nearest > 0.45f, $"The camera came to {nearest:0.00} m behind him.");
    }

    /// <summary>
    /// Walking west through the laboratory's corridor, 1.25 m across between the hall and the second partition, each
    /// hero, wherever across it he walks, has the camera stay well back from his head: with both shoulders against a
    /// wall, and the view a degree or two off the walls' line, the wall at the shoulder that reached further leaned in
    /// across its way back, and the camera came up to his head, fading him, while the way back from nearer in was long.
    /// </summary>
    [Theory]
    [InlineData(1, 8.95f)]
    [InlineData(2, 9.0f)]
    [InlineData(3, 9.1f)]
    [InlineData(1, 9.2f)]
    [InlineData(2, 9.3f)]
    public void Walking_through_the_laboratory_s_corridor_the_camera_stays_back_from_his_head(int hero, float z)
    {
        using var play = Play.Level(8, hero);
        var (view, bones) = (play.HeroCamera.mainCamera.Transform, play.Hero.Require<Animator>());
        float nearest = float.PositiveInfinity,
            at = 0;
        WalkWestAlongTheLaboratorysCorridor(
            play,
            z,
            eachFrame: () =>
            {
                float now = Vec3.Distance(view.DrawnPosition, bones.GetBone(HumanBone.Head)!.Position);
                if (play.Hero.Transform.Position.X < -6 && now < nearest)
                    (nearest, at) = (now, play.Hero.Transform.Position.X);
            }
        );
        Assert.True(nearest > 2.5f, $"The camera came to {nearest:0.00} m from his head, with him at x {at:0.00}.");
    }

    /// <summary>
    /// Takes the hero out of the loading bay, whose fixed view holds the camera, into the corridor by the second
    /// partition so far north, facing west along it, and walks him on by the key past the hall's far end.
    /// </summary>
    /// <param name="setOff">Called as he sets off.</param>
    static void WalkWestAlongTheLaboratorysCorridor(Play play, float z, Action eachFrame, Action? setOff = null)
    {
        play.Seconds(1);
        play.Teleport(new(-4, 0, z), yaw: 270);
        play.Seconds(1);
        play.Teleport(new(-4, 0, z), yaw: 270);
        play.AimAt(new(-24, 1.4f, z));
        play.Seconds(0.5f);
        setOff?.Invoke();
        play.Hold(Key.W);
        play.Until(
            () =>
            {
                eachFrame();
                return play.Hero.Transform.Position.X < -13;
            },
            seconds: 6
        );
        play.Release(Key.W);
    }

    /// <summary>
    /// In the laboratory's yard, rolled up as a ball, each hero looks out of it by the view key, and the camera inside it
    /// draws nothing of its shell, as in the frame that it comes round his own first-person eye; back behind it, the
    /// shell is drawn again; and thrown out by the eject key from inside, he is framed on the way home. The shell had
    /// been drawn round the camera.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Rolled_up_as_a_ball_the_view_from_inside_draws_no_shell_round_the_camera(int hero)
    {
        using var play = Play.Level(8, hero);
        play.Seconds(1);
        // Out of the loading bay, whose fixed view holds the camera, into the yard.
        play.Teleport(new(0, 0, -14), yaw: 0);
        play.Seconds(1);
        Assert.True(play.HeroCamera.isCameraTypeFree(), "The camera is held in place.");
        play.FrameEnded = () =>
        {
            play.CheckCameraClearOfScenery("rolled up as a ball");
            play.CheckHeroFramed("rolled up as a ball");
        };
        foreach (bool fromFirstPerson in new[] { false, true })
        {
            if (fromFirstPerson)
                play.Press(Key.V);
            play.Press(Key.Return);
            play.Until(() => play.Hero.driving, 2);
            var ball = Engine.Scene.FindAll<Tavrin.Vehicles.sphereController>().Single(ball => ball.driving);
            var view = ball.mainVehicleCameraController;
            play.Press(Key.W, 0.5f);
            if (!fromFirstPerson)
            {
                play.Press(Key.V);
                play.Seconds(0.5f);
                Assert.True(view.currentState.firstPersonCamera, "The view key did not look out of the ball.");
                play.Press(Key.V);
                play.Seconds(0.5f);
                var shell = ball.sphereTransform.Object.Require<MeshRenderer>();
                Assert.False(shell.ShadowsOnly, "Seen from behind, the ball's shell is not drawn.");
                play.Press(Key.V);
            }
            play.Seconds(0.5f);
            Assert.True(view.currentState.firstPersonCamera, "The view does not look out of the ball.");
            play.Press(Key.X);
            play.Until(() => !play.Hero.driving, 2);
            play.Seconds(1);
        }
    }

    /// <summary>
    /// On the rooftops, walking along the parapet over the open ground with the camera out beyond it looking level,
    /// each hero rolls along it: the camera goes down with him as for a crouch and keeps him in sight. It had stayed
    /// at standing height, looking over the parapet's top while his chest and head dropped below it for half a second.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Rolling_along_the_rooftops_parapet_with_the_camera_beyond_it_the_hero_stays_in_sight(int hero)
    {
        const float Parapet = -27.92f;
        using var play = Play.Level(6, hero);
        play.Seconds(1);
        play.Teleport(new(-10, 4, -27.5f), yaw: 90);
        for (int frame = 0; frame < 60; frame++)
            TurnTowards(play, new(-10, 5.6f, -20));
        var eye = play.HeroCamera.mainCamera.Transform;
        Assert.True(
            eye.Position.Z < Parapet,
            $"The camera at {eye.Position} stands on the roof's side of the parapet."
        );

        play.FrameEnded = () => play.CheckHeroFramed("rolling along the parapet");
        float from = play.Hero.Transform.Position.X;
        play.Hold(Key.D);
        play.Seconds(0.3f);
        play.Press(Key.LeftControl);
        play.Seconds(1.2f);
        play.Release(Key.D);
        play.Seconds(0.5f);
        Assert.True(
            play.Hero.Transform.Position.X - from > 3,
            $"He went from x = {from} to {play.Hero.Transform.Position}."
        );
    }

    /// <summary>
    /// Come up the rooftops' stair onto the lookout, each hero turns the view round with the mouse to the stair's head,
    /// from the deck's middle and from beside the stair, and walks back to it: the camera stands its full way back,
    /// out beyond the deck's far edge, and keeps him framed. The lookout's sign stood at that edge, and held the camera
    /// within a metre or two of his back, his shoulder filling the side of the picture and the rail by the stair's head
    /// looming under it.
    /// </summary>
    [Theory]
    [InlineData(1, -10.9f)]
    [InlineData(2, -11.4f)]
    [InlineData(3, -10.9f)]
    public void Turned_back_to_the_stair_on_the_rooftops_lookout_the_camera_stands_its_full_way_back(int hero, float x)
    {
        using var play = Play.Level(6, hero);
        play.LeaveTheHeroAlone();
        play.Seconds(1);
        play.Teleport(new(x, 12.17f, -17.6f), yaw: 0);
        play.Seconds(0.5f);
        var (pivot, eye) = (play.HeroCamera.pivotCameraTransform, play.HeroCamera.mainCameraTransform);
        play.FrameEnded = () => play.CheckHeroFramed("turning back to the stair on the lookout");
        for (int frame = 0; frame < 90; frame++)
            TurnTowards(play, new(x, 13.5f, -40));
        float nearest = float.PositiveInfinity;
        play.Seconds(0.5f, () => nearest = Math.Min(nearest, Vec3.Distance(eye.Position, pivot.Position)));
        play.Hold(Key.W);
        play.Until(
            () =>
            {
                nearest = Math.Min(nearest, Vec3.Distance(eye.Position, pivot.Position));
                return play.Hero.Transform.Position.Z < -18.3f;
            },
            seconds: 2
        );
        play.Release(Key.W);

        Assert.True(nearest > 2.8f, $"The camera came within {nearest:0.00} m of the pivot behind him.");
    }

    /// <summary>
    /// In the pine camp's lake, each hero swims backwards towards its southern bank with the view on the far shore, and
    /// stays framed all the way and out onto the bank. The sphere that holds a swimmer up at the surface, round his
    /// chest, is his own and draws nothing, yet it was taken for the level standing between the camera and him.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Swimming_back_towards_the_pine_camp_lake_s_bank_the_hero_stays_framed(int hero)
    {
        using var play = Play.Level(4, hero);
        play.LeaveTheHeroAlone();
        play.Seconds(1);
        play.Teleport(new(-21, 1.2f, 13.5f));
        play.Seconds(1.5f);
        Assert.Equal(CameraStates.Swimming, play.HeroCamera.currentStateName);

        play.FrameEnded = () => play.CheckHeroFramed("swimming back towards the bank");
        play.Press(Key.S, 3);
    }

    /// <summary>
    /// With a wolf standing behind him and facing him, the hero looks up and turns the view a little each way: the
    /// camera, which comes down behind him as he looks up, stays out of the wolf's head and neck, which stand out over
    /// the capsule that holds its body.
    /// </summary>
    [Fact]
    public void Looking_up_with_a_wolf_behind_him_the_camera_stays_out_of_the_wolf()
    {
        Tavrin.AI.findObjectivesSystem? mind = null;
        using var play = Play.Stage(_ => mind = Wolves.Mount(new(0.65f, 0, -2.4f)).Mind);
        // Of its own mind it idles about, and steps out of the camera's way.
        mind!.Enabled = false;
        int held = 0;
        play.FrameEnded = () =>
        {
            play.CheckCameraClearOfScenery("looking up with the wolf behind him");
            if (play.HeroCamera.collisionSurfaceFound)
                held++;
        };

        for (int frame = 0; frame < 30; frame++)
        {
            play.MoveMouse(0, 35 / DegreesPerPixel / 30);
            play.Frames();
        }
        for (int frame = 0; frame < 240; frame++)
        {
            play.MoveMouse(frame % 120 < 60 ? 2 : -2, 0);
            play.Frames();
        }

        Assert.True(held > 100, $"The wolf held the camera back in only {held} frames.");
    }

    /// <summary>
    /// In the pine camp the Vanguard crouches against the woodpile's south face, turned back along it, with the camp's
    /// wolf standing at his right and its head by his shoulder, and turns the view round along the pile and down: the
    /// middle of the view passes clear of him. The way out to his right shoulder ran into the wolf's head and the way to
    /// his left into the logs, and from the camera held in close beside him the middle of the view passed his spine by
    /// more than an arm's clearance and lay on the plate over his chest, which reaches further.
    /// </summary>
    [Fact]
    public void Crouched_by_the_woodpile_with_the_wolf_at_his_shoulder_the_hero_stays_beside_the_middle_of_the_view()
    {
        using var play = UntimedLevel(4, hero: 3);
        var wolf = play.Find<Tavrin.Characters.playerController>("Wolf Mount");
        // Of its own mind it idles about, and steps out of the camera's way.
        play.Find<Tavrin.AI.findObjectivesSystem>("Wolf Mount").Enabled = false;
        var at = new Vec3(-2.7f, 1.82f, -19.9f);
        play.Teleport(at, yaw: 296.6f);
        // A step off his right side, as the view will stand, facing him.
        wolf.Transform.SetPose(at + new Vec3(0.4f, 0, -0.86f), Quat.Euler(0, 335, 0));
        play.Press(Key.C);
        play.Seconds(1);
        play.FrameEnded = () => play.CheckHeroFramed("crouched by the woodpile with the wolf at his shoulder");
        for (int frame = 0; frame < 30; frame++)
            play.MoveMouse(128.4f / DegreesPerPixel / 30, -20 / DegreesPerPixel / 30);
        play.Seconds(1);

        Assert.True(play.Hero.crouching, "The hero did not stay crouched.");
    }

    /// <summary>
    /// Crouched on the rooftops with his back against a block a step from its corner, a guard at his side and the view
    /// turned up at the sky, each hero stays framed. The way back from either shoulder ran into the block, or from his
    /// own into the guard pressed against it, and the camera stood level with him, where a view so steeply up showed
    /// nothing of him, or in his head, where he faded away wholly, for as long as he stayed, though lower and out beside
    /// him the camera showed him. Nor does the camera leap as he stays there: from the place beside him that showed him
    /// it leapt 0.4 m in a frame back to where its rules put it, once that showed him again.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Crouched_in_a_blocks_corner_and_looking_up_the_hero_stays_framed(int hero)
    {
        using var play = UntimedLevel(6, hero);
        var own = play.Hero.Require<Tavrin.Health.health>();
        var guard = FoeNear(play, -7.1f, -22.1f);
        play.Teleport(new(-6.07f, 4.02f, -21.7f), yaw: 168);
        guard.Transform.Position = new(-7.1f, 4.1f, -22.1f);
        play.Press(Key.C);
        play.Seconds(0.5f);
        play.Teleport(new(-6.07f, 4.02f, -21.43f), yaw: 168);
        for (int frame = 0; frame < 30; frame++)
            play.MoveMouse(0, 10);
        var eye = play.HeroCamera.mainCamera.Transform;
        var last = eye.DrawnPosition;
        float leap = 0;
        play.FrameEnded = () =>
        {
            own.healthAmount = own.maxHealthAmount;
            play.CheckHeroFramed("crouched in the block's corner, looking up");
            (leap, last) = (Math.Max(leap, Vec3.Distance(eye.DrawnPosition, last)), eye.DrawnPosition);
        };
        play.Seconds(1.5f);
        Assert.True(play.HeroCamera.collisionSurfaceFound, "The block never held the camera back.");
        Assert.True(leap < 0.15f, $"The camera leapt {leap:0.00} m in a frame.");
    }
}
