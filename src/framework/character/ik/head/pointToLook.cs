using Tavrin.Core;

namespace Tavrin.Characters;

/// <summary>Names the spot on an object that the camera locks on to.</summary>
public class pointToLook : Component
{
    public Transform pointToLookTransform;

    protected override void OnStart() => pointToLookTransform = pointToLookTransform.Or(Transform);

    public Transform getPointToLookTransform() => pointToLookTransform;
}
