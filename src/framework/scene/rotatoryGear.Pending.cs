/*
 * Holds one public flag, false unless something sets it.
 */
namespace Tavrin.SceneTools;

public partial class rotatoryGear : Component
{
    public bool rotationEnabled;
}
