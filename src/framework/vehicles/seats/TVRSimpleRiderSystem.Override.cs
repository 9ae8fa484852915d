/*
 * Toggles remote control of an object for a rider who is neither moved, parented nor made
 * kinematic. It shares ToggleSeat and FinishToggle with the seated mode, so the seat's free flag
 * decides here too whether control starts or ends. Between those two calls it switches the motor,
 * HUD, footsteps and device list, and at the end it passes the result to
 * mainObjectToOverrideSystem.
 */
namespace Tavrin.Vehicles;

// Override mode: the rider stays on its feet and drives an object by remote control.
public partial class TVRSimpleRiderSystem
{
    /// <summary>The rider keeps its feet, body and camera, and takes remote control of the object.</summary>
    public void startOrStopObjectToOverride()
    {
        var rider = currentRiderGameObject;
        // Comes before the read of currentPassengerComponents, so that the record used below
        // belongs to this rider.
        setPassengerInfo(rider);
        var record = currentPassengerComponents;
        bool on = ToggleSeat(record, out bool driverSeat);
        var motor = record.playerControllerManager;

        // Menus and HUD belong to a player at the screen, so an AI rider skips them.
        bool byAI = motor.usedByAI;
        motor.setDrivingState(on, vehicleGameObject, vehicleName);
        record.passengerPhysicallyOnVehicle = true;
        motor.setUsingDeviceState(on);
        if (!byAI)
        {
            TellMenus(record, on);
            ShowHud(record, on, driverSeat);
        }
        record.mainFootStepManager?.enableOrDisableFootSteps(!on);
        record.healthManager?.setSliderVisibleState(!on);
        record.usingDevicesManager.setUseDeviceButtonEnabledState(true);

        var devices = record.usingDevicesManager;
        if (on)
        {
            record.statesManager?.checkPlayerStates();
            devices.setDrivingState(true);
            devices.clearDeviceListButOne(vehicleGameObject);
            devices.checkIfSetOriginalShaderToPreviousDeviceFound(vehicleGameObject);
            if (IKRiderInfo.useAnimationActionIDOnDriveIdle)
                record.mainPlayerActionSystem?.setNewActionIDExternally(IKRiderInfo.animationActionID);
        }
        else
        {
            motor.currentTemporaVehicle = null;
            if (!byAI && driverSeat)
                record.mainPlayerHUDManager?.setCurrentVehicleHUD(null);
            record.mainPlayerActionSystem?.setNewActionIDExternally(
                IKRiderInfo.useAnimationActionIDOnDriveIdle ? resetAnimatorDrivingStateID : 0
            );
            devices.setDrivingState(false);
        }
        FinishToggle(rider, record, on, driverSeat, byAI);
        if (mainObjectToOverrideSystem != null)
        {
            // The rider is named before control is switched, so the override system knows whose
            // control it is. isBeingDriven comes from ToggleSeat and is false for a seat that is
            // not the driver's, even while getting on.
            mainObjectToOverrideSystem.currentPlayer = rider;
            mainObjectToOverrideSystem.setOverrideControlExternally(isBeingDriven);
        }
    }
}
