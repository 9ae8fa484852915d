namespace Tavrin.Cameras;

// First and third person, crouching, and standing back.
public partial class playerCamera
{
    public bool firstPersonActive;
    public bool changeCameraViewEnabled = true;
    public bool pausePlayerCameraViewChange;

    public bool useEventOnThirdFirstPersonViewChange;
    public EventList setThirdPersonEvent = new();
    public EventList setFirstPersonEvent = new();

    bool crouching;
    bool originalChangeCameraViewEnabled;

    bool IsScanning => scannerManager != null && scannerManager.scannerModeIsActivated;

    string StateOfView =>
        (firstPersonActive, crouching) switch
        {
            (true, true) => defaultFirstPersonCrouchStateName,
            (true, false) => defaultFirstPersonStateName,
            (false, true) => defaultThirdPersonCrouchStateName,
            (false, false) => defaultThirdPersonStateName,
        };

    public override bool isFirstPersonActive() => firstPersonActive;

    /// <summary>Whether the camera has finished its way into the head.</summary>
    public bool isCameraPlacedInFirstPerson() =>
        Vec3.Distance(mainCameraTransform.Position, pivotCameraTransform.Position) < 0.01f;

    /// <summary>Switches to the other view, whatever the character is doing.</summary>
    public void changeCameraView()
    {
        SetView(!firstPersonActive);
        setFirstOrThirdHeadBobView(firstPersonActive);
        Motor.setLastTimeMoved();
        if (powersManager != null)
            powersManager.changeCameraToThirdOrFirstView(firstPersonActive);
        if (gravityManager != null)
            gravityManager.changeCameraView(firstPersonActive);
        if (weaponsManager != null)
            weaponsManager.setCurrentWeaponsParent(firstPersonActive);
    }

    public void changeCameraToThirdOrFirstView()
    {
        if (Motor.aimingInThirdPerson || IsScanning)
            return;

        changeCameraView();
        if (!firstPersonActive && IsScanning)
            scannerManager.disableScanner();
    }

    public void changeCameraToThirdOrFirstView(bool firstPerson)
    {
        if (firstPerson != firstPersonActive)
            changeCameraToThirdOrFirstView();
    }

    public void activateFirstPersonCamera() => SetView(firstPerson: true);

    public void deactivateFirstPersonCamera() => SetView(firstPerson: false);

    /// <summary>Swaps the shoulder while aiming, and the view otherwise.</summary>
    public void changeTypeView()
    {
        changeAimSide();
        changeCameraToThirdOrFirstView();
    }

    public void enableOrDisableChangeCameraView(bool state) => changeCameraViewEnabled = state;

    public void setPausePlayerCameraViewChangeState(bool state) => pausePlayerCameraViewChange = state;

    public bool isChangeCameraViewEnabled() => changeCameraViewEnabled && !pausePlayerCameraViewChange;

    public bool isPausePlayerCameraViewChangeActive() => pausePlayerCameraViewChange;

    public void setOriginalchangeCameraViewEnabledValue() => changeCameraViewEnabled = originalChangeCameraViewEnabled;

    public void enableOrDisableAllChangeCameraEnabledView(bool state) =>
        changeCameraViewEnabled = moveCameraPositionWithMouseWheelActive = state;

    public void setOriginalAllChangeCameraViewEnabledState()
    {
        setOriginalchangeCameraViewEnabledValue();
        setOriginalMoveCameraPositionWithMouseWheelActiveState();
    }

    public void checkCharacterStateIconForViewChange()
    {
        if (characterStateIconManager != null)
            characterStateIconManager.checkCharacterStateIconForViewChange();
    }

    public override void crouch(bool isCrouching)
    {
        crouching = isCrouching;
        if (!IsLocked)
            setCameraState(StateOfView);
    }

    public void moveAwayCamera()
    {
        if (IsLocked || aimingInThirdPerson || firstPersonActive || Motor.zeroGravityModeOn)
            return;

        if (Motor.crouching)
            Motor.crouch();
        if (Motor.crouching)
            return;

        bool away = currentStateName == defaultMoveCameraAwayStateName;
        setCameraState(away ? defaultThirdPersonStateName : defaultMoveCameraAwayStateName);
    }

    public void updatePlayerStatesToView()
    {
        Motor.checkAnimatorIsEnabled(firstPersonActive);
        checkCharacterStateIconForViewChange();
        Motor.setFootStepManagerState(firstPersonActive);
        if (grabObjectsManager != null)
            grabObjectsManager.checkPhysicalObjectGrabbedPosition(firstPersonActive);

        bool grounded = Motor.checkIfPlayerOnGroundWithRaycast();
        TellMotorGrounded(grounded);
        Motor.setFirstPersonViewActiveState(firstPersonActive);
        Motor.setCharacterMeshGameObjectState(!firstPersonActive);
        if (useEventOnThirdFirstPersonViewChange)
            (firstPersonActive ? setFirstPersonEvent : setThirdPersonEvent).Raise();
        DropCustomAimStates();

        // Waking the animator and the listeners above may have changed it.
        TellMotorGrounded(grounded);
    }

    void TellMotorGrounded(bool grounded)
    {
        Motor.setOnGroundState(grounded);
        Motor.setOnGroundAnimatorIDValueWithoutCheck(grounded);
    }

    void SetView(bool firstPerson)
    {
        bool outOfTheHead = firstPersonActive && !firstPerson;
        firstPersonActive = firstPerson;
        setCameraState(StateOfView);
        if (outOfTheHead && !IsLocked)
            TakeTheShoulderAtOnce();
        updatePlayerStatesToView();
        updateReticleActive();
    }

    /// <summary>
    /// Out of the head, the camera stands out at its shoulder at once, and only glides back from there. Gliding out on
    /// the straight line from the head, it stood as much less far out as it was nearer in, and the middle of the view
    /// passed a short way beside him: looking down, it lay on his body for as long as the glide took.
    /// </summary>
    void TakeTheShoulderAtOnce()
    {
        float side = lerpState.camPositionOffset.X;
        currentState.camPositionOffset.X = side;
        mainCameraTransform.LocalPosition = mainCameraTransform.LocalPosition with { X = side };
    }
}
