using Tavrin.Characters;

namespace Tavrin.Movement;

public partial class gravitySystem : gravityObjectManager
{
    public bool circumnavigableSurfaceFound;
    public Transform currentSurfaceBelowPlayer;
}
