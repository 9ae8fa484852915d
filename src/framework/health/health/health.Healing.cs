/*
 * Restores health, changes its maximum and raises events at health thresholds. Healing runs
 * through addHealth, which caps it at the maximum, updates the bar and checks the thresholds;
 * getHealth adds the number on screen, and Regenerate calls it after a quiet spell. Beside the
 * real health, auxHealthAmount counts what pickups have reserved, so that several of them do not
 * promise the same missing health. Healing and damage both set it back to the real value.
 */
using Tavrin.Core;

namespace Tavrin.Health;

public partial class health
{
    /// <summary>An event for health below a threshold after damage, or at or above it after healing.</summary>
    public class eventOnHealthValue
    {
        public string Name = "";
        public bool eventEnabled = true;
        public EventList eventToCall = new();

        /// <summary>Examined after damage, or else after healing.</summary>
        public bool useEventOnDamageReceived = true;

        /// <summary>The threshold, in health or in percent of the maximum.</summary>
        public float minDamageToReceive;
        public bool useDamagePercentage;
        /// <summary>
        /// Together with eventActivated this silences the entry after its first event. Without it,
        /// the event comes again at each check that meets the condition, not just when the
        /// threshold is crossed.
        /// </summary>
        public bool callEventOnce;
        public bool eventActivated;
    }

    /// <summary>The health plus what pickups have already promised.</summary>
    public float auxHealthAmount;

    public bool regenerateHealth;

    /// <summary>Flows back at <see cref="regenerateSpeed"/> a second, rather than in steps of <see cref="regenerateAmount"/>.</summary>
    public bool constantRegenerate;
    public float regenerateSpeed;
    public float regenerateAmount;

    /// <summary>Seconds of quiet before health comes back, and between its steps.</summary>
    public float regenerateTime;

    public bool useEventOnHealthValueList;
    public List<eventOnHealthValue> eventOnHealthValueList = [];
    public eventParameters.eventToCallWithAmount eventToSendCurrentHealthAmount = new();

    /// <summary>
    /// The last change made by increaseMaxHealthAmount. Its sign decides between filling and
    /// trimming in checkLastIncreaseMaxHealthAmount.
    /// </summary>
    float lastIncreaseMaxHealthAmount;

    /// <summary>Heals, and shows the number.</summary>
    public void getHealth(float amount)
    {
        // Shows the amount asked for, not what fits: healing 50 at 90 of 100 shows 50 and adds 10.
        // A dead character gains nothing from the call below.
        if (damageInScreenManager != null)
            damageInScreenManager.showScreenInfo(amount, false, Vec3.Zero, healthAmount, 0);
        addHealth(amount);
    }

    public void addHealth(float amount)
    {
        if (!dead)
        {
            healthAmount = MathF.Min(healthAmount + amount, maxHealthAmount);
            updateSlider(healthAmount);
            checkEventOnHealthValueList(receivingDamage: false);
        }
        // The promise is now either in the health or void, so the count starts again from the real
        // value.
        auxHealthAmount = healthAmount;
    }

    public void setHealthAmountOnMaxValue() => addHealth(maxHealthAmount - healthAmount);

    public void clampHealthAmountToMaxHealth()
    {
        healthAmount = Maths.Clamp(healthAmount, 0, maxHealthAmount);
        updateSlider(healthAmount);
    }

    /// <summary>Fills a maximum that has just grown, and trims the health to one that has shrunk.</summary>
    public void checkLastIncreaseMaxHealthAmount()
    {
        if (lastIncreaseMaxHealthAmount > 0)
            setHealthAmountOnMaxValue();
        else
            clampHealthAmountToMaxHealth();
    }

    /// <summary>
    /// Leaves the health itself as it was. Call checkLastIncreaseMaxHealthAmount afterwards to fill
    /// or trim it.
    /// </summary>
    public void increaseMaxHealthAmount(float newAmount)
    {
        lastIncreaseMaxHealthAmount = newAmount;
        updateSliderMaxValue(maxHealthAmount += newAmount);
    }

    public void increaseMaxHealthAmountByMultiplier(float amountMultiplier) =>
        updateSliderMaxValue(maxHealthAmount *= amountMultiplier);

    /// <summary>
    /// Sets the bare value, without a cap, a bar update or threshold events.
    /// </summary>
    public void initializeHealthAmount(float newValue) => healthAmount = newValue;

    public void initializeMaxHealthAmount(float newValue) => maxHealthAmount = newValue;

    public bool checkIfMaxHealth() => healthAmount >= maxHealthAmount;

    public float getAuxHealthAmount() => auxHealthAmount;

    public void addAuxHealthAmount(float amount) => auxHealthAmount += amount;

    /// <summary>
    /// The room left for pickups: with a maximum of 100, health of 60 and 15 already promised, it
    /// is 25.
    /// </summary>
    public float getHealthAmountToLimit() => maxHealthAmount - auxHealthAmount;

    /// <inheritdoc cref="healthManagement.getHealthAmountToPickWithHealthManagement"/>
    public float getHealthAmountToPick(float amount) =>
        showDamageReceivedDebugInfo
            ? applyDamage.ReserveAndLog(getHealthAmountToLimit(), amount, addAuxHealthAmount)
            : applyDamage.Reserve(getHealthAmountToLimit(), amount, addAuxHealthAmount);

    public void setRegenerateHealthState(bool state) => regenerateHealth = state;

    public void setConstantRegenerateState(bool state) => constantRegenerate = state;

    public void initializeRegenerateAmount(float newValue) => regenerateAmount = newValue;

    public void increaseRegenerateAmount(float newValue) => regenerateAmount += newValue;

    public void increaseRegenerateAmountByMultiplier(float amountMultiplier) => regenerateAmount *= amountMultiplier;

    public void activateEventToSendCurrentHealthAmount() => eventToSendCurrentHealthAmount.Raise(healthAmount);

    public void checkEventOnHealthValueList(bool receivingDamage)
    {
        if (!useEventOnHealthValueList)
            return;

        // An event called from here must not add or remove entries, because changing a List while
        // foreach walks it throws. One that heals or hurts comes back into this method before the
        // loop has finished.
        foreach (var entry in eventOnHealthValueList)
        {
            if (
                !entry.eventEnabled
                || entry.useEventOnDamageReceived != receivingDamage
                || (entry.callEventOnce && entry.eventActivated)
            )
                continue;

            // In percent, 45 health of 150 gives 30.
            float value = entry.useDamagePercentage ? healthAmount * 100 / maxHealthAmount : healthAmount;
            // With a threshold of 30, damage has to bring the value below 30, while healing is
            // enough at exactly 30.
            if (receivingDamage ? value < entry.minDamageToReceive : value >= entry.minDamageToReceive)
            {
                entry.eventActivated = true;
                entry.eventToCall.Raise();
            }
        }
    }

    public void setEventOnHealthValueEnabledState(bool state, string stateName) =>
        eventOnHealthValueList.Named(stateName, static entry => entry.Name)?.eventEnabled = state;

    public void setEventOnHealthValueEnabledState(string stateName) =>
        setEventOnHealthValueEnabledState(true, stateName);

    public void setEventOnHealthValueDisabledState(string stateName) =>
        setEventOnHealthValueEnabledState(false, stateName);

    void Regenerate()
    {
        // The wait runs from lastDamageTime, so a new hit starts it over.
        if (!regenerateHealth || checkIfMaxHealth() || Time.Now <= lastDamageTime + regenerateTime)
            return;

        if (!constantRegenerate)
        {
            getHealth(regenerateAmount);
            // Makes the next step wait the full regenerateTime again. It also keeps remembered
            // projectiles longer, since ForgetOldProjectiles counts from the same time.
            lastDamageTime = Time.Now;
        }
        else if (regenerateSpeed > 0 && Time.Delta > 0)
            getHealth(regenerateSpeed * Time.Delta);
    }
}
