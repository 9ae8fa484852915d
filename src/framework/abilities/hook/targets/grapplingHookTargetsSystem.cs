/*
 * Keeps one entry with its own icon for each target added, and picks among them after every frame.
 * grapplingHookTarget adds and removes entries as characters enter and leave its trigger.
 * OnLateFrame runs each entry through Candidate, which filters it and measures its distance, then
 * passes the nearest to Select. Select compares it with the previous choice, so icons and hooks
 * are touched only when the choice changes. ClearSelection forgets both the current and the
 * previous choice, and HandOut passes a target, or null for none, to the hooks and the teleport.
 */
using Tavrin.Cameras;
using Tavrin.Core;

namespace Tavrin.Abilities;

/// <summary>
/// The hook targets that a character stands near. After every frame it marks the one nearest the screen centre
/// with an icon and hands it to the character's hooks and teleport.
/// </summary>
public class grapplingHookTargetsSystem : Component
{
    /// <summary>
    /// Owns the icon copied for it, which is destroyed when the entry is removed.
    /// </summary>
    public class grapplingHookTargetInfo
    {
        public Transform targetTransform;
        public RectTransform targetRectTransform;
        /// <summary>
        /// When false, the entry stays in the list but is passed over in the choice.
        /// </summary>
        public bool targetCanBeShown = true;

        /// <summary>Added to the target for the on-screen and obstacle tests.</summary>
        public Vec3 positionOffset;
        /// <summary>
        /// Cleared at the start of each test and set again only when the on-screen and obstacle
        /// tests are passed.
        /// </summary>
        public bool targetVisible;
        /// <summary>
        /// Also decides whether Candidate moves the icon, so a hidden icon is not placed.
        /// </summary>
        public bool iconCurrentlyEnabled;
    }

    public bool showGrapplingHookTargetsActive = true;

    /// <summary>What hides a target, in each view.</summary>
    public LayerMask layerForThirdPerson;
    public LayerMask layerForFirstPerson;
    /// <summary>
    /// When this is off, a target behind a wall can still be chosen.
    /// </summary>
    public bool checkObstaclesToGrapplingHookTargets;
    public bool showGrapplingHookTargetsPaused;
    public SceneObject grapplingHookTargetIconPrefab;
    public Transform grapplingHookTargetIconsParent;
    public Camera mainCamera;
    public Transform mainCameraTransform;
    public SceneObject playerGameObject;
    public playerCamera mainPlayerCamera;
    public List<grapplingHookSystem> grapplingHookSystemList = [];
    public playerTeleportSystem mainPlayerTeleportSystem;

    public List<grapplingHookTargetInfo> grapplingHookTargetInfoList = [];
    /// <summary>
    /// Lets OnLateFrame skip its work while the list is empty.
    /// </summary>
    public bool hookTargetsDetected;
    public Transform closestTarget;
    public grapplingHookTargetInfo closestTargetInfo;
    /// <summary>
    /// Compared by Select to notice a change; it must be null after a selection ends, or the same
    /// target could not be chosen again.
    /// </summary>
    public Transform previousClosestTarget;
    public grapplingHookTargetInfo previousClosestTargetInfo;
    /// <summary>
    /// The entry tested last in the loop, which need not be the selected one.
    /// </summary>
    public grapplingHookTargetInfo currentGrapplingHookTargetInfo;
    public float minDistanceToTarget;
    /// <summary>
    /// Belongs to the entry that Candidate last accepted, so it is only meaningful right after
    /// Candidate returns true.
    /// </summary>
    public float currentDistanceToTarget;
    public LayerMask currentLayer;
    public bool usingScreenSpaceCamera;
    public Vec2 mainCanvasSizeDelta;
    public Vec2 halfMainCanvasSizeDelta;
    public float screenWidth;
    public float screenHeight;
    public Vec3 centerScreen;
    public Vec3 screenPoint;
    public bool targetOnScreen;
    public SceneObject activeIcon;

    protected override void OnStart()
    {
        // Without a player camera the canvas sizes stay zero and icons are placed by screen
        // position.
        if (mainPlayerCamera == null)
            return;
        mainCanvasSizeDelta = mainPlayerCamera.getMainCanvasSizeDelta();
        halfMainCanvasSizeDelta = mainCanvasSizeDelta / 2;
        usingScreenSpaceCamera = mainPlayerCamera.isUsingScreenSpaceCamera();
    }

    /// <summary>
    /// Does not look for duplicates: a target added twice gets two entries and two icons, and each
    /// removal takes one of them.
    /// </summary>
    public void addNewGrapplingHookTarget(Transform target)
    {
        var icon = grapplingHookTargetIconPrefab.Copy(grapplingHookTargetIconsParent);
        // Numbered by the entries present before the add, so the first is 0. Numbers can repeat
        // after removals, and nothing here looks an icon up by name.
        icon.Name = "Grappling Hook Target " + grapplingHookTargetInfoList.Count.ToText();
        icon.Transform.LocalScale = Vec3.One;
        icon.Transform.SetLocalPose(Vec3.Zero, Quat.Identity);
        grapplingHookTargetInfoList.Add(
            new()
            {
                targetTransform = target,
                targetRectTransform = RectTransform.Of(icon),
                targetCanBeShown = true,
            }
        );
        hookTargetsDetected = true;
    }

    /// <summary>
    /// An unknown target is ignored. The entry is held in a local because it is still compared with
    /// the selection after it has left the list.
    /// </summary>
    public void removeNewGrapplingHookTarget(Transform target)
    {
        int index = grapplingHookTargetInfoList.FindIndex(entry => entry.targetTransform == target);
        if (index < 0)
            return;

        var entry = grapplingHookTargetInfoList[index];
        entry.iconCurrentlyEnabled = false;
        if (entry.targetRectTransform != null)
            entry.targetRectTransform.Object.Destroy();
        grapplingHookTargetInfoList.RemoveAt(index);

        // Nothing may keep pointing at a removed entry.
        if (entry == closestTargetInfo || entry == previousClosestTargetInfo)
            ClearSelection();
        if (grapplingHookTargetInfoList.Count > 0)
            return;

        // Must happen here for the last target, because OnLateFrame stops running once
        // hookTargetsDetected is false.
        HandOut(null);
        hookTargetsDetected = false;
    }

    public void enableGrapplingHookTargets() => enableOrDisableGrapplingHookTargets(true);

    public void disableGrapplingHookTargets() => enableOrDisableGrapplingHookTargets(false);

    /// <summary>
    /// Reaches only the targets in the list at the time of the call; entries whose target is gone
    /// are skipped.
    /// </summary>
    public void enableOrDisableGrapplingHookTargets(bool state)
    {
        foreach (var entry in grapplingHookTargetInfoList)
            if (entry.targetTransform != null)
            {
                entry.targetTransform.Object.Active = state;
                entry.iconCurrentlyEnabled = state;
            }
    }

    public void setCurrentGrapplingHookTargetState(bool state)
    {
        var entry = currentGrapplingHookTargetInfo;
        if (entry == null)
            return;
        ShowIcon(entry, state);
    }

    /// <summary>
    /// True means pause. Hiding the parent hides the icons together without touching their own
    /// state, and the selection and the target handed out stay as they were.
    /// </summary>
    public void pauseOrResumeShowGrapplingHookTargets(bool state)
    {
        showGrapplingHookTargetsPaused = state;
        if (grapplingHookTargetIconsParent != null)
            grapplingHookTargetIconsParent.Object.Active = !state;
    }

    protected override void OnLateFrame()
    {
        if (!showGrapplingHookTargetsActive || showGrapplingHookTargetsPaused || !hookTargetsDetected)
            return;

        // Without a player camera the third-person layers apply.
        currentLayer =
            mainPlayerCamera != null && mainPlayerCamera.isFirstPersonActive()
                ? layerForFirstPerson
                : layerForThirdPerson;
        (screenWidth, screenHeight) = (Screen.Width, Screen.Height);
        // A screen of 1920 by 1080 gives (960, 540, 0).
        centerScreen = new(screenWidth / 2, screenHeight / 2, 0);
        // Starts at infinity so that the first candidate is accepted. The comparison below is
        // strict, so of two equally near targets the earlier entry wins.
        minDistanceToTarget = float.PositiveInfinity;

        grapplingHookTargetInfo best = null;
        foreach (var entry in grapplingHookTargetInfoList)
        {
            currentGrapplingHookTargetInfo = entry;
            if (Candidate(entry) && currentDistanceToTarget < minDistanceToTarget)
                (best, minDistanceToTarget) = (entry, currentDistanceToTarget);
        }

        if (best != null)
            Select(best);
        else if (closestTargetInfo != null && closestTargetInfo.iconCurrentlyEnabled)
        {
            // Runs once when the last candidate is lost: after ClearSelection there is no closest
            // entry left, so null is not handed out again every frame. The icon has to be hidden
            // first, while the entry is still known.
            ShowIcon(closestTargetInfo, false);
            ClearSelection();
            HandOut(null);
        }
    }

    /// <summary>On screen and, when obstacles count, in sight; measures its distance to the screen centre.</summary>
    bool Candidate(grapplingHookTargetInfo entry)
    {
        entry.targetVisible = false;
        if (!entry.targetCanBeShown || entry.targetTransform == null)
            return false;

        var point = entry.targetTransform.Position + entry.positionOffset;
        // The offset shifts the point for this test, the icon and the obstacle ray, but not for
        // the distance measured at the end.
        targetOnScreen = mainCamera.Projects(point, usingScreenSpaceCamera, screenWidth, screenHeight, out var seen);
        Vec2 iconAt;
        // Scales the point to the canvas and moves the origin to its middle: on a canvas of 800 by
        // 600, (0.75, 0.5) becomes (600, 300) and then (200, 0).
        if (usingScreenSpaceCamera)
            iconAt = seen.XY * mainCanvasSizeDelta - halfMainCanvasSizeDelta;
        else
            (screenPoint, iconAt) = (seen, seen.XY);
        if (!targetOnScreen)
            return false;

        if (entry.iconCurrentlyEnabled && entry.targetRectTransform != null)
        {
            if (usingScreenSpaceCamera)
                entry.targetRectTransform.AnchoredPosition = iconAt;
            else
                entry.targetRectTransform.Transform.Position = new Vec3(iconAt.X, iconAt.Y, 0);
        }

        if (checkObstaclesToGrapplingHookTargets)
        {
            // The ray runs from the target to the camera and ends there, so nothing behind the
            // camera can hide the target.
            var toCamera = mainCameraTransform.Position - point;
            if (Physics.Raycast(point, toCamera, toCamera.Length, currentLayer, triggers: false))
                return false;
        }
        entry.targetVisible = true;

        var own = mainCamera.WorldToScreen(entry.targetTransform.Position);
        currentDistanceToTarget = Vec3.Distance(own, centerScreen);
        return true;
    }

    /// <summary>
    /// Called every frame with the current best, but returns early while the target is the same, so
    /// the hooks hear of changes only.
    /// </summary>
    void Select(grapplingHookTargetInfo entry)
    {
        closestTargetInfo = entry;
        closestTarget = entry.targetTransform;
        if (closestTarget == previousClosestTarget)
            return;

        previousClosestTarget = closestTarget;
        // The old icon is hidden before previousClosestTargetInfo is overwritten, as that field is
        // the last hold on it.
        if (previousClosestTargetInfo != null && previousClosestTargetInfo.iconCurrentlyEnabled)
            ShowIcon(previousClosestTargetInfo, false);
        previousClosestTargetInfo = entry;
        ShowIcon(entry, true);
        HandOut(closestTarget);
    }

    /// <summary>
    /// Both pairs go together. If previousClosestTarget stayed, Select would take the same target
    /// as unchanged on its return, and neither show its icon nor hand it out.
    /// </summary>
    void ClearSelection()
    {
        closestTarget = previousClosestTarget = null;
        closestTargetInfo = previousClosestTargetInfo = null;
    }

    /// <summary>
    /// Each hook in the list gets the same target, so the list must hold no null entries; the
    /// teleport is optional.
    /// </summary>
    void HandOut(Transform target)
    {
        foreach (var hook in grapplingHookSystemList)
            hook.setGrapplingHookTarget(target);
        if (mainPlayerTeleportSystem != null)
            mainPlayerTeleportSystem.setTeleportHookTarget(target);
    }

    /// <summary>
    /// Keeps the flag and the icon object in step. The flag is set even when the icon no longer
    /// exists.
    /// </summary>
    static void ShowIcon(grapplingHookTargetInfo entry, bool state)
    {
        entry.iconCurrentlyEnabled = state;
        if (entry.targetRectTransform != null)
            entry.targetRectTransform.Object.Active = state;
    }
}
