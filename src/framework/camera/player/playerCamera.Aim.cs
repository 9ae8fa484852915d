namespace Tavrin.Cameras;

public enum sideToAim
{
    Right = 1,
    Left = -1,
}

// Aiming over a shoulder.
public partial class playerCamera
{
    public bool changeCameraSideActive = true;
    public bool useCustomThirdPersonAimActive;
    public string customDefaultThirdPersonAimRightStateName = "";
    public string customDefaultThirdPersonAimLeftStateName = "";

    bool useCustomThirdPersonAimActivePaused;
    bool checkToKeepAfterAimingFromShooting;
    bool aimingFromShooting;

    public bool aimingInThirdPerson { get; private set; }
    public sideToAim aimSide { get; private set; } = sideToAim.Right;

    public void activateAiming()
    {
        aimingInThirdPerson = true;
        if (HeldByAZone)
        {
            setCameraState(defaultLockedCameraStateName);
            DropCustomAimStates();
        }
        else
        {
            changeAimSide((int)aimSide);
        }
        calibrateAccelerometer();
    }

    public void deactivateAiming()
    {
        aimingInThirdPerson = false;
        DropCustomAimStates();
        setCameraState(HeldByAZone ? defaultLockedCameraStateName : defaultThirdPersonStateName);
    }

    /// <summary>
    /// Whether a zone's placement holds the view. Gliding home from one, the view is still the locked camera's until it
    /// is there, yet the hero's own states are the ones it comes home to: an aim raised on the way out of the laboratory's
    /// loading bay took the locked camera's state, which stands at the pivot, and once home the camera stood in the
    /// hero's head, faded away wholly, for as long as he aimed.
    /// </summary>
    bool HeldByAZone => IsLocked && previousLockedCameraAxisInfo != null;

    /// <summary>Takes the aim state of a side: 1 is right.</summary>
    public void changeAimSide(int side) =>
        setCameraState(
            (useCustomThirdPersonAimActive, side) switch
            {
                (true, 1) => customDefaultThirdPersonAimRightStateName,
                (true, _) => customDefaultThirdPersonAimLeftStateName,
                (false, 1) => defaultThirdPersonAimRightStateName,
                (false, _) => defaultThirdPersonAimLeftStateName,
            }
        );

    /// <summary>Swaps the shoulder, when the player is aiming on purpose.</summary>
    public void changeAimSide()
    {
        bool onlyShooting = checkToKeepAfterAimingFromShooting || aimingFromShooting;
        if (changeCameraSideActive && Motor.aimingInThirdPerson && !onlyShooting && !firstPersonActive)
            setAimModeSide(true);
    }

    public void setAimModeSide(bool swap)
    {
        if (swap)
        {
            aimSide = aimSide == sideToAim.Right ? sideToAim.Left : sideToAim.Right;
            changeAimSide((int)aimSide);
        }
        if (powersManager != null)
            powersManager.setAimModeSide(aimSide == sideToAim.Right);
    }

    public void setUseCustomThirdPersonAimActiveState(bool state, string rightStateName, string leftStateName)
    {
        useCustomThirdPersonAimActive = state;
        if (!state)
            return;

        customDefaultThirdPersonAimRightStateName = string.IsNullOrEmpty(rightStateName)
            ? defaultThirdPersonAimRightStateName
            : rightStateName;
        customDefaultThirdPersonAimLeftStateName = string.IsNullOrEmpty(leftStateName)
            ? defaultThirdPersonAimLeftStateName
            : leftStateName;
    }

    /// <summary>While paused, the custom aim states outlast the end of an aim and a change of view.</summary>
    public void setUseCustomThirdPersonAimActivePausedState(bool state) => useCustomThirdPersonAimActivePaused = state;

    public bool isUseCustomThirdPersonAimActivePaused() => useCustomThirdPersonAimActivePaused;

    public void setCheckToKeepAfterAimingFromShootingState(bool state) => checkToKeepAfterAimingFromShooting = state;

    public void setAimingFromShootingState(bool state) => aimingFromShooting = state;

    void DropCustomAimStates() => useCustomThirdPersonAimActive &= useCustomThirdPersonAimActivePaused;
}
