/*
 * Closes a mission by one of three routes: stopObjective for failure, with cancelPreviousObjective
 * as its quieter variant, setObjectiveComplete for success, and setObjectiveAsCompleteOnLoad for a
 * mission already finished. Each route drops objectiveInProcess before touching the HUD, which
 * halts the countdown in OnFrame and makes updateUIElements do nothing, then informs the log if
 * there is one and removes the extra icons. Rewards pass through giveRewardToPlayer, guarded by
 * rewardsObtained, which a load restores.
 */
using Tavrin.Core;

namespace Tavrin.Progression;

// How a mission ends: failed, cancelled by another, completed, or found complete in a loaded game; and its reward.
public partial class objectiveEventSystem
{
    /// <summary>The mission fails: its steps are cleared unless told otherwise, and its icons and HUD go.</summary>
    public void stopObjective()
    {
        objectiveInProcess = false;
        if (useTimeLimit)
            HideIfShown(screenTimerText);
        // The flag is up only while cancelPreviousObjective runs, so a takeover skips this sound,
        // yet the not-complete event below is still raised if it is enabled.
        if (useSoundOnObjectiveNotComplete && !cancellingMisionActive)
            PlaySound(soundOnObjectiveNotComplete);
        if (resetSubobjectivesIfCancellingMission)
        {
            resetAllSubObjectives();
            // The reset above clears the flags but not the count; a count left at 2 would make an
            // ordered mission expect the step at index 2 on its next run.
            currentSubObjectiveIndex = 0;
        }

        foreach (var step in objectiveInfoList)
            if (step.currentMapObjectInformation != null)
                step.currentMapObjectInformation.removeMapObject();
        disableHUDElements();
        if (currentObjectiveLogSystem != null)
            currentObjectiveLogSystem.cancelObjective(this);
        RemoveExtraIcons();
        eventWhenObjectiveNotComplete.RaiseIf(callEventWhenObjectiveNotComplete);
    }

    /// <summary>Another mission takes over: this one stops without the sound of failure.</summary>
    public void cancelPreviousObjective()
    {
        if (showDebugPrint)
            Log.Info(
                "-------------------------------------------------------cancelling mission " + generalObjectiveName,
                this
            );
        cancellingMisionActive = true;
        stopObjective();
        cancellingMisionActive = false;
    }

    public void setObjectiveComplete()
    {
        objectiveInProcess = false;
        objectiveComplete = true;
        disableHUDElements();
        eventWhenObjectiveComplete.Raise();
        if (giveRewardOnObjectiveComplete)
            giveRewardToPlayer();
        eventWhenObjectiveCompleteSendPlayer.Raise(currentPlayer);
        if (useSoundOnSubObjectiveComplete)
            PlaySound(soundOnSubObjectiveComplete);
        if (currentObjectiveLogSystem != null)
            currentObjectiveLogSystem.objectiveComplete(this);
        RemoveExtraIcons();

        if (mainPlayerComponentsManager != null)
        {
            var stations = mainPlayerComponentsManager.getObjectiveStationUISystem();
            if (showMissionCompletePanel && stations != null)
                stations.showMissionCompleteMessageTemporarily(delayToDisableMissionPanel);
            // Saving comes last, once the log has heard of the completion and of any reward given
            // above.
            var saving = mainPlayerComponentsManager.getSaveGameSystem();
            if (saveGameOnMissionComplete && saving != null)
                saving.saveGameWhenReturningHomeMenu();
        }
    }

    /// <summary>Hands the reward to the player, once only.</summary>
    public void giveRewardToPlayer()
    {
        if (rewardsObtained)
            return;
        eventObjectiveCompleteReward.RaiseIf(useEventObjectiveCompleteReward, currentPlayer);
        // Set even when the reward event is switched off, so a later call returns at the guard.
        rewardsObtained = true;
        if (currentObjectiveLogSystem != null)
            currentObjectiveLogSystem.setObtainedRewardState(missionID, missionScene, true);
    }

    /// <summary>A loaded game says the mission was completed.</summary>
    public void setObjectiveAsCompleteOnLoad(bool rewardsObtainedValue)
    {
        // The completion events, the sound, the panel and the save of setObjectiveComplete are
        // left out here, so loading does not replay them.
        objectiveInProcess = false;
        objectiveComplete = true;
        disableHUDElements();
        if (currentObjectiveLogSystem != null)
            currentObjectiveLogSystem.objectiveComplete(this);
        RemoveExtraIcons();
        // A saved false leaves giveRewardToPlayer able to hand the reward over later; true blocks
        // it without raising the reward event.
        rewardsObtained = rewardsObtainedValue;
        if (rewardsObtainedValue && currentObjectiveLogSystem != null)
            currentObjectiveLogSystem.setObtainedRewardState(missionID, missionScene, true);
        eventWhenLoadingGameAndObjectiveComplete.RaiseIf(useEventWhenLoadingGameAndObjectiveComplete);
    }

    void RemoveExtraIcons()
    {
        if (!useExtraListMapObjectInformation)
            return;
        foreach (var icon in extraListMapObjectInformation)
            if (icon != null)
                icon.removeMapObject();
    }
}
