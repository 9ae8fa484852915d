/*
 * Turns a camera transform along three waves of the state that startShake selects. OnStep does the
 * turning while shakingActive is set; stopShake clears it and eases the camera back to rest.
 * External shakes overwrite one listed state and end by a timer. getCurrentCameraTransform has to
 * supply the camera first, as nothing moves without it.
 */
using Tavrin.Core;

namespace Tavrin.Cameras;

/// <summary>Rocks a vehicle's camera: a head bob that only turns.</summary>
public class vehicleCameraShake : Component
{
    public class bobStates
    {
        public string Name = "";
        public Vec3 eulAmount;
        public Vec3 eulSpeed;
        public float eulSmooth;
        public bool stateEnabled;
        public bool isCurrentState;
    }

    public bool headBobEnabled;
    public List<bobStates> bobStatesList = [];
    public float ResetSpeed;

    /// <summary>The state that external shakes overwrite.</summary>
    public string externalForceStateName = "";

    bobStates playerBobState = new();
    bool vehicleActive;
    Transform mainCamera;
    Routine returnToRest;
    Routine externalShake;

    public string currentBobStateName { get; private set; } = "";
    public bool shakingActive { get; private set; }

    protected override void OnStep()
    {
        if (!shakingActive || !headBobEnabled || !playerBobState.stateEnabled || mainCamera == null)
            return;

        var phase = playerBobState.eulSpeed * Time.Now;
        // With an amount of 3, an axis swings between -3 and 3 degrees; Y starts at its full
        // amount because it uses the cosine.
        var angles = playerBobState.eulAmount * new Vec3(MathF.Sin(phase.X), MathF.Cos(phase.Y), MathF.Sin(phase.Z));
        mainCamera.LocalRotation = Quat.Lerp(
            mainCamera.LocalRotation,
            Quat.Euler(angles),
            Time.Delta * playerBobState.eulSmooth
        );
    }

    public void getCurrentCameraTransform(Transform cameraTransform) => mainCamera = cameraTransform;

    public void setVehicleActiveState(bool state) => vehicleActive = state;

    public void startShake(string shakeName)
    {
        // Asking again for the running shake changes nothing. HaltShake clears the name, so the
        // same shake can start again after a stop.
        if (currentBobStateName == shakeName)
            return;

        foreach (var state in bobStatesList)
        {
            state.isCurrentState = state.Name == shakeName;
            if (state.isCurrentState)
                playerBobState = state;
        }
        (currentBobStateName, shakingActive) = (shakeName, true);
        // An easing still under way would pull the camera back against the new shake.
        Stop(returnToRest);
    }

    /// <summary>Stops the rocking and leaves the camera as it is.</summary>
    public void HaltShake() => (currentBobStateName, shakingActive) = ("", false);

    public void stopShake()
    {
        HaltShake();
        if (mainCamera == null || !vehicleActive)
            return;

        // The camera is held in a local, so the easing stays with it even if another camera is
        // supplied meanwhile.
        var (camera, start) = (mainCamera, mainCamera.LocalRotation);
        Restart(
            ref returnToRest,
            Blend.Over(1 / ResetSpeed, t => camera.LocalRotation = Quat.Lerp(start, Quat.Identity, t))
        );
    }

    public void setExternalShakeState(externalShakeInfo shake)
    {
        startShake(externalForceStateName);
        // Written after startShake, which makes playerBobState the list entry for external shakes.
        // Only the rotation and the duration are used; position, delay, fade and repeats play no
        // part here.
        playerBobState.eulAmount = shake.shakeRotation;
        playerBobState.eulSpeed = shake.shakeRotationSpeed;
        playerBobState.eulSmooth = shake.shakeRotationSmooth;
        After(ref externalShake, Wait.Seconds(shake.shakeDuration), stopShake);
    }
}
