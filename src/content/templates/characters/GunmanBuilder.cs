/*
 * Turns a character with a mind into a shooter. The gun is weakened to the skill as it is handed
 * over, and that step also yields the seconds between shots, which the brain takes as its attack
 * rate; so the arming comes before the brain. A character that already has guns can go straight to
 * the brain with an interval of the caller's choosing.
 */
using Tavrin.AI;
using Tavrin.Weapons;

namespace Tavrin.Content;

public static class GunmanBuilder
{
    /// <summary>Hands a character with a mind a gun, tuned to its skill, and the brain to use it.</summary>
    public static void AddGunman(this CharacterRig rig, Firearm gun, Skill skill)
    {
        float secondsPerShot = 0;
        // The handicap is added after the gun's own tuning, so it scales the figures that tuning
        // leaves. The interval comes back through the captured local, which the next line passes
        // by value: the tuning has to run inside Arm, or the brain would get 0.
        rig.Arm(gun with { Tuning = gun.Tuning + (unit => secondsPerShot = Handicap(unit.Settings, skill)) });
        rig.AddFirearmsBrain(skill, secondsPerShot);
    }

    /// <summary>Has a character with a mind fight with whatever guns it owns.</summary>
    public static void AddFirearmsBrain(this CharacterRig rig, Skill skill, float secondsPerShot)
    {
        var (mind, holder) = (rig.Mind, rig.Body.AddChild("Firearms Brain"));
        var brain = holder.Add(
            new AIFireWeaponsSystemBrain
            {
                mainFindObjectivesSystem = mind,
                mainAINavmeshManager = rig.Navigation,
                mainPlayerWeaponsManager = rig.Weapons,
                weaponsSystemActive = true,
                attackEnabled = true,
                drawWeaponsWhenResumingAI = true,
                fireWeaponAttackRate = secondsPerShot,
                randomWalkEnabled = !skill.HoldsGround,
                randomWalkWaitTime = new(2, 3.5f),
                randomWalkDuration = new(0.9f, 1.4f),
                randomWalkRadius = new(3, 5),
            }
        );

        mind.currentAIBehavior = mind.mainWeaponAIBehavior = holder.Add(
            new weaponsAIBehavior { mainAIFireWeaponsSystemBrain = brain }
        );
        mind.attackType = findObjectivesSystem.AIAttackType.weapons;
        // With a Range of 20 it draws, aims and shoots at 20, looks at 30, and has 11 as its
        // distance to the enemy, well inside its reach. Mind and navigation share that last
        // figure.
        mind.minDistanceToDraw = mind.minDistanceToAim = mind.minDistanceToShoot = skill.Range;
        mind.minDistanceToLookAtTarget = skill.Range + 10;
        mind.minDistanceToEnemyUsingWeapons = rig.Navigation.minDistanceToEnemy = skill.Range * 0.55f;
        mind.maxRaycastDistanceToAttackOnPlace = mind.maxRaycastDistanceToAlwaysAttackOnPlace = skill.Range;
        mind.attackAlwaysOnPlace = skill.HoldsGround;

        mind.FightsWith(brain, skill.Reaction);
        mind.eventOnNoEnemies.Add(rig.Motor, static m => m.deactivateStrafeMode());
    }

    /// <summary>Slows, scatters and weakens a gun that was tuned for a hero. Answers the seconds between its shots.</summary>
    static float Handicap(weaponInfo gun, Skill skill)
    {
        // A fireRate of 0.2 and a Hesitation of 0.3 give 0.6 seconds. The gun itself is set to
        // 0.54, so that it is ready before the brain's next shot.
        float seconds = gun.fireRate * 1.5f + skill.Hesitation;
        gun.fireRate = seconds * 0.9f;
        // Damage grows with the interval, so a slow gun hits harder for the same damage per
        // second, split among the projectiles of a shot. At 10 a second over 0.6 seconds, one
        // projectile does 6; a share of 0.5 or less rounds to 0.
        gun.projectileDamage = MathF.Round(skill.DamagePerSecond * seconds / gun.projectilesPerShoot);
        gun.explosionDamage = skill.DamagePerSecond * seconds * 2;
        gun.useProjectileSpread = gun.infiniteAmmo = true;
        gun.thirdPersonSpreadAmountAiming = gun.thirdPersonSpreadAmountNoAiming = skill.Scatter;
        gun.useNoise = false;
        return seconds;
    }
}
