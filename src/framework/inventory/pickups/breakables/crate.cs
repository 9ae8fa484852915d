using Tavrin.Core;
using Tavrin.Health;

namespace Tavrin.Inventory;

/// <summary>
/// A crate that breaks when it strikes something fast enough, or when told to: its model gives way to loose pieces
/// that fly apart and fade, and its health dies, so that what is bound to its death (a drop of pickups) happens.
/// </summary>
public class crate : Component
{
    public AudioClip brokenSound;
    public SceneObject brokenCrate;
    public float minVelocityToBreak;
    public float timeToRemove = 3;

    /// <summary>The push on each piece per metre from the middle, when the crate breaks at rest.</summary>
    public float breakForce = 10;
    public ForceMode forceMode = ForceMode.Force;
    public bool canBeBroken = true;
    public Shader transparentShader;
    public Body mainRigidbody;

    public bool broken;
    public List<Material> rendererParts = new();
    public int rendererPartsCount;
    public int i;
    public int j;
    public Material currentMaterial;
    Routine fading;

    protected override void OnStart()
    {
        if (mainRigidbody == null)
            mainRigidbody = Get<Body>();
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (mainRigidbody != null && mainRigidbody.Velocity.Length > minVelocityToBreak && canBeBroken && !broken)
            breakCrate();
    }

    /// <summary>Breaks the crate once; its flag is set first, so that the death it causes cannot break it again.</summary>
    public void breakCrate()
    {
        if (broken)
            return;
        broken = true;

        var velocity = mainRigidbody != null ? mainRigidbody.Velocity : Vec3.Zero;
        if (Get<Collider>() is { } collider)
            collider.Enabled = false;
        if (Get<MeshRenderer>() is { } renderer)
            renderer.Enabled = false;
        foreach (var part in Object.GetAllInChildren<MeshRenderer>())
            part.Enabled = false;
        if (mainRigidbody != null)
            mainRigidbody.Kinematic = true;

        if (brokenCrate != null)
        {
            var pieces = brokenPieces.replace(this, brokenCrate);
            if (pieces.GetInChildren<AudioSource>() is { } sound && brokenSound != null)
                sound.PlayOneShot(brokenSound);
            transparentShader = brokenPieces.transparent(transparentShader);
            foreach (var piece in pieces.GetAllInChildren<MeshRenderer>())
            {
                piece.Enabled = true;
                var body = piece.Object.Add(new Body());
                piece.Object.Add(new MeshCollider { IsConvex = true });
                brokenPieces.makeFadable(piece, transparentShader, rendererParts);
                var push =
                    velocity.Length > minVelocityToBreak
                        ? velocity
                        : (piece.Transform.Position - Transform.Position) * breakForce;
                body.AddForce(push, forceMode);
            }
            rendererPartsCount = rendererParts.Count;
        }

        if (Get<health>() is { } life && !life.dead)
            life.killCharacter();
        Restart(ref fading, fadeOut());
        TVR_Utils.checkDropObject(Object);
    }

    IEnumerator<Wait> fadeOut()
    {
        while (true)
        {
            yield return Wait.Step;
            if (rendererParts.Count > 0 && brokenPieces.fade(rendererParts, ref timeToRemove))
            {
                Object.Destroy();
                yield break;
            }
        }
    }

    public void crateCanBeBrokenState(bool state) => canBeBroken = state;

    public void setBarrelRigidbody(Body body) => mainRigidbody = body;

    public Body getCrateRigidbody() => mainRigidbody;
}
