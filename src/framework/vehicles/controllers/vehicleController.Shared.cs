namespace Tavrin.Vehicles;

// Pieces that several kinds of vehicle share: steering by the camera with a dead zone, the crash sound, the engine's
// stopping sound, spending the boost, the boost's and the exhausts' particles, the hop that keeps the engines out of a
// jump, and turning a vehicle left lying back onto its underside.
public partial class vehicleController
{
    Routine hopCoroutine;

    /// <summary>
    /// The skid's volume: silent in the air, loud as the tyres of <paramref name="driven"/> and
    /// <paramref name="steered"/> slip while moving, fading otherwise.
    /// </summary>
    protected void UpdateSkidVolume(AudioSource skid, bool grounded, WheelHit driven, WheelHit steered, float dt)
    {
        if (skid == null)
            return;

        var (p, s) = (driven, steered);
        float volume = skid.Volume;
        if (!grounded)
            volume -= 10 * dt;
        else if (
            (MathF.Abs(p.SidewaysSlip) > 0.25f || MathF.Abs(s.ForwardSlip) > 0.5f || MathF.Abs(p.ForwardSlip) > 0.5f)
            && mainRigidbody.Velocity.Length > 1
        )
            volume = MathF.Abs(p.SidewaysSlip) + (MathF.Abs(p.ForwardSlip) + MathF.Abs(s.ForwardSlip)) * 0.25f;
        else
            volume -= dt;
        skid.Volume = volume;
    }

    /// <summary>
    /// As the camera steering of <see cref="updateCameraSteerState"/>, but never mirrored in reverse, and with no
    /// steering at all within the dead zone.
    /// </summary>
    protected void SteerByCameraWithDeadZone(float deadZone)
    {
        if (localLook.Z < 0)
            localLook.X = localLook.X >= 0 ? 1 : -1;
        steering = Math.Clamp(localLook.X, -1, 1);
        horizontalAxis = MathF.Abs(steering) > deadZone ? steering : 0;
    }

    /// <summary>A random crash sound for a hard knock by anything but the player's own character.</summary>
    protected void PlayCrashSound(Collision collision, float forceLimit, AudioClip[] clips, AudioSource source)
    {
        if (collision.Object.Tag != "Player" && collision.RelativeVelocity.Length > forceLimit && clips.Length > 0)
            setAudioState(source, 5, 1, clips[Rng.Range(0, clips.Length)], false, true, false);
    }

    /// <summary>The engine's loop stops, and its stopping sound plays on the same source.</summary>
    protected void PlayEngineStop(AudioSource engine, AudioClip endClip)
    {
        if (engine == null)
            return;
        engine.Stop();
        setAudioState(engine, 5, 1, endClip, false, true, false);
    }

    /// <summary>A frame of a held boost: the engine is multiplied while there is energy, and the boost ends without it.</summary>
    protected void SpendBoost()
    {
        if (mainVehicleHUDManager.useBoost(moving))
            boostInput = vehicleControllerSettings.maxBoostMultiplier;
        else
        {
            usingBoost = false;
            if (mainVehicleGravityControl == null || !mainVehicleGravityControl.gravityPowerActive)
                TellCameraOfBoost(false);
            boostInput = 1;
        }
        usingBoosting();
    }

    /// <summary>The boost's particles come on and loop while it lasts, and are let run out when it ends.</summary>
    protected void ShowBoostParticles(List<ParticleSystem> particles)
    {
        foreach (var system in particles)
            if (usingBoost)
            {
                system.Object.Active = true;
                system.Play();
                system.Loop = true;
            }
            else
                system.Loop = false;
    }

    /// <summary>Gathers the particle systems under the boost's holder into the list, hidden until the boost is used.</summary>
    protected static void CollectBoostParticles(SceneObject holder, List<ParticleSystem> into)
    {
        if (holder == null)
            return;
        foreach (var particles in holder.GetAllInChildren<ParticleSystem>(includeInactive: true))
        {
            into.Add(particles);
            particles.Object.Active = false;
        }
    }

    /// <summary>The gathered boost particles start as the boost does and are let run out when it ends.</summary>
    protected void PlayCollectedBoostParticles(SceneObject holder, List<ParticleSystem> collected)
    {
        if (holder == null)
            return;

        foreach (var particles in collected)
            if (usingBoost && !particles.IsPlaying)
            {
                particles.Object.Active = true;
                particles.Play();
                particles.Loop = true;
            }
            else if (!usingBoost && particles.IsPlaying)
                particles.Loop = false;
    }

    /// <summary>Starts a particle system that should play and is not, and stops one that should not.</summary>
    protected static void SetPlaying(ParticleSystem particles, bool on)
    {
        if (on && !particles.IsPlaying)
            particles.Play();
        else if (!on)
            particles.Stop();
    }

    /// <summary>For half a second after a jump <see cref="jumpInputPressed"/> holds, and the engines let go.</summary>
    protected void StartHop()
    {
        Stop(hopCoroutine);
        hopCoroutine = Run(Hop());
    }

    IEnumerator<Wait> Hop()
    {
        jumpInputPressed = true;
        yield return Wait.Seconds(0.5f);
        jumpInputPressed = false;
    }

    /// <summary>
    /// Counts in <paramref name="resetTimer"/> the time that the vehicle lies tilted more than 60° from its up while
    /// slower than 5, and answers true once that passes <paramref name="timeToFlip"/>, starting the count again.
    /// Upright, the count starts again only if asked.
    /// </summary>
    protected bool LyingOverTooLong(
        ref float resetTimer,
        bool rotating,
        float timeToFlip,
        float dt,
        bool restartWhenUpright
    )
    {
        if (currentSpeed >= 5)
            return false;
        if (Vec3.Angle(currentNormal, Transform.Up) <= 60 || rotating)
        {
            if (restartWhenUpright)
                resetTimer = 0;
            return false;
        }

        resetTimer += dt;
        if (resetTimer <= timeToFlip)
            return false;

        resetTimer = 0;
        return true;
    }

    /// <summary>Turns the vehicle back onto its underside over a third of a second, holding it still meanwhile.</summary>
    protected IEnumerator<Wait> rotateVehicle(Action<bool> rotating)
    {
        rotating(true);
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
        rotating(false);
    }
}
