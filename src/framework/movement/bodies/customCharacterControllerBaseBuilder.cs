using Tavrin.Characters;

namespace Tavrin.Movement;

/// <summary>
/// Presets a body's settings: named groups of values, each handed to the setters bound to it, in order.
/// </summary>
public class customCharacterControllerBaseBuilder : Component
{
    public class settingsInfoCategory
    {
        public string Name = "";
        public List<settingsInfo> settingsInfoList = [];
    }

    /// <summary>One setting: whichever of its values are used go to their setters.</summary>
    public class settingsInfo
    {
        public string Name = "";
        public bool settingEnabled = true;

        public bool useBoolState;
        public bool boolState;
        public EventList<bool> eventToSetBoolState = new();

        public bool useFloatValue;
        public float floatValue;
        public EventList<float> eventToSetFloatValue = new();

        public bool useStringValue;
        public string stringValue = "";
        public EventList<string> eventToSetStringValue = new();

        public bool useVector3Value;
        public Vec3 vector3Value;
        public EventList<Vec3> eventToSetVector3Value = new();

        /// <summary>Calls one list or the other, by the state.</summary>
        public bool useRegularValue;
        public bool regularValue;
        public EventList eventToEnableActiveValue = new();
        public EventList eventToDisableActiveValue = new();
    }

    public List<settingsInfoCategory> settingsInfoCategoryList = [];
    public customCharacterControllerBase mainCustomCharacterControllerBase;

    public void adjustSettingsFromEditor() => adjustSettings();

    public void adjustSettings()
    {
        foreach (var category in settingsInfoCategoryList)
        foreach (var setting in category.settingsInfoList)
        {
            if (!setting.settingEnabled)
                continue;

            if (setting.useBoolState)
            {
                setting.eventToSetBoolState.Raise(setting.boolState);
                Applied(setting, setting.boolState);
            }
            if (setting.useFloatValue)
            {
                setting.eventToSetFloatValue.Raise(setting.floatValue);
                Applied(setting, setting.floatValue);
            }
            if (setting.useStringValue)
            {
                setting.eventToSetStringValue.Raise(setting.stringValue);
                Applied(setting, setting.stringValue);
            }
            if (setting.useVector3Value)
            {
                setting.eventToSetVector3Value.Raise(setting.vector3Value);
                Applied(setting, setting.vector3Value);
            }
            if (setting.useRegularValue)
            {
                (setting.regularValue ? setting.eventToEnableActiveValue : setting.eventToDisableActiveValue).Raise();
                Applied(setting, setting.regularValue);
            }
        }
    }

    static void Applied(settingsInfo setting, object value) => Log.Info($"{setting.Name} set to {value}");
}
