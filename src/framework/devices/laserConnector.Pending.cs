/*
 * Gives laserConnector two object references and a setColor with an empty body.
 */
using Tavrin.Weapons;

namespace Tavrin.Devices;

public partial class laserConnector : laser
{
    public SceneObject currentLaser;
    public SceneObject cubeRefractionLaser;

    public void setColor() { }
}
