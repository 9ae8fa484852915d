/*
 * Gives laserDevice a reference to the object holding its connector.
 */
using Tavrin.Weapons;

namespace Tavrin.Devices;

public partial class laserDevice : laser
{
    public SceneObject laserConnector;
}
