/*
 * Keeps worn pieces and their effects on the character in step. Putting on or taking off goes
 * through equipOrUnequipObject: the looks menu or the customization manager changes the mesh
 * first, and if it accepts the piece, currentPiecesList is updated, the piece's changes are
 * applied and the full set is checked. Numeric changes are noted in temporalStatValueList so that
 * rolled or multiplied amounts can be taken back exactly. OnStart must find the menu or manager
 * before the starting pieces are worn, and later equip calls retry the search while it is still
 * missing.
 */
using Tavrin.Abilities;
using Tavrin.Characters;
using Tavrin.Core;
using Tavrin.Health;
using Tavrin.Progression;

namespace Tavrin.Inventory;

/// <summary>
/// Wears armor and cloth: a piece put on shows its mesh and changes the wearer's stats, skills, damage types and
/// abilities; a complete set adds its bonus once. It wears a starting list of pieces, drops pieces on request, and runs
/// the looks panel of the inventory menu, which turns the camera onto the character.
/// </summary>
public partial class inventoryCharacterCustomizationSystem : Component
{
    public class initialArmorClothInfo
    {
        public string Name = "";
        public List<string> initialArmorClothPieceList = new();
    }

    /// <summary>A numeric change that a worn piece or set made, kept so that taking it off takes back the same.</summary>
    public class temporalStatValue
    {
        public string Name = "";
        /// <summary>
        /// For a set bonus this is the piece that completed the set, not the name of the set.
        /// </summary>
        public string objectName = "";
        /// <summary>
        /// Keeps a set's change apart from the piece's own change to the same stat, since both can
        /// carry the same objectName.
        /// </summary>
        public bool isFullSetActive;
        public float statValue;
    }

    public bool characterCustomizationEnabled = true;
    public Vec3 cameraPositionOffset;
    public Vec3 cameraEulerOffset;
    public string characterCustomizationMenuName = "Character Aspect Customization Menu";
    public List<string> currentCategoryListToUseActive = new();
    public bool rotateCharacterEnabled = true;
    public float characterRotationSpeed = 10;
    public bool setUnscaledTimeOnAnimator;
    public bool setNewAnimatorIdle;
    public int animatorIdle;
    public bool setInitialArmorClothPieceList;
    public string initialArmorClothPieceListName = "";
    public List<initialArmorClothInfo> initialArmorClothInfoList = new();
    public bool useCharacterAspectCustomizationTemplate;
    public characterAspectCustomizationTemplate initialCharacterAspectCustomizationTemplate;
    public bool useRandomCharacterAspectCustomizationTemplate;
    public List<characterAspectCustomizationTemplate> characterAspectCustomizationTemplateList = new();
    /// <summary>
    /// Chooses who owns the meshes: the looks menu when true, the character's customization manager
    /// when false. The equip, drop and lookup methods branch on it.
    /// </summary>
    public bool useInventoryManager = true;
    /// <summary>
    /// Guards both drop methods; when false they return without touching the piece.
    /// </summary>
    public bool dropArmorClothPiecesExternallyEnabled = true;
    public bool instantiatePiecesDroppedExternallyEnabled = true;
    public bool addForceToDroppedObject;
    public ForceMode forceModeForDroppedObject = ForceMode.Force;
    public float forceAmountToDroppedObject;
    public bool upgradeAbilitiesEnabled = true;
    public bool upgradeStatsEnabled = true;
    public bool upgradeSkillsEnabled = true;
    public bool upgradeDamageResistanceValuesEnabled = true;
    public bool keepAllCharacterMeshesDisabledActive;
    public bool showDebugPrint;
    public armorClothPieceTemplateData mainArmorClothPieceTemplateData;
    public fullArmorClothTemplateData mainFullArmorClothTemplateData;
    public EventList eventOnOpenMenu = new();
    public EventList eventOnCloseMenu = new();

    public inventoryManager mainInventoryManager;
    public inventoryQuickAccessSlotsSystem mainInventoryQuickAccessSlotsSystem;
    public menuPause pauseManager;
    public Transform mainCameraTransform;
    public Transform mainCameraParent;
    public Transform playerTransform;
    public headTrack mainHeadTrack;
    public characterAspectCustomizationUISystem mainCharacterAspectCustomizationUISystem;
    public characterCustomizationManager mainCharacterCustomizationManager;
    public remoteEventSystem mainRemoteEventSystem;
    public playerStatsSystem mainPlayerStatsSystem;
    public playerSkillsSystem mainPlayerSkillsSystem;
    public playerAbilitiesSystem mainPlayerAbilitiesSystem;
    public health mainHealth;

    public bool menuOpened;
    /// <summary>
    /// One set at most is active at a time. This flag, the name and the template below change
    /// together in checkFullArmorClothState.
    /// </summary>
    public bool fullArmorClothActive;
    public string currentFullArmorClothActiveName = "";
    public fullArmorClothTemplate currentFullArmorClothTemplate;
    public bool mainCharacterAspectCustomizationUISystemAssigned;
    public bool rotationInputActive;
    /// <summary>
    /// Names of worn pieces, without duplicates. The set check counts them, so a name entered twice
    /// could make an incomplete set look complete.
    /// </summary>
    public List<string> currentPiecesList = new();
    /// <summary>
    /// Holds one entry at most for a given stat, piece and set flag. applyStat adds entries on
    /// equip and removes them when it takes the amount back.
    /// </summary>
    public List<temporalStatValue> temporalStatValueList = new();
    public Routine menuCoroutine;
    public Transform originalCameraParent;
    public Vec2 axisValues;
    public int previousIdleID = -1;
    public bool previousKeepAllCharacterMeshesDisabledActiveValue;

    protected override void OnStart()
    {
        if (!characterCustomizationEnabled)
            return;
        checkAssignCharacterAspectCustomizationUISystem();
        // Waits a moment instead of dressing inside OnStart. The lookup above has to come first,
        // because the list method gives up when nothing is assigned.
        if (setInitialArmorClothPieceList)
            Run(after(0.01f, setInitialArmorClothList));
        if (
            keepAllCharacterMeshesDisabledActive
            && mainInventoryManager != null
            && mainInventoryManager.isFirstPersonActive()
        )
            Run(after(0.01f, () => checkCameraViewToFirstOrThirdPerson(true)));
    }

    static IEnumerator<Wait> after(float seconds, Action action)
    {
        yield return Wait.Seconds(seconds);
        action();
    }

    /// <summary>Finds the looks menu (inventory mode) or the character's customization manager (direct mode).</summary>
    public void checkAssignCharacterAspectCustomizationUISystem()
    {
        // Once something is found the search is not repeated, so switching useInventoryManager
        // afterwards does not look up the other owner.
        if (mainCharacterAspectCustomizationUISystemAssigned)
            return;
        if (useInventoryManager)
        {
            if (pauseManager == null)
                return;
            var panel = pauseManager.getIngameMenuPanelByName(characterCustomizationMenuName);
            // A panel that does not exist yet is created and then fetched by name again.
            if (panel == null)
            {
                pauseManager.checkcreateIngameMenuPanel(characterCustomizationMenuName);
                panel = pauseManager.getIngameMenuPanelByName(characterCustomizationMenuName);
            }
            // A panel of another type gives null here, which leaves the flag false and lets the
            // next call try again.
            mainCharacterAspectCustomizationUISystem = panel as characterAspectCustomizationUISystem;
            mainCharacterAspectCustomizationUISystemAssigned = mainCharacterAspectCustomizationUISystem != null;
            return;
        }
        // A manager set beforehand is kept; otherwise the children are searched, inactive ones
        // included.
        if (mainCharacterCustomizationManager == null)
            mainCharacterCustomizationManager = Object.GetInChildren<characterCustomizationManager>(
                includeInactive: true
            );
        mainCharacterAspectCustomizationUISystemAssigned = mainCharacterCustomizationManager != null;
    }

    public bool equipObject(string name, string category) => equipOrUnequipObject(true, name, category);

    public bool unequipObject(string name, string category) => equipOrUnequipObject(false, name, category);

    /// <summary>
    /// Returns false when the mesh owner is missing or refuses the piece, and then no list, stat or
    /// set changes. Putting on a piece that is already worn still returns true.
    /// </summary>
    public bool equipOrUnequipObject(bool state, string name, string category)
    {
        checkAssignCharacterAspectCustomizationUISystem();
        // Must be read before the owner is told to equip, since afterwards the new piece could
        // already be on its list.
        bool alreadyWorn = useInventoryManager
            ? mainCharacterAspectCustomizationUISystem != null
                && mainCharacterAspectCustomizationUISystem.checkIfObjectAlreadyOnCurrentPiecesList(name)
            : mainCharacterCustomizationManager != null
                && mainCharacterCustomizationManager.checkIfObjectAlreadyOnCurrentPiecesList(name);

        bool known;
        if (useInventoryManager)
            known =
                mainCharacterAspectCustomizationUISystem != null
                && mainCharacterAspectCustomizationUISystem.equipOrUnequipObject(state, name, category);
        else
        {
            known =
                mainCharacterCustomizationManager != null
                && mainCharacterCustomizationManager.setObjectState(state, name, true, category, true);
            if (known)
                mainCharacterCustomizationManager.checkEquippedStateOnObject(state, name, category);
        }

        // Without this, a second equip of a +5 piece would add 5 again while the record still says
        // 5, and taking it off would leave 5 behind.
        bool skipStats = state && alreadyWorn;
        if (skipStats)
            Log.Info("piece was already equipped, cancel to check stats values", this);
        if (!known)
            return false;

        // Comes before the set check, which counts this list and would otherwise miss the piece
        // that completes a set.
        if (state && !currentPiecesList.Contains(name))
            currentPiecesList.Add(name);
        else if (!state)
            currentPiecesList.Remove(name);
        if (!skipStats)
        {
            if (pieceTemplate(name) is { } template)
                configureStats(state, template.armorClothStatsInfoList, name, false);
            checkFullArmorClothState(name, state);
        }
        return true;
    }

    /// <summary>
    /// Gives null when no data is set or no name matches. Such a piece can still be worn and count
    /// toward a set, but changes no stats. The first of several equal names wins.
    /// </summary>
    armorClothPieceTemplate pieceTemplate(string name) =>
        mainArmorClothPieceTemplateData?.armorClothPieceTemplateList.FirstOrDefault(t => t.Name == name);

    /// <summary>
    /// Serves pieces and sets alike. For a set, pieceName is the piece that completed or broke it,
    /// and isSet tells applyStat which records to use.
    /// </summary>
    void configureStats(bool state, List<armorClothStatsInfo> changes, string pieceName, bool isSet)
    {
        foreach (var change in changes)
        {
            // Remote events do not depend on the upgrade switches, which gate the stats, skills,
            // damage and abilities below.
            if (change.useRemoteEvent && mainRemoteEventSystem != null)
                foreach (
                    string remote in state ? change.remoteEventNameListOnEquip : change.remoteEventNameListOnUnequip
                )
                    mainRemoteEventSystem.callRemoteEvent(remote);
            if (upgradeStatsEnabled && mainPlayerStatsSystem != null)
                applyStat(state, change, pieceName, isSet);
            // Skills are unlocked on equip and stay unlocked when the piece comes off.
            if (upgradeSkillsEnabled && change.unlockSkill && state && mainPlayerSkillsSystem != null)
                mainPlayerSkillsSystem.unlockSkillSlotByName(change.skillNameToUnlock);
            if (upgradeDamageResistanceValuesEnabled && mainHealth != null)
            {
                // Taking off sets the opposite of the configured state, not the state from before.
                // The on/off changes to healing and to stats work the same way.
                if (change.setDamageTypeState)
                    mainHealth.enableOrDisableDamageTypeInfo(
                        change.damageTypeName,
                        state ? change.damageTypeState : !change.damageTypeState
                    );
                if (change.increaseDamageType)
                    mainHealth.increaseDamageTypeInfo(
                        change.damageTypeName,
                        state ? change.extraDamageType : -change.extraDamageType
                    );
                if (change.setObtainHealthOnDamageType)
                    mainHealth.setObtainHealthOnDamageTypeState(
                        change.damageTypeName,
                        state ? change.obtainHealthOnDamageType : !change.obtainHealthOnDamageType
                    );
            }
            if (upgradeAbilitiesEnabled && change.activateAbility && mainPlayerAbilitiesSystem != null)
            {
                if (state)
                    mainPlayerAbilitiesSystem.enableAbilityByName(change.abilityToActivateName);
                else
                    mainPlayerAbilitiesSystem.disableAbilityByName(change.abilityToActivateName);
            }
        }
    }

    void applyStat(bool state, armorClothStatsInfo change, string pieceName, bool isSet)
    {
        // On/off stats keep no record, because the opposite value can be worked out from the
        // change itself.
        if (!change.statIsAmount)
        {
            mainPlayerStatsSystem.enableOrDisableBoolPlayerStat(
                change.Name,
                state ? change.newBoolState : !change.newBoolState
            );
            return;
        }
        if (state)
        {
            // Halves round to the even number, so 2.5 becomes 2 and 3.5 becomes 4. A rolled amount
            // cannot be worked out again later, which is why it is recorded.
            float amount = change.useRandomRange
                ? MathF.Round(Rng.Range(change.randomRange.X, change.randomRange.Y), MidpointRounding.ToEven)
                : change.statAmount;
            // Turns a factor into the amount to add: a stat of 40 with factor 1.5 gives |40 - 60|
            // = 20. The stat may have changed by the time the piece comes off, so the 20 is
            // recorded rather than recomputed.
            if (change.useStatMultiplier)
            {
                float current = mainPlayerStatsSystem.getStatValue(change.Name);
                amount = Math.Abs(current - current * amount);
            }
            if (
                !temporalStatValueList.Exists(r =>
                    r.Name == change.Name && r.objectName == pieceName && r.isFullSetActive == isSet
                )
            )
                temporalStatValueList.Add(
                    new temporalStatValue
                    {
                        Name = change.Name,
                        objectName = pieceName,
                        isFullSetActive = isSet,
                        statValue = amount,
                    }
                );
            mainPlayerStatsSystem.increasePlayerStat(change.Name, amount);
            return;
        }
        // A set's record is found without the piece name, since the piece that breaks a set need
        // not be the one that completed it. This relies on one set being active at a time.
        var record = isSet
            ? temporalStatValueList.LastOrDefault(r => r.Name == change.Name && r.isFullSetActive)
            : temporalStatValueList.LastOrDefault(r =>
                r.Name == change.Name && r.objectName == pieceName && !r.isFullSetActive
            );
        // The fallback covers changes without a usable record. If a piece lists +5 and +3 for one
        // stat, only the 5 is recorded; taking it off removes 5 by the record and 3 by statAmount.
        // Recorded amounts of -1 or less also go there: a fixed -5 is undone by adding 5, and its
        // record stays.
        if (record != null && record.statValue > -1)
        {
            mainPlayerStatsSystem.increasePlayerStat(change.Name, -record.statValue);
            temporalStatValueList.Remove(record);
        }
        else
            mainPlayerStatsSystem.increasePlayerStat(change.Name, -change.statAmount);
    }

    void checkFullArmorClothState(string pieceName, bool state)
    {
        var sets = mainFullArmorClothTemplateData?.fullArmorClothTemplateList ?? [];
        // While a set is active, completing another one gives nothing.
        if (state && !fullArmorClothActive)
        {
            foreach (var set in sets)
            {
                // Counts worn pieces that belong to the set; other pieces do no harm. With a set
                // of four and five pieces worn, three of them from the set, 3 is below 4 and the
                // set is skipped.
                int worn = currentPiecesList.Count(set.fullArmorPiecesList.Contains);
                if (currentPiecesList.Count < set.fullArmorPiecesList.Count || worn < set.fullArmorPiecesList.Count)
                    continue;
                // The first complete set in list order wins, so the order of the templates decides
                // between sets that are complete together.
                fullArmorClothActive = true;
                currentFullArmorClothActiveName = set.Name;
                currentFullArmorClothTemplate = set;
                configureStats(true, set.armorClothStatsInfoList, pieceName, true);
                return;
            }
            fullArmorClothActive = false;
            return;
        }
        if (!state && fullArmorClothActive)
        {
            var active = sets.FirstOrDefault(s => s.Name == currentFullArmorClothActiveName);
            // Taking off a piece from outside the active set leaves the bonus in place.
            if (active == null || !active.fullArmorPiecesList.Contains(pieceName))
                return;
            configureStats(false, active.armorClothStatsInfoList, pieceName, true);
            // Frees the way for another set, but none is looked for now; that happens when a piece
            // is next put on.
            fullArmorClothActive = false;
            currentFullArmorClothActiveName = "";
            currentFullArmorClothTemplate = null;
        }
    }

    /// <summary>
    /// Pieces already worn are taken off using the new data, so their change lists should match
    /// what was applied.
    /// </summary>
    public void setNewArmorClothPieceTemplateData(armorClothPieceTemplateData data) =>
        mainArmorClothPieceTemplateData = data;

    /// <summary>
    /// The active set is looked up by name in the new data when it is broken. If the name is gone,
    /// the bonus and fullArmorClothActive stay on, so swap while no set is active or keep the name.
    /// </summary>
    public void setNewFullArmorClothTemplateData(fullArmorClothTemplateData data) =>
        mainFullArmorClothTemplateData = data;
}
