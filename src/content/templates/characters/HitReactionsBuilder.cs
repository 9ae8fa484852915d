/*
 * Gives a character its reactions to damage. A reaction has two halves tied by name: an action on
 * the rig, which plays a clip, and an entry in the damageHitReactionSystem's list, which holds the
 * side and the least damage that call for it. The rig needs its motor's action system, its health
 * and a remoteEventSystem on the body beforehand; InputBuilder.AddInput adds the last of these.
 * For a parry, the block entry names the Parried remote event, and the handler registered here for
 * that event plays the Parried stagger.
 */
using Tavrin.Core;
using Tavrin.Health;

namespace Tavrin.Content;

public static class HitReactionsBuilder
{
    public const string Category = "Hit Reactions";

    /// <summary>The action and the remote event of one whose blow was parried.</summary>
    public const string Parried = "Parried";
    public const string BlockedHit = "Blocked Hit";

    /// <summary>The block ID that the stock block reaction answers.</summary>
    public const int PlainBlock = 0;

    static readonly (hitDamageDirection Side, string Action)[] Staggers =
    [
        (hitDamageDirection.front, HitClips.Front.Name),
        (hitDamageDirection.backward, HitClips.Back.Name),
        (hitDamageDirection.left, HitClips.Left.Name),
        (hitDamageDirection.right, HitClips.Right.Name),
    ];

    /// <summary>
    /// A flinch for light hits, a stagger for heavy ones, and a parry for a block raised just in time. Players take more
    /// moving, and nobody can be kept reeling.
    /// </summary>
    public static void AddHitReactions(this CharacterRig rig)
    {
        var actions = rig.Motor.mainPlayerActionSystem;
        var reactions = rig.Body.Add(
            new damageHitReactionSystem
            {
                hitReactionActive = true,
                playerControllerTransform = rig.Body.Transform,
                mainPlayerActionSystem = actions,
            }
        );
        (rig.Health.useDamageHitReaction, rig.Health.mainDamageHitReactionSystem) = (true, reactions);
        // The least damage for a flinch, the least for a stagger, and the rest between reactions.
        // A hit of 35 reaches the stagger's mark for others, but only the flinch's for a player.
        var (light, heavy, rest) = rig.IsPlayer ? (20, 40, 2) : (10, 30, 1.2f);

        rig.AddAction(HitClips.Flinch.Name, category: Category).OnUpperBody();
        Add(HitClips.Flinch.Name, hitDamageDirection.anyDirection, light).minWaitTimeToPlayHitReactionAgain = rest / 2;

        foreach (var (side, action) in Staggers)
        {
            AddStagger(rig, action, action);
            var stagger = Add(action, side, heavy);
            (stagger.setReactionDelayUntilNextReaction, stagger.reactionDelayUntilNextReaction) = (true, rest);
        }

        rig.AddAction(BlockedHit, HitClips.Flinch.Name, Category).OnUpperBody();
        rig.AddAction(HitClips.Parry.Name, category: Category).OnUpperBody().Interrupting(Category);
        // The threshold is 0, so a blocked hit needs no least strength to be answered.
        var block = Add(BlockedHit, hitDamageDirection.anyDirection, 0);
        block.reactionOnBlock =
            block.canUsePerfectBlock =
            block.useRemoteEvent =
            block.ignoreReactionDelayFromPreviousReaction =
                true;
        (block.blockID, block.hitActionNameOnPerfectBlock, block.remoteEventNameList) = (
            PlainBlock,
            HitClips.Parry.Name,
            [Parried]
        );

        AddStagger(rig, Parried, HitClips.Front.Name).Interrupting();
        rig.Body.Require<remoteEventSystem>()
            .Entry(Parried)
            .eventToActive.Add(actions, static a => a.activateCustomAction(Parried));

        // Returns the entry just added, the last in the list, so that the caller can set on it
        // what differs from these shared settings. The action must be on the rig under the same
        // name.
        hitReactionInfo Add(string action, hitDamageDirection side, float threshold)
        {
            reactions.hitReactionInfoList.Add(
                new()
                {
                    Name = action,
                    reactionCategory = reactions.defaultCategoryReaction,
                    damageDirection = side,
                    minAmountToReceiveDamage = threshold,
                    playHitAction = true,
                    hitActionName = action,
                }
            );
            return reactions.hitReactionInfoList[^1];
        }
    }

    /// <summary>The gun stays raised. A player is not even paused, as that would let go of a held trigger.</summary>
    static ActionRecipe AddStagger(CharacterRig rig, string name, string state)
    {
        // The name is what the action is called by, the state is the clip it plays: Parried has a
        // name of its own but borrows the front stagger's clip.
        var stagger = rig.AddAction(name, state, Category).Interrupting(Category);
        stagger.Step.stopAimOnFireWeapons =
            stagger.Step.stopShootOnFireWeapons =
            stagger.Step.pausePlayerActionsInput =
                false;
        stagger.Step.ignorePauseInputListDuringAction = true;
        stagger.Step.dropGrabbedObjectsOnAction = false;
        stagger.Step.pausePlayerMovementInput = !rig.IsPlayer;
        return stagger;
    }
}
