namespace Tavrin.Weapons;

// How an AI handles its weapons: it asks, and each request is tried every frame until it has been met.
public partial class playerWeaponsManager
{
    bool drawWhenItIsReady;
    bool keepWhenItIsReady;
    bool aimWhenItIsReady;
    bool stopAimWhenItIsReady;

    public void drawCurrentWeaponWhenItIsReady(bool state)
    {
        if (!isUsingWeapons())
            drawWhenItIsReady = state;
    }

    public void keepCurrentWeaponWhenItIsReady(bool state)
    {
        if (isUsingWeapons())
            keepWhenItIsReady = state;
    }

    public void aimCurrentWeaponWhenItIsReady(bool state) => (aimWhenItIsReady, stopAimWhenItIsReady) = (state, false);

    public void stopAimCurrentWeaponWhenItIsReady(bool state) =>
        (aimWhenItIsReady, stopAimWhenItIsReady) = (false, state);

    public void drawWeaponAIInput()
    {
        if (!CarryingInView)
            drawOrKeepWeapon(true);
    }

    public void keepWeaponAIInput()
    {
        if (CarryingInView)
            drawOrKeepWeapon(false);
    }

    // The handlers are toggles, so a request that is already met must not reach them.
    void ServeRequests()
    {
        if (drawWhenItIsReady &= !isUsingWeapons())
            inputDrawWeapon();
        if (keepWhenItIsReady &= isUsingWeapons())
            inputDrawWeapon();
        if (aimWhenItIsReady &= !isAimingWeapons())
            inputAimWeapon();
        if (stopAimWhenItIsReady &= isAimingWeapons())
            inputAimWeapon();
    }

    public void setUsedByAIState(bool state) => usedByAI = state;

    public void startOverride() => usedByAI = false;

    public void stopOverride() => usedByAI = true;

    public void overrideTurretControlState(bool state) => usedByAI = !state;
}
