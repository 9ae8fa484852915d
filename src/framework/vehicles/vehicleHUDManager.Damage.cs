using Tavrin.Health;

namespace Tavrin.Vehicles;

// How the vehicle takes damage: one step for every source, a short memory of what hit it so that one shot hurts once,
// weak spots, the fire that grows as it burns, and damage over time.
public partial class vehicleHUDManager
{
    /// <summary>How long the memory of recent hits lasts after the last damage.</summary>
    const float RecentHitsLast = 0.4f;

    public bool useWeakSpots;
    public advancedSettingsClass advancedSettings = new();

    /// <summary>Fire particles follow the damage.</summary>
    public bool useDamageParticles = true;
    public SceneObject damageParticles;
    public List<ParticleSystem> fireParticles = [];

    /// <summary>At or below this share of its health, in percent, the vehicle burns.</summary>
    public float healthPercentageDamageParticles;
    public int impactDecalIndex;
    public string mainDecalManagerName = "Decal Manager";
    public decalManager impactDecalManager;
    public string[] impactDecalList = [];
    public string impactDecalName = "";
    public bool useImpactSurface;
    public float healthAmountToTakeOnEditor;

    public List<SceneObject> projectilesReceived = [];
    public bool projectilesListContainsElements;
    public int lastWeakSpotIndex = -1;
    Routine damageOverTimeCoroutine;

    public class advancedSettingsClass
    {
        public List<damageReceiverInfo> damageReceiverList = [];
        public bool showGizmo;
        public Color gizmoLabelColor;
        public float alphaColor;
        public float gizmoRadius;
    }

    /// <summary>A weak spot: it may kill at once, or hold a health of its own.</summary>
    public class damageReceiverInfo
    {
        public string name = "";
        public Transform spotTransform;
        public float damageMultiplier;
        public bool killedWithOneShoot;
        public bool needMinValueToBeKilled;

        /// <summary>A one-shot kill needs more damage than this.</summary>
        public float minValueToBeKilled;
        public bool sendFunctionWhenDamage;
        public bool sendFunctionWhenDie;
        public EventList damageFunction = new();
        public bool useHealthAmountOnSpot;
        public float healhtAmountOnSpot;
        public bool killCharacterOnEmtpyHealthAmountOnSpot;
        public EventList eventOnEmtpyHealthAmountOnSpot = new();
        public bool healthAmountOnSpotEmtpy;
        public vehicleDamageReceiver vehicleDamageReceiverManager;
    }

    /// <param name="bulletOwner">Has no effect on a vehicle.</param>
    /// <param name="damageConstant">A steady source, such as fire, which hurts on every call.</param>
    public void setDamage(
        float amount,
        Vec3 fromDirection,
        Vec3 damagePos,
        SceneObject bulletOwner,
        SceneObject projectile,
        bool damageConstant,
        bool searchClosestWeakSpot,
        bool damageCanBeBlocked = false
    ) =>
        Take(
            new Hit(amount, fromDirection, damagePos, bulletOwner, projectile, damageConstant)
            {
                SeeksWeakSpot = searchClosestWeakSpot,
            }
        );

    /// <summary>Shields, damage numbers and blocking do not apply to a vehicle.</summary>
    internal override void Take(Hit hit)
    {
        if (!hit.Constant)
        {
            if (projectilesReceived.Contains(hit.Projectile))
                return;
            projectilesReceived.Add(hit.Projectile);
            projectilesListContainsElements = true;
        }
        for (int i = projectilesReceived.Count - 1; i >= 0; i--)
            if (projectilesReceived[i] == null)
                projectilesReceived.RemoveAt(i);
        if (projectilesReceived.Count == 0)
            projectilesListContainsElements = false;

        if (invincible || hit.Damage <= 0 || destroyed)
            return;

        if (isBeingDriven && vehicleCameraManager != null && vehicleCameraManager.shakeSettings.useDamageShake)
            vehicleCameraManager.setDamageCameraShake();

        bool weakSpots = hit.SeeksWeakSpot && useWeakSpots;
        if (weakSpots)
        {
            lastWeakSpotIndex = getClosesWeakSpotIndex(hit.Point);
            if (lastWeakSpotIndex >= 0 && hit.Damage < healthAmount)
                hit.Damage = OnWeakSpot(advancedSettings.damageReceiverList[lastWeakSpotIndex], hit.Damage);
        }

        float applied = MathF.Min(hit.Damage, healthAmount);
        healthAmount -= applied;
        auxHealthAmount = healthAmount;
        if (isBeingDriven)
            updateHealthSlider(healthAmount);
        if (damageInScreenManager != null)
            damageInScreenManager.showScreenInfo(applied, true, hit.Direction, healthAmount, 0);
        if (useDamageParticles)
            changeDamageParticlesValue(true, applied);
        lastDamageTime = Time.Now;

        if (healthAmount <= 0)
        {
            healthAmount = 0;
            destroyed = true;
            destroyVehicle(hit.Point);
        }

        if (weakSpots && lastWeakSpotIndex >= 0)
        {
            var spot = advancedSettings.damageReceiverList[lastWeakSpotIndex];
            if (
                (spot.sendFunctionWhenDamage || (spot.sendFunctionWhenDie && destroyed))
                && spot.damageFunction.Count > 0
            )
                spot.damageFunction.Raise();
            lastWeakSpotIndex = -1;
        }
    }

    /// <summary>What a hit on a weak spot becomes: the whole health for a one-shot spot or an emptied spot that kills.</summary>
    float OnWeakSpot(damageReceiverInfo spot, float amount)
    {
        if (spot.killedWithOneShoot && (!spot.needMinValueToBeKilled || amount > spot.minValueToBeKilled))
            amount = healthAmount;

        if (spot.useHealthAmountOnSpot && !spot.healthAmountOnSpotEmtpy)
        {
            spot.healhtAmountOnSpot -= amount;
            if (spot.healhtAmountOnSpot <= 0)
            {
                spot.eventOnEmtpyHealthAmountOnSpot.Raise();
                spot.healthAmountOnSpotEmtpy = true;
                if (spot.killCharacterOnEmtpyHealthAmountOnSpot)
                    amount = healthAmount;
            }
        }
        return amount;
    }

    /// <summary>Takes all the health, as a blow of the vehicle's own.</summary>
    public void destroyVehicle() => damageVehicle(healthAmount);

    public void killByButton() => destroyVehicle();

    public void damageVehicle(float amount) => Take(Hit.SelfDealt(this, amount));

    public void takeHealth(float amount) => damageVehicle(amount);

    /// <returns>The weak spot nearest the point, or -1.</returns>
    public int getClosesWeakSpotIndex(Vec3 position)
    {
        int closest = -1;
        float nearest = float.PositiveInfinity;
        var spots = advancedSettings.damageReceiverList;
        for (int i = 0; i < spots.Count; i++)
        {
            if (spots[i].spotTransform == null)
            {
                Log.Info($"WARNING: some damage spot is not configured properly in the vehicle {vehicleName}");
                continue;
            }

            float distance = Vec3.Distance(position, spots[i].spotTransform.Position);
            if (distance < nearest)
                (nearest, closest) = (distance, i);
        }
        if (closest >= 0 && advancedSettings.showGizmo)
            Log.Info(spots[closest].name);
        return closest;
    }

    public void setDamageTargetOverTimeState(
        float damageOverTimeDelay,
        float damageOverTimeDuration,
        float damageOverTimeAmount,
        float damageOverTimeRate,
        bool damageOverTimeToDeath,
        int damageTypeID
    )
    {
        stopDamageOverTime();
        damageOverTimeCoroutine = Run(
            DamageOverTime(
                damageOverTimeDelay,
                damageOverTimeDuration,
                damageOverTimeAmount,
                damageOverTimeRate,
                damageOverTimeToDeath
            )
        );
    }

    IEnumerator<Wait> DamageOverTime(float delay, float duration, float amount, float rate, bool toDeath)
    {
        yield return Wait.Seconds(delay);
        float start = Time.Now,
            lastTick = start;
        while (Time.Now < start + duration || (toDeath && !destroyed))
        {
            if (Time.Now > lastTick + rate)
            {
                lastTick = Time.Now;
                Take(Hit.SelfDealt(this, amount) with { Constant = true });
            }
            yield return Wait.Frame;
        }
    }

    public void stopDamageOverTime() => Stop(damageOverTimeCoroutine);

    /// <summary>The fire grows with damage and shrinks with repair, and burns only below its share of the health.</summary>
    public void changeDamageParticlesValue(bool damaging, float amount)
    {
        if (damageParticles == null)
            return;

        if (healthAmount <= 0)
        {
            foreach (var fire in fireParticles)
                if (fire != null && fire.Object.Active)
                    fire.Object.Active = false;
            return;
        }

        float threshold = maxHealthAmount / (100 / healthPercentageDamageParticles);
        foreach (var fire in fireParticles)
        {
            if (healthAmount <= threshold)
            {
                if (!fire.Object.Active)
                {
                    fire.Object.Active = true;
                    fire.Loop = true;
                }
                if (!fire.IsPlaying)
                    fire.Play();
                fire.StartSize += amount * 0.05f * (damaging ? 1 : -1);
            }
            else if (fire.IsPlaying)
                fire.Loop = false;
        }
    }

    public int getDecalImpactIndex() => impactDecalIndex;

    /// <summary>An active fire goes out at start.</summary>
    void SettleDamageParticles()
    {
        if (!useDamageParticles || damageParticles == null)
            return;

        foreach (var fire in fireParticles)
            if (fire != null && fire.Object.Active)
                fire.Object.Active = false;
    }

    void UpdateDamageParticlesForDamage(float amount)
    {
        if (useDamageParticles)
            changeDamageParticlesValue(true, amount);
    }

    void UpdateDamageParticlesForHeal(float amount)
    {
        if (useDamageParticles)
            changeDamageParticlesValue(false, amount);
    }

    /// <summary>Forgets what hit the vehicle once no damage has come for a moment.</summary>
    void ClearRecentHitsWhenDue()
    {
        if (projectilesListContainsElements && Time.Now > lastDamageTime + RecentHitsLast)
        {
            projectilesReceived.Clear();
            projectilesListContainsElements = false;
        }
    }
}
