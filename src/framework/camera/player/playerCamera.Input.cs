/*
 * Checks whether an input action may act on the camera just now, then passes it on to the method
 * that does the work. Most handlers ask for cameraActionsInputEnabled, and those for a free view
 * also for TakesFreeActions. The change of view asks instead whether the character is busy or
 * unable to move.
 */
namespace Tavrin.Cameras;

// The handlers that the character's input actions are bound to.
public partial class playerCamera
{
    /// <summary>Gates every handler but the change of view.</summary>
    public bool cameraActionsInputEnabled = true;

    /// <summary>
    /// HoldStill clears cameraCanBeUsed, so during a quick turn another press for one is refused.
    /// </summary>
    bool TakesFreeActions => cameraActionsInputEnabled && !IsLocked && cameraCanBeUsed;

    public void setCameraActionsInputEnabledState(bool state) => cameraActionsInputEnabled = state;

    public void enableCameraActionsInput() => cameraActionsInputEnabled = true;

    public void disableCameraActionsInput() => cameraActionsInputEnabled = false;

    public bool playerIsBusy() => Motor.usingDevice || Motor.usingSubMenu || Motor.playerMenuActive;

    public void inputChangeCameraView()
    {
        if (playerIsBusy() || !Motor.canMove)
            return;

        bool mayChangeView = isChangeCameraViewEnabled();
        if (mayChangeView && weaponsManager != null && weaponsManager.editingWeaponAttachments)
            return;

        // The temporary free view is tested beside the lock so that the same action also leads
        // back from it.
        if (IsLocked || temporalCameraViewToLockedCameraActive)
            ToggleTemporaryFreeView();
        else if (mayChangeView)
            changeTypeView();
        else
            changeAimSide();
    }

    public void inputToogleCameraRotationInputState()
    {
        if (cameraActionsInputEnabled)
            cameraRotationInputEnabled = !cameraRotationInputEnabled;
    }

    public void inputMoveCamerAway()
    {
        if (TakesFreeActions && settings.moveAwayCameraEnabled)
            moveAwayCamera();
    }

    public void inputZoom()
    {
        // A locked view zooms whatever settings.zoomEnabled says; that setting counts only for the
        // free view.
        if (cameraActionsInputEnabled && IsLocked)
            ToggleLockedZoom();
        else if (TakesFreeActions && settings.zoomEnabled)
            setZoom(!usingZoomOn);
    }

    public void inputMoveSetRotateToLeftState(bool held) => RollInZeroGravity(held ? 1 : 0);

    public void inputMoveSetRotateToRightState(bool held) => RollInZeroGravity(held ? -1 : 0);

    public void inputResetCameraRotation()
    {
        if (cameraActionsInputEnabled)
            resetCameraRotation();
    }

    public void inputMoveCameraCloserOrFartherFromPlayer(bool direction)
    {
        if (cameraActionsInputEnabled)
            moveCameraCloserOrFartherFromPlayer(direction);
    }

    public void inputEnableOrDisableRightLean(bool state)
    {
        if (cameraActionsInputEnabled && leanInputEnabled)
            enableOrDisableRightLean(state);
    }

    public void inputEnableOrDisableLeftLean(bool state)
    {
        if (cameraActionsInputEnabled && leanInputEnabled)
            enableOrDisableLeftLean(state);
    }

    public void inputSetExtraCameraRotation()
    {
        if (TakesFreeActions && setExtraCameraRotationEnabled)
            setExtraRotationToCamera();
    }

    /// <summary>
    /// Left gives 1, right -1 and letting go of either 0, so the latest event decides: with both
    /// held, releasing one sets 0.
    /// </summary>
    void RollInZeroGravity(float direction)
    {
        if (TakesFreeActions && zeroGravityModeOn && canRotateForwardOnZeroGravityModeOn)
            targetForwardRotationAngle = direction;
    }
}
