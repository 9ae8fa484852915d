/*
 * Carries out the cut once processObject has found that a target can be sliced. sliceCurrentObject
 * chooses between killing a living character, slicing a dead one, shattering an object and
 * splitting it in two. A living character comes back through processObject after its death, and so
 * reaches the branch for dead ones. Split records its pieces in objectsDetected, which the contact
 * code reads so as not to cut them again.
 */
using Tavrin.Health;
using Tavrin.Melee;

namespace Tavrin.Weapons;

public partial class plasmaCutterProjectile
{
    /// <summary>Three points of the plane that characters are cut along.</summary>
    public Transform planeDefiner1;
    public Transform planeDefiner2;
    public Transform planeDefiner3;

    /// <summary>Half the size of the box in which the part of a character to cut is looked for.</summary>
    public Vec3 cutOverlapBoxSize = new(5, 0.1f, 5);
    public Material defaultSliceMaterial;
    public float forceToApplyToCutPart;

    /// <summary>Both pieces of a fixed object fall, and not only the one farther from its origin.</summary>
    public bool addRigidbodyToBothSlicedObjects;

    public bool shatterObjectActive;

    /// <summary>Passes, each of which splits the pieces of the one before.</summary>
    public int shatterAmount;
    public bool applyForceOnShatter;
    public bool addSliceComponentToPieces = true;

    /// <summary>
    /// The current generation of pieces; each pass replaces the list with its own results.
    /// </summary>
    List<SceneObject> objectsToShatter = [];
    /// <summary>
    /// Limits shattering to one object per contact; checkObjectDetected clears it at the start of
    /// the next.
    /// </summary>
    bool objectShattered;

    public Vec3 positionInWorldSpace() =>
        (planeDefiner1.Position + planeDefiner2.Position + planeDefiner3.Position) / 3;

    /// <summary>
    /// Not normalised: its length is twice the area of the triangle. Swapping points 2 and 3 turns
    /// it round, and three points in one line give zero.
    /// </summary>
    public Vec3 normalInWorldSpace() =>
        Vec3.Cross(planeDefiner2.Position - planeDefiner1.Position, planeDefiner3.Position - planeDefiner1.Position);

    /// <summary>
    /// The target must have a surfaceToSlice, since it is used here without a null test;
    /// processObject makes sure of that.
    /// </summary>
    public void sliceCurrentObject(
        SceneObject target,
        Collider collider,
        Material crossSectionMaterial,
        Vec3 slicePosition
    )
    {
        // Without useCutLimit the count stays at 0, so only a cutLimit above 0 lets a blade that
        // cuts many times fly on.
        if (useCutLimit)
            currentNumberOfCuts++;

        var surface = surfaceToSlice.Of(target);
        if (surface.objectIsCharacter && IsAlive(target))
            processCharacter(target);
        else if (surface.objectIsCharacter)
        {
            surface.mainSimpleSliceSystem.activateSlice(
                collider,
                newNormalInWorldSpaceValue: normalInWorldSpace(),
                positionInWorldSpace: positionInWorldSpace(),
                slicePosition
            );
            surface.checkEventOnCut();
        }
        else if (shatterObjectActive)
            shatterObject(target, crossSectionMaterial);
        else
            Split(target, surface, crossSectionMaterial);
    }

    /// <summary>Kills a character and cuts its body. One that cannot be killed is only knocked down.</summary>
    public void processCharacter(SceneObject character)
    {
        applyDamage.pushCharacterWithoutForce(character);
        List<Collider> inside = [];
        Physics.OverlapBox(
            cutPositionTransform.Position,
            cutOverlapBoxSize,
            cutDirectionTransform.Rotation,
            inside,
            Info.targetToDamageLayer
        );
        // Goes on past colliders that belong to no character, and ends after the first that does.
        // An empty box leaves the character pushed but alive.
        foreach (var collider in inside)
        {
            applyDamage.killCharacter(character);
            // The kill may not have taken effect, and processing a living character again would
            // lead straight back into this method.
            if (IsAlive(character))
                return;

            processObject(collider.Object, collider, cutPositionTransform.Position);
            if (applyDamage.isCharacter(collider.Object))
                return;
        }
    }

    public void shatterObject(SceneObject target, Material material)
    {
        if (objectShattered)
            return;

        // Detached first, so that the object no longer moves with its parent when it breaks.
        target.Transform.SetParent(null);
        objectsToShatter = [target];
        // If each piece broke in two, 3 passes would give 8 pieces; with an amount of 0 the object
        // stays whole.
        for (int pass = 0; pass < shatterAmount; pass++)
            randomShatter(material);
        objectShattered = true;
    }

    /// <summary>One pass over all the pieces so far.</summary>
    public void randomShatter(Material material) =>
        objectsToShatter = [.. objectsToShatter.SelectMany(piece => randomShatterSingle(piece, material) ?? [piece])];

    /// <summary>The pieces that took an object's place, or null when it stayed whole.</summary>
    public SceneObject[] randomShatterSingle(SceneObject target, Material material) =>
        sliceSystemUtils.ShatterIntoLoosePieces(
            target,
            material,
            applyForceOnShatter ? forceToApplyToCutPart : null,
            forceMode,
            sliceable: addSliceComponentToPieces
        );

    /// <summary>
    /// False for anything that belongs to neither a character nor a vehicle, as well as for the
    /// dead.
    /// </summary>
    static bool IsAlive(SceneObject part) =>
        applyDamage.getCharacterOrVehicle(part) != null && !applyDamage.checkIfDead(part);

    void Split(SceneObject target, surfaceToSlice surface, Material material)
    {
        // No result means that the object was not split, and then nothing is pushed or recorded.
        if (surface.Split(target, Transform.Position, cutDirectionTransform.Up, material) is not var (first, second))
            return;

        float Offset(SceneObject piece) =>
            Vec3.Distance(piece.Require<Collider>().Bounds.Center, target.Transform.Position);
        // With offsets of 0.4 and 1.1 from the old origin, only the second piece falls and the
        // first stays in place. Equal offsets drop the first. A target that had a Body already was
        // loose, so both of its pieces fall.
        SceneObject[] falling =
            target.Get<Body>() != null || addRigidbodyToBothSlicedObjects ? [first, second]
            : Offset(first) < Offset(second) ? [second]
            : [first];
        foreach (var piece in falling)
            piece
                .Add<Body>()
                .AddExplosionForce(
                    surface.ForceOr(forceToApplyToCutPart),
                    Transform.Position,
                    sliceSystemUtils.BlastRadius,
                    sliceSystemUtils.BlastLift,
                    forceMode
                );
        // Both pieces are recorded, the fixed one too, because the blade is still inside them and
        // will touch them as it flies on.
        if (cutMultipleTimesActive)
            objectsDetected.AddRange(first, second);
    }
}
