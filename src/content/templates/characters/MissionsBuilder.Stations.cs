using Tavrin.Characters;
using Tavrin.Core;
using Tavrin.Progression;

namespace Tavrin.Content;

// The menu that a mission board or a mission giver opens, and the notices of a mission taken and a mission done.
public static partial class MissionsBuilder
{
    /// <summary>Seconds each notice stays.</summary>
    const float NoticeTime = 3;

    static void AddStationMenu(CharacterRig rig, Canvas canvas, objectiveLogSystem log)
    {
        var menu = rig.Body.Add(
            new objectiveStationUISystem
            {
                buttonUsable = Usable,
                buttonNotUsable = NotUsable,
                disableMissionCompletePanelAfterTime = true,
                delayToDisableMissionPanel = NoticeTime,
                dissableObjectiveAcceptedPanelDelay = NoticeTime,
                // The accepted notice tells of it; the card goes at once, and play takes up again.
                delayToDissableCharacterPanelAfterAcceptMission = 0,
                playerControllerGameObject = rig.Root,
                pauseManager = rig.Hub,
                usingDevicesManager = rig.Part<usingDevicesSystem>(),
                mainPlayerExperienceSystem = rig.Body.GetOrAdd<playerExperienceSystem>(),
                playerControllerManager = rig.Motor,
                mainObjectiveLogSystem = log,
            }
        );
        rig.Directory.mainObjectiveStationUISystem = menu;

        AddBoard(canvas, menu);
        AddGiverPanel(canvas, menu);
        AddNotices(canvas, menu);

        foreach (
            string name in (string[])
                [objectiveStationUISystem.BoardMenuName, objectiveStationUISystem.CharacterMenuName]
        )
        {
            var entry = new menuPause.ingameMenuInfo { Name = name };
            entry.closeMenuEvent.Add(menu, static m => m.openOrCloseObjectiveStationMenuByButton());
            rig.Hub.ingameMenuInfoList.Add(entry);
        }
    }

    /// <summary>A board's missions on the left; the one chosen on the right, with the button that takes it.</summary>
    static void AddBoard(Canvas canvas, objectiveStationUISystem menu)
    {
        var page = canvas.Dimmer("Objective Station Menu", 0.55f).Hidden();
        menu.objectiveStationMenu = page.Object;
        var window = page.Panel("Mission Board Window", 960, 580);
        var header = window.Row("Header", 36, 12).At(Anchor.TopLeft, 24, -20);
        header.Icon(Icons.Map, 28).Tinted(Theme.Accent);
        header.Heading("Mission Board").Snug().Translated();
        window
            .IconButton("Close Board", Icons.Close)
            .At(Anchor.TopRight, -20, -20)
            .OnClick(menu, static m => m.openOrCloseObjectiveStationMenuByButton());

        var list = window.ScrollList("Board Entries", 380, 470).At(Anchor.TopLeft, 24, -80);
        menu.objectiveListContent = list.Content!.Transform;
        menu.objectiveSlotPrefab = Entry(list.Content!, menu, static (m, slot) => m.checkPressedMission(slot));

        var (details, texts) = Details(window);
        (menu.objectiveNameText, menu.objectiveDescriptionText) = (texts.Name, texts.Description);
        (menu.objectiveFullDescriptionText, menu.objectiveRewardsText) = (texts.Story, texts.Reward);
        var accept = details
            .Button("Accept", Icons.Check, 200)
            .Translated()
            .Primary()
            .OnClick(menu, static m => m.acceptMissionFromObjectiveStationPanel());
        menu.acceptObjectiveButtonImage = accept.Object.Get<Image>()!;
    }

    /// <summary>The panel of a character who hands out one mission at a time.</summary>
    static void AddGiverPanel(Canvas canvas, objectiveStationUISystem menu)
    {
        // Above the weapon slots; as in a conversation, the gauges beside it step aside while it is up.
        var panel = canvas.Card("Character Objective Panel", 560).At(Anchor.Bottom, 0, 100);
        var shown = panel.Object.Add<Presence>();
        shown.Appeared.Add(menu.pauseManager, static hub => hub.enableOrDisablePlayerHUD(false));
        shown.Vanished.Add(menu.pauseManager, static hub => hub.enableOrDisablePlayerHUD(true));
        panel.Object.Active = false;
        menu.characterObjectivePanelGameObject = panel.Object;
        menu.characterObjectiveNameText = panel.Label("", Theme.HeadingSize, bold: true).Wide(512).Aligned(Anchor.Left);
        menu.characterObjectiveDescriptionText = panel.Label("").Tinted(Theme.Muted).Wide(512).Aligned(Anchor.Left);
        menu.characterObjectiveFullDescriptionText = panel.Paragraph("", 512, 16);
        menu.characterObjectiveRewardsText = panel
            .Label("", bold: true)
            .Tinted(Theme.Accent)
            .Wide(512)
            .Aligned(Anchor.Left);
        var buttons = panel.Row("Giver Buttons", Theme.ControlHeight, 10);
        menu.characterAcceptMissionButton = buttons
            .Button("Accept", Icons.Check, 160)
            .Translated()
            .Primary()
            .OnClick(menu, static m => m.acceptMissionFromCharacterObjectivePanel())
            .Object;
        menu.chracterGetMissionRewardButton = buttons
            .Button("Reward", Icons.Star, 160)
            .Translated()
            .OnClick(menu, static m => m.getMissionRewardFromCharacterObjectivePanel())
            .Object;
        buttons
            .Button("Leave", Icons.Close, 140)
            .Translated()
            .OnClick(menu, static m => m.openOrCloseObjectiveStationMenuByButton());
    }

    /// <summary>
    /// A mission taken and a mission done, announced at the top of the screen for a moment, under the compass. They go with the missions'
    /// menus rather than the HUD, which steps aside while a giver's panel is up: the one taken shows as it is accepted.
    /// </summary>
    static void AddNotices(Canvas canvas, objectiveStationUISystem menu)
    {
        var accepted = Notice(canvas, "Mission Accepted Panel", -126, Icons.Flag, Theme.Accent, "Mission accepted:");
        (menu.missionAcceptedPanel, menu.missionAcceptedNameText) = (accepted.Object, accepted.Label("").Snug());

        var complete = Notice(canvas, "Mission Complete Panel", -150, Icons.Trophy, Theme.Good, "Mission complete:");
        menu.missionCompletePanel = complete.Object;
        menu.missionCompleteNameText = complete.Label("", bold: true).Tinted(Theme.Good).Snug();
        menu.missionCompleteRewardsText = complete.Label("").Tinted(Theme.Accent).Snug();
    }

    static RowLayout Notice(Canvas canvas, string name, float y, Texture icon, Color color, string heading)
    {
        var notice = canvas.Chip(name, 48).At(Anchor.Top, 0, y).Hidden();
        notice.Icon(icon, 24).Tinted(color);
        notice.Label(heading, bold: true).Snug().Translated();
        return notice;
    }
}
