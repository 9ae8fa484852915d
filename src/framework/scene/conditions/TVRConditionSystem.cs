namespace Tavrin.SceneTools;

/// <summary>Remembers the condition volume that its character last entered, so that one input can ask whether it is met.</summary>
public class TVRConditionSystem : Component
{
    public bool conditionSystemEnabled = true;
    public TVRConditionInfo currentTVRConditionInfo;

    public void setCurrentTVRConditionInfo(TVRConditionInfo condition)
    {
        if (conditionSystemEnabled)
            currentTVRConditionInfo = condition;
    }

    public void checkIfConditionComplete()
    {
        if (conditionSystemEnabled && currentTVRConditionInfo != null)
            currentTVRConditionInfo.checkIfConditionComplete();
    }

    public void refreshConditionSystemCheckStatus() => checkIfConditionComplete();
}
