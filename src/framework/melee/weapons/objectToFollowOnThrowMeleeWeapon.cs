using Tavrin.Core;

namespace Tavrin.Melee;

/// <summary>Marks an object that a thrown melee weapon homes in on when the camera looks at it.</summary>
public class objectToFollowOnThrowMeleeWeapon : Component
{
    public Transform mainObjectToFollow;
    public bool componentedAddedTemporaly;

    /// <summary>This object, unless another was named.</summary>
    public Transform getMainObjectToFollow() => mainObjectToFollow = mainObjectToFollow.Or(Transform);

    public void setComponentedAddedTemporalyState(bool state) => componentedAddedTemporaly = state;
}
