using Tavrin.Cameras;
using Tavrin.Health;

namespace Tavrin.Vehicles;

public partial class vehicleHUDManager : healthManagement
{
    public bool isBeingDriven;

    public SceneObject getCurrentDriver() => null;

    public void setPlayerCameraParentAndPosition(Transform camera, playerCamera owner) { }

    public void destroyVehicleAtOnce() { }

    public void setVehicleAndCameraParent(Transform parent) { }

    public void useJumpPlatformWithKeyButton(bool state, float power) { }

    public void useJumpPlatform(Vec3 direction) { }

    public void useJumpPlatformParable(Vec3 velocity) { }

    public float maxBoostAmount;
    public float auxPowerAmount;
    public float maxFuelAmount;
    public float auxFuelAmount;

    public void addAuxEnergyAmount(float amount) { }

    public float getEnergyAmountToLimit() => 0;

    public void addAuxFuelAmount(float amount) { }

    public float getFuelAmountToLimit() => 0;

    public void setVehicleInteractionTriggerState(bool state) { }

    public void ejectFromVehicle() { }

    public void activateSelfDestructionOnVehicleExternally(float delay) { }

    public void setNewVehicleGravityForce(float force) { }

    public void setOriginalGravityForce() { }

    public void setReducedVehicleSpeed(float multiplier) { }

    public AudioSource getAudioSourceElement(string name) => null;

    public SceneObject currentPassenger;
    public vehicleCameraController vehicleCameraManager;

    public bool destroyed;

    public bool invincible;

    public bool infiniteBoost;

    public bool infiniteFuel;

    public IKDrivingSystem IKDrivingManager;

    public void destroyVehicle() { }

    public void damageVehicle(float amount) { }

    public void removeEnergy(float amount) { }

    public void removeFuel(float amount) { }

    public void getHealth(float amount) { }

    public void getEnergy(float amount) { }

    public void getFuel(float amount) { }

    public float vehicleRadius;

    public bool isVehicleFull() => true;

    public Collider getVehicleCollider() => null;

    public bool checkIfDetectSurfaceBelongToVehicle(Collider surface) => false;

    public void getAmmo(string weaponName, int amount) { }

    public bool canSetTurnOnState;
    public bool autoTurnOnWhenGetOn;
    public float fuelAmount;
    public bool vehicleUseFuel;

    public bool useBoost(bool moving) => false;

    public bool useFuel() => true;

    public void getSpeed(float speed, float maxSpeed) { }

    public void activateHorn() { }
}
