/*
 * Turns a character that already has a mind, a motor, navigation and a close combat part into a
 * fist fighter. A brain with the timings of combos, blocks and rolls goes on a child object, a
 * behaviour wraps it, and the mind takes that behaviour as its current one. The mind then gets its
 * ranges and is tied to the brain.
 */
using Tavrin.AI;
using Tavrin.Melee;

namespace Tavrin.Content;

public static class BoxerBuilder
{
    /// <summary>
    /// Has a character with a mind fight with its fists: it closes in, throws whole combos with a breath between them,
    /// and raises its guard now and then.
    /// </summary>
    public static void AddBoxer(this CharacterRig rig, Skill skill)
    {
        var (mind, combat, holder) = (rig.Mind, rig.Part<closeCombatSystem>(), rig.Body.AddChild("Fists Brain"));
        combat.activateCloseCombatSystemAtStart = true;
        rig.Motor.currentStrafeID = FistClips.GuardId;

        // Hesitation is added to both ends of the pause between combos: 0.5 makes it 1.1 to 1.9,
        // while the wait between attacks stays at 0.2 to 0.5.
        var brain = holder.Add(
            new AICloseCombatSystemBrain
            {
                mainFindObjectivesSystem = mind,
                mainAINavmeshManager = rig.Navigation,
                mainCloseCombatSystem = combat,
                combatSystemEnabled = true,
                closeCombatSystemActive = true,
                attackEnabled = true,
                makeFullCombos = true,
                useWaitTimeBetweenFullCombos = true,
                minRandomTimeBetweenFullCombos = 0.6f + skill.Hesitation,
                maxRandomTimeBetweenFullCombos = 1.4f + skill.Hesitation,
                useRandomTimeBetweenAttacks = true,
                minRandomTimeBetweenAttacks = 0.2f,
                maxRandomTimeBetweenAttacks = 0.5f,
                blockEnabled = true,
                randomBlockWaitTime = new(1.5f, 3.5f),
                randomBlockDuration = new(0.6f, 1.2f),
                rollEnabled = true,
                randomRollWaitTime = new(4, 7),
                rollMovementDirectionList = [new(-1, 0), new(1, 0), new(0, -1)],
            }
        );

        mind.currentAIBehavior = mind.mainCloseCombatAIBehavior = holder.Add(
            new closeCombatAIBehavior { mainAICloseCombatSystemBrain = brain }
        );
        mind.attackType = findObjectivesSystem.AIAttackType.closeCombat;
        mind.minDistanceToCloseCombat = 1.6f;
        // The mind and the navigation share one stopping distance. Keep it below the 1.6 above, so
        // that a fighter who has come this near is within close combat range.
        mind.minDistanceToEnemyUsingCloseCombat = rig.Navigation.minDistanceToEnemy = 1.1f;
        mind.minDistanceToLookAtTarget = 8;

        mind.FightsWith(brain, skill.Reaction);
        mind.eventOnNoEnemies.Add(rig.Motor, static m => m.deactivateStrafeMode());
    }
}
