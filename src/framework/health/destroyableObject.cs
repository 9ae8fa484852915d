/*
 * Breaks a prop in one call to destroyObject: effects play, the object's own body is frozen, its
 * visible meshes become free bodies, and then come the map removal, the optional blast through
 * applyDamage and the event. A coroutine afterwards waits, lowers the alpha of the materials
 * gathered in rendererParts, and destroys the object with whatever is still under it. OnStart
 * looks up the references that were left unset; one that is still missing just skips its step.
 */
using Tavrin.Core;
using Tavrin.Maps;

namespace Tavrin.Health;

/// <summary>Blows a prop apart into its meshes, which fly, lie a while and fade. Bind its health's death to <see cref="destroyObject"/>.</summary>
public class destroyableObject : Component
{
    /// <summary>
    /// Time for a material to go from alpha 1 to 0. A frame of 0.02 s takes off 0.02 / 5 = 0.004.
    /// </summary>
    const float FadeSeconds = 5;

    /// <summary>Off, the object does not break at all.</summary>
    public bool explosionEnabled = true;
    public SceneObject destroyedParticles;
    public AudioClip destroyedSound;

    /// <summary>Breaking sets off a blast.</summary>
    public bool useExplosionForceWhenDestroyed;
    public float explosionRadius;
    public float explosionForce;
    public float explosionDamage;
    public bool ignoreShield;
    public int damageTypeID = -1;
    public bool killObjectsInRadius;
    public ForceMode forceMode;
    public bool applyExplosionForceToVehicles = true;
    /// <summary>
    /// Multiplies a push that already grows with mass: force 10 on a 1000 kg vehicle gives 10 *
    /// 1000 * 0.2 = 2000.
    /// </summary>
    public float explosionForceToVehiclesMultiplier = 0.2f;
    public bool pushCharactersOnExplosion = true;
    /// <summary>
    /// Off, the blast searches all layers and the mask below is ignored.
    /// </summary>
    public bool userLayerMask;
    public LayerMask layer;
    public bool useRemoteEventOnObjectsFound;
    public string removeEventName = "";

    /// <summary>
    /// Seconds that the pieces lie unchanged before the fade begins.
    /// </summary>
    public float timeToFadePieces;

    /// <summary>The meshes become loose pieces.</summary>
    public bool storeRendererParts = true;
    /// <summary>
    /// Turns off colliders on objects without a renderer; those that share an object with one keep
    /// their state.
    /// </summary>
    public bool disableColliders = true;

    /// <summary>Off, the wreckage stays.</summary>
    public bool destroyObjectAfterFacePieces = true;
    public Shader transparentShader;
    public float meshesExplosionForce = 500;
    public float meshesExplosionRadius = 50;
    public ForceMode meshesExplosionForceMode;

    public bool useEventOnObjectDestroyed;
    public EventList eventOnObjectDestroyed = new();
    public bool destroyed;

    public Body mainRigidbody;
    public mapObjectInformation mapInformationManager;
    public AudioSource destroyedSource;

    /// <summary>
    /// Holds each material once, even when several pieces use it. A second entry would make it fade
    /// twice as fast.
    /// </summary>
    readonly List<Material> rendererParts = [];
    /// <summary>
    /// Set when the fade starts and not cleared, so a repeated call can't run two fades over the
    /// same materials.
    /// </summary>
    Routine fade;

    protected override void OnStart()
    {
        mainRigidbody = mainRigidbody.Or(Get<Body>());
        mapInformationManager = mapInformationManager.Or(Get<mapObjectInformation>());
        destroyedSource = destroyedSource.Or(Get<AudioSource>());
    }

    public void destroyObject()
    {
        if (!explosionEnabled)
            return;

        if (destroyedParticles != null)
            destroyedParticles.Copy(Transform.Position, Transform.Rotation, Transform);
        if (destroyedSource != null)
            destroyedSource.PlayOneShot(destroyedSound);
        if (mainRigidbody != null)
        {
            // Has to come before the meshes are loosened: if a mesh sits on this same body, Loosen
            // makes it free again, and freezing it afterwards would pin that piece.
            mainRigidbody.Velocity = Vec3.Zero;
            mainRigidbody.Kinematic = true;
        }

        if (storeRendererParts)
            BreakIntoPieces();
        if (disableColliders)
            foreach (var collider in GetAllInChildren<Collider>())
                collider.Enabled &= collider.Get<Renderer>() != null;
        if (mapInformationManager != null)
            mapInformationManager.removeMapObject();
        if (useExplosionForceWhenDestroyed)
            Explode();
        if (useEventOnObjectDestroyed)
            eventOnObjectDestroyed.Raise();

        destroyed = true;
        // Checked after the event, whose listeners may have deactivated the object; without an
        // active object no fade is started and the wreckage stays.
        if (destroyObjectAfterFacePieces && fade == null && Object.ActiveInHierarchy)
            fade = Run(FadeAway());
    }

    void BreakIntoPieces()
    {
        // A shader assigned beforehand wins. The pieces need one that honours alpha, or lowering
        // it would not show.
        transparentShader ??= Shader.Find("Legacy Shaders/Transparent/Diffuse");
        int scannerLayer = Layers.IndexOf("Scanner");
        foreach (var piece in GetAllInChildren<MeshRenderer>())
            if (piece.Enabled && piece.Object.Layer != scannerLayer)
                Loosen(piece);
    }

    void Loosen(MeshRenderer piece)
    {
        foreach (var material in piece.Materials)
        {
            material.Shader = transparentShader;
            if (!rendererParts.Contains(material))
                rendererParts.Add(material);
        }

        piece.Object.Layer = Layers.IgnoreRaycast;
        var body = piece.Object.GetOrAdd<Body>();
        (body.Kinematic, body.UseGravity) = (false, true);
        // Without a collider the falling piece would pass through the ground.
        if (piece.Get<Collider>() == null)
            piece.Object.Add<BoxCollider>();
        body.AddExplosionForce(
            meshesExplosionForce,
            Transform.Position,
            meshesExplosionRadius,
            applyDamage.BlastLift,
            meshesExplosionForceMode
        );
    }

    /// <summary>
    /// The object is both owner and projectile. Sparing all within its transform keeps the blast
    /// off its own pieces, which Loosen has already pushed, and the projectile lets a character
    /// with several limbs inside be hurt once.
    /// </summary>
    void Explode() =>
        applyDamage.Explode(
            new Blast
            {
                Centre = Transform.Position,
                Radius = explosionRadius,
                Layers = userLayerMask ? layer : LayerMask.All,
                Owner = Object,
                Projectile = Object,
                Kills = killObjectsInRadius,
                Explodes = true,
                Damage = explosionDamage,
                PushesCharacters = pushCharactersOnExplosion,
                PushesVehicles = applyExplosionForceToVehicles,
                VehicleForceMultiplier = explosionForceToVehiclesMultiplier,
                Force = explosionForce,
                ForceMode = forceMode,
                SparesWithin = Transform,
                IgnoresShield = ignoreShield,
                RemoteEvent = useRemoteEventOnObjectsFound ? removeEventName : null,
                TypeID = damageTypeID,
            }
        );

    /// <summary>
    /// Runs until no material has alpha above 0. With one at 1 and one at 0.5, the second is gone
    /// after 2.5 s but the loop lasts 5 s. With no materials gathered, the object goes right after
    /// the wait.
    /// </summary>
    IEnumerator<Wait> FadeAway()
    {
        yield return Wait.Seconds(timeToFadePieces);
        while (rendererParts.Exists(static material => material.Color.A > 0))
        {
            foreach (var material in rendererParts)
                material.Color = material.Color.WithAlpha(material.Color.A - Time.Delta / FadeSeconds);
            yield return Wait.Frame;
        }
        Object.Destroy();
    }
}
