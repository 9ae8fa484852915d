/*
 * Gathers the vehicle's components into the lists and references that the rest of the hub works
 * from. setVehicleParts runs the whole sequence, searching the tree under Root with inactive
 * objects included, and each list is cleared before it is filled, so a second run does not double
 * the entries. The renderer list must be ready before the part records, which are made from it.
 */
using Tavrin.Core;

namespace Tavrin.Vehicles;

// The lists that destruction and damage read, built once when the vehicle is put together.
public partial class vehicleHUDManager
{
    public List<vehicleDamageReceiver> vehicleDamageReceiverList = [];

    /// <summary>
    /// With seats present, searches start at the seat system's object, otherwise at the hub's own;
    /// parts outside that tree are not found.
    /// </summary>
    SceneObject Root => IKDrivingManager != null ? IKDrivingManager.Object : Object;

    /// <summary>Fills every list from the vehicle's tree. Call it once when the vehicle is built.</summary>
    public void setVehicleParts()
    {
        setVehicleDamageReceivers();
        SetColliders();
        SetRenderers();
        SetParticles();
        SetPartRecords();
        setCustomVehiclePartsListToDestroy();
        // An action manager that is already assigned is kept; the weapon system below is looked up
        // afresh on each run.
        if (IKDrivingManager != null && IKDrivingManager.actionManager == null)
            IKDrivingManager.actionManager = Root.GetInChildren<inputActionManager>(includeInactive: true);
        weaponsManager = Root.GetInChildren<vehicleWeaponSystem>(includeInactive: true);
        getVehicleComponents();
        Log.Info(
            "Vehicle list for damage receivers, colliders, renderer,  particles, input and vehicle weapons have been updated"
        );
    }

    public void setVehicleDamageReceivers()
    {
        vehicleDamageReceiverList.Clear();
        foreach (var receiver in Root.GetAllInChildren<vehicleDamageReceiver>(includeInactive: true))
        {
            // Gives the receiver its vehicle and this hub, so that it knows where it belongs
            // before it is listed.
            receiver.setVehicle(Object, this);
            vehicleDamageReceiverList.Add(receiver);
        }
    }

    /// <summary>One weak spot for each receiver, in the order found.</summary>
    public void getAllDamageReceivers()
    {
        // Rebuilds the weak spots from nothing, so values edited on old spots are lost.
        // setVehicleParts does not call this. The name is formed before the add, so the first
        // entry is "Spot 1".
        var spots = advancedSettings.damageReceiverList;
        spots.Clear();
        foreach (var receiver in Root.GetAllInChildren<vehicleDamageReceiver>(includeInactive: true))
            spots.Add(
                new()
                {
                    name = $"Spot {spots.Count + 1}",
                    spotTransform = receiver.Transform,
                    vehicleDamageReceiverManager = receiver,
                    damageMultiplier = receiver.damageMultiplier,
                }
            );
    }

    void SetColliders()
    {
        colliderParts.Clear();
        colliderLayerIndexParts.Clear();
        colliderWithoutMeshesParts.Clear();
        foreach (var collider in Root.GetAllInChildren<Collider>(includeInactive: true))
        {
            // Skipped before either add, because colliderParts and colliderLayerIndexParts are
            // parallel: entry i of the second is the layer of collider i. Any new filter must keep
            // them the same length.
            if (collider.IsTrigger)
                continue;
            colliderParts.Add(collider);
            colliderLayerIndexParts.Add(collider.Object.Layer);
            if (collider.Get<Renderer>() == null)
                colliderWithoutMeshesParts.Add(collider);
        }
    }

    void SetRenderers()
    {
        // An ignored part takes its whole branch with it: a renderer anywhere within its transform
        // is left out, and so gets no part record either.
        vehicleRendererList.Clear();
        foreach (var renderer in Root.GetAllInChildren<Renderer>(includeInactive: true))
            if (!vehiclePartsToIgnore.Exists(ignored => renderer.Transform.IsWithin(ignored.Transform)))
                vehicleRendererList.Add(renderer);
    }

    void SetParticles()
    {
        // Searches under damageParticles, not Root; without that object the list stays empty.
        fireParticles.Clear();
        if (damageParticles != null)
            fireParticles.AddRange(damageParticles.GetAllInChildren<ParticleSystem>(includeInactive: true));
    }

    /// <summary>
    /// Makes one record for each renderer kept by SetRenderers. The body and collider are optional,
    /// so readers must allow for null.
    /// </summary>
    void SetPartRecords()
    {
        vehiclePartInfoList.Clear();
        foreach (var renderer in vehicleRendererList)
            vehiclePartInfoList.Add(
                new()
                {
                    vehiclePartGameObject = renderer.Object,
                    mainRenderer = renderer,
                    mainRigidbody = renderer.Get<Body>(),
                    mainCollider = renderer.Get<Collider>(),
                }
            );
    }

    public void setColliderWithoutMeshesPartsToIgnore(List<Transform> parts)
    {
        colliderWithoutMeshesPartsToIgnore.Clear();
        // Transforms without a collider are dropped, so the result can be shorter than the list
        // passed in.
        foreach (var part in parts)
            if (part.Get<Collider>() is { } collider)
                colliderWithoutMeshesPartsToIgnore.Add(collider);
    }

    public void setCustomVehiclePartsListToDestroy()
    {
        // Only refreshes the body and collider of entries already in the list; an entry without an
        // object is left as it is.
        foreach (var part in customVehiclePartsListToDestroy)
            if (part.vehiclePartGameObject != null)
                (part.mainRigidbody, part.mainCollider) = (
                    part.vehiclePartGameObject.Get<Body>(),
                    part.vehiclePartGameObject.Get<Collider>()
                );
    }

    /// <summary>Links the controller and the gravity control to each other and to the hub.</summary>
    public void getVehicleComponents()
    {
        // Keeps a controller that was assigned beforehand and searches only when there is none;
        // either way the controller then collects its own components from Root.
        mainVehicleController ??= Root.GetInChildren<vehicleController>(includeInactive: true);
        mainVehicleController?.getVehicleComponents(Root);
        vehicleGravitymanager ??= Root.GetInChildren<vehicleGravityControl>(includeInactive: true);
    }
}
