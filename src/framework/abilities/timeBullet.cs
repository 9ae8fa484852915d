namespace Tavrin.Abilities;

/// <summary>The scene's slow motion. The physics step shrinks with the time scale, so that bodies stay smooth.</summary>
public class timeBullet : Component
{
    /// <summary>Seconds of a physics step at normal speed.</summary>
    public const float RegularStep = 0.02f;

    public bool timeBulletEnabled;
    public bool timeBulletByInputEnabled = true;

    /// <summary>The time scale that the toggle applies.</summary>
    public float timeBulletTimeSpeed = 0.1f;

    /// <summary>Real seconds of the timed slow motion that is given only a scale.</summary>
    public float customTimeBulletDuration;

    /// <summary>Sets the pitch of every sound in the scene back to 1 when the speed is set or toggled off.</summary>
    public bool restoreAudioPitch;

    public bool timeBulletActivated;
    public float timeBulletTime = 1;

    /// <summary>A pause switched slow motion off, and it is to come back.</summary>
    bool previouslyActivated;
    float originalTimeBulletTimeSpeed;
    Routine timeCoroutine,
        timeBulletXSecondsCoroutine;

    static bool TimeRuns => Time.Delta != 0;

    protected override void OnStart() => originalTimeBulletTimeSpeed = timeBulletTimeSpeed;

    public void inputActivateBulletTime()
    {
        if (timeBulletByInputEnabled)
            activateTime();
    }

    /// <summary>Toggles slow motion, unless time stands still.</summary>
    public void activateTime()
    {
        if (!TimeRuns || !timeBulletEnabled)
            return;

        Apply(!timeBulletActivated, timeBulletActivated ? 1 : timeBulletTimeSpeed);
        if (!timeBulletActivated)
            ResetPitches();
    }

    /// <summary>Like <see cref="setTimeValues"/>, unless time stands still.</summary>
    public void setBulletTimeState(bool state, float timeScale)
    {
        if (TimeRuns)
            setTimeValues(state, timeScale);
    }

    public void setTimeValues(bool state, float timeScale)
    {
        if (!timeBulletEnabled)
            return;

        stopReactivateTime();
        Apply(state, timeScale);
        ResetPitches();
    }

    /// <summary>Switches slow motion off until <see cref="reActivateTime"/>.</summary>
    public void disableTimeBullet()
    {
        if (!timeBulletActivated)
            return;

        activateTime();
        previouslyActivated = true;
    }

    public void disableTimeBulletTotally()
    {
        disableTimeBullet();
        previouslyActivated = false;
    }

    public void reActivateTime()
    {
        if (previouslyActivated)
            After(ref timeCoroutine, Wait.Seconds(0.001f), activateTime);
        previouslyActivated = false;
    }

    public void stopReactivateTime() => Stop(timeCoroutine);

    /// <summary>Slows time for so many real seconds of play, not counting pauses.</summary>
    public void activateTimeBulletXSeconds(float timeBulletDuration, float timeScale) =>
        Restart(ref timeBulletXSecondsCoroutine, SlowDown(timeScale, Wait.Seconds(timeBulletDuration * timeScale)));

    /// <summary>Slows time for <see cref="customTimeBulletDuration"/>, which runs on during a pause.</summary>
    public void activateTimeBulletXSeconds(float timeScale) =>
        Restart(ref timeBulletXSecondsCoroutine, SlowDown(timeScale, Wait.RealSeconds(customTimeBulletDuration)));

    public void setTimeBulletByInputEnabledState(bool state) => timeBulletByInputEnabled = state;

    public void setCustomTimeBulletDuration(float value) => customTimeBulletDuration = value;

    public void setNewTimeBulletTimeSpeedValue(float newValue) => timeBulletTimeSpeed = newValue;

    public void setOriginalTimeBulletTimeSpeed() => timeBulletTimeSpeed = originalTimeBulletTimeSpeed;

    IEnumerator<Wait> SlowDown(float timeScale, Wait duration)
    {
        setBulletTimeState(true, timeScale);
        yield return duration;

        // Ending during a pause, it must not come back afterwards with nothing left to end it.
        previouslyActivated &= TimeRuns;
        setBulletTimeState(false, 1);
    }

    void Apply(bool state, float timeScale)
    {
        (timeBulletActivated, timeBulletTime) = (state, timeScale);
        (Time.Scale, Time.StepLength) = (timeScale, timeScale * RegularStep);
    }

    void ResetPitches()
    {
        if (restoreAudioPitch)
            Scene.FindAll<AudioSource>().ForEach(static source => source.Pitch = 1);
    }
}
