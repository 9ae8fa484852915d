namespace Tavrin.Progression;

/// <summary>The parts of one entry in a mission list, for the log and the boards to fill in.</summary>
public class objectiveMenuIconElement : Component
{
    public SceneObject objectiveSlotGameObject;
    public Text objectiveNameText;
    public Text objectiveLocationText;
    public Text objectiveMinLevelText;
    public SceneObject currentObjectiveIcon;
    public SceneObject objectiveCompletePanel;
    public SceneObject selectedObjectiveIcon;
    public SceneObject objectiveCompleteText;
    public SceneObject objectiveAcceptedText;
    public SceneObject getRewardsText;
}
