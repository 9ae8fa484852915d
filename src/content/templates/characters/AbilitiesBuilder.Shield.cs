using Tavrin.Abilities;
using Tavrin.Devices;
using Tavrin.Weapons;

namespace Tavrin.Content;

// The shield that goes with the powers: a pane before the hero that stores what strikes it, and that a laser's light
// turns into a force field, sent on where a power is aimed.
public static partial class AbilitiesBuilder
{
    public const string Shield = "Shield";

    /// <summary>
    /// Adds the shield to the character's abilities. A press raises it, a second one while shots are stored sends them
    /// back; with a player's beam given, a laser that strikes the hero while the shield is the current ability is sent
    /// on by that beam to where a power is aimed.
    /// </summary>
    public static playerShieldSystem AddPowerShield(
        this CharacterRig hero,
        otherPowers powers,
        laserPlayer? beam = null
    )
    {
        var manager = hero.Part<playerAbilitiesSystem>();
        var holder = manager.abilityInfoList[0].Object.Transform.Parent!.Object;
        var pane = hero.Body.AddChild(Shield, new Vec3(0, 1.2f, 0.9f));
        pane.Active = false;
        pane.AddMesh(
            Meshes.Cached(
                "power shield",
                static m => m.Paint(Theme.Cool, glow: 0.6f).Box(Vec3.Zero, new(1.6f, 1.9f, 0.05f))
            ),
            Materials.Glass(Theme.Cool.WithAlpha(0.35f))
        );
        // Tilted with a look upwards, it swings back over the head: it thins out with the hero as the camera closes in,
        // or a crouching hero's eye in first person would look out through it.
        hero.CameraRig.Require<Cameras.playerCullingSystem>().playerGameObjectWithChildList.Add(pane);
        var surface = pane.AddChild("Shield Surface");
        surface.Layer = GameLayers.ArmorSurface;
        var armour = surface.Add(
            new armorSurfaceSystem
            {
                armorOwner = hero.Body,
                mainCollider = surface.Add(new BoxCollider { Size = new(1.8f, 2.1f, 0.5f), IsTrigger = true }),
            }
        );
        var shield = holder
            .AddChild(Shield)
            .Add(
                new playerShieldSystem
                {
                    Name = Shield,
                    abilityEnabled = true,
                    shieldEnabled = true,
                    abilityTexture = Icons.Shield,
                    abilitySprite = new Sprite(Icons.Shield),
                    mainPlayerAbilitiesSystem = manager,
                    useInputOnPressDown = true,
                    updateAbilityActive = true,
                    useEnergyOnAbility = true,
                    useEnergyWithRate = true,
                    energyAmountUsed = 0.2f,
                    layerToDamage = GameLayers.Targets,
                    shield = pane,
                    armorSurfaceManager = armour,
                    mainOtherPowers = powers,
                    pivotCameraTransform = hero.Camera.pivotCameraTransform,
                    playerCameraTransform = hero.Camera.Transform,
                    mainCameraTransform = hero.Camera.mainCameraTransform,
                    playerCollider = hero.Capsule,
                    playerLaserGameObject = beam?.Object!,
                    laserPlayerManager = beam!,
                }
            );
        manager.abilityInfoList.Add(shield);
        return shield;
    }
}
