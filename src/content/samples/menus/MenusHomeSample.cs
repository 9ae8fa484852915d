/*
 * Builds the home menu scene: a main page, a page of levels and a page of saved games, all under
 * one content group on a full-screen canvas. Build makes the menu component first, since the
 * buttons call it, then the pages, and last registers the pages with it by name. AddSavedGames and
 * AddSceneList each fill a page and add the component that does its loading. ThroughLoading sends
 * both the menu's and the level list's scene changes by way of the loading scene.
 */
using Tavrin.Core;

namespace Tavrin.Content;

/// <summary>A home menu with a list of scenes, which it loads by way of <see cref="MenusLoadingSample"/>.</summary>
public sealed class MenusHomeSample : Sample
{
    public const string SceneName = "sample-menus-home";
    /// <summary>
    /// The page names serve as keys: buttons open a page by the same string that its entry in
    /// submenuInfoList carries, so both must use these constants.
    /// </summary>
    const string ScenesPage = "Scenes";
    const string SavesPage = "Saved Games";

    public override string Name => SceneName;

    public override void Build()
    {
        (Cursor.Locked, Cursor.Visible) = (false, true);
        // The windows go in a group below the canvas rather than on the canvas itself, because the
        // level list's loader is given this group as its main menu content, apart from the
        // background plate.
        var content = Ground("Home").Group("Content");
        var home = ThroughLoading(content.Object.AddChild("Home Menu").Add<homeMenu>());

        var main = content.Window("Menus", 360, Icons.Home);
        // The scene's index is looked up once, while the menu is built, and passed along as an
        // argument, which lets the lambda be static and capture nothing.
        main.Button("Play", Icons.Play)
            .Primary()
            .Focused()
            .OnClick(home, Scenes.IndexOf(MenusSample.SceneName), static (h, index) => h.loadScene(index));
        main.Button("Pick a level", Icons.Map).OnClick(home, static h => h.openPauseMenuByName(ScenesPage));
        // Called between two buttons on purpose: it adds Continue, New Game and Saved games to the
        // main page, so they come after the level button and before Quit.
        var saves = AddSavedGames(main, content.Object, home);
        main.Button("Quit", Icons.Exit).OnClick(home, static h => h.confirmExit());
        var unlanded = content.Chip("Save Not Landed", 40).At(Anchor.Bottom, 0, Theme.Margin).Hidden();
        unlanded.Icon(Icons.Info, 22).Tinted(Theme.Danger);
        content.Object.Add(new UnlandedSaveNotice { panel = unlanded.Object, line = unlanded.Label("", 16).Snug() });

        var scenes = content.Window("Levels", 640, Icons.Map).Hidden();
        AddSceneList(scenes, content.Object);
        scenes
            .Button("Back", Icons.ArrowLeft)
            .Focused()
            .OnClick(home, static h => h.openPauseMenuByName(h.mainMenuName));
        // Set last, as each entry needs its finished window. The main page is the one marked open,
        // matching the other two, which were built hidden.
        home.submenuInfoList =
        [
            new()
            {
                Name = home.mainMenuName,
                menuGameObject = main.Object,
                menuOpened = true,
            },
            new()
            {
                Name = ScenesPage,
                menuGameObject = scenes.Object,
                isSubMenu = true,
            },
            new()
            {
                Name = SavesPage,
                menuGameObject = saves.Object,
                isSubMenu = true,
            },
        ];
    }

    /// <summary>
    /// Continue and New Game on the main page, and a page of saved games to load or delete. Continue shows only when
    /// there is a saved game.
    /// </summary>
    static ColumnLayout AddSavedGames(ColumnLayout main, SceneObject content, homeMenu home)
    {
        new SceneObject("Game Manager").Add(
            new gameManager { loadEnabled = true, slotBySaveStation = SavesSample.MenuSlots }
        );
        var saving = content
            .AddChild("Save Game System")
            .Add(
                new Saving.saveGameSystem
                {
                    isPhysicalSaveStation = false,
                    sceneToLoadNewGame = Scenes.IndexOf(SavesSample.SceneName),
                }
            );
        // Starts hidden; the listener added to the helper below is what shows it, once saved games
        // have been located.
        var resume = main.Button("Continue", Icons.Play).OnClick(saving, static s => s.continueGame()).Hidden();
        main.Button("New Game", Icons.Plus).OnClick(saving, static s => s.newGame());
        // One click does two things: the save system opens its menu, and the home menu turns to
        // the page that holds it.
        main.Button("Saved games", Icons.Save)
            .OnClick(saving, static s => s.openSaveGameMenu())
            .OnClick(home, static h => h.openPauseMenuByName(SavesPage));
        var helper = content.Add(new Saving.saveGameInfoHelper { mainSaveGameSystem = saving });
        helper.eventOnGameSavesLocated.Add(resume.Object, static button => button.Active = true);

        var page = content.Window(SavesPage, 560, Icons.Save).Hidden();
        // The page is built for loading rather than saving, as there is no game under way here to
        // save.
        SaveMenu.Build(saving, page, saving: false);
        page.Button("Back", Icons.ArrowLeft).OnClick(home, static h => h.openPauseMenuByName(h.mainMenuName));
        return page;
    }

    /// <summary>A canvas that fills the screen with the night's colours.</summary>
    public static Canvas Ground(string name)
    {
        // The canvas is returned, not the plate, so callers add their content over the background.
        // The loading scene uses it too and so shares its look.
        var canvas = Theme.Canvas(name);
        canvas.Plate("Ground", Theme.Night, 0).Stretched().BottomColor = Theme.Raised;
        return canvas;
    }

    /// <summary>
    /// Gives back the same object in its own type, so a call can wrap a component in the middle of
    /// an expression.
    /// </summary>
    static T ThroughLoading<T>(T menu)
        where T : SceneChanger
    {
        (menu.useLoadScreen, menu.useLastSceneIndexAsLoadScreen) = (true, false);
        menu.loadScreenScene = Scenes.IndexOf(MenusLoadingSample.SceneName);
        return menu;
    }

    static void AddSceneList(ColumnLayout page, SceneObject content)
    {
        var list = page.ScrollList("Scene List", 0, 300);
        // A template for the rows: the loader gets it as its slot prefab, with the scroll list's
        // content as the parent.
        var slot = list.Content!.Tile("Scene Slot", 0, 88);
        // The text starts 88 in, clear of the icon. The name's inset of 40 and the description's
        // of 48 add up to the tile's 88 height, so the two lines meet without overlapping.
        slot.Object.Add<sceneSlot>().sceneSlotInfo = new()
        {
            sceneButton = slot,
            sceneImage = slot.Icon(null, 44).Tinted(Theme.Accent).At(Anchor.Left, 22),
            sceneNameText = slot.Label("", 22, bold: true).Stretched(new(88, 40, 12, 12)),
            sceneDescriptionText = slot.Caption("").Stretched(new(88, 12, 12, 48)),
        };
        var loader = new SceneObject("Scene Loader").Add(
            new sceneLoadSystem
            {
                mainMenuContent = content,
                sceneLoadMenu = page.Object,
                sceneSlotPrefab = slot.Object,
                sceneSlotsParent = list.Content!.Transform,
                mainScrollRect = list,
                mainScrollbar = list.VerticalBar!,
                sceneInfoList =
                [
                    Entry("Menus", "Pausing, player menus, a tutorial and hints", new MenusSample(), Icons.Menu),
                    Entry("Movement", "Stairs, slopes and jumps", new MovementSample(), Icons.Run),
                    Entry("Cameras", "Views, zones and lock-on", new CamerasSample(), Icons.Camera),
                ],
            }
        );
        // The click passes the slot rather than a scene number, and the loader finds the scene
        // from it.
        slot.OnClick(ThroughLoading(loader), slot, static (l, picked) => l.loadScene(picked));

        // Only the sample's Name is read, to look up its scene index; making the instance here
        // doesn't build its scene.
        static sceneLoadSystem.sceneInfo Entry(string name, string description, Sample scene, Texture icon) =>
            new()
            {
                Name = name,
                sceneDescription = description,
                sceneNumber = Scenes.IndexOf(scene.Name),
                sceneImage = icon,
                fontSize = 16,
            };
    }
}
