using Tavrin.Core;

namespace Tavrin.Cameras;

// A locked camera's forward says nothing of where the character aims, so it keeps an aim point under a cursor.
public partial class playerCamera
{
    const float ManualAimReach = 100;

    /// <summary>The aim rig: parent > pivot > reticle (<see cref="lookCameraDirection"/>), under the locked pivot.</summary>
    public Transform lookCameraParent;
    public Transform lookCameraPivot;
    public Transform lookCameraDirection;

    /// <summary>The first frame of an aim has been handled.</summary>
    bool setLookDirection;
    bool settingShowCameraCursorWhenNotAimingBackToActive;
    Vec3 targetToFollowForward;

    public RectTransform currentLockedCameraCursor { get; private set; }
    public Vec3 pointTargetPosition { get; private set; }

    Vec2 CursorMotion =>
        lookingAtFixedTarget || !cameraCanBeUsed ? Vec2.Zero : axisValues * Placement.moveCameraCursorSpeed;

    RectTransform WeaponsCursor => weaponsManager != null ? weaponsManager.cursorRectTransform : null;

    public void setCurrentLockedCameraCursor(RectTransform currentCursor)
    {
        if (currentCursor == null && currentLockedCameraCursor != null)
            currentLockedCameraCursor.AnchoredPosition = Vec2.Zero;
        currentLockedCameraCursor = currentCursor;
    }

    /// <summary>
    /// A locked camera's forward says nothing of where the character aims, so an aim raised under one goes through the
    /// cursor given, the weapon's or the power's, which the mouse moves over the screen; with the assist, it looks for a
    /// target under it too. The camera counts as locked while the character moves by it, and not on its glide back to
    /// his own, where an aim raised kept the cursor and the look at its point once the glide was over. A cursor still
    /// held when the camera is no longer locked is let go of as the aim ends.
    /// </summary>
    public void aimThroughLockedCameraCursor(RectTransform cursor, bool aiming, bool useAssist)
    {
        bool locked = !isCameraTypeFree() && Motor.isLockedCameraStateActive();
        if (!locked && currentLockedCameraCursor == null)
            return;

        aiming &= locked;
        setCurrentLockedCameraCursor(aiming ? cursor : null);
        if (aiming && useAssist)
            setLookAtTargetOnLockedCameraState();
        setLookAtTargetState(aiming, null);
    }

    public void setManualAimState(bool state)
    {
        setCurrentLockedCameraCursor(state ? WeaponsCursor : null);
        setMaxDistanceToCameraCenter(true, ManualAimReach);
        searchingToTargetOnLockedCamera |= state && IsLocked;
        setLookAtTargetState(state, null);
        Motor.enableOrDisableAiminig(state);
    }

    public void setManualAimStateOnLockedCamera(bool state)
    {
        if (IsLocked)
            setManualAimState(state);
    }

    /// <summary>Shows the cursor, and lets it find targets, without the character aiming.</summary>
    public void activateShowCameraCursorWhenNotAimingState()
    {
        activateIconWhenNotAiming = true;
        setCurrentLockedCameraCursor(WeaponsCursor);
        searchingToTargetOnLockedCamera = true;
        setLookAtTargetState(true, null);
    }

    /// <summary>The ray that the player aims along.</summary>
    public Ray getCameraRaycastDirection() =>
        IsLocked && currentLockedCameraCursor != null
            ? mainCamera.ScreenToRay(currentLockedCameraCursor.Position.XY)
            : new(mainCameraTransform.Position, mainCameraTransform.Forward);

    void ReturnToBareCursor()
    {
        settingShowCameraCursorWhenNotAimingBackToActive = true;
        activateShowCameraCursorWhenNotAimingState();
        settingShowCameraCursorWhenNotAimingBackToActive = false;
    }

    void UpdateLockedAim(float time)
    {
        if (!playerAiming)
        {
            RestLockedAim();
            return;
        }
        if (currentLockedCameraCursor == null || Time.Now <= lastTimeAiming + 0.01f)
            return;

        bool first = !setLookDirection;
        setLookDirection = true;
        if (first)
            Rig.Rotation = Character.Rotation;

        if (using2_5ViewActive)
            AimFromTheSide(first, time);
        else if (useTopDownView)
            AimFromAbove(first, time);
        else
            AimWithScreenCursor(first);
    }

    void RestLockedAim()
    {
        if (setLookDirection)
        {
            if (using2_5ViewActive)
                lookCameraDirection.LocalPosition = Vec3.Zero;
            else if (useTopDownView && Placement.showCameraCursorWhenNotAiming)
                ReturnToBareCursor();
            else if (useTopDownView)
                lookCameraDirection.LocalPosition *= Vec3.Up;
        }
        setLookDirection = false;
        targetToFollowForward = Character.Forward;
        if (lockedCameraMoving)
            return;

        if (using2_5ViewActive)
            Rig.Rotation = Character.Rotation;
        else if (useTopDownView)
            RestFromAbove();
    }

    void AimWithScreenCursor(bool first)
    {
        var cursor = currentLockedCameraCursor;
        var position = cursor.Position.XY;
        if (usingPlayerNavMeshPreviously)
        {
            position = cameraCanBeUsed ? PointedAt() ?? position : position;
        }
        else if (first && targetToLook == null)
        {
            position = ScreenPointAhead();
            LevelPivot();
        }
        else
        {
            position += CursorMotion;
        }

        var margin = cursor.SizeDelta;
        position = Vec2.Min(Vec2.Max(position, margin), Screen.Size - margin);
        cursor.Position = position.WithZ();

        var ray = mainCamera.ScreenToRay(position);
        if (Physics.Raycast(ray.Origin, ray.Direction, out var hit, layers: layerToLook))
            pointTargetPosition = hit.Point;
        else if (showDebugPrint)
            Log.Info("look at screen point in work position");

        // The ray above passes through characters to the ground or the wall behind them, and aimed from beside the
        // hero, where the shots leave, at that point, a shot passes beside a foe far off whom the cursor is on.
        AimAtTargetUnderCursor();
    }

    static Vec2? PointedAt()
    {
        if (!touchJoystick.checkTouchPlatform())
            return Input.MousePosition;

        Vec2? point = null;
        foreach (var touch in Input.Touches)
            if (touch.Phase == TouchPhase.Began)
                point = touch.Position;
        return point;
    }

    Vec2 ScreenPointAhead()
    {
        bool seen =
            Physics.Raycast(Character.Position + Character.Up, Character.Forward, out var hit, layers: layerToLook)
            && IsOnScreen(hit.Point);
        return mainCamera.WorldToScreen(seen ? hit.Point : Character.Position + Character.Forward * 3).XY;
    }

    void LevelPivot() => TakeDirection(Character.Rotation, Quat.Identity);

    void AimAt(Vec3 point)
    {
        pointTargetPosition = point;
        PutOnScreenPoint(currentLockedCameraCursor, point);
    }

    /// <summary>A reticle's circle grows as the camera is zoomed out.</summary>
    float ReticleRadius(float radius, bool scaled, Vec2 limits)
    {
        if (!scaled)
            return radius;
        radius += lockedCameraZoomMovingCameraValue * 0.5f;
        return limits == Vec2.Zero ? radius : Within(radius, limits);
    }
}
