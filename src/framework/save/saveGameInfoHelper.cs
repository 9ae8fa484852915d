/*
 * Raises the home menu's events at start, choosing between them by whether the save system reports
 * loaded slots. It also writes a chosen slot number to Settings with a forget flag, and withdraws
 * both only while the stored number still matches its own.
 */
using Tavrin.Core;

namespace Tavrin.Saving;

/// <summary>Tells the home menu whether there are saved games to continue or load.</summary>
public class saveGameInfoHelper : Component
{
    public bool checkSaveStateOnStartEnabled = true;
    public saveGameSystem mainSaveGameSystem;
    public EventList eventOnHomeMenuOpened = new();
    public EventList eventOnGameSavesLocated = new();
    public EventList eventOnGameSavesNotLocated = new();
    /// <summary>
    /// At -1 no number is held, and removal then does nothing.
    /// </summary>
    public int currentSaveNumberOnPlayerPrefs = -1;

    protected override void OnStart()
    {
        // Switched off, this skips the home menu event too.
        if (!checkSaveStateOnStartEnabled)
            return;

        eventOnHomeMenuOpened.Raise();
        if (mainSaveGameSystem == null)
            return;

        mainSaveGameSystem.startGameSystem();
        if (mainSaveGameSystem.isThereSaveSlotsLoaded())
            eventOnGameSavesLocated.Raise();
        else
            eventOnGameSavesNotLocated.Raise();
    }

    /// <summary>Names the slot that the next scene loads, to be forgotten once it has.</summary>
    public void storeSaveNumberOnPlayerPrefs(int newValue)
    {
        Settings.SetInt(HandOff.SaveNumber, newValue);
        currentSaveNumberOnPlayerPrefs = newValue;
        Settings.SetInt(HandOff.ForgetSaveNumber, 1);
    }

    /// <summary>
    /// If this component stored 2 and Settings now holds 5, the numbers differ and both keys stay.
    /// </summary>
    public void removeSaveNumberOnPlayerPrefs()
    {
        if (
            !Settings.Has(HandOff.SaveNumber)
            || currentSaveNumberOnPlayerPrefs == -1
            || currentSaveNumberOnPlayerPrefs != Settings.GetInt(HandOff.SaveNumber)
        )
            return;

        Settings.Delete(HandOff.SaveNumber);
        Settings.Delete(HandOff.ForgetSaveNumber);
        currentSaveNumberOnPlayerPrefs = -1;
    }
}
