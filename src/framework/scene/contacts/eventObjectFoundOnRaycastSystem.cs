/*
 * Casts a ray on request or once per physics step, and compares the object hit with the one
 * remembered from the cast before. A newly hit object notifies up to three receivers, each behind
 * its own flag: the capture component on that object, a remote event and a local event list. The
 * loop and outside callers use the same checkObjectWithRaycast, so they share the remembered
 * object.
 */
using Tavrin.Core;

namespace Tavrin.SceneTools;

/// <summary>Looks along a ray, and fires events each time it comes to rest on another object.</summary>
public class eventObjectFoundOnRaycastSystem : Component
{
    public bool checkObjectsEnabled = true;

    /// <summary>The ray runs along its forward.</summary>
    public Transform raycastTransform;
    public float rayDistanceToCheckObjectFound;
    public LayerMask layerToCheckObjectFound;

    /// <summary>Looks in every physics step from the start.</summary>
    public bool checkObjectsOnUpdate;

    public bool checkEventsOnFoundCaptureSystem = true;
    public bool checkEventsOnRemoteEventSystem;
    public string remoteEventToCall = "";
    public bool useEventToCallObjecObjectDetected;
    public EventList eventToCallOnObjectDetected = new();

    RayHit hit;
    SceneObject currentObjectDetected,
        previousObjectDetected;
    bool raycastTransformLocated;
    Routine looking;

    protected override void OnStart()
    {
        // Read only here; setting the flag later starts nothing, and
        // activateRaycastDetectionOnUpdate has to be called instead.
        if (checkObjectsOnUpdate)
            activateRaycastDetectionOnUpdate();
    }

    public void activateRaycastDetectionOnUpdate() => Restart(ref looking, LookEveryStep());

    public void checkObjectWithRaycast()
    {
        raycastTransformLocated = raycastTransform != null;
        // Leaves the remembered object as it is, so switching checks back on with the ray still on
        // that object fires nothing.
        if (!checkObjectsEnabled || !raycastTransformLocated)
            return;

        // Off every object, both are forgotten, so that one found again fires again.
        if (
            !Physics.Raycast(
                raycastTransform.Position,
                raycastTransform.Forward,
                out hit,
                rayDistanceToCheckObjectFound,
                layerToCheckObjectFound
            )
        )
        {
            (currentObjectDetected, previousObjectDetected) = (null, null);
            return;
        }

        currentObjectDetected = hit.Object;
        // Hits on A, A, B, A in turn fire on the first, third and fourth.
        if (currentObjectDetected == previousObjectDetected)
            return;

        // Stored before the receivers run, so one that calls back into this method with the ray on
        // the same object does not fire again.
        previousObjectDetected = currentObjectDetected;

        if (checkEventsOnFoundCaptureSystem)
            currentObjectDetected.Get<eventObjectFoundOnCaptureSystem>()?.callEventOnCapture();
        if (checkEventsOnRemoteEventSystem)
            TVR_Utils.activateRemoteEvent(remoteEventToCall, currentObjectDetected);
        if (useEventToCallObjecObjectDetected)
            eventToCallOnObjectDetected.Raise();
    }

    public void setRaycastTransform(Transform newObject) => raycastTransform = newObject;

    public void setCheckObjectsEnabledState(bool state) => checkObjectsEnabled = state;

    IEnumerator<Wait> LookEveryStep()
    {
        // Turning checkObjectsEnabled off makes each pass return early; it does not end this loop.
        while (true)
        {
            yield return Wait.Step;
            checkObjectWithRaycast();
        }
    }
}
