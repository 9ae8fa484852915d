using Tavrin.Core;

namespace Tavrin.Health;

/// <summary>Lets an object that is no character learn who shot it.</summary>
public class externalDamageProperties : Component
{
    public SceneObject currentDamageOwner;
    public eventParameters.eventToCallWithGameObject eventToSetDamageOwner = new();

    public void setDamageOwner(SceneObject newOwner)
    {
        currentDamageOwner = newOwner;
        eventToSetDamageOwner.Raise(newOwner);
    }
}
