using Tavrin.Weapons;

namespace Tavrin.Melee;

/// <summary>
/// The geometry of cutting. Meshes are never split here: every cut object stays whole, so callers always take their
/// path for an object that did not split.
/// </summary>
public static class sliceSystemUtils
{
    /// <summary>Would split an object along the plane through a point; answers that it did not.</summary>
    public static void sliceObject(
        Vec3 slicePosition,
        SceneObject objectToSlice,
        Vec3 cutDirection,
        Material crossSectionMaterial,
        out bool objectSliced,
        out SceneObject firstPiece,
        out SceneObject secondPiece
    ) => (objectSliced, firstPiece, secondPiece) = (false, null, null);

    /// <summary>Would cut a character's body along a plane; the body stays whole.</summary>
    public static void sliceCharacter(SceneObject objectToSlice, Vec3 point, Vec3 planeNormal) { }

    /// <summary>Would break an object into pieces; null, as it stays whole.</summary>
    public static SceneObject[] shatterObject(
        SceneObject objectToShatter,
        Material crossSectionMaterial,
        bool shatter
    ) => null;

    /// <summary>The slicing surface that a split mesh would carry; none, as no mesh is split.</summary>
    public static surfaceToSlice getSurfaceToSlice(SceneObject objectToCheck) => null;

    /// <summary>Would make a character's body ready for cutting; a whole body needs nothing.</summary>
    public static void initializeValuesOnHackableComponent(SceneObject objectToSlice, simpleSliceSystem slicer) { }
}
