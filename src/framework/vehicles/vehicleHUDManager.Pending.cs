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

    public void destroyVehicle() { }

    public void damageVehicle(float amount) { }

    public Collider getVehicleCollider() => null;

    public bool checkIfDetectSurfaceBelongToVehicle(Collider surface) => false;

    public void getAmmo(string weaponName, int amount) { }

    public void setDamage(
        float amount,
        Vec3 fromDirection,
        Vec3 damagePos,
        SceneObject attacker,
        SceneObject projectile,
        bool damageConstant,
        bool searchClosestWeakSpot
    ) { }

    public void setDamageTargetOverTimeState(
        float delay,
        float duration,
        float amount,
        float rate,
        bool toDeath,
        int damageTypeID
    ) { }

    public void stopDamageOverTime() { }

    public int impactDecalIndex;

    void SettleDamageParticles() { }

    void UpdateDamageParticlesForDamage(float amount) { }

    void UpdateDamageParticlesForHeal(float amount) { }

    void ClearRecentHitsWhenDue() { }

    void UpdateWreck() { }

    public void activaAIVehicle() { }

    public bool canSetTurnOnState;
    public bool autoTurnOnWhenGetOn;

    public void getSpeed(float speed, float maxSpeed) { }

    public void activateHorn() { }
}
