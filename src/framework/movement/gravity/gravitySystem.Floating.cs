using Tavrin.Core;

namespace Tavrin.Movement;

// Zero gravity, where the body's own up is its gravity, and free floating, a lighter drift of the motor; with the
// turns and glides that set a floating character straight or carry it onto a surface.
public partial class gravitySystem
{
    public bool startWithZeroGravityMode;
    public bool canResetRotationOnZeroGravityMode;

    /// <summary>A press carries the floating character onto the surface in front of <see cref="forwardSurfaceRayPosition"/>.</summary>
    public bool canAdjustToForwardSurface;
    public Transform forwardSurfaceRayPosition;
    public float maxDistanceToAdjust;

    /// <summary>Fractions of a turn a second, and units a second of a glide.</summary>
    public float resetRotationZeroGravitySpeed,
        adjustToForwardSurfaceSpeed;

    public bool canActivateFreeFloatingMode;

    public bool useEventsOnZeroGravityModeStateChange;
    public EventList evenOnZeroGravityModeStateEnabled = new();
    public EventList eventOnZeroGravityModeStateDisabled = new();
    public bool useEventsOnFreeFloatingModeStateChange;
    public EventList evenOnFreeFloatingModeStateEnabled = new();
    public EventList eventOnFreeFloatingModeStateDisabled = new();

    public bool zeroGravityModeOn;
    public bool freeFloatingModeOn;
    public bool teleportInProcess;

    Routine zeroGravityModeRotateCharacterCoroutine;
    Routine teleportCoroutine;
    Routine freeFloatingModeCoroutine;

    /// <summary>Ignored until a glide has gone this much longer than planned.</summary>
    const float TeleportGrace = 5;

    public bool isZeroGravityModeOn() => zeroGravityModeOn;

    public bool isTeleportInProcess() => teleportInProcess;

    public void setZeroGravityModeOnState(bool state)
    {
        SwitchZeroGravity(state);
        if (!state && !isUsingRegularGravity())
            deactivateGravityPower();
    }

    /// <summary>As <see cref="setZeroGravityModeOnState"/>, leaving the character turned as it is.</summary>
    public void setZeroGravityModeOnStateWithOutRotation(bool state) => SwitchZeroGravity(state);

    public void setfreeFloatingModeOnState(bool state)
    {
        if (zeroGravityModeOn || !canActivateFreeFloatingMode)
            return;

        freeFloatingModeOn = state;
        if (useEventsOnFreeFloatingModeStateChange)
            (state ? evenOnFreeFloatingModeStateEnabled : eventOnFreeFloatingModeStateDisabled).Raise();
        Motor.setfreeFloatingModeOnState(state);
        playerCameraManager.setfreeFloatingModeOnState(state);
        stopSetfreeFloatingModeOnStateWithDelayCoroutine();
    }

    public void changeFreeFloatingModeOnState() => setfreeFloatingModeOnState(!freeFloatingModeOn);

    /// <summary>Applies a floating state a while later, as for passengers thrown out of a vehicle.</summary>
    public void setfreeFloatingModeOnStateWithDelay(float delayAmount, bool state) =>
        Restart(ref freeFloatingModeCoroutine, FloatLater(delayAmount, state));

    public void stopSetfreeFloatingModeOnStateWithDelayCoroutine() => Stop(freeFloatingModeCoroutine);

    public void setCanActivateFreeFloatingModeState(bool state) => canActivateFreeFloatingMode = state;

    public void inputResetRotationOnZeroGravity()
    {
        if (MayTurnWhileFloating(canResetRotationOnZeroGravityMode) && !isUsingRegularGravity())
            rotateCharacterInZeroGravityMode(regularGravity, resetRotationZeroGravitySpeed);
    }

    public void inputAdjustToSurfaceOnZeroGravity()
    {
        if (!MayTurnWhileFloating(canAdjustToForwardSurface))
            return;

        var ray = forwardSurfaceRayPosition;
        if (!Cast(ray.Position, ray.Forward, maxDistanceToAdjust, out var surface) || isUsingRegularGravity())
            return;

        teleportPlayer(
            surface.Point + surface.Normal * 0.6f,
            adjustToForwardSurfaceSpeed,
            surface.Normal,
            resetRotationZeroGravitySpeed
        );
    }

    /// <summary>Turns the floating character, about the middle of its body, until its up is the normal.</summary>
    public void rotateCharacterInZeroGravityMode(Vec3 normal, float speed) =>
        Restart(ref zeroGravityModeRotateCharacterCoroutine, TurnWhileFloating(normal, speed));

    /// <summary>Glides the character to a point while turning it onto a normal, without control on the way.</summary>
    public void teleportPlayer(Vec3 position, float speed, Vec3 normal, float rotationSpeed)
    {
        stopTeleporting();
        teleportCoroutine = Run(Glide(position, speed, normal, rotationSpeed));
    }

    public void stopTeleporting()
    {
        if (!teleportInProcess)
            return;

        Stop(teleportCoroutine);
        setPlayerControlState(true);
        EndFloatingTurn();
        teleportInProcess = false;
    }

    public void setPlayerControlState(bool state)
    {
        Motor.changeScriptState(state);
        Motor.gravityForcePaused = !state;
        mainRigidbody.Velocity = Vec3.Zero;
        Motor.physicMaterialAssigmentPaused = !state;
        if (state)
            return;

        Motor.setZeroFrictionMaterial();
        if (!Motor.pauseCheckOnGroundStateZG)
            Motor.setCheckOnGrundStatePausedFFOrZGState(false);
    }

    void SwitchZeroGravity(bool state)
    {
        if (freeFloatingModeOn)
            setfreeFloatingModeOnState(false);

        zeroGravityModeOn = state;
        Motor.setZeroGravityModeOnState(state);
        playerCameraManager.setZeroGravityModeOnState(state);
        if (useEventsOnZeroGravityModeStateChange)
            (state ? evenOnZeroGravityModeStateEnabled : eventOnZeroGravityModeStateDisabled).Raise();
    }

    bool MayTurnWhileFloating(bool allowed) =>
        !dead && !Motor.usingDevice && !HeldByMenu && zeroGravityModeOn && !onGround && !rotating && allowed;

    IEnumerator<Wait> FloatLater(float seconds, bool state)
    {
        yield return Wait.Seconds(seconds);
        setfreeFloatingModeOnState(state);
    }

    IEnumerator<Wait> TurnWhileFloating(Vec3 normal, float speed)
    {
        var (from, to) = BeginFloatingTurn(normal);
        var tumbled = gravityCenter.LocalRotation;
        for (float t = 0; t < 1; )
        {
            t += Time.Delta * speed;
            externalGravityCenter.Rotation = Quat.Lerp(from, to, t);
            gravityCenter.LocalRotation = Quat.Lerp(tumbled, Quat.Identity, t);
            yield return Wait.Frame;
        }
        EndFloatingTurn();
    }

    IEnumerator<Wait> Glide(Vec3 position, float speed, Vec3 normal, float rotationSpeed)
    {
        teleportInProcess = true;
        var (from, to) = BeginFloatingTurn(normal);
        setPlayerControlState(false);
        float duration = Vec3.Distance(externalGravityCenter.Position, position) / speed;

        float moved = 0,
            turned = 0,
            elapsed = 0;
        while (true)
        {
            moved += Time.Delta / duration;
            turned += Time.Delta * rotationSpeed;
            elapsed += Time.Delta;
            externalGravityCenter.Position = Vec3.Lerp(externalGravityCenter.Position, position, moved);
            externalGravityCenter.Rotation = Quat.Lerp(from, to, turned);

            bool arrived =
                Vec3.Angle(Transform.Up, normal) < 1 && Vec3.Distance(externalGravityCenter.Position, position) < 0.2f;
            yield return Wait.Frame;
            if (arrived || elapsed > duration + TeleportGrace)
                break;
        }

        setPlayerControlState(true);
        EndFloatingTurn();
        teleportInProcess = false;
    }

    /// <returns>The turn of the camera rig, from where it is to where its up is the normal.</returns>
    (Quat From, Quat To) BeginFloatingTurn(Vec3 normal)
    {
        HangOnExternalCenter(Transform.Position + Transform.Up, CameraRig.Rotation);
        setRotatingToSurfaceState(true);
        return (CameraRig.Rotation, CameraRig.AlignedTo(normal));
    }

    void EndFloatingTurn()
    {
        if (Transform.Parent == externalGravityCenter)
            ReleaseExternalCenter();
        setRotatingToSurfaceState(false);
    }
}
