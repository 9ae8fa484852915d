namespace Tavrin.Content;

/// <summary>
/// Lets a part of the HUD that stands over the view, the mini map or the ability pad, be seen through while a foe in the
/// hero's view stands behind it, so that the foe is not hidden by the piece of the screen that it takes: in the levels a
/// foe up the view's right stood wholly under the map, and one at the view's left under the ability pad. The part turns
/// see-through at once, so that the foe is seen from the first frame, and comes back over a moment once no foe stands
/// behind it. The open map, a page over the view, stays whole.
/// <para>
/// So too while the view holds a sign's letters, or a floating label as a pad's name, behind the part for a moment, as
/// a player stops to read it: a sign up the view's right stood under the mini map, its lines cut off by it. A sign that
/// the view only passes leaves the part whole.
/// </para>
/// </summary>
public sealed class SeeThroughOverFoes : Component
{
    /// <summary>How much of the part shows while a foe stands behind it.</summary>
    public const float SeeThrough = 0.3f;

    /// <summary>
    /// How much of a foe as drawn lies under the part, at least, for it to stand behind it; of a foe close by, drawn
    /// larger than the part, how much of the part lies over him: in the training yard's north gate the Sergeant, a few
    /// metres off, had his head and shoulders under the mini map, a small share of him as drawn, and it stayed whole.
    /// </summary>
    const float Behind = 0.25f;

    /// <summary>Of the part's opacity a second, on coming back.</summary>
    const float ComeBack = 3;

    /// <summary>The seconds for which a sign's letters stand behind the part before it is seen through: half a glance.</summary>
    const float Reading = SignsInPlay.Glance / 2;

    /// <summary>The hero's view, in which the foes are seen.</summary>
    public Camera Eye = null!;

    /// <summary>The map, for the mini map: it stays whole while opened over the view. None for another part.</summary>
    public Tavrin.Maps.mapSystem? Map;

    /// <summary>
    /// For a part of a vehicle's own, as an armed car's display, the vehicle's view, whose eye is its driver's while he
    /// drives it and is used in place of <see cref="Eye"/>. None for a part of the hero's.
    /// </summary>
    public Tavrin.Vehicles.vehicleCameraController? Vehicle;

    /// <summary>
    /// Whether a foe behind the part has it seen through, as well as a sign's lines: not for the visor's readout, which
    /// is read about the foe at the aim, whose legs reach down behind it as he is scanned from close by.
    /// </summary>
    public bool ForFoes = true;

    CanvasGroup shown = null!;
    readonly List<RayHit> hits = [];

    /// <summary>The headings of the scene's signs, which stand where they were built.</summary>
    readonly List<TextRenderer> signs = [];

    /// <summary>The labels that float over things and turn to the eye, as a pad's name, which are read as signs are.</summary>
    readonly List<TextRenderer> labels = [];

    /// <summary>How long a sign's letters have stood behind the part without a break, in seconds of play.</summary>
    float signBehind;

    protected override void OnStart()
    {
        // A group of its own, whose alpha the drawing multiplies with any other on the part: a gauge that fades
        // itself out by its group, as the stamina's does once refilled, would otherwise be held up by this one.
        shown = Object.Add<CanvasGroup>();
        foreach (var text in Scene.FindAll<TextRenderer>(includeInactive: true))
            if (HudLayout.IsHeading(text))
                signs.Add(text);
            else if (text.FacesCamera)
                labels.Add(text);
    }

    // With the marks placed and the camera settled for the frame, as the interface is about to be laid out.
    protected override void OnImmediateUi() => Settle();

    /// <summary>
    /// Whether the part is seen through this frame, settled first if it has not been yet: the marks over foes ask it
    /// before they are drawn in off the part, as the interface's calls come in no fixed order.
    /// </summary>
    public bool IsSeenThrough
    {
        get
        {
            Settle();
            return shown.Alpha <= SeeThrough;
        }
    }

    /// <summary>
    /// Has the part seen through this frame, as while a foe stands behind it: a foe's bar that stands over him lies on it,
    /// though the place over his head does not yet, or no longer. The open map stays whole.
    /// </summary>
    public void HoldSeenThrough()
    {
        Settle();
        if (shown != null && Map is not { mapOpened: true })
            shown.Alpha = SeeThrough;
    }

    /// <summary>The frame in which the part was last settled, so that it fades back once a frame however often asked.</summary>
    int settled = -1;

    void Settle()
    {
        if (settled == Time.Frame || shown == null)
            return;
        settled = Time.Frame;
        if (Vehicle != null)
        {
            if (Vehicle.mainCamera == null)
                return;
            Eye = Vehicle.mainCamera;
        }
        var area = Map is not { mapOpened: true } ? ScreenLayout.AreaOf(Transform) : null;
        signBehind = area is { } held && SignBehind(held) ? signBehind + Time.UnscaledDelta : 0;
        bool behind = area is { } part && (signBehind >= Reading || ForFoes && FoeBehind(part));
        shown.Alpha = behind ? SeeThrough : Maths.MoveTowards(shown.Alpha, 1, ComeBack * Time.UnscaledDelta);
    }

    bool SignBehind(Rect part)
    {
        foreach (var heading in signs)
            if (heading.Object.ActiveInHierarchy && HudLayout.LettersUnder(Eye, heading, part))
                return true;
        foreach (var label in labels)
            if (label.Object.ActiveInHierarchy && HudLayout.LabelUnder(Eye, label, part))
                return true;
        return false;
    }

    bool FoeBehind(Rect part)
    {
        foreach (var foe in Scene.Live<Tavrin.Health.health>())
        {
            if (!foe.HasTag("enemy") || foe.dead || Drawn(Eye, foe) is not { } body)
                continue;
            bool hidden =
                ScreenLayout.Intersection(body, part) is { } under
                && Size(under) >= Behind * MathF.Min(Size(body), Size(part));
            if ((hidden || MarksUnder(foe, part)) && Seen(Eye, foe, hits))
                return true;
        }
        return false;
    }

    /// <summary>
    /// Whether the marks over a foe's head, his marker and his name over his bar, stand under the part: they stay over
    /// him on it, seen through, rather than be drawn in off it. In the training yard, the Sergeant a few metres off with
    /// only his head under the mini map, his marker was drawn in off the map, far aside of him, and read as marking
    /// another thing.
    /// </summary>
    bool MarksUnder(Tavrin.Health.health foe, Rect part)
    {
        var body = foe.Get<Collider>() is { } solid
            ? solid.Bounds
            : Bounds.Around(foe.Transform.Position + Vec3.Up * 0.9f, new(0.5f, 1.8f, 0.5f));
        var overHead = Eye.WorldToScreen(new Vec3(body.Center.X, body.Max.Y + MarksAboveHead, body.Center.Z));
        return overHead.Z > 0 && part.Contains(overHead.XY);
    }

    /// <summary>How far over the top of a foe his marks stand, about, in metres.</summary>
    const float MarksAboveHead = 0.3f;

    /// <summary>The screen pixels round a foe's body, or null where any of it lies behind the eye.</summary>
    internal static Rect? Drawn(Camera eye, Tavrin.Health.health foe)
    {
        var body = foe.Get<Collider>() is { } solid
            ? solid.Bounds
            : Bounds.Around(foe.Transform.Position + Vec3.Up * 0.9f, new(0.5f, 1.8f, 0.5f));
        return HudLayout.Projected(eye, body);
    }

    /// <summary>Whether the level leaves the middle of a foe's body in sight of the eye.</summary>
    internal static bool Seen(Camera eye, Tavrin.Health.health foe, List<RayHit> hits)
    {
        var from = eye.Transform.Position;
        var way = (foe.Get<Collider>() is { } solid ? solid.Bounds.Center : foe.Transform.Position) - from;
        Physics.RaycastAll(from, way, hits, way.Length - 0.5f, GameLayers.World, triggers: false);
        return hits.Count == 0;
    }

    static float Size(Rect area) => area.Width * area.Height;
}
