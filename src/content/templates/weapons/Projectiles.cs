/*
 * Builds the template of each projectile on one common frame and adds what its kind needs. Create
 * makes the root, its component, body, trigger, meshes and impact sound, then calls the finishing
 * step, which can rely on all of these. The bullet, rocket and grenade use the plain
 * projectileSystem and differ in shape, trail and event handlers. Speed and damage are left to the
 * rounds, which reach these templates through functions and tune the weapon's settings.
 */
using Tavrin.SceneTools;
using Tavrin.Weapons;
using static Tavrin.Content.GunShapes;

namespace Tavrin.Content;

/// <summary>The templates of the things that weapons fire.</summary>
public static partial class Projectiles
{
    static readonly Material TracerLight = Materials.Beam(Color.Hex(0xFFD58A));
    static readonly Material Vapour = Materials.Sprite(Color.White, Textures.Beam);

    /// <summary>
    /// Held in a field so that one delegate shapes both the visible mesh and the collision mesh,
    /// and serves as the cache key of the latter.
    /// </summary>
    static readonly Action<MeshBuilder> GrenadeShape = shape =>
        shape
            .Paint(Olive)
            .Sphere(Vec3.Zero, new Vec3(0.06f, 0.06f, 0.075f), 8)
            .Paint(Red, glow: 1)
            .Tube(-0.012f, 0.012f, 0, 0.063f)
            .Paint(Steel)
            .Tube(-0.1f, -0.06f, 0, 0.022f);

    public static SceneObject Bullet =>
        Create<projectileSystem>(
            "Bullet",
            0.02f,
            shape => shape.Paint(Brass, glow: 1).Tube(-0.05f, 0.05f, 0, 0.012f, 0.004f),
            bullet =>
            {
                // The trail sits on an inactive child, not on the root, so it draws nothing until
                // that child is switched on.
                var tracer = bullet.Object.AddChild("Tracer");
                tracer.Active = false;
                bullet.fakeProjectileTrail = tracer.Add(
                    new fakeProjectileTrailSystem
                    {
                        mainTrail = Trail(tracer, TracerLight, Color.White, width: 0.055f, seconds: 1),
                        reduceTrailTimeSpeed = 18,
                        maxSpawnTime = 0.12f,
                    }
                );
            }
        );

    public static SceneObject Rocket =>
        Create<projectileSystem>(
            "Rocket",
            0.06f,
            RocketShape,
            rocket =>
            {
                // The exhaust sits 0.2 behind the origin, just past the tail at -0.19, and is
                // turned to face backwards.
                Effects.Thrust(rocket.bulletMesh.AddChild("Exhaust", Vec3.Back * 0.2f, new(0, 180, 0)), size: 0.22f);
                var smoke = Trail(rocket.Object, Vapour, new(0.92f, 0.92f, 0.92f, 0.6f), width: 0.1f, seconds: 0.9f);
                // Trail narrows to a quarter of its width, here 0.025. This makes the smoke spread
                // from 0.1 to 0.6 instead.
                smoke.EndWidth = 0.6f;
                ShakeOnExplosion(rocket);
            }
        );

    public static SceneObject Grenade =>
        Create<projectileSystem>(
            "Grenade",
            0.08f,
            GrenadeShape,
            grenade =>
            {
                // Solid only once it has landed, and inside the mesh, so that the explosion takes it away too.
                var casing = grenade.secondaryBulletMesh;
                casing.Transform.SetParent(grenade.bulletMesh.Transform);
                casing.Layer = GameLayers.Debris;
                // Convex, as a mesh collider on a body that moves under physics has to be.
                casing.Add(
                    new MeshCollider
                    {
                        Mesh = Meshes.Cached(GrenadeShape, GrenadeShape),
                        IsConvex = true,
                        Material = PhysicsMaterial.HighFriction,
                    }
                );
                (grenade.mainRigidbody.AngularDrag, grenade.mainRigidbody.Continuous) = (25, true);
                grenade.useEventOnImpact = true;
                // Leaves 12 percent of the speed at impact, so 20 metres a second becomes 2.4.
                // With the high angular drag set above, the grenade settles near where it lands.
                grenade.eventOnImpact.Add(grenade.mainRigidbody, static body => body.Velocity *= 0.12f);

                var fuse = grenade.bulletMesh.AddChild("Fuse");
                // The beeper below is handed no source of its own, so this one goes on the same
                // object first.
                Munitions.Speaker(fuse, reach: 30);
                fuse.Add(
                    new audioClipBip
                    {
                        soundClip = Sounds.Beep,
                        playBipAtStart = false,
                        playRate = 0.42f,
                        increasePlayRateSpeed = 0.06f,
                        increasePitchSpeed = 0.07f,
                    }
                );
                // Stops the beep at the explosion. The flag that turns explosion events on is set
                // in ShakeOnExplosion, so this handler and the one in OfferToThrowBack depend on
                // that call.
                grenade.evenOnExplosion.Add(fuse.Require<audioClipBip>(), static bip => bip.disableBip());
                Effects.Halo(grenade.bulletMesh, Red, size: 0.5f);
                Trail(grenade.Object, Vapour, new(1, 1, 1, 0.45f), width: 0.07f, seconds: 0.35f);
                ShakeOnExplosion(grenade);
                OfferToThrowBack(grenade);
            }
        );

    /// <summary>
    /// A projectile of any kind: a weightless body, a trigger of this radius, a mesh and an impact sound. A kind that
    /// shapes its own trigger gives no radius.
    /// </summary>
    public static SceneObject Create<T>(string name, float radius, Action<MeshBuilder> shape, Action<T> finish)
        where T : projectileSystem, new() =>
        Template.Shared(
            name,
            root =>
            {
                // Keeps ordinary raycasts from striking the projectile.
                root.Layer = Layers.IgnoreRaycast;

                // Ahead of the kind, so that it hears of a contact before that uses the projectile up.
                if (typeof(T) != typeof(projectileSystem))
                    root.Add<ImpactShow>();
                // Using nameof ties the string to the method, so a rename carries through. The
                // name is set for the plain kind too, which gets no ImpactShow; the special rounds
                // are the ones that set projectileWithAbility.
                var projectile = root.Add(new T { abilityFunctionName = nameof(ImpactShow.checkObjectDetected) });
                projectile.mainRigidbody = root.Add(new Body { UseGravity = false });
                // With a radius of 0 mainCollider stays unset, and the finishing step has to
                // assign one.
                if (radius > 0)
                    projectile.mainCollider = root.Add(new SphereCollider { Radius = radius, IsTrigger = true });
                // A child of its own, so that the mesh can be turned or hidden apart from the
                // root, which carries the body.
                projectile.bulletMesh = root.AddChild("Mesh");
                // The mesh is cached under the projectile's name, so each name must keep to one
                // shape.
                projectile.bulletMesh.AddMesh(Meshes.Cached(name, shape), Materials.Glossy).CastsShadows = false;
                // Starts empty and inactive. The grenade makes it a solid casing and the mine its
                // sensor zone; other kinds may leave it as it is.
                projectile.secondaryBulletMesh = root.AddChild("Spent Mesh");
                projectile.secondaryBulletMesh.Active = false;

                var sound = root.AddChild("Impact Sound");
                // Inactive from the start, and its destroy timer is told not to run at start, so
                // the sound waits for an impact.
                sound.Active = false;
                sound.Add(
                    new projectileImpactSystem
                    {
                        mainAudioSource = Munitions.Speaker(sound, reach: 70),
                        mainDestroyGameObject = sound.Add(new destroyGameObject { destroyObjectAtStart = false }),
                    }
                );
                // Last, since the finishing steps read the body, the meshes and the trigger made
                // above.
                finish(projectile);
            }
        );

    /// <summary>A streak that fades towards its tail.</summary>
    public static TrailRenderer Trail(SceneObject owner, Material material, Color color, float width, float seconds) =>
        owner.Add(
            new TrailRenderer
            {
                SharedMaterial = material,
                Lifetime = seconds,
                StartWidth = width,
                EndWidth = width / 4,
                StartColor = color,
                EndColor = color.WithAlpha(0),
            }
        );

    /// <summary>
    /// The nose tapers from 0.042 to 0.005. The bar and the box share the stretch from -0.19 to
    /// -0.11 and cross there as tail fins.
    /// </summary>
    static void RocketShape(MeshBuilder shape) =>
        shape
            .Paint(Ivory)
            .Tube(-0.18f, 0.08f, 0, 0.038f)
            .Paint(Red)
            .Tube(0.08f, 0.2f, 0, 0.042f, 0.005f)
            .Paint(Gunmetal)
            .Bar(-0.19f, -0.11f, 0, 0.008f, 0.16f)
            .Box(new(0, 0, -0.15f), new(0.16f, 0.008f, 0.08f));

    static void OfferToThrowBack(projectileSystem grenade)
    {
        var offer = grenade.Object.Add(new addGrenadeToThrowAwayFromCharacter { mainProjectileSystem = grenade });
        // The sensor is on the casing, which is inactive in flight, so the offer is made once the
        // grenade has landed and a player comes within 1.5 metres.
        var reach = PlayerSensor.Add(grenade.secondaryBulletMesh, radius: 1.5f);
        reach.Entered.Add(offer, static (o, player) => o.addGrenadeToCharacterSystem(player));
        reach.Left.Add(offer, static o => o.removeGrenadeToCharacterSystem());
        // An explosion withdraws the offer as well, since the player may still be in reach and
        // Left would not have been raised.
        grenade.evenOnExplosion.Add(offer, static o => o.removeGrenadeToCharacterSystem());
        grenade.useEventOnProjectileFiredExternally = true;
        // Confirms the throw before the next handler withdraws the offer; keep them in this order.
        grenade.eventOnProjectileFiredExternally.Add(offer, static o => o.confirmThrowAwayGrenade());
        grenade.eventOnProjectileFiredExternally.Add(offer, static o => o.removeGrenadeToCharacterSystem());
    }

    /// <summary>
    /// Also switches on explosion events for the projectile, which the grenade's other handlers
    /// rely on.
    /// </summary>
    static void ShakeOnExplosion(projectileSystem projectile)
    {
        projectile.useEventOnExplosion = true;
        projectile.evenOnExplosion.Add(
            projectile.Object.AddShakeSource(CameraShakes.Explosion, radius: 16),
            static source => source.setCameraShake()
        );
    }
}
