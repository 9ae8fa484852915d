/*
 * Turns the driver's controls into the state that the rest of the aircraft acts on, once a frame.
 * vehicleUpdate reads the movement axes, lets SteerByCamera fill them in when both are zero, then
 * spends boost and fuel before posing the sticks and tuning the sounds. OnStep copies the
 * resulting horizontalAxis and verticalAxis into yawInput and pitchInput, while currentSpeed comes
 * the other way, from the physics step.
 */
namespace Tavrin.Vehicles;

// The frame's work, while driven: it replaces the shared driving flow. Input, steering by the camera, the boost,
// fuel, the cockpit sticks and the engine and wind sounds.
public partial class airCraftController
{
    public override void vehicleUpdate()
    {
        if (!driving)
            return;

        float dt = Time.Delta;
        if (isTurnedOn)
        {
            axisValues = mainInputActionManager.getPlayerMovementAxis();
            (horizontalAxis, verticalAxis) = (axisValues.X, axisValues.Y);
            moving = enginesOn && currentSpeed > 0;
        }
        SteerByCamera();

        if (usingBoost)
            SpendBoost();

        mainVehicleHUDManager.getSpeed(currentSpeed, vehicleControllerSettings.maxForwardSpeed);
        // Fuel is asked for only while moving, as the && skips the call otherwise; a false answer
        // shuts the aircraft off within this frame.
        if (moving && !mainVehicleHUDManager.useFuel())
            turnOnOrOff(false, isTurnedOn);
        MoveSticks(dt);
        UpdateSounds(dt);
    }

    /// <summary>Without keys, the aircraft turns and climbs toward where the camera looks.</summary>
    void SteerByCamera()
    {
        var camera = mainVehicleCameraController;
        if (camera == null || !camera.currentState.useCameraSteer || horizontalAxis != 0 || verticalAxis != 0)
            return;

        localLook = Transform.DirectionToLocal(camera.getLookDirection());
        // A look to the rear can have a small X, so it is pushed to full lock: (0.1, 0, -0.99)
        // steers by 1, not 0.1.
        if (localLook.Z < 0)
            localLook.X = localLook.X >= 0 ? 1 : -1;
        // While turned on, the keys are read afresh each frame, so the value stored here does not
        // pass for a held key at the test above.
        steering = horizontalAxis = Math.Clamp(localLook.X, -1, 1);

        var rig = settings.vehicleCamera != null ? settings.vehicleCamera.Transform : camera.Transform;
        var pitch = rig.DirectionToLocal(camera.currentState.pivotTransform.Forward);
        if (pitch.Z < 0)
            pitch.Y = pitch.Y >= 0 ? 1 : -1;
        // The sign flips: a Y of 0.3 becomes a vertical axis of -0.3.
        steering = verticalAxis = Math.Clamp(-pitch.Y, -1, 1);
    }

    void MoveSticks(float dt)
    {
        float sensitivity = settings.joysticksSensitivity;
        float back = dt * sensitivity;
        rightJoystickAngle.X = Follow(rightJoystickAngle.X, horizontalAxis, horizontalAxis * sensitivity);
        rightJoystickAngle.Y = Follow(rightJoystickAngle.Y, verticalAxis, verticalAxis * sensitivity);
        leftJoystickAngle.X = Follow(leftJoystickAngle.X, rollInput, -rollInput * sensitivity);
        leftJoystickAngle.Y =
            usingBoost ? leftJoystickAngle.Y + sensitivity * 0.5f
            : braking ? leftJoystickAngle.Y - sensitivity * 0.5f
            : Maths.Lerp(leftJoystickAngle.Y, 0, back);
        var clamps = settings.joystickClamps;
        rightJoystickAngle = Clamp(rightJoystickAngle);
        leftJoystickAngle = Clamp(leftJoystickAngle);
        if (vehicleParts.rightJoystick != null)
            vehicleParts.rightJoystick.LocalEulerAngles = new(rightJoystickAngle.Y, 0, -rightJoystickAngle.X);
        if (vehicleParts.leftJoystick != null)
            vehicleParts.leftJoystick.LocalEulerAngles = new(leftJoystickAngle.Y, 0, -leftJoystickAngle.X);

        // A stick leans further while its input is held and springs back once let go.
        float Follow(float angle, float input, float step) =>
            MathF.Abs(input) <= 0.1f ? Maths.Lerp(angle, 0, back) : angle + step;

        // The limits are magnitudes, X for the negative side and Y for the positive: (20, 30)
        // allows -20 to 30 on both axes. Math.Clamp throws if the lower bound ends up above the
        // upper.
        Vec2 Clamp(Vec2 angle) =>
            new(Math.Clamp(angle.X, -clamps.X, clamps.Y), Math.Clamp(angle.Y, -clamps.X, clamps.Y));
    }

    void UpdateSounds(float dt)
    {
        var (engine, wind) = (vehicleParts.engineAudio, vehicleParts.windAudio);
        if (!enginesOn)
        {
            // The share of the pitch lost this frame: at a dt of 0.02 it is 0.04, so a pitch of 1
            // drops to 0.96. Volumes are left alone.
            float f = 2 * dt;
            if (engine != null)
                engine.Pitch = Maths.Lerp(engine.Pitch, 0, f);
            if (wind != null)
                wind.Pitch = Maths.Lerp(wind.Pitch, 0, f);
            return;
        }

        // Boost can lift EnginePower above maxEnginePower, so 60 of 40 counts as 1 here.
        float power = Maths.Clamp01(EnginePower / maxEnginePower);
        if (engine != null)
        {
            engine.Pitch =
                Maths.Lerp(m_EngineMinThrottlePitch, m_EngineMaxThrottlePitch, power)
                + ForwardSpeed * m_EngineFwdSpeedMultiplier;
            engine.Volume = Maths.Clamp01(EnginePower / (maxEnginePower * engineMasterVolume));
        }
        if (wind != null)
        {
            wind.Pitch = m_WindBasePitch + m_WindSpeedPitchFactor * currentSpeed;
            wind.Volume = Maths.Clamp01(currentSpeed / m_WindMaxSpeedVolume) * windMasterVolume;
        }
    }
}
