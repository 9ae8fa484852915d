using Tavrin.Characters;

namespace Tavrin.SceneTools;

/// <summary>
/// Makes a ragdoll of any body with eleven assigned bones, with fixed limits and masses, and registers it with a
/// character's ragdoll activator as a named extra set, so that the activator can switch that body limp.
/// </summary>
public partial class genericRagdollBuilder : ragdollBones
{
    const string BonesMissing =
        "WARNING: not all bones necessary for the ragdoll of the new player has been found, "
        + "assign them manually on the top part to make sure all of them are configured correctly\n";

    public enum ColliderKind
    {
        None = 0,
        Capsule = 1,
    }

    public class BoneInfo
    {
        public string name = "";
        public Transform anchor;
        public RagdollJoint joint;
        public BoneInfo parent;
        public float minLimit;
        public float maxLimit;
        public float swingLimit;

        /// <summary>The twist axis, in world space.</summary>
        public Vec3 axis;

        /// <summary>The swing axis, in world space.</summary>
        public Vec3 normalAxis;
        public float radiusScale;
        public ColliderKind colliderType;
        public List<BoneInfo> children = [];
        public float density;
        public float summedMass;
    }

    public string ragdollName = "New Ragdoll";

    /// <summary>Masses from the bones' densities, scaled to <see cref="totalMass"/>.</summary>
    public bool setMassOnRagdoll;
    public float totalMass = 20;
    public float strength;
    public bool flipForward;
    public float rotationYOffset;

    /// <summary>The body's axes in the pelvis's space.</summary>
    public Vec3 right = Vec3.Right;
    public Vec3 up = Vec3.Up;
    public Vec3 forward = Vec3.Forward;
    public Vec3 worldRight = Vec3.Right;
    public Vec3 worldUp = Vec3.Up;
    public Vec3 worldForward = Vec3.Forward;

    public bool useListToIgnoreOnRagdollActivated;
    public List<Collider> colliderListToIgnoreOnRagdollActivated = [];

    /// <summary>Root first.</summary>
    public List<BoneInfo> bones = [];
    public bool ragdollActivated;
    public EventList<List<Transform>> eventToSentBonesList = new();
    public ragdollActivator mainRagdollActivator;
    public SceneObject characterBody;
    public BoneInfo rootBone;

    /// <summary>An authoring command: replaces any ragdoll this body had with a new one, and registers it.</summary>
    public void buildRagdoll()
    {
        if (!checkAllBonesFound())
        {
            Log.Warning(BonesMissing, this);
            return;
        }

        removeRagdoll();
        bool consistent = CheckConsistency();
        CalculateAxes();
        Log.Info(consistent ? "True" : "False", this);

        BuildCapsules();
        AddBreastColliders();
        AddHeadCollider();
        BuildBodies();
        BuildJoints();
        CalculateMass();
        updateRagdollActivatorParts(true);
    }

    public void updateRagdollActivatorPatsIngame() => updateRagdollActivatorParts(false);

    public void updateRagdollActivatorParts(bool addingRagdollOnEditorTime)
    {
        if (mainRagdollActivator == null)
            return;

        var (transforms, bodies, colliders) = (new List<Transform>(), new List<Body>(), new List<Collider>());
        foreach (var bone in bones)
        {
            transforms.Add(bone.anchor);
            if (bone.anchor.Get<Body>() is { } body)
                bodies.Add(body);
            if (bone.anchor.Get<Collider>() is { } collider)
                colliders.Add(collider);
        }

        mainRagdollActivator.addNewExtraRagdollInfo(
            characterBody,
            ragdollName,
            transforms,
            bodies,
            colliders,
            pelvis,
            rotationYOffset,
            addingRagdollOnEditorTime
        );
        if (addingRagdollOnEditorTime)
            Log.Info("Ragdoll Activator components assigned and updated", this);
    }

    /// <summary>Takes as bones the rigid bodies already under the body, in hierarchy order, and registers them.</summary>
    public void getRagdollElementsOnBoneListManually()
    {
        bones.Clear();
        if (characterBody != null)
        {
            int n = 0;
            foreach (var body in characterBody.GetAllInChildren<Body>())
                bones.Add(
                    new()
                    {
                        name = $"Bone {++n}",
                        anchor = body.Transform,
                        joint = body.Get<RagdollJoint>(),
                    }
                );
        }
        updateRagdollActivatorParts(true);
    }

    /// <summary>Takes off every joint, rigid body and collider of the ragdoll, and of the whole body.</summary>
    public void removeRagdoll()
    {
        foreach (var bone in bones.Where(bone => bone.anchor != null))
            StripPhysics(bone.anchor);
        bones.Clear();
        if (characterBody != null)
            foreach (var part in characterBody.GetAllInChildren<Transform>(includeInactive: true))
                StripPhysics(part);
    }

    static void StripPhysics(Transform bone)
    {
        foreach (var component in bone.GetAll<Component>())
            if (component is Joint)
                component.DestroyNow();
        foreach (var component in bone.GetAll<Component>())
            if (component is Body or Collider)
                component.DestroyNow();
    }

    public void enableRagdollElements() => setActiveRagdollElements(true);

    public void disableRagdollElements() => setActiveRagdollElements(false);

    public void setActiveRagdollElements(bool state)
    {
        foreach (var bone in bones.Where(bone => bone.anchor != null))
        {
            if (bone.anchor.Get<Collider>() is { } collider)
                collider.Enabled = state;
            if (bone.anchor.Get<Body>() is { } body)
                body.Kinematic = !state;
        }
    }

    /// <summary>Lets the body go limp, once.</summary>
    public void activateRagdollState()
    {
        if (ragdollActivated)
            return;

        foreach (var bone in bones.Where(bone => bone.anchor != null))
        {
            if (bone.anchor.Get<Collider>() is { } collider)
            {
                collider.Enabled = true;
                if (useListToIgnoreOnRagdollActivated)
                    foreach (var other in colliderListToIgnoreOnRagdollActivated.Where(other => other != null))
                        Physics.IgnoreCollision(other, collider);
            }
            if (bone.anchor.Get<Body>() is { } body)
            {
                body.Object.Layer = Layers.IgnoreRaycast;
                body.Kinematic = false;
            }
        }

        if (characterBody != null)
            characterBody.Transform.SetParent(null);
        ragdollActivated = true;
    }

    public void activateEventToSendBonesList() => eventToSentBonesList.Raise(bones.ConvertAll(bone => bone.anchor));

    /// <summary>Notes an authoring change; a running game has nothing to note.</summary>
    public void updateComponent() { }
}
