using Tavrin.Game;
using Tavrin.Health;

namespace Tavrin.Tests;

/// <summary>
/// Plays a level as a person would: it may look at the scene, but acts only through the keyboard and the mouse, or a
/// gamepad. Given the hands on a real window, its keys and mouse moves go through the X server and the game reads them
/// from there; a gamepad's sticks, triggers and buttons are set on the game's devices, as the X server has none.
/// </summary>
public sealed partial class ScriptedPlayer(Play play)
{
    readonly RealDevices? hands;

    internal ScriptedPlayer(Play play, RealDevices hands)
        : this(play) => this.hands = hands;

    const float DegreesPerPixel = 0.208f;
    const float FastestTurnPerFrame = 8;

    readonly NavPath path = new();
    bool wasLocked,
        settling;

    /// <summary>How near an enemy must be for an attack.</summary>
    public float Range { get; set; } = 20;

    /// <summary>Stays where it stands, a wall or a roof, and fights only the foes that it sees from there.</summary>
    public bool HoldsGround { get; set; }

    /// <summary>How long the attack key is held, and then released, in frames.</summary>
    public (int Held, int Released) Rhythm { get; set; } = (12, 4);

    public Key AttackKey { get; set; } = Key.Mouse0;

    /// <summary>Holds this key, if any, all the while a foe is within reach: a bow is drawn on it.</summary>
    public Key? AimKey { get; set; }

    /// <summary>Holds this key, if any, while a foe within reach swings at the hero, in place of attacking.</summary>
    public Key? GuardKey { get; set; }

    /// <summary>
    /// The gamepad that it plays with in place of the keys and the mouse, or 0 for none: the left stick moves, the right
    /// one looks, the triggers fire and aim, the south button jumps.
    /// </summary>
    public int Gamepad { get; set; }

    /// <summary>How far off the view must be for the right stick to be pushed all the way.</summary>
    const float DegreesForFullStick = 30;

    public bool HasWon => Counter.HasWon;

    // The level's own managers, found once: a scene-wide search each frame cost more than the frame itself.
    LevelReferee? referee;
    _WinOnKills3? counter;

    LevelReferee Referee => referee != null ? referee : referee = play.Find<LevelReferee>();
    _WinOnKills3 Counter => counter != null ? counter : counter = play.Find<_WinOnKills3>();

    Vec3 Feet => play.Hero.Transform.Position;
    Transform Eye => play.Hero.mainCameraTransform;

    /// <summary>The living enemy that is the shortest walk away.</summary>
    public health? NearestEnemy() => Foes().MinBy(enemy => WalkTo(enemy.Transform.Position));

    /// <summary>Those still standing against the hero: a turret that is hacked is on the hero's side.</summary>
    IEnumerable<health> Foes() =>
        Referee.Enemies.Where(enemy => enemy != null && !enemy.isDead() && enemy.HasTag("enemy"));

    /// <summary>Hunts down the nearest enemies until the level is won, or so many more are dead.</summary>
    public void Fight(int kills = _WinOnKills3.KillsToWin)
    {
        var counter = Counter;
        int goal = Math.Min(counter.Score + kills, _WinOnKills3.KillsToWin);
        health? enemy = null;
        Until(
            () => counter.Score >= goal,
            frame =>
            {
                if (frame % 30 == 0 || enemy == null || enemy.isDead())
                    enemy = HoldsGround ? NearestInSight() : NearestEnemy();
                if (enemy != null)
                    Engage(enemy, frame);
            }
        );
    }

    health? NearestInSight() => Foes().Where(InReach).MinBy(enemy => Vec3.Distance(Feet, enemy.Transform.Position));

    bool InReach(health enemy) =>
        Vec3.Distance(Feet, enemy.Transform.Position) < Range && Sees(enemy.Transform.Position + Vec3.Up * 1.3f);

    /// <summary>
    /// Whether the hero hangs from a ledge: caught by it on a drop, say, where he cannot fire and is seen from below. A
    /// player who meant to go down lets go, stepping back from the wall, rather than stand still to fire.
    /// </summary>
    bool Hangs => play.Hero.Get<Tavrin.Movement.climbLedgeSystem>() is { climbingLedge: true };

    /// <summary>Goes for one foe as a fight does, with the attack key, until something holds.</summary>
    public void Attack(health enemy, Func<bool> done) => Until(done, frame => Engage(enemy, frame));

    /// <summary>Runs to a point by the shortest way, or until something holds on the way.</summary>
    public void GoTo(Vec3 point, float within = 0.6f, Func<bool>? or = null) =>
        Until(() => Vec3.Distance(Feet, point) < within || or?.Invoke() == true, _ => Approach(point));

    /// <summary>
    /// Turns until the middle of the view is on a point; through a real window the view comes onto the point for a few
    /// frames, as a person looks again before walking off. Those frames need not follow one another: shaken by the
    /// shots of the guards round the laboratory's turret, the view at its panel was never on the point three frames
    /// running. Or until something holds on the way, as the prompt of what is looked at showing.
    /// </summary>
    public void Face(Vec3 point, Func<bool>? or = null)
    {
        int framesOnPoint = 0,
            needed = hands == null ? 1 : 3;
        Until(
            () =>
                (Vec3.Angle(Eye.Forward, point - Eye.Position) < 0.5f ? ++framesOnPoint : framesOnPoint) >= needed
                || or?.Invoke() == true,
            _ => Look(point)
        );
    }

    /// <summary>
    /// Acts once a frame until something holds. Fails if the hero dies or the time runs out first: a level's clock, or
    /// in a sample, which has none, so many frames.
    /// </summary>
    public void Until(Func<bool> done, Action<int> act)
    {
        var (timer, own) = (Engine.Scene.Find<Game.Timer>(includeInactive: true), play.Hero.Require<health>());
        var kills = Engine.Scene.Find<_WinOnKills3>(includeInactive: true);
        for (int frame = 0; !done(); frame++)
        {
            Assert.False(
                own.isDead(),
                $"The hero died at {Feet} with {timer?.timeValue:0} s left and {kills?.Score} kills."
            );
            Assert.True(
                (timer == null || timer.timeValue > 0) && frame < 20_000,
                $"The time ran out with the hero at {Feet} and {kills?.Score} kills."
            );
            act(frame);
            play.Frames();
        }
        Move(Vec3.Zero);
        if (Gamepad > 0)
        {
            play.Devices.SetAxis(GamepadAxis.RightX, Gamepad, 0);
            play.Devices.SetAxis(GamepadAxis.RightY, Gamepad, 0);
        }
        SetKey(AttackKey, false);
        SetKey(Key.Space, false);
        foreach (var held in (Key?[])[GuardKey, AimKey])
            if (held is { } key)
                SetKey(key, false);
    }

    void Engage(health enemy, int frame)
    {
        var chest = enemy.Transform.Position + Vec3.Up * 1.3f;
        bool inReach = InReach(enemy);
        bool tooNear = InBlast(enemy);
        if (inReach)
            Look(chest);
        if (tooNear)
            Move(Feet - enemy.Transform.Position);
        else if (Hangs)
            Move(-play.Hero.Transform.Forward);
        else if (inReach || HoldsGround)
            Move(Vec3.Zero);
        else
            Approach(enemy.Transform.Position);

        bool onTarget = inReach && !tooNear && IsOnTarget(chest);
        bool guarding = GuardKey is { } guard && inReach && Swings(enemy);
        if (GuardKey is { } key)
            SetKey(key, guarding);
        if (AimKey is { } aim)
            SetKey(aim, inReach);
        SetKey(AttackKey, onTarget && !guarding && frame % (Rhythm.Held + Rhythm.Released) < Rhythm.Held);
    }

    /// <summary>
    /// Whether a shot now would go at a point: along the middle of the hero's own view, or under a fixed camera, which
    /// aims through the weapon's cursor on the screen, with that cursor on the point. Before the first click there is
    /// no cursor yet, and a click is what raises the weapon and brings it up.
    /// </summary>
    bool IsOnTarget(Vec3 point)
    {
        if (!play.HeroCamera.cameraCurrentlyLocked)
            return Vec3.Angle(Eye.Forward, point - Eye.Position) < 4;
        if (LockedCursor is not { } cursor)
            return true;
        var on = play.HeroCamera.mainCamera.WorldToScreen(point);
        return on.Z > 0 && Vec2.Distance(on.XY, cursor.Position.XY) < Screen.Height * CursorOnTarget;
    }

    /// <summary>How near the cursor must be to a point on the screen to be on it, as a share of the screen's height.</summary>
    const float CursorOnTarget = 0.015f;

    /// <summary>The cursor that a fixed camera aims through while the hero aims, if any.</summary>
    RectTransform? LockedCursor =>
        play.HeroCamera is { cameraCurrentlyLocked: true, currentLockedCameraCursor: { } cursor } ? cursor : null;

    /// <summary>
    /// Under a fixed camera, while the hero aims, the hand moves the weapon's cursor over the screen towards a point, no
    /// more than so many pixels of the mouse a frame, where it would turn the view. Says whether there is such a cursor.
    /// Without one the mouse still turns the hero's own camera, out of sight, as the hero is turned to face a device.
    /// </summary>
    bool SteerLockedCursor(Vec3 point, float mostPixels)
    {
        if (LockedCursor is not { } cursor)
            return false;
        var on = play.HeroCamera.mainCamera.WorldToScreen(point);
        if (on.Z > 0)
            MoveMouseBy(Vec2.ClampLength((on.XY - cursor.Position.XY) * 0.4f, mostPixels));
        return true;
    }

    /// <summary>
    /// Whether a foe stands so near that a blast of the gun in hand would reach the hero too, as the canyon's briefing
    /// warns: a player backs off before firing a rocket.
    /// </summary>
    bool InBlast(health enemy) =>
        play.Hero.weaponsManager is { currentIKWeapon.weaponSystemManager.weaponSettings: { isExplosive: true } gun }
        && play.Hero.weaponsManager.isUsingWeapons()
        && Vec3.Distance(Feet, enemy.Transform.Position) < gun.explosionRadius + 1.5f;

    /// <summary>Whether a foe is in the middle of a blow, with a blade or with its fists.</summary>
    static bool Swings(health enemy) =>
        enemy.Object.GetInChildren<Tavrin.Melee.grabbedObjectMeleeAttackSystem>() is { attackInProcess: true }
        || enemy.Object.GetInChildren<Tavrin.Melee.closeCombatSystem>()?.isAttackInProcess() == true;

    bool Sees(Vec3 point) => IsClear(Eye.Position, point) && IsClear(Feet + Vec3.Up * 1.3f, point);

    static bool IsClear(Vec3 from, Vec3 to) =>
        !Physics.SphereCast(
            from,
            0.15f,
            to - from,
            out _,
            Vec3.Distance(from, to) - 0.5f,
            GameLayers.World,
            triggers: false
        );

    float WalkTo(Vec3 point) =>
        Navigation.FindPath(Feet, point, path) && path.Status == NavPathStatus.Complete
            ? path.Length
            : 1000 + Vec3.Distance(Feet, point);

    void Approach(Vec3 point)
    {
        Navigation.FindPath(Feet, point, path);
        var next = path.Corners.FirstOrDefault(corner => (corner - Feet).XZ.Length > 0.4f, point);
        Look(Eye.Position + Vec3.ProjectOnPlane(next - Feet, Vec3.Up).Normalized * 10 + Vec3.Down);
        Move(next - Feet);
    }

    void Look(Vec3 point)
    {
        if (Gamepad == 0 && SteerLockedCursor(point, FastestTurnPerFrame / DegreesPerPixel))
            return;
        var (wanted, now) = (Quat.LookRotation(point - Eye.Position).EulerAngles, Eye.EulerAngles);
        var error = new Vec2(Maths.DeltaAngle(now.Y, wanted.Y), -Maths.DeltaAngle(now.X, wanted.X));
        if (Gamepad > 0)
        {
            play.Devices.SetAxis(GamepadAxis.RightX, Gamepad, Stick(error.X));
            play.Devices.SetAxis(GamepadAxis.RightY, Gamepad, Stick(error.Y));
            return;
        }
        MoveMouseBy(Vec2.ClampLength(error * 0.5f, FastestTurnPerFrame) / DegreesPerPixel);
    }

    /// <summary>
    /// How far to push a stick to turn by so many degrees: just past the dead zone for a small turn, all the way for a
    /// large one, and not at all once the view is on the point.
    /// </summary>
    static float Stick(float degrees) =>
        MathF.Abs(degrees) < 0.3f
            ? 0
            : MathF.Sign(degrees) * Math.Min(1, 0.22f + MathF.Abs(degrees) / DegreesForFullStick);

    void SetKey(Key key, bool held)
    {
        if (Gamepad > 0)
        {
            switch (key)
            {
                case Key.Mouse0:
                    play.Devices.SetAxis(GamepadAxis.RightTrigger, Gamepad, held ? 1 : 0);
                    return;
                case Key.Mouse1:
                    play.Devices.SetAxis(GamepadAxis.LeftTrigger, Gamepad, held ? 1 : 0);
                    return;
                case Key.Space:
                    play.Devices.SetKey(Keys.Of(Engine.Gamepad.South, Gamepad), held);
                    return;
                case Key.W or Key.A or Key.S or Key.D:
                    return;
            }
            throw new ArgumentException($"The scripted player has no gamepad button for {key}.");
        }
        if (hands != null)
            hands.SetKey(key, held);
        else
            play.Devices.SetKey(key, held);
    }

    void MoveMouseBy(Vec2 pixels)
    {
        if (hands != null)
            hands.MoveMouseBy(pixels);
        else
            play.Devices.MoveMouseBy(pixels);
    }

    /// <summary>
    /// Holds the movement keys that come nearest to a world direction, as it lies on the screen: under a fixed camera
    /// forward is up the fixed camera's view, whichever way the mouse has turned the hero's own camera out of sight. As
    /// a person does, it lets go of them and comes to a halt when the view cuts between a fixed camera and its own, until
    /// the view has come to rest on its new place: a key held through the cut, or pressed again while the view still
    /// glides there, keeps the old camera's sense of forward until it is let go.
    /// </summary>
    void Move(Vec3 direction)
    {
        var camera = play.HeroCamera;
        bool locked = camera.cameraCurrentlyLocked;
        settling |= locked != wasLocked;
        wasLocked = locked;
        settling &= play.Hero.isPlayerMoving(0.6f) || camera.lockedCameraMoving;
        if (settling)
            direction = Vec3.Zero;
        float heading = (locked ? camera.mainCamera.Transform : Eye).EulerAngles.Y;
        var pull = direction == Vec3.Zero ? Vec2.Zero : (Quat.Euler(0, -heading, 0) * direction).XZ.Normalized;
        if (Gamepad > 0)
        {
            play.Devices.SetAxis(GamepadAxis.LeftX, Gamepad, pull.X);
            play.Devices.SetAxis(GamepadAxis.LeftY, Gamepad, pull.Y);
            return;
        }
        SetKey(Key.W, pull.Y > 0.38f);
        SetKey(Key.S, pull.Y < -0.38f);
        SetKey(Key.D, pull.X > 0.38f);
        SetKey(Key.A, pull.X < -0.38f);
    }
}
