/*
 * Keeps components in one list per kind of call, so that a round visits only those that handle it.
 * Add queues a component that has not started and enters a started one in the lists. Call first
 * empties that queue, then runs the matching list. Each component's Slots mirror its places in the
 * lists, which lets Remove work without a search.
 */
using System.Runtime.CompilerServices;

namespace Tavrin.Engine;

/// <summary>A component's place on each call list, counted from 1 so that 0 means absent.</summary>
[InlineArray(5)]
struct CallSlots
{
    /// <summary>
    /// The length covers the slot numbers 0 to 4 given out in Roster's lists; a sixth list needs a
    /// longer array.
    /// </summary>
    int first;
}

/// <summary>Who is due a start call, and who gets the step, frame, animation, late and immediate-interface calls.</summary>
sealed class Roster
{
    readonly CallList[] lists =
    [
        new(Calls.Step, 0),
        new(Calls.Frame, 1),
        new(Calls.LateFrame, 2),
        new(Calls.Animate, 3),
        new(Calls.ImmediateUi, 4),
    ];
    readonly Queue<Component> unstarted = new();

    public void Add(Component component, bool started)
    {
        if (!started)
        {
            unstarted.Enqueue(component);
            return;
        }

        foreach (var list in lists)
            list.Add(component);
    }

    public void Remove(Component component)
    {
        foreach (var list in lists)
            list.Remove(component);
    }

    public void StartNewcomers()
    {
        // Components queued by a start call are handled in this same loop, before the round
        // begins.
        while (unstarted.TryDequeue(out var component))
            component.StartIfDue();
    }

    public void Call(Calls call)
    {
        StartNewcomers();
        foreach (var list in lists)
            if (list.Call == call)
                list.CallAll();
    }

    sealed class CallList(Calls call, int slot)
    {
        // Leavers leave gaps, closed before the next round, so that a round survives any change made during it.
        Component?[] members = new Component?[64];
        int count;
        bool hasGaps;

        public Calls Call => call;

        public void Add(Component component)
        {
            if (!component.Handles(call))
                return;

            if (count == members.Length)
                Array.Resize(ref members, count * 2);
            // The component must not be in this list yet: a second entry would overwrite its slot,
            // and Remove could then clear only the later one.
            members[count] = component;
            component.Slots[slot] = ++count;
        }

        public void Remove(Component component)
        {
            if (component.Slots[slot] == 0)
                return;

            members[component.Slots[slot] - 1] = null;
            component.Slots[slot] = 0;
            hasGaps = true;
        }

        public void CallAll()
        {
            CloseGaps();
            // The end is fixed before the first call, so members added during the round wait for
            // the next one.
            for (int i = 0, end = count; i < end; i++)
            {
                if (members[i] is not { } component)
                    continue;

                // Caught per component, so that one failure doesn't end the round for the rest.
                try
                {
                    if (call == Calls.Frame)
                        component.OnFrame();
                    else if (call == Calls.Step)
                        component.OnStep();
                    else if (call == Calls.Animate)
                        component.OnAnimate();
                    else if (call == Calls.ImmediateUi)
                        component.OnImmediateUi();
                    else
                        component.OnLateFrame();
                }
                catch (Exception exception)
                {
                    Log.Exception(exception, component);
                }
            }
        }

        void CloseGaps()
        {
            if (!hasGaps)
                return;

            // For example, [A, null, C] becomes [A, C]: C moves to index 1, its slot goes from 3
            // to 2, and index 2 is cleared.
            int kept = 0;
            for (int i = 0; i < count; i++)
            {
                if (members[i] is not { } component)
                    continue;

                members[kept] = component;
                component.Slots[slot] = ++kept;
            }

            Array.Clear(members, kept, count - kept);
            (count, hasGaps) = (kept, false);
        }
    }
}
