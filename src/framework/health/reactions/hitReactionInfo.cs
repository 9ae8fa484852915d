using Tavrin.Core;

namespace Tavrin.Health;

/// <summary>The side of a character that a hit lands on.</summary>
public enum hitDamageDirection
{
    front,
    backward,
    right,
    left,
    anyDirection,
}

/// <summary>One way of answering a hit, and the hits that it is for.</summary>
public class hitReactionInfo
{
    public string Name = "";
    public bool reactionEnabled = true;
    public int damageReactionID = -1;
    public string reactionCategory = "";

    /// <summary>Of the reactions that fit a hit, the one with the highest threshold is played.</summary>
    public float minAmountToReceiveDamage;
    public hitDamageDirection damageDirection;

    public bool useProbabilityToActivateReaction = true;

    /// <summary>In percent.</summary>
    public float probabilityToActivateReaction = 100;
    public float minWaitTimeToPlayHitReactionAgain;

    /// <summary>Holds back whichever reaction comes next.</summary>
    public bool setReactionDelayUntilNextReaction;
    public float reactionDelayUntilNextReaction;
    public bool ignoreReactionDelayFromPreviousReaction;

    public bool playHitAction;
    public string hitActionName = "";
    public string hitActionNameOnPerfectBlock = "";

    public bool reactionOnBlock;
    public int blockID;
    public bool useStaminaOnBlock;
    public float staminaToUseMultiplier = 1;
    public eventParameters.eventToCallWithAmount eventToUseStamina = new();

    public bool canUsePerfectBlock;

    /// <summary>Plays the ordinary reaction even for a block that was raised just in time.</summary>
    public bool activateHitReactionOnPerfectBlock;
    public float probabilityForPerfectBlock = 100;
    public float maxTimeToPerfectBlock = 0.5f;
    public EventList eventOnEnablePerfectBlock = new();
    public EventList eventOnDisablePerfectBlock = new();

    public EventList eventOnHit = new();
    public EventList eventOnHitReactionOnPerfectBlock = new();

    /// <summary>Calls remote events on the attacker after a perfect block.</summary>
    public bool useRemoteEvent;
    public List<string> remoteEventNameList = [];
    public bool checkObjectsToUseRemoteEventsOnDamage;
    public LayerMask layerToUseRemoteEventsOnDamage;

    internal float lastTimeHitReaction = float.NegativeInfinity;
}
