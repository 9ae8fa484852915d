using Tavrin.Weapons;

namespace Tavrin.Melee;

/// <summary>
/// The geometry of cutting: a cut along a blade's plane splits an object with a mesh of its own in two, shattering
/// breaks a solid mesh into pieces.
/// </summary>
public static partial class sliceSystemUtils
{
    /// <summary>Metres and upward lift of the push that scatters cut pieces.</summary>
    internal const float BlastRadius = 10;
    internal const float BlastLift = 1;

    /// <summary>
    /// Splits an object with a mesh of its own along the plane through a point whose normal is the cut direction. The
    /// two closed pieces stand where it stood, without parent, their cut faces in the cross-section material or the
    /// object's own; the object itself is left as it was for the caller to put away. Nothing is split when the object
    /// has no mesh or the plane misses it.
    /// </summary>
    public static void sliceObject(
        Vec3 slicePosition,
        SceneObject objectToSlice,
        Vec3 cutDirection,
        Material crossSectionMaterial,
        out bool objectSliced,
        out SceneObject firstPiece,
        out SceneObject secondPiece
    )
    {
        (objectSliced, firstPiece, secondPiece) = (false, null, null);
        if (objectToSlice.Get<MeshRenderer>() is not { Mesh: { Triangles.Length: > 0 } mesh } look)
            return;

        // A plane's normal goes into the mesh's space by the rotation undone and the scale applied.
        var place = objectToSlice.Transform;
        var normal = place.DirectionToLocal(cutDirection) * place.Scale;
        if (
            normal.Length < 1e-6f
            || Halve(mesh, place.PointToLocal(slicePosition), normal.Normalized) is not var (front, back)
        )
            return;

        Material[] materials = [.. look.SharedMaterials, crossSectionMaterial ?? look.SharedMaterials[^1]];
        (objectSliced, firstPiece, secondPiece) = (
            true,
            Piece(objectToSlice, front, materials),
            Piece(objectToSlice, back, materials)
        );
    }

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
