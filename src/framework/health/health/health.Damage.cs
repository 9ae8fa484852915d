/*
 * Carries a hit from its arrival to its outcome. Take is the way in: it refuses hits that do not
 * count, lets a block shrink or stop the rest, drops repeats from a known projectile and hits on a
 * driver, then tries the shield, the damage type and at last Wound. The order matters, because
 * these steps change hit.Damage in place and the next one works on the result. Wound lowers
 * healthAmount, tells the listeners and leads to Survive or Die. The time of the last hit is
 * shared with regeneration, which waits from it.
 */
using Tavrin.Core;

namespace Tavrin.Health;

public partial class health
{
    /// <summary>An event for the hits that the character survives, up to a size.</summary>
    public class damageFunctionInfo
    {
        public string Name = "";
        public EventList damageFunctionCall = new();
        /// <summary>
        /// The upper limit, inclusive: with entries at 10 and 25, a hit of 8 raises both, a hit of
        /// 20 the second, and a hit of 30 neither.
        /// </summary>
        public float damageRecived;
    }

    /// <summary>Seconds after the last counted hit for which the projectiles that dealt them are remembered.</summary>
    const float ProjectileMemory = 0.3f;

    /// <summary>
    /// Lets Counts accept hits on a dead character. Wound then skips the damage events, the
    /// reactions and a second death, but still raises the weak spot's event.
    /// </summary>
    public bool receiveDamageEvenDead;

    /// <summary>
    /// Gates both the switch below and the multiplication itself, so the multiplier needs this and
    /// the active flag together.
    /// </summary>
    public bool generalDamageMultiplerEnabled = true;
    public bool generalDamageMultiplerActive;
    public float generalDamageMultiplier = 1;

    public EventList eventOnDamage = new();
    public bool useEventOnDamageWithAttacker;
    public eventParameters.eventToCallWithGameObject eventOnDamageWithAttacker = new();
    public bool useEventOnDamageWithAmount;
    public eventParameters.eventToCallWithAmount eventOnDamageWithAmount = new();
    public bool useExtraDamageFunctions;
    public List<damageFunctionInfo> extraDamageFunctionList = [];

    /// <summary>A particle effect, played where each hit lands.</summary>
    public SceneObject damagePrefab;
    public damageInScreen damageInScreenManager;

    public bool useDamageHitReaction;
    public damageHitReactionSystem mainDamageHitReactionSystem;

    /// <summary>A pooled projectile is another one in each of its lives.</summary>
    readonly List<(SceneObject Projectile, int Life, bool Harmful)> damageFromAttackersReceivedList = [];

    /// <summary>Some projectile has hurt the character lately, and would not hurt it again.</summary>
    public bool damageFromAttackersReceived;

    /// <summary>The hit under way comes after death, to a character that still takes hits then.</summary>
    public bool receivingDamageAfterDeath;
    ParticleSystem damageEffect;
    /// <summary>
    /// Read by the projectile memory and by regeneration. Regenerate also moves it forward after a
    /// step of healing, so it is not purely the time of a hit.
    /// </summary>
    float lastDamageTime;
    float originalGeneralDamageMultiplier = 1;

    bool Reacts => useDamageHitReaction && mainDamageHitReactionSystem != null;
    /// <summary>
    /// A driver in the seat takes no hits here. One who drives remotely is still exposed, so that
    /// case counts as outside.
    /// </summary>
    bool IsInVehicle =>
        playerControllerManager != null && playerControllerManager is { driving: true, drivingRemotely: false };

    /// <inheritdoc cref="healthManagement.setDamageWithHealthManagement"/>
    public void setDamage(
        float damageAmount,
        Vec3 fromDirection,
        Vec3 damagePos,
        SceneObject attacker,
        SceneObject projectile,
        bool damageConstant,
        bool searchClosestWeakSpot,
        bool ignoreShield,
        bool ignoreDamageInScreen,
        bool damageCanBeBlocked,
        bool canActivateReactionSystemTemporally,
        int damageReactionID,
        int damageTypeID
    ) =>
        setDamageWithHealthManagement(
            damageAmount,
            fromDirection,
            damagePos,
            attacker,
            projectile,
            damageConstant,
            searchClosestWeakSpot,
            ignoreShield,
            ignoreDamageInScreen,
            damageCanBeBlocked,
            canActivateReactionSystemTemporally,
            damageReactionID,
            damageTypeID
        );

    public float getLastDamageTime() => lastDamageTime;

    /// <summary>
    /// Without generalDamageMultiplerEnabled the call changes nothing, whether it switches on or
    /// off.
    /// </summary>
    public void setGeneralDamageMultiplerActiveState(bool state)
    {
        if (generalDamageMultiplerEnabled)
            generalDamageMultiplerActive = state;
    }

    public void setGeneralDamageMultiplierValue(float newValue) => generalDamageMultiplier = newValue;

    public void setOriginalDamageMultiplierValue() => generalDamageMultiplier = originalGeneralDamageMultiplier;

    public void setDamageReactionPausedState(bool state)
    {
        if (mainDamageHitReactionSystem != null)
            mainDamageHitReactionSystem.setDamageReactionPausedState(state);
    }

    internal override void Take(Hit hit)
    {
        // Refusal has several causes: invincibility, death, or a hit with neither an amount nor a
        // type. They all end here.
        if (!Counts(hit))
        {
            ReportHitWhileInvincible();
            return;
        }
        // Comes before the repeat check, so a projectile that the block stops outright is not put
        // on the list.
        if (BlockStops(ref hit))
            return;
        receivingDamageAfterDeath = dead && receiveDamageEvenDead;
        if (IsRepeat(hit) || IsInVehicle)
            return;

        currentCriticalDamageProbability = 0;

        // Kept from before the hit, because events raised further down may kill or revive the
        // character, and the later steps must go by its state on arrival.
        bool wasDead = dead;
        if (ShieldAbsorbs(ref hit))
        {
            // An absorbed hit reaches neither the damage types nor Wound, so resistances and
            // healing by type work only on what gets past the shield.
            if (!wasDead)
                AnswerShieldHit(hit);
        }
        else if (DamageTypeStops(ref hit))
            return;
        else
            Wound(hit, wasDead);

        if (!wasDead)
            WakeFromSedation();
    }

    /// <summary>A typed hit counts even without damage, since its type may heal.</summary>
    bool Counts(in Hit hit) =>
        (!invincible || receivingDamageOverTimeActive)
        && (!dead || receiveDamageEvenDead)
        && (hit.Amount > 0 || hit.TypeID != -1);

    bool IsRepeat(in Hit hit)
    {
        // Constant damage is meant to land again and again, and without a projectile there is
        // nothing to recognise it by.
        if (hit.Constant || hit.Projectile == null)
            return false;

        // A rocket's harmless touch must not use up the blast that follows it.
        var shot = (hit.Projectile, TVR_PoolingSystem.LifeOf(hit.Projectile), hit.Amount > 0);
        if (damageFromAttackersReceivedList.Contains(shot))
            return true;

        // Drops entries whose projectile is gone or has been reused since. Their life number no
        // longer matches, so they could not match a new shot anyway.
        damageFromAttackersReceivedList.RemoveAll(static known =>
            known.Projectile == null || known.Life != TVR_PoolingSystem.LifeOf(known.Projectile)
        );
        damageFromAttackersReceivedList.Add(shot);
        damageFromAttackersReceived = true;
        return false;
    }

    void ForgetOldProjectiles()
    {
        // After a hit at 10.0 the list is kept up to 10.3 and cleared on the first call after
        // that.
        if (Time.Now > lastDamageTime + ProjectileMemory)
        {
            damageFromAttackersReceivedList.Clear();
            damageFromAttackersReceived = false;
        }
    }

    void Wound(Hit hit, bool wasDead)
    {
        Report(hit, "initial");
        // The weak spot and then the multiplier change the damage before it is clamped, so the
        // clamp has the last word on both.
        StrikeWeakSpot(ref hit, wasDead);
        ApplyGeneralMultiplier(ref hit);
        // Limits the damage to the health that is left: a blow of 50 against 30 health becomes 30.
        // The number on screen, the events and the ragdoll threshold all work with that 30.
        hit.Damage = Maths.Clamp(hit.Damage, 0, MathF.Max(healthAmount, 0));
        Report(hit, "final");

        // Bringing auxHealthAmount back to the real health drops whatever pickups had promised
        // before the hit.
        auxHealthAmount = healthAmount -= hit.Damage;
        updateSlider(healthAmount);
        if (!wasDead)
        {
            // Runs before health is tested below, so a listener that heals here can still save the
            // character from dying.
            checkEventOnHealthValueList(receivingDamage: true);
            Announce(hit);
            if (healthAmount > 0)
                Survive(hit);
            else if (!dead) // A listener may have dealt the last blow itself.
                Die(hit);
        }
        // Stands outside the check above, so the spot's event is raised for hits after death too.
        RaiseSpotEvent(hit.Spot);
    }

    /// <summary>
    /// Lethal hits skip the multiplier. Otherwise a factor of 0.5 would turn a kill worth 40 health
    /// into 20 damage and leave the target alive.
    /// </summary>
    void ApplyGeneralMultiplier(ref Hit hit)
    {
        if (
            hit.Lethal
            || !generalDamageMultiplerEnabled
            || !generalDamageMultiplerActive
            || generalDamageMultiplier == 1
        )
            return;

        hit.Damage *= generalDamageMultiplier;
        if (showDamageReceivedDebugInfo)
            Log.Info($" but damage multiplier is {generalDamageMultiplier} ,so final damage is {hit.Damage}");
    }

    void Announce(in Hit hit)
    {
        // Goes first, so that listeners who ask for the last damage time already get that of this
        // hit.
        Register(hit);
        eventOnDamage.Raise();
        if (useEventOnDamageWithAttacker)
            eventOnDamageWithAttacker.Raise(hit.Attacker);
        if (useEventOnDamageWithAmount)
            eventOnDamageWithAmount.Raise(hit.Damage);

        // One effect, made by PrepareEffects, is moved to each new hit and played again. It is
        // null when no prefab is set.
        if (damageEffect == null)
            return;
        damageEffect.Transform.SetPose(hit.Point, Quat.LookRotation(hit.Direction));
        damageEffect.Play();
    }

    /// <summary>Shows the number, and restarts the waits that run from the last hit.</summary>
    void Register(in Hit hit)
    {
        if (hit.Damage > 0 && !hit.HidesNumber && damageInScreenManager != null)
            damageInScreenManager.showScreenInfo(hit.Damage, true, hit.Direction, healthAmount, hit.Critical ? 1 : 0);
        lastDamageTime = Time.Now;
    }

    void Survive(in Hit hit)
    {
        // Compares the damage after resistance, multipliers and clamping, not the amount the
        // attacker sent.
        if (
            advancedSettings is { haveRagdoll: true, activateRagdollOnDamageReceived: true }
            && hit.Damage >= advancedSettings.minDamageToEnableRagdoll
        )
            advancedSettings.ragdollEvent.Raise();

        if (useExtraDamageFunctions)
            foreach (var function in extraDamageFunctionList)
                if (function.damageRecived >= hit.Damage)
                    function.damageFunctionCall.Raise();

        React(hit, shielded: false);
        if (blockDamageActive && useEventsOnDamageBlocked)
            eventOnDamageBlocked.Raise(hit.Damage);
    }

    void React(in Hit hit, bool shielded)
    {
        // A raised block rules out a reaction here because BlockStops has already told the
        // reaction system about the hit. A ReactionID below -1 turns reactions off, -1 leaves the
        // choice to the system, and 0 or more names one.
        if (!Reacts || hit.MutesReaction || blockDamageActive || hit.ReactionID < -1)
            return;

        var reactions = mainDamageHitReactionSystem;
        if (hit.ReactionID >= 0)
            reactions.activateDamageReactionByID(hit.Damage, hit.Point, hit.Attacker, hit.ReactionID);
        else if (hit.TemporaryReaction)
        {
            if (!shielded)
                reactions.checkDamageReceivedTemporally(hit.Damage, hit.Point, hit.Attacker);
            // Gets the amount as sent, not the reduced damage, and is called for shielded hits as
            // well.
            reactions.checkDamageStateTemporally(hit.Amount, shielded);
        }
        else if (!shielded)
            reactions.checkDamageReceived(hit.Damage, hit.Point, hit.Attacker);
    }

    void PrepareEffects()
    {
        scorchMarkPrefab.Show(false);
        if (damagePrefab == null)
            return;

        var effect = damagePrefab.Copy(Transform);
        effect.Transform.LocalPosition = Vec3.Zero;
        damageEffect = effect.Get<ParticleSystem>();
    }

    void Report(in Hit hit, string stage)
    {
        if (showDamageReceivedDebugInfo)
            Log.Info(
                $"{Object.Name} receives {hit.Damage} of {stage} damage by {(hit.Attacker != null ? hit.Attacker.Name : "")}"
            );
    }
}
