/*
 * Gathers recoil and the sway of a named noise state in pendingNoise, holds the head bob in a
 * shaking state while a shake is on, and adds device tilt to the look input. AddNoise, KeepShaking
 * and AddDeviceTilt carry the effects on from call to call, reading the fields and settings flags
 * that the setters leave behind. Head bob calls go through Bob, so they do nothing when there is
 * no head bob.
 */
namespace Tavrin.Cameras;

// What disturbs the view: recoil, sway, the head bob's shakes, and the tilt of a hand-held device.
public partial class playerCamera
{
    public class cameraNoiseState
    {
        public string Name = "";
        public Vec2 noiseAmount;
        public Vec2 noiseSpeed;
        public float roughness;
    }

    public List<cameraNoiseState> cameraNoiseStateList = [];
    public float AccelerometerUpdateInterval = 0.01f;
    public float LowPassKernelWidthInSeconds = 0.001f;

    /// <summary>Look input from recoil and sway that has not been applied yet.</summary>
    Vec2 pendingNoise;
    cameraNoiseState currentCameraNoiseState;
    /// <summary>
    /// Place in the noise field that AddNoise samples next; it advances by the state's roughness a
    /// second.
    /// </summary>
    float tick;
    string currentCameraShakeStateName = "";
    Quat calibration = Quat.Identity;
    Vec3 lowPassValue;

    /// <summary>Turns the camera once, by the kick times the rotation speeds.</summary>
    public void setShotCameraNoise(Vec2 kick) => pendingNoise += kick;

    public void setShotCameraNoise(float horizontal, float vertical) => setShotCameraNoise(new(horizontal, vertical));

    /// <summary>
    /// An unknown name leaves the present sway running, and of entries with the same name the last
    /// is taken. The random start keeps the sway from repeating the same path each time.
    /// </summary>
    public void setCameraNoiseState(string name)
    {
        if (cameraNoiseStateList.FindLast(state => state.Name == name) is { } found)
            (currentCameraNoiseState, tick) = (found, Rng.Range(-100, 100));
    }

    /// <summary>
    /// Sway already added to pendingNoise stays there to be applied.
    /// </summary>
    public void disableCameraNoiseState() => currentCameraNoiseState = null;

    public void setShakingCameraActiveState(bool state)
    {
        // A state that ignores shakes can refuse to start one, but turning a shake off goes
        // through in any state.
        if (!state || !currentState.ignoreCameraShakeOnRunState)
            settings.shakingCameraActive = state;
    }

    public override void setShakeCameraState(bool state, string stateName)
    {
        setShakingCameraActiveState(state);
        // The name is kept even if the shake was refused above.
        currentCameraShakeStateName = stateName;
    }

    public void startShakeCamera() => setShakeCameraState(true, "Shaking");

    public override void stopShakeCamera()
    {
        settings.shakingCameraActive = settings.accelerateShaking = false;
        // KeepShaking stops setting the head bob once the flag is off, so its last shaking state
        // has to be replaced here.
        setDefaultHeadbobState();
    }

    public void accelerateShake(bool state) => settings.accelerateShaking = state;

    public bool isCameraShaking() => settings.shakingCameraActive;

    public headBob getHeadBobManager() => headBobManager;

    public void playOrPauseHeadBob(bool state) => Bob?.playOrPauseHeadBob(state);

    public void stopAllHeadbobMovements() => Bob?.stopAllHeadbobMovements();

    public void pauseHeadBodWithDelay(float seconds) => Bob?.pauseHeadBodWithDelay(seconds);

    public void setHeadbobState(string name) => Bob?.setState(name);

    public void setDefaultHeadbobState() => Bob?.setDefaultState();

    public void setFirstOrThirdHeadBobView(bool firstPerson) => Bob?.setFirstOrThirdHeadBobView(firstPerson);

    /// <summary>A true null when the head bob is missing or destroyed.</summary>
    headBob Bob => headBobManager != null ? headBobManager : null;

    public void setUseAcelerometerState(bool state) => settings.useAcelerometer = state;

    /// <summary>Takes the way the device is held now for level.</summary>
    public void calibrateAccelerometer()
    {
        // Stores the rotation that brings the present reading onto Vec3.Right. Held the same way,
        // the device then reads 0 on Z, which is the axis used for vertical input.
        if (settings.useAcelerometer)
            calibration = Quat.FromTo(Vec3.Right, Input.Acceleration).Inverse;
    }

    public Vec3 getAccelerometer(Vec3 acceleration) => calibration * acceleration;

    /// <summary>
    /// Each call moves the stored value one step on, so a second call in the same frame filters
    /// twice.
    /// </summary>
    public Vec3 lowpass() =>
        lowPassValue = Vec3.Lerp(
            lowPassValue,
            getAccelerometer(Input.Acceleration),
            AccelerometerUpdateInterval / LowPassKernelWidthInSeconds
        );

    void AddNoise()
    {
        if (currentCameraNoiseState is not { } state)
            return;

        float time = getCurrentDeltaTime();
        // Taking off 0.5 lets the sway go both ways. With a sample of 0.75, an amount of 2, a
        // speed of 3 and 0.02 seconds, one axis gains 0.25 * 2 * 3 * 0.02 = 0.03.
        var noise = new Vec2(Noise.Sample(tick, 0) - 0.5f, Noise.Sample(0, tick) - 0.5f);
        tick += time * state.roughness;
        pendingNoise += state.noiseAmount * noise * state.noiseSpeed * time;
    }

    void KeepShaking()
    {
        if (settings.enableShakeCamera && settings.shakingCameraActive)
            setHeadbobState(settings.accelerateShaking ? "High Shaking" : currentCameraShakeStateName);
    }

    void AddDeviceTilt()
    {
        if (!settings.useAcelerometer || usedByAI || !playerInput.isUsingTouchControls())
            return;
        // Tilt counts only while aiming or while the gravity power is on.
        if (!playerAiming && !Motor.gravityPowerActive)
            return;

        horizontalInput += Input.Acceleration.X * playerInput.rightTouchSensitivity;
        verticalInput += lowpass().Z * playerInput.rightTouchSensitivity;
    }
}
