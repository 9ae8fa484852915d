/*
 * Shows and hides the weapon panel and writes the name, ammunition and slider values into it. Two
 * flags decide what is on screen: weaponsHUDActive records what the weapons asked for,
 * weaponsHUDCanBeActive whether the screen is free for it, and both routes end in ShowPanel, which
 * also handles the timed hiding. Text goes through WriteAmmo, which fills either the pair's two
 * fields or the single weapon's field and slider. Short messages use a window and a timer of their
 * own.
 */
using Tavrin.Core;

namespace Tavrin.Weapons;

// The panel with the weapon's name and ammunition. Every element is optional.
public partial class playerWeaponsManager
{
    public SceneObject weaponsHUD;
    public SceneObject singleWeaponHUD;
    public SceneObject dualWeaponHUD;
    public Text currentWeaponNameText;
    public Text currentWeaponAmmoText;
    public Text currentRightWeaponAmmoText;
    public Text currentLeftWeaponAmmoText;
    public Slider ammoSlider;
    public RawImage currentWeaponIcon;

    public bool weaponsHUDEnabled = true;
    public bool showRemainAmmoText = true;
    public bool disableWeaponsHUDAfterDelayEnabled;
    public float delayToDisableWeaponsHUD = 3;

    /// <summary>Off while a menu or a cut scene wants the screen.</summary>
    public bool weaponsHUDCanBeActive = true;

    public SceneObject weaponsMessageWindow;
    public string cantDropCurrentWeaponMessage = "";
    public string cantPickWeaponMessage = "";
    public string cantPickAttachmentMessage = "";
    public float weaponMessageDuration;

    bool weaponsHUDActive;
    Routine disableWeaponHUDCoroutine;
    Routine weaponMessageCoroutine;

    public bool isWeaponsHUDActive() => weaponsHUDActive;

    public void enableOrDisableWeaponsHUD(bool state)
    {
        // With no panel, or a current weapon that doesn't use the canvas, this returns before
        // weaponsHUDActive changes, so the last accepted request stays on record.
        if (weaponsHUD == null || currentWeaponSystem is not { weaponSettings.useCanvasHUD: true })
            return;

        dualWeaponHUD.Show(state && usingDualWeapon);
        singleWeaponHUD.Show(state && !usingDualWeapon);
        if (weaponsHUDCanBeActive)
            ShowPanel(state);
        // Recorded even while the panel may not be shown: a weapon drawn during a menu sets this
        // to true, and enableOrDisableHUD(true) then brings the panel up.
        weaponsHUDActive = state;
    }

    public void enableOrDisableHUD(bool state)
    {
        if (weaponsHUDActive)
            ShowPanel(state);
        weaponsHUDCanBeActive = state;
    }

    void ShowPanel(bool state)
    {
        weaponsHUD.Show(state && weaponsHUDEnabled);
        checkDisableWeaponsHUDAfterDelay(state);
    }

    public void checkDisableWeaponsHUDAfterDelay(bool state)
    {
        // The old timer has to go first, or it would hide a panel that has just been shown again.
        stopDisableWeaponsHUDAfterDelay();
        if (state && disableWeaponsHUDAfterDelayEnabled)
            disableWeaponHUDCoroutine = After(Wait.Seconds(delayToDisableWeaponsHUD), () => weaponsHUD.Show(false));
    }

    public void stopDisableWeaponsHUDAfterDelay() => Stop(disableWeaponHUDCoroutine);

    void RefreshHUD()
    {
        // The order matters: updateWeaponHUDInfo writes the ammunition with the reserve, then
        // updateAmmo writes it again and lets showRemainAmmoText decide.
        updateWeaponHUDInfo();
        updateAmmo();
    }

    public void updateWeaponHUDInfo()
    {
        // Without a name text the ammunition and slider limit are skipped here too; RefreshHUD
        // still gets the ammunition written by its second call.
        if (currentWeaponNameText == null)
            return;

        if (!PairInUseOrComing && currentWeaponSystem is { weaponSettings: var settings })
        {
            currentWeaponNameText.Value = settings.Name;
            if (ammoSlider != null)
                ammoSlider.MaxValue = settings.ammoPerClip;
            updateElementsEnabledOnHUD();
        }
        WriteAmmo(withReserve: true);
    }

    public void updateAmmo() => WriteAmmo(showRemainAmmoText);

    void WriteAmmo(bool withReserve)
    {
        if (PairInUseOrComing)
        {
            Write(currentRightWeaponAmmoText, currentRightWeaponSystem);
            Write(currentLeftWeaponAmmoText, currentLeftWeaponSystem);
            return;
        }

        Write(currentWeaponAmmoText, currentWeaponSystem);
        if (ammoSlider != null && currentWeaponSystem != null)
            ammoSlider.Value = currentWeaponSystem.getWeaponClipSize();

        void Write(Text text, playerWeaponSystem unit)
        {
            if (text != null && unit != null)
                text.Value = withReserve ? unit.getCurrentAmmoText() : $"{unit.getWeaponClipSize()}";
        }
    }

    /// <summary>
    /// Needs a current weapon, since its settings are read unchecked; updateWeaponHUDInfo makes
    /// sure of one before calling.
    /// </summary>
    public void updateElementsEnabledOnHUD()
    {
        var settings = currentWeaponSystem.weaponSettings;
        currentWeaponNameText.Show(settings.showWeaponNameInHUD);
        currentWeaponIcon.Show(settings.showWeaponIconInHUD);
        ammoSlider.Show(settings.showWeaponAmmoSliderInHUD);
        currentWeaponAmmoText.Show(settings.showWeaponAmmoTextInHUD);
        if (settings.showWeaponIconInHUD && currentWeaponIcon != null)
            currentWeaponIcon.Texture = settings.weaponIConHUD;
    }

    public void showCantPickAttacmentMessage(string attachmentName) =>
        Complain(attachmentName, cantPickAttachmentMessage);

    void Complain(string subject, string text) =>
        showObjectMessage($"{subject} {text}", weaponMessageDuration, weaponsMessageWindow);

    /// <summary>
    /// The panel needs a Text on itself or below it. Messages share one timer handle whatever panel
    /// they use, and stopping that timer leaves the message on screen.
    /// </summary>
    public void showObjectMessage(string message, float messageDuration, SceneObject messagePanel)
    {
        if (messagePanel == null)
            return;
        if (usingDevicesManager != null)
            usingDevicesManager.checkDeviceName();
        messagePanel.Active = true;
        messagePanel.GetInChildren<Text>().Value = message;
        After(ref weaponMessageCoroutine, Wait.Seconds(messageDuration), () => messagePanel.Show(false));
    }

    public void stopShowObjectMessageCoroutine() => Stop(weaponMessageCoroutine);
}
