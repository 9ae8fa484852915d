/*
 * Answers null for the driver, even while isBeingDriven is true.
 */
namespace Tavrin.Vehicles;

public partial class TVRSimpleRiderSystem : Component
{
    public void setPlayerToStartGameOnThisVehicle(SceneObject player) { }

    public bool isBeingDriven;

    public SceneObject getCurrentDriver() => null;
}
