namespace Tavrin.Weapons;

// What the weapon asks of the character that holds it: a pace, an idle, an action, the camera's wheel.
public partial class IKWeaponSystem
{
    public void activateCustomAction(string actionName) => weaponsManager.activateCustomAction(actionName);

    public void checkSniperSightUsedOnWeapon(bool state) => weaponsManager.checkSniperSightUsedOnWeapon(state);

    public void setCameraPositionMouseWheelEnabledState(bool state) =>
        weaponsManager.setCameraPositionMouseWheelEnabledState(state);

    public void setPlayerControllerCurrentIdleIDValue(int id) =>
        weaponsManager.setPlayerControllerCurrentIdleIDValue(id);

    public void setPlayerControllerMovementOriginalValues() =>
        weaponsManager.setPlayerControllerMovementOriginalValues();

    /// <summary>Gives the character the pace that goes with carrying or aiming this weapon.</summary>
    public void setPlayerControllerMovementValues()
    {
        var info = ViewInfo;
        if (aiming)
            SetPace(info.useNewAimSpeed, info.newAimSpeed, info.canRunWhileAiming);
        else if (carrying)
            SetPace(info.useNewCarrySpeed, info.newCarrySpeed, info.canRunWhileCarrying);
        else
            setPlayerControllerMovementOriginalValues();
    }

    void SetPace(bool useSpeed, float speed, bool canRun)
    {
        weaponsManager.setPlayerControllerMovementValues(useSpeed, speed);
        weaponsManager.setPlayerControllerCanRunValue(canRun);
    }
}
