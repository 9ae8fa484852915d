/*
 * Takes a cut's box size and transforms, then a cut call, neither having any effect.
 */
namespace Tavrin.Melee;

public partial class sliceSystem : Component
{
    public void setCustomCutTransformValues(
        float boxSizeX,
        float boxSizeY,
        float boxSizeZ,
        Transform positionTransform,
        Transform directionTransform,
        Transform planeDefiner1,
        Transform planeDefiner2,
        Transform planeDefiner3
    ) { }

    public void activateCut() { }

    /// <summary>
    /// Gives null, not an empty list, so check before looping.
    /// </summary>
    public List<SceneObject> getLastCollidersListDetected() => null;
}
