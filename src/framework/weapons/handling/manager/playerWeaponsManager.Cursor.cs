/*
 * Chooses the reticle for the way the weapon is held and switches between a locked cursor and a
 * free pointer. enableOrDisableWeaponCursor clears the screen of reticles, shows at most one
 * through checkRegularCustomWeaponReticle and reports the outcome to the camera. The reticle for a
 * blocked weapon replaces the others while it is asked for. On the pointer side, requests end in
 * lockOrUnlockCursor, which records cursorLocked and passes the change on to the pause manager,
 * the HUD and the touch controls.
 */
using Tavrin.Core;

namespace Tavrin.Weapons;

// The reticle, and the free pointer that some weapons offer for their screens.
public partial class playerWeaponsManager
{
    public bool weaponCursorActive = true;
    public bool useWeaponCursorUnableToShootThirdPerson = true;
    public bool useWeaponCursorUnableToShootFirstPerson;

    /// <summary>The group of the four below.</summary>
    public SceneObject weaponCursor;
    public SceneObject weaponCursorRegular;
    public SceneObject weaponCursorAimingInFirstPerson;
    public SceneObject weaponCursorUnableToShoot;

    /// <summary>A raw image that shows the weapon's own texture.</summary>
    public SceneObject weaponCustomReticle;
    public RectTransform cursorRectTransform;

    public bool cursorLocked = true;

    static bool IsShown(SceneObject item) => item != null && item.Active;

    public bool isCursorLocked() => cursorLocked;

    public void enableOrDisableGeneralWeaponCursor(bool state) => weaponCursor.Show(state && weaponCursorActive);

    public void enableOrDisableRegularWeaponCursor(bool state) => weaponCursorRegular.Show(state);

    /// <summary>Shows the reticle that goes with how the weapon is held now.</summary>
    public void enableOrDisableWeaponCursor(bool value)
    {
        // With weapon cursors switched off, only the camera is told that no reticle shows; the
        // objects themselves are left as they are.
        if (!weaponCursorActive)
        {
            checkUpdateReticleActiveState(false);
            return;
        }
        if (weaponCursorRegular == null || currentIKWeapon == null)
            return;

        // Everything is hidden first, so a case below that shows nothing, such as aiming through a
        // sight in first person, leaves no old reticle behind.
        HideReticles();
        weaponCursorUnableToShoot.Show(false);
        // The value counts when no weapon is used and when aiming. A weapon held without aiming
        // goes by its own reticle setting alone.
        if (!isUsingWeapons())
            checkRegularCustomWeaponReticle(weaponCursorRegular, value, false);
        else if (!isAimingWeapons())
            ShowReticle(weaponCursorRegular, currentIKWeapon.isUseReticleEnabled());
        else if (aimingInThirdPerson || !InHand.Any(static weapon => weapon.weaponSystemManager.usingSight))
            ShowReticle(
                aimingInThirdPerson ? weaponCursorRegular : weaponCursorAimingInFirstPerson,
                value && currentIKWeapon.isUseReticleOnAimingEnabled()
            );
        checkIfAnyReticleActive();

        void ShowReticle(SceneObject cursor, bool shown) => checkRegularCustomWeaponReticle(cursor, shown, shown);
    }

    void HideReticles()
    {
        weaponCursorRegular.Show(false);
        weaponCursorAimingInFirstPerson.Show(false);
        weaponCustomReticle.Show(false);
    }

    /// <summary>Shows a cursor, or in its place the weapon's own reticle.</summary>
    public void checkRegularCustomWeaponReticle(SceneObject cursor, bool state, bool weaponReticleActive)
    {
        if (Leading == null)
            return;

        var settings = Leading.weaponSystemManager.weaponSettings;
        // Cursor and custom reticle exclude each other: the custom one needs the weapon's setting,
        // an image to show it on, and either a pair or a caller that asks for the weapon's
        // reticle. When any of these is missing, the plain cursor is used.
        bool custom =
            settings.useCustomReticle && (usingDualWeapon || weaponReticleActive) && weaponCustomReticle != null;
        cursor.Show(state && !custom);
        weaponCustomReticle.Show(state && custom);
        if (state && custom)
            weaponCustomReticle.Get<RawImage>().Texture =
                settings.useAimCustomReticle && isAimingWeapons()
                    ? settings.aimCustomReticle
                    : settings.regularCustomReticle;
    }

    public void enableOrDisableWeaponCursorUnableToShoot(bool state)
    {
        // With a pair, one blocked weapon is not enough, as the other can still shoot and needs
        // its normal reticle.
        if (weaponCursorRegular == null || (state && usingDualWeapon && !BothWeaponsBlocked))
            return;

        // Turning the blocked reticle on removes the others; turning it off brings back the one
        // that fits the present hold.
        if (state)
            HideReticles();
        else
            enableOrDisableWeaponCursor(isUsingWeapons());
        // Each view has its own switch. With the defaults, a blocked weapon in first person shows
        // no reticle at all, because the others have just been hidden.
        weaponCursorUnableToShoot.Show(
            state
                && (
                    (useWeaponCursorUnableToShootThirdPerson && carryingWeaponInThirdPerson)
                    || (useWeaponCursorUnableToShootFirstPerson && carryingWeaponInFirstPerson)
                )
        );
    }

    /// <summary>Tells the camera, which hides its own reticle while ours shows.</summary>
    public void checkIfAnyReticleActive()
    {
        // The blocked reticle counts by itself. The other three count only while their group is
        // active, so a regular cursor inside a hidden group reports false.
        if (weaponCursor != null)
            checkUpdateReticleActiveState(
                IsShown(weaponCursorUnableToShoot)
                    || (
                        weaponCursor.Active
                        && (
                            IsShown(weaponCursorRegular)
                            || IsShown(weaponCursorAimingInFirstPerson)
                            || IsShown(weaponCustomReticle)
                        )
                    )
            );
    }

    public void checkUpdateReticleActiveState(bool state) => playerCameraManager.checkUpdateReticleActiveState(state);

    public void inputLockOrUnLockCursor()
    {
        if (
            !generalWeaponsInputActive
            || !IsAble
            || !isUsingWeapons()
            || !HasSelection
            || playerManager.usingSubMenu
            || editingWeaponAttachments
        )
            return;

        // A free pointer counts as using a device, which must not keep it from being locked again.
        if (playerManager.usingDevice && cursorLocked)
            return;
        // One weapon of a pair that allows a free pointer in the present view is enough, and the
        // same rule holds for locking it again.
        if (
            InHand.Any(weapon =>
                carryingWeaponInFirstPerson ? weapon.canUnlockCursor : weapon.canUnlockCursorOnThirdPerson
            )
        )
            lockOrUnlockCursor(!cursorLocked);
    }

    public void lockCursorAgain()
    {
        // Callers use this as a precaution before drawing, keeping or dropping; when the cursor is
        // already locked, the whole chain of changes is skipped.
        if (!cursorLocked)
            lockOrUnlockCursor(true);
    }

    public void lockOrUnlockCursor(bool state)
    {
        // Recorded before the check for a pause manager, so the state is right even without one.
        // True means locked: the camera moves again and no device counts as used.
        cursorLocked = state;
        MarkActivity();
        if (pauseManager == null)
            return;
        pauseManager.changeCameraState(state);
        pauseManager.usingDeviceState(!state);
        // The setting is read from the weapons in hand at this moment. To bring back a HUD hidden
        // by the unlock, the lock must find such a weapon still in hand, so lock before taking it
        // away.
        FreePointer(!state, hideHUD: InHand.Any(static weapon => weapon.disableHUDWhenCursorUnlocked));
    }

    /// <summary>
    /// Each call here takes its value from free, so calling again with the opposite value reverses
    /// the whole set, provided hideHUD is the same both times.
    /// </summary>
    void FreePointer(bool free, bool hideHUD)
    {
        enableOrDisableGeneralWeaponCursor(!free);
        if (grabObjectsManager != null)
            grabObjectsManager.enableOrDisableGeneralCursorFromExternalComponent(!free);

        pauseManager.showOrHideCursor(free);
        pauseManager.setHeadBobPausedState(free);
        pauseManager.openOrClosePlayerMenu(free, null, false);
        pauseManager.enableOrDisableDynamicElementsOnScreen(!free);
        pauseManager.showOrHideMouseCursorController(free);
        if (hideHUD)
            pauseManager.enableOrDisablePlayerHUD(!free);
        pauseManager.checkEnableOrDisableTouchZoneList(!free);
    }
}
