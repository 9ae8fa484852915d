using Tavrin.Game;
using Tavrin.Health;

namespace Tavrin.Tests;

/// <summary>
/// A newcomer's play: it knows of a foe only once the screen shows it, in view or marked on the compass and the mini
/// map after a first sighting; it takes a quarter of a second to answer what comes into view, turns no faster than a
/// hand on a mouse, and fires only at a foe in view within 25 m. Knowing of none, it walks the level to look for them,
/// and turns round when something it cannot see hurts it.
/// </summary>
public sealed partial class ScriptedPlayer
{
    /// <summary>Seconds from a foe coming into view to the first move against it.</summary>
    const float ReactionSeconds = 0.25f;

    /// <summary>Degrees that a hand turns the view in one frame of 1/60 s at most: 240 degrees a second.</summary>
    const float HandTurnPerFrame = 4;

    /// <summary>Metres within which a newcomer fires; beyond, a foe is walked up to.</summary>
    const float FiringRange = 25;

    /// <summary>Metres within which a figure on the screen is made out as a foe.</summary>
    const float MakesOutWithin = 45;

    /// <summary>Metres between the places that a newcomer walks to when it knows of no foe.</summary>
    const float SearchSpacing = 10;

    /// <summary>How a newcomer's level ended.</summary>
    public readonly record struct Outcome(bool Won, float SecondsUsed, float HealthLeft, int Kills);

    /// <summary>Plays the level as a newcomer until it is won, the hero falls or the time runs out.</summary>
    public Outcome PlayAsNewcomer()
    {
        var timer = play.Find<Game.Timer>();
        var own = play.Hero.Require<health>();
        var counter = Counter;
        float start = timer.timeValue;
        var inViewSince = new Dictionary<health, float>();
        var search = SearchPlaces();
        float lastHealth = own.healthAmount;
        float lookRoundUntil = 0;
        float lookRoundYaw = 0;
        health? target = null;

        for (int frame = 0; !HasWon && !own.isDead() && timer.timeValue > 0 && frame < 20_000; frame++)
        {
            float now = Time.Now;
            foreach (var foe in Foes())
                if (!InView(foe))
                    inViewSince.Remove(foe);
                else
                    inViewSince.TryAdd(foe, now);
            bool Answered(health foe) =>
                inViewSince.TryGetValue(foe, out float since) && now >= since + ReactionSeconds;

            // What the screen tells of: a foe answered in view, else the nearest that the compass and the map mark.
            if (target == null || target.isDead() || frame % 30 == 0)
                target =
                    Foes().Where(Answered).MinBy(foe => Vec3.Distance(Feet, foe.Transform.Position))
                    ?? Foes().Where(Marked).MinBy(foe => WalkTo(foe.Transform.Position));

            bool hurt = own.healthAmount < lastHealth;
            lastHealth = own.healthAmount;
            if (hurt && (target == null || !Answered(target)) && now > lookRoundUntil)
                (lookRoundUntil, lookRoundYaw) = (now + 1.2f, Eye.EulerAngles.Y + 180);

            if (target != null && Answered(target))
                EngageInView(target, frame);
            else if (now < lookRoundUntil)
            {
                Move(Vec3.Zero);
                SetKey(AttackKey, false);
                LookByHand(Eye.Position + Quat.Euler(0, lookRoundYaw, 0) * Vec3.Forward * 10);
            }
            else if (target != null)
                Walk(target.Transform.Position);
            else
                Search(search);
            play.Frames();
        }

        Move(Vec3.Zero);
        SetKey(AttackKey, false);
        foreach (var held in (Key?[])[GuardKey, AimKey])
            if (held is { } key)
                SetKey(key, false);
        play.Frames();
        return new(HasWon, start - timer.timeValue, own.isDead() ? 0 : own.healthAmount, counter.Score);
    }

    /// <summary>A foe that the compass and the mini map show, once a hero has had it in sight.</summary>
    static bool Marked(health foe) => foe.Get<Tavrin.Content.SightedOnMap>() is { sighted: true };

    /// <summary>On the screen, near enough to make out, and not hidden by the level.</summary>
    bool InView(health foe)
    {
        var chest = foe.Transform.Position + Vec3.Up * 1.3f;
        var camera = play.HeroCamera.mainCamera;
        var at = camera.WorldToViewport(chest);
        return at.Z > 0
            && at.X is > 0.02f and < 0.98f
            && at.Y is > 0.02f and < 0.98f
            && Vec3.Distance(Eye.Position, chest) < MakesOutWithin
            && IsClear(Eye.Position, chest);
    }

    /// <summary>Turns onto a foe in view and fires once the crosshair is on it and it is within reach.</summary>
    void EngageInView(health enemy, int frame)
    {
        var chest = enemy.Transform.Position + Vec3.Up * 1.3f;
        float reach = Math.Min(Range, FiringRange);
        bool inReach = Vec3.Distance(Feet, enemy.Transform.Position) < reach && Sees(chest);
        bool tooNear = InBlast(enemy);
        LookByHand(chest);
        if (tooNear)
            Move(Feet - enemy.Transform.Position);
        else if (inReach || HoldsGround)
            Move(Vec3.Zero);
        else
            Move(NextCorner(enemy.Transform.Position) - Feet);

        bool onTarget = inReach && !tooNear && IsOnTarget(chest);
        bool guarding = GuardKey is { } guard && inReach && Swings(enemy);
        if (GuardKey is { } key)
            SetKey(key, guarding);
        if (AimKey is { } aim)
            SetKey(aim, inReach);
        SetKey(AttackKey, onTarget && !guarding && frame % (Rhythm.Held + Rhythm.Released) < Rhythm.Held);
    }

    /// <summary>Walks the way to a point, looking along it.</summary>
    void Walk(Vec3 point)
    {
        SetKey(AttackKey, false);
        if (AimKey is { } aim)
            SetKey(aim, false);
        var next = NextCorner(point);
        LookByHand(Eye.Position + Vec3.ProjectOnPlane(next - Feet, Vec3.Up).Normalized * 10 + Vec3.Down);
        Move(next - Feet);
    }

    Vec3 NextCorner(Vec3 point)
    {
        Navigation.FindPath(Feet, point, path);
        return path.Corners.FirstOrDefault(corner => (corner - Feet).XZ.Length > 0.4f, point);
    }

    /// <summary>
    /// Goes on to a place not yet looked at, as a newcomer makes for the heart of a place rather than round its edge:
    /// the nearest by the walk there and its distance from the middle of the level, and looks on from there.
    /// </summary>
    void Search(List<Vec3> places)
    {
        places.RemoveAll(place => (place - Feet).XZ.Length < SearchSpacing / 2);
        if (places.Count == 0)
            places.AddRange(SearchPlaces());
        if (searchGoal is not { } goal || !places.Contains(goal))
        {
            var middle = (Play.LevelBounds()?.Center ?? Feet).XZ;
            goal = places.MinBy(place => WalkTo(place) + (place.XZ - middle).Length);
            if (WalkTo(goal) >= 1000)
            {
                places.Remove(goal);
                return;
            }
            searchGoal = goal;
        }
        Walk(goal);
    }

    Vec3? searchGoal;

    /// <summary>The places on the walkable ground of the level, a few metres apart, that a searcher may walk to.</summary>
    List<Vec3> SearchPlaces()
    {
        var places = new List<Vec3>();
        if (Play.LevelBounds() is not { } box)
            return places;
        for (float x = box.Min.X + SearchSpacing / 2; x < box.Max.X; x += SearchSpacing)
        for (float z = box.Min.Z + SearchSpacing / 2; z < box.Max.Z; z += SearchSpacing)
            if (Navigation.Sample(new(x, Feet.Y, z), SearchSpacing / 2, out var onGround))
                places.Add(onGround);
        return places;
    }

    /// <summary>Turns the view toward a point as a hand on the mouse does, a few degrees a frame at most.</summary>
    void LookByHand(Vec3 point)
    {
        // Under a fixed camera the mouse turns nothing that the screen shows but the cursor while the hero aims, and a
        // newcomer's hand moves it only then.
        if (play.HeroCamera.cameraCurrentlyLocked)
        {
            SteerLockedCursor(point, HandTurnPerFrame / DegreesPerPixel);
            return;
        }
        var (wanted, now) = (Quat.LookRotation(point - Eye.Position).EulerAngles, Eye.EulerAngles);
        var error = new Vec2(Maths.DeltaAngle(now.Y, wanted.Y), -Maths.DeltaAngle(now.X, wanted.X));
        MoveMouseBy(Vec2.ClampLength(error * 0.5f, HandTurnPerFrame) / DegreesPerPixel);
    }
}
