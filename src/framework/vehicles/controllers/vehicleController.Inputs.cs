/*
 * Turns button events into state that the frame's work acts on later: jump, held jump, boost and
 * brake mostly set flags, and vehicleUpdate then pushes the body or spends energy while they hold.
 * The engine switch and the horn act at once. The methods lean on the references that
 * getVehicleComponents fills in, the hub and the input manager above all.
 */
using Tavrin.Core;

namespace Tavrin.Vehicles;

// The driver's inputs, which the hub forwards as they come. Each is ignored unless the vehicle is driven and its
// gravity control has not taken over.
public partial class vehicleController
{
    bool TakesInput => driving && !usingGravityControl;

    public virtual void inputJump()
    {
        if (TakesInput && isTurnedOn && vehicleControllerSettings.canJump)
            jumpInputPressed = true;
    }

    public virtual void inputHoldOrReleaseJump(bool holdingButton)
    {
        if (!TakesInput || !isTurnedOn || !vehicleControllerSettings.canImpulseHoldingJump)
            return;

        // A release that the checks above drop leaves no push running, since setTurnOffState and
        // changeGravityControlUse clear the flag too. After a jump at 10.0 s, a press at 10.1 s is
        // ignored and one at 10.3 s starts the push.
        if (!holdingButton)
            usingImpulse = false;
        else if (Time.Now > lastTimeJump + 0.2f)
            usingImpulse = true;
    }

    public virtual void inputHoldOrReleaseTurbo(bool holdingButton)
    {
        if (!TakesInput || !isTurnedOn)
            return;

        if (holdingButton)
        {
            // Tested on the press alone, so a release still ends a running boost if the setting
            // has changed meanwhile.
            if (!vehicleControllerSettings.canUseBoost)
                return;

            usingBoost = true;
            TellCameraOfBoost(true);
            return;
        }

        usingBoost = false;
        TellCameraOfBoost(false);
        // Runs after the flag is cleared, because particle helpers such as ShowBoostParticles read
        // usingBoost to choose between starting and ending.
        usingBoosting();
        boostInput = 1;
    }

    public virtual void inputSetTurnOnState()
    {
        // Needs no running engine, as this is also what starts it.
        if (TakesInput && mainVehicleHUDManager.canSetTurnOnState)
            setEngineOnOrOffState();
    }

    public virtual void inputHorn()
    {
        if (TakesInput)
            pressHorn();
    }

    public virtual void inputHoldOrReleaseBrake(bool holdingButton)
    {
        if (TakesInput)
            braking = holdingButton;
    }

    /// <summary>Prepares a sound: every vehicle hears it fully in the world, from the same distance.</summary>
    public void setAudioState(
        AudioSource source,
        float distance,
        float volume,
        AudioClip clip,
        bool loop,
        bool play,
        bool stop
    )
    {
        if (source == null)
            return;

        source.MinDistance = distance;
        source.Volume = volume;
        source.Clip = clip;
        source.Loop = loop;
        source.SpatialBlend = 1;
        if (play)
            source.Play();
        // Comes after Play, so a call with both flags set ends silent.
        if (stop)
            source.Stop();
    }

    /// <summary>
    /// Steering by the camera writes only horizontalAxis, so it does not count as input here.
    /// </summary>
    public bool isPlayerUsingInput() => rawAxisValues.X != 0 || rawAxisValues.Y != 0;

    public float getHorizontalAxis() => horizontalAxis;

    public float getVerticalAxis() => verticalAxis;

    public Vec2 getPlayerMouseAxis() => mainInputActionManager.getPlayerMouseAxis();

    public Vec2 getPlayerMovementAxis() => mainInputActionManager.getPlayerMovementAxis();

    /// <summary>Finds the vehicle's parts in it and below it; the body is the hub's.</summary>
    public void getVehicleComponents(SceneObject vehicle)
    {
        mainVehicleHUDManager = vehicle.GetInChildren<vehicleHUDManager>(includeInactive: true);
        mainVehicleCameraController = vehicle.GetInChildren<vehicleCameraController>(includeInactive: true);
        mainVehicleGravityControl = vehicle.GetInChildren<vehicleGravityControl>(includeInactive: true);
        mainIKDrivingSystem = vehicle.GetInChildren<IKDrivingSystem>(includeInactive: true);
        mainInputActionManager = vehicle.GetInChildren<inputActionManager>(includeInactive: true);
        // Without a hub the body keeps its previous value.
        if (mainVehicleHUDManager != null)
            mainRigidbody = mainVehicleHUDManager.Object.Get<Body>();
    }
}
