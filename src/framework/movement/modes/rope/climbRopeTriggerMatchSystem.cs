using Tavrin.Characters;

namespace Tavrin.Movement;

/// <summary>
/// A volume round a rope that a climber on another rope may jump to: while the climber is inside it, a jump aims here.
/// </summary>
public class climbRopeTriggerMatchSystem : Component
{
    public bool movementZoneActive = true;
    public bool checkOnTriggerEnter = true;
    public bool checkOnTriggerExit = true;
    public string tagToCheck = "";

    /// <summary>The rope this volume belongs to: a jump never aims back at the rope being left.</summary>
    public climbRopeTriggerSystem mainClimbRopeTriggerSystem;
    public SceneObject currentPlayer;

    protected override void OnTriggerEnter(Collider other)
    {
        if (checkOnTriggerEnter)
            Check(other, true);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (checkOnTriggerExit)
            Check(other, false);
    }

    void Check(Collider other, bool entering)
    {
        if (!movementZoneActive || !other.Object.HasTag(tagToCheck))
            return;

        currentPlayer = other.Object;
        if (!currentPlayer.TryGet(out playerComponentsManager directory))
            return;
        if (directory.climbRopeExternaControllerBehavior is not climbRopeSystem rope || rope == null)
            return;

        if (entering)
            rope.addClimbRopeTriggerMatchSystem(this);
        else
            rope.removeClimbRopeTriggerMatchSystem(this);
    }
}
