/*
 * Passes contacts on as events and messages. Five physics callbacks (collision enter and exit,
 * trigger enter, exit and stay) each check their own flag, then hand the other object to Report,
 * which raises the events and sends the message. Entering and staying must also pass Counts;
 * leaving need not. Trigger entries and exits go through checkTriggerWithGameObject, which other
 * code can call directly, and then checkCollisionsEnabled is not consulted, because only the
 * callbacks test it.
 */
using Tavrin.Core;
using static Tavrin.Core.eventParameters;

namespace Tavrin.SceneTools;

/// <summary>Turns the chosen kinds of contact into events, and into messages that carry the other object.</summary>
public class checkCollisionType : Component
{
    public bool checkCollisionsEnabled = true;
    /// <summary>
    /// Gates both kinds of event in Report, but not the message, which depends on its function name
    /// instead.
    /// </summary>
    public bool useEvents;

    /// <summary>Receives the messages; this object when empty.</summary>
    public SceneObject parent;

    /// <summary>When set, only this object's entries and stays count. Exits always do.</summary>
    public SceneObject objectToCollide;

    /// <summary>A contact has counted. Never cleared here.</summary>
    public bool active;

    public bool onCollisionEnter;
    public string onCollisionEnterFunctionName = "";
    public EventList onCollisionEnterEvent = new();
    /// <summary>
    /// Adds the event that carries the other object. When false, Report receives null in its place
    /// and skips it; it also needs useEvents.
    /// </summary>
    public bool useOnCollisionEnterEventWithObject;
    public eventToCallWithGameObject onCollisionEnterEventWithObject = new();

    public bool onCollisionExit;
    public string onCollisionExitFunctionName = "";
    public EventList onCollisionExitEvent = new();
    public bool useOnCollisionExitEventWithObject;
    public eventToCallWithGameObject onCollisionExitEventWithObject = new();

    public bool onTriggerEnter;
    public string onTriggerEnterFunctionName = "";
    public EventList onTriggerEnterEvent = new();
    public bool useOnTriggerEnterEventWithObject;
    public eventToCallWithGameObject onTriggerEnterEventWithObject = new();

    public bool onTriggerExit;
    public string onTriggerExitFunctionName = "";
    public EventList onTriggerExitEvent = new();
    public bool useOnTriggerExitEventWithObject;
    public eventToCallWithGameObject onTriggerExitEventWithObject = new();

    public bool onTriggerStay;
    public string onTriggerStayFunctionName = "";
    public EventList onTriggerStayEvent = new();
    public bool useOnTriggerStayEventWithObject;
    public eventToCallWithGameObject onTriggerStayEventWithObject = new();

    protected override void OnCollisionEnter(Collision collision)
    {
        if (checkCollisionsEnabled && onCollisionEnter && Counts(collision.Object))
            Report(
                collision.Object,
                onCollisionEnterEvent,
                useOnCollisionEnterEventWithObject ? onCollisionEnterEventWithObject : null,
                onCollisionEnterFunctionName
            );
    }

    protected override void OnCollisionExit(Collision collision)
    {
        // An exit can be reported for an object whose entry was filtered out, so receivers cannot
        // rely on entries and exits coming in pairs.
        if (checkCollisionsEnabled && onCollisionExit)
            Report(
                collision.Object,
                onCollisionExitEvent,
                useOnCollisionExitEventWithObject ? onCollisionExitEventWithObject : null,
                onCollisionExitFunctionName
            );
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (checkCollisionsEnabled)
            checkTriggerWithGameObject(other.Object, true);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (checkCollisionsEnabled)
            checkTriggerWithGameObject(other.Object, false);
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (checkCollisionsEnabled && onTriggerStay && Counts(other.Object))
            Report(
                other.Object,
                onTriggerStayEvent,
                useOnTriggerStayEventWithObject ? onTriggerStayEventWithObject : null,
                onTriggerStayFunctionName
            );
    }

    /// <summary>Treats an object as entering or leaving, as a projectile asks of what it hits.</summary>
    public void checkTriggerWithGameObject(SceneObject other, bool isEnter)
    {
        // An entry that is switched off or fails Counts falls through to the second condition,
        // where !isEnter keeps it from being reported as an exit.
        if (isEnter && onTriggerEnter && Counts(other))
            Report(
                other,
                onTriggerEnterEvent,
                useOnTriggerEnterEventWithObject ? onTriggerEnterEventWithObject : null,
                onTriggerEnterFunctionName
            );
        else if (!isEnter && onTriggerExit)
            Report(
                other,
                onTriggerExitEvent,
                useOnTriggerExitEventWithObject ? onTriggerExitEventWithObject : null,
                onTriggerExitFunctionName
            );
    }

    public void setCheckCollisionsEnabledState(bool state) => checkCollisionsEnabled = state;

    /// <summary>
    /// Compares the object itself, without looking at parents or children, so a collider on a child
    /// of the chosen object has to report that chosen object to count.
    /// </summary>
    bool Counts(SceneObject other) => objectToCollide == null || other == objectToCollide;

    void Report(SceneObject other, EventList plain, eventToCallWithGameObject withObject, string message)
    {
        // Set before anything goes out, so a handler that reads it already sees true. It is set
        // even when no event or message follows.
        active = true;
        if (useEvents)
        {
            // The plain event runs first, then the one with the object, then the message.
            plain.Raise();
            withObject?.Raise(other);
        }
        // Stands outside the useEvents block, so a function name alone is enough to send.
        if (message != "")
            parent.Or(Object).Send(message, other);
    }
}
