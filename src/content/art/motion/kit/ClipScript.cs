namespace Tavrin.Content;

/// <summary>Writes a humanoid clip as key postures in time order, with travel, events and paths.</summary>
/// <example><code>
/// var jab = new ClipScript("Jab", guard)
///     .Key(0.10f, guard with { Torso = new(0, -15, 0) }, Ease.Out)
///     .Key(0.22f, guard with { LeftArm = Arm.At(new(0, 1.45f, 0.7f)) }, Ease.In, forward: 0.2f)
///     .Event(0.15f, "setAttackStartState", "Jab")
///     .Key(0.55f, guard);
/// set.Action(jab.Once(), id: 101);
/// set.Action(jab.Mirrored("Right Jab").Once(), id: 102);
/// </code></example>
public sealed class ClipScript(string name, Posture start)
{
    const int PosesPerSecond = 60;

    readonly List<PostureKey> keys = [new(0, start, null, default)];
    readonly List<LimbPath> paths = [];
    readonly List<ClipEvent> events = [];

    /// <summary>Adds a posture at a time in seconds.</summary>
    /// <param name="ease">How to get here from the key before. Unset, the motion flows through the keys and rests where one repeats.</param>
    /// <param name="forward">
    /// With <paramref name="right"/>, <paramref name="up"/> and <paramref name="turn"/>: the root motion since the key before, in
    /// metres and degrees. The posture is relative to where the root then is, so a foot stays planted if its z falls by as much.
    /// </param>
    public ClipScript Key(
        float time,
        Posture posture,
        Ease? ease = null,
        float forward = 0,
        float right = 0,
        float up = 0,
        float turn = 0
    )
    {
        if (time <= keys[^1].Time)
            throw new ArgumentOutOfRangeException(nameof(time), $"The keys of \"{name}\" must be in time order.");

        keys.Add(new(time, posture, ease, keys[^1].Root.Then(new(new(right, up, forward), turn))));
        return this;
    }

    /// <summary>Keeps the last posture until a time.</summary>
    public ClipScript Hold(float time) => Key(time, keys[^1].Posture);

    /// <summary>Calls an operation by name on the animator's object.</summary>
    public ClipScript Event(float time, string operation, object? argument = null)
    {
        events.Add(new(time, operation, argument));
        return this;
    }

    /// <summary>Leads a hand along a path, given from 0 to 1, between two times; the keys have it before and after.</summary>
    public ClipScript HandPath(BodySide side, float from, float to, Func<float, Arm> arm) =>
        Path(
            from,
            to,
            (posture, t) =>
                side == BodySide.Right ? posture with { RightArm = arm(t) } : posture with { LeftArm = arm(t) }
        );

    /// <summary>A copy with right and left swapped. Events are kept as they are.</summary>
    public ClipScript Mirrored(string newName)
    {
        var copy = new ClipScript(newName, keys[0].Posture.Mirrored());
        copy.keys.AddRange(
            keys.Skip(1)
                .Select(key =>
                    key with
                    {
                        Posture = key.Posture.Mirrored(),
                        Root = new(Reflection.Point(key.Root.Offset), -key.Root.Yaw),
                    }
                )
        );
        copy.paths.AddRange(
            paths.Select(path => path with { Change = (posture, t) => path.Change(posture.Mirrored(), t).Mirrored() })
        );
        copy.events.AddRange(events);
        return copy;
    }

    /// <summary>The clip, ending on its last key.</summary>
    public AnimationClip Once() => Bake(new Timeline([.. keys], loops: false));

    /// <summary>The clip, flowing back to its first posture at a time and repeating, with the given travel since the last key.</summary>
    public AnimationClip Loop(float length, float forward = 0, float right = 0, float up = 0) =>
        Bake(
            new Timeline(
                [.. keys, new(length, keys[0].Posture, null, keys[^1].Root.Then(new(new(right, up, forward), 0)))],
                loops: true
            )
        );

    /// <summary>A clip from formulas instead of keys. Both are given the place in the clip, from 0 to 1.</summary>
    public static AnimationClip Generate(
        string name,
        float length,
        bool loops,
        Func<float, Posture> posture,
        Func<float, RootMove>? root = null
    ) => Bake(name, length, loops, (place, pose) => PostureSolver.Solve(posture(place), pose), root);

    ClipScript Path(float from, float to, Func<Posture, float, Posture> change)
    {
        paths.Add(new(from, to, change));
        return this;
    }

    AnimationClip Bake(Timeline timeline)
    {
        var (length, limbPaths) = (timeline.Length, paths.ToArray());
        var clip = Bake(
            name,
            length,
            timeline.Loops,
            (place, pose) => PostureSolver.Solve(MixAt(timeline, limbPaths, place * length), pose),
            place => timeline.RootAt(place * length)
        );
        foreach (var (time, operation, argument) in events)
            clip.Event(time, operation, argument);
        return clip;
    }

    static WeightedPosture[] MixAt(Timeline timeline, LimbPath[] paths, float time) =>
        paths.Aggregate(timeline.MixAt(time), (mix, path) => path.Apply(mix, time));

    static AnimationClip Bake(
        string name,
        float length,
        bool loops,
        Action<float, BodyPose> fill,
        Func<float, RootMove>? root
    )
    {
        // Long clips are slow ones, and need fewer poses.
        int intervals = Math.Clamp((int)MathF.Ceiling(length * PosesPerSecond), 1, 120);
        return new AnimationClip(name, length, loops)
        {
            Body = new BodyTrack(intervals, fill),
            Root =
                root == null
                    ? null
                    : new RootTrack([.. Enumerable.Range(0, intervals + 1).Select(i => root((float)i / intervals))]),
        };
    }

    sealed record LimbPath(float From, float To, Func<Posture, float, Posture> Change)
    {
        const float Handover = 0.1f;

        public WeightedPosture[] Apply(WeightedPosture[] mix, float time)
        {
            float share = Ease.InOut.Apply(1 + MathF.Min(time - From, To - time) / Handover);
            float t = Maths.InverseLerp(From, To, time);
            return share <= 0
                ? mix
                :
                [
                    .. mix.Select(key => key with { Weight = key.Weight * (1 - share) }),
                    .. mix.Select(key => new WeightedPosture(Change(key.Posture, t), key.Weight * share)),
                ];
        }
    }
}
