using Tavrin.Core;
using Tavrin.Health;

namespace Tavrin.Melee;

// What would be grabbed: the nearest thing to carry, or else the object in focus under the aiming ray.
public partial class grabObjects
{
    /// <summary>With a free camera, prefers what is nearest to the middle of the screen, not to the character.</summary>
    public bool getClosestDeviceToCameraCenter;
    public bool useMaxDistanceToCameraCenter;

    /// <summary>In pixels.</summary>
    public float maxDistanceToCameraCenter;

    public bool aiming;
    public SceneObject currentPhysicalObjectToGrabFound;

    readonly List<SceneObject> physicalObjectToGrabFoundList = [];
    SceneObject currentObjectToGrabFound;
    bool objectFocus;

    public void addCurrentPhysicalObjectToGrabFound(SceneObject found)
    {
        if (!physicalObjectToGrabFoundList.Contains(found))
            physicalObjectToGrabFoundList.Add(found);
    }

    public void removeCurrentPhysicalObjectToGrabFound(SceneObject found)
    {
        if (physicalObjectToGrabFoundList.Remove(found) && currentObjectToGrabFound == found)
            currentObjectToGrabFound = null;
        if (physicalObjectToGrabFoundList.Count == 0)
            ForgetCandidate();
    }

    public void clearPhysicalObjectToGrabFoundList()
    {
        physicalObjectToGrabFoundList.Clear();
        currentObjectToGrabFound = null;
        ForgetCandidate();
    }

    public bool objectInphysicalObjectToGrabFoundList(SceneObject found) =>
        physicalObjectToGrabFoundList.Contains(found);

    public bool physicalObjectToGrabFound() => currentPhysicalObjectToGrabFound != null;

    public bool isCurrentObjectToGrabFound(SceneObject found) =>
        found != null && (found == currentObjectToGrabFound || found == currentPhysicalObjectToGrabFound);

    /// <summary>Makes the nearest of the found objects the candidate, and marks it.</summary>
    /// <returns>Its index among them, or -1.</returns>
    public int getClosestPhysicalObjectToGrab()
    {
        if (carryingPhysicalObject)
            return -1;

        physicalObjectToGrabFoundList.RemoveAll(static found => found == null);
        int nearest = IndexOfNearest();
        if (nearest < 0)
            ForgetCandidate();
        else if (physicalObjectToGrabFoundList[nearest] != currentPhysicalObjectToGrabFound)
        {
            currentPhysicalObjectToGrabFound = physicalObjectToGrabFoundList[nearest];
            setKeyText(true);
            setObjectNameText(currentPhysicalObjectToGrabFound);
            checkIfSetNewShaderToObjectToGrabFound(currentPhysicalObjectToGrabFound);
            checkObjectWeight(currentPhysicalObjectToGrabFound);
        }
        return nearest;
    }

    public void setAimingState(bool state)
    {
        aiming = state;
        if (!state || carryingPhysicalObject)
            enableOrDisableGrabObjectCursor(false);
        if (state)
            return;

        if (carryingPhysicalObject)
            grabbedObjectCursor.Show(false);

        // Both are found and marked afresh, the candidate at the next step and the focus at the next aim.
        LoseFocus();
        currentObjectToGrabFound = currentPhysicalObjectToGrabFound = null;
    }

    int IndexOfNearest()
    {
        bool byScreen = getClosestDeviceToCameraCenter && playerCameraManager.isCameraTypeFree();
        float best = byScreen && useMaxDistanceToCameraCenter ? maxDistanceToCameraCenter : float.PositiveInfinity;
        int nearest = -1;
        for (int i = 0; i < physicalObjectToGrabFoundList.Count; i++)
        {
            var position = physicalObjectToGrabFoundList[i].Transform.Position;
            float distance = byScreen
                ? Vec3.Distance(mainCamera.WorldToScreen(position), playerCameraManager.getScreenCenter().WithZ())
                : Vec3.Distance(position, Transform.Position);
            if (distance < best)
                (best, nearest) = (distance, i);
        }
        return nearest;
    }

    void UpdateCandidate() =>
        enableOrDisableIconButton(
            physicalObjectToGrabFoundList.Count > 0
                && getClosestPhysicalObjectToGrab() >= 0
                && showGrabObjectIconEnabled
                && PlaceIcon(currentPhysicalObjectToGrabFound)
        );

    /// <summary>Puts the prompt by what it offers to pick up, off the thing itself, and tells whether that is seen.</summary>
    bool PlaceIcon(SceneObject found)
    {
        var point = found.Transform.Position;
        return ThingOf(found) is { } thing
            ? iconRectTransform.PlaceBeside(point, thing, mainCamera)
            : iconRectTransform.PlaceOver(point, mainCamera);
    }

    /// <summary>The renderers of the thing that the showing prompt offers, which it keeps off; null when it shows none.</summary>
    public List<Renderer> getIconThing() =>
        grabObjectIcon != null && grabObjectIcon.ActiveInHierarchy && currentPhysicalObjectToGrabFound != null
            ? ThingOf(currentPhysicalObjectToGrabFound)
            : null;

    static List<Renderer> ThingOf(SceneObject found)
    {
        var outline = found.GetInChildren<outlineObjectSystem>();
        return outline != null ? outline.getRenderers() : null;
    }

    void UpdateAim()
    {
        if (aiming && grabObjectsEnabled && objectHeld == null && !physicalObjectToGrabFound())
            FocusOn(LookRayHits(mainCameraTransform.Position, out var hit) ? hit.Object : null);
        if (!aiming && !physicalObjectToGrabFound())
            checkDisableWeightPanel();

        var lockedCursor = playerCameraManager.currentLockedCameraCursor;
        if (aiming && !playerCameraManager.isCameraTypeFree() && lockedCursor != null && cursorRectTransform != null)
            cursorRectTransform.Position = lockedCursor.Position;
    }

    void FocusOn(SceneObject seen)
    {
        if (ReferenceEquals(seen, currentObjectToGrabFound))
            return;

        currentObjectToGrabFound = seen;
        if (seen == null || !checkTypeObject(seen))
        {
            LoseFocus();
            return;
        }

        var whole = applyDamage
            .getCharacterOrVehicle(seen)
            .Or(seen.TryGet(out grabObjectParent handle) ? handle.objectToGrab : seen);
        if (!physicalObjectToGrabFoundList.Contains(whole))
            checkIfSetNewShaderToObjectToGrabFound(whole);
        checkObjectWeight(whole);
        enableOrDisableFoundObjectToGrabCursor(objectFocus = true);
    }

    void LoseFocus()
    {
        enableOrDisableFoundObjectToGrabCursor(objectFocus = false);
        checkIfSetOriginalShaderToPreviousObjectToGrabFound();
        checkDisableWeightPanel();
    }

    // Its prompt goes with it: left up until the next step, it named a thing that had gone out of reach, where the thing
    // had stood a moment before.
    void ForgetCandidate()
    {
        checkIfSetOriginalShaderToPreviousObjectToGrabFound();
        currentPhysicalObjectToGrabFound = null;
        checkDisableWeightPanel();
        enableOrDisableIconButton(false);
    }
}
