/*
 * Plays the entries of idleInfoList in turn: playIdle raises an entry's event and schedules
 * PlayNext after its duration, which picks another index and calls playIdle again. OnStep cancels
 * that timer when input arrives and starts over from entry 0 once it ends. idleActive alone means
 * running, together with idleStoppedAutomatically it means held back by input, and with neither
 * set the cycle is off.
 */
namespace Tavrin.Characters;

/// <summary>Cycles through idle animations while the player leaves the character alone. Input starts the cycle over.</summary>
public class playerIdleSystem : Component
{
    public class idleInfo
    {
        public string Name = "";
        public float duration;
        public EventList eventToSetIdle = new();
        public bool currentState;
    }

    public bool idleEnabledAtStart = true;
    public bool playRandomIdle;
    public List<idleInfo> idleInfoList = [];
    public EventList eventOnStartIdle = new();
    public EventList eventOnStopIdle = new();
    public playerController mainPlayerController;

    /// <summary>The cycle is on, even if input is holding it back.</summary>
    public bool idleActive;
    public int currentIdleInfoIndex;

    idleInfo currentIdleInfo;
    bool idleStoppedAutomatically;
    Routine idling;

    protected override void OnStart()
    {
        if (idleEnabledAtStart)
            playIdle();
    }

    protected override void OnStep()
    {
        bool usingInput = mainPlayerController.isPlayerUsingInput();
        if (!idleActive || usingInput == idleStoppedAutomatically)
            return;

        if (usingInput)
        {
            stopIdle();
            // Has to follow stopIdle, which clears both flags. Without them the next step without
            // input would not resume the cycle.
            idleActive = idleStoppedAutomatically = true;
        }
        else
        {
            currentIdleInfoIndex = 0;
            playIdle();
        }
    }

    public void activateIdle() => playIdle();

    public void deactivateIdle() => stopIdle();

    public void setIdleIndex(int index) => currentIdleInfoIndex = index < idleInfoList.Count ? index : 0;

    public void playIdle()
    {
        // Cancels a pending timer so that two never run at once. It also means that
        // eventOnStopIdle comes before eventOnStartIdle at each change of idle.
        stopIdle();
        eventOnStartIdle.Raise();
        if (currentIdleInfoIndex >= idleInfoList.Count)
            return;

        currentIdleInfo = idleInfoList[currentIdleInfoIndex];
        idleActive = currentIdleInfo.currentState = true;
        idling = After(Wait.Seconds(currentIdleInfo.duration), PlayNext);
        currentIdleInfo.eventToSetIdle.Raise();
    }

    public void stopIdle()
    {
        Stop(idling);
        idleActive = idleStoppedAutomatically = false;
        currentIdleInfo?.currentState = false;
        eventOnStopIdle.Raise();
    }

    void PlayNext()
    {
        // Skipping ahead by less than a whole round never lands on the same idle.
        int count = idleInfoList.Count;
        // With four idles, index 3 plus 1 wraps to 0, and index 2 with a random skip of 3 gives 5
        // % 4 = 1. Max avoids a division by zero on an emptied list.
        currentIdleInfoIndex = (currentIdleInfoIndex + (playRandomIdle ? Rng.Range(1, count) : 1)) % Math.Max(count, 1);
        playIdle();
    }
}
