/*
 * Casts one ray from the centre of the camera's view when a photo is taken and notifies the
 * subject it meets; cameraTransform must be set before checkCapture runs.
 */
using Tavrin.Core;
using Tavrin.Health;

namespace Tavrin.Cameras;

/// <summary>Tells whatever is in the middle of a photo that it has been photographed.</summary>
public class remoteEventOnCameraCaptureSystem : Component
{
    public bool checkObjectFoundOnCaptureEnabled = true;
    public Transform cameraTransform;
    public LayerMask layermaskToUse;
    public float maxRaycastDistance = 20;

    public void setNewCameraTransform(Transform camera) => cameraTransform = camera;

    public void checkCapture()
    {
        if (!checkObjectFoundOnCaptureEnabled)
            return;
        // Only the ray's hit counts: with the default range of 20, a subject 25 away is not told.
        if (
            !Physics.Raycast(
                cameraTransform.Position,
                cameraTransform.Forward,
                out var hit,
                maxRaycastDistance,
                layermaskToUse
            )
        )
            return;

        // The character or vehicle owning the hit part is asked first, the hit object itself only
        // if there is none.
        if (
            applyDamage
                .getCharacterOrVehicle(hit.Object)
                .Or(hit.Object)
                .TryGet(out eventObjectFoundOnCaptureSystem subject)
        )
            subject.callEventOnCapture();
    }
}
