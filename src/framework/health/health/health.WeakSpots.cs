using Tavrin.Core;

namespace Tavrin.Health;

public partial class health
{
    /// <summary>The spot that the last hit struck; -1 between hits.</summary>
    public int lastWeakSpotIndex = -1;

    /// <summary>The spot whose rules the last hit took, or a blank one when it took none.</summary>
    public weakSpot currentWeakSpot = new();

    /// <summary>1 when the last hit was critical, else 0.</summary>
    public float currentCriticalDamageProbability;

    public class weakSpot
    {
        public string name = "";

        /// <summary>Without one, the spot lies at the character's origin.</summary>
        public Transform spotTransform;
        public float damageMultiplier;
        public bool killedWithOneShoot;
        public bool needMinValueToBeKilled;
        public float minValueToBeKilled;
        public Color weakSpotColor;

        public bool sendFunctionWhenDamage;
        public bool sendFunctionWhenDie;
        public EventList damageFunction = new();

        /// <summary>The spot has health of its own, which hits drain as well.</summary>
        public bool useHealthAmountOnSpot;
        public float healhtAmountOnSpot;
        public bool killCharacterOnEmtpyHealthAmountOnSpot;
        public EventList eventOnEmtpyHealthAmountOnSpot = new();
        public bool healthAmountOnSpotEmpty;

        public bool useCriticalDamageSpot;

        /// <summary>A roll from 0 to 100 that lies strictly between the two is critical.</summary>
        public Vec2 criticalDamageProbability;
        public float damageMultiplierOnCritical;
        public bool killTargetOnCritical;
        public bool removeAllHealthAmountOnSpotOnCritical;

        public Transform transformToAttachWeapons;
        public bool useBoneTransformToAttachWeapons;

        internal Transform WeaponMount => useBoneTransformToAttachWeapons ? spotTransform : transformToAttachWeapons;
    }

    static readonly (string Name, HumanBone Bone, float Multiplier)[] HumanoidSpots =
    [
        ("Head", HumanBone.Head, 1),
        ("Upper Body", HumanBone.Chest, 2),
        ("Lower Body", HumanBone.Spine, 2),
        ("Upper Left Leg", HumanBone.LeftUpperLeg, 2),
        ("Lower Left Leg", HumanBone.LeftLowerLeg, 0.5f),
        ("Upper Right Leg", HumanBone.RightUpperLeg, 2),
        ("Lower Right Leg", HumanBone.RightLowerLeg, 0.5f),
        ("Upper Left Arm", HumanBone.LeftUpperArm, 2),
        ("Lower Left Arm", HumanBone.LeftLowerArm, 0.5f),
        ("Upper Right Arm", HumanBone.RightUpperArm, 2),
        ("Lower Right Arm", HumanBone.RightLowerArm, 0.5f),
    ];

    List<weakSpot> Spots => advancedSettings.weakSpots;

    /// <summary>-1 without spots.</summary>
    public int getClosesWeakSpotIndex(Vec3 collisionPosition) => Spots.IndexOfNearest(collisionPosition, PlaceOf);

    public bool checkIfWeakSpotListContainsTransform(Transform transformToCheck) => SpotOn(transformToCheck) != null;

    /// <summary>Where a weapon that sticks at this point should hang, if any spot offers a place.</summary>
    public Transform getTransformToAttachWeaponsByClosestPosition(Vec3 positionToCheck)
    {
        int index = Spots.IndexOfNearest(positionToCheck, static spot => spot.WeaponMount);
        if (index >= 0 && showDamageReceivedDebugInfo)
            Log.Info(Spots[index].name);
        return index >= 0 ? Spots[index].WeaponMount : null;
    }

    /// <summary>
    /// Replaces the spots with the usual ones of the humanoid that this character animates, or else of the first one
    /// under its first child.
    /// </summary>
    public void setHumanoidWeaKSpots()
    {
        var animator =
            Get<Animator>() ?? (Transform.Children is [var first, ..] ? first.GetInChildren<Animator>() : null);
        if (animator == null)
            return;

        Spots.Clear();
        foreach (var (name, bone, multiplier) in HumanoidSpots)
            if (animator.GetBone(bone) is { } place)
                addWeakSpot(place, name, multiplier, killedInOneShot: false);
        updateDamageReceivers();
    }

    public void addWeakSpot(Transform spotTransform, string spotName, float damageMultiplier, bool killedInOneShot) =>
        Spots.Add(
            new weakSpot
            {
                name = spotName,
                spotTransform = spotTransform,
                damageMultiplier = damageMultiplier,
                killedWithOneShoot = killedInOneShot,
            }
        );

    public void resetWeakSpotDamageMultipliers() =>
        Spots.ForEach(static spot => (spot.damageMultiplier, spot.killedWithOneShoot) = (1, false));

    /// <summary>Call after changing the spots: colours them by how deadly they are, and gives a creature's receivers their multipliers.</summary>
    public void updateDamageReceivers()
    {
        foreach (var spot in Spots)
        {
            var color = spot switch
            {
                { killedWithOneShoot: true } => Color.Yellow,
                { damageMultiplier: < 1 } => new Color(0, 0, Maths.Clamp01(spot.damageMultiplier / 0.1f)),
                _ => new Color(Maths.Clamp01(spot.damageMultiplier / 20), 0, 0),
            };
            spot.weakSpotColor = color.WithAlpha(advancedSettings.alphaColor);
            if (
                advancedSettings.notHuman
                && spot.spotTransform != null
                && spot.spotTransform.TryGet(out characterDamageReceiver receiver)
            )
                receiver.damageMultiplier = spot.damageMultiplier;
        }
        Log.Info($"Damage receivers of {Object.Name} have been updated");
    }

    public void activateAllEventsOnEmptyHealthAmountOnWeakSpotsList() =>
        Spots.ForEach(static spot => spot.eventOnEmtpyHealthAmountOnSpot.Raise());

    public void activateAllEventsOnDamageWeakSpotsList() => Spots.ForEach(static spot => spot.damageFunction.Raise());

    Transform PlaceOf(weakSpot spot) => spot.spotTransform.Or(Transform);

    weakSpot SpotOn(Transform place) => Spots.Find(spot => spot.spotTransform == place);

    void StrikeWeakSpot(ref Hit hit, bool wasDead)
    {
        // A hit away from every spot leaves a blank one, the same each time: nothing writes to it.
        currentWeakSpot = noWeakSpot ??= new();
        if (!advancedSettings.useWeakSpots || !hit.SeeksWeakSpot || Spots.Count == 0)
            return;

        lastWeakSpotIndex = getClosesWeakSpotIndex(hit.Point);
        var spot = hit.Spot = Spots[lastWeakSpotIndex];
        if (showDamageReceivedDebugInfo)
            Log.Info($"{spot.name} weak spot detected with a damage multiplier of {spot.damageMultiplier}");
        if (hit.Damage >= healthAmount && !wasDead)
            return;

        currentWeakSpot = spot;
        if (!spot.killedWithOneShoot)
            hit.Damage *= advancedSettings.notHuman ? 1 : spot.damageMultiplier;
        else if (!spot.needMinValueToBeKilled || hit.Damage > spot.minValueToBeKilled)
            MakeLethal(ref hit);

        hit.Critical = RollsCritical(spot);
        currentCriticalDamageProbability = hit.Critical ? 1 : 0;
        if (Drains(spot, hit) && spot.killCharacterOnEmtpyHealthAmountOnSpot)
            MakeLethal(ref hit);

        if (hit.Critical && spot.killTargetOnCritical)
            MakeLethal(ref hit);
        else if (hit.Critical && spot.damageMultiplierOnCritical > 0)
            hit.Damage *= spot.damageMultiplierOnCritical;
    }

    weakSpot noWeakSpot;

    void MakeLethal(ref Hit hit) => (hit.Damage, hit.Lethal) = (healthAmount, true);

    bool RollsCritical(weakSpot spot)
    {
        if (!spot.useCriticalDamageSpot)
            return false;

        int roll = Rng.Range(0, 101);
        if (showDamageReceivedDebugInfo)
            Log.Info(roll.ToText());
        return roll > spot.criticalDamageProbability.X && roll < spot.criticalDamageProbability.Y;
    }

    /// <summary>Takes the hit out of the spot's own health, and tells whether that emptied it.</summary>
    bool Drains(weakSpot spot, in Hit hit)
    {
        if (
            !advancedSettings.useHealthAmountOnSpotEnabled
            || !spot.useHealthAmountOnSpot
            || spot.healthAmountOnSpotEmpty
        )
            return false;

        spot.healhtAmountOnSpot =
            hit.Critical && spot.removeAllHealthAmountOnSpotOnCritical ? 0 : spot.healhtAmountOnSpot - hit.Damage;
        if (spot.healhtAmountOnSpot > 0)
            return false;

        spot.healthAmountOnSpotEmpty = true;
        spot.eventOnEmtpyHealthAmountOnSpot.Raise();
        return true;
    }

    void RaiseSpotEvent(weakSpot spot)
    {
        if (spot == null)
            return;
        currentWeakSpot = spot;
        lastWeakSpotIndex = -1;
        if (!(spot.sendFunctionWhenDamage || (spot.sendFunctionWhenDie && dead)))
            return;

        if (showDamageReceivedDebugInfo)
            Log.Info($"call event on weak spot {spot.name}");
        spot.damageFunction.Raise();
    }
}
