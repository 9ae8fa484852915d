/*
 * Applies a kinematic state, a push or an explosion to the bodies of the listed objects. Bodies is
 * a lazy query that runs anew in each loop, so changes to the list count at the next call, and
 * entries that are null or have no body are passed over. Both kinds of force clear Kinematic
 * first, because a kinematic body does not respond to forces.
 */
namespace Tavrin.SceneTools;

/// <summary>Holds a set of bodies still, lets them go, or sends them flying.</summary>
public class setRigidbodyStateSystem : Component
{
    public List<SceneObject> rigidbodyList = [];
    public ForceMode forceMode;
    public float forceAmount;
    public float explosionRadius;
    public float explosioUpwardAmount;

    IEnumerable<Body> Bodies =>
        rigidbodyList.Where(listed => listed != null).Select(listed => listed.Get<Body>()).Where(body => body != null);

    public void setKinematicState(bool state)
    {
        foreach (var body in Bodies)
            body.Kinematic = state;
    }

    /// <summary>Pushes along the up of a transform.</summary>
    public void addForce(Transform forceDirection)
    {
        foreach (var body in Bodies)
            Push(body, forceDirection);
    }

    /// <summary>
    /// Pushes the body on this component's own object, whether listed or not.
    /// </summary>
    public void addForceToThis(Transform forceDirection)
    {
        if (TryGet(out Body body))
            Push(body, forceDirection);
    }

    public void addExplosiveForce(Transform explosionCenter)
    {
        setKinematicState(false);
        foreach (var body in Bodies)
            body.AddExplosionForce(
                forceAmount,
                explosionCenter.Position,
                explosionRadius,
                explosioUpwardAmount,
                forceMode
            );
    }

    void Push(Body body, Transform direction)
    {
        body.Kinematic = false;
        body.AddForce(direction.Up * forceAmount, forceMode);
    }
}
