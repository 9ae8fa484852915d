using Tavrin.Progression;

namespace Tavrin.Content;

/// <summary>
/// Keeps the arrows to targets out of sight off the panels of the HUD and in the band along the screen's edge: an arrow
/// that the markers put on a panel is drawn in, along its line to the middle of the screen, short of the middle where
/// the crosshair and the prompts are, or else slid along its edge, until it is clear of them all; with no room left it
/// gives way.
/// </summary>
public sealed class EdgeArrowsClear : Component
{
    /// <summary>The parts of the HUD that stay on screen during play, by name, each read as one rectangle.</summary>
    public static readonly string[] Panels =
    [
        "Experience Bar Place",
        "Objective Info Panel",
        "Clock",
        "Kills",
        "Coins",
        "Compass",
        "Map Window",
        "Map Hint",
        "Ability Pad",
        "Mode",
        "Health Gauge",
        "Energy Gauge",
        "Weapon Panel",
        "Quick Access Slots",
        "Quick Access Marker",
        "Stamina Gauge",
        "Shield Gauge",
        "Fuel Gauge",
        "Oxygen Gauge",
        "Grenades",
        "Arrows",
        "Grab Prompt",
        "Throw Charge",
        "Vehicle Gauges",
        "Vehicle Weapon Panel",
        "Display Panel",
        "Speed",
        "Prompt",
        "Weapon Message",
        "Device Message",
        "Inventory Message",
        "Received Rows",
        // The sum of money, shown for a moment under the coins as it changes.
        "Money Panel",
        "Return Grenade Message",
        "Mission Accepted Panel",
        "Mission Complete Panel",
        "Level Up",
        "Weight",
        "Slow Time",
        "Powers Info",
        "Power Chosen",
        "Reading",
        "Scan Status",
        "Scan Progress",
        "Scanned Name",
        "Scanned Health",
        "Frame Time",
        "Sample Notes",
    ];

    /// <summary>How far an arrow is drawn in at a time, in pixels.</summary>
    const float Step = 4;

    /// <summary>How far an arrow keeps from the panels and the hints, in pixels.</summary>
    const float Gap = 6;

    /// <summary>How far an arrow is slid along the edge at a time, in pixels, where drawing it in found no room.</summary>
    const float SlideStep = 16;

    public playerScreenObjectivesSystem Markers = null!;

    /// <summary>The player's input, whose on-screen buttons the arrows keep off as well while they show.</summary>
    public Core.playerInputManager? Input;

    /// <summary>Where each arrow was last left, so that one the markers have not placed again is not drawn in twice.</summary>
    readonly Dictionary<RectTransform, Vec3> left = [];

    readonly List<RectTransform> panels = [];

    /// <summary>The arrows that found no room last frame, with the size each is drawn at when it has.</summary>
    readonly Dictionary<RectTransform, Vec3> gaveWay = [];

    /// <summary>Where the panels shown this frame lie on the screen.</summary>
    readonly List<(Transform Panel, Rect Area)> shown = [];
    ControlHints? hints;

    /// <summary>Where the arrows already laid out this frame lie on the screen, and the marks over things in view.</summary>
    readonly List<Rect> placed = [];

    /// <summary>The bars and markers over things in view, laid out before the arrows.</summary>
    MarksClear? marks;

    /// <summary>The panels, shown or not, once the scene has built its HUD; whether each is shown is asked as it goes.</summary>
    protected override void OnStart()
    {
        FindPanels(panels);
        hints = Scene.Find<ControlHints>();
        marks = Get<MarksClear>();
        if (Input?.touchPanel != null)
            panels.AddRange(TouchButtons.Of(Input.touchPanel));
    }

    /// <summary>Fills the list with the panels, shown or not, once the scene has built its HUD.</summary>
    public static void FindPanels(List<RectTransform> panels)
    {
        // The screens shut at the start as well, as a vehicle's display that shows only while it is driven.
        foreach (var canvas in Ui.Canvases.Union(Scene.FindAll<Canvas>(includeInactive: true)))
        foreach (var rect in canvas.GetAllInChildren<RectTransform>(includeInactive: true))
            if (Array.IndexOf(Panels, rect.Object.Name) >= 0)
                panels.Add(rect);
        // The innermost of a name: the compass's strip, not the part of the HUD that holds it and spans the screen.
        panels.RemoveAll(holder =>
            panels.Exists(rect =>
                rect != holder && rect.Object.Name == holder.Object.Name && IsBelow(rect.Transform, holder.Transform)
            )
        );
    }

    // With the interface laid out as it will be drawn: a chip that has just changed its words stands at its new width.
    protected override void OnImmediateUi()
    {
        // The middle that the markers lay their arrows out from: the lens's, through a scope.
        var middle = Lens is { } lens
            ? lens.Centre.WithZ()
            : new Vec3(Markers.screenWidth / 2, Markers.screenHeight / 2, 0);
        placed.Clear();
        if (marks != null)
            placed.AddRange(marks.Laid);
        ShownAreas(panels, shown);
        // Those that gave way last frame are tried again, and a target come into sight shows its mark at its size.
        foreach (var (holder, scale) in gaveWay)
            holder.Transform.LocalScale = scale;
        gaveWay.Clear();
        foreach (var marker in Markers.objectiveList)
        {
            var holder = marker.iconTransform;
            if (holder == null || marker.offScreenIcon is not { ActiveInHierarchy: true } arrow)
                continue;
            var face = RectTransform.Of(arrow);
            var from = holder.Transform.Position;
            // An arrow not placed again since it was last left clear stays, unless a panel has come over it since.
            if (!(left.TryGetValue(holder, out var last) && last == from && !IsInTheWay(face)))
            {
                if (!Lay(holder, face, from, middle))
                {
                    // No room at the edge: it gives way until there is, rather than lie over the HUD or the crosshair.
                    holder.Transform.Position = from;
                    gaveWay[holder] = holder.Transform.LocalScale;
                    holder.Transform.LocalScale = Vec3.Zero;
                    left.Remove(holder);
                    continue;
                }
                left[holder] = holder.Transform.Position;
            }
            placed.Add(Drawn(face));
        }
    }

    /// <summary>
    /// Finds the arrow a clear place in the band along the screen's edge: drawn in along its line to the middle as far
    /// as the band allows, else slid along the edge it lies by, nearest first.
    /// </summary>
    bool Lay(RectTransform holder, RectTransform face, Vec3 from, Vec3 middle)
    {
        var inward = middle - from;
        float length = inward.Length;
        if (length < Step)
            return !IsInTheWay(face);
        var ahead = inward / length;
        for (float moved = 0; moved < length; moved += Step)
        {
            holder.Transform.Position = from + ahead * moved;
            if (InTheMiddle(face))
                break;
            if (!IsInTheWay(face))
                return true;
        }
        if (Lens is { } lens)
            return RoundTheLens(holder, face, from, lens);
        // Along the edge: sideways for one at the top or foot of the screen, up and down for one at a side.
        bool acrossTheTop = MathF.Abs(inward.Y) * Markers.screenWidth > MathF.Abs(inward.X) * Markers.screenHeight;
        var along = acrossTheTop ? new Vec3(1, 0, 0) : new Vec3(0, 1, 0);
        float reach = acrossTheTop ? Markers.screenWidth : Markers.screenHeight;
        var depth = acrossTheTop ? new Vec3(0, MathF.Sign(inward.Y), 0) : new Vec3(MathF.Sign(inward.X), 0, 0);
        for (float aside = SlideStep; aside < reach; aside += SlideStep)
            foreach (float side in (ReadOnlySpan<float>)[aside, -aside])
                for (float moved = 0; moved < length; moved += SlideStep)
                {
                    holder.Transform.Position = from + along * side + depth * moved;
                    if (InTheMiddle(face) || !OnTheScreen(face))
                        break;
                    if (!IsInTheWay(face))
                        return true;
                }
        return false;
    }

    /// <summary>
    /// The round window that the view is seen through, as a scope's lens, while there is one: the arrows keep to the band
    /// inside its edge, as they keep to the screen's without one, and not out on the black rim round it.
    /// </summary>
    (Vec2 Centre, float Radius)? Lens => Markers.mainCamera != null ? Markers.mainCamera.Lens : null;

    /// <summary>Slides the arrow round the lens's edge, nearest first, to a place clear of the panels and the other arrows.</summary>
    bool RoundTheLens(RectTransform holder, RectTransform face, Vec3 from, (Vec2 Centre, float Radius) lens)
    {
        var outward = from.XY - lens.Centre;
        float step = SlideStep / MathF.Max(outward.Length, 1);
        for (float turn = step; turn < MathF.PI; turn += step)
            foreach (float side in (ReadOnlySpan<float>)[turn, -turn])
            {
                var (cos, sin) = (MathF.Cos(side), MathF.Sin(side));
                var round = new Vec2(outward.X * cos - outward.Y * sin, outward.X * sin + outward.Y * cos);
                holder.Transform.Position = (lens.Centre + round).WithZ();
                if (!IsInTheWay(face) && OnTheScreen(face))
                    return true;
            }
        return false;
    }

    bool IsInTheWay(RectTransform face) => OnAPanel(face) || OnAnArrow(face) || InTheMiddle(face);

    /// <summary>
    /// Whether the arrow reaches into the middle of the screen, half its width and height, where the crosshair and the
    /// prompts are read: an arrow belongs to the band round the edge. Through a scope, the middle is the half of the
    /// lens round its middle.
    /// </summary>
    bool InTheMiddle(RectTransform face)
    {
        if (Lens is { } lens)
            return Vec2.Distance(Nearest(Drawn(face), lens.Centre), lens.Centre) < lens.Radius / 2;
        var (width, height) = (Markers.screenWidth, Markers.screenHeight);
        var middle = new Rect(width / 4, height / 4, width / 2, height / 2);
        return Drawn(face).Overlaps(middle);
    }

    /// <summary>Whether the arrow lies wholly on the screen, and within the lens while the view is seen through one.</summary>
    bool OnTheScreen(RectTransform face) =>
        Drawn(face) is var area
        && area.X >= 0
        && area.Y >= 0
        && area.Max.X <= Screen.Width
        && area.Max.Y <= Screen.Height
        && (Lens is not { } lens || Vec2.Distance(Farthest(area, lens.Centre), lens.Centre) <= lens.Radius);

    static Vec2 Nearest(Rect area, Vec2 point) => Vec2.Min(Vec2.Max(point, area.Min), area.Max);

    static Vec2 Farthest(Rect area, Vec2 point) =>
        new(
            point.X - area.X > area.Max.X - point.X ? area.X : area.Max.X,
            point.Y - area.Y > area.Max.Y - point.Y ? area.Y : area.Max.Y
        );

    /// <summary>Where the arrow and the distance written by it are drawn, the distance by its letters.</summary>
    static Rect Drawn(RectTransform arrow) =>
        ScreenLayout.AreaOf(arrow.Transform.Parent!) is { } drawn ? Merge(Area(arrow), drawn) : Area(arrow);

    /// <summary>
    /// Whether it lies over an arrow placed before it this frame, as foes one behind another share an edge spot, or over
    /// a foe's bar or a target's marker in view by the edge.
    /// </summary>
    bool OnAnArrow(RectTransform arrow)
    {
        var area = Drawn(arrow);
        foreach (var other in placed)
            if (other.Overlaps(area))
                return true;
        return false;
    }

    static bool IsBelow(Transform child, Transform holder)
    {
        for (var parent = child.Parent; parent != null; parent = parent.Parent)
            if (parent == holder)
                return true;
        return false;
    }

    // The arrow with the distance shown below it, and the hints' rows too, which are laid out again as the device
    // changes.
    bool OnAPanel(RectTransform arrow)
    {
        // With a gap round it: an arrow that stops as soon as it is clear would otherwise sit on the panel's rim.
        var drawn = Drawn(arrow);
        var area = new Rect(drawn.X - Gap, drawn.Y - Gap, drawn.Width + 2 * Gap, drawn.Height + 2 * Gap);
        if (hints != null && hints.Covers(area))
            return true;
        foreach (var panel in shown)
            if (panel.Area.Overlaps(area))
                return true;
        return false;
    }

    /// <summary>
    /// Fills the list with where the panels that show now lie, round their rectangles and all that each draws: a chip's
    /// keys and words may reach past the rectangle that it is laid out in.
    /// </summary>
    public static void ShownAreas(List<RectTransform> panels, List<(Transform Panel, Rect Area)> areas)
    {
        areas.Clear();
        float screen = Screen.Width * Screen.Height;
        foreach (var panel in panels)
        {
            if (panel.Transform.Scale.X <= 0 || !ScreenLayout.IsSeen(panel.Transform))
                continue;
            var area = Area(panel);
            var drawn = ScreenLayout.AreaOf(panel.Transform);
            // A group that spans the screen only holds what it shows: it is where that is drawn.
            if (area.Width * area.Height >= 0.8f * screen)
            {
                if (drawn is { } shown)
                    areas.Add((panel.Transform, shown));
            }
            else if (drawn is { } shown)
                areas.Add((panel.Transform, Merge(area, shown)));
            // A place of no size that shows nothing, as the rows of things received while none is, is nowhere.
            else if (area.Width >= 1 && area.Height >= 1)
                areas.Add((panel.Transform, area));
        }
    }

    /// <summary>Whether one transform is the other or lies under it.</summary>
    public static bool IsWithin(Transform child, Transform holder) => child == holder || IsBelow(child, holder);

    static Rect Merge(Rect a, Rect b)
    {
        var min = Vec2.Min(a.Min, b.Min);
        return new(min, Vec2.Max(a.Max, b.Max) - min);
    }

    public static Rect Area(RectTransform rect)
    {
        var (low, high) = (rect.ScreenPoint(Vec2.Zero), rect.ScreenPoint(Vec2.One));
        return new(Vec2.Min(low, high), Vec2.Max(low, high) - Vec2.Min(low, high));
    }
}
