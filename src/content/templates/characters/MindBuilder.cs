using Tavrin.AI;
using Tavrin.Characters;
using Tavrin.Core;

namespace Tavrin.Content;

public static class MindBuilder
{
    /// <summary>What stops a look: the scenery, and people.</summary>
    public static LayerMask SightMask => GameLayers.World | LayerMask.Of(GameLayers.Characters, GameLayers.Vehicles);

    /// <summary>Sight, hearing and finding the way. The character spots enemies, but needs a brain to fight them.</summary>
    /// <param name="sight">Metres within which it spots at once.</param>
    public static void AddMind(this CharacterRig rig, float sight)
    {
        // Level with the pivot of the camera that the weapons follow.
        var eye = rig.Body.AddChild("Eye", Vec3.Up * 1.5f).Transform;
        AddNavigation(rig, eye);

        // A jump toward a link's far end stops on it, so there is only gain in having some reach to spare.
        rig.Motor.airSpeed = 7;
        rig.Mind = rig.Body.Add(
            new findObjectivesSystem
            {
                AINavMeshManager = rig.Navigation,
                factionManager = rig.Body.Require<characterFactionManager>(),
                playerControllerManager = rig.Motor,
                usingDevicesManager = rig.Body.Get<usingDevicesSystem>()!,
                rayCastPosition = eye,
                layerToCheckTargets = LayerMask.Of(GameLayers.Characters, GameLayers.Vehicles),
                layerToCheckRaycastToViewTarget = SightMask,
                layerMask = SightMask,
                layerToCheckNoises = GameLayers.World,
                layerMaskToRaycastToWander = GameLayers.World,
                raycastDistanceToCheckNoises = 4,
                extraFieldOfViewRadiusOnSpot = sight,
                timeToCheckSuspect = 1.2f,
                alertFactionOnSpotted = true,
                ignoreVisionRangeWhenGetUp = true,
                timeToIgnoreVisionRange = 3,
                followPartnerOnTrigger = false,
                useEventOnSpotted = true,
                useEventOnNoEnemies = true,
            }
        );

        AddSenses(rig, sight);
        AddSleepIcons(rig);
        BindLife(rig);
        BindOrders(rig);
    }

    /// <summary>
    /// Has the mind fight with this brain: it holds off for the reaction's seconds after spotting a foe, and the
    /// character strafes round the foe until there is none left.
    /// </summary>
    public static void FightsWith(this findObjectivesSystem mind, CombatBrain brain, float reaction)
    {
        mind.eventOnSpotted.Add(brain, reaction, static (b, seconds) => b.pauseAttackDuringXTime(seconds));
        mind.eventOnSpotted.Add(mind, static m => m.setStrafeModeActive(true));
        mind.eventOnNoEnemies.Add(mind, static m => m.setStrafeModeActive(false));
    }

    /// <summary>A trigger sphere on a kinematic body of its own, so that its contacts do not pass for its owner's.</summary>
    public static SphereCollider AddSensor(this SceneObject owner, string name, Vec3 center, float radius)
    {
        var sensor = owner.AddChild(name, center);
        sensor.Layer = GameLayers.Sensors;
        sensor.Add(new Body { Kinematic = true });
        return sensor.Add(new SphereCollider { Radius = radius, IsTrigger = true });
    }

    /// <summary>Shows on the ground how far and how wide the character sees. It turns red once someone is spotted.</summary>
    public static CharacterRig ShowsView(this CharacterRig rig)
    {
        var holder = rig.Body.AddChild("View Fan", Vec3.Up * 0.08f);
        var fan = holder.Add(
            new fieldOfViewMeshSystem
            {
                fieldOfViewActive = true,
                originalColor = Color.Hex(0xFFF3B0, 0.22f),
                alertColor = Color.Hex(0xFF3B30, 0.28f),
                viewRadius = rig.Mind.fovTrigger.Radius,
                viewAngle = rig.Mind.visionRange,
                useObstacleRaycast = true,
                obstacleMask = GameLayers.World,
                meshResolution = 0.3f,
                edgeResolveIterations = 4,
                edgeDstThreshold = 0.5f,
                maskCutawayDst = 0.05f,
                mainMeshRenderer = holder.Add(
                    new MeshRenderer { SharedMaterial = Material.DefaultSprite, CastsShadows = false }
                ),
            }
        );
        rig.Mind.eventOnSpotted.Add(fan, static f => f.setAlertColor());
        rig.Mind.eventOnNoEnemies.Add(fan, static f => f.setRegularColor());
        rig.Navigation.eventToPauseAI.Add(fan, static f => f.setActiveState(false));
        rig.Navigation.eventToResumeAI.Add(fan, static f => f.setActiveState(true));
        return rig;
    }

    /// <summary>
    /// A creature on a motor that takes its axes from outside walks by a navigation that also hands each move to the
    /// creature's own input, which whoever builds its controller gives it.
    /// </summary>
    static void AddNavigation(CharacterRig rig, Transform eye)
    {
        var navigation = rig.Body.Add(rig.Motor is TVRCharacterController ? new animalAINavmesh() : new AINavMesh());
        // A move order is at most 1 long, so the agent's speed is a share of the character's.
        navigation.agent = rig.Body.AddChild("Navigation Agent").Add(new NavAgent { Speed = 1 });
        (navigation.playerControllerManager, navigation.playerCameraManager) = (rig.Motor, rig.Camera);
        navigation.rayCastPosition = eye;
        (navigation.minDistanceToEnemy, navigation.minDistanceToFriend) = (2, 2.5f);
        navigation.minDistanceToObjects = 0.7f;
        navigation.useMinDistanceOffsetItTargetReached = true;
        navigation.currentDistanceToTargetOffset = 1;

        // A character that cannot see its target keeps coming.
        navigation.minDistanceToTargetNotVisibleMultiplier = 0;
        rig.Navigation = navigation;
    }

    static void AddSenses(CharacterRig rig, float sight)
    {
        rig.Mind.fovTrigger = rig.Body.AddSensor("View Sphere", Vec3.Up, sight);

        // Ahead, and reaching half as far again as the view sphere.
        var ahead = rig.Body.AddSensor("View Trigger", new(0, 1, sight), sight / 2);
        rig.Mind.mainAIViewTriggerSystem = ahead.Object.Add(
            new AIViewTriggerSystem
            {
                onTriggerEnter = true,
                onTriggerExit = true,
                mainFindObjectivesSystem = rig.Mind,
            }
        );
    }

    static void AddSleepIcons(CharacterRig rig)
    {
        var holder = rig.Body.AddChild("Sleep Icons", Vec3.Up * 1.7f);
        var icons = holder.Add(
            new sleepingStateIconSystem
            {
                sleepIcon = Template.Shared(
                    "Sleep Icon",
                    static z =>
                        z.Add(
                            new TextRenderer
                            {
                                Text = "Z",
                                Size = 0.2f,
                                MostViewHeight = StateIconsBuilder.MostViewHeight,
                            }
                        )
                ),
                spawnPosition = holder.Transform,
                spawnPositionOffset = 0.25f,
                spawnRate = 0.6f,
                maxNumberOfIconsAtTime = 4,
                lifeTime = 2.2f,
                increaseSizeSpeed = 0.6f,
                movementSpeed = 1,
                verticalSpeed = 0.55f,
                horizontalMovementAmount = 0.35f,
                horizontalMovementSpeed = 3,
                changeTextColorToDuration = true,
                parentToAttach = rig.Bone(HumanBone.Head),
                healthManager = rig.Health,
            }
        );
        rig.Health.useEventOnSedate = true;
        rig.Health.sedateStartEvent.Add(icons, static i => i.setSleepState(true));
        rig.Health.sedateEndEvent.Add(icons, static i => i.setSleepState(false));
        rig.Health.deadFuncionCall.Add(icons, static i => i.setSleepState(false));
    }

    /// <summary>Being hurt, knocked down, killed and revived.</summary>
    static void BindLife(CharacterRig rig)
    {
        var (mind, navigation, health, ragdoll) = (rig.Mind, rig.Navigation, rig.Health, rig.Part<ragdollActivator>());
        navigation.eventToPauseAI.Add(mind, static m => m.pauseAction(true));
        navigation.eventToResumeAI.Add(mind, static m => m.pauseAction(false));

        health.useEventOnDamageWithAttacker = true;
        health.eventOnDamageWithAttacker.Add(mind, static (m, attacker) => m.checkShootOrigin(attacker));
        ragdoll.eventOnEnterRagdoll.Add(navigation, static n => n.pauseAI(true));
        ragdoll.eventOnExitRagdoll.Add(navigation, static n => Resume(n));

        health.deadFuncionCall.Add(navigation, static n => n.setAIStateToDead());
        navigation.eventOnDeath.Add(mind, static m => Die(m));
        health.resurrectFunctionCall.Add(navigation, static n => n.setAIStateToAlive());
        navigation.eventOnAlive.Add(mind.factionManager, static f => f.addCharacterFromFaction());
    }

    static void Die(findObjectivesSystem mind)
    {
        mind.AINavMeshManager.pauseAI(true);
        mind.alertAIFactionToSearchAndAttackPlayerOnDeath();
        mind.removePartner();
        mind.factionManager.removeCharacterDeadFromFaction();
        mind.playerControllerManager.disableCharacterStateIcon();
    }

    /// <summary>Those who came into view while the character lay there went unnoticed.</summary>
    static void Resume(AINavMesh navigation)
    {
        if (!navigation.playerControllerManager.usedByAI)
            return;

        navigation.pauseAI(false);
        navigation.Require<findObjectivesSystem>().forceFovTriggerToDetectAnythingAround();
    }

    /// <summary>What the character does on each order from its partner's friend list.</summary>
    static void BindOrders(CharacterRig rig)
    {
        Bind("Attacking", static (mind, enemy) => Attack(mind, enemy));
        Bind("Following", static (mind, leader) => Obey(mind, friendly: true).follow(leader));
        Bind("Waiting", static (mind, leader) => Obey(mind, friendly: true).wait(leader));
        Bind("Hiding", static (mind, place) => Obey(mind, friendly: false).hide(place));

        void Bind(string order, Action<findObjectivesSystem, Transform> obey)
        {
            var entry = rig.Body.Require<remoteEventSystem>().Entry(order);
            entry.useTransformOnEvent = true;
            entry.eventToActiveTransform.Add(rig.Mind, obey);
        }
    }

    static void Attack(findObjectivesSystem mind, Transform enemy)
    {
        mind.enemyAlert(enemy.Object);
        mind.enemyDetected(enemy.Object);
        mind.AINavMeshManager.setTargetType(isFriendly: false, isObject: false);
        mind.AINavMeshManager.attack(enemy);
    }

    /// <summary>Breaks off any fight, and takes no notice of enemies for long enough to get away.</summary>
    static AINavMesh Obey(findObjectivesSystem mind, bool friendly)
    {
        mind.resetAITargets();
        mind.setCheckTargetsOnTriggerPausedState(true);
        mind.setPauseTargetDetectionOnTriggerDuration(3);
        mind.AINavMeshManager.setTargetType(friendly, isObject: !friendly);
        return mind.AINavMeshManager;
    }
}
