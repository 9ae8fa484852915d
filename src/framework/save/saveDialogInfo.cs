/*
 * Saves and restores the progress of the current scene's dialogs, working between the scene's
 * dialog manager and a per-slot, per-player file. Saving snapshots the manager's dialogs into new
 * records and merges them into the player's stored record. Loading reads that record, keeps the
 * current scene's entries in persistanceInfoList and then pushes them into the manager. Both paths
 * call getMainManager first and stop if there is still no manager or the dialog system is off.
 */
using Tavrin.Core;
using Tavrin.Progression;

namespace Tavrin.Saving;

/// <summary>
/// The saver of how far each dialog has been played. A slot keeps the dialogs of every scene the player saved in; a
/// save replaces only this scene's, and a load applies only this scene's.
/// </summary>
public class saveDialogInfo : saveGameInfo
{
    public dialogManager mainDialogManager;
    public string mainDialogManagerName = "Dialog Manager";

    /// <summary>The records of this scene that the last load found.</summary>
    public List<persistanceDialogContentInfo> persistanceInfoList = [];

    /// <summary>The whole player record that the last load found, every scene's dialogs included.</summary>
    public persistancePlayerDialogContentInfo temporalPersistancePlayerDialogContentInfo;

    public override void checkSaveFile(string currentSaveDataPath) => File(currentSaveDataPath).Check();

    /// <summary>
    /// Makes a new file object for the path on each call, so this saver holds no file state between
    /// calls.
    /// </summary>
    static SaverFile<persistanceDialogContentListBySaveSlotInfo, persistancePlayerDialogContentInfo> File(
        string path
    ) => new(path);

    static int SceneIndex => Scene.Current.Index;

    public override void saveGameContent(int saveNumber, int playerID, string currentSaveDataPath, bool showDebugInfo)
    {
        getMainManager();
        if (
            mainDialogManager == null
            || !mainDialogManager.dialogSystemEnabled
            || !mainDialogManager.saveCurrentDialogContentToSaveFile
        )
            return;

        Tell(showDebugInfo, "\n\n", "Saving dialog");
        // Read once, so the merge and the log below use the same scene.
        int scene = SceneIndex;
        // Needs the manager, so it comes after the checks above.
        var player = getPersistanceList(playerID, false);
        var (slotFound, playerFound) = File(currentSaveDataPath)
            .Save(
                saveNumber,
                player,
                stored =>
                {
                    // Removal must come before adding, or each save would leave a second record
                    // per dialog. With stored dialogs A of scene 1 and B of scene 2, a save in
                    // scene 1 drops A, keeps B and appends the new A, giving B, A.
                    stored.dialogContentList.RemoveAll(record => record.dialogContentScene == scene);
                    stored.dialogContentList.AddRange(player.dialogContentList);
                    return stored;
                }
            );
        // The counts cover the snapshot of this save, not the merged record with its other scenes.
        Tell(
            showDebugInfo,
            "\n\n",
            "EXTRA INFO\n",
            "Number of elements on scene: " + player.dialogContentList.Count,
            "Current Save Number " + saveNumber,
            "Save Located " + slotFound,
            "Player Located " + playerFound,
            "Player ID " + playerID,
            "Scene Index " + scene,
            "\n\n",
            "Saving Dialogs ",
            "Number of dialog: " + player.dialogContentList.Count
        );
        if (showDebugInfo)
            player.dialogContentList.ForEach(showDetailedDebugInfo);
    }

    public override void loadGameContent(
        int saveNumberToLoad,
        int playerID,
        string currentSaveDataPath,
        bool showDebugInfo
    )
    {
        // Unlike saving, loading ignores saveCurrentDialogContentToSaveFile, so records already in
        // the file are applied even when that flag is off.
        getMainManager();
        if (mainDialogManager == null || !mainDialogManager.dialogSystemEnabled)
            return;

        Tell(showDebugInfo, "\n\n", "Loading dialog");
        int scene = SceneIndex;
        // Starts from a new list, so a load that finds no player applies nothing instead of
        // repeating the previous load's records.
        persistanceInfoList = [];
        temporalPersistancePlayerDialogContentInfo = File(currentSaveDataPath).Load(saveNumberToLoad, playerID);
        if (temporalPersistancePlayerDialogContentInfo is { } player)
        {
            Tell(showDebugInfo, "\n\n", "Total number of elements saved in game " + player.dialogContentList.Count);
            persistanceInfoList.AddRange(player.dialogContentList.Where(record => record.dialogContentScene == scene));
        }
        Tell(
            showDebugInfo,
            "\n\n",
            "Dialogs Loaded in Save Number " + saveNumberToLoad,
            "Number of dialog: " + persistanceInfoList.Count,
            "Scene Index " + scene,
            "\n\n"
        );
        if (showDebugInfo)
            foreach (var record in persistanceInfoList)
            {
                Log.Info("\n\n");
                showDetailedDebugInfo(record);
            }
        loadInfoOnMainComponent();
    }

    /// <summary>
    /// Builds new records from the manager's list, skipping null entries, so later play doesn't
    /// alter them. The manager must be set before the call.
    /// </summary>
    public persistancePlayerDialogContentInfo getPersistanceList(int playerID, bool showDebugInfo) =>
        new()
        {
            playerID = playerID,
            dialogContentList =
            [
                .. mainDialogManager
                    .dialogContentSystemList.Where(content => content != null)
                    .Select(content => new persistanceDialogContentInfo
                    {
                        dialogContentID = content.dialogContentID,
                        dialogContentScene = content.dialogContentScene,
                        currentDialogIndex = content.currentDialogIndex,
                    }),
            ],
        };

    /// <summary>
    /// Applies whatever persistanceInfoList holds, so the list and the manager must be set first,
    /// as loadGameContent does. A record whose dialog the manager can't find is skipped by the null
    /// check, and the others still apply.
    /// </summary>
    public void loadInfoOnMainComponent()
    {
        foreach (var record in persistanceInfoList)
            mainDialogManager
                .getDialogContentSystem(record.dialogContentID, record.dialogContentScene)
                ?.setCompleteDialogIndex(record.currentDialogIndex);
    }

    /// <summary>The scene's dialog manager, which the main-manager list adds when the scene has none.</summary>
    public void getMainManager()
    {
        if (mainDialogManager != null)
            return;
        // The search has to follow this call, which may have just added the manager. It can still
        // come back empty, so both callers test the field again.
        TVR_Utils.instantiateMainManagerOnSceneWithType(mainDialogManagerName, typeof(dialogManager));
        mainDialogManager = Scene.Find<dialogManager>();
    }

    /// <summary>
    /// Passes true, so it prints regardless of the debug flag; callers test the flag beforehand.
    /// </summary>
    public void showDetailedDebugInfo(persistanceDialogContentInfo record) =>
        Tell(
            true,
            "Dialog Content ID " + record.dialogContentID,
            "Dialog Scene " + record.dialogContentScene,
            "Dialog Index " + record.currentDialogIndex,
            "\n\n"
        );
}
