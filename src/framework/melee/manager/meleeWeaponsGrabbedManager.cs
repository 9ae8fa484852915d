/*
 * Holds the settings and state of a character's melee weapons, answers questions about them and
 * chooses the weapon to start with. While the mode is active, OnFrame reads the number keys, then
 * sees to the starting shield and the starting weapon. Owned weapons are records in
 * meleeWeaponGrabbedInfoList, made from the entries of meleeWeaponPrefabInfoList and matched to
 * them by name. The isCurrentWeapon marks, currentWeaponIndex and currentNumberOfWeaponsAvailable
 * are stored apart from one another, so a change to the list has to keep them in agreement.
 */
using Tavrin.Core;
using Tavrin.Inventory;

namespace Tavrin.Melee;

/// <summary>
/// A character's melee weapons: the list of those it owns, each made from a named template, held in the hands,
/// holstered with a copy shown on the body, or stored out of sight. Number keys and the draw button switch them.
/// </summary>
public partial class meleeWeaponsGrabbedManager : Component
{
    /// <summary>Where weapon and shield objects are made, out of sight until they are grabbed.</summary>
    static readonly Vec3 OutOfSight = Vec3.Up * 1000;

    /// <summary>
    /// The {0} is filled with the weapon's name by string.Format in checkWeaponToStore.
    /// </summary>
    const string MissingTemplate =
        "WARNING: melee weapon prefab with the name {0} not found, make sure to configure a weapon with that info.";

    public bool meleeWeaponsGrabbedManagerEnabled = true;
    /// <summary>
    /// When off, checkWeaponToStore returns at once and grabbed weapons do not enter the list.
    /// </summary>
    public bool storeEachGrabbedWeapon;

    /// <summary>A new weapon releases all the others.</summary>
    public bool storeOnlyOneWeapon;
    public bool canSpawnAnyWeaponStoredInfiniteTimes;

    /// <summary>Weapons are inventory objects too, chosen by its quick-access slots instead of the number keys.</summary>
    public bool storePickedWeaponsOnInventory;
    public bool drawWeaponAtStartIfFoundOnInitializingInventory;
    public bool numberKeysToChangeBetweenMeleeWeaponsEnabled = true;
    public bool startGameWithWeapon;
    /// <summary>
    /// An empty name means that no weapon is drawn at the start; a random choice overwrites it.
    /// </summary>
    public string weaponNameToStartGame = "";
    public bool startGameWithListOfWeapons;
    public List<string> listOfWeaponsToStart = [];
    public bool startWithRandomWeapon;
    public bool startWithRandomWeaponFromListOfWeaponsToStart;
    /// <summary>
    /// Handed to checkMeleeWeaponToUse as its checkIfWeaponNotFound argument when the starting
    /// weapon is drawn.
    /// </summary>
    public bool startWithWeaponOnlyIfAlreadyAvailable;
    /// <summary>
    /// Draws the first record of the list, and is looked at only when startGameWithWeapon is off.
    /// </summary>
    public bool drawWeaponAtStartIfConfiguredExternally;

    /// <summary>
    /// The order matters, since currentWeaponIndex is a position in this list.
    /// </summary>
    public List<meleeWeaponGrabbedInfo> meleeWeaponGrabbedInfoList = [];
    /// <summary>
    /// Looked up by name; of two templates with the same name, the first is used.
    /// </summary>
    public List<meleeWeaponPrefabInfo> meleeWeaponPrefabInfoList = [];

    public bool useEventsOnStateChange;
    public EventList eventOnStateActive = new();
    public EventList eventOnStateDeactivate = new();
    public bool useEventsOnMeleeWeaponEquipped;
    public EventList eventOnMeleeWeaponEquipped = new();
    public bool saveCurrentMeleeWeaponListToSaveFile = true;
    public bool showDebugPrint;

    /// <summary>The character is in melee weapon mode.</summary>
    public bool meleeWeaponsGrabbedManagerActive;
    /// <summary>
    /// A copy of the list's count, right only since the last call of
    /// getCurrentNumberOfWeaponsAvailable. ReadNumberKeys takes its range from it.
    /// </summary>
    public int currentNumberOfWeaponsAvailable;
    public int currentWeaponIndex;

    /// <summary>An equip from the inventory is under way, so storing must not add the weapon to it again.</summary>
    public bool equipMeleeWeaponPaused;

    /// <summary>The selected weapon is in the hands or holstered.</summary>
    public bool currentMeleeWeaponSheathedOrCarried;
    /// <summary>
    /// While true, ChooseStartWeapon does not add the starting list.
    /// </summary>
    public bool isLoadingGame;
    public SceneObject playerGameObject;
    public playerInputManager playerInput;
    public grabObjects mainGrabObjects;
    public grabbedObjectMeleeAttackSystem mainGrabbedObjectMeleeAttackSystem;
    public inventoryManager mainInventoryManager;
    /// <summary>
    /// Once true, DrawStartWeapon does nothing more.
    /// </summary>
    public bool startWithWeaponChecked;

    /// <summary>Asks, once, not to draw when the mode is next switched on.</summary>
    public bool drawMeleeWeaponsPaused;

    Routine weaponDrawKeepAnimationCoroutine;

    grabbedObjectMeleeAttackSystem Attacks => mainGrabbedObjectMeleeAttackSystem;

    protected override void OnStart()
    {
        // Counts the records that were already configured, so that the number keys have their
        // range from the first frame.
        currentNumberOfWeaponsAvailable = meleeWeaponGrabbedInfoList.Count;
        if (playerGameObject == null && mainGrabObjects != null)
            playerGameObject = mainGrabObjects.Object;
    }

    protected override void OnFrame()
    {
        // The start checks wait here too: nothing is drawn or equipped by this method until the
        // mode is switched on.
        if (!meleeWeaponsGrabbedManagerActive)
            return;

        ReadNumberKeys();
        EquipStartShield();
        DrawStartWeapon();
    }

    /// <summary>The save system's hook; there is nothing to prepare.</summary>
    public void initializeMeleeManagerValues() { }

    public bool characterIsCarryingWeapon() => meleeWeaponsGrabbedManagerActive && Attacks.carryingObject;

    public float getLastTimeDrawMeleeWeapon() => Attacks.getLastTimeDrawMeleeWeapon();

    public bool isMeleeWeaponsGrabbedManagerActive() => meleeWeaponsGrabbedManagerActive;

    public bool isGrabObjectsEnabled() => mainGrabObjects.isGrabObjectsEnabled();

    /// <summary>
    /// Also writes the field, so calling it after adding or removing records is what keeps the
    /// count right.
    /// </summary>
    public int getCurrentNumberOfWeaponsAvailable() =>
        currentNumberOfWeaponsAvailable = meleeWeaponGrabbedInfoList.Count;

    /// <summary>
    /// Goes by the mark on the record, and gives an empty string when none is marked.
    /// </summary>
    public string getCurrentWeaponName() =>
        meleeWeaponGrabbedInfoList.Find(record => record.isCurrentWeapon)?.Name ?? "";

    /// <summary>
    /// Goes by the index instead of the mark, so it can name a weapon that is not in the hands:
    /// with two stored and none carried after an unequip, the index is 1 and the second is named.
    /// The bound check covers an empty list and an index left behind by a removal.
    /// </summary>
    public string getCurrentWeaponActiveName() =>
        currentWeaponIndex < meleeWeaponGrabbedInfoList.Count
            ? meleeWeaponGrabbedInfoList[currentWeaponIndex].Name
            : "";

    public SceneObject getCurrentWeaponMeshByName(string name) => Record(name)?.weaponMesh;

    public bool isWeaponInGrabbedInfoList(string name) => Record(name) != null;

    /// <summary>
    /// Records without an object are skipped in the search, so the result is null for an unknown
    /// name and for a weapon not yet made.
    /// </summary>
    public grabPhysicalObjectMeleeAttackSystem getWeaponGrabbedByName(string name) =>
        meleeWeaponGrabbedInfoList
            .Find(record => record.Name == name && record.weaponStored != null)
            ?.weaponStored.Get<grabPhysicalObjectMeleeAttackSystem>();

    public bool checkIfCanUseMeleeWeaponPrefabByName(string name) => Template(name) != null;

    public SceneObject getWeaponPrefabByName(string name) => Template(name)?.weaponPrefab;

    /// <summary>
    /// Clears this mark alone; carryingWeapon, currentWeaponIndex and
    /// currentMeleeWeaponSheathedOrCarried keep their values.
    /// </summary>
    public void disableIsCurrentWeaponStateOnAllWeapons()
    {
        foreach (var record in meleeWeaponGrabbedInfoList)
            record.isCurrentWeapon = false;
    }

    public void updateQuickAccesSlotOnInventory(string name)
    {
        if (storePickedWeaponsOnInventory && mainInventoryManager != null)
            mainInventoryManager.showWeaponSlotsParentWhenWeaponSelectedByName(name);
    }

    public void setDrawMeleeWeaponsPausedState(bool state) => drawMeleeWeaponsPaused = state;

    public void setStartGameWithWeaponState(bool state) => startGameWithWeapon = state;

    public void setWeaponNameToStartGame(string name) => weaponNameToStartGame = name;

    /// <summary>
    /// The first record of that name, or null; callers test for null to learn whether the weapon is
    /// owned.
    /// </summary>
    meleeWeaponGrabbedInfo Record(string name) => meleeWeaponGrabbedInfoList.Find(record => record.Name == name);

    meleeWeaponPrefabInfo Template(string name) => meleeWeaponPrefabInfoList.Find(template => template.Name == name);

    void ReadNumberKeys()
    {
        var motor = Attacks.mainPlayerController;
        // Keys are ignored while the inventory does the choosing, and during a throw, an attack or
        // another action, where a switch would change the weapon halfway through.
        if (
            storePickedWeaponsOnInventory
            || !numberKeysToChangeBetweenMeleeWeaponsEnabled
            || Attacks.isObjectThrownTravellingToTarget()
            || motor.closeCombatAttackInProcess
            || motor.actionActive
            || playerInput == null
        )
            return;

        // The argument is one above the count, so three weapons pass 4. A negative result means no
        // choice, while 0 is passed on like any other number.
        int number = playerInput.checkNumberInput(currentNumberOfWeaponsAvailable + 1);
        if (number >= 0)
            inputSetWeaponByIndex(number);
    }

    /// <summary>
    /// Runs each frame until startWithWeaponChecked is set. With startGameWithWeapon it keeps
    /// trying until grabbing is enabled; the external option gets a single try, and is marked as
    /// checked even if its conditions fail.
    /// </summary>
    void DrawStartWeapon()
    {
        if (startWithWeaponChecked)
            return;

        if (startGameWithWeapon)
        {
            if (!mainGrabObjects.isGrabObjectsEnabled())
                return;
            // A character whose hands are already full keeps what it holds, and the check still
            // counts as done.
            if (!Attacks.carryingObject)
                ChooseStartWeapon();
            startWithWeaponChecked = true;
        }
        else if (drawWeaponAtStartIfConfiguredExternally)
        {
            if (
                mainGrabObjects.isGrabObjectsEnabled()
                && !Attacks.carryingObject
                && meleeWeaponGrabbedInfoList.Count > 0
            )
            {
                Trace("checking to draw weapon when starting game and checking for grabbed object list");
                checkMeleeWeaponToUse(meleeWeaponGrabbedInfoList[0].Name, false);
            }
            startWithWeaponChecked = true;
        }
    }

    void ChooseStartWeapon()
    {
        // Must come before the random choice, which may draw from the records added here.
        if (startGameWithListOfWeapons && !isLoadingGame)
            setInitialWeaponsList();
        if (startWithRandomWeapon)
        {
            // The first choice takes the names of all records owned by now, the second those of
            // all templates, owned or not.
            var names = startWithRandomWeaponFromListOfWeaponsToStart
                ? meleeWeaponGrabbedInfoList.ConvertAll(record => record.Name)
                : meleeWeaponPrefabInfoList.ConvertAll(template => template.Name);
            // With nothing to pick from, the configured name stays in force.
            if (names.Count > 0)
                weaponNameToStartGame = Rng.Pick(names);
        }
        if (weaponNameToStartGame != "")
            checkMeleeWeaponToUse(weaponNameToStartGame, startWithWeaponOnlyIfAlreadyAvailable);
    }

    /// <summary>Makes the weapon of a template, out of sight.</summary>
    static SceneObject Make(meleeWeaponPrefabInfo template) => template.weaponPrefab.Copy(OutOfSight, Quat.Identity);

    /// <summary>Lets a stored object go, one unit up and one ahead of the character.</summary>
    void Release(meleeWeaponGrabbedInfo record)
    {
        // A record may exist before its object does, and then there is nothing to let go.
        if (record.weaponStored == null)
            return;
        if (!record.hideWeaponMeshWhenNotUsed)
            record.weaponMesh.Show(false);
        var hands = mainGrabObjects.Transform;
        // Placed before it is activated, so that it does not show up for a moment where it was
        // last kept.
        record.weaponStored.Transform.Position = hands.Position + hands.Up + hands.Forward;
        record.weaponStored.Active = true;
    }

    void Trace(string text)
    {
        if (showDebugPrint)
            Log.Info(text, this);
    }
}
