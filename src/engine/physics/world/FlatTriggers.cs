/*
 * Tells 2D colliders when they begin to overlap. Each step compares their areas, remembers the
 * pairs that meet and calls both sides once per meeting; parting is silent.
 */
namespace Tavrin.Engine;

/// <summary>The 2D colliders. A scene has a handful at most, so each is simply compared with each.</summary>
sealed class FlatTriggers
{
    readonly List<Collider2D> colliders = [];
    readonly List<(Collider2D A, Collider2D B)> inside = [];
    readonly List<(Collider2D A, Collider2D B)> entered = [];

    public void Add(Collider2D collider) => colliders.Add(collider);

    public void Remove(Collider2D collider)
    {
        colliders.Remove(collider);
        inside.RemoveAll(pair => pair.A == collider || pair.B == collider);
    }

    public void Step()
    {
        // A pair that has parted is dropped, so meeting again counts as a new entry.
        inside.RemoveAll(static pair => !Meet(pair.A, pair.B));
        entered.Clear();
        // Three colliders give (1,0), (2,0), (2,1). Removal keeps the list's order, so a pair is
        // never stored the other way round and Contains finds it.
        for (int i = 0; i < colliders.Count; i++)
        for (int j = 0; j < i; j++)
            if (Meet(colliders[i], colliders[j]) && !inside.Contains((colliders[i], colliders[j])))
                entered.Add((colliders[i], colliders[j]));

        inside.AddRange(entered);
        // A handler that adds or removes colliders changes the other two lists, not the one walked
        // here.
        foreach (var (a, b) in entered)
        {
            Tell(a, b);
            Tell(b, a);
        }
    }

    static bool Meet(Collider2D a, Collider2D b) => (a.IsTrigger || b.IsTrigger) && a.Area.Overlaps(b.Area);

    static void Tell(Collider2D own, Collider2D other)
    {
        if (own.Object.IsLive)
            foreach (var component in own.Object.Components)
                component.Guard(other, static (c, other) => c.OnTriggerEnter2D(other));
    }
}
