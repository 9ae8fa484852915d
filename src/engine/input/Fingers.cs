/*
 * Set and Lift record finger events as contacts between frames, and BeginFrame turns those into
 * the frame's touches. A contact begins, moves or rests, and ends, one phase a frame. Once its end
 * has been told, the next BeginFrame removes it.
 */
using System.Runtime.InteropServices;

namespace Tavrin.Engine;

/// <summary>Turns finger positions into touches with phases. Landing and lifting each get a frame of their own.</summary>
sealed class Fingers
{
    sealed class Contact(int id, Vec2 start)
    {
        public readonly int Id = id;
        public Vec2 Reported = start,
            Latest = start;
        public bool Announced,
            Lifted,
            Over;
    }

    readonly List<Contact> contacts = [];
    readonly List<Touch> touches = [];

    /// <summary>
    /// The span looks into the list itself, so read it before the next BeginFrame refills the list.
    /// </summary>
    public ReadOnlySpan<Touch> Current => CollectionsMarshal.AsSpan(touches);

    public void Set(int id, Vec2 position)
    {
        if (Down(id) is { } contact)
            contact.Latest = position;
        else
            contacts.Add(new Contact(id, position));
    }

    public void Lift(int id) => Down(id)?.Lifted = true;

    public void BeginFrame()
    {
        touches.Clear();
        contacts.RemoveAll(static contact => contact.Over);
        foreach (var contact in contacts)
            if (!IsReported(contact.Id))
                touches.Add(Advance(contact));
    }

    static Touch Advance(Contact contact)
    {
        // The landing is told at its first position. Movement or a lift since then waits a frame,
        // so a tap within one frame gives Began, then Ended.
        if (!contact.Announced)
        {
            contact.Announced = true;
            return new(contact.Id, contact.Reported, Vec2.Zero, TouchPhase.Began);
        }

        var delta = contact.Latest - contact.Reported;
        (contact.Reported, contact.Over) = (contact.Latest, contact.Lifted);
        var phase =
            contact.Lifted ? TouchPhase.Ended
            : delta == Vec2.Zero ? TouchPhase.Stationary
            : TouchPhase.Moved;
        return new(contact.Id, contact.Reported, delta, phase);
    }

    /// <summary>
    /// Lifted contacts are passed over, so a finger landing again gets a new contact behind the old
    /// one.
    /// </summary>
    Contact? Down(int id)
    {
        foreach (var contact in contacts)
            if (contact.Id == id && !contact.Lifted)
                return contact;
        return null;
    }

    /// <summary>A finger that lands again before its last touch has ended waits its turn.</summary>
    bool IsReported(int id)
    {
        foreach (var touch in touches)
            if (touch.FingerId == id)
                return true;
        return false;
    }
}
