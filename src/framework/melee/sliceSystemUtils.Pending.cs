/*
 * Answers slice, shatter and surface queries without touching the objects passed in.
 */
using Tavrin.Weapons;

namespace Tavrin.Melee;

public static partial class sliceSystemUtils
{
    /// <summary>
    /// The flag comes back false with both pieces null, so test it before using either piece.
    /// </summary>
    public static void sliceObject(
        Vec3 slicePosition,
        SceneObject objectToSlice,
        Vec3 cutDirection,
        Material crossSectionMaterial,
        out bool objectSliced,
        out SceneObject firstPiece,
        out SceneObject secondPiece
    ) => (objectSliced, firstPiece, secondPiece) = (false, null, null);

    /// <summary>
    /// Null, not an empty array.
    /// </summary>
    public static SceneObject[] shatterObject(
        SceneObject objectToShatter,
        Material crossSectionMaterial,
        bool shatter
    ) => null;

    public static surfaceToSlice getSurfaceToSlice(SceneObject objectToCheck) => null;
}
