using Tavrin.Core;

namespace Tavrin.Content;

/// <summary>A hero's pause and death pages while they are being built. Other screens add their pages and buttons to it.</summary>
public sealed class PauseMenu
{
    readonly menuPause hub;
    readonly RectTransform pages;
    readonly ColumnLayout pauseExits,
        deathExits;

    public PauseMenu(CharacterRig rig)
    {
        hub = rig.Hub;
        Canvas = Theme.Canvas("Menus", rig.Managers, order: 60);
        hub.addNewCanvasToList(Canvas);
        AddBackdrop();
        pages = Canvas.Group("Pause Pages");
        hub.pauseMenuParent = pages.Transform;

        var paused = AddPage(hub.mainPauseMenuName, isSubMenu: false).menuGameObject.Window("Paused", 380, Icons.Pause);
        paused.Button("Resume", Icons.Play).Primary().Focused().OnClick(hub, static h => h.pauseGame());
        Entries = paused.Column("Entries");
        paused.Divider();
        pauseExits = paused.Column("Exits");
        paused.Button("Quit", Icons.Exit).OnClick(hub, static h => h.confirmExit());

        var death = AddPage(hub.mainDeathMenuName, isSubMenu: false).menuGameObject;
        death.Require<Image>().Color = Theme.Night.WithAlpha(0.5f);
        // The wait lets a finger still clicking fire as the hero falls leave the button, whose freed pointer stands on
        // the card's first button, as the win's card does.
        death.Add(new Fade { Delay = 1.1f, Settle = LevelScreens.EndSettle });
        var died = death.Card("Card", 400);
        died.Icon(Icons.Skull, 64).Tinted(Theme.Danger);
        died.Title("Defeated", 44);
        deathExits = died.Column("Exits");
        SetExits(DefaultExits);
    }

    public Canvas Canvas { get; }

    /// <summary>The main page's buttons that lead to other pages.</summary>
    public ColumnLayout Entries { get; }

    /// <summary>Replaces the buttons that leave the scene, on the pause page and on the death page.</summary>
    /// <param name="build">Adds the buttons to a column, and returns the one that tries again.</param>
    public void SetExits(Func<SceneItem, Button> build)
    {
        foreach (var button in pauseExits.Transform.Children.Concat(deathExits.Transform.Children).ToList())
            button.Object.DestroyNow();
        build(pauseExits);
        build(deathExits).Primary().Focused();
    }

    /// <summary>An empty page, which keeps the pointer off everything behind it.</summary>
    public submenuInfo AddPage(string name, bool isSubMenu = true)
    {
        hub.submeneInfoList.Add(
            new()
            {
                Name = name,
                menuGameObject = pages.Dimmer(name, 0).Hidden().Object,
                isSubMenu = isSubMenu,
                useEventOnClose = true,
            }
        );
        return hub.submeneInfoList[^1];
    }

    /// <summary>
    /// A page with a window, and its button on the main page. The window is drawn smaller where its player's part of a
    /// divided screen is too narrow for it.
    /// </summary>
    public (submenuInfo Page, ColumnLayout Card, Button Entry) AddWindow(string title, Texture icon, float width)
    {
        var page = AddPage($"{title} Menu");
        var card = page.menuGameObject.Window(title, width, icon);
        card.Object.Add(new ShrinkToFit { Margin = Theme.Margin });
        return (page, card, AddEntry(title, icon, page));
    }

    public Button AddEntry(string title, Texture icon, submenuInfo page) =>
        Entries.Button(title, icon).OnClick(hub, page.Name, static (h, name) => h.openPauseMenuByName(name));

    public Button AddBack(SceneItem parent, string text = "Back") =>
        parent.Button(text, Icons.ArrowLeft, 150).OnClick(hub, static h => h.pauseGame());

    /// <summary>Shows a button only with touch controls, or only without.</summary>
    public void OfferOnly(Button button, bool withTouch)
    {
        var offer = button.Object;
        hub.eventOnPauseGame.Add(hub, offer, withTouch ? WithTouch : WithoutTouch);

        static void WithTouch(menuPause hub, SceneObject offer) => offer.Active = hub.useTouchControls;
        static void WithoutTouch(menuPause hub, SceneObject offer) => offer.Active = !hub.useTouchControls;
    }

    Button DefaultExits(SceneItem column)
    {
        var restart = column.Button("Restart", Icons.Restart).OnClick(hub, static h => h.restart());
        column.Button("Main menu", Icons.Home).OnClick(hub, static h => h.confirmGoToHomeMenu());
        return restart;
    }

    void AddBackdrop()
    {
        hub.blackBottomImage = Canvas.Plate("Black", Color.Clear, 0).Stretched();
        var rest = Canvas.Group("Backdrop");
        var blur = rest.Frosted("Blur", blur: 0, alpha: 0).Hidden();
        blur.ReceivesPointer = false;
        (hub.blurUIPanel, hub.blurUIPanelImage, hub.blurUIPanelMaterial) = (blur.Object, blur, blur.Material!);
        (hub.blurUIPanelParent, hub.blurUIPanelSpeed, hub.blurUIPanelAlphaSpeed) = (rest.Transform, 30, 800);
        hub.blurUIPanelAlphaValue = 50;
        hub.useBlurUIPanelOnPause = hub.useBlurUIPanelOnPlayerMenu = true;
    }
}
