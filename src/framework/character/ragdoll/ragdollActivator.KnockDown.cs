namespace Tavrin.Characters;

// Being pushed over or sedated, and getting hurt while down.
public partial class ragdollActivator
{
    /// <summary>Seconds that a knocked-down body rests before it gets up.</summary>
    public float timeToGetUp;
    public bool checkGetUpPaused;

    public bool ragdollCanReceiveDamageOnImpact;

    /// <summary>Seconds after going limp in which impacts do no harm.</summary>
    public float minTimeToReceiveDamageOnImpact;
    public float minVelocityToReceiveDamageOnImpact;

    /// <summary>Damage for each unit of impact speed.</summary>
    public float receiveDamageOnImpactMultiplier;
    public float minTimToReceiveImpactDamageAgain;

    float? customGetUpTime;
    float lastTimeDamageOnImpact = float.NegativeInfinity;
    float sedationEndTime;
    Routine sedateCoroutine;

    public bool sedateActive { get; private set; }
    public bool sedateUntilReceiveDamageState { get; private set; }

    /// <summary>Knocks the character down with a shove to the hips.</summary>
    public void pushCharacter(Vec3 direction)
    {
        if (currentHipsRigidbody == null)
            return;

        damageDirection = direction;
        KnockDown();
    }

    /// <summary>Knocks the character down with a shove to every bone.</summary>
    public void pushFullCharacter(Vec3 direction)
    {
        pushAllBodyParts = true;
        pushCharacter(direction);
        pushAllBodyParts = false;
    }

    public void pushCharacterOnLastVelocity(float multiplier) => pushFullCharacter(mainRigidbody.Velocity * multiplier);

    public void pushCharacterWithoutForce() => WithoutForce(KnockDown);

    public void pushCharacterWithoutForceXAmountOfTime(float seconds)
    {
        pushCharacterWithoutForce();
        if (playerState == healthState.fallen)
            customGetUpTime = seconds;
    }

    /// <summary>Resuming starts the countdown afresh.</summary>
    public void setCheckGetUpPausedState(bool state)
    {
        checkGetUpPaused = state;
        if (!state)
            deadMenuTimer = timeToGetUp;
    }

    public void sedateCharacter(float delay, bool sedateUntilReceiveDamage, float duration)
    {
        Stop(sedateCoroutine);
        if (!sedateActive)
            sedateCoroutine = After(Wait.Seconds(delay), () => FallAsleep(sedateUntilReceiveDamage, duration));
    }

    public void stopSedateStateCoroutine()
    {
        Stop(sedateCoroutine);
        sedateActive = sedateUntilReceiveDamageState = false;
        if (healthManager != null)
            healthManager.setSedateState(false);
    }

    /// <summary>Something hit the limp body, or the body hit something.</summary>
    public void setImpactReceivedInfo(Vec3 impactVelocity, Collider other)
    {
        if (!ragdollCanReceiveDamageOnImpact || !isRagdollActive() || getBodyColliderList().Contains(other))
            return;

        bool tooSoon =
            Time.Now < lastTimeRagdolled + minTimeToReceiveDamageOnImpact
            || Time.Now < lastTimeDamageOnImpact + minTimToReceiveImpactDamageAgain;
        if (tooSoon || impactVelocity.Length <= minVelocityToReceiveDamageOnImpact || healthManager == null)
            return;

        lastTimeDamageOnImpact = Time.Now;
        healthManager.takeConstantDamage(impactVelocity.Length * receiveDamageOnImpactMultiplier);
    }

    /// <summary>
    /// Refused to a character that is down already, and to a player who is still getting up: a blow that felled him
    /// again before his get-up had ended kept him on the floor, with no key of his to get out, as long as foes stood over
    /// him and swung. A foe getting up may still be felled again, as a second rocket throws a raider a second time.
    /// </summary>
    void KnockDown()
    {
        if (
            playerState != healthState.alive
            || (!usedByAI && !canMove)
            || InFirstPerson
            || !ragdollAdded
            || currentHipsRigidbody == null
        )
            return;

        GoDown(healthState.fallen);
        damagePos = currentHipsRigidbody.Position;
        enableOrDisableRagdoll(true);
        (deadMenuTimer, customGetUpTime) = (timeToGetUp, null);
    }

    void FallAsleep(bool untilDamaged, float duration)
    {
        (sedateActive, sedateUntilReceiveDamageState, sedationEndTime) = (true, untilDamaged, Time.Now + duration);
        KnockDown();
        if (healthManager != null)
            healthManager.setSedateState(true);
    }

    void WaitOutSedation()
    {
        if (!sedateUntilReceiveDamageState && Time.Now > sedationEndTime)
            stopSedateStateCoroutine();
    }

    void CountDownToGetUp()
    {
        onGround = HipsAreSlow && CameraHasArrived;
        if (checkGetUpPaused || !onGround)
            return;

        if (((customGetUpTime -= Time.Delta) ?? (deadMenuTimer -= Time.Delta)) <= 0)
            getUp();
    }
}
