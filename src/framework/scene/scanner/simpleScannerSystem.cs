/*
 * Swaps a camera's culling mask through one guarded setter, which the toggle also uses;
 * cameraActive holds the last accepted state.
 */
namespace Tavrin.SceneTools;

/// <summary>A camera that shows what only a scanner sees: switching it swaps its culling mask.</summary>
public class simpleScannerSystem : Component
{
    public bool simpleScannerCameraEnabled = true;
    public Camera mainCamera;
    public LayerMask regularLayerMask;
    public LayerMask scannerLayerMask;
    public bool cameraActive;
    public bool useEventsOnCameraStateChange;
    public EventList eventOnCameraActive = new();
    public EventList eventOnCameraDeactivate = new();

    public void enableOrDisableCamera(bool state)
    {
        // Asking for the current state does nothing, so events mark real changes and the mask
        // stays as it was until the first one.
        if (!simpleScannerCameraEnabled || state == cameraActive)
            return;
        // Stored before the events, so listeners read the new state.
        cameraActive = state;
        if (useEventsOnCameraStateChange)
            (state ? eventOnCameraActive : eventOnCameraDeactivate).Raise();
        if (mainCamera != null)
            mainCamera.Mask = state ? scannerLayerMask : regularLayerMask;
    }

    public void toggleCameraEnabledState() => enableOrDisableCamera(!cameraActive);
}
