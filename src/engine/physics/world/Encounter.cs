using Jitter2.Dynamics;

namespace Tavrin.Engine;

/// <summary>Two colliders in contact, or one inside a trigger, from the step they meet until they part.</summary>
sealed class Encounter
{
    public enum Stage
    {
        Enter,
        Stay,
        Exit,

        /// <summary>Ended without an exit, or after it was reported.</summary>
        Over,
    }

    public ColliderProxy A = null!;
    public ColliderProxy B = null!;
    public bool IsTrigger;
    public Stage Now;

    /// <summary>The last step in which the two were found together.</summary>
    public int SeenAt;

    /// <summary>Off the list of encounters to look at each step: both are still, and nobody wants stay calls.</summary>
    public bool IsDormant;

    /// <summary>The contact as <see cref="A"/> sees it.</summary>
    public Collision Collision;

    /// <summary>A solver body that holds this encounter's contact points.</summary>
    public RigidBody? Holder;

    /// <summary>The solver files contact points under two keys: here, the colliders' ids and the triangle if there is one.</summary>
    public static ulong Key(ColliderProxy proxy, int triangle = 0) => (ulong)proxy.Id << 32 | (uint)triangle;

    public bool Owns(Arbiter arbiter)
    {
        var key = arbiter.Handle.Data.Key;
        int first = (int)(key.Key1 >> 32),
            second = (int)(key.Key2 >> 32);
        return (first == A.Id && second == B.Id) || (first == B.Id && second == A.Id);
    }

    public bool HasPoints()
    {
        if (Holder is { IsValid: true })
            foreach (var arbiter in Holder.Contacts)
                if (Owns(arbiter) && (arbiter.Handle.Data.UsageMask & ContactData.MaskContactAll) != 0)
                    return true;
        return false;
    }

    /// <summary>Voids the solver's points, which the next search fills in again if the two still touch.</summary>
    public void ClearPoints()
    {
        if (Holder is not { IsValid: true })
            return;

        foreach (var arbiter in Holder.Contacts)
            if (Owns(arbiter))
                arbiter.Handle.Data.UsageMask = 0;
        Wake();
    }

    public void Wake()
    {
        A.Body?.Wake();
        B.Body?.Wake();
    }

    /// <summary>Lets go of both colliders, so that a spare encounter keeps no scene alive after it is gone.</summary>
    public Encounter Emptied()
    {
        (A, B, Holder, Collision) = (null!, null!, null, default);
        return this;
    }

    /// <summary>Takes the contact out of the solver altogether.</summary>
    public void Disconnect()
    {
        ClearPoints();
        if (Holder is { IsValid: true })
            foreach (var arbiter in Holder.Contacts)
                if (Owns(arbiter))
                    Holder.World.Remove(arbiter);
        Holder = null;
    }
}
