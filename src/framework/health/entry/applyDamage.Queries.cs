/*
 * Answers questions about an object's health, character or vehicle, mainly by passing them to the
 * healthManagement that getHealthManagement finds. Where there is none, the answer falls back to
 * false, 0 or null, so callers need not check first but can't tell a missing health from a real
 * answer of that value. The vehicle questions have a second source, the rider system, and a few
 * others read a component directly.
 */
using Tavrin.Characters;
using Tavrin.Vehicles;

namespace Tavrin.Health;

public static partial class applyDamage
{
    /// <summary>
    /// False also for things without health, so it does not prove that the object is alive.
    /// </summary>
    public static bool checkIfDead(SceneObject objectToCheck) =>
        getHealthManagement(objectToCheck)?.checkIfDeadWithHealthManagement() ?? false;

    /// <summary>
    /// Asks only the first healthManagement found among the children; a dead one further on goes
    /// unnoticed.
    /// </summary>
    public static bool checkIfDeadOnObjectChilds(SceneObject objectToCheck) =>
        objectToCheck != null
        && objectToCheck.GetInChildren<healthManagement>() is { } found
        && found.checkIfDeadWithHealthManagement();

    public static bool checkIfMaxHealth(SceneObject objectToCheck) =>
        getHealthManagement(objectToCheck)?.checkIfMaxHealthWithHealthManagement() ?? false;

    /// <summary>
    /// 0 may mean no health component as well as none left; checkIfDead tells the dead apart.
    /// </summary>
    public static float getCurrentHealthAmount(SceneObject character) =>
        getHealthManagement(character)?.getCurrentHealthAmountWithHealthManagement() ?? 0;

    public static float getMaxHealthAmount(SceneObject character) =>
        getHealthManagement(character)?.getMaxHealthAmountWithHealthManagement() ?? 0;

    public static float getAuxHealthAmount(SceneObject character) =>
        getHealthManagement(character)?.getAuxHealthAmountWithHealthManagement() ?? 0;

    /// <summary>
    /// Without a health the amount is dropped silently.
    /// </summary>
    public static void addAuxHealthAmount(SceneObject character, float amount) =>
        getHealthManagement(character)?.addAuxHealthAmountWithHealthManagement(amount);

    public static float getHealthAmountToPick(SceneObject character, float amount) =>
        getHealthManagement(character)?.getHealthAmountToPickWithHealthManagement(amount) ?? 0;

    /// <summary>
    /// Null without a health, so the caller needs an aim point of its own to fall back on.
    /// </summary>
    public static Transform getPlaceToShoot(SceneObject objectToDamage) =>
        getHealthManagement(objectToDamage)?.getPlaceToShootWithHealthManagement();

    public static SceneObject getPlaceToShootGameObject(SceneObject objectToDamage) =>
        getHealthManagement(objectToDamage)?.getPlaceToShootGameObjectWithHealthManagement();

    public static bool checkIfWeakSpotListContainsTransform(SceneObject objectToCheck, Transform transformToCheck) =>
        getHealthManagement(objectToCheck)?.checkIfWeakSpotListContainsTransformWithHealthManagement(transformToCheck)
        ?? false;

    /// <summary>
    /// Null, not an empty list, when there is no health: check before looping.
    /// </summary>
    public static List<health.weakSpot> getCharacterWeakSpotList(SceneObject objectToCheck) =>
        getHealthManagement(objectToCheck)?.getCharacterWeakSpotListWithHealthManagement();

    public static bool isCharacter(SceneObject objectToCheck) =>
        getHealthManagement(objectToCheck)?.isCharacterWithHealthManagement() ?? false;

    /// <summary>
    /// Explode asks this before and after its damage, to notice a body that went limp through the
    /// blast itself.
    /// </summary>
    public static bool isCharacterInRagdollState(SceneObject character) =>
        getHealthManagement(character)?.isCharacterInRagdollState() ?? false;

    public static Transform getCharacterRootMotionTransform(SceneObject character) =>
        getHealthManagement(character)?.getCharacterRootMotionTransform();

    public static SceneObject getCharacterOrVehicle(SceneObject objectToCheck) =>
        getHealthManagement(objectToCheck)?.getCharacterOrVehicleWithHealthManagement();

    /// <summary>
    /// Leads from a limb that was hit to the character it belongs to, which is how Explode finds
    /// the ragdoll of a fallen body.
    /// </summary>
    public static SceneObject getCharacter(SceneObject objectToCheck) =>
        getHealthManagement(objectToCheck)?.getCharacterWithHealthManagement();

    public static SceneObject getVehicle(SceneObject objectToCheck) =>
        getHealthManagement(objectToCheck)?.getVehicleWithHealthManagement();

    public static vehicleHUDManager getVehicleHUDManager(SceneObject objectToCheck) =>
        getHealthManagement(objectToCheck)?.getVehicleHUDManagerWithHealthManagement();

    /// <summary>
    /// Asks the limb's own characterDamageReceiver, so an object without one gives false, whatever
    /// isCharacterInRagdollState says of it.
    /// </summary>
    public static bool isRagdollActive(SceneObject objectToCheck) =>
        Has(objectToCheck, out characterDamageReceiver part) && part.characterIsOnRagdollState();

    /// <summary>-1 for anything but a character.</summary>
    public static float getCharacterHeight(SceneObject objectToCheck) =>
        Has(objectToCheck, out playerController motor) ? motor.originalHeight : -1;

    public static playerController getPlayerControllerComponent(SceneObject objectToCheck) =>
        On<playerController>(objectToCheck);

    /// <summary>A rideable object that takes no damage counts too, while somebody rides it.</summary>
    public static bool isVehicle(SceneObject objectToCheck) =>
        getHealthManagement(objectToCheck) is { } target
            ? target.isVehicleWithHealthManagement()
            : RiddenSystemOf(objectToCheck) != null;

    /// <summary>
    /// A healthManagement has the last word: if it names no driver the answer is null, and the
    /// rider system is not tried.
    /// </summary>
    public static SceneObject getVehicleDriver(SceneObject objectToCheck) =>
        getHealthManagement(objectToCheck) is { } target
            ? target.getVehicleDriverWithHealthManagement()
            : RiddenSystemOf(objectToCheck)?.getCurrentDriver();

    /// <summary>
    /// Finds the rider system that makes a mount count as a vehicle, and gives null while nobody is
    /// driving it, so a parked mount is not a vehicle to isVehicle.
    /// </summary>
    static TVRSimpleRiderSystem RiddenSystemOf(SceneObject mount)
    {
        if (mount == null)
            return null;

        var rider = mount.GetInChildren<TVRSimpleRiderSystem>();
        // The socket is only a detour for mounts that have no rider system among their children;
        // one found directly is preferred, even if it is not being driven.
        if (rider == null && mount.GetInChildren<TVRRiderSocketSystem>() is { } socket && socket.riderSystem != null)
            rider = socket.riderSystem.Get<TVRSimpleRiderSystem>();
        return rider != null && rider.isBeingDriven ? rider : null;
    }
}
