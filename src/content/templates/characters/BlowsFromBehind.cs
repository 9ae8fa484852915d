using Tavrin.Cameras;
using Tavrin.Characters;
using Tavrin.Melee;

namespace Tavrin.Content;

/// <summary>
/// Takes the view out of first person as the hero strikes with his fists, his feet or a blade. A blow is the body's:
/// the clips carry the fist, the foot or the blade in the hand through it, and the body is not animated in first
/// person, where the blade rides before the eyes, so a blow struck there never left the hero's side. From behind him it
/// lands and is seen; the view key takes him back to his own eyes.
/// </summary>
public sealed class BlowsFromBehind : Component
{
    public playerCamera camera = null!;
    public playerController motor = null!;
    public grabbedObjectMeleeAttackSystem blades = null!;

    protected override void OnFrame()
    {
        if ((motor.closeCombatAttackInProcess || blades.attackInProcess) && camera.isFirstPersonActive())
            camera.changeCameraToThirdOrFirstView(false);
    }
}
