/*
 * Turns contacts with a body of water into swimming for characters and into penalties for
 * vehicles. Both trigger callbacks go to CheckTrigger, which switches a tagged character's
 * swimSystem on or off and passes other objects to VehicleEnters or VehicleLeaves. Those two share
 * vehicleDetectedList, so that a vehicle with several colliders is handled once per visit, and
 * their result says whether CallRemoteEvents may follow.
 */
using Tavrin.Characters;
using Tavrin.Core;
using Tavrin.Health;

namespace Tavrin.Movement;

/// <summary>
/// A body of water: characters that come in swim, and vehicles that come in may lose their riders, sink harder, slow
/// down or blow up.
/// </summary>
public class swimTriggerSystem : Component
{
    public string tagToCheck = "";
    public bool swimZoneActive = true;

    /// <summary>The object whose height is the water's surface.</summary>
    public Transform swimZoneTransform;

    public bool checkVehiclesOnEnteringWater;
    public LayerMask vehicleLayerToCheck;
    public bool disableVehiclesInteractionOnEnterWater;
    public bool ejectPassengersOnVehicleOnEnterWater;
    public bool explodeVehiclesAfterXTime;
    public float timeToExplodeVehiclesAfterXTime;
    public bool setVehicleGravityForce;
    public float newVehicleGravityForce;
    public bool reduceVehicleSpeedOnEnterWater;
    public float reducedVehicleSpeedMultiplier;
    public bool checkVehiclesOnExitingWater;

    /// <summary>The vehicles in the water, each once however many of its colliders are in.</summary>
    public List<SceneObject> vehicleDetectedList = [];

    public bool useRemoteEvents;
    public bool useRemoteEventOnSwimStart;
    public List<string> remoteEventNameListOnSwimStart = [];
    public bool useRemoteEventOnSwimEnd;
    public List<string> remoteEventNameListOnSwimEnd = [];

    /// <summary>The last character seen coming or going.</summary>
    public SceneObject currentPlayer;

    /// <summary>Editing aids, drawn by nothing while playing.</summary>
    public bool showGizmo;
    public Color gizmoColor = Color.Red;
    public float gizmoRadius = 0.1f;

    protected override void OnTriggerEnter(Collider other) => CheckTrigger(other, true);

    protected override void OnTriggerExit(Collider other) => CheckTrigger(other, false);

    void CheckTrigger(Collider other, bool entering)
    {
        // This gate covers exits as well as entries.
        if (!swimZoneActive)
            return;

        var entrant = other.Object;
        // Both the tag and a playerComponentsManager are needed; a tagged object without one goes
        // on to the vehicle branch.
        if (entrant.Tag == tagToCheck && entrant.TryGet(out playerComponentsManager directory))
        {
            currentPlayer = entrant;
            // A character without a swimSystem stops here and raises no remote events, though it
            // has already been noted as currentPlayer.
            if (directory.getSwimExternalControllerBehavior() is not swimSystem swimmer)
                return;

            if (entering)
            {
                swimmer.currentSwimZoneTransform = swimZoneTransform;
                swimmer.setSwimSystemActivestate(true);
            }
            else
            {
                // The reverse order of entry: the surface is cleared last, so that it is set for
                // as long as the swimmer is active.
                swimmer.setSwimSystemActivestate(false);
                swimmer.currentSwimZoneTransform = null;
            }
        }
        else if (entering ? !VehicleEnters(entrant) : !VehicleLeaves(entrant))
            return;

        if (useRemoteEvents)
            CallRemoteEvents(entrant, entering);
    }

    /// <summary>Whether to go on to the remote events.</summary>
    bool VehicleEnters(SceneObject part)
    {
        // True here means that the vehicle rules do not apply, so the object still goes on to the
        // remote events.
        if (!checkVehiclesOnEnteringWater || !vehicleLayerToCheck.Contains(part.Layer))
            return true;

        var vehicle = applyDamage.getVehicle(part);
        // An object that belongs to no vehicle gives true, a vehicle already listed gives false.
        // Of a car's three colliders, the first lists the car and applies the effects below, and
        // the second and third stop here.
        if (vehicle == null || vehicleDetectedList.Contains(vehicle))
            return vehicle == null;

        vehicleDetectedList.Add(vehicle);
        if (disableVehiclesInteractionOnEnterWater)
            applyDamage.setVehicleInteractionTriggerState(vehicle, false);
        if (ejectPassengersOnVehicleOnEnterWater)
            applyDamage.ejectAllPassengersFromVehicle(vehicle);
        if (explodeVehiclesAfterXTime)
            applyDamage.activateSelfDestructionOnVehicleExternally(vehicle, timeToExplodeVehiclesAfterXTime);
        if (setVehicleGravityForce)
            applyDamage.setNewVehicleGravityForce(vehicle, newVehicleGravityForce);
        if (reduceVehicleSpeedOnEnterWater)
            applyDamage.setReducedVehicleSpeed(vehicle, reducedVehicleSpeedMultiplier);
        return true;
    }

    bool VehicleLeaves(SceneObject part)
    {
        if (!checkVehiclesOnExitingWater || !vehicleLayerToCheck.Contains(part.Layer))
            return true;

        var vehicle = applyDamage.getVehicle(part);
        // Unlike on entry, a part of no vehicle gives false. The first of a car's three colliders
        // to leave takes the car off the list; the other two find nothing to remove, so gravity is
        // restored and the events are raised once.
        if (vehicle == null || !vehicleDetectedList.Remove(vehicle))
            return false;

        // Of the effects applied on entry, gravity is the one undone here.
        if (setVehicleGravityForce)
            applyDamage.setOriginalGravityForce(vehicle);
        return true;
    }

    void CallRemoteEvents(SceneObject entrant, bool entering)
    {
        var (use, names) = entering
            ? (useRemoteEventOnSwimStart, remoteEventNameListOnSwimStart)
            : (useRemoteEventOnSwimEnd, remoteEventNameListOnSwimEnd);
        // The receiver is looked up on the object whose collider touched the water, which for a
        // vehicle may be a part rather than the object kept in the list.
        if (use && entrant.TryGet(out remoteEventSystem remote))
            remote.CallAll(names);
    }
}
