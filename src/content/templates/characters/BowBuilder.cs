using Tavrin.Characters;
using Tavrin.Melee;
using Tavrin.Weapons;

namespace Tavrin.Content;

public static class BowBuilder
{
    const string Category = "Bow";

    /// <summary>Shooting a bow picked up like a blade: the right button draws, the left looses; the pull strengthens the shot.</summary>
    public static void AddBow(this CharacterRig rig)
    {
        if (!rig.IsPlayer)
            return;

        var melee = rig.Part<grabbedObjectMeleeAttackSystem>();
        var holder = rig.Body.AddChild("Archery");
        var bow = holder.Add(
            new bowSystem
            {
                regularBowMovementID = BowClips.HeldId,
                loadedBowMovementID = BowClips.DrawnId,
                // The chest kept turned side-on while the aim turns the upper body, so that the bow arm points at the target.
                extraUpperBodyRotation = BowClips.FullDraw.Torso.Y,
                setNewCameraStateOnThirdPerson = true,
                newCameraStateOnThirdPerson = "Aim Right",
                mainPlayerActionSystem = rig.Motor.mainPlayerActionSystem,
                mainPlayerController = rig.Motor,
                // Ready to loose once the string is fully drawn, and again once the next arrow is.
                minTimeToAimBow = BowClips.LoadSeconds,
                minTimeToShootArrows = BowClips.FireSeconds + BowClips.LoadSeconds,
                mainPlayerCamera = rig.Camera,
                mainUpperBodyRotationSystem = rig.Part<upperBodyRotationSystem>(),
                mainHeadTrack = rig.Part<headTrack>(),
                mainGrabbedObjectMeleeAttackSystem = melee,
                mainArrowManager = AddArrowPanel(rig, holder),
                arrowMeshPrefab = Arrows.Nocked,
            }
        );
        bow.bowWeaponSystemInfoList.Add(
            new()
            {
                Name = InventoryCatalogue.Arrow,
                bowWeaponID = LongBow.ArrowKind,
                checkArrowsOnInventory = true,
                arrowInventoryObjectName = InventoryCatalogue.Arrow,
                showArrowTypeIcon = true,
                mainSimpleWeaponSystem = AddString(rig, holder),
                bowIcon = Icons.Bow,
                usePullBowMultipliers = true,
            }
        );
        // Counted in the bag, the arrows say whether the bow may be drawn and loosed.
        var arrows = bow.mainArrowManager;
        arrows.eventOnArrowsFoundOnInventory.Add(bow, static b => b.setArrowsAvailableToFireState(true));
        arrows.eventOnArrowsNotFoundOnInventory.Add(bow, static b => b.setArrowsAvailableToFireState(false));
        AddHandArrow(rig, bow);
        AddQuiver(rig, bow);
        AddReticle(rig, bow);

        melee.grabbedWeaponInfoList.Add(Kind(bow));
        var manager = melee.mainMeleeWeaponsGrabbedManager;
        manager.meleeWeaponPrefabInfoList.Add(LongBow.Template(manager.meleeWeaponPrefabInfoList.Count));
        AddActions(rig, bow);

        rig.Input.OnPress(Controls.Block, bow, static b => b.inputSetAimBowState(true));
        rig.Input.OnRelease(Controls.Block, bow, static b => b.inputSetAimBowState(false));
        rig.Input.OnPress(Controls.Attack, bow, static b => b.inputFireArrow());
        rig.Input.OnRelease(Controls.Attack, bow, static b => b.inputStopFireArrowWithoutAim());
    }

    /// <summary>Carried low with the camera's heading; taking it in hand or putting it away tells the bow.</summary>
    static grabbedWeaponInfo Kind(bowSystem bow)
    {
        var kind = new grabbedWeaponInfo
        {
            Name = LongBow.Kind,
            useStrafeMode = true,
            strafeIDUsed = BowClips.HeldId,
            setNewIdleID = true,
            idleIDUsed = BowClips.HeldId,
            setPreviousStrafeModeOnDropObject = true,
            useEventsOnGrabDropObject = true,
            useEventsOnKeepOrDrawMeleeWeapon = true,
        };
        kind.eventOnGrabObject.Add(bow, static b => b.setBowActiveState(true));
        kind.eventOnDropObject.Add(bow, static b => b.setBowActiveState(false));
        kind.eventsOnDrawMeleeWeapon.Add(bow, static b => b.setBowActiveState(true));
        kind.eventsOnKeepMeleeWeapon.Add(bow, static b => b.setBowActiveState(false));
        return kind;
    }

    /// <summary>The firing unit of the arrows: it looses from the string hand, along the view.</summary>
    static simpleWeaponSystem AddString(CharacterRig rig, SceneObject holder)
    {
        var nock = rig.Bone(HumanBone.RightHand).Object.AddChild("Arrow Nock");
        var unit = holder.Add(
            new simpleWeaponSystem
            {
                weaponSettings = new()
                {
                    Name = "Bow",
                    clipSize = 1,
                    infiniteAmmo = true,
                    fireRate = 0.5f,
                    projectilePosition = [nock.Transform],
                    projectilesPerShoot = 1,
                    shootAProjectile = true,
                    shootSoundEffect = Sounds.BowShot,
                },
                layer = GameLayers.Targets,
                targetToDamageLayer = GameLayers.Targets,
                weaponsEffectsSource = Munitions.Speaker(holder, reach: 25),
                Enabled = false,
            }.HeldBy(rig)
        );
        unit.weaponProjectile = Arrows.Regular.Load(unit.weaponSettings);
        return unit;
    }

    /// <summary>The arrow on the string, held in the right hand; the bow's clips show and hide it, and the string follows it.</summary>
    static void AddHandArrow(CharacterRig rig, bowSystem bow)
    {
        var place = rig.Bone(HumanBone.RightHand).Object.AddChild("Nocked Arrow");
        place.Active = false;
        bow.positionToPlaceArrow = place.Transform;
        bow.arrowPositionReference = place.AddChild("Arrow Pose", Vec3.Forward * BowModels.ArrowLength).Transform;

        var (arms, stringArm, anchor) = AddArmsInView(rig);
        bow.Object.Add(
            new BowString
            {
                Bow = bow,
                View = rig.Camera,
                Anchor = anchor,
                Arms = arms,
                StringArm = stringArm,
                Nock = bow.bowWeaponSystemInfoList[0].mainSimpleWeaponSystem.weaponSettings.projectilePosition[0],
            }
        );
    }

    /// <summary>
    /// The forearms seen in first person, where the body is not drawn: the left fist round the grip of the bow in view,
    /// and the right on the string, which it draws back to a point by the cheek.
    /// </summary>
    static (SceneObject Arms, Transform StringArm, Transform Anchor) AddArmsInView(CharacterRig rig)
    {
        var place = rig.Part<grabObjects>().placeToCarryPhysicalObjectsFirstPerson;
        var arms = place.Object.AddChild("Bow Arms");
        arms.AddChild("Left Forearm", LongBow.InView.Position, LongBow.InView.Angles)
            .AddMesh(
                FirstPersonArm.Of(rig.Figure, BodySide.Left, Stance.Wrist(BodySide.Left), new(-0.3f, -0.35f, -0.9f))
            );
        var stringArm = arms.AddChild("Right Forearm");
        stringArm.AddMesh(
            FirstPersonArm.Of(rig.Figure, BodySide.Right, Stance.Wrist(BodySide.Right), new(0.5f, -0.1f, -0.85f))
        );
        arms.Active = false;
        var anchor = rig.Camera.mainCameraTransform.Object.AddChild("Draw Anchor", new(0.07f, -0.13f, 0.25f));
        return (arms, stringArm.Transform, anchor.Transform);
    }

    /// <summary>Worn on the back while the bow is in hand, where the loading clip reaches for an arrow.</summary>
    static void AddQuiver(CharacterRig rig, bowSystem bow)
    {
        var quiver = rig.Bone(HumanBone.Chest).Object.AddChild("Quiver", new(0.08f, 0.06f, -0.17f), new(0, 0, -18));
        quiver.AddMesh(Meshes.Cached("Quiver", BowModels.Quiver), Materials.Matte);
        quiver.Active = false;
        bow.eventOnBowEnabled.Add(quiver, static q => q.Active = true);
        bow.eventOnBowDisabled.Add(quiver, static q => q.Active = false);
    }

    const string ReticleName = "Bow";

    /// <summary>A ring in the middle of the view while the bow is drawn; arrows fall below it with distance.</summary>
    static void AddReticle(CharacterRig rig, bowSystem bow)
    {
        var camera = rig.Camera;
        var ring = camera.mainCustomReticleParent.Ring("Bow Reticle", Theme.Ink, 22, 2).Object;
        ring.Active = false;
        var cross = camera
            .mainCustomReticleParent.Icon(Icons.Close, 26)
            .Tinted(Theme.Danger)
            .Called("Bow Blocked")
            .Hidden()
            .Object;
        bow.Object.Add(
            new BlockedShotMark
            {
                Bow = bow,
                Ring = ring.Transform,
                Cross = cross,
            }
        );
        camera.customReticleInfoList.Add(new() { Name = ReticleName, customReticleObject = ring });
        bow.eventOnStartAim.Add(camera, static c => c.enableCustomReticle(ReticleName));
        bow.eventOnEndAim.Add(camera, static c => c.disableCustomReticle(ReticleName));
    }

    static arrowManager AddArrowPanel(CharacterRig rig, SceneObject holder)
    {
        // Among the weapons' part of the HUD, beside their panel, and put away with it as the open map takes the corner.
        var chip = rig.HudPart("Weapons").Chip("Arrows").At(Anchor.BottomRight, -290, 74);
        var arrows = holder.Add(
            new arrowManager
            {
                arrowInfoPanel = chip.Object,
                arrowTypeIcon = chip.Icon(Icons.Bow),
                arrowAmountText = chip.Label("", bold: true).Snug(),
                infiniteArrowsIcon = chip.Label("Unlimited").Snug().Object,
            }
        );
        chip.Object.Active = false;
        return arrows;
    }

    /// <summary>Drawing and holstering, nocking and drawing the string, and loosing, which nocks the next while the aim lasts.</summary>
    static void AddActions(CharacterRig rig, bowSystem bow)
    {
        var speaker = bow.Object.Require<AudioSource>();
        rig.AddAction(BowClips.Draw, category: Category)
            .OnUpperBody()
            .Interrupting(Category)
            .At(0.2f, speaker, static s => s.PlayOneShot(Sounds.DrawWeapon));
        rig.AddAction(BowClips.Holster, category: Category)
            .OnUpperBody()
            .Interrupting(Category)
            .At(0.2f, speaker, static s => s.PlayOneShot(Sounds.KeepWeapon));

        var hand = bow.positionToPlaceArrow.Object;
        rig.AddAction(BowClips.Load, category: Category)
            .OnUpperBody()
            .InFirstPersonToo()
            .Interrupting(Category)
            .At(BowClips.Nock, hand, static arrow => arrow.Active = true)
            .At(BowClips.Nock, bow, static b => b.checkBowHolderLoadArrow())
            .At(BowClips.Nock, bow, static b => b.setPullBowState(true))
            .At(BowClips.Nock, speaker, static s => s.PlayOneShot(Sounds.BowDraw));
        rig.AddAction(BowClips.Fire, category: Category)
            .OnUpperBody()
            .InFirstPersonToo()
            .Interrupting(Category)
            .At(BowClips.Release, bow, static b => b.fireCurrentBowWeapon())
            .At(BowClips.Release, bow, static b => b.setPullBowState(false))
            .At(BowClips.Release, bow, static b => b.checkBowHolderFireArrow())
            .At(BowClips.Release, hand, static arrow => arrow.Active = false)
            .At(BowClips.FireSeconds - 0.05f, bow, static b => b.activateLoadBowAction());
        bow.eventOnBowDisabled.Add(bow.mainArrowManager, static a => a.enableOrDisableArrowInfoPanel(false));
    }
}
