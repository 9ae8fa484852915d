/*
 * Describes powers as recipes and builds the projectiles they fire. A Power holds a name and a
 * function, and nothing touches the character until Build runs that function with the rig and the
 * powers manager. Fired powers take a baseline record from Shot, with a projectile from
 * PowerShots, and then override single fields. Instant powers take theirs from Action, put a
 * component on the body or on a child of it, and bind the button press to that component's
 * activatePower. The component type named in each PowerShots template decides what the projectile
 * does on its way or on landing.
 */
using Tavrin.Abilities;
using Tavrin.Weapons;
using static Tavrin.Abilities.otherPowers;

namespace Tavrin.Content;

/// <summary>One power that a level or sample can hand out: its record, and whatever it needs on the character.</summary>
public sealed class Power(string name, Func<CharacterRig, otherPowers, Powers> make)
{
    /// <summary>
    /// Also the name of the built record, since Build copies it there.
    /// </summary>
    public string Name { get; } = name;

    /// <summary>
    /// Runs the recipe afresh on each call. For instant powers that also means another component:
    /// building Join twice for one rig calls rig.Body.Add twice. The name is written last, so a
    /// name set inside a recipe would be overwritten.
    /// </summary>
    internal Powers Build(CharacterRig rig, otherPowers manager)
    {
        var power = make(rig, manager);
        power.Name = Name;
        return power;
    }

    /// <summary>
    /// Shared by Bolt, Homing and Burst. Hostile bolts have an orange of their own, which tells the
    /// two sides apart on screen.
    /// </summary>
    static readonly Color BoltColor = Theme.Cool;

    /// <summary>A quick bolt that hurts what it hits.</summary>
    public static Power Bolt =>
        new(
            "Energy Bolt",
            static (_, _) => Shot(Icons.Bolt, cost: 10, PowerShots.Bolt("Power Bolt", BoltColor), speed: 70, damage: 30)
        );

    /// <summary>
    /// The enemy's bolt: slow enough to see coming and step aside from. Each strays by up to so many degrees, as a
    /// gunman's shots do.
    /// </summary>
    public static Power EnemyBolt(float damage, float secondsBetween, float scatter = 0) =>
        new(
            "Hostile Bolt",
            (_, _) =>
            {
                // At speed 28 the bolt needs half a second to cover 14 units, where the hero's
                // Bolt at 70 needs a fifth of a second. The fire rate is always in force, while
                // spread is switched on only by a scatter above zero: 0 leaves it off, 3 turns it
                // on with an amount of 3.
                var power = Shot(
                    Icons.Bolt,
                    cost: 5,
                    PowerShots.Bolt("Hostile Bolt", Color.Hex(0xFF6A3D)),
                    speed: 28,
                    damage
                );
                (power.useFireRate, power.fireRate) = (true, secondsBetween);
                (power.useProjectileSpread, power.spreadAmount) = (scatter > 0, scatter);
                return power;
            }
        );

    /// <summary>Slows what it hits to a fifth of its speed, tinted blue, for six seconds.</summary>
    public static Power Slow =>
        new(
            "Slow",
            static (_, _) =>
            {
                // It takes its hits through its own trigger, so it flies slow enough not to step past a body.
                var power = Shot(Icons.Slow, cost: 15, PowerShots.Slow, speed: 24, damage: 0);
                // Shot turns the look-ahead on, so it has to be undone here. The slowing comes
                // from the slowDownTarget component on the projectile, which is why the record
                // carries no damage.
                power.useRaycastCheckingOnRigidbody = false;
                return power;
            }
        );

    /// <summary>Knocks down and shoves away everything in front of the hand.</summary>
    public static Power Push =>
        new(
            "Push",
            static (rig, manager) =>
            {
                // The field is made first because the press handler below is bound to this very
                // instance.
                var push = PushField(rig, manager);
                var power = Action(Icons.Push, cost: 20);
                power.downButtonAction.Add(push, static p => p.activatePower());
                return power;
            }
        );

    /// <summary>A hole that gathers, holds and hurts whatever is near, then throws it away.</summary>
    public static Power BlackHole =>
        new(
            "Black Hole",
            static (_, _) =>
            {
                // The blast radius of 14 is wider than the 8 units within which the projectile
                // gathers things, so the final throw is set to reach past what was drawn in. The
                // look-ahead that Shot turns on is switched off again, as for Slow.
                var power = Shot(Icons.BlackHole, cost: 45, PowerShots.BlackHole, speed: 18, damage: 6);
                (power.projectileWithAbility, power.useRaycastCheckingOnRigidbody) = (true, false);
                (power.explosionForce, power.explosionRadius, power.forceMode) = (600, 14, ForceMode.Force);
                return power;
            }
        );

    /// <summary>Turns an enemy to the hero's side, to follow and fight for it.</summary>
    public static Power Brainwash =>
        new(
            "Brainwash",
            static (_, _) =>
            {
                // No damage, since the target is to be kept as an ally. The dart stays 0.1 seconds
                // after impact, twice Shot's 0.05.
                var power = Shot(Icons.Brainwash, cost: 50, PowerShots.Brainwash, speed: 45, damage: 0);
                (power.projectileWithAbility, power.impactDisableTimer) = (true, 0.1f);
                return power;
            }
        );

    /// <summary>A blade of light that sticks where it strikes.</summary>
    public static Power NanoBlade =>
        new(
            "Nano Blade",
            static (_, _) =>
            {
                // The impact timer goes from Shot's 0.05 seconds to 6, and this is what leaves the
                // blade standing where it struck. A blade that hits nothing lasts 4 seconds
                // instead of 3.
                var power = Shot(Icons.Sword, cost: 15, PowerShots.NanoBlade, speed: 60, damage: 35);
                (power.projectileWithAbility, power.impactForceApplied) = (true, 4);
                (power.useDisableTimer, power.noImpactDisableTimer, power.impactDisableTimer) = (true, 4, 6);
                return power;
            }
        );

    /// <summary>Marks what lies under the reticle, then another thing, and pulls the two together.</summary>
    public static Power Join =>
        new(
            "Join",
            static (rig, manager) =>
            {
                // Each press reaches this one component, which lets a second press be paired with
                // the mark left by the first.
                var join = rig.Body.Add(
                    new joinObjectsPower
                    {
                        powersManager = manager,
                        mainCameraTransform = rig.Camera.mainCameraTransform,
                        layer = GameLayers.Targets,
                        impactParticles = PowerShots.JoinMark,
                        playerGameObject = rig.Body,
                    }
                );
                var power = Action(Icons.Join, cost: 10);
                power.downButtonAction.Add(join, static j => j.activatePower());
                return power;
            }
        );

    /// <summary>Turns the world's gravity towards the surface aimed at; the secondary action turns the hero's too.</summary>
    public static Power Gravity =>
        new(
            "Gravity",
            static (rig, manager) =>
            {
                // One component serves both actions, so the world's gravity and the hero's are
                // changed through the same object. It aims along the main camera and looks for
                // surfaces on the world layers.
                var gravity = rig.Body.Add(
                    new changeGlobalGravityPower
                    {
                        powersManager = manager,
                        mainCameraTransform = rig.Camera.mainCameraTransform,
                        layer = GameLayers.World,
                        gravityManager = rig.Gravity,
                        changeGlobalGravityOnSecondaryPowerActive = true,
                        changeGravityOnCharacter = true,
                    }
                );
                var power = Action(Icons.Gravity, cost: 10);
                power.downButtonAction.Add(gravity, static g => g.activatePower());
                // Action leaves the secondary action off, so a power that has one must both raise
                // this flag and add a handler.
                power.useSecondaryAction = true;
                power.secondaryAction.Add(gravity, static g => g.activateSecondaryPower());
                return power;
            }
        );

    /// <summary>Held, it marks up to three enemies; let go, a bolt seeks each.</summary>
    public static Power Homing =>
        new(
            "Homing Bolts",
            static (_, _) =>
            {
                // The limit of three holds for each release, so a full volley in which every bolt
                // lands deals 3 × 25 = 75 damage.
                var power = Shot(
                    Icons.Homing,
                    cost: 15,
                    PowerShots.Bolt("Seeking Bolt", BoltColor),
                    speed: 30,
                    damage: 25
                );
                (power.isHommingProjectile, power.homingProjectilesMaxAmount) = (true, 3);
                // Only this tag is searched for, so friends and loose things are not marked. An
                // enemy needs the tag to be found.
                power.tagToLocate = ["enemy"];
                return power;
            }
        );

    /// <summary>Three bolts, a tenth of a second apart, for each press.</summary>
    public static Power Burst =>
        new(
            "Burst",
            static (_, _) =>
            {
                // With a gap of 0.1 seconds the bolts leave at about 0, 0.1 and 0.2 seconds. All
                // three landing deal 3 × 12 = 36, against 30 for a single Bolt, so one miss makes
                // a burst the weaker of the two.
                var power = Shot(Icons.Burst, cost: 6, PowerShots.Bolt("Power Bolt", BoltColor), speed: 70, damage: 12);
                (power.automatic, power.useBurst, power.burstAmount) = (true, true, 3);
                (power.useFireRate, power.fireRate) = (true, 0.1f);
                return power;
            }
        );

    /// <summary>Swaps places with the character or loose thing under the reticle.</summary>
    public static Power Swap =>
        new(
            "Swap",
            static (rig, manager) =>
            {
                // Two masks are at work: Targets picks what may trade places with the hero, and
                // World stands for the ground.
                var swap = rig.Body.Add(
                    new changeObjectsPositionPower
                    {
                        powersManager = manager,
                        mainCameraTransform = rig.Camera.mainCameraTransform,
                        layer = GameLayers.Targets,
                        groundLayer = GameLayers.World,
                        playerTransform = rig.Body.Transform,
                        playerCameraTransform = rig.Camera.Transform,
                        gravityManager = rig.Gravity,
                    }
                );
                var power = Action(Icons.Swap, cost: 25);
                power.downButtonAction.Add(swap, static s => s.activatePower());
                return power;
            }
        );

    /// <summary>Works the switch or device under the reticle from afar.</summary>
    public static Power Reach =>
        new(
            "Reach",
            static (rig, manager) =>
            {
                // Devices are sought on the IgnoreRaycast layer and by the Usables tag, so a
                // device has to match both to be worked from afar. The rig's usingDevicesSystem is
                // fetched here, and must be on the character before this power is built.
                var reach = rig.Body.Add(
                    new useDevicesAtDistancePower
                    {
                        powerEnabled = true,
                        mainCameraTransform = rig.Camera.mainCameraTransform,
                        layer = LayerMask.Of(Layers.IgnoreRaycast),
                        tagToCheck = [Usables.Tag],
                        usingDevicesManager = rig.Part<Tavrin.Characters.usingDevicesSystem>(),
                        playerCollider = rig.Capsule,
                        playerInput = rig.Input.Object,
                        player = rig.Body,
                    }
                );
                var power = Action(Icons.Hand, cost: 5);
                power.downButtonAction.Add(reach, static r => r.activatePower());
                return power;
            }
        );

    /// <summary>Opens a field where it lands that lifts the weight off whoever walks in.</summary>
    public static Power Weightless =>
        new(
            "Weightless",
            static (_, _) =>
            {
                // The field is a child of the orb, so it lasts only as long as the orb does. Six
                // seconds after impact, in place of Shot's 0.05, is what gives anyone time to walk
                // into it.
                var power = Shot(Icons.Gravity, cost: 30, PowerShots.Weightless, speed: 35, damage: 0);
                (power.projectileWithAbility, power.impactDisableTimer) = (true, 6);
                return power;
            }
        );

    /// <summary>
    /// The baseline of the fired powers. Recipes change the returned record, so a new default here
    /// reaches each one that does not set the field itself: noImpactDisableTimer, for one, is
    /// overridden by NanoBlade alone. With its 3 seconds, a Bolt at speed 70 that hits nothing
    /// flies about 210 units before it goes, and a Weightless orb at 35 about 105.
    /// </summary>
    static Powers Shot(Texture icon, float cost, SceneObject projectile, float speed, float damage) =>
        new()
        {
            texture = icon,
            amountPowerNeeded = cost,
            projectile = projectile,
            projectileSpeed = speed,
            projectileDamage = damage,
            shootSoundEffect = Sounds.PlasmaShot,
            impactSoundEffect = Sounds.Impact(SoundSurface.Metal),
            impactParticles = Munitions.Sparks,
            useDisableTimer = true,
            noImpactDisableTimer = 3,

            // Quicker than their own width each step, they look along the way for what they pass.
            useRaycastCheckingOnRigidbody = true,
            impactDisableTimer = 0.05f,
            recoilSpeed = 8,
            recoilAmount = 0.08f,
        };

    /// <summary>
    /// The baseline of the instant powers, which fire no projectile and act as the button goes
    /// down. The caller must add a handler to downButtonAction, or the press has nothing to run.
    /// </summary>
    static Powers Action(Texture icon, float cost) =>
        new()
        {
            texture = icon,
            amountPowerNeeded = cost,
            powerWithAbility = true,
            useDownButton = true,
            shootSoundEffect = Sounds.Whoosh,
        };

    /// <summary>
    /// Puts the push component on a child of the body and uses that same child as the centre of the
    /// push.
    /// </summary>
    static pushObjectsPower PushField(CharacterRig rig, otherPowers manager)
    {
        // A starting place, at a height of 1 and 2.6 ahead. The component is told to place the
        // centre along the view instead, at its own distance of 3.2, so that looking up or down
        // moves the push as well.
        var centre = rig.Body.AddChild("Push Centre", new Vec3(0, 1, 2.6f));
        // The hero and friends are left out by tag, because the Targets layers alone would not
        // spare them by intent. Damage and shove are separate: 8 is dealt, and 9 is applied as an
        // impulse, which moves a heavy body less than a light one.
        return centre.Add(
            new pushObjectsPower
            {
                pushObjectsCenter = centre.Transform,
                useCustomPushCenterDistance = true,
                pushCenterDistance = 3.2f,
                placeCenterAlongView = true,
                layer = GameLayers.Targets,
                ignoreTagList = ["Player", "friend"],
                applyDamageOnFoundObjects = true,
                damageToApply = 8,
                forceToApply = 9,
                forceMode = ForceMode.Impulse,
                playerGameObject = rig.Body,
                powersManager = manager,
                mainCameraTransform = rig.Camera.mainCameraTransform,
            }
        );
    }
}

/// <summary>The projectiles and marks that the powers fire.</summary>
public static class PowerShots
{
    /// <summary>
    /// A plain projectileSystem, so only name and colour are chosen here. Speed, damage and timers
    /// come from the Powers record that fires it.
    /// </summary>
    public static SceneObject Bolt(string name, Color color) =>
        Projectiles.Create<projectileSystem>(
            name,
            0.14f,
            shape => shape.Paint(color, glow: 1).Sphere(Vec3.Zero, 0.1f, 10),
            bolt =>
            {
                // The halo hangs from the bullet's mesh and the trail from the projectile object
                // itself. The other shots that have both follow the same split.
                Effects.Halo(bolt.bulletMesh, color, size: 0.9f);
                Projectiles.Trail(bolt.Object, Materials.Beam(Color.White), color, width: 0.18f, seconds: 0.18f);
            }
        );

    /// <summary>
    /// Naming slowDownTarget as the projectile's component is what makes this orb slow its target.
    /// Shape and glow are only for show.
    /// </summary>
    public static SceneObject Slow =>
        Projectiles.Create<slowDownTarget>(
            "Slowing Orb",
            0.3f,
            shape => shape.Paint(Color.Hex(0x6FA8FF), glow: 1).Sphere(Vec3.Zero, 0.13f, 10),
            orb =>
            {
                Effects.Halo(orb.bulletMesh, Color.Hex(0x9CC4FF), size: 1.2f);
                Projectiles.Trail(
                    orb.Object,
                    Materials.Beam(Color.White),
                    Color.Hex(0x6FA8FF),
                    width: 0.3f,
                    seconds: 0.3f
                );
            }
        );

    public static SceneObject BlackHole =>
        Projectiles.Create<blackHoleProjectile>(
            "Black Hole",
            0.3f,
            shape => shape.Paint(Color.Hex(0x140A24), glow: 0).Sphere(Vec3.Zero, 0.28f, 14),
            hole =>
            {
                // The ability is started by its method's name, held as a string. Using nameof
                // makes a rename of that method follow through or fail to compile, instead of
                // leaving a name that matches nothing.
                hole.abilityFunctionNameAtStart = nameof(blackHoleProjectile.activateProjectileAbility);
                // Things are gathered by tag: enemies, friends, throwables and untagged objects,
                // with the hero's "Player" tag left out. The pull reaches 8 units and stops 2.5
                // from the middle, so what is caught is held around the hole and not packed into
                // its centre.
                hole.tagToLocate = ["enemy", "friend", Throwables.Tag, "Untagged"];
                (hole.getObjectsRadius, hole.minDistanceToStopAttraction) = (8, 2.5f);
                (hole.blackHoleAttractionForce, hole.timeToCloseBlackHole, hole.blackHoleDuration) = (40, 3, 6);
                (hole.timeToActivateOpenParticles, hole.timeToActivateCloseParticles) = (2.5f, 3);
                // Opening and closing have a swirl each, the closing one paler and larger, so the
                // coming throw can be told from the gathering.
                hole.openingBlackHoleParticles = Swirl("Black Hole Opening", Color.Hex(0x8E5CFF), 2.4f);
                hole.closingBlackHoleParticles = Swirl("Black Hole Closing", Color.Hex(0xD9C4FF), 3.2f);
                hole.timeToDestroyParticles = 4;
                Effects.Halo(hole.bulletMesh, Color.Hex(0x8E5CFF), size: 2.2f);
                Projectiles.Trail(
                    hole.Object,
                    Materials.Beam(Color.White),
                    Color.Hex(0x8E5CFF),
                    width: 0.5f,
                    seconds: 0.5f
                );
            }
        );

    /// <summary>
    /// The change of sides comes from the brainwashAIProjectile component. The dart's own record
    /// does no damage.
    /// </summary>
    public static SceneObject Brainwash =>
        Projectiles.Create<brainwashAIProjectile>(
            "Brainwash Dart",
            0.16f,
            shape => shape.Paint(Color.Hex(0xFF7AD9), glow: 1).Sphere(Vec3.Zero, 0.1f, 10),
            dart =>
            {
                Effects.Halo(dart.bulletMesh, Color.Hex(0xFF7AD9), size: 1);
                Projectiles.Trail(
                    dart.Object,
                    Materials.Beam(Color.White),
                    Color.Hex(0xFF7AD9),
                    width: 0.2f,
                    seconds: 0.25f
                );
            }
        );

    /// <summary>
    /// The box is thin across and 0.5 long on z, which makes it a blade lying along its forward
    /// axis. It gets a narrow trail and no halo, so its outline stays sharp.
    /// </summary>
    public static SceneObject NanoBlade =>
        Projectiles.Create<nanoBlade>(
            "Nano Blade",
            0.1f,
            shape => shape.Paint(Color.Hex(0xC8F7FF), glow: 1).Box(Vec3.Zero, new(0.02f, 0.06f, 0.5f)),
            blade =>
                Projectiles.Trail(
                    blade.Object,
                    Materials.Beam(Color.White),
                    Color.Hex(0xC8F7FF),
                    width: 0.06f,
                    seconds: 0.2f
                )
        );

    public static SceneObject Weightless =>
        Projectiles.Create<removeGravityFromCharactersProjectile>(
            "Weightless Orb",
            0.18f,
            shape => shape.Paint(Color.Hex(0x7DF5E1), glow: 1).Sphere(Vec3.Zero, 0.12f, 10),
            orb =>
            {
                // The field is built inactive, before its components are added, so it affects
                // nobody while the orb is in flight.
                var area = orb.Object.AddChild("Weightless Field");
                (area.Active, area.Layer) = (false, GameLayers.Sensors);
                // Detection and effect are split: the area reports whom it finds through an event,
                // and the orb's applyEffect does the work. Without sendObjectsDetectedOnEvent the
                // handler added below would not be told.
                var effect = area.Add(new Tavrin.Health.applyEffectOnArea { sendObjectsDetectedOnEvent = true });
                // A trigger, so that characters can walk in. With a radius of 3 the field is 6
                // units across.
                effect.mainCollider = area.Add(new SphereCollider { Radius = 3, IsTrigger = true });
                effect.eventToSendObjectsDetected.Add(orb, static (o, found) => o.applyEffect(found));
                // Gives the orb hold of its inactive field, so that it can open it on landing.
                orb.mainAreaEffectOnArea = effect;
                Effects.Halo(orb.bulletMesh, Color.Hex(0x7DF5E1), size: 1);
            }
        );

    /// <summary>A glow left where the join power marked a point.</summary>
    public static SceneObject JoinMark =>
        Template.Shared(
            "Join Mark",
            mark =>
            {
                // Small and with only six sparks, since a mark must show the point without hiding
                // the thing it sits on.
                Effects.Halo(mark, Color.Hex(0xFFD36B), size: 0.6f);
                Effects.Sparks(mark, Color.Hex(0xFFD36B), count: 6);
            }
        );

    /// <summary>
    /// Each caller passes a name of its own, because opening and closing differ in colour and size
    /// and need separate templates.
    /// </summary>
    static SceneObject Swirl(string name, Color color, float size) =>
        Template.Shared(
            name,
            swirl =>
            {
                Effects.Halo(swirl, color, size);
                // Sparks returns the effect it made, so its spread can be widened here for a burst
                // to all sides. JoinMark keeps the usual spread.
                Effects.Sparks(swirl, color, count: 30).Spread = 180;
            }
        );
}
