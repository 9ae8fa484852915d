/*
 * Holds the state of the skill tree and reports it to features through events at two moments,
 * setup and purchase. initializeSkillsValues, after loading the template if so configured, walks
 * the tree and raises the initialize events. useSkillPoints changes one skill, raises its increase
 * and activate events and answers the price, leaving the caller to deduct it. Calls by name go
 * through Matches, which also moves currentSkillInfo. Templates hold names and two flags, so they
 * are joined to the tree by name. isLoadingGame and saved values must be in place before
 * initializeSkillsValues runs.
 */
using static Tavrin.Core.eventParameters;

namespace Tavrin.Progression;

/// <summary>
/// A player's skill tree: named categories of named skills, each locked, unlocked, active (bought) and in the end
/// complete, with an optional number, flag and list of levels bought one by one with skill points. The feature each
/// skill drives hears it through the skill's events.
/// </summary>
public partial class playerSkillsSystem : Component
{
    /// <summary>While false, the by-name changes do nothing and the skills are not set up at start.</summary>
    public bool playerSkillsActive = true;
    /// <summary>
    /// Needed together with playerSkillsActive; with either off, initializeSkillsValues raises no
    /// event.
    /// </summary>
    public bool initializeSkillsValuesAtStartActive = true;
    /// <summary>
    /// Skips setup unless a game is being loaded, but initializeValuesWhenNotLoadingFromTemplate is
    /// tested first and overrides it.
    /// </summary>
    public bool initializeSkillsOnlyWhenLoadingGame;
    public bool saveCurrentPlayerSkillsToSaveFile;

    /// <summary>Positions matter: the menu and saved games address skills by category and skill index.</summary>
    public List<skillCategoryInfo> skillCategoryInfoList = [];
    /// <summary>
    /// The last skill a by-name search or a purchase reached; a search without a match leaves the
    /// earlier one here.
    /// </summary>
    public skillInfo currentSkillInfo;
    /// <summary>
    /// The last level bought or initialised, set just before that level's events are raised so
    /// listeners can read it.
    /// </summary>
    public skillLevelInfo currentSkillLevelInfo;

    /// <summary>True when saved values were applied.</summary>
    public bool isLoadingGame;
    /// <summary>
    /// When no game is being loaded, copies the template into the tree before setup and treats its
    /// complete skills as fully bought.
    /// </summary>
    public bool initializeValuesWhenNotLoadingFromTemplate;
    /// <summary>
    /// May be null: loading, saving and the complete-state change then return without doing
    /// anything.
    /// </summary>
    public skillSettingsTemplate mainSkillSettingsTemplate;

    public class skillCategoryInfo
    {
        public string Name = "";
        public List<skillInfo> skillInfoList = [];
    }

    public class skillInfo
    {
        public string Name = "";
        /// <summary>
        /// Setup and the editor activation skip a disabled skill; purchases and by-name changes do
        /// not look at this flag.
        /// </summary>
        public bool skillEnabled = true;
        public string skillDescription = "";

        /// <summary>Price of a skill without levels, and of the first purchase of one with levels.</summary>
        public int neededSkillPoints = 1;
        public bool skillUnlocked;
        /// <summary>
        /// Set by the first purchase. For a skill with levels it also switches later purchases from
        /// the skill's own price to the prices in skillLevelInfoList.
        /// </summary>
        public bool skillActive;
        /// <summary>
        /// Set at once by buying a skill without levels, and by buying the last level of one that
        /// has them.
        /// </summary>
        public bool skillComplete;
        public bool useFloatValue;
        public float currentValue;
        /// <summary>
        /// The number a purchase writes into currentValue, replacing what was there rather than
        /// adding to it.
        /// </summary>
        public float valueToConfigure;
        /// <summary>
        /// Receives the whole currentValue at setup, whether or not the skill has been bought.
        /// </summary>
        public eventToCallWithAmount eventToInitializeSkill = new();
        /// <summary>
        /// Receives valueToConfigure on a purchase, but only the added amount from
        /// increasePlayerSkill.
        /// </summary>
        public eventToCallWithAmount eventToIncreaseSkill = new();
        public bool useBoolValue;
        public bool currentBoolState;
        public bool boolStateToConfigure;
        public eventToCallWithBool eventToInitializeBoolSkill = new();
        public eventToCallWithBool eventToActivateBoolSkill = new();
        /// <summary>
        /// Affects setup only: one of the two events below is raised, by currentBoolState, in place
        /// of eventToInitializeBoolSkill. Purchases still raise eventToActivateBoolSkill.
        /// </summary>
        public bool useTwoEventsForActiveAndNotActive;
        public EventList eventToInitializeSkillActive = new();
        public EventList eventToInitializeSkillNotActive = new();
        public bool useSkillLevel;

        /// <summary>The next level to buy; it stays on the last once that is reached.</summary>
        public int currentSkillLevel;
        public List<skillLevelInfo> skillLevelInfoList = [];
        /// <summary>
        /// Copied from the template on loading, so that setup can tell a skill completed by the
        /// template, whose values must still be filled in, from one completed by purchases.
        /// </summary>
        public bool skillCompleteFromTemplate;

        /// <summary>
        /// False for -1 and for any index into an empty list; setup relies on this when no level
        /// has been bought yet.
        /// </summary>
        internal bool HasLevel(int level) => level >= 0 && level < skillLevelInfoList.Count;
    }

    /// <summary>A level's number and flag are what its events send; buying it changes neither.</summary>
    public class skillLevelInfo
    {
        public string skillLevelDescription = "";
        public int neededSkillPoints = 1;
        public bool useFloatValue;
        public float currentValue;
        public eventToCallWithAmount eventToInitializeSkill = new();
        public eventToCallWithAmount eventToIncreaseSkill = new();
        public bool useBoolValue;
        public bool currentBoolState;
        public eventToCallWithBool eventToInitializeBoolSkill = new();
        public eventToCallWithBool eventToActivateBoolSkill = new();
    }

    public class skillTemplateCategoryInfo
    {
        public string Name = "";
        public List<skillTemplateInfo> skillTemplateInfoList = [];
    }

    /// <summary>
    /// The part of a skill a template keeps. Numbers, flags, unlocked state and level index are not
    /// stored; Initialise derives them for complete skills.
    /// </summary>
    public class skillTemplateInfo
    {
        public string Name = "";
        public bool skillEnabled = true;
        public bool skillComplete;
    }

    /// <summary>
    /// Walks the tree lazily in list order and sets currentSkillInfo as each match is handed out. A
    /// caller that takes one result stops there, while a full loop ends with the last match
    /// current. Names may repeat across categories, so callers that change skills act on every
    /// match.
    /// </summary>
    IEnumerable<(int category, int index, skillInfo skill)> Matches(string skillName)
    {
        for (int c = 0; c < skillCategoryInfoList.Count; c++)
        {
            var skills = skillCategoryInfoList[c].skillInfoList;
            for (int s = 0; s < skills.Count; s++)
                if (skills[s].Name == skillName)
                    yield return (c, s, currentSkillInfo = skills[s]);
        }
    }

    /// <summary>
    /// Null when no skill has the name; otherwise the first match in category order, which also
    /// becomes currentSkillInfo.
    /// </summary>
    skillInfo First(string skillName) => Matches(skillName).Select(static m => m.skill).FirstOrDefault();

    /// <summary>
    /// Reads the skill's own number, not that of its current level. A missing skill gives -1, which
    /// looks the same as a stored value of -1.
    /// </summary>
    public float getSkillValue(string skillName) => First(skillName)?.currentValue ?? -1;

    /// <summary>
    /// A missing skill and a flag that is off both give false.
    /// </summary>
    public bool getBoolSkillValue(string skillName) => First(skillName) is { currentBoolState: true };

    /// <summary>
    /// Adds to the stored number and sends listeners the increment, not the total: 10 raised by 5
    /// stores 15 and sends 5.
    /// </summary>
    public void increasePlayerSkill(string skillName, float skillExtraValue)
    {
        if (!playerSkillsActive)
            return;
        foreach (var (_, _, skill) in Matches(skillName))
        {
            skill.currentValue += skillExtraValue;
            skill.eventToIncreaseSkill.Raise(skillExtraValue);
        }
    }

    /// <summary>
    /// Overwrites the number without raising an event, so a feature can report its own value back
    /// without being called again.
    /// </summary>
    public void updateSkillValue(string skillName, float newValue)
    {
        if (playerSkillsActive)
            foreach (var (_, _, skill) in Matches(skillName))
                skill.currentValue = newValue;
    }

    public void enableOrDisableBoolPlayerSkill(string skillName, bool boolSkillValue)
    {
        if (!playerSkillsActive)
            return;
        foreach (var (_, _, skill) in Matches(skillName))
        {
            skill.currentBoolState = boolSkillValue;
            skill.eventToActivateBoolSkill.Raise(boolSkillValue);
        }
    }

    /// <summary>
    /// The silent counterpart of enableOrDisableBoolPlayerSkill: the flag is stored and no event is
    /// raised.
    /// </summary>
    public void updateBoolSkillValue(string skillName, bool boolSkillValue)
    {
        if (playerSkillsActive)
            foreach (var (_, _, skill) in Matches(skillName))
                skill.currentBoolState = boolSkillValue;
    }

    /// <summary>
    /// Changes the tree alone, whatever playerSkillsActive says; a menu slot's icons are updated by
    /// the menu's unlockSkillSlot.
    /// </summary>
    public void unlockSkillSlotByName(string skillName)
    {
        foreach (var (_, _, skill) in Matches(skillName))
            skill.skillUnlocked = true;
    }

    /// <summary>Buys every skill of that name for nothing, locked or not.</summary>
    public void getSkillByName(string skillName)
    {
        // ToList finishes the search before the first purchase, because useSkillPoints raises
        // events and moves currentSkillInfo. Each call buys one step only, so a skill with levels
        // needs several calls to complete.
        foreach (var (category, index, _) in Matches(skillName).ToList())
            useSkillPoints(category, index, 0, true);
    }

    /// <summary>
    /// Throws when either index is out of range, including the -1 that the index lookups answer for
    /// an unknown name.
    /// </summary>
    public skillInfo getSkillInfoByIndex(int categoryIndex, int skillIndex) =>
        skillCategoryInfoList[categoryIndex].skillInfoList[skillIndex];

    /// <summary>Buys the skill, or its next level once it is active. Answers the price, or -1 when refused.</summary>
    public int useSkillPoints(int categoryIndex, int skillIndex, int totalSkillPoints, bool ignoreSkillPoints)
    {
        // The level is read before anything changes, since the price, the completion test and the
        // level events all concern the level being bought now. With three levels a skill takes
        // four purchases: the first makes it active and leaves the index at 0, the next two move
        // it to 1 and 2, and the fourth buys level 2, keeps the index at 2 and completes the
        // skill.
        var skill = currentSkillInfo = getSkillInfoByIndex(categoryIndex, skillIndex);
        int level = skill.currentSkillLevel;
        bool buyingLevel = skill.useSkillLevel && skill.skillActive;
        bool levelInList = skill.HasLevel(level);
        // Before the skill is active its own price applies, even if it has levels. After that the
        // level's price applies, or 0 when the index lies outside the list.
        int cost =
            !buyingLevel ? skill.neededSkillPoints
            : levelInList ? skill.skillLevelInfoList[level].neededSkillPoints
            : 0;
        // Refusal comes before any change or event, so -1 means the skill is as it was. With
        // ignoreSkillPoints the full price is still answered.
        if (totalSkillPoints < cost && !ignoreSkillPoints)
            return -1;

        // Capped at the last index, so it remains usable for reading a level after the last one is
        // bought.
        if (buyingLevel && levelInList)
            skill.currentSkillLevel = Math.Min(level + 1, skill.skillLevelInfoList.Count - 1);

        // Compares the level from before the step up: with three levels, moving from 1 to 2 must
        // not count as completion, only buying 2 does.
        if (!skill.useSkillLevel || (buyingLevel && level == skill.skillLevelInfoList.Count - 1))
            skill.skillComplete = true;

        // The skill's own number and flag are sent again with every level bought, ahead of the
        // level's events, so a level's value reaches its listeners last.
        if (skill.useFloatValue)
        {
            skill.currentValue = skill.valueToConfigure;
            skill.eventToIncreaseSkill.Raise(skill.valueToConfigure);
        }

        if (skill.useBoolValue)
        {
            skill.currentBoolState = skill.boolStateToConfigure;
            skill.eventToActivateBoolSkill.Raise(skill.boolStateToConfigure);
        }

        if (buyingLevel && levelInList)
        {
            var bought = currentSkillLevelInfo = skill.skillLevelInfoList[level];
            if (bought.useFloatValue)
                bought.eventToIncreaseSkill.Raise(bought.currentValue);
            if (bought.useBoolValue)
                bought.eventToActivateBoolSkill.Raise(bought.currentBoolState);
        }

        // Set after the events, so a listener called during the first purchase still reads
        // skillActive as false.
        skill.skillActive = true;
        return cost;
    }

    /// <summary>
    /// The first category of that name, or -1.
    /// </summary>
    public int getCategoryIndex(string categoryName) =>
        skillCategoryInfoList.FindIndex(category => category.Name == categoryName);

    /// <summary>
    /// The position inside whichever category holds the first match; it does not say which category
    /// that is. Gives -1 when nothing matches.
    /// </summary>
    public int getSkillIndex(string skillName) =>
        Matches(skillName).Select(static m => m.index).DefaultIfEmpty(-1).First();

    /// <summary>
    /// Looks only in categories of the given name, moving on to a later one of the same name if the
    /// first lacks the skill. Unlike the one-name overload, it leaves currentSkillInfo alone.
    /// </summary>
    public int getSkillIndex(string skillCategoryName, string skillName)
    {
        foreach (var category in skillCategoryInfoList)
            if (
                category.Name == skillCategoryName
                && category.skillInfoList.FindIndex(s => s.Name == skillName) is >= 0 and var index
            )
                return index;
        return -1;
    }

    public void setPlayerSkillsActiveState(bool state) => playerSkillsActive = state;

    public bool isLoadingGameActive() => isLoadingGame;

    /// <summary>Hands each enabled skill's value, flag and bought level to the feature it drives.</summary>
    public void initializeSkillsValues()
    {
        if (!playerSkillsActive || !initializeSkillsValuesAtStartActive)
            return;

        // Passed on to Initialise, because a complete mark from the template counts only when the
        // template was chosen for this setup, not when saved values are in use.
        bool fromTemplate = false;
        if (initializeValuesWhenNotLoadingFromTemplate && !isLoadingGame)
        {
            loadSettingsFromTemplate(false);
            fromTemplate = true;
        }
        else if (initializeSkillsOnlyWhenLoadingGame && !isLoadingGame)
            return;

        foreach (var category in skillCategoryInfoList)
        foreach (var skill in category.skillInfoList)
            if (skill.skillEnabled)
                Initialise(skill, fromTemplate);
    }

    void Initialise(skillInfo skill, bool fromTemplate)
    {
        // The template says only that the skill is complete, so the state its purchases would have
        // left is rebuilt here before any event is sent. With three levels the index becomes 2;
        // with none it becomes -1, which HasLevel rejects below.
        if (fromTemplate && skill.skillCompleteFromTemplate)
        {
            (skill.skillUnlocked, skill.skillActive) = (true, true);
            (skill.currentValue, skill.currentBoolState) = (skill.valueToConfigure, skill.boolStateToConfigure);
            skill.currentSkillLevel = skill.skillLevelInfoList.Count - 1;
        }

        if (skill.useFloatValue)
            skill.eventToInitializeSkill.Raise(skill.currentValue);

        if (skill.useBoolValue)
        {
            if (!skill.useTwoEventsForActiveAndNotActive)
                skill.eventToInitializeBoolSkill.Raise(skill.currentBoolState);
            else if (skill.currentBoolState)
                skill.eventToInitializeSkillActive.Raise();
            else
                skill.eventToInitializeSkillNotActive.Raise();
        }

        // The level index points at the next level to buy, except on a complete skill, where it rests on the last
        // one bought; the feature is given the last level actually bought.
        int bought =
            skill.skillComplete || (fromTemplate && skill.skillCompleteFromTemplate)
                ? skill.currentSkillLevel
                : skill.currentSkillLevel - 1;
        // An active skill at index 0 that is not complete has only had its first purchase: bought
        // is -1 and no level event is raised. At index 2 it is level 1 that is sent.
        if (skill.useSkillLevel && skill.skillActive && skill.HasLevel(bought))
        {
            var level = currentSkillLevelInfo = skill.skillLevelInfoList[bought];
            if (level.useFloatValue)
                level.eventToInitializeSkill.Raise(level.currentValue);
            if (level.useBoolValue)
                level.eventToInitializeBoolSkill.Raise(level.currentBoolState);
        }
    }

    /// <summary>
    /// Overwrites the enabled and complete flags of skills found by category and skill name; the
    /// rest keep theirs. No event is raised and skillActive is not touched, which is left to
    /// Initialise. The argument only decides whether a message is logged.
    /// </summary>
    public void loadSettingsFromTemplate(bool loadingFromEditor)
    {
        if (mainSkillSettingsTemplate == null)
            return;

        foreach (var category in skillCategoryInfoList)
        {
            var stored = mainSkillSettingsTemplate.skillTemplateCategoryInfoList.Find(c => c.Name == category.Name);
            if (stored == null)
                continue;
            foreach (var skill in category.skillInfoList)
                if (stored.skillTemplateInfoList.Find(s => s.Name == skill.Name) is { } entry)
                {
                    skill.skillEnabled = entry.skillEnabled;
                    skill.skillComplete = skill.skillCompleteFromTemplate = entry.skillComplete;
                }
        }

        if (loadingFromEditor)
            Log.Info("Skills values loaded from template");
    }

    public void saveSettingsToTemplate()
    {
        if (mainSkillSettingsTemplate == null)
            return;

        // Builds a new list that replaces the template's old one, so entries for skills no longer
        // in the tree disappear. The entries are fresh objects, and later changes to the tree do
        // not reach them.
        mainSkillSettingsTemplate.skillTemplateCategoryInfoList = skillCategoryInfoList.ConvertAll(
            static category => new skillTemplateCategoryInfo
            {
                Name = category.Name,
                skillTemplateInfoList = category.skillInfoList.ConvertAll(static skill => new skillTemplateInfo
                {
                    Name = skill.Name,
                    skillEnabled = skill.skillEnabled,
                    skillComplete = skill.skillComplete,
                }),
            }
        );
        Log.Info("Skills values saved to template");
    }

    /// <summary>
    /// Changes the template only; the tree follows when loadSettingsFromTemplate next runs.
    /// </summary>
    public void setAllSkillsCompleteStateOnTemplate(bool state)
    {
        if (mainSkillSettingsTemplate == null)
            return;

        foreach (var category in mainSkillSettingsTemplate.skillTemplateCategoryInfoList)
        foreach (var entry in category.skillTemplateInfoList)
            entry.skillComplete = state;
        Log.Info("All skills complete state configured as " + (state ? "True" : "False"));
    }

    /// <summary>Refreshes the editing view; nothing changes at run time.</summary>
    public void updateComponent() { }

    public void enableAllSkillsOnEditor() =>
        skillCategoryInfoList.ForEach(static c => c.skillInfoList.ForEach(static s => s.skillEnabled = true));

    public void disableAllSkillsOnEditor() =>
        skillCategoryInfoList.ForEach(static c => c.skillInfoList.ForEach(static s => s.skillEnabled = false));

    public void enableSkillsOnEditor(int categoryIndex) => enableOrDisableSkillsOnEditor(true, categoryIndex);

    public void disableSkillsOnEditor(int categoryIndex) => enableOrDisableSkillsOnEditor(false, categoryIndex);

    /// <summary>
    /// The index must be a valid category position. Only the enabled flag changes; no event is
    /// raised.
    /// </summary>
    public void enableOrDisableSkillsOnEditor(bool state, int categoryIndex) =>
        skillCategoryInfoList[categoryIndex].skillInfoList.ForEach(skill => skill.skillEnabled = state);

    public void activateSkillsOnEditor(int categoryIndex) => activateOrDeactivateSkillsOnEditor(true, categoryIndex);

    public void deactivateSkillsOnEditor(int categoryIndex) => activateOrDeactivateSkillsOnEditor(false, categoryIndex);

    /// <summary>
    /// Sets stored values directly, without events and without marking the skill active or
    /// complete.
    /// </summary>
    public void activateOrDeactivateSkillsOnEditor(bool state, int categoryIndex)
    {
        foreach (var skill in skillCategoryInfoList[categoryIndex].skillInfoList)
        {
            if (!skill.skillEnabled)
                continue;
            // A flag skill gets its configured state or the opposite, so one configured as false
            // turns true on deactivation. Any other skill gets its configured number or 0; a skill
            // using both changes only its flag.
            if (skill.useBoolValue)
                skill.currentBoolState = state ? skill.boolStateToConfigure : !skill.boolStateToConfigure;
            else
                skill.currentValue = state ? skill.valueToConfigure : 0;
        }
    }
}

/// <summary>Which skills a character starts with enabled and complete, which characters can share.</summary>
public class skillSettingsTemplate : Asset
{
    public int characterTemplateID;
    /// <summary>
    /// Matched to the tree by name, so the order here does not matter, but renaming a category or
    /// skill cuts its link.
    /// </summary>
    public List<playerSkillsSystem.skillTemplateCategoryInfo> skillTemplateCategoryInfoList = [];
}
