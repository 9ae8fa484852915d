namespace Tavrin.Engine;

public sealed partial class Application
{
    internal PhysicsWorld PhysicsWorld => field ??= Instance<PhysicsWorld>(shared);
}
