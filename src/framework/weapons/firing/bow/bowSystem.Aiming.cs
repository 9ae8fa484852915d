using Tavrin.Core;

namespace Tavrin.Weapons;

// Aiming, which loads the bow, and what aiming changes on the body, the camera and the clock.
public partial class bowSystem
{
    /// <summary>The aim button, pressed (true) or released.</summary>
    public void inputSetAimBowState(bool state)
    {
        if (!fireArrowWithoutAimActive)
        {
            setAimState(state);
            fireArrowWithoutAimActive = false;
            if (!state)
                aimInputPressedOnFireArrowWithoutAim = false;
            return;
        }

        // The bow is already loaded for a shot without aim: a press keeps it loaded as an ordinary aim.
        if (state)
            checkCameraState(true);
        aimInputPressedOnFireArrowWithoutAim = state;
        fireArrowWithoutAimActive = false;
    }

    /// <summary>Loads the bow on a press and unloads it on a release, as the input and the arrows allow.</summary>
    public void setAimState(bool state)
    {
        if (!bowActive)
            return;

        Print($"input aim bow {state} {bowActive}");
        if (!canUseWeaponsInput())
        {
            if (state)
                return;
            if (!aimInputPressedDown)
            {
                Log.Info("no input down pressed before, cancelling", this);
                return;
            }
        }

        if (!bowLoadedActive && arrowsManagedByInventory)
        {
            mainArrowManager.checkIfArrowsFoundOnInventory();
            bool emptyKind = currentSimpleWeaponSystem != null && currentBowWeaponSystemInfo.checkArrowsOnInventory;
            if (state && !arrowsAvailableToFire && emptyKind)
                return;
            if (!state && !arrowsAvailableToFire)
            {
                Print("no arrows available when releasing the aim button");
                return;
            }
        }

        aimInputPressedDown = state;
        // Drawn again while the last nocking still plays, past the moment it puts the arrow on the string, the bow would
        // stand drawn with no pull begun, and no press would loose it: the nocking starts over instead.
        bool stillNocking =
            mainPlayerActionSystem.isActionActive() && mainPlayerActionSystem.currentActionName == loadArrowActionName;
        if (bowLoadedActive && !arrowIsFired || state && stillNocking)
        {
            mainPlayerActionSystem.stopCustomAction(loadArrowActionName);
            Print("bow loaded but not fired");
        }

        setBowLoadedState(state);
        lastTimeAimBow = RealNow;
        lastTimePullBow = 0;
        if (!state)
            ShowHandArrow(false);
        Print($"aim {state}");
    }

    /// <summary>Loaded, the character strafes with the bow drawn, twists its chest, tracks with its head and aims.</summary>
    public void setBowLoadedState(bool state)
    {
        bowLoadedActive = state;
        var motor = mainPlayerController;
        if (state)
        {
            motor.setCurrentStrafeIDValue(loadedBowMovementID);
            if (activateStrafeOnlyWhenAimingBow)
                motor.activateOrDeactivateStrafeMode(true);
            mainPlayerActionSystem.activateCustomAction(loadArrowActionName);
            arrowIsFired = false;
            MakeHandArrow();
        }
        else
        {
            motor.setCurrentStrafeIDValue(regularBowMovementID);
            if (activateStrafeOnlyWhenAimingBow)
                motor.activateOrDeactivateStrafeMode(false);
            ShowHandArrow(false);
            fireArrowWithoutAimActive = false;
        }

        var upperBody = mainUpperBodyRotationSystem;
        upperBody.enableOrDisableIKUpperBody(state);
        if (setNewUpperBodyRotationValues && state)
        {
            upperBody.horizontalBendingMultiplier = horizontalBendingMultiplier;
            upperBody.verticalBendingMultiplier = verticalBendingMultiplier;
        }
        else if (setNewUpperBodyRotationValues)
            RestoreBending();
        mainHeadTrack.setHeadTrackActiveWhileAimingState(state);
        motor.enableOrDisableAiminig(state);
        Restart(ref twistRoutine, Twist(state));
        setAimBowState(state);
        stopCancelBowStateCoroutine();
    }

    /// <summary>The start or end of an aim: its events, the camera, the held bow's collider and slow motion in the air.</summary>
    public void setAimBowState(bool state)
    {
        if (!bowActive)
            return;

        aimingBowActive = state;
        (state ? eventOnStartAim : eventOnEndAim).Raise();
        var holder =
            currentBowHolderSystem != null
                ? currentBowHolderSystem
                : mainPlayerController.Object.GetInChildren<bowHolderSystem>();
        if (holder != null)
        {
            if (state)
                holder.checkEventOnStartAim();
            else
                holder.checkEventOnEndAim();
        }

        if (!fireArrowWithoutAimActive)
            checkCameraState(state);
        if (activateBowCollisionWhenAiming)
            Melee.setGrabbedObjectClonnedColliderEnabledState(state);
        SlowDownInTheAir(state);
    }

    /// <summary>Switches the third-person camera to the aim state, and back to the state it came from.</summary>
    public void checkCameraState(bool state)
    {
        var camera = mainPlayerCamera;
        if (camera == null || !setNewCameraStateOnThirdPerson || camera.isFirstPersonActive())
            return;

        if (state)
        {
            previousCameraState = camera.getCurrentStateName();
            camera.setCameraStateOnlyOnThirdPerson(newCameraStateOnThirdPerson);
            return;
        }

        if (previousCameraState == "")
            return;
        if (previousCameraState != newCameraStateOnThirdPerson)
            camera.setCameraStateOnlyOnThirdPerson(previousCameraState);
        previousCameraState = "";
    }

    void MakeHandArrow()
    {
        if (arrowMesh != null || arrowMeshPrefab == null || positionToPlaceArrow == null)
            return;

        arrowMesh = arrowMeshPrefab.Copy(
            positionToPlaceArrow.Position,
            positionToPlaceArrow.Rotation,
            positionToPlaceArrow
        );
        arrowMesh.Transform.SetLocalPose(arrowPositionReference.LocalPosition, arrowPositionReference.LocalRotation);
    }

    void SlowDownInTheAir(bool aiming)
    {
        if (!activateBulletTimeOnAir)
        {
            Restart(ref groundRoutine, WatchForLanding(slowMotion: false));
            return;
        }

        if (aiming && !mainPlayerController.isPlayerOnGround())
        {
            TVR_Utils.activateTimeBulletXSeconds(0, bulletTimeScale);
            bulletTimeOnAirActive = true;
            Restart(ref groundRoutine, WatchForLanding(slowMotion: true));
            if (animationSpeedOnBulletTime != 1)
                mainPlayerController.setReducedVelocity(animationSpeedOnBulletTime);
        }
        else if (!aiming && bulletTimeOnAirActive)
            EndSlowMotion();
    }

    void EndSlowMotion()
    {
        TVR_Utils.activateTimeBulletXSeconds(0, 1);
        bulletTimeOnAirActive = false;
        if (animationSpeedOnBulletTime != 1)
            mainPlayerController.setNormalVelocity();
        if (reduceGravityMultiplerOnBulletTimeOnAir)
            mainPlayerController.setGravityMultiplierValue(true, 0);
    }
}
