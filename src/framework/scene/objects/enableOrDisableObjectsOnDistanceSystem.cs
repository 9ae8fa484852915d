/*
 * Keeps a list of registered objects and, during a step, compares their distance from the camera
 * with a limit that depends on whether their position is on screen. Managers enter through
 * addObject, which copies their settings into an objectInfo. When an object crosses its limit,
 * OnStep calls enableOrDisableObject, which sets the active state and tells the manager. OnStart
 * needs to find a camera, or checking is turned off. The screen size is read once and kept until
 * updateScreenValues asks for it anew.
 */
using Tavrin.Cameras;
using Tavrin.Core;

namespace Tavrin.SceneTools;

/// <summary>
/// Switches registered objects off when they are far from the player's camera and on again when near, with one
/// limit for objects on screen and another for those off it, checked every physics step.
/// </summary>
public class enableOrDisableObjectsOnDistanceSystem : Component
{
    public class objectInfo
    {
        public int ID;
        public Transform objectTransform;
        public bool useCustomDistance;
        public float maxDistanceObjectEnabledOnScreen;
        public float maxDistanceObjectEnableOutOfScreen;
        public bool objectActive;
        public enableOrDisableObjectOnDistanceManager mainEnableOrDisableObjectOnDistanceManager;
    }

    public bool checkObjectsActive = true;
    public bool checkForNullObjects = true;
    /// <summary>
    /// Limits for objects without custom distances. A limit left at zero keeps an object on only at
    /// distance zero.
    /// </summary>
    public float maxDistanceObjectEnabledOnScreen;
    public float maxDistanceObjectEnableOutOfScreen;
    public bool showObjectsPaused;
    public List<objectInfo> objectInfoList = [];

    /// <summary>The main player camera's view when not set.</summary>
    public Camera mainCamera;
    public playerCamera mainPlayerCamera;
    public Transform mainCameraTransform;

    /// <summary>
    /// The target values below are overwritten for each object, so after a step they describe the
    /// last one checked.
    /// </summary>
    public Vec3 targetPosition;
    public Vec3 cameraPosition;
    public Vec3 screenPoint;
    public float distance;
    public bool usingScreenSpaceCamera;
    public bool targetOnScreen;
    public float screenWidth;
    public float screenHeight;
    public objectInfo currentObjectInfo;
    public int objectListCount;
    public bool screenResolutionAssigned;

    protected override void OnStart()
    {
        if (mainCamera == null)
        {
            mainPlayerCamera = TVR_Utils.findMainPlayerCameraOnScene();
            if (mainPlayerCamera != null)
                mainCamera = mainPlayerCamera.mainCamera;
        }

        if (mainCamera == null)
        {
            checkObjectsActive = false;
            return;
        }

        mainCameraTransform = mainCamera.Transform;
        if (mainPlayerCamera != null)
            usingScreenSpaceCamera = mainPlayerCamera.usingScreenSpaceCamera;
    }

    public void addObject(enableOrDisableObjectOnDistanceManager manager)
    {
        // objectActive starts as true, so the first check acts only on an object that is too far
        // away.
        var info = new objectInfo
        {
            objectTransform = manager.mainTransform,
            useCustomDistance = manager.useCustomDistance,
            maxDistanceObjectEnabledOnScreen = manager.maxDistanceObjectEnabledOnScreen,
            maxDistanceObjectEnableOutOfScreen = manager.maxDistanceObjectEnableOutOfScreen,
            objectActive = true,
            mainEnableOrDisableObjectOnDistanceManager = manager,
        };
        objectInfoList.Add(info);
        objectListCount = objectInfoList.Count;
        // With checks off, the newcomer is switched off at once; it was just appended, so its
        // index is the last.
        if (!checkObjectsActive)
            enableOrDisableObject(false, objectInfoList.Count - 1);
    }

    public void removeObject(Transform newTransform)
    {
        int index = objectInfoList.FindIndex(info => info.objectTransform == newTransform);
        if (index < 0)
            return;

        objectInfoList.RemoveAt(index);
        objectListCount = objectInfoList.Count;
    }

    /// <summary>
    /// Call this when the screen size changes; the next step that needs the size reads it again.
    /// </summary>
    public void updateScreenValues() => screenResolutionAssigned = false;

    public void enableOrDisableObject(bool state, int index)
    {
        var info = objectInfoList[index];
        info.objectActive = state;
        info.objectTransform.Object.Active = state;
        info.mainEnableOrDisableObjectOnDistanceManager?.setActiveState(state);
    }

    protected override void OnStep()
    {
        // While checks are off or paused, objects keep the state they last had.
        if (!checkObjectsActive || showObjectsPaused || objectInfoList.Count == 0)
            return;

        if (!usingScreenSpaceCamera && !screenResolutionAssigned)
        {
            (screenWidth, screenHeight) = (Screen.Width, Screen.Height);
            screenResolutionAssigned = true;
        }

        cameraPosition = mainCameraTransform.Position;
        for (int i = 0; i < objectInfoList.Count; i++)
        {
            currentObjectInfo = objectInfoList[i];
            if (checkForNullObjects && currentObjectInfo.objectTransform == null)
            {
                // One removal a step: the rest wait for the next.
                objectInfoList.RemoveAt(i);
                objectListCount = objectInfoList.Count;
                return;
            }

            targetPosition = currentObjectInfo.objectTransform.Position;
            targetOnScreen = IsOnScreen(targetPosition);
            distance = TVR_Utils.distance(targetPosition, cameraPosition);

            bool custom = currentObjectInfo.useCustomDistance;
            // With limits of 50 on screen and 20 off it, an object 30 away stays on while in view
            // and goes off once out of view.
            float limit = targetOnScreen
                ? custom
                    ? currentObjectInfo.maxDistanceObjectEnabledOnScreen
                    : maxDistanceObjectEnabledOnScreen
                : custom
                    ? currentObjectInfo.maxDistanceObjectEnableOutOfScreen
                    : maxDistanceObjectEnableOutOfScreen;

            // A distance equal to the limit still counts as near. The objectActive tests limit
            // switching, and so the manager's events, to actual changes.
            if (distance <= limit)
            {
                if (!currentObjectInfo.objectActive)
                    enableOrDisableObject(true, i);
            }
            else if (currentObjectInfo.objectActive)
                enableOrDisableObject(false, i);
        }
    }

    /// <summary>
    /// Tests a single point, the object's position, and not its size, so the position alone picks
    /// the limit.
    /// </summary>
    bool IsOnScreen(Vec3 point) =>
        mainCamera.Projects(point, usingScreenSpaceCamera, screenWidth, screenHeight, out screenPoint);
}
