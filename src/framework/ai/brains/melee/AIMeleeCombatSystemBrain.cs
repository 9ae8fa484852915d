using Tavrin.Inventory;
using Tavrin.Melee;

namespace Tavrin.AI;

/// <summary>
/// Fights with a melee weapon in the hands: chooses swings and combos, blocks and rolls at random in turn, raises its
/// guard when its target swings at it, draws its weapon when the fight comes near and takes up another when it loses one.
/// </summary>
public partial class AIMeleeCombatSystemBrain : HandToHandBrain
{
    public bool combatSystemEnabled = true;
    public List<string> meleeAttackTypes = [];

    /// <summary>Attacks of each type, in the order of <see cref="meleeAttackTypes"/>; the weapon's own count replaces it.</summary>
    public List<int> meleeAttackTypesAmount = [];
    public bool canDropWeaponExternallyEnabled = true;
    public bool drawRandomWeaponOnWeaponDrop;

    /// <summary>Seconds between attacks with a weapon used at a distance.</summary>
    public float meleeAttackAtDistanceRate;
    public EventList eventToStartAimMeleeWeapon = new();
    public EventList eventToStopAimMeleeWeapon = new();
    public EventList eventToMeleeAttackAtDistance = new();
    public float minWaitTimeToAimMeleeWeaponAfterDraw = 2;

    public bool searchWeaponsPickupsOnLevelIfNoWeaponsAvailable;
    public bool useEventOnNoWeaponToPickFromScene;
    public EventList eventOnNoWeaponToPickFromScene = new();
    public bool useEventsOnNoWeaponsAvailable;
    public EventList eventOnNoWeaponsAvailable = new();

    public grabbedObjectMeleeAttackSystem mainGrabbedObjectMeleeAttackSystem;

    public bool combatSystemActive;
    public bool weaponEquiped;
    public bool weaponInfoStored;
    public bool characterHasWeapons;
    public bool searchingWeapon;
    public bool checkIfSearchWeapon;
    public SceneObject currentWeaponToGet;
    public bool insideMinDistanceToMelee;

    /// <summary>1: the next free action may be a block; 2: a roll.</summary>
    public int currentActionPriority = 1;
    public bool currentMeleeWeaponAtDistance;
    public bool aimingMeleeWeapon;
    public float lastTimeMeleeAttackAtDistance;
    public bool checkIfDrawMeleeWeaponActive;
    public bool rollPaused;

    public int currentAttackTypeIndex;
    public int currentAttackIndex;

    float lastTimeFullComboEnded;

    grabbedObjectMeleeAttackSystem Melee => mainGrabbedObjectMeleeAttackSystem;

    /// <summary>Also refreshes <see cref="insideMinDistanceToAttack"/>, which the shared manoeuvres read.</summary>
    public void updateInsideMinDistance(bool state)
    {
        insideMinDistanceToMelee = insideMinDistanceToAttack = state;
        if (state)
            DrawIfPending();
        else
            setAimMeleeWeaponState(false);
    }

    public void updateMainMeleeAttack(bool state) => canUseAttackActive = state;

    public bool isWeaponEquiped() => weaponEquiped;

    public void setCombatSystemActiveState(bool state)
    {
        if (!combatSystemEnabled)
            return;

        combatSystemActive = state;
        AnnounceCombatState(state);
        if (state)
            DrawPriority();
    }

    public void resetBehaviorStates()
    {
        resetStates();
        waitingForAttackActive = waitingForFullComboComplete = false;
        currentRandomTimeToFullCombo = 0;
        checkIfDrawMeleeWeaponActive = true;
        setAimMeleeWeaponState(false);
        insideMinDistanceToMelee = insideMinDistanceToAttack = aimingMeleeWeapon = false;
    }

    public override void resetStates()
    {
        base.resetStates();
        DrawPriority();
    }

    /// <summary>Nothing of the attack bookkeeping needs resetting when the hands change.</summary>
    public void resetAttackState() { }

    public void checkIfDrawMeleeWeaponAfterResumingAI()
    {
        if (combatSystemActive)
            DrawIfPending();
    }

    public void setPauseRollState(bool state)
    {
        rollPaused = state;
        if (state)
            (waitingRollActive, lastTimeRollActive) = (false, 0);
    }

    public void setSameAttackTypeNameValue(string name) => sameAttackTypeName = name;

    /// <summary>Clearing it also lowers a weapon aimed at a distance.</summary>
    public void setCurrentMeleeWeaponAtDistanceState(bool state)
    {
        currentMeleeWeaponAtDistance = state;
        if (!state)
            setAimMeleeWeaponState(false);
    }

    public void setAimMeleeWeaponState(bool state)
    {
        if (state == aimingMeleeWeapon)
            return;

        if (state)
        {
            lastTimeMeleeAttackAtDistance = Time.Now;
            eventToStartAimMeleeWeapon.Raise();
        }
        else
            eventToStopAimMeleeWeapon.Raise();
        aimingMeleeWeapon = state;
    }

    /// <summary>Lets go of the weapon, and draws another if there is one.</summary>
    public void dropWeapon()
    {
        if (
            !combatSystemActive
            || !weaponEquiped
            || AIPaused
            || behaviorStatesPaused
            || !canDropWeaponExternallyEnabled
        )
            return;
        if (Melee.attackInProcess || Melee.isActionActive())
            return;

        string previous = Melee.getCurrentMeleeWeaponName();
        if (!Melee.dropMeleeWeaponsExternally())
            return;

        setAimMeleeWeaponState(false);
        updateWeaponsAvailableState();
        weaponEquiped = characterHasWeapons;
        if (!characterHasWeapons)
            return;
        if (drawRandomWeaponOnWeaponDrop)
            Melee.drawRandomWeaponFromPrefabList(previous);
        else
            Melee.drawNextWeaponAvailable();
    }

    public void updateWeaponsAvailableState() => characterHasWeapons = Melee.getCurrentNumberOfWeaponsAvailable() > 0;

    void DrawIfPending()
    {
        if (!checkIfDrawMeleeWeaponActive)
            return;
        if (!Melee.carryingObject)
            Melee.drawOrKeepMeleeWeapon();
        weaponEquiped = true;
        checkIfDrawMeleeWeaponActive = false;
    }

    void DrawPriority() => currentActionPriority = Rng.Range(1, 3);

    /// <summary>Without weapons: walks to a melee weapon pickup that this character can use, if asked to.</summary>
    void CheckNoWeapons()
    {
        if (searchingWeapon || checkIfSearchWeapon)
            return;

        updateWeaponsAvailableState();
        if (characterHasWeapons)
            return;
        if (useEventsOnNoWeaponsAvailable)
            eventOnNoWeaponsAvailable.Raise();
        if (!searchWeaponsPickupsOnLevelIfNoWeaponsAvailable)
        {
            checkIfSearchWeapon = true;
            return;
        }

        mainFindObjectivesSystem.searchingWeapon = searchingWeapon = true;
        if (
            WalkToUsablePickup<meleeWeaponPickup>(weapon =>
                Melee.checkIfCanUseMeleeWeaponPrefabByName(weapon.weaponName)
            ) is
            { } found
        )
            currentWeaponToGet = found;
        else if (useEventOnNoWeaponToPickFromScene)
            eventOnNoWeaponToPickFromScene.Raise();
    }
}
