/*
 * Plays shakes by writing their numbers into the list entry named by externalForceStateName and
 * letting the per-frame bobbing act on it. Requests by name or index end in setExternalShakeState,
 * which remembers the shake for its repeats; shots go to SelectShakeState directly. The ShakeFor
 * routine then times the shake, raises its events, ends it and starts a repeat, while Fade may
 * weaken it meanwhile. Events have to be set before the shake is started.
 */
using Tavrin.Weapons;

namespace Tavrin.Cameras;

// A shake overwrites one state of the list, and holds it selected for as long as it lasts.
public partial class headBob
{
    public bool externalShakeEnabled;
    public string externalForceStateName = "";
    public List<externalShakeInfoListElement> externalShakeInfoList = [];
    public string mainManagerName = "External Shake List Manager";
    public externalShakeListManager externalShakeManager;

    bool damageShakeActive;
    bool useShakeEvent;
    EventList eventAtStart;
    EventList eventAtEnd;
    externalShakeInfo currentShake;
    float externalShakeDelay;
    int repeatsPlayed;
    Routine shakeDuration;
    Routine shakeFade;

    public bool externalShakingActive { get; private set; }

    bool TakesShakes => headBobEnabled && externalShakeEnabled;
    /// <summary>
    /// Repeats come on top of the first play: with numberOfRepeats at 2, repeatsPlayed is 0, 1 and
    /// 2 at the end of the three plays, and only the last finds none left.
    /// </summary>
    bool HasRepeatsLeft => playerBobState.repeatShake && repeatsPlayed < playerBobState.numberOfRepeats;

    public void setExternalShakeStateByName(string shakeName, float multiplier)
    {
        if (!TakesShakes || playerControllerManager.driving)
            return;

        // A shake that exists but is switched off for this view ends the call quietly; only an
        // unknown name reaches the warning. If several entries share the name, the last one is
        // used.
        externalShakeInfo shake = null;
        foreach (var entry in externalShakeInfoList)
            if (entry.name == shakeName && (shake = entry.For(firstPersonMode)) == null)
                return;

        if (shake == null)
        {
            Log.Warning(
                $"WARNING: the shake type called {shakeName} wasn't found, make sure the name exist in the external shake list manager and it is assigned in the head bod manager"
            );
            return;
        }

        // Scaling makes a copy, so the strength of one request does not change the listed shake.
        setExternalShakeState(shake.Scaled(multiplier));
        damageShakeActive = true;
    }

    public void setExternalShakeStateByIndex(int index, bool isFirstPerson)
    {
        var entry = externalShakeInfoList[index];
        setExternalShakeState(isFirstPerson ? entry.firstPersonDamageShake : entry.thirdPersonDamageShake);
    }

    public void setExternalShakeState(externalShakeInfo shake)
    {
        if (!TakesShakes)
            return;
        (currentShake, repeatsPlayed) = (shake, 0);
        // The count is reset here and not in the method below, because repeats enter there and
        // would otherwise never run out.
        setExternalShakeStateToRepeat(shake);
    }

    public void setExternalShakeStateToRepeat(externalShakeInfo shake)
    {
        if (!TakesShakes)
            return;

        var state = SelectShakeState(
            shake.shakePosition,
            shake.shakePositionSmooth,
            shake.shakeRotation,
            shake.shakeRotationSmooth
        );
        (state.posSpeed, state.eulSpeed) = (shake.shakePositionSpeed, shake.shakeRotationSpeed);
        (state.repeatShake, state.numberOfRepeats) = (shake.repeatShake, shake.numberOfRepeats);
        state.delayBetweenRepeats = shake.delayBetweenRepeats;
        // Set before ShakeFor starts, which reads it. The state is already selected by then, so
        // the delay adds to the time: a delay of 0.5 and a duration of 2 end the shake after 2.5
        // seconds.
        externalShakeDelay = shake.externalShakeDelay;

        Restart(ref shakeDuration, ShakeFor(shake.shakeDuration));
        if (shake.decreaseShakeInTime)
            Restart(ref shakeFade, Fade(shake));
    }

    public void setShotShakeState(IKWeaponSystem.weaponShotShakeInfo shot)
    {
        if (!TakesShakes)
            return;

        var state = SelectShakeState(shot.shakePosition, shot.shakeSmooth, shot.shakeRotation, shot.shakeSmooth);
        // One force serves as the wave speed on all axes, for position and angles alike.
        state.posSpeed = state.eulSpeed = Vec3.One * shot.shotForce;
        Restart(ref shakeDuration, ShakeFor(shot.shakeDuration));
    }

    public void stopExternalShake()
    {
        if (!headBobEnabled)
            return;

        if (externalShakingActive)
            playerControllerManager.setLastTimeMoved();
        // Cleared before the controller resets the state, because Accepts refuses other states
        // while a shake is active.
        externalShakingActive = false;
        // A third-person shake only turned the camera, so only the rotation is eased back. Setting
        // stateChanged keeps OnFrame from replacing that easing with a full return to rest.
        if (!firstPersonMode)
        {
            stopBobRotation();
            stateChanged = true;
        }
        playerControllerManager.resetHeadBodState();
    }

    public void setCurrentExternalCameraShakeSystemEvents(EventList atStart, EventList atEnd) =>
        (eventAtStart, eventAtEnd, useShakeEvent) = (atStart, atEnd, true);

    public void disableUseShakeEventState() => useShakeEvent = false;

    public void setShakeInManagerList(int index)
    {
        if (externalShakeManager != null)
            externalShakeManager.setShakeInManagerList(externalShakeInfoList[index], index);
    }

    public void updateExternalShakeInfoList(List<externalShakeInfoListElement> shakes) =>
        externalShakeInfoList = shakes;

    /// <summary>In third person a shake only turns the camera.</summary>
    bobStates SelectShakeState(Vec3 position, float positionSmooth, Vec3 rotation, float rotationSmooth)
    {
        // What is left of the last shake would damp this one, or cut it short.
        Stop(shakeFade);
        // A return to rest still under way would pull against the new waves.
        Stop(returnToRest);
        setState(externalForceStateName);
        externalShakingActive = true;

        var state = playerBobState;
        state.bobTransformStyle = firstPersonMode ? bobTransformType.both : bobTransformType.onlyRotation;
        (state.posAmount, state.posSmooth) = firstPersonMode ? (position, positionSmooth) : (Vec3.Zero, 0);
        (state.eulAmount, state.eulSmooth) = (rotation, rotationSmooth);
        return state;
    }

    IEnumerator<Wait> ShakeFor(float seconds)
    {
        if (useShakeEvent)
            eventAtStart.Raise();
        if (externalShakeDelay > 0)
            yield return Wait.Seconds(externalShakeDelay);
        yield return Wait.Seconds(seconds);
        if (useShakeEvent)
            eventAtEnd.Raise();

        // Read before the shake is stopped, since after that another state may be selected and
        // these values would come from it.
        var (repeats, pause) = (HasRepeatsLeft, playerBobState.delayBetweenRepeats);
        // The events stay on through the repeats and are dropped after the last play.
        useShakeEvent &= repeats;
        // A fade left running could end the next play early.
        Stop(shakeFade);
        stopExternalShake();
        damageShakeActive = false;
        if (!repeats)
            yield break;

        repeatsPlayed++;
        yield return Wait.Seconds(pause);
        setExternalShakeStateToRepeat(currentShake);
    }

    /// <summary>The waves stay as they are; the camera follows them less and less.</summary>
    IEnumerator<Wait> Fade(externalShakeInfo shake)
    {
        if (shake.useDelayBeforeStartDecrease)
            yield return Wait.Seconds(shake.delayBeforeStartDecrease);

        var state = playerBobState;
        // The step itself grows, because t adds up: at 0.02 seconds a frame and a speed of 1, the
        // steps are 0.02, 0.04 and 0.06, which take a smoothing of 1 down to 0.88. The loop ends
        // when both values reach 0 or t reaches 1.
        for (float t = 0; t < 1 && (state.eulSmooth != 0 || state.posSmooth != 0); )
        {
            t += Time.Delta * shake.decreaseShakeSpeed;
            if (externalShakingActive)
                (state.eulSmooth, state.posSmooth) = (
                    Maths.MoveTowards(state.eulSmooth, 0, t),
                    Maths.MoveTowards(state.posSmooth, 0, t)
                );
            yield return Wait.Frame;
        }

        // With repeats left, ShakeFor has to end this play so that the next can follow. Otherwise
        // the shake stops here, while ShakeFor still raises the end event at its own time.
        if (!HasRepeatsLeft)
            stopExternalShake();
    }
}
