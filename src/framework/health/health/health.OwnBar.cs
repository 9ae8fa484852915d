/*
 * Keeps the HUD bar, the floating bar and the stats system in step with the character's health.
 * Current health goes out through updateSlider and a new maximum through updateSliderMaxValue, and
 * a target that is missing is skipped. If the HUD bar is set to hide, both calls also restart the
 * timer that shows it for a while.
 */
using Tavrin.Progression;

namespace Tavrin.Health;

public partial class health
{
    /// <summary>A player's own bar on the HUD.</summary>
    public Slider healthSlider;
    public Text healthSliderText;

    /// <summary>The bar shows under the main parent after each change, and then goes back under the hidden one.</summary>
    public bool hideHealthSliderWhenNotDamageReceived;
    public float timeToHideHealthSliderAfterDamage;
    public RectTransform mainHealthSliderParent;
    public RectTransform hiddenHealthSliderParent;
    public RectTransform mainHealthSliderTransform;

    public playerStatsSystem playerStatsManager;
    public string healthStatName = "Current Health";
    public string maxHealthStatName = "Max Health";

    Routine hideTimer;

    public void updateSlider(float value)
    {
        if (healthSlider != null)
        {
            OwnBar.Show(healthSlider, healthSliderText, value);
            checkHideHealthSliderParent();
        }
        if (HasFloatingBar)
            healthBarManager.updateSliderAmount(currentID, value);
        // Sends healthAmount and not the value passed in, so healthAmount has to be up to date
        // before updateSlider is called.
        updatePlayerStatsManagerValue();
    }

    /// <summary>
    /// Changes the bars only: maxHealthAmount and its stat stay as they are, and
    /// updatePlayerStatesManagerMaxHealthValue sends the stat.
    /// </summary>
    public void updateSliderMaxValue(float newMaxValue)
    {
        if (healthSlider != null)
        {
            healthSlider.MaxValue = newMaxValue;
            checkHideHealthSliderParent();
        }
        if (HasFloatingBar)
            healthBarManager.updateSliderMaxValue(currentID, newMaxValue);
    }

    public void updatePlayerStatsManagerValue() => SetStat(healthStatName, healthAmount);

    public void updatePlayerStatesManagerMaxHealthValue() => SetStat(maxHealthStatName, maxHealthAmount);

    public void checkHideHealthSliderParent()
    {
        // Restarting makes the wait count from the latest change, so a run of hits keeps the bar
        // up.
        if (hideHealthSliderWhenNotDamageReceived)
            Restart(ref hideTimer, OwnBar.ShowFor(timeToHideHealthSliderAfterDamage, this, checkSetHealthSliderParent));
    }

    public void checkSetHealthSliderParent(bool setOnMainParent) =>
        OwnBar.Hang(mainHealthSliderTransform, setOnMainParent ? mainHealthSliderParent : hiddenHealthSliderParent);

    public void stopCheckHideHealthSliderCoroutine() => Stop(hideTimer);

    public bool isPlayerMenuActive() => playerControllerManager != null && playerControllerManager.playerMenuActive;

    void PrepareOwnBar()
    {
        if (healthSlider == null)
            return;

        // OnStart calls this before its first updateSlider, so the range is in place when the
        // value arrives.
        healthSlider.MaxValue = maxHealthAmount;
        if (hideHealthSliderWhenNotDamageReceived)
            checkSetHealthSliderParent(false);
    }

    void SetStat(string name, float value)
    {
        if (playerStatsManager != null)
            playerStatsManager.updateStatValue(name, value);
    }
}
