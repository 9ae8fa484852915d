namespace Tavrin.Characters;

/// <summary>The ragdoll of one of a character's alternative bodies.</summary>
public class extraRagdollsInfo
{
    public string Name = "";
    public bool isCurrentRagdoll;
    public SceneObject characterBody;

    /// <summary>The hips.</summary>
    public Transform rootMotion;
    public Body hipsRigidbody;

    /// <summary>Degrees from the body's yaw to the character's, after a get-up.</summary>
    public float rotationYOffset;

    public List<bodyPart> bodyParts = [];
    public List<Collider> colliderBodyParts = [];
    public List<Body> rigidbodyBodyParts = [];
}
