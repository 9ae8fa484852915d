/*
 * Moves the camera from the free view, or from another placement, onto a placement. Enter does it
 * in a fixed order: the rendering camera is detached, the placement's pose is copied to the rig,
 * the free camera is put away if it was in use, the kind of view is set, and the camera is hung on
 * the rig by a glide or a cut, both of which end in Arrive. Settings are read through Placement,
 * while previousLockedCameraAxisInfo tells which placement is in force; null there marks an entry
 * from the free view.
 */
using Tavrin.Core;

namespace Tavrin.Cameras;

// Taking up a zone's placement. The locked rig (pivot > axis > camera point) copies the placement's transforms, so
// that several players can use one placement.
public partial class playerCamera
{
    public Transform lockedCameraElementsParent;
    public Transform lockedCameraPivot;
    public Transform lockedCameraAxis;
    public Transform lockedCameraPosition;

    /// <summary>What movement input is relative to.</summary>
    public Transform lockedMainCameraTransform;
    public setTransparentSurfaces setTransparentSurfacesManager;

    /// <summary>The placement in force. Unlike the current one it is null from the moment the camera starts to leave.</summary>
    cameraAxis previousLockedCameraAxisInfo;
    Transform putCameraOutsideOfPivotTransform;
    bool previouslyInFirstPerson;
    string previousFreeCameraStateName;
    bool usingPlayerNavMeshPreviously;
    bool usingSetTransparentSurfacesPreviously;
    /// <summary>
    /// SetViewKind writes it only for a side view, so other views leave the last side view's value
    /// in place.
    /// </summary>
    bool moveInXAxisOn2_5d;
    Vec3 originalLockedCameraPivotPosition;
    Routine lockedCameraCoroutine;

    public cameraAxis currentLockedCameraAxisInfo { get; private set; }
    public bool using2_5ViewActive { get; private set; }
    public bool useTopDownView { get; private set; }
    public bool cameraCurrentlyLocked => IsLocked;
    public bool lockedCameraMoving => lockedCameraCoroutine is { IsRunning: true };

    cameraAxis Placement => currentLockedCameraAxisInfo;

    public override Transform getLockedCameraTransform() => lockedMainCameraTransform;

    public Transform getCurrentLockedCameraTransform() => lockedCameraPosition;

    public Transform getCurrentLockedCameraAxis() => lockedCameraAxis;

    public bool isTopdownViewEnabled() => useTopDownView;

    public override bool is2_5ViewActive() => using2_5ViewActive;

    public override bool isMoveInXAxisOn2_5d() => moveInXAxisOn2_5d;

    public override Vec3 getOriginalLockedCameraPivotPosition() => originalLockedCameraPivotPosition;

    /// <summary>
    /// Asking for the free camera while it is already on its way out does nothing, since the
    /// placement in force is null by then.
    /// </summary>
    public void setCameraToFreeOrLocked(typeOfCamera state, cameraAxis lockedCameraInfo)
    {
        if (state == typeOfCamera.locked)
            Enter(lockedCameraInfo, byInput: false);
        else if (IsLocked && previousLockedCameraAxisInfo != null)
            Leave(lockedCameraInfo);
    }

    /// <summary>Glides the rendering camera onto its new parent.</summary>
    public void lockedCameraMovement(bool isBeingSetToLocked)
    {
        stopRotateLockedCameraFixedRotationAmount();
        // A speed of 2 makes the glide last 0.5 seconds. The local pose runs to zero, so the
        // camera ends exactly on its parent, even if the parent moves meanwhile.
        float seconds = 1 / Placement.cameraTransitionSpeed;
        var glide = Blend.LocalPose(
            mainCamera.Transform,
            Vec3.Zero,
            Quat.Identity,
            seconds,
            () => Arrive(isBeingSetToLocked)
        );
        Restart(ref lockedCameraCoroutine, glide);
    }

    public void stopLockedCameraMovementCoroutine() => Stop(lockedCameraCoroutine);

    public void callLockedCameraEventOnEnter(cameraAxis placement)
    {
        // A property pattern fails on null, so the null that stands for the free camera raises
        // nothing.
        if (placement is { useVexaEvent: true, useVexaEventOnEnter: true })
            placement.vexaEventOnEnter.Raise();
    }

    public void callLockedCameraEventOnExit(cameraAxis placement)
    {
        if (placement is { useVexaEvent: true, useVexaEventOnExit: true })
            placement.vexaEventOnExit.Raise();
    }

    void Enter(cameraAxis placement, bool byInput)
    {
        // Set before the early return, so Placement changes even when a temporal view keeps the
        // rest from running.
        currentLockedCameraAxisInfo = placement;
        var previous = previousLockedCameraAxisInfo;
        if (temporalCameraViewToLockedCameraActive || placement == previous)
            return;

        stopRotateLockedCameraFixedRotationAmount();
        // Detached first, or copying the placement would drag the camera along with the rig and
        // the glide would lose its starting point.
        mainCamera.Transform.SetParent(null);
        CopyPlacement(ontoCharacter: byInput && placement.followPlayerPosition);
        // Has to come before HoldMovementReference, which copies the heading of the transform that
        // PutFreeCameraAway records.
        if (previous == null)
            PutFreeCameraAway();
        HoldMovementReference();
        SetViewKind(placement);
        SetPointAndClick(placement.usePointAndClickSystem);

        cameraType = typeOfCamera.locked;
        // Turned at once, so that the camera's goal already looks at the target.
        // HoldMovementReference has cleared lockedCameraCanFollow, so this leaves the movement
        // reference alone.
        if (placement.lookAtPlayerPosition)
            Watch(blend: 1);
        MoveCameraOnto(lockedCameraPosition, locked: true, FieldOfViewOnEntering());
        ResetLockedInput();
        TellMotorOfPlacement(previous);

        // From here on the new placement counts as the one in force. The local still has the
        // former one for its exit event, which is raised before the new one's enter event.
        previousLockedCameraAxisInfo = placement;
        callLockedCameraEventOnExit(previous);
        callLockedCameraEventOnEnter(placement);

        CheckTransparentSurfaces(placement.useTransparetSurfaceSystem, locked: true);
        EnterLockedState();
        if (previous == null && !previouslyInFirstPerson)
            StopAimingWeapon();
        enableOrDisableMainCameraReticle(false);
        updateReticleActive();
        // A placement can switch the limit off here, but not on.
        useCameraLimit &= !placement.disablePreviousCameraLimitSystem;
        if (placement.putCameraOutsideOfPivot)
            PutCameraOutsideOfPivot();
    }

    void CopyPlacement(bool ontoCharacter)
    {
        // These local poses hold good when the pivot stands in for the placement's own pivot;
        // without one, the world poses set below replace them.
        CopyLocalPose(Placement.cameraPosition, lockedCameraPosition);
        CopyLocalPose(Placement.axis, lockedCameraAxis);
        lookCameraParent.SetLocalPose(Vec3.Zero, Quat.Identity);
        PlaceRigOnTarget();

        var pivot = Placement.lockedCameraPivot;
        if (pivot != null)
            lockedCameraPivot.Rotation = pivot.Rotation;

        if (ontoCharacter)
        {
            lockedCameraPivot.Position = targetToFollow.Position;
        }
        else if (pivot != null)
        {
            lockedCameraPivot.Position = Placement.useZeroCameraTransition ? getPositionToLimit(false) : pivot.Position;
        }
        else
        {
            // The pivot stands in for the axis's parent, so that the axis's starting local pose means the same here.
            var parent = Placement.axis.Parent;
            // Parent before child: setting the pivot's pose carries the axis and the camera point
            // with it.
            lockedCameraPivot.SetPose(parent.Or(lockedCameraElementsParent));
            lockedCameraAxis.SetPose(Placement.axis);
            lockedCameraPosition.SetPose(Placement.cameraPosition);
        }

        lockedCameraPivot.SkipBlending();
        ResetFollowing();
    }

    void PutFreeCameraAway()
    {
        previousLockedCameraAxisTransform = mainCameraTransform;
        // Read before the change to third person, after which it would no longer tell how the
        // player came in.
        previouslyInFirstPerson = firstPersonActive;
        changeCameraToThirdOrFirstView(firstPerson: false);
        stopAllHeadbobMovements();
        stopShakeCamera();
    }

    /// <param name="placement">Null for the free camera.</param>
    void SetViewKind(cameraAxis placement)
    {
        using2_5ViewActive = placement is { use2_5dView: true };
        useTopDownView = placement is { useTopDownView: true };
        horizontalCameraLimitActiveOnGround = !using2_5ViewActive;
        Motor.set3dOr2_5dWorldType(!using2_5ViewActive);
        useMouseInputToRotateCameraHorizontally = false;

        if (using2_5ViewActive)
        {
            CopyLocalPose(placement.pivot2_5d, lookCameraPivot);
            CopyLocalPose(placement.lookDirection2_5d, lookCameraDirection);
            originalLockedCameraPivotPosition = placement.originalLockedCameraPivotPosition;
            moveInXAxisOn2_5d = placement.moveInXAxisOn2_5d;
            clampAimDirections = placement.clampAimDirections;
            // Needs the line and the plane's axis, which are set just above.
            if (placement.useDefaultZValue2_5d)
                movePlayerToDefaultHorizontalValue2_5d();
        }

        if (useTopDownView)
        {
            CopyLocalPose(placement.topDownPivot, lookCameraPivot);
            CopyLocalPose(placement.topDownLookDirection, lookCameraDirection);
            setLookDirection |= placement.showCameraCursorWhenNotAiming;
        }
        else
        {
            setLookAtTargetState(false, null);
        }
    }

    void SetPointAndClick(bool state)
    {
        // The manager is told only of a change, and the state is remembered even when there is no
        // manager.
        if (state != usingPlayerNavMeshPreviously && playerNavMeshManager != null)
            playerNavMeshManager.setPlayerNavMeshEnabledState(state);
        usingPlayerNavMeshPreviously = state;
    }

    /// <summary>A placement without a field of view of its own has the state's.</summary>
    float FieldOfViewOnEntering() => Placement.useDifferentCameraFov ? Placement.fovValue : lerpState.initialFovValue;

    void MoveCameraOnto(Transform parent, bool locked, float fieldOfView)
    {
        mainCamera.Transform.SetParent(parent);
        if (Placement.smoothCameraTransition)
        {
            lockedCameraMovement(locked);
            setMainCameraFov(fieldOfView, zoomSpeed);
            return;
        }

        // A glide still running would go on moving the camera after the cut. No new glide is
        // started on this path, so Arrive is called directly.
        stopLockedCameraMovementCoroutine();
        mainCamera.Transform.SetLocalPose(Vec3.Zero, Quat.Identity);
        quickChangeFovValue(fieldOfView);
        setMainCameraFov(fieldOfView, zoomSpeed);
        Arrive(locked);
    }

    void Arrive(bool locked)
    {
        // On the way in, Enter has set the camera's type already, and only the movement reference
        // is left to hand over. On the way out the type changes here, so the camera counts as
        // locked until it arrives.
        if (locked)
        {
            lockedCameraChanged = true;
            return;
        }

        cameraType = typeOfCamera.free;
        updateReticleActive();
    }

    void TellMotorOfPlacement(cameraAxis previous)
    {
        Motor.setLockedCameraState(
            state: true,
            Placement.useTankControls,
            Placement.useRelativeMovementToLockedCamera,
            Placement.playerCanMoveOnAimInTankMode
        );
        // The former placement's root motion is undone before the new one's is set; the other way
        // round, the new setting would be lost.
        if (previous is { changeRootMotionActive: true })
            Motor.setOriginalUseRootMotionActiveState();
        if (Placement.changeRootMotionActive)
            Motor.useRootMotionActive = Placement.useRootMotionActive;
        if (Placement.setDeactivateRootMotionOnStrafeActiveOnLockedViewValue)
            Motor.setDeactivateRootMotionOnStrafeActiveOnLockedViewState(
                Placement.deactivateRootMotionOnStrafeActiveOnLockedView
            );
        if (Placement.setCanMoveWhileAimLockedCameraState)
            Motor.canMoveWhileAimLockedCamera = Placement.canMoveWhileAimLockedCamera;
    }

    void CheckTransparentSurfaces(bool state, bool locked)
    {
        if (setTransparentSurfacesManager == null)
            return;

        // When the camera isn't locked, the check is changed only if the last call had switched it
        // on; otherwise its state is left alone.
        if (locked || usingSetTransparentSurfacesPreviously)
            setTransparentSurfacesManager.setCheckSurfaceActiveState(state);
        setTransparentSurfacesManager.setLockedCameraActiveState(locked);
        usingSetTransparentSurfacesPreviously = state;
    }

    void EnterLockedState()
    {
        // A change from one placement to another keeps the free state that was noted on the first
        // entry.
        if (previousFreeCameraStateName != null)
            return;

        previousFreeCameraStateName = previouslyInFirstPerson
            ? defaultFirstPersonStateName
            : defaultThirdPersonStateName;
        setCameraState(defaultLockedCameraStateName);
        resetCurrentCameraStateAtOnce();
    }

    /// <summary>
    /// Lowers the weapons on a cut of the view. An aim that a shot raised ends as it does once its time is out: toggled
    /// like one of the aim button's, it would be taken over as the button's own and stay up for good.
    /// </summary>
    void StopAimingWeapon()
    {
        if (weaponsManager == null || !weaponsManager.isAimingWeapons())
            return;
        if (weaponsManager.isUsingFreeFireMode())
            weaponsManager.disableFreeFireModeAfterStopFiring();
        else
            weaponsManager.inputAimWeapon();
    }

    void PutCameraOutsideOfPivot()
    {
        if (putCameraOutsideOfPivotTransform == null)
            putCameraOutsideOfPivotTransform = new SceneObject("Put Camera Outside Of Pivot Transform").Transform;
        // Takes the camera's present pose before becoming its parent, so the camera stays where it
        // is and no longer hangs on the rig. The holder is made once and used again.
        putCameraOutsideOfPivotTransform.SetPose(mainCamera.Transform);
        mainCamera.Transform.SetParent(putCameraOutsideOfPivotTransform);
    }

    static void CopyLocalPose(Transform from, Transform to)
    {
        // A missing source leaves the target's pose as it was.
        if (from != null)
            to.SetLocalPose(from.LocalPosition, from.LocalRotation);
    }
}
