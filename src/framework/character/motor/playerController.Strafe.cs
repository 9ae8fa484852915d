/*
 * Decides when the character faces the camera and turns it there. UpdateCameraFacing derives
 * lookInCameraDirectionActive and strafeModeActive from the settings, aiming, crouching and ground
 * contact, and switches root motion when strafing changes. lookCameraDirection then picks one way
 * of rotating for the step: wall running, a direct copy of the camera, flight, or a turn on the
 * spot. Most setters only store a setting, which takes effect when those two methods next run.
 * While FacesCamera holds, addExtraRotation stands aside, so the two do not turn the body against
 * each other.
 */
namespace Tavrin.Characters;

// Facing the way the camera looks, in place of the way the character goes.
public partial class playerController
{
    /// <summary>Strafe mode: face the camera's direction whenever on the ground.</summary>
    public bool lookAlwaysInCameraDirection;
    public bool lookOnlyIfMoving;
    public bool lookInCameraDirectionIfLookingAtTarget;
    public bool lookInCameraDirectionOnCrouchState;
    public bool lookInCameraDirectionOnFreeFire = true;
    public bool disableLookAlwaysInCameraDirectionIfIncreaseWalkSpeedActive;

    /// <summary>Rotate without playing the turning clips.</summary>
    public bool rotateDirectlyTowardCameraOnStrafe;

    /// <summary>Easing rates per second, within and beyond <see cref="thresholdAngleDifference"/> degrees.</summary>
    public float aimTurnSpeed = 10,
        autoTurnSpeed = 2;
    /// <summary>
    /// The sign is ignored, as TurnTowardCamera takes the absolute value.
    /// </summary>
    public float thresholdAngleDifference = 5;
    public bool deactivateRootMotionOnStrafeActiveOnLockedView;
    public float zeroGravityLookCameraSpeed;

    /// <summary>
    /// Derived by updateStrafeModeActiveState, which overwrites it; to change the mode, use
    /// activateOrDeactivateStrafeMode.
    /// </summary>
    public bool strafeModeActive;
    public bool lookInCameraDirectionActive;
    public bool lookInCameraDirectionOnFreeFireActive;

    /// <summary>Set by move orders, to face the target.</summary>
    public bool lookInCameraDirection;
    /// <summary>
    /// Skips TurnTowardCamera entirely, while ignoreCameraDirectionOnStrafeMovement still lets it
    /// settle turnAmount and stops only the rotation toward the camera.
    /// </summary>
    public bool ignoreLookInCameraDirection;
    public bool ignoreLookInCameraDirectionOnFreeFireActive;
    public bool ignoreCameraDirectionOnStrafeMovement;
    public bool ignoreStrafeModeInputCheckActive;
    public bool rotateInCameraDirectionOnAirOnExternalActionActive;
    public bool pausePlayerRotateToCameraDirectionOnFirstPersonActive;
    public bool disableStrafeModeExternallyIfIncreaseWalkSpeedActive;

    /// <summary>
    /// Strafe state at the last update, kept so that root motion is switched only on a change.
    /// </summary>
    bool previousStrafeModeActive;
    /// <summary>
    /// Whether full speed was in force when the external rule last acted.
    /// </summary>
    bool currentStrafeModeExternallyActive;

    bool FacesCamera => (playerIsAiming && lookInCameraDirectionOnFreeFireActive) || lookInCameraDirectionActive;

    /// <summary>
    /// lookInCameraDirectionOnFreeFireActive is needed for strafing and for looking at a target
    /// alike, not just while firing.
    /// </summary>
    public bool hasToLookInCameraDirection() =>
        (lookAlwaysInCameraDirection || (lookInCameraDirectionIfLookingAtTarget && isPlayerLookingAtTarget()))
        && lookInCameraDirectionOnFreeFireActive
        && playerOnGround;

    /// <summary>
    /// Firing that is not from the hip passes unless the ignore flag is set; firing from the hip
    /// also needs one of the two settings.
    /// </summary>
    public bool hasToLookInCameraDirectionOnFreeFire() =>
        !ignoreLookInCameraDirectionOnFreeFireActive
        && (!FiresFromTheHip || lookInCameraDirectionOnFreeFire || useRelativeMovementToLockedCamera);

    /// <summary>
    /// Broader than FacesCamera: it works out the free-fire rule afresh and counts first person as
    /// facing the camera.
    /// </summary>
    public bool isLookingInCameraDirection() =>
        (playerIsAiming && hasToLookInCameraDirectionOnFreeFire()) || lookInCameraDirectionActive || firstPersonActive;

    public bool isStrafeModeActive() => strafeModeActive;

    public void updateStrafeModeActiveState() => strafeModeActive = FacesCamera && playerOnGround;

    public void activateStrafeMode() => activateOrDeactivateStrafeMode(true);

    public void deactivateStrafeMode() => activateOrDeactivateStrafeMode(false);

    public void activateOrDeactivateStrafeMode(bool state)
    {
        // Switching off goes back to the initial settings, so a character that began in strafe
        // mode keeps strafing. Switching on also drops the wait for movement.
        lookAlwaysInCameraDirection = state || initial.LookAlwaysInCameraDirection;
        lookOnlyIfMoving = !state && initial.LookOnlyIfMoving;
    }

    public void setLookAlwaysInCameraDirectionState(bool state) => lookAlwaysInCameraDirection = state;

    public void setOriginalLookAlwaysInCameraDirectionState() =>
        lookAlwaysInCameraDirection = initial.LookAlwaysInCameraDirection;

    public bool isLookAlwaysInCameraDirectionActive() => lookAlwaysInCameraDirection;

    public void setLookOnlyIfMovingState(bool state) => lookOnlyIfMoving = state;

    public void setOriginalLookOnlyIfMovingState() => lookOnlyIfMoving = initial.LookOnlyIfMoving;

    public void setLookInCameraDirectionIfLookingAtTargetState(bool state) =>
        lookInCameraDirectionIfLookingAtTarget = state;

    public void setLookInCameraDirectionState(bool state) => lookInCameraDirection = state;

    public void setIgnoreLookInCameraDirectionValue(bool state) => ignoreLookInCameraDirection = state;

    public void setIgnoreLookInCameraDirectionOnFreeFireActiveState(bool state) =>
        ignoreLookInCameraDirectionOnFreeFireActive = state;

    public void setIgnoreCameraDirectionOnStrafeMovementState(bool state) =>
        ignoreCameraDirectionOnStrafeMovement = state;

    public void setRotateInCameraDirectionOnAirOnExternalActionActiveState(bool state) =>
        rotateInCameraDirectionOnAirOnExternalActionActive = state;

    public void setPausePlayerRotateToCameraDirectionOnFirstPersonActiveState(bool state) =>
        pausePlayerRotateToCameraDirectionOnFirstPersonActive = state;

    public void setIgnoreStrafeModeInputCheckActiveState(bool state) => ignoreStrafeModeInputCheckActive = state;

    /// <summary>
    /// Clearing the remembered speed makes the next update act at once if the character is already
    /// at full speed, and otherwise wait until it gets there.
    /// </summary>
    public void setDisableStrafeModeExternallyIfIncreaseWalkSpeedActiveState(bool state) =>
        (disableStrafeModeExternallyIfIncreaseWalkSpeedActive, currentStrafeModeExternallyActive) = (state, false);

    public void setDeactivateRootMotionOnStrafeActiveOnLockedViewState(bool state)
    {
        deactivateRootMotionOnStrafeActiveOnLockedView = state;
        // Forgetting the last state makes the next update treat active strafing as a change and
        // apply the root motion rule again.
        previousStrafeModeActive = false;
        if (!state)
            setOriginalUseRootMotionActiveState();
        else if (strafeModeActive)
            useRootMotionActive = false;
    }

    void UpdateCameraFacing()
    {
        // A crouching character with weapons in use faces the camera only if the crouch setting
        // allows it. This must be set before updateStrafeModeActiveState, which reads it through
        // FacesCamera.
        lookInCameraDirectionActive =
            hasToLookInCameraDirection()
            && (!crouching || lookInCameraDirectionOnCrouchState || !isPlayerUsingWeapons());

        updateStrafeModeActiveState();
        if (strafeModeActive != previousStrafeModeActive && deactivateRootMotionOnStrafeActiveOnLockedView)
            useRootMotionActive = !strafeModeActive;
        previousStrafeModeActive = strafeModeActive;

        // With sprint disabled, only a walkSpeed of exactly 1 counts as full speed; 0.9 does not.
        bool atFullSpeed = sprintEnabled ? running : walkSpeed == 1;
        // Written on every update while both settings hold, so a value given through the setters
        // lasts only until then.
        if (initial.LookAlwaysInCameraDirection && disableLookAlwaysInCameraDirectionIfIncreaseWalkSpeedActive)
            lookAlwaysInCameraDirection = !atFullSpeed;
        // Acts only when full speed begins or ends, so setters keep their effect in between.
        // Starting a sprint turns the look off, and ending it turns the look on.
        if (disableStrafeModeExternallyIfIncreaseWalkSpeedActive && currentStrafeModeExternallyActive != atFullSpeed)
            (currentStrafeModeExternallyActive, lookAlwaysInCameraDirection) = (atFullSpeed, !atFullSpeed);
    }

    void lookCameraDirection()
    {
        // The order matters: wall running comes before the direct copy, and flight before the
        // ground turn, so in zero gravity off the ground WantsToFaceCamera is not consulted.
        if (wallRunningActive)
            updateWallRunningState();
        else if (!usingAnimator)
        {
            if (!characterRotatingToSurface && !pausePlayerRotateToCameraDirectionOnFirstPersonActive)
                Transform.Rotation = playerCameraTransform.Rotation;
        }
        else if (isPlayerOnFFOrZeroGravityModeOn() && !playerOnGround)
            FollowCameraInFlight();
        else if (WantsToFaceCamera && !ignoreLookInCameraDirection)
            TurnTowardCamera();
    }

    /// <summary>
    /// On the ground a move order is enough. In the air only aiming or firing counts: either one
    /// with the external action flag, but without it aiming that is not free fire.
    /// </summary>
    bool WantsToFaceCamera =>
        playerOnGround ? FacesCamera || lookInCameraDirection
        : rotateInCameraDirectionOnAirOnExternalActionActive ? playerIsAiming || usingFreeFireMode
        : playerIsAiming && !usingFreeFireMode;

    void TurnTowardCamera()
    {
        var view = playerCameraTransform.Forward;
        // Flattened onto the ground plane, so the body turns to the camera's heading without
        // tilting.
        var direction = Vec3.ProjectOnPlane(view, Transform.Up).Normalized;
        // Measured from the unflattened view, so camera pitch counts: looking 20 degrees down is
        // not aligned at a threshold of 5, even with matching headings.
        bool aligned = Vec3.Angle(view, Transform.Forward) < MathF.Abs(thresholdAngleDifference);
        bool waitsForMovement = lookAlwaysInCameraDirection && lookOnlyIfMoving && !playerUsingInput && !playerIsAiming;
        bool allowed = !waitsForMovement && !ignoreCameraDirectionOnStrafeMovement;

        // turnAmount feeds the turning clips. Zero keeps them still; when aligned it fades by 2
        // per second, or 0.04 in a step of 0.02; otherwise 30 degrees still to turn adds 1.8.
        if (rotateDirectlyTowardCameraOnStrafe)
            turnAmount = 0;
        else if (aligned)
            turnAmount = Maths.MoveTowards(turnAmount, 0, 2 * currentFixedUpdateDeltaTime);
        else if (allowed)
            turnAmount += 0.06f * DegreesTo(direction);

        // With the default rates and a step of 0.02, an aligned body covers 0.2 of the remaining
        // angle and any other 0.04, which is 1.2 of 30 degrees.
        if (allowed)
            EaseRotationToward(Quat.LookRotation(direction, Transform.Up), aligned ? aimTurnSpeed : autoTurnSpeed);
    }

    void FollowCameraInFlight()
    {
        if (firstPersonActive || characterRotatingToSurface)
            return;

        // Aiming takes the camera's full rotation at once, pitch and roll included. Moving eases
        // toward it, and a character that does neither keeps its rotation.
        if (playerIsAiming)
            Transform.Rotation = playerCameraTransform.Rotation;
        else if (isPlayerMovingOn3dWorld())
            EaseRotationToward(playerCameraTransform.Rotation, zeroGravityLookCameraSpeed);
    }

    /// <summary>
    /// The step closes a share of the remaining angle, so turning slows as it nears the target.
    /// </summary>
    void EaseRotationToward(Quat target, float rate) =>
        Transform.Rotation = Quat.Slerp(Transform.Rotation, target, rate * currentFixedUpdateDeltaTime);
}
