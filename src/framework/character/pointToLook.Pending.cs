/*
 * Carries one transform reference, which is null until assigned from outside.
 */
namespace Tavrin.Characters;

public partial class pointToLook : Component
{
    public Transform pointToLookTransform;
}
