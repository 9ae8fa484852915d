using Tavrin.Devices;
using Tavrin.Progression;

namespace Tavrin.Content;

/// <summary>
/// Where missions are handed out: a board of notices to read at, and a person who offers one at a time. Both are
/// devices whose use hands the player to the station and opens or closes its menu. The scene's mission manager
/// lists every station, and numbers their missions.
/// </summary>
public static class MissionBoards
{
    public const string ManagerName = "Mission Manager";

    static readonly Color Timber = Color.Hex(0x7A5436);
    static readonly Color Paper = Color.Hex(0xF1E6C8);

    /// <summary>The scene's mission manager, with these stations, whose missions it numbers from 0.</summary>
    public static objectiveManager Manager(params objectiveStationSystem[] stations)
    {
        var manager = new SceneObject(ManagerName).Add(new objectiveManager());
        manager.objectiveStationSystemList.AddRange(stations);
        var number = 0;
        foreach (var station in stations)
        foreach (var entry in station.objectiveInfoList)
            if (entry.mainObjectiveEventSystem != null)
                (entry.mainObjectiveEventSystem.missionID, entry.mainObjectiveEventSystem.missionScene) = (
                    number++,
                    manager.missionScene
                );
        return manager;
    }

    /// <summary>A notice board on two posts, listing its missions.</summary>
    public static objectiveStationSystem Board(Vec3 position, float yaw, params objectiveEventSystem[] missions)
    {
        var board = new SceneObject("Mission Board", localPosition: position);
        board.Transform.LocalEulerAngles = new(0, yaw, 0);
        foreach (float side in (float[])[-0.9f, 0.9f])
            Counters.Part(board, new(side, 0, 0), new(0.14f, 2.3f, 0.14f), Timber);
        Counters.Part(board, new(0, 1.05f, 0.02f), new(2.1f, 1.1f, 0.08f), Timber.Shade(0.8f));
        Counters.Part(board, new(0, 2.3f, 0), new(2.3f, 0.12f, 0.3f), Timber);
        for (int i = 0; i < 3; i++)
            Counters.Part(
                board,
                new(-0.6f + i * 0.6f, 1.25f + (i % 2) * 0.18f, -0.04f),
                new(0.42f, 0.55f, 0.02f),
                Paper
            );
        return Station(board, "Read the board", missions);
    }

    /// <summary>A person who offers the missions one at a time, waiting on the spot.</summary>
    public static objectiveStationSystem Giver(
        Vec3 position,
        float yaw,
        string name,
        params objectiveEventSystem[] missions
    )
    {
        var person = NpcTemplate.Ally(position, yaw, name);
        var station = Station(person.Body, "Talk", missions);
        station.useCharacterObjectivePanel = true;
        return station;
    }

    static objectiveStationSystem Station(SceneObject holder, string action, objectiveEventSystem[] missions)
    {
        var device = holder.Usable(action, reach: 2.6f, height: 1.6f);
        var station = device.Object.Add(new objectiveStationSystem());
        foreach (var mission in missions)
            station.objectiveInfoList.Add(
                new() { Name = mission.generalObjectiveName, mainObjectiveEventSystem = mission }
            );
        device.functionToUseDevice.Add(
            station,
            static s =>
            {
                s.setCurrentPlayer(s.Require<electronicDevice>().getCurrentPlayer());
                s.activateObjectiveStation();

                // The player stays at the station while its menu is open, so that using it again closes the menu.
                if (s.mainPlayerComponentsManager != null)
                    s.mainPlayerComponentsManager.getPlayerController().setUsingDeviceState(s.usingObjectiveStation);
            }
        );
        return station;
    }
}
