using Tavrin.AI;

namespace Tavrin.Tests;

/// <summary>
/// Watches the characters that minds walk, frame by frame, for the longest time that each was sent on yet hardly
/// moved: pushing into a wall, a step it cannot climb or someone in its way.
/// </summary>
public sealed class Pushing
{
    /// <summary>A character sent on that has come no further than this from where it was counts as pushing.</summary>
    const float Headway = 0.3f;

    readonly Dictionary<AINavMesh, Watch> watched = [];

    sealed class Watch
    {
        public float Since = -1;
        public Vec3 From,
            Facing;
        public (float Seconds, Vec3 At) Longest;
    }

    public Pushing(Play play, IEnumerable<AINavMesh> walkers)
    {
        foreach (var walker in walkers)
            watched[walker] = new();
        var before = play.FrameEnded;
        play.FrameEnded = () =>
        {
            before?.Invoke();
            foreach (var (walker, watch) in watched)
                Look(walker, watch);
        };
    }

    /// <summary>Every character that a mind walks in the scene.</summary>
    public Pushing(Play play)
        : this(play, Engine.Scene.FindAll<AINavMesh>()) { }

    /// <summary>The longest push so far, and where it began; one still going on counts up to now.</summary>
    public (float Seconds, Vec3 At) Longest(AINavMesh walker)
    {
        var watch = watched[walker];
        return watch.Since >= 0 && Time.Now - watch.Since > watch.Longest.Seconds
            ? (Time.Now - watch.Since, watch.From)
            : watch.Longest;
    }

    /// <summary>Each character's longest push, longest first.</summary>
    public string Told() =>
        string.Join(
            "; ",
            watched
                .Keys.Select(walker => (walker.Object.Name, Push: Longest(walker)))
                .OrderByDescending(entry => entry.Push.Seconds)
                .Select(entry => $"{entry.Name} {entry.Push.Seconds:0.0} s at {entry.Push.At}")
        );

    void Look(AINavMesh walker, Watch watch)
    {
        var (here, move, facing) = (
            walker.Transform.Position,
            walker.AIMoveInput.moveInput.XZ,
            walker.Transform.Forward
        );
        // Turning on the spot it is sent on too, but as it turns; facing a foe, it may be sent any way it can step.
        float turning = Vec3.Angle(facing, watch.Facing) / Time.Delta;
        watch.Facing = facing;
        bool sent = !walker.AIDead && !walker.navMeshPaused && move.Length > 0.1f && turning < 45;
        // Measured from where it began, as a body held against a wall jitters to and fro.
        if (watch.Since >= 0 && (!sent || Vec2.Distance(here.XZ, watch.From.XZ) > Headway))
        {
            float lasted = Time.Now - watch.Since;
            if (lasted > watch.Longest.Seconds)
                watch.Longest = (lasted, watch.From);
            watch.Since = -1;
        }
        if (sent && watch.Since < 0)
            (watch.Since, watch.From) = (Time.Now, here);
    }
}
