namespace Tavrin.Melee;

/// <summary>Breaks objects into pieces, in passes that each break the pieces of the one before.</summary>
public class runtimeShatterRecursive : Component
{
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

    /// <summary>One pass over every listed object. Each that breaks gives its place in the list to its pieces.</summary>
    public void randomShatter() =>
        objectsToShatter = [.. objectsToShatter.SelectMany(target => randomShatterSingle(target) ?? [target])];

    /// <summary>The pieces that took an object's place, or null when it stayed whole.</summary>
    public SceneObject[] randomShatterSingle(SceneObject objectToShatter) =>
        sliceSystemUtils.ShatterIntoLoosePieces(
            objectToShatter,
            crossSectionMaterial,
            applyForceOnShatter ? forceToApplyToCutPart : null,
            forceMode,
            sliceable: addSliceComponentToPieces
        );
}
