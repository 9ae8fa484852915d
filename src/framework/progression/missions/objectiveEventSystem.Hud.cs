/*
 * Shows a running mission to the player and drives its clock. setMissionInfoOnHUd fills the timer,
 * finds the texts and the audio source, and setMissionInfoOnMap creates the icons; from then on
 * OnFrame counts down, fails the mission through stopObjective at zero, and can reveal the
 * remaining icons after a delay. The displayed name and description are kept in two content
 * fields, which the step code changes and updateUIElements writes out again. Texts may be missing,
 * so most helpers accept null.
 */
using System.Globalization;
using Tavrin.Core;
using Tavrin.Maps;

namespace Tavrin.Progression;

// The mission on the HUD and the map: its name, its step, the time left, and the icons of its targets.
public partial class objectiveEventSystem
{
    const string TimerGroup = "Timer";
    const string InfoGroup = "Objective Info";
    const string TimerAudioSourceName = "Timer Audio Source";

    protected override void OnFrame()
    {
        if (!objectiveInProcess)
            return;

        if (useTimeLimit)
        {
            // timerSpeed scales the countdown: at 2, a limit of 60 seconds lasts 30 seconds of
            // game time.
            totalSecondsTimer -= Time.Delta * timerSpeed;
            if (screenTimerText != null)
                screenTimerText.Value = convertSeconds(totalSecondsTimer);
            // Sounds in the first tenth above a whole second, from one second over the threshold
            // down. With a threshold of 10, 10.05 left passes (9.05 is not above 10, the fraction
            // is 0.05), while 10.5 fails on its fraction and 12.05 on the threshold.
            if (
                secondTimerSound != null
                && totalSecondsTimer - 1 <= secondSoundTimerLowerThan
                && totalSecondsTimer - MathF.Floor(totalSecondsTimer) < 0.1f
            )
                PlaySound(secondTimerSound);
            if (totalSecondsTimer <= 0)
            {
                stopObjective();
                // The mission has just ended and its icons are gone; going on could create them
                // again below.
                return;
            }
        }

        // A lastTimeObjectiveInProcess above 0 means the delayed reveal is still pending; 0 means
        // it is done or was not armed.
        if (
            enableAllMapObjectInformationOnTime
            && lastTimeObjectiveInProcess > 0
            && Time.Now > lastTimeObjectiveInProcess + timeToEnableAllMapObjectInformation
        )
        {
            foreach (var step in objectiveInfoList)
                ShowMapIcon(step);
            // Disarms the reveal so the icons are created once and not on each later frame.
            if (objectiveInfoList.Count > 0)
                lastTimeObjectiveInProcess = 0;
        }
    }

    /// <summary>Minutes and seconds, two digits at least each: 125.7 seconds is "02:05".</summary>
    public static string convertSeconds(float seconds)
    {
        // Hours are not split off, so 3725 seconds gives 62 minutes and 5 seconds, "62:05".
        // Rounding down also means that 0.9 seconds left already reads "00:00".
        int minutes = (int)MathF.Floor(seconds / 60);
        int rest = (int)MathF.Floor(seconds - minutes * 60);
        return string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", minutes, rest);
    }

    public void setMissionInfoOnHUd()
    {
        if (gameInfoHudManager != null)
        {
            if (useTimeLimit)
            {
                // Each call starts the clock from the full limit: 2 minutes and 30 seconds give
                // 150, and any extra time earned before is dropped.
                totalSecondsTimer = secondsToComplete + 60 * minutesToComplete;
                // The lookup runs only while the field is null, so a text found once is reused by
                // later calls.
                if (screenTimerText == null)
                    screenTimerText = HudText(TimerGroup, "Timer Text");
                screenTimerText.Show(true);
            }
            if (showObjectiveName)
            {
                if (currentObjectiveNameText == null)
                    currentObjectiveNameText = HudText(InfoGroup, "Objective Name Text");
                if (currentObjectiveNameText != null)
                {
                    currentObjectiveNameText.Show(true);
                    // The first step's own name wins over the general one if it asks to be shown;
                    // an empty list falls back to the general name.
                    var first = objectiveInfoList.Count > 0 ? objectiveInfoList[0] : null;
                    currentObjectiveNameTextContent = Translated(
                        first is { setObjectiveNameOnScreen: true } ? first.objectiveName : generalObjectiveName
                    );
                    currentObjectiveNameText.Value = currentObjectiveNameTextContent;
                }
            }
            if (showObjectiveDescription)
            {
                if (currentObjectiveDescriptionText == null)
                    currentObjectiveDescriptionText = HudText(InfoGroup, "Objective Description Text");
                if (currentObjectiveDescriptionText != null)
                {
                    currentObjectiveDescriptionText.Show(true);
                    var first = objectiveInfoList.Count > 0 ? objectiveInfoList[0] : null;
                    currentObjectiveDescriptionTextContent = Translated(
                        first is { setObjectiveDescriptionOnScreen: true }
                            ? first.objectiveDescription
                            : generalObjectiveDescription
                    );
                    // Writes the description with its progress suffix, but only while
                    // objectiveInProcess is true, so that flag must be set before this method is
                    // called for the text to appear.
                    updateUIElements();
                }
            }
            if (showObjectiveName || showObjectiveDescription)
            {
                if (objectiveInfoPanel == null)
                    objectiveInfoPanel = gameInfoHudManager.getHudElement(InfoGroup, "Objective Info Panel");
                objectiveInfoPanel.Show(true);
            }
        }

        // Found even without a HUD manager, since PlaySound stays silent until mainAudioSource is
        // set.
        if (currentPlayer != null && mainPlayerComponentsManager != null)
        {
            var states = mainPlayerComponentsManager.getPlayerStatesManager();
            if (states != null)
                mainAudioSource = states.getAudioSourceElement(TimerAudioSourceName);
        }
    }

    /// <summary>
    /// Gives null when the element is missing, so the caller's field stays empty and the next call
    /// searches again.
    /// </summary>
    Text HudText(string group, string element)
    {
        var found = gameInfoHudManager.getHudElement(group, element);
        return found != null ? found.Get<Text>() : null;
    }

    /// <summary>
    /// The icon of the first step with a target, or of every step when they all show at once, and the extras. Steps
    /// already done are passed over, so that a mission resumed from a save marks the step it has reached.
    /// </summary>
    public void setMissionInfoOnMap()
    {
        foreach (var step in objectiveInfoList)
        {
            if (
                !step.useMapObjectInformation
                || !step.objectiveEnabled
                || step.subObjectiveComplete
                || step.currentMapObjectInformation == null
            )
                continue;
            step.currentMapObjectInformation.createMapIconInfo();
            // Reached only after an icon was created, so steps passed over do not end the search:
            // with step 0 done and step 1 lacking a target, step 2 gets the icon.
            if (!enableAllMapObjectInformationAtOnce)
                break;
        }
        if (useExtraListMapObjectInformation)
            foreach (var icon in extraListMapObjectInformation)
                if (icon != null)
                    icon.createMapIconInfo();
    }

    /// <summary>
    /// Used by the delayed reveal and by ShowNextStep; a step that is disabled or has no target is
    /// passed over quietly.
    /// </summary>
    void ShowMapIcon(objectiveInfo step)
    {
        if (step.useMapObjectInformation && step.objectiveEnabled && step.currentMapObjectInformation != null)
            step.currentMapObjectInformation.createMapIconInfo();
    }

    /// <summary>Puts the name and description on the HUD again, in the language now chosen, with the progress.</summary>
    public void updateUIElements()
    {
        // Also covers increaseObjectiveCounter, which calls this even after its last count has
        // completed the mission and hidden the texts.
        if (!objectiveInProcess)
            return;
        if (currentObjectiveNameText != null)
            currentObjectiveNameText.Value = Translated(currentObjectiveNameTextContent);
        if (currentObjectiveDescriptionText != null)
            currentObjectiveDescriptionText.Value = Translated(currentObjectiveDescriptionTextContent) + Progress();
    }

    /// <summary>
    /// With two of five steps done this gives " (2/5)", leading space included, so it can be
    /// appended directly to the description.
    /// </summary>
    string Progress() => showAmountOfSubObjectivesComplete ? $" ({currentSubObjectiveIndex}/{numberOfObjectives})" : "";

    static string Translated(string text) =>
        gameLanguageSelector.checkLanguageActiveValue ? missionLocalizationManager.GetLocalizedValue(text) : text;

    /// <summary>
    /// Leaves the timer on screen. Only visibility changes, so later steps still update the hidden
    /// texts.
    /// </summary>
    IEnumerator<Wait> HidePanelsLater()
    {
        yield return Wait.Seconds(timeToHideObjectivePanel);
        HideIfShown(currentObjectiveNameText);
        if (showObjectiveDescription)
            HideIfShown(currentObjectiveDescriptionText);
        if (showObjectiveName || showObjectiveDescription)
            HideIfShown(objectiveInfoPanel);
    }

    /// <summary>Takes the timer, the name, the description and their panel off the HUD.</summary>
    public void disableHUDElements()
    {
        if (useTimeLimit)
            HideIfShown(screenTimerText);
        HideIfShown(currentObjectiveNameText);
        HideIfShown(currentObjectiveDescriptionText);
        HideIfShown(objectiveInfoPanel);
    }

    /// <summary>
    /// Accepts null, so callers can pass texts that were never found.
    /// </summary>
    static void HideIfShown(SceneItem item)
    {
        if (item != null && item.Object.Active)
            item.Object.Active = false;
    }

    /// <summary>
    /// Does nothing without a source or a clip, so callers need only check their own sound options.
    /// </summary>
    void PlaySound(AudioClip clip)
    {
        if (mainAudioSource != null && clip != null)
            mainAudioSource.PlayOneShot(clip);
    }
}
