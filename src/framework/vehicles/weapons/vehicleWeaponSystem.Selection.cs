using Tavrin.Core;

namespace Tavrin.Vehicles;

// Which weapon is in hand: number keys, next and previous, and a sideways swipe on touch.
public partial class vehicleWeaponSystem
{
    /// <summary>Scans of the number keys before next or previous gives up.</summary>
    const int MaxKeyScans = 101;

    /// <summary>Makes the weapon at <see cref="choosedWeapon"/> the current one and shows it on the HUD.</summary>
    public void weaponChanged()
    {
        currentWeapon = weapons[choosedWeapon];
        currentWeaponName = currentWeapon.Name;
        currentWeaponLocated = true;
        if (hudManager != null)
        {
            hudManager.setWeaponName(currentWeapon.Name, currentWeapon.ammoPerClip, currentWeapon.clipSize);
            updateAmmo();
        }
        checkParableTrayectory(true);
        if (locatedEnemies.Count > 0)
            removeLocatedEnemiesIcons();
        checkCurrentWeaponCustomReticle();
        ShowCursor();
    }

    public void chooseNextWeapon() => StepThroughKeys(next: true);

    public void choosePreviousWeapon() => StepThroughKeys(next: false);

    // Next takes the last weapon in the list with the wanted key, previous the first; keys wrap at the slot count.
    void StepThroughKeys(bool next)
    {
        if (!weaponsActivate || !currentWeaponLocated)
            return;

        int key = currentWeapon.numberKey;
        for (int scan = 0; scan < MaxKeyScans; scan++)
        {
            key = next ? (key + 1 > weaponsSlotsAmount ? 0 : key + 1) : (key - 1 < 0 ? weaponsSlotsAmount : key - 1);
            int found = -1;
            for (int k = 0; k < weapons.Count; k++)
            {
                int i = next ? k : weapons.Count - 1 - k;
                if (weapons[i].enabled && weapons[i].numberKey == key)
                    found = i;
            }
            if (found < 0)
                continue;

            choosedWeapon = found;
            weaponChanged();
            return;
        }
    }

    /// <summary>The number keys, or on touch controls a swipe across the weapon panel.</summary>
    void checkWeaponTouchInputActions()
    {
        if (!touchEnabled)
        {
            int key = playerInput != null ? playerInput.checkNumberInput(Math.Min(weaponsSlotsAmount, 10)) : -1;
            if (key < 0)
                return;

            int match = -1;
            for (int i = 0; i < weapons.Count; i++)
                if (i != choosedWeapon && weapons[i].numberKey == key && weapons[i].enabled)
                    match = i;
            if (match < 0)
                return;

            choosedWeapon = match;
            weaponChanged();
            return;
        }

        for (int i = 0; i < Touches.Count; i++)
        {
            var touch = Touches.At(i);
            if (vehicleHUDInfoManager != null && vehicleHUDInfoManager.isFingerPressingTouchPanel() && !touching)
            {
                swipeStartPos = touch.Position;
                touching = true;
            }
            if (touch.Phase != TouchPhase.Ended)
                continue;

            if (touching)
            {
                float swipe = touch.Position.X - swipeStartPos.X;
                if (MathF.Abs(swipe) > minSwipeDist)
                {
                    if (swipe >= 0)
                        choosePreviousWeapon();
                    else
                        chooseNextWeapon();
                }
                touching = false;
            }
            if (vehicleHUDInfoManager != null)
                vehicleHUDInfoManager.setTouchingMenuPanelState(false);
        }
    }
}
