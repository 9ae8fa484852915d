using Tavrin.Progression;

namespace Tavrin.Saving;

/// <summary>The saver of a player's skill tree, which it keeps by category and skill position.</summary>
public class saveSkillsInfo : saveGameInfo
{
    public playerSkillsSystem mainPlayerSkillsSystem;

    /// <summary>The records of the last load, one per category.</summary>
    public List<persistanceCategorySkillInfo> persistanceInfoList = [];

    /// <summary>A load has set the component up already.</summary>
    public bool valuesInitializedOnLoad;

    public override void initializeValuesOnComponent() => initializeValues();

    static SaverFile<persistancePlayerSkillsListBySaveSlotInfo, persistancePlayerCategorySkillInfo> File(string path) =>
        new(path);

    public override void saveGameContent(int saveNumber, int playerID, string currentSaveDataPath, bool showDebugInfo)
    {
        getMainManager();
        if (
            mainPlayerSkillsSystem == null
            || !mainPlayerSkillsSystem.playerSkillsActive
            || !mainPlayerSkillsSystem.saveCurrentPlayerSkillsToSaveFile
        )
            return;

        Tell(showDebugInfo, "\n\n", "Saving skills");
        var player = getPersistanceList(playerID, false);
        var (slotFound, playerFound) = File(currentSaveDataPath).Save(saveNumber, player);
        TellSaved(
            showDebugInfo,
            "Number of skills: " + player.categorySkillsList.Count,
            saveNumber,
            slotFound,
            playerFound,
            playerID
        );
    }

    public override void loadGameContent(
        int saveNumberToLoad,
        int playerID,
        string currentSaveDataPath,
        bool showDebugInfo
    )
    {
        getMainManager();
        if (mainPlayerSkillsSystem == null || !mainPlayerSkillsSystem.playerSkillsActive)
            return;
        if (!mainPlayerSkillsSystem.saveCurrentPlayerSkillsToSaveFile)
        {
            initializeValues();
            return;
        }

        Tell(showDebugInfo, "\n\n", "Loading skills");
        persistanceInfoList = File(currentSaveDataPath)
            .LoadList(saveNumberToLoad, playerID, player => player.categorySkillsList);
        Tell(showDebugInfo, "\n\n", "Skills Loaded in Save Number " + saveNumberToLoad);
        loadInfoOnMainComponent();
    }

    public persistancePlayerCategorySkillInfo getPersistanceList(int playerID, bool showDebugInfo) =>
        new()
        {
            playerID = playerID,
            categorySkillsList = mainPlayerSkillsSystem.skillCategoryInfoList.ConvertAll(
                category => new persistanceCategorySkillInfo
                {
                    skillsList = category.skillInfoList.ConvertAll(skill => new persistanceSkillInfo
                    {
                        skillUnlocked = skill.skillUnlocked,
                        skillActive = skill.skillActive,
                        skillComplete = skill.skillComplete,
                        currentValue = skill.currentValue,
                        currentBoolState = skill.currentBoolState,
                        currentSkillLevel = skill.currentSkillLevel,
                    }),
                }
            ),
        };

    public void loadInfoOnMainComponent()
    {
        valuesInitializedOnLoad = true;
        initializeValues();

        var categories = mainPlayerSkillsSystem.skillCategoryInfoList;
        if (persistanceInfoList.Count > 0)
        {
            for (int i = 0; i < categories.Count && i < persistanceInfoList.Count; i++)
            {
                var (skills, stored) = (categories[i].skillInfoList, persistanceInfoList[i].skillsList);
                for (int j = 0; j < skills.Count && j < stored.Count; j++)
                {
                    var (skill, record) = (skills[j], stored[j]);
                    (skill.skillUnlocked, skill.skillActive, skill.skillComplete) = (
                        record.skillUnlocked,
                        record.skillActive,
                        record.skillComplete
                    );
                    (skill.currentBoolState, skill.currentValue, skill.currentSkillLevel) = (
                        record.currentBoolState,
                        record.currentValue,
                        record.currentSkillLevel
                    );
                }
            }
            mainPlayerSkillsSystem.isLoadingGame = true;
        }
        mainPlayerSkillsSystem.initializeSkillsValues();
    }

    /// <summary>Sets the skills up for the scene, once: a later request after a load only clears the loading flag.</summary>
    public void initializeValues()
    {
        getMainManager();
        if (mainPlayerSkillsSystem == null)
            return;
        mainPlayerSkillsSystem.isLoadingGame = false;
        if (!valuesInitializedOnLoad)
            mainPlayerSkillsSystem.initializeSkillsValues();
    }

    public void getMainManager() => mainPlayerSkillsSystem ??= Scene.Find<playerSkillsSystem>();
}
