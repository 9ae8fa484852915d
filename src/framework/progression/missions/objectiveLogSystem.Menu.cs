/*
 * Opens and closes the log's menu, shows the texts of the entry pressed and lets the player start
 * or give up its mission. The input and touch methods all toggle through openOrCloseObjectiveMenu,
 * which refuses while the player is occupied and drops the selection whenever it goes through.
 * showObjectiveInformation sets currentObjectiveSlot, and the parameterless activeObjective and
 * cancelObjective act on that selection, so an entry has to be pressed first. Their namesakes that
 * take a mission only record state in the entries.
 */
using Tavrin.Core;

namespace Tavrin.Progression;

// The log's menu: the list of entries, the texts of the one chosen, and its two buttons.
public partial class objectiveLogSystem
{
    /// <summary>
    /// playerMenuActive is ignored while this menu is the open one, so that the log does not block
    /// its own closing. Using a device blocks too, except while driving.
    /// </summary>
    bool PlayerIsOccupied =>
        (playerControllerManager != null && playerControllerManager.playerMenuActive && !objectiveMenuOpened)
        || (playerControllerManager != null && playerControllerManager.usingDevice && !playerControllerManager.driving)
        || SceneManagers.Find<gameManager>() is { gamePaused: true };

    public void inputOpenOrCloseObjectiveMenu()
    {
        if (objectiveMenuActive && pauseManager != null && !pauseManager.openOrClosePlayerOpenMenuByNamePaused)
            openOrCloseObjectiveMenu(!objectiveMenuOpened);
    }

    public void checkOpenOrCloseObjectiveMenuFromTouch()
    {
        if (pauseManager != null && !pauseManager.openOrClosePlayerOpenMenuByNamePaused)
            openOrCloseObjectiveMenu(!objectiveMenuOpened);
    }

    public void openOrCLoseObjectiveMenuFromTouch() => openOrCloseObjectiveMenu(!objectiveMenuOpened);

    public void openOrCloseObjectiveMenu(bool state)
    {
        // Refuses closing as well as opening, and does so before anything changes, so
        // objectiveMenuOpened keeps matching what is on screen.
        if (PlayerIsOccupied)
            return;

        objectiveMenuOpened = state;
        if (pauseManager != null)
            pauseManager.openOrClosePlayerMenu(
                state,
                objectiveMenuGameObject != null ? objectiveMenuGameObject.Transform : null,
                true
            );
        objectiveMenuGameObject.Show(state);
        if (pauseManager != null)
        {
            pauseManager.setIngameMenuOpenedState(MenuName, state, true);
            pauseManager.enableOrDisablePlayerMenu(state, true, false);
        }
        if (currentObjectiveSlot != null)
            currentObjectiveSlot.selectedObjectiveIcon.Show(false);
        // Without a selection both buttons do nothing, so each opening starts with no entry chosen
        // and empty texts.
        currentObjectiveSlot = null;
        setButtonsColor(false, false);
        ClearDetails();
    }

    /// <summary>An entry was pressed: its texts are shown, and the buttons say what can be done with its mission.</summary>
    public void showObjectiveInformation(SceneObject objectiveSlot)
    {
        if (currentObjectiveSlot != null)
            currentObjectiveSlot.selectedObjectiveIcon.Show(false);
        currentObjectiveSlot = objectiveSlotInfoList.Find(slot => slot.objectiveSlotGameObject == objectiveSlot);
        if (currentObjectiveSlot == null)
        {
            setButtonsColor(false, false);
            return;
        }

        var slot = currentObjectiveSlot;
        SetText(objectiveNameText, Translated(slot.objectiveName));
        SetText(objectiveDescriptionText, Translated(slot.objectiveDescription));
        SetText(objectiveFullDescriptionText, Translated(slot.objectiveFullDescription));
        SetText(objectiveRewardsText, Translated(slot.objectiveRewards));
        slot.selectedObjectiveIcon.Show(true);

        var mission = slot.objectiveEventManager;
        // An entry without a live mission has nothing to start or stop, so it is treated like a
        // completed one: neither button is usable.
        if (mission == null || mission.isObjectiveComplete())
            setButtonsColor(false, false);
        else if (mission.isObjectiveInProcess())
            setButtonsColor(false, true);
        else
            setButtonsColor(true, false);
    }

    /// <summary>The activate button: starts the chosen mission again.</summary>
    public void activeObjective()
    {
        var mission = currentObjectiveSlot != null ? currentObjectiveSlot.objectiveEventManager : null;
        if (mission == null || mission.isObjectiveComplete() || mission.isObjectiveInProcess())
            return;
        // currentObjectiveEventManager must still hold the previous mission during this call,
        // because a mission that replaces others has the log cancel the one found there. Were it
        // set first, the log would find this mission, not yet in process, and the previous one
        // would run on.
        mission.startObjective();
        currentObjectiveSlot.currentObjectiveIcon.Show(true);
        setButtonsColor(false, true);
        currentObjectiveEventManager = mission;
    }

    /// <summary>The cancel button: the chosen mission fails.</summary>
    public void cancelObjective()
    {
        var mission = currentObjectiveSlot != null ? currentObjectiveSlot.objectiveEventManager : null;
        if (mission == null || mission.isObjectiveComplete())
            return;
        mission.stopObjective();
        currentObjectiveSlot.currentObjectiveIcon.Show(false);
        // The mission is not complete, so it may be started again from the same entry.
        setButtonsColor(true, false);
    }

    /// <summary>
    /// Changes colours only; what a press really does is decided by the checks in activeObjective
    /// and cancelObjective.
    /// </summary>
    public void setButtonsColor(bool activeObjectiveColor, bool cancelObjectiveColor)
    {
        if (activeObjectiveButtonImage != null)
            activeObjectiveButtonImage.Color = activeObjectiveColor ? buttonUsable : buttonNotUsable;
        if (cancelObjectiveButtonImage != null)
            cancelObjectiveButtonImage.Color = cancelObjectiveColor ? buttonUsable : buttonNotUsable;
    }

    void ClearDetails()
    {
        SetText(objectiveNameText, "");
        SetText(objectiveDescriptionText, "");
        SetText(objectiveFullDescriptionText, "");
        SetText(objectiveRewardsText, "");
    }

    static void SetText(Text text, string value)
    {
        if (text != null)
            text.Value = value;
    }
}
