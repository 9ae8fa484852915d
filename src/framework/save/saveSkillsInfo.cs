/*
 * Copies the state of each skill into nested lists for saving, and on loading writes it back
 * before the skill system is set up. Records hold no names: the first stored category belongs to
 * the first category of the scene, and the same goes for the skills inside it, so changing that
 * order gives stored states to other skills. The flag valuesInitializedOnLoad joins the two ways
 * in, a load and a plain scene start, so that the start does not repeat the setup.
 */
using Tavrin.Progression;

namespace Tavrin.Saving;

/// <summary>The saver of a player's skill tree, which it keeps by category and skill position.</summary>
public class saveSkillsInfo
    : ListSaver<
        persistancePlayerSkillsListBySaveSlotInfo,
        persistancePlayerCategorySkillInfo,
        persistanceCategorySkillInfo
    >
{
    public playerSkillsSystem mainPlayerSkillsSystem;

    /// <summary>A load has set the component up already.</summary>
    public bool valuesInitializedOnLoad;

    protected override string Kind => "skills";

    /// <summary>
    /// The search has to come first, as it may fill the field tested here. The pattern is false for
    /// a missing system as well as for an inactive one.
    /// </summary>
    protected override bool FindActive()
    {
        getMainManager();
        return mainPlayerSkillsSystem is { playerSkillsActive: true };
    }

    protected override bool SavesToFile => mainPlayerSkillsSystem.saveCurrentPlayerSkillsToSaveFile;

    protected override List<persistanceCategorySkillInfo> RecordsOf(persistancePlayerCategorySkillInfo player) =>
        player.categorySkillsList;

    /// <summary>A load tells only of its slot.</summary>
    protected override string[] LoadedLines(int saveNumberToLoad) =>
        [Title + " Loaded in Save Number " + saveNumberToLoad];

    /// <summary>
    /// ConvertAll keeps the order of both lists, which the load depends on.
    /// </summary>
    public override persistancePlayerCategorySkillInfo getPersistanceList(int playerID, bool showDebugInfo) =>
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

    public override void loadInfoOnMainComponent()
    {
        // Set before initializeValues, which would otherwise run the setup at once, ahead of the
        // stored values, and the call at the end would run it again.
        valuesInitializedOnLoad = true;
        initializeValues();

        var categories = mainPlayerSkillsSystem.skillCategoryInfoList;
        if (persistanceInfoList.Count > 0)
        {
            // Stops at the shorter list: with 3 categories in the scene and 2 stored, the third
            // keeps its scene values. The loop over skills does the same.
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
                    skill.currentBoolState = record.currentBoolState;
                    // The range takes in every finite number. Infinity lies outside it, and the
                    // skill's present value is given to fall back on.
                    skill.currentValue = StoredValue.Within(
                        record.currentValue,
                        float.MinValue,
                        float.MaxValue,
                        skill.currentValue,
                        $"value of the skill \"{skill.Name}\""
                    );
                    // The level is an index into the list of levels: 4 entries allow 0 to 3. An
                    // empty list would give -1 as the upper end, so it is raised to 0.
                    skill.currentSkillLevel = StoredValue.Within(
                        record.currentSkillLevel,
                        0,
                        Math.Max(skill.skillLevelInfoList.Count - 1, 0),
                        0,
                        $"level of the skill \"{skill.Name}\""
                    );
                }
            }
            // Raised only when there were records, and after initializeValues has cleared it, so
            // that the setup below runs with the flag on.
            mainPlayerSkillsSystem.isLoadingGame = true;
        }
        mainPlayerSkillsSystem.initializeSkillsValues();
    }

    /// <summary>Sets the skills up for the scene, once: a later request after a load only clears the loading flag.</summary>
    public override void initializeValues()
    {
        getMainManager();
        if (mainPlayerSkillsSystem == null)
            return;
        mainPlayerSkillsSystem.isLoadingGame = false;
        if (!valuesInitializedOnLoad)
            mainPlayerSkillsSystem.initializeSkillsValues();
    }

    /// <summary>
    /// Searches the scene only while the field is null, so a system assigned beforehand is kept.
    /// </summary>
    public void getMainManager() => mainPlayerSkillsSystem ??= Scene.Find<playerSkillsSystem>();
}
