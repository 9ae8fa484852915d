namespace Tavrin.Tests;

/// <summary>One thing a player reads on the screen: a panel with what lies on it, a label, an icon, a marker.</summary>
/// <param name="Name">Its path from its canvas.</param>
/// <param name="Area">The screen pixels that it draws on, round all that it draws.</param>
public sealed record ScreenPart(string Name, Rect Area, Transform Root)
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

    /// <summary>Coverings that are the design: a pair of parts by the end of their names, either way round.</summary>
    readonly List<(Func<ScreenPart, ScreenPart, bool> Pair, string Why)> allowed = [];

    public static ScreenLayout Standard() =>
        new ScreenLayout()
            // Markers of one kind stand where their things stand in the world; two foes one behind another share a spot.
            .Allow((a, b) => IsMarker(a) && MarkKind(a) == MarkKind(b), "marks of things one behind another")
            // Marks are drawn over the world, and so over the hero when what they mark stands behind him.
            .Allow((a, b) => IsMarker(a) && b.Name == HeroName, "marks over the hero")
            // The crosshair is meant to lie on what the hero aims at, a marked foe or a sign.
            .Allow((a, b) => IsCrosshair(a) && IsMarker(b), "the crosshair aimed at a marked thing")
            .Allow(
                (a, b) => IsCrosshair(a) && b.Name.StartsWith("World/Sign", StringComparison.Ordinal),
                "the crosshair aimed at a sign"
            )
            // An item looked at in the inventory has its card over the inventory's window, as a dialog over its page.
            .Allow(
                "/Inventory Menu/Examine Object",
                "/Inventory Menu/Inventory Window",
                "an item's card over its window"
            )
            // The compass shows a marked foe's way by an icon that slides along its letters.
            .Allow(
                (a, b) => a.Name.EndsWith("/Compass", StringComparison.Ordinal) && IsMarker(b),
                "the compass's own icons"
            );

    public const string HeroName = "World/Hero";

    /// <summary>Lets two parts lie over each other, when the test holds either way round.</summary>
    public ScreenLayout Allow(Func<ScreenPart, ScreenPart, bool> pair, string why)
    {
        allowed.Add((pair, why));
        return this;
    }

    /// <summary>The holder of a mark's kind, such as the bars over heads.</summary>
    static string MarkKind(ScreenPart part) => part.Name[..part.Name.LastIndexOf('/')];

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

    /// <summary>
    /// Things placed over what the world shows: markers, bars over heads, numbers that fly up from a hit, signs in
    /// front of the hero.
    /// </summary>
    public static bool IsMarker(ScreenPart part) =>
        part.Name.Contains("/Screen Objectives/", StringComparison.Ordinal)
        || part.Name.Contains("/Health Bars/", StringComparison.Ordinal)
        || part.Name.Contains("/Damage Numbers/", StringComparison.Ordinal)
        || part.Name.Contains("/Devices/Markers/", StringComparison.Ordinal)
        || part.Name.Contains("/Hook Targets/", StringComparison.Ordinal)
        || part.Name.Contains("/Pickup Icons/", StringComparison.Ordinal);

    public static bool IsCrosshair(ScreenPart part) =>
        part.Name.EndsWith("/Weapon Cursor", StringComparison.Ordinal)
        || part.Name.EndsWith("/Grab Cursor", StringComparison.Ordinal)
        || part.Name.Contains("/Reticles/", StringComparison.Ordinal);

    /// <summary>The parts that the screen draws now, back to front.</summary>
    public static List<ScreenPart> Parts()
    {
        var parts = new List<ScreenPart>();
        var screen = new Rect(0, 0, Screen.Width, Screen.Height);
        foreach (var canvas in Ui.Canvases)
        {
            if (canvas.ActiveMode == CanvasMode.World || !canvas.IsSeen || !canvas.Enabled)
                continue;
            Collect(canvas.Transform, canvas.Object.Name, 1, null, screen, parts);
        }
        return parts;
    }

    /// <summary>
    /// What the world shows that the interface must leave clear: the hero's body, and the signs near enough to read.
    /// A sign must be read whole, so it may not leave the screen either; the hero may.
    /// </summary>
    public static List<ScreenPart> WorldParts(Camera eye, Transform hero)
    {
        var parts = new List<ScreenPart>();
        // From the knees up: the feet may stand behind the hot bar at the screen's foot.
        var body = Bounds.Around(hero.Position + hero.Up * 1.15f, new Vec3(0.5f, 1.3f, 0.5f));
        if (Projected(eye, body) is { } seen)
            parts.Add(new(HeroName, seen, hero));
        foreach (var text in Engine.Scene.FindAll<TextRenderer>())
        {
            var sign = text.Transform.Parent?.Parent;
            if (sign == null || sign.Object.Name != "Sign" || text.IsEmpty || text.Object.Name != "Heading")
                continue;
            // The board seen from its front, near enough for the heading's letters to stand 9 pixels high.
            var toEye = eye.Transform.Position - text.Transform.Position;
            if (Vec3.Dot(toEye, text.Transform.Forward) > 0)
                continue;
            float depth = eye.WorldToScreen(text.Transform.Position).Z;
            if (
                depth <= eye.Near
                || text.Size * eye.PixelRect.Height / (2 * depth * MathF.Tan(eye.FieldOfView * MathF.PI / 360)) < 9
            )
                continue;
            // Wholly off the screen, it is not seen at all.
            if (
                Projected(eye, Board(sign)) is { } board
                && Intersection(board, new Rect(0, 0, Screen.Width, Screen.Height)) != null
            )
                parts.Add(new($"World/Sign {text.Text}", board, sign));
        }
        // A screen in the world that is read from close by, as a computer's or a hack panel's while in use.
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
            if (low is { } min && high is { } max && max.Y - min.Y >= ReadScreenHeight * Screen.Height)
                parts.Add(new($"World/Screen {canvas.Object.Name}", new(min, max - min), canvas.Transform));
        }
        return parts;
    }

    /// <summary>How much of the screen's height a screen in the world fills, at least, while it is being read.</summary>
    const float ReadScreenHeight = 0.2f;

    /// <summary>The sign's board: round its two texts.</summary>
    static Bounds Board(Transform sign)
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

    static Rect? Projected(Camera eye, Bounds box)
    {
        Vec2? low = null,
            high = null;
        for (int i = 0; i < 8; i++)
        {
            var corner = new Vec3(
                (i & 1) == 0 ? box.Min.X : box.Max.X,
                (i & 2) == 0 ? box.Min.Y : box.Max.Y,
                (i & 4) == 0 ? box.Min.Z : box.Max.Z
            );
            var point = eye.WorldToScreen(corner);
            if (point.Z <= eye.Near)
                return null;
            low = low is { } l ? Vec2.Min(l, point.XY) : point.XY;
            high = high is { } h ? Vec2.Max(h, point.XY) : point.XY;
        }
        return new(low!.Value, high!.Value - low.Value);
    }

    /// <summary>What is wrong with the screen now, one line each: empty when nothing is.</summary>
    /// <param name="world">Things in the world that the interface must leave clear, from <see cref="WorldParts"/>.</param>
    public List<string> Faults(IReadOnlyList<ScreenPart>? world = null)
    {
        var parts = Parts();
        var faults = new List<string>();
        var screen = new Rect(0, 0, Screen.Width, Screen.Height);
        foreach (var thing in world ?? [])
        {
            if (thing.Name.StartsWith("World/Sign", StringComparison.Ordinal) && !Within(thing.Area, screen))
                faults.Add($"{thing} leaves the screen of {screen.Width:0}x{screen.Height:0}.");
            foreach (var part in parts)
                if (Share(thing.Area, part.Area) && !IsAllowed(thing, part))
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
        for (int i = 0; i < parts.Count; i++)
        for (int j = i + 1; j < parts.Count; j++)
            if (Share(parts[i].Area, parts[j].Area) && !IsAllowed(parts[i], parts[j]))
                faults.Add($"{parts[j]} lies over {parts[i]}.");
        return faults;
    }

    /// <summary>Fails, naming every fault, unless the screen is laid out soundly.</summary>
    public void Check(string when, IReadOnlyList<ScreenPart>? world = null)
    {
        var faults = Faults(world);
        Assert.True(faults.Count == 0, $"At {when}: {string.Join(" ", faults)}");
    }

    static bool Within(Rect area, Rect screen) =>
        area.X >= -Slack
        && area.Y >= -Slack
        && area.Max.X <= screen.Width + Slack
        && area.Max.Y <= screen.Height + Slack;

    bool IsAllowed(ScreenPart a, ScreenPart b) =>
        allowed.Exists(allowance => allowance.Pair(a, b) || allowance.Pair(b, a));

    static bool Share(Rect a, Rect b) =>
        MathF.Min(a.Max.X, b.Max.X) - MathF.Max(a.X, b.X) > Slack
        && MathF.Min(a.Max.Y, b.Max.Y) - MathF.Max(a.Y, b.Y) > Slack;

    /// <summary>
    /// Walks a canvas's tree. A part begins at the first element that draws or has a size of its own that does not span
    /// the screen; a full-screen backdrop drops the parts drawn before it, which it covers.
    /// </summary>
    static void Collect(Transform node, string path, float alpha, Rect? clip, Rect screen, List<ScreenPart> parts)
    {
        foreach (var child in node.ChildSpan)
        {
            if (!child.Object.Active || child.Get<Canvas>() != null)
                continue;
            float shown = alpha * GroupAlpha(child);
            if (shown <= 0.01f)
                continue;
            string name = $"{path}/{child.Object.Name}";
            var area = Drawn(child, shown, clip);
            if (area is { } own && Covers(own, screen))
            {
                // A dimmer or backdrop: what was drawn before it lies under it on purpose.
                parts.Clear();
                Collect(child, name, shown, clip, screen, parts);
                continue;
            }
            var rect = child.Get<RectTransform>();
            bool holds = area is null && (rect is null || IsHolder(ScreenArea(rect), screen));
            if (holds)
            {
                Collect(child, name, shown, Clipped(child, clip), screen, parts);
                continue;
            }
            if (Union(child, shown, clip, area) is { } whole)
                parts.Add(new(name, whole, child));
        }
    }

    // No size, or the whole screen: a place that parts are put in.
    static bool IsHolder(Rect area, Rect screen) =>
        area.Width < 1 || area.Height < 1 || area.Width * area.Height >= 0.8f * screen.Width * screen.Height;

    static bool Covers(Rect area, Rect screen) => area.Width * area.Height >= 0.95f * screen.Width * screen.Height;

    static float GroupAlpha(Transform node)
    {
        float alpha = 1;
        foreach (var component in node.Object.Components)
            if (component is CanvasGroup { Enabled: true } group)
                alpha *= group.Alpha;
        return alpha;
    }

    /// <summary>The screen pixels that the element's own graphics draw on, if any.</summary>
    static Rect? Drawn(Transform node, float alpha, Rect? clip)
    {
        Rect? drawn = null;
        foreach (var component in node.Object.Components)
        {
            if (component is not Graphic { Enabled: true } graphic || graphic.Color.A * alpha <= 0.02f)
                continue;
            var area = graphic is Text text ? Ink(text) : ScreenArea(graphic.Rect);
            if (area is not { } inked || inked.Width < 0.5f || inked.Height < 0.5f)
                continue;
            if (clip is { } cut)
            {
                if (Intersection(inked, cut) is not { } kept)
                    continue;
                inked = kept;
            }
            drawn = drawn is { } before ? Merge(before, inked) : inked;
        }
        return drawn;
    }

    static Rect? Union(Transform node, float alpha, Rect? clip, Rect? own)
    {
        var whole = own;
        var inner = Clipped(node, clip);
        foreach (var child in node.ChildSpan)
        {
            if (!child.Object.Active || child.Get<Canvas>() != null)
                continue;
            float shown = alpha * GroupAlpha(child);
            if (shown <= 0.01f)
                continue;
            var area = Union(child, shown, inner, Drawn(child, shown, inner));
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

    /// <summary>Where a text's letters lie, rather than the rectangle that it is laid out in.</summary>
    static Rect? Ink(Text text)
    {
        if (string.IsNullOrWhiteSpace(text.Value))
            return null;
        var rect = text.Rect;
        var area = rect.Area;
        var fraction = text.Alignment.Fraction();
        var size = text.PreferredSize;
        var min = area.Min + area.Size * fraction - size * fraction;
        var a = rect.Transform.PointToWorld(min.WithZ()).XY;
        var b = rect.Transform.PointToWorld((min + size).WithZ()).XY;
        return new(Vec2.Min(a, b), Vec2.Max(a, b) - Vec2.Min(a, b));
    }

    static Rect ScreenArea(RectTransform rect)
    {
        var (low, high) = (rect.ScreenPoint(Vec2.Zero), rect.ScreenPoint(Vec2.One));
        return new(Vec2.Min(low, high), Vec2.Max(low, high) - Vec2.Min(low, high));
    }

    static Rect Merge(Rect a, Rect b)
    {
        var min = Vec2.Min(a.Min, b.Min);
        return new(min, Vec2.Max(a.Max, b.Max) - min);
    }

    static Rect? Intersection(Rect a, Rect b)
    {
        var min = Vec2.Max(a.Min, b.Min);
        var max = Vec2.Min(a.Max, b.Max);
        return max.X > min.X && max.Y > min.Y ? new(min, max - min) : null;
    }
}
