/*
 * Fits the gravity gun and the attractor, in two stages. The Add methods build the gadget on any
 * gun, with a glow, a mover component and the button actions: press to grab, hold to charge,
 * release to throw. The Fit methods then tie a finished unit to one hero, giving the mover a
 * charge bar on that hero's display and, for the attractor, a new place for its load. Fit looks
 * the mover up on the unit with Require, so the matching Add must have run first.
 */
using Tavrin.Core;
using Tavrin.SceneTools;
using Tavrin.Weapons;

namespace Tavrin.Content;

/// <summary>Builds the gadgets that move loose objects.</summary>
static class Movers
{
    /// <summary>
    /// Shared by both gadgets, so that a full charge has the same greatest force in either.
    /// </summary>
    const float StrongestThrow = 1800;

    public static void AddGravityGun(FiringUnitBuilder gun)
    {
        // Made before the mover, because the actions below switch it.
        var glow = Glow(gun, GunModels.Amber);
        // Objects are taken from up to 20 metres away but held 4.5 metres off. The claws' rotor
        // spins at 240, and at 900 while a throw is charged. The two event flags at the end go
        // with the actions added below, which light the glow and play the sounds.
        var mover = gun.Unit.Object.Add(
            new gravityGun
            {
                mainPlayerWeaponSystem = gun.Unit,
                layer = GameLayers.Targets,
                ableToGrabTags = [Throwables.Tag],
                maxDistanceGrab = 20,
                holdDistance = 4.5f,
                rotationSpeed = 4,
                rotateToCameraInFreePosition = true,
                grabbedObjectTag = SceneObject.Untagged,
                grabbedObjectLayer = Layers.NameOf(GameLayers.Held),
                pickableShader = Shader.Transparent,
                maxThrowForce = StrongestThrow,
                throwObjectsLayerToCheck = GameLayers.Targets,
                launchedObjectsCanMakeNoise = true,
                gravityObjectsLayer = GameLayers.World,
                layerForCustomGravityObject = Layers.NameOf(GameLayers.CustomGravity),
                highFrictionMaterial = PhysicsMaterial.HighFriction,
                rotor = gun.MovingPart,
                rotorRotationSpeed = 240,
                rotorRotationSpeedOnThrowCharge = 900,
                animationSystem = OpeningClaws(gun),
                useEventOnObjectFound = true,
                useEventOnLaunchObjects = true,
            }
        );
        // The glow tells the holder that something is in reach before the button is pressed.
        mover.eventOnObjectFound.Add(glow, static g => g.Show(true));
        mover.eventOnObjectFound.Add(gun.Unit, static u => u.playSound(Sounds.Tick));
        mover.eventOnObjectLost.Add(glow, static g => g.Show(false));
        mover.eventOnLaunchObjects.Add(gun.Unit, static u => u.playSound(Sounds.PlasmaShot));

        var buttons = gun.Gadget(usesAmmo: false);
        // Pressing the button only begins a charge, so that is what the press sounds like. The
        // sound of the throw comes from the launch event above.
        buttons.shootSoundEffect = Sounds.ChargeUp;
        buttons.startDrawAction.Add(mover, static m => m.setWeaponActiveState(true));
        buttons.stopDrawAction.Add(mover, static m => m.setWeaponActiveState(false));
        // An object may still be found when the gun is put away, so the glow is put out here too
        // and does not wait for the object to be lost.
        buttons.stopDrawAction.Add(glow, static g => g.Show(false));
        buttons.downButtonAction.Add(mover, static m => m.inputGrabObject());
        buttons.holdButtonAction.Add(mover, static m => m.inputHoldToLaunchObject());
        // The release is what throws, with the force gathered while the button was held.
        buttons.upButtonAction.Add(mover, static m => m.inputReleaseToLaunchObject());
        buttons.upButtonAction.Add(glow, static g => g.Show(false));
        buttons.secondaryAction.Add(mover, static m => m.setNewGravityToGrabbedObject());
    }

    /// <summary>
    /// The bar takes the colour of this gun's glow, as the attractor's does, so the two belong
    /// together on sight.
    /// </summary>
    public static void FitGravityGun(CharacterRig hero, playerWeaponSystem unit) =>
        unit.Require<gravityGun>().powerSlider = ChargeBar(hero, unit, GunModels.Amber);

    public static void AddAttractor(FiringUnitBuilder gun)
    {
        var glow = Glow(gun, GunModels.Violet);
        // The load gathers 3 metres before the muzzle, which serves any holder. FitAttractor
        // replaces that point for a player. Objects are drawn in by a set velocity of 4, as
        // applying a force is turned off.
        var mover = gun.Unit.Object.Add(
            new attrackObjectsSystem
            {
                mainPlayerWeaponSystem = gun.Unit,
                attractionPosition = gun.Muzzle.AddChild("Attraction Point", Vec3.Forward * 3).Transform,
                layerToSearch = GameLayers.World,
                tagToLocate = [Throwables.Tag],
                attractionApplyForce = false,
                attractionVelocity = 4,
                maxThrowForce = StrongestThrow,
                layerToDamage = GameLayers.Targets,
            }
        );
        // Here the glow follows the pull itself, where the gravity gun's follows an object being
        // found.
        mover.eventsOnActivateAttraction.Add(glow, static g => g.Show(true));
        mover.eventOnDeactivateAttraction.Add(glow, static g => g.Show(false));
        mover.eventOnDeactivateAttraction.Add(gun.Unit, static u => u.playSound(Sounds.PlasmaShot));

        var buttons = gun.Gadget(usesAmmo: false);
        buttons.shootSoundEffect = Sounds.ChargeUp;
        buttons.startDrawAction.Add(mover, static m => m.setAttractionEnabledState(true));
        buttons.stopDrawAction.Add(mover, static m => m.setAttractionEnabledState(false));
        // Putting the gun away has to let go of the load as well as stop the pull, or objects
        // could be left hanging with no gun in hand.
        buttons.stopDrawAction.Add(mover, static m => m.dropObjects());
        buttons.stopDrawAction.Add(glow, static g => g.Show(false));
        buttons.downButtonAction.Add(mover, static m => m.inputGrabObjects());
        buttons.holdButtonAction.Add(mover, static m => m.inputHoldToLaunchObject());
        buttons.upButtonAction.Add(mover, static m => m.inputReleaseToLaunchObject());
    }

    /// <summary>A player's load hangs before the camera, high enough to aim under, wherever the gun points.</summary>
    public static void FitAttractor(CharacterRig hero, playerWeaponSystem unit)
    {
        var mover = unit.Require<attrackObjectsSystem>();
        // Replaces the point at the muzzle with one that moves with the view. At 1.2 metres up and
        // 6 ahead, it sits about 11 degrees above the middle of the view, which leaves the
        // crosshair clear.
        mover.attractionPosition = hero.View.Object.AddChild("Attraction Point", new(0, 1.2f, 6)).Transform;
        mover.powerSlider = ChargeBar(hero, unit, GunModels.Violet);
    }

    /// <summary>
    /// Returns the halo's object, not the halo, so that callers can show and hide it whole. It
    /// starts hidden.
    /// </summary>
    static SceneObject Glow(FiringUnitBuilder gun, Color color)
    {
        var glow = Effects.Halo(gun.Muzzle, color, size: 0.6f).Object;
        glow.Active = false;
        return glow;
    }

    /// <summary>
    /// The claws open by growing to one and a half times their width and height in 0.15 seconds,
    /// their length unchanged. The clip's name and animationName must stay the same, as the name is
    /// how the animation is found.
    /// </summary>
    static simpleAnimationSystem OpeningClaws(FiringUnitBuilder gun)
    {
        var claws = gun.MovingPart.Object;
        claws
            .Add<ClipPlayer>()
            .Add(new AnimationClip("Open", 0.15f).Scale("", (0, Vec3.One), (0.15f, new Vec3(1.5f, 1.5f, 1))));
        return claws.Add(new simpleAnimationSystem { animationName = "Open" });
    }

    /// <summary>Under the crosshair, while the fire button is down.</summary>
    static Slider ChargeBar(CharacterRig hero, playerWeaponSystem unit, Color color)
    {
        // Starts hidden and empty. The actions here only show and hide it: its value is left to
        // the mover, which receives it as its power slider.
        var bar = hero.Hud.Bar("Throw Charge", color, width: 140, height: 10).At(Anchor.Center, 0, -70).Hidden();
        bar.Value = 0;
        unit.weaponSettings.downButtonAction.Add(bar, static b => b.Show(true));
        unit.weaponSettings.upButtonAction.Add(bar, static b => b.Show(false));
        return bar;
    }
}
