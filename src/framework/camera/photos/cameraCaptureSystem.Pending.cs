/*
 * Declares a capture call with an empty body, which does nothing.
 */
namespace Tavrin.Cameras;

public partial class cameraCaptureSystem : Component
{
    public void takeCapture(Camera camera) { }
}
