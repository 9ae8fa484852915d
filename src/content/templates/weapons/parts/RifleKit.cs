/*
 * Builds the rifle's attachment kit and ties it to the weapon. AddTo creates the
 * weaponAttachmentSystem on a child of the gun, fills its two places and hooks it to the weapon's
 * draw and keep actions. The options then work through events: a magazine changes the magazine
 * size by way of the kit's weaponsManager, and the laser switches its own laserAttachment. Both
 * places keep their visible parts as children of the gun, while the laser's dot and its HUD mark
 * live outside it.
 */
using Tavrin.Weapons;

namespace Tavrin.Content;

/// <summary>
/// The rifle's attachments, which U opens for editing: a magazine place (extended, drum, compact) and a rail for a laser
/// sight. It comes with its plain magazine; the drum must be found first.
/// </summary>
public static class RifleKit
{
    public const string MagazinePlace = "Magazine";
    public const string Extended = "Extended";
    public const string Drum = "Drum";
    public const string Compact = "Compact";
    public const string Laser = "Laser";

    /// <summary>The magazine well and the rail, in the gun's space.</summary>
    static readonly Vec3 Well = new(0, -0.08f, 0.134f);
    static readonly Vec3 Rail = new(0, 0.03f, 0.4f);

    public static void AddTo(CharacterRig hero, playerWeaponSystem unit)
    {
        var weapons = hero.Weapons;
        var parts = unit.Object;
        var kit = parts
            .AddChild("Attachments")
            .Add(
                new weaponAttachmentSystem
                {
                    weaponsManager = weapons,
                    mainAudioSource = parts.GetOrAdd<AudioSource>(),
                    removeAttachmentSound = Sounds.Back,
                    startEditWeaponSound = Sounds.Switch,
                    stopEditWeaponSound = Sounds.Switch,
                    showCurrentAttachmentHoverInfo = true,
                }
            );
        // Magazines must stay first, because RestoreUnlessChosen looks for them at index 0. The
        // list is filled after the kit exists, since the magazine events take the kit as their
        // target.
        kit.attachmentInfoList = [Magazines(parts, kit), LaserRail(hero, unit, parts)];
        unit.weaponSettings.useStartDrawAction = unit.weaponSettings.useStopDrawAction = true;
        // The kit is passed as the event's argument, so the static lambda captures nothing.
        unit.weaponSettings.startDrawAction.Add(kit, static k => k.checkAttachmentsOnDrawWeapon());
        unit.weaponSettings.stopDrawAction.Add(kit, static k => k.checkAttachmentsOnKeepWeapon());
        unit.IKWeaponManager.setWeaponAttachmentSystem(kit);
    }

    /// <summary>
    /// The marker for this place sits 0.1 below the well, at y = -0.18 in the gun's space. No
    /// option is passed as chosen, so the rifle starts on its original magazine size.
    /// </summary>
    static weaponAttachmentSystem.attachmentPlace Magazines(SceneObject parts, weaponAttachmentSystem kit) =>
        new()
        {
            Name = MagazinePlace,
            attachmentPlaceTransform = parts.AddChild("Magazine Place", Well + new Vec3(0, -0.1f, 0)).Transform,
            attachmentPlaceInfoList =
            [
                Magazine(parts, kit, Extended, 45, length: 1.35f),
                Magazine(parts, kit, Drum, 75, length: 0, owned: false),
                Magazine(parts, kit, Compact, 20, length: 0.7f),
            ],
        };

    /// <summary>
    /// A positive length stretches a box magazine, and 0 selects the drum's cylinder instead. With
    /// owned false the option is still listed in the place, but with attachmentEnabled off.
    /// </summary>
    static attachmentInfo Magazine(
        SceneObject parts,
        weaponAttachmentSystem kit,
        string name,
        int rounds,
        float length,
        bool chosen = false,
        bool owned = true
    )
    {
        var look = parts.AddChild($"{name} Magazine", Well);
        look.Active = chosen;
        // The builder's shape depends on length, so the cache key carries the option's name to
        // keep the three meshes apart.
        look.AddMesh(
            Meshes.Cached(
                $"rifle {name} magazine",
                gun =>
                {
                    gun.Paint(GunShapes.Gunmetal);
                    // The box's centre drops by half its height, so its top stays level with the
                    // well at any length: 1.35 gives a height of 0.189 centred at -0.0945, and 0.7
                    // gives 0.098 centred at -0.049.
                    if (length > 0)
                        gun.Box(new(0, -0.07f * length, 0.01f), new(0.03f, 0.14f * length, 0.06f), bevel: 0.005f);
                    else
                        gun.Cylinder(new(-0.03f, -0.09f, 0.02f), new(0.03f, -0.09f, 0.02f), 0.07f, sides: 14);
                }
            ),
            Materials.Glossy
        );
        var option = new attachmentInfo
        {
            Name = name,
            attachmentEnabled = owned,
            attachmentActive = chosen,
            attachmentGameObject = look,
            selectAttachmentSound = Sounds.Click,
            useAttachmentHoverInfo = true,
            attachmentHoverInfo = $"Holds {rounds} rounds, from the next reload.",
        };
        // The rounds travel with the event as its data, so choosing Extended calls
        // setMagazineSize(45).
        option.activateEvent.Add(kit, rounds, static (k, size) => k.weaponsManager.setMagazineSize(size));
        option.deactivateEvent.Add(kit, RestoreUnlessChosen);
        return option;
    }

    /// <summary>Every option but the chosen one is switched off in turn, and that must not undo the chosen one.</summary>
    static void RestoreUnlessChosen(weaponAttachmentSystem kit)
    {
        // If Drum is already active when Extended is switched off, its 75 rounds stay; with no
        // option active, the original size returns. This relies on the attachmentActive flags
        // being up to date when the deactivate event runs.
        if (!kit.attachmentInfoList[0].attachmentPlaceInfoList.Exists(static option => option.attachmentActive))
            kit.weaponsManager.setOriginalMagazineSize();
    }

    /// <summary>
    /// The sight's look, line, dot and laser all start switched off. The option's events switch the
    /// laser only, and the look is handed over separately as attachmentGameObject.
    /// </summary>
    static weaponAttachmentSystem.attachmentPlace LaserRail(
        CharacterRig hero,
        playerWeaponSystem unit,
        SceneObject parts
    )
    {
        var look = parts.AddChild("Laser Sight", Rail);
        look.Active = false;
        look.AddMesh(
            Meshes.Cached(
                "rifle laser sight",
                static gun =>
                {
                    gun.Paint(GunShapes.Gunmetal).Box(Vec3.Zero, new(0.03f, 0.03f, 0.08f), bevel: 0.004f);
                    gun.Paint(GunModels.Ruby, glow: 1).Cylinder(new(0, 0, 0.04f), new(0, 0, 0.045f), 0.008f);
                }
            ),
            Materials.Glossy
        );
        // The body is 0.08 deep, so its front face lies at z = 0.04. The glowing lens reaches from
        // there to 0.045, where the emitter is placed so that the beam leaves from the lens.
        var emitter = look.AddChild("Emitter", new Vec3(0, 0, 0.045f));
        emitter.Add(
            new LineRenderer
            {
                SharedMaterial = Materials.Beam(GunModels.Ruby * 1.4f),
                StartWidth = 0.006f,
                EndWidth = 0.006f,
                Enabled = false,
            }
        );
        // The dot belongs under the hero's managers rather than the gun, as it marks a place in
        // the world and must not move with the rifle. Hiding the sight therefore does not hide it,
        // and it needs its own inactive start.
        var dot = new SceneObject("Laser Dot", hero.Managers);
        dot.Transform.LocalScale = Vec3.One * 0.05f;
        dot.AddMesh(Meshes.Sphere, Materials.Lit(GunModels.Ruby * 2));
        dot.Active = false;
        var laser = emitter.Add(
            new laserAttachment
            {
                animateLaserEnabled = false,
                laserEnabled = false,
                layer = GameLayers.Targets,
                useLaserDot = true,
                laserDot = dot,
                weaponManager = unit,
                IkWeaponManager = unit.IKWeaponManager,
                weaponsManager = hero.Weapons,
                useLaserDotIconOnScreen = true,
                mainLaserDotOnScreenSystem = DotOnScreen(hero),
            }
        );

        var option = new attachmentInfo
        {
            Name = Laser,
            attachmentGameObject = look,
            selectAttachmentSound = Sounds.Click,
            useAttachmentHoverInfo = true,
            attachmentHoverInfo = "Marks where the camera looks.",
        };
        option.activateEvent.Add(laser, static l => l.setLaserEnabledState(true));
        option.deactivateEvent.Add(laser, static l => l.setLaserEnabledState(false));
        // The marker sits 0.06 above the rail, at y = 0.09, clear of the sight itself.
        return new()
        {
            Name = "Rail",
            attachmentPlaceTransform = parts.AddChild("Rail Place", Rail + new Vec3(0, 0.06f, 0)).Transform,
            attachmentPlaceInfoList = [option],
        };
    }

    /// <summary>A mark on the HUD over the spot that the laser hits, which stays as easy to see far off as close by.</summary>
    static laserDotOnScreenSystem DotOnScreen(CharacterRig hero)
    {
        // The darker rim is 14 wide and the bright dot 8, so the rim shows round the dot and sets
        // it off from a bright scene.
        var icon = hero.Hud.Group("Laser Dot").Node("Laser Dot Icon", 14, 14).Hidden();
        icon.Plate("Rim", Theme.Night.WithAlpha(0.6f), 7).Sized(14, 14);
        icon.Plate("Dot", GunModels.Ruby * 1.6f, 4).Sized(8, 8);
        return icon.Object.Add(
            new laserDotOnScreenSystem
            {
                laserDotIcon = icon.Object,
                laserDotIconRectTransform = icon,
                mainCamera = hero.Camera.mainCamera,
                mainPlayerCamera = hero.Camera,
            }
        );
    }
}
