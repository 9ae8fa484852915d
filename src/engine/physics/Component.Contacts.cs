namespace Tavrin.Engine;

// Contact calls come after each step's simulation. They reach both sides, at the collider's object and at its body's,
// and disabled components too. Disabling or destroying a collider ends its contacts without an exit call.
public abstract partial class Component
{
    /// <summary>This object's trigger has met another collider, or its collider another's trigger.</summary>
    protected internal virtual void OnTriggerEnter(Collider other) { }

    /// <summary>In each step after the enter call, until the two part.</summary>
    protected internal virtual void OnTriggerStay(Collider other) { }

    protected internal virtual void OnTriggerExit(Collider other) { }

    /// <summary>Two solid colliders have met, at least one of them on a dynamic body.</summary>
    protected internal virtual void OnCollisionEnter(Collision collision) { }

    /// <summary>In each step after the enter call, until the two part.</summary>
    protected internal virtual void OnCollisionStay(Collision collision) { }

    protected internal virtual void OnCollisionExit(Collision collision) { }

    /// <summary>This object's 2D collider has met another, and one of the two is a trigger.</summary>
    protected internal virtual void OnTriggerEnter2D(Collider2D other) { }

    internal void ReceiveContact(Calls call, Collider other, in Collision collision)
    {
        if (call == Calls.TriggerStay)
            Guard(other, static (c, other) => c.OnTriggerStay(other));
        else if (call == Calls.TriggerEnter)
            Guard(other, static (c, other) => c.OnTriggerEnter(other));
        else if (call == Calls.TriggerExit)
            Guard(other, static (c, other) => c.OnTriggerExit(other));
        else if (call == Calls.CollisionStay)
            Guard(collision, static (c, collision) => c.OnCollisionStay(collision));
        else if (call == Calls.CollisionEnter)
            Guard(collision, static (c, collision) => c.OnCollisionEnter(collision));
        else
            Guard(collision, static (c, collision) => c.OnCollisionExit(collision));
    }
}
