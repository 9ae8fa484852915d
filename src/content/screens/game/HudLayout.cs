namespace Tavrin.Content;

/// <summary>
/// How the game's own screens may lie over one another, and what of the world the interface must leave clear: the
/// rules by which the drawn screen is weighed.
/// </summary>
public static class HudLayout
{
    public const string HeroName = "World/Hero";

    /// <summary>
    /// The hero as play weighs him frame by frame: only the marks of what he hides and the notices of what he takes count
    /// over him, as the rest of the interface stands where it must whatever he does.
    /// </summary>
    public const string HeroInPlay = "World/Hero in play";

    const string CarriedSlot = "/" + Tavrin.Abilities.playerAbilitiesUIEditorSystem.CarriedSlotName;

    /// <summary>The coverings that are the design.</summary>
    public static ScreenLayout Standard() =>
        new ScreenLayout()
            // Marks stand where their things stand in the world; a foe before a pickup, or two foes one behind another, share a spot.
            // The bars over heads are laid out clear of one another, so that no name is written over another's bar.
            .Allow(
                (a, b) => IsMarker(a) && IsMarker(b) && !(IsBar(a) && IsBar(b)),
                "marks of things one behind another"
            )
            // Marks are drawn over the world, and so over the hero or a sign when what they mark stands behind it; but
            // a foe's bar and name, or a pickup's icon, go with their thing where the hero hides it, and never sit on him.
            .Allow((a, b) => IsMarker(a) && b.Name == HeroName && !OfAThingTheHeroHides(a, b), "marks over the hero")
            .Allow(
                (a, b) => a.Name == HeroInPlay && !(IsMarker(b) && OfAThingTheHeroHides(b, a)) && !IsNotice(b),
                "the hero in play, over whom only the marks of what he hides and the notices of what he takes are weighed"
            )
            // A prompt is read as a sign is, so the board's letters stand clear of it; its posts it may cover.
            .Allow((a, b) => IsMarker(a) && IsSign(b) && !(IsPrompt(a) && IsBoard(b)), "marks over a sign")
            // The hero walks among the signs and is drawn over those behind him.
            .Allow((a, b) => a.Name == HeroName && IsSign(b) && b.Depth > a.Depth, "the hero before a sign")
            // A sign half again as far as one before it, its letters two thirds the size or less, reads as lying beyond it.
            .Allow(
                (a, b) => IsSign(a) && IsSign(b) && b.Depth >= FarBehind * a.Depth,
                "a far sign seen beyond a near one"
            )
            // A screen in the world is read from close by while the hero uses it, and so over him and the screens by it.
            .Allow(
                (a, b) => IsWorldScreen(a) && (b.Name == HeroName || IsWorldScreen(b)),
                "a screen in use before its user and its neighbours"
            )
            // The crosshair is meant to lie on what the hero aims at, a marked foe or a sign.
            .Allow((a, b) => IsCrosshair(a) && IsMarker(b), "the crosshair aimed at a marked thing")
            // The marks of aim stand one round another at the middle: a grab's ring round the dot, a lock-on's round its foe.
            .Allow((a, b) => IsCrosshair(a) && IsCrosshair(b), "the marks of aim one round another")
            .Allow((a, b) => IsCrosshair(a) && IsSign(b), "the crosshair aimed at a sign")
            // An item looked at in the inventory has its card over the inventory's window, as a dialog over its page.
            .Allow(
                "/Inventory Menu/Examine Object",
                "/Inventory Menu/Inventory Window",
                "an item's card over its window"
            )
            // Looking through a scope, its ring and hairs are one picture, and the HUD stays over the view as over the world.
            .Allow(
                part => part.Name.Contains("/Sniper Scope/", StringComparison.Ordinal),
                _ => true,
                "the view through a scope"
            )
            // A wheel held open stands over the world like a menu, and so over the marks drawn on it, a locked foe's too.
            .Allow(
                (a, b) => a.Name.Contains(" Wheel Menu/", StringComparison.Ordinal) && (IsMarker(b) || IsCrosshair(b)),
                "a wheel over the world's marks"
            )
            // A slot of the ability wheel or the powers wheel, or an entry of the list beside either, carried by the pointer
            // goes over what lies there.
            .Allow(
                part => part.Name.Contains(CarriedSlot, StringComparison.Ordinal),
                _ => true,
                "a slot carried across the wheel's editor"
            )
            // An open list drops over the page that it was opened from.
            .Allow(
                part => part.Name.Contains("/Dropdown list/", StringComparison.Ordinal),
                _ => true,
                "an open list over its page"
            )
            // The levels' two pages lie in one place, and the one turned to fades in as the other fades out.
            .Allow(
                (a, b) => IsLevelPage(a) && IsLevelPage(b) && a.Name != b.Name,
                "one page of levels fading into the other"
            )
            // Paging the player's menus, the one turned from fades out where the one turned to fades in.
            .Allow(
                (a, b) =>
                    IsPlayerMenu(a)
                    && IsPlayerMenu(b)
                    && Canvas(a) != Canvas(b)
                    && (ScreenLayout.Opacity(a.Root) < 1 || ScreenLayout.Opacity(b.Root) < 1),
                "one player menu fading into the next"
            )
            // So too a player menu shut for another of the hero's pages, as the wheel's editor, that opens in its place:
            // the one shut fades out over the one opened.
            .Allow((a, b) => IsPlayerMenu(a) && Leaving(a) && Canvas(a) != Canvas(b), "a player menu fading out")
            // The console is typed into over the game, HUD and all, and its columns lie on its panel, side by side.
            .Allow((a, b) => IsConsole(a) && !IsConsole(b), "the console")
            .Allow(ConsolePanel, IsConsole, "the console's columns on its panel")
            // The open map is a page over the world, and so over the marks drawn on it: its panel, and the mini map
            // grown into it.
            .Allow(
                (a, b) => (a.Name.StartsWith("Map Menu/", StringComparison.Ordinal) || IsOpenMap(a)) && IsMarker(b),
                "the map over the world's marks"
            )
            // The touch stick comes to the thumb that lands in its corner, and is drawn under it, over what lies there.
            .Allow(
                part => part.Name.EndsWith("Touch Controls/Movement Stick", StringComparison.Ordinal),
                _ => true,
                "the stick under the thumb"
            )
            // The on-screen buttons stand over the world where the thumbs rest on them, each in its fixed place for the
            // hand: what of the world lies under a button lies under the thumb on it too, and a player reads a sign round
            // them, turning the view to bring it clear, as the world cannot give way to his hands.
            .Allow(
                (a, b) => a.Name.StartsWith(TouchControls, StringComparison.Ordinal) && IsSign(b),
                "the on-screen buttons over the world's signs"
            )
            // The open map is a page over the view, and so over the aim at its middle where the view is half as wide.
            .Allow(
                (a, b) => a.Name.EndsWith("/Map/Map Window", StringComparison.Ordinal) && IsCrosshair(b),
                "the open map over the aim"
            )
            // A panel over the view that is seen through while a sign that the view holds stands behind it, as the mini
            // map, leaves the sign's letters to be read through it.
            .Allow((a, b) => IsBoard(a) && SeenThrough(b), "a sign read through a panel seen through")
            // So too the marks over a foe seen through it, which stay over him rather than be drawn in off it.
            .Allow((a, b) => IsMarker(a) && SeenThrough(b), "marks over a foe seen through a panel")
            // The compass shows a marked foe's way by an icon that slides along its letters.
            .Allow(
                (a, b) => a.Name.EndsWith("/Compass", StringComparison.Ordinal) && IsMarker(b),
                "the compass's own icons"
            )
            // Under a fixed camera the hand moves the cursor over the whole screen, and so over the HUD and under it.
            .Allow((a, _) => IsMovedByHand(a), "a cursor that the hand moves over the screen");

    /// <summary>
    /// The rows that tell what the hero has just taken, which come up as he takes it wherever he stands, and so must be
    /// placed clear of where he stands.
    /// </summary>
    static bool IsNotice(ScreenPart part) => part.Name.Contains("/Received Items/", StringComparison.Ordinal);

    /// <summary>The cursor that a fixed camera aims through, which the mouse moves over the screen.</summary>
    static bool IsMovedByHand(ScreenPart part) =>
        IsCrosshair(part)
        && Engine
            .Scene.Live<Tavrin.Cameras.playerCamera>()
            .Any(camera => camera.currentLockedCameraCursor is { } cursor && part.Root.IsWithin(cursor.Transform));

    /// <summary>
    /// Things placed over what the world shows: markers, bars over heads, numbers that fly up from a hit, the prompts
    /// over a device or a thing to pick up and the hand over a ledge, the hint over a zone, the marks over those who hurt
    /// and the arcs round the crosshair that point to them, the experience that rises from a felled foe, the scanner's
    /// ring round what it reads and its marks on the weak spots.
    /// </summary>
    public static bool IsMarker(ScreenPart part) =>
        part.Name.Contains("/Screen Objectives/", StringComparison.Ordinal)
        || part.Name.Contains("/Health Bars/", StringComparison.Ordinal)
        || part.Name.Contains("/Damage Numbers/", StringComparison.Ordinal)
        || part.Name.Contains("/Devices/Markers/", StringComparison.Ordinal)
        || part.Name.Contains("/Hook Targets/", StringComparison.Ordinal)
        || part.Name.Contains("/Pickup Icons/", StringComparison.Ordinal)
        || part.Name.Contains("/Damage Screen/Damage Marker", StringComparison.Ordinal)
        || part.Name.Contains("/Damage Screen/Damage Arrow", StringComparison.Ordinal)
        || part.Name.Contains("/Experience Gains/", StringComparison.Ordinal)
        || part.Name.Contains("/Use Prompt/", StringComparison.Ordinal)
        || part.Name.EndsWith("/Grab Prompt", StringComparison.Ordinal)
        || part.Name.EndsWith(ZoneHint, StringComparison.Ordinal)
        || part.Name.Contains("/Ledge/", StringComparison.Ordinal)
        || part.Name.EndsWith("/Scanner/Scan Target", StringComparison.Ordinal)
        || part.Name.Contains("/Scanner/Weak Spots/Weak Spot", StringComparison.Ordinal);

    /// <summary>
    /// Whether a mark is a foe's bar with his name over it, or a pickup's icon, whose thing the hero hides: it stands
    /// beyond him, and the eye sees it within the core of his body as it is posed, a narrow band down the middle of his
    /// head and trunk, which his body covers however he is turned or bent. A box round where that core stands upright
    /// took in, under a view held close over the bow, the sky beside his head.
    /// </summary>
    static bool OfAThingTheHeroHides(ScreenPart mark, ScreenPart hero)
    {
        if (MarkedThing(mark) is not var (eye, point) || hero.Root.Get<Animator>() is not { } bones)
            return false;
        var seen = eye.WorldToScreen(point);
        if (seen.Z <= hero.Depth)
            return false;
        Vec3? above = null;
        foreach (var bone in (ReadOnlySpan<HumanBone>)[HumanBone.Hips, HumanBone.Chest, HumanBone.Head])
        {
            if (bones.GetBone(bone) is not { } joint)
                return false;
            var at = joint.DrawnPosition;
            if (above is { } from && Within(eye, from, at, seen.XY))
                return true;
            above = at;
        }
        return false;
    }

    /// <summary>How far the core of the hero's body reaches out from the line down his middle, in metres.</summary>
    const float CoreHalfBreadth = 0.1f;

    /// <summary>Whether a point on the screen lies within the core's breadth of the line between two points of the world.</summary>
    static bool Within(Camera eye, Vec3 from, Vec3 to, Vec2 point)
    {
        var (a, b) = (eye.WorldToScreen(from), eye.WorldToScreen(to));
        if (a.Z <= eye.Near || b.Z <= eye.Near)
            return false;
        var right = eye.Transform.Right * CoreHalfBreadth;
        float breadth = MathF.Min(
            Vec2.Distance(eye.WorldToScreen(from + right).XY, a.XY),
            Vec2.Distance(eye.WorldToScreen(to + right).XY, b.XY)
        );
        var line = b.XY - a.XY;
        float along = line.LengthSquared > 0 ? Maths.Clamp01(Vec2.Dot(point - a.XY, line) / line.LengthSquared) : 0;
        return Vec2.Distance(point, a.XY + line * along) < breadth;
    }

    /// <summary>
    /// The eye that a foe's bar or a pickup's icon is drawn for, and the point of its thing that the eye must see for it
    /// to show: the foe's own, from which his bar looks for the eye, and the pickup's place.
    /// </summary>
    static (Camera Eye, Vec3 Point)? MarkedThing(ScreenPart mark)
    {
        if (IsBar(mark))
            foreach (var bars in Engine.Scene.Live<Tavrin.Health.playerHealthBarManagementSystem>())
            foreach (var bar in bars.healthSliderInfoList)
                if (bar.sliderGameObject is { } shown && mark.Root.IsWithin(shown.Transform) && bar.sliderOwner != null)
                    return (bars.mainCamera, bar.sliderOwner.Position + bars.upDirection);
        if (mark.Name.Contains("/Pickup Icons/", StringComparison.Ordinal))
            foreach (var icons in Engine.Scene.Live<Tavrin.Inventory.playerPickupIconManager>())
            foreach (var icon in icons.pickUpIconList)
                if (icon.iconObject is { } shown && mark.Root.IsWithin(shown.Transform) && icon.targetTransform != null)
                    return (icons.mainCamera, icon.targetTransform.Position);
        return null;
    }

    /// <summary>A part that lets what stands behind it be seen, and is now seen through.</summary>
    static bool SeenThrough(ScreenPart part) =>
        part.Root.Get<SeeThroughOverFoes>() != null
        && ScreenLayout.Opacity(part.Root) <= SeeThroughOverFoes.SeeThrough + 0.01f;

    /// <summary>A bar over a head, with the name over it.</summary>
    static bool IsBar(ScreenPart part) => part.Name.Contains("/Health Bars/", StringComparison.Ordinal);

    /// <summary>The mini map's window while it is open, or growing to it.</summary>
    static bool IsOpenMap(ScreenPart part) =>
        part.Name.EndsWith("/Map/Map Window", StringComparison.Ordinal)
        && Engine
            .Scene.Live<Tavrin.Maps.mapSystem>()
            .Any(map => map.mapOpened && map.mapWindow?.Transform == part.Root);

    /// <summary>
    /// The prompts over a thing that say what a key does with it, and the hint over a zone, which are read as a sign is.
    /// </summary>
    static bool IsPrompt(ScreenPart part) =>
        part.Name.Contains("/Use Prompt/", StringComparison.Ordinal)
        || part.Name.EndsWith("/Grab Prompt", StringComparison.Ordinal)
        || part.Name.EndsWith(ZoneHint, StringComparison.Ordinal);

    /// <summary>What the hint over a zone in the world is called among the parts, at the end of its name.</summary>
    const string ZoneHint = "/Hints/Hint";

    static bool IsConsole(ScreenPart part) => part.Name.StartsWith("Console/", StringComparison.Ordinal);

    static bool ConsolePanel(ScreenPart part) => part.Name == "Console/Console Window/Panel";

    static bool IsPlayerMenu(ScreenPart part) => part.Name.Contains(" Menu/Page/", StringComparison.Ordinal);

    /// <summary>Whether a player menu's page is fading out, its menu shut.</summary>
    static bool Leaving(ScreenPart part) =>
        ScreenLayout.Opacity(part.Root) < 1
        && Engine
            .Scene.Live<Tavrin.Core.menuPause>()
            .Any(hub =>
                hub.ingameMenuInfoList.Exists(menu =>
                    !menu.menuOpened
                    && menu.menuPanelGameObject != null
                    && part.Root.IsWithin(menu.menuPanelGameObject.Transform)
                )
            );

    static string Canvas(ScreenPart part) => part.Name[..part.Name.IndexOf('/')];

    static bool IsLevelPage(ScreenPart part) =>
        part.Name.StartsWith(LevelSelectScene.SceneName + "/Levels/Pages/Page ", StringComparison.Ordinal);

    public static bool IsCrosshair(ScreenPart part) =>
        part.Name.EndsWith("/Weapon Cursor", StringComparison.Ordinal)
        || part.Name.EndsWith("/Grab Cursor", StringComparison.Ordinal)
        || part.Name.Contains("/Reticles/", StringComparison.Ordinal)
        // A homing weapon's lock stands round the foe it has locked on, and so round the crosshair aimed at him.
        || part.Name.Contains("/Homing Locks/", StringComparison.Ordinal)
        || part.Name.Contains("/Power Reticle/", StringComparison.Ordinal)
        // A laser sight's dot stands where the aim meets what it is aimed at, and so on the crosshair.
        || part.Name.Contains("/Laser Dot/", StringComparison.Ordinal)
        || part.Name.EndsWith("/Vehicle Cursor", StringComparison.Ordinal);

    /// <summary>
    /// What the world shows that the interface must leave clear: the hero's body, and the signs near enough to read.
    /// A sign must be read whole, so it may not leave the screen either; the hero may.
    /// </summary>
    /// <param name="labels">Whether the labels that float over things and turn to the eye are weighed too, as signs.</param>
    public static List<ScreenPart> WorldParts(Camera eye, Transform hero, bool labels = false)
    {
        var parts = new List<ScreenPart>();
        if (Body(eye, hero) is { } body)
            parts.Add(body);
        AddSigns(eye, Engine.Scene.FindAll<TextRenderer>(), parts);
        // A label that floats over its thing and turns to the eye, as a pad's name, is read whole as a sign is.
        foreach (var text in labels ? Engine.Scene.FindAll<TextRenderer>() : [])
            if (text.FacesCamera && !text.IsEmpty && text.Enabled && Label(eye, text) is { } label)
                parts.Add(new($"World/Sign label {text.Text}", label.Area, text.Transform, Depth: label.Depth));
        // A screen in the world that is read from close by, as a computer's or a hack panel's while in use.
        parts.AddRange(ScreensRead(eye));
        return parts;
    }

    /// <summary>The hero's body as the eye sees it, where all of it lies before the eye.</summary>
    internal static ScreenPart? Body(Camera eye, Transform hero)
    {
        // From the knees up: the feet may stand behind the hot bar at the screen's foot.
        var body = Bounds.Around(hero.Position + hero.Up * 1.15f, new Vec3(0.5f, 1.3f, 0.5f));
        return Projected(eye, body) is { } seen
            ? new(HeroName, seen, hero, Depth: eye.WorldToScreen(body.Center).Z)
            : null;
    }

    /// <summary>
    /// The heroes whose views are read as play goes on, each seen by his own view, where the marks of what he hides
    /// may not lie over him: weighed with <see cref="SignsInView"/>, and skipped where it skips his view. A hero
    /// driving is not among them, as the vehicle stands round him in its own view.
    /// </summary>
    public static List<ScreenPart> HeroesInPlay()
    {
        var heroes = new List<ScreenPart>();
        foreach (var motor in Engine.Scene.FindAll<Tavrin.Characters.playerController>())
            if (
                !motor.usedByAI
                && !motor.driving
                && motor.getPlayerCameraManager() is { } camera
                && !ViewUnread(motor, camera)
                && Body(camera.mainCamera, motor.Transform) is { } body
            )
                heroes.Add(body with { Name = HeroInPlay, Viewer = Viewer(motor) });
        return heroes;
    }

    /// <summary>
    /// Whether a player's view is not read now: a page, a menu or a wheel is open over it, or it is paused, in photo
    /// mode, under the controls' help, or under the death card.
    /// </summary>
    static bool ViewUnread(Tavrin.Characters.playerController motor, Tavrin.Cameras.playerCamera camera) =>
        motor.usingSubMenu
        || motor.playerMenuActive
        || motor.gamePaused
        || camera.dead
        || InPhotoMode(camera)
        || ControlsHelpShown(motor);

    /// <summary>
    /// The boards of the signs that the eye sees, and their posts, as the interface is weighed against them, of the signs
    /// whose headings are among the texts given.
    /// </summary>
    static void AddSigns(Camera eye, IEnumerable<TextRenderer> texts, List<ScreenPart> parts)
    {
        foreach (var text in texts)
        {
            if (!text.Object.ActiveInHierarchy || !IsHeading(text) || Facing(eye, text) is not { } depth)
                continue;
            var sign = text.Transform.Parent!.Parent!;
            // Behind a wall of the level it is not seen; a sign before it is weighed against it instead.
            if (Hidden(eye, text.Transform.Position))
                continue;
            // Wholly off the screen, it is not seen at all; nor is a post that the screen's edge cuts off.
            var screen = new Rect(0, 0, Screen.Width, Screen.Height);
            var (board, posts) = SignShape(eye, sign, text);
            if (Union(board) is not { } read || ScreenLayout.Intersection(read, screen) == null)
                continue;
            parts.Add(new($"World/Sign {text.Text}", read, sign, board, depth));
            foreach (var post in posts)
                if (Union(post) is { } standing && ScreenLayout.Intersection(standing, screen) != null)
                    parts.Add(new($"{PostOfSign}{text.Text}", standing, sign, post, depth));
        }
    }

    /// <summary>
    /// Adds where the letters of the signs that the eye sees are drawn, each line in the strips that the screen's check
    /// weighs, for a prompt to keep off: a prompt is read as a sign is, and may cover a sign's posts but not its lines.
    /// </summary>
    /// <param name="headings">The headings of the scene's signs, found once.</param>
    public static void AddSignLetters(Camera eye, IReadOnlyList<TextRenderer> headings, List<Rect> letters)
    {
        var signs = new List<ScreenPart>();
        AddSigns(eye, headings, signs);
        foreach (var sign in signs)
            if (IsBoard(sign))
                letters.AddRange(sign.Pieces ?? [sign.Area]);
    }

    /// <summary>
    /// The screens in the world that fill so much of a view that they are read from close by, as a computer's or a hack
    /// panel's in use, each with the dark frame of its monitor round it.
    /// </summary>
    public static List<ScreenPart> ScreensRead(Camera eye)
    {
        var parts = new List<ScreenPart>();
        foreach (var canvas in Ui.Canvases)
        {
            if (canvas.ActiveMode != CanvasMode.World || !canvas.Object.ActiveInHierarchy)
                continue;
            var rect = canvas.Rect;
            var corners = (Vec2[])[Vec2.Zero, new(1, 0), new(0, 1), Vec2.One];
            Vec2? low = null,
                high = null;
            foreach (var corner in corners)
            {
                var point = eye.WorldToScreen(rect.WorldPoint(corner));
                if (point.Z <= eye.Near)
                {
                    low = null;
                    break;
                }
                low = low is { } l ? Vec2.Min(l, point.XY) : point.XY;
                high = high is { } h ? Vec2.Max(h, point.XY) : point.XY;
            }
            if (low is not { } min || high is not { } max || max.Y - min.Y < ReadScreenHeight * Screen.Height)
                continue;
            // The screen is read in its monitor's face, whose dark frame round the canvas is of the screen too.
            var area = new Rect(min, max - min);
            if (canvas.Transform.Parent?.Get<MeshRenderer>() is { } face && Projected(eye, face.Bounds) is { } framed)
                area = Merged(area, framed);
            var depth = eye.WorldToScreen(canvas.Transform.Position).Z;
            parts.Add(new($"{WorldScreen}{canvas.Object.Name}", area, canvas.Transform, Depth: depth));
        }
        return parts;
    }

    /// <summary>
    /// The boards of the signs and the floating labels that the players' views show near enough to read, weighed as
    /// play goes on, clear of the interface and of the letters of the signs before them. One that the screen's edge cuts
    /// is not read there, as its lines run off the screen: the view is passing it, and a player who would read it turns
    /// to bring it whole onto the screen, where it is weighed again.
    /// <para>
    /// A view over which its player has opened a page, a menu or a wheel, or paused, is not read: the page that covers
    /// it is, the page of the controls' help that dims the view while play goes on too, and the interface gives way to it, so the signs under it are weighed again only once it has shut. So too
    /// photo mode, which its player opens and shuts by his own key: the world stands still for a picture that he frames
    /// as he likes, and the strip of its keys is all that it shows; and the death card, which comes over the fallen
    /// hero's view and is read in its place until he gets up.
    /// </para>
    /// <para>
    /// A free view that its player has turned down so far that the horizon stands in its top quarter, its camera risen
    /// behind the hero, looks at the ground round him, which fills the rest: the signs that stand about him and further
    /// off stand up in its upper half, their middles over the view's, at the horizon up under the bars along the
    /// screen's top, and are not read there until the player raises the view to them, which brings them down clear of
    /// the bars. One that the view looks down on in its lower half is read, and so is every sign that a locked view from
    /// above frames, as it is set to show them. So too, the other way up: a free view turned up so far that the horizon
    /// stands in its bottom quarter, its camera sunk low behind the hero, looks at what stands over him, and the signs
    /// about him stand down in its lower half, their middles under the view's, under the bars and slots along the
    /// screen's foot, unread there until the player lowers the view to them.
    /// </para>
    /// <para>
    /// While a player uses a device, the screens in the world that his view is brought to, as a computer's or a hack
    /// panel's, are read as his signs are, and the interface leaves them clear too.
    /// </para>
    /// <para>
    /// Where two players share the screen, each reads his signs in his own view, under his own interface: they are
    /// weighed by the view's edges as by the screen's, and against his interface alone, with <see cref="Viewers"/>.
    /// </para>
    /// </summary>
    public static List<ScreenPart> SignsInView()
    {
        var signs = new List<ScreenPart>();
        foreach (var motor in Engine.Scene.FindAll<Tavrin.Characters.playerController>())
        {
            if (motor.usedByAI || motor.getPlayerCameraManager() is not { } camera)
                continue;
            if (ViewUnread(motor, camera))
                continue;
            var screen =
                ScreenLayout.Intersection(camera.mainCamera.PixelRect, new Rect(0, 0, Screen.Width, Screen.Height))
                ?? default;
            // Down from the hero's own level, which turns with him as gravity turns him round or onto a wall: the
            // camera's angles are the world's, and on a ceiling they read a view down at his feet as one up at the sky.
            float pitch = PitchDown(camera);
            bool lookingDown = camera.isCameraTypeFree() && HorizonRisen(camera.mainCamera, pitch) > LookingDown;
            bool lookingUp = camera.isCameraTypeFree() && -HorizonRisen(camera.mainCamera, pitch) > LookingUp;
            foreach (var part in WorldParts(camera.mainCamera, motor.Transform, labels: true))
                if (
                    IsBoard(part)
                    && Whole(part.Area, screen)
                    && !(lookingDown && part.Area.Center.Y > screen.Center.Y)
                    && !(lookingUp && part.Area.Center.Y < screen.Center.Y)
                    && ScreenLayout.Intersection(part.Area, screen) is { } seen
                )
                    signs.Add(
                        part with
                        {
                            Viewer = Viewer(motor),
                            Area = seen,
                            Pieces = part
                                .Pieces?.Select(piece => ScreenLayout.Intersection(piece, screen))
                                .OfType<Rect>()
                                .ToList(),
                        }
                    );
            // A screen in the world that the hero uses, as a hack panel, fills his view and is read there as a sign is,
            // whole: one that the screen's edge cuts, as a desk's seen aside, is not the one read.
            if (motor.usingDevice)
                foreach (var read in ScreensRead(camera.mainCamera))
                    if (Whole(read.Area, screen))
                        signs.Add(read with { Viewer = Viewer(motor) });
        }
        return signs;
    }

    /// <summary>Whether a text is the heading of a sign's face, which names the sign among the parts.</summary>
    public static bool IsHeading(TextRenderer text) =>
        text.Object.Name == "Heading"
        && !text.IsEmpty
        && text.Transform.Parent?.Parent is { } sign
        && sign.Object.Name == "Sign";

    /// <summary>
    /// How far before the eye a sign's heading stands, where its face is seen from the front, not so aslant that its
    /// letters are squeezed to slivers, and near enough for them to stand 9 pixels high; null where it is not read.
    /// </summary>
    static float? Facing(Camera eye, TextRenderer heading)
    {
        var toEye = eye.Transform.Position - heading.Transform.Position;
        if (Vec3.Dot(toEye.Normalized, heading.Transform.Forward) > -Aslant)
            return null;
        float depth = eye.WorldToScreen(heading.Transform.Position).Z;
        return depth <= eye.Near || heading.Size * PixelsPerMetre(eye, depth) < ReadLetters ? null : depth;
    }

    /// <summary>
    /// Whether the letters of the sign that a heading names, as near as a player reads them and in sight, lie on this
    /// part of the screen. The board's box is weighed first, so that the level's walls are looked for only near it.
    /// </summary>
    public static bool LettersUnder(Camera eye, TextRenderer heading, Rect area)
    {
        if (Facing(eye, heading) is null)
            return false;
        var sign = heading.Transform.Parent!.Parent!;
        if (sign.Get<BoxCollider>() is not { } solid)
            return false;
        var (half, depth) = (solid.Size.X / 2, Scenery.SignPostWidth / 2);
        var near = Projected(eye, sign, new(-half, Scenery.SignBoardHeight, -depth), new(half, solid.Size.Y, depth));
        if (near is not { } box || !box.Overlaps(area) || Hidden(eye, heading.Transform.Position))
            return false;
        foreach (var piece in SignShape(eye, sign, heading).Board)
            if (piece.Overlaps(area))
                return true;
        return false;
    }

    /// <summary>Whether a label that floats over its thing and turns to the eye, near enough to read and in sight, lies on this part of the screen.</summary>
    public static bool LabelUnder(Camera eye, TextRenderer text, Rect area)
    {
        if (!text.FacesCamera || text.IsEmpty || !text.Enabled)
            return false;
        // Round the label at twice its size first, so that the level's walls are looked for only near the part.
        var at = eye.WorldToScreen(text.Transform.Position);
        float reach = text.Extent.Length * PixelsPerMetre(eye, at.Z);
        return at.Z > eye.Near
            && new Rect(at.XY - Vec2.One * reach, Vec2.One * (2 * reach)).Overlaps(area)
            && Label(eye, text) is { } label
            && label.Area.Overlaps(area);
    }

    /// <summary>Whether a sign's letters lie whole within a view, to the pixel that the screen's weighing forgives.</summary>
    static bool Whole(Rect sign, Rect view) =>
        sign.Min.X >= view.Min.X - 1
        && sign.Min.Y >= view.Min.Y - 1
        && sign.Max.X <= view.Max.X + 1
        && sign.Max.Y <= view.Max.Y + 1;

    /// <summary>
    /// The players whose views share the screen, each the holder of his interface's canvases, whether or not a page
    /// of his is open over his view.
    /// </summary>
    public static List<Transform> Viewers() =>
        [
            .. Engine
                .Scene.FindAll<Tavrin.Characters.playerController>()
                .Where(static motor => !motor.usedByAI)
                .Select(Viewer),
        ];

    /// <summary>What holds a player's canvases, his HUD's and his pages' alike: the managers round his body.</summary>
    /// <remarks>
    /// Found by his menus' hub, which stands on them: his body leaves them for a vehicle that he gets into, and the
    /// vehicle would be taken for what holds his interface, which stays with the managers.
    /// </remarks>
    static Transform Viewer(Tavrin.Characters.playerController motor) =>
        Engine.Scene.Live<Tavrin.Core.menuPause>().FirstOrDefault(hub => hub.playerControllerManager == motor)
            is { } hub
            ? hub.Transform
            : motor.Transform.Parent ?? motor.Transform;

    /// <summary>
    /// Whether the page of the basic controls that the player's help key shows stands over his view, which dims behind
    /// it as behind any page while play goes on.
    /// </summary>
    static bool ControlsHelpShown(Tavrin.Characters.playerController motor) =>
        Engine
            .Scene.Live<Tavrin.Core.menuPause>()
            .Any(hub =>
                hub.playerControllerManager == motor
                && hub.inputHelpMenuGameObject != null
                && hub.inputHelpMenuGameObject.ActiveInHierarchy
            );

    /// <summary>
    /// How high over its middle a view turned down so far shows the horizon, as a share of the way up to its top edge,
    /// past which it looks down at the ground round the hero, not along it: the ground then fills three quarters of it.
    /// </summary>
    const float LookingDown = 0.5f;

    /// <summary>Degrees that a hero's view looks down from his own level, about his camera's up; negative looking up.</summary>
    static float PitchDown(Tavrin.Cameras.playerCamera camera)
    {
        float along = Vec3.Dot(camera.mainCamera.Transform.Forward, camera.Transform.Up);
        return -MathF.Asin(Maths.Clamp(along, -1, 1)) * Maths.RadToDeg;
    }

    /// <summary>How high over a view's middle the horizon stands, as a share of the way up to its top edge: 1 at the edge.</summary>
    static float HorizonRisen(Camera eye, float pitch) =>
        MathF.Tan(pitch * MathF.PI / 180) / MathF.Tan(eye.FieldOfView * MathF.PI / 360);

    /// <summary>As <see cref="LookingDown"/>, for the horizon sunk below the middle of a view turned up: the sky fills three quarters of it.</summary>
    const float LookingUp = 0.5f;

    /// <summary>Whether this camera is photo mode's, or on its way back from it to the hero.</summary>
    static bool InPhotoMode(Tavrin.Cameras.playerCamera camera) =>
        Engine
            .Scene.Live<Tavrin.Cameras.photoModeSystem>()
            .Any(photos => photos.mainPlayerCamera == camera && (photos.photoModeActive || photos.resetingCamera));

    /// <summary>Whether the level stands between the eye and a sign's heading, other signs aside.</summary>
    static bool Hidden(Camera eye, Vec3 heading)
    {
        var from = eye.Transform.Position;
        var way = heading - from;
        var hits = new List<RayHit>();
        Physics.RaycastAll(from, way, hits, way.Length - 0.05f, GameLayers.World, triggers: false);
        return hits.Exists(hit => !IsOfASign(hit.Transform));
    }

    static bool IsOfASign(Transform? node)
    {
        for (; node != null; node = node.Parent)
            if (node.Object.Name == "Sign")
                return true;
        return false;
    }

    /// <summary>
    /// How much of their width a board's letters keep, at least, as the eye sees it from aside: seen further round
    /// they stand less than a third as wide as high and are not read, as the view passes the board edge-on.
    /// </summary>
    const float Aslant = 1f / 3;

    /// <summary>The pixels that a letter stands high, at least, on a sign or label near enough to read.</summary>
    const float ReadLetters = 9;

    static float PixelsPerMetre(Camera eye, float depth) =>
        eye.PixelRect.Height / (2 * depth * MathF.Tan(eye.FieldOfView * MathF.PI / 360));

    /// <summary>
    /// The screen pixels of a label that turns to the eye and how far it stands, where it is near enough to read, not
    /// behind a wall and not wholly off the screen; null where it is not read at all.
    /// </summary>
    static (Rect Area, float Depth)? Label(Camera eye, TextRenderer text)
    {
        var at = eye.WorldToScreen(text.Transform.Position);
        if (
            at.Z <= eye.Near
            || text.Size * PixelsPerMetre(eye, at.Z) < ReadLetters
            || Hidden(eye, text.Transform.Position)
        )
            return null;
        var size = text.Extent * PixelsPerMetre(eye, at.Z);
        // The anchor's column and row, left to right and top to bottom, say where the text stands round its point.
        int anchor = (int)text.Alignment;
        var corner = at.XY - new Vec2(size.X * (anchor % 3) / 2, size.Y * (anchor / 3) / 2);
        var area = new Rect(corner, size);
        return ScreenLayout.Intersection(area, new Rect(0, 0, Screen.Width, Screen.Height)) == null
            ? null
            : (area, at.Z);
    }

    /// <summary>How much of the screen's height a screen in the world fills, at least, while it is being read.</summary>
    const float ReadScreenHeight = 0.2f;

    /// <summary>A sign's board or one of its posts, among the things of the world that the interface leaves clear.</summary>
    static bool IsSign(ScreenPart part) =>
        part.Name.StartsWith("World/Sign", StringComparison.Ordinal)
        || part.Name.StartsWith(PostOfSign, StringComparison.Ordinal);

    /// <summary>A sign's board, with the letters on it, rather than a post that it stands on.</summary>
    static bool IsBoard(ScreenPart part) => part.Name.StartsWith("World/Sign", StringComparison.Ordinal);

    /// <summary>How many times as far as a sign before it a sign must stand to be seen lying beyond it.</summary>
    const float FarBehind = 1.5f;

    static bool IsWorldScreen(ScreenPart part) => part.Name.StartsWith(WorldScreen, StringComparison.Ordinal);

    /// <summary>What a screen in the world is called among the parts, before its canvas's name.</summary>
    const string WorldScreen = "World/Screen ";

    /// <summary>The canvas of the on-screen sticks and buttons, before the names of its parts.</summary>
    const string TouchControls = "Touch Controls/";

    /// <summary>What a sign's post is called among the parts, before its board's heading.</summary>
    const string PostOfSign = "World/Post of sign ";

    /// <summary>
    /// The screen pixels of the letters on a sign's face, its heading's line and its body's lines, and of its two
    /// posts, as drawn: the sign's solid box spans the board's width and the height from the ground to the board's top.
    /// Each is weighed in strips, the letters across their width and a post along its height, so that a piece seen
    /// aslant does not claim the screen beside its slope. Empty where a piece lies behind the eye.
    /// <para>
    /// What is read is the letters: a corner of the interface over the board's rim or its rail hides none of them, nor
    /// one over the bare board beside a heading shorter than the lines under it.
    /// </para>
    /// </summary>
    static (List<Rect> Board, List<Rect>[] Posts) SignShape(Camera eye, Transform sign, TextRenderer heading)
    {
        if (sign.Get<BoxCollider>() is not { } solid)
            return (Projected(eye, Texts(sign)) is { } texts ? [texts] : [], []);
        var (half, top, depth) = (solid.Size.X / 2, solid.Size.Y, Scenery.SignPostWidth / 2);
        var board = new List<Rect>();
        // A face whose letters stand partly behind the eye is not read, nor weighed.
        if (Projected(eye, sign, new(-half, Scenery.SignBoardHeight, -depth), new(half, top, depth)) is null)
            return ([], []);
        foreach (var text in heading.Transform.Parent!.GetAllInChildren<TextRenderer>())
        {
            if (text.IsEmpty)
                continue;
            // Each text stands centred on its point, which is at the foot of its lowest line.
            var size = text.Extent;
            board.AddRange(
                Strips(eye, text.Transform, new(-size.X / 2, 0, 0), new(size.X / 2, size.Y, 0), Vec3.Right * size.X)
            );
        }
        var posts = new List<Rect>[2];
        for (int side = 0; side < 2; side++)
        {
            float x = side == 0 ? -half : half;
            posts[side] = Strips(eye, sign, new(x - depth, 0, -depth), new(x + depth, top, depth), Vec3.Up * top);
        }
        return (board, posts);
    }

    /// <summary>
    /// Strips that a box in a transform's own space is cut into along one of its sides, <paramref name="across"/>,
    /// which spans the whole box that way: those that the eye sees, and not those whose middle a wall of the level
    /// nearer than them hides, as a board's end round a corner.
    /// </summary>
    static List<Rect> Strips(Camera eye, Transform frame, Vec3 min, Vec3 max, Vec3 across)
    {
        const int Count = 6;
        var step = across / Count;
        var rest = max - min - across;
        var pieces = new List<Rect>(Count);
        for (int i = 0; i < Count; i++)
        {
            var from = min + step * i;
            if (Projected(eye, frame, from, from + step + rest) is not { } piece)
                return [];
            if (!Hidden(eye, frame.PointToWorld(from + (step + rest) / 2)))
                pieces.Add(piece);
        }
        return pieces;
    }

    static Rect? Union(List<Rect> pieces)
    {
        Rect? whole = null;
        foreach (var piece in pieces)
            whole = whole is { } before ? Merged(before, piece) : piece;
        return whole;
    }

    /// <summary>Round a sign's texts, for a sign without its solid box.</summary>
    static Bounds Texts(Transform sign)
    {
        Bounds? box = null;
        foreach (var text in sign.GetAllInChildren<TextRenderer>())
        {
            var extent = text.Extent;
            var at = text.Transform.Position;
            var half = text.Transform.Right * (extent.X / 2);
            var up = text.Transform.Up * extent.Y;
            foreach (var corner in (Vec3[])[at - half, at + half, at - half + up, at + half + up])
                box = box is { } b ? b.Including(corner) : new Bounds(corner, corner);
        }
        return box ?? new Bounds(sign.Position, sign.Position);
    }

    static Rect Merged(Rect a, Rect b)
    {
        var low = Vec2.Min(a.Min, b.Min);
        return new(low, Vec2.Max(a.Max, b.Max) - low);
    }

    /// <summary>The screen pixels round a box in the world, or null when a corner of it is behind the eye.</summary>
    public static Rect? Projected(Camera eye, Bounds box) => Projected(eye, null, box.Min, box.Max);

    /// <summary>The screen pixels round a box in a transform's own space, or null when a corner of it is behind the eye.</summary>
    static Rect? Projected(Camera eye, Transform? frame, Vec3 min, Vec3 max)
    {
        var box = new Bounds(min, max);
        Vec2? low = null,
            high = null;
        for (int i = 0; i < 8; i++)
        {
            var corner = new Vec3(
                (i & 1) == 0 ? box.Min.X : box.Max.X,
                (i & 2) == 0 ? box.Min.Y : box.Max.Y,
                (i & 4) == 0 ? box.Min.Z : box.Max.Z
            );
            var point = eye.WorldToScreen(frame == null ? corner : frame.PointToWorld(corner));
            if (point.Z <= eye.Near)
                return null;
            low = low is { } l ? Vec2.Min(l, point.XY) : point.XY;
            high = high is { } h ? Vec2.Max(h, point.XY) : point.XY;
        }
        return new(low!.Value, high!.Value - low.Value);
    }
}
