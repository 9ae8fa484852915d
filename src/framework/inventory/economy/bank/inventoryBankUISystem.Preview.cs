/*
 * Removes the preview and eases its camera towards a target. The button methods only set flags;
 * updateStep does the turning and zooming.
 */
using Tavrin.Core;

namespace Tavrin.Inventory;

// The preview of the chosen object: its camera's field of view eased back, its removal, and the rotate and zoom
// buttons.
public partial class inventoryBankUISystem
{
    public void checkResetCameraFov(float target) => Restart(ref resetCameraFov, moveFov(target));

    IEnumerator<Wait> moveFov(float target)
    {
        // Runs until the view equals the target: from 60 to 40 at speed 50, frames of 0.02 seconds
        // take 1 each, so 20 frames.
        while (inventoryCamera != null && inventoryCamera.FieldOfView != target)
        {
            inventoryCamera.FieldOfView = Maths.MoveTowards(
                inventoryCamera.FieldOfView,
                target,
                zoomSpeed * Time.UnscaledDelta
            );
            yield return Wait.Frame;
        }
    }

    void destroyObjectInCamera()
    {
        // The field is cleared too, so enableObjectRotation has no effect without a preview.
        if (objectInCamera != null)
            objectInCamera.Destroy();
        objectInCamera = null;
    }

    public void enableObjectRotation()
    {
        if (objectInCamera != null)
            enableRotation = true;
    }

    public void disableObjectRotation() => enableRotation = false;

    public void zoomInEnabled() => zoomingIn = true;

    public void zoomInDisabled() => zoomingIn = false;

    public void zoomOutEnabled() => zoomingOut = true;

    public void zoomOutDisabled() => zoomingOut = false;
}
