using Tavrin.Weapons;

namespace Tavrin.Melee;

/// <summary>Breaks objects into pieces, in passes that each break the pieces of the one before.</summary>
public class runtimeShatterRecursive : Component
{
    /// <summary>Metres and upward lift of the push that scatters the pieces.</summary>
    const float BlastRadius = 10;
    const float BlastLift = 1;

    public List<SceneObject> objectsToShatter = [];
    public Material crossSectionMaterial;
    public int numberOfShatters;
    public bool addSliceComponentToPieces;
    public bool applyForceOnShatter;
    public ForceMode forceMode;
    public float forceToApplyToCutPart;
    public bool activateShatterAtStart;

    protected override void OnStart()
    {
        if (activateShatterAtStart)
            activateShatterOnObject();
    }

    public void activateShatterOnObject()
    {
        foreach (var target in objectsToShatter)
            if (target.Transform.Parent != null)
                target.Transform.SetParent(null);
        for (int pass = 0; pass < numberOfShatters; pass++)
            randomShatter();
    }

    /// <summary>One pass over every listed object. The list stays as it is, pieces or not.</summary>
    public void randomShatter()
    {
        foreach (var target in objectsToShatter)
            randomShatterSingle(target);
    }

    /// <summary>The pieces that took an object's place, or null when it stayed whole.</summary>
    public SceneObject[] randomShatterSingle(SceneObject objectToShatter)
    {
        if (sliceSystemUtils.shatterObject(objectToShatter, crossSectionMaterial, true) is not { Length: > 0 } pieces)
            return null;

        objectToShatter.Active = false;
        foreach (var piece in pieces)
        {
            piece.Add(new MeshCollider { IsConvex = true });
            var body = piece.Add<Body>();
            if (applyForceOnShatter)
                body.AddExplosionForce(
                    forceToApplyToCutPart,
                    objectToShatter.Transform.Position,
                    BlastRadius,
                    BlastLift,
                    forceMode
                );
            if (addSliceComponentToPieces)
                piece.Add(new surfaceToSlice { crossSectionMaterial = crossSectionMaterial });
        }
        return pieces;
    }
}
