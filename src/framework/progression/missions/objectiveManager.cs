/*
 * Walks a scene's mission stations, entry by entry, to reach single missions. The lookups share
 * one search, Find, which gives the first match in list order or null, and the remote calls then
 * act on that mission. When the scene starts, each listed station checks whether it has missions
 * left. The list can be filled beforehand or gathered from the scene, and missions need their
 * numbers assigned before a lookup can tell them apart. The remaining methods place copies of
 * template objects.
 */
using Tavrin.Core;

namespace Tavrin.Progression;

/// <summary>
/// The scene's list of mission stations, through which a mission is found by its number, for a saved game and for
/// steps completed from afar.
/// </summary>
public class objectiveManager : Component
{
    public int missionScene;
    public List<objectiveStationSystem> objectiveStationSystemList = [];
    public LayerMask layerToPlaceObjects;
    public SceneObject missionStationPrefab;
    public SceneObject missionSystemPrefab;
    public SceneObject emptyMissionStationPrefab;
    public SceneObject characterMissionSystemPrefab;
    public string explanation =
        "Lists the mission stations of the level; every mission sits in one of them, a board or an unseen holder.";
    public objectiveStationSystem currentObjectiveStationSystem;
    public objectiveStationSystem.objectiveInfo currentObjectiveInfo;

    protected override void OnStart()
    {
        foreach (var station in objectiveStationSystemList)
        {
            // An empty element costs a warning and nothing more: the loop goes on, so the stations
            // after it are still checked.
            if (station == null)
                Log.Warning(
                    "WARNING: there is a list of missions stations configured in this main mission manager but the element is empty or missing, please make sure the mission station system is configured properly in the list of this main mission manager",
                    this
                );
            else
                station.checkMissionsState();
        }
    }

    /// <summary>The mission of that number in that scene, for a saved game; the stations are gathered first if none are listed.</summary>
    public objectiveEventSystem getObjectiveEventSystem(int missionID, int missionSceneToSearch)
    {
        // Only a list of length zero sets off the gathering. A list that holds nothing but empty
        // elements counts as filled, and the search then returns null.
        if (objectiveStationSystemList.Count == 0)
            getAllStationSystemOnLevel();
        return Find(missionID, missionSceneToSearch, anyScene: false);
    }

    public void addSubObjectiveCompleteRemotely(string subObjectiveName, int missionScene, int missionID)
    {
        // A scene of -1 matches any scene. The parameter hides the field of the same name, so the
        // manager's own missionScene plays no part here. The stations must already be listed; a
        // number that isn't found does nothing.
        var mission = Find(missionID, missionScene, anyScene: missionScene == -1);
        if (mission != null)
            mission.addSubObjectiveComplete(subObjectiveName);
    }

    public void increaseObjectiveCounterRemotely(int missionScene, int missionID)
    {
        var mission = Find(missionID, missionScene, anyScene: missionScene == -1);
        if (mission != null)
            mission.increaseObjectiveCounter();
    }

    /// <summary>
    /// Numbering starts at 0 for each scene, so mission 2 can exist in several of them and the
    /// scene tells them apart. With anyScene the first match in list order wins.
    /// </summary>
    objectiveEventSystem Find(int missionID, int scene, bool anyScene)
    {
        foreach (var station in objectiveStationSystemList)
        {
            if (station == null)
                continue;
            foreach (var entry in station.objectiveInfoList)
            {
                var mission = entry.mainObjectiveEventSystem;
                if (mission != null && mission.missionID == missionID && (anyScene || mission.missionScene == scene))
                    return mission;
            }
        }
        return null;
    }

    public void getAllStationSystemOnLevel()
    {
        // Emptying the list first drops stations that are gone, but also any order set by hand,
        // and both Find and the numbering follow that order.
        objectiveStationSystemList.Clear();
        foreach (var station in Scene.FindAll<objectiveStationSystem>())
            if (!objectiveStationSystemList.Contains(station))
                objectiveStationSystemList.Add(station);
    }

    /// <summary>Numbers every mission of every station from 0, in order, and gives them this scene's number.</summary>
    public void getAllStationSystemOnLevelAndAssignInfoToAllMissions()
    {
        getAllStationSystemOnLevel();
        int number = 0;
        foreach (var station in objectiveStationSystemList)
        {
            foreach (var entry in station.objectiveInfoList)
            {
                var mission = entry.mainObjectiveEventSystem;
                if (mission == null)
                    continue;
                // The count runs on across stations: one with two missions and one with three get
                // 0, 1 and 2, 3, 4. Empty entries use up no number. Saved games look missions up
                // by these numbers, so numbering again after stations or missions are added or
                // moved can make an old number mean another mission.
                mission.assignIDToMission(number++);
                mission.assignMissionScene(missionScene);
            }
        }
    }

    public void getAllStationSystemOnLevelByEditor() => getAllStationSystemOnLevel();

    public void clearStationSystemList() => objectiveStationSystemList.Clear();

    public void instantiateMissionStation() => instantateObjectOnLevel(missionStationPrefab);

    public void instantiateMissionSystem() => instantateObjectOnLevel(missionSystemPrefab);

    public void instantiateEmptyMissionSystem() => instantateObjectOnLevel(emptyMissionStationPrefab);

    public void instantiateCharacterMissionSystem() => instantateObjectOnLevel(characterMissionSystemPrefab);

    /// <summary>Places a copy of a template, named as the template; with no view to aim from, at the world's origin.</summary>
    public void instantateObjectOnLevel(SceneObject objectToInstantiate)
    {
        if (objectToInstantiate == null)
        {
            Log.Warning("WARNING: prefab gameObject is empty, make sure it is assigned correctly", this);
            return;
        }
        var copy = objectToInstantiate.Copy(Vec3.Zero, Quat.Identity);
        copy.Name = objectToInstantiate.Name;
    }
}
