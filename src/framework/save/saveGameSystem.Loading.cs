using Tavrin.Core;

namespace Tavrin.Saving;

// Loading, continuing, starting anew and deleting.
public partial class saveGameSystem
{
    /// <summary>The menu's Load button: hands the slot's record to the game manager, which loads its scene.</summary>
    public void loadGame()
    {
        if (currentButton == null || !canLoad)
            return;

        var chosen = Copy(mainSaveStationInfo);
        if (Records().Find(record => record.saveNumber == currentButtonIndex) is { } record)
        {
            chosen = record;
            if (showDebugInfo)
                showSaveSlotInfo(record, currentButtonIndex);
        }
        HandOver(chosen);
    }

    void HandOver(saveStationInfo record)
    {
        SceneManagers.Find(ref mainGameManager);
        if (mainGameManager != null && LoadsSomewhere(record))
            mainGameManager.getPlayerPrefsInfo(record);
    }

    public void loadGameBySlotIndex(int slotIndexToLoad)
    {
        startGameSystem();
        if (slotIndexToLoad < 0)
            return;
        if (saveGameListElements.Count == 0)
        {
            // A save system without a menu still knows its slots by number.
            LoadNumber(slotIndexToLoad);
            return;
        }
        if (slotIndexToLoad >= saveGameListElements.Count)
            return;

        (currentButtonIndex, currentButton, canLoad) = (slotIndexToLoad, saveGameListElements[slotIndexToLoad], true);
        loadGame();
    }

    void LoadNumber(int saveNumber)
    {
        var chosen = Records().Find(record => record.saveNumber == saveNumber) ?? Copy(mainSaveStationInfo);
        HandOver(chosen);
    }

    /// <summary>Loads the checkpoint slot, after the player's death: the one that checkpoint saves write.</summary>
    public void reloadLastCheckpoint()
    {
        startGameSystem();
        loadGameBySlotIndex(HiddenSlot(autoLoad: false, last: true));
    }

    /// <summary>Loads the auto-load slot, which a change of level has just written.</summary>
    public void activateAutoLoad()
    {
        startGameSystem();
        loadGameBySlotIndex(HiddenSlot(autoLoad: true, last: false));
    }

    /// <summary>Loads the newest visible save, read afresh from the file.</summary>
    public void continueGame()
    {
        var records = loadFile();
        var newest = records
            .Where(static record => record.showSaveSlot)
            .Aggregate(
                (saveStationInfo)null,
                (best, next) => best == null || next.saveDate > best.saveDate ? next : best
            );

        // Hidden checkpoint and auto-load records are not saved games to continue.
        if (newest == null)
        {
            Log.Warning("WARNING: the game hasn't been saved previously, so there is no game to continue yet");
            return;
        }
        HandOver(newest);
    }

    public void newGame()
    {
        Settings.SetInt(HandOff.LoadingGame, 0);
        TVR_Utils.loadScene(
            sceneToLoadNewGame,
            useLoadScreen,
            loadScreenScene,
            sceneToLoadAsyncPrefsName,
            useLastSceneIndexAsLoadScreen
        );
    }

    /// <summary>The menu's Delete button: removes the slot's record and picture. The savers keep their records.</summary>
    public void deleteGame()
    {
        if (currentButton == null || !canDelete)
            return;

        int index = currentButtonIndex;
        var slot = currentButton;
        var records = Records().Where(record => record.saveNumber != index).ToList();
        if (mainGameManager != null && records.Count < Records().Count)
        {
            // The slot keeps its game until the list without it is on disk.
            if (!StoredFile.WriteRecords(SlotListPath, records, keepGoodCopy: true))
            {
                ShowMessage($"Save {index + 1} was not deleted: the save folder could not be written.");
                changeButtonsColor(false, false, false, false);
                return;
            }
            string picture = PicturePath(index);
            if (File.Exists(picture))
                File.Delete(picture);
        }
        ShowMessage("");
        ShowEmpty(slot);
        slot.infoAdded = false;
        if (slot.isCheckpointSave)
        {
            slot.slotGameObject?.Active = false;
            scrollBar?.Value = 0;
        }
        mainGameManager?.setSaveList(records);
        changeButtonsColor(false, false, false, false);
    }

    /// <summary>A station's use opens its menu, and the next use closes it.</summary>
    public void activateSaveStation()
    {
        startGameSystem();
        usingSaveStation = !usingSaveStation;
        if (usingSaveStation)
        {
            getPlayerComponents();
            loadStates();
            setSaveGameTransformInfo(saveStationPosition, true);
            saveMenu?.Active = true;
            PlayStationClip(forward: true);
            resetScroll(scrollBar);
        }
        else
        {
            saveMenu?.Active = false;
            PlayStationClip(forward: false);
            changeButtonsColor(false, false, false, false);
        }
    }

    void PlayStationClip(bool forward)
    {
        if (animationName.Length == 0 || stationAnimation?[animationName] is not { } clip)
            return;

        (clip.Speed, clip.Time) = forward ? (1, 0) : (-1, clip.Length);
        stationAnimation.Play(animationName);
    }
}
