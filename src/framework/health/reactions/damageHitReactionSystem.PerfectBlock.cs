/*
 * Arms a perfect block when a block is raised and tells Play whether a hit came in time. The
 * routine only raises the opening and closing events; IsPerfectBlock judges by the clock, from
 * lastTimeBlockActive and the reaction chosen for the hit.
 */
using Tavrin.Core;

namespace Tavrin.Health;

// A block is perfect when the hit lands within moments of its being raised.
public partial class damageHitReactionSystem
{
    public int currentBlockID;

    /// <summary>
    /// Null while the block is lowered, or when no reaction matched or passed its roll; no hit is
    /// perfect then.
    /// </summary>
    hitReactionInfo armedBlock;
    float lastTimeBlockActive;
    Routine perfectBlockWindow;

    /// <summary>Tells which block has been raised, or -1 when it is lowered.</summary>
    public void setHitReactionBlockIDValue(int newBlockID)
    {
        currentBlockID = newBlockID;
        if (newBlockID == -1)
        {
            // Stopped first, so that the routine cannot raise the closing event again after the
            // one raised here.
            stopSetPerfectBlockDuration();
            armedBlock?.eventOnDisablePerfectBlock.Raise();
            armedBlock = null;
            return;
        }

        // The roll comes last, so only reactions that match are rolled, and a failed roll lets the
        // search go on to the next match.
        armedBlock = hitReactionInfoList.Find(reaction =>
            reaction is { reactionOnBlock: true, canUsePerfectBlock: true }
            && reaction.reactionCategory == Category
            && reaction.blockID == newBlockID
            && Rolls(reaction.probabilityForPerfectBlock)
        );
        lastTimeBlockActive = Time.Now;
        setPerfectBlockDuration();
    }

    public void setPerfectBlockDuration()
    {
        if (armedBlock != null)
            Restart(ref perfectBlockWindow, HoldWindowOpen(armedBlock));
    }

    /// <summary>Without the event that says the window has closed.</summary>
    public void stopSetPerfectBlockDuration() => Stop(perfectBlockWindow);

    static IEnumerator<Wait> HoldWindowOpen(hitReactionInfo block)
    {
        block.eventOnEnablePerfectBlock.Raise();
        yield return Wait.Seconds(block.maxTimeToPerfectBlock);
        block.eventOnDisablePerfectBlock.Raise();
    }

    /// <summary>
    /// The end is exclusive: raised at 10 with a limit of 0.5, a hit at 10.4 is perfect and one at
    /// 10.5 is not.
    /// </summary>
    bool IsPerfectBlock(hitReactionInfo reaction) =>
        reaction is { reactionOnBlock: true, canUsePerfectBlock: true, activateHitReactionOnPerfectBlock: false }
        && armedBlock != null
        && Time.Now < lastTimeBlockActive + reaction.maxTimeToPerfectBlock;

    static void PunishAttacker(hitReactionInfo block, SceneObject attacker)
    {
        if (!block.useRemoteEvent || attacker == null)
            return;
        if (
            block.checkObjectsToUseRemoteEventsOnDamage
            && !block.layerToUseRemoteEventsOnDamage.Contains(attacker.Layer)
        )
            return;

        if (attacker.TryGet(out remoteEventSystem events))
            events.CallAll(block.remoteEventNameList);
    }
}
