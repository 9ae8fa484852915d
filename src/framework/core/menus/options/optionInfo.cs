namespace Tavrin.Core;

/// <summary>One option: its control, its value, and the event that carries the value to whatever it sets.</summary>
public class optionInfo
{
    public string Name = "";
    public bool optionEnabled = true;

    /// <summary>Raises its event at start even when the other options do not.</summary>
    public bool initializeAlwaysValueOnStart;

    /// <summary>A scrollbar serves as an on-off switch.</summary>
    public bool useScrollBar = true;
    public Scrollbar scrollBar;
    public bool currentScrollBarValue = true;
    public bool defaultScrollerbarValue;

    public bool useSlider;
    public Slider slider;
    public float currentSliderValue;
    public float defaultSliderValue;
    public bool showSliderText;
    public Text sliderText;

    public bool useToggle;
    public Toggle toggle;
    public bool currentToggleValue;
    public bool defaultToggleValue;

    public bool useDropDown;
    public Dropdown dropDown;
    public int currentDropDownValue;
    public int defaultDropDownValue;

    /// <summary><see cref="optionEvent"/> carries the opposite of the switch or toggle.</summary>
    public bool useOppositeBoolValue;
    public eventParameters.eventToCallWithBool optionEvent = new();
    public eventParameters.eventToCallWithAmount floatOptionEvent = new();
    public eventParameters.eventToCallWithString stringOptionEvent = new();

    internal void SetSwitch(bool value, bool raise)
    {
        currentScrollBarValue = value;
        scrollBar.Or(null)?.Value = value ? 1 : 0;
        if (raise)
            optionEvent.Raise(value != useOppositeBoolValue);
    }

    internal void SetSlider(float value, bool raise)
    {
        slider.Or(null)?.Value = value;
        currentSliderValue = value;
        if (showSliderText && sliderText != null)
            sliderText.Value = value.ToString("0.#", System.Globalization.CultureInfo.InvariantCulture);
        if (raise)
            floatOptionEvent.Raise(value);
    }

    internal void SetToggle(bool value, bool raise)
    {
        currentToggleValue = value;
        toggle.Or(null)?.IsOn = value;
        if (raise)
            optionEvent.Raise(value != useOppositeBoolValue);
    }

    internal void SetDropDown(int index, bool raise)
    {
        currentDropDownValue = index;
        dropDown.Or(null)?.Value = index;
        if (raise && dropDown != null)
            stringOptionEvent.Raise(dropDown.SelectedText);
    }
}
