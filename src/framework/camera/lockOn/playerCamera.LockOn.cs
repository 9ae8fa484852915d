namespace Tavrin.Cameras;

// Keeping the camera turned to a target. Aim assist and scripted looks use the same lock.
public partial class playerCamera
{
    public bool lookAtTargetEnabled;

    /// <summary>Placed and turned every frame of a lock; its forward is the look direction.</summary>
    public Transform lookAtTargetTransform;
    public float lookAtTargetSpeed;

    /// <summary>The speed once within half a degree.</summary>
    public float lookCloserAtTargetSpeed = 3;
    public float lookAtTargetSpeed2_5dView = 5;
    public float lookAtTargetSpeedOthersLockedViews = 5;

    /// <summary>A lock that the player did not ask for ends by itself.</summary>
    public bool useTimeToStopAimAssist;
    public float timeToStopAimAssist;
    public bool useTimeToStopAimAssistLockedCamera;
    public float timeToStopAimAssistLockedCamera;

    /// <summary>The look goes to the point under a locked camera's cursor.</summary>
    bool lookingAtPoint;
    bool lookintAtTargetByInput;

    /// <summary>A manual lock under a locked camera holds the cursor still.</summary>
    bool lookingAtFixedTarget;
    bool searchingToTargetOnLockedCamera;
    bool activeLookAtTargetOnLockedCamera;
    float lastTimeAimAsisst;
    float originalLookAtTargetSpeed;
    Routine lookAtTargetEnabledCoroutine;

    /// <summary>Degrees between the camera's forward and the look direction, on the free camera.</summary>
    public float currentLockedCameraAngle;

    public bool lookingAtTarget { get; private set; }
    public Transform targetToLook { get; private set; }

    public override bool isPlayerLookingAtTarget() => lookingAtTarget;

    public override bool istargetToLookLocated() => targetToLook != null;

    public override Transform getCurrentTargetToLook() => targetToLook;

    public void setTargetToLook(Transform target) => targetToLook = target;

    public void setLookAtTargetEnabledState(bool state) => lookAtTargetEnabled = state;

    public void setLookAtTargetSpeedValue(float speed) => lookAtTargetSpeed = speed;

    public void setOriginallookAtTargetSpeedValue() => lookAtTargetSpeed = originalLookAtTargetSpeed;

    public void setLookAtTargetOnLockedCameraState() => searchingToTargetOnLockedCamera = true;

    /// <summary>Allows or forbids lock-on for a time, then releases any lock and allows or forbids it again.</summary>
    public void setLookAtTargetEnabledStateDuration(bool currentState, float duration, bool nextState)
    {
        lookAtTargetEnabled = currentState;
        After(ref lookAtTargetEnabledCoroutine, Wait.Seconds(duration), End);

        void End()
        {
            lookAtTargetEnabled = true;
            setLookAtTargetStateInput(false);
            lookAtTargetEnabled = nextState;
            if (nextState)
                setOriginallookAtTargetSpeedValue();
        }
    }

    /// <param name="objectToLook">Null searches for a target.</param>
    public void setLookAtTargetState(bool state, Transform? objectToLook)
    {
        if (!lookAtTargetEnabled)
            return;

        lookAtTargetTransform.Rotation = Quat.LookRotation(mainCameraTransform.Forward, Rig.Up);
        lookingAtTarget = state;
        lastTimeAimAsisst = Time.Now;
        searchingToTargetOnLockedCamera &= state;
        lookingAtPoint = state && IsLocked;
        if (IsLocked)
            lookintAtTargetByInput = state;

        if (state && !IsLocked)
        {
            if (objectToLook != null)
                ChooseTarget(objectToLook);
            else
                lookingAtTarget = getClosestTargetToLook();
        }
        else if (IsLocked && (searchingToTargetOnLockedCamera || activeLookAtTargetOnLockedCamera))
        {
            LockOnUnderLockedCamera(objectToLook);
        }
        else
        {
            lookingAtFixedTarget = false;
            checkTargetToLookShader(null);
        }

        if (!lookingAtTarget)
            ReleaseLock();
        ShowLockOnIcon();
    }

    public void setLookAtTargetStateManual(bool state, Transform? objectToLook)
    {
        setLookAtTargetState(state, objectToLook);
        lookintAtTargetByInput = state && lookingAtTarget;
    }

    /// <summary>Called when the target has died.</summary>
    public void checkIfPlayerIsLookingAtDeadTarget(bool state)
    {
        if (IsLocked && Placement.showCameraCursorWhenNotAiming)
            ReturnToBareCursor();
        else
            setLookAtTargetStateManual(state, null);
    }

    /// <summary>Works out the look direction, and puts the icon on what is looked at.</summary>
    public void lookAtTarget()
    {
        if (!lookingAtPoint && targetToLook == null)
        {
            setLookAtTargetState(false, null);
            return;
        }

        // Looking from beside the pivot puts the target, rather than the character, in the middle of the picture.
        var eye = pivotCameraTransform.Position;
        if (!lookingAtPoint)
            eye += pivotCameraTransform.DirectionToWorld(currentState.camPositionOffset with { Z = 0 });

        var point = lookingAtPoint ? pointTargetPosition : targetToLook.Position;
        lookAtTargetTransform.SetPose(eye, Quat.LookRotation(point - eye, Rig.Up));
        navMeshCurrentLookPos = lookAtTargetTransform.Forward;
        lookTargetPosition = point;
    }

    float LockOnSpeed(Vec3 direction)
    {
        if (IsLocked)
            return using2_5ViewActive ? lookAtTargetSpeed2_5dView : lookAtTargetSpeedOthersLockedViews;
        currentLockedCameraAngle = Vec3.Angle(mainCameraTransform.Forward, direction);
        return currentLockedCameraAngle > 0.5f ? lookAtTargetSpeed : lookCloserAtTargetSpeed;
    }

    void EndAimAssistInTime()
    {
        float held = Time.Now - lastTimeAimAsisst;
        if (!lookintAtTargetByInput)
        {
            if (useTimeToStopAimAssist && held > timeToStopAimAssist)
                setLookAtTargetState(false, null);
        }
        else if (
            IsLocked
            && useTimeToStopAimAssistLockedCamera
            && playerAiming
            && held > timeToStopAimAssistLockedCamera
        )
        {
            ChooseTarget(null);
        }
    }

    void LockOnUnderLockedCamera(Transform objectToLook)
    {
        lookingAtFixedTarget = activeLookAtTargetOnLockedCamera;
        lookingAtPoint &= !activeLookAtTargetOnLockedCamera;
        ChooseTarget(objectToLook);
        targetToLook = AimPointOf(objectToLook);

        bool found =
            Placement.useAimAssist
            && !settingShowCameraCursorWhenNotAimingBackToActive
            && (objectToLook != null || getClosestTargetToLookOnLockedCamera());
        if (found)
        {
            PutOnScreenPoint(currentLockedCameraCursor, targetToLook.Position);
            return;
        }

        ChooseTarget(null);
        lookingAtFixedTarget = false;
        lookingAtPoint = true;
        if (Placement.useAimAssist && activeLookAtTargetOnLockedCamera)
            lookingAtTarget = false;
    }

    void ChooseTarget(Transform target)
    {
        targetToLook = target;
        checkTargetToLookShader(target);
    }

    void ReleaseLock()
    {
        ChooseTarget(null);
        lookingAtPoint = lookingAtFixedTarget = lookintAtTargetByInput = activeLookAtTargetOnLockedCamera = false;
        setMaxDistanceToCameraCenter(originalUsemaxDistanceToCameraCenterValue, originalMaxDistanceToCameraCenterValue);
        checkRemoveEventOnLockOnEnd();
    }
}
