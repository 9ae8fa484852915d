namespace Tavrin.Devices;

public partial class laserConnector : Component
{
    public SceneObject currentLaser;
    public SceneObject cubeRefractionLaser;

    public void setColor() { }
}
