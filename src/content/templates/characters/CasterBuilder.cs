/*
 * Arms an AI character with two independent attacks, each built by its own extension method on a
 * rig that already has its motor, mind and navigation. The first adds a bolt power, an aiming arm
 * and a brain that fires it, then sets the mind's distances from the skill. The second adds a push
 * in front of the body, wraps it in an ability, and gives the mind a second brain that uses that
 * ability. In both, the mind holds a behaviour component, which in turn points to the brain.
 */
using Tavrin.Abilities;
using Tavrin.AI;

namespace Tavrin.Content;

/// <summary>Enemies who fight with powers, and who use abilities of their own between shots.</summary>
public static class CasterBuilder
{
    /// <summary>
    /// The brain's entry carries only this name and a duration, not the ability itself, so the
    /// ability and the entry must share it.
    /// </summary>
    public const string Shockwave = "Shockwave";

    /// <summary>
    /// Has a character with a mind cast bolts at its foes from the raised hand, at its skill's range, pace and scatter.
    /// The bolts are slow enough to see coming.
    /// </summary>
    public static otherPowers AddCaster(this CharacterRig rig, Skill skill)
    {
        // One interval sets both the damage of a bolt and the brain's attack rate, so slower
        // casters hit harder for the same damage over time. With a hesitation of 0.6 and 10 damage
        // per second, a shot comes every 1.5 seconds and deals 15.
        float secondsPerShot = 0.9f + skill.Hesitation;
        var powers = rig.AddPowers(
            Power.EnemyBolt(MathF.Round(skill.DamagePerSecond * secondsPerShot), secondsPerShot, skill.Scatter)
        );
        powers.powersModeActive = true;

        // The casting arm is held out towards the foe while a power is aimed, as a player's is.
        var arms = rig.Part<Characters.IKSystem>();
        // The IK system must already be on the rig, as Part throws when it finds none.
        InverseKinematicsBuilder.AddAimingArm(rig, arms);
        (powers.IKSystemManager, arms.powersManager) = (arms, powers);

        var (mind, holder) = (rig.Mind, rig.Body.AddChild("Powers Brain"));
        var brain = holder.Add(
            new AIPowersSystemBrain
            {
                mainFindObjectivesSystem = mind,
                mainAINavmeshManager = rig.Navigation,
                mainOtherPowers = powers,
                systemActive = true,
                attackEnabled = true,
                attackRate = secondsPerShot,
                randomWalkEnabled = !skill.HoldsGround,
                randomWalkWaitTime = new(1.5f, 3),
                randomWalkDuration = new(0.9f, 1.4f),
                randomWalkRadius = new(3, 5),
            }
        );
        // The same behaviour becomes both the current one and the one for powers, so the mind
        // starts out with it.
        mind.currentAIBehavior = mind.mainPowerAIBehavior = holder.Add(
            new powersAIBehavior { mainAIPowersSystemBrain = brain }
        );
        mind.attackType = findObjectivesSystem.AIAttackType.powers;
        mind.minDistanceToDraw = mind.minDistanceToAim = mind.minDistanceToShoot = skill.Range;
        mind.minDistanceToAimPower = mind.minDistanceToShootPower = skill.Range;
        mind.minDistanceToLookAtTarget = skill.Range + 10;
        // A range of 20 gives 11 here, shared by mind and navigation, while aiming and shooting
        // start at 20 and looking at 30.
        mind.minDistanceToEnemyUsingPowers = rig.Navigation.minDistanceToEnemy = skill.Range * 0.55f;
        mind.maxRaycastDistanceToAttackOnPlace = mind.maxRaycastDistanceToAlwaysAttackOnPlace = skill.Range;
        mind.attackAlwaysOnPlace = skill.HoldsGround;
        mind.FightsWith(brain, skill.Reaction);
        mind.eventOnNoEnemies.Add(rig.Motor, static m => m.deactivateStrafeMode());
        return powers;
    }

    /// <summary>
    /// Gives a caster a shockwave that throws back whoever comes within a few metres, used every few seconds while a
    /// foe is that near and in front.
    /// </summary>
    public static AIAbilitiesSystemBrain AddShockwave(this CharacterRig rig)
    {
        var holder = rig.Body.AddChild("Abilities");
        var abilities = rig.Body.Add(
            new playerAbilitiesSystem { mainPlayerController = rig.Motor, abilitesModeActive = true }
        );
        // A child of the body, so it moves and turns with it. The push distance of 2.6 added to
        // the 1.6 ahead comes to 4.2, just beyond the brain's attack distance of 4.
        var centre = rig.Body.AddChild("Shockwave Centre", new Vec3(0, 1, 1.6f));
        var wave = centre.Add(
            new pushObjectsPower
            {
                pushObjectsCenter = centre.Transform,
                useCustomPushCenterDistance = true,
                pushCenterDistance = 2.6f,
                layer = GameLayers.Targets,
                ignoreTagList = ["enemy"],
                pushObjectsFromPlayerForwardDirection = true,
                applyDamageOnFoundObjects = true,
                damageToApply = 4,
                forceToApply = 6,
                forceMode = ForceMode.Impulse,
                playerGameObject = rig.Body,
            }
        );
        var ability = holder
            .AddChild(Shockwave)
            .Add(
                new customAbilitySystem
                {
                    Name = Shockwave,
                    abilityEnabled = true,
                    mainPlayerAbilitiesSystem = abilities,
                    useInputOnPressDown = true,
                    useEventOnPressDown = true,
                }
            );
        // The ability does nothing by itself: its press event sets off the wave.
        ability.eventOnPressDown.Add(wave, static w => w.activatePower());
        abilities.abilityInfoList.Add(ability);

        var mind = rig.Mind;
        var brain = holder.Add(
            new AIAbilitiesSystemBrain
            {
                mainFindObjectivesSystem = mind,
                mainAINavmeshManager = rig.Navigation,
                mainPlayerAbilitiesSystem = abilities,
                mainPlayerController = rig.Motor,
                attackEnabled = true,
                randomAttackRangeRate = new(3, 5),
                AIAbilityInfoList = [new() { Name = Shockwave, abilityDuration = 0.8f }],
                AIAbilityStatesInfoList = [new() { Name = "Close", minDistanceToAttack = 4 }],
            }
        );
        // The current behaviour is left as it was, so abilities join the mind's main way of
        // fighting and don't replace it.
        mind.abilitiesAIBehavior = holder.Add(new abilitiesAIBehavior { mainAIAbilitiesSystemBrain = brain });
        mind.useAbilitiesBehavior = true;
        brain.systemActive = true;
        return brain;
    }
}
