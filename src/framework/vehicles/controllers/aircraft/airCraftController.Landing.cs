namespace Tavrin.Vehicles;

// Taking off and landing: the hop and the wait for the engines, the stop and the setting down, the gear and wings,
// the exhausts, the trails and the engine's sounds.
public partial class airCraftController
{
    /// <summary>With the engines on, stops them, setting the aircraft down if the ground is near; else starts them.</summary>
    public void landingOrTakeOffAirCraft()
    {
        if (enginesOn)
        {
            resetInputValues();
            if (!canLand)
            {
                enginesOn = false;
                enableOrDisableTrailsState(false);
                return;
            }

            landing = true;
            takeOff = false;
            Stop(stopCoroutine);
            stopCoroutine = Run(stopShip());
            setTurnOffStateSound();
            placeOnGroundOrOnAir(onAir: false);
            return;
        }

        bool onGround = mainVehicleGravityControl != null && mainVehicleGravityControl.OnGround;
        PauseDownForce(true);
        if (!onGround)
        {
            // In the air the engines catch at once.
            if (!takeOff)
                UnfoldForFlight();
            SetExhaustsLooping(true);
            enginesOn = true;
            if (realisticMovements)
                PauseDownForce(false);
            enableOrDisableTrailsState(true);
            return;
        }

        landing = false;
        takeOff = true;
        setTurnOnStateSound();
        placeOnGroundOrOnAir(onAir: true);
    }

    void placeOnGroundOrOnAir(bool onAir)
    {
        Stop(placeCoroutine);
        placeCoroutine = Run(placeOnGroundOrOnAirCoroutine(onAir));
    }

    IEnumerator<Wait> placeOnGroundOrOnAirCoroutine(bool onAir)
    {
        if (onAir)
        {
            mainRigidbody.AddForce(Transform.Up * (settings.extraTakeOffForce * mainRigidbody.Mass), ForceMode.Impulse);
            UnfoldForFlight();
            yield return Wait.Seconds(settings.waitTimeToTakeOff);
            SetExhaustsLooping(true);
            enginesOn = true;
            if (realisticMovements)
                PauseDownForce(false);
            enableOrDisableTrailsState(true);
            yield break;
        }

        if (!canLand)
            yield break;

        SetExhaustsLooping(false);
        enginesOn = false;
        FoldForGround();
        if (settings.rotateToSurfaceInLand && mainVehicleGravityControl != null)
            mainVehicleGravityControl.rotateVehicleToLandSurface(hit.Normal);
        enableOrDisableTrailsState(false);
    }

    /// <summary>
    /// Brakes the aircraft to a standstill within the frame, then waits one frame. With no time passing at all, as
    /// while paused, it stops it outright rather than waiting for a frame that never moves it.
    /// </summary>
    IEnumerator<Wait> stopShip()
    {
        float factor = MathF.Min(1, 2 * Time.Delta);
        if (factor <= 0)
            mainRigidbody.Velocity = Vec3.Zero;
        while (mainRigidbody.Velocity.Length > 0.1f)
            mainRigidbody.Velocity = Vec3.Lerp(mainRigidbody.Velocity, Vec3.Zero, factor);
        yield return Wait.Frame;
    }

    /// <summary>Trails grow to their full length, or shrink to none, over about a second.</summary>
    public void enableOrDisableTrailsState(bool state)
    {
        Stop(trailsCoroutine);
        trailsCoroutine = Run(FadeTrails(state ? settings.trailsTime : 0));
    }

    IEnumerator<Wait> FadeTrails(float target)
    {
        for (float t = 0; ; )
        {
            t += Time.Delta;
            foreach (var trail in vehicleParts.trails)
                trail.Lifetime = Maths.Lerp(trail.Lifetime, target, MathF.Min(1, t));
            if (t >= 1)
                yield break;
            yield return Wait.Frame;
        }
    }

    void UnfoldForFlight()
    {
        playAnimation(true, vehicleParts.landingGear, settings.landingGearAnimation);
        playAnimation(false, vehicleParts.wings, settings.wingsAnimation);
    }

    void FoldForGround()
    {
        playAnimation(false, vehicleParts.landingGear, settings.landingGearAnimation);
        playAnimation(true, vehicleParts.wings, settings.wingsAnimation);
    }

    void SetExhaustsLooping(bool on)
    {
        foreach (var exhaust in exhaustParticles)
        {
            var particles = exhaust.particles;
            if (on)
            {
                particles.Loop = true;
                if (!particles.IsPlaying)
                {
                    particles.Object.Active = true;
                    particles.Play();
                }
            }
            else
                particles.Loop = false;
        }
    }

    public void setTurnOnStateSound()
    {
        var parts = vehicleParts;
        setAudioState(parts.engineAudio, 5, 0, parts.engineClip, true, true, false);
        setAudioState(parts.windAudio, 5, 0, parts.windClip, true, true, false);
        setAudioState(parts.engineStartAudio, 5, 0.7f, parts.engineStartClip, false, true, false);
    }

    public void setTurnOffStateSound()
    {
        var parts = vehicleParts;
        if (parts.windAudio != null)
            parts.windAudio.Stop();
        if (parts.engineAudio == null)
            return;
        parts.engineAudio.Stop();
        setAudioState(parts.engineAudio, 5, 1, parts.engineEndClip, false, true, false);
    }
}
