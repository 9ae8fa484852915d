/*
 * Holds scene items until their time on the clock comes, and destroys them when DestroyDue is
 * called.
 */
namespace Tavrin.Engine;

/// <summary>Objects and components that are waiting to be destroyed.</summary>
sealed class Demolition(Clock clock)
{
    readonly List<(SceneItem Item, double Time)> waiting = [];

    public void Schedule(SceneItem item, float delay) =>
        waiting.Add((item, delay > 0 ? clock.Now + delay : double.MinValue));

    public void DestroyDue()
    {
        int kept = 0;
        // Survivors slide down over finished entries: if only the second of three is due, the
        // third moves to index 1 and one tail slot is cut.
        for (int i = 0; i < waiting.Count; i++)
        {
            var (item, time) = waiting[i];
            if (time <= clock.Now)
                item.DestroyNow();
            else if (!item.IsDestroyed)
                waiting[kept++] = (item, time);
        }
        waiting.RemoveRange(kept, waiting.Count - kept);
    }
}
