namespace Tavrin.Vehicles;

public partial class TVRSimpleRiderSystem : Component
{
    public void setPlayerToStartGameOnThisVehicle(SceneObject player) { }
}
