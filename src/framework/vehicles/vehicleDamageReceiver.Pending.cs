/*
 * Gives a damage receiver its reference to the vehicle object.
 */
using Tavrin.Health;

namespace Tavrin.Vehicles;

public partial class vehicleDamageReceiver : healthManagement
{
    public SceneObject vehicle;
}
