using Tavrin.Core;

namespace Tavrin.Content;

/// <summary>Carries the chosen options to the next scene's hero, whose page would otherwise start from the defaults.</summary>
public sealed class OptionMemory : Component
{
    sealed class Chosen : Dictionary<string, (bool On, float Amount)>;

    public playerOptionsEditorSystem Editor = null!;
    public graphicQualitySettingsSystem Graphics = null!;

    protected override void OnCreate()
    {
        Graphics.currentResolutionIndex = Math.Max(
            0,
            Graphics.resolutionSettingInfoList.FindLastIndex(size => size.resolutionValues.Y <= Screen.Height)
        );
        foreach (var option in Editor.optionInfoList)
            if (!ReadFromDisplay(option) && Application.Shared<Chosen>().TryGetValue(option.Name, out var value))
            {
                (option.currentScrollBarValue, option.currentSliderValue) = value;
                option.initializeAlwaysValueOnStart = true;
            }
    }

    protected override void OnDestroy()
    {
        foreach (var option in Editor.optionInfoList)
        {
            var value = (option.currentScrollBarValue && option.useScrollBar, option.currentSliderValue);
            if (value != (option.defaultScrollerbarValue, option.defaultSliderValue))
                Application.Shared<Chosen>()[option.Name] = value;
            else
                Application.Shared<Chosen>().Remove(option.Name);
        }
    }

    /// <summary>The display keeps its own settings, so these options only have to show them.</summary>
    bool ReadFromDisplay(optionInfo option)
    {
        if (option.Name == OptionsScreen.FullScreenOption)
            option.currentScrollBarValue = Screen.FullScreen;
        option.currentDropDownValue = option.Name switch
        {
            OptionsScreen.QualityOption => Quality.Level,
            OptionsScreen.ResolutionOption => Graphics.currentResolutionIndex,
            OptionsScreen.SamplesOption => Math.Max(0, option.dropDown.Options.IndexOf($"{Quality.AntiAliasing}")),
            _ => option.currentDropDownValue,
        };
        return option.useDropDown || option.Name == OptionsScreen.FullScreenOption;
    }
}
