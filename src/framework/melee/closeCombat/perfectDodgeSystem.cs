using Tavrin.Characters;

namespace Tavrin.Melee;

/// <summary>
/// Slows every character in the scene for a few seconds after a well-timed dodge, and the dodger's own animation
/// for less. What counts as a perfect dodge is decided by whatever calls <see cref="activatePerfectDodge"/>.
/// </summary>
public class perfectDodgeSystem : Component
{
    /// <summary>Seconds within which a second dodge is refused while the window is open.</summary>
    const float RepeatWait = 0.5f;

    public bool perfectDogdeEnabled = true;

    /// <summary>The slow window is open.</summary>
    public bool perfectDodgeActive;
    public string characterStateAffectedName = "Character Slow Down Velocity";

    /// <summary>Speed factor given to every character.</summary>
    public float slowDownSpeedOnCharacters = 0.2f;

    /// <summary>Seconds of the characters' slow-down, and of the window.</summary>
    public float slowDownSpeedDurationOnCharacters = 4;
    public bool activateSlowDownOnMainPlayer;
    public float slowDownSpeedOnPlayer = 0.8f;
    public float slowDownSpeedDurationOnPlayer = 2;

    /// <summary>Seconds from one dodge to the next.</summary>
    public bool useCoolDown;
    public float coolDownAmount;

    public bool useEventsOnStateChange;
    public EventList eventOnPerfectDodgeEnabled = new();
    public EventList eventOnPerfectDodgeDisabled = new();

    public playerController mainPlayerController;
    public Routine perfectDodgeCoroutine;

    /// <summary>Every character met so far.</summary>
    public List<playerComponentsManager> AIPlayerControllerList = [];
    public float lastTimePerfectDodgeActive;

    public void activatePerfectDodge()
    {
        if (
            !perfectDogdeEnabled
            || perfectDodgeActive && Time.Now < lastTimePerfectDodgeActive + RepeatWait
            || useCoolDown && Time.Now < lastTimePerfectDodgeActive + coolDownAmount
        )
            return;

        lastTimePerfectDodgeActive = Time.Now;
        foreach (var character in Scene.FindAll<playerComponentsManager>())
            if (!AIPlayerControllerList.Contains(character))
                AIPlayerControllerList.Add(character);

        for (int i = AIPlayerControllerList.Count - 1; i >= 0; i--)
        {
            var character = AIPlayerControllerList[i];
            if (character == null || character.IsDestroyed)
                AIPlayerControllerList.RemoveAt(i);
            else if (character.getCharacterPropertiesSystem() is { } properties)
                properties.activateStateAffected(
                    characterStateAffectedName,
                    slowDownSpeedDurationOnCharacters,
                    slowDownSpeedOnCharacters
                );
        }

        if (activateSlowDownOnMainPlayer)
        {
            mainPlayerController.setNewAnimSpeedMultiplierDuringXTime(slowDownSpeedDurationOnPlayer);
            mainPlayerController.setReducedVelocity(slowDownSpeedOnPlayer);
        }

        stopActivatePerfectDodgeCoroutine();
        perfectDodgeCoroutine = Run(Window());
    }

    /// <summary>Closes the window early.</summary>
    public void stopActivatePerfectDodgeCoroutine()
    {
        Stop(perfectDodgeCoroutine);
        if (!perfectDodgeActive)
            return;

        checkEventsOnStateChange(false);
        perfectDodgeActive = false;
    }

    public void checkEventsOnStateChange(bool state)
    {
        if (useEventsOnStateChange)
            (state ? eventOnPerfectDodgeEnabled : eventOnPerfectDodgeDisabled).Raise();
    }

    IEnumerator<Wait> Window()
    {
        perfectDodgeActive = true;
        checkEventsOnStateChange(true);
        yield return Wait.Seconds(slowDownSpeedDurationOnCharacters);
        checkEventsOnStateChange(false);
        perfectDodgeActive = false;
    }
}
