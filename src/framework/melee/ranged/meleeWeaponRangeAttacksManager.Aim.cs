namespace Tavrin.Melee;

// The aim state, which only raises events, and the camera's reticles for ranged attacks.
public partial class meleeWeaponRangeAttacksManager
{
    public void enableCustomReticle(string reticleName) =>
        mainPlayerCamera?.enableOrDisableCustomReticle(true, reticleName);

    public void disableCustomReticle(string reticleName) =>
        mainPlayerCamera?.enableOrDisableCustomReticle(false, reticleName);

    public void disableAllCustomReticle() => mainPlayerCamera?.disableAllCustomReticle();

    /// <summary>The aim input; only heard while range attacks are on.</summary>
    public void inputSetAimState(bool state)
    {
        if (rangeAttacksActive)
            setAimState(state);
    }

    public void setAimState(bool state)
    {
        if (state == aimingActive)
            return;

        aimingActive = state;
        checkEventsOnStateChange(state);
    }

    public void inputToggleAimState()
    {
        if (!rangeAttacksActive)
            return;

        aimingActive = !aimingActive;
        checkEventsOnStateChange(aimingActive);
    }

    public void checkEventsOnStateChange(bool state)
    {
        if (useEventsOnAim)
            (state ? eventOnStartAiming : eventOnStopAiming).Raise();
    }
}
