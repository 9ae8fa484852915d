/*
 * Adds a second function to a gun that already has a first: a launcher under its barrel, or a
 * cutting head that turns. The launcher is a whole weapon system with its own ammunition, but it
 * has no buttons of its own, so the host gun's secondary and draw actions drive it. The cutter
 * head shares the gun's moving part: one secondary press turns the muzzle, and the event of that
 * turn arms the cutting edge.
 */
using Tavrin.Weapons;

namespace Tavrin.Content;

/// <summary>Builds the second functions that a gun gets on its secondary action.</summary>
public static class Mountings
{
    /// <summary>A grenade launcher under the barrel, with grenades of its own that burst on contact.</summary>
    public static weaponSystem MountLauncher(this FiringUnitBuilder gun)
    {
        var tube = gun.Model.AddChild("Under-Barrel Launcher");
        tube.AddMesh(Meshes.Cached(tube.Name, GunModels.UnderBarrelLauncher), Materials.Glossy);
        // The settings are complete before the round is loaded, since Load below is handed them.
        // The muzzle is a child of the tube, so that grenades leave from the launcher and not from
        // the gun's barrel.
        var launcher = tube.Add(
            new weaponSystem
            {
                weaponSettings = new()
                {
                    Name = tube.Name,
                    clipSize = 1,
                    remainAmmo = 5,
                    reloadTime = 1.2f,
                    fireRate = 0.5f,
                    projectilePosition = [tube.AddChild("Muzzle", new(0, 0.03f, 0.52f)).Transform],
                    projectilesPerShoot = 1,
                    shootSoundEffect = Sounds.GrenadeLaunch,
                    reloadSoundEffect = Sounds.LoadShell,
                    weaponIconHUD = Icons.Grenade,
                },
                mainPlayerWeaponSystem = gun.Unit,
                layer = GameLayers.Targets,
                outOfAmmo = Sounds.EmptyClick,
                weaponsEffectsSource = Munitions.Speaker(tube, reach: 40),
            }
        );
        // Grenade turns the explosion delay on, and But then turns it off again, so the fuse of 0
        // has no say and the grenade bursts on contact. The lob and the 4.5 metre blast stay as
        // Grenade set them.
        launcher.weaponProjectile = Rounds
            .Grenade(damage: 90, fuse: 0)
            .But(s => s.useExplosionDelay = false)
            .Load(launcher.weaponSettings);

        var host = gun.Settings;
        // The launcher gets both the press and the release, as it would from a fire button of its
        // own.
        host.useSecondaryActionOnDownPress = host.useSecondaryActionOnUpPress = true;
        host.secondaryActionOnDownPress.Add(launcher, static l => l.inputShootWeaponOnPressDown());
        host.secondaryActionOnUpPress.Add(launcher, static l => l.inputShootWeaponOnPressUp());
        host.useStartDrawAction = host.useStopDrawAction = true;
        // The launcher is in use only while its host is drawn, so that it follows the gun in and
        // out of the hand.
        host.startDrawAction.Add(launcher, static l => l.setUsingWeaponState(true));
        host.stopDrawAction.Add(launcher, static l => l.setUsingWeaponState(false));
        return launcher;
    }

    /// <summary>A head that turns the muzzle with it, and whose edge cuts what it touches as it turns.</summary>
    internal static void AddCutterHead(this FiringUnitBuilder gun)
    {
        var rotor = gun.MovingPart;
        // Shots now start from the rotor itself, so whatever is laid out around the muzzle turns
        // with the head.
        gun.Settings.projectilePosition = [rotor];
        var head = gun.Unit.Object.Add(
            new plasmaCutterSystem
            {
                mainRotor = rotor,
                useFixedVerticalHorizontalRotations = true,
                rotationSpeed = 4,
            }
        );
        // The turn's event, and not the button, plays the click, so the sound goes with the turn
        // itself.
        head.eventOnRotateWeapon.Add(gun.Unit, static u => u.playSound(Sounds.Switch));
        gun.Settings.useSecondaryAction = true;
        gun.Settings.secondaryAction.Add(head, static h => h.changeRotorRotation());

        // A child of the rotor, so that it turns with the head, 0.25 metres ahead of it. Its layer
        // keeps it out of the way of rays that would otherwise strike it in front of the muzzle.
        var edge = rotor.Object.AddChild("Edge", Vec3.Forward * 0.25f);
        edge.Layer = Layers.IgnoreRaycast;
        // Thin and wide like a blade, 0.02 by 0.2 metres, and disabled so that the edge touches
        // nothing before the first turn.
        var trigger = edge.Add(
            new BoxCollider
            {
                Size = new(0.2f, 0.02f, 0.1f),
                IsTrigger = true,
                Enabled = false,
            }
        );
        var blade = edge.Add(
            new sliceObject
            {
                cutDirectionTransform = edge.Transform,
                targetToDamageLayer = GameLayers.World,
                mainCollider = trigger,
                triggerCollider = trigger,
            }
        );
        // Arming takes two steps, the slicer's state and its trigger, and both hang on the same
        // event: with the trigger still disabled, the slicer would meet nothing.
        head.eventOnRotateWeapon.Add(blade, static b => b.setSliceActiveState(true));
        head.eventOnRotateWeapon.Add(trigger, static t => t.Enabled = true);
    }
}
