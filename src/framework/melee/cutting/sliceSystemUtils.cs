using Tavrin.Weapons;

namespace Tavrin.Melee;

/// <summary>
/// The geometry of cutting. A cut along a blade's plane leaves an object whole, so callers take their path for an
/// object that did not split; shattering breaks a solid mesh into pieces.
/// </summary>
public static partial class sliceSystemUtils
{
    /// <summary>Metres and upward lift of the push that scatters cut pieces.</summary>
    internal const float BlastRadius = 10;
    internal const float BlastLift = 1;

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

    /// <summary>The slicing surface that a split mesh would carry; none, as no mesh is split.</summary>
    public static surfaceToSlice getSurfaceToSlice(SceneObject objectToCheck) => null;

    /// <summary>Would make a character's body ready for cutting; a whole body needs nothing.</summary>
    public static void initializeValuesOnHackableComponent(SceneObject objectToSlice, simpleSliceSystem slicer) { }

    /// <summary>
    /// Breaks an object into loose convex pieces that take its place. Null when it stayed whole.
    /// </summary>
    /// <param name="push">The force that scatters the pieces from where the object stood; null, none.</param>
    /// <param name="sliceable">The pieces can be cut again.</param>
    internal static SceneObject[] ShatterIntoLoosePieces(
        SceneObject target,
        Material material,
        float? push,
        ForceMode forceMode,
        bool sliceable
    )
    {
        if (shatterObject(target, material, true) is not { Length: > 0 } pieces)
            return null;

        target.Active = false;
        foreach (var piece in pieces)
        {
            piece.Add(new MeshCollider { IsConvex = true });
            var body = piece.Add<Body>();
            if (push is { } force)
                body.AddExplosionForce(force, target.Transform.Position, BlastRadius, BlastLift, forceMode);
            if (sliceable)
                piece.Add(new surfaceToSlice { crossSectionMaterial = material });
        }
        return pieces;
    }
}
