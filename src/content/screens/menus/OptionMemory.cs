using Tavrin.Core;
using Tavrin.Saving;

namespace Tavrin.Content;

/// <summary>
/// Keeps the chosen options from one run and one scene to the next: they are written when the options page closes,
/// and read back as the hero is made, in every scene. The display keeps its own size, full-screen state and samples.
/// </summary>
public sealed class OptionMemory : Component
{
    public playerOptionsEditorSystem Editor = null!;
    public graphicQualitySettingsSystem Graphics = null!;

    /// <summary>The options page, whose closing stores what was chosen.</summary>
    public SceneObject Page = null!;

    /// <summary>The saver that keeps the options in a file; every slot shares its one record.</summary>
    public savePlayerOptionsInfo? Saver;

    /// <summary>The values as they were last read or written.</summary>
    string stored = "";
    bool pageOpen;

    /// <summary>The window's size when the resolution list last looked.</summary>
    (int Width, int Height) shownSize;

    /// <summary>The size that the player dragged the window to, listed for as long as the list lacks it.</summary>
    graphicQualitySettingsSystem.resolutionSettingInfo? ownSize;

    optionInfo ResolutionChoice => Editor.optionInfoList.Find(option => option.Name == OptionsScreen.ResolutionOption)!;

    protected override void OnCreate()
    {
        ListWindowSize();
        if (Saver != null && SaverPath() is { } path)
            Saver.loadGame(0, 0, path, false);
        foreach (var option in Editor.optionInfoList)
            ReadFromDisplay(option);
        stored = Values();
    }

    /// <summary>The player may drag the window's edge at any time; the list then shows the size it came to.</summary>
    protected override void OnFrame()
    {
        if (pageOpen && !Page.ActiveInHierarchy)
            Store();
        pageOpen = Page.ActiveInHierarchy;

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

    protected override void OnDestroy() => Store();

    /// <summary>Writes the options when they have changed since they were last read or written.</summary>
    void Store()
    {
        string now = Values();
        if (now == stored || Saver == null || SaverPath() is not { } path)
            return;
        Saver.saveGame(0, 0, path, false);
        stored = now;
    }

    string Values() =>
        string.Join(
            ";",
            Editor.optionInfoList.Select(option =>
                $"{option.Name}={option.currentScrollBarValue},{option.currentSliderValue},{option.currentToggleValue},{option.currentDropDownValue}"
            )
        );

    string? SaverPath()
    {
        var game = SceneManagers.Find<gameManager>();
        return game != null ? game.getDataPath() + SaversBuilder.OptionsSaver + game.FileSuffix : null;
    }

    /// <summary>The display keeps its own settings, so these options only have to show them.</summary>
    void ReadFromDisplay(optionInfo option)
    {
        if (option.Name == OptionsScreen.FullScreenOption)
            option.currentScrollBarValue = Screen.FullScreen;
        option.currentDropDownValue = option.Name switch
        {
            OptionsScreen.ResolutionOption => Graphics.currentResolutionIndex,
            OptionsScreen.SamplesOption => Math.Max(0, option.dropDown.Options.IndexOf($"{Quality.AntiAliasing}")),
            OptionsScreen.QualityOption when Editor.isLoadingGame is false => Quality.Level,
            _ => option.currentDropDownValue,
        };
    }
}
