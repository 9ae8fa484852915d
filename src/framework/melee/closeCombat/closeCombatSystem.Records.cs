namespace Tavrin.Melee;

/// <summary>Which limb triggers an attack arms, and the kind of each limb.</summary>
public enum colliderPlace
{
    leg,
    arm,
    both,
    right_leg,
    left_leg,
    right_arm,
    left_arm,
    both_legs,
    both_arms,
    in_front,
}

public partial class closeCombatSystem
{
    /// <summary>One combo: the attacks that one input plays in turn.</summary>
    public class combatTypeInfo
    {
        public string Name = "";

        /// <summary>For designers only.</summary>
        public string combatTypeDescription = "";

        /// <summary>Only combos of the component's current type are played.</summary>
        public int combatTypeID;
        public bool attacksUsedOnAir;
        public List<combatAttackInfo> combatAttackInfoList = [];
        public bool attackActive;

        /// <summary>Once every attack was used, the combo is refused for a while.</summary>
        public bool useDelayToStartAttackAfterFullCombo;
        public float delayToStartAttackAfterFullCombo;

        /// <summary>A change to another combo waits for the playing attack's <see cref="combatAttackInfo.minTimeToPlayNextAttack"/>.</summary>
        public bool useMinTimeToChangeCombo;
        public bool canChangeOfComboWhenPreviousNotComplete = true;

        /// <summary>Only an input that played an attack counts toward the combo.</summary>
        public bool increaseAttackIndexOnlyOnAttackPerformedCorrectly;

        public float lastTimeFullCombo;
        public bool waitingToStartAttackActive;

        /// <summary>Inputs counted toward the combo.</summary>
        public int currentAttackIndex;

        /// <summary>The attack that plays now.</summary>
        public int comboCounter;

        /// <summary>The timing was wrong: the combo ends with the attack that plays.</summary>
        public bool resetingCombo;

        public void Reset()
        {
            attackActive = resetingCombo = false;
            currentAttackIndex = comboCounter = 0;
            foreach (var attack in combatAttackInfoList)
                attack.playingNextAttack = false;
        }
    }

    /// <summary>One attack of a combo: an animator state whose clip tells the component when it starts and ends.</summary>
    public class combatAttackInfo
    {
        /// <summary>The state cross-faded to, and the name its clip passes back.</summary>
        public string Name = "";
        public bool useAttackID;
        public int attackID;
        public colliderPlace limbForAttack;

        /// <summary>Seconds at an animation speed of 1.</summary>
        public float attackDuration;

        /// <summary>Above 0; durations are divided by it.</summary>
        public float animationSpeed = 1;

        /// <summary>Seconds after the start before an input plays the next attack.</summary>
        public float minTimeToPlayNextAttack;
        public bool resetComboIfIncorrectMinTime;
        public bool playingNextAttack;
        public bool useExtraDamageMultiplier;
        public float extraDamageMultiplier;
        public bool canMoveWhileAttackActive;
        public bool useRootMotionOnAttack;
        public bool pauseHeadTrackOnAttack;
        public bool pauseHeadTrackLookInOppositeDirection;
        public bool disableGravityOnAttacks;

        public bool useEventOnAttackStart;
        public EventList eventOnAttackStart = new();
        public bool useEventOnAttackEnd;
        public EventList eventOnAttackEnd = new();
        public bool useDelayOnEventOnAttackStart;
        public float delayOnEventOnAttackStart;
        public bool useDelayOnEventOnAttackEnd;
        public float delayOnEventOnAttackEnd;

        public bool useEventOnDamage;
        public EventList eventOnDamage = new();
        public bool checkObjectsToUseRemoteEventsOnDamage;
        public LayerMask layerToUseRemoteEventsOnDamage;
        public bool useRemoteEvent;
        public List<string> remoteEventNameList = [];

        public Routine delayCoroutine;

        /// <summary>Switches the limb triggers by a timed schedule instead of at once.</summary>
        public bool useDamageTriggerActiveInfo;
        public List<damageTriggerActiveInfo> damageTriggerActiveInfoList = [];

        public bool useEventInfoList;

        /// <summary>The delays of the timed events follow one another, instead of all counting from the start.</summary>
        public bool useAccumulativeDelay;
        public List<eventInfo> eventInfoList = [];

        public bool ignoreActivateReactionSystem;
        public int damageReactionID = -1;

        public bool useMatchPositionSystem = true;

        /// <summary>Metres kept from the target's edge when matching.</summary>
        public float matchPositionOffset = 1.6f;
        public bool attackCantBeBlocked;

        /// <summary>The limbs may hit the same character again within the attack.</summary>
        public bool ignoreStoreDetectedObjectOnList;
        public bool ignoreForcesToApplyOnAttack;

        public bool useStaminaOnAttack;
        public float staminaUsedOnAttack;
        public float customRefillStaminaDelayAfterUse;

        /// <summary>Seconds the attack lasts at its speed.</summary>
        public float ScaledDuration => attackDuration / animationSpeed;
    }

    /// <summary>One entry of an attack's timed event list.</summary>
    public class eventInfo
    {
        public float delayToActivate;
        public EventList eventToUse = new();
        public bool eventTriggered;
        public bool sendCurrentPlayerOnEvent;
        public EventList<SceneObject> eventToSendCurrentPlayer = new();
    }

    /// <summary>One limb that hits: a small trigger under a hand or a foot.</summary>
    public class combatLimbInfo
    {
        public string name = "";
        public float hitDamage;
        public SceneObject limb;
        public colliderPlace limbType;
        public hitCombat hitCombatManager;

        /// <summary>Switched by the ragdoll.</summary>
        public Collider trigger;
        public float originalTriggerRadius = 0.15f;
        public Transform originalParent;
        public Vec3 originalLocalPosition;
    }

    /// <summary>One step of an attack's schedule of its limb triggers.</summary>
    public class damageTriggerActiveInfo
    {
        /// <summary>Seconds after the schedule starts, or a share of the attack's duration.</summary>
        public float delayToActiveTrigger;
        public bool activateDamageTrigger = true;
        public bool delayTriggered;
        public float calculatedPercentageAttackDuration;
        public bool setNewTriggerRadius;
        public float newTriggerRadius;

        /// <summary>A step that arms also meets whatever already lies inside the volume.</summary>
        public bool useCastAllDamageDetection;
    }
}
