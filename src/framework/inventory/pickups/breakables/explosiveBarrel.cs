/*
 * Turns a barrel into a one-time explosion. A hard enough collision calls explodeBarrel directly,
 * while waitToExplode can put a delay before it. explodeBarrel hides the whole model, hands one
 * Blast to applyDamage, optionally adds particles and broken pieces, kills the barrel's own health
 * and starts fadeOut. burst fills rendererParts, which fadeOut then dims step by step until the
 * barrel is destroyed. Owner, force and radius have to be set before the explosion, because
 * explodeBarrel reads them at that moment.
 */
using Tavrin.Core;
using Tavrin.Health;

namespace Tavrin.Inventory;

/// <summary>
/// A barrel that explodes when it strikes something fast enough or when told to, usually by its own death: it hurts and
/// pushes what is near, can burst into pieces that fade, and lets a grabber holding it go. It explodes once.
/// </summary>
public class explosiveBarrel : Component
{
    public AudioClip explosionSound;
    public SceneObject explosionParticles;
    public SceneObject brokenBarrel;
    public float explosionDamage;
    public bool ignoreShield;
    public float damageRadius;
    public int damageTypeID = -1;
    public float minVelocityToExplode;
    public float explosionDelay;
    public float explosionForce = 300;
    public ForceMode explosionForceMode = ForceMode.Force;
    public bool breakInPieces;
    public bool canDamageToExplosiveBarrelOwner = true;
    public float explosionForceToBarrelPieces = 5;
    public float explosionRadiusToBarrelPieces = 30;
    public ForceMode forceModeToBarrelPieces = ForceMode.Impulse;
    public bool pushCharacters = true;
    public bool killObjectsInRadius;
    public bool userLayerMask;
    public LayerMask layer;
    public bool applyExplosionForceToVehicles = true;
    public float explosionForceToVehiclesMultiplier = 0.2f;
    public bool useRemoteEventOnObjectsFound;
    public string remoteEventName = "";
    /// <summary>
    /// Gates collisions only: waitToExplode and explodeBarrel go ahead even when it is false.
    /// </summary>
    public bool canExplode = true;
    public Shader transparentShader;
    public Body mainRigidbody;

    public bool exploded;
    public SceneObject barrelOwner;
    /// <summary>
    /// Seconds before the fade starts, counted down in place by brokenPieces.fade. With 3 here and
    /// FadeSeconds at 5, a fully opaque piece is gone about 8 seconds after the explosion.
    /// </summary>
    public float timeToRemove = 3;
    public List<Material> rendererParts = new();
    public int rendererPartsCount;
    public int i;
    public int j;
    public Material currentMaterial;
    public bool isDamaged;
    public Vec3 damageDirection;
    public Vec3 damagePosition;
    Routine fading;
    Routine waiting;

    protected override void OnStart()
    {
        // A body given earlier through setBarrelRigidbody is kept.
        if (mainRigidbody == null)
            mainRigidbody = Get<Body>();
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        // The comparison is strict: with minVelocityToExplode at 0 a barrel whose velocity is zero
        // does not explode, but any movement is enough.
        if (mainRigidbody != null && mainRigidbody.Velocity.Length > minVelocityToExplode && canExplode && !exploded)
            explodeBarrel();
    }

    public void waitToExplode()
    {
        // A delay of zero or less explodes within this same call.
        if (explosionDelay > 0)
            Restart(ref waiting, explodeLater());
        else
            explodeBarrel();
    }

    IEnumerator<Wait> explodeLater()
    {
        yield return Wait.Seconds(explosionDelay);
        explodeBarrel();
    }

    /// <summary>
    /// Explodes once. The flag is set before anything else, since the blast and the barrel's own death can both ask it
    /// to explode again.
    /// </summary>
    public void explodeBarrel()
    {
        if (exploded)
            return;
        exploded = true;
        // Without an owner the barrel acts as its own, because the blast below reads
        // barrelOwner.Transform and needs an object there.
        if (barrelOwner == null)
            barrelOwner = Object;

        if (Get<Collider>() is { } collider)
            collider.Enabled = false;
        // Runs before burst adds the pieces as children, so that only the whole barrel's models
        // are hidden.
        foreach (var part in Object.GetAllInChildren<MeshRenderer>())
            part.Enabled = false;
        if (mainRigidbody != null)
            mainRigidbody.Kinematic = true;
        // Resolved before burst, which passes it to makeFadable; a shader already chosen is kept.
        transparentShader = brokenPieces.transparent(transparentShader);

        // The blast is limited to layer only when userLayerMask is set, and otherwise gets all
        // layers. The event name is passed only when useRemoteEventOnObjectsFound is set, and is
        // null otherwise.
        applyDamage.Explode(
            new Blast
            {
                Centre = Transform.Position,
                Radius = damageRadius,
                Layers = userLayerMask ? layer : LayerMask.All,
                Owner = barrelOwner,
                HurtsOwner = canDamageToExplosiveBarrelOwner,
                Projectile = Object,
                Kills = killObjectsInRadius,
                Explodes = true,
                Damage = explosionDamage,
                PushesCharacters = pushCharacters,
                PushesVehicles = applyExplosionForceToVehicles,
                VehicleForceMultiplier = explosionForceToVehiclesMultiplier,
                Force = explosionForce,
                ForceMode = explosionForceMode,
                SparesWithin = barrelOwner.Transform,
                IgnoresShield = ignoreShield,
                RemoteEvent = useRemoteEventOnObjectsFound ? remoteEventName : null,
                TypeID = damageTypeID,
            }
        );

        if (explosionParticles != null)
        {
            var blast = explosionParticles.Copy(Transform.Position, Transform.Rotation);
            blast.Active = true;
            blast.Transform.Parent = Transform;
        }
        if (breakInPieces && brokenBarrel != null)
            burst();

        // A barrel set off by its own death may already be dead, and is then left alone. Otherwise
        // this kill can lead back through waitToExplode, where the exploded flag ends the second
        // call.
        if (Get<health>() is { } life && !life.dead)
            life.killCharacter();
        Restart(ref fading, fadeOut());
        TVR_Utils.checkDropObject(Object);
    }

    void burst()
    {
        var pieces = brokenPieces.replace(this, brokenBarrel);
        if (pieces.GetInChildren<AudioSource>() is { } sound && explosionSound != null)
            sound.PlayOneShot(explosionSound);
        foreach (var piece in pieces.GetAllInChildren<MeshRenderer>())
        {
            // Pieces get their body and collider here, so the template need not carry them.
            piece.Enabled = true;
            var body = piece.Object.Add(new Body());
            piece.Object.Add(new BoxCollider());
            body.AddExplosionForce(
                explosionForceToBarrelPieces,
                piece.Transform.Position,
                explosionRadiusToBarrelPieces,
                1,
                forceModeToBarrelPieces
            );
            brokenPieces.makeFadable(piece, transparentShader, rendererParts);
        }
        rendererPartsCount = rendererParts.Count;
    }

    /// <summary>Without pieces there is nothing to fade, and the invisible barrel stays.</summary>
    IEnumerator<Wait> fadeOut()
    {
        while (true)
        {
            yield return Wait.Step;
            // The count is tested first, so timeToRemove only starts to run down once burst has
            // supplied materials.
            if (rendererParts.Count > 0 && brokenPieces.fade(rendererParts, ref timeToRemove))
            {
                Object.Destroy();
                yield break;
            }
        }
    }

    public void canExplodeState(bool state) => canExplode = state;

    /// <summary>
    /// Has an effect on the blast only if called before the explosion; null falls back to the
    /// barrel itself.
    /// </summary>
    public void setExplosiveBarrelOwner(SceneObject owner) => barrelOwner = owner;

    public void setBarrelRigidbody(Body body) => mainRigidbody = body;

    public Body getBarrelRigidbody() => mainRigidbody;

    /// <summary>
    /// Replaces force and radius together and leaves explosionDamage as it was.
    /// </summary>
    public void setExplosionValues(float force, float radius) => (explosionForce, damageRadius) = (force, radius);

    /// <summary>Damage alone does nothing to a barrel: its death, bound to <see cref="waitToExplode"/>, sets it off.</summary>
    public void damageDetected() { }
}
