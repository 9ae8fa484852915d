/*
 * Builds a standing turret that looks for targets, takes damage and explodes. Build runs the steps
 * in an order they depend on: AddMachine makes the body and the AITurret, TurretGuns.Mount hangs
 * weapons from its head, AddEyes adds the sensors and target manager, and AddHealth connects
 * damage and death to that manager. When health runs out, Blow shuts down the eyes and the turret
 * and sets off the explosion. The root's tag tells friend from enemy, and SideLights watches it
 * each frame to colour the lamps.
 */
using Tavrin.AI;
using Tavrin.Health;
using Tavrin.SceneTools;

namespace Tavrin.Content;

/// <summary>Automatic guns on a stand. They overlook anyone who crouches.</summary>
public static class Turrets
{
    /// <param name="position">On the ground.</param>
    /// <param name="sight">Metres within which it spots whoever stands in front of it.</param>
    public static AITurret Build(
        Vec3 position,
        float yaw = 0,
        AITurret.weaponType weapon = AITurret.weaponType.machineGun,
        float sight = 13,
        bool friendly = false,
        string name = "Turret"
    )
    {
        // The root floats 0.5 above the given ground point, so heights on its children are
        // measured from there: the footprint goes 0.5 down to reach the ground again.
        var root = new SceneObject(name, localPosition: position + Vec3.Up * 0.5f) { Layer = GameLayers.Characters };
        root.Transform.EulerAngles = new(0, yaw, 0);
        root.Tag = friendly ? "friend" : "enemy";

        var turret = AddMachine(root);
        turret.currentWeapon = weapon;
        TurretGuns.Mount(turret);
        // Must be set before AddHealth, which reads the manager from this field to wire up damage.
        turret.targetManager = AddEyes(turret, sight, friendly);
        AddHealth(turret, name);
        return turret;
    }

    static AITurret AddMachine(SceneObject root)
    {
        root.AddChild("Stand").AddMesh(Meshes.Cached(nameof(TurretModel.Stand), TurretModel.Stand), Materials.Glossy);
        // Reaches 0.95 either way from its centre at 0.45, so from -0.5 to 1.4 about the root.
        // With the root 0.5 up, that is from the ground to 1.9.
        root.Add(
            new CapsuleCollider
            {
                Center = Vec3.Up * 0.45f,
                Radius = 0.45f,
                Height = 1.9f,
            }
        );

        // It never goes anywhere, but this way those who do walk round it.
        root.AddChild("Footprint", Vec3.Down * 0.5f).Add(new NavAgent { Radius = 0.6f });

        var yoke = Part(root, "Base", Vec3.Zero, TurretModel.Yoke);
        // A child of the yoke and not of the head, so it turns with the yoke but stays level when
        // the head tilts on it.
        var eye = yoke.AddChild("Eye", Vec3.Up);
        var speaker = Munitions.Speaker(root, reach: 50);
        speaker.Volume = 0.5f;
        // The initializer runs before root.Add is called, so the head, the aim point and the
        // kinematic body exist by the time the turret component is attached. Being kinematic, the
        // body isn't pushed about by forces.
        return root.Add(
            new AITurret
            {
                rotatingBase = yoke,
                head = Part(yoke, "Head", Vec3.Up, TurretModel.Head),
                rayCastPosition = eye,
                overridePositionToLook = eye.AddChild("Aim Point", Vec3.Forward * 30).Transform,
                rangeAngleX = new(-50, 35),
                inputRotationSpeed = 1.5f,
                mainRigidbody = root.Add(new Body { Kinematic = true, Mass = 40 }),
                layer = MindBuilder.SightMask,
                layerForGravity = GameLayers.World,
                layerToDamage = GameLayers.Targets,
                transparent = Shader.Transparent,
                audioSource = speaker,
                locatedEnemy = Sounds.ChargeUp,
            }
        );
    }

    /// <summary>
    /// Adds a child with a glossy mesh; TurretGuns uses it too. The shape delegate is itself the
    /// cache key, and delegates to the same static method are equal, so turrets share one mesh for
    /// each shape. A lambda that captures variables would not match in this way.
    /// </summary>
    internal static SceneObject Part(SceneObject parent, string name, Vec3 position, Action<MeshBuilder> shape)
    {
        var part = parent.AddChild(name, position);
        part.AddMesh(Meshes.Cached(shape, shape), Materials.Glossy);
        return part;
    }

    static manageAITarget AddEyes(AITurret turret, float sight, bool friendly)
    {
        var root = turret.Object;
        // A smaller sensor just past the edge of the main one, turning with the yoke. With a sight
        // of 13 it is centred 16.25 ahead with a radius of 2.6, so it begins at 13.65, while the
        // view sphere ends at 13.
        var beyond = turret.rotatingBase.AddSensor("View Trigger", new(0, 1, sight * 1.25f), sight / 5);
        // The outer trigger reports to the root by method name, and this manager is the component
        // there that has those methods. Using nameof keeps the names right if the methods are
        // renamed.
        var eyes = root.Add(
            new manageAITarget
            {
                factionManager = root.JoinFaction(friendly ? Factions.FriendlyTurrets : Factions.Turrets),
                rayCastPosition = turret.rayCastPosition.Transform,
                fovTrigger = root.AddSensor("View Sphere", Vec3.Up * 0.5f, sight),
                viewTrigger = beyond.Object.Add(
                    new checkCollisionType
                    {
                        parent = root,
                        onTriggerEnter = true,
                        onTriggerEnterFunctionName = nameof(manageAITarget.checkSuspect),
                        onTriggerExit = true,
                        onTriggerExitFunctionName = nameof(manageAITarget.cancelCheckSuspect),
                    }
                ),
                characterStateIconManager = root.AddStateIcons(height: 2.2f),
                layerToCheckTargets = LayerMask.Of(GameLayers.Characters, GameLayers.Vehicles),
                layerMask = MindBuilder.SightMask,
                layerToCheckRaycastToViewTarget = MindBuilder.SightMask,
                checkIfTargetIsPhysicallyVisibleRadius = 0,
                timeToCheckSuspect = 1.5f,
                extraFieldOfViewRadiusOnSpot = 6,
                alertFactionOnSpotted = true,
            }
        );

        // The lamps hang from the head and turn with it, but the tag they follow is the root's, so
        // the root is handed over.
        var lights = Part(turret.head, "Lights", Vec3.Zero, TurretModel.Lights);
        lights.Add(new SideLights { Turret = root });
        return eyes;
    }

    static void AddHealth(AITurret turret, string name)
    {
        var (root, eyes) = (turret.Object, turret.targetManager);
        var life = root.Add(
            new health
            {
                healthAmount = 120,
                maxHealthAmount = 120,
                placeToShoot = root.AddChild("Place To Shoot", Vec3.Up * 0.9f).Transform,
                impactDecalIndex = (int)SoundSurface.Metal,
            }
        );
        life.WithBar(name, height: 1.5f);
        // The eyes and the turret are passed as arguments, so the static lambdas capture nothing.
        // An attacker who does damage is passed on to the eyes.
        life.eventOnDamageWithAttacker.Add(eyes, static (e, attacker) => e.checkShootOrigin(attacker));
        life.deadFuncionCall.Add(turret, static t => Blow(t));
    }

    /// <summary>
    /// Runs when the health component reports death. The head's position is read first, so the
    /// blast and its sound happen where the head was before any death handling. Both are made at
    /// that point in the world, not on the turret.
    /// </summary>
    static void Blow(AITurret turret)
    {
        var (eyes, head) = (turret.targetManager, turret.head.Transform.Position);
        eyes.setAIStateToDead();
        eyes.factionManager.removeCharacterDeadFromFaction();
        eyes.characterStateIconManager.disableCharacterStateIcon();
        turret.setDeathState();
        Munitions.Explosion(1.5f).Copy(head, Quat.Identity);
        Audio.PlayAt(Sounds.Explosion, head);
    }

    /// <summary>Red on an enemy's turret, and blue once it is a friend's.</summary>
    sealed class SideLights : Component
    {
        public SceneObject Turret = null!;

        /// <summary>
        /// The tag for which the present colour was chosen.
        /// </summary>
        string shownTag = "";

        protected override void OnFrame()
        {
            // The material is touched only when the tag changes. The assignment inside the
            // comparison records the new tag in the same step; "friend" gives the cool colour and
            // any other tag the danger colour.
            if (Turret.Tag != shownTag)
                Require<MeshRenderer>().Material.Color =
                    (shownTag = Turret.Tag) == "friend" ? Theme.Cool : Theme.Danger;
        }
    }
}
