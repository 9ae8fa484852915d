using Tavrin.Core;
using Tavrin.Progression;
using Tavrin.Saving;

namespace Tavrin.Content;

public static class StatsBuilder
{
    /// <summary>The player's pause hub and save system, and the named stats that features add theirs to.</summary>
    public static void AddStats(this CharacterRig rig)
    {
        rig.Managers.GetOrAdd<menuPause>();
        rig.Managers.Add(new saveGameSystem { playerControllerManager = rig.Motor, isPhysicalSaveStation = false });
        var stats = rig.Body.Add<playerStatsSystem>();
        rig.AddSaver("Player Stats", new saveStatsInfo { mainPlayerStatsSystem = stats });
        var elements = rig.Managers.Add(new elementsOnSceneSystem());
        rig.AddSaver("Elements On Scene", new saveElementsOnSceneInfo { mainElementsOnSceneSystem = elements });
    }

    /// <summary>Adds a saver, which is also what sets its component up as the scene is created. They run in this order.</summary>
    public static T AddSaver<T>(this CharacterRig rig, string name, T saver)
        where T : saveGameInfo
    {
        rig.Part<saveGameSystem>()
            .saveInfoList.Add(
                new()
                {
                    Name = name,
                    saveFileName = name,
                    mainSaveGameInfo = rig.Managers.Add(saver),
                }
            );
        return saver;
    }

    /// <summary>Adds a number, whose events the caller binds to the feature that owns it.</summary>
    public static playerStatsSystem.statInfo AddStat(this CharacterRig rig, string name, float value)
    {
        var stat = new playerStatsSystem.statInfo { Name = name, currentValue = value };
        rig.Part<playerStatsSystem>().statInfoList.Add(stat);
        return stat;
    }
}
