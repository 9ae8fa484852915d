/*
 * Draws the stamina pool as a filled circle or a slider, with an optional number. PreparePanel
 * runs at the start, ShowAmount after changes to the pool, ShowPanel on each use, and RetirePanel
 * step by step once the pool is full and idle. staminaSliderHidden carries the result between
 * ShowPanel and RetirePanel, and UIElementsAssigned turns the drawing off for a character without
 * a panel.
 */
namespace Tavrin.Abilities;

public partial class staminaSystem
{
    public bool UIElementsAssigned = true;
    public bool useSliderCircle = true;
    public Image circleStaminaSlider;
    public Slider regularStaminaSlider;
    public Text staminaAmountText;
    public float closeToEmptyStaminaAmount;
    public Color regularStaminaColor;
    public Color closeToEmptyStaminaColor;

    public SceneObject staminaPanel;
    public bool staminaObjectAlwaysActive;

    /// <summary>Without fading, the seconds for which a full pool stays on screen.</summary>
    public float timeToDisableStaminaObject;
    public bool useFade;

    /// <summary>The seconds that the fade takes.</summary>
    public float fadeSpeed;
    public float enabledAlphaValue;
    public CanvasGroup staminaCanvasGroup;

    bool staminaSliderHidden;
    /// <summary>
    /// Last number written to the text. It starts below any clamped amount, so that the first write
    /// happens even at 0.
    /// </summary>
    int shownAmount = -1;

    public void setStaminaSliderAlphaValue(float alpha)
    {
        if (UIElementsAssigned)
            staminaCanvasGroup.Alpha = alpha;
    }

    /// <summary>
    /// ShowAmount divides by originalStaminaAmount, so OnStart sets that before it calls this.
    /// </summary>
    void PreparePanel()
    {
        if (!UIElementsAssigned)
            return;

        staminaPanel.Active = staminaObjectAlwaysActive;
        regularStaminaColor.A = closeToEmptyStaminaColor.A = enabledAlphaValue;
        ShowAmount();
    }

    void ShowPanel()
    {
        if (!UIElementsAssigned)
            return;

        (staminaPanel.Active, staminaSliderHidden) = (true, false);
        if (useFade)
            staminaCanvasGroup.Alpha = enabledAlphaValue;
    }

    void RetirePanel()
    {
        if (!UIElementsAssigned || staminaObjectAlwaysActive || staminaSliderHidden)
            return;

        // The step is a share of full alpha: with fadeSpeed 2, fading from 1 takes 2 seconds, but
        // from 0.5 just 1.
        if (useFade)
            staminaCanvasGroup.Alpha = Maths.MoveTowards(staminaCanvasGroup.Alpha, 0, Time.Delta / fadeSpeed);
        staminaSliderHidden = useFade
            ? staminaCanvasGroup.Alpha <= 0
            : Time.Now > lastTimeStaminaRefilled + timeToDisableStaminaObject;
        if (staminaSliderHidden)
            staminaPanel.Active = false;
    }

    void ShowAmount()
    {
        if (!UIElementsAssigned)
            return;

        if (useSliderCircle)
        {
            circleStaminaSlider.FillAmount = staminaAmount / originalStaminaAmount;
            circleStaminaSlider.Color =
                staminaAmount > closeToEmptyStaminaAmount ? regularStaminaColor : closeToEmptyStaminaColor;
        }
        else
            (regularStaminaSlider.MaxValue, regularStaminaSlider.Value) = (originalStaminaAmount, staminaAmount);

        // 57.4 and 56.6 both round to 57, so the text is rewritten only when the visible number
        // changes.
        int whole = Maths.RoundToInt(staminaAmount);
        if (staminaAmountText != null && whole != shownAmount)
            staminaAmountText.Value = (shownAmount = whole).ToText();
    }
}
