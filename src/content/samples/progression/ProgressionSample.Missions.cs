using Tavrin.Progression;

namespace Tavrin.Content;

// Behind the start: a mission board with a run of beacons against the clock, braziers to light, and a trial that asks
// for a higher level; markers lead to each target.
public sealed partial class ProgressionSample
{
    public static readonly Vec3 MissionBoard = new(0, 0, -6);

    /// <summary>The beacons of the run, in the order they are to be reached.</summary>
    public static readonly Vec3[] Beacons = [new(-16, 0, -14), new(16, 0, -20), new(0, 0, -34)];
    public static readonly Vec3[] Braziers = [new(-9, 0, -24), new(-13, 0, -28), new(-17, 0, -24)];
    public static readonly Vec3 TrialStone = new(14, 0, -36);

    public const string BeaconRun = "Beacon Run";
    public const string LightTheBraziers = "Light the Braziers";
    public const string ElderTrial = "The Elder's Trial";

    /// <summary>What lighting the braziers pays.</summary>
    public const int BrazierReward = 120;

    partial void FurnishMissions(CharacterRig hero)
    {
        Scenery.Sign(
            new(3.5f, 0, -2.5f),
            $"Missions\nBehind you, the board: take a mission,\nthen follow its markers. {Controls.MissionLog.Said} opens the log.",
            160
        );
        Scenery.Floor(new(0, 0, -24), new(40, 28)).SoundsLike(SoundSurface.Grass);

        var run = Missions
            .Steps(
                BeaconRun,
                "Reach the beacons in turn",
                ordered: true,
                new("West Beacon", "Run to the west beacon", Beacon(Beacons[0], "West Beacon"), ExtraTime: 10),
                new("East Beacon", "Now the east beacon", Beacon(Beacons[1], "East Beacon")),
                new("Far Beacon", "And the far beacon", Beacon(Beacons[2], "Far Beacon"))
            )
            .Timed(1, 5)
            .Told(
                "Three beacons stand around the fields. Reach them in turn before the time runs out.",
                "The fields",
                "Experience"
            );

        var braziers = Braziers.Select((at, i) => Brazier(at, i + 1)).ToArray();
        var light = Missions
            .Counter(LightTheBraziers, "Step beside each brazier to light it", 3, braziers)
            .Told(
                "The three braziers by the old wall have gone out. Light them all.",
                "The old wall",
                $"{BrazierReward} experience"
            )
            .Pays(hero.Directory, static (_, player) => Reward(player));

        var stone = Scenery.Block(TrialStone, new(1.4f, 1.2f, 1.4f), Scenery.Palette.Stone.Shade(0.7f));
        stone.Name = "Trial Stone";
        var trial = Missions
            .Steps(
                ElderTrial,
                "Touch the old stone",
                ordered: false,
                new Missions.Step("Trial Stone", "Touch the old stone", stone)
            )
            .Told("Only the seasoned may touch the elder's stone.", "The far field", "Respect", minLevel: 5);

        MissionBoards.Manager(MissionBoards.Board(MissionBoard, 180, run, light, trial));

        // The missions' texts follow the language chosen at the pads, with the rest of the village.
        var selector = Scene.Find<gameLanguageSelector>();
        if (selector != null)
            selector.Object.Add(
                new missionLocalizationManager { fileName = MissionTexts.Name, useResourcesPath = true }
            );
    }

    static void Reward(SceneObject player) =>
        Health.applyDamage.setExperience(BrazierReward, player, player.Transform, false, default);

    static SceneObject Beacon(Vec3 at, string name)
    {
        var beacon = Scenery.Flag(at, height: 3.5f, Scenery.Palette.Accent);
        beacon.Name = name;
        return beacon;
    }

    /// <summary>An iron bowl that a step on its pad lights, telling the run's count through the mission manager.</summary>
    static SceneObject Brazier(Vec3 at, int number)
    {
        var brazier = Scenery.Lamp(at);
        brazier.Name = $"Brazier {number}";
        var remote = brazier.Add(
            new setMissionSubObjectiveStateRemotelySystem { missionID = 1, useObjectiveCounterInsteadOfList = true }
        );
        StepPad.Build(at + new Vec3(1.4f, 0, 0), "Light", Theme.Accent).Entered.Add(remote, static (r, _) => Light(r));
        return brazier;
    }

    /// <summary>While the mission runs, a brazier is lit once: it counts, and its marker goes.</summary>
    static void Light(setMissionSubObjectiveStateRemotelySystem brazier)
    {
        var manager = Scene.Find<objectiveManager>();
        var mission = manager != null ? manager.getObjectiveEventSystem(brazier.missionID, 0) : null;
        if (mission == null || !mission.isObjectiveInProcess() || !brazier.setMissionInfoEnabled)
            return;
        brazier.addSubObjectiveCompleteRemotely();
        brazier.setMissionInfoEnabledState(false);
        var icon = brazier.Get<Maps.mapObjectInformation>();
        if (icon != null)
            icon.removeMapObject();
    }
}
