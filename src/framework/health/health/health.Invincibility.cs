/*
 * Makes the character invincible, either until told otherwise or for a set time, and raises an
 * event for a hit that lands soon after arming. The timed calls run StayInvincible as one
 * restartable routine, which switches the state through setInvincibleState and ends at the value
 * that OnStart recorded, not at the one in force when it began. ReportHitWhileInvincible judges a
 * hit by the flags and the arming time that these calls leave behind.
 */
namespace Tavrin.Health;

public partial class health
{
    public bool invincible;
    public bool useEventsOnInvincibleStateChange;
    public EventList eventOnInvicibleOn = new();
    public EventList eventOnInvicibleOff = new();

    /// <summary>For a hit that is dodged just in time: soon after the event was armed, during a timed invincibility.</summary>
    public bool useEventOnDamageReceivedWithTemporalInvincibility;
    public EventList eventOnDamageReceivedWithTemporalInvincibility = new();
    public float maxDelayBetweenDamageReceivedAndInvincibilityStateActive;

    bool originalInvincibleValue;
    bool temporalInvincibilityActive;
    bool checkEventsOnTemporalInvincibilityActive;
    float lastTimeCheckEventsOnTemporalInvincibilityActive;
    Routine timedInvincibility;

    public void setInvincibleState(bool state)
    {
        invincible = state;
        if (!state)
            temporalInvincibilityActive = checkEventsOnTemporalInvincibilityActive = false;
        if (useEventsOnInvincibleStateChange)
            (state ? eventOnInvicibleOn : eventOnInvicibleOff).Raise();
    }

    public void setInvincibleStateDuration(float invincibleDuration)
    {
        stopDamageOverTime();
        setInvincibleStateDurationWithoutDisableDamageOverTime(invincibleDuration);
    }

    /// <summary>
    /// Damage over time that is already running goes on here, and invincibility does not stop it.
    /// </summary>
    public void setInvincibleStateDurationWithoutDisableDamageOverTime(float invincibleDuration) =>
        Restart(ref timedInvincibility, StayInvincible(invincibleDuration));

    /// <summary>Stops the timer, and leaves the character as invincible as it is.</summary>
    public void stopSetInvincibleStateDurationCoroutine() => Stop(timedInvincibility);

    public void setCheckEventsOnTemporalInvincibilityActiveState(bool state)
    {
        // Arming again opens a new window from now.
        checkEventsOnTemporalInvincibilityActive = state;
        if (state)
            lastTimeCheckEventsOnTemporalInvincibilityActive = Time.Now;
    }

    IEnumerator<Wait> StayInvincible(float seconds)
    {
        temporalInvincibilityActive = true;
        setInvincibleState(true);
        yield return Wait.Seconds(seconds);
        // Cleared here as well, because setInvincibleState clears them only when it is passed
        // false, and originalInvincibleValue may be true.
        temporalInvincibilityActive = checkEventsOnTemporalInvincibilityActive = false;
        setInvincibleState(originalInvincibleValue);
    }

    void ReportHitWhileInvincible()
    {
        bool armed = temporalInvincibilityActive && checkEventsOnTemporalInvincibilityActive;
        // Armed at 10 with a delay of 0.5, a hit at 10.4 raises the event and one at 10.5 does
        // not.
        float deadline =
            lastTimeCheckEventsOnTemporalInvincibilityActive + maxDelayBetweenDamageReceivedAndInvincibilityStateActive;
        if (!dead && invincible && useEventOnDamageReceivedWithTemporalInvincibility && armed && Time.Now < deadline)
            eventOnDamageReceivedWithTemporalInvincibility.Raise();
    }
}
