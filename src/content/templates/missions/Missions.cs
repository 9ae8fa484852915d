using Tavrin.Maps;
using Tavrin.Progression;

namespace Tavrin.Content;

/// <summary>
/// Missions to put in a scene: named steps done in order or in any order, or a count to reach, shown on the HUD with
/// their progress; a step's target carries a marker that leads the player to it.
/// </summary>
public static class Missions
{
    /// <summary>A step of a mission, with the target its marker sits on, if any.</summary>
    /// <param name="Target">Where the player goes to do the step, marked on the screen; reaching it does the step.</param>
    public readonly record struct Step(
        string Name,
        string Description,
        SceneObject? Target = null,
        float ExtraTime = 0
    );

    /// <summary>Metres above a target's feet at which its marker floats, over a head.</summary>
    public const float OverHead = 2.2f;

    /// <summary>A mission of named steps, each shown in turn on the HUD and marked where it has a target.</summary>
    public static objectiveEventSystem Steps(string name, string description, bool ordered, params Step[] steps)
    {
        var mission = New(name, description);
        mission.objectivesFollowsOrder = ordered;
        foreach (var step in steps)
        {
            var info = StepInfo(step);
            mission.objectiveInfoList.Add(info);
            if (info.currentMapObjectInformation is { } icon)
            {
                icon.callEventWhenPointReached = true;
                icon.pointReachedEvent.Add(mission, step.Name, static (m, name) => m.addSubObjectiveComplete(name));
            }
        }
        return mission;
    }

    /// <summary>A mission done by counting up to a number, as each of its targets is dealt with.</summary>
    public static objectiveEventSystem Counter(string name, string description, int count, params SceneObject[] targets)
    {
        var mission = New(name, description);
        (mission.useObjectiveCounterInsteadOfList, mission.objectiveCounterToComplete) = (true, count);
        mission.objectiveInfoList.Add(new() { Name = name, objectiveName = name });
        if (targets.Length > 0)
        {
            mission.useExtraListMapObjectInformation = true;
            foreach (var target in targets)
                mission.extraListMapObjectInformation.Add(Marked(target, reached: false));
        }
        return mission;
    }

    /// <summary>
    /// A mission to defeat so many of these foes, told as given: each one that falls counts, also before the mission is
    /// taken, and taking it marks them all on the map. It goes in the log when it starts, and rewards at once when done.
    /// </summary>
    public static objectiveEventSystem Defeat(
        string name,
        string description,
        int count,
        (string Story, string Place, string Reward) told,
        params CharacterRig[] foes
    )
    {
        var mission = Counter(name, description, count).Told(told.Story, told.Place, told.Reward);
        (mission.addMissionToLogIfMissionStartsAndNotBeingInProcess, mission.giveRewardOnObjectiveComplete) = (
            true,
            true
        );
        (mission.useEventOnObjectiveStart, mission.showMissionCompletePanel) = (true, false);
        // Its giver's card tells it accepted as it is taken. Begun by a foe felled before then, it tells itself in the
        // HUD's panel: in the temple court the first kill, the monk never met, popped "Mission accepted: Clear the Court".
        mission.showMissionAcceptedPanel = false;
        foreach (var foe in foes)
        {
            foe.OnDeath(mission, static m => m.increaseObjectiveCounter());
            mission.eventOnObjectiveStart.Add(foe.Body.Require<SightedOnMap>(), static sighting => sighting.reveal());
        }
        return mission;
    }

    /// <summary>A clock on the mission, which fails it when it runs out.</summary>
    public static objectiveEventSystem Timed(this objectiveEventSystem mission, int minutes, int seconds)
    {
        (mission.useTimeLimit, mission.timerSpeed) = (true, 1);
        (mission.minutesToComplete, mission.secondsToComplete) = (minutes, seconds);
        (mission.secondSoundTimerLowerThan, mission.secondTimerSound) = (5, Sounds.Beep);
        return mission;
    }

    /// <summary>What is written of the mission in the log and on the board.</summary>
    public static objectiveEventSystem Told(
        this objectiveEventSystem mission,
        string story,
        string place,
        string reward,
        int minLevel = 0
    )
    {
        (mission.objectiveFullDescription, mission.objectiveLocaltion, mission.objectiveRewards) = (
            story,
            place,
            reward
        );
        (mission.useMinPlayerLevel, mission.minPlayerLevel) = (minLevel > 0, minLevel);
        return mission;
    }

    /// <summary>A completed mission pays through this operation, with the player who did it.</summary>
    public static objectiveEventSystem Pays<T>(this objectiveEventSystem mission, T target, Action<T, SceneObject> pay)
        where T : class
    {
        mission.useEventObjectiveCompleteReward = true;
        mission.eventObjectiveCompleteReward.Add(target, pay);
        return mission;
    }

    static objectiveEventSystem New(string name, string description)
    {
        var mission = new SceneObject($"{name} Mission").Add(
            new objectiveEventSystem
            {
                generalObjectiveName = name,
                generalObjectiveDescription = description,
                showObjectiveName = true,
                showObjectiveDescription = true,
                showAmountOfSubObjectivesComplete = true,
                showMissionAcceptedPanel = true,
                showMissionCompletePanel = true,
                useSoundOnSubObjectiveComplete = true,
                soundOnSubObjectiveComplete = Sounds.Coin,
                useSoundOnObjectiveNotComplete = true,
                soundOnObjectiveNotComplete = Sounds.Back,
            }
        );
        return mission;
    }

    static objectiveEventSystem.objectiveInfo StepInfo(Step step)
    {
        var info = new objectiveEventSystem.objectiveInfo
        {
            Name = step.Name,
            objectiveName = step.Name,
            objectiveDescription = step.Description,
            setObjectiveDescriptionOnScreen = true,
            giveExtraTime = step.ExtraTime > 0,
            extraTime = step.ExtraTime,
        };
        if (step.Target is { } target)
            (info.useMapObjectInformation, info.currentMapObjectInformation) = (true, Marked(target, reached: true));
        return info;
    }

    /// <summary>
    /// Gives a target the map icon and screen marker of an objective, switched on only when its mission shows it.
    /// A target to be reached completes its marker on arrival; one to be dealt with otherwise keeps it until then.
    /// </summary>
    public static mapObjectInformation Marked(SceneObject target, bool reached)
    {
        var icon = target.GetOrAdd<mapObjectInformation>();
        icon.mapObjectName = target.Name;
        icon.typeName = ScreenMarkers.Objective;
        icon.objectiveIconName = ScreenMarkers.Objective;
        icon.activateAtStart = icon.removeComponentWhenObjectiveReached = false;
        icon.disableWhenPlayerHasReached = true;
        icon.showOffScreenIcon = icon.showDistance = icon.showDistanceOffScreen = true;
        icon.useCloseDistance = reached;
        icon.triggerRadius = 2.5f;
        icon.objectiveOffset = OverHead;
        icon.removeCustomObjectiveColor = true;
        icon.visibleInAllBuildings = icon.visibleInAllFloors = true;
        return icon;
    }
}
