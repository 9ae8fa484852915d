namespace Tavrin.Core;

/// <summary>
/// Timed blends, as routines: <c>Restart(ref move, Blend.LocalPose(arm, goal, turn, 0.3f))</c>, or inside another
/// routine <c>foreach (float t in Blend.Progress(seconds)) { ...; yield return Wait.Frame; }</c>.
/// </summary>
public static class Blend
{
    /// <summary>A fraction for each frame, ending on exactly 1. With no duration that is the only one.</summary>
    /// <param name="realTime">Ignores the time scale, and so goes on in a paused game.</param>
    public static IEnumerable<float> Progress(float seconds, bool realTime = false)
    {
        for (float elapsed = 0; (elapsed += realTime ? Time.UnscaledDelta : Time.Delta) < seconds; )
            yield return elapsed / seconds;
        yield return 1;
    }

    /// <summary>Calls <paramref name="apply"/> each frame with the fraction done, then <paramref name="done"/>.</summary>
    public static IEnumerator<Wait> Over(float seconds, Action<float> apply, Action done = null, bool realTime = false)
    {
        foreach (float fraction in Progress(seconds, realTime))
        {
            apply(fraction);
            if (fraction < 1)
                yield return Wait.Frame;
        }
        done?.Invoke();
    }

    /// <summary>
    /// The steps of <see cref="Over"/> as an object to keep and set up again, for a blend started many times a minute:
    /// <c>Restart(ref turn, (turning ??= new()).Over(seconds, applyTurn))</c>, with the delegates kept in fields too.
    /// </summary>
    public sealed class Timed : Steps
    {
        float seconds,
            elapsed;
        bool realTime;
        Action<float> apply;
        Action done;

        public Timed Over(float seconds, Action<float> apply, Action done = null, bool realTime = false)
        {
            (this.seconds, this.apply, this.done, this.realTime, elapsed) = (seconds, apply, done, realTime, 0);
            return this;
        }

        public override bool MoveNext()
        {
            if (apply is null)
                return false;

            elapsed += realTime ? Time.UnscaledDelta : Time.Delta;
            float fraction = elapsed < seconds ? elapsed / seconds : 1;
            apply(fraction);
            if (fraction < 1)
            {
                Current = Wait.Frame;
                return true;
            }

            // Last, since what it does may start this blend again.
            var finished = done;
            (apply, done) = (null, null);
            finished?.Invoke();
            return false;
        }
    }

    public static IEnumerator<Wait> Value(
        float from,
        float to,
        float seconds,
        Action<float> set,
        Action done = null,
        bool realTime = false
    ) => Over(seconds, fraction => set(Maths.Lerp(from, to, fraction)), done, realTime);

    /// <summary>Moves and turns a transform evenly to a pose in its parent's space.</summary>
    public static IEnumerator<Wait> LocalPose(
        Transform moved,
        Vec3 position,
        Quat rotation,
        float seconds,
        Action done = null,
        bool realTime = false
    )
    {
        var (start, startRotation) = (moved.LocalPosition, moved.LocalRotation);
        return Over(
            seconds,
            t => moved.SetLocalPose(Vec3.Lerp(start, position, t), Quat.Slerp(startRotation, rotation, t)),
            done,
            realTime
        );
    }

    /// <summary>Moves and turns a transform evenly to a pose in the world.</summary>
    public static IEnumerator<Wait> Pose(
        Transform moved,
        Vec3 position,
        Quat rotation,
        float seconds,
        Action done = null,
        bool realTime = false
    )
    {
        var (start, startRotation) = (moved.Position, moved.Rotation);
        return Over(
            seconds,
            t => moved.SetPose(Vec3.Lerp(start, position, t), Quat.Slerp(startRotation, rotation, t)),
            done,
            realTime
        );
    }

    /// <summary>
    /// Like <see cref="LocalPose"/>, but each frame covers the fraction of what is <em>left</em>: a quick start and a
    /// soft landing, well before the time is up.
    /// </summary>
    public static IEnumerator<Wait> SettleLocalPose(
        Transform moved,
        Vec3 position,
        Quat rotation,
        float seconds,
        Action done = null,
        bool realTime = false
    ) =>
        Over(
            seconds,
            t =>
                moved.SetLocalPose(
                    Vec3.Lerp(moved.LocalPosition, position, t),
                    Quat.Slerp(moved.LocalRotation, rotation, t)
                ),
            done,
            realTime
        );

    /// <summary>Grows or shrinks a transform at a steady rate to a scale in its parent's space, or at once.</summary>
    /// <param name="perSecond">How far the scale moves in a second.</param>
    /// <param name="realTime">Ignores the time scale, as a menu does.</param>
    public static IEnumerator<Wait> LocalScale(
        Transform scaled,
        Vec3 target,
        float perSecond,
        bool smooth = true,
        bool realTime = false
    )
    {
        if (!smooth)
        {
            scaled.LocalScale = target;
            yield break;
        }
        while (Vec3.Distance(scaled.LocalScale, target) >= 1e-5f)
        {
            float seconds = realTime ? Time.UnscaledDelta : Time.Delta;
            scaled.LocalScale = Vec3.MoveTowards(scaled.LocalScale, target, seconds * perSecond);
            yield return Wait.Frame;
        }
    }
}
