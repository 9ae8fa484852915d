using Tavrin.Abilities;
using Tavrin.Characters;

namespace Tavrin.Melee;

/// <summary>
/// Fighting bare-handed: combos of punches and kicks, each attack an animator state whose clip reports its start and
/// end, and whose blows come from small triggers on the hands and feet. Serves the player, allies and enemies alike.
/// </summary>
public partial class closeCombatSystem : Component
{
    /// <summary>Master switch of attacks and blocking.</summary>
    public bool combatSystemEnabled;

    /// <summary>Animator integer that selects attacks played by ID.</summary>
    public string attackIDAnimatorName = "Attack ID";
    public List<combatTypeInfo> combatTypeInfoList = [];

    /// <summary>Close-combat mode is on.</summary>
    public bool currentPlayerMode;
    public bool setCombatIdleID;
    public int combatIdleID = 1;
    public int combatTypeID;

    public bool useEventsOnStateChange;
    public EventList evenOnStateEnabled = new();
    public EventList eventOnStateDisabled = new();

    public bool useStrafeMode;
    public int strafeIDUsed;

    /// <summary>When the mode ends, the strafe state from before it comes back, instead of the motor's usual facing.</summary>
    public bool setPreviousStrafeModeOnDisableMode;
    public bool previousStrafeMode;

    /// <summary>-1 while none is stored.</summary>
    public int previousStrafeID = -1;
    public bool activateStrafeModeOnLockOnTargetActive;
    public bool toggleStrafeModeIfRunningActive;

    public headTrack mainHeadTrack;
    public playerController playerControllerManager;
    public Animator animator;

    public bool useMatchTargetSystemOnAttack;

    /// <summary>Matches on every attack, whatever the attack's own setting.</summary>
    public bool ignoreAttackSettingToMatchTarget;
    public bool useMainMatchPositionOffset;
    public float mainMatchPositionOffset;
    public matchPlayerToTargetSystem mainMatchPlayerToTargetSystem;

    /// <summary>Seconds left of the combo; it ends when they run out.</summary>
    public float timerCombat;

    /// <summary>An attack of a combo plays.</summary>
    public bool combatPlaying;
    public float lastTimeComboAttack;
    public string currentComboInProcessName = "";
    public string previousComboInProcessName = "";

    public bool attackInputPaused;

    /// <summary>Attacks spend stamina, and are refused while it is exhausted.</summary>
    public bool useStaminaOnAttackEnabled;
    public bool attackInputPausedForStamina;
    public string attackStaminaStateName = "Close Combat";

    /// <summary>Multiplies all stamina use. Zero or less also lifts the refusal while exhausted.</summary>
    public float generalStaminaUseMultiplier = 1;
    public staminaSystem mainStaminaSystem;

    public bool playerOnGroundToActivateAttack = true;
    public bool showDebugPrint;

    /// <summary>Single attacks outside close-combat mode.</summary>
    public bool canUseAttacksWithoutCombatActiveEnabled;
    public bool hideMeleeWeaponsOnExternalCombat = true;
    public bool hideFireWeaponsOnExternalCombat;
    public bool activateCloseCombatSystemAtStart;

    /// <summary>Movement modes, by name, during which close combat stays usable.</summary>
    public bool checkExternalControllerBehaviorActiveList;
    public List<string> externalControllerBehaviorNameListToUseCloseCombat = [];

    /// <summary>The template of a limb trigger, for <see cref="assignBasicCombatTriggers"/>.</summary>
    public SceneObject hitCombatPrefab;

    bool staminaSystemLocated;
    int attackIDAnimatorID;
    bool canMoveStatePaused;
    bool rootMotionStateChanged;
    bool headTrackStateChanged;
    bool headTrackLookInOppositeDirectionStateChanged;
    bool gravityChangedActive;
    bool combatModeActivatedTemporally;
    bool carryingWeaponsPreviously;
    bool checkIfActivateCloseCombatSystemAtStart;

    /// <summary>The last accepted input came in the air.</summary>
    bool usingAttacksOnAir;

    /// <summary>The wait that <see cref="canActivateAttack"/> reports, in seconds.</summary>
    float currentWaitTimeToNextAttack;

    Routine eventInfoListCoroutine;
    Routine resetAttackIDCoroutine;
    Routine pauseMeleeAttackInputCoroutine;

    protected override void OnStart()
    {
        attackIDAnimatorID = Animator.Hash(attackIDAnimatorName);
        if (useStaminaOnAttackEnabled)
            staminaSystemLocated = mainStaminaSystem != null;
    }

    protected override void OnFrame()
    {
        if (timerCombat > 0)
        {
            timerCombat -= Time.Delta;
            if (timerCombat <= 0)
                disableCombat();
        }

        if (checkIfActivateCloseCombatSystemAtStart)
            return;

        checkIfActivateCloseCombatSystemAtStart = true;
        if (activateCloseCombatSystemAtStart)
            setCurrentPlayerMode(true);
    }

    public bool isAttackInProcess() => combatPlaying;

    public void setCombatTypeID(int id) => combatTypeID = id;

    public int getCombatTypeID() => combatTypeID;

    public void setMeleeAttackInputPausedState(bool state) => attackInputPaused = state;

    /// <summary>Refuses attack input for a while.</summary>
    public void disableMeleeAttackInputPausedStateWithDuration(float pauseDuration) =>
        Restart(
            ref pauseMeleeAttackInputCoroutine,
            disableMeleeAttackInputPausedStateWithDurationCoroutine(pauseDuration)
        );

    public void stopDisableMeleeAttackInputPausedStateWithDurationCoroutine() => Stop(pauseMeleeAttackInputCoroutine);

    public void setGeneralStaminaUseMultiplierValue(float value) => generalStaminaUseMultiplier = value;

    /// <summary>The stamina pool's word that it is exhausted, or no longer.</summary>
    public void setAttackInputPausedForStaminaState(bool state) => attackInputPausedForStamina = state;

    IEnumerator<Wait> disableMeleeAttackInputPausedStateWithDurationCoroutine(float pauseDuration)
    {
        attackInputPaused = true;
        yield return Wait.Seconds(pauseDuration);
        attackInputPaused = false;
    }

    void Trace(string text)
    {
        if (showDebugPrint)
            Log.Info(text, this);
    }
}
