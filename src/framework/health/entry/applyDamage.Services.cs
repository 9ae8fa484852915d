/*
 * Passes requests on to vehicles, audio sources, the player's camera and remote events, so that
 * callers need to hold only a scene object. Vehicle requests go through getVehicleHUDManager and
 * are dropped when it finds nothing. The dead target check does more: it compares what the camera
 * is locked on with the places that belong to the target, and acts only on a match.
 */
using Tavrin.Characters;
using Tavrin.Core;
using Tavrin.Vehicles;

namespace Tavrin.Health;

public static partial class applyDamage
{
    public static void setVehicleInteractionTriggerState(SceneObject objectToCheck, bool state) =>
        getVehicleHUDManager(objectToCheck)?.setVehicleInteractionTriggerState(state);

    public static void ejectAllPassengersFromVehicle(SceneObject objectToCheck) =>
        getVehicleHUDManager(objectToCheck)?.ejectFromVehicle();

    public static void activateSelfDestructionOnVehicleExternally(
        SceneObject objectToCheck,
        float newSelfDestructDelayTime
    ) => getVehicleHUDManager(objectToCheck)?.activateSelfDestructionOnVehicleExternally(newSelfDestructDelayTime);

    public static void setNewVehicleGravityForce(SceneObject objectToCheck, float newGravityForce) =>
        getVehicleHUDManager(objectToCheck)?.setNewVehicleGravityForce(newGravityForce);

    public static void setOriginalGravityForce(SceneObject objectToCheck) =>
        getVehicleHUDManager(objectToCheck)?.setOriginalGravityForce();

    public static void setReducedVehicleSpeed(SceneObject objectToCheck, float reducedVehicleSpeedMultiplier) =>
        getVehicleHUDManager(objectToCheck)?.setReducedVehicleSpeed(reducedVehicleSpeedMultiplier);

    /// <summary>
    /// The vehicle is asked only when the object has no playerStatesManager, not when that manager
    /// lacks the named source. With neither component the result is null.
    /// </summary>
    public static AudioSource getAudioSource(SceneObject objectToCheck, string audioSourceName) =>
        Has(objectToCheck, out playerStatesManager states)
            ? states.getAudioSourceElement(audioSourceName)
            : On<vehicleHUDManager>(objectToCheck)?.getAudioSourceElement(audioSourceName);

    /// <summary>Ends a player's lock on a target that has just died.</summary>
    public static void checkIfPlayerIsLookingAtDeadTarget(
        SceneObject currentPlayer,
        Transform deadTarget,
        Transform placeToShoot
    )
    {
        if (
            PartOf(currentPlayer, static d => d.mainPlayerCamera) is not { } camera
            || !camera.isPlayerLookingAtTarget()
        )
            return;

        var lockedOn = camera.getCurrentTargetToLook();
        // The lock may rest on the target itself, its aim point or one of its weak spots. Without
        // this test, the death of one enemy would end a lock on another. The weak spot list is
        // searched last, only when both comparisons fail, and needs deadTarget to be set.
        if (
            lockedOn != deadTarget
            && lockedOn != placeToShoot
            && !checkIfWeakSpotListContainsTransform(deadTarget.Object, lockedOn)
        )
        {
            Log.Info("TARGET NOT FOUND");
            return;
        }

        Log.Info("target found, disabling look at target");
        camera.checkIfPlayerIsLookingAtDeadTarget(false);
        camera.checkEventOnLockOnEnd();
    }

    public static void sendCharacterAroundToAdd(SceneObject currentPlayer, Transform target, string eventName) =>
        On<remoteEventSystem>(currentPlayer)?.callRemoteEventWithTransform(eventName, target);

    /// <summary>
    /// Adding and removing make the same call, so the event name alone tells the listener which is
    /// meant.
    /// </summary>
    public static void sendCharacterAroundToRemove(SceneObject currentPlayer, Transform target, string eventName) =>
        sendCharacterAroundToAdd(currentPlayer, target, eventName);
}
