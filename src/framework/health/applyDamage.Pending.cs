/*
 * Answers questions about a scene object with fixed results: each lookup gives null, each test
 * gives false, and a noise signal has no effect, whatever is passed in. Callers so take their
 * fallback path: applyEffectOnArea, told of no character or vehicle, acts on the found object
 * itself.
 */
using Tavrin.Vehicles;

namespace Tavrin.Health;

public static partial class applyDamage
{
    public static Transform getPlaceToShoot(SceneObject target) => null;

    public static bool checkIfDead(SceneObject target) => false;

    /// <summary>
    /// Null rather than an empty list, so test it before walking it.
    /// </summary>
    public static List<health.weakSpot> getCharacterWeakSpotList(SceneObject target) => null;

    public static vehicleHUDManager getVehicleHUDManager(SceneObject target) => null;

    public static SceneObject getCharacterOrVehicle(SceneObject target) => null;

    public static void sendNoiseSignal(
        float radius,
        Vec3 position,
        LayerMask layer,
        float decibels,
        bool force,
        bool showGizmo,
        int noiseID
    ) { }

    public static bool isCharacter(SceneObject objectToCheck) => false;

    public static bool isVehicle(SceneObject objectToCheck) => false;

    public static SceneObject getCharacter(SceneObject objectToCheck) => null;

    public static SceneObject getVehicle(SceneObject objectToCheck) => null;

    public static bool checkIfDeadOnObjectChilds(SceneObject objectToCheck) => false;
}
