using Tavrin.AI;
using Tavrin.Characters;
using Tavrin.Core;
using Tavrin.Melee;
using Tavrin.Movement;
using Tavrin.Vehicles;

namespace Tavrin.Health;

public static partial class applyDamage
{
    /// <summary>Lists for noise searches, kept because every footstep makes one. A stack, as a listener may cry out in turn.</summary>
    sealed class SpareLists : Stack<List<Collider>>;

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

    public static AudioSource getAudioSource(SceneObject objectToCheck, string audioSourceName) =>
        Has(objectToCheck, out playerStatesManager states)
            ? states.getAudioSourceElement(audioSourceName)
            : On<vehicleHUDManager>(objectToCheck)?.getAudioSourceElement(audioSourceName);

    public static void sendNoiseSignal(
        float noiseRadius,
        Vec3 noisePosition,
        LayerMask noiseLyaer,
        float noiseDecibels,
        bool forceNoiseDetection,
        bool showNoiseDetectionGizmo,
        int noiseID
    )
    {
        var spare = Application.Shared<SpareLists>();
        var inEarshot = spare.TryPop(out var list) ? list : [];
        Physics.OverlapSphere(noisePosition, noiseRadius, inEarshot, noiseLyaer);
        foreach (var collider in inEarshot)
            On<findObjectivesSystem>(collider.Object)
                ?.checkNoisePosition(noisePosition, noiseDecibels, forceNoiseDetection, noiseID);
        inEarshot.Clear();
        spare.Push(inEarshot);
    }

    /// <summary>Only the nearest collider hears it, and is returned. If that one has no ears, nobody does.</summary>
    public static SceneObject sendNoiseSignalToClosestAI(
        float noiseRadius,
        Vec3 noisePosition,
        LayerMask noiseLyaer,
        float noiseDecibels,
        bool forceNoiseDetection,
        bool showNoiseDetectionGizmo,
        int noiseID
    )
    {
        List<Collider> inEarshot = [];
        Physics.OverlapSphere(noisePosition, noiseRadius, inEarshot, noiseLyaer);
        var nearest = inEarshot.NearestPlace(noisePosition, static collider => collider.Transform);
        if (nearest == null || !nearest.TryGet(out findObjectivesSystem listener))
            return null;

        listener.checkNoisePosition(noisePosition, noiseDecibels, forceNoiseDetection, noiseID);
        return nearest.Object;
    }

    /// <summary>Lets an object float that is let go of inside a zero-gravity room.</summary>
    public static void checkGravityRoomForGrabbedObject(
        SceneObject grabbedObject,
        SceneObject playerControllerGameObject
    )
    {
        if (On<gravitySystem>(playerControllerGameObject) is not { playerInsideGravityRoom: true } gravity)
            return;

        var state = grabbedObject.Add<grabbedObjectState>();
        state.currentHolder = playerControllerGameObject;
        state.insideZeroGravityRoom = true;
        state.currentZeroGravityRoom = gravity.currentZeroGravityRoom;
        state.checkGravityRoomState();
        state.setGrabbedState(false);
        if (grabbedObject.TryGet(out Body body))
            body.UseGravity = false;
    }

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

    public static void sendCharacterAroundToRemove(SceneObject currentPlayer, Transform target, string eventName) =>
        sendCharacterAroundToAdd(currentPlayer, target, eventName);
}
