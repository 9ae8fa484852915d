/*
 * Subtracts hits from a stored charge and raises events as it drops, breaks or comes back.
 * startShieldComponents fills in the maximum, the promised amount and the bars, so it comes before
 * the other calls. After that receiveDamage lowers shieldAmount and getShield raises it, and both
 * send the new figure through updateShieldSlider to the slider, the floating bar and the player's
 * stat. updateSliderState recharges by calling getShield once the wait since the last hit, kept in
 * lastShieldDamageTime, has passed.
 */
using Tavrin.Core;
using Tavrin.Progression;

namespace Tavrin.Health;

/// <summary>A layer in front of a character's health: it takes hits whole until it breaks, and recharges in quiet moments.</summary>
public class shieldSystem : Component
{
    public bool useShield;
    public float shieldAmount = 100;

    /// <summary>0 takes the starting amount.</summary>
    public float maxShieldAmount;

    /// <summary>The shield plus what pickups have already promised.</summary>
    public float auxShieldAmount;
    public bool dead;
    public health mainHealth;

    public bool regenerateShield;

    /// <summary>Flows back at <see cref="regenerateShieldSpeed"/> a second, rather than in steps of <see cref="regenerateShieldAmount"/>.</summary>
    public bool constantShieldRegenerate;
    public float regenerateShieldSpeed;
    public float regenerateShieldAmount;

    /// <summary>Seconds after a hit of any kind before it recharges, and between its steps.</summary>
    public float regenerateShieldTime;

    public SceneObject shieldPanel;
    public Slider shieldSlider;
    public Text shieldSliderText;
    public bool hideSliderWhenNotDamageReceived;
    public float timeToHideSliderAfterDamage;
    public RectTransform mainSliderParent;
    public RectTransform hiddenSliderParent;
    public RectTransform mainSliderTransform;

    /// <summary>Shows in the character's floating bar.</summary>
    public bool useHealthBarManager = true;
    public string mainManagerName = healthBarManagementSystem.DefaultName;
    public playerStatsSystem playerStatsManager;
    public string shieldStatName = "Current Shield";

    public EventList eventOnStartShield = new();
    public EventList eventOnDamageShield = new();
    public eventParameters.eventToCallWithGameObject eventOnDamageShieldWithAttacker = new();
    public EventList eventOnShieldDestroyed = new();

    /// <summary>A broken shield has got its first charge back.</summary>
    public EventList eventOnStartRegenerateShield = new();
    public EventList eventToCheckIfShieldIsActive = new();
    public EventList eventToCheckIfShieldIsNotActive = new();
    public EventList eventToCheckIfShieldIsDestroyed = new();

    healthBarManagementSystem healthBarManager;
    Routine hideTimer;
    /// <summary>
    /// Also stamped by a recharge step, so the same wait spaces the steps.
    /// </summary>
    float lastShieldDamageTime;
    bool originalUseShield;

    bool ShowsInFloatingBar => useHealthBarManager && healthBarManager != null;

    public void startShieldComponents()
    {
        SceneManagers.FindOrCreate(ref healthBarManager, mainManagerName);
        if (maxShieldAmount == 0)
            maxShieldAmount = shieldAmount;
        auxShieldAmount = shieldAmount;

        if (shieldSlider != null)
        {
            shieldSlider.MaxValue = maxShieldAmount;
            OwnBar.Show(shieldSlider, shieldSliderText, shieldAmount);
            if (hideSliderWhenNotDamageReceived)
                checkSetSliderParent(false);
        }
        eventOnStartShield.Raise();
        originalUseShield = useShield;
    }

    /// <summary>
    /// Switching off keeps shieldAmount as it was, so the shield comes back with the charge it had;
    /// while off it neither takes hits nor recharges by itself.
    /// </summary>
    public void setUseShieldState(bool state)
    {
        useShield = state;
        shieldPanel.Show(state);
    }

    public void disableShield() => setUseShieldState(false);

    public void setOriginalUseShieldState() => setUseShieldState(originalUseShield);

    public void setDeadState(bool state) => dead = state;

    public float getCurrentShieldAmount() => shieldAmount;

    /// <summary>Takes as much of a hit as it can. False when it is off or already broken.</summary>
    public bool receiveDamage(float damageAmount, SceneObject attacker)
    {
        if (!useShield || shieldAmount <= 0)
            return false;

        // The hit is capped at what is left: with 30 left, a hit of 50 takes 30, leaves exactly 0
        // and still returns true. Setting auxShieldAmount to the same figure drops pickups
        // promised before the hit.
        auxShieldAmount = shieldAmount -= MathF.Min(shieldAmount, damageAmount);
        eventOnDamageShield.Raise();
        eventOnDamageShieldWithAttacker.Raise(attacker);
        if (shieldAmount <= 0)
            eventOnShieldDestroyed.Raise();
        updateShieldSlider(shieldAmount);
        lastShieldDamageTime = Time.Now;
        return true;
    }

    /// <summary>Recharges by an amount.</summary>
    public void getShield(float amount)
    {
        if (!dead)
        {
            // Read before the amount is added, or the return from 0 could not be told from an
            // ordinary top-up.
            bool wasBroken = shieldAmount == 0;
            shieldAmount = MathF.Min(shieldAmount + amount, maxShieldAmount);
            updateShieldSlider(shieldAmount);
            if (wasBroken && shieldAmount > 0)
                eventOnStartRegenerateShield.Raise();
        }
        // Runs for the dead too: the charge stays, and promises made through addAuxShieldAmount
        // are cleared.
        auxShieldAmount = shieldAmount;
    }

    /// <summary>One frame's recharging, driven by the health.</summary>
    public void updateSliderState()
    {
        if (!useShield || dead || !regenerateShield || shieldAmount >= maxShieldAmount)
            return;
        // The later of the two times counts, so a hit that reached only the health holds the
        // recharge back as well.
        if (Time.Now <= MathF.Max(lastShieldDamageTime, mainHealth.getLastDamageTime()) + regenerateShieldTime)
            return;

        if (!constantShieldRegenerate)
        {
            getShield(regenerateShieldAmount);
            // Counts the step as a hit for timing. With a wait of 5, a hit at 20 gives the first
            // step just after 25 and the next just after 30.
            lastShieldDamageTime = Time.Now;
        }
        else if (regenerateShieldSpeed > 0)
            getShield(regenerateShieldSpeed * Time.Delta);
    }

    /// <summary>
    /// Room left for pickups: with a maximum of 100, a charge of 40 and 25 promised,
    /// auxShieldAmount is 65 and 35 is returned.
    /// </summary>
    public float getShieldAmountToLimit() => maxShieldAmount - auxShieldAmount;

    public void addAuxShieldAmount(float amount) => auxShieldAmount += amount;

    /// <summary>
    /// Raises the ceiling only; the charge stays, so 100 of 100 becomes 100 of 150 after adding 50.
    /// </summary>
    public void increaseMaxShieldAmount(float newValue) => updateShieldSliderMaxValue(maxShieldAmount += newValue);

    public void increaseMaxShieldAmountByMultiplier(float amountMultiplier) =>
        updateShieldSliderMaxValue(maxShieldAmount *= amountMultiplier);

    /// <summary>
    /// Passes the missing part, as getShield adds: 30 of 100 asks for 70. Nothing is added when
    /// dead.
    /// </summary>
    public void setShieldAmountOnMaxValue() => getShield(maxShieldAmount - shieldAmount);

    public void increaseRegenerateShieldSpeed(float newValue) => regenerateShieldSpeed += newValue;

    /// <summary>
    /// Writes the field alone, with no bar, event or auxShieldAmount touched; startShieldComponents
    /// picks the value up if it runs afterwards.
    /// </summary>
    public void initializeShieldAmount(float newValue) => shieldAmount = newValue;

    public void initializeMaxShieldAmount(float newValue) => maxShieldAmount = newValue;

    public void initializeRegenerateShieldSpeed(float newValue) => regenerateShieldSpeed = newValue;

    public void checkEventsForShieldState()
    {
        // A shield that is off reports not active whatever its charge; only one that is on can
        // report active or destroyed.
        if (!useShield)
            eventToCheckIfShieldIsNotActive.Raise();
        else
            (shieldAmount > 0 ? eventToCheckIfShieldIsActive : eventToCheckIfShieldIsDestroyed).Raise();
    }

    public void updateShieldSlider(float value)
    {
        if (shieldSlider == null && !useHealthBarManager)
            return;

        if (shieldSlider != null)
        {
            OwnBar.Show(shieldSlider, shieldSliderText, value);
            checkHideSliderParent();
        }
        if (ShowsInFloatingBar)
            healthBarManager.updateShieldSliderAmount(mainHealth.getHealthID(), value);
        if (playerStatsManager != null)
            playerStatsManager.updateStatValue(shieldStatName, shieldAmount);
    }

    public void updateShieldSliderMaxValue(float newMaxValue)
    {
        if (shieldSlider != null)
            shieldSlider.MaxValue = newMaxValue;
        if (ShowsInFloatingBar)
            healthBarManager.updateShieldSliderMaxValue(mainHealth.getHealthID(), newMaxValue);
        checkHideSliderParent();
    }

    public void checkHideSliderParent()
    {
        // A timer already running is replaced, so a fresh change of the bar starts the full
        // showing time again.
        if (hideSliderWhenNotDamageReceived)
            Restart(ref hideTimer, OwnBar.ShowFor(timeToHideSliderAfterDamage, mainHealth, checkSetSliderParent));
    }

    public void checkSetSliderParent(bool setOnMainParent) =>
        OwnBar.Hang(mainSliderTransform, setOnMainParent ? mainSliderParent : hiddenSliderParent);

    public void stopCheckHideSliderCoroutine() => Stop(hideTimer);
}
