/*
 * Carries the push that each engine's Hover stored in the physics step into what is seen and
 * heard, then times how long the board lies over and starts the flip.
 */
namespace Tavrin.Vehicles;

// The frame's work after the shared driving flow: the centre of mass, turbines and dust, the sound, and the flip
// back upright.
public partial class hoverBoardController
{
    public override void vehicleUpdate()
    {
        base.vehicleUpdate();
        float dt = Time.Delta;
        mainRigidbody.CenterOfMass = settings.centerOfMassOffset;
        maxEnginePower = 0;
        foreach (var engine in hoverEngineList)
        {
            currentEngine = engine;
            maxEnginePower = MathF.Max(maxEnginePower, engine.maxEnginePower);
            engine.Animate(dt);
        }

        // At 0 the sound follows the engines, at 1 the throttle: power 0.6, throttle 1 and a
        // setting of 0.5 give 0.8.
        audioPower = maxEnginePower + (motorInput - maxEnginePower) * Maths.Clamp01(settings.audioEngineSpeed);
        if (otherCarParts.engineAudio is { } engineAudio)
        {
            engineAudio.Volume = Maths.Lerp(settings.engineMinVolume, settings.engineMaxVolume, audioPower);
            engineAudio.Pitch = Maths.Lerp(settings.minAudioPitch, settings.maxAudioPitch, audioPower);
        }
        CheckFlip(dt);
    }

    void CheckFlip(float dt)
    {
        if (!LyingOverTooLong(ref resetTimer, rotating, settings.timeToFlip, dt, restartWhenUpright: true))
            return;
        // Ends the earlier flip first, so two routines don't turn the board at once.
        Stop(flipCoroutine);
        flipCoroutine = Run(rotateVehicle(state => rotating = state));
    }
}
