/*
 * Makes the hub a healthManagement, the base that the WithHealthManagement overrides of this class
 * rely on, and holds members whose bodies do no work. Calling one of these methods returns at once
 * and changes no state.
 */
using Tavrin.Cameras;
using Tavrin.Health;

namespace Tavrin.Vehicles;

public partial class vehicleHUDManager : healthManagement
{
    public bool isBeingDriven;

    public void setPlayerCameraParentAndPosition(Transform camera, playerCamera owner) { }

    public void destroyVehicleAtOnce() { }

    public void setVehicleAndCameraParent(Transform parent) { }

    public void useJumpPlatformWithKeyButton(bool state, float power) { }

    public void useJumpPlatform(Vec3 direction) { }

    public void useJumpPlatformParable(Vec3 velocity) { }

    public void setVehicleInteractionTriggerState(bool state) { }

    public void ejectFromVehicle() { }

    public void activateSelfDestructionOnVehicleExternally(float delay) { }

    public void setNewVehicleGravityForce(float force) { }

    public void setOriginalGravityForce() { }

    public void setReducedVehicleSpeed(float multiplier) { }

    public SceneObject currentPassenger;

    public bool passengersOnVehicle;

    /// <summary>
    /// Starts as an empty list, not null, so it can be looped over before it is filled.
    /// </summary>
    public List<Collider> colliderParts = [];

    public void manualStartOrStopVehicle(bool state, SceneObject passenger) { }

    /// <summary>
    /// Gives null, so a caller must test the result before using it.
    /// </summary>
    public Collider getVehicleCollider() => null;

    /// <summary>
    /// Answers false for any surface, null included, because the argument is not read.
    /// </summary>
    public bool checkIfDetectSurfaceBelongToVehicle(Collider surface) => false;

    public void getAmmo(string weaponName, int amount) { }

    void UpdateWreck() { }

    public void destroyVehicle(Vec3 damagePosition) { }

    public void activaAIVehicle() { }

    public bool canSetTurnOnState;
    public bool autoTurnOnWhenGetOn;

    public void activateHorn() { }
}
