using Tavrin.Core;
using Tavrin.Health;
using Tavrin.Inventory;
using Tavrin.Maps;

namespace Tavrin.Vehicles;

/// <summary>
/// A vehicle's face to the rest of the game: it takes damage, healing, fuel and energy as a character does, keeps the
/// vehicle's health, boost energy and fuel with their regeneration and bars, and ties the seats, the controller, the
/// weapons, the camera and the gravity control together.
/// </summary>
public partial class vehicleHUDManager : healthManagement
{
    /// <summary>Shown in warnings.</summary>
    public string vehicleName = "";
    public float healthAmount;

    /// <summary>0 at start takes the current health.</summary>
    public float maxHealthAmount = 100;
    public float boostAmount;
    public float maxBoostAmount;
    public bool vehicleUseFuel;
    public float fuelAmount;
    public float maxFuelAmount = 100;
    public bool startWithGasTankEmpty;
    public bool invincible;

    /// <summary>The vehicle has a boost, and its energy panel shows.</summary>
    public bool vehicleUseBoost = true;

    /// <summary>Boosting refills the energy instead of spending it.</summary>
    public bool infiniteBoost;

    /// <summary>Energy a second of boosting.</summary>
    public float boostUseRate;
    public bool infiniteFuel;

    /// <summary>Fuel a second of driving.</summary>
    public float fuelUseRate;

    public bool regenerateHealth;
    public bool constantHealthRegenerate;
    public float regenerateHealthSpeed;
    public float regenerateHealthTime;
    public float regenerateHealthAmount;
    public bool regenerateBoost;
    public bool constantBoostRegenerate;
    public float regenerateBoostSpeed;
    public float regenerateBoostTime;
    public float regenerateBoostAmount;
    public bool regenerateFuel;
    public bool constantFuelRegenerate;
    public float regenerateFuelSpeed;
    public float regenerateFuelTime;
    public float regenerateFuelAmount;
    public string healthStatName = "Health";
    public string energyStatName = "Energy";
    public string fuelStatName = "Fuel";

    /// <summary>The fuel cap; with one, it can be used while the tank is not full.</summary>
    public SceneObject gasTankGameObject;
    public useInventoryObject gasTankManager;

    /// <summary>Where enemies aim.</summary>
    public Transform placeToShoot;
    public float vehicleRadius;
    public List<audioSourceInfo> audioSourceList = [];

    /// <summary>An AI drives this vehicle.</summary>
    public bool usedByAI;
    public eventParameters.eventToCallWithAmount eventToSendCurrentHealthAmount = new();
    public eventParameters.eventToCallWithAmount eventToSendCurrentBoostAmount = new();
    public eventParameters.eventToCallWithAmount eventToSendCurrentFuelAmount = new();
    public bool destroyed;

    /// <summary>Game times from which the regeneration delays count.</summary>
    public float lastDamageTime;
    public float lastBoostTime;
    public float lastFuelTime;

    /// <summary>Where each stat will stand once the pickups already on their way have arrived.</summary>
    public float auxHealthAmount;
    public float auxPowerAmount;
    public float auxFuelAmount;

    /// <summary>The driver's bars and texts, handed over while a player drives.</summary>
    public Slider vehicleHealth;
    public Slider vehicleBoost;
    public Slider vehicleFuel;
    public Slider vehicleAmmo;
    public Text ammoAmountText;
    public Text weaponNameText;
    public Text currentSpeed;

    public IKDrivingSystem IKDrivingManager;
    public vehicleWeaponSystem weaponsManager;
    public Body mainRigidbody;
    public damageInScreen damageInScreenManager;
    public mapObjectInformation mapInformationManager;
    public vehicleCameraController vehicleCameraManager;
    public vehicleGravityControl vehicleGravitymanager;
    public vehicleController mainVehicleController;
    public bool mainVehicleControllerFound;
    public bool mainVehicleGravityControlFound;

    public bool showAllSettings;
    public bool showMainSettings;
    public bool showVehicleStats;
    public bool showAdvancedSettings;
    public bool showEventSettings;
    public bool showDebugSettings;
    public bool showOtherSettings;
    public bool showPhysicsSettings;
    public bool showVehicleElements;

    public class audioSourceInfo
    {
        public string audioSourceName = "";
        public AudioSource audioSource;
    }

    protected override void OnStart()
    {
        if (maxHealthAmount == 0)
            maxHealthAmount = healthAmount;
        if (maxBoostAmount == 0)
            maxBoostAmount = boostAmount;
        if (maxFuelAmount == 0)
            maxFuelAmount = fuelAmount;

        SettleDamageParticles();
        if (startWithGasTankEmpty)
            fuelAmount = 0;
        if (gasTankGameObject != null)
            setGasTankState(startWithGasTankEmpty);

        // The tallies start where the stats stand, after the empty tank, so that a vehicle that starts damaged or dry
        // takes the pickups it lacks.
        (auxHealthAmount, auxPowerAmount, auxFuelAmount) = (healthAmount, boostAmount, fuelAmount);

        mainVehicleControllerFound = mainVehicleController != null;
        mainVehicleGravityControlFound = vehicleGravitymanager != null;
        if (usedByAI)
            activaAIVehicle();
        if (healthAmount < maxHealthAmount)
            UpdateDamageParticlesForDamage(healthAmount / 10);
    }

    protected override void OnFrame()
    {
        if (mainVehicleControllerFound && mainVehicleController.callVehicleUpdateEachFrame)
            mainVehicleController.vehicleUpdate();

        if (isBeingDriven)
        {
            if (healthAmount < maxHealthAmount)
                manageBarInfo(healthStatName, healthAmount, maxHealthAmount, lastDamageTime);
            if (boostAmount < maxBoostAmount)
                manageBarInfo(energyStatName, boostAmount, maxBoostAmount, lastBoostTime);
            if (fuelAmount < maxFuelAmount)
                manageBarInfo(fuelStatName, fuelAmount, maxFuelAmount, lastFuelTime);
            if (IKDrivingManager != null)
                IKDrivingManager.applySeatsForces();
        }

        ClearRecentHitsWhenDue();
        if (destroyed)
            UpdateWreck();
    }
}
