/*
 * Turns the driver's input into the fields that OnStep flies by, and shows the result in sound and
 * moving parts. While someone drives, ReadInput sets the axes and rollDirection; vehicleUpdate
 * then derives motorInput and moving from them for the physics step. In return, currentSpeed,
 * measured in that step, feeds the engine sound and the speed display. Reading comes first because
 * fuel, sound and handlebars all work from the values it leaves.
 */
namespace Tavrin.Vehicles;

// The frame's work: it replaces the shared driving flow. Input, the turn toward the camera, the boost, fuel, sound,
// the handlebars and the flip back upright.
public partial class flyingController
{
    public override void vehicleUpdate()
    {
        float dt = Time.Delta;
        if (driving && !usingGravityControl)
            ReadInput();

        bool anyInput = verticalAxis != 0 || horizontalAxis != 0 || heightInput != 0;
        motorInput = verticalAxis;
        moving = anyInput || rollDirection != 0;
        // useFuel is called only while moving. When it returns false, the throttle is zeroed
        // before the sound and the handlebars read it.
        if (moving && !mainVehicleHUDManager.useFuel())
        {
            motorInput = 0;
            if (isTurnedOn)
                turnOnOrOff(false, true);
        }

        // A blend that is not scaled by dt: audioEngineSpeed at 0 gives the speed itself, at 1 the
        // throttle.
        audioPower = currentSpeed + (motorInput - currentSpeed) * Maths.Clamp01(audioEngineSpeed);
        if (otherCarParts.engineAudio is { } engineAudio)
        {
            engineAudio.Volume = Maths.Lerp(engineMinVolume, engineMaxVolume, audioPower);
            engineAudio.Pitch = Maths.Lerp(minAudioPitch, maxAudioPitch, audioPower);
        }

        // Closes a fifth of the gap in a 0.02 s frame; frames of 0.1 s or longer land on the
        // target.
        float f = Maths.Clamp01(10 * dt);
        steerInput = Maths.Lerp(steerInput, horizontalAxis, f);
        forwardInput = Maths.Lerp(forwardInput, motorInput, f);
        var (left, right) = hoverCraftController.HandlebarTargets(forwardInput, steerInput);
        leftInput = Maths.Lerp(leftInput, left, f);
        rightInput = Maths.Lerp(rightInput, right, f);
        Twist(otherCarParts.leftHandLebar, leftInput);
        Twist(otherCarParts.rightHandLebar, rightInput);
        CheckFlip(dt);
    }

    void ReadInput()
    {
        axisValues = mainInputActionManager.getPlayerMovementAxis();
        horizontalAxis = axisValues.X;
        if (!useHorizontalInputLerp && !touchPlatform)
        {
            rawAxisValues = mainInputActionManager.getPlayerRawMovementAxis();
            horizontalAxis = rawAxisValues.X;
        }
        // A driver of the game's own steers by turning rather than by sliding sideways.
        if (mainVehicleHUDManager.usedByAI)
        {
            rollDirection = horizontalAxis;
            horizontalAxis = 0;
        }

        // A held turn button wins here, or the camera would overwrite its rollDirection every
        // frame.
        if (
            mainVehicleCameraController != null
            && mainVehicleCameraController.currentState.useCameraSteer
            && !usingRollInput
        )
        {
            localLook = Transform.DirectionToLocal(mainVehicleCameraController.getLookDirection());
            // Near dead astern X is small, so any view behind counts as a full turn. Ahead, a unit
            // look 30 degrees to the right has X 0.5 and gives rollDirection -0.5, a right turn.
            if (localLook.Z < 0)
                localLook.X = localLook.X >= 0 ? 1 : -1;
            steering = Math.Clamp(-localLook.X, -1, 1);
            rollDirection = steering;
        }

        if (isTurnedOn)
            verticalAxis = axisValues.Y;

        if (usingBoost)
            SpendBoost();

        mainVehicleHUDManager.getSpeed(currentSpeed, maxSpeed);
        if (mainIKDrivingSystem != null)
            mainIKDrivingSystem.setNewAngularDirection(
                Vec3.Forward * (verticalAxis + heightInput) + Vec3.Right * horizontalAxis + Vec3.Up * rollDirection
            );
    }

    void Twist(Transform bar, float input)
    {
        if (bar == null)
            return;
        var euler = bar.LocalEulerAngles;
        // Input 0.5 twists the bar by steerAngleLimit, input 1 by twice that.
        bar.LocalEulerAngles = new(settings.steerAngleLimit * input * 2, euler.Y, euler.Z);
    }

    /// <summary>Time tilted and slow adds up, even across upright spells, until the flyer flips back.</summary>
    void CheckFlip(float dt)
    {
        if (!LyingOverTooLong(ref resetTimer, rotating, timeToFlip, dt, restartWhenUpright: false))
            return;
        // Stopped first so that two flips do not turn the craft at once; the callback keeps
        // rotating current for the next check.
        Stop(flipCoroutine);
        flipCoroutine = Run(rotateVehicle(state => rotating = state));
    }
}
