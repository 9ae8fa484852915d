using System.Runtime.InteropServices;
using Jitter2.Collision;

namespace Tavrin.Engine;

/// <summary>Remembers what touches what from step to step, and makes the enter, stay and exit calls.</summary>
sealed class EncounterTracker
{
    const Calls TriggerCalls = Calls.TriggerEnter | Calls.TriggerStay | Calls.TriggerExit;

    readonly PhysicsWorld world;
    readonly Action<IDynamicTreeProxy, IDynamicTreeProxy> testTrigger;
    readonly List<Encounter> live = [];

    /// <summary>
    /// The trigger pairs of this step, taken in order of their colliders rather than as the tree lists them: its
    /// table of pairs is laid out by hashes that are seeded afresh in every process, and the order in which
    /// encounters begin decides the order of each collider's own list, which later steps walk to wake, revive and
    /// let go of what it touches. Taken as listed, the same seed played a crowd differently in one process from
    /// another.
    /// </summary>
    readonly List<(ColliderProxy Trigger, ColliderProxy Other)> triggerPairs = [];
    readonly List<Encounter> toReport = [];
    readonly Stack<Encounter> spare = [];
    int step = 1;

    /// <summary>How many of the live encounters were there at the last step already.</summary>
    int settled;

    public EncounterTracker(PhysicsWorld world) => (this.world, testTrigger) = (world, TestTrigger);

    /// <summary>Notes that two colliders are together in this step.</summary>
    /// <param name="again">Whether that was noted already.</param>
    public Encounter See(ColliderProxy a, ColliderProxy b, out bool again)
    {
        if (!a.Encounters.TryGetValue(b.Id, out var encounter))
            encounter = Begin(a, b);
        again = encounter.SeenAt == step;
        encounter.SeenAt = step;
        return encounter;
    }

    public void FindTriggers()
    {
        if (world.Index.TriggerCount == 0)
            return;

        world.Index.ForEachPair(triggers: true, testTrigger);
        if (triggerPairs.Count > 1)
            triggerPairs.Sort(static (x, y) => Rank(x.Trigger, x.Other).CompareTo(Rank(y.Trigger, y.Other)));
        foreach (var (trigger, other) in triggerPairs)
            See(trigger, other, out _);
        // Kept, they would hold on to colliders of a scene that is gone.
        triggerPairs.Clear();
    }

    /// <summary>Decides what became of every encounter. It comes before the first call, since handlers may move anything.</summary>
    public void Settle()
    {
        // The tree's own order is not the same from run to run.
        if (live.Count > settled + 1)
            CollectionsMarshal.AsSpan(live)[settled..].Sort(static (x, y) => Rank(x).CompareTo(Rank(y)));

        var kept = 0;
        toReport.Clear();
        for (var i = 0; i < live.Count; i++)
        {
            var encounter = live[i];
            if (encounter.Now == Encounter.Stage.Over)
                spare.Push(encounter.Emptied());
            else if (Settle(encounter))
                live[kept++] = encounter;
        }
        live.RemoveRange(kept, live.Count - kept);
        settled = kept;
        step++;
    }

    public void Report()
    {
        foreach (var encounter in toReport)
        {
            var stage = encounter.Now;
            if (stage == Encounter.Stage.Over)
                continue;

            if (stage == Encounter.Stage.Exit)
                Forget(encounter);
            else
                encounter.Now = Encounter.Stage.Stay;

            // Both sides hear of it, even if the first switches itself off in answer.
            var call = CallFor(encounter, stage);
            Body? bodyA = encounter.A.Body,
                bodyB = encounter.B.Body;
            if (Wants(encounter.A, call))
                Deliver(call, encounter.A.Collider, bodyA, encounter.B.Collider, encounter.Collision);
            if (Wants(encounter.B, call))
                Deliver(
                    call,
                    encounter.B.Collider,
                    bodyB,
                    encounter.A.Collider,
                    encounter.IsTrigger ? default : encounter.Collision.Reversed()
                );
        }
    }

    public void Revive(ColliderProxy proxy)
    {
        foreach (var (_, encounter) in proxy.Encounters)
        {
            if (encounter.IsDormant)
                live.Add(encounter);
            encounter.IsDormant = false;
        }
    }

    /// <summary>After a change of body, layer or trigger flag: encounters that can go on do so unreported.</summary>
    public void Review(ColliderProxy proxy)
    {
        foreach (var (_, encounter) in proxy.Encounters)
        {
            encounter.Disconnect();
            if (
                encounter.IsTrigger != (encounter.A.IsTrigger || encounter.B.IsTrigger)
                || ColliderIndex.AreOneThing(encounter.A, encounter.B)
            )
                Forget(encounter);
        }
    }

    public void ForgetAll(ColliderProxy proxy)
    {
        foreach (var (_, encounter) in proxy.Encounters)
            Forget(encounter);
    }

    /// <summary>Ends an encounter without a call.</summary>
    public void Forget(Encounter encounter)
    {
        encounter.Disconnect();
        encounter.Now = Encounter.Stage.Over;
        encounter.A.Encounters.Remove(encounter.B.Id);
        encounter.B.Encounters.Remove(encounter.A.Id);
        CountSolid(encounter, -1);
        if (encounter.IsDormant)
            live.Add(encounter);
    }

    public static bool Wants(ColliderProxy proxy, Calls calls) =>
        ((proxy.Collider.Object.Calls | (proxy.Body?.Object.Calls ?? 0)) & calls) != 0;

    static (int, int) Rank(Encounter encounter) => Rank(encounter.A, encounter.B);

    static (int, int) Rank(ColliderProxy a, ColliderProxy b) => (Math.Min(a.Id, b.Id), Math.Max(a.Id, b.Id));

    static Calls CallFor(Encounter encounter, Encounter.Stage stage) =>
        (Calls)((int)(encounter.IsTrigger ? Calls.TriggerEnter : Calls.CollisionEnter) << (int)stage);

    static void Deliver(Calls call, Collider own, Body? body, Collider other, in Collision collision)
    {
        Deliver(call, own.Object, other, collision);
        if (body != null && !ReferenceEquals(body.Object, own.Object))
            Deliver(call, body.Object, other, collision);
    }

    static void Deliver(Calls call, SceneObject receiver, Collider other, in Collision collision)
    {
        if (!receiver.IsLive || (receiver.Calls & call) == 0)
            return;

        foreach (var component in receiver.Components)
            if (component.Handles(call) && !component.IsDestroyed && !other.IsDestroyed)
                component.ReceiveContact(call, other, collision);
    }

    static void CountSolid(Encounter encounter, int change)
    {
        if (encounter.IsTrigger)
            return;

        encounter.A.SolidEncounters += change;
        encounter.B.SolidEncounters += change;
    }

    Encounter Begin(ColliderProxy a, ColliderProxy b)
    {
        var encounter = spare.TryPop(out var used) ? used : new();
        (encounter.A, encounter.B, encounter.IsTrigger) = (a, b, a.IsTrigger || b.IsTrigger);
        (encounter.Now, encounter.SeenAt, encounter.IsDormant) = (Encounter.Stage.Enter, 0, false);
        a.Encounters.Add(b.Id, encounter);
        b.Encounters.Add(a.Id, encounter);
        CountSolid(encounter, 1);
        live.Add(encounter);
        return encounter;
    }

    /// <summary>Tells whether the encounter needs looking at in the next step too.</summary>
    bool Settle(Encounter encounter)
    {
        var restless = encounter.A.RestlessSteps > 0 || encounter.B.RestlessSteps > 0;
        if (encounter.SeenAt != step && restless && !encounter.HasPoints())
            encounter.Now = Encounter.Stage.Exit;

        var call = CallFor(encounter, encounter.Now);
        if (encounter.Now != Encounter.Stage.Stay || Wants(encounter.A, call) || Wants(encounter.B, call))
            toReport.Add(encounter);
        else
            encounter.IsDormant = !restless;
        return !encounter.IsDormant;
    }

    void TestTrigger(IDynamicTreeProxy first, IDynamicTreeProxy second)
    {
        var (a, b) = ((ColliderProxy)first, (ColliderProxy)second);
        if (!b.IsTrigger)
            (a, b) = (b, a);

        if (
            (Wants(a, TriggerCalls) || Wants(b, TriggerCalls))
            && b.Shape.Surface is null
            && a.Shape.Overlaps(b.Shape.Piece, world.Index.Triangles)
            && !a.Collider.Ignores(b.Collider)
        )
            triggerPairs.Add((b, a));
    }
}
