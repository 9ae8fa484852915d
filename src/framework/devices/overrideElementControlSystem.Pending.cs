namespace Tavrin.Devices;

public partial class overrideElementControlSystem : Component
{
    public void stopOverride() { }
}
