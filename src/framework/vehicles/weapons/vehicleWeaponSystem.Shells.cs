/*
 * Produces the side effects of a shot and clears the spent shells away. Firing calls the shake,
 * recoil, flash and shell methods; checkDroppedShellsRemoval has to be called repeatedly, as it
 * adds up the time itself. createShells and the removal share the shell list, its flag and its
 * timer, and projectilesPoolEnabled decides both how objects are obtained and how shells are given
 * back.
 */
using Tavrin.Core;
using Tavrin.Health;
using Tavrin.Weapons;

namespace Tavrin.Vehicles;

// What a shot leaves behind: the camera's shake, the push back on the vehicle, the muzzle flash and the shells.
public partial class vehicleWeaponSystem
{
    /// <summary>The most shells that lie about at once.</summary>
    const int MaxShells = 15;

    /// <summary>Seconds after the last shot at which the shells go.</summary>
    const float ShellLifetime = 3;

    /// <summary>
    /// Oldest first: new shells are added at the end and the cap removes from the front.
    /// </summary>
    public List<SceneObject> shells = [];
    public bool shellsOnSceneToRemove;
    /// <summary>
    /// Time since the last ejection, not the age of each shell.
    /// </summary>
    public float destroyShellsTimer;
    AudioClip lastShellClip;

    void checkShotShake(vehicleWeapons weapon)
    {
        var settings = weapon.shootShakeInfo;
        if (!settings.useDamageShake || vehicleCameraManager == null)
            return;

        // When both views share one value, it is read from the third-person settings.
        var shake = settings.sameValueBothViews
            ? settings.thirdPersonDamageShake
            : settings.For(vehicleCameraManager.isFirstPerson);
        if (shake != null)
            vehicleCameraManager.setCameraExternalShake(shake);
    }

    void ApplyRecoil(vehicleWeapons weapon)
    {
        if (!weapon.applyForceAtShoot || mainRigidbody == null)
            return;

        // forceDirection is read in this frame's axes, so without a custom transform the push
        // follows the camera, and the vehicle's own axes only when there is no camera manager.
        var frame =
            weapon.useCustomTransformToForceShoot ? weapon.customTransformToForceShoot
            : vehicleCameraManager != null ? vehicleCameraManager.getCurrentCameraTransform()
            : Transform;
        var push =
            frame.Right * weapon.forceDirection.X
            + frame.Up * weapon.forceDirection.Y
            + frame.Forward * weapon.forceDirection.Z;
        // Multiplying by mass cancels it out of the impulse: a forceAmount of 2 along a unit
        // direction changes the speed by 2 whether the mass is 100 or 1000. Fire calls this once
        // per muzzle, so the pushes add up.
        mainRigidbody.AddForce(push * (weapon.forceAmount * mainRigidbody.Mass), ForceMode.Impulse);
    }

    void createMuzzleFlash()
    {
        var weapon = currentWeapon;
        if (weapon.muzzleParticles == null)
            return;

        // One call covers all the muzzles, which is why Fire makes it outside its own muzzle loop.
        foreach (var port in weapon.projectilePosition)
        {
            var flash = projectilesPoolEnabled
                ? TVR_PoolingSystem.Spawn(
                    weapon.muzzleParticles,
                    port.Position,
                    port.Rotation,
                    maxAmountOfPoolElementsOnWeapon
                )
                : weapon.muzzleParticles.Copy(port.Position, port.Rotation);
            if (!projectilesPoolEnabled)
                flash.Destroy(1);
            // Parented so that the flash moves with the muzzle while the vehicle drives on.
            flash.Transform.SetParent(port);
        }
    }

    void createShells()
    {
        var weapon = currentWeapon;
        foreach (var port in weapon.shellPosition)
        {
            if (weapon.shell == null)
                break;

            var shell = projectilesPoolEnabled
                ? TVR_PoolingSystem.Spawn(weapon.shell, port.Position, port.Rotation, maxAmountOfPoolElementsOnWeapon)
                : weapon.shell.Copy(port.Position, port.Rotation);
            var sounds = weapon.shellDropSoundList;
            if (sounds.Count > 0)
                lastShellClip = sounds[sounds.Count == 1 ? 0 : Rng.Range(0, sounds.Count - 1)];
            if (shell.TryGet(out weaponShellSystem casing))
                casing.setShellValues(
                    port.Right * (weapon.shellEjectionForce * TVR_Utils.getCurrentScaleTime()),
                    null,
                    lastShellClip
                );
            shells.Add(shell);
            // One shell is added at a time, so removing one is enough: the sixteenth pushes out
            // the first.
            if (shells.Count > MaxShells)
            {
                RemoveShell(shells[0]);
                shells.RemoveAt(0);
            }
            shellsOnSceneToRemove = true;
        }
        // Each ejection restarts the wait for the whole list: with shells dropped at 0 and 2
        // seconds, none goes by age until just after 5.
        destroyShellsTimer = 0;
    }

    void checkDroppedShellsRemoval()
    {
        if (!shellsOnSceneToRemove || shells.Count == 0)
            return;

        destroyShellsTimer += Time.Delta;
        if (destroyShellsTimer <= ShellLifetime)
            return;

        // Objects are given back before the list is cleared, as it holds the references needed to
        // do so.
        shells.ForEach(RemoveShell);
        shells.Clear();
        destroyShellsTimer = 0;
        shellsOnSceneToRemove = false;
    }

    void RemoveShell(SceneObject shell)
    {
        // A shell may have been destroyed elsewhere while it was still listed.
        if (shell == null)
            return;

        if (projectilesPoolEnabled)
            TVR_PoolingSystem.Despawn(shell);
        else
            shell.Destroy();
    }
}
