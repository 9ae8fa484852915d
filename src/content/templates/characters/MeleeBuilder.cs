using Tavrin.Abilities;
using Tavrin.Characters;
using Tavrin.Core;
using Tavrin.Melee;
using Tavrin.SceneTools;

namespace Tavrin.Content;

public static class MeleeBuilder
{
    /// <summary>The surfaces that blades know, by the names that their objects are made of.</summary>
    static readonly string Steel = SoundSurface.Metal.ToString(),
        Timber = SoundSurface.Wood.ToString(),
        Rock = SoundSurface.Concrete.ToString(),
        Grass = SoundSurface.Grass.ToString(),
        Water = SoundSurface.Water.ToString();

    const string Category = "Melee Weapons";

    /// <summary>The character actions that draw a blade and put it away.</summary>
    public const string DrawAction = "Draw Blade";
    public const string KeepAction = "Sheathe Blade";

    /// <summary>Fighting with a melee weapon picked up in the hands: swings on the attack buttons and a guard on the block button.</summary>
    public static void AddMeleeWeapons(this CharacterRig rig)
    {
        var hands = rig.Part<grabObjects>();
        var driver = rig.Motor.IKSystemManager;
        var melee = rig
            .Body.AddChild("Melee Weapons")
            .Add(
                new grabbedObjectMeleeAttackSystem
                {
                    useAttackTypes = true,
                    meleeAttackTypes = [MeleeWeapons.Light, MeleeWeapons.Heavy],
                    useCustomIgnoreTags = true,
                    customTagsToIgnoreList = rig.IsPlayer ? ["Player", "friend"] : ["enemy"],
                    surfaceInfoOnMeleeAttackList = Surfaces(),
                    grabbedWeaponInfoList = [Blade()],
                    playerControllerGameObject = rig.Body,
                    mainPlayerController = rig.Motor,
                    mainGrabObjects = hands,
                    mainHealth = rig.Health,
                    mainCameraTransform = rig.Camera.mainCameraTransform,
                    mainAnimator = rig.Animator,
                    mainFindObjectivesSystem = rig.IsPlayer ? null! : rig.Mind,
                    playerInput = rig.Input,
                    mainRemoteEventSystem = rig.Body.Require<remoteEventSystem>(),
                    mainAudioSource = rig.AddSpeaker(
                        rig.Body.AddChild("Blade Sounds", Vec3.Up * 1.2f),
                        new AudioSource { MaxDistance = 40 }
                    ),
                    rightHandMountPoint = driver.rightHandMountPoint,
                    leftHandMountPoint = driver.leftHandMountPoint,
                    shieldLeftHandMountPoint = driver.leftHandMountPoint,
                    shieldBackMountPoint = rig.Bone(HumanBone.Chest)
                        .Object.AddChild("Shield Back", new(0, 0, -0.18f))
                        .Transform,
                }
            );
        hands.mainGrabbedObjectMeleeAttackSystem = melee;
        melee.grabbedWeaponInfoList.Add(rig.PairedBlades(melee));
        AddManager(rig, melee, hands);

        AddStamina(rig, melee);
        AddActions(rig);
        if (!rig.IsPlayer)
        {
            if (rig.Persona == Persona.Enemy)
                rig.Body.Add(new objectToFollowOnThrowMeleeWeapon { mainObjectToFollow = rig.Bone(HumanBone.Chest) });
            return;
        }

        Bind(rig.Input, melee);
        AddSwingTurn(rig, melee);
        TakeUpBladeMode(rig, melee);
        AddCuttingMode(rig, melee);
        AddFitting(melee);
        rig.AddMeleeThrow(melee);
        rig.Body.Add(
            new BlowsFromBehind
            {
                camera = rig.Camera,
                motor = rig.Motor,
                blades = melee,
            }
        );
    }

    /// <summary>Metres and degrees from where he faces within which a player's swing turns him to a foe.</summary>
    const float SwingReach = 2.2f,
        SwingTurn = 75;

    /// <summary>
    /// A player's swing turns him to the foe nearest him within the blade's reach and a modest angle of where he faces,
    /// without closing on him as a punch does: he swings along the view's heading, and a foe a step away at his side,
    /// in the lower middle of the view, stood out of the cut.
    /// </summary>
    static void AddSwingTurn(CharacterRig rig, grabbedObjectMeleeAttackSystem melee)
    {
        var turn = CloseCombatBuilder.TurnToTargets(rig, SwingReach, SwingTurn);
        turn.useMoveInputAsDirectionToClosestTarget = true;
        rig.Body.AddChild("Swing Turn").Add(turn);
        CloseCombatBuilder.WatchFoesAround(rig, turn);
        (melee.useMatchTargetSystemOnAttack, melee.ignoreAttackSettingToMatchTarget) = (true, true);
        melee.mainMatchPlayerToTargetSystem = turn;
    }

    /// <summary>
    /// The player mode in which the number keys and the draw button choose what the hero has picked up: the blades and
    /// the bow, which is carried and drawn as they are though it shoots, and the fists while nothing is in hand. The chip
    /// over the health bar names the mode, so its name holds for all three: with bare fists a name of blades was as wrong
    /// as a name of melee alone was with the bow.
    /// </summary>
    public const string Mode = "Melee & Bow";

    /// <summary>Every weapon picked up is kept: the draw button holsters it and draws it again, the number keys switch.</summary>
    static void AddManager(CharacterRig rig, grabbedObjectMeleeAttackSystem melee, grabObjects hands)
    {
        var manager = melee.mainMeleeWeaponsGrabbedManager = melee.Object.Add(
            new meleeWeaponsGrabbedManager
            {
                storeEachGrabbedWeapon = true,
                playerGameObject = rig.Body,
                playerInput = rig.Input,
                mainGrabObjects = hands,
                mainGrabbedObjectMeleeAttackSystem = melee,
                meleeWeaponPrefabInfoList = [.. MeleeWeapons.All.Select(MeleeWeaponBuilder.Template)],
                shieldPrefabInfoList = [Shield(melee)],
            }
        );
        rig.OnMode(Mode, manager, static (m, on) => m.enableOrDisableMeleeWeaponsGrabbedManager(on));
        if (!rig.IsPlayer)
            return;
        rig.Input.OnPress(Controls.DrawMeleeWeapon, manager, static m => m.inputDrawOrKeepMeleeWeapon());
        var ragdoll = rig.Part<ragdollActivator>();
        ragdoll.eventOnEnterRagdoll.Add(manager, static m => m.noteWeaponDrawnOnGoingDown());
        ragdoll.eventOnExitRagdoll.Add(manager, static m => m.drawWeaponPutAwayOnGoingDown());
    }

    public const string ShieldName = "Round Shield";

    /// <summary>Worn on the left forearm, facing out; hung on the back while a blade is put away.</summary>
    static shieldPrefabInfo Shield(grabbedObjectMeleeAttackSystem melee) =>
        new()
        {
            Name = ShieldName,
            equipShieldWhenPickedIfNotShieldEquippedPrevioulsy = true,
            shieldPrefab = Template.Shared(
                ShieldName,
                root => root.AddChild("Mesh").AddMesh(Meshes.Cached(ShieldName, BladeModels.Shield), Materials.Glossy)
            ),
            shieldHandMountPointTransformReference = melee
                .Object.AddChild("Shield On Arm", new(-0.06f, 0, 0), new(0, -90, 0))
                .Transform,
            shieldBackMountPointTransformReference = melee
                .Object.AddChild("Shield On Back", new(0, 0.05f, -0.05f), new(0, 180, 0))
                .Transform,
        };

    static List<surfaceInfoOnMeleeAttack> Surfaces() =>
        [
            new() { surfaceName = "Swing On Air", soundsList = Sounds.BladeSwishes },
            Struck(
                CloseCombatBuilder.Flesh,
                Sounds.BladeCuts,
                Burst(CloseCombatBuilder.Flesh, root => Effects.Splash(root, Color.Hex(0xB42626), count: 10, speed: 3))
            ),
            Struck(Steel, Sounds.SteelClangs, Burst(Steel, root => Effects.Sparks(root, count: 18)), bounce: true),
            Struck(Timber, Sounds.BladeChops, Burst(Timber, root => Effects.Chips(root, Color.Hex(0xD9A960)))),
            Struck(
                Grass,
                Sounds.Impacts(SoundSurface.Grass),
                Burst(Grass, root => Effects.Dust(root, Color.Hex(0x9A9468, 0.6f), size: 0.3f))
            ),
            Struck(
                Water,
                [Sounds.Splash],
                Burst(Water, root => Effects.Splash(root, Color.Hex(0xB8D8F0, 0.8f), count: 24, speed: 3.5f))
            ),
            Struck(Rock, Sounds.BladeScrapes, Burst(Rock, root => Effects.Sparks(root, count: 8)), bounce: true),
        ];

    /// <summary>A burst that a blow leaves where it lands, and that clears itself away.</summary>
    static SceneObject Burst(string surface, Action<SceneObject> build) =>
        Template.Shared(
            $"Blade On {surface}",
            root =>
            {
                build(root);
                root.Add(new destroyGameObject { timer = 1.2f });
            }
        );

    static surfaceInfoOnMeleeAttack Struck(
        string name,
        List<AudioClip> sounds,
        SceneObject particles,
        bool bounce = false
    ) =>
        new()
        {
            surfaceName = name,
            soundsList = sounds,
            useParticlesOnSurface = true,
            particlesOnSurface = particles,
            surfaceActivatesBounceOnCharacter = bounce,
        };

    /// <summary>One-handed blades: walked with raised, strafing toward the view.</summary>
    static grabbedWeaponInfo Blade()
    {
        var kind = new grabbedWeaponInfo
        {
            Name = MeleeWeapons.Blade,
            useStrafeMode = true,
            strafeIDUsed = BladeClips.StanceId,
            setNewIdleID = true,
            idleIDUsed = BladeClips.IdleId,
            weaponCanUseShield = true,
            regularMovementBlockShieldActionName = BladeClips.Guard,
            strafeMovementBlockShieldID = BladeClips.ShieldGuardId,
            setPreviousStrafeModeOnDropObject = true,
            useEventsOnDamageDetected = true,
        };

        // Every attack's trigger id needs an entry, or its blows would make no sound.
        for (int id = 0; id < 3; id++)
            kind.eventOnDamageInfoList.Add(new eventOnDamageInfo { damageInfoID = id });
        return kind;
    }

    /// <summary>Swings draw on the stamina pool that the fists brought, and are refused while it is spent.</summary>
    static void AddStamina(CharacterRig rig, grabbedObjectMeleeAttackSystem melee)
    {
        var stamina = rig.Part<staminaSystem>();
        stamina.AddUse(
            melee.attackStaminaStateName,
            melee,
            static (m, resting) => m.setAttackInputPausedForStaminaState(resting)
        );
        melee.mainStaminaSystem = stamina;
    }

    /// <summary>Each swing interrupts the one before, so that a combo flows; the guard is held above the waist.</summary>
    static void AddActions(CharacterRig rig)
    {
        var search = rig.Body.Add(
            new searchMeleeSurfaceSystem
            {
                layerToCheck = GameLayers.World,
                playerTransform = rig.Body.Transform,
                mainGrabbedObjectMeleeAttackSystem = rig.Part<grabbedObjectMeleeAttackSystem>(),
            }
        );
        var again = rig.Body.Add(
            new meleeCombatAttackStartState
            {
                mainGrabbedObjectMeleeAttackSystem = rig.Part<grabbedObjectMeleeAttackSystem>(),
            }
        );
        foreach (var attack in MeleeWeapons.All.SelectMany(weapon => weapon.Attacks).DistinctBy(attack => attack.Clip))
        {
            // The next swing and the guard are asked for while a swing plays.
            var action = rig.AddAction(attack.Clip, category: Category).Interrupting(Category);
            action.Step.ignorePauseInputListDuringAction = true;

            // An overhead cut ends on the ground, and sounds of it and of any water close by.
            if (attack.Clip == BladeClips.SwordOverhead)
                action
                    .At(BladeClips.OverheadCut.To, search, static s => s.checkHiddenSurfacesDown())
                    .At(BladeClips.OverheadCut.To, search, static s => s.checkSurfaceDown());
            if (attack.Again > 0)
                action.At(attack.Again, again, static a => a.resetActivateDamageTriggerCoroutine());
        }

        // Drawn from the hip and put back there, with the clips of drawing and holstering a sidearm.
        var melee = rig.Part<grabbedObjectMeleeAttackSystem>();
        rig.AddAction(DrawAction, FirearmClips.Draw, Category)
            .OnUpperBody()
            .At(FirearmClips.HandAtHolster, melee, static m => m.activateEndDrawAnimation(), evenIfStopped: true);
        rig.AddAction(KeepAction, FirearmClips.Keep, Category)
            .OnUpperBody()
            .At(0.05f, melee, static m => m.placeLastWeaponOnCharacterHand(), evenIfStopped: true)
            .At(FirearmClips.HandAtHolster, melee, static m => m.activateEndKeepAnimation(), evenIfStopped: true);

        var guard = rig.AddAction(BladeClips.Guard, category: Category, seconds: 0.2f).OnUpperBody().Step;
        (guard.resumePlayerAfterAction, guard.stayInState) = (false, true);
    }

    /// <summary>Cut aimed with the camera: U takes the stance with a blade that allows it, the mouse rolls the cut, the attack button swings.</summary>
    static void AddCuttingMode(CharacterRig rig, grabbedObjectMeleeAttackSystem melee)
    {
        var chest = rig.Bone(HumanBone.Chest);
        var panel = rig.Body.AddChild("Cutting Panel", new(0, 1.3f, 0.9f));
        var turning = panel.AddChild("Cut Plane");
        var look = turning.AddChild("Cut Line", localEulerAngles: new(0, 0, 90));
        look.AddMesh(
            Meshes.Cached(
                "Cut Line",
                shape => shape.Paint(Theme.Accent, glow: 1).Box(Vec3.Zero, new(0.02f, 2.4f, 0.02f))
            )
        ).CastsShadows = false;
        var first = turning.AddChild("Cut Point");
        var cutting = rig.Body.Add(
            new cuttingModeSystem
            {
                cuttingPanelGameObject = panel,
                cuttingPanelTransform = turning.Transform,
                cuttingPanelTransformReference = chest.Object.AddChild("Cut Plane Copy").Transform,
                cuttingPanelFirstReferenceTransform = first.Transform,
                cuttingPanelSecondReferenceTransform = panel.AddChild("Cut Point Follower").Transform,
                cutParticlesParent = turning.AddChild("Cut Particles").Transform,
                cuttingDirectionTransform = turning.AddChild("Cut Direction").Transform,
                mainPlayerController = rig.Motor,
                mainPlayerCamera = rig.Camera,
                mainPlayerInputManager = rig.Input,
                mainStaminaSystem = melee.mainStaminaSystem,
                mainAnimator = rig.Animator,
            }
        );
        panel.Active = false;
        melee.mainStaminaSystem.AddUse(
            cutting.sliceStaminaState,
            cutting,
            static (c, resting) => c.setSliceInputPausedForStaminaState(resting)
        );

        melee.mainSliceSystem = AddSlicer(rig, turning, cutting.cuttingDirectionTransform);
        melee.eventOnCuttingModeStart.Add(cutting, static c => c.setCuttingModeActiveState(true));
        melee.eventOnCuttingModeEnd.Add(cutting, static c => c.setCuttingModeActiveState(false));
        cutting.eventOnCutting.Add(melee.mainSliceSystem, static s => s.activateCut());
        cutting.eventOnCutting.Add(melee, static m => m.checkObjectsDetectedOnCuttingMode());
        rig.Input.OnPress(Controls.CuttingMode, melee, static m => m.inputEnableOrDisableCuttingMode());
        rig.Input.OnPress(Controls.Attack, cutting, static c => c.inputActivateCut());
    }

    /// <summary>
    /// What a swing in the cutting stance cuts: a thin box along the cut line, reaching from the chest to arm's length
    /// ahead. Sliceable characters die of it; anything else is hurt and shoved along the swing.
    /// </summary>
    static sliceSystem AddSlicer(CharacterRig rig, SceneObject plane, Transform sweep) =>
        rig.Body.Add(
            new sliceSystem
            {
                cutOverlapBoxSize = new(1.3f, 0.08f, 1),
                targetToDamageLayer = LayerMask.Of(Layers.Default, GameLayers.Characters, GameLayers.Limbs),
                useObjectsToIgnoreList = true,
                objectsToIgnoreList = [rig.Body],
                activateDamageOnSlice = true,
                damageAmountToApplyOnSlice = 25,
                applyForcesOnObjectsDetected = true,
                addForceMultiplier = 4,
                forceMode = ForceMode.Impulse,
                // What splits falls apart: the pieces get bodies and a small push away from the cut.
                activateRigidbodiesOnNewObjects = true,
                forceToApplyToCutPart = 2,
                forceRadius = 2,
                forceUp = 0.2f,
                playerGameObject = rig.Body,
                cutPositionTransform = plane.Transform,
                cutDirectionTransform = sweep,
                planeDefiner1 = plane.AddChild("Cut Plane Left", Vec3.Left).Transform,
                planeDefiner2 = plane.AddChild("Cut Plane Ahead", Vec3.Forward).Transform,
                planeDefiner3 = plane.AddChild("Cut Plane Right", Vec3.Right).Transform,
            }
        );

    /// <summary>The tool for fitting a blade's pose in the hand and on the back while the game runs.</summary>
    static void AddFitting(grabbedObjectMeleeAttackSystem melee) =>
        melee.Object.Add(
            new meleeWeaponTransformInfoSystem
            {
                mainGrabbedObjectMeleeAttackSystem = melee,
                mainMeleeWeaponsGrabbedManager = melee.mainMeleeWeaponsGrabbedManager,
                mainMeleeWeaponHandTransformData = new() { Name = "Melee Weapon In Hand" },
                mainMeleeWeaponMeshTransformData = new() { Name = "Melee Weapon On Body" },
            }
        );

    /// <summary>
    /// A weapon taken in hand in another mode puts the hero in the blade mode, so that the fists' guard and kicks stand
    /// aside for the weapon's own, and the number keys choose among the blades.
    /// </summary>
    static void TakeUpBladeMode(CharacterRig rig, grabbedObjectMeleeAttackSystem melee)
    {
        melee.useEventsOnGrabDropObject = true;
        melee.eventOnGrabObject.Add(
            rig.Part<playerStatesManager>(),
            static states =>
            {
                if (states.getCurrentPlayersModeName() != Mode)
                    states.setPlayerModeByName(Mode);
            }
        );
    }

    static void Bind(playerInputManager input, grabbedObjectMeleeAttackSystem melee)
    {
        input.OnPress(Controls.Attack, melee, static m => m.inputActivateGrabbedObjectMeleeAttack(MeleeWeapons.Light));
        input.OnPress(
            Controls.HeavyAttack,
            melee,
            static m => m.inputActivateGrabbedObjectMeleeAttack(MeleeWeapons.Heavy)
        );
        input.OnPress(Controls.Block, melee, static m => m.inputActivateBlock());
        input.OnRelease(Controls.Block, melee, static m => m.inputDeactivateBlock());
    }
}
