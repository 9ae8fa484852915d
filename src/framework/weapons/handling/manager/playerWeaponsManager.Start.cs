/*
 * Settles which weapon a character begins with, and whether it is drawn. OnStart picks a current
 * weapon, records the cameras' fields of view and, if the inventory stores weapons, passes the
 * owned ones to it. ChooseInitialWeaponOnce separately applies the start settings through
 * checkInitialWeapon, a single time. initializePlayerWeaponsValues prepares the weapon list and
 * has to run before a weapon is picked from it.
 */
using Tavrin.Core;
using Tavrin.Inventory;

namespace Tavrin.Weapons;

// What the character starts out with.
public partial class playerWeaponsManager
{
    /// <summary>Start on the named weapon or pair, not on the weapon with key 1.</summary>
    public bool startGameWithCurrentWeapon;
    /// <summary>
    /// Takes effect only while weaponsModeActive holds too, and only for named weapons: the weapon
    /// with key 1 is selected without being drawn.
    /// </summary>
    public bool drawInitialWeaponSelected = true;
    /// <summary>
    /// Read only when startGameWithCurrentWeapon is set; checkInitialWeapon then leaves the current
    /// selection as it is.
    /// </summary>
    public bool startWithFirstWeaponAvailable;
    public bool startGameWithDualWeapons;
    public string weaponToStartName = "";
    public string rightWeaponToStartName = "";
    public string leftWeaponToStartName = "";

    /// <summary>The names to start from. While it is empty, no named weapon is chosen.</summary>
    public string[] avaliableWeaponList = [];

    /// <summary>Owned weapons live in the inventory, which equips them.</summary>
    public bool storePickedWeaponsOnInventory;
    public bool notActivateWeaponsAtStart;
    public string mainInventoryManagerName = "Main Inventory Manager";
    public inventoryListManager mainInventoryListManager;

    public bool loadCurrentPlayerWeaponsFromSaveFile;
    public bool saveCurrentPlayerWeaponsToSaveFile;
    public bool loadWeaponAttachmentsInfoFromSaveFile;
    public bool saveWeaponAttachmentsInfoToSaveFile;

    bool initialWeaponChecked;

    protected override void OnStart()
    {
        // Comes first so that null entries are gone from weaponsList before a weapon is chosen
        // below.
        if (usedByAI)
            initializePlayerWeaponsValues();

        setFirstWeaponWithLowerKeyNumber();
        // checkAndSetWeaponsAvailable runs only if the first check finds nothing.
        AdoptCurrentWeapon(checkIfWeaponsAvailable() || checkAndSetWeaponsAvailable());

        // The digits are counted from 0, so reading key N takes N + 1 of them.
        if (weaponsSlotsAmount <= 9)
            weaponsSlotsAmount++;
        if (storePickedWeaponsOnInventory)
            StockInventory();
        if (!weaponCursorActive)
            enableOrDisableGeneralWeaponCursor(false);
    }

    void AdoptCurrentWeapon(bool available)
    {
        anyWeaponAvailable = available;
        if (available)
        {
            getCurrentWeapon();
            getCurrentWeaponRotation(currentIKWeapon);
        }
        // Recorded even with no weapon available. Each call overwrites the stored value, so a
        // camera that is zoomed at that moment has its zoomed view taken as the original.
        originalFov = mainCamera.FieldOfView;
        if (weaponsCameraLocated)
            originalWeaponsCameraFov = weaponsCamera.FieldOfView;
    }

    /// <summary>Reads the list and the cameras afresh, after the character has been set up for another view.</summary>
    public void getPlayerWeaponsManagerComponents(bool isFirstPerson)
    {
        getComponents();
        AdoptCurrentWeapon(checkAndSetWeaponsAvailable());
    }

    void StockInventory()
    {
        // The lookup stands first so that mainInventoryListManager is filled in even when
        // notActivateWeaponsAtStart then ends the method.
        if (
            !SceneManagers.FindOrCreate(ref mainInventoryListManager, mainInventoryManagerName)
            || notActivateWeaponsAtStart
        )
            return;
        // Loops over a copy, since picking objects up may change which weapons are owned. Weapons
        // without an inventory entry are passed over.
        foreach (var weapon in Owned.ToList())
            if (mainInventoryListManager.getInventoryInfoFromName(weapon.getWeaponName()) is { } entry)
            {
                entry.amount = 1;
                playerInventoryManager.tryToPickUpObject(entry);
            }
    }

    /// <summary>Called by the save system, whether or not it has anything to load; at the start for AI characters.</summary>
    public void initializePlayerWeaponsValues()
    {
        getComponents();
        PlaceHolder(isFirstPersonActive());
        // Has to precede the loops below, which use each entry without a null test.
        weaponsList.RemoveAll(static weapon => weapon == null);
        foreach (var weapon in weaponsList)
            PlaceAtKeepPose(weapon, isFirstPersonActive());
        updateCanMoveValue();

        // The inventory takes precedence: when it stores the weapons, all start disabled and the
        // prefab list is not used.
        if (storePickedWeaponsOnInventory)
            weaponsList.ForEach(static weapon => weapon.setWeaponEnabledState(false));
        else if (useUsableWeaponPrefabInfoList)
            CreateAndOwnEveryWeapon();
    }

    void CreateAndOwnEveryWeapon()
    {
        foreach (var entry in usableWeaponPrefabInfoList)
            instantiateWeaponInRunTime(entry.Name);
        // A second pass over the whole list, so weapons that were there before the prefabs were
        // made are enabled as well.
        foreach (var weapon in weaponsList)
            weapon.setWeaponEnabledState(true);
        NumberKeysByPosition();
    }

    void ChooseInitialWeaponOnce()
    {
        // The flag is set even if no weapon was chosen, so a start that selects nothing is not
        // tried again.
        if (!initialWeaponChecked)
            checkInitialWeapon();
        initialWeaponChecked = true;
    }

    public void checkInitialWeapon()
    {
        bool draws = drawInitialWeaponSelected && weaponsModeActive;
        if (!startGameWithCurrentWeapon)
        {
            // If several owned weapons have key 1, the last one wins.
            if (OwnedWithKey(1).LastOrDefault() is { } first)
                StartWith(first.getWeaponName(), draw: false);
        }
        else if (startWithFirstWeaponAvailable)
            return;
        else if (!startGameWithDualWeapons)
        {
            if (
                avaliableWeaponList.Length > 0
                && (!storePickedWeaponsOnInventory || checkIfWeaponEnabledByName(weaponToStartName))
            )
                StartWith(weaponToStartName, draws);
        }
        else if (avaliableWeaponList.Length > 1 && draws)
        {
            // A pair needs at least two listed names and permission to draw; with one name, or
            // drawing off, nothing is selected here.
            changeDualWeapons(rightWeaponToStartName, leftWeaponToStartName);
            getCurrentWeaponRotation(currentRightIKWeapon);
            updateWeaponSlotInfo();
        }
    }

    void StartWith(string weaponName, bool draw)
    {
        // Selects before the rotation is read, because that reading is taken from currentIKWeapon.
        setWeaponToStartGame(weaponName);
        getCurrentWeaponRotation(currentIKWeapon);
        if (draw)
            drawOrKeepWeapon(true);
        else
            MarkSelectedSlot();
    }
}
