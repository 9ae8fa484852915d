using Tavrin.Cameras;
using Tavrin.Characters;
using Tavrin.Core;

namespace Tavrin.Saving;

// Saving into a slot, visible or hidden.
public partial class saveGameSystem
{
    /// <summary>The menu's Save button.</summary>
    public void saveGame()
    {
        if (currentButton == null || !canSave)
            return;

        saveCurrentGame(currentButtonIndex, false, false, -1, -1, false, true, true);
    }

    /// <summary>Saves into a slot that the menu does not show.</summary>
    public void saveGameOnHiddenSlotIndex(int saveSlotIndex) =>
        saveCurrentGame(saveSlotIndex, false, false, -1, -1, false, false, true);

    /// <summary>
    /// The save of a checkpoint, a change of level or a travel station: into the checkpoint slot, or for a change of
    /// level into the auto-load slot. Unless forced, a save at the checkpoint that the player started from is refused.
    /// </summary>
    public void saveGameCheckpoint(
        Transform customTransform,
        int checkpointID,
        int checkpointSceneID,
        bool overwriteThisCheckpointActive,
        bool savingGameToChangeScene,
        bool autoSaveGameOnSceneChangeEnabled
    )
    {
        startGameSystem();
        int slot = HiddenSlot(savingGameToChangeScene, last: true);

        // The list is read if this scene has not read it yet: right after a reload into a checkpoint's trigger it is
        // what tells that the checkpoint is the one the player started from.
        if (!overwriteThisCheckpointActive && mainGameManager != null)
            foreach (var record in Records().Where(record => record.saveNumber == slot))
            {
                Debug($"{record.checkpointID} {checkpointID} {record.checkpointSceneID} {checkpointSceneID}");
                if (record.checkpointID != checkpointID || record.checkpointSceneID != checkpointSceneID)
                    continue;

                Debug("trying to save in the same checkpoint where the player has started, save canceled");
                SceneManagers.Find<checkpointSystem>()?.disableCheckPoint(checkpointID);
                return;
            }

        bool custom = customTransform != null;
        if (custom)
            setSaveGameTransformInfo(customTransform, false);
        else
            setSaveGameTransformInfo(saveStationPosition, true);
        saveCurrentGame(
            slot,
            custom,
            true,
            checkpointID,
            checkpointSceneID,
            savingGameToChangeScene,
            true,
            autoSaveGameOnSceneChangeEnabled
        );
        playSavingGameAnimation();
    }

    /// <summary>
    /// Without a menu there are no slot objects: the hidden slots then follow the visible ones, the checkpoint slot
    /// first and the auto-load slot after it.
    /// </summary>
    int HiddenSlot(bool autoLoad, bool last)
    {
        Predicate<buttonInfo> kind = autoLoad
            ? static slot => slot.usedForAutoLoadSave
            : static slot => slot.isCheckpointSave;
        int found = last ? saveGameListElements.FindLastIndex(kind) : saveGameListElements.FindIndex(kind);
        if (found >= 0)
            return found;

        int visible = mainGameManager != null ? Math.Max(mainGameManager.slotBySaveStation, 1) : 1;
        int checkpoints = Math.Max(checkpointSlotsAmount, 1);
        return autoLoad ? visible + checkpointSlotsAmount
            : last ? visible + checkpoints - 1
            : visible;
    }

    /// <summary>
    /// The save on the way to the home menu, and on a mission's completion. It is forced: a second one in a scene
    /// would otherwise repeat the first and be refused, and the progress since then lost.
    /// </summary>
    public void saveGameWhenReturningHomeMenu() => saveGameCheckpoint(null, 0, 0, true, false, true);

    /// <summary>The save that every other one comes to.</summary>
    public void saveCurrentGame(
        int saveSlotIndex,
        bool useCustomSaveTransform,
        bool isCheckpointSave,
        int checkpointID,
        int checkpointSceneID,
        bool savingGameToChangeScene,
        bool showSaveSlot,
        bool saveGameInfoActive
    )
    {
        startGameSystem();
        getPlayerComponents();
        if (mainGameManager == null)
            return;

        // The save works on a copy of the list, which takes the list's place only once it is on disk.
        var records = Records().ConvertAll(Copy);
        int place = records.FindIndex(record => record.saveNumber == saveSlotIndex);
        var record = place >= 0 ? records[place] : Copy(mainSaveStationInfo);
        if (place >= 0)
            Debug($"Overwriting a previous slot {saveSlotIndex} {place}");

        var station = mainSaveStationInfo;
        (record.saveStationPositionX, record.saveStationPositionY, record.saveStationPositionZ) = (
            station.saveStationPositionX,
            station.saveStationPositionY,
            station.saveStationPositionZ
        );
        (record.saveStationRotationX, record.saveStationRotationY, record.saveStationRotationZ) = (
            station.saveStationRotationX,
            station.saveStationRotationY,
            station.saveStationRotationZ
        );
        if (usePlayerCameraOrientation)
            (
                record.playerCameraRotationX,
                record.playerCameraRotationY,
                record.playerCameraRotationZ,
                record.playerCameraPivotRotationX
            ) = (
                station.playerCameraRotationX,
                station.playerCameraRotationY,
                station.playerCameraRotationZ,
                station.playerCameraPivotRotationX
            );

        record.playTime = place >= 0 ? record.playTime + mainGameManager.playTime : mainGameManager.playTime;
        record.useRaycastToPlacePlayer |= useCustomSaveTransform || isPhysicalSaveStation;
        (record.isCheckpointSave, record.checkpointID, record.checkpointSceneID) = (
            isCheckpointSave,
            checkpointID,
            checkpointSceneID
        );
        record.usePlayerCameraOrientation = station.usePlayerCameraOrientation;
        record.saveNumber = saveSlotIndex;
        record.chapterNumberAndName = mainGameManager.getChapterName();
        record.saveDate = DateTime.Now;
        record.showSaveSlot = showSaveSlot;
        record.saveStationScene = savingGameToChangeScene ? checkpointSceneID : station.saveStationScene;

        var vehicleElement = NoteVehicle(record);
        (record.savingGameToChangeScene, record.usedForAutoLoadSave) = (
            savingGameToChangeScene,
            savingGameToChangeScene
        );
        if (place < 0)
            records.Add(record);
        if (showDebugInfo)
            showSaveList(records);

        // The picture, the slot list and the savers' files land together or not at all.
        StoredFile.Writes writes;
        using (writes = StoredFile.Together(DataPath))
        {
            if (mainGameManager.saveCameraCapture)
                saveCameraView(saveSlotIndex.ToString());
            StoredFile.WriteRecords(SlotListPath, records, keepGoodCopy: true);
            if (saveGameInfoActive && !writes.Failed)
                RunSavers(saveSlotIndex);
        }
        if (writes.Landed)
            ShowLanded(saveSlotIndex, record, records, isCheckpointSave || !showSaveSlot);
        else
        {
            Log.Warning($"WARNING: Save {saveSlotIndex + 1} did not land, so the slot keeps what it held.");
            ShowMessage($"Not saved: {writes.Failure} Save {saveSlotIndex + 1} keeps what it held.");
            NoteUnlanded($"Your last save did not land: {writes.Failure}");
            if (saveMenu == null || !saveMenu.ActiveInHierarchy)
                mainShowMessageOnHUDSystem?.showMessagePanel(saveNotLandedMessageName);
        }
        changeButtonsColor(false, false, false, false);

        // The driven vehicle was saved as gone, to be brought back with the player; it is still here.
        vehicleElement.element?.setElementActiveState(vehicleElement.wasActive);
        if (mainPlayerCamera != null)
            RefreshCameras(mainPlayerCamera);
    }

    /// <summary>A save on disk: its list is the one known, its play time is counted, and a shown slot shows it.</summary>
    void ShowLanded(int saveSlotIndex, saveStationInfo record, List<saveStationInfo> records, bool hidden)
    {
        mainGameManager.playTime = 0;
        mainGameManager.setSaveList(records);
        NoteLanded();
        ShowMessage("");
        if (hidden || saveSlotIndex < 0 || saveSlotIndex >= saveGameListElements.Count)
            return;
        updateSaveSlotContent(saveSlotIndex, record);
        saveGameListElements[saveSlotIndex].infoAdded = true;
    }

    /// <summary>Records the vehicle that the player drives, whose element is left out of the save.</summary>
    (elementOnSceneHelper element, bool wasActive) NoteVehicle(saveStationInfo record)
    {
        if (playerControllerManager == null || !playerControllerManager.isPlayerDriving())
        {
            record.isPlayerDriving = false;
            return (null, false);
        }

        var vehicle = playerControllerManager.getCurrentVehicle();
        record.isPlayerDriving = true;
        record.currentVehicleName = playerControllerManager.getCurrentVehicleName();
        if (vehicle?.GetInChildren<elementOnSceneHelper>(includeInactive: true) is not { } helper)
            return (null, false);

        bool wasActive = helper.mainElementOnScene?.elementActiveState ?? false;
        helper.setElementActiveState(false);
        (record.currentVehicleElementScene, record.currentVehicleElementID) = helper.checkElementOnSceneEnabled
            ? (helper.getElementScene(), helper.getElementID())
            : (-1, -1);
        return (helper, wasActive);
    }

    static void RefreshCameras(playerCamera camera)
    {
        foreach (var view in camera.getCameraList().Where(static view => view != null && view.Enabled))
        {
            view.Enabled = false;
            view.Enabled = true;
        }
    }

    /// <summary>Draws the photo camera once and writes the picture over the slot's.</summary>
    public void saveCameraView(string saveNumber)
    {
        if (photoCapturer == null)
            return;

        setPhotoCapturerState(true);
        var picture = photoCapturer.Capture((int)captureResolution.X, (int)captureResolution.Y);
        StoredFile.Write($"{DataPath}{DataName}_{saveNumber}.png", stream => picture.EncodePng(stream, false));
        setPhotoCapturerState(false);
    }

    static saveStationInfo Copy(saveStationInfo record) => record.Copy();
}
