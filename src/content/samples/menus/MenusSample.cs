using Tavrin.Core;

namespace Tavrin.Content;

/// <summary>The pause menu, player menus, a tutorial, hints, and pads that change the hero.</summary>
public sealed class MenusSample : HeroSample
{
    public const string SceneName = "sample-menus";
    public const string Tutorial = "Jump Controls";

    // Each pad is walked to from the start without crossing another, and each name in the opening view reads whole in it,
    // clear of the map, of the powers' buttons at the left and of the hero: the notice's pad ahead to the right, beyond
    // the notes', and the pad that stops jumping off the view to the left, seen as the hero turns. The notes' pad lies
    // behind to the right, out of the opening view from the camera out at the shoulder: nearer in, its name stood
    // half out of the view's right edge.
    public static readonly Vec3 TutorialPad = new(-4, 0, 6),
        NoJumpPad = new(-8, 0, 4.5f),
        NotesPad = new(3f, 0, -1.6f),
        NoticePad = new(7.5f, 0, 9.5f),
        OuterHint = new(0, 0, 14),
        InnerHint = new(0, 0, 16);

    /// <summary>Canvas units from the screen's right margin to the course's help: past the column of the keys' hints.</summary>
    const float BesideHints = 160;

    public override string Name => SceneName;

    protected override void Furnish(CharacterRig hero)
    {
        var hub = hero.Hub;
        (hub.fadeScreenSpeed, hub.sceneNumberForHomeMenu) = (2, Scenes.IndexOf(MenusHomeSample.SceneName));
        hero.Managers.Add<Presence>().Appeared.Add(hub, static h => h.After(Wait.Frame, () => Begin(h)));
        Scenery.Floor(new(0, 0, 9), new(26, 24));
        TitleSign(
            $"Menus\n{Controls.Pause.Said} pauses."
                + ControlWords.Where(
                    $" {Controls.PlayerMenu.Said} opens the player menus,\n{Controls.PreviousPage.Said} and {Controls.NextPage.Said} page through them."
                )
                + ControlWords.Where($" {ControlWords.Of(Key.F1)} and {ControlWords.Of(Key.F2)} help.")
        );

        AddPlayerMenus(hero);
        AddTutorial(hero);
        AddHints();
        AddJumpPads(hero);
        AddNoticeBoard(hero);

        static void Begin(menuPause hub)
        {
            hub.input.checkInputKeyDuplicatedOnRebindAction = hub.input.checkInputKeyDuplicatedOnlyOnSameInputCategory =
                true;
            hub.playerInput.enableSingleActionScreen(ActionScreens.OnFoot);
        }
    }

    static void AddPlayerMenus(CharacterRig hero)
    {
        var journal = hero.AddPlayerMenu(
            "Journal",
            Icons.Map,
            card => card.Paragraph("Time runs at half speed while this menu is open.")
        );
        (journal.setCustomTimeScale, journal.customTimeScale) = (true, 0.5f);
        hero.AddPlayerMenu("Locked", Icons.Lock, card => card.Paragraph("Paging passes this one by."));
        hero.Hub.setDisabledMenuCanBeUsedState("Locked");
        hero.AddPlayerMenu("Notes", Icons.Speech, AddNotes);

        var pad = StepPad.Build(NotesPad, "Notes", Theme.Cool);
        var opener = pad.Object.Add(
            new openMenuSystem
            {
                openMenuEnabled = true,
                menuToOpenName = "Notes",
                pauseEscapeMenuKey = false,
                currentPlayer = hero.Body,
            }
        );
        pad.Does(_ => opener.openMenu());

        ControlsScreen.AddQuickHelp(hero);
        // Low at the right, beside the column of the keys' hints, so that it and the controls' help on the left may be open
        // at once: under the compass, at the top of the view, it lay over the title sign ahead.
        var help = hero
            .Hud.Window("This course", 420, Icons.Info)
            .At(Anchor.BottomRight, -Theme.Margin - BesideHints, Theme.Margin)
            .Hidden();
        help.Paragraph("Each pad does what its label says. The two crates ahead give hints.");
        (hero.Hub.mechanicsHelpMenuEnabled, hero.Hub.mechanicsHelpMenuGameObject) = (true, help.Object);
        // Read at leisure, it gives way to the visor's reading, which comes up over its place low right of the middle.
        hero.Body.Add(
            new GivesWay
            {
                Part = help.Transform,
                Hud = hero.Hud.Transform,
                To = ["Reading"],
            }
        );
    }

    static void AddNotes(ColumnLayout card)
    {
        card.Paragraph("This list moves by its bar and the wheel, but cannot be dragged.");
        var draggable = card.ScrollList("Notes List", 0, 200);
        var list = draggable.Object.Add(
            new preventClickDrag { Content = draggable.Content, VerticalBar = draggable.VerticalBar }
        );
        draggable.DestroyNow();
        foreach (var level in Level.All)
            list.Content!.Label($" {level.Title}").Tall(30);
    }

    static void AddTutorial(CharacterRig hero)
    {
        new TutorialScreens(hero).Add(
            Tutorial,
            ("Press the jump key to clear low cover.", Hop(height: 0.3f)),
            ("A jump reaches as high as your own head.", Hop(height: 0.6f)),
            ("This plays once. The pause menu can show it again.", Hop(height: 0.45f))
        );
        var pad = StepPad.Build(TutorialPad, "Tutorial", Theme.Accent);
        var activator = pad.Object.Add(new tutorialActivatorSystem { tutorialName = "Jump" });
        pad.Does(motor => activator.activateTutorial(motor.Object));
    }

    /// <summary>A ball that hops over a block.</summary>
    static VideoClip Hop(float height)
    {
        const int Frames = 40;
        return new(Frames, 24, frame => Draw((float)frame / Frames));

        Texture Draw(float t)
        {
            var ball = new Vec2(0.2f + 1.6f * t, 0.28f + 4 * height * t * (1 - t));
            return new(
                192,
                96,
                (u, v) =>
                {
                    bool solid = v < 0.2f || MathF.Abs(u - 0.5f) < 0.06f && v < height + 0.1f;
                    float cover = Maths.InverseLerp(0.085f, 0.07f, Vec2.Distance(new(2 * u, v), ball));
                    return Color.Lerp(solid ? Theme.Raised : Theme.Night, Theme.Accent, cover);
                }
            );
        }
    }

    static void AddHints()
    {
        Notices.HintZone(OuterHint, 5, "Walk on, to the second crate").panelOffset = new(-1.5f, 1.4f, 2);
        Notices
            .HintZone(InnerHint, 1.5f, $"Press {ActionText.Placeholder} to jump onto it", Controls.Jump)
            .panelOffset = new(0, 1.6f, 2);
        Scenery.Crate(OuterHint + new Vec3(-1.5f, 0, 2));
        Scenery.Crate(InnerHint + new Vec3(0, 0, 2));
    }

    static void AddJumpPads(CharacterRig hero)
    {
        const string Grounded = "Grounded";
        const float Seconds = 6;
        var messages = hero.AddMessage(Grounded, $"{ActionText.Placeholder} does nothing for a while", Controls.Jump);
        var timers = hero.AddTimerBar(Grounded, Seconds);
        var pad = StepPad.Build(NoJumpPad, "No jumping", Theme.Danger);
        var (forbid, allow) = (Jumping(false), Jumping(true));
        forbid.eventOnTrigger.Add(messages, static m => m.showMessagePanel(Grounded));
        forbid.eventOnTrigger.Add(timers, static t => t.activateSliderByName(Grounded));
        allow.eventOnTrigger.Add(timers, static t => t.deactivateSliderByName(Grounded));

        Routine? countdown = null;
        pad.Does(_ => forbid.changePlayerState())
            .Does(_ => pad.After(ref countdown, Wait.Seconds(Seconds), allow.changePlayerState));

        changePlayerStateOnTriggerSystem Jumping(bool allowed) =>
            pad.Object.Add(
                new changePlayerStateOnTriggerSystem
                {
                    setJumpEnabledState = true,
                    jumpEnabledState = allowed,
                    useEventOnTrigger = true,
                }
            );
    }

    static void AddNoticeBoard(CharacterRig hero)
    {
        var notice = Theme
            .WorldCanvas("Notice Board", null, NoticePad + new Vec3(0, 1.6f, 1.5f), new(300, 100))
            .Card("Notice", 300);
        notice.Label("Step on the pad to take me").Aligned(Anchor.Center);
        var pad = StepPad.Build(NoticePad, "Take notice", Theme.Good);
        var mover = pad.Object.Add(
            new setCanvasParentSystem
            {
                panelToChange = notice.Rect,
                newPanelParent = hero.Hud.Node("Notice Place", 0, 0).At(Anchor.TopLeft, 174, -60),
            }
        );
        pad.Does(_ => mover.activateParentChange());
    }
}
