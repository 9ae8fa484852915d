/*
 * Moves a mission forward and back by keeping two things in step: each step's subObjectiveComplete
 * flag and currentSubObjectiveIndex, the number done. List missions go through
 * addSubObjectiveComplete by step name, counting missions through increaseObjectiveCounter, which
 * reuses the first step for every count. Both advance in PlayStepDone and then compare the count
 * with numberOfObjectives to decide whether to call setObjectiveComplete. Flag changes made in
 * play are passed to the log by position, and setSubObjectiveCompleteListState rebuilds flags and
 * count from a save.
 */
namespace Tavrin.Progression;

// Completing and undoing steps, and counting.
public partial class objectiveEventSystem
{
    public void addSubObjectiveComplete(string subObjectiveName)
    {
        if (!checkIfMissionCanBeStarted(subObjectiveName))
            return;

        // Looks for the first unfinished step of that name, so steps sharing a name complete one
        // per call, and an unknown or finished name is ignored.
        int index = objectiveInfoList.FindIndex(step => step.Name == subObjectiveName && !step.subObjectiveComplete);
        if (index < 0)
            return;
        var step = objectiveInfoList[index];
        step.subObjectiveComplete = true;
        TellLog(index, true);

        // The count has not gone up yet, so it equals the index of the step due. With one step
        // done, finishing index 2 instead of 1 fails the mission.
        if (objectivesFollowsOrder && index != currentSubObjectiveIndex)
        {
            stopObjective();
            return;
        }

        PlayStepDone(step);
        if (currentSubObjectiveIndex == numberOfObjectives)
        {
            setObjectiveComplete();
            return;
        }

        // Placed after the completion check, so the final step adds no time.
        GiveExtraTime(step);
        if (index + 1 < objectiveInfoList.Count)
            ShowNextStep(objectiveInfoList[index + 1]);
        updateUIElements();
    }

    public void increaseObjectiveCounter()
    {
        if (!useObjectiveCounterInsteadOfList || !checkIfMissionCanBeStarted(""))
            return;
        if (objectiveInfoList.Count == 0 || objectiveInfoList[0].subObjectiveComplete)
            return;

        // The first step's sound, event and extra time serve every count. With numberOfObjectives
        // at 5 and a count from 0, four calls play them and add time; the fifth marks the step
        // done and ends the mission.
        var step = objectiveInfoList[0];
        PlayStepDone(step);
        if (currentSubObjectiveIndex == numberOfObjectives)
        {
            step.subObjectiveComplete = true;
            TellLog(0, true);
            setObjectiveComplete();
        }
        else
            GiveExtraTime(step);
        updateUIElements();
    }

    public void removeSubObjectiveComplete(string subObjectiveName)
    {
        if (!objectiveInProcess)
            return;

        int index = objectiveInfoList.FindIndex(step => step.Name == subObjectiveName && step.subObjectiveComplete);
        if (index < 0)
            return;
        objectiveInfoList[index].subObjectiveComplete = false;
        TellLog(index, false);

        // In free order the mission carries on after an undo: the not-complete event is raised if
        // enabled, and the count drops by one.
        if (!objectivesFollowsOrder)
        {
            eventWhenObjectiveNotComplete.RaiseIf(callEventWhenObjectiveNotComplete);
            currentSubObjectiveIndex--;
        }
        else if (index != currentSubObjectiveIndex)
            stopObjective();
        else
            currentSubObjectiveIndex = index - 1;
    }

    /// <summary>
    /// Takes one back from the count. The first step of a counting mission is only marked done as the mission ends, so
    /// the count itself is what goes down while it runs.
    /// </summary>
    public void decreaseObjectiveCounter()
    {
        if (!objectiveInProcess || objectiveInfoList.Count == 0)
            return;

        if (useObjectiveCounterInsteadOfList)
        {
            // Keeps the count from falling below zero.
            if (currentSubObjectiveIndex <= 0)
                return;
        }
        else
        {
            if (!objectiveInfoList[0].subObjectiveComplete)
                return;
            objectiveInfoList[0].subObjectiveComplete = false;
            TellLog(0, false);
        }
        eventWhenObjectiveNotComplete.RaiseIf(callEventWhenObjectiveNotComplete);
        currentSubObjectiveIndex--;
    }

    /// <summary>
    /// Clears flags here and in the log but leaves currentSubObjectiveIndex alone; stopObjective
    /// zeroes it right afterwards.
    /// </summary>
    public void resetAllSubObjectives()
    {
        for (int i = 0; i < objectiveInfoList.Count; i++)
        {
            objectiveInfoList[i].subObjectiveComplete = false;
            TellLog(i, false);
        }
    }

    void PlayStepDone(objectiveInfo step)
    {
        if (step.useSoundOnSubObjectiveComplete)
            PlaySound(step.soundOnSubObjectiveComplete);
        // Raised before the event, so listeners and the caller's completion check both see the new
        // count.
        currentSubObjectiveIndex++;
        step.eventOnSubObjectiveComplete.RaiseIf(step.useEventOnSubObjectiveComplete);
        if (showDebugPrint)
            Log.Info($"Mission {generalObjectiveName}: {currentSubObjectiveIndex} of {numberOfObjectives}", this);
    }

    /// <summary>
    /// Has no effect without a time limit; with 12.5 seconds left, an extraTime of 30 gives 42.5,
    /// which OnFrame displays.
    /// </summary>
    void GiveExtraTime(objectiveInfo step)
    {
        if (useTimeLimit && step.giveExtraTime)
            totalSecondsTimer += step.extraTime;
    }

    /// <summary>The step after the one done becomes the one shown: its icon, and its own name and description if any.</summary>
    void ShowNextStep(objectiveInfo next)
    {
        // When all icons show at once, setMissionInfoOnMap has already handled them.
        if (!enableAllMapObjectInformationAtOnce)
            ShowMapIcon(next);
        // A step without its own name leaves the previous one standing; the content field is
        // stored too, so that updateUIElements rewrites the same text.
        if (next.setObjectiveNameOnScreen && currentObjectiveNameText != null)
        {
            currentObjectiveNameTextContent = Translated(next.objectiveName);
            currentObjectiveNameText.Value = currentObjectiveNameTextContent;
        }
        if (next.setObjectiveDescriptionOnScreen && currentObjectiveDescriptionText != null)
        {
            currentObjectiveDescriptionTextContent = Translated(next.objectiveDescription);
            currentObjectiveDescriptionText.Value = currentObjectiveDescriptionTextContent + Progress();
        }
    }

    /// <summary>
    /// The log identifies a step by its position in the list, as the saved flags do, so reordering
    /// steps would match old flags to different steps.
    /// </summary>
    void TellLog(int index, bool state)
    {
        if (currentObjectiveLogSystem != null)
            currentObjectiveLogSystem.setSubObjectiveCompleteState(missionID, missionScene, index, state);
    }

    /// <summary>Loading a game: the steps take their saved flags by position, and each one set counts as done.</summary>
    public void setSubObjectiveCompleteListState(List<bool> subObjectiveCompleteList)
    {
        // Recounted from zero, so flags true, true, false give 2, the index an ordered mission
        // expects next. Surplus saved flags are ignored, and steps beyond the saved list keep
        // their flag without being counted.
        currentSubObjectiveIndex = 0;
        for (int i = 0; i < objectiveInfoList.Count && i < subObjectiveCompleteList.Count; i++)
        {
            objectiveInfoList[i].subObjectiveComplete = subObjectiveCompleteList[i];
            if (subObjectiveCompleteList[i])
                currentSubObjectiveIndex++;
        }
    }
}
