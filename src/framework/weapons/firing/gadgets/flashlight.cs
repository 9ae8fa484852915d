/*
 * Switches a weapon's lamp on and off, turns it with the aim and pays for its light from the
 * magazine. Requests to switch end in Switch, which may refuse to light the lamp;
 * setFlashlightState also shows or hides the light's object, while turnOn and turnOff do not.
 * While lit, OnFrame turns the lamp and draws cartridges through the drain, and puts the light out
 * when they run out. While unlit, it relights the lamp once the drain reports a recovery.
 */
using Tavrin.Core;

namespace Tavrin.Weapons;

/// <summary>A light on a weapon. It follows the aim, and uses the magazine as its battery.</summary>
public class flashlight : Component
{
    public bool flashlightEnabled = true;
    /// <summary>
    /// Off, OnFrame does nothing: the lamp neither turns nor drains the magazine, and no battery
    /// check stops it from being lit.
    /// </summary>
    public bool usedThroughWeaponSystem = true;
    public bool infiniteEnergy;

    /// <summary>Seconds between two draughts of <see cref="amountEnergyUsed"/> cartridges.</summary>
    public float useEnergyRate;
    public int amountEnergyUsed;
    public bool useHighIntentity;
    public float highIntensityAmount;
    public float lightRotationSpeed = 10;
    public bool useSound;
    public AudioClip turnOnSound;
    public AudioClip turnOffSound;

    public bool useFlashlightIndicatorPanel;
    public Slider mainSlider;
    public SceneObject flahslightIndicatorPanel;

    public playerWeaponsManager weaponsManager;
    public playerWeaponSystem weaponManager;
    public SceneObject mainLight;
    public Light mainFlashlight;
    public AudioSource mainAudioSource;
    public SceneObject flashlightMeshes;

    readonly MagazineDrain drain = new();
    bool usingFlashlight;
    bool flashLightInputPausedState;
    float originalIntensity;

    public bool isActivated { get; private set; }

    protected override void OnStart()
    {
        mainAudioSource = mainAudioSource.Or(Get<AudioSource>());
        weaponManager = weaponManager.Or(Get<playerWeaponSystem>());
        mainFlashlight = mainFlashlight.Or(mainLight.Get<Light>());
        // Read before anything here can change the intensity, since setOriginalIntensity returns
        // to this value.
        originalIntensity = mainFlashlight.Intensity;
        if (!flashlightEnabled)
            flashlightMeshes.Show(false);
    }

    protected override void OnFrame()
    {
        if (!usedThroughWeaponSystem)
            return;

        if (isActivated)
        {
            FollowAim();
            if (!infiniteEnergy && drain.RunsOut(weaponManager, amountEnergyUsed, useEnergyRate))
            {
                setFlashlightState(false);
                drain.IsDry = true;
            }
        }
        else if (drain.Recovers(weaponManager))
            setFlashlightState(true);

        // Outside the branches above, so the bar also follows a reload while the light is off.
        if (usingFlashlight && useFlashlightIndicatorPanel && !infiniteEnergy && mainSlider != null)
            mainSlider.Value = weaponManager.getWeaponClipSize();
    }

    public bool checkIfEnoughBattery() =>
        infiniteEnergy || !usedThroughWeaponSystem || weaponManager.remainAmmoInClip();

    public void changeFlashLightState()
    {
        // The pause blocks this toggle alone; setFlashlightState, turnOn and turnOff still work.
        if (!flashLightInputPausedState)
            setFlashlightState(!isActivated);
    }

    public void setFlashlightState(bool state)
    {
        // A refused switch-on leaves the light's object as it was. Switching off is not refused.
        if (Switch(state))
            mainLight.Show(state);
    }

    /// <summary>Like <see cref="turnOff"/>, leaves the light's object to whoever calls it.</summary>
    public void turnOn() => Switch(true);

    public void turnOff() => Switch(false);

    public void setHighIntensity() => changeLightIntensity(true);

    public void setOriginalIntensity() => changeLightIntensity(false);

    public void changeLightIntensity(bool high)
    {
        if (useHighIntentity)
            mainFlashlight.Intensity = high ? highIntensityAmount : originalIntensity;
    }

    public void setFlashLightInputPausedState(bool state) => flashLightInputPausedState = state;

    /// <summary>Shows or hides the battery bar.</summary>
    public void enableOrDisableFlashlightIndicator(bool state)
    {
        // Recorded even without a panel, as OnFrame checks both flags before it writes to the
        // slider.
        usingFlashlight = state;
        if (!useFlashlightIndicatorPanel)
            return;

        flahslightIndicatorPanel.Show(state);
        if (mainSlider != null && usedThroughWeaponSystem)
            mainSlider.MaxValue = weaponManager.getMagazineSize();
    }

    public void enableOrDisableFlashlightMeshes(bool state)
    {
        // A disabled flashlight can have its meshes hidden, but not shown.
        if (flashlightEnabled || !state)
            flashlightMeshes.Show(state);
    }

    /// <summary>
    /// Returns false only when lighting is refused. Asking for the present state counts as a
    /// success and plays the sound again.
    /// </summary>
    bool Switch(bool on)
    {
        if (on && !(flashlightEnabled && checkIfEnoughBattery()))
            return false;

        isActivated = on;
        if (useSound)
            mainAudioSource.PlayAtGameSpeed(on ? turnOnSound : turnOffSound);
        return true;
    }

    void FollowAim()
    {
        var lamp = mainLight.Transform;
        // The share of the remaining turn made in this frame: at speed 10 and a frame of 0.02 s it
        // is 0.2, so the lamp eases towards its goal.
        float step = Time.Delta * lightRotationSpeed;
        bool editing = weaponsManager.Or(weaponManager.weaponsManager).editingWeaponAttachments;
        // At the ready the lamp turns in world space to the camera's ray; otherwise it settles
        // back to its rest pose relative to its parent.
        if (weaponManager.IsAtTheReady && !weaponManager.weaponIsMoving() && !editing)
            lamp.Rotation = Quat.Slerp(lamp.Rotation, Quat.LookRotation(weaponManager.CameraRay.Direction), step);
        else
            lamp.LocalRotation = Quat.Slerp(lamp.LocalRotation, Quat.Identity, step);
    }
}
