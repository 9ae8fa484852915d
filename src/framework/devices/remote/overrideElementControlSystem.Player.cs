/*
 * Switches the player between normal play and remote control, and can set the player down beside
 * the object afterwards. pauseOrPlayPlayerComponents and checkCharacterMesh take true as control
 * starts and false as it ends; the camera's return flight makes the closing calls.
 * reapearCharacter works out a pose from the vehicle or the override camera rig and may add a
 * push. BodySettings carries a rigid body's values over the time the body is gone, and the return
 * flight applies them to the carried object.
 */
using Tavrin.Characters;

namespace Tavrin.Devices;

// The player's side while it controls something: its components held, its body hidden, its place afterwards.
public partial class overrideElementControlSystem
{
    /// <summary>Holds the player's input, camera, head bob, HUD and weapons while it controls something, or frees them.</summary>
    public void pauseOrPlayPlayerComponents(bool state)
    {
        playerComponentsPaused = state;
        // Each component is tested on its own, so a player without, say, a head bob or weapons
        // still has the rest held or freed.
        var motor = playerControllerManager;
        if (motor != null)
        {
            motor.changeScriptState(!state);
            motor.headTrackCanBeUsed = !state;
            motor.setUsingDeviceState(state);
        }
        if (pauseManager != null)
        {
            pauseManager.usingDevice = state;
            pauseManager.enableOrDisablePlayerHUD(!state);
        }
        if (headBoManager != null)
        {
            headBoManager.stopAllHeadbobMovements();
            headBoManager.headBobCanBeUsed = !state;
        }
        if (motor != null)
        {
            // controllingVehicle must have the same value at the start and at the end of control,
            // or the flag that was set is not the one cleared. Both flags are written before
            // checkPlayerStates, so a check that reads them finds the new value.
            if (controllingVehicle)
                motor.drivingRemotely = state;
            else
                motor.overridingElement = state;
        }
        if (statesManager != null)
            statesManager.checkPlayerStates();
        if (playerCameraManager != null)
            playerCameraManager.pauseOrPlayCamera(!state);
        if (disableMapOnOverride && !controllingVehicle && mapSystemManager != null)
            mapSystemManager.enableOrDisableMiniMap(!state);
        if (currentCharacter != null && currentCharacter.TryGet<Tavrin.Health.health>(out var life))
            life.setSliderVisibleState(!state);
        if (weaponsManager != null)
            weaponsManager.updateCanMoveValue();
    }

    /// <summary>Shows or hides the player's body as control starts (true) or ends (false).</summary>
    public void checkCharacterMesh(bool state)
    {
        var motor = playerControllerManager;
        if (motor == null)
            return;
        bool firstPerson = playerCameraManager != null && playerCameraManager.firstPersonActive;
        // In first person the body is shown while the camera is away and hidden again when it
        // returns, and the animator is switched along with it.
        if (firstPerson)
        {
            if (motor.characterMeshGameObject != null)
                motor.characterMeshGameObject.Active = state;
            if (motor.TryGet<Animator>(out var animator))
                animator.Enabled = state;
        }
        // Without this option a third-person player stays visible throughout, and the collider is
        // left as it is.
        if (!hidePlayerWhileControlling)
            return;

        bool shown = !state;
        // In first person this overrides the step above: the body stays hidden at the start and at
        // the end, while the animator still follows state. In third person body, weapons and
        // footsteps go off at the start and on at the end.
        if (firstPerson)
        {
            if (motor.characterMeshGameObject != null)
                motor.characterMeshGameObject.Active = false;
        }
        else
        {
            motor.setCharacterMeshGameObjectState(shown);
            if (weaponsManager != null)
                weaponsManager.enableOrDisableAllWeaponsMeshes(shown);
            if (stepManager != null)
                stepManager.enableOrDisableFootStepsComponents(shown);
        }
        if (motor.getMainCollider() is { } collider && collider != null)
            collider.Enabled = shown;
    }

    /// <summary>Places the player next to the controlled object, when it is to reappear there.</summary>
    void reapearCharacter()
    {
        if (!reapearCloseToControllerObject || mainPlayerTransform == null || currentCharacter == null)
            return;

        Vec3 position;
        Quat rotation;
        if (controllingVehicle && currentVehicleHUDManager != null)
        {
            var vehicle = currentVehicleHUDManager.Transform;
            // The player is put above the vehicle by its radius: a vehicle at height 1, upright,
            // with radius 3 puts the player at height 4.
            position = vehicle.Position + vehicle.Up * currentVehicleHUDManager.getVehicleRadius();
            var vehicleCamera = currentVehicleHUDManager.getVehicleCameraController();
            rotation = vehicleCamera != null ? vehicleCamera.Transform.Rotation : vehicle.Rotation;
        }
        else if (currentOverrideCameraController != null)
        {
            var rig = currentOverrideCameraController;
            position = rig.reapearInCertainPositionActive()
                ? rig.getPositionToReapear()
                : currentCharacter.Transform.Position + rig.Transform.Up * rig.getControllerRadius();
            // The rig's rotation is taken as it stands. setCameraActiveState(false) can reset it
            // to identity, so a call after that loses the direction of view.
            rotation = rig.Transform.Rotation;
        }
        else
            (position, rotation) = (currentCharacter.Transform.Position, mainPlayerTransform.Rotation);

        mainPlayerTransform.SetPose(position, rotation);
        if (playerCameraTransform != null)
            playerCameraTransform.Position = mainPlayerTransform.Position;

        if (!addForceOnReapear || playerControllerManager == null)
            return;
        var motor = playerControllerManager;
        // The ground is tested after the player has been moved, so the result belongs to the new
        // place.
        bool ground = motor.checkIfPlayerOnGroundWithRaycast();
        motor.checkOnGroungPaused = false;
        motor.playerOnGround = ground;
        motor.setPlayerOnGroundAnimatorStateOnOverrideOnGroundWithTime(true);
        motor.disableOverrideOnGroundAnimatorValue();
        motor.pauseResetAnimatorStateFOrGroundAnimator = true;
        motor.setOnGroundAnimatorIDValue(ground);
        // Up plus forward is a push at 45 degrees, about 1.41 times forceOnReapear in size.
        motor.useJumpPlatform((mainPlayerTransform.Up + mainPlayerTransform.Forward) * forceOnReapear, ForceMode.Force);
    }
}

/// <summary>The settings of a rigid body, kept while the body itself is gone and given to the one made again.</summary>
readonly record struct BodySettings(
    float Mass,
    float Drag,
    float AngularDrag,
    bool UseGravity,
    Freeze Frozen,
    bool Continuous,
    bool Kinematic
)
{
    /// <summary>
    /// A default value has mass 0 and so counts as nothing saved; ApplyTo then leaves the body
    /// unchanged.
    /// </summary>
    public bool IsSet => Mass > 0;

    /// <summary>
    /// Copies the values rather than keeping the body, so they outlast it.
    /// </summary>
    public static BodySettings Of(Body body) =>
        new(body.Mass, body.Drag, body.AngularDrag, body.UseGravity, body.Frozen, body.Continuous, body.Kinematic);

    public void ApplyTo(Body body)
    {
        if (!IsSet)
            return;
        body.Mass = Mass;
        body.Drag = Drag;
        body.AngularDrag = AngularDrag;
        body.UseGravity = UseGravity;
        body.Frozen = Frozen;
        body.Continuous = Continuous;
        body.Kinematic = Kinematic;
    }
}
