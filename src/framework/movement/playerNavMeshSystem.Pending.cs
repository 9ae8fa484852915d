namespace Tavrin.Movement;

public partial class playerNavMeshSystem : Component
{
    public void setPlayerNavMeshEnabledState(bool state) { }
}
