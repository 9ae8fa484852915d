using Tavrin.Abilities;
using Tavrin.Characters;
using Tavrin.Melee;
using Tavrin.SceneTools;

namespace Tavrin.Content;

public static class CloseCombatBuilder
{
    /// <summary>The player mode, and the combos that the punch and kick inputs name.</summary>
    public const string Mode = "Close Combat";
    public const string Punches = "Punches";
    public const string Kicks = "Kicks";

    /// <summary>The surface of a person, for the sound and mark of a blow on one.</summary>
    public const string Flesh = "Flesh";
    public const string BlockAction = "Block Close Combat";
    public const string StaminaState = "Close Combat";

    /// <summary>The stamina of every character, spent by blows and by swings of a blade alike.</summary>
    const float Stamina = 100;

    /// <summary>Metres within which a dodge counts as perfect while a foe's blow is on its way.</summary>
    const float DodgeReach = 2.5f;

    /// <summary>
    /// The middle of a fist and of a sole, in the hand's and the foot's bone space. The bones sit at the wrist and the
    /// ankle, so a trigger left there falls a fist short of what the blow lands on, and passes over a low thing kicked.
    /// </summary>
    static readonly Vec3 Knuckles = new(0, 0, 0.08f);
    static readonly Vec3 Sole = new(0, -0.06f, 0.07f);

    static SceneObject LimbTemplate =>
        Template.Shared(
            "Hit Combat",
            static limb =>
            {
                limb.Layer = Layers.IgnoreRaycast;
                limb.Add(new Body { Kinematic = true });
                var sphere = limb.Add(new SphereCollider { Radius = 0.15f, IsTrigger = true });
                limb.Add(
                    new hitCombat
                    {
                        mainCollider = sphere,
                        mainSphereCollider = sphere,
                        storeDetectedObjectOnList = true,
                        sendMessageOnSurfaceWithNoDamageDetected = true,
                    }
                );
            }
        );

    static SceneObject BlowMark =>
        Munitions.Burst(
            "Blow Mark",
            0.6f,
            static mark =>
            {
                Effects.Flash(mark, Color.Hex(0xFFF1D6), 0.35f).Lifetime = 0.12f;
                Effects.Dust(mark, Color.Hex(0xE9D8C2, 0.7f), size: 0.25f);
            }
        );

    static SceneObject ChipMark =>
        Munitions.Burst("Stone Chips", 0.8f, static mark => Effects.Chips(mark, Color.Hex(0xB5B0A6)));

    /// <summary>
    /// Fists and feet: three punches, a kick and a block, with the stamina they cost, a slide to the foe at each blow,
    /// and for a player the mode, the keys, a dodge and the slow-down of a perfect one.
    /// </summary>
    public static closeCombatSystem AddCloseCombat(this CharacterRig rig)
    {
        var combat = rig.Body.Add(
            new closeCombatSystem
            {
                combatSystemEnabled = true,
                playerControllerManager = rig.Motor,
                animator = rig.Animator,
                mainHeadTrack = rig.Root.GetInChildren<headTrack>(includeInactive: true)!,
                mainHealth = rig.Health,
                playerInput = rig.Input,
                setCombatIdleID = true,
                combatIdleID = FistClips.GuardId,
                layerMaskToDamage = GameLayers.World | LayerMask.Of(GameLayers.Characters),
                useCustomIgnoreTags = true,
                customTagsToIgnoreList = rig.IsPlayer ? ["friend"] : [rig.Body.Tag],
                addForceMultiplier = 2,
                hitCombatPrefab = LimbTemplate,
                mainMeleeCombatBlockInputName = Controls.Guard.Name,
                blockActionName = BlockAction,
                blockEnabled = true,
                blockDamageProtectionAmount = 0.5f,
                useMaxBlockRangeAngle = true,
                maxBlockRangeAngle = 90,
                blockID = HitReactionsBuilder.PlainBlock,
                mainAudioSource = rig.AddSpeaker(
                    rig.Body.AddChild("Fists", Vec3.Up * 1.2f),
                    new AudioSource
                    {
                        MinDistance = 4,
                        MaxDistance = 40,
                        Volume = 0.8f,
                    }
                ),
            }
        );
        rig.Part<ragdollActivator>().combatManager = combat;
        rig.Body.Add(new meleeAttackSurfaceInfo { surfaceName = Flesh });

        combat.assignBasicCombatTriggers();
        PlaceOnStrikingParts(combat);
        AddCombos(combat);
        AddSurfaces(rig, combat);
        AddBlock(rig);
        AddMatcher(rig, combat);
        AddStamina(rig, combat);
        if (rig.IsPlayer)
            AddPlayerControls(rig, combat);
        return combat;
    }

    /// <summary>Also the place that each limb goes back to after a stay under another body.</summary>
    static void PlaceOnStrikingParts(closeCombatSystem combat)
    {
        foreach (var limb in combat.combatLimbList)
        {
            limb.originalLocalPosition = limb.limbType is colliderPlace.left_leg or colliderPlace.right_leg
                ? Sole
                : Knuckles;
            limb.limb.Transform.LocalPosition = limb.originalLocalPosition;
        }
    }

    static void AddCombos(closeCombatSystem combat)
    {
        combat.combatTypeInfoList.Add(
            new()
            {
                Name = Punches,
                combatTypeDescription = "Jab, cross, hook",
                combatAttackInfoList =
                [
                    Blow(FistClips.Jab, FistClips.JabSeconds, colliderPlace.left_arm, next: 0.22f, stamina: 6),
                    Blow(FistClips.Cross, FistClips.CrossSeconds, colliderPlace.right_arm, next: 0.27f, stamina: 8),
                    Blow(FistClips.Hook, FistClips.HookSeconds, colliderPlace.left_arm, next: 0.3f, stamina: 10),
                ],
            }
        );
        combat.combatTypeInfoList.Add(
            new()
            {
                Name = Kicks,
                combatTypeDescription = "Front kick",
                combatAttackInfoList =
                [
                    Blow(
                        FistClips.FrontKick,
                        FistClips.KickSeconds,
                        colliderPlace.right_leg,
                        next: 0.5f,
                        stamina: 14,
                        reach: 0.5f
                    ),
                ],
            }
        );
    }

    /// <summary>An attack whose limbs are armed from a fifth to three fifths of the way through.</summary>
    /// <param name="next">Seconds before the next press plays the next attack.</param>
    /// <param name="reach">Metres between the two bodies' edges that a slide to the foe leaves.</param>
    static closeCombatSystem.combatAttackInfo Blow(
        string name,
        float seconds,
        colliderPlace limb,
        float next,
        float stamina,
        float reach = 0.3f
    ) =>
        new()
        {
            Name = name,
            limbForAttack = limb,
            attackDuration = seconds,
            minTimeToPlayNextAttack = next,
            useRootMotionOnAttack = true,
            pauseHeadTrackOnAttack = true,
            matchPositionOffset = reach,
            useStaminaOnAttack = true,
            staminaUsedOnAttack = stamina,
            useDamageTriggerActiveInfo = true,
            damageTriggerActiveInfoList =
            [
                new() { delayToActiveTrigger = 0.2f, useCastAllDamageDetection = true },
                new() { delayToActiveTrigger = 0.6f, activateDamageTrigger = false },
            ],
        };

    static void AddSurfaces(CharacterRig rig, closeCombatSystem combat)
    {
        combat.surfaceInfoOnMeleeAttackList.Add(
            new() { surfaceName = combat.surfaceInfoOnMeleeAttackNameForSwingOnAir, soundsList = Sounds.Whooshes }
        );
        combat.surfaceInfoOnMeleeAttackList.Add(
            new()
            {
                surfaceName = Flesh,
                soundsList = [.. Sounds.Punches, Sounds.Kick],
                useParticlesOnSurface = true,
                particlesOnSurface = BlowMark,
            }
        );

        // Stone jars the arm: the combo stops and the fighter flinches.
        var stone = new surfaceInfoOnMeleeAttack
        {
            surfaceName = SoundSurface.Concrete.ToString(),
            soundsList = Sounds.Impacts(SoundSurface.Concrete),
            useParticlesOnSurface = true,
            particlesOnSurface = ChipMark,
            surfaceActivatesBounceOnCharacter = true,
            stopAttackOnBounce = true,
        };
        stone.eventOnBounceCharacter.Add(rig.Motor, static m => m.activateCustomAction(HitClips.Flinch.Name));
        combat.surfaceInfoOnMeleeAttackList.Add(stone);
        foreach (var surface in (SoundSurface[])[SoundSurface.Wood, SoundSurface.Metal])
            combat.surfaceInfoOnMeleeAttackList.Add(
                new() { surfaceName = surface.ToString(), soundsList = Sounds.Impacts(surface) }
            );
    }

    /// <summary>The raised guard, held above the waist for as long as the block lasts.</summary>
    static void AddBlock(CharacterRig rig)
    {
        var block = rig.AddAction(BlockAction, FistClips.Blocking, "Blocks", seconds: 1.8f).OnUpperBody();
        (block.Step.stayInState, block.Step.resumePlayerAfterAction) = (true, false);
        block.Step.removeActionOnEnd = false;
    }

    /// <summary>A ring of a few metres that keeps the list of foes that a blow may slide toward.</summary>
    static void AddMatcher(CharacterRig rig, closeCombatSystem combat)
    {
        var matcher = TurnToTargets(rig, reach: 5, angle: 180);
        (matcher.maxDistanceToMatchPosition, matcher.useMoveInputAsDirectionToClosestTarget) = (3.5f, rig.IsPlayer);
        rig.Body.Add(matcher);
        (combat.useMatchTargetSystemOnAttack, combat.mainMatchPlayerToTargetSystem) = (true, matcher);

        var ring = rig.Body.AddSensor(FoesAround, Vec3.Up, 4);
        ring.Object.Add(
            new checkCollisionType
            {
                onTriggerEnter = true,
                onTriggerExit = true,
                useEvents = true,
                useOnTriggerEnterEventWithObject = true,
                useOnTriggerExitEventWithObject = true,
            }
        );
        WatchFoesAround(rig, matcher);
    }

    /// <summary>
    /// What turns a character toward the foe nearest it within the reach and the angle of where it faces, as a blow
    /// lands, even standing still; it slides toward him only where the caller gives it a distance for that.
    /// </summary>
    public static matchPlayerToTargetSystem TurnToTargets(CharacterRig rig, float reach, float angle) =>
        new()
        {
            playerTransform = rig.Body.Transform,
            mainCamera = rig.View,
            mainPlayerCamera = rig.Camera,
            mainPlayerController = rig.Motor,
            mainPlayerInputManager = rig.Input,
            matchSpeed = 9,
            maxAngleToMatchRotation = angle,
            adjustRotationEvenIfNotMoved = true,
            maxDistanceToMatchRotation = reach,
        };

    /// <summary>The ring round a character within which it keeps the foes that a blow may turn or slide it toward.</summary>
    const string FoesAround = "Foes Around";

    /// <summary>Keeps a matcher's list of the foes around the character from its ring, which must be built already.</summary>
    public static void WatchFoesAround(CharacterRig rig, matchPlayerToTargetSystem matcher)
    {
        var watch = rig
            .Body.GetAllInChildren<checkCollisionType>(includeInactive: true)
            .First(ring => ring.Object.Name == FoesAround);
        if (rig.IsPlayer)
            watch.onTriggerEnterEventWithObject.Add(matcher, static (m, met) => Notice(m, met, "enemy"));
        else
            watch.onTriggerEnterEventWithObject.Add(matcher, static (m, met) => Notice(m, met, "Player"));
        watch.onTriggerExitEventWithObject.Add(matcher, static (m, met) => m.removeCharacterAround(met.Transform));
    }

    static void Notice(matchPlayerToTargetSystem matcher, SceneObject met, string foes)
    {
        if (met.HasTag(foes) && met.TryGet(out playerController? _))
            matcher.addCharacterAround(met.Transform);
    }

    /// <summary>Blows cost stamina, and are refused while it is spent, until it has refilled after a short rest.</summary>
    static void AddStamina(CharacterRig rig, closeCombatSystem combat)
    {
        var pool = rig.Body.Add(
            new staminaSystem
            {
                staminaAmount = Stamina,
                refillStaminaRate = 30,
                refillStaminaDelayAfterUse = 1.2f,
                refillStaminaDelayAfterEmpty = 1.5f,
                waitToStaminaFilledToUseAgain = true,
                UIElementsAssigned = rig.IsPlayer,
            }
        );
        pool.AddUse(StaminaState, combat, static (c, resting) => c.setAttackInputPausedForStaminaState(resting));
        (combat.useStaminaOnAttackEnabled, combat.attackStaminaStateName, combat.mainStaminaSystem) = (
            true,
            StaminaState,
            pool
        );
        if (rig.IsPlayer)
            AddStaminaGauge(rig, pool);
    }

    /// <summary>
    /// Lets something draw on the character's stamina under a name of its own. Its input rests from the moment the pool
    /// runs dry until it has refilled.
    /// </summary>
    public static void AddUse<T>(this staminaSystem pool, string name, T user, Action<T, bool> rest)
        where T : class
    {
        var use = new staminaSystem.staminaStateInfo { Name = name };
        use.eventOnStaminaEmpty.Add(user, true, rest);
        use.eventOnStaminaRefilled.Add(user, false, rest);
        pool.staminaStateInfoList.Add(use);
    }

    static void AddStaminaGauge(CharacterRig rig, staminaSystem pool)
    {
        var (panel, bar, figure) = HealthHudBuilder.Gauge(rig, "Stamina", Icons.Run, Theme.Good, row: 2);
        pool.staminaPanel = panel;
        (pool.useSliderCircle, pool.regularStaminaSlider, pool.staminaAmountText) = (false, bar, figure);
        (pool.useFade, pool.fadeSpeed, pool.enabledAlphaValue) = (true, 0.6f, 1);
        pool.staminaCanvasGroup = panel.Add<CanvasGroup>();
        bar.MaxValue = Stamina;
    }

    static void AddPlayerControls(CharacterRig rig, closeCombatSystem combat)
    {
        rig.OnMode(Mode, combat, static (c, on) => c.setCurrentPlayerMode(on));

        // The weapons start out in use, so a game that opens in this mode must put them aside.
        rig.Mode(Mode).activatePlayerModeEvent.Add(rig.Weapons, static w => w.setWeaponsModeActive(false));
        rig.Input.OnPress(Controls.Punch, combat, static c => Strike(c, Punches));
        rig.Input.OnPress(Controls.Kick, combat, static c => Strike(c, Kicks));
        rig.Input.OnPressAndRelease(Controls.Guard, combat, static (c, held) => RaiseGuard(c, held));

        var dodge = rig.AddAction(FistClips.Dodge, category: ActionsBuilder.DodgeCategory)
            .Interrupting(HitReactionsBuilder.Category);
        (dodge.Step.setInvincibilityStateActive, dodge.Step.invincibilityStateDuration) = (true, 0.3f);
        dodge.Step.disableDamageReactionDuringAction = true;
        dodge.At(0.03f, rig.Body.Transform, static body => Audio.PlayAt(Sounds.Whoosh, body.Position));

        var slowMotion = rig.Body.Add(
            new perfectDodgeSystem
            {
                characterStateAffectedName = StateEffectsBuilder.SlowDown,
                mainPlayerController = rig.Motor,
            }
        );
        rig.Input.OnPress(Controls.Dodge, slowMotion, static p => Dodge(p));
    }

    /// <summary>
    /// A punch or a kick. In the mode for blades with no blade at all, nothing drawn, nothing on the back and nothing
    /// grabbed, the attack buttons had nothing to swing and did nothing: in the temple court a newcomer who had not
    /// picked up the sword clicked at the acolyte a dozen times beside him and never touched him. The fists come up
    /// instead, as the mode key would have put them, and strike at once; a blade picked up afterwards takes the hands
    /// back, as it does from the fists.
    /// </summary>
    static void Strike(closeCombatSystem combat, string attack)
    {
        var parts = combat.Get<playerComponentsManager>();
        if (parts != null && HandsEmptyForBlades(parts))
            parts.mainPlayerStatesManager.setPlayerModeByName(Mode);
        combat.inputAttack(attack);
    }

    /// <summary>
    /// The guard, as a strike: in the mode for blades with nothing to swing, the guard button did nothing, in the temple
    /// court and the pine camp, whose strips of keys tell it, until a click had put the fists up. The fists come up
    /// instead, and guard.
    /// </summary>
    static void RaiseGuard(closeCombatSystem combat, bool held)
    {
        var parts = combat.Get<playerComponentsManager>();
        if (held && parts != null && HandsEmptyForBlades(parts))
            parts.mainPlayerStatesManager.setPlayerModeByName(Mode);
        combat.inputSetBlockState(held);
    }

    static bool HandsEmptyForBlades(playerComponentsManager parts) =>
        NothingToSwing(parts) && parts.mainPlayerStatesManager.canUseInput();

    /// <summary>In the mode for blades with no blade at all, and free to put the fists up in its place.</summary>
    static bool NothingToSwing(playerComponentsManager parts)
    {
        var states = parts.mainPlayerStatesManager;
        var blades = parts.mainGrabbedObjectMeleeAttackSystem;
        return states != null
            && blades != null
            && states.getCurrentPlayersModeName() == MeleeBuilder.Mode
            && states.changeModeEnabled
            && states.changeModeByInputEnabled
            && !blades.carryingObject
            && !blades.mainGrabObjects.isGrabbedObject()
            && blades.mainMeleeWeaponsGrabbedManager.getCurrentNumberOfWeaponsAvailable() == 0;
    }

    /// <summary>
    /// Whether a click of attack is a punch: the fists are up, or come up for it as there is no blade to swing.
    /// </summary>
    public static bool ClickPunches(playerComponentsManager parts)
    {
        var states = parts.mainPlayerStatesManager;
        return states != null && (states.getCurrentPlayersModeName() == Mode || NothingToSwing(parts));
    }

    /// <summary>Ducks away; doing it as a foe's blow comes slows the foes down.</summary>
    static void Dodge(perfectDodgeSystem slowMotion)
    {
        var combat = slowMotion.Get<closeCombatSystem>()!;
        var motor = combat.playerControllerManager;
        if (!combat.currentPlayerMode || motor.actionActive || !motor.playerOnGround || !motor.canMove)
            return;

        motor.activateCustomAction(FistClips.Dodge);
        if (!motor.actionActive)
            return;

        foreach (var foe in Scene.FindAll<closeCombatSystem>())
            if (
                foe != combat
                && foe.combatPlaying
                && Vec3.Distance(foe.Transform.Position, motor.Transform.Position) < DodgeReach
            )
            {
                slowMotion.activatePerfectDodge();
                return;
            }
    }
}
