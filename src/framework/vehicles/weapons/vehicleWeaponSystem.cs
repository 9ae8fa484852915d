using Tavrin.Cameras;
using Tavrin.Characters;
using Tavrin.Core;
using Tavrin.Health;
using Tavrin.Weapons;

namespace Tavrin.Vehicles;

/// <summary>
/// The weapons of a vehicle: which is chosen (number keys, next and previous, a swipe on touch), the magazine and
/// reserve of each with their reloads, the shots themselves, the turn of the weapon's base and barrel toward the aim,
/// and what the driver's HUD shows of them. The hub turns it on while someone drives.
/// </summary>
public partial class vehicleWeaponSystem : Component
{
    /// <summary>The vehicle has weapons at all; off, nothing runs.</summary>
    public bool weaponsEnabled = true;

    /// <summary>Someone drives, so the weapons are in use.</summary>
    public bool weaponsActivate;
    public AudioSource weaponsEffectsSource;

    /// <summary>The click of a trigger pulled on an empty weapon.</summary>
    public AudioClip outOfAmmo;

    /// <summary>What shots and aiming rays can meet.</summary>
    public LayerMask layer;
    public LayerMask targetForScorchLayer;
    public bool useCustomIgnoreTags;
    public List<string> customTagsToIgnoreList = [];

    /// <summary>The barrel's pitch window, in degrees: it follows from 0 down to the first, and from the second up to 360.</summary>
    public float minimumX = 25;
    public float maximumX = 315;

    /// <summary>The base's yaw window, in degrees, read as the pitch window is.</summary>
    public float minimumY = 360;
    public float maximumY = 360;
    public bool hasBaseRotation = true;
    public SceneObject mainVehicleWeaponsGameObject;

    /// <summary>The barrel's pitch pivot.</summary>
    public SceneObject baseX;

    /// <summary>The base's yaw pivot.</summary>
    public SceneObject baseY;

    /// <summary>Its local angles, following the aim, drive the base and the barrel.</summary>
    public Transform weaponLookDirection;

    /// <summary>The highest number key that chooses a weapon.</summary>
    public int weaponsSlotsAmount;

    /// <summary>Screen pixels that a sideways swipe must cover to change the weapon.</summary>
    public float minSwipeDist = 20;
    public bool projectilesPoolEnabled = true;
    public int maxAmountOfPoolElementsOnWeapon = 30;
    public List<vehicleWeapons> weapons = [];

    /// <summary>Who shots are credited to: this object when unset.</summary>
    public SceneObject vehicle;

    /// <summary>The aim pivot that the cursor steers when the camera turns with no look input.</summary>
    public Transform noInputWeaponDirection;
    public bool canRotateWeaponsWithNoCameraInput;
    public float noCameraInputWeaponRotationSpeed;
    public float weaponCursorMovementSpeed;
    public float weaponCursorHorizontalLimit;
    public float weaponCursorVerticalLimit;
    public LayerMask weaponCursorRaycastLayer;
    public bool useWeaponCursorScreenLimit;

    /// <summary>How much of the gap the barrel and the base close per second.</summary>
    public float baseXRotationSpeed = 10;
    public float baseYRotationSpeed = 10;
    public string mainDecalManagerName = "Decal Manager";
    public string[] impactDecalList = [];
    public int weaponIndexToStart;
    public launchTrayectory parable;
    public vehicleCameraController vehicleCameraManager;
    public Body mainRigidbody;
    public inputActionManager actionManager;
    public vehicleHUDManager hudManager;
    public vehicleGravityControl gravityControlManager;

    // What the weapons are doing now
    public vehicleWeapons currentWeapon;
    public int choosedWeapon;
    public string currentWeaponName = "";
    public bool currentWeaponLocated;
    public bool reloading;

    /// <summary>While set, triggers do nothing.</summary>
    public bool weaponsPaused;
    public bool touchPlatform;
    public bool touchEnabled;
    public bool touching;
    public Vec2 swipeStartPos;

    /// <summary>Game time of the last shot or empty click.</summary>
    public float lastShoot;

    /// <summary>Game time of the last shot, for a cursor that hides between shots.</summary>
    public float lastTimeFired;
    public SceneObject currentDriver;
    public playerCamera playerCameraManager;
    public Camera mainCamera;
    public bool usingScreenSpaceCamera;
    public playerInputManager playerInput;
    public playerHUDManager vehicleHUDInfoManager;
    public bool componentsInitialized;

    Routine rotateWeaponRoutine;

    protected override void OnStart()
    {
        if (weaponsEnabled)
            initializeComponents();
    }

    /// <summary>Once: chooses the first weapon and notes what the aim needs.</summary>
    public void initializeComponents()
    {
        if (componentsInitialized)
            return;

        componentsInitialized = true;
        if (parable != null)
            parableGameObject = parable.Object;
        touchPlatform = touchJoystick.checkTouchPlatform();
        if (weaponIndexToStart >= weapons.Count)
            Log.Info(
                "WARNING: The weapon index configured is higher than the current amount of weapons in the vehicle, "
                    + "check that the index is lower than the current amount of weapons."
            );
        // A start beyond the list begins on its last weapon; with no weapons nothing is chosen.
        choosedWeapon = Math.Clamp(weaponIndexToStart, 0, Math.Max(weapons.Count - 1, 0));
        if (weapons.Count > 0)
        {
            currentWeapon = weapons[choosedWeapon];
            currentWeaponName = currentWeapon.Name;
            currentWeaponLocated = true;
        }
        vehicle = vehicle.Or(Object);
        if (weaponsSlotsAmount <= 9)
            weaponsSlotsAmount++;
        if (vehicleCameraManager != null)
            vehicleCameraManagerTransform = vehicleCameraManager.Transform;
    }

    protected override void OnFrame()
    {
        if (!weaponsEnabled)
            return;

        if (weaponsActivate && currentWeaponLocated)
        {
            if (hasBaseRotation)
                getWeaponBaseRotation();
            checkWeaponTouchInputActions();
            setVehicleWeaponCameraDirection();
            checkAutoShootOnTag();
            checkOtherWeaponElements();
            checkIfDisableWeaponCursor();
            if (autoShootOnTagActive)
                shootWeapon(true);
        }
        checkDroppedShellsRemoval();
    }

    protected override void OnStep()
    {
        if (!weaponsEnabled || !weaponsActivate || !hasBaseRotation)
            return;

        if (baseY != null)
            baseY.Transform.LocalRotation = Quat.Lerp(
                baseY.Transform.LocalRotation,
                Quat.Euler(baseXTargetRotation),
                Time.Delta * baseYRotationSpeed
            );
        if (baseX != null)
            baseX.Transform.LocalRotation = Quat.Lerp(
                baseX.Transform.LocalRotation,
                Quat.Euler(baseYTargetRotation),
                Time.Delta * baseXRotationSpeed
            );
    }

    /// <summary>On as a driver gets in, off as the last one leaves.</summary>
    public void changeWeaponState(bool state)
    {
        if (!weaponsEnabled)
            return;

        weaponsActivate = state;
        if (state)
            TakeDriver();
        else
            PutAway();

        checkParableTrayectory(state);
        if (!state && locatedEnemies.Count > 0)
        {
            removeLocatedEnemiesIcons();
            aimingHomingProjectile = false;
        }
    }

    void TakeDriver()
    {
        if (hudManager != null)
        {
            vehicleHUDInfoManager = hudManager.currentVehicleHUDInfo;
            currentDriver = hudManager.getCurrentDriver();
        }
        if (currentDriver != null && currentDriver.TryGet(out playerComponentsManager parts))
        {
            playerCameraManager = parts.getPlayerCamera();
            playerInput = parts.getPlayerInputManager();
            if (playerCameraManager != null)
                (mainCamera, usingScreenSpaceCamera) = (
                    playerCameraManager.mainCamera,
                    playerCameraManager.usingScreenSpaceCamera
                );
        }
        touchEnabled = playerInput != null && playerInput.isUsingTouchControls();
        if (currentWeaponLocated)
            weaponChanged();
        checkCurrentWeaponCustomReticle();
        getWeaponCursorElements();
        ShowCursor();
    }

    void PutAway()
    {
        rotationX = rotationY = 0;
        baseXTargetRotation = baseYTargetRotation = Vec3.Zero;
        if (hasBaseRotation)
        {
            Stop(rotateWeaponRoutine);
            rotateWeaponRoutine = Run(rotateWeapon());
        }
        if (usingLaser)
            changeWeaponLaserState(false);
    }

    /// <summary>Turns the base and the barrel back to rest, in about a third of a second.</summary>
    IEnumerator<Wait> rotateWeapon()
    {
        var fromX = baseX != null ? baseX.Transform.LocalRotation : Quat.Identity;
        var fromY = baseY != null ? baseY.Transform.LocalRotation : Quat.Identity;
        for (float t = 0; t < 1; )
        {
            t += Time.Delta * 3;
            if (baseX != null)
                baseX.Transform.LocalRotation = Quat.Slerp(fromX, Quat.Identity, t);
            if (baseY != null)
                baseY.Transform.LocalRotation = Quat.Slerp(fromY, Quat.Identity, t);
            yield return Wait.Frame;
        }
    }

    public void inputShootWeapon()
    {
        if (weaponsEnabled && weaponsActivate && currentWeaponLocated && currentWeapon.automatic)
            shootWeapon(true);
    }

    public void inputHoldOrReleaseShootWeapon(bool holdingButton)
    {
        if (!weaponsEnabled || !weaponsActivate || !currentWeaponLocated)
            return;

        if (holdingButton)
        {
            shootWeapon(true);
            return;
        }

        shootWeapon(false);
        // The next press fires at once.
        lastShoot = 0;
        if (usingLaser && currentWeapon.clipSize > 0)
            changeWeaponLaserState(false);
    }

    public void inputNextOrPreviousWeapon(bool nextWeapon)
    {
        if (!weaponsEnabled || !weaponsActivate)
            return;

        if (nextWeapon)
            chooseNextWeapon();
        else
            choosePreviousWeapon();
    }

    public void setWeaponsPausedState(bool state) => weaponsPaused = state;

    public void setWeaponsEnabledState(bool state)
    {
        weaponsEnabled = state;
        if (state)
            initializeComponents();
    }

    public void setWeaponsEnabedStateAndWeaponMeshes(bool state)
    {
        setWeaponsEnabledState(state);
        mainVehicleWeaponsGameObject.Show(state);
    }

    public void setMainVehicleWeaponsGameObjectParent(Transform parent)
    {
        if (mainVehicleWeaponsGameObject != null)
            mainVehicleWeaponsGameObject.Transform.SetParent(parent);
    }

    public string getCurrentWeaponName() => currentWeaponLocated ? currentWeapon.Name : "";

    public int getCurrentWeaponClipSize() => currentWeaponLocated ? currentWeapon.clipSize : 0;

    public int getCurrentWeaponRemainAmmo() => currentWeaponLocated ? currentWeapon.remainAmmo : 0;

    /// <summary>Plays a weapon's shot shake, to try it.</summary>
    public void testWeaponShake(int weaponIndex)
    {
        if (weaponIndex >= 0 && weaponIndex < weapons.Count)
            checkShotShake(weapons[weaponIndex]);
    }

    /// <summary>
    /// Run once by the code that builds the vehicle: the configured magazine becomes the capacity, and each weapon
    /// finds its shot clip.
    /// </summary>
    public void setVehicleWeaponsComponents()
    {
        foreach (var weapon in weapons)
        {
            weapon.ammoPerClip = weapon.clipSize;
            if (weapon.weapon != null)
                weapon.weaponAnimation = weapon.weapon.Get<ClipPlayer>();
            if (weapon.startWithEmptyClip)
                weapon.clipSize = 0;
            weapon.auxRemainAmmo = weapon.remainAmmo;
        }
    }

    /// <summary>Lists the impact kinds of the scene's decal manager, making one from its template if there is none.</summary>
    public void getImpactListInfo()
    {
        decalManager manager = null;
        if (SceneManagers.FindOrCreate(ref manager, mainDecalManagerName))
            impactDecalList = [.. manager.SurfaceNames];
    }
}
