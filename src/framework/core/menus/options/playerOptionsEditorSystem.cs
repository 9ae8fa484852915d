/*
 * Keeps each option's stored value, its control and its event in step. Shortly after start,
 * initializeOptionValues writes the stored values into the controls and then sets
 * valuesInitialized. From then on a control's report passes through Change, which finds the
 * enabled option owning that control and has it store the value and raise its event. Reports that
 * arrive before initialization, or while another change is being applied, are dropped.
 */
namespace Tavrin.Core;

/// <summary>Joins the controls of a player's options page to what they set. The controls call the four setOptionBy operations.</summary>
public class playerOptionsEditorSystem : Component
{
    public bool playerOptionsEditorEnabled = true;
    public bool saveCurrentPlayerOptionsToSaveFile = true;

    /// <summary>At start the events are only raised if the values come from a loaded game.</summary>
    public bool initializeOptionsOnlyWhenLoadingGame;
    public List<optionInfo> optionInfoList = [];

    /// <summary>Set by whoever restored the values, before start.</summary>
    public bool isLoadingGame;

    /// <summary>The controls are being set from here, and their reports of that are not the player's doing.</summary>
    bool settingControls;

    public bool valuesInitialized { get; private set; }

    IEnumerable<optionInfo> Options => optionInfoList.Where(static option => option.optionEnabled);

    protected override void OnStart() => After(Wait.Seconds(0.01f), initializeOptionValues);

    public void initializeOptionValues()
    {
        if (!playerOptionsEditorEnabled)
            return;

        // Change refuses to work while this is false, so whatever the controls report during the
        // loop is ignored, also when the values are initialized a second time.
        valuesInitialized = false;
        foreach (var option in Options)
        {
            // Decides only about the event; the control is set in either case. With
            // initializeOptionsOnlyWhenLoadingGame true and isLoadingGame false, only options with
            // initializeAlwaysValueOnStart raise theirs.
            bool raise = !initializeOptionsOnlyWhenLoadingGame || isLoadingGame || option.initializeAlwaysValueOnStart;
            if (option.useScrollBar)
                option.SetSwitch(option.currentScrollBarValue, raise);
            if (option.useSlider)
                option.SetSlider(option.currentSliderValue, raise);
            if (option.useToggle)
                option.SetToggle(option.currentToggleValue, raise);
            if (option.useDropDown)
                option.SetDropDown(option.currentDropDownValue, raise);
        }
        valuesInitialized = true;
    }

    /// <summary>
    /// The bar is read as a switch with its threshold at 0.5, which itself counts as on. SetSwitch
    /// writes 1 or 0 back, so a bar left at 0.7 snaps to 1.
    /// </summary>
    public void setOptionByScrollBar(Scrollbar control) =>
        Change(() =>
            Find(option => option.useScrollBar && option.scrollBar == control)
                ?.SetSwitch(control.Value >= 0.5f, raise: true)
        );

    public void setOptionBySlider(Slider control) =>
        Change(() =>
            Find(option => option.useSlider && option.slider == control)?.SetSlider(control.Value, raise: true)
        );

    public void setOptionByToggle(Toggle control) =>
        Change(() =>
            Find(option => option.useToggle && option.toggle == control)?.SetToggle(control.IsOn, raise: true)
        );

    public void setOptionByDropDown(Dropdown control) =>
        Change(() =>
            Find(option => option.useDropDown && option.dropDown == control)?.SetDropDown(control.Value, raise: true)
        );

    /// <summary>
    /// The whole reset is one Change, so reports from the controls are dropped throughout. ToList
    /// fixes the set of options before the first event is raised, so a listener that edits
    /// optionInfoList cannot disturb the pass.
    /// </summary>
    public void setDefaultValues() => Change(() => Options.ToList().ForEach(Reset));

    static void Reset(optionInfo option)
    {
        if (option.useScrollBar)
            option.SetSwitch(option.defaultScrollerbarValue, raise: true);
        if (option.useSlider && option.slider != null)
            option.SetSlider(option.defaultSliderValue, raise: true);
        if (option.useToggle && option.toggle != null)
            option.SetToggle(option.defaultToggleValue, raise: true);
        if (option.useDropDown && option.dropDown != null)
            option.SetDropDown(option.defaultDropDownValue, raise: true);
    }

    /// <summary>
    /// If several enabled options share a control, the first in list order is used. Null when none
    /// matches, which the callers skip.
    /// </summary>
    optionInfo Find(Func<optionInfo, bool> match) => Options.FirstOrDefault(match);

    void Change(Action change)
    {
        if (!valuesInitialized || settingControls)
            return;

        settingControls = true;
        try
        {
            change();
        }
        finally
        {
            // Cleared even if a listener throws; otherwise every later change would be ignored.
            settingControls = false;
        }
    }
}
