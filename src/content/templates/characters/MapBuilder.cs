using Tavrin.Core;
using Tavrin.Maps;

namespace Tavrin.Content;

/// <summary>
/// A hero's map: a mini map in the top right corner that opens into the full map, the compass across the top, and the
/// map's panel of floors, marks and travel. Enemies and allies get an icon on the heroes' maps instead.
/// </summary>
public static class MapBuilder
{
    const float MiniSize = 180;

    /// <summary>The open map's side: it lies below the bar at the top and above the weapon's panel at the foot.</summary>
    const float OpenSize = 540;

    /// <summary>How far below the screen's top the open map and its panel begin, clear of the bars along the top.</summary>
    const float OpenTop = 72;
    const float Margin = 20;

    /// <summary>How far in from the screen's right edge the mini map reaches, in the HUD's units.</summary>
    internal const float MiniMapReach = Margin + MiniSize;

    /// <summary>How far the foot of the map's key hint lies below the mini map's.</summary>
    internal const float HintBelow = -40;

    /// <summary>The width of the open map's panel, and of its legend beside it.</summary>
    const float PanelWidth = 300;

    static readonly Color Backdrop = Color.Hex(0x0B121C);

    /// <summary>
    /// Keeps the open map's side within the room beside its panel, which a part of the screen half as wide as the
    /// whole does not give it at its full size.
    /// </summary>
    sealed class OpenMapRoom : Component
    {
        public Canvas Hud = null!;

        protected override void OnFrame()
        {
            float side = MathF.Min(OpenSize, Hud.Rect.Size.X - PanelWidth - 3 * Margin);
            RectTransform.Of(this).SizeDelta = new(side, side);
        }
    }

    public static void AddMap(this CharacterRig rig)
    {
        if (!rig.IsPlayer)
        {
            AddIcon(rig);
            return;
        }

        var map = rig.Managers.Add(
            new mapSystem
            {
                mapEnabled = true,
                compassEnabled = true,
                // Under a fixed camera the compass reads the view shown, as it does the hero's own camera.
                usePlayerTransformOrientationOnCompassOnLockedCamera = false,
                mapCameraMovementType = mapSystem.mapCameraMovement.XZ,
                player = rig.Body,
                playerInput = rig.Input,
                pauseManager = rig.Hub,
                playerControllerManager = rig.Motor,
                playerIconMovementSpeed = 12,
                mouseDragMapSpeed = 0.6f,
                keysDragMapSpeed = 0.5f,
                zoomWhenClose = 28,
                zoomWhenOpen = 70,
                zoomSpeed = 60,
                minZoom = 12,
                maxZoom = 160,
                zoomWhenOpen3d = 30,
                zoomSpeed3d = 40,
                minZoom3d = 20,
                maxZoom3d = 90,
                map3dEnabled = true,
                rangeAngleX = new(10, 80),
                rangeAngleY = new(-180, 180),
                inital3dCameraRotation = new(50, 0),
                useBlurUIPanel = false,
                usingCircleMap = true,
                circleMapRadius = MiniSize / 2 - 14,
                showOffScreenIcons = true,
                borderOffScreen = 14,
                iconSize = 22,
                maxIconSize = 30,
                offScreenIconSize = 16,
                openMapIconSizeMultiplier = 1.3f,
                changeIconSizeSpeed = 10,
                zoomToActivateIcons = 1000,
                zoomToActivateIcons3d = 1000,
                zoomToActivateTextIcons = 30,
                zoomToActivateTextIcons3d = 45,
                showIconsByFloor = true,
                showIconsOn3dView = true,
                useTextInIcons = true,
                mapObjectTextSize = 14,
                textIconsOffset = new(0, -22),
                useCurrentMapIconPressed = true,
                getClosestFloorToPlayerByDistance = false,
                setMarkOnCurrenBuilding = true,
                setMartOnCurrentFloor = true,
                disabledRemoveMarkColor = Theme.Raised.WithAlpha(0.5f),
                disabledQuickTravelColor = Theme.Raised.WithAlpha(0.5f),
                compassScale = 2.6f,
                maximumLeftDistance = -250,
                maximumRightDistance = 250,
                showIntermediateDirections = true,
            }
        );
        AddCamera(rig, map);
        var hint = AddWindow(rig, map);
        AddCompass(rig, map);
        AddMenu(rig, map, hint);
        map.markPrefab = MarkTemplate(rig.Managers);
        AddTravelMenu(rig);

        rig.Input.OnPress(Controls.Map, map, static m => m.inputOpenOrCloseMapMenu());
        AbilitiesBuilder.PadButton(rig, Controls.PadMap)?.Down.Add(map, static m => m.inputOpenOrCloseMapMenu());
        rig.Input.OnPress(Controls.MapFloorUp, map, static m => m.inputNextFloor());
        rig.Input.OnPress(Controls.MapFloorDown, map, static m => m.inputPreviousFloor());
        rig.Input.OnPressAndRelease(Controls.ZoomIn, map, static (m, down) => Zoom(m, down, inward: true));
        rig.Input.OnPressAndRelease(Controls.ZoomOut, map, static (m, down) => Zoom(m, down, inward: false));
        rig.Input.OnWheel(
            Controls.ScrollZoom,
            map,
            static (m, away) => (away ? (Action)m.inputZoomIn : m.inputZoomOut)()
        );
    }

    static void Zoom(mapSystem map, bool down, bool inward)
    {
        if (inward)
            (down ? (Action)map.zoomInEnabled : map.zoomInDisabled)();
        else
            (down ? (Action)map.zoomOutEnabled : map.zoomOutDisabled)();
    }

    /// <summary>A rig that follows the player high above, with a camera looking straight down at the map's tiles.</summary>
    static void AddCamera(CharacterRig rig, mapSystem map)
    {
        var follow = rig.Managers.AddChild("Map Camera", new Vec3(0, 80, 0));
        var view = follow.AddChild("Map View", localEulerAngles: new(90, 0, 0));
        map.mapCamera = follow;
        map.mainMapCamera = view.Add(
            new Camera
            {
                Orthographic = true,
                OrthographicSize = map.zoomWhenClose,
                Near = 0.3f,
                Far = 1000,
                Mask = LayerMask.Of(GameLayers.Map),
                Clear = ClearMode.Color,
                Background = Backdrop,
                ShowsFogAndShadows = false,
                Target = new RenderTexture(768, 768),
                Order = -20,
            }
        );
        var pivot = rig.Managers.AddChild("Map 3D Pivot");
        map.mapSystemPivotTransform = pivot.Transform;
        map.mapSystemCameraTransform = pivot.AddChild("Map 3D Holder").Transform;
    }

    /// <summary>The round mini map, which grows into the open map, with the player's arrow and every icon over it.</summary>
    static SceneObject AddWindow(CharacterRig rig, mapSystem map)
    {
        var part = rig.HudPart("Map");
        map.mapContent = part.Object;
        // Below the coins and the touch buttons along the top right.
        var window = part.Node("Map Window", MiniSize, MiniSize).At(Anchor.TopRight, -Margin, -168);
        // The icons stand in the window, and while it grows or shrinks they are placed for a size that it has not
        // reached: they show only within it.
        window.Object.Add(new Mask());
        // A foe up the view's right may stand behind it, or a sign that the view holds there.
        window.Object.Add(new SeeThroughOverFoes { Eye = rig.View, Map = map });
        var target = part.Node("Map Window Open", OpenSize, OpenSize).At(Anchor.TopRight, -Margin, -OpenTop);
        target.Object.Add(new OpenMapRoom { Hud = rig.Hub.mainCanvas });
        map.mapWindow = window;
        map.mapWindowTargetPosition = target;

        var circle = window.Node("Map Circle", MiniSize, MiniSize);
        circle.Object.Add(new Mask { Round = true });
        map.mapCircleTransform = circle.Transform;
        var picture = circle.Picture("Map Render", map.mainMapCamera.Target, MiniSize, MiniSize);
        (picture.ReceivesPointer, picture.CornerRadius) = (true, 0);
        map.mapRender = RectTransform.Of(picture);
        circle.Ring("Map Rim", Theme.Edge.WithAlpha(0.5f), MiniSize, 3).Fill = FillMode.None;

        var arrow = window.Node("Player Icon", 34, 34);
        map.playerMapIcon = arrow;
        map.playerIconChild = RectTransform.Of(arrow.Icon(Icons.Heading, 34).Tinted(Theme.Accent).Stretched());

        var pressed = window.Ring("Selected Icon", Theme.Accent, 34, 3).Hidden();
        pressed.Fill = FillMode.None;
        map.currenMapIconPressed = pressed.Object;
        map.mapObjectTextIcon = LabelTemplate(rig.Managers);

        // On a dark chip, to be read over snow or sand; on a touch screen the map is opened by a tap on it, and no key
        // needs telling.
        // Under the mini map, though not in its window, which shows nothing beyond its edges.
        var foot = part.Node("Map Foot", MiniSize, MiniSize).At(Anchor.TopRight, -Margin, -168);
        // Seen through with the window, and as the window is, while a sign or a foe stands behind its chip.
        foot.Object.Add(new SeeThroughOverFoes { Eye = rig.View, Map = map });
        var hint = foot.Chip("Map Hint", 34).At(Anchor.Bottom, 0, HintBelow);
        hint.Object.Active = Application.Platform != Platform.Touch;
        var shoulder = hint.Rect.KeyCap("");
        var plus = hint.Rect.HudLabel("+", Theme.CaptionSize);
        var key = hint.Rect.KeyCap(KeyNames.Spoken(Controls.Map.KeyText));
        hint.Rect.HudLabel("Map", Theme.CaptionSize);
        hint.Object.Add(
            new MapKeyHint
            {
                Shoulder = shoulder,
                Plus = plus.Object,
                Key = key,
                Shown = hint.Object.Add(new CanvasGroup()),
            }
        );
        RectTransform.Of(picture).Object.Add(new Button()).Clicked.Add(map, static m => m.openOrCLoseMapFromTouch());
        return hint.Object;
    }

    static SceneObject LabelTemplate(SceneObject holder)
    {
        var templates = new SceneObject("Map Label Template", holder) { Active = false };
        var label = RectTransform.Of(new SceneObject("Map Label", templates)).Sized(160, 40);
        label.Label("", 14, bold: true).Aligned(Anchor.Center).Stretched().Shadow = true;
        return label.Object;
    }

    static SceneObject MarkTemplate(SceneObject holder)
    {
        var mark = new SceneObject("Mark", holder) { Active = false };
        mark.Add(
            new mapObjectInformation
            {
                typeName = MapIcons.Mark,
                mapObjectName = "Mark",
                description = "A place you marked",
                activateAtStart = false,
                visibleInAllFloors = false,
            }
        );
        return mark;
    }

    /// <summary>From the top of the screen to the foot of the compass's strip, under the clock and the kills.</summary>
    public const float CompassFoot = CompassTop + CompassHeight;

    const float CompassTop = 84,
        CompassHeight = 34;

    /// <summary>The strip across the top: the eight directions and the icons that point the way.</summary>
    static void AddCompass(CharacterRig rig, mapSystem map)
    {
        var strip = rig.HudPart("Compass")
            .Plate("Compass", Theme.Glass, Displays.Round)
            .Sized(560, CompassHeight)
            .At(Anchor.Top, 0, -CompassTop);
        strip.Object.Add(new Mask());
        // A sign high on a roof that the view holds at its top, as the hero floats up beside the wall under it, stands
        // behind the strip, or a foe up there.
        strip.Object.Add(new SeeThroughOverFoes { Eye = rig.View, Map = map });
        map.compassWindow = RectTransform.Of(strip);
        map.compassElementsParent = map.compassWindow;
        strip.HeadingMark();

        var rig3d = rig.Managers.AddChild("Compass Directions");
        map.compassDirections = rig3d.Transform;
        SceneObject Direction(string name, float yaw) =>
            rig3d.AddChild(name, Quat.Euler(0, yaw, 0) * new Vec3(0, 0, 1000));
        RectTransform Label(string text, bool major) =>
            RectTransform.Of(
                strip.Label(text, major ? 18 : 13, bold: major).Tinted(major ? Theme.Ink : Theme.Muted).Snug()
            );

        (map.north, map.northGameObject) = (Label("N", true), Direction("North", 0));
        (map.south, map.southGameObject) = (Label("S", true), Direction("South", 180));
        (map.east, map.eastGameObject) = (Label("E", true), Direction("East", 90));
        (map.west, map.westGameObject) = (Label("W", true), Direction("West", 270));
        (map.northEast, map.northEastGameObject) = (Label("NE", false), Direction("North East", 45));
        (map.southWest, map.southWestGameObject) = (Label("SW", false), Direction("South West", 225));
        (map.southEast, map.southEastGameObject) = (Label("SE", false), Direction("South East", 135));
        (map.northWest, map.northwestGameObject) = (Label("NW", false), Direction("North West", 315));
    }

    /// <summary>The open map's panel: the zone, floors, zoom, marks, travel, the legend and the view.</summary>
    static void AddMenu(CharacterRig rig, mapSystem map, SceneObject hint)
    {
        var canvas = Theme.Canvas("Map Menu", rig.Managers, order: 15);
        // In a divided screen the panel stands in its own player's part, beside his map.
        rig.Hub.addNewCanvasToList(canvas);
        var page = canvas.Group("Map Page").Hidden();
        map.mapMenu = page.Object;
        var panel = page.Card("Map Panel", PanelWidth).At(Anchor.TopLeft, Margin, -OpenTop);
        // Tighter than other cards, so that all of it fits between the bar at the top and the screen's foot.
        (panel.Spacing, panel.Padding) = (6, 16);
        map.currentMapZoneText = panel.Rect.Heading("").Shrinking();
        var floorRow = panel.Rect.Row("Floors");
        floorRow.Rect.Caption("Floor");
        map.currentFloorNumberText = floorRow.Rect.Label("0", bold: true).Growing();
        floorRow.Rect.IconButton("Floor Down", Icons.Minus).OnClick(map, static m => m.checkPrevoiusFloor());
        floorRow.Rect.IconButton("Floor Up", Icons.Plus).OnClick(map, static m => m.checkNextFloor());

        var zoomRow = panel.Rect.Row("Zoom");
        zoomRow.Rect.Caption("Zoom").Growing();
        zoomRow.Rect.IconButton("Zoom Out", Icons.Minus).OnClick(map, static m => m.inputZoomOut());
        zoomRow.Rect.IconButton("Zoom In", Icons.Plus).OnClick(map, static m => m.inputZoomIn());

        map.mapObjectNameField = panel.Rect.Label("", bold: true);
        map.mapObjectInfoField = panel.Rect.Caption("");
        panel.Rect.Button("Place Mark", Icons.Flag, 252).OnClick(map, static m => m.placeMark());
        var remove = panel.Rect.Button("Remove Mark", Icons.Close, 252).OnClick(map, static m => m.removeMark());
        map.removeMarkButtonImage = remove.Require<Image>();
        var travel = panel
            .Rect.Button("Travel Here", Icons.Teleport, 252)
            .OnClick(map, static m => m.activateQuickTravel());
        map.quickTravelButtonImage = travel.Require<Image>();
        panel.Rect.Button("Back To Me", Icons.Heading, 252).OnClick(map, static m => m.recenterCameraPosition());
        var view = panel.Rect.Row("View");
        view.Rect.Button("Flat", Icons.Map, 121).OnClick(map, static m => m.set2dOr3ddMapView(true));
        view.Rect.Button("3D", Icons.Crate, 121).OnClick(map, static m => m.set2dOr3ddMapView(false));
        panel.Rect.Button("Legend", Icons.Brackets, 252).OnClick(map, static m => m.changeMapIndexWindowState());
        panel.Rect.Button("Close", Icons.Close, 252).Focused().OnClick(map, static m => m.openOrCloseMap(false));

        AddLegend(page, map);

        // The open map takes the corner of the screen that the bars and weapons would cover.
        // The clock stands still while the map is read, as it does for the inventory and the missions.
        var menu = new menuPause.ingameMenuInfo
        {
            Name = map.ingameMenuName,
            useEventOnOpenClose = true,
            setCustomTimeScale = true,
            customTimeScale = 0,
        };
        // Escape closes it as it closes every other page, and as its Close does: it left the map open.
        menu.closeMenuEvent.Add(map, static m => m.openOrCloseMap(false));
        var hud = rig.Part<playerHUDManager>();
        menu.eventOnOpen.Add(hud, static h => h.enableOrDisableHUD(false));
        // In a vehicle its gauges come back instead, as they stood; the map's panel reaches where they stand.
        menu.eventOnClose.Add(hud, static h => h.enableOrDisableHUD(h.currentVehicle == null));
        menu.eventOnOpen.Add(hud, static h => h.enableOrDisableVehicleHUD(false));
        menu.eventOnClose.Add(hud, static h => h.enableOrDisableVehicleHUD(h.currentVehicle != null));
        menu.eventOnOpen.Add(map, static m => m.enableOrDisableCompass(false));
        menu.eventOnOpen.Add(map.mapCircleTransform.Object, static circle => circle.Active = false);
        menu.eventOnOpen.Add(hint, static h => h.Active = false);
        menu.eventOnClose.Add(hint, static h => h.Active = Application.Platform != Platform.Touch);
        menu.eventOnClose.Add(map.mapCircleTransform.Object, static circle => circle.Active = true);
        menu.eventOnClose.Add(map, static m => m.enableOrDisableCompass(m.compassEnabled));
        rig.Hub.ingameMenuInfoList.Add(menu);
    }

    static void AddLegend(RectTransform page, mapSystem map)
    {
        // Beside the panel, whose buttons it would otherwise cover, and above the weapon bar.
        var legend = page.Card("Map Legend", PanelWidth).At(Anchor.TopLeft, 2 * Margin + PanelWidth, -OpenTop);
        legend.Rect.SectionLabel("Show on the map");
        var list = legend.Rect.ScrollList("Legend Lines", 252, 300);
        var line = list.Content!.Row("Legend Line");
        line.Rect.Icon(null, 22);
        line.Rect.Label("", Theme.CaptionSize).Growing();
        var toggle = line.Rect.Slider("Shown", 0, 1, 1, 48);
        toggle.Changed.Add(map, toggle, static (m, slider) => m.enableOrDisableMapIconType(slider));
        line.Object.Add<glossaryElement>();
        map.useMapIndexWindow = true;
        map.mapIndexWindow = legend.Object;
        map.mapIndexWindowContent = list.Content!.Object;
        map.mapIndexWindowScroller = list.VerticalBar!;
    }

    /// <summary>The list of travel stations found, which a station opens, and the notice of a station found.</summary>
    static void AddTravelMenu(CharacterRig rig)
    {
        var canvas = Theme.Canvas("Travel Menu", rig.Managers, order: 16);
        rig.Hub.addNewCanvasToList(canvas);
        var page = canvas.Dimmer("Travel Page", 0.35f).Hidden();
        var window = page.Window("Travel", 420, Icons.Teleport).At(Anchor.Center);
        window.Rect.Caption("Choose a station you have found");
        var list = window.Rect.ScrollList("Stations", 372, 220);
        var travel = rig.Managers.Add(
            new travelStationUISystem
            {
                travelStationMenu = page.Object,
                travelStationPanelParent = list.Content!.Transform,
                pauseManager = rig.Hub,
                playerControllerManager = rig.Motor,
                mainSaveGameSystem = rig.Part<Saving.saveGameSystem>(),
                usingDevicesManager = rig.Part<Characters.usingDevicesSystem>(),
                showTravelStationFoundPanel = true,
            }
        );
        var templates = new SceneObject("Travel Button Template", rig.Managers) { Active = false };
        var button = RectTransform.Of(new SceneObject("Station", templates)).Sized(372, Theme.ControlHeight);
        var made = button.Button("", Icons.Heading, 372).Stretched();
        var panel = button.Object.Add<travelStationPanel>();
        panel.mainTravelStationPanelInfo.panelText = made.Object.GetInChildren<Text>()!;
        panel.mainTravelStationPanelInfo.pressedPanelIcon = button
            .Ring("Chosen", Theme.Accent, 18, 3)
            .At(Anchor.Right, -14)
            .Hidden()
            .Object;
        made.Clicked.Add(travel, button.Object, static (t, pressed) => t.checkPressedButton(pressed));
        travel.travelStationPanelPrefab = button.Object;

        var row = window.Rect.Row("Travel Buttons");
        row.Rect.Button("Travel", Icons.Teleport, 180)
            .Primary()
            .OnClick(travel, static t => t.confirmTravelToStationSelected());
        row.Rect.Button("Close", Icons.Close, 180)
            .Focused()
            .OnClick(travel, static t => t.checkOpenOrCloseTravelStationMenuByButton());
        rig.Hub.ingameMenuInfoList.Add(new() { Name = travelStationUISystem.MenuName });

        var notice = rig.HudPart("Travel Notice").Chip("Station Found", 44).At(Anchor.Top, 0, -140).Hidden();
        travel.travelStationFoundPanel = notice.Object;
        travel.travelStationFoundPanelText = notice.Rect.HudLabel("");
    }

    /// <summary>An enemy or an ally on the heroes' maps; an enemy only once a hero has had it in sight.</summary>
    static void AddIcon(CharacterRig rig)
    {
        bool enemy = rig.Persona == Persona.Enemy;
        rig.Body.Add(
            new mapObjectInformation
            {
                typeName = enemy ? MapIcons.Enemy : MapIcons.Friend,
                mapObjectName = enemy ? "Enemy" : "Ally",
                description = enemy ? "Seen here" : "On your side",
                activateAtStart = !enemy,
                visibleInAllFloors = true,
                visibleInAllBuildings = true,

                // A sighted enemy is also marked on the screen, over its head, until it falls.
                disableWhenPlayerHasReached = enemy,
                useCloseDistance = false,
                objectiveOffset = Missions.OverHead,
                showDistance = false,
                showDistanceOffScreen = true,
            }
        );
        if (enemy)
            rig.Body.Add<SightedOnMap>();
    }
}

/// <summary>
/// Tells the mini map's key, or while the player uses a gamepad its two buttons: the abilities' shoulder held, and the
/// bumper that opens the map under it. While touch controls are used it is not shown.
/// </summary>
public sealed class MapKeyHint : Component
{
    public Text Shoulder = null!;
    public SceneObject Plus = null!;
    public Text Key = null!;
    public CanvasGroup Shown = null!;

    inputManager input = null!;
    bool? padShown;

    protected override void OnStart() => input = SceneManagers.Find<inputManager>();

    protected override void OnLateFrame()
    {
        // Touch controls, switched on during play, open the map by a tap on it, and their buttons stand under it.
        Shown.Alpha = input.isUsingTouchControlsOnGameManager() ? 0 : 1;
        bool pad = input.gamepadButtonsShown;
        if (pad == padShown)
            return;

        padShown = pad;
        // The two buttons are too wide to stand under the middle of the mini map; they keep to its right edge.
        RectTransform.Of(Object).At(pad ? Anchor.BottomRight : Anchor.Bottom, 0, MapBuilder.HintBelow);
        Shoulder.Transform.Parent!.Object.Active = Plus.Active = pad;
        Shoulder.Value = KeyOf(Controls.AbilityShortcuts);
        Key.Value = KeyOf(pad ? Controls.PadMap : Controls.Map);
    }

    string KeyOf(GameAction action) => KeyNames.Spoken(input.getButtonKey(action.Name));
}
