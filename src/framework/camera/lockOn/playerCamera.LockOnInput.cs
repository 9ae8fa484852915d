/*
 * Turns the lock-on button and flicks of the look axis into taking, moving or releasing a target
 * lock. inputLookAtTarget toggles the lock on the free camera; under a locked one it steps through
 * candidates or toggles a manual lock. checkChangeCurrentTargetToLook waits for a flick and hands
 * it to MoveLockToward. New locks go through setLookAtTargetState, which sets targetToLook, so
 * code that needs the old target must read it before that call.
 */
using Tavrin.Health;

namespace Tavrin.Cameras;

// The lock-on button, and flicking from one target to the next.
public partial class playerCamera
{
    /// <summary>
    /// Below this length the axis counts as at rest after a flick.
    /// </summary>
    const float RestingAxis = 0.09f;

    public bool canActivateLookAtTargetEnabled = true;
    public bool canActiveLookAtTargetOnLockedCamera;
    public bool activateStrafeModeIfNoTargetsToLookFound;

    public bool canChangeTargetToLookWithCameraAxis;
    public float minimumCameraDragToChangeTargetToLook = 1;
    public float waitTimeToNextChangeTargetToLook = 0.5f;
    public bool useOnlyHorizontalCameraDragValue;

    /// <summary>The length of the look axis, as the last flick check read it.</summary>
    public float currentAxisValuesMagnitude;

    /// <summary>
    /// True from a flick until the axis has rested, so that one long drag does not run through
    /// several targets.
    /// </summary>
    bool selectingTargetToLookWithMouseActive;
    float lastTimeChangeCurrentTargetToLook;
    bool strafeModeActivateFromNoTargetsFoundActive;

    public void setCanActivateLookAtTargetEnabledState(bool state) => canActivateLookAtTargetEnabled = state;

    public void disableStrafeModeActivateFromNoTargetsFoundActive() =>
        strafeModeActivateFromNoTargetsFoundActive = false;

    public void inputLookAtTarget()
    {
        if (!cameraActionsInputEnabled || !lookAtTargetEnabled || !canActivateLookAtTargetEnabled || !cameraCanBeUsed)
            return;

        if (!IsLocked)
            setLookAtTargetStateInput(!lookingAtTarget);
        else if (!canActiveLookAtTargetOnLockedCamera || using2_5ViewActive || !Placement.canUseManualLockOn)
            return;
        else if (searchingToTargetOnLockedCamera)
            CycleTargetUnderCursor();
        else
            ToggleManualLock();
    }

    public void inputCheckActivateStrafeModeIfNoTargetsToLookFound()
    {
        if (!cameraActionsInputEnabled || IsLocked || firstPersonActive || !activateStrafeModeIfNoTargetsToLookFound)
            return;
        // A target blocks only switching strafe mode on; once on, it can still be switched off.
        if (!strafeModeActivateFromNoTargetsFoundActive && targetToLook != null)
            return;

        strafeModeActivateFromNoTargetsFoundActive = !strafeModeActivateFromNoTargetsFoundActive;
        Motor.activateOrDeactivateStrafeMode(strafeModeActivateFromNoTargetsFoundActive);
    }

    /// <summary>Switches the lock as the player's own; under a searching cursor it takes the next target instead.</summary>
    public void setLookAtTargetStateInput(bool state)
    {
        // Only this branch uses the state passed in; a searching cursor steps on whatever it is.
        if (!searchingToTargetOnLockedCamera)
        {
            setLookAtTargetStateManual(state, null);
            return;
        }

        // Removed before the index is compared with the count. With 3 targets left, index 2 steps
        // to 3 and wraps to 0.
        targetsListToLookTransform.RemoveAll(static target => target == null);
        if (++currentTargetToLookIndex >= targetsListToLookTransform.Count)
            currentTargetToLookIndex = 0;

        // Null on an empty list, which leaves the search for a target to setLookAtTargetState.
        var next = targetsListToLookTransform.ElementAtOrDefault(currentTargetToLookIndex);
        if (next != null)
            Log.Info("new " + next.Object.Name);
        setLookAtTargetState(true, next);
    }

    /// <summary>A flick of the look axis moves the lock once; the axis must rest before the next.</summary>
    public void checkChangeCurrentTargetToLook()
    {
        if (!canChangeTargetToLookWithCameraAxis || !cameraCanBeUsed)
            return;

        axisValues = playerInput.getPlayerMouseAxis();
        currentAxisValuesMagnitude = axisValues.Length;
        if (selectingTargetToLookWithMouseActive)
        {
            // Both conditions must hold: with a wait of 0.5, an axis at rest after 0.3 seconds
            // does not yet allow another flick.
            bool waited = Time.Now > lastTimeChangeCurrentTargetToLook + waitTimeToNextChangeTargetToLook;
            selectingTargetToLookWithMouseActive = !(waited && currentAxisValuesMagnitude < RestingAxis);
        }
        else if (currentAxisValuesMagnitude > minimumCameraDragToChangeTargetToLook)
        {
            selectingTargetToLookWithMouseActive = true;
            MoveLockToward(axisValues);
        }
    }

    /// <summary>
    /// Orders by distance on the screen from its centre, not by distance in the world.
    /// </summary>
    public int sortTargetsListToLookTransformByDistance(Transform a, Transform b) =>
        OffsetFromCentre(a).Length.CompareTo(OffsetFromCentre(b).Length);

    Vec2 OffsetFromCentre(Transform target) => mainCamera.WorldToScreen(target.Position).XY - getScreenCenter();

    void MoveLockToward(Vec2 drag)
    {
        // Each target goes with its own aim point, so that the events and the outline mark the one that is locked.
        var others = targetsListToLookTransform
            .Where(other => other != null && !IsAimedAt(other))
            .OrderBy(AimPointOf, Comparer<Transform>.Create(sortTargetsListToLookTransformByDistance))
            .ToList();
        var next = Least(others, other => DetourFrom(drag, OffsetFromCentre(AimPointOf(other))));
        // With no other target to move to, the lock is asked for afresh by a search.
        if (next == null)
        {
            setLookAtTargetState(true, null);
            return;
        }

        // Called while targetToLook is still the old target; the matching start call comes after
        // the lock has moved.
        checkRemoveEventOnLockOnEnd();
        currentTargetToLookIndex = others.IndexOf(next);
        checkTargetToLookShader(next);
        // setLookAtTargetState passes the aim point to checkTargetToLookShader, so the pause keeps
        // the outline on the target itself.
        pauseOutlineShaderChecking = true;
        setLookAtTargetState(true, AimPointOf(next));
        lastTimeChangeCurrentTargetToLook = Time.Now;
        pauseOutlineShaderChecking = false;
        checkRemoveEventOnLockedOnStart(next);
    }

    /// <summary>A target whose place to shoot is locked. One without such a place always counts as another.</summary>
    bool IsAimedAt(Transform candidate)
    {
        var place = applyDamage.getPlaceToShoot(candidate.Object);
        return place != null && place == targetToLook;
    }

    float DetourFrom(Vec2 drag, Vec2 offset)
    {
        // Compares direction only: for a drag to the right, a target at (300, 0) gives 0 degrees
        // and beats a nearer one at (100, 100), which gives 45.
        if (!useOnlyHorizontalCameraDragValue)
            return Vec2.Angle(drag, offset);
        // A positive product means the target lies on the side of the drag. Dragging right, an
        // offset of 150 costs 150, while -40 costs infinity.
        return drag.X * offset.X > 0 ? Math.Abs(offset.X) : float.PositiveInfinity;
    }

    void CycleTargetUnderCursor()
    {
        bool bareCursor = Placement.showCameraCursorWhenNotAiming;
        // With a bare cursor, a press while a target is held only releases it; the next press
        // searches again.
        if (bareCursor && targetToLook != null)
        {
            ReturnToBareCursor();
            return;
        }

        setLookAtTargetStateInput(true);
        // Without a bare cursor the search ends with this pick, and the next press goes to
        // ToggleManualLock.
        searchingToTargetOnLockedCamera = bareCursor;
        if (bareCursor && targetToLook == null)
            ReturnToBareCursor();
    }

    void ToggleManualLock()
    {
        // Read first, because the calls below change targetToLook.
        bool hadTarget = targetToLook != null;
        // Must be set before the lock is asked for, since without it or a search
        // setLookAtTargetState takes no target under a locked camera.
        activeLookAtTargetOnLockedCamera = !hadTarget;

        if (Placement.showCameraCursorWhenNotAiming)
        {
            if (!hadTarget)
                setLookAtTargetStateInput(true);
            activeLookAtTargetOnLockedCamera = false;
            // The cursor returns both when a held target is released and when the search found
            // none.
            if (hadTarget || targetToLook == null)
                ReturnToBareCursor();
        }
        else if (hadTarget)
        {
            ChooseTarget(null);
        }
        else
        {
            setLookAtTargetStateInput(!lookingAtTarget);
        }
    }
}
