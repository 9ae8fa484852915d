/*
 * Answers null for every mount point name it is given.
 */
namespace Tavrin.Characters;

public partial class bodyMountPointsSystem : Component
{
    public Transform getMountPointTransformByName(string name) => null;
}
