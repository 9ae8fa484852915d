/*
 * Takes a camera perspective zone and its removal without acting on either.
 */
using Tavrin.Cameras;

namespace Tavrin.Weapons;

public partial class smartphoneDevice : Component
{
    public void setCurrentPerspectiveSystem(cameraPerspectiveSystem zone) { }

    public void removeCurrentPerspectiveSystem() { }
}
