/*
 * Lets a player take over another object and give it back later. A ray and a small sphere find
 * candidates; overrideElementControl decides whether one is acceptable, fits a rolling controller
 * to a loose body where needed, pauses the player and launches the camera. startOverride then
 * hands over the input, or makes the player a vehicle's driver. Control ends through
 * stopCurrentOverrideControl, which takes an ability, a vehicle or a plain route, the last two
 * clearing shared state in resetValuesOnStop. That state, chiefly currentCharacter,
 * controllingVehicle and currentObjectToOverrideSystem, is set when control is taken and read
 * again when it ends.
 */
using Tavrin.Abilities;
using Tavrin.AI;
using Tavrin.Cameras;
using Tavrin.Characters;
using Tavrin.Core;
using Tavrin.Health;
using Tavrin.Maps;
using Tavrin.Vehicles;
using Tavrin.Weapons;

namespace Tavrin.Devices;

/// <summary>
/// A player's remote control of other objects: a drone with its own input, a loose crate fitted with a rolling
/// controller, a character that allows it, or a vehicle. The player stands still meanwhile and the camera flies to
/// the object and back.
/// </summary>
public partial class overrideElementControlSystem : Component
{
    /// <summary>
    /// Masks both the ray and the sphere around its hit point, so an object outside these layers is
    /// found by neither.
    /// </summary>
    public LayerMask layer;
    public float raycastDistance;
    public float raycastRadius = 0.3f;

    /// <summary>Objects with one of these tags may be controlled without a marker.</summary>
    public bool useTagsToCheck;
    /// <summary>
    /// Matters only with useTagsToCheck. An object whose tag is missing here is not refused
    /// outright: its objectToOverrideSystem can still admit it.
    /// </summary>
    public List<string> allowedTagsToControl = [];
    public bool hidePlayerWhileControlling;

    /// <summary>When control ends the player appears next to the object instead of where it stood.</summary>
    public bool reapearCloseToControllerObject;
    public bool addForceOnReapear;
    public float forceOnReapear;
    public bool disableMapOnOverride;
    public bool useSmoothTransition;

    /// <summary>Units a second of the camera's flight to the object and back.</summary>
    public float launchCameraSpeed;

    /// <summary>Rate of the camera's settling onto its rig at the end of a flight.</summary>
    public float backCameraSpeed;
    public float cameraRotationSpeed = 2;
    public float reapearCloseCameraSpeed;
    public string stopOverrideTouchButtonName = "Activate Devices";
    public bool startControllingCharacter;
    public bool useSmoothTransitionAtStart;
    public SceneObject characterToControlAtStart;
    public bool useEventsOnStateChange;
    public EventList evenOnStateEnabled = new();
    public EventList eventOnStateDisabled = new();
    public bool showDebugPrint;

    public Transform raycastPosition;

    /// <summary>The rolling controller that is copied for objects that have only a rigid body.</summary>
    public SceneObject defaultOverrideController;
    public Transform playerCameraTransform;
    public Transform mainCamera;
    public Transform mainPlayerTransform;
    public menuPause pauseManager;
    public playerController playerControllerManager;
    public usingDevicesSystem devicesManager;
    public playerCamera playerCameraManager;
    public headBob headBoManager;
    public playerStatesManager statesManager;
    public mapSystem mapSystemManager;
    public remoteEventSystem mainRemoteEventSystem;
    public inputManager input;
    public playerWeaponsManager weaponsManager;
    public footStepManager stepManager;
    public playerAbilitiesSystem mainPlayerAbilitiesSystem;

    /// <summary>
    /// Raised by startOverride and lowered by resetValuesOnStop. overrideElementControl does not
    /// raise it, so its returning true does not yet mean that control can be stopped.
    /// </summary>
    public bool usingOverride;
    public bool launchingCamera;
    /// <summary>
    /// Derived from the presence of a vehicleHUDManager on the target. It selects the vehicle route
    /// at the start and at the end, so it must keep its value until the stopping code has branched
    /// on it.
    /// </summary>
    public bool controllingVehicle;
    /// <summary>
    /// True once a rolling controller has been fitted, wherever it came from; controllerFoundOnMesh
    /// marks the case where the object carried its own.
    /// </summary>
    public bool isDefaultController;
    public bool controllerFoundOnMesh;
    public bool playerComponentsPaused;
    public List<SceneObject> temporalObjectList = [];
    public bool inputStopOverrideControlPaused;
    /// <summary>
    /// The object whose components are driven. For a loose body fitted with a rolling controller
    /// this is the controller, while the body's own object is in controllerMesh.
    /// </summary>
    public SceneObject currentCharacter;
    public bool startFunctionCalled;
    public Transform targetTransformPosition;
    /// <summary>
    /// Outlives the control it was made for, so that the next loose body reuses it instead of
    /// having the default copied again.
    /// </summary>
    public SceneObject currentOverrideControllerGameObject;
    public overrideCameraController currentOverrideCameraController;
    public overrideInputManager currentOverrideInputManager;
    public overrideController currentOverrideController;
    public vehicleHUDManager currentVehicleHUDManager;
    public Vec3 currentOverrideControllerVelocity;
    public bool objectToControlIsRigidbody;
    public SceneObject controllerMesh;
    public bool followingTargetPosition;
    public bool currentOverrideActivatedByAbility;
    public string abilityNameUsedToActivateOverride = "";
    public objectToOverrideSystem currentObjectToOverrideSystem;

    Routine launchCameraCoroutine;
    RayHit hit;
    /// <summary>
    /// Refilled by each sphere query, so its contents are good for one search.
    /// </summary>
    readonly List<Collider> found = [];

    // What a rigid body loses when it is taken away for the time of control, and gets back afterwards.
    BodySettings carriedBodySettings;

    protected override void OnStart()
    {
        if (mainPlayerTransform == null && playerControllerManager != null)
            mainPlayerTransform = playerControllerManager.Transform;
    }

    /// <summary>
    /// Handles the one-time start, keeps the player with the controlled character, and ends control
    /// of a vehicle that has been destroyed.
    /// </summary>
    protected override void OnFrame()
    {
        if (!startFunctionCalled)
        {
            if (startControllingCharacter && characterToControlAtStart != null)
                overrideElementControl(characterToControlAtStart);
            startFunctionCalled = true;
        }

        // The player's own transform is dragged along with the character, and the camera rig is
        // put at the same point. Vehicles are left out.
        if (followingTargetPosition && !controllingVehicle && currentCharacter != null && mainPlayerTransform != null)
        {
            mainPlayerTransform.Position = currentCharacter.Transform.Position;
            if (playerCameraTransform != null)
                playerCameraTransform.Position = mainPlayerTransform.Position;
        }

        if (controllingVehicle && currentVehicleHUDManager != null && currentVehicleHUDManager.destroyed)
            stopCurrentOverrideControl();
    }

    public void checkElementToControl() => checkElementToControl(raycastPosition);

    /// <summary>Looks along a transform's forward for something to control, and takes the first that accepts.</summary>
    public void checkElementToControl(Transform newRaycastPosition)
    {
        // Nothing is searched when the ray misses. The sphere is centred on the hit point, so with
        // the default radius of 0.3 a collider 0.2 units beside that point is still considered.
        var from = newRaycastPosition;
        if (from == null || !Physics.Raycast(from.Position, from.Forward, out hit, raycastDistance, layer))
            return;

        Physics.OverlapSphere(hit.Point, raycastRadius, found, layer);
        // The loop runs over a copy, because taking control runs a lot of code and a change to the
        // shared list during a foreach would throw.
        foreach (var collider in found.ToArray())
            if (overrideElementControl(collider.Object))
                return;
    }

    /// <summary>Takes control of one object; false when it cannot be controlled.</summary>
    public bool overrideElementControl(SceneObject objectToControl)
    {
        // The work goes in stages: pick a candidate, check that it may be controlled, find its
        // input or vehicle parts, then pause the player and launch the camera. Each of the first
        // three can refuse with false.
        if (objectToControl == null)
            return false;

        currentCharacter = applyDamage.getCharacterOrVehicle(objectToControl);
        var body = objectToControl.Get<Body>();
        SceneObject candidate = null;
        // Without a character or vehicle, a body makes the object a loose one, and an input
        // manager alone makes it a device that drives itself, such as a drone. With neither, the
        // candidate stays null. A touched part with its own body, belonging to a character that is
        // not a vehicle, is taken by itself; otherwise the whole character or vehicle is the
        // candidate.
        if (currentCharacter == null)
        {
            if (body != null)
                (candidate, objectToControlIsRigidbody) = (objectToControl, true);
            else if (objectToControl.TryGet<overrideInputManager>(out _))
                (candidate, objectToControlIsRigidbody) = (objectToControl, false);
        }
        else if (body != null && !applyDamage.isVehicle(currentCharacter))
            (candidate, objectToControlIsRigidbody) = (objectToControl, true);
        else
            candidate = currentCharacter;

        // Must come before FitRollingController, which raises these flags again for the new
        // object.
        resetValues();
        if (candidate == null)
            return false;

        // Kept in a field because the remote events at both the start and the end of control are
        // read from it. It may be null for an object admitted by its tag, which then has no remote
        // events.
        currentObjectToOverrideSystem = candidate.Get<objectToOverrideSystem>();
        SceneObject target;
        // A listed tag admits the candidate itself without asking canBeOverridenActive. Otherwise
        // the marker must agree, and it may name a different object, which then becomes both
        // target and currentCharacter.
        if (useTagsToCheck && allowedTagsToControl.Contains(candidate.Tag))
            target = candidate;
        else
        {
            if (currentObjectToOverrideSystem == null || !currentObjectToOverrideSystem.canBeOverridenActive())
                return false;
            target = currentCharacter = currentObjectToOverrideSystem.getObjectToOverride();
        }

        // An object with an aim place uses that as the target position and gets no rolling
        // controller, even if it is a rigid body.
        if (applyDamage.getPlaceToShoot(target) is { } aim && aim != null)
            targetTransformPosition = aim;
        else
        {
            targetTransformPosition = target.Transform;
            if (objectToControlIsRigidbody)
                FitRollingController(target);
        }

        // Looked up on currentCharacter, not on target, since FitRollingController may have
        // replaced it with the controller. A character can also supply the input manager through
        // its playerComponentsManager.
        currentOverrideInputManager = currentCharacter.Get<overrideInputManager>();
        if (currentOverrideInputManager == null && currentCharacter.TryGet<playerComponentsManager>(out var parts))
            currentOverrideInputManager = parts.getOverrideInputManager();
        if (currentOverrideInputManager != null)
            currentOverrideCameraController = currentOverrideInputManager.getOverrideCameraControllerManager();

        // A vehicle is accepted without an overrideInputManager, because startOverride drives it
        // through its driving system instead. Anything else needs one.
        currentVehicleHUDManager = currentCharacter.Get<vehicleHUDManager>();
        controllingVehicle = currentVehicleHUDManager != null;
        if (currentOverrideInputManager == null && !controllingVehicle)
            return false;

        pauseOrPlayPlayerComponents(true);
        launchCameraToTarget(true);
        checkCharacterMesh(true);
        // Comes last, when currentCharacter and the marker are settled. These remote events
        // therefore run as soon as control is requested, whereas the events of RaiseStateEvents
        // wait for startOverride.
        checkRemoteEventsOnStateChange(true);
        return true;
    }

    // The object rides in a rolling controller while it is driven; its body is handed over to the controller.
    void FitRollingController(SceneObject target)
    {
        // The controller comes from the first source available: one already among the object's
        // children, the one kept from an earlier use, or a new copy of the default.
        controllerMesh = target;
        var inside = target.GetInChildren<overrideController>();
        if (inside != null)
        {
            controllerFoundOnMesh = true;
            currentCharacter = inside.Object;
            // Detached so that the controller stops following the object, since from now on the
            // object is to follow the controller.
            inside.Transform.SetParent(null);
        }
        else if (currentOverrideControllerGameObject != null)
        {
            currentOverrideControllerGameObject.Active = true;
            currentOverrideControllerGameObject.Transform.Rotation = Quat.Identity;
            currentOverrideControllerGameObject.Transform.Position = target.Transform.Position;
            currentCharacter = currentOverrideControllerGameObject;
        }
        else
        {
            currentOverrideControllerGameObject = defaultOverrideController.Copy(
                target.Transform.Position,
                target.Transform.Rotation
            );
            currentCharacter = currentOverrideControllerGameObject;
        }

        currentOverrideController = currentCharacter.Get<overrideController>();
        // Whichever source supplied the controller, it takes the object's rotation before the mesh
        // is handed to it.
        currentCharacter.Transform.Rotation = controllerMesh.Transform.Rotation;
        if (currentOverrideController != null)
            currentOverrideController.setControllerMesh(controllerMesh);

        // Velocity and settings are read before the body is destroyed, as nothing could be read
        // afterwards. The saved settings allow the body to be rebuilt when control ends.
        if (controllerMesh.TryGet<Body>(out var carried))
        {
            currentOverrideControllerVelocity = carried.Velocity;
            carriedBodySettings = BodySettings.Of(carried);
            carried.DestroyNow();
        }
        // A kinematic body is not moved by its velocity, so the flag is cleared first. A crate
        // sliding at 3 units a second thus goes on at 3 units a second inside the controller.
        if (currentCharacter.TryGet<Body>(out var rolling))
        {
            rolling.Kinematic = false;
            rolling.Velocity = currentOverrideControllerVelocity;
        }
        isDefaultController = true;
    }

    /// <summary>Ends control; nothing until control is established.</summary>
    public void stopCurrentOverrideControl()
    {
        if (!usingOverride)
            return;

        // The flag is lowered before the ability is pressed, so the nested call skips this branch
        // and takes a normal route instead of pressing the ability again without end. With no
        // ability name or no abilities system, the code falls through to a normal route at once.
        if (currentOverrideActivatedByAbility)
        {
            currentOverrideActivatedByAbility = false;
            if (abilityNameUsedToActivateOverride.Length > 0 && mainPlayerAbilitiesSystem != null)
            {
                // The ability ends the control its own way, which calls this again.
                mainPlayerAbilitiesSystem.inputSelectAndPressDownNewAbilityTemporally(
                    abilityNameUsedToActivateOverride,
                    false
                );
                mainPlayerAbilitiesSystem.inputPressUpUseCurrentAbility();
                abilityNameUsedToActivateOverride = "";
                return;
            }
        }

        if (controllingVehicle)
        {
            StopVehicle();
            // StopVehicle has just lowered controllingVehicle, which was what kept OnFrame from
            // moving the player. Were this flag left up, the next frame would pull the player to
            // the vehicle.
            followingTargetPosition = false;
            return;
        }

        stopOverride();
        // Raised after stopOverride because the remote events sent from there still need
        // currentCharacter, which this event may destroy.
        if (currentOverrideInputManager != null && currentOverrideInputManager.destroyObjectOnStopOverride)
            currentOverrideInputManager.eventToDestroy.Raise();
        followingTargetPosition = false;
    }

    /// <summary>
    /// With reapearCloseToControllerObject and a driving system, the player is placed by the
    /// vehicle and the camera is handed over without a jump. Otherwise just the clean-up at the end
    /// runs.
    /// </summary>
    void StopVehicle()
    {
        var driving = currentVehicleHUDManager != null ? currentVehicleHUDManager.getIKDrivingSystem() : null;
        if (reapearCloseToControllerObject && driving != null && mainCamera != null)
        {
            driving.stopCameraTranslationByPlayerCamera(playerCameraManager);
            // The camera's position is noted before the player is moved, and put back once the rig
            // has been turned.
            var kept = mainCamera.Position;
            reapearCharacter();
            var vehicleCamera = currentVehicleHUDManager.getVehicleCameraController();
            if (vehicleCamera != null && playerCameraTransform != null)
            {
                var parent = mainCamera.Parent;
                // Taken off its parent so that turning the rig to the vehicle camera's rotation
                // does not swing the main camera with it. The old parent is restored straight
                // afterwards.
                mainCamera.SetParent(null);
                playerCameraTransform.Rotation = vehicleCamera.Transform.Rotation;
                mainCamera.SetParent(parent);
                mainCamera.Position = kept;
            }
            driving.checkCameraTranslationByPlayerCamera(false, playerCameraManager);
        }

        checkCharacterMesh(false);
        // Runs before the events, so their listeners already find usingOverride false.
        resetValuesOnStop();
        playerComponentsPaused = false;
        RaiseStateEvents(false);
    }

    /// <summary>The end of control without the ability and vehicle branches; the player's state manager calls it.</summary>
    public void stopOverride()
    {
        // Must be tested before resetValuesOnStop, which lowers controllingVehicle. A vehicle gets
        // neither the player's return nor the camera's flight from here. Unlike
        // stopCurrentOverrideControl, this method does not look at usingOverride.
        if (!controllingVehicle)
        {
            reapearCharacter();
            launchCameraToTarget(false);
        }
        resetValuesOnStop();
        RaiseStateEvents(false);
        enableOrDisableStopOverridButton(false);
    }

    /// <summary>
    /// The route for a stop asked for by input, which can be blocked by
    /// inputStopOverrideControlPaused. Calls made directly to stopCurrentOverrideControl, as for a
    /// destroyed vehicle, are not held back by that flag.
    /// </summary>
    public void inputStopOverrideControl()
    {
        if (!inputStopOverrideControlPaused && usingOverride)
            stopCurrentOverrideControl();
    }

    public void setInputStopOverrideControlPausedState(bool state) => inputStopOverrideControlPaused = state;

    /// <summary>
    /// Works together with the ability's name: the flag without a name leaves
    /// stopCurrentOverrideControl on its normal routes.
    /// </summary>
    public void setCurrentOverrideActivatedByAbilityState(bool state) => currentOverrideActivatedByAbility = state;

    public void setCurrentAbilityNameUsedToActivateOverride(string abilityName) =>
        abilityNameUsedToActivateOverride = abilityName;

    /// <summary>
    /// Keeps each object at most once, so a single removal is enough to take it off the list.
    /// </summary>
    public void addNewTemporalObject(SceneObject objectToAdd)
    {
        if (!temporalObjectList.Contains(objectToAdd))
            temporalObjectList.Add(objectToAdd);
    }

    public void removeNewTemporalObject(SceneObject objectToRemove) => temporalObjectList.Remove(objectToRemove);

    public bool checkIfTemporalObjectOnList(SceneObject objectToCheck) => temporalObjectList.Contains(objectToCheck);

    public void resetValues() => isDefaultController = controllerFoundOnMesh = false;

    public void setDeadState() { }

    /// <summary>
    /// Establishes control. Raising usingOverride opens the way for stopCurrentOverrideControl, and
    /// the state events run before the object receives any input.
    /// </summary>
    void startOverride()
    {
        usingOverride = true;
        if (showDebugPrint)
            Log.Info("Override Active");
        RaiseStateEvents(true);
        if (controllingVehicle)
        {
            var driving = currentVehicleHUDManager.getIKDrivingSystem();
            if (driving != null)
            {
                // A vehicle is told that it may be driven remotely before it is given its driver.
                // It then returns, so overrideControlState is not called for vehicles.
                driving.canBeDrivenRemotely = true;
                driving.setDriverExternally(playerControllerManager != null ? playerControllerManager.Object : null);
            }
            return;
        }
        if (currentOverrideInputManager == null)
            return;
        // The player's list of usable devices and its icon are cleared before input goes to the
        // object, so no prompt from the player's surroundings stays up.
        if (devicesManager != null)
        {
            devicesManager.clearDeviceList();
            devicesManager.disableIcon();
        }
        currentOverrideInputManager.overrideControlState(true, playerControllerManager.Object);
    }

    /// <summary>
    /// Lowers usingOverride first, so a stop requested by one of the remote events is ignored. The
    /// marker is cleared last because those events are read from it; currentCharacter is kept for
    /// the callers.
    /// </summary>
    void resetValuesOnStop()
    {
        usingOverride = controllingVehicle = false;
        if (showDebugPrint)
            Log.Info("Override Deactivate");
        if (currentObjectToOverrideSystem != null)
            checkRemoteEventsOnStateChange(false);
        currentObjectToOverrideSystem = null;
    }

    void RaiseStateEvents(bool state)
    {
        if (useEventsOnStateChange)
            (state ? evenOnStateEnabled : eventOnStateDisabled).Raise();
    }

    /// <summary>
    /// Sends the marker's start or end names, first to the controlled object and then to the
    /// player. With no currentCharacter neither side is called. For a loose body the object side is
    /// the rolling controller, so that is where the remoteEventSystem is looked for.
    /// </summary>
    void checkRemoteEventsOnStateChange(bool state)
    {
        var marker = currentObjectToOverrideSystem;
        if (marker == null || currentCharacter == null)
            return;

        bool onObject = state ? marker.useRemoteEventsOnObjectOnStart : marker.useRemoteEventsOnObjectOnEnd;
        if (onObject && currentCharacter.TryGet<remoteEventSystem>(out var objectEvents))
            foreach (
                var name in state ? marker.remoteEventNameListOnObjectOnStart : marker.remoteEventNameListOnObjectOnEnd
            )
                objectEvents.callRemoteEvent(name);

        bool onPlayer = state ? marker.useRemoteEventsOnPlayerOnStart : marker.useRemoteEventsOnPlayerOnEnd;
        if (onPlayer && mainRemoteEventSystem != null)
            foreach (
                var name in state ? marker.remoteEventNameListOnPlayerOnStart : marker.remoteEventNameListOnPlayerOnEnd
            )
                mainRemoteEventSystem.callRemoteEvent(name);
    }

    /// <summary>
    /// Does nothing unless the game uses touch controls, as the button exists for them.
    /// </summary>
    void enableOrDisableStopOverridButton(bool state)
    {
        if (pauseManager != null && pauseManager.useTouchControls && input != null)
            input.enableOrDisableTouchButtonByName(state, stopOverrideTouchButtonName);
    }
}
