/*
 * Switches the thrust on and off and moves the character while it burns. startOrStopJetpack is the
 * switch that keeps motor, clip, particles, events and turbo in agreement. Burn runs on each
 * update while the jetpack is worn: it calls Thrust, then spends fuel, or regenerates when idle,
 * and an empty tank stops through the same switch.
 */
namespace Tavrin.Movement;

// The thrust and the steering under it.
public partial class jetpackSystem
{
    /// <summary>Starts or stops the thrust. Starting it takes the character over from the mode that had it, if any.</summary>
    public void startOrStopJetpack(bool state)
    {
        // Repeated calls end here, so events are raised and lastTimeUsed is stamped only on a real
        // change.
        if (state == usingJetpack)
            return;

        usingJetpack = state;
        if (useJetpackAnimation)
            PlayClip(forward: state);

        var current = Motor.currentExternalControllerBehavior;
        if (state && current != null && current != this)
        {
            // A mode already remembered is kept, so taking the jetpack off gives back the one
            // displaced first.
            if (previousExternalControllerBehavior == null)
                previousExternalControllerBehavior = current;
            Motor.setExternalControllerBehavior(this);
        }

        Motor.setUsingJetpackState(state);
        if (!state)
        {
            Motor.setLastTimeFalling();
            lastTimeUsed = Time.Now;
        }
        changeThrustsParticlesState(state);
        if (useIKJetpack && IKManager != null)
            IKManager.setIKBodyState(usingJetpack, jetpackModeName);

        if (state)
        {
            Motor.setCurrentAirIDValue(jetpackID);
            eventOnStartUsingJetpack.Raise();
        }
        else
        {
            Motor.setCurrentAirIDValue(regularAirID);
            eventOnStopUsingJetpack.Raise();
            if (turboActive)
                enableOrDisableTurbo(false);
        }
        // Forgets a turbo still waiting for the aiming to end, so it cannot start by itself in the
        // next burn.
        turboActivePreviously = false;
    }

    void Burn()
    {
        if (usingJetpack)
            Thrust();
        if (Motor.isPlayerOnFFOrZeroGravityModeOn())
        {
            // Taking the jetpack off also stops a running thrust, so the update ends here without
            // spending fuel.
            enableOrDisableJetpack(false);
            return;
        }

        if (usingJetpack)
        {
            Motor.setPlayerOnGroundState(false);
            if (!hudEnabled)
                return;
            jetpackFuelAmount -= Time.Delta * jetpackFuelRate;
            updateJetpackUIInfo();
            if (jetpackFuelAmount <= 0)
                startOrStopJetpack(false);
        }
        else
            Regenerate();
    }

    void Thrust()
    {
        playerIsAiming = !Motor.isPlayerOnFirstPerson() && Motor.isPlayerAiming();
        (currentHorizontalAimSpeedMultipler, currentVerticalAimSpeedMultipler) = playerIsAiming
            ? (jetpackHorizontalSpeedOnAimMultiplier, jetpackVerticalSpeedOnAimMultiplier)
            : (1, 1);

        float across = jetpackAirSpeed * currentHorizontalAimSpeedMultipler;
        if (turboActive)
            across *= jetpackTurboHorizontalSpeed;
        // The present speed along Up goes back into the target, so blending towards it does not
        // damp the climb or fall.
        airMove = Motor.currentMoveInput * across + Up * Vec3.Dot(Motor.currentVelocity, Up);
        Motor.setCurrentVelocityValue(
            Vec3.Lerp(Motor.currentVelocity, airMove, Maths.Clamp01(Time.Delta * jetpackAirControl))
        );

        // The minus turns a negative gravity force into lift: -9.8 with mass 70, jetpackForce 1.5
        // and no aiming gives 1029 upwards against a weight of 686.
        float lift = -(Motor.getGravityForce() * mainRigidbody.Mass * jetpackForce * currentVerticalAimSpeedMultipler);
        if (turboActive)
            lift *= jetpackTurboVerticalSpeed;
        totalForce = Up * lift;
        mainRigidbody.AddForce(totalForce, useForceMode ? forceMode : ForceMode.Force);

        // Aiming suspends the turbo and remembers it; the branch below restores it afterwards.
        // Both come after the force is added, so the change is felt from the next update.
        if (playerIsAiming && turboActive)
        {
            enableOrDisableTurbo(false);
            turboActivePreviously = true;
        }
        else if (!playerIsAiming && turboActivePreviously)
        {
            turboActivePreviously = false;
            enableOrDisableTurbo(true);
        }
    }

    void PlayClip(bool forward)
    {
        if (jetPackAnimation == null || jetPackAnimation[animationName] is not { } playback)
            return;

        // Backward play has to start from the clip's end, as at time 0 it would have nothing left
        // to play.
        playback.Speed = forward ? 1 : -1;
        playback.Time = forward ? 0 : playback.Length;
        jetPackAnimation.Play(animationName);
    }

    /// <summary>Taking the jetpack off mid-burn sets its clip back to the start at once.</summary>
    void RewindClip()
    {
        if (!useJetpackAnimation || jetPackAnimation == null || jetPackAnimation[animationName] is not { } playback)
            return;

        playback.Speed = -1;
        playback.Time = 0;
    }

    public void changeThrustsParticlesState(bool state)
    {
        foreach (var particles in thrustsParticles)
        {
            // Testing IsPlaying avoids restarting a running system; stopping only ends the loop,
            // so particles already out are not cut off.
            if (state && !particles.IsPlaying)
            {
                particles.Object.Active = true;
                particles.Loop = true;
                particles.Play();
            }
            else if (!state && particles.IsPlaying)
                particles.Loop = false;
        }
    }
}
