using Tavrin.Characters;
using Tavrin.Core;

namespace Tavrin.SceneTools;

/// <summary>
/// Raises an event once a character has gone a set time with no weapon in hand and no action playing, for instance to
/// hand it back to another way of being controlled.
/// </summary>
public class checkIfCharacterUsingWeaponsToChangeMode : Component
{
    public bool checkStateEnabled = true;
    public bool checkStateAtStartEnabled;

    /// <summary>Seconds of game time without weapons before the event.</summary>
    public float minTimeToCallEventsOnNoCarryingWeapons;
    public bool showDebugPrint;
    public bool carryingWeapons;
    public bool notCarryingWeaponsEventCalled;
    public bool coroutineActive;
    public EventList eventOnNotCarryingWeapons = new();
    public playerController mainPlayerController;
    public float lastTimeNotCarryingWeapons;
    public bool firstTimeCheck;
    public bool carryingWeaponsResult;

    Routine mainUpdateCoroutine;

    protected override void OnStart()
    {
        if (checkStateAtStartEnabled)
            activateCheck();
    }

    public void activateCheck()
    {
        if (!checkStateEnabled)
            return;

        stopUpdateCheckCoroutine();
        Restart(ref mainUpdateCoroutine, watch());
        coroutineActive = true;
        if (showDebugPrint)
            Log.Info("activate check weapons state coroutine");
    }

    public void stopCheck()
    {
        if (!checkStateEnabled)
            return;

        stopUpdateCheckCoroutine();
        if (showDebugPrint)
            Log.Info("deactivate check weapons state coroutine");
    }

    public void stopUpdateCheckCoroutine()
    {
        Stop(mainUpdateCoroutine);
        carryingWeapons = notCarryingWeaponsEventCalled = carryingWeaponsResult = false;
        coroutineActive = false;
    }

    IEnumerator<Wait> watch()
    {
        // The first pass only waits, as the character may be changing mode on this very step.
        yield return Wait.Step;
        while (true)
        {
            updateCheck();
            yield return Wait.Step;
        }
    }

    public void updateCheck()
    {
        carryingWeaponsResult =
            mainPlayerController != null
            && (
                mainPlayerController.isPlayerUsingWeapons()
                || mainPlayerController.playerUsingMeleeWeapons
                || mainPlayerController.playerMeleeWeaponThrown
                || mainPlayerController.actionActive
            );

        if (!firstTimeCheck || carryingWeaponsResult != carryingWeapons)
        {
            firstTimeCheck = true;
            carryingWeapons = carryingWeaponsResult;
            if (carryingWeapons)
                notCarryingWeaponsEventCalled = false;
            else
                lastTimeNotCarryingWeapons = Time.Now;
        }

        if (
            carryingWeapons
            || notCarryingWeaponsEventCalled
            || Time.Now <= lastTimeNotCarryingWeapons + minTimeToCallEventsOnNoCarryingWeapons
        )
            return;

        notCarryingWeaponsEventCalled = true;
        eventOnNotCarryingWeapons.Raise();
        if (showDebugPrint)
            Log.Info("not carrying weapon enough time, calling event");
    }
}
