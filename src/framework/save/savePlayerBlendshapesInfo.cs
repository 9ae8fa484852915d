/*
 * Stores a character's blend-shape values and worn accessories, and gives them back on a load.
 * Saving copies the helper's temporal lists into a record through getPersistanceList and hands it
 * to SaverFile. Loading fills persistanceInfoList and accessoriesList from the record found, then
 * loadInfoOnMainComponent passes both to the helper. Without a helper neither saving nor loading
 * touches the file.
 */
using Tavrin.Inventory;

namespace Tavrin.Saving;

/// <summary>The saver of a character's looks: the blend-shape values and the accessories worn.</summary>
public class savePlayerBlendshapesInfo : saveGameInfo
{
    /// <summary>
    /// Source of the values on a save and their target on a load; null turns both into a no-op.
    /// </summary>
    public characterCustomizationBlendshapesHelper mainCharacterCustomizationBlendshapesHelper;

    /// <summary>The values of the last load.</summary>
    public List<persistanceBlendshapesInfo> persistanceInfoList = [];

    /// <summary>The accessories loaded, in every load so far.</summary>
    public List<string> accessoriesList = [];

    public override void initializeValuesOnComponent() => initializeValues();

    /// <summary>
    /// Takes the looks from the helper as they are at the call, so changes made afterwards wait for
    /// the next save.
    /// </summary>
    public override void saveGameContent(int saveNumber, int playerID, string currentSaveDataPath, bool showDebugInfo)
    {
        if (mainCharacterCustomizationBlendshapesHelper == null)
            return;

        Tell(showDebugInfo, "\n\n", "Saving player blendshapes");
        var player = getPersistanceList(playerID, false);
        var (slotFound, playerFound) = new SaverFile<
            persistanceBlendshapesListBySaveSlotInfo,
            persistancePlayerBlendshapesInfo
        >(currentSaveDataPath, ignoreSaveNumberOnSaveLoadInfo, ignorePlayerIDOnSaveLoadInfo).Save(saveNumber, player);
        Tell(
            showDebugInfo,
            "\n\n",
            "EXTRA INFO\n",
            "PLAYER BLENDSHAPES",
            "Number of blendshpaes: " + player.blendshapesList.Count,
            "Current Save Number " + saveNumber,
            "Save Located " + slotFound,
            "Player Located " + playerFound
        );
    }

    public override void checkSaveFile(string currentSaveDataPath) =>
        new SaverFile<persistanceBlendshapesListBySaveSlotInfo, persistancePlayerBlendshapesInfo>(
            currentSaveDataPath
        ).Check();

    /// <summary>
    /// Works in a fixed order: empty the values, read the record, drop unusable values, then apply.
    /// Applying also runs when no record was found.
    /// </summary>
    public override void loadGameContent(
        int saveNumberToLoad,
        int playerID,
        string currentSaveDataPath,
        bool showDebugInfo
    )
    {
        if (mainCharacterCustomizationBlendshapesHelper == null)
            return;

        Tell(showDebugInfo, "\n\n", "Loading player blendshapes with PLAYER ID " + playerID);
        // Emptied before reading, so that a missing record leaves no values of an earlier load to
        // be applied again.
        persistanceInfoList = [];
        // When set, it lifts both the match on save number and the match on player ID; otherwise
        // each follows its own setting.
        bool any = IgnoresRecordsOn(saveNumberToLoad);
        if (
            new SaverFile<persistanceBlendshapesListBySaveSlotInfo, persistancePlayerBlendshapesInfo>(
                currentSaveDataPath,
                ignoreSaveNumberOnSaveLoadInfo || any,
                ignorePlayerIDOnSaveLoadInfo || any
            ).Load(saveNumberToLoad, playerID) is
            { } player
        )
        {
            // The range spans all finite floats, so only an infinity or NaN can fall outside it. A
            // value of 0.5 or -20 stays, and a dropped shape does not stop the others from
            // loading.
            persistanceInfoList.AddRange(
                player.blendshapesList.Where(record =>
                    StoredValue.Keeps(
                        record.blendShapeValue,
                        float.MinValue,
                        float.MaxValue,
                        $"shape \"{record.Name}\"",
                        "the body keeps its own"
                    )
                )
            );
            accessoriesList.AddRange(player.accessoriesList);
        }
        Tell(
            showDebugInfo,
            "\n\n",
            "PLAYER BLENDSHAPES",
            "Blendshapes Loaded in Save Number " + saveNumberToLoad,
            "Number of objects: " + persistanceInfoList.Count
        );
        if (showDebugInfo)
            foreach (var record in persistanceInfoList)
                Log.Info(record.Name + " " + Number(record.blendShapeValue));
        loadInfoOnMainComponent();
    }

    /// <summary>
    /// Makes a new list and new records, so that later edits to the helper's temporal lists do not
    /// reach what is being saved.
    /// </summary>
    public persistancePlayerBlendshapesInfo getPersistanceList(int playerID, bool showDebugInfo) =>
        new()
        {
            playerID = playerID,
            accessoriesList = [.. mainCharacterCustomizationBlendshapesHelper.temporalCurrentAccessoriesList],
            blendshapesList = mainCharacterCustomizationBlendshapesHelper.temporalBlendshapeInfoList.ConvertAll(
                shape => new persistanceBlendshapesInfo { Name = shape.Name, blendShapeValue = shape.blendShapeValue }
            ),
        };

    /// <summary>Hands the loaded looks to the character; a save with no blend-shape values restores nothing.</summary>
    public void loadInfoOnMainComponent()
    {
        var looks = mainCharacterCustomizationBlendshapesHelper;
        // Comes before the test for values, so the helper is prepared even when there is nothing
        // to restore.
        looks.checkMainCHaracterCustomizatationManager();
        if (persistanceInfoList.Count == 0)
            return;

        foreach (var record in persistanceInfoList)
            looks.temporalBlendshapeInfoList.Add(
                new() { Name = record.Name, blendShapeValue = record.blendShapeValue }
            );
        looks.temporalCurrentAccessoriesList.AddRange(accessoriesList);
        // Called last, once both temporal lists hold the loaded looks.
        looks.setBlendshapeList();
    }

    /// <summary>
    /// May run on a component with no helper assigned, hence the null test.
    /// </summary>
    public void initializeValues()
    {
        if (mainCharacterCustomizationBlendshapesHelper != null)
            mainCharacterCustomizationBlendshapesHelper.checkMainCHaracterCustomizatationManager();
    }
}
