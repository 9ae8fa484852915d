namespace Tavrin.Vehicles;

public partial class IKDrivingSystem : Component
{
    public void setPlayerToStartGameOnThisVehicle(SceneObject player) { }
}
