using Tavrin.Core;

namespace Tavrin.AI;

/// <summary>Navigation for a creature, which has no camera and also takes its move as the axes of a ridden mount.</summary>
public class animalAINavmesh : AINavMesh
{
    public inputActionManager mainInputActionManager;

    public override void updateAIControllerInputValues()
    {
        mainInputActionManager.overrideInputValues(AIMoveInput.moveInput.XZ, -1, 1, true);
        base.updateAIControllerInputValues();
        onGround = playerControllerManager.playerOnGround;
    }

    public override void updateAICameraInputValues() { }

    public void disableOverrideInputValues() => mainInputActionManager.overrideInputValues(Vec2.Zero, -1, 1, false);
}
