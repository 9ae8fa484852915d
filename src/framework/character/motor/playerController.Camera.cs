/*
 * Supplies the forward and right axes that turn input into movement, and keeps the settings that
 * choose between them. A locked camera steers by its own axes, by the character's in tank mode, or
 * along one line in the side view. A free camera steers by its live axes unless they are frozen or
 * still held over from a locked camera. LockedCameraAxes refreshes currentLockedCameraTransform,
 * which the hold-over later relies on, so that field has to outlive the locked view.
 * StayOnSideViewPlane corrects the position separately, since axes alone do not stop sideways
 * drift.
 */
using Tavrin.Cameras;

namespace Tavrin.Characters;

// How the camera decides which way is forward: free, locked, tank controls and side view.
public partial class playerController
{
    public enum lockedPlayerMovementMode
    {
        world3d,

        /// <summary>Movement on a vertical plane, seen from the side.</summary>
        world2_5d,
    }

    public lockedPlayerMovementMode lockedPlayerMovement;
    public bool canMoveWhileAimLockedCamera = true;

    public bool firstPersonActive;
    public bool lockedCameraActive;
    public bool useTankControls;
    public bool useRelativeMovementToLockedCamera;
    public bool playerCanMoveOnAimInTankMode;
    public bool tankModeCurrentlyEnabled;
    public Transform currentLockedCameraTransform;
    public bool overrideMainCameraTransformActive;
    public Transform overrideMainCameraTransform;
    public bool useForwardDirectionForCameraDirection;
    public bool useRightDirectionForCameraDirection;
    public bool ignoreCameraDirectionOnMovement;
    public bool pauseCameraShakeFromGravityActive;

    /// <summary>
    /// Raised on leaving a locked camera and lowered by KeepsLockedAxes once the old axes may go.
    /// </summary>
    bool checkCameraDirectionFromLockedToFree;
    /// <summary>
    /// Remembers that the stick was let go since the camera changed, so that a new push can be told
    /// from the old one.
    /// </summary>
    bool inputNotPressed;
    Vec3 lastForwardDirection;
    Vec3 lastRigthDirection;

    bool MovesRelativeToLockedCamera => lockedCameraActive && useRelativeMovementToLockedCamera;

    public virtual void setNewMainCameraTransform(Transform camera) => mainCameraTransform = camera;

    public virtual void setNewPlayerCameraTransform(Transform rig) => playerCameraTransform = rig;

    public void setLockedCameraState(bool state, bool tankControls, bool relativeMovement, bool canMoveOnAimInTankMode)
    {
        lockedCameraActive = state;
        useTankControls = tankControls;
        useRelativeMovementToLockedCamera = relativeMovement;
        playerCanMoveOnAimInTankMode = canMoveOnAimInTankMode;
        // Tank controls count only under a locked camera. AnimateTurn copies this value when the
        // player is not aiming.
        tankModeCurrentlyEnabled = state && tankControls;
        // Or-ed so that a call with state true does not cancel a hold-over already under way.
        checkCameraDirectionFromLockedToFree |= !state;
    }

    public bool isLockedCameraStateActive() => lockedCameraActive;

    public bool isTankModeActive() => useTankControls && lockedCameraActive;

    public void set3dOr2_5dWorldType(bool movingOn3dWorld) =>
        lockedPlayerMovement = movingOn3dWorld ? lockedPlayerMovementMode.world3d : lockedPlayerMovementMode.world2_5d;

    public bool isPlayerMovingOn2_5dWorld() => lockedPlayerMovement == lockedPlayerMovementMode.world2_5d;

    public bool isPlayerMovingOn3dWorld() => !isPlayerMovingOn2_5dWorld();

    public void setCanMoveWhileAimLockedCameraValue(bool state) => canMoveWhileAimLockedCamera = state;

    public void setOriginalCanMoveWhileAimLockedCameraValue() =>
        canMoveWhileAimLockedCamera = initial.CanMoveWhileAimLockedCamera;

    /// <summary>
    /// Stores the pair together, so pass the transform again when switching it on: the call
    /// replaces the earlier one.
    /// </summary>
    public void overrideMainCameraTransformDirection(Transform direction, bool state) =>
        (overrideMainCameraTransform, overrideMainCameraTransformActive) = (direction, state);

    public void setUseForwardDirectionForCameraDirectionState(bool state) =>
        useForwardDirectionForCameraDirection = state;

    public void setUseRightDirectionForCameraDirectionState(bool state) => useRightDirectionForCameraDirection = state;

    /// <summary>Freezes the movement axes as they are now, so that turning the camera no longer steers.</summary>
    public void setIgnoreCameraDirectionOnMovementState(bool state)
    {
        // Recorded before the flag goes up. Another call with true freezes the axes afresh from
        // the camera's present direction.
        if (state)
            (lastForwardDirection, lastRigthDirection) = CameraAxes;
        ignoreCameraDirectionOnMovement = state;
    }

    public void setFirstPersonViewActiveState(bool state)
    {
        firstPersonActive = state;
        resetHeadBodState();
        if (state)
        {
            EndSprintShake();
            EndRootMotionPause();
        }
        else if (currentSurfaceBelowPlayer != null)
            previousValueOnGroundAnimatorState = false;
    }

    public bool isPlayerOnFirstPerson() => firstPersonActive;

    /// <summary>
    /// Gives null if the manager is of another type, so callers that may meet one have to check.
    /// </summary>
    public playerCamera getPlayerCameraManager() => playerCameraManager as playerCamera;

    public SceneObject getPlayerCameraGameObject() => playerCameraGameObject;

    public void stopShakeCamera() => playerCameraManager.stopShakeCamera();

    public void setPauseCameraShakeFromGravityActiveState(bool state) => pauseCameraShakeFromGravityActive = state;

    public bool isPauseCameraShakeFromGravityActive() => pauseCameraShakeFromGravityActive;

    public bool isPlayerLookingAtTarget() => playerCameraManager.isPlayerLookingAtTarget();

    public bool istargetToLookLocated() => playerCameraManager.istargetToLookLocated();

    public Transform getCurrentTargetToLook() => playerCameraManager.getCurrentTargetToLook();

    (Vec3 Forward, Vec3 Right) CameraAxes => (playerCameraTransform.Forward, mainCameraTransform.Right);

    static (Vec3 Forward, Vec3 Right) AxesOf(Transform transform) => (transform.Forward, transform.Right);

    (Vec3 Forward, Vec3 Right) LockedCameraAxes()
    {
        // Must be refreshed before any return, because SidestepAxes and the hold-over in
        // KeepsLockedAxes read it.
        currentLockedCameraTransform = playerCameraManager.getLockedCameraTransform();
        // A zero forward axis cancels vertical input, which leaves movement along the camera's
        // right axis.
        if (isPlayerMovingOn2_5dWorld())
            return (Vec3.Zero, currentLockedCameraTransform.Right);
        if (useTankControls)
            return AxesOf(Transform);

        // With a target in view on the ground, the player's camera steers instead, so that forward
        // follows the look direction.
        return playerOnGround && isPlayerLookingAtTarget() ? CameraAxes : AxesOf(currentLockedCameraTransform);
    }

    (Vec3 Forward, Vec3 Right) FreeCameraAxes()
    {
        // The order is a ranking: axes held over from a locked camera win over frozen ones, and
        // both win over the live camera with its two substitutions.
        if (KeepsLockedAxes())
            return AxesOf(currentLockedCameraTransform);
        if (ignoreCameraDirectionOnMovement)
            return (lastForwardDirection, lastRigthDirection);

        var (forward, right) = CameraAxes;
        return (
            useForwardDirectionForCameraDirection ? Transform.Forward : forward,
            useRightDirectionForCameraDirection ? Transform.Right : right
        );
    }

    /// <summary>A cut back to the free camera must not spin the character: the old axes hold until the stick is let go.</summary>
    bool KeepsLockedAxes()
    {
        if (!checkCameraDirectionFromLockedToFree)
            return false;

        // Latches, so one moment without movement or input is enough, even if the stick is pushed
        // again later.
        inputNotPressed |= !isPlayerMoving(0.6f) && !playerUsingInput;
        // With the stick still held from before the cut, the latch is down and the old axes stay.
        // Once it is let go they last until the remaining input fades or a new push begins. A
        // missing locked camera ends the hold at once.
        if (currentLockedCameraTransform == null || (inputNotPressed && (playerUsingInput || !HasAnyInput)))
            checkCameraDirectionFromLockedToFree = inputNotPressed = false;
        return checkCameraDirectionFromLockedToFree;
    }

    /// <summary>
    /// Puts the character back on the plane through the camera's original pivot, leaving height and
    /// travel alone. Moving along X with the pivot at Z = 5, (10, 1, 5.2) becomes (10, 1, 5).
    /// </summary>
    void StayOnSideViewPlane()
    {
        if (!lockedCameraActive || isPlayerMovingOn3dWorld())
            return;

        var pivot = playerCameraManager.getOriginalLockedCameraPivotPosition();
        var position = Transform.Position;
        Transform.Position = playerCameraManager.isMoveInXAxisOn2_5d()
            ? position with
            {
                Z = pivot.Z,
            }
            : position with
            {
                X = pivot.X,
            };
    }
}
