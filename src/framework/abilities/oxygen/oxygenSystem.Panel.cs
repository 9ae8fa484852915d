/*
 * Draws the oxygen supply and hides the gauge when it is no longer needed. While a state drains
 * the supply, each physics step calls ShowPanels and then ShowDraining; a refill or a gift calls
 * updateOxygenState instead, which also caps the amount. The fill is a share of
 * originalOxygenAmount, so that must be set, and not 0, before either draws.
 */
namespace Tavrin.Abilities;

// The supply on the HUD: a filled gauge with a number, and a number alone for the first-person view.
public partial class oxygenSystem
{
    /// <summary>
    /// An amount of oxygen, not a fraction; at or below it the warning colours are used.
    /// </summary>
    public float closeToEmptyOxygenAmount;
    public Color regularOxygenColor;
    public Color closeToEmptyOxygenColor;
    public Color regularOxygenTextColor;
    public Color closeToEmptyOxygenTextColor;

    /// <summary>Filled to the amount over the maximum.</summary>
    public Image oxygenSlider;
    public Text oxygenAmountText;
    public SceneObject oxygenObject;
    /// <summary>
    /// Just stops the hiding after a refill: the gauge still starts hidden, and ShowPanels can
    /// still hide it in first person.
    /// </summary>
    public bool oxygenObjectAlwaysActive;

    /// <summary>Seconds after a full refill before the gauge hides.</summary>
    public float timeToDisableOxygenObject;
    public bool useOxygenUIOnScreenOnAnyView;
    public SceneObject firstPersonOxygenPanel;
    public Text firstPersonOxygenAmountText;

    public bool firstPersonActive;
    public bool oxygenSliderHidden;

    public void setFirstPersonActiveState(bool state) => firstPersonActive = state;

    void HideWhenRested()
    {
        if (oxygenObjectAlwaysActive || Refilling || !oxygenRefilled || oxygenSliderHidden)
            return;
        // Refilled at 100 with a time of 3, the gauge hides on the first step after 103.
        if (Time.Now <= lastTimeOxygenRefilled + timeToDisableOxygenObject)
            return;

        if (oxygenObject != null)
            oxygenObject.Active = false;
        oxygenSliderHidden = true;
    }

    void ShowPanels()
    {
        if (useOxygenUIOnScreenOnAnyView)
            Show(firstPersonOxygenPanel, true);
        else
            Show(oxygenObject, !firstPersonActive);
    }

    /// <summary>While draining, the number has one decimal and no leading zero: ".5".</summary>
    void ShowDraining()
    {
        bool low = oxygenAmount <= closeToEmptyOxygenAmount;
        if (oxygenSlider != null)
        {
            // Draining sets the warning colour but not the regular one, which comes back in
            // updateOxygenState.
            if (low)
                oxygenSlider.Color = closeToEmptyOxygenColor;
            oxygenSlider.FillAmount = oxygenAmount / originalOxygenAmount;
        }
        if (oxygenAmountText == null)
            return;

        if (low)
            oxygenAmountText.Color = closeToEmptyOxygenTextColor;
        // The format alone would turn 0 into ".0", hence the separate case; 12.34 gives "12.3".
        string text = oxygenAmount == 0 ? "0" : oxygenAmount.ToText("##.0");
        oxygenAmountText.Value = text;
        bool firstPersonPanel = useOxygenUIOnScreenOnAnyView || firstPersonActive;
        Show(firstPersonOxygenPanel, firstPersonPanel);
        if (firstPersonPanel && firstPersonOxygenAmountText != null)
            firstPersonOxygenAmountText.Value = text;
    }

    /// <summary>While refilling, and after a gift, the number is whole.</summary>
    public void updateOxygenState()
    {
        if (oxygenSlider != null)
            oxygenSlider.FillAmount = oxygenAmount / originalOxygenAmount;
        if (oxygenAmountText != null)
            oxygenAmountText.Value = Maths.RoundToInt(oxygenAmount).ToText();
        if (oxygenAmount > closeToEmptyOxygenAmount)
        {
            if (oxygenSlider != null)
                oxygenSlider.Color = regularOxygenColor;
            if (oxygenAmountText != null)
                oxygenAmountText.Color = regularOxygenTextColor;
        }
        // Callers add without a limit and rely on this cap: with a maximum of 100, 95 plus 10 ends
        // at 100. Matching auxOxygenAmount to it drops what pickups had reserved.
        oxygenAmount = MathF.Min(oxygenAmount, originalOxygenAmount);
        auxOxygenAmount = oxygenAmount;
    }

    static void Show(SceneObject panel, bool state)
    {
        if (panel != null)
            panel.Active = state;
    }
}
