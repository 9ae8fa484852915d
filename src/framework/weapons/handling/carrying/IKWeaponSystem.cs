using Tavrin.Core;

namespace Tavrin.Weapons;

/// <summary>
/// Carries one firearm: moves it between holster and poses in either view, and steers the hands that hold it. The
/// <see cref="playerWeaponsManager"/> decides what happens, and the <see cref="playerWeaponSystem"/> fires.
/// </summary>
public partial class IKWeaponSystem : weaponObjectInfo
{
    /// <summary>How long a weapon goes on updating after another has been chosen.</summary>
    const float LingerSeconds = 5;

    public SceneObject player;
    public playerWeaponsManager weaponsManager;
    public playerWeaponSystem weaponSystemManager;

    /// <summary>What the moves place. It carries the firing unit, and is parented apart from this component.</summary>
    public SceneObject weaponGameObject;
    public IKWeaponInfo thirdPersonWeaponInfo = new();
    public IKWeaponInfo firstPersonWeaponInfo = new();

    /// <summary>What the weapon pulls back from, and what it strikes.</summary>
    public LayerMask layer;

    /// <summary>The character owns this weapon.</summary>
    public bool weaponEnabled;
    public bool currentWeapon;
    public bool hideWeaponIfKeptInThirdPerson;

    public bool canBeDropped = true;
    public SceneObject weaponPrefabModel;
    public SceneObject inventoryWeaponPrefabObject;

    public bool canUnlockCursor;
    public bool canUnlockCursorOnThirdPerson;
    public bool disableHUDWhenCursorUnlocked;

    public weaponAttachmentSystem mainWeaponAttachmentSystem;
    public bool weaponUsesAttachment;
    public bool editingAttachments;

    /// <summary>A draw was asked for last. The weapon may still be on its way.</summary>
    public bool carrying;

    /// <summary>The draw has ended, and no keep has ended since.</summary>
    public bool carryingWeapon;
    public bool aiming;

    /// <summary>A draw, keep, aim, reload or change of grip is under way. Nothing can be fired meanwhile.</summary>
    public bool moving;

    bool componentsInitialized;
    bool startInitialized;
    float lastTimeWeaponActive;
    Routine updateWeaponCoroutine;

    public Transform weaponTransform => weaponGameObject.Transform;
    public Transform mainWeaponMeshTransform => Settings.weaponMesh.Transform;
    public bool weaponUpdateActive => updateWeaponCoroutine is { IsRunning: true };

    weaponInfo Settings => weaponSystemManager.weaponSettings;
    bool InFirstPerson => weaponsManager != null && weaponsManager.isFirstPersonActive();
    IKWeaponInfo ViewInfo => InFirstPerson ? firstPersonWeaponInfo : thirdPersonWeaponInfo;

    protected override void OnStart() => initializeComponents();

    protected override void OnDisable() => stopActivateWeaponUpdate();

    public void initializeComponents()
    {
        if (componentsInitialized)
            return;
        componentsInitialized = true;

        checkWeaponRotationPointHolderInitialized();
        setCurrentSwayInfo(true);
        thirdPersonWeaponInfo.weapon = firstPersonWeaponInfo.weapon = weaponGameObject;
        activateWeaponUpdate();
    }

    public void activateWeaponUpdate()
    {
        if (Enabled)
            Restart(ref updateWeaponCoroutine, UpdateWhileInUse());
    }

    public void stopActivateWeaponUpdate() => Stop(updateWeaponCoroutine);

    public bool isWeaponUpdateActive() => weaponUpdateActive;

    IEnumerator<Wait> UpdateWhileInUse()
    {
        do
        {
            yield return Wait.Step;
            if (!startInitialized)
                TakeInitialPlace();
            updateWeaponState();
        } while (currentWeapon || Time.Now <= lastTimeWeaponActive + LingerSeconds);
    }

    void TakeInitialPlace()
    {
        startInitialized = true;
        lastTimeWeaponActive = Time.Now;
        if (carrying)
            return;
        setInitialWeaponState();
        setWeaponParent(false);
    }

    public void setInitialWeaponState()
    {
        if (!weaponEnabled || hideWeaponIfKeptInThirdPerson || InFirstPerson)
            enableOrDisableWeaponMesh(false);
    }

    public void setCurrentWeaponState(bool state)
    {
        currentWeapon = state;
        weaponSystemManager.setCurrentWeaponState(state);
        if (state)
            return;
        lastTimeWeaponActive = Time.Now;
        IKPausedOnHandsActive = false;
    }

    public void setWeaponEnabledState(bool state)
    {
        weaponEnabled = state;
        weaponSystemManager.checkEventsOnWeaponActivatedOrDeactivated(state);

        // Until now it lay outside the body, with the other weapons that the character does not own.
        if (state && startInitialized && !carrying)
            setWeaponParent(false);
    }

    public void enableOrDisableWeaponMesh(bool state) => Settings.weaponMesh.Show(state);

    public void resetWeaponMeshTransform() => weaponSystemManager.resetWeaponMeshTransform();

    public void setWeaponSystemManager() => weaponSystemManager = weaponGameObject.Get<playerWeaponSystem>();

    public void setPlayer(SceneObject newPlayer) => player = newPlayer;

    public void setWeaponMovingState(bool state) => moving = state;

    public bool isWeaponEnabled() => weaponEnabled;

    public bool isCurrentWeapon() => currentWeapon;

    public bool isWeaponMoving() => moving;

    public bool isPlayerCarringWeapon() => carryingWeapon;

    public playerWeaponSystem getWeaponSystemManager() => weaponSystemManager;

    public playerWeaponsManager getPlayerWeaponsManager() => weaponsManager;
}
