using Tavrin.Characters;

namespace Tavrin.Movement;

/// <summary>A ladder: a trigger that hands characters who step in to their own ladder component.</summary>
public class ladderSystem : Component
{
    public string tagToCheck = "";
    public bool ladderActive = true;
    public bool useLadderHorizontalMovement = true;

    /// <summary>Draws the climber to the ladder's middle while it does not move sideways.</summary>
    public bool moveInLadderCenter;

    /// <summary>Reads the input by where the camera looks, so that a climber seen from the side climbs with the side keys.</summary>
    public bool useLocalMovementDirection;
    public bool useEventsEnterExitLadder;
    public EventList<SceneObject> eventToSendCurrentPlayerOnEnter = new();
    public EventList<SceneObject> eventToSendCurrentPlayerOnExit = new();

    /// <summary>Its up is the way up the ladder, its forward faces the ladder and its right is sideways. The ladder's own when empty.</summary>
    public Transform ladderDirectionTransform;

    /// <summary>Its forward points from the climber into the ladder. The ladder's own when empty.</summary>
    public Transform ladderRaycastDirectionTransform;
    public bool showGizmo = true;
    public Color gizmoColor = Color.Red;
    public float gizmoLength = 4;

    public SceneObject currentPlayer;
    public playerComponentsManager mainPlayerComponentsManager;
    public playerLadderSystem mainPlayerLadderSystem;

    protected override void OnTriggerEnter(Collider other) => checkTriggerInfo(other, true);

    protected override void OnTriggerExit(Collider other) => checkTriggerInfo(other, false);

    void checkTriggerInfo(Collider other, bool entering)
    {
        if (!ladderActive || !other.HasTag(tagToCheck))
            return;
        if (!other.TryGet(out playerComponentsManager directory))
            return;

        (currentPlayer, mainPlayerComponentsManager) = (other.Object, directory);
        mainPlayerLadderSystem = directory.mainPlayerLadderSystem;
        if (mainPlayerLadderSystem == null)
            return;

        if (!entering)
        {
            mainPlayerLadderSystem.setLadderFoundState(false, this);
            eventToSendCurrentPlayerOnExit.RaiseIf(useEventsEnterExitLadder, currentPlayer);
            return;
        }

        // The ladder's directions first: the character, handed the ladder, asks whether he is turned to it.
        ladderDirectionTransform ??= Transform;
        ladderRaycastDirectionTransform ??= Transform;
        mainPlayerLadderSystem.setLadderDirectionTransform(ladderDirectionTransform, ladderRaycastDirectionTransform);
        mainPlayerLadderSystem.setLadderFoundState(true, this);
        mainPlayerLadderSystem.setLadderHorizontalMovementState(useLadderHorizontalMovement);
        mainPlayerLadderSystem.setMoveInLadderCenterState(moveInLadderCenter);
        mainPlayerLadderSystem.setUseLocalMovementDirectionState(useLocalMovementDirection);
        eventToSendCurrentPlayerOnEnter.RaiseIf(useEventsEnterExitLadder, currentPlayer);
    }
}
