/*
 * Keeps one main set of bones and a list of named extra sets, and copies the one in use into the
 * `current...` fields. CompleteMainSet fills what the main set lacks from the builder and then
 * selects it; setCurrentRagdollInfo switches to an extra set or back. The getters choose their
 * list by currentExtraRagdollsInfo, where null stands for the main set. Because the current fields
 * are copies, a change to rootMotion, hipsRigidbody or characterBody reaches them only when a set
 * is selected again.
 */
using Tavrin.Core;
using Tavrin.SceneTools;

namespace Tavrin.Characters;

// The bones of the main body and of any alternative ones. One set is current, and everything else works on that.
public partial class ragdollActivator
{
    public ragdollBuilder mainRagdollBuilder;

    /// <summary>Parents before their children.</summary>
    public List<bodyPart> bodyParts = [];

    /// <summary>Paired by index. A collider without a rigid body is only attached, and is never switched.</summary>
    public List<Collider> colliderBodyParts = [];
    public List<Body> rigidbodyBodyParts = [];
    public List<extraRagdollsInfo> extraRagdollsInfoList = [];
    public bool ragdollAdded;

    /// <summary>The model, and the parent that it returns to after a fall.</summary>
    public SceneObject characterBody;
    public Transform playerCOM;

    /// <summary>The hips.</summary>
    public Transform rootMotion;
    public Body hipsRigidbody;
    public Transform headTransform;
    public Transform leftFootTransform;
    public Transform rightFootTransform;

    public Transform currentRootMotion;
    public Body currentHipsRigidbody;

    SceneObject currentCharacterBody;
    Transform skeleton;
    extraRagdollsInfo currentExtraRagdollsInfo;

    public bool usingExtraRagdollActive => currentExtraRagdollsInfo != null;

    public Transform getRootMotion() => currentRootMotion;

    public Body getHipsRigidbody() => currentHipsRigidbody;

    /// <summary>
    /// Falls back to the main list when no extra set is current, and also when the extra set's own
    /// list is null. The caller gets the list itself, so adding or removing entries changes the
    /// set.
    /// </summary>
    public List<Collider> getBodyColliderList() => currentExtraRagdollsInfo?.colliderBodyParts ?? colliderBodyParts;

    public List<Body> getBodyRigidbodyList() => currentExtraRagdollsInfo?.rigidbodyBodyParts ?? rigidbodyBodyParts;

    public List<bodyPart> getBodyPartsList() => currentExtraRagdollsInfo?.bodyParts ?? bodyParts;

    /// <summary>Always of the main set.</summary>
    public List<Transform> getBodyPartsTransformList() => bodyParts.ConvertAll(part => part.transform);

    /// <summary>
    /// Covers each pair of the current set and the given list: 11 own colliders against 3 others
    /// make 33 calls. Colliders of a set selected later are not included.
    /// </summary>
    public void ignoreCollisionWithBodyColliderList(List<Collider> others)
    {
        foreach (var own in getBodyColliderList())
        foreach (var other in others)
            Physics.IgnoreCollision(own, other);
    }

    /// <summary>Selects the extra set of that name, or else the main one.</summary>
    public void setCurrentRagdollInfo(string name)
    {
        // Selecting the main set first makes it the fallback: an empty or unknown name skips the
        // block below and leaves it current.
        UseMainSet();
        if (!string.IsNullOrEmpty(name) && extraRagdollsInfoList.Named(name, static set => set.Name) is { } extra)
        {
            foreach (var set in extraRagdollsInfoList)
                set.isCurrentRagdoll = set == extra;

            currentExtraRagdollsInfo = extra;
            (currentHipsRigidbody, currentRootMotion) = (extra.hipsRigidbody, extra.rootMotion);
            currentCharacterBody = extra.characterBody.Or(characterBody);
            if (extra.rootMotion != null)
                skeleton = extra.rootMotion.Parent;
        }

        // Comes after the choice, so the camera gets the hips of whichever set has just become
        // current.
        if (currentHipsRigidbody != null && cameraManager != null)
            cameraManager.updateHipsTransformInGame(currentHipsRigidbody.Transform);
    }

    /// <summary>Adds the set of an alternative body, or replaces the one of that name.</summary>
    public void addNewExtraRagdollInfo(
        SceneObject body,
        string name,
        List<Transform> bones,
        List<Body> rigidbodies,
        List<Collider> colliders,
        Transform hips,
        float rotationYOffset,
        bool atEditingTime
    )
    {
        var set = extraRagdollsInfoList.Named(name, static set => set.Name);
        if (set == null)
            extraRagdollsInfoList.Add(set = new() { Name = name });

        // Null hips skip the lookup, so a set that is being replaced keeps the hipsRigidbody it
        // had.
        if (hips != null)
            set.hipsRigidbody = hips.Get<Body>();
        (set.characterBody, set.rootMotion, set.rotationYOffset) = (body, hips, rotationYOffset);
        (set.colliderBodyParts, set.rigidbodyBodyParts) = (colliders, rigidbodies);
        // Wraps the bones in a new list, whereas the collider and rigidbody lists above are stored
        // as passed and stay shared with the caller.
        set.bodyParts = bones.ConvertAll(bodyPart.Of);

        if (atEditingTime)
            Log.Info($"Extra ragdoll added {name}");
    }

    /// <summary>
    /// This and the two methods below walk the builder's bones in the same order, which is what
    /// keeps the lists paired by index. They replace the old list and need mainRagdollBuilder to be
    /// set.
    /// </summary>
    public void setBodyColliderList() =>
        colliderBodyParts = mainRagdollBuilder.bones.ConvertAll(bone => bone.boneCollider);

    public void setBodyRigidbodyList() =>
        rigidbodyBodyParts = mainRagdollBuilder.bones.ConvertAll(bone => bone.boneRigidbody);

    public void setBodyParts() =>
        bodyParts = mainRagdollBuilder.bones.ConvertAll(bone => bodyPart.Of(bone.boneTransform));

    /// <summary>
    /// The hips must be found before their body is looked up, and UseMainSet comes last because it
    /// copies these fields. An extra set that was current is dropped.
    /// </summary>
    public void setCharacterBody(SceneObject body, Animator animator)
    {
        characterBody = body;
        rootMotion = animator.GetBone(HumanBone.Hips);
        headTransform = animator.GetBone(HumanBone.Head);
        leftFootTransform = animator.GetBone(HumanBone.LeftFoot);
        rightFootTransform = animator.GetBone(HumanBone.RightFoot);
        hipsRigidbody = rootMotion == null ? null : rootMotion.Get<Body>();
        UseMainSet();
    }

    void CompleteMainSet()
    {
        // Only empty lists are filled, so lists assigned beforehand are kept.
        if (mainRagdollBuilder != null)
        {
            if (colliderBodyParts.Count == 0)
                setBodyColliderList();
            if (rigidbodyBodyParts.Count == 0)
                setBodyRigidbodyList();
            if (bodyParts.Count == 0)
                setBodyParts();
        }

        if (hipsRigidbody == null && rootMotion != null)
            hipsRigidbody = rootMotion.Get<Body>();
        // Counted after the lists are filled, so bodies taken from the builder count too.
        ragdollAdded = rigidbodyBodyParts.Count > 0;
        UseMainSet();
    }

    void UseMainSet()
    {
        currentExtraRagdollsInfo = null;
        (currentCharacterBody, currentRootMotion, currentHipsRigidbody) = (characterBody, rootMotion, hipsRigidbody);
        skeleton = rootMotion == null ? null : rootMotion.Parent;
    }
}
