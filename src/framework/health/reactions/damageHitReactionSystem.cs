/*
 * Takes hits through the public check methods, which wrap them in a Blow and pass it to
 * checkHitReaction, either directly or through CheckIfActive, which drops it while
 * hitReactionActive is off. From there the side is worked out, the damage state raised, one
 * reaction chosen, its chance and delays tested, and its action and events played. Choose relies
 * on the side and category stored just before it, and PassesGates stores the times that hold back
 * later reactions. The block ID and perfect block test come from the block state of the same
 * class.
 */
using Tavrin.Characters;
using Tavrin.Core;

namespace Tavrin.Health;

/// <summary>Turns a hit into a flinch, a stagger or a parry, by its size, its side and whether the character blocks.</summary>
public partial class damageHitReactionSystem : Component
{
    /// <param name="FullDamage">The damage before any block.</param>
    /// <param name="Reduced">A block took some of it.</param>
    readonly record struct Blow(
        float Damage,
        Vec3 Position,
        SceneObject Attacker,
        float FullDamage = 0,
        bool Blocking = false,
        bool Reduced = false,
        bool Unblockable = false,
        int ReactionID = -1
    );

    public bool hitReactionsEnabled = true;

    /// <summary>While this is off, only hits that name a reaction or ask for a temporary one get any.</summary>
    public bool hitReactionActive;
    /// <summary>
    /// Stops checkHitReaction altogether, as hitReactionsEnabled does when off, so even hits that
    /// name a reaction get none. A direct call to checkDamageStateTemporally still works.
    /// </summary>
    public bool damageReactionPaused;

    public string defaultCategoryReaction = "Melee";
    /// <summary>
    /// Empty means the default category. The first hit processed writes that default in here, so a
    /// later change to defaultCategoryReaction counts only once this is emptied again.
    /// </summary>
    public string currentReactionCategory = "";
    public float probabilityToActivateReactionMultiplier = 1;
    public bool canChangeProbabilityMultiplierExternally = true;
    public List<hitReactionInfo> hitReactionInfoList = [];
    public List<damageStateInfo> damageStateInfoList = [];

    public bool useMainEventOnHitReactionFound;
    public EventList mainEventOnHitReactionFound = new();
    public bool showDebugPrint;

    public Transform playerControllerTransform;
    public playerActionSystem mainPlayerActionSystem;

    /// <summary>
    /// The side of the last hit that named no reaction; a hit with an ID leaves it as it was.
    /// </summary>
    hitDamageDirection currenthitDamageDirection;
    float lastTimeHitReaction;
    /// <summary>
    /// Counted from lastTimeHitReaction and shared by all the reactions, unlike the wait that each
    /// reaction keeps for itself.
    /// </summary>
    float currentReactionDelayUntilNextReaction;

    string Category => currentReactionCategory != "" ? currentReactionCategory : defaultCategoryReaction;

    public void checkDamageReceived(float damageAmount, Vec3 position, SceneObject objectBlocked) =>
        CheckIfActive(new(damageAmount, position, objectBlocked));

    public void checkReactionToTriggerExternally(float damageAmount, Vec3 position, SceneObject objectBlocked) =>
        checkDamageReceived(damageAmount, position, objectBlocked);

    /// <summary>
    /// Goes past CheckIfActive, so the hit can get a reaction while hitReactionActive is off.
    /// </summary>
    public void checkDamageReceivedTemporally(float damageAmount, Vec3 position, SceneObject objectBlocked) =>
        checkHitReaction(new(damageAmount, position, objectBlocked));

    /// <summary>
    /// damageAmount is what got through the block and fullDamageAmount what was dealt. Blocking is
    /// set even if damageBlocked is false, so only reactions meant for blocks are considered.
    /// </summary>
    public void checkDamageBlocked(
        float damageAmount,
        float fullDamageAmount,
        Vec3 position,
        bool damageBlocked,
        SceneObject objectBlocked
    ) => CheckIfActive(new(damageAmount, position, objectBlocked, fullDamageAmount, Blocking: true, damageBlocked));

    public void checkDamageReceivedUnblockable(float damageAmount, Vec3 position, SceneObject objectBlocked) =>
        CheckIfActive(new(damageAmount, position, objectBlocked, Unblockable: true));

    /// <summary>
    /// An ID of -1 means none, and the hit is then matched by side, category and block like any
    /// other.
    /// </summary>
    public void activateDamageReactionByID(
        float damageAmount,
        Vec3 position,
        SceneObject objectBlocked,
        int reactionID
    ) => checkHitReaction(new(damageAmount, position, objectBlocked, ReactionID: reactionID));

    /// <summary>Only raises the damage state, even while reactions are off. A hit on the shield counts half.</summary>
    public void checkDamageStateTemporally(float damageAmount, bool blockedByShield)
    {
        float damage = blockedByShield ? damageAmount / 2 : damageAmount;
        // The first enabled state whose range holds the damage wins, both ends included, so of two
        // ranges that meet at 20 the earlier takes a 20. A hit of 30 on the shield is looked up as
        // 15. Zero damage matches no range and goes to the default state.
        var state = damageStateInfoList.Find(state =>
            state.damageStateEnabled
            && damage > 0
            && damage >= state.damageStateRange.X
            && damage <= state.damageStateRange.Y
        );
        state ??= damageStateInfoList.Find(static state => state.damageStateEnabled && state.useAsDefaultState);
        state?.eventOnDamageState.Raise();
    }

    public void setHitReactionActiveState(bool state) => hitReactionActive = state;

    public bool getHitReactionActiveState() => hitReactionActive;

    public void setCurrentReactionCategory(string newCategory) => currentReactionCategory = newCategory;

    public void setDamageReactionPausedState(bool state) => damageReactionPaused = state;

    public void setNewProbabilityToActivateReactionMultiplierValue(float newValue)
    {
        if (canChangeProbabilityMultiplierExternally)
            probabilityToActivateReactionMultiplier = newValue;
    }

    void CheckIfActive(in Blow blow)
    {
        if (hitReactionActive)
            checkHitReaction(blow);
    }

    void checkHitReaction(in Blow blow)
    {
        if (!hitReactionsEnabled || damageReactionPaused)
            return;

        if (blow.ReactionID == -1)
        {
            currenthitDamageDirection = SideOf(blow.Position);
            if (showDebugPrint)
                Log.Info(currenthitDamageDirection.ToString());
        }
        // Raised before a reaction is sought, so the damage state shows even when none fits or the
        // delays refuse it.
        checkDamageStateTemporally(blow.Damage, blockedByShield: false);
        // Must come before Choose, since Suits compares with this field and an empty one would not
        // fall back to the default.
        currentReactionCategory = Category;
        if (Choose(blow) is { } reaction && PassesGates(reaction))
            Play(reaction, blow);
    }

    hitDamageDirection SideOf(Vec3 point)
    {
        // The signed angle from this body's forward decides: 60 gives right, -60 left, 170 or -170
        // backward and 10 front.
        var body = playerControllerTransform.Or(Transform);

        // Seen from above: from the feet, any hit on the chest or head is more than 45 degrees off the forward.
        return Vec3.SignedAngle(body.Forward, Vec3.ProjectOnPlane(point - body.Position, body.Up), body.Up) switch
        {
            > 45 and < 135 => hitDamageDirection.right,
            < -45 and > -135 => hitDamageDirection.left,
            > 135 or < -135 => hitDamageDirection.backward,
            _ => hitDamageDirection.front,
        };
    }

    hitReactionInfo Choose(in Blow blow)
    {
        hitReactionInfo chosen = null;
        foreach (var reaction in hitReactionInfoList)
        {
            // With an ID, the first enabled reaction that bears it and is hard enough is taken,
            // whatever its side, category or block. Without one, every suitable reaction competes.
            bool isCandidate =
                reaction.reactionEnabled
                && (
                    blow.ReactionID < 0
                        ? Suits(reaction, blow)
                        : chosen == null && reaction.damageReactionID == blow.ReactionID
                );
            if (!isCandidate)
                continue;
            if (blow.ReactionID >= 0 && showDebugPrint)
                Log.Info($"Damage reaction activated by ID, checking reaction {reaction.Name}");

            // A block that took some or all of the damage waives the minimum, as the little that
            // got through would otherwise rule out most reactions to blocking.
            bool hardEnough =
                blow.Damage >= reaction.minAmountToReceiveDamage
                || (blow.Blocking && (blow.Damage == 0 || blow.Reduced));
            // The highest minimum that the hit reaches wins: with minimums of 0, 10 and 25, a hit
            // of 18 takes the 10. Where the minimum is waived, the 25 wins. Equal minimums keep
            // the earlier entry, and starting from -1 lets a minimum of 0 be chosen.
            if (hardEnough && reaction.minAmountToReceiveDamage > (chosen?.minAmountToReceiveDamage ?? -1))
                chosen = reaction;
        }
        return chosen;
    }

    /// <summary>
    /// The block ID counts only for reactions to blocking, which must belong to the block now
    /// raised.
    /// </summary>
    bool Suits(hitReactionInfo reaction, in Blow blow) =>
        reaction.reactionCategory == currentReactionCategory
        && reaction.reactionOnBlock == blow.Blocking
        && (!reaction.reactionOnBlock || reaction.blockID == currentBlockID)
        && (
            reaction.damageDirection == hitDamageDirection.anyDirection
            || reaction.damageDirection == currenthitDamageDirection
        );

    /// <summary>The roll, the delay left by the last reaction, and this reaction's own wait.</summary>
    bool PassesGates(hitReactionInfo reaction)
    {
        // The multiplier scales the percentage: 40 with a multiplier of 0.5 rolls against 20. A
        // failed roll returns before any time is stored, so it delays no later reaction.
        if (
            reaction.useProbabilityToActivateReaction
            && !Rolls(reaction.probabilityToActivateReaction * probabilityToActivateReactionMultiplier)
        )
            return false;

        // A reaction that ignores the delay also leaves its length as it was, but still restarts
        // it below: with a delay of 2 begun at 10, one played at 11 moves the end from 12 to 13.
        if (!reaction.ignoreReactionDelayFromPreviousReaction)
        {
            if (Time.Now < lastTimeHitReaction + currentReactionDelayUntilNextReaction)
            {
                if (showDebugPrint)
                    Log.Info("reaction delay from previous reaction is active, disabling reaction activation");
                return false;
            }
            currentReactionDelayUntilNextReaction = reaction.setReactionDelayUntilNextReaction
                ? reaction.reactionDelayUntilNextReaction
                : 0;
        }

        // Stored before the reaction's own wait is tested, so a reaction refused by that wait
        // still restarts the shared delay.
        lastTimeHitReaction = Time.Now;
        // The comparison includes equality, so the same reaction cannot play twice at one moment,
        // even with a wait of 0.
        if (Time.Now <= reaction.lastTimeHitReaction + reaction.minWaitTimeToPlayHitReactionAgain)
            return false;

        reaction.lastTimeHitReaction = Time.Now;
        return true;
    }

    void Play(hitReactionInfo reaction, in Blow blow)
    {
        // Settled once, before any event is raised, so a listener that lowers the block cannot
        // change the outcome halfway through.
        bool perfect = !blow.Unblockable && IsPerfectBlock(reaction);
        if (!perfect && useMainEventOnHitReactionFound)
            mainEventOnHitReactionFound.Raise();
        if (reaction.playHitAction && mainPlayerActionSystem != null)
            mainPlayerActionSystem.activateCustomAction(
                perfect ? reaction.hitActionNameOnPerfectBlock : reaction.hitActionName
            );
        // When the block took everything, Damage is 0 and the full damage sets the cost: 40 dealt
        // with a multiplier of 0.5 costs 20. If 10 got through, the cost is 5.
        if (reaction.useStaminaOnBlock)
            reaction.eventToUseStamina.Raise(
                (blow.Damage != 0 ? blow.Damage : blow.FullDamage) * reaction.staminaToUseMultiplier
            );

        (perfect ? reaction.eventOnHitReactionOnPerfectBlock : reaction.eventOnHit).Raise();
        if (perfect)
            PunishAttacker(reaction, blow.Attacker);
    }

    /// <summary>
    /// Passes when the draw is no higher than percent: with 30, a draw of 12 passes and one of 70
    /// fails.
    /// </summary>
    static bool Rolls(float percent) => percent >= Rng.Range(0, 100);
}
