using Tavrin.Cameras;
using Tavrin.Game;
using Timer = Tavrin.Game.Timer;

namespace Tavrin.Content;

/// <summary>What a level shows besides the hero's own HUD: the clock, the kills, and the panels that end or pause it.</summary>
public sealed class LevelScreens(Level level, CharacterRig hero, SceneObject flow)
{
    // Beneath the hero's own HUD, so that what the hero opens over the view, such as the weapon wheel, is not drawn over.
    readonly Canvas hud = Theme.Canvas("Level HUD", order: -1);
    readonly Canvas panels = Theme.Canvas("Level Panels", order: 50);
    readonly LinkScene link = flow.Add<LinkScene>();
    readonly LevelReferee referee = flow.Add(new LevelReferee { Hero = hero.Directory });
    ControlHints hints = null!;

    public void Build()
    {
        var status = hud.Row("Status", 48, alignment: Anchor.Center).At(Anchor.Top, 0, -16);
        var clock = status.Chip("Clock", 48);
        clock.Icon(Icons.Clock, 24).Tinted(Theme.Accent);
        var time = clock.Label("00:00", 28, bold: true).Called("Time").Aligned(Anchor.Center);

        var kills = status.Chip("Kills", 48);
        kills.Icon(Icons.Skull, 24).Tinted(Theme.Danger);
        var score = kills.Label("0", 28, bold: true).Called("Kill Count");
        kills.Label($"/ {_WinOnKills3.KillsToWin}", 20, bold: true).Tinted(Theme.Muted);

        MenuScene.AddCoinTotal(hud).At(Anchor.TopRight, -Theme.Margin, -18);
        hints = ControlHints.Build(hud, level, hero.Motor);
        hero.Health.deadFuncionCall.Add(hints, static h => h.Hide());
        hero.Hub.eventToEnableOrDisableSecondaryPlayerHUD.Add(hints, static (h, shown) => h.GiveWay(shown));
        AddPauseButton();
        hero.Menus.SetExits(AddWaysOut);

        var timeUp = AddTimeUpPanel();
        referee.Timer = flow.Add(new Timer { timerText = time, TimeupPane = timeUp });
        referee.Kills = flow.Add(
            new _WinOnKills3
            {
                KillScore = score.Object,
                KillPanel = kills.Object,
                TimeupPane = timeUp,
            }
        );
        referee.Kills.WinPanel = AddWinPanel();
        referee.WatchFighters();

        // Nor do the clock and the kills stand in a photo.
        var photos = hero.Part<photoModeSystem>();
        photos.eventOnPhotoModeActive.Add(hud.Object, static h => h.Active = false);
        photos.eventOnPhotoModeDeactive.Add(hud.Object, static h => h.Active = true);
    }

    /// <summary>With a mouse the pointer is captured, and the pause key opens the hero's own pause menu instead.</summary>
    void AddPauseButton()
    {
        var (page, card) = AddPanel("Paused", Icons.Pause, Theme.Accent, delay: 0);
        var pause = flow.Add(new pauseAndResume { PauseMenu = page.Object });
        page.Appeared.Add(referee, static r => r.Interrupt(true));
        page.Vanished.Add(referee, static r => r.Interrupt(false));
        card.Button("Resume", Icons.Play).Primary().Focused().OnClick(pause, static p => p.onPause());
        // Straight to the hero's own pages, whose way back leads here again: the hero's pause menu alone would be a
        // second "Paused" menu, with each of them one step further, and the touch layout and the controls only that way.
        hero.Hub.eventOnBackToOtherMenu.Add(pause, static p => p.onPause());
        foreach (
            var (title, icon, name) in (ReadOnlySpan<(string, Texture, string)>)
                [
                    ("Touch layout", Icons.Hand, "Touch Layout Menu"),
                    ("Options", Icons.Gear, "Options Menu"),
                    ("Controls", Icons.Help, "Controls Menu"),
                ]
        )
            card.Button(title, icon)
                .OnClick(pause, static p => p.onPause())
                .OnClick(hero.Hub, name, static (hub, name) => hub.openPauseMenuFromOtherMenu(name));
        AddWaysOut(card);

        // This button stands in for the one among the hero's touch controls, in its place and beside it, in front of
        // the stick that looks around.
        var standIn = RectTransform.Of(hero.Input.touchPanel.Transform.Find(Controls.Pause.TouchButton!)!);
        standIn.Transform.LocalScale = Vec3.Zero;

        // As large and as round as the button it stands in for, which a thumb finds as it does the others.
        var button = standIn
            .Transform.Parent!.Object.IconButton("Pause Button", Icons.Pause, standIn.SizeDelta.X)
            .OnClick(pause, static p => p.onPause());
        if (button.Face is Image face)
            face.CornerRadius = standIn.SizeDelta.X / 2;
        var place = button.Rect;
        (place.AnchorMin, place.AnchorMax, place.Pivot) = (standIn.AnchorMin, standIn.AnchorMax, standIn.Pivot);
        place.AnchoredPosition = standIn.AnchoredPosition;
        // Shown with the on-screen controls, on a touch screen or switched on from the pause menu's controls page: the
        // keys are off while they are in use, and without it nothing paused the game to switch them off again.
        button.Navigable = false;

        // Where this is the pause button, leaving the window opens this menu, as the button does, not the hero's.
        if (Application.Platform == Platform.Touch)
            (pause.pauseOnFocusLost, hero.Hub.pauseOnFocusLost) = (true, false);
    }

    SceneObject AddTimeUpPanel()
    {
        var (page, card) = AddPanel("Time is up", Icons.Clock, Theme.Danger, delay: 0.4f);
        page.Appeared.Add(referee, Sounds.Lose, static (r, sting) => r.End(sting));
        ControlText.On(card.Paragraph(""), level.Briefing).Aligned(Anchor.Top);
        AddWaysOut(card).Primary().Focused();
        return page.Object;
    }

    SceneObject AddWinPanel()
    {
        // The wait lets the last enemy fall, and a finger leave the fire button.
        var (page, card) = AddPanel("Victory", Icons.Trophy, Theme.Accent, delay: 1.1f);
        page.Appeared.Add(referee, Sounds.Win, static (r, sting) => r.End(sting));
        page.Object.Add<FinishCoin>();

        var reward = card.Row("Reward", alignment: Anchor.Center);
        reward.Label($"{level.Title} cleared").Tinted(Theme.Muted);
        reward.Icon(Icons.Coin, 24).Tinted(Theme.Accent);
        reward.Label($"+{FinishCoin.Reward}", 22, bold: true);

        // The unlocking compares with the stored highest level, which this component reads.
        flow.Add<LevelUnlocked>();
        var exits = flow.Add<Ne_Level>();
        int next = level.Number + 1;
        var onward = card.Button("Next", Icons.ArrowRight)
            .Primary()
            .Focused()
            .OnClick(exits, LevelButtons.LeaveThrough(next));
        if (next <= Level.All.Count)
            onward
                .OnClick(flow.Add<GobalLevel>(), LevelButtons.Choose(next))
                .OnClick(exits, next, static (_, number) => Ne_Level.the_level(number));

        card.Button("Play again", Icons.Restart).OnClick(exits, static e => e.NextScene());
        card.Button("Levels", Icons.Map)
            .OnClick(exits, static _ => LevelUnlocked.NextLevel())
            .OnClick(referee.Kills, static k => k.NextLevelFun());
        card.Button("Main menu", Icons.Home).OnClick(exits, LevelButtons.LeaveThrough(LoadingScene.Homeward));
        return page.Object;
    }

    /// <summary>The ways out of a level that was not won, which unlock nothing.</summary>
    /// <returns>The retry button.</returns>
    Button AddWaysOut(SceneItem card)
    {
        var retry = Add("Retry", Icons.Restart, LevelScene.SceneName);
        Add("Levels", Icons.Map, LevelSelectScene.SceneName);
        Add("Main menu", Icons.Home, HomeScene.SceneName);
        return retry;

        Button Add(string text, Texture icon, string scene) =>
            card.Button(text, icon).OnClick(link, scene, static (l, scene) => l.MENU_ACTION_GotoPage(scene));
    }

    /// <summary>How long a card that ends the round waits for the mouse to be left alone before it takes a click.</summary>
    public const float EndSettle = 0.4f;

    (Presence Page, ColumnLayout Card) AddPanel(string title, Texture icon, Color color, float delay)
    {
        var page = panels.Dimmer($"{title} Panel", 0.5f).Hidden();
        page.Object.Add(new Fade { Delay = delay, Settle = delay > 0 ? EndSettle : 0 });
        page.Object.Add<Presence>().Appeared.Add(hints, static h => h.Hide());
        var card = page.Card("Card", 400);
        card.Icon(icon, 64).Tinted(color);
        card.Title(title, 44);
        return (page.Object.Require<Presence>(), card);
    }
}
