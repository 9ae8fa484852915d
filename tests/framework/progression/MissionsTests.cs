/*
 * Tests missions from the moment they are taken to their reward, failure or refusal, through the
 * board, the log, the HUD and the story levels. Open stages a course with three missions on one
 * board and returns them in a Course, which also counts payments. UseBoard walks the hero up and
 * toggles the board's menu, and Take accepts a mission there and closes it, so Take needs the menu
 * that UseBoard has opened. Other tests call the mission's methods directly where the menus do not
 * matter. The last three play a ready-made scene or level with real input.
 */
using Tavrin.Characters;
using Tavrin.Progression;

namespace Tavrin.Tests.Progression;

/// <summary>Missions taken at a board: an ordered run against the clock, a count done from afar, and one for the strong.</summary>
public class MissionsTests
{
    static readonly Vec3 Board = new(0, 0, 4);
    static readonly Vec3[] Beacons = [new(12, 0, 22), new(-12, 0, 30), new(0, 0, 44)];
    static readonly Vec3[] Braziers = [new(-20, 0, 0), new(-20, 0, 6), new(-20, 0, 12)];

    const string Run = "Beacon Run";
    const string Count = "Light the Braziers";
    const string Trial = "Elder's Trial";

    /// <summary>
    /// Holds the staged play and its missions; whoever opens a course disposes of its Play.
    /// </summary>
    sealed record Course(Play Play, objectiveEventSystem Run, objectiveEventSystem Count, objectiveEventSystem Trial)
    {
        /// <summary>
        /// Counts how often the counting mission has paid; its reward callback raises it through
        /// the course.
        /// </summary>
        public int Paid;
    }

    /// <summary>
    /// Builds the course. The missions are created inside the staging callback, so it must have run
    /// before the Course is put together. The optional furnish runs last in it, when the board and
    /// its missions already exist.
    /// </summary>
    static Course Open(Action? furnish = null)
    {
        objectiveEventSystem run = null!,
            count = null!,
            trial = null!;
        var play = Play.Stage(_ =>
        {
            var beacons = Beacons.Select((at, i) => new SceneObject($"Beacon {i + 1}", localPosition: at)).ToArray();
            // Ordered, with 1 minute 5 seconds on the clock; only the first step adds time, 10
            // seconds.
            run = Missions
                .Steps(
                    Run,
                    "Reach the beacons in turn",
                    ordered: true,
                    new("First Beacon", "Run to the west beacon", beacons[0], ExtraTime: 10),
                    new("Second Beacon", "Now the east beacon", beacons[1]),
                    new("Third Beacon", "And the far beacon", beacons[2])
                )
                .Timed(1, 5);
            // Needs three counts, one for each brazier.
            count = Missions.Counter(Count, "Light three braziers", 3);
            // Each brazier reports to the mission with ID 1, which must stay the counting one, and
            // raises its counter instead of ticking off a named step.
            foreach (var (at, i) in Braziers.Select((at, i) => (at, i)))
                new SceneObject($"Brazier {i + 1}", localPosition: at).Add(
                    new setMissionSubObjectiveStateRemotelySystem
                    {
                        missionID = 1,
                        useObjectiveCounterInsteadOfList = true,
                    }
                );
            // Asks for level 5, which the tests miss by setting the player to level 3.
            trial = Missions
                .Steps(Trial, "Prove your strength", ordered: false, new Missions.Step("Lift", "Lift the stone"))
                .Told("", "", "", minLevel: 5);
            MissionBoards.Manager(MissionBoards.Board(Board, 0, run, count, trial));
            furnish?.Invoke();
        });
        var course = new Course(play, run, count, trial);
        // The course is passed as state so that the callback can stay static and capture nothing.
        count.Pays(course, static (c, _) => c.Paid++);
        return course;
    }

    /// <summary>
    /// Brings the hero 2.2 metres in front of the board and presses the use key. The key toggles,
    /// so the method waits for the menu to differ from what it was rather than to be open; called
    /// on an open menu, it would wait for it to close.
    /// </summary>
    static objectiveStationUISystem UseBoard(Play play)
    {
        var menu = play.Hero.Get<playerComponentsManager>()!.getObjectiveStationUISystem();
        bool wasOpen = menu.menuOpened;
        play.Teleport(Board + new Vec3(0, 0, -2.2f));
        play.Seconds(0.3f);
        play.Press(Key.E);
        play.Until(() => menu.menuOpened != wasOpen, seconds: 2);
        play.Frames(2);
        return menu;
    }

    /// <summary>
    /// Picks the mission by name, accepts it and closes the board. A name that is not on the board
    /// makes Find return null, and the click then throws.
    /// </summary>
    static void Take(Play play, objectiveStationUISystem menu, string mission)
    {
        play.Click(menu.objectiveSlotInfoList.Find(slot => slot.objectiveName == mission)!.objectiveSlotGameObject);
        play.Click("Accept");
        play.Frames(2);
        play.Click("Close Board");
        play.Until(() => !menu.menuOpened, seconds: 2);
    }

    static playerScreenObjectivesSystem Markers(Play play) =>
        play.Hero.Object.GetInChildren<playerScreenObjectivesSystem>()!;

    static Text HudText(Play play, string name) => play.Find(name).Get<Text>()!;

    [Fact]
    public void An_ordered_run_counts_down_gains_time_per_step_fails_out_of_order_and_can_be_restarted_from_the_log()
    {
        var course = Open();
        using var play = course.Play;
        var mission = course.Run;
        var menu = UseBoard(play);
        Take(play, menu, Run);
        play.Frames(1);

        Assert.True(mission.objectiveInProcess);
        // The clock starts at 65 seconds, and the frames since accepting have taken it just below
        // that, which shows as 01:04.
        Assert.Equal("01:04", HudText(play, "Timer Text").Value);
        Assert.Equal("Run to the west beacon (0/3)", HudText(play, "Objective Description Text").Value);
        // In an ordered run only the current step's target is marked, so the other beacons must be
        // absent.
        Assert.Equal(["Beacon 1"], Markers(play).objectiveList.Select(marker => marker.Name));

        // Read just before the step, so that the gain can be told from the time running down; the
        // half second of tolerance covers the frames in between.
        float left = mission.totalSecondsTimer;
        play.Teleport(Beacons[0] + new Vec3(0, 0, -1));
        play.Frames(3);
        Assert.Equal(left + 10, mission.totalSecondsTimer, 0.5f);
        Assert.Equal("Now the east beacon (1/3)", HudText(play, "Objective Description Text").Value);
        Assert.Equal(["Beacon 2"], Markers(play).objectiveList.Select(marker => marker.Name));

        // The second beacon is due, so completing the third breaks the order and fails the whole
        // run.
        mission.addSubObjectiveComplete("Third Beacon");
        play.Frames(2);
        Assert.False(mission.objectiveInProcess);
        // Failing also undoes the progress: the first beacon was reached and must no longer count,
        // or a restart would begin halfway.
        Assert.Equal(0, mission.currentSubObjectiveIndex);
        Assert.All(mission.objectiveInfoList, step => Assert.False(step.subObjectiveComplete));
        Assert.Empty(Markers(play).objectiveList);
        Assert.False(play.Find("Timer Text").Active || play.Find("Objective Info Panel").Active);

        var log = play.Hero.Get<playerComponentsManager>()!.getObjectiveLogSystem();
        play.Press(Key.F1);
        play.Until(() => log.objectiveMenuOpened, seconds: 1);
        // Until a mission is chosen, the right side says how to go on, and offers no buttons to press.
        play.Frames(1);
        Assert.True(play.Shows("Choose a mission"));
        Assert.False(play.Find("Chosen Mission").ActiveInHierarchy);
        // The failed mission is still listed in the log, which is what makes a restart possible
        // away from the board.
        play.Click(log.objectiveSlotInfoList.Single().objectiveSlotGameObject);
        play.Click("Start");
        play.Press(Key.F1);
        play.Until(() => !log.objectiveMenuOpened, seconds: 1);
        Assert.True(mission.objectiveInProcess);
        // Restarting must reuse the entry, not add a second one.
        Assert.Single(log.objectiveSlotInfoList);

        // Shortens the clock to 1.5 seconds: after one second the mission still runs, after two it
        // has failed.
        mission.totalSecondsTimer = 1.5f;
        play.Seconds(1);
        Assert.True(mission.objectiveInProcess);
        play.Seconds(1);
        Assert.False(mission.objectiveInProcess);
        Assert.False(play.Find("Timer Text").Active);
    }

    [Fact]
    public void A_count_done_from_afar_pays_only_when_its_entry_is_pressed_and_a_mission_above_the_players_level_is_refused()
    {
        var course = Open();
        using var play = course.Play;
        var menu = UseBoard(play);
        var trialEntry = menu.objectiveSlotInfoList.Find(slot => slot.objectiveName == Trial)!;
        Assert.Equal("Level: 5", trialEntry.objectiveMenuIconElementManager.objectiveMinLevelText.Value);
        int refused = 0;
        menu.eventOnMissionWithHigherLevel.Listen(() => refused++);
        // Level 3 is below the 5 that the trial asks for, so accepting it must raise the event and
        // start nothing.
        play.Hero.Get<playerComponentsManager>()!.getPlayerExperienceSystem().currentLevel = 3;
        play.Click(trialEntry.objectiveSlotGameObject);
        play.Click("Accept");
        Assert.Equal((1, false), (refused, course.Trial.objectiveInProcess));

        // The refusal has left the board open, so this mission is taken without using the board
        // again.
        Take(play, menu, Count);
        // The hero is nowhere near the braziers; three remote calls reach the count of three and
        // complete the mission, but do not pay.
        foreach (var brazier in Scene.FindAll<setMissionSubObjectiveStateRemotelySystem>())
            brazier.addSubObjectiveCompleteRemotely();
        Assert.True(course.Count.objectiveComplete);
        Assert.Equal(0, course.Paid);

        // The notice of the mission done holds the use key for a moment.
        play.Seconds(3.5f);
        menu = UseBoard(play);
        // Opening the board must not pay either.
        Assert.Equal(0, course.Paid);
        var countEntry = menu.objectiveSlotInfoList.Find(slot => slot.objectiveName == Count)!;
        // Pressed twice on purpose: the reward may be given only once.
        play.Click(countEntry.objectiveSlotGameObject);
        play.Click(countEntry.objectiveSlotGameObject);
        Assert.Equal(1, course.Paid);
        Assert.True(course.Count.rewardsObtained);
    }

    [Fact]
    public void A_step_that_would_start_a_mission_beyond_the_players_level_neither_starts_it_nor_counts()
    {
        var course = Open();
        using var play = course.Play;
        var trial = course.Trial;
        // Lets a step completed while the mission is not running try to start it, which is the
        // path where the level must be checked.
        trial.addMissionToLogIfMissionStartsAndNotBeingInProcess = true;
        // With a second step, completing Lift could not finish the mission. The number of steps is
        // then counted again, since the list has changed after it was set up.
        trial.objectiveInfoList.Add(new() { Name = "Carry" });
        trial.initializeNumberOfObjectives();
        play.Hero.Get<playerComponentsManager>()!.getPlayerExperienceSystem().currentLevel = 3;
        int tooLow = 0;
        trial.eventOnNotEnoughLevel.Listen(() => tooLow++);

        trial.addSubObjectiveComplete("Lift");

        // The level is checked before anything changes: the event fires once, and neither the
        // mission nor the step nor the index moves.
        Assert.Equal(
            (1, false, false, 0),
            (
                tooLow,
                trial.objectiveInProcess,
                trial.objectiveInfoList[0].subObjectiveComplete,
                trial.currentSubObjectiveIndex
            )
        );
    }

    [Fact]
    public void A_counting_mission_counts_down_again_while_it_runs()
    {
        var course = Open();
        using var play = course.Play;
        var count = course.Count;
        count.startObjective();
        // Goes 1, 2 and back to 1, then 2 and 3. The step down must be taken off, and the mission
        // must still be able to finish.
        count.increaseObjectiveCounter();
        count.increaseObjectiveCounter();
        count.decreaseObjectiveCounter();
        Assert.Equal(1, count.currentSubObjectiveIndex);
        count.increaseObjectiveCounter();
        count.increaseObjectiveCounter();
        Assert.True(count.objectiveComplete);
    }

    [Fact]
    public void Choosing_spanish_rewrites_the_running_missions_hud_its_log_entry_and_the_boards_level()
    {
        // The language selector and the mission translations are furnished here because the plain
        // course has neither.
        var course = Open(() =>
        {
            var languages = new SceneObject("Languages");
            languages.Add(new gameLanguageSelector { languageNameList = ["English", "Spanish"] });
            languages.Add(new missionLocalizationManager { fileName = MissionTexts.Name, useResourcesPath = true });
        });
        using var play = course.Play;
        var menu = UseBoard(play);
        Take(play, menu, Run);
        var log = play.Hero.Get<playerComponentsManager>()!.getObjectiveLogSystem();

        // The mission is already running, so the HUD and the log entry have to be rewritten in
        // place. The count (0/3) must survive the change of language.
        play.Find<gameLanguageSelector>().setGameLanguage("Spanish");
        play.Frames(2);
        Assert.Equal("Carrera de faros", HudText(play, "Objective Name Text").Value);
        Assert.Equal("Corre al faro del oeste (0/3)", HudText(play, "Objective Description Text").Value);
        Assert.Equal(
            "Carrera de faros",
            log.objectiveSlotInfoList.Single().objectiveMenuIconElementManager.objectiveNameText.Value
        );

        // The board is opened again to read its label, as Take had closed it.
        menu = UseBoard(play);
        var trialEntry = menu.objectiveSlotInfoList.Find(slot => slot.objectiveName == Trial)!;
        Assert.Equal("Nivel: 5", trialEntry.objectiveMenuIconElementManager.objectiveMinLevelText.Value);
    }

    /// <summary>
    /// Every gamepad button has a use, so the log is the right stick's click while the left bumper is held; alone that
    /// click locks on as ever. On a touch screen the log has a button of its own.
    /// </summary>
    [Fact]
    public void The_log_opens_from_the_gamepad_under_the_left_bumper_and_from_its_touch_button()
    {
        using (var play = Play.Scene<ProgressionSample>())
        {
            play.Devices.ConnectGamepad(1);
            play.Seconds(0.5f);
            var log = play.Hero.Get<playerComponentsManager>()!.getObjectiveLogSystem();
            // Without the bumper, the click must leave the log closed.
            play.PressPad(Gamepad.RightStick);
            play.Frames(3);
            Assert.False(log.objectiveMenuOpened);

            var shift = Keys.Of(Gamepad.LeftShoulder, 1);
            // Held for two frames first, so the bumper already counts as down when the stick is
            // clicked. The same combination closes the log again.
            play.Hold(shift);
            play.Frames(2);
            play.PressPad(Gamepad.RightStick);
            play.Until(() => log.objectiveMenuOpened, seconds: 1);
            play.PressPad(Gamepad.RightStick);
            play.Until(() => !log.objectiveMenuOpened, seconds: 1);
            play.Release(shift);
        }

        // The block above has disposed of its play before this one starts, so the two scenes never
        // run together.
        using (var play = Play.Scene<ProgressionSample>(options: options => options with { Platform = Platform.Touch }))
        {
            play.Seconds(0.6f);
            var log = play.Hero.Get<playerComponentsManager>()!.getObjectiveLogSystem();
            play.Tap("Missions", finger: 1);
            play.Until(() => log.objectiveMenuOpened, seconds: 1);
            play.Tap("Close Log", finger: 1);
            play.Until(() => !log.objectiveMenuOpened, seconds: 1);
        }
    }

    /// <summary>
    /// In the temple court a guard felled before the monk is met begins his mission, which the HUD tells, with no notice
    /// that it was accepted: the first kill had popped "Mission accepted: Clear the Court" for a card never seen.
    /// </summary>
    [Fact]
    public void A_guard_felled_before_the_monk_is_met_begins_his_mission_with_no_notice_of_it_accepted()
    {
        using var play = Play.Level(3, 2);
        play.Seconds(0.5f);
        var mission = play.Find<objectiveEventSystem>($"{TempleCourt.Mission} Mission");
        var acolyte = play.Find<Tavrin.Health.health>("Acolyte");
        bool noticed = false;
        // Tells whether the mission has begun, and on the way records whether the notice was
        // showing. A notice could come and go during the fight, so looking only at the end might
        // miss it.
        bool Begun()
        {
            noticed |= play.Shows("Mission accepted:");
            return mission.objectiveInProcess;
        }
        new ScriptedPlayer(play).Attack(acolyte, Begun);
        play.Seconds(1);
        // The guard must have died, or the mission's start would not prove that the kill began it.
        Assert.True(acolyte.dead);
        Assert.False(noticed || play.Shows("Mission accepted:"), "The kill told the mission accepted.");
        Assert.True(play.Shows(TempleCourt.Mission), "Nothing told that the mission had begun.");
    }

    [Fact]
    public void After_Accept_on_the_monks_card_the_card_closes_at_once_and_the_hero_walks_on()
    {
        using var play = Play.Level(3);
        play.Seconds(0.5f);
        var menu = play.Hero.Get<Tavrin.Characters.playerComponentsManager>()!.getObjectiveStationUISystem();
        // About 1.8 metres from the monk, turned 45 degrees towards him; the view is then aimed
        // 1.5 metres above his feet before the use key is pressed.
        play.Teleport(TempleCourt.Monk + new Vec3(-1.4f, 0, -1.2f), 45);
        new ScriptedPlayer(play).Face(TempleCourt.Monk + Vec3.Up * 1.5f);
        play.Press(Key.E);
        play.Until(() => menu.menuOpened);
        play.Click("Accept");
        // Both the menu's state and the visible panel must be closed within 0.2 seconds, since
        // either could lag behind the other.
        play.Until(() => !menu.menuOpened && !menu.characterObjectivePanelGameObject.ActiveInHierarchy, seconds: 0.2f);
        play.Frames(2);
        var start = play.Hero.Transform.Position;
        // Walking more than 0.3 metres in half a second shows that the hero obeys the movement key
        // again after the card has closed.
        play.Press(Key.W, 0.5f);
        Assert.True(Vec3.Distance(start, play.Hero.Transform.Position) > 0.3f, "The hero did not walk on.");
    }
}
