/*
 * Drives the ammunition panel attached to the weapon and hands out its icons and reticles.
 * enableHUD and changeHUDPosition pick by view and by hand whether and where the panel shows,
 * using the carry flags and the dual-weapon flags, so those have to be set before the calls.
 * updateAmmoInfo copies the current counts into the panel's texts and is what the ammunition code
 * calls after a change.
 */
using Tavrin.Core;

namespace Tavrin.Weapons;

// The ammunition panel on the weapon itself, and the pictures that the player's HUD shows for it.
public partial class playerWeaponSystem
{
    bool HasPanel => weaponSettings.HUD != null && weaponSettings.useHUD;

    public void enableHUD(bool state)
    {
        var s = weaponSettings;
        if (!HasPanel)
        {
            // A weapon whose panel is switched off in its settings has it hidden, whatever state
            // was asked for.
            s.HUD.Show(false);
            return;
        }

        // One of a pair follows the state only if its settings allow a panel in the view it is
        // carried in; otherwise the panel's visibility stays as it was.
        if (
            !usingDualWeapon
            || (carryingWeaponInThirdPerson && s.useHUDDualWeaponThirdPerson)
            || (carryingWeaponInFirstPerson && s.useHUDDualWeaponFirstPerson)
        )
            s.HUD.Show(state);
        updateAmmoInfo();
    }

    public void enableHUDTemporarily(bool state)
    {
        if (HasPanel)
            weaponSettings.HUD.Show(state);
    }

    public void changeHUDPosition(bool thirdPerson)
    {
        var s = weaponSettings;
        if (!HasPanel || !(usingDualWeapon ? s.changeHUDPositionDualWeapon : s.changeHUDPosition))
            return;

        // A single weapon ignores the hand flag. Only the position is taken over from the chosen
        // place, and a place left unset keeps the panel where it is.
        var place = (usingDualWeapon, usingRightHandDualWeapon) switch
        {
            (false, _) => thirdPerson ? s.HUDTransformInThirdPerson : s.HUDTransformInFirstPerson,
            (true, true) => thirdPerson ? s.HUDRightHandTransformThirdPerson : s.HUDRightHandTransformFirstPerson,
            (true, false) => thirdPerson ? s.HUDLeftHandTransformThirdPerson : s.HUDLeftHandTransformFirstPerson,
        };
        if (place != null)
            s.ammoInfoHUD.Transform.Position = place.Position;
    }

    public void updateAmmoInfo()
    {
        // Asks for the panel object but not for useHUD, so the texts are kept current even while
        // the panel is switched off.
        if (weaponSettings.HUD == null)
            return;

        weaponSettings.clipSizeText.Value = $"{weaponSettings.clipSize}";
        weaponSettings.remainAmmoText.Value = ReserveText;
    }

    public void setWeaponInventorySlotIcon(Texture icon)
    {
        // A null icon keeps the present one.
        if (icon != null)
            weaponSettings.weaponInventorySlotIcon = icon;
    }

    public SceneObject getWeaponHUDGameObject() => weaponSettings.HUD;

    public Texture getWeaponIcon() => weaponSettings.weaponIcon;

    public Texture getWeaponInventorySlotIcon() => weaponSettings.weaponInventorySlotIcon;

    public bool useCustomReticleEnabled() => weaponSettings.useCustomReticle;

    public Texture getRegularCustomReticle() => weaponSettings.regularCustomReticle;

    public bool useAimCustomReticleEnabled() => weaponSettings.useAimCustomReticle;

    public Texture getAimCustomReticle() => weaponSettings.aimCustomReticle;
}
