/*
 * Lets the character take damage without an outside attacker, in one hit or spread over time. The
 * methods build a hit with Hit.SelfDealt, set the flags that decide how it is judged, and pass it
 * to Take. Damage over time is one routine that sends constant hits, and its active flag has to be
 * cleared whichever way the routine ends.
 */
namespace Tavrin.Health;

// The character is its own projectile here, so of two such hits in quick succession only constant ones both count.
public partial class health
{
    public Transform debugDamageSourceTransform;

    Routine damageOverTime;
    bool receivingDamageOverTimeActive;

    public void TakeDamage(float damage) => takeHealth(damage);

    public void takeHealth(float damageAmount) => Take(Hit.SelfDealt(this, damageAmount) with { IgnoresShield = true });

    /// <summary>
    /// Unlike takeHealth, this hit is still offered to the shield.
    /// </summary>
    public void takeConstantDamage(float damageAmount) =>
        Take(Hit.SelfDealt(this, damageAmount) with { Constant = true });

    public void takeConstantDamageWithoutShield(float damageAmount) =>
        Take(Hit.SelfDealt(this, damageAmount) with { Constant = true, IgnoresShield = true });

    public void takeDamageFromDebugDamageSourceTransform(float damageAmount)
    {
        var source = debugDamageSourceTransform;
        if (source != null)
            Take(
                Hit.SelfDealt(this, damageAmount) with
                {
                    Direction = source.Forward,
                    Point = source.Position,
                    IgnoresShield = true,
                }
            );
    }

    /// <summary>
    /// The index must be valid. The hit is placed on the spot because StrikeWeakSpot looks for the
    /// nearest one to the point, and only when SeeksWeakSpot is set.
    /// </summary>
    public void damageSpot(int elementIndex, float damageAmount) =>
        Take(
            Hit.SelfDealt(this, damageAmount) with
            {
                Point = PlaceOf(Spots[elementIndex]).Position,
                SeeksWeakSpot = true,
                Blockable = true,
            }
        );

    /// <summary>Replaces any damage over time that is running. While one runs, invincibility stops nothing.</summary>
    /// <param name="damageOverTimeRate">Seconds between ticks.</param>
    public void setDamageTargetOverTimeState(
        float damageOverTimeDelay,
        float damageOverTimeDuration,
        float damageOverTimeAmount,
        float damageOverTimeRate,
        bool damageOverTimeToDeath,
        int damageTypeID
    )
    {
        Restart(ref damageOverTime, Ticks());

        IEnumerator<Wait> Ticks()
        {
            receivingDamageOverTimeActive = true;
            yield return Wait.Seconds(damageOverTimeDelay);

            // Both times count from the end of the delay. With a delay of 0.5, a duration of 1 and
            // a rate of 0.4, ticks fall just after 0.9 and 1.3, and the loop ends at 1.5.
            var (end, lastTick) = (Time.Now + damageOverTimeDuration, Time.Now);
            // When it runs to death, the duration is only a minimum: the loop goes on past it
            // until the character is dead.
            while (Time.Now < end || (damageOverTimeToDeath && !dead))
            {
                if (Time.Now > lastTick + damageOverTimeRate)
                {
                    lastTick = Time.Now;
                    Take(Hit.SelfDealt(this, damageOverTimeAmount) with { Constant = true, TypeID = damageTypeID });
                }
                yield return Wait.Frame;
            }
            receivingDamageOverTimeActive = false;
        }
    }

    public void setDamageTargetOverTimeToDeath(float damageOverTimeAmount) =>
        setDamageTargetOverTimeState(
            damageOverTimeDelay: 0.5f,
            damageOverTimeDuration: 1,
            damageOverTimeAmount,
            damageOverTimeRate: 0.4f,
            damageOverTimeToDeath: true,
            damageTypeID: -1
        );

    public void stopDamageOverTime()
    {
        Stop(damageOverTime);
        // A stopped routine does not reach its own last line, so the flag is cleared here.
        receivingDamageOverTimeActive = false;
    }
}
