/*
 * Holds scanner mode as a plain flag that neither method changes.
 */
namespace Tavrin.SceneTools;

public partial class scannerSystem : Component
{
    public bool scannerModeIsActivated;

    public void disableScanner() { }

    public void enableOrDisableScannerZoom(bool state) { }
}
