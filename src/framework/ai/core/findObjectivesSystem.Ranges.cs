/*
 * Holds the distances at which each way of fighting may attack, and widens them for vehicles and
 * bulky targets. RememberRanges has to run before anything widens them, because
 * setExtraMinDistanceState rebuilds the live ranges from the remembered originals. An extra
 * therefore replaces the one before it instead of adding up. WidenRanges gives the same extra to
 * AINavMeshManager, and FitRangesToTarget derives it from the current target.
 */
namespace Tavrin.AI;

// How near each way of fighting has to get. Ranges are measured along the path; stop distances in a straight line.
public partial class findObjectivesSystem
{
    /// <summary>Beyond this nothing attacks, whatever its own range.</summary>
    public float minDistanceToLookAtTarget = 6;

    /// <summary>The attack range of firearms and of powers.</summary>
    public float minDistanceToDraw;
    public float minDistanceToAim;
    public float minDistanceToShoot;
    public float minDistanceToAimPower = 5;
    public float minDistanceToShootPower = 4;
    public float minDistanceToCloseCombat = 1.5f;
    public float minDistanceToMelee = 1.5f;
    public float minDistanceToMeleeAtDistance = 4.1f;

    /// <summary>Where the character stops walking toward its target.</summary>
    public float minDistanceToEnemyUsingWeapons = 2,
        minDistanceToEnemyUsingPowers = 2,
        minDistanceToEnemyUsingCloseCombat = 1,
        minDistanceToEnemyUsingMelee = 1.5f,
        minDistanceToEnemyUsingMeleeAtDistance = 4;

    public bool currentMeleeWeaponAtDistance;

    /// <summary>
    /// The ranges without any extra. A live range that is changed without its original falls back
    /// at the next widening.
    /// </summary>
    float originalMinDistanceToDraw;
    float originalMinDistanceToAim;
    float originalMinDistanceToShoot;
    float originalMinDistanceToAimPower;
    float originalMinDistanceToShootPower;
    float originalMinDistanceToCloseCombat;
    float originalMinDistanceToMelee;

    /// <summary>
    /// The long reach needs no remembered original, because widening changes minDistanceToMelee and
    /// leaves minDistanceToMeleeAtDistance alone. By default this gives 4.1 or 1.5.
    /// </summary>
    float MeleeReach => currentMeleeWeaponAtDistance ? minDistanceToMeleeAtDistance : originalMinDistanceToMelee;
    bool FightsFromAfar => attackType is AIAttackType.weapons or AIAttackType.powers;

    public void setMeleeAttackModeAtDistanceState(bool state)
    {
        currentMeleeWeaponAtDistance = state;
        AINavMeshManager.setDistanceToEnemy(
            state ? minDistanceToEnemyUsingMeleeAtDistance : minDistanceToEnemyUsingMelee
        );
        minDistanceToMelee = MeleeReach;
    }

    /// <summary>Widens every range, for a bulky target.</summary>
    public void setExtraMinDistanceState(bool state, float extraDistance)
    {
        // With a close combat range of 1.5, an extra of 0.5 gives 2, and the same call repeated
        // gives 2 again, not 2.5.
        float extra = state ? extraDistance : 0;
        minDistanceToDraw = originalMinDistanceToDraw + extra;
        minDistanceToAim = originalMinDistanceToAim + extra;
        minDistanceToShoot = originalMinDistanceToShoot + extra;
        minDistanceToAimPower = originalMinDistanceToAimPower + extra;
        minDistanceToShootPower = originalMinDistanceToShootPower + extra;
        minDistanceToCloseCombat = originalMinDistanceToCloseCombat + extra;
        minDistanceToMelee = MeleeReach + extra;
    }

    /// <summary>
    /// Sets the original too, so that the new value outlasts the next widening.
    /// </summary>
    public void setNewMinDistanceToCloseCombat(float newValue) =>
        minDistanceToCloseCombat = originalMinDistanceToCloseCombat = newValue;

    public void setNewMinDistanceToMelee(float newValue) => minDistanceToMelee = originalMinDistanceToMelee = newValue;

    /// <summary>
    /// Only stored here; AINavMeshManager is not told.
    /// </summary>
    public void setNewMinDistanceToEnemyUsingCloseCombat(float newValue) =>
        minDistanceToEnemyUsingCloseCombat = newValue;

    void RememberRanges()
    {
        // Has to run while the ranges are bare: an extra that is present now would become part of
        // the originals.
        originalMinDistanceToDraw = minDistanceToDraw;
        originalMinDistanceToAim = minDistanceToAim;
        originalMinDistanceToShoot = minDistanceToShoot;
        originalMinDistanceToAimPower = minDistanceToAimPower;
        originalMinDistanceToShootPower = minDistanceToShootPower;
        originalMinDistanceToCloseCombat = minDistanceToCloseCombat;
        originalMinDistanceToMelee = minDistanceToMelee;
    }

    void WidenRanges(float extra)
    {
        // An extra of zero or less turns the widening off, which restores the originals.
        setExtraMinDistanceState(extra > 0, extra);
        AINavMeshManager.setExtraMinDistanceState(extra > 0, extra);
    }

    void FitRangesToTarget()
    {
        if (!targetIsVehicle)
        {
            // The radius is 0 for an enemy without a playerController, which leaves the ranges at
            // their originals. currentEnemyInfo must be set by now.
            WidenRanges(currentEnemyInfo.characterRadius);
            return;
        }

        float radius = currentVehicleToAttack != null ? currentVehicleToAttack.vehicleRadius : 0;
        // Firearms and powers gain the whole radius, close fighting half of it: a radius of 4
        // turns a close combat range of 1.5 into 3.5.
        WidenRanges(FightsFromAfar ? radius : radius / 2);

        // A fist that cannot reach from where the character stops would never strike.
        float stop = AINavMeshManager.minDistanceToEnemy;
        // If the character stops at 4, a range of 3.5 becomes 4.1. Only the live value is raised,
        // so the next widening starts from the original again.
        if (minDistanceToCloseCombat < stop)
            minDistanceToCloseCombat = stop + 0.1f;
        if (minDistanceToMelee < stop)
            minDistanceToMelee = stop + 0.1f;
    }
}
