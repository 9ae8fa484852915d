namespace Tavrin.Weapons;

// What other parts of the character hold back in the weapons for a while: recoil, reloads, aim moves, the chest's
// turn and sway; and a weapon carried low.
public partial class playerWeaponsManager
{
    public bool carryWeaponInLowerPositionActive;
    public bool pauseRecoilOnWeaponActive;
    public bool pauseWeaponReloadActive;
    public bool pauseWeaponAimMovementActive;
    public bool pauseUpperBodyRotationSystemActive;
    public bool pauseCurrentWeaponSwayMovementInputActive;

    public bool isCarryWeaponInLowerPositionActive() => carryWeaponInLowerPositionActive;

    public bool isPauseRecoilOnWeaponActive() => pauseRecoilOnWeaponActive;

    public bool isPauseWeaponReloadActive() => pauseWeaponReloadActive;

    public bool isPauseWeaponAimMovementActive() => pauseWeaponAimMovementActive;

    public void setCarryWeaponInLowerPositionActiveState(bool state) => carryWeaponInLowerPositionActive = state;

    public void setPauseRecoilOnWeaponActiveState(bool state) => pauseRecoilOnWeaponActive = state;

    public void setPauseWeaponReloadActiveState(bool state) => pauseWeaponReloadActive = state;

    public void setPauseWeaponAimMovementActiveState(bool state) => pauseWeaponAimMovementActive = state;

    public void setPauseUpperBodyRotationSystemActiveState(bool state) => pauseUpperBodyRotationSystemActive = state;

    public void setPauseCurrentWeaponSwayMovementInputActiveState(bool state) =>
        pauseCurrentWeaponSwayMovementInputActive = state;
}
