using System.Globalization;
using Tavrin.Abilities;

namespace Tavrin.Devices;

/// <summary>A slider that sets how many times the player's refraction beam may bounce.</summary>
public partial class setLaserRefractions : Component
{
    public SceneObject objectToChange;
    public Text textValue;
    public string shieldAbilityName = "Shield";
    public playerShieldSystem currentPlayerShieldSystem;

    public void setCurrentPlayer(SceneObject player)
    {
        objectToChange = player;
        var abilities = player != null ? player.GetInChildren<playerAbilitiesSystem>() : null;
        if (abilities != null)
            currentPlayerShieldSystem = abilities.getAbilityByName(shieldAbilityName) as playerShieldSystem;
    }

    /// <summary>Whole numbers only; zero shows as an empty text.</summary>
    public void getSliderValue(Slider slider)
    {
        if (currentPlayerShieldSystem != null)
            currentPlayerShieldSystem.setLaserRefractionLimit((int)slider.Value);
        if (textValue != null)
            textValue.Value = slider.Value.ToString("#", CultureInfo.InvariantCulture);
    }
}
