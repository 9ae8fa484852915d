using Tavrin.Abilities;
using Tavrin.Cameras;
using Tavrin.Characters;

namespace Tavrin.Movement;

/// <summary>
/// Free flight along the camera's view, with up and down inputs and a turbo. The body leans into the way it climbs or
/// dives, about <see cref="COM"/>, and straightens again after landing.
/// </summary>
public partial class flySystem : externalControllerBehavior
{
    public bool flyModeEnabled = true;
    public bool originalFlyModeEnabled;

    /// <summary>Force for each unit of input.</summary>
    public float flyForce;

    /// <summary>Weights of the forward and the sideways input.</summary>
    public float flyVerticalSpeedMultiplier = 2;
    public float flyHorizontalSpeedMultiplier = 1;

    /// <summary>How hard the air brakes a flyer who gives no input.</summary>
    public float airFriction = 5;

    /// <summary>The longest force that moving may add.</summary>
    public float maxFlyVelocity = 50;

    /// <summary>Without it moving pushes with a steady force; braking always uses <see cref="flyForceMode"/>.</summary>
    public bool useForceMode = true;
    public ForceMode flyForceMode = ForceMode.Force;

    public bool moveUpAndDownEnabled = true;
    public float flyMoveUpSpeed = 2;
    public float flyMoveDownSpeed = 2;

    public bool turboEnabled = true;
    public float flyTurboSpeed;

    /// <summary>How quickly the body turns to the camera, and leans, as a share of the step.</summary>
    public float flyRotationSpeedTowardCameraDirection = 10;

    /// <summary>Force factor while aiming in third person.</summary>
    public float flySpeedOnAimMultiplier = 0.5f;
    public string shakeCameraStateName = "Use Fly Turbo";

    public int regularAirID = -1;
    public int flyingID = 4;

    /// <summary>The inverse-kinematics body pose held while flying.</summary>
    public string flyingModeName = "Flying Mode";
    public bool useIKFlying;

    /// <summary>A dash of another kind while flying.</summary>
    public bool setNewDashID;
    public int newDashID;

    /// <summary>The pivot that the body leans about.</summary>
    public Transform COM;

    public EventList eventOnStateEnabled = new();
    public EventList eventOnStateDisabled = new();

    public playerController mainPlayerController;
    public playerCamera mainPlayerCamera;
    public IKSystem IKManager;
    public Body mainRigidbody;

    /// <summary>The rendering camera, whose forward the flight follows.</summary>
    public Transform mainCameraTransform;

    /// <summary>The camera rig, which the body turns to.</summary>
    public Transform playerCameraTransform;
    public Transform playerTransform;
    public dashSystem mainDashSystem;

    public bool flyModeActive;
    public bool turboActive;
    public bool playerIsMoving;
    public bool movingUp;
    public bool movingDown;
    public float velocityMagnitude;
    public Vec3 totalForce;
    public float currentAimSpeedMultipler;

    /// <summary>The dash kind to give back on landing; -1 when none is kept.</summary>
    public int previousDashID = -1;
    public Routine resetCOMCoroutine;

    playerController Motor => mainPlayerController;

    protected override void OnStart() => originalFlyModeEnabled = flyModeEnabled;

    public override void updateControllerBehavior()
    {
        if (flyModeActive)
            Fly();
    }

    public override void disableExternalControllerState() => enableOrDisableFlyingMode(false);

    public override void setCurrentPlayerActionSystemCustomActionCategoryID()
    {
        int category = behaviorCurrentlyActive ? customActionCategoryID : regularActionCategoryID;
        if (category >= 0)
            Motor.setCurrentCustomActionCategoryID(category);
    }

    public void enableOrDisableFlyingMode(bool state)
    {
        if (!flyModeEnabled || !ClaimSwitch(Motor, state))
            return;

        flyModeActive = state;
        Motor.enableOrDisableFlyingMode(state);
        AnnounceSwitch(Motor, state);

        if (useIKFlying && IKManager != null)
            IKManager.setIKBodyState(state, flyingModeName);
        if (state)
            Motor.setCurrentAirIDValue(flyingID);
        else
        {
            Motor.setLastTimeFalling();
            Motor.setCurrentAirSpeedValue(1);
            Motor.setCurrentAirIDValue(regularAirID);
        }
        SwapDash(state);

        if (state)
            eventOnStateEnabled.Raise();
        else
        {
            eventOnStateDisabled.Raise();
            resetCOMRotation();
            if (turboActive)
                enableOrDisableTurbo(false);
            movingUp = movingDown = false;
        }

        Motor.stopShakeCamera();
        if (state)
        {
            Motor.setPlayerOnGroundState(false);
            Motor.setOnGroundAnimatorIDValue(false);
            Motor.previousValueOnGroundAnimatorState = false;
        }
        movingUp = movingDown = false;
    }

    void SwapDash(bool flying)
    {
        if (!setNewDashID || mainDashSystem == null)
            return;

        if (flying)
        {
            if (previousDashID == -1)
                previousDashID = mainDashSystem.currentDashID;
            mainDashSystem.checkGroundPaused = mainDashSystem.overrideStrafeModeActiveState = true;
            mainDashSystem.setCurrentDashID(newDashID);
        }
        else if (previousDashID != -1)
        {
            mainDashSystem.setCurrentDashID(previousDashID);
            previousDashID = -1;
            mainDashSystem.checkGroundPaused = mainDashSystem.overrideStrafeModeActiveState = false;
        }
    }

    public void inputMoveUp(bool state)
    {
        if (!flyModeActive || !moveUpAndDownEnabled)
            return;

        movingUp = state;
        if (state)
            movingDown = false;
    }

    public void inputMoveDown(bool state)
    {
        if (!flyModeActive || !moveUpAndDownEnabled)
            return;

        movingDown = state;
        if (state)
            movingUp = false;
    }

    public void enableOrDisableVerticalMovementUp(bool state)
    {
        movingUp = state;
        if (state)
            movingDown = false;
    }

    public void enableOrDisableVerticalMovementDown(bool state)
    {
        movingDown = state;
        if (state)
            movingUp = false;
    }

    public void inputChangeTurboState(bool state)
    {
        if (flyModeActive && turboEnabled)
            enableOrDisableTurbo(state);
    }

    public void enableOrDisableTurbo(bool state)
    {
        turboActive = state;
        Motor.enableOrDisableFlyModeTurbo(state);
        AirTurbo.Switch(Motor, mainPlayerCamera, state, shakeCameraStateName);
    }

    public void setFlyModeEnabledState(bool state)
    {
        if (flyModeActive)
            enableOrDisableFlyingMode(false);
        flyModeEnabled = state;
    }

    public void setOriginalFlyModeEnabledState() => setFlyModeEnabledState(originalFlyModeEnabled);
}
