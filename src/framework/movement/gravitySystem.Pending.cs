/*
 * Holds rotation and surface state for gravitySystem; its changeCameraView has an empty body.
 */
using Tavrin.Characters;

namespace Tavrin.Movement;

public partial class gravitySystem : gravityObjectManager
{
    public bool rotating;
    public bool circumnavigableSurfaceFound;
    public Transform currentSurfaceBelowPlayer;

    public void changeCameraView(bool firstPerson) { }
}
