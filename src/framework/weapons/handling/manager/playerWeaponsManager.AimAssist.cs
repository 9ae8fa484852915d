namespace Tavrin.Weapons;

// An aim may pull the camera toward the nearest target for a moment.
public partial class playerWeaponsManager
{
    public bool useAimAssistInThirdPerson;
    public bool useAimAssistInFirstPerson;
    public bool useAimAssistInLockedCamera = true;
    public bool useMaxDistanceToCameraCenterAimAssist;
    public float maxDistanceToCameraCenterAimAssist;
    public float aimAssistLookAtTargetSpeed = 4;

    /// <summary>Free fire leaves the camera's lock as it is.</summary>
    public bool keepLookAtTargetActiveWhenFiringWithoutAiming = true;

    public void setAimAssistInThirdPersonState()
    {
        if (!useAimAssistInThirdPerson)
        {
            AimThroughLockedCameraCursor();
            return;
        }

        var camera = playerCameraManager;
        bool wanted =
            !keepLookAtTargetActiveWhenFiringWithoutAiming
            || (aimModeInputPressed && !aimingWeaponFromShooting)
            || (!aimingInThirdPerson && !camera.isPlayerLookingAtTarget());
        if (isCameraTypeFree() && !wanted)
            return;

        PrepareAimAssist();
        camera.setCurrentLockedCameraCursor(aimingInThirdPerson ? cursorRectTransform : null);
        if (!isCameraTypeFree() && useAimAssistInLockedCamera)
            camera.setLookAtTargetOnLockedCameraState();
        camera.setLookAtTargetState(aimingInThirdPerson, null);
        camera.disableStrafeModeActivateFromNoTargetsFoundActive();
    }

    /// <summary>
    /// Under a locked camera the aim goes through the weapon's cursor, with the assist or without it: without it, Fire
    /// went along the hero's own camera out of sight, which the mouse turned while the cursor stood still in the middle
    /// of the screen.
    /// </summary>
    void AimThroughLockedCameraCursor() =>
        playerCameraManager.aimThroughLockedCameraCursor(
            cursorRectTransform,
            aimingInThirdPerson,
            useAimAssistInLockedCamera
        );

    public void setAimAssistInFirstPersonState()
    {
        if (!useAimAssistInFirstPerson || (!aimingInFirstPerson && playerCameraManager.isPlayerLookingAtTarget()))
            return;
        PrepareAimAssist();
        playerCameraManager.setLookAtTargetState(aimingInFirstPerson, null);
    }

    void PrepareAimAssist()
    {
        var camera = playerCameraManager;
        if (isCameraTypeFree())
        {
            camera.lookAtTargetSpeed = aimAssistLookAtTargetSpeed;
            camera.setLookAtTargetEnabledStateDuration(true, camera.timeToStopAimAssist, true);
        }
        camera.setMaxDistanceToCameraCenter(useMaxDistanceToCameraCenterAimAssist, maxDistanceToCameraCenterAimAssist);
    }
}
