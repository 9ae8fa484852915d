/*
 * Keeps the list of weapons and answers questions about it by name, key or ownership, where
 * weaponEnabled means owned. Choosing is done in two steps: Select marks a weapon and stores its
 * index in choosedWeapon, then getCurrentWeapon points currentIKWeapon and currentWeaponName at
 * the marked one. Some setters do only the first step, so their caller must see to the second.
 * When a pair is in use or coming, getCurrentWeapon goes by the two stored names instead of the
 * mark.
 */
namespace Tavrin.Weapons;

// The weapons on the character, owned or not, and which is the current one.
public partial class playerWeaponsManager
{
    public List<IKWeaponSystem> weaponsList = [];

    /// <summary>The index of the chosen weapon. During a change it is ahead of <see cref="currentIKWeapon"/>.</summary>
    public int choosedWeapon;

    /// <summary>Of a pair, the weapon that was drawn last.</summary>
    public IKWeaponSystem currentIKWeapon;
    public string currentWeaponName = "";

    /// <summary>
    /// Worked out on each read, so it follows currentIKWeapon at once and is null when there is
    /// none.
    /// </summary>
    public playerWeaponSystem currentWeaponSystem => UnitOf(currentIKWeapon);
    public bool currentIKWeaponLocated => currentIKWeapon != null;
    public int weaponListCount => weaponsList.Count;

    IEnumerable<IKWeaponSystem> Owned => weaponsList.Where(static weapon => weapon.weaponEnabled);

    IEnumerable<IKWeaponSystem> OwnedWithKey(int key) =>
        Owned.Where(weapon => weapon.getWeaponSystemKeyNumber() == key);

    /// <summary>
    /// Includes weapons that are not owned; OwnedNamed is the narrower search. The query runs when
    /// it is read, so it sees the list as it is then.
    /// </summary>
    IEnumerable<IKWeaponSystem> Named(string name) => weaponsList.Where(weapon => weapon.getWeaponName() == name);

    IEnumerable<IKWeaponSystem> OwnedNamed(string name) => Named(name).Where(static weapon => weapon.weaponEnabled);

    static playerWeaponSystem UnitOf(IKWeaponSystem weapon) => weapon != null ? weapon.weaponSystemManager : null;

    static void Deselect(IKWeaponSystem weapon)
    {
        if (weapon != null)
            weapon.setCurrentWeaponState(false);
    }

    public List<IKWeaponSystem> getPlayerWeaponList() => weaponsList;

    public bool checkIfWeaponsAvailable() => weaponsList.Exists(static weapon => weapon.weaponEnabled);

    public bool moreThanOneWeaponAvailable() => getNumberOfWeaponsAvailable() > 1;

    public int getNumberOfWeaponsAvailable() => Owned.Count();

    public bool checkIfWeaponExists(string weaponName) => Named(weaponName).Any();

    public bool checkIfWeaponIsAvailable(string weaponName) => OwnedNamed(weaponName).Any();

    public bool checkIfWeaponEnabledByName(string weaponName) => checkIfWeaponIsAvailable(weaponName);

    public IKWeaponSystem getIKWeaponSystem(string weaponName) => Named(weaponName).FirstOrDefault();

    public playerWeaponSystem getWeaponSystemByName(string weaponName) => UnitOf(getIKWeaponSystem(weaponName));

    /// <summary>
    /// Gives -1 for an unknown name, because the lookup returns null and IndexOf doesn't find it.
    /// Of several weapons with one name, the first counts.
    /// </summary>
    public int getWeaponIndexByName(string weaponName) => weaponsList.IndexOf(getIKWeaponSystem(weaponName));

    public string getCurrentWeaponName() => currentWeaponName;

    public playerWeaponSystem getCurrentWeaponSystem() => currentWeaponSystem;

    public bool isPlayerUsingWeapon(string weaponNameToCheck) =>
        usingDualWeapon
            ? weaponNameToCheck == currentRighWeaponName || weaponNameToCheck == currentLeftWeaponName
            : weaponNameToCheck == currentWeaponName;

    /// <summary>Points the references at the weapon that is marked current, or at the pair. The last match wins.</summary>
    public void getCurrentWeapon()
    {
        // The assignments sit inside the conditions: a reference moves only when its name is
        // found, and its attachment panel is closed only if the weapon found reports no attachment
        // display. With no match the old reference stays.
        if (PairInUseOrComing)
        {
            if (
                Named(currentRighWeaponName).LastOrDefault() is { } right
                && !(currentRightIKWeapon = right).checkAttachmentsHUD()
            )
                setRightWeaponAttachmentPanelState(false);
            if (
                Named(currentLeftWeaponName).LastOrDefault() is { } left
                && !(currentLeftIkWeapon = left).checkAttachmentsHUD()
            )
                setLeftWeaponAttachmentPanelState(false);
        }
        else if (weaponsList.FindLast(static weapon => weapon.currentWeapon) is { } current)
        {
            (currentIKWeapon, currentWeaponName) = (current, current.getWeaponName());
            if (!current.checkAttachmentsHUD())
                setAttachmentPanelState(false);
        }
    }

    /// <summary>
    /// Leaves currentIKWeapon alone and clears no other weapon's mark; SelectOnly is for when the
    /// others must lose theirs.
    /// </summary>
    void Select(IKWeaponSystem weapon)
    {
        weapon.setCurrentWeaponState(true);
        choosedWeapon = weaponsList.IndexOf(weapon);
    }

    /// <summary>
    /// More than one weapon may match. Each match is marked, and choosedWeapon ends on the last of
    /// them, the same one that getCurrentWeapon picks.
    /// </summary>
    void SelectOnly(Func<IKWeaponSystem, bool> chosen)
    {
        foreach (var weapon in weaponsList)
            if (chosen(weapon))
                Select(weapon);
            else
                Deselect(weapon);
    }

    /// <summary>Makes a weapon current without drawing it.</summary>
    public void setWeaponByName(string weaponName)
    {
        // Only the mark of the weapon in use is cleared. Ownership isn't checked, and an unknown
        // name leaves the references and choosedWeapon unchanged.
        Deselect(currentIKWeapon);
        foreach (var weapon in Named(weaponName))
        {
            Select(weapon);
            (currentIKWeapon, currentWeaponName, anyWeaponAvailable) = (weapon, weaponName, true);
        }
    }

    public void setWeaponToStartGame(string weaponName) => setWeaponByName(weaponName);

    public void setWeaponByElement(IKWeaponSystem weaponToConfigure)
    {
        // A weapon missing from the list takes the mark from all the others and gives it to none.
        SelectOnly(weapon => weapon == weaponToConfigure);
        getCurrentWeapon();
    }

    public void setFirstWeaponAvailable()
    {
        if (Owned.FirstOrDefault() is { } first)
            SelectOnly(weapon => weapon == first);
    }

    public void setFirstWeaponWithLowerKeyNumber()
    {
        // The cast to int? makes Min return null when nothing is owned, where a plain int would
        // throw. With owned keys 3, 1 and 1, both weapons on key 1 are marked and the later
        // becomes the choice.
        if (Owned.Min(static weapon => (int?)weapon.getWeaponSystemKeyNumber()) is { } lowest)
            SelectOnly(weapon => weapon.weaponEnabled && weapon.getWeaponSystemKeyNumber() == lowest);
    }

    /// <summary>
    /// After loading a save the weapon already marked current is taken, otherwise the first owned
    /// one. False means none was found and nothing changed.
    /// </summary>
    public bool checkAndSetWeaponsAvailable() =>
        TrySelect(
            weaponsList.Find(weapon =>
                loadCurrentPlayerWeaponsFromSaveFile ? weapon.currentWeapon : weapon.weaponEnabled
            )
        );

    /// <summary>
    /// Goes through the keys in the order KeysAfter gives them and takes the first owned weapon. An
    /// index past the end gives false, but a negative one throws.
    /// </summary>
    public bool setNextWeaponAvailableToIndex(int currentIndex) =>
        currentIndex < weaponsList.Count
        && TrySelect(KeysAfter(weaponsList[currentIndex]).SelectMany(OwnedWithKey).FirstOrDefault());

    bool TrySelect(IKWeaponSystem weapon)
    {
        if (weapon != null)
            Select(weapon);
        return weapon != null;
    }
}
