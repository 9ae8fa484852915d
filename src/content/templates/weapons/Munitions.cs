/*
 * Builds the objects that go with a shot, and fits a gun with its sound source and launch arc. The
 * flashes, blasts and sparks go through Burst, which adds a timer that sends them back to the
 * pool. Shells and magazines fall under physics, so both pass through Litter for their layer, body
 * and box. Templates that vary by colour, size or radius carry those values in their names, so
 * that two variants are not taken for one. Speaker and Arc add to the object they are given, so a
 * second call adds a second source or arc.
 */
using Tavrin.SceneTools;
using Tavrin.Weapons;

namespace Tavrin.Content;

/// <summary>What comes with a shot besides its projectile: flashes, shells, magazines, marks and blasts.</summary>
public static class Munitions
{
    /// <summary>
    /// Used for the body of a shell and again in FiringUnitBuilder.Ejects, where the force is 130
    /// times this, 2.6. Changing it scales both together.
    /// </summary>
    public const float ShellMass = 0.02f;

    static readonly Material Soot = Materials.Sprite(new(0.06f, 0.05f, 0.05f, 0.85f), Textures.Scorch);
    static readonly Material ArcLine = Materials.Sprite(new(1, 0.85f, 0.4f, 0.8f), Textures.Beam);

    /// <summary>
    /// Asks for the template at each read and holds no object in a field, so nothing is kept from
    /// one scene to the next.
    /// </summary>
    public static SceneObject BrassCase => Shell("Brass Case", GunShapes.Brass, 0.007f, 0.03f);
    public static SceneObject ShotgunHull => Shell("Shotgun Hull", GunShapes.Red, 0.011f, 0.06f);

    /// <summary>For surfaces that have no effect of their own.</summary>
    public static SceneObject Sparks =>
        Burst(
            "Bullet Impact",
            0.8f,
            impact =>
            {
                // Half a turn about the vertical makes this child's forward the impact's backward,
                // and the sparks and dust are built on it.
                var back = impact.AddChild("Ricochet", localEulerAngles: new(0, 180, 0));
                Effects.Sparks(back, count: 9);
                Effects.Dust(back, size: 0.2f);
            }
        );

    /// <summary>
    /// Two guns with the same colour and size ask for the same name, while sizes 0.3 and 0.5 give
    /// two templates.
    /// </summary>
    public static SceneObject MuzzleFlash(Color color, float size) =>
        Burst(
            $"Muzzle Flash {color} {size}",
            0.5f,
            flash =>
            {
                Effects.MuzzleFlash(flash, color, size);
                flash.Add(new CloseUpFlash());
            }
        );

    /// <summary>A flash of energy, with sparks all round.</summary>
    public static SceneObject Discharge(Color color, float size) =>
        Burst(
            $"Discharge {color} {size}",
            0.8f,
            burst =>
            {
                // The flash takes 0.15 of the burst's 0.8 seconds, which leaves the rest to the
                // sparks.
                Effects.Flash(burst, color, size).Lifetime = 0.15f;
                Effects.Sparks(burst, color, count: 24).Spread = 180;
            }
        );

    /// <summary>
    /// The 3 seconds bound the whole effect: anything still showing by then goes back to the pool
    /// with it.
    /// </summary>
    public static SceneObject Explosion(float radius) =>
        Burst($"Explosion {radius}", 3, blast => Effects.Explosion(blast, radius));

    /// <summary>A dark mark, which faces its object's up.</summary>
    public static SceneObject Scorch(float size) =>
        Template.Shared(
            $"Scorch {size}",
            scorch =>
            {
                // A quarter turn about X lays the upright quad flat. It is made on a child, so the
                // root's own rotation stays free to follow the surface.
                var face = scorch.AddChild("Face", localEulerAngles: new(90, 0, 0));
                face.Transform.LocalScale = Vec3.One * size;
                var mark = face.AddMesh(Meshes.Quad, Soot);
                mark.CastsShadows = false;
                // The mark ends by fading, so it has no Burst timer. The flag sends it to the pool
                // afterwards.
                scorch.Add(new fadeObject { meshRenderer = mark, sendObjectToPoolSystemToDisable = true });
            }
        );

    /// <summary>An effect that plays whenever it is taken from its pool, and goes back by itself.</summary>
    public static SceneObject Burst(string name, float seconds, Action<SceneObject> build) =>
        Template.Shared(
            name,
            effect =>
            {
                build(effect);
                // The time runs from each enabling, so an effect taken from the pool again gets
                // its full seconds.
                effect
                    .Add(new destroyGameObject { timer = seconds, destroyObjectOnEnable = true })
                    .setSendObjectToPoolSystemToDisableState(true);
            }
        );

    /// <summary>An empty magazine, which lies about for a few seconds.</summary>
    public static SceneObject Magazine(Action<MeshBuilder> shape) =>
        Template.Shared(
            shape.Method.Name,
            magazine =>
            {
                // The mesh is cached under the delegate but the template goes by the method's
                // name, so two shapes need methods with different names.
                magazine.AddMesh(Meshes.Cached(shape, shape), Materials.Glossy);
                magazine.Add(new ignoreCollisionSystem { mainCollider = Litter(magazine, mass: 0.2f) });
                magazine
                    .Add(new destroyGameObject { timer = 6, destroyObjectOnEnable = true })
                    .setSendObjectToPoolSystemToDisableState(true);
            }
        );

    /// <summary>A source that is heard from where its object is, out to so many metres.</summary>
    public static AudioSource Speaker(SceneObject owner, float reach) =>
        owner.Add(
            new AudioSource
            {
                SpatialBlend = 1,
                MinDistance = reach / 10,
                MaxDistance = reach,
                Volume = 0.8f,
            }
        );

    /// <summary>
    /// Where the path meets no surface, the arc uses Rounds.BlindLobDistance, so the drawn line
    /// follows the value kept with the rounds.
    /// </summary>
    public static launchTrayectory Arc(SceneObject gun)
    {
        var arc = gun.AddChild("Launch Arc");
        return arc.Add(
            new launchTrayectory
            {
                lineRenderer = arc.Add(
                    new LineRenderer { SharedMaterial = ArcLine, StartColor = Color.White.WithAlpha(0.1f) }
                ),
                layer = GameLayers.Targets,
                width = 0.06f,
                numberOfPoints = 24,
                checkForPlayerCollider = true,
                checkIfLockedCameraActive = true,
                useMaxDistanceWhenNoSurfaceFound = true,
                maxDistanceWhenNoSurfaceFound = Rounds.BlindLobDistance,
            }
        );
    }

    /// <summary>
    /// The front three quarters are in the given colour and the rear quarter is a brass base a
    /// tenth wider. A hull 0.06 long is red from -0.015 to 0.03 and brass from -0.03 to -0.015. The
    /// name is also the mesh's key, so it must stand for one set of measures.
    /// </summary>
    static SceneObject Shell(string name, Color color, float radius, float length) =>
        Template.Shared(
            name,
            shell =>
            {
                shell
                    .AddMesh(
                        Meshes.Cached(
                            name,
                            shape =>
                                shape
                                    .Paint(color)
                                    .Tube(-length / 4, length / 2, 0, radius)
                                    .Paint(GunShapes.Brass)
                                    .Tube(-length / 2, -length / 4, 0, radius * 1.1f)
                        ),
                        Materials.Glossy
                    )
                    .CastsShadows = false;
                // Comes before the shell system, which requires the body that Litter adds.
                var collider = Litter(shell, ShellMass);
                var tinkle = Speaker(shell, reach: 10);
                tinkle.Volume = 0.3f;
                shell.Add(
                    new weaponShellSystem
                    {
                        mainRigidbody = shell.Require<Body>(),
                        mainCollider = collider,
                        mainAudioSource = tinkle,
                        randomRotationMultiplier = 0.0001f,
                    }
                );
                // The source is passed in as the handler's target and the static lambda captures
                // nothing. No clip is set here; Ejects supplies the list of drop sounds.
                shell
                    .Add(new checkCollisionType { onCollisionEnter = true, useEvents = true })
                    .onCollisionEnterEvent.Add(tinkle, static t => t.Play());
            }
        );

    /// <summary>Makes a small thing fall and lie where it trips nobody.</summary>
    static BoxCollider Litter(SceneObject litter, float mass)
    {
        // Both callers add their mesh before coming here, and the box is given no size of its own.
        litter.Layer = GameLayers.Debris;
        litter.Add(
            new Body
            {
                Mass = mass,
                AngularDrag = 1,
                Continuous = true,
            }
        );
        return litter.Add<BoxCollider>();
    }
}
