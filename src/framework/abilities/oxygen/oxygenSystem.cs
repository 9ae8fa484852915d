/*
 * Drains, empties and refills an oxygen supply under one chosen state. activeOxygenState turns
 * usingOxygen on; from then on OnStep lowers the amount, draws it, plays breaths and, at 0, calls
 * WhileEmpty to raise events and hurt or kill. disableOxygenState turns it off and starts the
 * Refill routine, and OnStep does not drain while that runs. Events come in pairs, the system's
 * own and then the current state's, so the state must be chosen before the supply is turned on or
 * off.
 */
using Tavrin.Health;

namespace Tavrin.Abilities;

/// <summary>
/// A character's oxygen in places without air. While a named state is on, the supply drains every physics step; empty,
/// it hurts or kills; once the state ends, it refills after a pause.
/// </summary>
public partial class oxygenSystem : Component
{
    /// <summary>One kind of airless place.</summary>
    public class oxygenStateInfo
    {
        public string Name = "";
        public bool stateEnabled = true;
        public bool killPlayerOnOxygenEmpty;
        public float damagePlayerOnOxygenEmptyAmount;

        /// <summary>Seconds between two hurts while the supply is empty.</summary>
        public float damagePlayerOnOxygenEmptyRate;
        public EventList eventOnOxygenActive = new();
        public EventList eventOnOxygenDeactivate = new();
        public EventList eventOnOxygenEmpty = new();
        public EventList eventOnOxygenRefilled = new();
        public bool useOxygenSound = true;

        /// <summary>Seconds between breaths while plenty is left.</summary>
        public float oxygenSoundRate = 2;

        /// <summary>At or below this amount the breaths come faster.</summary>
        public float oxygenAmountToIncreaseSoundRate = 15;
        public float oxygenSoundIncreasedRate = 1;
        public AudioSource oxygenSoundSource;
        public AudioClip clipToUseOnOxygenSound;
    }

    /// <summary>
    /// While off, nothing drains and states can be neither started nor ended, but a refill already
    /// running goes on.
    /// </summary>
    public bool oxygenSystemEnabled = true;

    /// <summary>Its value at the start is the maximum.</summary>
    public float oxygenAmount;

    /// <summary>Per second while a state is on.</summary>
    public float oxygenUseRate;
    public float refillOxygenRate = 18;
    public float refillOxygenDelayAfterUse;

    /// <summary>An empty supply cannot be used again before it is full, and says it is refilled only then.</summary>
    public bool waitToOxygenFilledToUseAgain;

    /// <summary>Seconds between repeats of <see cref="eventOnOxygenDepleted"/> while the supply is empty.</summary>
    public float eventOnOxygenDepletedRate;
    public List<oxygenStateInfo> oxygenStateInfoList = [];
    /// <summary>
    /// If no enabled state has this name, the start leaves currentOxygenStateInfo as it was; while
    /// that is null there is no damage and no breath sound.
    /// </summary>
    public string oxygenStateNameByDefault = "Oxygen On Space";
    public health mainHealth;
    public EventList eventOnOxygenActive = new();
    public EventList eventOnOxygenDeactivate = new();
    public EventList eventOnOxygenEmpty = new();
    public EventList eventOnOxygenDepleted = new();
    public EventList eventOnOxygenRefilled = new();
    public EventList eventOnOxygenEmptyDeath = new();

    public oxygenStateInfo currentOxygenStateInfo;
    public float originalOxygenAmount;

    /// <summary>The amount, plus what pickups have reserved.</summary>
    public float auxOxygenAmount;
    /// <summary>
    /// Makes the empty events fire once instead of on each step at 0; a gift or a finished refill
    /// clears it.
    /// </summary>
    public bool oxygenEmpty;
    public bool refillingOxygen;
    public bool usingOxygen;
    public bool oxygenRefilled = true;
    public float lastTimeOxygenRefilled;
    public float lastTimeOxygenDepleted;
    public float lastTimeOxygenStateDepleted;
    public float lastTimeOxygenSoundPlayed;
    public float curretnOxygenSoundRate;
    public Routine refillCoroutine;

    /// <summary>
    /// Asks the routine itself, as refillingOxygen stays true when the routine is stopped before
    /// its end.
    /// </summary>
    bool Refilling => refillCoroutine is { IsRunning: true };

    protected override void OnStart()
    {
        originalOxygenAmount = auxOxygenAmount = oxygenAmount;
        if (oxygenObject != null)
            oxygenObject.Active = false;
        setOxygenStateByName(oxygenStateNameByDefault);
    }

    protected override void OnStep()
    {
        if (!oxygenSystemEnabled)
            return;

        // Comes before the return below, because the gauge hides while no oxygen is in use.
        HideWhenRested();
        if (Refilling || !usingOxygen)
            return;

        if (mainHealth != null && mainHealth.isDead())
            EndOnDeath();

        ShowPanels();
        oxygenSliderHidden = false;
        // A rate of 5 with a step of 0.02 seconds takes 0.1. The clamp stops at exactly 0, which
        // ShowDraining compares against.
        oxygenAmount = Maths.Clamp(oxygenAmount - oxygenUseRate * Time.Delta, 0, originalOxygenAmount);
        ShowDraining();
        auxOxygenAmount = oxygenAmount;
        if (oxygenAmount <= 0)
            WhileEmpty();
        Breathe();
    }

    /// <summary>
    /// Answers a death of whatever cause while a state is on. Unlike disableOxygenState it starts
    /// no refill, and with usingOxygen off it does not run again until a state is activated.
    /// </summary>
    void EndOnDeath()
    {
        lastTimeOxygenDepleted = lastTimeOxygenStateDepleted = 0;
        usingOxygen = false;
        eventOnOxygenDeactivate.Raise();
        currentOxygenStateInfo?.eventOnOxygenDeactivate.Raise();
        eventOnOxygenEmptyDeath.Raise();
    }

    void WhileEmpty()
    {
        if (!oxygenEmpty)
        {
            eventOnOxygenEmpty.Raise();
            currentOxygenStateInfo?.eventOnOxygenEmpty.Raise();
            oxygenEmpty = true;
        }
        // The time was set to 0 when the last use ended, so the first empty step usually raises
        // this at once. With a rate of 2, it comes again once more than 2 seconds have passed.
        if (Time.Now > lastTimeOxygenDepleted + eventOnOxygenDepletedRate)
        {
            lastTimeOxygenDepleted = Time.Now;
            eventOnOxygenDepleted.Raise();
        }

        var state = currentOxygenStateInfo;
        if (state == null || mainHealth == null)
            return;
        if (state.killPlayerOnOxygenEmpty)
        {
            // This runs on each empty step, so the test keeps a dead character from being killed
            // again.
            if (!mainHealth.isDead())
                mainHealth.killCharacter();
        }
        else if (Time.Now > lastTimeOxygenStateDepleted + state.damagePlayerOnOxygenEmptyRate)
        {
            mainHealth.takeConstantDamageWithoutShield(state.damagePlayerOnOxygenEmptyAmount);
            lastTimeOxygenStateDepleted = Time.Now;
        }
    }

    void Breathe()
    {
        var state = currentOxygenStateInfo;
        if (state == null || !state.useOxygenSound)
            return;

        // Chosen anew each step, so crossing the limit shortens a wait already begun. With the
        // default values, 1.2 seconds after the last breath an amount of 15 plays the next one,
        // while 15.1 still waits for 2 seconds to pass.
        curretnOxygenSoundRate =
            oxygenAmount > state.oxygenAmountToIncreaseSoundRate
                ? state.oxygenSoundRate
                : state.oxygenSoundIncreasedRate;
        if (Time.Now <= lastTimeOxygenSoundPlayed + curretnOxygenSoundRate)
            return;

        lastTimeOxygenSoundPlayed = Time.Now;
        if (state.oxygenSoundSource != null)
            state.oxygenSoundSource.PlayOneShot(state.clipToUseOnOxygenSound);
    }

    /// <summary>
    /// If a state is already on, this changes which state's damage and sound apply, while the
    /// draining goes on and no activation event is raised.
    /// </summary>
    public void activateOxygenState(string stateName)
    {
        setOxygenStateByName(stateName);
        activeOxygenState();
    }

    public void activeOxygenState()
    {
        if (!oxygenSystemEnabled || usingOxygen)
            return;
        // After running empty, a supply refilled to 40 of 100 is refused when
        // waitToOxygenFilledToUseAgain is set, and accepted when it is not.
        if (oxygenEmpty && (waitToOxygenFilledToUseAgain || oxygenAmount <= 0))
            return;

        // A running refill would keep OnStep from draining. The flag is cleared by hand because a
        // stopped routine does not reach the lines that clear it.
        stopRefillCoroutine();
        refillingOxygen = false;
        usingOxygen = true;
        oxygenRefilled = false;
        eventOnOxygenActive.Raise();
        currentOxygenStateInfo?.eventOnOxygenActive.Raise();
    }

    public void disableOxygenState(string stateName)
    {
        setOxygenStateByName(stateName);
        disableOxygenState();
    }

    public void disableOxygenState()
    {
        if (!oxygenSystemEnabled || !usingOxygen)
            return;

        // Lets the next empty spell hurt and raise its event without waiting out an interval left
        // from this one.
        lastTimeOxygenDepleted = lastTimeOxygenStateDepleted = 0;
        refillOxygen(refillOxygenDelayAfterUse);
        usingOxygen = false;
        eventOnOxygenDeactivate.Raise();
        if (firstPersonOxygenPanel != null)
            firstPersonOxygenPanel.Active = false;
        currentOxygenStateInfo?.eventOnOxygenDeactivate.Raise();
    }

    /// <summary>The last enabled state of that name; with none, the choice stays as it was.</summary>
    public void setOxygenStateByName(string stateName)
    {
        var found = oxygenStateInfoList.FindLast(state => state.stateEnabled && state.Name == stateName);
        if (found != null)
            currentOxygenStateInfo = found;
    }

    public void getOxygen(float amount)
    {
        if (!waitToOxygenFilledToUseAgain)
            AnnounceRefill();
        oxygenAmount += amount;
        updateOxygenState();
        if (waitToOxygenFilledToUseAgain)
            AnnounceRefill();
        // A gift ends the empty condition even when the supply is not full, so activeOxygenState
        // no longer refuses it.
        oxygenEmpty = false;
    }

    public void refillOxygen(float delay) => Restart(ref refillCoroutine, Refill(delay));

    public void stopRefillCoroutine() => Stop(refillCoroutine);

    /// <summary>How much a pickup may still reserve with <see cref="addAuxOxygenAmount"/>.</summary>
    public float getOxygenAmountToLimit() => originalOxygenAmount - auxOxygenAmount;

    /// <summary>
    /// With 60 of 100 left, reserving 25 lowers the remaining room from 40 to 15, so the next
    /// pickup does not count on the same space. The reservation lasts until the next draining step
    /// or updateOxygenState.
    /// </summary>
    public void addAuxOxygenAmount(float amount) => auxOxygenAmount += amount;

    /// <summary>
    /// Also fills the supply: 40 of 100 with 20 extra becomes 120 of 120.
    /// </summary>
    public void increaseTotalOxygenAmount(float extra)
    {
        originalOxygenAmount += extra;
        oxygenAmount = auxOxygenAmount = originalOxygenAmount;
    }

    /// <summary>
    /// Before OnStart this also decides the maximum; afterwards it changes the amount alone, and
    /// the next draining step clamps it.
    /// </summary>
    public void initializeOxygenAmount(float amount) => oxygenAmount = amount;

    public void initializeOxygenUseRate(float rate) => oxygenUseRate = rate;

    public void increaseOxygenUseRate(float extra) => oxygenUseRate += extra;

    public void setOxygenSystemEnabledState(bool state) => oxygenSystemEnabled = state;

    IEnumerator<Wait> Refill(float delay)
    {
        refillingOxygen = true;
        yield return Wait.Seconds(delay);
        // Without the waiting rule the supply counts as refilled as soon as the delay is over;
        // with it, after the loop.
        if (!waitToOxygenFilledToUseAgain)
            AnnounceRefill();

        while (oxygenAmount < originalOxygenAmount)
        {
            // At 18 per second, going from 10 to 100 takes about 5 seconds. updateOxygenState caps
            // the last addition, so the loop ends at exactly the maximum.
            oxygenAmount += Time.Delta * refillOxygenRate;
            updateOxygenState();
            yield return Wait.Frame;
        }

        if (waitToOxygenFilledToUseAgain)
            AnnounceRefill();
        refillingOxygen = false;
        // Starts the countdown after which HideWhenRested hides the gauge.
        lastTimeOxygenRefilled = Time.Now;
        oxygenRefilled = true;
        oxygenEmpty = false;
    }

    void AnnounceRefill()
    {
        eventOnOxygenRefilled.Raise();
        currentOxygenStateInfo?.eventOnOxygenRefilled.Raise();
    }
}
