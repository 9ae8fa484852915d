/*
 * Gives other code one place to reach a character's components, through public slots and a getter
 * for each. FillFrom looks at the slots by reflection and fills those still null by type,
 * searching the character first and then everything below the root it is given. Slots declared as
 * externalControllerBehavior are left out of that search and have to be assigned by the code that
 * builds those modes. Readers take a slot directly, through its getter, or through TryFind, which
 * also copes with a missing object or directory. Because the scan covers public instance fields
 * declared in this class, adding such a field adds a slot.
 */
using Tavrin.Abilities;
using Tavrin.AI;
using Tavrin.Cameras;
using Tavrin.Core;
using Tavrin.Devices;
using Tavrin.Health;
using Tavrin.Inventory;
using Tavrin.Maps;
using Tavrin.Melee;
using Tavrin.Movement;
using Tavrin.Progression;
using Tavrin.Saving;
using Tavrin.SceneTools;
using Tavrin.Weapons;

namespace Tavrin.Characters;

/// <summary>
/// A character's directory of its components, on its root object. A slot is empty when the character has no such
/// component, so test before use. An object without a directory is not a character.
/// </summary>
public partial class playerComponentsManager : Component
{
    /// <summary>
    /// Must stay a public instance field for FillFrom to see it: a property, a private field or a
    /// static one drops out of the scan and would stay null unless set by hand. The declared type
    /// alone decides which component is found, so renaming a slot does not affect the filling,
    /// while changing its type does. The same holds for the slots below, except those declared as
    /// externalControllerBehavior.
    /// </summary>
    public playerController mainPlayerController;
    public inventoryManager mainInventoryManager;
    /// <summary>
    /// The motor keeps its own reference of this type in playerInput. FillFrom writes to this
    /// directory only, so filling or replacing this slot leaves the motor's reference as it was.
    /// </summary>
    public playerInputManager mainPlayerInputManager;
    public playerWeaponsManager mainPlayerWeaponsManager;
    public usingDevicesSystem mainUsingDevicesSystem;
    public footStepManager mainFootStepManager;
    public headTrack mainHeadTrack;
    public otherPowers mainOtherPowers;
    /// <summary>
    /// Not the same thing as the motor's gravityManager, which is declared as gravityObjectManager.
    /// This slot takes a gravitySystem.
    /// </summary>
    public gravitySystem mainGravitySystem;
    public grabObjects mainGrabObjects;
    public IKSystem mainIKSystem;
    public playerStatesManager mainPlayerStatesManager;
    /// <summary>
    /// Declared as health, whereas the motor's healthManager is a healthManagement. Code that holds
    /// any object, such as something that was hit, can reach this slot with TryFind and gets false
    /// when the object is no character or has no health.
    /// </summary>
    public health mainHealth;
    public characterFactionManager mainCharacterFactionManager;
    public playerInfoPanelOnScreenSystem mainPlayerInfoPanelOnScreenSystem;
    public ragdollActivator mainRagdollActivator;
    public playerActionSystem mainPlayerActionSystem;
    public remoteEventSystem mainRemoteEventSystem;
    public damageHitReactionSystem mainDamageHitReactionSystem;
    public characterPropertiesSystem mainCharacterPropertiesSystem;
    public TVRConditionSystem mainTVRConditionSystem;
    public closeCombatSystem mainCloseCombatSystem;
    /// <summary>
    /// A camera that sits beside the character, not on it, is found only in the second half of the
    /// search, below the root. If several cameras lie below that root, the first in search order
    /// wins, so a root that groups more than one character could supply the wrong one. Assign the
    /// slot beforehand in that case, since FillFrom keeps a value that is already there.
    /// </summary>
    public playerCamera mainPlayerCamera;
    public headBob mainHeadBob;
    public playerExperienceSystem mainPlayerExperienceSystem;
    public currencySystem mainCurrencySystem;
    /// <summary>
    /// The search below the root includes inactive objects, so a panel that is closed when FillFrom
    /// runs is still found.
    /// </summary>
    public inventoryBankUISystem mainInventoryBankUISystem;
    public vendorUISystem mainVendorUISystem;
    public playerHUDManager mainPlayerHUDManager;
    public staminaSystem mainStaminaSystem;
    public oxygenSystem mainOxygenSystem;
    public playerStatsSystem mainPlayerStatsSystem;
    public playerSkillsSystem mainPlayerSkillsSystem;
    public inventoryWeightManager mainInventoryWeightManager;
    public playerAbilitiesSystem mainPlayerAbilitiesSystem;
    public saveGameSystem mainSaveGameSystem;
    public mapSystem mainMapSystem;
    /// <summary>
    /// The slot and its getter say PauseManager, but the component to put on the object is a
    /// menuPause, because the search goes by type.
    /// </summary>
    public menuPause mainPauseManager;
    /// <summary>
    /// Filled like its neighbours although its name lacks their prefix, as no rule depends on the
    /// name.
    /// </summary>
    public showGameInfoHud gameInfoHudManager;
    public objectiveStationUISystem mainObjectiveStationUISystem;
    public bodyMountPointsSystem mainBodyMountPointsSystem;
    /// <summary>
    /// Stays null if no such component exists when FillFrom runs. Calling FillFrom again after
    /// adding one fills the gap without disturbing the slots that are already set.
    /// </summary>
    public buildPlayer mainBuildPlayer;
    public inventoryCharacterCustomizationSystem mainInventoryCharacterCustomizationSystem;
    public objectiveLogSystem mainObjectiveLogSystem;
    public playerTutorialSystem mainPlayerTutorialSystem;
    public playerScreenObjectivesSystem mainPlayerScreenObjectivesSystem;
    public playerLadderSystem mainPlayerLadderSystem;
    public pickUpsScreenInfo mainPickUpsScreenInfo;
    public friendListManager mainFriendListManager;
    public overrideElementControlSystem mainOverrideElementControlSystem;
    public travelStationUISystem mainTravelStationUISystem;
    public playerOptionsEditorSystem mainPlayerOptionsEditorSystem;
    public grabbedObjectMeleeAttackSystem mainGrabbedObjectMeleeAttackSystem;
    public meleeWeaponsGrabbedManager mainMeleeWeaponsGrabbedManager;
    public remotePlayerNavmeshOverride mainRemotePlayerNavmeshOverride;
    /// <summary>
    /// Has a type of its own and so is filled by type. The filter compares the declared type
    /// exactly, so this would hold even for a type derived from externalControllerBehavior; only
    /// slots declared as that base class itself are skipped.
    /// </summary>
    public jetpackSystem mainJetpackSystem;
    public flySystem mainFlySystem;
    public hideCharacterFixedPlaceSystemPlayerManagement mainHideCharacterFixedPlaceSystemPlayerManagement;
    public examineObjectSystemPlayerManagement mainExamineObjectSystemPlayerManagement;
    public puzzleSystemPlayerManagement mainPuzzleSystemPlayerManagement;
    public padlockSystemPlayerManagement mainPadlockSystemPlayerManagement;
    public grapplingHookTargetsSystem mainGrapplingHookTargetsSystem;
    /// <summary>
    /// The type's name reads like a method, but this is a component slot like the others.
    /// </summary>
    public setTransparentSurfaces mainSetTransparentSurfaces;
    public weaponsAttachmentUIManager mainWeaponsAttachmentUIManager;
    public climbLedgeSystem mainClimbLedgeSystem;
    /// <summary>
    /// Separate from the damageScreenSystem slot below. Each is looked up by its own type, so one
    /// can be set while the other is null, and a test of one says nothing about the other.
    /// </summary>
    public damageInScreen mainDamageInScreen;
    public damageScreenSystem mainDamageScreenSystem;
    public dialogSystem mainDialogSystem;
    public projectilesOnCharacterBodyManager mainProjectilesOnCharacterBodyManager;
    public paragliderSystem mainParagliderSystem;
    public cameraCaptureSystem mainCameraCaptureSystem;
    public customCharacterControllerManager mainCustomCharacterControllerManager;
    public playerNavMeshSystem mainPlayerNavMeshSystem;
    public objectToAttractWithGrapplingHook mainObjectToAttractWithGrapplingHook;
    public overrideInputManager mainOverrideInputManager;
    public gravityWallRunSystem mainGravityWallRunSystem;
    /// <summary>
    /// This slot and the seven after it share the base type of the movement modes. A search by type
    /// would accept any mode for each of them and put the same first match in all eight, which is
    /// why FillFrom passes them over. They are null until the builder of the mode assigns them, so
    /// a null here means only that nobody has registered the mode.
    /// </summary>
    public externalControllerBehavior wallRunningExternalControllerBehavior;
    public externalControllerBehavior swimExternalControllerBehavior;
    public externalControllerBehavior slideExternalControllerBehavior;
    public externalControllerBehavior wallSlideJumpExteralControllerBehavior;
    public externalControllerBehavior railExternalControllerBehavior;
    public externalControllerBehavior walkOnBalanceExternaControllerBehavior;
    public externalControllerBehavior climbRopeExternaControllerBehavior;
    /// <summary>
    /// Follows the same rule as the other modes despite its different name. A further mode declared
    /// with the base type also needs an explicit assignment, whereas one declared with its concrete
    /// type would be filled by the search.
    /// </summary>
    public externalControllerBehavior freeClimbSystemBehavior;

    /// <summary>
    /// The getters return the slot's value at the moment of the call, without searching or filling.
    /// Before FillFrom or a manual assignment that value is null, so a caller that stores the
    /// result too early keeps the null even after the slot is filled.
    /// </summary>
    public playerController getPlayerController() => mainPlayerController;

    public inventoryManager getInventoryManager() => mainInventoryManager;

    public playerInputManager getPlayerInputManager() => mainPlayerInputManager;

    public playerWeaponsManager getPlayerWeaponsManager() => mainPlayerWeaponsManager;

    public usingDevicesSystem getUsingDevicesSystem() => mainUsingDevicesSystem;

    public footStepManager getFootStepManager() => mainFootStepManager;

    public headTrack getHeadTrack() => mainHeadTrack;

    public otherPowers getOtherPowers() => mainOtherPowers;

    public gravitySystem getGravitySystem() => mainGravitySystem;

    public grabObjects getGrabObjects() => mainGrabObjects;

    public IKSystem getIKSystem() => mainIKSystem;

    public playerStatesManager getPlayerStatesManager() => mainPlayerStatesManager;

    /// <summary>
    /// Needs a directory in hand already. For an object that may not be a character, TryFind does
    /// the null tests for the object, the directory and the slot in one call.
    /// </summary>
    public health getHealth() => mainHealth;

    public characterFactionManager getCharacterFactionManager() => mainCharacterFactionManager;

    public playerInfoPanelOnScreenSystem getPlayerInfoPanelOnScreenSystem() => mainPlayerInfoPanelOnScreenSystem;

    public ragdollActivator getRagdollActivator() => mainRagdollActivator;

    public playerActionSystem getPlayerActionSystem() => mainPlayerActionSystem;

    public remoteEventSystem getRemoteEventSystem() => mainRemoteEventSystem;

    public damageHitReactionSystem getDamageHitReactionSystem() => mainDamageHitReactionSystem;

    public characterPropertiesSystem getCharacterPropertiesSystem() => mainCharacterPropertiesSystem;

    public TVRConditionSystem getTVRConditionSystem() => mainTVRConditionSystem;

    public closeCombatSystem getCloseCombatSystem() => mainCloseCombatSystem;

    public playerCamera getPlayerCamera() => mainPlayerCamera;

    public headBob getHeadBob() => mainHeadBob;

    public playerExperienceSystem getPlayerExperienceSystem() => mainPlayerExperienceSystem;

    public currencySystem getCurrencySystem() => mainCurrencySystem;

    public inventoryBankUISystem getInventoryBankUISystem() => mainInventoryBankUISystem;

    public vendorUISystem getVendorUISystem() => mainVendorUISystem;

    public playerHUDManager getPlayerHUDManager() => mainPlayerHUDManager;

    public staminaSystem getStaminaSystem() => mainStaminaSystem;

    public oxygenSystem getOxygenSystem() => mainOxygenSystem;

    public playerStatsSystem getPlayerStatsSystem() => mainPlayerStatsSystem;

    public playerSkillsSystem getPlayerSkillsSystem() => mainPlayerSkillsSystem;

    public inventoryWeightManager getInventoryWeightManager() => mainInventoryWeightManager;

    public playerAbilitiesSystem getPlayerAbilitiesSystem() => mainPlayerAbilitiesSystem;

    public saveGameSystem getSaveGameSystem() => mainSaveGameSystem;

    public mapSystem getMapSystem() => mainMapSystem;

    /// <summary>
    /// Returns a menuPause; there is no type called after the getter.
    /// </summary>
    public menuPause getPauseManager() => mainPauseManager;

    public showGameInfoHud getGameInfoHudManager() => gameInfoHudManager;

    public objectiveStationUISystem getObjectiveStationUISystem() => mainObjectiveStationUISystem;

    public bodyMountPointsSystem getBodyMountPointsSystem() => mainBodyMountPointsSystem;

    public buildPlayer getBuildPlayer() => mainBuildPlayer;

    public inventoryCharacterCustomizationSystem getInventoryCharacterCustomizationSystem() =>
        mainInventoryCharacterCustomizationSystem;

    public objectiveLogSystem getObjectiveLogSystem() => mainObjectiveLogSystem;

    public playerTutorialSystem getPlayerTutorialSystem() => mainPlayerTutorialSystem;

    public playerScreenObjectivesSystem getPlayerScreenObjectivesSystem() => mainPlayerScreenObjectivesSystem;

    public playerLadderSystem getPlayerLadderSystem() => mainPlayerLadderSystem;

    public pickUpsScreenInfo getPickUpsScreenInfo() => mainPickUpsScreenInfo;

    public friendListManager getFriendListManager() => mainFriendListManager;

    public overrideElementControlSystem getOverrideElementControlSystem() => mainOverrideElementControlSystem;

    public travelStationUISystem getTravelStationUISystem() => mainTravelStationUISystem;

    public playerOptionsEditorSystem getPlayerOptionsEditorSystem() => mainPlayerOptionsEditorSystem;

    public grabbedObjectMeleeAttackSystem getGrabbedObjectMeleeAttackSystem() => mainGrabbedObjectMeleeAttackSystem;

    public meleeWeaponsGrabbedManager getMeleeWeaponsGrabbedManager() => mainMeleeWeaponsGrabbedManager;

    public remotePlayerNavmeshOverride getRemotePlayerNavmeshOverride() => mainRemotePlayerNavmeshOverride;

    public jetpackSystem getJetpackSystem() => mainJetpackSystem;

    public flySystem getFlySystem() => mainFlySystem;

    public hideCharacterFixedPlaceSystemPlayerManagement getHideCharacterFixedPlaceSystemPlayerManagement() =>
        mainHideCharacterFixedPlaceSystemPlayerManagement;

    public examineObjectSystemPlayerManagement getExamineObjectSystemPlayerManagement() =>
        mainExamineObjectSystemPlayerManagement;

    public puzzleSystemPlayerManagement getPuzzleSystemPlayerManagement() => mainPuzzleSystemPlayerManagement;

    public padlockSystemPlayerManagement getPadlockSystemPlayerManagement() => mainPadlockSystemPlayerManagement;

    public grapplingHookTargetsSystem getGrapplingHookTargetsSystem() => mainGrapplingHookTargetsSystem;

    /// <summary>
    /// Only reads, in spite of the Set in its name, which comes from the component's type.
    /// </summary>
    public setTransparentSurfaces getSetTransparentSurfaces() => mainSetTransparentSurfaces;

    public weaponsAttachmentUIManager getWeaponsAttachmentUIManager() => mainWeaponsAttachmentUIManager;

    public climbLedgeSystem getClimbLedgeSystem() => mainClimbLedgeSystem;

    public damageInScreen getDamageInScreen() => mainDamageInScreen;

    public damageScreenSystem getDamageScreenSystem() => mainDamageScreenSystem;

    /// <summary>
    /// Keeps Main in its name, unlike the other getters, so a search for the usual pattern misses
    /// it.
    /// </summary>
    public dialogSystem getMainDialogSystem() => mainDialogSystem;

    public projectilesOnCharacterBodyManager getProjectilesOnCharacterBodyManager() =>
        mainProjectilesOnCharacterBodyManager;

    public paragliderSystem getParagliderSystem() => mainParagliderSystem;

    public cameraCaptureSystem getCameraCaptureSystem() => mainCameraCaptureSystem;

    public customCharacterControllerManager getCustomCharacterControllerManager() =>
        mainCustomCharacterControllerManager;

    public playerNavMeshSystem getPlayerNavMeshSystem() => mainPlayerNavMeshSystem;

    public objectToAttractWithGrapplingHook getObjectToAttractWithGrapplingHook() =>
        mainObjectToAttractWithGrapplingHook;

    public overrideInputManager getOverrideInputManager() => mainOverrideInputManager;

    public gravityWallRunSystem getGravityWallRunSystem() => mainGravityWallRunSystem;

    /// <summary>
    /// Returns the base type, so a caller that needs members of the concrete mode has to cast, and
    /// must allow for null when no builder has assigned the mode.
    /// </summary>
    public externalControllerBehavior getWallRunningExternalControllerBehavior() =>
        wallRunningExternalControllerBehavior;

    public externalControllerBehavior getSwimExternalControllerBehavior() => swimExternalControllerBehavior;

    public externalControllerBehavior getSlideExternalControllerBehavior() => slideExternalControllerBehavior;

    public externalControllerBehavior getWallSlideJumpExteralControllerBehavior() =>
        wallSlideJumpExteralControllerBehavior;

    public externalControllerBehavior getRailExternalControllerBehavior() => railExternalControllerBehavior;

    public externalControllerBehavior getWalkOnBalanceExternaControllerBehavior() =>
        walkOnBalanceExternaControllerBehavior;

    public externalControllerBehavior getClimbRopeExternaControllerBehavior() => climbRopeExternaControllerBehavior;

    /// <summary>
    /// Reads freeClimbSystemBehavior, whose name does not match the getter's as the other mode
    /// slots do.
    /// </summary>
    public externalControllerBehavior getFreeClimbExternalControllerBehavior() => freeClimbSystemBehavior;
}
