/*
 * Plays soundClip over and over from OnStep, each beep raising the pitch and shortening the gap,
 * until playTime seconds have gone since the last restart. OnStart, OnEnable or increasePlayTime
 * begin a run through intializeBip, which stores the configured gap once and then resets. A run
 * alters playRate and the source's pitch in place, so disableBip has to put both back before the
 * next one.
 */
using Tavrin.Core;

namespace Tavrin.Weapons;

/// <summary>The beeping of a fuse, which gets faster and higher as it runs.</summary>
public class audioClipBip : Component
{
    /// <summary>Seconds that the beeping lasts.</summary>
    public float playTime;

    /// <summary>Seconds between beeps. Each beep takes <see cref="increasePlayRateSpeed"/> off it.</summary>
    public float playRate;
    public float increasePlayRateSpeed;

    /// <summary>Pitch added by each beep.</summary>
    public float increasePitchSpeed;
    public bool playBipAtStart = true;
    public bool playBipOnEnable;
    public AudioClip soundClip;
    public AudioSource mainAudioSource;
    public bool showDebugPrint;

    float lastTimePlayed;
    float totalTimePlayed;
    float originalPlayRate;
    bool audioPlayed;
    bool bipActivated;
    bool initialized;

    protected override void OnStart()
    {
        if (playBipAtStart)
            intializeBip();
    }

    protected override void OnEnable()
    {
        if (playBipOnEnable)
            intializeBip();
    }

    protected override void OnStep()
    {
        if (
            audioPlayed
            || !(bipActivated || playBipAtStart || playBipOnEnable)
            || Time.Now <= lastTimePlayed + playRate
        )
            return;

        mainAudioSource.Pitch += increasePitchSpeed;
        mainAudioSource.PlayOneShot(soundClip);
        lastTimePlayed = Time.Now;
        playRate -= increasePlayRateSpeed;
        // The gap must stay above zero, or a beep would sound at every step. From 0.5, with 0.2
        // taken off each time, it goes to 0.3, then 0.1, and then holds at 0.1.
        if (playRate <= 0 || Maths.Approximately(playRate, 0))
            playRate = 0.1f;
        // Tested only after a beep, so the first beep later than playTime is the last.
        audioPlayed = Time.Now > totalTimePlayed + playTime;
    }

    public void intializeBip()
    {
        // Zero means not stored yet. Later calls may find playRate already shortened, and must not
        // store that.
        if (originalPlayRate == 0)
            originalPlayRate = playRate;
        resetBip();
        Print("Initialize bip");
        initialized = true;
    }

    public void resetBip()
    {
        disableBip();
        totalTimePlayed = Time.Now;
        audioPlayed = false;
    }

    /// <summary>Starts over, to beep for so many seconds.</summary>
    public void increasePlayTime(float extraTime)
    {
        if (!initialized || !playBipOnEnable)
            intializeBip();
        totalTimePlayed = Time.Now;
        playTime = extraTime;
        // Has to come after intializeBip, whose reset clears it.
        bipActivated = true;
        Print("Activate bip");
    }

    public void disableBip()
    {
        if (originalPlayRate != 0)
            playRate = originalPlayRate;
        bipActivated = false;
        lastTimePlayed = 0;
        mainAudioSource = mainAudioSource.Or(Get<AudioSource>());
        mainAudioSource.Pitch = 1;
    }

    void Print(string text)
    {
        if (showDebugPrint)
            Log.Info(text, this);
    }
}
