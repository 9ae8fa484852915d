using Tavrin.AI;
using Tavrin.Characters;
using Tavrin.Melee;

namespace Tavrin.Content;

public static class SwordsmanBuilder
{
    /// <summary>The percent chance that a swordsman raises its guard against a swing it sees coming.</summary>
    const float BlockChance = 60;

    /// <summary>
    /// Has a character with a mind fight with a blade: it starts with one drawn, closes in, swings light and heavy in turn,
    /// and raises its guard against the target's swings after its reaction time.
    /// </summary>
    public static void AddSwordsman(this CharacterRig rig, MeleeWeapon weapon, Skill skill)
    {
        var (mind, melee, holder) = (
            rig.Mind,
            rig.Part<grabbedObjectMeleeAttackSystem>(),
            rig.Body.AddChild("Blade Brain")
        );
        melee.mainFindObjectivesSystem = mind;
        var manager = melee.mainMeleeWeaponsGrabbedManager;
        (manager.startGameWithWeapon, manager.weaponNameToStartGame) = (true, weapon.Name);
        rig.Part<playerStatesManager>().setInitialPlayersModeOnStart(MeleeBuilder.Mode);

        var brain = holder.Add(
            new AIMeleeCombatSystemBrain
            {
                mainFindObjectivesSystem = mind,
                mainAINavmeshManager = rig.Navigation,
                mainGrabbedObjectMeleeAttackSystem = melee,
                combatSystemActive = true,
                attackEnabled = true,
                meleeAttackTypes = [MeleeWeapons.Light, MeleeWeapons.Heavy],
                alternateAttackTypes = true,
                useRandomTimeBetweenAttacks = true,
                minRandomTimeBetweenAttacks = 0.7f + skill.Hesitation,
                maxRandomTimeBetweenAttacks = 1.4f + skill.Hesitation,
                blockEnabled = true,
                randomBlockWaitTime = new(2, 4),
                randomBlockDuration = new(0.6f, 1.2f),
                checkCurrentTargetState = true,
                activateBlockIfTargetAttack = true,
                probabilityToActiveBlockIfTargetAttack = BlockChance,
                reactionTimeToActiveBlockIfTargetAttack = skill.Reaction * 0.25f,
                randomBlockDurationIfTargetAttack = new(0.6f, 0.9f),
                randomWaitTimeToActivateBlockIfTargetAttack = new(1.5f, 3),
            }
        );

        mind.currentAIBehavior = mind.mainMeleAIBehavior = holder.Add(
            new meleeAIBehavior { mainAIMeleeCombatSystemBrain = brain }
        );
        mind.attackType = findObjectivesSystem.AIAttackType.melee;
        mind.minDistanceToMelee = 1.7f;
        mind.minDistanceToEnemyUsingMelee = rig.Navigation.minDistanceToEnemy = 1.2f;
        mind.minDistanceToLookAtTarget = 8;

        mind.FightsWith(brain, skill.Reaction);
    }
}
