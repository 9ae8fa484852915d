/*
 * Holds the settings, scene references and state of the quick-access bar, builds its slots and
 * writes their contents. initializeQuickAccessSlots has to run before the slots are used, as it
 * fills the lists and the cached count. After that, updateQuickAccessSlotInfo either writes a
 * record through writeSlot, reduces a pair to its main weapon, or frees the slot, and the amount
 * methods refresh the text through showAmount. These methods work through currentQuickAccessList,
 * which refers to one of two slot lists, and quickAccessSlotInfoListCount must match it whenever
 * the list is switched or changes length.
 */
using Tavrin.Core;
using Tavrin.Melee;
using Tavrin.Weapons;
using quickAccessSlotInfo = Tavrin.Inventory.inventoryQuickAccessSlotElement.quickAccessSlotInfo;

namespace Tavrin.Inventory;

/// <summary>
/// The quick-access bar: a row of slots, ten by default, each holding one object of the inventory. Keys 1 to 9 act on
/// slots 1 to 9 and key 0 on the tenth; acting on a slot draws or puts away its weapon, or uses its object. A weapon on
/// a slot carries the slot's key, so the weapons and the bar name the same slot. While the customization menu is open
/// the same operations work on its armor slots instead.
/// </summary>
public partial class inventoryQuickAccessSlotsSystem : Component
{
    /// <summary>
    /// Read when the slots are made, and again by the key reading and the stepping; changing it
    /// later adds or removes no slot.
    /// </summary>
    public int numberQuickAccessSlots = 10;
    public bool useInventoryQuickAccessSlots = true;

    /// <summary>Seconds a press is held before a drag starts.</summary>
    public float timeToDrag = 0.5f;
    public bool useDragDropInventorySlots;

    /// <summary>The bar stays on the HUD while the inventory is closed.</summary>
    public bool showQuickAccessSlotsAlways = true;
    /// <summary>
    /// Seconds the bar and marker stay after a selection before the marker is hidden and a bar that
    /// is not permanent goes back to the menu.
    /// </summary>
    public float showQuickAccessSlotsParentDuration = 1;
    /// <summary>
    /// Scale of the bar and the marker on the HUD; in the menu the bar returns to scale 1.
    /// </summary>
    public float quickAccessSlotsParentScale = 0.7f;
    /// <summary>
    /// While false, no background alpha is written at all, neither the HUD value nor the return to
    /// 1.
    /// </summary>
    public bool setQuickAccessSlotsAlphaValueOutOfInventory;
    public float quickAccessSlotsAlphaValueOutOfInventory;
    public bool showQuickAccessSlotsWhenChangingSlot = true;
    public bool showQuickAccessSlotSelectedIcon = true;
    public bool swapInventoryObjectSlotsOnGridEnabled = true;

    /// <summary>Seconds between two slot actions.</summary>
    public float minTimeToSelectQuickAccessSlot = 0.4f;
    public bool showSlotAmountEnabled = true;
    /// <summary>
    /// Works together with showSlotAmountEnabled: ammunition shows only when both are on.
    /// </summary>
    public bool showSlotAmmoAmountEnabled = true;
    public bool disableQuickAccessSlotsWhenChangingFromFireWeaponsMode;
    public bool disableQuickAccessSlotsWhenChangingFromMeleeWeaponsMode;
    /// <summary>
    /// When false, choosing the slot of the firearm in hand selects it again instead of putting it
    /// away.
    /// </summary>
    public bool holsterFireWeaponIfSlotAlreadySelected = true;
    public bool sheatheMeleeWeaponsIfSlotAlreadySelected = true;
    public bool quickAccessInputNumberKeysEnabled = true;
    public bool quickAccessInputMouseWheelActive;
    /// <summary>
    /// Gates stepping to the next or previous slot, including by mouse wheel, since the wheel goes
    /// through the same method.
    /// </summary>
    public bool changeWeaponsWithKeysActive;
    public List<SceneObject> characterCustomizationSlotGameObjectList = new();
    public bool showDebugPrint;

    public SceneObject slotPrefab;
    public SceneObject inventoryQuickAccessSlots;
    public SceneObject quickAccessSlotToMove;
    public SceneObject quickAccessSlotSelectedIcon;
    public Transform quickAccessSlotsParentOnInventory;
    public Transform quickAccessSlotsParentOutOfInventory;
    public inventoryManager mainInventoryManager;
    public playerWeaponsManager mainPlayerWeaponsManager;
    public meleeWeaponsGrabbedManager mainMeleeWeaponsGrabbedManager;
    public playerInputManager playerInput;
    public EventList eventToSetFireWeaponsMode = new();
    public EventList eventToSetMeleeWeaponsMode = new();

    public List<quickAccessSlotInfo> quickAccessSlotInfoList = new();
    public List<quickAccessSlotInfo> characterCustomizationSlotList = new();
    /// <summary>
    /// The same list object as one of the two above, not a copy, so a slot changed through it
    /// changes there too.
    /// </summary>
    public List<quickAccessSlotInfo> currentQuickAccessList = new();
    /// <summary>
    /// Cached length of currentQuickAccessList, used as the bound of the index checks and loops; it
    /// must be set again whenever that list is switched or resized.
    /// </summary>
    public int quickAccessSlotInfoListCount;
    /// <summary>
    /// Zero-based index of the slot highlighted last, or -1 before the first highlight.
    /// </summary>
    public int currentSlotIndex = -1;
    /// <summary>
    /// Starts far in the past so that the first selection is not held back: at time 0 with a gap of
    /// 0.4, the test compares 0 with -999.6.
    /// </summary>
    public float lastTimeQuickAccessSlotSelected = -1000;
    /// <summary>
    /// True from the start of a change between blades and firearms until it ends or is stopped;
    /// number keys are not acted on meanwhile.
    /// </summary>
    public bool changeOfWeaponsInProccess;
    public bool quickAccessInputNumberKeysPaused;
    public bool showQuickAccessSlotsPaused;
    public bool inventoryOpened;
    public bool customizingCharacterActive;
    public bool checkObjectCategoriesToUseActive;
    public List<string> currentCategoryListToUseActive = new();
    public bool checkSlotsCategoryNameToDrop;
    /// <summary>
    /// Must be set before updateQuickAccessSlotInfo is called: it decides whether a write makes a
    /// pair, and whether a clear keeps the main weapon or frees the slot.
    /// </summary>
    public bool activatingDualWeaponSlot;
    public string currentRighWeaponName = "";
    public string currentLeftWeaponName = "";
    public bool touchPlatform;

    /// <summary>
    /// Handles of the two routines, kept so that a new weapon change or a new showing can stop the
    /// one before it.
    /// </summary>
    Routine changeBetweenWeaponsCoroutine;
    Routine slotsParentCouroutine;

    /// <summary>Makes the slots from the template, numbers their keys, and takes the number keys from the weapons.</summary>
    public void initializeQuickAccessSlots()
    {
        // Each run appends a full set of slots, so this is to be run once. Without a template none
        // are made, and the list keeps whatever it already held.
        if (slotPrefab != null)
            for (int i = 1; i <= numberQuickAccessSlots; i++)
            {
                var copy = slotPrefab.Copy(slotPrefab.Transform.Parent);
                copy.Active = true;
                copy.Transform.LocalPosition = Vec3.Zero;
                copy.Transform.LocalRotation = Quat.Identity;
                copy.Transform.LocalScale = Vec3.One;
                copy.Name = $"Quick Access Slot {i}";
                // The template must carry this element, because its slot data is used straight
                // away.
                var slot = copy.Get<inventoryQuickAccessSlotElement>().mainQuickAccessSlotInfo;
                // Touch selection compares the pressed object with this reference to find the
                // slot.
                slot.slot = copy;
                slot.slotActive = false;
                slot.Name = "";
                slot.slotMainSingleContent.Show(false);
                slot.slotMainDualContent.Show(false);
                slot.currentlySelectedIcon.Show(false);
                // Slot 3 is labelled [3] and slot 10 is labelled [0], matching the key that
                // selects it.
                if (slot.iconNumberKeyText != null)
                    slot.iconNumberKeyText.Value = $"[{(i == 10 ? 0 : i)}]";
                quickAccessSlotInfoList.Add(slot);
            }

        currentQuickAccessList = quickAccessSlotInfoList;
        // Counted after the loop, once the new slots are in the list.
        quickAccessSlotInfoListCount = currentQuickAccessList.Count;
        foreach (var customization in characterCustomizationSlotGameObjectList)
            if (customization != null && customization.Get<inventoryQuickAccessSlotElement>() is { } element)
                characterCustomizationSlotList.Add(element.mainQuickAccessSlotInfo);

        touchPlatform = touchJoystick.checkTouchPlatform();
        // Hidden only after the copying, so that just the copies remain visible.
        slotPrefab.Show(false);
        // With the bar turned off the slots still exist, but the bar object is hidden and the
        // weapons' own key settings are left alone.
        if (useInventoryQuickAccessSlots)
        {
            if (mainPlayerWeaponsManager != null)
            {
                mainPlayerWeaponsManager.setChangeWeaponsWithNumberKeysActiveState(false);
                mainPlayerWeaponsManager.setChangeWeaponsWithKeysActive(false);
            }
        }
        else
            inventoryQuickAccessSlots.Show(false);
    }

    /// <summary>Writes an object (or, while a pair is being set, two firearms) onto a slot, or frees one.</summary>
    public void updateQuickAccessSlotInfo(
        int index,
        inventoryInfo record,
        quickAccessSlotInfo slotToClear,
        IKWeaponSystem secondWeapon
    )
    {
        // A valid index with a record takes precedence, and slotToClear is then ignored. Clearing
        // therefore needs an index out of range, such as -1, or a null record.
        if (index >= 0 && index < quickAccessSlotInfoListCount && record != null)
            writeSlot(currentQuickAccessList[index], index, record, secondWeapon);
        else if (slotToClear != null)
        {
            if (activatingDualWeaponSlot)
                fallBackToMainWeapon(slotToClear);
            else
                freeSlot(slotToClear);
        }
    }

    /// <summary>
    /// Expects an index already checked against the list and a record that is not null;
    /// updateQuickAccessSlotInfo ensures both.
    /// </summary>
    void writeSlot(quickAccessSlotInfo slot, int index, inventoryInfo record, IKWeaponSystem secondWeapon)
    {
        slot.slotActive = true;
        slot.Name = record.Name;
        bool fire = record.isWeapon && !record.isMeleeWeapon;
        // Stays null for blades and ordinary objects, and for a firearm without weapon data or a
        // weapons manager, so the steps below test it before use.
        var weapon =
            fire && record.mainWeaponObjectInfo != null && mainPlayerWeaponsManager != null
                ? mainPlayerWeaponsManager.getIKWeaponSystem(record.mainWeaponObjectInfo.getWeaponName())
                : null;
        // Copied on each write, so writing a slot with the flag off turns a former pair back into
        // a single entry.
        slot.secondarySlotActive = activatingDualWeaponSlot;

        if (slot.secondarySlotActive)
        {
            setText(slot.amountText, "");
            // The record's own weapon goes on the right and is the first element; secondWeapon
            // goes on the left and is the second.
            setPicture(
                slot.rightSecondarySlotIcon,
                weapon != null ? weapon.weaponSystemManager.getWeaponInventorySlotIcon() : null
            );
            setPicture(
                slot.leftSecondarySlotIcon,
                secondWeapon != null ? secondWeapon.weaponSystemManager.getWeaponInventorySlotIcon() : null
            );
            slot.firstElementName = weapon != null ? weapon.getWeaponName() : "";
            slot.secondElementName = secondWeapon != null ? secondWeapon.getWeaponName() : "";
        }
        else
        {
            if (!record.isWeapon)
            {
                setText(slot.amountText, record.infiniteAmount ? "Inf" : record.amount.ToString());
                setPicture(slot.slotIcon, record.icon);
            }
            else if (fire)
            {
                // Without a weapon system the firearm still gets a picture, taken from its record,
                // but no ammunition text.
                setText(slot.amountText, weapon != null ? weapon.getAmmoText() : "");
                setPicture(
                    slot.slotIcon,
                    weapon != null ? weapon.weaponSystemManager.getWeaponInventorySlotIcon() : record.icon
                );
            }
            else
            {
                setText(slot.amountText, "");
                setPicture(slot.slotIcon, record.icon);
            }
            slot.firstElementName = slot.secondElementName = "";
        }

        bool usesAmmo = weapon != null && weapon.weaponSystemManager.weaponSettings.weaponUsesAmmo;
        // An ordinary object shows its amount, while armor, clothing, accessories and blades do
        // not. A firearm shows it if it uses ammunition and both settings are on.
        slot.amountTextContent.Show(
            showSlotAmountEnabled
                && (
                    (!record.isWeapon && !record.isArmorClothAccessory)
                    || (fire && usesAmmo && showSlotAmmoAmountEnabled)
                )
        );
        // The two contents are set to opposite states, so the single and the paired picture never
        // show together.
        slot.slotMainSingleContent.Show(!slot.secondarySlotActive);
        slot.slotMainDualContent.Show(slot.secondarySlotActive);
        slot.inventoryInfoAssigned = record;

        // Index 0 gives key 1, index 8 gives key 9 and index 9 gives key 0, the reverse of the
        // conversion in inputSetSlotByIndex.
        int key = index < 9 ? index + 1 : 0;
        if (weapon != null)
            weapon.weaponSystemManager.setNumberKey(key);
        if (slot.secondarySlotActive && secondWeapon != null)
            secondWeapon.weaponSystemManager.setNumberKey(key);
        // The record stores the zero-based index, not the key: the tenth slot is 9 here and 0 on
        // the weapon.
        record.quickAccessSlotIndex = index;
    }

    /// <summary>A pair taken apart leaves its main weapon on the slot.</summary>
    void fallBackToMainWeapon(quickAccessSlotInfo slot)
    {
        // The main weapon is found through the record still assigned to the slot, so this has to
        // run before that record is cleared.
        var weapon =
            mainPlayerWeaponsManager != null
            && slot.inventoryInfoAssigned != null
            && slot.inventoryInfoAssigned.mainWeaponObjectInfo != null
                ? mainPlayerWeaponsManager.getIKWeaponSystem(
                    slot.inventoryInfoAssigned.mainWeaponObjectInfo.getWeaponName()
                )
                : null;
        if (weapon != null)
        {
            setText(slot.amountText, weapon.getAmmoText());
            setPicture(slot.slotIcon, weapon.weaponSystemManager.getWeaponInventorySlotIcon());
        }
        // The occupied flag, name and record are left untouched, so the slot goes on working as a
        // single-weapon slot.
        slot.slotMainSingleContent.Show(true);
        slot.slotMainDualContent.Show(false);
        slot.secondarySlotActive = false;
        slot.firstElementName = slot.secondElementName = "";
    }

    /// <summary>
    /// Clears the record together with the occupied flag; selection and amount refreshes test both
    /// and pass over a freed slot. The slot object stays in its list, so the other slots keep their
    /// indexes and keys.
    /// </summary>
    static void freeSlot(quickAccessSlotInfo slot)
    {
        slot.slotActive = false;
        slot.Name = "";
        setText(slot.amountText, "");
        setPicture(slot.slotIcon, null);
        slot.inventoryInfoAssigned = null;
        slot.currentlySelectedIcon.Show(false);
        slot.slotMainSingleContent.Show(false);
        slot.slotMainDualContent.Show(false);
        slot.secondarySlotActive = false;
        slot.firstElementName = slot.secondElementName = "";
    }

    /// <summary>Refreshes one slot's amount; -1 is the last slot.</summary>
    public void updateQuickAccesSlotAmount(int index)
    {
        if (index >= quickAccessSlotInfoListCount)
            return;
        // With ten slots, -1 becomes 9. With an empty list it stays -1, and the test for negative
        // values below catches it.
        if (index == -1)
            index = quickAccessSlotInfoListCount - 1;
        if (index < 0)
            return;
        showAmount(currentQuickAccessList[index]);
    }

    void showAmount(quickAccessSlotInfo slot)
    {
        var record = slot.inventoryInfoAssigned;
        // Blades carry no amount, so their empty text is left alone.
        if (!slot.slotActive || record == null || record.isMeleeWeapon)
            return;
        if (record.isWeapon)
            setText(
                slot.amountText,
                record.mainWeaponObjectInfo != null ? record.mainWeaponObjectInfo.getAmmoText() : ""
            );
        else
            setText(slot.amountText, record.infiniteAmount ? "Inf" : record.amount.ToString());
    }

    /// <summary>Refreshes the first slot of that name, and frees it once its object has run out.</summary>
    public void updateQuickAccessSlotAmountByName(string name)
    {
        // Searches the list in use at the moment, so during customization it looks through the
        // armor slots.
        var slot = currentQuickAccessList.Find(slot => slot.Name == name);
        if (slot == null || slot.inventoryInfoAssigned == null)
            return;
        if (slot.inventoryInfoAssigned.amount < 1)
            freeSlot(slot);
        else
            showAmount(slot);
    }

    /// <summary>
    /// Only rewrites texts: an object whose amount has reached 0 keeps its slot here, whereas the
    /// refresh by name frees it.
    /// </summary>
    public void updateAllQuickAccessSlotsAmount()
    {
        for (int i = 0; i < quickAccessSlotInfoListCount; i++)
            updateQuickAccesSlotAmount(i);
    }

    /// <summary>
    /// Hands out the live list; adding or removing entries through it would leave the cached count
    /// wrong.
    /// </summary>
    public List<quickAccessSlotInfo> getCurrentQuickAccessList() => currentQuickAccessList;

    public bool isCustomizingCharacterActive() => customizingCharacterActive;

    /// <summary>Makes the armor slots, or the bar's own, the ones every operation works on.</summary>
    public void setCustomizingCharacterActiveState(bool state)
    {
        customizingCharacterActive = state;
        // Switches the reference without copying slots, so both sets keep their contents. The
        // count must follow at once, as the index checks rely on it.
        currentQuickAccessList = state ? characterCustomizationSlotList : quickAccessSlotInfoList;
        quickAccessSlotInfoListCount = currentQuickAccessList.Count;
    }

    public void setCheckObjectCategoriesToUseActiveState(bool state) => checkObjectCategoriesToUseActive = state;

    /// <summary>
    /// Keeps the caller's own list, so later changes to that list show here as well.
    /// </summary>
    public void setCurrentCategoryListToUseActive(List<string> categories) =>
        currentCategoryListToUseActive = categories;

    public void setCheckSlotsCategoryNameToDropActive(bool state) => checkSlotsCategoryNameToDrop = state;

    public void setQuickAccessInputNumberKeysPausedState(bool state) => quickAccessInputNumberKeysPaused = state;

    public void setShowQuickAccessSlotsPausedState(bool state) => showQuickAccessSlotsPaused = state;

    public bool isShowQuickAccessSlotsAlwaysActive() => showQuickAccessSlotsAlways;

    /// <summary>The inventory menu opened or closed: any drag or touch under way ends.</summary>
    public void setOpenOrCloseInventoryMenuState(bool state)
    {
        // While this is true, touching a slot selects nothing and showForAWhile leaves the bar in
        // the menu.
        inventoryOpened = state;
        resetDragAndDropSlotState();
    }

    void debugPrint(string text)
    {
        if (showDebugPrint)
            Log.Info(text, this);
    }

    static void setText(Text text, string value)
    {
        // A slot may lack a text element, so a missing one is passed over and callers need no
        // check.
        if (text != null)
            text.Value = value;
    }

    static void setPicture(RawImage image, Texture picture)
    {
        // A missing image is passed over, but a null picture is still written, which is how
        // freeSlot removes the old one.
        if (image != null)
            image.Texture = picture;
    }
}
