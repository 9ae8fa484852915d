using Tavrin.Core;

namespace Tavrin.Content;

/// <summary>Carries the chosen options to the next scene's hero, whose page would otherwise start from the defaults.</summary>
public sealed class OptionMemory : Component
{
    sealed class Chosen : Dictionary<string, (bool On, float Amount)>;

    public playerOptionsEditorSystem Editor = null!;
    public graphicQualitySettingsSystem Graphics = null!;

    /// <summary>The window's size when the resolution list last looked.</summary>
    (int Width, int Height) shownSize;

    /// <summary>The size that the player dragged the window to, listed for as long as the list lacks it.</summary>
    graphicQualitySettingsSystem.resolutionSettingInfo? ownSize;

    optionInfo ResolutionChoice => Editor.optionInfoList.Find(option => option.Name == OptionsScreen.ResolutionOption)!;

    protected override void OnCreate()
    {
        ListWindowSize();
        foreach (var option in Editor.optionInfoList)
            if (!ReadFromDisplay(option) && Application.Shared<Chosen>().TryGetValue(option.Name, out var value))
            {
                (option.currentScrollBarValue, option.currentSliderValue) = value;
                option.initializeAlwaysValueOnStart = true;
            }
    }

    /// <summary>The player may drag the window's edge at any time; the list then shows the size it came to.</summary>
    protected override void OnFrame()
    {
        if ((Screen.Width, Screen.Height) == shownSize)
            return;

        ListWindowSize();
        var choice = ResolutionChoice;
        choice.currentDropDownValue = Graphics.currentResolutionIndex;
        choice.dropDown.Value = Graphics.currentResolutionIndex;
    }

    /// <summary>
    /// Chooses the listed size that the window has, adding the window's own when none is, so that the list shows the
    /// truth and a change to full screen keeps the size.
    /// </summary>
    void ListWindowSize()
    {
        shownSize = (Screen.Width, Screen.Height);
        var (sizes, names) = (Graphics.resolutionSettingInfoList, ResolutionChoice.dropDown.Options);
        if (ownSize != null)
        {
            sizes.Remove(ownSize);
            names.Remove(ownSize.Name);
        }

        var size = new Vec2(Screen.Width, Screen.Height);
        int index = sizes.FindIndex(listed => listed.resolutionValues == size);
        ownSize = null;
        if (index < 0)
        {
            index = sizes.Count;
            ownSize = OptionsScreen.Resolution(Screen.Width, Screen.Height);
            sizes.Add(ownSize);
            names.Add(ownSize.Name);
        }
        Graphics.currentResolutionIndex = index;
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
