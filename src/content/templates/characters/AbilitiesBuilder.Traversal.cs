/*
 * Gives a hero the hook, the dash, the teleport and a supply of oxygen by adding configured
 * systems to the rig and joining them through events. Nothing moves the hero here: each builder
 * hands its system the rig's motor, camera and body, and the system works from those afterwards.
 * The handlers are static and get their target as an argument, so they capture nothing and read
 * positions when they fire. Order matters: AddTeleport links itself to hook targets and blade
 * throwers that it finds on the rig, and AddDash looks up the stamina system, so those have to be
 * in place first.
 */
using Tavrin.Abilities;
using Tavrin.Core;
using Tavrin.Health;

namespace Tavrin.Content;

// The hook with its rope and targets, the dash, the teleport and oxygen.
public static partial class AbilitiesBuilder
{
    /// <summary>
    /// The category under which AddDash registers its actions, public so that other classes can
    /// name the same group.
    /// </summary>
    public const string DashCategory = "Dashes";

    static readonly Color RopeColor = new(0.62f, 0.48f, 0.3f);

    /// <summary>
    /// Builds the hook under the holder: a tip with its mesh, the system, the rope, then the events
    /// that show and sound them, and last the targets, which need the finished hook. The hook comes
    /// back disabled, so a caller that wants it to work has to switch it on.
    /// </summary>
    static grapplingHookSystem AddHook(this CharacterRig rig, SceneObject holder)
    {
        var owner = holder.AddChild("Hook");
        var tip = owner.AddChild("Hook Tip");
        var tipMesh = tip.AddMesh(
            Meshes.Cached(
                "Hook Tip",
                static shape =>
                    shape
                        .Paint(new Color(0.35f, 0.36f, 0.38f))
                        .Cone(new(0, 0, -0.12f), Vec3.Zero, 0.05f)
                        .Torus(new(0, 0, -0.14f), 0.05f, 0.012f, segments: 8, sides: 4)
            ),
            Materials.Glossy
        );
        // Shown only while the hook holds: once free it is left under the hero wherever it let go.
        (tipMesh.CastsShadows, tipMesh.Enabled) = (false, false);

        // The tip's transform goes both to this system and, through AddRope, to the rope as its
        // far end. Give the two different transforms and the rope would no longer end at the hook.
        var hook = owner.Add(
            new grapplingHookSystem
            {
                // A level or sample switches it on.
                grapplingHookEnabled = false,
                layerToCheckSurfaces = GameLayers.World,
                maxRaycastDistance = 40,
                grapplingHookTipTransform = tip.Transform,
                playerControllerTransform = rig.Body.Transform,
                mainPlayerController = rig.Motor,
                mainGravitySystem = rig.Gravity,
                mainCameraTransform = rig.View.Transform,
                mainRigidbody = rig.Rigidbody,
                mainPlayerCamera = rig.Camera,
                mainRemoteEventSystem = rig.Body.Require<remoteEventSystem>(),
                mainAnimator = rig.Animator,
                setAnimatorState = true,
                hookStartActionName = AbilityClips.HookHang,
                hookStartActionID = AbilityClips.HookHangId,
                rotatePlayerTowardTargetDirection = true,
                rotatePlayerSpeed = 6,
                minAngleDifferenceToRotatePlayer = 10,
                useEventsOnGrapplingHook = true,
                jumpOnSwingForceAmount = new(0, 7, 5),
                regularAttractionForce = 9,
                minDistanceToStopAttractObject = 2.2f,
            }
        );
        // Rope and tip mesh are shown and hidden by separate handlers on the hook's events. A new
        // way to end the hook has to raise the deactivate event too, or both stay in sight.
        var rope = AddRope(rig, owner, tip.Transform);
        hook.eventWithDirectionOnHookActive.Add(rope, static (r, way) => r.activateGrapplingHookEffect(way));
        hook.eventOnGrapplingHookDeactivate.Add(rope, static r => r.deactivateGrapplingHookEffect());
        hook.eventOnGrapplingHookActivate.Add(tipMesh, static m => m.Enabled = true);
        hook.eventOnGrapplingHookDeactivate.Add(tipMesh, static m => m.Enabled = false);
        // The bite sounds at the tip and the throw at the body. Each handler gets a transform
        // instead of a position, since a position taken here would be the one at building time.
        hook.eventOnGrapplingHookActivate.Add(tip.Transform, static t => Audio.PlayAt(Sounds.HookBite, t.Position));
        hook.eventWithDirectionOnHookActive.Add(
            rig.Body.Transform,
            static (b, _) => Audio.PlayAt(Sounds.HookThrow, b.Position)
        );
        rig.AddHookTargets(hook);
        return hook;
    }

    /// <summary>
    /// The rope from the right hand: it flies out sagging and waving, and pulls straight within a moment of biting.
    /// </summary>
    static grapplingHookEffect AddRope(CharacterRig rig, SceneObject owner, Transform tip)
    {
        // The rope hangs under the hook's owner and not under the hand, as its two ends come from
        // transforms of their own: the grip and the tip.
        var rope = owner.AddChild("Rope");
        var line = rope.Add(
            new LineRenderer
            {
                SharedMaterial = Materials.Lit(RopeColor),
                StartWidth = 0.05f,
                EndWidth = 0.04f,
                // A rope of a few centimetres is under a pixel a few tens of metres off, where the hook bites.
                LeastPixelWidth = 2,
            }
        );
        // Off from the start, or a line would be drawn from hand to tip before the hook was ever
        // thrown.
        line.Enabled = false;
        // A child of the hand's bone, so the near end follows the animated hand. The offset is in
        // the bone's own axes.
        var hand = rig.Bone(HumanBone.RightHand).Object.AddChild("Rope Grip", new Vec3(0, 0.04f, 0.08f));
        // The wave and the sag are each scaled by one curve over distance and one over time. Over
        // distance the sag is nothing at both ends and deepest in the middle, so the rope stays
        // tied to hand and tip. Over time both reach 0 at 0.8, which is what leaves the rope
        // straight: the wave's factor is 0.7 at 0.45, 0.35 at 0.625 and 0 at 0.8. Move one of
        // these last keys alone and the rope still sags or waves after the other has settled.
        return rope.Add(
            new grapplingHookEffect
            {
                lineRenderer = line,
                mainCameraTransform = rig.View.Transform,
                lineRendererOriginPositionTransform = hand.Transform,
                lineRendererTargetPositionTransform = tip,
                playerControllerTransform = rig.Body.Transform,
                layerMask = GameLayers.World,
                Segments = 40,
                Magnitude = new(0.35f, 0.45f),
                Strength = 0.12f,
                Frequency = 0.35f,

                // One smooth wave a turn.
                Curve = new([new(0, 0), new(0.25f, 1), new(0.5f, 0), new(0.75f, -1), new(1, 0)]) { Loops = true },
                MagnitudeOverTime = Curve.Linear((0, 1), (0.45f, 0.7f), (0.8f, 0)),
                MagnitudeOverDistance = Curve.Linear((0, 0), (0.25f, 1), (1, 0.3f)),
                GravityOverDistance = Curve.Linear((0, 0), (0.5f, -1), (1, 0)),
                GravityOverTime = Curve.Linear((0, 1.4f), (0.5f, 0.9f), (0.8f, 0)),
            }
        );
    }

    /// <summary>Targets announce themselves as the hero comes near; the one nearest the middle of the view gets a ring.</summary>
    static void AddHookTargets(this CharacterRig rig, grapplingHookSystem hook)
    {
        var parent = rig.Hud.Group("Hook Targets");
        // Hidden because it serves as the pattern for the target icons: it is handed over below as
        // their prefab, together with the group they belong in.
        var icon = parent.Node("Hook Target Icon", 44, 44).Hidden();
        icon.Ring("Ring", Theme.Accent, 44, 4);
        icon.Icon(Icons.Hook, 22).Tinted(Theme.Accent).At(Anchor.Center);
        // Both views look for obstacles on the world's layer, so a target behind a wall is blocked
        // in first person as in third. The list holds the one hook built by AddHook.
        rig.Body.Add(
            new grapplingHookTargetsSystem
            {
                layerForThirdPerson = GameLayers.World,
                layerForFirstPerson = GameLayers.World,
                checkObstaclesToGrapplingHookTargets = true,
                grapplingHookTargetIconPrefab = icon.Object,
                grapplingHookTargetIconsParent = parent.Transform,
                mainCamera = rig.View,
                mainCameraTransform = rig.View.Transform,
                playerGameObject = rig.Body,
                mainPlayerCamera = rig.Camera,
                grapplingHookSystemList = [hook],
            }
        );
    }

    /// <summary>
    /// A quick lunge on the ground: while strafing in the way the input points, else straight ahead. Each costs stamina,
    /// and the pool rests a second before it refills.
    /// </summary>
    static dashSystem AddDash(this CharacterRig rig)
    {
        // The name registered here is what the handlers added by Play ask the motor for. A clip
        // used below but absent from AbilityClips.Dashes would name an action that this loop has
        // not added.
        foreach (var (name, _) in AbilityClips.Dashes)
        {
            var action = rig.AddAction(name, category: DashCategory);
            // The sound belongs to the action and not to the dash system, so it comes with
            // whichever of the dashes is played, just after its start.
            action.At(0.02f, rig.Body.Transform, static body => Audio.PlayAt(Sounds.Whoosh, body.Position));
        }

        // One set serves every direction, so all dashes share their cost and length. The length is
        // taken from the clips' constant: a dash timed apart from its clip would end before or
        // after the movement seen.
        var set = new dashSystem.dashInfo
        {
            Name = "Ground",
            dashDurationOnThirdPerson = AbilityClips.DashSeconds,
            useStamina = true,
            amountOfStaminaToUse = 20,
            refillStaminaWaitTime = 1,
        };
        var motor = rig.Motor;
        // Nine events, one without a direction and eight around the compass, each play a clip of
        // their own. A direction left out here would have no handler from this builder to play its
        // clip.
        Play(set.eventOnDashOnThirdPerson, motor, AbilityClips.Dash);
        Play(set.eventOnDashOnThirdPersonForward, motor, AbilityClips.DashForward);
        Play(set.eventOnDashOnThirdPersonBackward, motor, AbilityClips.DashBackward);
        Play(set.eventOnDashOnThirdPersonLeft, motor, AbilityClips.DashLeft);
        Play(set.eventOnDashOnThirdPersonRight, motor, AbilityClips.DashRight);
        Play(set.eventOnDashOnThirdPersonForwardRight, motor, AbilityClips.DashForwardRight);
        Play(set.eventOnDashOnThirdPersonForwardLeft, motor, AbilityClips.DashForwardLeft);
        Play(set.eventOnDashOnThirdPersonBackwardRight, motor, AbilityClips.DashBackwardRight);
        Play(set.eventOnDashOnThirdPersonBackwardLeft, motor, AbilityClips.DashBackwardLeft);

        // The cooldown of 0.6 is twice the dash's own duration of 0.3. The stamina system is
        // looked up at this point, so it has to be on the rig before the dash is added.
        var dash = rig.Body.Add(
            new dashSystem
            {
                useDashOnThirdPerson = true,
                useDashCoolDown = true,
                dashCoolDownTime = 0.6f,
                maxTimeBetweenInputPress = 0.25f,
                dashDuration = 0.3f,
                dashSpeed = 14,
                dashInfoList = [set],
                mainPlayerController = motor,
                playerInput = rig.Input,
                mainPlayerCamera = rig.Camera,
                mainStaminaSystem = rig.Part<staminaSystem>(),
            }
        );
        rig.Input.OnPress(Controls.Dash, dash, static d => d.inputActivateDashState());

        // With fists up the same key ducks away instead.
        rig.OnMode(CloseCombatBuilder.Mode, dash, static (d, fists) => d.setDashEnabledState(!fists));
        return dash;
    }

    /// <summary>
    /// Has the motor start the named action when the event fires. The name travels as the event's
    /// argument, which lets one static handler serve all the dashes.
    /// </summary>
    static void Play(EventList list, Characters.playerController motor, string action) =>
        list.Add(motor, action, static (m, name) => m.activateCustomAction(name));

    /// <summary>
    /// Held, it aims after a moment, slowing time and marking the spot; released, the hero flies there. In the air the
    /// hero hangs while aiming.
    /// </summary>
    static playerTeleportSystem AddTeleport(this CharacterRig rig, SceneObject holder, playerAbilitiesSystem manager)
    {
        rig.AddAction(AbilityClips.TeleportPose, category: "Abilities");
        // The rings sit on a child, so the mark can be turned to a surface while the disc keeps
        // its own quarter turn beneath it.
        var mark = holder.AddChild("Teleport Mark");
        var disc = mark.AddChild("Disc");
        disc.AddMesh(
            Meshes.Cached(
                "Teleport Mark",
                static shape =>
                    shape
                        .Paint(Theme.Accent, glow: 1)
                        .Torus(Vec3.Zero, 0.45f, 0.04f, segments: 20, sides: 4)
                        .Torus(Vec3.Zero, 0.22f, 0.03f, segments: 14, sides: 4)
            ),
            Materials.Unlit(Color.White)
        ).CastsShadows = false;
        // The mark looks along the surface's normal, and its rings lie across that.
        disc.Transform.LocalRotation = Quat.Euler(90, 0, 0);
        // Inactive until the hero aims, or the rings would lie in the world from the start.
        mark.Active = false;

        // Press and release are both listened to, as holding aims and letting go travels. With no
        // surface of the world within 40 there is no teleport, so aiming at the open sky takes the
        // hero nowhere. The ability knows its manager but is not put in the manager's list here:
        // it is only returned.
        var teleport = holder
            .AddChild(Teleport)
            .Add(
                new playerTeleportSystem
                {
                    Name = Teleport,
                    abilityTexture = Icons.Teleport,
                    abilitySprite = new Sprite(Icons.Teleport),
                    mainPlayerAbilitiesSystem = manager,
                    useInputOnPressDown = true,
                    useInputOnPressUp = true,
                    updateAbilityActive = true,
                    deactivateAbilityWhenChangeToAnother = true,
                    teleportLayerMask = GameLayers.World,
                    maxDistanceToTeleport = 40,
                    useTeleportIfSurfaceNotFound = false,
                    useTeleportMark = true,
                    teleportMark = mark,
                    useBulletTimeOnTeleport = true,
                    changeCameraFovOnTeleport = true,
                    cameraFovOnTeleport = 75,
                    cameraFovOnTeleportSpeed = 6,
                    teleportSpeed = 22,
                    rotateTowardTeleportPosition = true,
                    useEventsOnStartTeleport = true,
                    playerControllerTransform = rig.Body.Transform,
                    mainCameraTransform = rig.View.Transform,
                    mainGravitySystem = rig.Gravity,
                    mainPlayerController = rig.Motor,
                    mainPlayerCamera = rig.Camera,
                }
            );
        teleport.eventsOnStartTeleport.Add(rig.Body.Transform, static b => Audio.PlayAt(Sounds.Blink, b.Position));
        // A hero without the hook has no targets, and the link is then skipped. Targets added
        // after this point would not get it either.
        if (rig.Part<grapplingHookTargetsSystem>() is { } targets)
            targets.mainPlayerTeleportSystem = teleport;
        rig.FlyToThrownBlades(teleport);
        return teleport;
    }

    /// <summary>The melee throw's trip to a thrown blade flies with the teleport.</summary>
    static void FlyToThrownBlades(this CharacterRig rig, playerTeleportSystem teleport)
    {
        // Inactive objects are searched too, since a weapon that is put away may be switched off
        // at this moment. The search runs once: a thrower added to the rig later is not linked.
        foreach (
            var thrower in rig.Root.GetAllInChildren<Melee.meleeCombatThrowReturnWeaponSystem>(includeInactive: true)
        )
            thrower.mainPlayerTeleportSystem = teleport;
    }

    /// <summary>
    /// Oxygen lasts twenty seconds without air; empty, it hurts through any shield every second. The gauge shows while it
    /// is used and a little after it has refilled.
    /// </summary>
    static void AddOxygen(this CharacterRig rig)
    {
        // The bar stays full at 1 of 1, so that its fill spans the whole gauge. The oxygen system
        // is given the fill's image instead of the bar, and the image is cut from left to right to
        // show what is left.
        var (panel, bar, figure) = HealthHudBuilder.Gauge(rig, "Oxygen", Icons.Oxygen, Theme.Cool, row: 4);
        (bar.MaxValue, bar.Value) = (1, 1);
        var fill = bar.Fill!.Require<Image>();
        fill.Fill = FillMode.LeftToRight;
        var speaker = rig.AddSpeaker(panel, new AudioSource { Volume = 0.7f });
        // A supply of 100 used at 5 a second gives the twenty seconds. The warning colours start
        // at 25, which is after fifteen seconds, with five left to find air.
        rig.Body.Add(
            new oxygenSystem
            {
                oxygenAmount = 100,
                oxygenUseRate = 5,
                refillOxygenDelayAfterUse = 1,
                eventOnOxygenDepletedRate = 1,
                closeToEmptyOxygenAmount = 25,
                regularOxygenColor = Theme.Cool,
                closeToEmptyOxygenColor = Theme.Danger,
                regularOxygenTextColor = Theme.Ink,
                closeToEmptyOxygenTextColor = Theme.Danger,
                oxygenSlider = fill,
                oxygenAmountText = figure,
                oxygenObject = panel,
                timeToDisableOxygenObject = 2,
                useOxygenUIOnScreenOnAnyView = false,
                mainHealth = rig.Health,
                oxygenStateInfoList =
                [
                    new()
                    {
                        // The name is a constant shared across the class, so that code which
                        // starts this state can refer to it without repeating the text.
                        Name = Airless,
                        damagePlayerOnOxygenEmptyAmount = 8,
                        damagePlayerOnOxygenEmptyRate = 1,
                        oxygenSoundSource = speaker,
                        clipToUseOnOxygenSound = Sounds.Breath,
                    },
                ],
            }
        );
    }
}
