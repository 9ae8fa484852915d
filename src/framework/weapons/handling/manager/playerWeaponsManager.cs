using Tavrin.Cameras;
using Tavrin.Characters;
using Tavrin.Core;
using Tavrin.Inventory;
using Tavrin.Melee;

namespace Tavrin.Weapons;

/// <summary>
/// A character's firearms: which it owns, which is chosen, and whether that one (or a pair) is drawn, aimed and firing.
/// It decides; each weapon's <see cref="IKWeaponSystem"/> moves and its <see cref="playerWeaponSystem"/> fires.
/// To "keep" a weapon is to holster it.
/// </summary>
public partial class playerWeaponsManager : Component
{
    /// <summary>Firearms are the character's way of fighting just now. Without it nothing is drawn or fired.</summary>
    public bool weaponsModeActive;

    /// <summary>No keys, swipes or sway; the "when it is ready" requests are served.</summary>
    public bool usedByAI;
    public bool showDebugLog;

    public playerController playerManager;
    public playerCamera playerCameraManager;
    public playerInputManager playerInput;
    public headBob headBobManager;
    public IKSystem IKManager;
    public upperBodyRotationSystem upperBodyRotationManager;
    public headTrack headTrackManager;
    public grabObjects grabObjectsManager;
    public inventoryManager playerInventoryManager;
    public usingDevicesSystem usingDevicesManager;
    public ragdollActivator ragdollManager;
    public menuPause pauseManager;
    public weaponListManager mainWeaponListManager;
    public Collider mainCollider;
    public Transform mainCameraTransform;
    public Camera mainCamera;

    // What the firing units shoot at.
    public LayerMask targetToDamageLayer;
    public LayerMask targetForScorchLayer;
    public bool useCustomLayerToCheck;
    public LayerMask customLayerToCheck;
    public bool useCustomIgnoreTags;
    public List<string> customTagsToIgnoreList = [];

    /// <summary>Holster by itself after <see cref="keepWeaponDelay"/> seconds without use.</summary>
    public bool keepWeaponAfterDelayThirdPerson;
    public bool keepWeaponAfterDelayFirstPerson;
    public float keepWeaponDelay;

    bool startInitialized;

    protected override void OnFrame()
    {
        startInitialized = true;
        updateCanMoveValue();
        playerOnGround = playerManager.playerOnGround;

        if (!weaponsModeActive)
        {
            if (anyWeaponAvailable)
                ChooseInitialWeaponOnce();
        }
        else if (canMove)
        {
            playerCurrentlyBusy = playerIsBusy();
            if (playerCurrentlyBusy || !anyWeaponAvailable)
                initialWeaponChecked = true;
            else if (UpdateUseAndSelection())
                return;
            ChooseInitialWeaponOnce();
        }

        if (changingWeapon)
            AdvanceChange();
    }

    /// <summary>True when a number key chose another weapon.</summary>
    bool UpdateUseAndSelection()
    {
        if (isUsingWeapons() && InHand.Any(static weapon => weapon.currentWeapon))
        {
            KeepIfIdle();
            StopAimInTheAir();
            if (isThirdPersonView)
                checkForDisableFreeFireModeAfterStopFiring();
            if (!usedByAI && playerInput.isUsingTouchControls())
                FollowSwipes();
        }

        if (!usedByAI)
            return ReadNumberKeys();
        ServeRequests();
        return false;
    }

    void KeepIfIdle()
    {
        if (
            (isThirdPersonView ? keepWeaponAfterDelayThirdPerson : keepWeaponAfterDelayFirstPerson)
            && !isAimingWeapons()
            && !isCharacterShooting()
            && Time.Now > lastTimeWeaponUsed + keepWeaponDelay
        )
            checkIfKeepSingleOrDualWeapon();
    }

    protected override void OnStep()
    {
        if (!weaponsModeActive || !anyWeaponAvailable)
            return;

        FireReleasedPresses();
        ReloadOnceInHand();
        AimOnceHandsAreReady();
        if (
            !usedByAI
            && HasSelection
            && isPlayerCarringWeapon()
            && !editingWeaponAttachments
            && cursorLocked
            && !aimingInThirdPerson
        )
            setWeaponSway();
        foreach (var weapon in InHand)
            if (!weapon.weaponUpdateActive)
                weapon.activateWeaponUpdate();

        if (!canMove || playerCurrentlyBusy || currentIKWeapon == null)
            return;
        WatchCrosshair();
        TurnPivotPoint();
    }

    /// <summary>Bound to the character's death.</summary>
    public void stopAllCoroutinesOnDeath()
    {
        stopShowObjectMessageCoroutine();
        stopChangeWeaponsCameraFovCoroutine();
        stopDisableWeaponsHUDAfterDelay();
        stopSetExtraRotationCoroutine();
        stopUpdateHoldShootWeaponCoroutine();
        stopUpdateHoldRightShootWeaponCoroutine();
        stopUpdateHoldLeftShootWeaponCoroutine();
    }

    void Trace(string text)
    {
        if (showDebugLog)
            Log.Info(text, this);
    }
}
