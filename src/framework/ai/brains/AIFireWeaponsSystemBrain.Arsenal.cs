/*
 * Decides which weapon the brain fights with and what it does when it has none. During an attack,
 * checkAttackState calls ChangeWeaponInTime, which waits a random time, then picks another entry
 * of AIWeaponInfoList and has the weapon manager switch to it; IsSettlingIn then holds back aim
 * and fire. While characterHasWeapons is false, the main behaviour calls
 * checkNoFireWeaponsAvailableState instead of attacking, which may start a walk to a pickup.
 * updateAI ends that search and refreshes characterHasWeapons.
 */
using Tavrin.Core;
using Tavrin.Inventory;

namespace Tavrin.AI;

// Changing between weapons, dropping them, and going to find one.
public partial class AIFireWeaponsSystemBrain
{
    public class AIWeaponInfo
    {
        /// <summary>As the weapon manager knows it.</summary>
        public string Name = "";
        public bool weaponEnabled;
        public bool isCurrentWeapon;
    }

    public List<AIWeaponInfo> AIWeaponInfoList = [];
    public int currentWeaponIndex;
    public bool changeWeaponAfterTimeEnabled;
    public bool changeWeaponRandomly;

    /// <summary>Least and most seconds between changes.</summary>
    public Vec2 randomChangeWeaponRate;

    /// <summary>Seconds without aiming or firing after a change.</summary>
    public float minTimeToUseNewWeaponAfterChange = 3;
    public bool canDropWeaponExternallyEnabled = true;

    public bool searchWeaponsPickupsOnLevelIfNoWeaponsAvailable;
    public bool useEventOnNoWeaponToPickFromScene;
    public EventList eventOnNoWeaponToPickFromScene = new();
    public bool useEventsOnNoWeaponsAvailable;
    public EventList eventOnNoWeaponsAvailable = new();

    public bool characterHasWeapons;
    public bool searchingWeapon;

    /// <summary>It has no weapon and may not look for one, so there is no need to ask again.</summary>
    bool checkIfSearchWeapon;
    SceneObject currentWeaponToGet;
    bool onSpotted;

    /// <summary>The time to the next change is running.</summary>
    bool checkingToChangeWeaponActive;

    /// <summary>A change has been made, and the new weapon is not in use yet.</summary>
    bool changeWeaponCheckActive;
    /// <summary>
    /// The start of the wait while checkingToChangeWeaponActive is set, and the moment of the
    /// change while changeWeaponCheckActive is. A new wait cannot start until the second flag is
    /// down, so the two uses don't collide.
    /// </summary>
    float lastTimeChangeWeapon;
    float timeToChangeWeapon;

    AIWeaponInfo currentAIWeaponInfo => AIWeaponInfoList.ElementAtOrDefault(currentWeaponIndex);
    bool HasAnyWeapon => Weapons.checkIfWeaponsAvailable() || Weapons.checkIfUsableWeaponsPrefabListActive();

    public void updateWeaponsAvailableState() => characterHasWeapons = Weapons.checkIfWeaponsAvailable();

    /// <summary>Changes the brain's own record. With nothing else to choose from, it keeps the present weapon.</summary>
    public void setNextWeapon()
    {
        // Cleared even if no change follows, so that ChangeWeaponInTime draws a new delay instead
        // of trying again on every call.
        checkingToChangeWeaponActive = false;
        int next = NextUsable(AIWeaponInfoList, currentWeaponIndex, changeWeaponRandomly, static w => w.weaponEnabled);
        if (next == currentWeaponIndex)
            return;

        setNewWeaponByName(AIWeaponInfoList[next].Name);
        if (showDebugPrint)
            Log.Info($"changing weapon to {AIWeaponInfoList[next].Name}");
    }

    /// <summary>
    /// Moves the brain's record alone; ChangeWeapon tells the weapon manager separately.
    /// </summary>
    public void setNewWeaponByName(string weaponName)
    {
        if (
            !weaponsSystemEnabled
            || AIWeaponInfoList.IndexOfNamed(weaponName, static w => w.Name) is not (>= 0 and var index)
        )
            return;

        // Must come before the index moves, since currentAIWeaponInfo is looked up through it.
        currentAIWeaponInfo?.isCurrentWeapon = false;
        currentWeaponIndex = index;
        currentAIWeaponInfo.isCurrentWeapon = true;
    }

    public void dropWeapon()
    {
        if (!weaponsSystemActive || AIPaused || behaviorStatesPaused || !canDropWeaponExternallyEnabled)
            return;

        if (shootingWeapon)
            setShootWeaponState(false);
        if (!Weapons.dropWeaponCheckingMinDelay())
            return;

        // Comes before the draw below, which sets weaponEquiped again; in the other order the next
        // weapon would count as not drawn.
        resetAttackState();
        updateWeaponsAvailableState();
        if (characterHasWeapons)
            setDrawOrHolsterWeaponState(true);
    }

    /// <summary>
    /// Runs on every pass without a weapon, so the two search flags keep the events and the search
    /// from starting again while one is under way or ruled out.
    /// </summary>
    public void checkNoFireWeaponsAvailableState()
    {
        if (!weaponsSystemActive || searchingWeapon || checkIfSearchWeapon)
            return;

        Mind.lookingAtTargetPosition = false;
        characterHasWeapons = HasAnyWeapon;
        if (characterHasWeapons)
            return;

        if (useEventsOnNoWeaponsAvailable)
            eventOnNoWeaponsAvailable.Raise();
        if (searchWeaponsPickupsOnLevelIfNoWeaponsAvailable)
            FetchWeapon();
        else
            checkIfSearchWeapon = true;
    }

    void FetchWeapon()
    {
        Mind.searchingWeapon = searchingWeapon = true;
        if (
            WalkToUsablePickup<weaponPickup>(weapon => Weapons.checkIfWeaponCanBePicked(weapon.weaponName)) is { } found
        )
            currentWeaponToGet = found;
        else if (useEventOnNoWeaponToPickFromScene)
            eventOnNoWeaponToPickFromScene.Raise();
    }

    /// <summary>
    /// A search that found no pickup, with currentWeaponToGet still null, also ends here.
    /// </summary>
    void EndSearchIfPickupIsGone()
    {
        if (!searchingWeapon || currentWeaponToGet != null)
            return;

        characterHasWeapons = HasAnyWeapon;
        searchingWeapon = checkIfSearchWeapon = false;
        Mind.setSearchigWeaponState(false);
    }

    /// <summary>
    /// After a change at 20 s with the default of 3, this holds until 23 s; the first call from
    /// then on clears the flag, which lets the next wait begin.
    /// </summary>
    bool IsSettlingIn() =>
        changeWeaponCheckActive &= Time.Now < lastTimeChangeWeapon + minTimeToUseNewWeaponAfterChange;

    void ChangeWeaponInTime()
    {
        if (onSpotted && !Mind.onSpotted)
            checkingToChangeWeaponActive = false;
        onSpotted = Mind.onSpotted;
        if (!onSpotted || !changeWeaponAfterTimeEnabled)
            return;

        if (checkingToChangeWeaponActive)
        {
            // A 7 s delay begun at 40 s is over after 47 s, but a reload or a moving weapon still
            // puts the change off.
            if (Time.Now > lastTimeChangeWeapon + timeToChangeWeapon && ReadyToFire)
                ChangeWeapon();
        }
        else if (!changeWeaponCheckActive)
            (checkingToChangeWeaponActive, lastTimeChangeWeapon, timeToChangeWeapon) = (
                true,
                Time.Now,
                Rng.Within(randomChangeWeaponRate)
            );
    }

    void ChangeWeapon()
    {
        string before = currentAIWeaponInfo?.Name;
        setNextWeapon();
        if (currentAIWeaponInfo?.Name == before)
            return;

        setShootWeaponState(false);
        // Cleared directly, with no stop-aim command, so that aiming is asked for afresh once the
        // new weapon has settled in.
        aimingWeapon = false;
        Weapons.changeCurrentWeaponByName(currentAIWeaponInfo.Name);
        (changeWeaponCheckActive, lastTimeChangeWeapon) = (true, Time.Now);
    }
}
