/*
 * Builds the menu where a level is picked: two rows of cards lying over each other, with tabs to
 * turn between them. Build makes the rows and the tabs first, then walks Level.All to give each
 * level a card and a lock. A tab acts on LVSelect, which holds the animator whose clips show and
 * hide the rows through Reveal. LevelUnlocked gets the lock list before it is filled, so the list
 * relies on the order of that walk.
 */
using Tavrin.Game;

namespace Tavrin.Content;

/// <summary>The ten levels on two pages, locked beyond the highest one reached.</summary>
public sealed class LevelSelectScene : MenuScene
{
    /// <summary>
    /// The "Levels" buttons elsewhere go to this scene by this string, although it reads like the
    /// name of the home screen.
    /// </summary>
    public const string SceneName = "Mainmenu";
    /// <summary>
    /// Tied to the two rows and the tab labels in Build: with 4, level 9 would give row index 2,
    /// which does not exist.
    /// </summary>
    const int LevelsPerPage = 5;

    static readonly AnimatorController PageTurns = BuildPageTurns();

    public override string Name => SceneName;

    protected override void Build(Canvas screen, SceneObject flow)
    {
        MenuStage.Build(new(0, 2.6f, 4), new(-3, 0, 0));
        var page = screen.Frosted("Levels");
        page.Title("Choose a level", 44).At(Anchor.Center, 0, 236);
        AddCoinTotal(page);

        var book = page.Group("Pages");
        RowLayout[] rows = [AddPage(book, 1), AddPage(book, 2)];
        var pages = flow.Add(new LVSelect { anim = book.Object.Add(new Animator { Controller = PageTurns }) });
        var tabs = page.Row("Tabs", alignment: Anchor.Center).At(Anchor.Center, 0, -212);
        MarkOpen(
            tabs.Button("Levels 1 to 5", width: 170).OnClick(pages, static p => p.Level1()),
            tabs.Button("Levels 6 to 10", width: 170).OnClick(pages, static p => p.Level2())
        );

        page.Button("Heroes", Icons.ArrowLeft, 150)
            .At(Anchor.BottomLeft, 48, Theme.Margin)
            .OnClick(
                flow.Add<LinkScene>(),
                HomeScene.SceneName,
                static (link, scene) => link.MENU_ACTION_GotoPage(scene)
            )
            .Object.Add<BackOnCancel>();

        // Entry 0 of the lock list is never used.
        var locks = flow.Add(new LevelUnlocked { max_level = Level.All.Count + 1, levelUnlocked = [null!] });
        var choice = flow.Add<GobalLevel>();
        var curtain = AddCurtain(screen, 1.8f);
        foreach (var level in Level.All)
        {
            // Whole-number division picks the row: level 5 gives 4 / 5 = 0, the first page, and
            // level 6 gives 5 / 5 = 1, the second.
            var card = AddCard(rows[(level.Number - 1) / LevelsPerPage], level);
            card.Object.Add<AudioSource>();
            var starter = card.Object.Add(
                new Ne_Level
                {
                    t = level.Number,
                    num_level = LoadingScene.NameOf(level.Number),
                    SelectSound = Sounds.Confirm,
                }
            );
            card.OnClick(choice, LevelButtons.Choose(level.Number))
                .OnClick(starter, static s => s._level())
                .OnClick(curtain, static c => c.Active = true);
            card.SelectOnEnable = level.Number == 1;
            // The list starts with one unused entry, so the lock of level 1 lands at index 1, and
            // so on while Level.All runs upward from 1 without gaps.
            locks.levelUnlocked.Add(AddLock(card));
        }
    }

    /// <summary>Underlines the tab of the page on show, the first to begin with.</summary>
    static void MarkOpen(params Button[] tabs)
    {
        var marks = tabs.Select((tab, i) => tab.OpenMark(open: i == 0)).ToList();
        // Pairs all tabs with all marks, so that one click opens the tab's own mark and closes the
        // rest.
        for (int tab = 0; tab < tabs.Length; tab++)
        for (int mark = 0; mark < marks.Count; mark++)
            tabs[tab].OnClick(marks[mark], tab == mark, static (shown, open) => shown.Active = open);
    }

    static RowLayout AddPage(SceneItem book, int number)
    {
        var row = book.Row($"Page {number}", 330, 16, Anchor.Center).Wide(1200).At(Anchor.Center, 0, 10);
        // Page 1 starts visible and clickable, page 2 neither, which agrees with the tab marked
        // open at first.
        Reveal(row.Object.Add<CanvasGroup>(), number == 1 ? 1 : 0);
        return row;
    }

    static Button AddCard(SceneItem row, Level level)
    {
        // The slot gives the lock a parent beside the card; without it AddLock would place the
        // locks against the whole row.
        var card = row.Node("Slot", 216, 330).Tile($"Level {level.Number}", 216, 330);
        card.Require<Image>().Color = Theme.Panel;
        LevelPoster.Add(card, level, 200, 190).At(Anchor.Top, 0, -8);
        card.SectionLabel($"Level {level.Number}").At(Anchor.TopLeft, 16, -210);
        card.Label(level.Title, 22, bold: true).At(Anchor.TopLeft, 16, -228);
        card.Paragraph(level.Offer, 186, 14).At(Anchor.TopLeft, 16, -262);
        return card;
    }

    static SceneObject AddLock(Button card)
    {
        // Beside the card rather than on it, so that it does not fade with the card.
        var cover = card.Transform.Parent!.Disc("Lock", Theme.Night, 84).At(Anchor.Top, 0, -52);
        cover.Icon(Icons.Lock, 40).Tinted(Theme.Muted);

        // The card follows the lock's presence: it refuses clicks once the lock appears and takes
        // them again once it vanishes.
        var presence = cover.Object.Add<Presence>();
        presence.Appeared.Add(card, static c => c.Interactable = false);
        presence.Vanished.Add(card, static c => c.Interactable = true);
        return cover.Object;
    }

    static AnimatorController BuildPageTurns()
    {
        var controller = new AnimatorController("Page turns");
        var layer = controller.AddLayer("Pages");
        var (first, second) = (AddState(shown: 1, hidden: 2), AddState(shown: 2, hidden: 1));
        layer.FromAnyState(first, 0.2f, When.Triggered("LV1"));
        layer.FromAnyState(second, 0.2f, When.Triggered("LV2"));
        return controller;

        // Both pages are driven in either state, one to 1 and the other to 0. The clips find them
        // by the node names set in AddPage, so the two must change together.
        AnimatorState AddState(int shown, int hidden) =>
            layer.Add(
                $"Page {shown}",
                new AnimationClip($"Page {shown}", 1)
                    .Drive<CanvasGroup>($"Page {shown}", Reveal, (0, 1))
                    .Drive<CanvasGroup>($"Page {hidden}", Reveal, (0, 0))
            );
    }

    // Both pages lie in one place. The one being turned to takes the pointer as soon as it starts to show, and the one
    // turned from gives it up at once, so that a click straight after a turn reaches the page that was asked for.
    static void Reveal(CanvasGroup page, float amount)
    {
        // Compared before Alpha is overwritten, since the old value tells the direction: 0.3 to
        // 0.5 takes the pointer, 1 to 0.7 gives it up. Set the other way round, a page would take
        // clicks only at 1.
        page.Interactable = page.ReceivesPointer = amount >= 1 || amount > page.Alpha;
        page.Alpha = amount;
    }
}
