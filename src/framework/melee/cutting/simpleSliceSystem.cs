using Tavrin.SceneTools;
using Tavrin.Weapons;

namespace Tavrin.Melee;

/// <summary>A character that blades can cut: its body parts, its sliceable surface, and the wound shown when it is cut.</summary>
public class simpleSliceSystem : Component
{
    /// <summary>The body that is cut; this object when unset.</summary>
    public SceneObject objectToSlice;

    /// <summary>A copy of the character made ready for cutting, for bodies that are swapped in.</summary>
    public SceneObject alternatePrefab;
    public surfaceToSlice mainSurfaceToSlice;

    /// <summary>The body parts that a cut can take off.</summary>
    public List<Transform> severables = [];
    public bool showDebugPrint;

    SceneObject Body => objectToSlice ?? Object;

    protected override void OnCreate() => initializeValuesOnHackableComponent();

    /// <summary>Called when another body of the character is made from a template.</summary>
    public void initializeValuesOnHackableComponent() =>
        sliceSystemUtils.initializeValuesOnHackableComponent(Body, this);

    /// <summary>Cuts the body along a plane, and shows the wound's particles at the cut, facing along the plane's normal.</summary>
    public void activateSlice(
        Collider objectCollider,
        Vec3 newNormalInWorldSpaceValue,
        Vec3 positionInWorldSpace,
        Vec3 slicePosition
    )
    {
        sliceSystemUtils.sliceCharacter(Body, positionInWorldSpace, newNormalInWorldSpaceValue);
        if (mainSurfaceToSlice is { useParticlesOnSlice: true, particlesOnSlicePrefab: { } particles })
            particles.Copy(slicePosition, Quat.LookRotation(newNormalInWorldSpaceValue)).Active = true;
        if (showDebugPrint)
            Log.Info("Activate Slice on Character " + Body.Name, this);
    }

    /// <summary>Gathers, in hierarchy order, every part of the body with a body of its own and a solid collider.</summary>
    public void searchBodyParts()
    {
        severables.Clear();
        foreach (var part in Body.GetAllInChildren<Body>(includeInactive: true))
            if (part.Object.Get<Collider>() is { IsTrigger: false })
                severables.Add(part.Transform);
    }

    public void setTagOnBodyParts(string newTag)
    {
        foreach (var part in severables)
            part.Object.Tag = newTag;
    }

    /// <summary>Takes the bones of another body's ragdoll as the body parts, when it has one.</summary>
    public void setNewSeverablesList(SceneObject newObject)
    {
        if (newObject.Get<genericRagdollBuilder>() is { } ragdoll)
            severables = ragdoll.bones.ConvertAll(static bone => bone.anchor);
    }

    public SceneObject getMainAlternatePrefab() => alternatePrefab;

    public List<Transform> getSeverables() => severables;
}
