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
        if (currentSpeed >= 5)
            return;
        if (Vec3.Angle(currentNormal, Transform.Up) <= 60 || rotating)
        {
            resetTimer = 0;
            return;
        }

        resetTimer += dt;
        if (resetTimer <= settings.timeToFlip)
            return;

        resetTimer = 0;
        Stop(flipCoroutine);
        flipCoroutine = Run(rotateVehicle());
    }

    IEnumerator<Wait> rotateVehicle()
    {
        rotating = true;
        var start = Transform.Rotation;
        var goal = Quat.LookRotation(Transform.Forward, currentNormal);
        for (float t = 0; ; )
        {
            t += Time.Delta * 3;
            Transform.Rotation = Quat.Slerp(start, goal, t);
            mainRigidbody.Velocity = Vec3.Zero;
            if (t >= 1)
                break;
            yield return Wait.Frame;
        }
        yield return Wait.Frame;
        rotating = false;
    }
}
