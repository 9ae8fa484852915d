namespace Tavrin.Weapons;

// Raising and lowering the weapon, and what an aim does to the head and the camera.
public partial class IKWeaponSystem
{
    public bool canAimInFirstPerson;
    public float aimFovValue;
    public float aimFovSpeed;

    /// <summary>Degrees that the chest turns side-on to the aim. The weapon turns back by as much.</summary>
    public float extraRotation;

    public bool headLookWhenAiming;
    public float headLookSpeed;
    public Transform headLookTarget;

    public bool useLowerRotationSpeedAimed;
    public float verticalRotationSpeedAimedInFirstPerson = 4;
    public float horizontalRotationSpeedAimedInFirstPerson = 4;
    public bool useLowerRotationSpeedAimedThirdPerson;
    public float verticalRotationSpeedAimedInThirdPerson = 4;
    public float horizontalRotationSpeedAimedInThirdPerson = 4;

    public bool aimingWeaponInProcess;

    public bool usingWeaponRotationPoint => thirdPersonWeaponInfo.useWeaponRotationPoint;

    public Transform currentHeadLookTarget =>
        thirdPersonWeaponInfo.weaponRotationPointHeadLookTarget is var target && target != null
            ? target
            : headLookTarget;

    /// <summary>The weapon's parent while both hands follow it.</summary>
    Transform CarryParent =>
        aiming && usingWeaponRotationPoint ? thirdPersonWeaponInfo.weaponRotationPointHolder : Transform;

    bool LooksThroughSight => weaponSystemManager.usingSight && firstPersonWeaponInfo.useSightPosition;
    Transform FirstPersonAimPose =>
        LooksThroughSight ? firstPersonWeaponInfo.sightPosition : firstPersonWeaponInfo.aimPosition;

    public bool isAimingWeaponInProcess() => aimingWeaponInProcess;

    /// <summary>Lines the holder up with the space that the poses are given in, so that they hold under either.</summary>
    void checkWeaponRotationPointHolderInitialized()
    {
        if (usingWeaponRotationPoint)
            thirdPersonWeaponInfo.weaponRotationPointHolder.SetPose(Transform);
    }

    public void aimOrDrawWeaponThirdPerson(bool state)
    {
        if (!currentWeapon)
            return;

        aiming = state;
        LeaveSurface();
        stopWeaponMovement();
        aimingWeaponInProcess = true;
        if (!weaponsManager.pauseWeaponAimMovementActive && Object.IsLive)
            RaiseOrLower();
        SteadyAfterChange();
    }

    void SteadyAfterChange()
    {
        disableOtherWeaponsStates();
        setPlayerControllerMovementValues();
        if (aiming && thirdPersonWeaponInfo.useSwayInfo)
            resetSwayValue();
    }

    // Guards raise and lower their weapons all through a fight, so the move is a glide on the weapon's own steps.
    void RaiseOrLower()
    {
        stopWeaponMovement();
        if (IKPausedOnHandsActive)
            IKPausedOnHandsActive = actionActive = false;

        // An action has the weapon in hand, and hands it back at the right pose.
        if (actionActive)
        {
            aimingWeaponInProcess = false;
            return;
        }

        bool restsInHand = checkIfDeactivateIKIfNotAimingActive();
        if (HangsFromHand)
            TakeFromHand();
        weaponTransform.SetParent(CarryParent);

        var poses = ThirdPersonPoses;
        if (
            !weaponSystemManager.reloadingWithAnimationActive
            && (aiming || !restsInHand || poses.placeWeaponOnWalkPositionBeforeDeactivateIK)
        )
        {
            raiseOrLowerRestsInHand = restsInHand;
            BeginGlide(
                aiming ? poses.aimPosition : poses.walkPosition,
                thirdPersonWeaponInfo.aimMovementSpeed,
                raisedOrLowered ??= RaisedOrLowered
            );
            moving = true;
        }
        else
            Hold(restsInHand);
    }

    bool raiseOrLowerRestsInHand;
    Action raisedOrLowered;

    void RaisedOrLowered()
    {
        moving = false;
        Hold(raiseOrLowerRestsInHand);
    }

    void Hold(bool restsInHand)
    {
        if (restsInHand && !aiming)
            HangFromHand();
        else
            HoldWithEveryHand();
        aimingWeaponInProcess = false;
    }

    public void aimOrDrawWeaponFirstPerson(bool state)
    {
        if (!currentWeapon)
            return;

        aiming = state;
        stopWeaponMovement();
        moving &= !state;

        // The aim may have cut the draw short.
        carryingWeapon |= state || carrying;

        if (useWeaponAnimatorFirstPerson)
            mainWeaponAnimatorSystem.setAimState(aiming);
        if (!useWeaponAnimatorFirstPerson || mainWeaponAnimatorSystem.useAimExtraMovement)
            BeginGlide(state ? FirstPersonAimPose : RestPose, firstPersonWeaponInfo.aimMovementSpeed);

        setLastTimeMoved();
        disableOtherWeaponsStates();
        setPlayerControllerMovementValues();
        if (aiming)
            resetSwayValue();
    }
}
