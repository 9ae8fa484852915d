/*
 * Gives laserReceiver its needed colour and a laserConnected with an empty body.
 */
namespace Tavrin.Devices;

public partial class laserReceiver : Component
{
    public Color colorNeeded;

    public void laserConnected(Color color) { }
}
