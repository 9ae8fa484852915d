namespace Tavrin.Engine;

/// <summary>One thing a player reads on the screen: a panel with what lies on it, a label, an icon, a marker.</summary>
/// <param name="Name">Its path from its canvas.</param>
/// <param name="Area">The screen pixels that it draws on, round all that it draws.</param>
/// <param name="Pieces">
/// What each of its graphics draws on, when they leave gaps within <paramref name="Area"/>, as a chip that hangs under a
/// map; null when it draws on the whole of it.
/// </param>
/// <param name="Depth">For a thing of the world, how far before the eye it stands; the nearer is drawn over the farther.</param>
/// <param name="Viewer">
/// For a thing of the world, the one whose view shows it where several views share the screen, each with an
/// interface of its own that lies under him; null where one view fills the screen.
/// </param>
/// <param name="View">
/// For a part of a canvas that is drawn in one of several views sharing the screen, that view's pixels: what of the
/// part lies beyond them is not drawn. Null where the canvas spans the screen.
/// </param>
public sealed record ScreenPart(
    string Name,
    Rect Area,
    Transform Root,
    IReadOnlyList<Rect>? Pieces = null,
    float Depth = 0,
    Transform? Viewer = null,
    Rect? View = null
)
{
    public override string ToString() => $"{Name} at ({Area.X:0},{Area.Y:0}) {Area.Width:0}x{Area.Height:0}";
}

/// <summary>
/// Reads what the screen draws as its parts and finds those that lie over one another or leave the screen. A part is
/// the outermost element of a canvas that draws something or has a size of its own; elements that span the screen,
/// or have no size, only hold parts. What a full-screen backdrop covers is covered by design, and so is what a part
/// holds: only parts are weighed against one another.
/// </summary>
public sealed class ScreenLayout
{
    /// <summary>Pixels that two parts may share, or a part may leave the screen by, before it counts.</summary>
    const float Slack = 1;

    /// <summary>
    /// The opacity under which a part on its way in or out is too faint to hide what lies under it or to be read itself,
    /// so that it is not weighed: a page's last frame of fading as the blur behind it has lifted.
    /// </summary>
    const float Faint = 0.1f;

    /// <summary>Coverings that are the design: a pair of parts by the end of their names, either way round.</summary>
    readonly List<(Func<ScreenPart, ScreenPart, bool> Pair, string Why)> allowed = [];

    /// <summary>Lets two parts lie over each other, when the test holds either way round.</summary>
    public ScreenLayout Allow(Func<ScreenPart, ScreenPart, bool> pair, string why)
    {
        allowed.Add((pair, why));
        return this;
    }

    /// <summary>The holder of a mark's kind, such as the bars over heads.</summary>
    public static string MarkKind(ScreenPart part) => part.Name[..part.Name.LastIndexOf('/')];

    /// <summary>Lets a part of one kind and a part of another lie over each other.</summary>
    public ScreenLayout Allow(Func<ScreenPart, bool> a, Func<ScreenPart, bool> b, string why) =>
        Allow((first, second) => a(first) && b(second), why);

    /// <summary>Lets parts whose names end so lie over each other.</summary>
    public ScreenLayout Allow(string a, string b, string why) =>
        Allow(
            (first, second) =>
                first.Name.EndsWith(a, StringComparison.Ordinal) && second.Name.EndsWith(b, StringComparison.Ordinal),
            why
        );

    /// <summary>The parts that the screen draws now, back to front.</summary>
    public static List<ScreenPart> Parts()
    {
        var parts = new List<ScreenPart>();
        foreach (var canvas in Ui.Canvases)
        {
            if (canvas.ActiveMode == CanvasMode.World || !canvas.IsSeen || !canvas.Enabled)
                continue;
            // A camera's canvas spans its view, which is half the screen or less when two players share it.
            var area = ScreenArea(canvas.Rect);
            var view = Within(new(0, 0, Screen.Width, Screen.Height), area) ? (Rect?)null : area;
            Collect(canvas.Transform, canvas.Object.Name, 1, null, area, view, parts);
        }
        return parts;
    }

    /// <summary>What is wrong with the screen now, one line each: empty when nothing is.</summary>
    /// <param name="world">Things in the world that the interface must leave clear, such as the hero and signs.</param>
    /// <param name="lasting">
    /// Whether a thing of the world, covered by a part or by a nearer thing, has been covered for long enough to count;
    /// asked once a frame for each such covering, and by default it counts at once.
    /// </param>
    /// <param name="viewers">
    /// The ones whose views share the screen: the interface that lies under one of them is weighed only over what his
    /// own view shows, and the things of one view only against one another.
    /// </param>
    public List<string> Faults(
        IReadOnlyList<ScreenPart>? world = null,
        Func<ScreenPart, ScreenPart, bool>? lasting = null,
        IReadOnlyCollection<Transform>? viewers = null
    )
    {
        lasting ??= static (_, _) => true;
        var parts = Parts();
        var faults = new List<string>();
        var screen = new Rect(0, 0, Screen.Width, Screen.Height);
        world ??= [];
        // The things of the world against one another, the nearer seen over the farther, as a sign before another.
        for (int i = 0; i < world.Count; i++)
        for (int j = i + 1; j < world.Count; j++)
        {
            var (near, far) = world[i].Depth <= world[j].Depth ? (world[i], world[j]) : (world[j], world[i]);
            if (
                near.Root != far.Root
                && near.Viewer == far.Viewer
                && Overlap(near, far)
                && !IsAllowed(near, far)
                && lasting(far, near)
            )
                faults.Add($"{near} stands before {far}.");
        }
        foreach (var thing in world)
        {
            if (thing.Name.StartsWith("World/Sign", StringComparison.Ordinal) && !Within(thing.Area, screen))
                faults.Add($"{thing} leaves the screen of {screen.Width:0}x{screen.Height:0}.");
            foreach (var part in parts)
                if (
                    Overlap(thing, part)
                    && !IsAllowed(thing, part)
                    && !OfAnotherViewer(part, thing.Viewer, viewers)
                    && lasting(thing, part)
                )
                    faults.Add($"{part} lies over {thing}.");
        }
        foreach (var part in parts)
            if (
                part.Area.X < -Slack
                || part.Area.Y < -Slack
                || part.Area.Max.X > screen.Width + Slack
                || part.Area.Max.Y > screen.Height + Slack
            )
                faults.Add($"{part} leaves the screen of {screen.Width:0}x{screen.Height:0}.");
            else if (part.View is { } view && !Within(part.Area, view))
                faults.Add($"{part} leaves its view at ({view.X:0},{view.Y:0}) {view.Width:0}x{view.Height:0}.");
        for (int i = 0; i < parts.Count; i++)
        for (int j = i + 1; j < parts.Count; j++)
            if (Overlap(parts[i], parts[j]) && !IsAllowed(parts[i], parts[j]))
                faults.Add($"{parts[j]} lies over {parts[i]}.");
        return faults;
    }

    /// <summary>Whether a part lies in the interface of one of the viewers other than the one given.</summary>
    static bool OfAnotherViewer(ScreenPart part, Transform? viewer, IReadOnlyCollection<Transform>? viewers)
    {
        if (viewers is null)
            return false;
        for (var at = part.Root; at != null; at = at.Parent)
            if (viewers.Contains(at))
                return at != viewer;
        return false;
    }

    /// <summary>What of a part is drawn: all of it, or only what lies within its view.</summary>
    static Rect Drawn(ScreenPart part) =>
        part.View is { } view ? Intersection(part.Area, view) ?? new(part.Area.X, part.Area.Y, 0, 0) : part.Area;

    static bool Within(Rect area, Rect screen) =>
        area.X >= screen.X - Slack
        && area.Y >= screen.Y - Slack
        && area.Max.X <= screen.Max.X + Slack
        && area.Max.Y <= screen.Max.Y + Slack;

    bool IsAllowed(ScreenPart a, ScreenPart b) =>
        allowed.Exists(allowance => allowance.Pair(a, b) || allowance.Pair(b, a));

    /// <summary>Whether two parts draw on the same pixels: first round all that each draws, then piece by piece.</summary>
    static bool Overlap(ScreenPart a, ScreenPart b)
    {
        if (!Share(a.Area, b.Area))
            return false;
        foreach (var first in a.Pieces ?? [a.Area])
        foreach (var second in b.Pieces ?? [b.Area])
            if (Share(first, second))
                return true;
        return false;
    }

    static bool Share(Rect a, Rect b) =>
        MathF.Min(a.Max.X, b.Max.X) - MathF.Max(a.X, b.X) > Slack
        && MathF.Min(a.Max.Y, b.Max.Y) - MathF.Max(a.Y, b.Y) > Slack;

    /// <summary>
    /// Walks a canvas's tree. A part begins at the first element that draws or has a size of its own that does not span
    /// the canvas; a backdrop over the whole canvas drops the parts drawn before it that it covers.
    /// </summary>
    static void Collect(
        Transform node,
        string path,
        float alpha,
        Rect? clip,
        Rect screen,
        Rect? view,
        List<ScreenPart> parts
    )
    {
        foreach (var child in node.ChildSpan)
        {
            if (!child.Object.Active || child.Get<Canvas>() != null)
                continue;
            float shown = alpha * GroupAlpha(child);
            if (shown < Faint)
                continue;
            string name = $"{path}/{child.Object.Name}";
            var area = Drawn(child, shown, clip);
            if (area is { } own && Covers(own, screen))
            {
                // A dimmer or backdrop: what was drawn before it lies under it on purpose, but for what another view
                // of a divided screen draws, which ends at that view's edge. A faint tint over the whole view, as the
                // scanner visor's, dims nothing: what lies under it is read through it and weighed as ever.
                if (Dims(child))
                    parts.RemoveAll(part => Share(Drawn(part), own));
                Collect(child, name, shown, clip, screen, view, parts);
                continue;
            }
            var rect = child.Get<RectTransform>();
            bool holds = area is null && (rect is null || IsHolder(ScreenArea(rect), screen));
            if (holds)
            {
                Collect(child, name, shown, Clipped(child, clip), screen, view, parts);
                continue;
            }
            var pieces = new List<Rect>();
            if (Union(child, shown, clip, pieces) is { } whole)
                parts.Add(new(name, whole, child, pieces, View: view));
        }
    }

    // No size, or the whole screen: a place that parts are put in.
    static bool IsHolder(Rect area, Rect screen) =>
        area.Width < 1 || area.Height < 1 || area.Width * area.Height >= 0.8f * screen.Width * screen.Height;

    static bool Covers(Rect area, Rect screen) => area.Width * area.Height >= 0.95f * screen.Width * screen.Height;

    /// <summary>Whether an element is drawn at all: shown, and not faded out by its groups or those it lies in.</summary>
    public static bool IsSeen(Transform node) => node.Object.ActiveInHierarchy && Opacity(node) > 0.01f;

    /// <summary>How opaque the groups that an element lies in let it be drawn, from 0 to 1.</summary>
    public static float Opacity(Transform node)
    {
        float alpha = 1;
        for (var at = node; at != null && alpha > 0.01f; at = at.Parent)
            alpha *= GroupAlpha(at);
        return alpha;
    }

    static float GroupAlpha(Transform node)
    {
        float alpha = 1;
        foreach (var component in node.Object.Components)
            if (component is CanvasGroup { Enabled: true } group)
                alpha *= group.Alpha;
        return alpha;
    }

    /// <summary>
    /// The screen pixels that the element's own graphics draw on, if any. A graphic turned on the screen, as an arc
    /// swung round the crosshair, is weighed in strips along its longer side, which go into <paramref name="pieces"/>,
    /// so that the corners of the box round it, which it leaves bare, are not taken for drawn.
    /// </summary>
    static Rect? Drawn(Transform node, float alpha, Rect? clip, List<Rect>? pieces = null)
    {
        Rect? drawn = null;
        Span<Rect> strips = stackalloc Rect[Strips];
        foreach (var component in node.Object.Components)
        {
            if (component is not Graphic { Enabled: true } graphic || !Shows(graphic, alpha))
                continue;
            int count = graphic is Text text ? Ink(text, strips) : Quad(graphic.Rect, graphic.Rect.Area, strips);
            foreach (var strip in strips[..count])
            {
                var inked = strip;
                if (inked.Width < 0.5f || inked.Height < 0.5f)
                    continue;
                if (clip is { } cut)
                {
                    if (Intersection(inked, cut) is not { } kept)
                        continue;
                    inked = kept;
                }
                pieces?.Add(inked);
                drawn = drawn is { } before ? Merge(before, inked) : inked;
            }
        }
        return drawn;
    }

    /// <summary>How many strips a turned graphic is weighed in.</summary>
    const int Strips = 6;

    /// <summary>
    /// The screen pixels of an area of a rectangle's own plane: the box round its four corners where it stands square
    /// on the screen, or else that of each of <see cref="Strips"/> strips along its longer side. Gives how many.
    /// </summary>
    static int Quad(RectTransform rect, Rect local, Span<Rect> strips)
    {
        var canvas = rect.GetInParents<Canvas>(true);
        var corner = OnScreen(canvas, rect, local.Min);
        var along = OnScreen(canvas, rect, new(local.Max.X, local.Y)) - corner;
        var up = OnScreen(canvas, rect, new(local.X, local.Max.Y)) - corner;
        if (Square(along) && Square(up))
        {
            strips[0] = Box(corner, corner + along, corner + up, corner + along + up);
            return 1;
        }
        if (along.Length < up.Length)
            (along, up) = (up, along);
        var step = along / Strips;
        for (int i = 0; i < Strips; i++)
        {
            var from = corner + step * i;
            strips[i] = Box(from, from + step, from + up, from + step + up);
        }
        return Strips;
    }

    /// <summary>Where a point of a rectangle's own plane shows, in screen pixels.</summary>
    static Vec2 OnScreen(Canvas? canvas, RectTransform rect, Vec2 local)
    {
        var world = rect.Transform.PointToWorld(local.WithZ());
        return canvas is null ? world.XY : canvas.ToScreen(world);
    }

    /// <summary>Whether a side runs along the screen's rows or columns, to within half a pixel.</summary>
    static bool Square(Vec2 side) => MathF.Abs(side.X) < 0.5f || MathF.Abs(side.Y) < 0.5f;

    static Rect Box(Vec2 a, Vec2 b, Vec2 c, Vec2 d)
    {
        var (low, high) = (Vec2.Min(Vec2.Min(a, b), Vec2.Min(c, d)), Vec2.Max(Vec2.Max(a, b), Vec2.Max(c, d)));
        return new(low, high - low);
    }

    /// <summary>
    /// Whether an element over the whole screen hides what lies under it, as a page's dimmer does: a blur of it, or a
    /// cover made to be dark enough all over. Its own colour says so, whatever the fading of the groups it lies in, as a
    /// page's dimmer fading in is still a dimmer; a picture dims only as far as its clearest pixel, so a vignette clear
    /// in the middle, as the one that reddens the view's rim as the hero is hurt, dims nothing.
    /// </summary>
    static bool Dims(Transform node)
    {
        foreach (var component in node.Object.Components)
            if (component is Graphic { Enabled: true } graphic)
            {
                if (graphic is Image { Material: { } material } && material.GetFloat(ShaderProperty.BlurSize) > 0)
                    return true;
                if (graphic.Color.A < Dimming)
                    continue;
                float opacity = Dimming / graphic.Color.A;
                if (
                    graphic switch
                    {
                        Image image => image.Thickness == 0
                            && (image.Sprite is null || OpaqueAllOver(image.Sprite.Texture, opacity)),
                        RawImage { Texture: { } picture } => OpaqueAllOver(picture, opacity),
                        _ => false,
                    }
                )
                    return true;
            }
        return false;
    }

    /// <summary>Whether no pixel of a picture is clearer than the opacity given; a picture only on the graphics card is taken as opaque.</summary>
    static bool OpaqueAllOver(Texture picture, float opacity)
    {
        if (!picture.IsInMemory)
            return true;
        byte least = (byte)MathF.Ceiling(Maths.Clamp01(opacity) * 255);
        if (least == 0)
            return true;
        if (picture.Alpha is { } alpha)
            return !alpha.AsSpan().ContainsAnyInRange((byte)0, (byte)(least - 1));
        var pixels = picture.Pixels;
        for (int i = 3; i < pixels.Length; i += 4)
            if (pixels[i] < least)
                return false;
        return true;
    }

    /// <summary>The opacity, at least, of a cover over the whole screen that dims what lies under it.</summary>
    const float Dimming = 0.2f;

    /// <summary>Whether a graphic puts anything on the screen: its colour, or a blur of what lies behind it, whatever its tint.</summary>
    static bool Shows(Graphic graphic, float alpha) =>
        graphic.Color.A * alpha > 0.02f
        || graphic is Image { Material: { } material } && material.GetFloat(ShaderProperty.BlurSize) > 0;

    /// <summary>
    /// The screen pixels round all that an element and the shown elements under it draw now, weighed as the check
    /// weighs them: a text by its letters, not the rectangle that it is laid out in; null when it draws nothing.
    /// </summary>
    public static Rect? AreaOf(Transform node) => Union(node, 1, null, null);

    /// <summary>
    /// What each graphic of an element and the shown elements under it draws on now, as the check weighs them: a turned
    /// one in strips along it; gives the screen pixels round them all, or null when it draws nothing.
    /// </summary>
    public static Rect? PiecesOf(Transform node, List<Rect> pieces) => Union(node, 1, null, pieces);

    static Rect? Union(Transform node, float alpha, Rect? clip, List<Rect>? pieces)
    {
        var whole = Drawn(node, alpha, clip, pieces);
        var inner = Clipped(node, clip);
        foreach (var child in node.ChildSpan)
        {
            if (!child.Object.Active || child.Get<Canvas>() != null)
                continue;
            float shown = alpha * GroupAlpha(child);
            if (shown <= 0.01f)
                continue;
            var area = Union(child, shown, inner, pieces);
            if (area is { } found)
                whole = whole is { } before ? Merge(before, found) : found;
        }
        return whole;
    }

    static Rect? Clipped(Transform node, Rect? clip)
    {
        if (node.Get<Mask>() is not { Enabled: true } mask)
            return clip;
        var area = ScreenArea(mask.Rect);
        return clip is { } outer ? Intersection(outer, area) ?? new Rect(area.X, area.Y, 0, 0) : area;
    }

    /// <summary>Where a text's letters lie, rather than the rectangle that it is laid out in: in strips, if it is turned.</summary>
    static int Ink(Text text, Span<Rect> strips)
    {
        if (string.IsNullOrWhiteSpace(text.Value))
            return 0;
        var area = text.Rect.Area;
        var fraction = text.Alignment.Fraction();
        var size = text.PreferredSize;
        return Quad(text.Rect, new(area.Min + area.Size * fraction - size * fraction, size), strips);
    }

    /// <summary>The screen pixels round a rectangle's four corners, turned as it may be.</summary>
    static Rect ScreenArea(RectTransform rect)
    {
        var (a, b) = (rect.ScreenPoint(Vec2.Zero), rect.ScreenPoint(Vec2.One));
        var (c, d) = (rect.ScreenPoint(new(1, 0)), rect.ScreenPoint(new(0, 1)));
        return Box(a, b, c, d);
    }

    static Rect Merge(Rect a, Rect b)
    {
        var min = Vec2.Min(a.Min, b.Min);
        return new(min, Vec2.Max(a.Max, b.Max) - min);
    }

    public static Rect? Intersection(Rect a, Rect b)
    {
        var min = Vec2.Max(a.Min, b.Min);
        var max = Vec2.Min(a.Max, b.Max);
        return max.X > min.X && max.Y > min.Y ? new(min, max - min) : null;
    }
}
