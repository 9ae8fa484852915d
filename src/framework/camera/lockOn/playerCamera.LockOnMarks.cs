using Tavrin.Core;
using Tavrin.Melee;

namespace Tavrin.Cameras;

// How a lock shows: an icon, an outline, and events on the target.
public partial class playerCamera
{
    public bool useLookTargetIcon;
    public SceneObject lookAtTargetIcon;
    public SceneObject lookAtTargetRegularIconGameObject;
    public SceneObject lookAtTargetIconWhenNotAiming;
    public RectTransform lookAtTargetIconRectTransform;

    public bool useObjectToGrabFoundShader;
    public Shader objectToGrabFoundShader;
    public float shaderOutlineWidth;
    public Color shaderOutlineColor;

    public bool useRemoteEventsOnLockOn;
    public List<string> remoteEventOnLockOnStart = [];
    public List<string> remoteEventOnLockOnEnd = [];

    public bool useEventsOnLockOn;
    public EventList eventOnLockOnStart = new();
    public EventList eventOnLockOnEnd = new();

    bool originalUseLookTargetIconValue;
    bool activateIconWhenNotAiming;
    Vec3 lookTargetPosition;
    Transform previousTargetToLook;
    outlineObjectSystem currentOutlineObjectSystem;

    /// <summary>Holds the outline where it is while the lock moves to a target's aim point.</summary>
    bool pauseOutlineShaderChecking;

    public void setUseLookTargetIconState(bool state) => useLookTargetIcon = state;

    public void setOriginalUseLookTargetIconValue() => useLookTargetIcon = originalUseLookTargetIconValue;

    /// <summary>The middle of this player's picture, in screen pixels.</summary>
    public Vec2 getScreenCenter()
    {
        var half = new Vec2(Screen.Width / 2, Screen.Height / 2);
        return usingScreenSpaceCamera ? half * mainCamera.Viewport.Size + mainCamera.Viewport.Min * Screen.Size : half;
    }

    /// <summary>The anchored position over a world point, on a canvas that this camera draws.</summary>
    public Vec2 getIconPosition(Vec3 worldPosition) => mainCamera.WorldToCanvas(worldPosition, mainCanvasSizeDelta);

    public void checkEventOnLockedOnStart()
    {
        if (useEventsOnLockOn)
            eventOnLockOnStart.Raise();
    }

    public void checkEventOnLockOnEnd()
    {
        if (useEventsOnLockOn)
            eventOnLockOnEnd.Raise();
    }

    /// <summary>Moves the outline to a target, or removes it.</summary>
    public void checkTargetToLookShader(Transform target)
    {
        if (pauseOutlineShaderChecking || !useObjectToGrabFoundShader)
            return;

        checkIfSetOriginalShaderToPreviousObjectToGrabFound();
        if (target != null)
            checkIfSetNewShaderToObjectToGrabFound(target.Object);
    }

    public void checkIfSetNewShaderToObjectToGrabFound(SceneObject target)
    {
        currentOutlineObjectSystem = target.GetInChildren<outlineObjectSystem>();
        SetOutline(true);
    }

    public void checkIfSetOriginalShaderToPreviousObjectToGrabFound()
    {
        SetOutline(false);
        currentOutlineObjectSystem = null;
    }

    /// <summary>Calls the start events on a new target.</summary>
    public void checkRemoveEventOnLockedOnStart(Transform target)
    {
        if (!useRemoteEventsOnLockOn || target == previousTargetToLook)
            return;

        previousTargetToLook = target;
        CallRemoteEvents(target, remoteEventOnLockOnStart);
    }

    public void checkRemoveEventOnLockOnEnd()
    {
        if (!useRemoteEventsOnLockOn)
            return;

        var released = previousTargetToLook;
        previousTargetToLook = null;
        CallRemoteEvents(released, remoteEventOnLockOnEnd);
    }

    static void CallRemoteEvents(Transform target, List<string> names)
    {
        if (target != null && target.TryGet(out remoteEventSystem events))
            names.ForEach(events.callRemoteEvent);
    }

    void SetOutline(bool state)
    {
        if (currentOutlineObjectSystem != null)
            currentOutlineObjectSystem.setOutlineState(
                state,
                objectToGrabFoundShader,
                shaderOutlineWidth,
                shaderOutlineColor,
                Motor
            );
    }

    void ShowLockOnIcon()
    {
        // A weapon may have switched the icon off since the lock began.
        if (useLookTargetIcon || !lookingAtTarget)
        {
            // Under a page of the player's, as the open map, it waits with the aim until the page shuts.
            lookAtTargetIcon.Show(lookingAtTarget && !(Motor != null && Motor.playerMenuActive));
            lookAtTargetRegularIconGameObject.Show(!activateIconWhenNotAiming);
            lookAtTargetIconWhenNotAiming.Show(activateIconWhenNotAiming);
        }
        activateIconWhenNotAiming = false;
    }

    void PlaceLockOnIcon()
    {
        if (lookingAtTarget && useLookTargetIcon && lookAtTargetIcon != null && IsOnScreen(lookTargetPosition))
            PutOnScreenPoint(lookAtTargetIconRectTransform, lookTargetPosition);
    }

    bool IsOnScreen(Vec3 point) => mainCamera.Sees(point);

    void PutOnScreenPoint(RectTransform element, Vec3 worldPosition)
    {
        if (element != null)
            element.Position = mainCamera.WorldToScreen(worldPosition).XY.WithZ();
    }
}
