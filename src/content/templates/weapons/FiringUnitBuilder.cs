using Tavrin.Weapons;

namespace Tavrin.Content;

/// <summary>One gun's firing unit while it is being tuned. It starts as a silent gun that fires nothing.</summary>
public sealed class FiringUnitBuilder
{
    internal const string MovingPartName = "Moving Part";
    const string CycleClip = "Cycle";

    static readonly Color Powder = Color.Hex(0xFFC070);

    public FiringUnitBuilder(Firearm firearm, SceneItem parent)
    {
        var gun = new SceneObject(firearm.Name, parent);
        Model = firearm.AddModel(gun);
        Muzzle = Model.AddChild("Muzzle", firearm.Muzzle);
        Unit = gun.Add<playerWeaponSystem>();
        Unit.layer = GameLayers.Targets;
        Unit.outOfAmmo = Sounds.EmptyClick;
        Unit.weaponEffectsSource = Munitions.Speaker(gun, reach: 25);
        Unit.weaponAnimation = gun.Add<ClipPlayer>();
        Unit.weaponSettings = new()
        {
            Name = firearm.Name,
            ammoName = $"{firearm.Name} Ammo",
            numberKey = firearm.Key,
            weaponMesh = Model,
            weaponIcon = firearm.Icon,
            weaponIConHUD = firearm.Icon,
            weaponInventorySlotIcon = firearm.Icon,
            useFireAnimation = false,
            useSoundOnDrawKeepWeapon = true,
            drawWeaponSound = Sounds.DrawWeapon,
            keepWeaponSound = Sounds.KeepWeapon,
            reloadSoundEffect = Sounds.Reload,
            tagToLocate = ["enemy"],
        };
    }

    public playerWeaponSystem Unit { get; }
    public weaponInfo Settings => Unit.weaponSettings;
    public SceneObject Model { get; }
    public SceneObject Muzzle { get; }
    public Transform MovingPart => Model.Transform.Find(MovingPartName)!;

    /// <summary>A full magazine, and a reserve that pickups can double.</summary>
    public FiringUnitBuilder Holds(int magazine, int reserve, float reloadSeconds)
    {
        Settings.ammoPerClip = Settings.clipSize = magazine;
        Settings.remainAmmo = reserve;
        (Settings.useAmmoLimit, Settings.ammoLimit) = (true, reserve * 2);
        Settings.reloadTimeThirdPerson = Settings.reloadTimeFirstPerson = reloadSeconds;
        return this;
    }

    /// <summary>Fires a round from the muzzle, at most once every so many seconds.</summary>
    public FiringUnitBuilder Fires(Round round, float every, bool automatic = false, int pellets = 1)
    {
        Unit.weaponProjectile = round.Load(Settings);
        Settings.projectilePosition = [Muzzle.Transform];
        Settings.projectilesPerShoot = pellets;
        Settings.shootAProjectile = true;
        (Settings.fireRate, Settings.automatic) = (every, automatic);
        return this;
    }

    /// <summary>The largest stray of a shot about each axis, in degrees.</summary>
    public FiringUnitBuilder Scatters(float aimed, float unaimed)
    {
        Settings.useProjectileSpread = true;
        Settings.thirdPersonSpreadAmountAiming = Settings.firstPersonSpreadAmountAiming = aimed;
        Settings.thirdPersonSpreadAmountNoAiming = Settings.firstPersonSpreadAmountNoAiming = unaimed;
        return this;
    }

    /// <summary>The sound of a shot, and the metres within which enemies hear it.</summary>
    public FiringUnitBuilder Reports(AudioClip shot, float heardWithin)
    {
        (Settings.shootSoundEffect, Settings.silencerShootEffect) = (shot, Sounds.SilencedShot);
        (Settings.useSoundsPool, Settings.maxSoundsPoolAmount) = (true, 1);
        Settings.weaponEffectSourcePrefab = Template.Shared("Shot Sound", sound => Munitions.Speaker(sound, reach: 90));
        Settings.weaponEffectSourceParent = Unit.Transform;

        Settings.useNoise = Settings.useNoiseDetection = true;
        (Settings.noiseRadius, Settings.noiseDetectionLayer) = (heardWithin, LayerMask.Of(GameLayers.Characters));
        Settings.useNoiseMesh = false;
        return this;
    }

    /// <summary>A flame and a blink of light at the muzzle.</summary>
    public FiringUnitBuilder Flashes(float size, Color? color = null)
    {
        Settings.shootParticles = Munitions.MuzzleFlash(color ?? Powder, size);
        Settings.setShootParticlesLayerOnFirstPerson = true;

        var lamp = Muzzle.AddChild("Muzzle Light", Vec3.Forward * 0.1f);
        lamp.Active = false;
        Model.LeftOffPickups(lamp);
        Settings.muzzleFlahsLight = lamp.Add(
            new Light
            {
                Kind = LightKind.Point,
                Color = color ?? Powder,
                Intensity = 1.4f,
                Range = 2 + size * 3,
            }
        );
        (Settings.useMuzzleFlash, Settings.muzzleFlahsDuration) = (true, 0.035f);
        return this;
    }

    /// <summary>Throws a case up and to the right from a port after each shot.</summary>
    public FiringUnitBuilder Ejects(SceneObject shell, Vec3 port)
    {
        Settings.shell = shell;
        Settings.shellPosition = [Model.AddChild("Ejection Port", port, new(0, 12, 35)).Transform];
        Settings.shellEjectionForce = Munitions.ShellMass * 130;
        Settings.shellDropSoundList = Sounds.Shells;
        return this;
    }

    /// <summary>
    /// Aimed, it is looked through a scope, in either view, whose own hairs are the aim: the crosshair stays off, which
    /// was drawn over them in the middle of the lens.
    /// </summary>
    public FiringUnitBuilder Scoped()
    {
        Settings.sniperSightThirdPersonEnabled = Settings.sniperSightFirstPersonEnabled = true;
        Settings.useAimReticleThirdPerson = Settings.useAimReticleFirstPerson = false;
        return this;
    }

    /// <summary>Runs the moving part back by so many metres at each shot, and home again.</summary>
    /// <param name="seconds">For one way.</param>
    public FiringUnitBuilder Cycles(float travel, float seconds, AudioClip? sound = null)
    {
        Unit.weaponAnimation.Add(
            new AnimationClip(CycleClip, seconds).Move(
                $"Mesh/{MovingPartName}",
                (0, Vec3.Zero),
                (seconds, Vec3.Back * travel)
            )
        );
        (Settings.useFireAnimation, Settings.animation, Settings.cockSound) = (true, CycleClip, sound!);
        return this;
    }

    /// <summary>Lets a magazine fall from a well at each reload.</summary>
    public FiringUnitBuilder Drops(Action<MeshBuilder> magazine, Vec3 well)
    {
        Settings.dropClipWhenReload = true;
        Settings.clipModel = Munitions.Magazine(magazine);
        Settings.positionToDropClip = Model.AddChild("Magazine Well", well).Transform;
        Settings.delayDropClipWhenReloadThirdPerson = Settings.delayDropClipWhenReloadFirstPerson = 0.1f;
        return this;
    }

    /// <summary>Makes the fire button work a gadget, through the settings' down, hold and up actions.</summary>
    public weaponInfo Gadget(bool usesAmmo = true)
    {
        Settings.weaponWithAbility = Settings.useDownButton = Settings.useHoldButton = Settings.useUpButton = true;
        Settings.useStartDrawAction = Settings.useStopDrawAction = Settings.useSecondaryAction = true;
        Settings.weaponUsesAmmo = Settings.showWeaponAmmoTextInHUD = Settings.showWeaponAmmoSliderInHUD = usesAmmo;
        return Settings;
    }

    /// <summary>Shows where a lobbed shot will land.</summary>
    public FiringUnitBuilder ShowsArc()
    {
        Unit.parable = Munitions.Arc(Unit.Object);
        Settings.activateLaunchParableThirdPerson = Settings.activateLaunchParableFirstPerson = true;
        return this;
    }
}

public static class WeaponModels
{
    /// <summary>Marks parts of a weapon's model, its first-person arms or lights, as none of a pickup made from it.</summary>
    public static void LeftOffPickups(this SceneObject model, params SceneObject[] parts) =>
        model.GetOrAdd<weaponPartstToRemoveOnPickupCreation>().objectListToRemove.AddRange(parts);
}
