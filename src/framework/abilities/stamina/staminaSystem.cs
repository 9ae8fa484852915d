/*
 * Runs a pool that drains, rests and refills. OnStep picks one course for each step: drain for the
 * states in use, retire the panel of a full pool, or start Refill once the rest is over; while
 * Refill runs, it does nothing. A use begins with BeginUse, which stops a refill, and its cost
 * goes to useStaminaAmount, which handles running out. Costs, gains and refills end in
 * updateStaminaState, which keeps the amount between 0 and the maximum and redraws it.
 */
namespace Tavrin.Abilities;

/// <summary>A character's stamina: spent by named states and direct costs, and refilled after a rest.</summary>
public partial class staminaSystem : Component
{
    public bool useStaminaEnabled = true;

    /// <summary>Its value at the start is the maximum.</summary>
    public float staminaAmount;
    public float refillStaminaRate = 18;
    public float refillStaminaDelayAfterUse;
    public float refillStaminaDelayAfterEmpty;

    /// <summary>A pool that ran empty cannot be used until it is full again.</summary>
    public bool waitToStaminaFilledToUseAgain;

    /// <summary>The amount, plus what pickups have reserved.</summary>
    float auxStaminaAmount;
    /// <summary>
    /// Competes with refillStaminaDelayAfterUse in OnStep, where the longer one wins: 0.5 and 1
    /// give a rest of 1 second.
    /// </summary>
    float customRefillStaminaDelayAfterUse;
    float lastTimeStaminaUsed;
    float lastTimeStaminaRefilled;
    /// <summary>
    /// False from the first use until Refill completes. OnStep reads it to choose between retiring
    /// the panel and waiting to refill.
    /// </summary>
    bool staminaRefilled = true;
    bool staminaUsePaused;
    Routine refillCoroutine;

    /// <summary>The maximum.</summary>
    public float originalStaminaAmount { get; private set; }

    /// <summary>The pool ran out, and has not been refilled since.</summary>
    public bool staminaEmpty { get; private set; }
    public bool refillingStamina => refillCoroutine is { IsRunning: true };

    /// <summary>
    /// With the wait flag off, an amount above 0 makes the pool usable again, though staminaEmpty
    /// stays set until Refill ends or getStamina is called.
    /// </summary>
    bool IsExhausted => staminaEmpty && (waitToStaminaFilledToUseAgain || staminaAmount <= 0);

    protected override void OnStart()
    {
        originalStaminaAmount = auxStaminaAmount = staminaAmount;
        PreparePanel();
    }

    protected override void OnStep()
    {
        if (!useStaminaEnabled || refillingStamina)
            return;

        if (usingStamina)
        {
            if (!staminaUsePaused)
                useStaminaAmount(totalStaminaRateAmount * Time.Delta);
        }
        else if (staminaRefilled)
            RetirePanel();
        else if (
            Time.Now
            > lastTimeStaminaUsed + MathF.Max(refillStaminaDelayAfterUse, customRefillStaminaDelayAfterUse)
        )
            refillStamina(0);
    }

    /// <summary>A direct cost, which holds the refill back for a second.</summary>
    public void useStaminaAmountExternally(float amount)
    {
        if (!useStaminaEnabled || amount <= 0)
            return;

        // BeginUse has to come first: useStaminaAmount may start a refill when the pool runs out,
        // and BeginUse would stop it.
        BeginUse();
        customRefillStaminaDelayAfterUse = 1;
        useStaminaAmount(amount);
    }

    public void getStamina(float amount)
    {
        if (!useStaminaEnabled)
            return;

        if (!waitToStaminaFilledToUseAgain)
            AnnounceRefill();
        staminaAmount += amount;
        updateStaminaState();
        if (waitToStaminaFilledToUseAgain)
            AnnounceRefill();
        staminaEmpty = false;
    }

    public void refillFullStamina() => getStamina(originalStaminaAmount);

    public void refillStamina(float delay) => Restart(ref refillCoroutine, Refill(delay));

    public void stopRefillCoroutine() => Stop(refillCoroutine);

    /// <summary>How much a pickup may still reserve with <see cref="addAuxStaminaAmount"/>.</summary>
    public float getStaminaAmountToLimit() => originalStaminaAmount - auxStaminaAmount;

    public void addAuxStaminaAmount(float amount) => auxStaminaAmount += amount;

    public void increaseTotalStaminaAmount(float extra)
    {
        // Fills the pool as well: 40 of 100 with 20 extra becomes 120 of 120.
        staminaAmount = originalStaminaAmount += extra;
        updateStaminaState();
    }

    /// <summary>
    /// Becomes the maximum too if called before OnStart, which copies the amount. Later it sets
    /// just the amount, unclamped until the next update.
    /// </summary>
    public void initializeStaminaAmount(float amount) => staminaAmount = amount;

    public void initializeRefillStaminaRate(float rate) => refillStaminaRate = rate;

    public void increaseTotalRefillStaminaRate(float extra) => refillStaminaRate += extra;

    public void setStaminaUsePausedState(bool state) => staminaUsePaused = state;

    public void setUseStaminaEnabledState(bool state) => useStaminaEnabled = state;

    public void setCustomRefillStaminaDelayAfterUseValue(float delay) => customRefillStaminaDelayAfterUse = delay;

    void BeginUse()
    {
        stopRefillCoroutine();
        staminaRefilled = false;
    }

    void useStaminaAmount(float cost)
    {
        lastTimeStaminaUsed = Time.Now;
        staminaAmount -= cost;
        ShowPanel();
        updateStaminaState();
        if (staminaAmount > 0)
            return;

        // Raised before usingStamina is checked, so a listener that ends the states lets the
        // refill start here. Otherwise the refill waits until OnStep finds no state in use.
        Announce(static state => state.eventOnStaminaEmpty);
        staminaEmpty = true;
        if (!usingStamina)
            refillStamina(refillStaminaDelayAfterEmpty);
    }

    void updateStaminaState()
    {
        // Setting both drops what pickups reserved: 60 with 30 more reserved goes back to 60.
        auxStaminaAmount = staminaAmount = Maths.Clamp(staminaAmount, 0, originalStaminaAmount);
        ShowAmount();
    }

    IEnumerator<Wait> Refill(float delay)
    {
        yield return Wait.Seconds(delay);
        if (!waitToStaminaFilledToUseAgain)
            AnnounceRefill();

        while (staminaAmount < originalStaminaAmount)
        {
            staminaAmount += Time.Delta * refillStaminaRate;
            updateStaminaState();
            yield return Wait.Frame;
        }

        (lastTimeStaminaRefilled, staminaEmpty, staminaRefilled) = (Time.Now, false, true);
        // Announced after staminaEmpty is cleared, because Admit would refuse a state that a
        // listener starts while it is set.
        if (waitToStaminaFilledToUseAgain)
            AnnounceRefill();
    }

    void AnnounceRefill() => Announce(static state => state.eventOnStaminaRefilled);
}
