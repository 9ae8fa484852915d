/*
 * Gives the character a quick push while it is off the ground, along its movement input or, with
 * next to none, the way it faces. inputAirDash checks that the situation allows a dash and hands
 * over to doAirDash, which checks the dash's own limits before it applies the force. A dash can
 * also pause gravity, and EndGravityPauseWhenDue has to keep running afterwards to lift that
 * pause.
 */
namespace Tavrin.Characters;

public partial class playerController
{
    public bool airDashEnabled;
    public float airDashForce = 20;

    /// <summary>Seconds between dashes.</summary>
    public float airDashColdDown = 0.5f;

    /// <summary>After a dash, gravity rests for <see cref="gravityForcePausedTime"/> seconds.</summary>
    public bool pauseGravityForce;
    public float gravityForcePausedTime = 1;

    /// <summary>Dash from a standstill, whatever the velocity was.</summary>
    public bool resetGravityForceOnDash;
    public bool useDashLimit;
    public int dashLimit;
    public bool changeCameraFovOnDash;
    public float cameraFovOnDash;
    public float cameraFovOnDashSpeed;
    public bool useEventsOnAirDash;
    public EventList eventOnAirDashThirdPerson = new();
    public EventList eventOnAirDashFirstPerson = new();

    public int currentNumberOfDash;
    public float lastTimeDash;
    public bool unPauseGravityForceActive;
    public float lastTimeGravityForcePaused;

    public void inputAirDash()
    {
        if (AcceptsActions && canMove && !(playerOnGround || gravityPowerActive || usingAbilityActive))
            if (!gravityManager.isSearchingSurface())
                doAirDash();
    }

    public void setAirDashEnabledState(bool state) => airDashEnabled = state;

    public void doAirDash()
    {
        if (!airDashEnabled || characterRotatingToSurface || ignoreExternalActionsActiveState)
            return;
        // With a dashLimit of 2 the third dash is refused. After a dash at 10 s, the default wait
        // refuses others up to and including 10.5 s.
        if ((useDashLimit && currentNumberOfDash >= dashLimit) || Time.Now <= lastTimeDash + airDashColdDown)
            return;

        var facing = firstPersonActive ? playerCameraTransform.Forward : Transform.Forward;
        // Has to come before the force, or it would wipe out the push.
        if (resetGravityForceOnDash)
            setRigidbodyVelocityToZero();
        // The input is not normalised: at the default force a length of 0.5 pushes with 10, a
        // facing direction with 20.
        addExternalForce((currentMoveInput.Length < 0.1f ? facing : currentMoveInput) * airDashForce);
        lastTimeDash = Time.Now;

        // EndGravityPauseWhenDue ends a pause only if it finds both flags up, so a pause made with
        // gravityForcePaused alone is left to whoever made it.
        if (pauseGravityForce)
            (gravityForcePaused, unPauseGravityForceActive, lastTimeGravityForcePaused) = (true, true, Time.Now);
        if (useDashLimit)
            currentNumberOfDash++;
        if (changeCameraFovOnDash)
            playerCameraManager.setMainCameraFovStartAndEnd(
                cameraFovOnDash,
                playerCameraManager.getOriginalCameraFov(),
                cameraFovOnDashSpeed
            );
        if (useEventsOnAirDash)
            (firstPersonActive ? eventOnAirDashFirstPerson : eventOnAirDashThirdPerson).Raise();
    }

    void EndGravityPauseWhenDue()
    {
        if (
            gravityForcePaused
            && unPauseGravityForceActive
            && Time.Now > lastTimeGravityForcePaused + gravityForcePausedTime
        )
            gravityForcePaused = unPauseGravityForceActive = false;
    }
}
