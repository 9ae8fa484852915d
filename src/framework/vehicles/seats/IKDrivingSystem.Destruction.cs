/*
 * Clears a vehicle of its riders when it is destroyed or made to throw them out, and applies the
 * blast that may go with it. disableVehicle marks the vehicle destroyed, has
 * ejectVehiclePassengers release the riders, then switches off the vehicle's managers and drops it
 * from the device lists. Each rider is released through startOrStopVehicle, the same toggle that
 * seated it, and only then thrown or killed. A routine held in CollidersStateCoroutine restores
 * collisions with the wreck afterwards. destroyVehicle is a separate last step that removes the
 * objects.
 */
using Tavrin.Characters;
using Tavrin.Health;

namespace Tavrin.Vehicles;

// What happens to those aboard when the vehicle is destroyed or throws its riders out.
public partial class IKDrivingSystem
{
    /// <summary>Ejected bodies pass through the wreck for this long.</summary>
    const float IgnoreWreckSeconds = 1;

    /// <summary>
    /// True throws the riders out alive with ejectingPlayerForce; false has disableVehicle kill
    /// them.
    /// </summary>
    public bool ejectPlayerWhenDestroyed;
    public float ejectingPlayerForce;
    /// <summary>
    /// Gates the whole blast: while false, disableVehicle uses none of the explosion settings
    /// below.
    /// </summary>
    public bool useExplosionForceWhenDestroyed;
    public float explosionRadius;
    public float explosionForce;
    public float explosionDamage;
    public bool ignoreShield;
    public int damageTypeID = -1;
    public bool useRemoteEventOnObjectsFound;
    public string removeEventName = "";
    public bool pushCharactersOnExplosion = true;
    public bool applyExplosionForceToVehicles = true;
    public float explosionForceToVehiclesMultiplier = 0.2f;
    public bool killObjectsInRadius;
    public ForceMode forceMode;
    /// <summary>
    /// While false, the layer mask is ignored and the blast covers LayerMask.All.
    /// </summary>
    public bool useLayerMask;
    public LayerMask layer;
    public bool activateFreeFloatingModeOnEject;
    public float activateFreeFloatingModeOnEjectDelay = 0.5f;

    /// <summary>The next ejection only sets its riders floating.</summary>
    public bool activateFreeFloatingModeOnEjectEnabled;
    /// <summary>
    /// Handle of the running collision routine, kept so that a new run can stop the previous one.
    /// </summary>
    public Routine CollidersStateCoroutine;

    public void setActivateFreeFloatingModeOnEjectEnabledState(bool state) =>
        activateFreeFloatingModeOnEjectEnabled = state;

    /// <summary>The vehicle is destroyed: out with its riders, and its camera, controller and gravity stop.</summary>
    public void disableVehicle()
    {
        // Set before anyone is let off: startOrStopVehicle then skips the seat's exit action and
        // releases riders within the call, and ejectVehiclePassengers ends by starting the
        // collision routine.
        vehicleDestroyed = true;
        if (mainCollider != null)
            mainCollider.Enabled = false;

        if (passengerGameObjectList.Count > 0 || isBeingDriven)
        {
            ejectVehiclePassengers(ejectPlayerWhenDestroyed, ejectingPlayerForce);
            if (currentVehicleWeaponSystem != null && currentVehicleWeaponSystem.weaponsEnabled)
                currentVehicleWeaponSystem.changeWeaponState(false);
        }
        else
            checkIgnorPassengersCollidersState(null);

        // Has to follow the ejection, because getting off still reads and changes the vehicle
        // camera.
        vehicleCameraManager.Enabled = false;
        HUDManager.mainVehicleController?.disableVehicle();
        if (vehicleGravityManager != null)
            vehicleGravityManager.Enabled = false;

        if (useExplosionForceWhenDestroyed)
            applyDamage.Explode(
                new Blast
                {
                    Centre = vehicle.Transform.Position,
                    Radius = explosionRadius,
                    Layers = useLayerMask ? layer : LayerMask.All,
                    Owner = vehicle,
                    HurtsOwner = true,
                    Projectile = Object,
                    Kills = killObjectsInRadius,
                    Explodes = true,
                    Damage = explosionDamage,
                    PushesCharacters = pushCharactersOnExplosion,
                    PushesVehicles = applyExplosionForceToVehicles,
                    VehicleForceMultiplier = explosionForceToVehiclesMultiplier,
                    Force = explosionForce,
                    ForceMode = forceMode,
                    IgnoresShield = ignoreShield,
                    RemoteEvent = useRemoteEventOnObjectsFound ? removeEventName : null,
                    TypeID = damageTypeID,
                }
            );

        // The detected list may hold null entries and managers that no longer list this vehicle;
        // both are passed over.
        foreach (var devices in usingDevicesManagerDetectedList)
        {
            if (devices == null || !devices.existInDeviceList(vehicle))
                continue;
            devices.removeDeviceFromList(vehicle);
            devices.removeCurrentVehicle(vehicle);
            devices.disableIcon();
        }
    }

    /// <summary>
    /// Throws the riders whatever ejectPlayerWhenDestroyed says, and does not itself mark the
    /// vehicle destroyed.
    /// </summary>
    public void ejectVehiclePassengersOnSelfDestruct(float force) => ejectVehiclePassengers(true, force);

    /// <summary>Gets everybody off, then throws them out or kills them. Works on copies, since each leaves the lists.</summary>
    public void ejectVehiclePassengers(bool ejectPassenger, float ejectForce)
    {
        var passengers = passengerGameObjectList.ToArray();
        // Both lists gain and lose entries at the same index, so records[i] belongs to
        // passengers[i]. Copying each record also keeps its values as they were before the release
        // below changes the live one.
        var records = passengerComponentsList.Select(static record => new passengerComponents(record)).ToArray();
        for (int i = 0; i < passengers.Length; i++)
        {
            var passenger = passengers[i];
            var record = records[i];
            if (record.usingDevicesManager is { } devices)
            {
                devices.removeDeviceFromList(vehicle);
                devices.disableIcon();
            }
            // An occupied seat makes this toggle a release. The rider's own position is given as
            // the exit point, so it is let go where it sits, not at the seat's exit.
            startOrStopVehicle(
                passenger,
                null,
                vehicleCameraManager.Transform.Up,
                passenger != null ? passenger.Transform.Position : Vec3.Zero
            );
            // A driver who boarded remotely does not get this flag from SwitchMotor, so it is
            // neither thrown nor killed.
            if (passenger == null || !record.passengerPhysicallyOnVehicle)
                continue;

            if (ejectPassenger)
                Eject(record, ejectForce);
            else
                applyDamage.killCharacter(
                    Object,
                    passenger,
                    (passenger.Transform.Position - vehicle.Transform.Position).Normalized,
                    vehicle.Transform.Position,
                    vehicle,
                    false
                );

            // The order matters: the second call has the last word and hides the mesh again if the
            // character's camera is in first person.
            if (!playerVisibleInVehicle)
            {
                record.playerControllerManager.setCharacterMeshGameObjectState(true);
                enableOrDisablePlayerVisibleInVehicle(false, record);
            }
        }

        if (vehicleDestroyed)
            checkIgnorPassengersCollidersState(records);
    }

    void Eject(passengerComponents record, float force)
    {
        bool floating = activateFreeFloatingModeOnEject || activateFreeFloatingModeOnEjectEnabled;
        // The one-time flag is used up by the first player with a gravity manager. With an AI
        // rider followed by two players, the AI leaves it set, the first player floats and clears
        // it, and the second floats only if activateFreeFloatingModeOnEject is on.
        if (floating && !record.playerControllerManager.usedByAI && record.playerGravityManager is { } gravity)
        {
            // Only the timer starts here; the throw below happens first, and at the default delay
            // floating begins half a second into the flight.
            After(Wait.Seconds(activateFreeFloatingModeOnEjectDelay), () => gravity.setfreeFloatingModeOnState(true));
            activateFreeFloatingModeOnEjectEnabled = false;
        }
        record.playerControllerManager.ejectPlayerFromVehicle(force);
    }

    public void checkIgnorPassengersCollidersState(IReadOnlyList<passengerComponents> records)
    {
        Stop(CollidersStateCoroutine);
        CollidersStateCoroutine = Run(changeIgnorePassengerCollidersStateCoroutine(records));
    }

    /// <summary>
    /// With records, ragdolls ignore the wreck from 0 s, collide again at 1 s, and the layer
    /// changes at 1.5 s. Null records, passed when nobody was aboard, skip to the layer change at
    /// 0.5 s.
    /// </summary>
    IEnumerator<Wait> changeIgnorePassengerCollidersStateCoroutine(IReadOnlyList<passengerComponents> records)
    {
        if (records != null)
        {
            IgnoreRagdolls(records, true);
            yield return Wait.Seconds(IgnoreWreckSeconds);
            IgnoreRagdolls(records, false);
            foreach (var record in records)
                if (record.playerControllerManager?.getMainCollider() is { } collider)
                    HUDManager.ignoreCollisionWithVehicleColliderList(collider, false);
        }
        yield return Wait.Seconds(0.5f);
        HUDManager.setVehiceColliderWithMeshListLayer("Default");
        yield return Wait.Frame;
    }

    /// <summary>
    /// Both calls need the same records, or a ragdoll ignored by the first would not be restored by
    /// the second.
    /// </summary>
    void IgnoreRagdolls(IReadOnlyList<passengerComponents> records, bool state)
    {
        foreach (var record in records)
            if (record.mainRagdollActivator is { } ragdoll)
                HUDManager.ignoreCollisionWithVehicleColliderList(ragdoll.getBodyColliderList(), state);
    }

    /// <summary>Removes the vehicle for good.</summary>
    public void destroyVehicle()
    {
        // Nobody is let off here, so riders must be out before this is called.
        if (vehicleCameraManager != null)
            vehicleCameraManager.Object.Destroy();
        vehicle.Destroy();
        Object.Destroy();
    }
}
