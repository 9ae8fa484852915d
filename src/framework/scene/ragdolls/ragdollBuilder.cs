/*
 * Runs the building and removal of a ragdoll on the eleven bones inherited from ragdollBones.
 * createRagdoll gathers the bones, from the animator or as assigned by hand, plans the parts,
 * strips the old physics components and builds new ones, then passes the result to the activator.
 * Two lists carry the state: bonesTransforms says which bones removal cleans, and bones holds the
 * planned parts with their components.
 */
using Tavrin.Characters;

namespace Tavrin.SceneTools;

/// <summary>Turns eleven bones of a humanoid into a jointed body. Shapes and limits suit a skeleton with straight, spread arms.</summary>
public partial class ragdollBuilder : ragdollBones
{
    const string BonesMissing =
        "WARNING: not all bones necessary for the ragdoll of the new player has been found, "
        + "assign them manually on the top part to make sure all of them are configured correctly\n";

    public Animator animator;
    public ragdollActivator mainRagdollActivator;

    /// <summary>The next build takes the bones below as they are, instead of asking the animator.</summary>
    public bool assignBonesManually;

    /// <summary>
    /// The bones in the order of ElevenBones. removeRagdoll works from this list, so once it is
    /// empty there is nothing for removal to clean.
    /// </summary>
    public List<Transform> bonesTransforms = [];

    /// <summary>Parents before their children.</summary>
    public List<boneParts> bones = [];
    public bool ragdollAdded;

    /// <summary>Cleared when the rig lacks a bone, which stops the build.</summary>
    public bool canBeCreated;

    /// <returns>Whether it was built.</returns>
    public bool createRagdoll()
    {
        // Start from empty lists, as gathering and planning both append.
        canBeCreated = true;
        bonesTransforms.Clear();
        bones.Clear();

        bool possible = animator != null && GatherBones();
        if (possible)
        {
            PlanParts();
            if (canBeCreated)
            {
                // Removal waits until the bones are known to be complete, and comes before
                // building so that no bone ends up with two bodies or colliders.
                removeRagdoll();
                BuildParts();
                ragdollAdded = true;
            }
        }

        // After a manual attempt that lacked a bone the flag stays set, so the missing one can be
        // filled in and the build tried again without the animator overwriting the rest.
        if (possible || animator == null)
            assignBonesManually = false;
        UpdateActivator();
        return possible;
    }

    public void getCharacterBones()
    {
        if (animator == null)
        {
            Log.Warning("WARNING: animator not assigned for the ragdoll builder\n");
            return;
        }

        TakeBonesOf(animator);
        bonesTransforms.Clear();
        addBonesTransforms();
    }

    /// <summary>
    /// Appends without clearing, so callers empty the list first. A missing bone goes in as null.
    /// </summary>
    public void addBonesTransforms() => bonesTransforms.AddRange(ElevenBones);

    public bool removeRagdoll()
    {
        if (animator == null)
            return false;

        // Takes off any joint, body or collider on these bones, including ones that the builder
        // did not add. Objects beneath a bone that are not in the list are left alone.
        foreach (var bone in bonesTransforms.Where(bone => bone != null))
        foreach (var component in bone.GetAll<Component>())
            if (component is Joint or Body or Collider)
                component.DestroyNow();

        ragdollAdded = false;
        return true;
    }

    /// <summary>Removes the ragdoll, and has the builder and the activator forget its bones too.</summary>
    public bool removeRagdollFromEditor()
    {
        // The lists are cleared only afterwards, because removal needs bonesTransforms to find the
        // components.
        if (!removeRagdoll())
            return false;

        bones.Clear();
        bonesTransforms.Clear();
        UpdateActivator();
        return true;
    }

    public void enableRagdollColliders() => setRagdollCollidersState(true);

    public void disableRagdollColliders() => setRagdollCollidersState(false);

    public void setRagdollCollidersState(bool state)
    {
        // Parts without a collider are skipped, and nothing changes while no animator is set.
        foreach (var part in bones)
            if (animator != null && part.boneCollider != null)
                part.boneCollider.Enabled = state;
    }

    public void getAnimator(Animator newAnimator) => animator = newAnimator;

    public void setRagdollActivator(ragdollActivator activator) => mainRagdollActivator = activator;

    bool GatherBones()
    {
        if (assignBonesManually)
            addBonesTransforms();
        else
            getCharacterBones();

        if (checkAllBonesFound())
            return true;

        Log.Warning(BonesMissing);
        // Both ways fail by returning false, but only the animator's way also clears canBeCreated.
        if (!assignBonesManually)
        {
            canBeCreated = false;
            Log.Info("Some bone is not placed in the ragdollBuilder inspector\n");
        }
        bonesTransforms.Clear();
        return false;
    }

    void UpdateActivator()
    {
        if (mainRagdollActivator == null)
            return;

        // The link is set before the calls that follow, so that whatever they read through it
        // comes from this builder.
        mainRagdollActivator.mainRagdollBuilder = this;
        mainRagdollActivator.setBodyColliderList();
        mainRagdollActivator.setBodyRigidbodyList();
        mainRagdollActivator.setBodyParts();
        Log.Info("Ragdoll Activator components assigned and updated");
    }
}
