/*
 * Ends what a character is doing, one kind of activity at a time, and switches its components on
 * or off as a whole. Components are reached through Parts, the directory found among the parents.
 * checkPlayerStates runs the chosen steps in a fixed order, and each step can also be called
 * alone; most first check that their component exists or that the activity is under way.
 * Separately, setPlayerStateByName makes one named entry of a list active, and OnStart prepares
 * the control modes.
 */
using Tavrin.Abilities;
using Tavrin.AI;
using Tavrin.Core;
using Tavrin.Melee;
using Tavrin.Movement;
using Tavrin.SceneTools;
using Tavrin.Weapons;

namespace Tavrin.Characters;

/// <summary>A character's modes, and the reset that ends whatever it is doing before something else takes it over.</summary>
public partial class playerStatesManager : Component
{
    public class playerStateInfo
    {
        public string Name = "";
        /// <summary>
        /// Entries with this off are passed over by setPlayerStateByName, so their stateActive
        /// stays as it was.
        /// </summary>
        public bool stateEnabled = true;
        public bool stateActive;
        public EventList eventOnState = new();
    }

    public List<playerStateInfo> playerStateInfoList = [];
    public List<audioSourceInfo> audioSourceList = [];
    /// <summary>
    /// Raised last in setAllControllerComponentsState, once the components have been switched.
    /// </summary>
    public EventList eventToEnableComponents = new();
    public EventList eventToDisableComponents = new();

    /// <summary>Every other component of the character is reached through this.</summary>
    playerComponentsManager Parts => field ??= GetInParents<playerComponentsManager>(includeInactive: true);
    /// <summary>
    /// The reset steps use this without a null check, so the directory must supply it.
    /// </summary>
    playerController Motor => Parts.mainPlayerController;
    playerWeaponsManager Weapons => Parts.mainPlayerWeaponsManager;
    otherPowers Powers => Parts.mainOtherPowers;

    protected override void OnStart()
    {
        // A manager already assigned is kept; the directory's is only the fallback.
        pauseManager = pauseManager.Or(Parts.mainPauseManager);
        playerControlModeMenu.Show(false);
        StartPlayerModes();
        // Follows StartPlayerModes, so the modes are started before one of them is chosen by name.
        setCurrentControlMode(defaultControlStateName);
        eventIfSystemDisabled.RaiseIf(!openPlayerModeMenuEnabled && useEventIfSystemDisabled);
    }

    public void checkPlayerStates() => checkPlayerStates(true, true, true, true, true, true, true, true);

    /// <summary>
    /// Each flag picks one step, while the order stays fixed: weapons, for instance, are dealt with
    /// before aiming, and the control mode comes last.
    /// </summary>
    public void checkPlayerStates(
        bool disableWeapons,
        bool disableAimMode,
        bool disableGrabMode,
        bool disableScannerMode,
        bool resetAnimatorState,
        bool disableGravityPower,
        bool disablePowers,
        bool disablePlayerModes
    )
    {
        // The parameters hide the methods of the same names, so each call needs "this." to
        // compile.
        if (disableWeapons)
            this.disableWeapons();
        if (disableAimMode)
            this.disableAimMode();
        if (disableGrabMode)
            this.disableGrabMode();
        if (disableScannerMode)
            this.disableScannerMode();
        if (resetAnimatorState)
            this.resetAnimatorState();
        if (disableGravityPower)
            this.disableGravityPower();
        if (disablePowers)
            this.disablePowers();
        if (disablePlayerModes)
            this.disablePlayerModes();
    }

    public void disableWeapons()
    {
        if (Weapons == null)
            return;

        Weapons.checkIfDisableCurrentWeapon();
        Weapons.resetWeaponFiringAndAimingIfPlayerDisabled();
    }

    public void disableAimMode()
    {
        if (Powers != null && Powers.aimingInThirdPerson)
            Powers.deactivateAimMode();
    }

    public void disableGrabMode()
    {
        var hands = Parts.mainGrabObjects;
        if (hands == null)
            return;

        if (hands.isGrabbedObject())
            hands.checkToDropObjectIfNotPhysicalWeaponElseKeepWeapon();
        // Cleared even when nothing was held, so grab input is no longer paused after this step.
        hands.grabObjectsInputPaused = false;
    }

    public void disableScannerMode()
    {
        // The visor is the camera's, which the directory knows; it is not among the body's own parts.
        if (Parts.mainPlayerCamera?.scannerManager is { scannerModeIsActivated: true } scanner)
            scanner.disableScanner();
    }

    public void resetAnimatorState()
    {
        // Runs whether or not an external behavior is active; such a behavior is ended afterwards.
        Motor.resetAnimatorState();
        if (Motor.isExternalControllBehaviorActive())
            Motor.getCurrentExternalControllerBehavior().disableExternalControllerState();
    }

    public void disableGravityPower()
    {
        if (Motor.isGravityPowerActive())
            Parts.mainGravitySystem.stopGravityPower();
    }

    public void disablePowers()
    {
        if (Motor.isPlayerRunning())
            Motor.stopRun();
        if (Parts.mainPlayerAbilitiesSystem != null)
            Parts.mainPlayerAbilitiesSystem.deactivateAllAbilites();
    }

    public void disablePlayerModes()
    {
        // While this is false the current control mode stays, even though the other steps have
        // run.
        if (canSetRegularModeActive)
            setDefaultControlState();
    }

    /// <summary>
    /// Not one of the steps of checkPlayerStates, so a caller that needs it must call it
    /// separately.
    /// </summary>
    public void disableVehicleDrivenRemotely()
    {
        if (Motor.isDrivingRemotely())
            Parts.mainUsingDevicesSystem.useDevice();
        if (Motor.isOverridingElement() && Parts.mainOverrideElementControlSystem != null)
            Parts.mainOverrideElementControlSystem.stopOverride();
    }

    /// <summary>Puts the whole character to sleep, or wakes it.</summary>
    public void setAllControllerComponentsState(bool state)
    {
        Enable(state, Motor.getMainCollider(), Motor, Parts.mainPlayerCamera, Parts.mainGravitySystem, Powers);
        // Health is handed the state through its own method instead of having Enabled set here.
        if (Parts.mainHealth != null)
            Parts.mainHealth.checkIfEnabledStateCanChange(state);
        Enable(state, Parts.mainUsingDevicesSystem, Parts.mainCloseCombatSystem, Parts.mainFootStepManager);

        var ragdoll = Parts.mainRagdollActivator;
        // Waking turns the ragdoll on regardless. Putting to sleep leaves it untouched when
        // activateRagdollAfterDeath is set: state false with that flag true skips the assignment.
        if (ragdoll != null && (state || !ragdoll.activateRagdollAfterDeath))
            ragdoll.Enabled = state;
        if (Parts.mainIKSystem != null)
        {
            // Done on waking as well as on sleeping, and before the IK system's own Enabled
            // changes below.
            Parts.mainIKSystem.stopAllMovementCoroutines();
            Parts.mainIKSystem.disableAllIKStates();
        }

        Enable(
            state,
            Parts.mainIKSystem,
            Weapons,
            Parts.Get<upperBodyRotationSystem>(),
            Parts.Get<findObjectivesSystem>(),
            Parts.Get<AINavMesh>()
        );
        (state ? eventToEnableComponents : eventToDisableComponents).Raise();
    }

    /// <summary>
    /// Matches by exact name. Enabled entries sharing the name all become active, and an unknown
    /// name makes every enabled entry inactive without raising anything. Choosing an entry that is
    /// already active raises its event again.
    /// </summary>
    public void setPlayerStateByName(string name)
    {
        foreach (var state in playerStateInfoList)
        {
            if (!state.stateEnabled)
                continue;

            state.stateActive = state.Name == name;
            // Raised inside the loop, so handlers run before later entries are updated, and must
            // not add or remove entries of this list.
            state.eventOnState.RaiseIf(state.stateActive);
        }
    }

    /// <summary>
    /// Null when no entry has the name; with duplicates the first wins.
    /// </summary>
    public AudioSource getAudioSourceElement(string name) =>
        audioSourceList.Named(name, static entry => entry.audioSourceName)?.audioSource;

    /// <summary>
    /// Null components are skipped, so callers can pass optional parts unchecked.
    /// </summary>
    static void Enable(bool state, params ReadOnlySpan<Component> components)
    {
        foreach (var component in components)
            if (component != null)
                component.Enabled = state;
    }
}
