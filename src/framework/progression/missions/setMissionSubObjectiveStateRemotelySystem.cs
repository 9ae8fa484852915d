using Tavrin.Core;

namespace Tavrin.Progression;

/// <summary>Completes a step of a mission known only by its number, through the scene's mission manager.</summary>
public class setMissionSubObjectiveStateRemotelySystem : Component
{
    public bool setMissionInfoEnabled = true;
    public int missionID;

    /// <summary>-1 for a mission of any scene.</summary>
    public int missionScene = -1;
    public string subObjectiveName = "";

    /// <summary>Counts one up on the mission instead of completing a named step.</summary>
    public bool useObjectiveCounterInsteadOfList;

    public void addSubObjectiveCompleteRemotely(string customSubObjectiveName) =>
        sendMissionInfo(customSubObjectiveName);

    public void addSubObjectiveCompleteRemotely() => sendMissionInfo(subObjectiveName);

    public void sendMissionInfo(string name)
    {
        if (!setMissionInfoEnabled)
            return;
        var manager = SceneManagers.Find<objectiveManager>();
        if (manager == null)
            return;
        if (useObjectiveCounterInsteadOfList)
            manager.increaseObjectiveCounterRemotely(missionScene, missionID);
        else
            manager.addSubObjectiveCompleteRemotely(name, missionScene, missionID);
    }

    public void setMissionID(int newValue) => missionID = newValue;

    public void setSubObjectiveName(string newValue) => subObjectiveName = newValue;

    public void setMissionInfoEnabledState(bool state) => setMissionInfoEnabled = state;
}
