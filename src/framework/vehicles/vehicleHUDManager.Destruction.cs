/*
 * Carries the vehicle from its last blow to the removal of the wreck. When Take brings the health
 * to zero it calls destroyVehicle with the hit point, which freezes the main body, loosens the
 * pieces and fills rendererParts; UpdateWreck then counts down and fades those materials frame by
 * frame until it sets vehicleDisabled. Self-destruction is a routine that waits and then deals the
 * vehicle its remaining health, so it ends on the same path. Ejection copies the riders into
 * previousPassengerGameObjectList first, so that their collisions can be restored later. The part
 * and collider lists must be filled before any of this runs.
 */
using Tavrin.Characters;
using Tavrin.Core;
using Tavrin.Health;
using Tavrin.Weapons;

namespace Tavrin.Vehicles;

// A vehicle out of health bursts into pieces that fly from the last hit, fade and go. Also the timed self-destruct,
// throwing the riders out at will, and the lists of colliders, renderers and parts that all this works on.
public partial class vehicleHUDManager
{
    /// <summary>A full fade takes this long.</summary>
    const float FadeSeconds = 5;

    /// <summary>Ejected riders pass through the vehicle for this long.</summary>
    const float IgnoreRidersSeconds = 1;

    public bool useDestroyedParticles = true;
    public SceneObject destroyedParticles;
    public AudioClip destroyedSound;
    public AudioSource destroyedSource;
    /// <summary>
    /// When off, the pieces stay where they fall: their materials keep their shader, and
    /// UpdateWreck ends on its first run.
    /// </summary>
    public bool removePiecesWhenDestroyed = true;
    /// <summary>
    /// When off, the wreck still goes once timeToFadePieces has run out, but in one step and
    /// without fading.
    /// </summary>
    public bool fadeVehiclePiecesOnDestroyed = true;

    /// <summary>Seconds before the pieces start to fade, counted down in place.</summary>
    public float timeToFadePieces = 3;
    public Shader destroyedMeshShader;
    /// <summary>
    /// Governs the push as well as the colliders: when off, the mesh pieces are neither thrown nor
    /// made solid, though they can still fade.
    /// </summary>
    public bool setCollidersOnAllVehicleMeshParts = true;
    public float vehicleExplosionForce = 500;
    public float vehicleExplosionRadius = 50;
    public ForceMode vehicleExplosionForceMode = ForceMode.Impulse;
    /// <summary>
    /// The custom parts then take the explosion in place of the mesh pieces, which still get their
    /// colliders but no push.
    /// </summary>
    public bool useCustomVehiclePartsToDestroy;
    public List<vehiclePartInfo> customVehiclePartsListToDestroy = [];
    public bool useEventOnCustomVehicleParts;
    public EventList eventOnCustomVehicleParts = new();
    public float customVehiclePartsExplosionForce = 500;
    public float customVehiclePartsExplosionRadius = 50;
    public ForceMode customVehiclePartsExplosionForceMode = ForceMode.Impulse;
    public float selfDestructDelay;
    public bool ejectPassengerOnSelfDestruct;
    public float ejectPassengerFoce;
    /// <summary>
    /// Considered only when ejectPassengerOnSelfDestruct is off.
    /// </summary>
    public bool getOffPassengersOnSelfDestruct;
    public bool canStopSelfDestruction;

    public List<Collider> colliderParts = [];
    /// <summary>
    /// Matched to colliderParts by index, so the two lists must keep the same order.
    /// </summary>
    public List<int> colliderLayerIndexParts = [];
    public List<Collider> colliderWithoutMeshesParts = [];
    public List<Collider> colliderWithoutMeshesPartsToIgnore = [];
    public List<Collider> colliderWithMeshesParts = [];
    public List<Renderer> vehicleRendererList = [];
    public List<SceneObject> vehiclePartsToIgnore = [];
    public List<vehiclePartInfo> vehiclePartInfoList = [];
    /// <summary>
    /// The materials UpdateWreck fades. LoosenPiece fills it only when pieces are set both to fade
    /// and to be removed.
    /// </summary>
    public List<Material> rendererParts = [];
    public List<SceneObject> previousPassengerGameObjectList = [];

    public bool vehicleDisabled;
    public bool selfDestructionActivated;
    public Routine selfDestructionCoroutine;
    public audioClipBip selfDestructAudioClipBipManager;
    public bool avoidActivateSelfDestructBipActive;
    public Routine CollidersStateCoroutine;
    public Material currentMaterial;

    /// <summary>One piece that flies off when the vehicle bursts.</summary>
    public class vehiclePartInfo
    {
        public SceneObject vehiclePartGameObject;
        public Renderer mainRenderer;
        public Body mainRigidbody;
        public Collider mainCollider;

        /// <summary>A custom part gets a collider as it flies.</summary>
        public bool addCollider;
    }

    /// <summary>Bursts the vehicle, the pieces flying from the point of the last hit.</summary>
    public void destroyVehicle(Vec3 damagePosition)
    {
        callEventOnDestroyed();
        if (useDestroyedParticles && destroyedParticles != null)
            destroyedParticles.Copy(Transform.Position, Transform.Rotation, Transform);
        if (destroyedSound != null && destroyedSource != null)
            destroyedSource.PlayOneShot(destroyedSound);
        if (placeToShoot != null)
            placeToShoot.Object.Active = false;
        // The root is stopped and made kinematic so that it stays in place while the pieces fly
        // off with bodies of their own.
        if (mainRigidbody != null)
        {
            mainRigidbody.Velocity = Vec3.Zero;
            mainRigidbody.Kinematic = true;
        }

        // Gathered while the riders are still listed as passengers, before disableVehicle is
        // called at the end.
        var riders = RiderColliders();
        foreach (var collider in colliderWithoutMeshesParts)
            if (collider != null && !colliderWithoutMeshesPartsToIgnore.Contains(collider))
                collider.Enabled = false;

        bool fading = fadeVehiclePiecesOnDestroyed;
        // Must be settled before the loop below, since LoosenPiece gives this shader to each
        // material; a shader set beforehand is kept.
        if (fading && destroyedMeshShader == null)
            destroyedMeshShader = Shader.Find("Legacy Shaders/Transparent/Diffuse");
        // A part whose renderer is missing or switched off is passed over, so hidden parts do not
        // appear among the debris.
        foreach (var part in vehiclePartInfoList)
            if (part.mainRenderer != null && part.mainRenderer.Enabled)
                LoosenPiece(part, damagePosition, riders);

        if (useCustomVehiclePartsToDestroy)
        {
            if (useEventOnCustomVehicleParts)
                eventOnCustomVehicleParts.Raise();
            foreach (var part in customVehiclePartsListToDestroy)
                if (part.vehiclePartGameObject != null)
                    PushCustomPart(part, damagePosition, riders);
        }

        IKDrivingManager?.disableVehicle();
        if (mapInformationManager != null)
            mapInformationManager.removeMapObject();
    }

    List<Collider> RiderColliders()
    {
        var riders = new List<Collider>();
        if (IKDrivingManager != null)
            foreach (var passenger in IKDrivingManager.passengerGameObjectList)
                if (passenger != null && passenger.Get<Collider>() is { } collider)
                    riders.Add(collider);
        return riders;
    }

    void LoosenPiece(vehiclePartInfo part, Vec3 damagePosition, List<Collider> riders)
    {
        var piece = part.vehiclePartGameObject;
        if (fadeVehiclePiecesOnDestroyed && removePiecesWhenDestroyed)
            foreach (var material in part.mainRenderer.Materials)
            {
                material.Shader = destroyedMeshShader;
                rendererParts.Add(material);
            }
        // Default raycasts skip this layer, so the debris does not get in their way.
        piece.Layer = Layers.IgnoreRaycast;
        if (!setCollidersOnAllVehicleMeshParts)
            return;

        if (!useCustomVehiclePartsToDestroy)
            Push(piece, damagePosition, vehicleExplosionForce, vehicleExplosionRadius, vehicleExplosionForceMode);
        GiveCollider(piece, part.mainCollider, riders);
    }

    void PushCustomPart(vehiclePartInfo part, Vec3 damagePosition, List<Collider> riders)
    {
        var piece = part.vehiclePartGameObject;
        Push(
            piece,
            damagePosition,
            customVehiclePartsExplosionForce,
            customVehiclePartsExplosionRadius,
            customVehiclePartsExplosionForceMode
        );
        if (part.addCollider)
            GiveCollider(piece, part.mainCollider, riders);
    }

    static void Push(SceneObject piece, Vec3 from, float force, float radius, ForceMode mode)
    {
        // A part that already has a body keeps it instead of gaining a second. Kinematic must be
        // off before the force is applied, because a kinematic body does not respond to forces.
        var body = piece.GetOrAdd<Body>();
        (body.Kinematic, body.UseGravity) = (false, true);
        body.AddExplosionForce(force, from, radius, applyDamage.BlastLift, mode);
    }

    void GiveCollider(SceneObject piece, Collider collider, List<Collider> riders)
    {
        if (collider != null)
            collider.Material = null;
        else
            collider = piece.Add<BoxCollider>();
        collider.Enabled = true;
        // Listed so that later calls that change layers or ignore collisions reach this collider
        // too, including a box added just now.
        colliderWithMeshesParts.Add(collider);
        // Riders may still be aboard at the burst, and the flying pieces must not strike them.
        foreach (var rider in riders)
            Physics.IgnoreCollision(collider, rider);
    }

    /// <summary>Once a frame after the burst: the countdown, the fade, and at last the wreck's removal.</summary>
    void UpdateWreck()
    {
        if (vehicleDisabled)
            return;
        if (!removePiecesWhenDestroyed)
        {
            vehicleDisabled = true;
            return;
        }

        if (timeToFadePieces > 0)
            timeToFadePieces -= Time.Delta;
        if (fadeVehiclePiecesOnDestroyed)
        {
            if (timeToFadePieces > 0)
                return;

            // Stays false when there are no materials to fade, so the wreck then goes as soon as
            // the countdown is over.
            bool visible = false;
            foreach (var material in rendererParts)
            {
                // Each frame takes off its share of the full fade: at 0.02 seconds a frame that is
                // 0.004, so an opaque material needs about 250 frames, and one starting at alpha
                // 0.5 about half as many.
                material.Color = material.Color.WithAlpha(material.Color.A - Time.Delta / FadeSeconds);
                visible |= material.Color.A > 0;
            }
            if (visible)
                return;
        }
        else if (timeToFadePieces > 0)
            return;

        // Set before the removal so that later frames return at the top and do not ask for it
        // again.
        vehicleDisabled = true;
        IKDrivingManager?.destroyVehicle();
    }

    /// <summary>Starts the countdown; a second request while it runs calls it off.</summary>
    public void activateSelfDestruction()
    {
        if (!selfDestructionActivated)
        {
            selfDestructionCoroutine = Run(selfDestructVehicle());
            return;
        }
        if (selfDestructionCoroutine == null)
            return;

        Stop(selfDestructionCoroutine);
        // A stopped routine cannot lower its own flag, so it is done here; the next request then
        // starts a new countdown with the full delay.
        selfDestructionActivated = false;
        if (selfDestructAudioClipBipManager != null)
            selfDestructAudioClipBipManager.disableBip();
    }

    /// <summary>Set off by an effect: the driver cannot call it off, and it does not beep.</summary>
    public void activateSelfDestructionOnVehicleExternally(float newSelfDestructDelayTime)
    {
        // These settings must be in place before the start, because the routine reads them as it
        // begins.
        canUseSelfDestruct = false;
        selfDestructDelay = newSelfDestructDelayTime;
        avoidActivateSelfDestructBipActive = true;
        getOffPassengersOnSelfDestruct = false;
        // With a countdown already running, activateSelfDestruction would call it off, so it is
        // left alone and keeps the delay it is already waiting out.
        if (!selfDestructionActivated)
            activateSelfDestruction();
    }

    IEnumerator<Wait> selfDestructVehicle()
    {
        selfDestructionActivated = true;
        if (selfDestructDelay > 0 && !avoidActivateSelfDestructBipActive)
        {
            selfDestructAudioClipBipManager = GetInChildren<audioClipBip>();
            selfDestructAudioClipBipManager?.increasePlayTime(selfDestructDelay);
        }

        // Riders leave at the start of the countdown, not at its end, and ejecting takes
        // precedence over getting off. The get-off loop walks a copy because riders may leave the
        // list as they go.
        if (ejectPassengerOnSelfDestruct)
            ejectFromVehicle();
        else if (getOffPassengersOnSelfDestruct && IKDrivingManager != null)
            foreach (var passenger in IKDrivingManager.passengerGameObjectList.ToArray())
                if (passenger != null && passenger.TryGet(out usingDevicesSystem devices))
                    devices.useDevice();

        yield return Wait.Seconds(selfDestructDelay);

        // The countdown's blow is the vehicle's own; a crash a moment before must not make it forget it.
        if (!invincible && !destroyed)
            damageVehicleBypassingRecentHits(healthAmount);
        yield return Wait.Frame;
    }

    /// <summary>
    /// Take drops a hit whose projectile it still remembers, and a blow of the vehicle's own counts
    /// under its own object. After a crash 0.2 seconds earlier, within the 0.4 second memory, the
    /// final blow would be lost. Only that one entry is removed, so other recent hits stay
    /// remembered.
    /// </summary>
    void damageVehicleBypassingRecentHits(float amount)
    {
        projectilesReceived.Remove(Object);
        damageVehicle(amount);
    }

    public void ejectFromVehicleWithFreeFloatingMode()
    {
        // Has to be set before the ejection, which throws the riders at once.
        IKDrivingManager?.setActivateFreeFloatingModeOnEjectEnabledState(true);
        ejectFromVehicle();
    }

    /// <summary>Throws everybody out at once.</summary>
    public void ejectFromVehicle()
    {
        callEventOnGetOff();
        disableUnlockedCursor();
        if (IKDrivingManager == null)
            return;

        // Copied before the riders are ejected, so that the collision changes do not depend on who
        // is still seated.
        previousPassengerGameObjectList.AddRange(IKDrivingManager.passengerGameObjectList);
        // Asked for ahead of the push, so that the riders do not catch on the hull as they leave.
        checkIgnorPassengersCollidersState();
        IKDrivingManager.ejectVehiclePassengersOnSelfDestruct(ejectPassengerFoce);
        passengerGettingOnOffEvent.Raise();
        passengersOnVehicle = false;
        // The call is a toggle, so it is made only while somebody is driving.
        if (isBeingDriven)
            ToggleDriven();
    }

    public void checkIgnorPassengersCollidersState()
    {
        // Ends an earlier wait first. With ejections at 0 and 0.6 seconds, the first wait would
        // otherwise restore collisions at 1.0, too early for the second group, instead of 1.6.
        Stop(CollidersStateCoroutine);
        CollidersStateCoroutine = Run(IgnoreRidersForAMoment());
    }

    IEnumerator<Wait> IgnoreRidersForAMoment()
    {
        changeIgnorePassengerCollidersState(true);
        yield return Wait.Seconds(IgnoreRidersSeconds);
        changeIgnorePassengerCollidersState(false);
    }

    /// <summary>
    /// Pairs each remembered rider with each vehicle collider; true makes them pass through each
    /// other and false makes them solid again. Riders destroyed in the meantime are skipped.
    /// </summary>
    public void changeIgnorePassengerCollidersState(bool state)
    {
        foreach (var rider in previousPassengerGameObjectList)
            if (rider != null && rider.Get<Collider>() is { } riderCollider)
                foreach (var part in colliderParts)
                    Physics.IgnoreCollision(riderCollider, part, state);
    }

    public void ignoreCollisionWithVehicleColliderList(List<Collider> colliders, bool state)
    {
        foreach (var collider in colliders)
            ignoreCollisionWithVehicleColliderList(collider, state);
    }

    /// <summary>
    /// Covers only the colliders that belong to meshes, which after the burst include those given
    /// to the pieces, and not the whole of colliderParts.
    /// </summary>
    public void ignoreCollisionWithVehicleColliderList(Collider collider, bool state)
    {
        foreach (var part in colliderWithMeshesParts)
            Physics.IgnoreCollision(part, collider, state);
    }

    public void setVehiceColliderWithMeshListLayer(string layerName)
    {
        int index = Layers.IndexOf(layerName);
        foreach (var collider in colliderWithMeshesParts)
            if (collider != null)
                collider.Object.Layer = index;
    }

    public void setVehiceColliderListLayer(string layerName)
    {
        int index = Layers.IndexOf(layerName);
        foreach (var collider in colliderParts)
            if (collider != null)
                collider.Object.Layer = index;
    }

    public void setVehicleOriginalListLayer()
    {
        // Stops at the shorter list: with 10 colliders and 8 stored layers, the first 8 are
        // restored. A missing collider is skipped but keeps its place, so the indexes still match.
        for (int i = 0; i < colliderParts.Count && i < colliderLayerIndexParts.Count; i++)
            if (colliderParts[i] != null)
                colliderParts[i].Object.Layer = colliderLayerIndexParts[i];
    }

    /// <summary>
    /// A box collider added to a piece at the burst is not in this list, so it does not count as
    /// the vehicle's surface.
    /// </summary>
    public bool checkIfDetectSurfaceBelongToVehicle(Collider surface) => colliderParts.Contains(surface);

    /// <summary>The first of the vehicle's colliders that takes damage, where enemies aim.</summary>
    public Collider getVehicleCollider() =>
        colliderParts.Find(static part => part.Get<vehicleDamageReceiver>() != null);

    /// <summary>
    /// Removes the vehicle without the burst, the damage or the destroyed event. The driving
    /// manager and the camera are destroyed through their own objects, and the vehicle's own object
    /// goes last.
    /// </summary>
    public void destroyVehicleAtOnce()
    {
        if (IKDrivingManager != null)
            IKDrivingManager.Object.Destroy();
        if (vehicleCameraManager != null)
            vehicleCameraManager.Object.Destroy();
        Object.Destroy();
    }
}
