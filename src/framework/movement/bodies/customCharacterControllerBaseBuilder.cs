using Tavrin.Characters;
using Tavrin.Core;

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
    public class settingsInfo : NamedSetting { }

    public List<settingsInfoCategory> settingsInfoCategoryList = [];
    public customCharacterControllerBase mainCustomCharacterControllerBase;

    public void adjustSettingsFromEditor() => adjustSettings();

    public void adjustSettings()
    {
        foreach (var category in settingsInfoCategoryList)
        foreach (var setting in category.settingsInfoList)
            setting.Apply(value => Log.Info($"{setting.Name} set to {value}"));
    }
}
