namespace Tavrin.Engine;

public sealed partial class Application
{
    internal PhysicsWorld PhysicsWorld => field ??= Instance<PhysicsWorld>(shared);

    /// <summary>Has the physics world, if there is one yet, drop what it holds of the scene that has just been cleared.</summary>
    internal void ForgetClearedColliders()
    {
        if (shared.TryGetValue(typeof(PhysicsWorld), out var world))
            ((PhysicsWorld)world).Index.ForgetDestroyed();
    }
}
