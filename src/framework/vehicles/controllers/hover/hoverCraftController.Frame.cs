namespace Tavrin.Vehicles;

// The frame's work after the shared driving flow: turbines and dust, the engine's sound, the handlebars and the
// righting of a craft left on its side.
public partial class hoverCraftController
{
    public override void vehicleUpdate()
    {
        base.vehicleUpdate();
        float dt = Time.Delta;
        maxEnginePower = 0;
        foreach (var engine in hoverEngineList)
        {
            maxEnginePower = MathF.Max(maxEnginePower, engine.maxEnginePower);
            engine.Animate(dt);
        }

        audioPower = Maths.Lerp(maxEnginePower, motorInput, Maths.Clamp01(audioEngineSpeed));
        if (otherCarParts.engineAudio is { } engineAudio)
        {
            engineAudio.Volume = Maths.Lerp(engineMinVolume, engineMaxVolume, audioPower);
            engineAudio.Pitch = Maths.Lerp(minAudioPitch, maxAudioPitch, audioPower);
        }

        float f = Maths.Clamp01(10 * dt);
        steerInput = Maths.Lerp(steerInput, horizontalAxis, f);
        forwardInput = Maths.Lerp(forwardInput, motorInput, f);
        TurnHandlebars(f);
        CheckFlip(dt);
    }

    /// <summary>The bars twist as the hands on them would: both forward to go, one back to turn.</summary>
    void TurnHandlebars(float f)
    {
        var (left, right) = HandlebarTargets(forwardInput, steerInput);
        leftInput = Maths.Lerp(leftInput, left, f);
        rightInput = Maths.Lerp(rightInput, right, f);
        Twist(otherCarParts.leftHandLebar, leftInput);
        Twist(otherCarParts.rightHandLebar, rightInput);

        void Twist(Transform bar, float input)
        {
            if (bar == null)
                return;
            var euler = bar.LocalEulerAngles;
            bar.LocalEulerAngles = new(settings.steerAngleLimit * input * 2, euler.Y, euler.Z);
        }
    }

    /// <summary>The left and right bars' targets for a throttle and a steering.</summary>
    public static (float Left, float Right) HandlebarTargets(float forward, float steer)
    {
        bool still = MathF.Abs(steer) < 0.05f;
        if (forward > 0.05f)
            return still ? (forward, forward)
                : steer >= 0.05f ? (forward, -steer)
                : (steer, forward);
        if (forward < -0.05f)
            return still ? (forward, forward)
                : steer >= 0.05f ? (0, -steer)
                : (steer, 0);
        return steer > 0 ? (0, steer)
            : steer < 0 ? (-steer, 0)
            : (0, 0);
    }

    void CheckFlip(float dt)
    {
        if (!LyingOverTooLong(ref resetTimer, rotating, timeToFlip, dt, restartWhenUpright: false))
            return;
        Stop(flipCoroutine);
        flipCoroutine = Run(rotateVehicle(state => rotating = state));
    }
}
