/*
 * Moves the fields of view of the main and weapons cameras as the character aims or runs, and
 * passes jump phases to the weapons in hand. The main camera is driven through
 * playerCameraManager, while the weapons camera is moved here by a routine, one step a frame.
 * Aiming first ends the running state, because both set the main camera and the later call has to
 * win.
 */
namespace Tavrin.Weapons;

// Fields of view for aiming and running, and the jump poses that go with a first-person weapon.
public partial class playerWeaponsManager
{
    /// <summary>Draws the first-person weapon over the world, so that it never sinks into a wall.</summary>
    public Camera weaponsCamera;

    public bool playerRunningWithNewFov;

    float originalFov;
    float originalWeaponsCameraFov;
    Routine cameraFovCoroutine;

    bool weaponsCameraLocated => weaponsCamera != null;

    public bool isPlayerRunningWithNewFov() => playerRunningWithNewFov;

    public void enableOrDisableWeaponsCamera(bool state)
    {
        if (weaponsCameraLocated)
            weaponsCamera.Enabled = state;
    }

    public void changeCameraFov(bool increaseFov)
    {
        // Ending the run sends the main camera back to its original view, so this must come before
        // the aiming value is set. Leading must exist by the time that value is read.
        disablePlayerRunningState();
        playerCameraManager.disableZoom();
        playerCameraManager.setMainCameraFov(increaseFov ? Leading.aimFovValue : originalFov, Leading.aimFovSpeed);
        changeWeaponsCameraFov(false, 0, Leading.aimFovSpeed);
    }

    /// <param name="increaseFov">False returns to the starting value, whatever the target.</param>
    /// <param name="speed">Degrees per second.</param>
    public void changeWeaponsCameraFov(bool increaseFov, float targetFov, float speed)
    {
        if (weaponsCameraLocated)
            Restart(
                ref cameraFovCoroutine,
                MoveWeaponsCameraFov(increaseFov ? targetFov : originalWeaponsCameraFov, speed)
            );
    }

    public void stopChangeWeaponsCameraFovCoroutine() => Stop(cameraFovCoroutine);

    /// <summary>
    /// The exact comparison works because MoveTowards stops on the target without overshooting.
    /// From 60 to 40 degrees at 50 a second takes about 0.4 seconds. The speed must be above zero
    /// for a move to end.
    /// </summary>
    IEnumerator<Wait> MoveWeaponsCameraFov(float target, float speed)
    {
        while (weaponsCamera.FieldOfView != target)
        {
            weaponsCamera.FieldOfView = Maths.MoveTowards(weaponsCamera.FieldOfView, target, Time.Delta * speed);
            yield return Wait.Frame;
        }
    }

    public void setPlayerRunningState(bool state, IKWeaponSystem weapon)
    {
        // The flag goes on the weapon passed in, before a pair swaps it for the right one, whose
        // settings supply the view and speed.
        weapon.playerRunning = playerRunningWithNewFov = state;
        if (usingDualWeapon)
            weapon = currentRightIKWeapon;

        var info = weapon.firstPersonWeaponInfo;
        if (state && playerCameraManager.usingZoomOn)
        {
            changeWeaponsCameraFov(false, 0, weapon.aimFovSpeed);
            playerCameraManager.disableZoom();
        }
        playerCameraManager.setMainCameraFov(
            state ? info.newFovOnRun : playerCameraManager.getOriginalCameraFov(),
            info.changeFovSpeed
        );
    }

    public void disablePlayerRunningState()
    {
        if (Leading != null && Leading.playerRunning)
            setPlayerRunningState(false, Leading);
    }

    /// <summary>
    /// Works with nothing in hand, as it reads no weapon and leaves the view to the camera manager.
    /// </summary>
    public void resetPlayerRunningState()
    {
        playerRunningWithNewFov = false;
        playerCameraManager.setOriginalCameraFov();
    }

    public void setWeaponsJumpStartPositionState(bool state)
    {
        foreach (var weapon in InHand)
            if (weapon.weaponUseJumpPositions())
                weapon.playerOnJumpStart = state;
    }

    public void setWeaponsJumpEndPositionState(bool state)
    {
        foreach (var weapon in InHand)
            if (weapon.weaponUseJumpPositions())
                weapon.playerOnJumpEnd = state;
    }

    /// <summary>
    /// Clears both phases without asking whether a weapon uses jump poses. The setters above change
    /// one phase each and leave the other as it was.
    /// </summary>
    public void disableWeaponJumpState()
    {
        foreach (var weapon in InHand)
            weapon.playerOnJumpStart = weapon.playerOnJumpEnd = false;
    }
}
