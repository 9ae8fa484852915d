namespace Tavrin.Cameras;

public partial class playerCamera
{
    public bool leanInputEnabled = true;

    /// <summary>Rolls about a point at the state's lean height. The pivot hangs under its child while leaning.</summary>
    public Transform pivotLeanTransform;
    public Transform pivotLeanChildTransform;

    /// <summary>The side of the last lean; both stay as they were when it ends.</summary>
    public bool leanToRightActive,
        leanToLeftActive;

    /// <summary>The roll that the lean pivot turns toward, in degrees.</summary>
    public float currentLeanAmount;
    bool checkToRemoveMainCameraPivotFromLeanPivot;
    float currentLeanSpeed;

    public bool leanActive { get; private set; }

    public void enableOrDisableLeanInput(bool state) => leanInputEnabled = state;

    public void enableOrDisableRightLean(bool state) => SetLean(state, toRight: true);

    public void enableOrDisableLeftLean(bool state) => SetLean(state, toRight: false);

    public void disableLean() => (leanActive, checkToRemoveMainCameraPivotFromLeanPivot) = (false, true);

    public void setLeanState()
    {
        if (pivotLeanTransform == null)
            return;

        pivotLeanTransform.LocalPosition = Vec3.Up * lerpState.leanHeight;
        pivotLeanChildTransform.LocalPosition = Vec3.Down * lerpState.leanHeight;
        pivotCameraTransform.SetParent(pivotLeanChildTransform, keepWorldPose: false);
    }

    public void removeMainCameraPivotFromLeanPivot() => pivotCameraTransform.SetParent(Rig, keepWorldPose: false);

    void SetLean(bool state, bool toRight)
    {
        if (!state)
        {
            disableLean();
        }
        else if (currentState.leanEnabled)
        {
            (leanActive, leanToRightActive, leanToLeftActive) = (true, toRight, !toRight);
            setLeanState();
        }
    }

    void CarryLeanIntoNewState()
    {
        if (!leanActive)
            return;

        if (lerpState.leanEnabled)
            setLeanState();
        else
            disableLean();
    }

    void Lean(float time)
    {
        if (pivotLeanTransform == null || !(leanActive || checkToRemoveMainCameraPivotFromLeanPivot))
            return;

        // A state that does not lean has no lean speed, so the way back from one keeps the last.
        if (currentState.leanEnabled)
            currentLeanSpeed = currentState.leanSpeed;

        currentLeanAmount = leanActive ? LeanAngle() : 0;
        var roll = Quat.Euler(0, 0, currentLeanAmount);
        pivotLeanTransform.LocalRotation = Quat.Lerp(pivotLeanTransform.LocalRotation, roll, time * currentLeanSpeed);
        if (leanActive || pivotLeanTransform.LocalRotation != Quat.Identity)
            return;

        pivotLeanTransform.LocalRotation = Quat.Identity;
        removeMainCameraPivotFromLeanPivot();
        checkToRemoveMainCameraPivotFromLeanPivot = false;
    }

    float LeanAngle()
    {
        float side = leanToRightActive ? 1 : -1;
        bool blocked = Physics.Raycast(
            Rig.Position + currentState.pivotPositionOffset,
            mainCameraTransform.Right * side,
            out _,
            currentState.leanRaycastDistance,
            settings.layer
        );
        return -side * (blocked ? currentState.leanAngleOnSurfaceFound : currentState.maxLeanAngle);
    }
}
