using Tavrin.Characters;
using Tavrin.Core;
using Tavrin.Progression;
using Tavrin.Saving;

namespace Tavrin.Content;

/// <summary>
/// What a hero needs for missions: the markers that lead it to their targets and to enemies it has seen, the running
/// mission on the HUD with its clock, the mission log, the boards' menu and the notices of missions taken and done.
/// </summary>
public static partial class MissionsBuilder
{
    public const string TimerGroup = "Timer";
    public const string InfoGroup = "Objective Info";
    public const string TimerAudioSourceName = "Timer Audio Source";

    /// <summary>Fraction of the half screen inside which the edge arrows stay, clear of the screen's rim.</summary>
    const float EdgeArrowsInset = 0.88f;

    static readonly Color Usable = Theme.Accent;
    static readonly Color NotUsable = Theme.Raised;

    /// <summary>Goes before the menus are joined up, which finds the markers to pause them under menus.</summary>
    public static void AddMissions(this CharacterRig rig)
    {
        AddMarkers(rig);
        AddMissionHud(rig);
        var canvas = Theme.Canvas("Missions", rig.Managers, order: 18);
        var log = AddLog(rig, canvas);
        AddStationMenu(rig, canvas, log);
    }

    static void AddMarkers(CharacterRig rig)
    {
        // Over the rest of the HUD, so that no gauge or map hides the way to a target, and under every menu.
        var parent = Theme.Canvas("Screen Markers", rig.Managers, order: 1).Group("Screen Objectives");
        var markers = rig.Body.Add(
            new playerScreenObjectivesSystem
            {
                iconOffset = EdgeArrowsInset,
                objectiveIconParent = parent.Transform,
                player = rig.Motor.Transform,
                mainPlayerCamera = rig.Camera,
                mainManagerName = ScreenMarkers.ManagerName,
            }
        );
        rig.Directory.mainPlayerScreenObjectivesSystem = rig.Weapons.playerScreenObjectivesManager = markers;
        // The marks and prompts over things first, so that an arrow to a target out of sight keeps off where they stand.
        rig.Body.Add(
            new MarksClear
            {
                Markers = markers,
                Hud = rig.Hud.Transform,
                Input = rig.Input,
            }
        );
        rig.Body.Add(new EdgeArrowsClear { Markers = markers, Input = rig.Input });
        rig.Body.Add(new MarkersClearOfButtons { Markers = markers, Input = rig.Input });
    }

    /// <summary>The running mission's name, step and clock at the top left, each shown by the mission itself.</summary>
    static void AddMissionHud(CharacterRig rig)
    {
        var info = rig.HudPart(InfoGroup);
        var panel = info.Plate("Objective Info Panel", Theme.Glass, Theme.PanelRadius)
            .Sized(320, 78)
            .At(Anchor.TopLeft, 24, -80)
            .Hidden();
        panel.Icon(Icons.Flag, 26).Tinted(Theme.Accent).At(Anchor.TopLeft, 16, -14);
        var name = panel
            .Label("", Theme.BodySize + 2, bold: true)
            .Sized(256, 26)
            .Shrinking()
            .Called("Objective Name Text")
            .At(Anchor.TopLeft, 52, -14)
            .Hidden();
        // One line, however long the step's words are in the language chosen.
        var description = panel
            .Label("", 15)
            .Sized(256, 20)
            .Shrinking()
            .Tinted(Theme.Muted)
            .Called("Objective Description Text")
            .At(Anchor.TopLeft, 52, -46)
            .Hidden();

        var timer = rig.HudPart(TimerGroup);
        var clock = timer.HudLabel("00:00", 26).Tinted(Theme.Accent).At(Anchor.TopLeft, 30, -166).Hidden();
        clock.Called("Timer Text");

        var hud = rig.Managers.GetOrAdd<showGameInfoHud>();
        rig.Directory.gameInfoHudManager = hud;
        hud.hudElements.Add(
            new()
            {
                name = InfoGroup,
                hudParent = info,
                rectTransformList =
                [
                    Element("Objective Name Text", name, showGameInfoHud.elementType.Text),
                    Element("Objective Description Text", description, showGameInfoHud.elementType.Text),
                    Element("Objective Info Panel", panel, showGameInfoHud.elementType.Panel),
                ],
            }
        );
        hud.hudElements.Add(
            new()
            {
                name = TimerGroup,
                hudParent = timer,
                rectTransformList = [Element("Timer Text", clock, showGameInfoHud.elementType.Text)],
            }
        );

        rig.Part<playerStatesManager>()
            .audioSourceList.Add(
                new()
                {
                    audioSourceName = TimerAudioSourceName,
                    audioSource = rig.Body.AddChild("Mission Sounds").Add(new AudioSource { Volume = 0.7f }),
                }
            );
    }

    static showGameInfoHud.rectTransformInfo Element(string name, SceneItem item, showGameInfoHud.elementType kind) =>
        new()
        {
            name = name,
            rectTransform = RectTransform.Of(item),
            hudElementyType = kind,
        };

    /// <summary>The log's page: the missions taken on the left, the one chosen on the right with its two buttons.</summary>
    static objectiveLogSystem AddLog(CharacterRig rig, Canvas canvas)
    {
        var page = canvas.Dimmer("Objective Log Menu", 0.55f).Hidden();
        var window = page.Panel("Mission Log Window", 960, 580);
        var log = rig.Body.Add(
            new objectiveLogSystem
            {
                checkMinLevelOnMissions = true,
                buttonUsable = Usable,
                buttonNotUsable = NotUsable,
                playerControllerGameObject = rig.Root,
                pauseManager = rig.Hub,
                playerControllerManager = rig.Motor,
                objectiveMenuGameObject = page.Object,
            }
        );
        rig.Directory.mainObjectiveLogSystem = log;
        rig.AddSaver("Player Missions", new saveMissionsInfo { mainObjectiveLogSystem = log });

        var header = window.Row("Header", 36, 12).At(Anchor.TopLeft, 24, -20);
        header.Icon(Icons.Flag, 28).Tinted(Theme.Accent);
        header.Heading("Missions").Snug().Translated();
        // Its one action that is always there, as on the other player pages: Enter did nothing on the log.
        window.IconButton("Close Log", Icons.Close).At(Anchor.TopRight, -20, -20).Focused().OnClick(log, Close);

        var list = window.ScrollList("Mission Entries", 380, 470).At(Anchor.TopLeft, 24, -80);
        log.objectiveListContent = list.Content!.Transform;
        log.objectiveSlotPrefab = Entry(list.Content!, log, static (l, slot) => l.showObjectiveInformation(slot));

        var (details, texts) = Details(window);
        var note = window.Paragraph("", 500).At(Anchor.TopRight, -24, -80).Aligned(Anchor.TopLeft);
        page.Object.Add(
            new MissionLogNote
            {
                Log = log,
                Details = details.Object,
                Note = note,
            }
        );
        (log.objectiveNameText, log.objectiveDescriptionText) = (texts.Name, texts.Description);
        (log.objectiveFullDescriptionText, log.objectiveRewardsText) = (texts.Story, texts.Reward);
        var buttons = details.Row("Mission Buttons", Theme.ControlHeight, 10);
        var start = buttons.Button("Start", Icons.Play, 160).Translated().OnClick(log, static l => l.activeObjective());
        var stop = buttons
            .Button("Give Up", Icons.Close, 160)
            .Translated()
            .OnClick(log, static l => l.cancelObjective());
        (log.activeObjectiveButtonImage, log.cancelObjectiveButtonImage) = (
            start.Object.Get<Image>()!,
            stop.Object.Get<Image>()!
        );

        rig.Input.OnPress(Controls.MissionLog, log, static l => l.inputOpenOrCloseObjectiveMenu());
        var menu = new menuPause.ingameMenuInfo
        {
            Name = objectiveLogSystem.MenuName,
            setCustomTimeScale = true,
            customTimeScale = 0,
        };
        menu.closeMenuEvent.Add(log, Close);
        rig.Hub.ingameMenuInfoList.Add(menu);
        return log;

        static void Close(objectiveLogSystem l) => l.openOrCloseObjectiveMenu(false);
    }

    /// <summary>The chosen mission's texts, at the right of a list's window, with room below for its buttons.</summary>
    static (ColumnLayout Column, (Text Name, Text Description, Text Story, Text Reward) Texts) Details(SceneItem window)
    {
        var column = window.Column("Chosen Mission", 500, 8).At(Anchor.TopRight, -24, -80);
        var name = column.Label("", Theme.HeadingSize, bold: true).Wide(500).Aligned(Anchor.Left);
        var description = column.Label("", Theme.BodySize).Tinted(Theme.Muted).Wide(500).Aligned(Anchor.Left);
        var story = column.Paragraph("", 500, 16).Tall(150);
        column
            .SectionLabel("Reward")
            .Object.Add(new languageCheckerUIElement { localizationKey = "Reward", setFullTextWithCapsEnabled = true });
        var reward = column.Label("", bold: true).Wide(500).Aligned(Anchor.Left);
        return (column, (name, description, story, reward));
    }

    /// <summary>One mission in a list: its name and place, marks for taken, chosen and done, and a press to choose it.</summary>
    static SceneObject Entry<T>(SceneItem list, T owner, Action<T, SceneObject> pressed)
        where T : Component
    {
        var tile = list.Tile("Mission Entry", 360, 64).Hidden();
        tile.OnClick(owner, tile.Object, pressed);
        var selected = tile.Plate("Selected", Theme.Accent.WithAlpha(0.22f), Theme.ControlRadius).Stretched().Hidden();
        var current = tile.Icon(Icons.Flag, 22).Tinted(Theme.Accent).At(Anchor.Left, 12, 0).Hidden();
        var name = tile.Label("", bold: true).At(Anchor.TopLeft, 44, -10);
        name.Wrap = false;
        var location = tile.Caption("").At(Anchor.BottomLeft, 44, 10);
        var level = tile.Label("", Theme.CaptionSize, bold: true)
            .Tinted(Theme.Danger)
            .At(Anchor.TopRight, -12, -10)
            .Hidden();
        var complete = tile.Plate("Complete Panel", Theme.Good.WithAlpha(0.16f), Theme.ControlRadius)
            .Stretched()
            .Hidden();
        var done = tile.Label("Done", Theme.CaptionSize, bold: true)
            .Translated()
            .Tinted(Theme.Good)
            .At(Anchor.BottomRight, -12, 10)
            .Hidden();
        var accepted = tile.Label("Taken", Theme.CaptionSize, bold: true)
            .Translated()
            .Tinted(Theme.Accent)
            .At(Anchor.BottomRight, -12, 10)
            .Hidden();
        var reward = tile.Label("Reward waiting", Theme.CaptionSize, bold: true)
            .Translated()
            .Tinted(Theme.Accent)
            .At(Anchor.TopRight, -12, -10)
            .Hidden();
        tile.Object.Add(
            new objectiveMenuIconElement
            {
                objectiveSlotGameObject = tile.Object,
                objectiveNameText = name,
                objectiveLocationText = location,
                objectiveMinLevelText = level,
                currentObjectiveIcon = current.Object,
                objectiveCompletePanel = complete.Object,
                selectedObjectiveIcon = selected.Object,
                objectiveCompleteText = done.Object,
                objectiveAcceptedText = accepted.Object,
                getRewardsText = reward.Object,
            }
        );
        return tile.Object;
    }
}

/// <summary>
/// While the mission log is open, its right side tells how to fill it until a mission is chosen, and then shows that
/// mission with its buttons.
/// </summary>
public sealed class MissionLogNote : Component
{
    public objectiveLogSystem Log = null!;
    public SceneObject Details = null!;
    public Text Note = null!;

    protected override void OnFrame()
    {
        bool chosen = Log.currentObjectiveSlot != null;
        Details.Active = chosen;
        Note.Object.Active = !chosen;
        Note.Value =
            Log.objectiveSlotInfoList.Count == 0
                ? "No missions yet. Those with work to give say so when you talk to them."
                : "Choose a mission to read it, and start or give it up.";
    }
}
