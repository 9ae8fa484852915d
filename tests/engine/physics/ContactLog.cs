/*
 * Records the collision and trigger calls of the object it is added to, so that tests can compare
 * them as text. Enter and exit calls go into a list that Take joins and empties, while stay calls
 * are just counted.
 */
namespace Tavrin.Tests.RigidBodies;

/// <summary>Writes down the contact calls that its object gets.</summary>
sealed class ContactLog : Component
{
    readonly List<string> calls = [];

    /// <summary>
    /// Called for triggers and collisions alike, after the call is written down.
    /// </summary>
    public Action<Collider>? Entered;
    public Collision First { get; private set; }
    public int Stays { get; private set; }

    /// <summary>The enter and exit calls since it was last asked.</summary>
    public string Take()
    {
        string taken = string.Join(" ", calls);
        calls.Clear();
        return taken;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        calls.Add("enter");
        Entered?.Invoke(other);
    }

    protected override void OnTriggerStay(Collider other) => Stays++;

    protected override void OnTriggerExit(Collider other) => calls.Add("exit");

    protected override void OnCollisionEnter(Collision collision)
    {
        calls.Add("hit");
        // A default Collision has no collider, which marks that none is stored yet; later hits
        // leave the first one in place.
        if (First.Collider is null)
            First = collision;
        Entered?.Invoke(collision.Collider);
    }

    protected override void OnCollisionStay(Collision collision) => Stays++;

    protected override void OnCollisionExit(Collision collision) => calls.Add("part");

    protected override void OnTriggerEnter2D(Collider2D other) => calls.Add("enter2D");
}
