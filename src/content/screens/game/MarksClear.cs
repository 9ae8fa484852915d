using Tavrin.Core;
using Tavrin.Progression;

namespace Tavrin.Content;

/// <summary>
/// Keeps what is drawn over things in the world, the markers of targets, the bars over foes' heads, the icons of
/// pickups, the mark on a locked target and the experience won, whole on the screen and off the HUD's panels and hints, and off the touch buttons that
/// show: a mark that would lie over one is drawn in, along its line to the middle of the screen, until it is clear of
/// them all. A target's marker stands above its foe's bar, whose name it would otherwise hide, and a foe's bar stands clear
/// of the bars of foes before or behind it. So too the attachment editor's panels, each put by the place on the weapon
/// that it offers for: drawn in off the HUD, the screen's edges and the panels laid out before it.
/// </summary>
public sealed class MarksClear : Component
{
    /// <summary>How far a mark is moved at a time, in pixels.</summary>
    const float Step = 4;

    const string BarsName = "Health Bars";

    /// <summary>What shows where the hurt comes from: of it, only the marks over those who hurt are marks.</summary>
    const string DamageName = "Damage Screen";

    /// <summary>What holds the numbers of the hits on each target.</summary>
    const string NumbersName = "Damage Numbers";

    public playerScreenObjectivesSystem Markers = null!;

    /// <summary>The HUD whose bars over foes and pickups' icons are kept clear with the markers.</summary>
    public Transform Hud = null!;

    /// <summary>The player's input, whose on-screen buttons the marks keep off while they show.</summary>
    public playerInputManager Input = null!;

    readonly List<RectTransform> buttons = [];

    /// <summary>The screen pixels of the player's view this frame, which his marks keep within.</summary>
    Rect view;

    /// <summary>Where the buttons that show lie this frame.</summary>
    readonly List<Rect> buttonAreas = [];

    /// <summary>
    /// The holders of the bars over foes, the pickups' icons, the numbers of hits, the hook's targets, the devices' markers and the marks
    /// over those who hurt, whose shown children are marks.
    /// </summary>
    readonly List<Transform> holders = [];

    readonly List<RectTransform> panels = [];
    readonly List<(Transform Panel, Rect Area)> shown = [];

    /// <summary>The panels that are seen through while a foe stands behind them, as the ability pad and the mini map.</summary>
    readonly Dictionary<Transform, SeeThroughOverFoes> seenThrough = [];

    /// <summary>
    /// The marks over foes this frame, their bars and the markers over them, which stay over their foes on a panel seen
    /// through over them rather than be drawn in off it: in the temple court the Keeper on the steps, behind the ability
    /// pad at the picture's left, had his name and bar drawn in off it onto a pillar, and read as marking another thing.
    /// </summary>
    readonly HashSet<Transform> overFoes = [];

    /// <summary>
    /// Prompts and icons that stand over a thing in the world, each one mark: the use prompt over a device, the grab
    /// prompt over what can be picked up, the hand over a ledge to hang from, the hint over a zone: in the menus course a
    /// zone's hint, its point past the left of the view, stood off the screen's edge over the ability pad.
    /// </summary>
    readonly List<Transform> singles = [];
    readonly List<Rect> bars = [];

    /// <summary>Where the bars over foes and the markers over targets in view were left this frame.</summary>
    readonly List<Rect> laid = [];

    /// <summary>
    /// Where the bars over foes and the markers over targets in view lie this frame, which the arrows to targets out of
    /// sight keep off: in the temple court an arrow at the left edge lay on the acolyte's marker and his name.
    /// </summary>
    public IReadOnlyList<Rect> Laid => laid;

    /// <summary>
    /// Where the thing that a prompt names is drawn this frame, which the prompt keeps off as well, and the foes in
    /// sight that it keeps off with it.
    /// </summary>
    readonly List<Rect> named = [];

    /// <summary>
    /// Where the foes in sight on the player's view are drawn this frame, and the lines of the signs in it, which the
    /// prompts keep off.
    /// </summary>
    readonly List<Rect> foes = [];

    /// <summary>The foes in sight and the bars over heads, which a prompt drawn in off the HUD keeps off.</summary>
    readonly List<Rect> inSight = [];
    readonly List<RayHit> hits = [];

    /// <summary>The headings of the scene's signs, which stand where they were built.</summary>
    readonly List<TextRenderer> headings = [];

    /// <summary>The hero's use of devices and his hands, whose prompts name the things they offer.</summary>
    Tavrin.Characters.usingDevicesSystem? devices;

    Tavrin.Melee.grabObjects? hands;

    /// <summary>The hero, whose use of a device brings his view to its screen.</summary>
    Tavrin.Characters.playerController? motor;

    /// <summary>What holds the attachment editor's menus, one for each weapon, each with its places' panels.</summary>
    Transform? attachmentEditor;

    /// <summary>The card that tells of the option under the pointer, which keeps off the places' panels too.</summary>
    Transform? attachmentDescription;

    readonly List<Rect> attachmentPanels = [];

    /// <summary>
    /// The arcs round the crosshair that lay on a panel last frame, with the size each is drawn at when clear: an arc
    /// stands where the hit came from and cannot be drawn in, so it gives way while a panel, as a row of things
    /// received, lies where it would be.
    /// </summary>
    readonly Dictionary<Transform, Vec3> arcsGaveWay = [];

    /// <summary>
    /// Where the screens in the world that the hero uses are drawn this frame, which fill the middle of his view, so that
    /// an arc gives way while it lies on one: at the laboratory turret's hack panel, the arcs of the far yard's shots were
    /// drawn over the panel's arrows.
    /// </summary>
    readonly List<Rect> screensInUse = [];

    /// <summary>The strips that an arc, swung round the crosshair, is drawn in this frame.</summary>
    readonly List<Rect> arcPieces = [];

    /// <summary>Where each mark was last left, so that one not placed again since is not drawn in twice while clear.</summary>
    readonly Dictionary<Transform, Vec3> left = [];
    ControlHints? hints;

    /// <summary>The hero's bars over foes, placed again with the markers before either is moved.</summary>
    Tavrin.Health.playerHealthBarManagementSystem? healthBars;

    /// <summary>The hero's pickups' icons, placed again with the markers before either is moved.</summary>
    Tavrin.Inventory.playerPickupIconManager? pickupIcons;

    /// <summary>The numbers of the hero's hits, placed again with the markers before either is moved.</summary>
    Tavrin.Health.playerDamageOnScreenInfoSystem? numbers;

    /// <summary>The hero's parts of the HUD that give way to what comes up over them, settled before the marks keep off them.</summary>
    readonly List<GivesWay> givingWay = [];

    protected override void OnStart()
    {
        healthBars = Scene
            .Live<Tavrin.Health.playerHealthBarManagementSystem>()
            .FirstOrDefault(bars => bars.playerGameObject == Markers.Object);
        pickupIcons = Get<Tavrin.Inventory.playerPickupIconManager>();
        numbers = Scene
            .Live<Tavrin.Health.playerDamageOnScreenInfoSystem>()
            .FirstOrDefault(numbers => numbers.player == Markers.Object);
        EdgeArrowsClear.FindPanels(panels);
        foreach (var panel in panels)
            if (panel.Get<SeeThroughOverFoes>() is { ForFoes: true } part)
                seenThrough[panel.Transform] = part;
        GetAll(givingWay);
        foreach (var text in Scene.FindAll<TextRenderer>(includeInactive: true))
            if (HudLayout.IsHeading(text))
                headings.Add(text);
        hints = Scene.Find<ControlHints>();
        (devices, hands) = (Get<Tavrin.Characters.usingDevicesSystem>(), Get<Tavrin.Melee.grabObjects>());
        motor = Get<Tavrin.Characters.playerController>();
        if (Input.touchPanel != null)
            buttons.AddRange(TouchButtons.Of(Input.touchPanel));
        foreach (var child in Hud.Children)
            if (child.Object.Name is BarsName or "Pickup Icons" or NumbersName or "Hook Targets" or DamageName)
                holders.Add(child);
        foreach (var node in Hud.Object.GetAllInChildren<RectTransform>(includeInactive: true))
            if (node.Object.Name == "Markers" && node.Transform.Parent?.Object.Name == "Devices")
                holders.Add(node.Transform);
            else if (node.Object.Name is "Use Prompt" or "Grab Prompt" or "Lock-On Mark")
                singles.Add(node.Transform);
            // The hint over a zone in the world, as the courses' hints over a pad or a station.
            else if (node.Object.Name == "Hint" && node.Transform.Parent?.Object.Name == "Hints")
                singles.Add(node.Transform);
            else if (node.Object.Name == "Ledge")
                foreach (var icon in node.Transform.ChildSpan)
                    singles.Add(icon);
            else if (node.Object.Name == "Experience Gains")
                holders.Add(node.Transform);
            else if (node.Object.Name == "Attachment Editor")
                attachmentEditor = node.Transform;
            else if (node.Object.Name == "Attachment Description")
                attachmentDescription = node.Transform;
    }

    // The last call before the interface is laid out and drawn: every mark has been placed by then, in a step, a frame
    // or a late call of its own.
    protected override void OnImmediateUi()
    {
        // From the view that the frame is drawn from: the camera turns in a late call of its own, after some of theirs.
        Markers.placeShownIcons();
        if (healthBars != null)
            healthBars.placeShownBars();
        if (pickupIcons != null)
            pickupIcons.placeShownIcons();
        if (numbers != null)
            numbers.placeShownNumbers();
        // The panels as they will be drawn: one that gave way to a row passing over it last frame is back once it has gone.
        foreach (var part in givingWay)
            if (part.IsLive)
                part.Settle();
        if (hints != null)
            hints.GiveWayTo(FoesMarks());
        // A player's own view, where several share the screen: his marks keep to it, and are drawn in toward its middle.
        var screen = new Rect(0, 0, Screen.Width, Screen.Height);
        view =
            Markers.mainCamera != null
                ? ScreenLayout.Intersection(Markers.mainCamera.PixelRect, screen) ?? screen
                : screen;
        var middle = new Vec3(view.Center.X, view.Center.Y, 0);
        bars.Clear();
        laid.Clear();
        EdgeArrowsClear.ShownAreas(panels, shown);
        FindMarksOverFoes();
        SeeThroughUnderBars();
        FindFoesShown();
        FindButtons();
        ScreensInUse();
        foreach (var (arc, scale) in arcsGaveWay)
            arc.LocalScale = scale;
        arcsGaveWay.Clear();
        // Before the arcs, which give way to the attachment editor's panels as to the HUD's.
        ClearAttachmentPanels(middle);
        foreach (var holder in holders)
        foreach (var mark in holder.Object.Name == BarsName ? NearestFirst(holder) : holder.ChildSpan)
            if (holder.Object.Name == NumbersName)
                continue;
            else if (holder.Object.Name == DamageName && mark.Object.Name == "Damage Arrow")
            {
                if (mark.Object.Active && ArcIsInTheWay(mark))
                {
                    arcsGaveWay[mark] = mark.LocalScale;
                    mark.LocalScale = Vec3.Zero;
                }
            }
            else if (
                mark.Object.Active
                && (holder.Object.Name != DamageName || mark.Object.Name == "Damage Marker")
                && Drawn(mark) is { } area
            )
            {
                if (holder.Object.Name != BarsName)
                {
                    Clear(mark, area, middle);
                    continue;
                }
                // Foes one behind another, or side by side, would have their names written over each other: a bar
                // that lies on one laid out before it goes to the nearest place clear of them and of the HUD. Where there
                // is none, it steps off them and is drawn in off a panel as the hints are, keeping off them as it goes.
                // A farther foe's bar keeps off the nearer foes themselves as well, whose heads and chests it would
                // otherwise stand on.
                OffNearerFoes(mark);
                var kept = keptOff.Exists(area.Overlaps) ? NearestClearOfTheBars(mark, area) : null;
                kept ??= Clear(mark, OffTheBars(mark, area), middle, keptOff);
                if (keptOff.Exists(kept.Value.Overlaps))
                    kept = NearestClearOfTheBars(mark, kept.Value) ?? kept;
                bars.Add(kept.Value);
            }

        foreach (var single in singles)
        {
            if (single.Object.ActiveInHierarchy && Drawn(single) is { } area)
            {
                if (ThingNamedBy(single) is ({ } thing, { } eye))
                {
                    ClearOfItsThing(single, area, thing, middle, eye);
                    continue;
                }
                if (EyeOfPrompt(single) is { } seeing)
                {
                    FoesInSight(seeing);
                    ClearOfFoes(single, area, middle);
                }
                else
                    Clear(single, area, middle);
            }
            // Shown again by a thing, it starts where it is put.
            byItsThing.Remove(single);
        }

        foreach (var marker in Markers.objectiveList)
        {
            if (
                marker.iconTransform == null
                || marker.onScreenIcon is not { ActiveInHierarchy: true }
                || marker.offScreenIcon is { ActiveInHierarchy: true }
            )
                continue;
            var mark = marker.iconTransform.Transform;
            if (Drawn(mark) is not { } area)
                continue;
            foreach (var bar in bars)
                if (bar.Overlaps(area))
                {
                    float lift = bar.Max.Y - area.Y + 2;
                    mark.Position += new Vec3(0, lift, 0);
                    area = new(area.X, area.Y + lift, area.Width, area.Height);
                }
            // Drawn in off a panel, it keeps off the bars too, which have been drawn in off it before.
            laid.Add(Clear(mark, area, middle, bars));
        }
        laid.AddRange(bars);
        foreach (var holder in holders)
            if (holder.Object.Name == NumbersName)
                foreach (var numbers in holder.ChildSpan)
                    if (numbers.Object.Active && Drawn(numbers) is { } area)
                        Clear(numbers, AboveTheLaid(numbers, area), middle, laid);
    }

    /// <summary>Where the markers over foes in view and the bars over heads stand as they are placed, before any is moved.</summary>
    List<Rect> FoesMarks()
    {
        foesMarks.Clear();
        foreach (var marker in Markers.objectiveList)
            if (
                marker.iconTransform != null
                && marker.mapObject != null
                && marker.mapObject.HasTag("enemy")
                && marker.onScreenIcon is { ActiveInHierarchy: true }
                && Drawn(marker.iconTransform.Transform) is { } area
            )
                foesMarks.Add(area);
        foreach (var holder in holders)
            if (holder.Object.Name == BarsName)
                foreach (var bar in holder.ChildSpan)
                    if (bar.Object.Active && Drawn(bar) is { } area)
                        foesMarks.Add(area);
        return foesMarks;
    }

    readonly List<Rect> foesMarks = [];

    /// <summary>
    /// Lifts the numbers of the hits on a target above the markers and bars that they would lie on, each stacked over
    /// the last, so that a burst of hits leaves the foe's marker and his name to be read: in the hill fort the numbers
    /// of the rifle's hits on the Lookout lay over both.
    /// </summary>
    Rect AboveTheLaid(Transform numbers, Rect area)
    {
        for (int tries = 0; tries <= laid.Count && laid.Find(area.Overlaps) is { Width: > 0 } under; tries++)
        {
            float lift = under.Max.Y - area.Y + 2;
            numbers.Position += new Vec3(0, lift, 0);
            area = new(area.X, area.Y + lift, area.Width, area.Height);
        }
        return area;
    }

    /// <summary>
    /// Where the thing is drawn that a prompt names, for the prompt to keep off it as it is drawn in off the HUD: above
    /// the temple court's monk the prompt met the hints, and drawn in off them it came down on his face. Null for a
    /// mark that names no thing.
    /// </summary>
    (Rect Area, Camera Eye)? ThingNamedBy(Transform single)
    {
        var thing = single.Object.Name switch
        {
            "Use Prompt" when devices != null => devices.getIconThing(),
            "Grab Prompt" when hands != null => hands.getIconThing(),
            _ => null,
        };
        return thing == null || EyeOfPrompt(single) is not { } eye || eye.ScreenArea(thing) is not { } area
            ? null
            : (area, eye);
    }

    /// <summary>The view that a prompt is placed in; null for a mark that is no prompt.</summary>
    Camera? EyeOfPrompt(Transform single)
    {
        var eye = single.Object.Name switch
        {
            "Use Prompt" when devices != null => devices.mainCamera,
            "Grab Prompt" when hands != null => hands.mainCamera,
            _ => null,
        };
        return eye == null ? null : eye;
    }

    /// <summary>
    /// Finds the foes in sight on the player's view, which a prompt leaves in sight as it does the thing that it names:
    /// on the rooftops the prompt to ride the zipline lay on the guard on the roof beyond its handle. With them, the
    /// lines of the signs in view, which a prompt is read beside as a sign is: in the hands course the prompt over a
    /// box before the Fists sign, and in the puzzles course the one over the recharger, lay on the sign's lines.
    /// </summary>
    void FoesInSight(Camera eye)
    {
        foes.Clear();
        HudLayout.AddSignLetters(eye, headings, foes);
        foreach (var foe in Scene.Live<Tavrin.Health.health>())
            if (
                foe.HasTag("enemy")
                && !foe.dead
                && SeeThroughOverFoes.Drawn(eye, foe) is { } body
                && body.Overlaps(view)
                && SeeThroughOverFoes.Seen(eye, foe, hits)
            )
                foes.Add(body);
    }

    /// <summary>
    /// Keeps a prompt, placed above the thing it names, off the HUD, off the thing, off the foes in sight and off the bars
    /// over heads, by the thing: it stays where it stood by the thing last frame while that is clear, and otherwise goes to
    /// the nearest place clear of them all, along the thing's top or foot or down either side of it, so that it
    /// slides aside from a foe walking by rather than jumping round the thing and back. Of those places it takes one off
    /// the hero himself too while there is one. Where no place is clear, as with the thing filling the view, it is drawn
    /// in off the HUD and the foes as any mark is. In the pine camp, the prompt to ride the wolf lay on the bar and name
    /// of the guard coming up the path; in the canyon, the prompt to ride again a motorbike, hovercraft or flyer just got
    /// off, which rose from the hero's feet to above the view, went down its side where he stood and lay across his chest
    /// and hips.
    /// </summary>
    void ClearOfItsThing(Transform prompt, Rect area, Rect thing, Vec3 middle, Camera eye)
    {
        FoesInSight(eye);
        named.Clear();
        named.Add(thing);
        named.AddRange(foes);
        named.AddRange(bars);
        var wanted = byItsThing.GetValueOrDefault(prompt);
        Vec2? best = null;
        if (motor is { driving: false } && HudLayout.Body(eye, motor.Transform) is { } hero)
        {
            named.Add(hero.Area);
            best = Beside();
            named.RemoveAt(named.Count - 1);
        }
        best ??= Beside();
        if (best is not { } shift)
        {
            byItsThing.Remove(prompt);
            ClearOfFoes(prompt, area, middle);
            return;
        }
        prompt.Position += shift.WithZ();
        left[prompt] = prompt.Position;
        byItsThing[prompt] = shift;

        // The nearest place by the thing to where the prompt stood last frame that is clear of what is named.
        Vec2? Beside()
        {
            var (best, nearest) = ((Vec2?)null, float.MaxValue);
            // Along the top, where it was put, and along the foot, as far as its middle still stands over the thing.
            var (leftmost, rightmost) = (thing.X - area.Center.X, thing.Max.X - area.Center.X);
            float under = thing.Y - CanvasPlacement.ThingGap - area.Max.Y;
            for (float across = 0; across <= MathF.Max(-leftmost, rightmost); across += Slide)
                foreach (float x in (ReadOnlySpan<float>)[across, -across])
                    if (x >= leftmost && x <= rightmost)
                    {
                        Weigh(new(x, 0));
                        Weigh(new(x, under));
                    }
            // Beside it on either side, level with its top and on down its side as far as its middle still stands beside
            // the thing: by the top alone, a row of hints that the thing's top just touched and the map at the other side
            // left no place clear, and the temple court's monk, close before the hero, had the prompt drawn in onto him.
            float top = thing.Max.Y - area.Max.Y,
                lowest = thing.Y - area.Center.Y;
            for (float down = top; down >= lowest; down -= Slide)
            {
                Weigh(new(thing.Max.X + CanvasPlacement.ThingGap - area.X, down));
                Weigh(new(thing.X - CanvasPlacement.ThingGap - area.Max.X, down));
            }
            return best;

            void Weigh(Vec2 shift)
            {
                float away = (shift - wanted).LengthSquared;
                if (away < nearest && !IsInTheWay(prompt, new(area.Min + shift, area.Size), named))
                    (best, nearest) = (shift, away);
            }
        }
    }

    /// <summary>How far apart the places along a thing's top, foot or sides are that a prompt is weighed at, in pixels.</summary>
    const float Slide = 8;

    /// <summary>
    /// How far each prompt was last moved from where it was put by the thing it names, which follows the thing's point as
    /// the view turns: the thing's box as drawn swells and shrinks as it turns, and a place kept from its middle was left
    /// off the thing.
    /// </summary>
    readonly Dictionary<Transform, Vec2> byItsThing = [];

    /// <summary>
    /// Draws a prompt in off the HUD, the foes in sight and the bars over their heads; where that finds no place clear of
    /// them all, off the HUD alone, which it never covers: stepped off a guard by the aim, it came down on the visor's
    /// status under it. Kept off his body alone, the prompt to ride the rooftops' zipline, drawn up off the guard coming
    /// at the hero across the first roof, stopped on his name and bar over his head.
    /// </summary>
    void ClearOfFoes(Transform prompt, Rect area, Vec3 middle)
    {
        var from = prompt.Position;
        inSight.Clear();
        inSight.AddRange(foes);
        inSight.AddRange(bars);
        var kept = Clear(prompt, area, middle, inSight);
        if (!IsInTheWay(prompt, kept))
            return;
        prompt.Position = from;
        left.Remove(prompt);
        Clear(prompt, area, middle);
    }

    /// <summary>
    /// Draws the open attachment editor's panels in off the HUD, the screen's edges and one another, and the card that
    /// tells of an option off them all.
    /// </summary>
    void ClearAttachmentPanels(Vec3 middle)
    {
        attachmentPanels.Clear();
        if (attachmentEditor is not { } editor)
            return;
        foreach (var menu in editor.ChildSpan)
        {
            if (!menu.Object.Active)
                continue;
            foreach (var panel in menu.ChildSpan)
                if (
                    panel.Object.ActiveInHierarchy
                    && panel.Get<Tavrin.Weapons.attachmentIconInfo>() != null
                    && Drawn(panel) is { } area
                )
                    attachmentPanels.Add(Clear(panel, area, middle, attachmentPanels));
        }
        if (attachmentDescription is { Object.ActiveInHierarchy: true } card && Drawn(card) is { } told)
            Clear(card, told, middle, attachmentPanels);
    }

    /// <summary>
    /// The bars over foes' heads, and what else the bars' holder shows, in the order that they are laid out: the bars of
    /// the nearer foes first, which keep their places over their heads, while those of the foes behind them step aside.
    /// In the citadel, the Warlord before the Blademaster, the Warlord's bar was moved down off the Blademaster's, onto
    /// his own head, as the bars came in the order that the foes were made.
    /// </summary>
    ReadOnlySpan<Transform> NearestFirst(Transform holder)
    {
        byNearness.Clear();
        foreach (var mark in holder.ChildSpan)
            byNearness.Add((mark, Depth(mark)));
        byNearness.Sort(Nearer);
        inOrder.Clear();
        foreach (var (mark, _) in byNearness)
            inOrder.Add(mark);
        return System.Runtime.InteropServices.CollectionsMarshal.AsSpan(inOrder);
    }

    /// <summary>How far before the eye stands the foe whose bar this is; nothing for what is no foe's bar, as the panel of the foe aimed at.</summary>
    float Depth(Transform mark)
    {
        if (healthBars == null || healthBars.mainCamera == null)
            return 0;
        foreach (var bar in healthBars.healthSliderInfoList)
            if (bar.sliderRectTransform != null && bar.sliderRectTransform.Transform == mark && bar.sliderOwner != null)
                return healthBars.mainCamera.WorldToScreen(bar.sliderOwner.DrawnPosition + bar.sliderOffset).Z;
        return 0;
    }

    static readonly Comparison<(Transform Mark, float Depth)> Nearer = static (a, b) => a.Depth.CompareTo(b.Depth);
    readonly List<(Transform Mark, float Depth)> byNearness = [];
    readonly List<Transform> inOrder = [];

    /// <summary>
    /// Where the foes whose bars show are drawn this frame, with how far before the eye each stands, for the bars of the
    /// foes behind them to keep off: in the citadel's outer ward, the turret beyond the guard by the sandbags had its
    /// name and bar, stepped down off his, standing on his head and chest.
    /// </summary>
    readonly List<(float Depth, Rect Body)> foesShown = [];

    /// <summary>What a foe's bar keeps off as it is laid out: the bars laid out before it, and the foes before him.</summary>
    readonly List<Rect> keptOff = [];

    void FindFoesShown()
    {
        foesShown.Clear();
        if (healthBars == null || healthBars.mainCamera is not { } eye)
            return;
        foreach (var bar in healthBars.healthSliderInfoList)
            if (
                bar.iconCurrentlyEnabled
                && bar.sliderOwner != null
                && bar.sliderOwner.Get<Tavrin.Health.health>() is { dead: false } foe
                && SeeThroughOverFoes.Drawn(eye, foe) is { } body
            )
                foesShown.Add((Depth(bar.sliderRectTransform.Transform), body));
    }

    /// <summary>Gathers what a foe's bar keeps off: the bars laid out before it, and the foes shown nearer than its own.</summary>
    void OffNearerFoes(Transform mark)
    {
        keptOff.Clear();
        keptOff.AddRange(bars);
        float depth = Depth(mark);
        foreach (var (nearness, body) in foesShown)
            if (nearness < depth)
                keptOff.Add(body);
    }

    /// <summary>
    /// Moves a foe's bar off the bars laid out before it this frame and the foes before his, to the side of each that
    /// it mostly lies on, and gives where it is drawn then.
    /// </summary>
    Rect OffTheBars(Transform mark, Rect area)
    {
        for (
            int tries = 0;
            tries < keptOff.Count + 1 && keptOff.Find(area.Overlaps) is var bar && bar.Overlaps(area);
            tries++
        )
        {
            float shift = area.Center.Y <= bar.Center.Y ? bar.Y - area.Max.Y - 2 : bar.Max.Y - area.Y + 2;
            mark.Position += new Vec3(0, shift, 0);
            area = new(area.X, area.Y + shift, area.Width, area.Height);
        }
        return area;
    }

    /// <summary>
    /// Moves a foe's bar to the nearest place that is clear of the bars laid out before it this frame, of the foes before his
    /// and of the HUD, its edges against theirs, the panels' or the view's, and gives where it is drawn then; null, the bar left where it
    /// was, where there is no such place. In the laboratory's far yard, the Warden's bar, stepped up off a guard's, came
    /// onto the turret's above it, and drawn in from there towards the middle of the screen it came back over the guard's.
    /// </summary>
    Rect? NearestClearOfTheBars(Transform mark, Rect area)
    {
        across.Clear();
        up.Clear();
        // Where it is, or against an edge of the view, from within.
        across.Add(0);
        across.Add(view.X + Gap - area.X);
        across.Add(view.Max.X - Gap - area.Max.X);
        up.Add(0);
        up.Add(view.Y + Gap - area.Y);
        up.Add(view.Max.Y - Gap - area.Max.Y);
        foreach (var bar in keptOff)
            Beside(bar, area);
        foreach (var (_, at) in shown)
            Beside(at, area);
        Vec2? best = null;
        float nearest = float.MaxValue;
        foreach (float x in across)
        foreach (float y in up)
        {
            var shift = new Vec2(x, y);
            if (shift.LengthSquared < nearest && !IsInTheWay(mark, new(area.Min + shift, area.Size), keptOff))
                (best, nearest) = (shift, shift.LengthSquared);
        }
        if (best is not { } moved)
            return null;
        mark.Position += moved.WithZ();
        left[mark] = mark.Position;
        return new(area.Min + moved, area.Size);
    }

    /// <summary>The shifts across and up that bring an area just clear of another, on each side of it.</summary>
    void Beside(Rect other, Rect area)
    {
        across.Add(other.Max.X + Gap - area.X);
        across.Add(other.X - Gap - area.Max.X);
        up.Add(other.Max.Y + Gap - area.Y);
        up.Add(other.Y - Gap - area.Max.Y);
    }

    /// <summary>How far apart a bar is set from what it steps off, in pixels.</summary>
    const float Gap = 2;

    readonly List<float> across = [];
    readonly List<float> up = [];

    /// <param name="besides">What else the mark must keep off, as a marker the bars over foes' heads.</param>
    Rect Clear(Transform mark, Rect area, Vec3 middle, List<Rect>? besides = null)
    {
        // A mark not placed again since it was last left clear stays, unless a panel has grown or come over it since.
        var from = mark.Position;
        if (left.TryGetValue(mark, out var last) && last == from && !IsInTheWay(mark, area, besides))
            return area;

        var inward = middle - from;
        float length = inward.Length;
        var start = area;
        for (float moved = Step; moved < length && IsInTheWay(mark, area, besides); moved += Step)
        {
            var offset = inward * (moved / length);
            mark.Position = from + offset;
            area = new(start.X + offset.X, start.Y + offset.Y, start.Width, start.Height);
        }
        // By the middle there is no way further in, as for a hit's number that rises from the crosshair: the mark steps
        // off what it lies on, to the side of it that the middle is on.
        for (
            int tries = 0;
            tries < 4 && IsInTheWay(mark, area, besides) && Blocker(mark, area, besides) is { } blocker;
            tries++
        )
        {
            float rise = blocker.Center.Y > middle.Y ? blocker.Y - area.Max.Y - 1 : blocker.Max.Y - area.Y + 1;
            mark.Position += new Vec3(0, rise, 0);
            area = new(area.X, area.Y + rise, area.Width, area.Height);
        }
        left[mark] = mark.Position;
        return area;
    }

    /// <summary>
    /// Whether an arc lies on a panel, a row of hints, a screen in use or a panel of the open attachment editor, weighed
    /// strip by strip along it as the screen's check weighs it: the box round an arc swung aslant is mostly bare, and an
    /// arc would give way to a panel in a corner of it. In the training yard an arc of a hit taken with the editor open
    /// was drawn over the rail's panel.
    /// </summary>
    bool ArcIsInTheWay(Transform arc)
    {
        arcPieces.Clear();
        if (ScreenLayout.PiecesOf(arc, arcPieces) is null)
            return false;
        foreach (var piece in arcPieces)
            if (
                IsInTheWay(arc, piece)
                || screensInUse.Exists(piece.Overlaps)
                || attachmentPanels.Exists(piece.Overlaps)
            )
                return true;
        return false;
    }

    void ScreensInUse()
    {
        screensInUse.Clear();
        if (motor is not { usingDevice: true } || Markers.mainCamera == null)
            return;
        foreach (var screen in HudLayout.ScreensRead(Markers.mainCamera))
            screensInUse.Add(screen.Area);
    }

    /// <summary>What else it keeps off, or the panel, row of hints or touch button that the mark lies over, if any.</summary>
    Rect? Blocker(Transform mark, Rect area, List<Rect>? besides)
    {
        if (besides != null)
            foreach (var other in besides)
                if (other.Overlaps(area))
                    return other;
        if (hints != null && hints.RowUnder(area) is { } row)
            return row;
        if (ButtonUnder(area) is { } button)
            return button;
        foreach (var (panel, at) in shown)
            if (at.Overlaps(area) && KeepsOff(mark, panel))
                return at;
        return null;
    }

    bool IsInTheWay(Transform mark, Rect area, List<Rect>? besides)
    {
        if (besides != null)
            foreach (var other in besides)
                if (other.Overlaps(area))
                    return true;
        return IsInTheWay(mark, area);
    }

    bool IsInTheWay(Transform mark, Rect area)
    {
        if (area.X < view.X || area.Y < view.Y || area.Max.X > view.Max.X || area.Max.Y > view.Max.Y)
            return true;
        if (hints != null && hints.Covers(area))
            return true;
        if (ButtonUnder(area) is not null)
            return true;
        foreach (var (panel, at) in shown)
            if (at.Overlaps(area) && KeepsOff(mark, panel))
                return true;
        return false;
    }

    /// <summary>
    /// Whether a mark keeps off a panel that it lies on: not one that holds it, nor, for a mark over a foe, one seen
    /// through now, under which he is seen and his mark with him.
    /// </summary>
    bool KeepsOff(Transform mark, Transform panel) =>
        !EdgeArrowsClear.IsWithin(panel, mark)
        && !(overFoes.Contains(mark) && seenThrough.TryGetValue(panel, out var part) && part.IsSeenThrough);

    /// <summary>
    /// Has a panel that is seen through over foes seen through while a foe's bar, where it stands over him, lies on it,
    /// so that the bar stays over him: the panel turned so only once the place over his head had come under it. In the
    /// temple court, the Keeper running at the hero as he strafed swept across the ability pad, and his bar, wider than his
    /// head, was held off the pad's edge while his head neared it, trailing him by 16 to 32 px, and once he had passed the
    /// pad the bar was drawn in off it to its far side, some 240 px from him. A bar shows only while its foe is in sight.
    /// </summary>
    void SeeThroughUnderBars()
    {
        foreach (var holder in holders)
            if (holder.Object.Name == BarsName)
                foreach (var bar in holder.ChildSpan)
                    if (bar.Object.Active && Drawn(bar) is { } area)
                        foreach (var (panel, at) in shown)
                            if (at.Overlaps(area) && seenThrough.TryGetValue(panel, out var part))
                                part.HoldSeenThrough();
    }

    void FindMarksOverFoes()
    {
        overFoes.Clear();
        foreach (var holder in holders)
            if (holder.Object.Name == BarsName)
                foreach (var bar in holder.ChildSpan)
                    overFoes.Add(bar);
        foreach (var marker in Markers.objectiveList)
            if (marker.iconTransform != null && marker.mapObject != null && marker.mapObject.HasTag("enemy"))
                overFoes.Add(marker.iconTransform.Transform);
    }

    void FindButtons()
    {
        buttonAreas.Clear();
        if (Input.touchPanel is not { ActiveInHierarchy: true })
            return;
        foreach (var button in buttons)
            if (
                button.Object.ActiveInHierarchy
                && button.Transform.Scale.X > 0
                && ScreenLayout.AreaOf(button.Transform) is { } at
            )
                buttonAreas.Add(at);
    }

    Rect? ButtonUnder(Rect area)
    {
        foreach (var at in buttonAreas)
            if (at.Overlaps(area))
                return at;
        return null;
    }

    /// <summary>The screen pixels round what the mark shows, its words by their letters, or null when it shows nothing.</summary>
    static Rect? Drawn(Transform node) => ScreenLayout.AreaOf(node);
}
