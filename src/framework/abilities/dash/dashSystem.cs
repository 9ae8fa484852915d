using Tavrin.Cameras;
using Tavrin.Characters;
using Tavrin.Core;

namespace Tavrin.Abilities;

/// <summary>
/// A short burst of movement, from an input, a double tap of a direction, or another component. In first person the
/// character runs fast for a moment here; in third person this decides whether a dash may happen and which of eight
/// directions it takes, and raises that direction's events of the current dash set for the scene to act on.
/// </summary>
public partial class dashSystem : Component
{
    /// <summary>One way of dashing; the fly mode has a set of its own.</summary>
    public class dashInfo
    {
        public string Name = "";
        public int dashID;
        public bool isCurrentState;

        /// <summary>Seconds that a third-person dash lasts.</summary>
        public float dashDurationOnThirdPerson;
        public bool useDoubleTapToDashOnThirdPersonEnabled;
        public EventList eventOnDashOnThirdPerson = new();

        /// <summary>While the character strafes, choose a direction's events.</summary>
        public bool checkDashInStrafeState = true;
        public EventList eventOnDashOnThirdPersonForward = new();
        public EventList eventOnDashOnThirdPersonBackward = new();
        public EventList eventOnDashOnThirdPersonLeft = new();
        public EventList eventOnDashOnThirdPersonRight = new();
        public bool checkDiagonalInputInStrafeState = true;
        public EventList eventOnDashOnThirdPersonForwardRight = new();
        public EventList eventOnDashOnThirdPersonForwardLeft = new();
        public EventList eventOnDashOnThirdPersonBackwardRight = new();
        public EventList eventOnDashOnThirdPersonBackwardLeft = new();
        public bool useGeneralEventOnDashOnThirdPerson;
        public EventList generalEventOnDashOnThirdPerson = new();
        public bool useStamina;
        public float amountOfStaminaToUse;
        public float refillStaminaWaitTime;
        public bool dashOnThirdPersonPaused;
    }

    public enum thirdPersonStrafeDashDirection
    {
        forward,
        backward,
        right,
        left,
        forwardRight,
        forwardLeft,
        backwardRight,
        backwardLeft,
    }

    public bool dashEnabled = true;

    /// <summary>Seconds from releasing a direction to pressing it again that count as a double tap.</summary>
    public float maxTimeBetweenInputPress;
    public bool useDashCoolDown;
    public float dashCoolDownTime;
    public bool canUseDashWhileActionActive;
    public List<string> actionCategoryToUseDash = [];
    public bool useDashOnFirstPerson = true;
    public float dashDuration;

    /// <summary>The motor's speed without an animator during a first-person dash.</summary>
    public float dashSpeed;
    public string dashCameraState = "";

    /// <summary>Seconds after the start at which the camera state from before the dash returns.</summary>
    public float timeToDisableDashCamera;
    public bool onlyDashOnGround;
    public bool useDoubleTapToDashOnFirstPersonEnabled;
    public bool useDashOnThirdPerson;
    public int currentDashID;
    public List<dashInfo> dashInfoList = [];
    public bool showDebugPrint;

    public playerController mainPlayerController;
    public playerInputManager playerInput;
    public playerCamera mainPlayerCamera;
    public staminaSystem mainStaminaSystem;

    public bool dashActive;
    public bool dashActivatedOnFirstPerson;
    public bool dashCanBeUsedCurrently;
    public float lastTimeDashActive;
    public Vec2 dashMovementDirection;
    public Vec2 rawAxisValues;
    public bool rightInputPressed;
    public bool leftInputPressed;
    public bool upInputPressed;
    public bool downInputPressed;
    public float lastTimeRightInput;
    public float lastTimeLeftInput;
    public float lastTimeUpInput;
    public float lastTimeDownInput;
    public float originalNoAnimatorSpeedValue;
    public string originalCameraStateName = "";
    public bool dashCameraActive;
    public thirdPersonStrafeDashDirection thirdPersonStrafeDashDirectionResult;

    /// <summary>The ground is not required.</summary>
    public bool checkGroundPaused;

    /// <summary>The direction's events are chosen even when the character does not strafe.</summary>
    public bool overrideStrafeModeActiveState;
    public bool dashOnThirdPersonPaused;
    public bool dashOnThirdPersonInTransition;
    public bool customDashDirectionActive;
    public Vec2 customDashDirection;
    public dashInfo currentDashInfo;
    public bool initialized;

    bool FirstPerson => mainPlayerController.firstPersonActive;

    public void inputActivateDashState()
    {
        if (Enabled && dashEnabled && canUseDash())
            enableDashState();
    }

    public void activateDashStateWithoutGroundCheck()
    {
        bool waived = checkGroundPaused;
        checkGroundPaused = true;
        inputActivateDashState();
        checkGroundPaused = waived;
    }

    /// <summary>A dash in a direction of the caller's, its x and y read as the movement input.</summary>
    public void activateDashStateWithCustomDirection(Vec3 direction)
    {
        if (!Enabled || !canUseDash())
            return;

        (customDashDirectionActive, customDashDirection) = (true, new Vec2(direction.X, direction.Y));
        enableDashState();
    }

    public void setCurrentDashID(int id)
    {
        currentDashID = id;
        Trace("Setting new dash id " + id.ToText());
        foreach (var set in dashInfoList)
        {
            set.isCurrentState = set.dashID == id;
            if (!set.isCurrentState)
                continue;

            currentDashInfo = set;
            Trace("Setting new dash " + set.Name);
        }
    }

    public int getCurrentDashID() => currentDashID;

    public bool canUseDash()
    {
        var motor = mainPlayerController;
        if (
            !motor.canMove
            && !(canUseDashWhileActionActive && motor.actionActive && checkIfActionToUseOnDashIsOnCategoryList())
        )
            return false;
        bool rested = !useDashCoolDown || Time.Now > lastTimeDashActive + dashCoolDownTime;

        if (FirstPerson)
        {
            if (!useDashOnFirstPerson || dashActive || !rested)
                return false;
            if (motor.playerOnGround || !onlyDashOnGround)
                return true;
        }
        else
        {
            // Without a dash set there is nothing to raise, so a third-person dash is refused.
            if (!useDashOnThirdPerson || dashOnThirdPersonPaused || dashActive || !rested || currentDashInfo == null)
                return false;
            if (motor.playerOnGround)
                return true;
        }
        return checkGroundPaused;
    }

    public bool checkIfActionToUseOnDashIsOnCategoryList() =>
        actionCategoryToUseDash.Contains(mainPlayerController.getCurrentActionCategoryActive());

    protected override void OnFrame()
    {
        if (!dashEnabled)
            return;

        if (!initialized)
        {
            initialized = true;
            setCurrentDashID(currentDashID);
        }

        dashCanBeUsedCurrently = canUseDash();
        if (dashCanBeUsedCurrently)
            WatchDoubleTaps();

        if (dashActive && dashActivatedOnFirstPerson)
            KeepFirstPersonDash();
        else if (dashActive && useDashOnThirdPerson && currentDashInfo != null)
        {
            if (Time.Now > lastTimeDashActive + currentDashInfo.dashDurationOnThirdPerson)
                disableDashState();
        }
    }

    Vec2 MovementInput =>
        canUseDashWhileActionActive && mainPlayerController.actionActive
            ? playerInput.getPlayerRawMovementAxis()
            : mainPlayerController.getRawAxisValues();

    void WatchDoubleTaps()
    {
        rawAxisValues = MovementInput;
        Tap(rawAxisValues.X > 0, rawAxisValues.X == 0, ref rightInputPressed, ref lastTimeRightInput);
        Tap(rawAxisValues.X < 0, rawAxisValues.X == 0, ref leftInputPressed, ref lastTimeLeftInput);
        Tap(rawAxisValues.Y > 0, rawAxisValues.Y == 0, ref upInputPressed, ref lastTimeUpInput);
        Tap(rawAxisValues.Y < 0, rawAxisValues.Y == 0, ref downInputPressed, ref lastTimeDownInput);
    }

    /// <summary>The release time of a direction, 0 when none is stored, and a second press soon after it.</summary>
    void Tap(bool pointing, bool released, ref bool pressed, ref float lastRelease)
    {
        if (pointing)
        {
            pressed = true;
            if (lastRelease > 0)
            {
                if (Time.Now < lastRelease + maxTimeBetweenInputPress)
                    checkDoubleTapDash();
                lastRelease = 0;
            }
        }
        else if (released && pressed)
            (pressed, lastRelease) = (false, Time.Now);
    }

    public void checkDoubleTapDash()
    {
        if (!canUseDash())
            return;

        bool doubleTapDash = FirstPerson
            ? useDoubleTapToDashOnFirstPersonEnabled
            : currentDashInfo != null && currentDashInfo.useDoubleTapToDashOnThirdPersonEnabled;
        if (doubleTapDash)
            enableDashState();
    }

    void KeepFirstPersonDash()
    {
        if (Time.Now > lastTimeDashActive + dashDuration)
        {
            disableDashState();
            return;
        }

        playerInput.overrideInputValues(dashMovementDirection, true);
        mainPlayerController.inputStartToRun();
        if (dashCameraActive && Time.Now > lastTimeDashActive + timeToDisableDashCamera)
        {
            mainPlayerCamera.setCameraState(originalCameraStateName);
            dashCameraActive = false;
        }
    }

    void Trace(string text)
    {
        if (showDebugPrint)
            Log.Info(text, this);
    }
}
