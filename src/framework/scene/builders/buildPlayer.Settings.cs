/*
 * Keeps the named settings of a character, grouped in categories, and applies them when the
 * character is built. adjustSettings is the main path: it may load a template by name, brings the
 * AI flags and the settings into line, and then applies every category. Templates exchange values
 * with the live settings by copying, matched by category and setting name. The temporal list is a
 * flat set of copies for editing, made anew after each template load.
 */
using Tavrin.Core;

namespace Tavrin.SceneTools;

/// <summary>A saved set of named character settings, matched to characters by id.</summary>
public class characterSettingsTemplate : Asset
{
    /// <summary>
    /// Compared with the character's own id on loading; a difference gives a warning but does not
    /// stop the load.
    /// </summary>
    public int characterTemplateID;
    public List<buildPlayer.settingsInfoCategory> settingsInfoCategoryList = [];
}

// The named settings a build applies, and the templates they are saved to and loaded from.
public partial class buildPlayer
{
    public class settingsInfoCategory
    {
        public string Name = "";
        public List<settingsInfo> settingsInfoList = [];
    }

    public class settingsInfo : NamedSetting
    {
        public bool useFieldExplanation;
        public string fieldExplanation = "";

        /// <summary>Takes the values a template stores; the events stay this setting's own.</summary>
        public void CopyValuesFrom(settingsInfo other)
        {
            (Name, settingEnabled) = (other.Name, other.settingEnabled);
            (useBoolState, boolState) = (other.useBoolState, other.boolState);
            (useFloatValue, floatValue) = (other.useFloatValue, other.floatValue);
            (useStringValue, stringValue) = (other.useStringValue, other.stringValue);
            (useRegularValue, regularValue) = (other.useRegularValue, other.regularValue);
        }
    }

    public class characterSettingsTemplateInfo
    {
        public string Name = "";
        public characterSettingsTemplate template;
    }

    /// <summary>
    /// The live settings, which adjustSettings applies. Loading a template changes the values
    /// inside them and does not replace the objects, so their events survive.
    /// </summary>
    public List<settingsInfoCategory> settingsInfoCategoryList = [];
    /// <summary>
    /// Copies of the live settings without their categories, so a name used in two categories
    /// appears twice here.
    /// </summary>
    public List<settingsInfo> temporalSettingsInfoList = [];

    /// <summary>
    /// The template that both saving and loading work on. Choosing one from the list replaces it.
    /// </summary>
    public characterSettingsTemplate newCharacterSettingsTemplate;
    public int characterTemplateID;
    public string characterTemplateName = "New Template";

    /// <summary>Where the editor keeps new template assets.</summary>
    public string characterTemplateDataPath = "";
    public List<characterSettingsTemplateInfo> characterSettingsTemplateInfoList = [];

    /// <summary>
    /// This name and the two below must match names in the settings list, apart from case. Where
    /// none matches, the flag or type is neither written to nor read from the settings.
    /// </summary>
    public string characterSettingToConfigureIfAIIsEnemy = "AI Is Enemy";
    public string characterSettingToConfigureIfAIIsNeutral = "AI Is Neutral";
    public string characterSettingToConfigureAIType = "AI Type";
    public string templateNameToApply = "";
    public bool newCharacterIsAI;
    public bool newCharacterIsEnemy;
    public bool newCharacterIsNeutral;
    public bool useTemplateList;
    public bool characterHasBeenPreInstantiatedOnEditor;
    public bool ignoreApplyCharacterSettings;

    /// <summary>
    /// Case is ignored wherever settings, categories and templates are matched, so "ai type" finds
    /// "AI Type".
    /// </summary>
    static bool Same(string a, string b) => string.Equals(a, b, StringComparison.OrdinalIgnoreCase);

    /// <summary>
    /// Evaluated afresh at each use, so it shows the live objects with their present values. The
    /// lists must not gain or lose entries while it is being walked.
    /// </summary>
    IEnumerable<settingsInfo> AllSettings => settingsInfoCategoryList.SelectMany(category => category.settingsInfoList);

    IEnumerable<settingsInfo> Named(string name) => AllSettings.Where(setting => Same(setting.Name, name));

    /// <summary>
    /// Only stores the values; they take effect at the next adjustSettings.
    /// </summary>
    public void setCharacterSettingsStatus(
        bool characterHasBeenPreInstantiatedOnEditorValue,
        bool characterIsAI,
        bool configuredAsEnemy,
        bool configuredAsNeutral,
        string newTemplateNameToApply,
        bool useTemplateListValue
    )
    {
        characterHasBeenPreInstantiatedOnEditor = characterHasBeenPreInstantiatedOnEditorValue;
        (newCharacterIsAI, newCharacterIsEnemy, newCharacterIsNeutral) = (
            characterIsAI,
            configuredAsEnemy,
            configuredAsNeutral
        );
        (templateNameToApply, useTemplateList) = (newTemplateNameToApply, useTemplateListValue);
    }

    /// <summary>Sets both the build's and the settings' values from outside, and applies the settings without a new model.</summary>
    public void setCharacterValuesAndAdjustSettingsExternally(
        bool characterIsPlayerType,
        bool hasWeapons,
        bool characterIsInstantiated,
        bool characterHasBeenPreInstantiatedOnEditorValue,
        bool characterIsAI,
        bool configuredAsEnemy,
        bool configuredAsNeutral,
        string newTemplateNameToApply,
        bool useTemplateListValue
    )
    {
        setCharacterVariables(characterIsPlayerType, hasWeapons, characterIsInstantiated, null);
        // Has to come before adjustSettings, which decides everything from these fields.
        setCharacterSettingsStatus(
            characterHasBeenPreInstantiatedOnEditorValue,
            characterIsAI,
            configuredAsEnemy,
            configuredAsNeutral,
            newTemplateNameToApply,
            useTemplateListValue
        );
        adjustSettings();
    }

    /// <summary>
    /// A player without a template goes straight to applying the settings as they are. In the other
    /// cases the flags and the settings are first brought into line, in a direction that depends on
    /// whether the character was placed in the editor.
    /// </summary>
    public void adjustSettings()
    {
        Say("\n\n", "APPLYING SETTINGS LIST TO NEW CHARACTER", "\n\n");
        // Player or AI is decided by newCharacterIsAI alone, not by the player type handed to
        // setCharacterVariables.
        bool isPlayer = !newCharacterIsAI;
        if (!isPlayer || useTemplateList)
        {
            if (useTemplateList)
                Log.Info(
                    (isPlayer ? "Creating New Player Using Template " : "Creating New AI Using Template ")
                        + templateNameToApply,
                    this
                );

            // For a new character, or when a template is used, the flags are written into the
            // settings. A character placed in the editor without a template goes the other way:
            // its settings supply the flags.
            if (!characterHasBeenPreInstantiatedOnEditor || useTemplateList)
            {
                if (!isPlayer)
                    Log.Info(
                        "New character is AI, adjusting its value as "
                            + (
                                newCharacterIsEnemy ? "Enemy"
                                : newCharacterIsNeutral ? "Neutral"
                                : "Friend"
                            ),
                        this
                    );
                // Loaded before the flags are written, because the template brings its own values
                // for the same settings and would overwrite them.
                setTemplateFromListAsCurrentToApplyByName(templateNameToApply);
                foreach (var setting in Named(characterSettingToConfigureIfAIIsEnemy))
                    setting.regularValue = newCharacterIsEnemy;
                foreach (var setting in Named(characterSettingToConfigureIfAIIsNeutral))
                    setting.regularValue = newCharacterIsNeutral;
                // Cleared once the settings have been written, so a further call writes the flags
                // again and does not read them back.
                characterHasBeenPreInstantiatedOnEditor = false;
            }
            else
            {
                // A missing setting gives null, and the flag then keeps the value it had. The type
                // and the neutral flag below are read in the same way.
                newCharacterIsEnemy =
                    Named(characterSettingToConfigureIfAIIsEnemy).FirstOrDefault()?.regularValue ?? newCharacterIsEnemy;
                templateNameToApply =
                    Named(characterSettingToConfigureAIType).FirstOrDefault()?.stringValue ?? templateNameToApply;
                newCharacterIsNeutral =
                    Named(characterSettingToConfigureIfAIIsNeutral).FirstOrDefault()?.regularValue
                    ?? newCharacterIsNeutral;
            }

            // Placed after both branches so that the name uses the final flags: an enemy of type
            // "Guard" becomes "AI Enemy Guard". If both flags are set, enemy wins over neutral.
            if (!isPlayer)
            {
                string kind =
                    newCharacterIsEnemy ? "Enemy"
                    : newCharacterIsNeutral ? "Neutral"
                    : "Friend";
                Object.Name = $"AI {kind} {templateNameToApply}";
                Log.Info($"Created new AI {kind} of type {templateNameToApply}", this);
            }
        }

        // Reached by every kind of character, and applies the categories in list order.
        foreach (var category in settingsInfoCategoryList)
            adjustSettingsFromList(category.settingsInfoList);
    }

    /// <summary>
    /// Each setting does its own work in Apply; the callback passed to it only logs the value.
    /// </summary>
    public void adjustSettingsFromList(List<settingsInfo> list)
    {
        Say("\n\n", "Setting list applied to character: \n\n");
        // The editor would mark the first listener's object as changed; a running game keeps no such marks.
        foreach (var setting in list)
            setting.Apply(value => Log.Info($"Setting {setting.Name} set as {value}", this));
        Log.Info("Character Settings Applied\n\n\n", this);
    }

    public void adjustSettingsFromEditor()
    {
        // Brings the edited copies back into the live settings by name. The first copy with the
        // name is used, and a setting without one keeps its values.
        foreach (var setting in AllSettings)
            if (temporalSettingsInfoList.FirstOrDefault(copy => Same(copy.Name, setting.Name)) is { } copy)
                setting.CopyValuesFrom(copy);
        adjustSettingsFromList(temporalSettingsInfoList);
        Log.Info("Settings applied correctly", this);
    }

    public void saveSettingsListToFile()
    {
        if (newCharacterSettingsTemplate == null)
        {
            Log.Warning(
                "WARNING: no character template has been assigned in the character settings template field",
                this
            );
            return;
        }

        newCharacterSettingsTemplate.characterTemplateID = characterTemplateID;
        // Replaces the template's whole list with new objects, so later changes to the live
        // settings do not reach the template. Events and field explanations are not stored, since
        // CopyValuesFrom leaves them out.
        newCharacterSettingsTemplate.settingsInfoCategoryList =
        [
            .. settingsInfoCategoryList.Select(category => new settingsInfoCategory
            {
                Name = category.Name,
                settingsInfoList = [.. category.settingsInfoList.Select(Stored)],
            }),
        ];
        Log.Info("Settings list saved to file", this);

        static settingsInfo Stored(settingsInfo setting)
        {
            var copy = new settingsInfo();
            copy.CopyValuesFrom(setting);
            return copy;
        }
    }

    /// <summary>
    /// Copies the template's values into the live settings but applies nothing; that is left to the
    /// caller.
    /// </summary>
    public void loadSettingsListFromFile()
    {
        var template = newCharacterSettingsTemplate;
        if (template == null)
        {
            Log.Warning(
                "WARNING: no character template has been assigned in the character settings template field",
                this
            );
            return;
        }
        if (template.characterTemplateID != characterTemplateID)
            Log.Warning(
                "WARNING: The character template id don't match, make sure to use a compatible template with this character ID, which is "
                    + characterTemplateID,
                this
            );

        // Only what exists on both sides is copied. Settings and categories the template lacks
        // keep their values, and extra ones in the template are ignored, which is why a template
        // with another id can still be loaded in part.
        foreach (var category in settingsInfoCategoryList)
        {
            var stored = template.settingsInfoCategoryList.FirstOrDefault(other => Same(other.Name, category.Name));
            if (stored == null)
                continue;
            // If the template holds a name twice in a category, the first one counts.
            foreach (var setting in category.settingsInfoList)
                if (stored.settingsInfoList.FirstOrDefault(other => Same(other.Name, setting.Name)) is { } match)
                    setting.CopyValuesFrom(match);
        }
        // The editing copies still hold the values from before the load, so they are made again.
        setTemporalSettingsInfoList();
        Log.Info("Settings list loaded from file", this);
    }

    /// <summary>
    /// The index must lie within the template list and its entry must have a template, whose name
    /// is read before loading begins.
    /// </summary>
    public void setTemplateFromListAsCurrentToApply(int index)
    {
        newCharacterSettingsTemplate = characterSettingsTemplateInfoList[index].template;
        Log.Info("Adjusting template on character as " + newCharacterSettingsTemplate.Name, this);
        loadSettingsListFromFile();
    }

    public void setTemplateFromListAsCurrentToApplyByName(string name)
    {
        // An unknown name gives -1, and then the current template and all settings stay as they
        // are. With duplicate names the first entry is taken.
        int index = characterSettingsTemplateInfoList.FindIndex(entry => Same(entry.Name, name));
        if (index >= 0)
            setTemplateFromListAsCurrentToApply(index);
    }

    public void setTemplateFromListAsCurrentToApplyOnCharacterCreatorEditor(int index) =>
        setTemplateFromListAsCurrentToApply(index);

    /// <summary>Writes the settings to a new template asset in the editor's folder; there is no editor here to keep one.</summary>
    public void createSettingsListTemplate() { }

    public void setTemporalSettingsInfoList()
    {
        // Builds a new list of new objects, so edits to the copies do not touch the live settings,
        // and any edits not yet brought back are lost.
        temporalSettingsInfoList =
        [
            .. AllSettings.Select(setting =>
            {
                var copy = new settingsInfo();
                copy.CopyValuesFrom(setting);
                return copy;
            }),
        ];
    }

    public void clearTemporalSettingsInfoList() => temporalSettingsInfoList.Clear();
}
