namespace Tavrin.Health;

/// <summary>The parts of a floating bar or of the target panel.</summary>
public class AIHealtSliderInfo : Component
{
    public Slider healthSlider;
    public Text nameText;

    /// <summary>Takes the owner's colour.</summary>
    public Image sliderBackground;

    /// <summary>Optional.</summary>
    public Slider shieldSlider;
}
