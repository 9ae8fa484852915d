/*
 * Accepts a centre point or a force value and changes nothing.
 */
namespace Tavrin.Movement;

public partial class artificialObjectGravity : Component
{
    public void setUseCenterPointActiveState(bool state, Transform center) { }

    public void setGravityForceValue(bool useOriginal, float value) { }
}
