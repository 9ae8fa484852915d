namespace Tavrin.Devices;

public partial class laserDevice : Component
{
    public SceneObject laserConnector;
}
