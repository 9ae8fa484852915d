/*
 * Builds the options window and ties each control to the options editor and to the object that
 * carries out its choice. Add makes the editor, the graphics settings and the OptionMemory on one
 * owner, then fills two columns. Choice, Switch and Amount each make a control, send its changes
 * to the editor, register an optionInfo and hand back that option or its event, on which the
 * caller hangs the effect. The graphics lists must exist before AddDisplay runs, since the
 * dropdowns are filled from them.
 */
using Tavrin.Core;

namespace Tavrin.Content;

/// <summary>The options page of the pause menu.</summary>
public sealed class OptionsScreen
{
    /// <summary>
    /// Each name is both the label on the page and the key by which OptionMemory finds the option,
    /// so the two change together.
    /// </summary>
    public const string QualityOption = "Quality",
        ResolutionOption = "Resolution",
        SamplesOption = "Anti-aliasing",
        FullScreenOption = "Full screen";

    const float ColumnWidth = 420;

    /// <summary>The middle of the sensitivity sliders, which stands for the hero's own setting.</summary>
    const float UsualSensitivity = 5;

    readonly playerOptionsEditorSystem editor;

    OptionsScreen(playerOptionsEditorSystem editor) => this.editor = editor;

    public static void Add(CharacterRig rig)
    {
        // Two columns of 420, the 40 between them and a margin at either side; the 40 has to match
        // the spacing of the row of columns below.
        var (page, card, _) = rig.Menus.AddWindow("Options", Icons.Gear, 2 * ColumnWidth + 40 + 2 * Theme.Margin);
        var owner = rig.Managers.AddChild("Options");
        var screen = new OptionsScreen(
            owner.Add(new playerOptionsEditorSystem { initializeOptionsOnlyWhenLoadingGame = true })
        );
        var graphics = owner.Add(Graphics());
        owner.Add(
            new OptionMemory
            {
                Editor = screen.editor,
                Graphics = graphics,
                Page = page.menuGameObject,
            }
        );

        var columns = card.Row("Columns", height: 226, spacing: 40, Anchor.TopLeft);
        screen.AddDisplay(columns.Column("Display", ColumnWidth), graphics);
        screen.AddPlay(columns.Column("Play", ColumnWidth), rig);
        card.Divider();
        var buttons = card.Row("Buttons");
        rig.Menus.AddBack(buttons).Focused();
        buttons.Spacer().Growing();
        buttons.Button("Defaults", Icons.Restart, 170).OnClick(screen.editor, static e => e.setDefaultValues());
    }

    /// <summary>
    /// A level's qualityValue is its position in Quality.Levels, so the dropdown's index and
    /// Quality.Level, which OptionMemory copies into it, mean the same level.
    /// </summary>
    static graphicQualitySettingsSystem Graphics() =>
        new()
        {
            qualitySettingInfoList =
            [
                .. Quality.Levels.Select(
                    (level, index) =>
                        new graphicQualitySettingsSystem.qualitySettingInfo { Name = level.Name, qualityValue = index }
                ),
            ],
            resolutionSettingInfoList =
            [
                .. Screen.ResolutionsThatFit.Select(size => Resolution(size.Width, size.Height)),
            ],
        };

    /// <summary>
    /// OptionMemory also uses this for a window size that is not listed, so both kinds of entry
    /// read alike, as "1280 x 720". The name is what the dropdown passes on when a size is chosen.
    /// </summary>
    public static graphicQualitySettingsSystem.resolutionSettingInfo Resolution(int width, int height) =>
        new() { Name = $"{width} x {height}", resolutionValues = new(width, height) };

    void AddDisplay(SceneItem column, graphicQualitySettingsSystem graphics)
    {
        column.SectionLabel("Display");
        Choice(column, QualityOption, graphics.qualitySettingInfoList.Select(level => level.Name), usual: 2)
            .Add(graphics, static (g, name) => g.setGraphicQualityValue(name));
        // The usual value is a position in the list, not a number of samples: 2 picks "4".
        Choice(column, SamplesOption, ["0", "2", "4", "8"], usual: 2)
            .Add(graphics, static (g, samples) => g.setAntiAliasingState(samples));
        Choice(column, ResolutionOption, graphics.resolutionSettingInfoList.Select(size => size.Name), usual: 1)
            .Add(graphics, Resize);
        // For all its name, setGameWindowedState is given true for full screen, here and in
        // Resize.
        Switch(column, FullScreenOption).optionEvent.Add(graphics, static (g, on) => g.setGameWindowedState(on));

        // A new resolution comes in full screen, which is for the switch to decide.
        static void Resize(graphicQualitySettingsSystem graphics, string name)
        {
            // Read before the resolution changes, because afterwards it would no longer tell what
            // the player had.
            bool fullScreen = Screen.FullScreen;
            graphics.setScreenResolution(name);
            graphics.setGameWindowedState(fullScreen);
        }
    }

    void AddPlay(SceneItem column, CharacterRig rig)
    {
        column.SectionLabel("Sound and controls");
        // The slider's 0 to 10 becomes a volume of 0 to 1, so 7 gives 0.7.
        Amount(column, "Volume", min: 0, usual: 10).Add(rig.Hub, static (h, volume) => h.setGameVolume(volume / 10));
        // On the stick's scale, so that the two knobs stand alike for alike values.
        Amount(column, "Mouse sensitivity", min: 1, UsualSensitivity)
            .Add(
                rig.Input,
                static (i, amount) =>
                    i.setMouseSensitivityValue(InputBuilder.MouseSensitivity * amount / UsualSensitivity)
            );
        // One knob sets both the touch and the stick sensitivity: 5 gives 1, 10 gives 2 and the
        // minimum of 1 gives 0.2, so neither reaches zero.
        Amount(column, "Stick and touch look", min: 1, UsualSensitivity)
            .Add(
                rig.Input,
                static (i, amount) =>
                    i.rightTouchSensitivity = i.rightGamepadJoystickSensitivity = amount / UsualSensitivity
            );

        // The handler takes the regular look, the reverse of the switch: off gives true, which
        // agrees with useCameraOrientation starting as true.
        var invert = Switch(column, "Invert look");
        invert.useOppositeBoolValue = rig.Input.useCameraOrientation = true;
        invert.optionEvent.Add(rig.Input, static (i, regular) => i.setVerticalCameratOrientationValue(regular));
    }

    /// <summary>
    /// Returns the whole option rather than its event, since the invert switch has a flag to set on
    /// it as well.
    /// </summary>
    optionInfo Switch(SceneItem column, string name)
    {
        var control = column.Setting(name).Switch(name);
        control.Changed.Add(editor, control, static (e, c) => e.setOptionByScrollBar(c));
        return Register(
            new()
            {
                Name = name,
                scrollBar = control,
                currentScrollBarValue = false,
            }
        );
    }

    /// <summary>
    /// The usual value serves as the slider's start, the editor's current and default values and
    /// the first text of the figure, so the four agree before anything is moved.
    /// </summary>
    EventList<float> Amount(SceneItem column, string name, float min, float usual, float max = 10)
    {
        var row = column.Setting(name);
        // In whole steps, as the figure beside it reads.
        var control = row.Slider(name, min, max, usual, width: 180);
        control.WholeNumbers = true;
        control.Changed.Add(editor, control, static (e, c) => e.setOptionBySlider(c));
        return Register(
            new()
            {
                Name = name,
                useScrollBar = false,
                useSlider = true,
                slider = control,
                currentSliderValue = usual,
                defaultSliderValue = usual,
                showSliderText = true,
                sliderText = row.Label($"{usual}", 16).Wide(30).Aligned(Anchor.Right).Tinted(Theme.Muted),
            }
        ).floatOptionEvent;
    }

    /// <summary>
    /// The usual value is an index into the options, while the returned event hands its listeners
    /// the chosen text.
    /// </summary>
    EventList<string> Choice(SceneItem column, string name, IEnumerable<string> options, int usual)
    {
        var control = column.Setting(name).Dropdown(name, options);
        control.Changed.Add(editor, control, static (e, c) => e.setOptionByDropDown(c));
        return Register(
            new()
            {
                Name = name,
                useScrollBar = false,
                useDropDown = true,
                dropDown = control,
                currentDropDownValue = usual,
                defaultDropDownValue = usual,
            }
        ).stringOptionEvent;
    }

    /// <summary>
    /// Gives back the very object that it lists, so effects added by the caller afterwards belong
    /// to the registered option.
    /// </summary>
    optionInfo Register(optionInfo option)
    {
        editor.optionInfoList.Add(option);
        return option;
    }
}
